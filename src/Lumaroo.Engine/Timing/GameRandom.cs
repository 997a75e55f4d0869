namespace Lumaroo.Engine;

/// <summary>The running host's <see cref="IRandom"/>, reachable from anywhere in game code.</summary>
public static class GameRandom
{
    static IRandom Source => GameHost.Current?.Random ?? fallback;
    static readonly IRandom fallback = new SeededRandom();

    public static int Range(int min, int max) => Source.Range(min, max);
    public static float Range(float min, float max) => Source.Range(min, max);
    public static float value => Source.value;
}
