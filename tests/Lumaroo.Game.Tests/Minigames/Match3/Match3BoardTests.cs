/*
 * Checks the match-three board's rules on the bare board, without a scene or clock. The usual path
 * is to lay a small board from text, drag through cells with Chain, commit with Release, then let
 * ResolveAll clear and refill before the result is read. In the text a digit is a colour, a letter
 * a special piece and a dot an empty cell; cell codes are two digits, block then obstacle. Chain
 * and Touch name a cell as (row, col) but GetSquare as (col, row), so one cell is written both
 * ways. Refilled cells get drawn colours, so a second chain needs its cells recoloured first.
 */
using Lumaroo.Minigames.Match3;
using static Lumaroo.Game.Tests.Minigames.Match3.BoardLayout;

namespace Lumaroo.Game.Tests.Minigames.Match3;

public class Match3BoardTests
{
    /// <summary>
    /// Colour 0 stands only in the first three cells of the bottom row, so (4, 0) to (4, 2) is a
    /// chain of exactly three.
    /// </summary>
    static readonly string[] Mixed =
    {
        "12341",
        "23412",
        "34123",
        "41234",
        "00012",
    };

    [Fact]
    public void AChainOfThreeScoresThirtyAndTheBoardRefillsAChainOfTwoIsDropped()
    {
        var board = Laid(Mixed);
        Chain(board, (4, 0), (4, 1));
        // Release answers with the length of the chain it accepted. Two pieces are under the
        // minimum of three, so it gives 0 and must also undo the selection: empty list, colour
        // back to -1, no piece left awake.
        Assert.Equal(0, board.Release());
        Assert.Empty(board.destroyAnyway);
        Assert.Equal(-1, board.selectedColor);
        Assert.All(board.GetItems(), i => Assert.False(i.awaken));

        Chain(board, (4, 0), (4, 1), (4, 2));
        Assert.Equal(3, board.Release());
        // Copied before ResolveAll, so the later check still has the three chosen pieces whatever
        // happens to the board's own list. Each is worth 10, hence the 30.
        var gone = board.destroyAnyway.ToList();
        board.ResolveAll();
        Assert.Equal(30, board.score);
        Assert.All(gone, i => Assert.True(i.destroyed));
        Assert.Equal(25, board.GetItems().Count());
        Assert.Equal(3, board.lastChainLength);
    }

    [Fact]
    public void ADiagonalIsTakenAPieceTwoCellsOffOrOfAnotherColourIsRefusedAndTheSecondLastUndoes()
    {
        var board = Laid(new[] { "010", "101", "010" });
        // Touch answers 1 when a piece joins the chain, 0 when it is refused and -1 when the last
        // one is taken back. The 1s of this board form a ring that meets only at corners, so each
        // accepted step after the first is a diagonal one.
        Assert.Equal(1, board.Touch(1, 0));
        Assert.Equal(1, board.Touch(0, 1));   // diagonal
        Assert.Equal(0, board.Touch(2, 1));   // two rows off the last
        Assert.Equal(0, board.Touch(1, 1));   // another colour
        Assert.Equal(1, board.Touch(1, 2));
        Assert.Equal(3, board.destroyAnyway.Count);
        Assert.Equal(-1, board.Touch(0, 1));  // the second-last takes the last back
        Assert.Equal(2, board.destroyAnyway.Count);
        // Column 2, row 1 is the piece chained as (1, 2); once taken back it must also stop being
        // awake.
        Assert.False(board.GetSquare(2, 1)!.item!.awaken);
        Assert.Equal(0, board.Touch(0, 1));   // the last again: nothing
    }

    [Fact]
    public void IngredientsCannotBeChosen()
    {
        var board = Laid(new[] { "i00", "000" });
        Assert.Equal(0, board.Touch(0, 0));
        Assert.Equal(-1, board.selectedColor);
    }

