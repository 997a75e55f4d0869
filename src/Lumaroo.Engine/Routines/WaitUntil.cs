namespace Lumaroo.Engine;

/// <summary>Resumes in the first frame (after Update) in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}
