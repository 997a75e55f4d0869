namespace Lumaroo.Minigames.Match3;

/// <summary>What a board cell is: a hole, a plain cell, or a cell under an obstacle.</summary>
public enum SquareTypes
{
    NONE = 0,
    EMPTY = 1,
    BLOCK = 2,
    WIREBLOCK = 3,
    SOLIDBLOCK = 4,
    DOUBLESOLIDBLOCK = 5,
    DOUBLEBLOCK = 6,
    UNDESTROYABLE = 7,
    THRIVING = 8,
}
