namespace Lumaroo.Engine;

/// <summary>Base of what a routine can wait on.</summary>
public abstract class YieldInstruction;
