namespace Lumaroo.DrawLinesPacks;

/// <summary>What one pack asks of the generator.</summary>
sealed record PackPlan(int Number, int Size, bool EightWay, int MinPairs, int MaxPairs, bool Numbers);
