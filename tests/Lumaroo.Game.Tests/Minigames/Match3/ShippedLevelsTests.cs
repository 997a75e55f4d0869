/*
 * Checks the level files as data, then by playing them. Numbers lists the files beside the test
 * build and feeds the two theories, so a new level is covered as soon as its file is there. The
 * first test looks at the set as a whole, the second parses each file strictly, and the last lets
 * Bot play each level on fixed seeds.
 */
using Lumaroo.Minigames.Match3;
using Xunit.Abstractions;

namespace Lumaroo.Game.Tests.Minigames.Match3;

public class ShippedLevelsTests(ITestOutputHelper output)
{
    static readonly string LevelsFolder = Path.Combine(AppContext.BaseDirectory, "assets", "Connect3", "Levels");

    /// <summary>
    /// Sorting is done on the parsed numbers, so 10 follows 9 and not 1. A text file whose name is
    /// not a number fails here.
    /// </summary>
    public static IEnumerable<object[]> Numbers() =>
        Directory.GetFiles(LevelsFolder, "*.txt").Select(f => int.Parse(Path.GetFileNameWithoutExtension(f))).Order().Select(n => new object[] { n });

    static string Text(int n) => File.ReadAllText(Path.Combine(LevelsFolder, n + ".txt"));

    [Fact]
    public void TheLevelsRunFromOneWithoutAGapAndUseEveryTargetLimitAndCellCode()
    {
        var numbers = Numbers().Select(o => (int)o[0]).ToList();
        // Comparing with 1 to Count catches a gap, a duplicate number and a wrong start in one
        // step.
        Assert.Equal(Enumerable.Range(1, numbers.Count), numbers);
        Assert.True(numbers.Count >= 20);
        var levels = numbers.Select(n => LevelText.Parse(Text(n), n)).ToList();
        Assert.Equal(Enum.GetValues<Target>().Order(), levels.Select(l => l.target).Distinct().Order());
        Assert.Equal(new[] { LIMIT.MOVES, LIMIT.TIME }, levels.Select(l => l.limitType).Distinct().Order());
        var blocks = levels.SelectMany(l => l.levelSquaresFile).Select(c => c.block).Distinct().Order();
        // The comparison is exact both ways: a code no level uses any more fails, and so does a
        // new code until it is added here.
        Assert.Equal(new[] { 0, 1, 2, 6 }, blocks);
        var obstacles = levels.SelectMany(l => l.levelSquaresFile).Select(c => c.obstacle).Distinct().Order();
        Assert.Equal(new[] { 1, 3, 4, 5, 7, 8 }, obstacles);
        Assert.Equal(4, levels.Where(l => l.target == Target.COLLECT).SelectMany(l => l.ingrTarget).Select(e => e.name).Distinct().Count());
        Assert.Contains(levels, l => l.maxCols == 9 && l.maxRows == 9);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryLevelReadsCleanly(int n)
    {
        string text = Text(n);
        var d = LevelText.Parse(text, n);
        Assert.Empty(d.problems);
        Assert.True(LevelText.Buildable(d));
        Assert.Equal(d.maxRows, d.rowsRead);
        // Lines that begin with a digit are the cell rows, and each must have exactly one code per
        // column.
        foreach (var line in text.Split('\n').Where(l => l.Length > 0 && char.IsAsciiDigit(l[0])))
            Assert.Equal(d.maxCols, line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.InRange(d.colorLimit, 3, 6);
        Assert.True(d.star1 < d.star2 && d.star2 < d.star3);
        // Obstacle 3 is a cage, which needs a cell that gets built underneath it.
        for (int i = 0; i < d.levelSquaresFile.Length; i++)
            if (d.levelSquaresFile[i].obstacle == 3) Assert.True(LevelText.BoardBuilds(d.levelSquaresFile[i].block), $"cell {i} of level {n}");
        if (d.target == Target.COLLECT) Assert.InRange(d.ingrTarget.Count, 1, LevelText.DefaultIngredients.Count);
        if (d.target == Target.ITEMS) Assert.Equal(d.ingrTarget.Count, d.collectItems.Count(c => c != CollectItems.None));
        if (d.target == Target.CAGES) Assert.True(d.TargetCages > 0);
        if (d.target == Target.BLOCKS) Assert.True(d.targetBlocks > 0);
        if (d.target == Target.BOMBS) Assert.True(d.bombsCollect > 0);
    }

    /// <summary>
    /// A plain player who always drags the longest chain it finds wins every level in at least one of
    /// a few fixed deals, so no level asks for more than its moves or time can give.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void ASimplePlayerCanWinEveryLevel(int n)
    {
        var d = LevelText.Parse(Text(n), n);
        // Seeds 1 to 4 make the deals repeatable. The results are gathered in full first, so the
        // output also lists the losses.
        var results = Enumerable.Range(1, 4).Select(seed => Bot.Play(d, seed)).ToList();
        output.WriteLine($"level {n}: " + string.Join(", ", results.Select(r => $"{(r.won ? "won" : "lost")} {r.score} in {r.moves}")));
        Assert.Contains(results, r => r.won);
    }
}
