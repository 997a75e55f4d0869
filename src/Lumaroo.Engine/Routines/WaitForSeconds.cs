namespace Lumaroo.Engine;

/// <summary>Resumes once this many seconds of game time (scaled) have passed.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds = seconds;
}
