namespace Lumaroo.Minigames.Match3;

/// <summary>
/// One board position of the model: what it is (<see cref="SquareTypes"/>), the obstacle layers left
/// on it, a cage's hit points and the piece it holds.
/// </summary>
public sealed class Square
{
    public readonly int row, col;
    public SquareTypes type;
    /// <summary>Block layers under the piece (BLOCK 1, DOUBLEBLOCK 2).</summary>
    public int blocksLeft;
    /// <summary>Solid layers on top (a double solid block has 2).</summary>
    public int solidLeft;
    public int cageHP;
    public bool thriving;
    public bool undestroyable;
    /// <summary>The hit points the cage shows while a chain through it is dragged.</summary>
    public int cageHPPreview;
    public Item? item;
    public bool hightlighted;

    public Square(int row, int col, SquareTypes type)
    {
        this.row = row;
        this.col = col;
        this.type = type;
    }

    public bool Exists => type != SquareTypes.NONE;
    /// <summary>The obstacle sits on the cell itself, so it holds no piece and nothing falls through it.</summary>
    public bool IsSolid => type is SquareTypes.SOLIDBLOCK or SquareTypes.DOUBLESOLIDBLOCK or SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING;
    public bool IsCaged => type == SquareTypes.WIREBLOCK;
    /// <summary>A piece may be placed or fall into this cell.</summary>
    public bool CanGoInto => type is SquareTypes.EMPTY or SquareTypes.BLOCK or SquareTypes.DOUBLEBLOCK;
    /// <summary>The piece here may leave it (a cage holds its piece).</summary>
    public bool CanGoOut => type is SquareTypes.EMPTY or SquareTypes.BLOCK or SquareTypes.DOUBLEBLOCK;
    /// <summary>Nothing from above reaches past this cell.</summary>
    public bool StopsFall => IsSolid || IsCaged;

    public bool IsCageGoingToBroke() => IsCaged && cageHP <= 1;

    /// <summary>The type that the layers left on the cell make.</summary>
    public void Retype()
    {
        if (type == SquareTypes.NONE) return;
        type = undestroyable ? SquareTypes.UNDESTROYABLE
            : thriving ? SquareTypes.THRIVING
            : solidLeft > 0 ? SquareTypes.SOLIDBLOCK
            : cageHP > 0 ? SquareTypes.WIREBLOCK
            : blocksLeft >= 2 ? SquareTypes.DOUBLEBLOCK
            : blocksLeft == 1 ? SquareTypes.BLOCK
            : SquareTypes.EMPTY;
    }

    public override string ToString() => $"Square ({row}, {col}) {type}";
}