    /// <summary>
    /// One flower is earned for each full six pieces, so 12 / 6 = 2, and the sixth and twelfth
    /// pieces (indexes 5 and 11) light up while the chain is still held.
    /// </summary>
    [Fact]
    public void TwelvePiecesSendTwoFlowersThatTurnPiecesStriped()
    {
        var board = Laid(new[] { "0000", "0000", "0000", "1234", "2341", "3412" });
        var flowers = new List<Item>();
        board.FlowerSent += (_, target) => flowers.Add(target);
        // The path snakes: row 0 to the right, row 1 to the left, row 2 to the right. Each step
        // then lands on a neighbour; jumping back to column 0 at a row's end would be refused.
        Chain(board, (0, 0), (0, 1), (0, 2), (0, 3), (1, 3), (1, 2), (1, 1), (1, 0), (2, 0), (2, 1), (2, 2), (2, 3));
        Assert.True(board.destroyAnyway[5].light && board.destroyAnyway[11].light);
        Assert.Equal(12, board.Release());
        board.ResolveAll();
        Assert.Equal(2, flowers.Count);
        Assert.Equal(3, LevelRules.PraiseFor(board.lastChainLength));
        // A target may itself be cleared before the board settles, so either outcome counts.
        Assert.All(flowers, f => Assert.True(f.IsStriped || f.destroyed));
    }

    [Fact]
    public void ACagedPieceInAChainStaysAndItsCageLosesOnePointAtOneItBreaks()
    {
        var board = Laid(new[] { "000", "123" }, cells: "13 11 11\n11 11 11\n", head: "MODE 4\nLIMIT 0/20\nCOLOR LIMIT 5\nSTARS 100/200/300\nCAGE 2\n");
        var caged = board.GetSquare(0, 0)!;
        Assert.Equal(1, board.TargetCages);
        Chain(board, (0, 0), (0, 1), (0, 2));
        // While the chain is only held, the preview already shows 2 - 1 = 1; cageHP itself is read
        // after the move.
        Assert.Equal(1, caged.cageHPPreview);
        var piece = caged.item;
        board.Release();
        board.ResolveAll();
        Assert.Same(piece, caged.item);
        Assert.False(piece!.destroyed);
        Assert.Equal(1, caged.cageHP);
        Assert.Equal(SquareTypes.WIREBLOCK, caged.type);

        // Its last point: the cage breaks and the piece goes with it.
        piece.COLOR = 0;
        board.GetSquare(1, 0)!.item!.COLOR = 0;
        board.GetSquare(2, 0)!.item!.COLOR = 0;
        Chain(board, (0, 0), (0, 1), (0, 2));
        board.Release();
        board.ResolveAll();
        Assert.True(piece.destroyed);
        Assert.Equal(0, board.TargetCages);
        Assert.Equal(SquareTypes.EMPTY, caged.type);
    }

    [Fact]
    public void ADoubleBlockTakesTwoHitsAndSolidNeighboursTakeOneEach()
    {
        var board = Laid(new[] { "000", "023", "234" }, cells: "61 11 14\n11 11 11\n11 11 11\n", head: "MODE 3\nLIMIT 0/20\nCOLOR LIMIT 5\nSTARS 100/200/300\n");
        var block = board.GetSquare(0, 0)!;
        // A double block counts as two towards the target, one for each hit it needs: 2, then 1 as
        // a plain block, then 0 when empty.
        Assert.Equal(2, board.targetBlocks);
        Assert.Equal(SquareTypes.DOUBLEBLOCK, block.type);
        Chain(board, (0, 0), (0, 1), (1, 0));
        board.Release();
        board.ResolveAll();
        Assert.Equal((SquareTypes.BLOCK, 1), (block.type, board.targetBlocks));
        // (0,1)'s piece stood beside the solid at (0,2): the solid is gone.
        Assert.Equal(SquareTypes.EMPTY, board.GetSquare(2, 0)!.type);

        foreach (var (r, c) in new[] { (0, 0), (0, 1), (1, 0) }) board.GetSquare(c, r)!.item!.COLOR = 4;
        Chain(board, (0, 0), (0, 1), (1, 0));
        board.Release();
        board.ResolveAll();
        Assert.Equal(SquareTypes.EMPTY, block.type);
        Assert.Equal(0, board.targetBlocks);
        // Two chains of three give 60. Three obstacle hits at 100 each give 300: two on the double
        // block and one on the solid. The total is 360.
        Assert.Equal(30 * 2 + 100 * 3, board.score);
    }

