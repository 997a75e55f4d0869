namespace Lumaroo.Minigames.Match3;

/// <summary>
/// While a chain is dragged, lights the cells that its striped pieces will clear (their row or
/// column, and a cross from the chain's end when both kinds are gathered).
/// </summary>
public static class HighlightManager
{
    public static bool enableHighlights = true;

    public static void SelectItem(Match3Board board)
    {
        foreach (var sq in board.squaresArray) sq.hightlighted = false;
        if (!enableHighlights) return;
        foreach (var item in board.destroyAnyway)
        {
            if (item.square == null) continue;
            if (item.CurrentType == ItemsTypes.HORIZONTAL_STRIPPED) Light(board, item.square, true);
            else if (item.CurrentType == ItemsTypes.VERTICAL_STRIPPED) Light(board, item.square, false);
        }
        if (board.gatheredTypes.Distinct().Count() > 1 && board.destroyAnyway.Count > 0 && board.destroyAnyway[^1].square is { } end)
        {
            Light(board, end, true);
            Light(board, end, false);
        }
    }

    public static void StopAndClearAll(Match3Board board)
    {
        foreach (var sq in board.squaresArray) sq.hightlighted = false;
    }

    static void Light(Match3Board board, Square from, bool horizontal)
    {
        int count = horizontal ? board.maxCols : board.maxRows;
        for (int i = 0; i < count; i++)
        {
            var sq = horizontal ? board.GetSquare(i, from.row) : board.GetSquare(from.col, i);
            if (sq is { Exists: true }) sq.hightlighted = true;
        }
    }
}
