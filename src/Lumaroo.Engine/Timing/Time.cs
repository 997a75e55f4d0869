namespace Lumaroo.Engine;

/// <summary>
/// The frame clock. The host advances it once per frame; inside fixed steps <see cref="deltaTime"/>
/// reads the fixed step, as game code written for fixed steps expects.
/// </summary>
public static class Time
{
    /// <summary>Game time of this frame in seconds, scaled by <see cref="timeScale"/>.</summary>
    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float timeScale { get; set; } = 1f;
    public static float fixedDeltaTime { get; set; } = 0.02f;
    /// <summary>A frame never counts more than this much game time, so a stall does not become a leap.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;
    /// <summary>Scaled game time since the start, in seconds.</summary>
    public static float time { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float fixedTime { get; internal set; }
    /// <summary>Real seconds since the host started, from the host's clock (runs on while the game is paused).</summary>
    public static float realtimeSinceStartup => GameHost.Current?.RealtimeSinceStartup ?? 0f;
    public static int frameCount { get; internal set; }
    public static bool inFixedTimeStep { get; internal set; }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = unscaledTime = fixedTime = 0f;
        timeScale = 1f;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 1f / 3f;
        frameCount = 0;
        inFixedTimeStep = false;
    }
}
