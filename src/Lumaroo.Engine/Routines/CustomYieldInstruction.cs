namespace Lumaroo.Engine;

/// <summary>A wait that decides for itself, asked once per frame after Update.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}
