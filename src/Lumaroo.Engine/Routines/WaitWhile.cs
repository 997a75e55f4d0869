namespace Lumaroo.Engine;

/// <summary>Resumes in the first frame (after Update) in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}
