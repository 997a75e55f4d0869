using Lumaroo.Minigames.Match3;

namespace Lumaroo.Game.Tests.Minigames.Match3;

/// <summary>Chance that always gives the lowest value: a new piece takes its first free colour, every 1-in-5 draw succeeds.</summary>
public sealed class LowestChance : IRandom
{
    public int Range(int min, int max) => min;
    public float Range(float min, float max) => min;
    public float value => 0f;
}

/// <summary>
/// A board model laid from rows of pieces: a digit is a colour, 'i' the first ingredient, 'h' and
/// 'v' striped pieces of colour 0, 'b' a bomb of colour 0, '.' an empty cell. The cells come from
/// a level text's rows (default all plain).
/// </summary>
public static class BoardLayout
{
    public static Match3Board Laid(string[] pieces, string? cells = null, string head = "MODE 0\nLIMIT 0/20\nCOLOR LIMIT 5\nSTARS 100/200/300\n", IRandom? random = null)
    {
        int rows = pieces.Length, cols = pieces[0].Length;
        string text = head + $"SIZE {cols}/{rows}\n" + (cells ?? "");
        var level = LevelText.Parse(text, 99);
        var board = new Match3Board(level, random ?? new LowestChance());
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                var sq = board.GetSquare(c, r)!;
                char ch = pieces[r][c];
                if (ch == '.' || !sq.Exists || sq.IsSolid) continue;
                var item = board.GenItem(sq, false, onlyNONEType: true);
                switch (ch)
                {
                    case 'i': item.COLOR = Item.IngredientBase; item.CurrentType = ItemsTypes.INGREDIENT; break;
                    case 'h': item.COLOR = 0; item.CurrentType = ItemsTypes.HORIZONTAL_STRIPPED; break;
                    case 'v': item.COLOR = 0; item.CurrentType = ItemsTypes.VERTICAL_STRIPPED; break;
                    case 'b': item.COLOR = 0; item.CurrentType = ItemsTypes.BOMB; item.bombTimer = 1; break;
                    default: item.COLOR = ch - '0'; break;
                }
            }
        return board;
    }

    public static void Chain(Match3Board board, params (int row, int col)[] cells)
    {
        foreach (var (r, c) in cells) board.Touch(r, c);
    }
}
