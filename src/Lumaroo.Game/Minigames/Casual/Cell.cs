namespace Lumaroo.Minigames.Casual;

/// <summary>A cell of the match-one board: its place and its type (-1 empty, else 0 to types - 1).</summary>
public readonly record struct Cell(int Row, int Col, int Type)
{
    public const int Empty = -1;

    public bool IsEmpty => Type < 0;
}
