/*
 * Plays a whole match-three level without a screen, to tell whether a simple player can win it.
 * Play builds a board from the level's text, then repeats: Longest picks a chain, the board takes
 * it and settles, and LevelRules decides whether to go on. Longest walks from square to square
 * through Neighbours and ranks the finished paths by length plus Worth.
 */
using Lumaroo.Minigames.Match3;

namespace Lumaroo.Game.Tests.Minigames.Match3;

/// <summary>A plain player for the level checks: every move it drags the longest chain a greedy walk finds.</summary>
public static class Bot
{
    public static (bool won, int score, int moves) Play(LevelData source, int seed)
    {
        // Parsed afresh, so play works on its own LevelData; the source gives only the level
        // number.
        var level = LevelText.Parse(SourceText(source), source.level);
        var board = new Match3Board(level, new SeededRandom(seed));
        board.FillWithoutFalling();
        // A board without a move is dealt again before bombs are placed on it.
        if (board.FindMove() == null) board.ReGenLevel();
        if (level.target == Target.BOMBS) board.PlaceBombs(board.BombsToPlace);
        // A player makes a chain about every two and a half seconds.
        int limit = level.limitType == LIMIT.TIME ? (int)(level.Limit / 2.5f) : level.Limit;
        int moves = 0;
        // The limit counts moves for both kinds of level: 120 seconds become 48 chains.
        while (true)
        {
            var chain = Longest(board);
            if (chain == null)
            {
                // A new deal costs neither limit nor move.
                board.ReGenLevel();
                continue;
            }
            // Touched in path order, since each square borders the one before it.
            foreach (var sq in chain) board.Touch(sq.row, sq.col);
            if (board.Release() < 3) return (false, board.score, moves);
            limit--;
            moves++;
            board.ResolveAll();
            var outcome = LevelRules.Decide(LevelRules.TargetReached(level, board, board.score), limit, board.score, level.star1, level.target);
            if (outcome != LevelOutcome.GoOn) return (outcome == LevelOutcome.Win, board.score, moves);
            // Bombs tick only after the outcome is decided, so a move that wins is not lost to a
            // bomb.
            if (board.TickBombs() != null) return (false, board.score, moves);
            if (level.target == Target.BOMBS && board.BombsToPlace > 0) board.PlaceBombs(board.BombsToPlace);
        }
    }

    static string SourceText(LevelData d) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Connect3", "Levels", d.level + ".txt"));

    static List<Square>? Longest(Match3Board board)
    {
        List<Square>? best = null;
        double bestValue = 0;
        foreach (var start in board.squaresArray)
        {
            if (!board.CanChoose(start.item)) continue;
            var path = new List<Square> { start };
            var seen = new HashSet<Square> { start };
            while (true)
            {
                var last = path[^1];
                Square? next = null;
                int fewest = int.MaxValue;
                foreach (var n in Neighbours(board, last, start.item!.COLOR))
                {
                    if (seen.Contains(n)) continue;
                    int onward = Neighbours(board, n, start.item.COLOR).Count(x => !seen.Contains(x));
                    // Prefers the neighbour with the fewest ways on, so that tight corners are
                    // used before they are cut off. Ties keep the first found.
                    if (onward < fewest)
                    {
                        fewest = onward;
                        next = n;
                    }
                }
                if (next == null) break;
                path.Add(next);
                seen.Add(next);
            }
            if (path.Count < 3) continue;
            // Four squares with one bomb give 4 + 3 = 7 and beat six plain ones.
            double value = path.Count + path.Sum(sq => Worth(board, sq));
            if (value > bestValue)
            {
                bestValue = value;
                best = path;
            }
        }
        return best;
    }

    static double Worth(Match3Board board, Square sq)
    {
        double w = 0;
        if (sq.IsCaged || sq.blocksLeft > 0) w += 1.5;
        if (sq.item is { CurrentType: ItemsTypes.BOMB }) w += 3;
        if (sq.item is { IsStriped: true }) w += 1;
        // The item's number is one above its colour, so colour 0 matches 1. A colour counts only
        // while some are still to be collected.
        for (int j = 0; j < board.ingrTarget.Count && j < board.collectItems.Length; j++)
            if ((int)board.collectItems[j] == sq.item!.COLOR + 1 && board.ingrTarget[j].count > 0) w += 1;
        foreach (var (dr, dc) in new[] { (0, 1), (0, -1), (1, 0), (-1, 0) })
            if (board.GetSquare(sq.col + dc, sq.row + dr) is { IsSolid: true, undestroyable: false }) w += 1;
        // Clearing under an ingredient brings it down.
        for (int r = sq.row - 1; r >= 0; r--)
            if (board.GetSquare(sq.col, r)?.item is { IsIngredient: true }) { w += 2; break; }
        return w;
    }

    /// <summary>
    /// Yields up to eight squares, diagonals included. GetSquare takes the column first, and a null
    /// from it is skipped.
    /// </summary>
    static IEnumerable<Square> Neighbours(Match3Board board, Square sq, int colour)
    {
        for (int dr = -1; dr <= 1; dr++)
            for (int dc = -1; dc <= 1; dc++)
            {
                if (dr == 0 && dc == 0) continue;
                var n = board.GetSquare(sq.col + dc, sq.row + dr);
                if (n != null && board.CanChoose(n.item) && n.item!.COLOR == colour) yield return n;
            }
    }
}
