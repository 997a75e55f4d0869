namespace Lumaroo.Engine;

/// <summary>Base of what a routine can wait on.</summary>
public abstract class YieldInstruction;

/// <summary>Resumes once this many seconds of game time (scaled) have passed.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds = seconds;
}

/// <summary>Resumes once this many real seconds have passed, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float time) : YieldInstruction
{
    public float waitTime = time;
}

/// <summary>Resumes at the end of the frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction;

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction;

/// <summary>A wait that decides for itself, asked once per frame after Update.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}

/// <summary>Resumes in the first frame (after Update) in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}

/// <summary>Resumes in the first frame (after Update) in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}
