namespace Lumaroo.Minigames.Casual;

/// <summary>
/// The eight lines of the 3 x 3 board (cell = 3 x row + column), in the order they are tested; a
/// line's index is also the index of the line image drawn through it.
/// </summary>
public static class TicTacToeLines
{
    public const int Empty = -1, X = 0, O = 1;

    public static readonly int[][] Cells =
    {
        new[] { 0, 1, 2 },
        new[] { 3, 4, 5 },
        new[] { 6, 7, 8 },
        new[] { 0, 3, 6 },
        new[] { 1, 4, 7 },
        new[] { 2, 5, 8 },
        new[] { 0, 4, 8 },
        new[] { 2, 4, 6 },
    };

    /// <summary>The first line that holds three <paramref name="value"/>, or -1.</summary>
    public static int Find(int[] board, int value)
    {
        for (int i = 0; i < Cells.Length; i++)
        {
            var c = Cells[i];
            if (board[c[0]] == value && board[c[1]] == value && board[c[2]] == value) return i;
        }
        return -1;
    }

    /// <summary>The cell of "Polje0" to "Polje8", or -1 for any other name.</summary>
    public static int CellOfName(string name)
    {
        if (name.Length != 6 || !name.StartsWith("Polje", StringComparison.Ordinal)) return -1;
        int n = name[5] - '0';
        return n is >= 0 and <= 8 ? n : -1;
    }
}
