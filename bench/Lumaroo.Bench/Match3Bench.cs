using BenchmarkDotNet.Attributes;
using Lumaroo.Minigames.Match3;

namespace Lumaroo.Bench;

/// <summary>
/// The match-three board model on a 9 x 9 board. The hint search on a board without any chain of
/// three (colours laid in 2 x 2 tiles, so no piece touches one of its colour: the search visits every
/// piece and every neighbour) and one whole resolution of a 12-piece chain that holds a horizontal
/// and a vertical stripe, with a solid block so that pieces slide, without the pauses the scene waits.
/// Targets: each under 1 ms. Laying the board is measured alone too, so the resolution's share shows.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class Match3Bench
{
    static readonly string Text = "MODE 0\nSIZE 9/9\nLIMIT 0/30\nCOLOR LIMIT 5\nSTARS 100/200/300\n" +
        string.Join("\n", Enumerable.Range(0, 9).Select(r => string.Join(" ", Enumerable.Range(0, 9).Select(c => r == 5 && c == 4 ? "14" : "11")))) + "\n";

    readonly LevelData level = LevelText.Parse(Text, 1);
    Match3Board stuck = null!;

    [GlobalSetup]
    public void Setup()
    {
        stuck = Lay(chain: false);
        if (stuck.FindMove() != null) throw new InvalidOperationException("The stuck board has a move.");
    }

    Match3Board Lay(bool chain)
    {
        var board = new Match3Board(level, new SeededRandom(7));
        board.FillWithoutFalling(onlyNONEType: true);
        foreach (var sq in board.squaresArray)
            if (sq.item != null) sq.item.COLOR = 1 + (sq.row % 2) * 2 + sq.col % 2;
        if (!chain) return board;
        for (int c = 0; c < 9; c++) board.GetSquare(c, 0)!.item!.COLOR = 0;
        for (int c = 8; c >= 6; c--) board.GetSquare(c, 1)!.item!.COLOR = 0;
        board.GetSquare(3, 0)!.item!.CurrentType = ItemsTypes.HORIZONTAL_STRIPPED;
        board.GetSquare(7, 1)!.item!.CurrentType = ItemsTypes.VERTICAL_STRIPPED;
        for (int c = 0; c < 9; c++) board.Touch(0, c);
        for (int c = 8; c >= 6; c--) board.Touch(1, c);
        return board;
    }

    [Benchmark]
    public List<Item>? HintSearchWithoutAMove() => stuck.FindMove();

    [Benchmark]
    public Match3Board LayTheBoard() => Lay(chain: true);

    [Benchmark]
    public int LayAndResolveATwelvePieceChain()
    {
        var board = Lay(chain: true);
        if (board.Release() != 12) throw new InvalidOperationException("The chain is not 12 long.");
        board.ResolveAll();
        return board.score;
    }
}