    [Fact]
    public void AnIngredientReachingTheBottomIsCollectedInTheSameMove()
    {
        var board = Laid(new[] { "i1", "02", "03", "04" }, head: "MODE 1\nLIMIT 0/20\nCOLOR LIMIT 5\nSTARS 100/200/300\nCOLLECT COUNT 1\nCOLLECT ITEMS 0\n");
        var ingredient = board.GetSquare(0, 0)!.item!;
        // The chain empties the three cells under the ingredient, which drops from row 0 to row 3,
        // the bottom. It must be collected inside this one ResolveAll; the 10 points above the
        // chain's 30 come with it.
        Chain(board, (1, 0), (2, 0), (3, 0));
        board.Release();
        board.ResolveAll();
        Assert.True(ingredient.destroyed);
        Assert.Equal(0, board.ingrTarget[0].count);
        Assert.Equal(40, board.score);
    }

    [Fact]
    public void AStripedPieceInAChainClearsItsRow()
    {
        var board = Laid(new[] { "h00", "123", "234" });
        Chain(board, (0, 0), (0, 1), (0, 2));
        board.Release();
        board.ResolveAll();
        // The row holds nothing but the chain, so the stripe adds no points here. The second board
        // shows the extra reach: the vertical stripe also takes (3, 0), which is not in the chain,
        // and four pieces make 40.
        Assert.Equal(30, board.score);
        board = Laid(new[] { "v11", "023", "034", "102" });
        var below = board.GetSquare(0, 3)!.item!;
        Chain(board, (0, 0), (1, 0), (2, 0));
        board.Release();
        board.ResolveAll();
        Assert.True(below.destroyed);
        Assert.Equal(40, board.score);
    }

    [Fact]
    public void PiecesSlideDiagonallyUnderASolidBlockAndEveryCellIsFilledAgain()
    {
        var board = Laid(new[] { "121", ".0.", "000", "234" }, cells: "11 14 11\n11 11 11\n11 11 11\n11 11 11\n");
        Chain(board, (1, 1), (2, 1), (2, 0));
        board.Release();
        board.ResolveAll();
        // Row 0, where the solid cell was laid, is left out; the nine cells below it must each
        // hold a piece, of whatever colour.
        for (int r = 1; r < 4; r++)
            for (int c = 0; c < 3; c++)
                Assert.NotNull(board.GetSquare(c, r)!.item);
    }

    [Fact]
    public void ThrivingBlocksGrowOnASeededDrawUnlessOneWasDestroyedThisMove()
    {
        var board = Laid(new[] { "0001", "1234", "2341" }, cells: "11 11 11 11\n11 11 11 11\n18 11 11 11\n");
        Assert.Equal(SquareTypes.THRIVING, board.GetSquare(0, 2)!.type);
        // The thriving cell is at (2, 0) and this chain runs along row 0, so it is not hit and is
        // free to grow. Growing takes over the neighbour's cell, and the piece there is lost.
        Chain(board, (0, 0), (0, 1), (0, 2));
        board.Release();
        board.ResolveAll();
        // The lowest chance takes the first neighbour in reading order: (1, 0).
        Assert.Equal(SquareTypes.THRIVING, board.GetSquare(0, 1)!.type);
        Assert.Null(board.GetSquare(0, 1)!.item);

        // A move that destroys one leaves the other where it is.
        var seeded = Laid(new[] { "0001", "1234", "2341" }, cells: "11 11 11 11\n11 11 11 11\n18 11 11 11\n", random: new SeededRandom(5));
        // Recolouring (2, 1) and (1, 0) lets the chain pass two cells that share a side with the
        // thriving cell, which destroys it. It was the only one, so none may remain.
        seeded.GetSquare(1, 2)!.item!.COLOR = 0;
        seeded.GetSquare(0, 1)!.item!.COLOR = 0;
        Chain(seeded, (0, 0), (1, 0), (2, 1));
        seeded.Release();
        seeded.ResolveAll();
        Assert.DoesNotContain(seeded.squaresArray, s => s.type == SquareTypes.THRIVING);
    }

