using Lumaroo.Minigames.Match3;

namespace Lumaroo.Game.Tests.Minigames.Match3;

public class LevelTextTests
{
    const string Good = "MODE 2\nSIZE 3/2\nLIMIT 1/120\nCOLOR LIMIT 4\nSTARS 100/200/300\nCOLLECT COUNT 5/7\nCOLLECT ITEMS 0/3\nGETSTARS 2\n11 20 63\n03 14 18\n";

    [Fact]
    public void AWellFormedTextFillsEveryField()
    {
        var d = LevelText.Parse(Good, 4);
        // The cage on a hole is the one fault: it is not built, so it does not count either.
        Assert.Contains("a cage where no cage is built", Assert.Single(d.problems));
        Assert.True(LevelText.Buildable(d));
        Assert.Equal((Target.ITEMS, 3, 2, LIMIT.TIME, 120, 4), (d.target, d.maxCols, d.maxRows, d.limitType, d.Limit, d.colorLimit));
        Assert.Equal((100, 200, 300, 2), (d.star1, d.star2, d.star3, d.starsTargetCount));
        Assert.Equal(new[] { CollectItems.Item1, CollectItems.Item4 }, d.collectItems.Take(2));
        Assert.Equal(new[] { 5, 7 }, d.ingrTarget.Select(e => e.count));
        Assert.Equal(new SquareBlocks(6, 3), d.Cell(0, 2));
        Assert.Equal(new SquareBlocks(0, 3), d.Cell(1, 0));
        // 2 for the double block, 1 for the single; the cage on a hole is not built, so it does not count.
        Assert.Equal(3, d.targetBlocks);
        Assert.Equal(1, d.TargetCages);
    }

    [Theory]
    [InlineData("SIZE 7/9\n", 7, 9, 1)]             // no rows: fewer than the size
    [InlineData("SIZE 7 9\n", -1, -1, 3)]          // not a size line: a bad number, a bad size, then no size
    [InlineData("SIZE 3/1\n11 11 11 11\n", 3, 1, 1)] // a token past the size
    [InlineData("SIZE 2/1\n11 12\n11 11\n", 2, 1, 1)] // a row past the size
    [InlineData("SIZE 2/2\n11\n11 11\n", 2, 2, 1)]  // a short row: the rest plain
    [InlineData("SIZE 2/1\r\n11 x1\r\n", 2, 1, 1)]  // a bad token: a plain cell
    [InlineData("SIZE 2/1\n \r\n11 11\r\n", 2, 1, 1)] // a blank line is no row
    [InlineData("MODE 0\n11 11\n", -1, -1, 2)]      // rows without a size
    [InlineData("SIZE 10/4\n", -1, -1, 2)]          // larger than the board may be
    public void TheSizeAndRowsAreReadAndEveryFaultIsNamed(string text, int cols, int rows, int problems)
    {
        var d = LevelText.Parse(text, 7);
        Assert.Equal(problems, d.problems.Count);
        Assert.All(d.problems, p => Assert.StartsWith("Match-three level 7", p));
        Assert.Equal(cols >= 0, LevelText.Buildable(d));
        if (cols < 0) return;
        Assert.Equal((cols, rows), (d.maxCols, d.maxRows));
        Assert.All(d.levelSquaresFile, c => Assert.Equal(1, c.block));
    }

    [Theory]
    [InlineData("LIMIT 0/25", LIMIT.MOVES, 25)]
    [InlineData("LIMIT 1/120\r", LIMIT.TIME, 120)]
    [InlineData("LIMIT 1/x", LIMIT.MOVES, 30)]
    public void TheLimitLineGivesMovesOrSecondsAndABadOneKeepsTheDefault(string line, LIMIT type, int amount)
    {
        var d = LevelText.Parse("SIZE 1/1\n" + line + "\n11\n", 1);
        Assert.Equal((type, amount), (d.limitType, d.Limit));
    }

    [Fact]
    public void CollectLevelsNameTheirIngredientsAndMoreCountsThanIngredientsAreRefused()
    {
        var d = LevelText.Parse("MODE 1\nSIZE 1/1\nCOLLECT COUNT 2/3\nCOLLECT ITEMS 3/1\n11\n", 2);
        Assert.Empty(d.problems);
        Assert.Equal(new[] { "Shell", "Cherry" }, d.ingrTarget.Select(e => e.name));
        Assert.All(d.ingrTarget, e => Assert.True(e.check));

        var many = LevelText.Parse("MODE 1\nSIZE 1/1\nCOLLECT COUNT 1/1/1/1/1\n11\n", 2);
        Assert.Equal(4, many.ingrTarget.Count);
        Assert.Single(many.problems);
    }

    [Fact]
    public void AMissingTextIsNotBuildable()
    {
        var d = LevelText.Parse(null, 31);
        Assert.False(LevelText.Buildable(d));
        Assert.Contains("level 31", d.problems.Single());
    }
}
