using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// The phone's motion played by keys, for a machine without one: Left and Right lean it (it rights
/// itself when let go), holding F9 shakes it. Installed after whatever writes the keys (the window, a
/// script, a test's <see cref="ScriptedInput"/>) and before the input step reads them, so keys given
/// by any of those tilt alike.
/// </summary>
public sealed class KeyTilt : IFrameModule
{
    /// <summary>How far the phone leans with a key held (the sideways pull, in g).</summary>
    public const float Lean = 0.6f;
    /// <summary>How fast the lean follows the keys, in g per second.</summary>
    public const float LeanSpeed = 2.5f;

    float tilt;
    float shakeTime;

    /// <summary>Installs it just ahead of the engine's input step.</summary>
    public static KeyTilt Install(GameHost host)
    {
        var tilt = new KeyTilt();
        int at = 0;
        while (host.GetModuleAt(at) is { } m && m is not InputModule) at++;
        host.InsertModule(at, tilt);
        return tilt;
    }

    public float Tilt => tilt;

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.EarlyUpdate) return;
        Apply(Input.Source, Time.unscaledDeltaTime);
    }

    public void Apply(InputState s, float dt)
    {
        float target = (s.IsHeld(KeyCode.RightArrow) ? 1f : 0f) - (s.IsHeld(KeyCode.LeftArrow) ? 1f : 0f);
        tilt = Mathf.MoveTowards(tilt, target * Lean, dt * LeanSpeed);
        var rest = new Vector3(tilt, -MathF.Sqrt(MathF.Max(0f, 1f - tilt * tilt)), 0f);
        if (s.IsHeld(KeyCode.F9))
        {
            shakeTime += dt;
            float wave = MathF.Sin(shakeTime * MathF.Tau * 9f);
            rest += new Vector3(wave * 2.6f, MathF.Cos(shakeTime * MathF.Tau * 7f) * 1.4f, wave * 0.8f);
        }
        else shakeTime = 0f;
        s.acceleration = rest;
        s.attitude = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -tilt);
    }
}