    [Fact]
    public void ABombCountsDownEachMoveAndADestroyedBombIsDefused()
    {
        var board = Laid(new[] { "b00", "123", "234" }, head: "MODE 5\nLIMIT 0/20\nCOLOR LIMIT 5\nSTARS 100/200/300\nBOMBS 2/3\n");
        board.GetSquare(2, 2)!.item!.CurrentType = ItemsTypes.BOMB;
        board.GetSquare(2, 2)!.item!.bombTimer = 1;
        Chain(board, (0, 0), (0, 1), (0, 2));
        board.Release();
        board.ResolveAll();
        Assert.Equal(1, board.TargetBombs);
        // ResolveAll leaves the timers alone; TickBombs is the step that lowers them. The
        // hand-placed bomb goes from 1 to 0 and is returned as the one that exploded.
        var exploded = board.TickBombs();
        Assert.NotNull(exploded);
        Assert.Equal(0, exploded!.bombTimer);
    }

    [Fact]
    public void AHintIsFoundAndABoardWithoutAChainIsDealtAgainWithoutLosingItsIngredients()
    {
        var board = Laid(Mixed);
        var hint = board.FindMove();
        Assert.NotNull(hint);
        Assert.Single(hint!.Select(i => i.COLOR).Distinct());
        // Touching also holds for a piece and itself, so the Distinct count is needed to prove
        // three separate pieces.
        Assert.True(Touching(hint[0], hint[1]) && Touching(hint[1], hint[2]));
        Assert.Equal(3, hint.Distinct().Count());

        // Equal colours sit at least two cells apart, so no two of them touch and no chain exists.
        // The new deal must keep the same ingredient object in its cell and all 16 cells filled.
        var stuck = Laid(new[] { "0101", "2323", "0101", "2i23" }, random: new SeededRandom(3));
        Assert.Null(stuck.FindMove());
        var ingredient = stuck.GetSquare(1, 3)!.item;
        stuck.ReGenLevel();
        Assert.NotNull(stuck.FindMove());
        Assert.Same(ingredient, stuck.GetSquare(1, 3)!.item);
        Assert.Equal(16, stuck.GetItems().Count());
    }

    static bool Touching(Item a, Item b) =>
        Math.Abs(a.square!.row - b.square!.row) <= 1 && Math.Abs(a.square.col - b.square.col) <= 1;

    [Fact]
    public void NewPiecesAvoidTheirNeighboursColoursAndComeFromTheSeed()
    {
        int[] Deal(int seed)
        {
            var board = new Match3Board(LevelText.Parse("SIZE 7/8\nCOLOR LIMIT 5\n", 1), new SeededRandom(seed));
            board.FillWithoutFalling();
            return board.GetItems().Select(i => i.COLOR).ToArray();
        }
        Assert.Equal(Deal(4), Deal(4));
        Assert.NotEqual(Deal(4), Deal(5));
        var laid = Laid(new[] { "0.1", "020" });
        var sq = laid.GetSquare(1, 0)!;
        // The empty cell has 0 on its left, 1 on its right and 2 below. The first colour left is
        // 3; with 3 barred by the second argument it is 4. Passing -1 bars nothing further.
        Assert.Equal(3, laid.GenColor(sq, -1));
        Assert.Equal(4, laid.GenColor(sq, 3));
    }
}
