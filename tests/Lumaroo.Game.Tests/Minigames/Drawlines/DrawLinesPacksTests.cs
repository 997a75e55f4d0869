/*
 * Checks the shipped level packs, the rule that picks a pack for each board, and the table and
 * slider that page through levels. Two numberings meet here: pack files and Mission.ID count from
 * 1, while SelectLevelManualy.kojaTabla counts from 0, so a pack's ID is kojaTabla + 1. The first
 * tests load packs straight from resources; the others work on the scene's own missions or on
 * objects built by hand. Most changes go through static state such as Mission.selectedMission and
 * partijaPoRedu, so each test starts from a new fixture.
 */
using System.Globalization;
using Lumaroo.Minigames.Drawlines;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Drawlines;

/// <summary>The shipped packs, the choice of each board's pack and the level table's pages.</summary>
public class DrawLinesPacksTests
{
    public static TheoryData<int> Packs() => new() { 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(Packs))]
    public void EveryShippedLevelKeepsTheRulesAndItsHelpPathsSolveItInTheScene(int number)
    {
        using var f = new DrawLinesFixture().Started();
        var pack = Resources.Load<LevelsPackSO>(DrawLinesScene.PacksFolder + number.ToString(CultureInfo.InvariantCulture))!;
        Assert.InRange(pack.rowsNumber, 5, 9);
        Assert.Equal(pack.rowsNumber, pack.colsNumber);
        Assert.True(pack.levels.Count >= 12);
        // Only the value 1 means eight ways; any other value is taken as four.
        var rule = pack.allowedMovements == 1 ? LevelsManager.Movements.EIGHT_MOVEMENTS : LevelsManager.Movements.FOUR_MOVEMENTS;
        for (int i = 0; i < pack.levels.Count; i++)
            Assert.True(LevelCheck.Problem(pack.levels[i], pack.rowsNumber, pack.colsNumber, rule) is not { } p, $"pack {number}, level {i + 1}: {LevelCheck.Problem(pack.levels[i], pack.rowsNumber, pack.colsNumber, rule)}");

        // The scene's own pack, every level played by help alone, pair after pair: each board is solved.
        var mission = EngineObject.FindObjectsOfType<Mission>(true).Single(m => m.ID == number);
        // The copy is needed because Play clears this same list and puts a single level in it.
        var shipped = mission.levelsManagerComponent!.levels.ToList();
        // Equal counts show that loading the scene left out none of the pack's levels.
        Assert.Equal(pack.levels.Count, shipped.Count);
        foreach (var level in shipped)
        {
            // Play writes into whichever mission is selected, so this one is selected again before
            // each level.
            Mission.selectedMission = mission;
            f.Play(level, pack.rowsNumber, rule == LevelsManager.Movements.EIGHT_MOVEMENTS);
            int coins = f.Manager.userCoinsCount;
            for (int k = 0; k < level.elementsPairs.Count; k++)
            {
                // Each help uses one up and a board has more pairs than three, so the count is
                // filled again before every call.
                DrawLinesGameManager.helpCount = 3;
                f.Manager.Help();
            }
            Assert.All(DrawLinesFixture.Lines, l => Assert.True(l.completedLine));
            // The payment is measured as a difference, since coins pile up over the levels; it
            // follows kojaTabla and not the pack put in by the test.
            Assert.Equal(coins + SelectLevelManualy.kojaTabla + 1, f.Manager.userCoinsCount);
            // The next board would come 0.2 s later; the test plays its own instead.
            f.Manager.selectLevelManualy!.StopAllCoroutines();
        }
    }

    [Fact]
    public void ThePacksAreSevenFromFiveToNineCellsWithOneOfEightWays()
    {
        var packs = Enumerable.Range(1, 7).Select(n => Resources.Load<LevelsPackSO>(DrawLinesScene.PacksFolder + n.ToString(CultureInfo.InvariantCulture))!).ToList();
        Assert.Equal(5, packs[0].rowsNumber);
        Assert.Equal(9, packs[6].rowsNumber);
        // Exactly one pack may use the eight-way rule.
        Assert.Single(packs, p => p.allowedMovements == 1);
    }

    /// <summary>
    /// Both bounds are zero-based and inclusive: after 9 boards only packs 2 and 3 can come, and
    /// from 15 on the range stays at 4 to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(4, 0, 3)]
    [InlineData(9, 2, 3)]
    [InlineData(14, 3, 4)]
    [InlineData(15, 4, 6)]
    [InlineData(40, 4, 6)]
    public void EachBoardsPackGrowsWithTheBoardsPlayed(int counter, int lowest, int highest)
    {
        using var f = new DrawLinesFixture().Started();
        var seen = new HashSet<int>();
        // The choice is random, so it is drawn 200 times to make missing a possible pack very
        // unlikely.
        for (int draw = 0; draw < 200; draw++) seen.Add(SelectLevelManualy.ChoosePack(counter));
        // The comparison works both ways: a pack outside the range fails, and so does one inside
        // it that never came up.
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), seen.OrderBy(x => x));
    }

    [Fact]
    public void ChoosingAPackCountsTheBoardAndSelectsThatPacksObject()
    {
        using var f = new DrawLinesFixture().Started();
        // At 15 the draw is limited to packs 4 to 6, which the range below relies on.
        SelectLevelManualy.partijaPoRedu = 15;
        f.Manager.selectLevelManualy!.Pokreni();
        Assert.Equal(16, SelectLevelManualy.partijaPoRedu);
        Assert.InRange(SelectLevelManualy.kojaTabla, 4, 6);
        Assert.Equal(SelectLevelManualy.kojaTabla + 1, Mission.selectedMission!.ID);
        // The coins set for the board are also kojaTabla + 1, so larger boards pay more.
        Assert.Equal(SelectLevelManualy.kojaTabla + 1, SelectLevelManualy.tempNovcici);
    }

    [Fact]
    public void ANewGameCountsItsBoardsFromZero()
    {
        // The first game plays the pack chosen as the scene opened and counts from zero again.
        using var f = new DrawLinesFixture().Started();
        Assert.Equal(0, SelectLevelManualy.partijaPoRedu);
        Assert.Equal(1, Mission.selectedMission!.ID);
        Assert.Equal(5, DrawLinesGameManager.numberOfRows);
        // A value other than zero makes the reset visible; without it the counter would go on to
        // 10.
        SelectLevelManualy.partijaPoRedu = 9;
        f.Manager.resetGame = true;
        f.Manager.StartGame();
        // The reset sets the counter to 0 and choosing the first board then counts it, hence 1; a
        // counter of 0 allows only pack 0.
        Assert.Equal(1, SelectLevelManualy.partijaPoRedu);
        Assert.Equal(0, SelectLevelManualy.kojaTabla);
    }

    [Fact]
    public void TwentyFiveLevelsMakeThreePagesOfTwelveTwelveAndOneAndTheTitleIsDrawnPageFirst()
    {
        using var f = new DrawLinesFixture().Started();
        var mission = Mission.selectedMission!;
        var levels = mission.levelsManagerComponent!.levels;
        var first = levels[0];
        while (levels.Count < 25) levels.Add(first);
        // Together with the loop above this gives exactly 25 levels whether the shipped pack holds
        // fewer or more.
        levels.RemoveRange(25, levels.Count - 25);
        foreach (var record in DataManager.FindMissionDataById(mission.ID, DataManager.instance!.filterdMissionsData)!.levelsData.ToList())
            if (record.ID > 1) record.isLocked = false;

        var root = RectTransform.Create("Table");
        // The object is inactive while the component is added, so groupsParent is in place before
        // the table comes to life and fills its pages.
        root.gameObject.SetActive(false);
        var pages = RectTransform.Create("Pages", root);
        var table = root.gameObject.AddComponent<LevelsTable>();
        table.groupsParent = pages;
        root.gameObject.SetActive(true);
        f.Host.Frames(2);

        var groups = Enumerable.Range(0, pages.childCount).Select(i => pages.GetChild(i)).ToList();
        Assert.Equal(new[] { "Group-00", "Group-01", "Group-02" }, groups.Select(g => g.name));
        Assert.Equal(new[] { 12, 12, 1 }, groups.Select(g => g.childCount));
        // Numbering runs on across the pages: 12 + 12 levels come before it, so the only one on
        // the third page is 25.
        Assert.Equal("Level-25", groups[2].GetChild(0).name);
        Assert.Equal(25, LevelsTable.levels.Count);

        var select = f.Manager.selectLevelManualy!;
        select.leveliHolder = table;
        int lastPage = 0;
        for (int draw = 0; draw < 90; draw++)
        {
            select.PickTitleLevel();
            Assert.Contains(TableLevel.selectedLevel!, LevelsTable.levels);
            if (TableLevel.selectedLevel!.ID == 25) lastPage++;
        }
        // A page is drawn first: the one level of the last page comes a third of the time.
        Assert.InRange(lastPage, 15, 45);
    }

    [Fact]
    public void APackNamedWithoutANumberLogsAndKeepsItsIdUnset()
    {
        using var f = new DrawLinesFixture().Started();
        // The ID is taken from the object's name as the component is added, and this name has no
        // digits to read.
        var odd = new GameObject("MissionThree").AddComponent<Mission>();
        Assert.Equal(-1, odd.ID);
        Assert.Contains(f.Log.Entries, e => e.Message == Mission.InvalidName);
    }

    [Fact]
    public void APackThatCannotBeReadIsLoggedByNameAndALevelBreakingTheRulesIsLeftOut()
    {
        using var f = new DrawLinesFixture().Started();
        var levels = new GameObject("Mission-9").AddComponent<LevelsManager>();
        var mission = levels.gameObject.AddComponent<Mission>();
        DrawLinesScene.LoadPack("data/DrawLines/no-such-pack", levels, mission);
        // The log entry must carry the path, so that a missing pack can be found from the log
        // alone.
        Assert.Contains(f.Log.Entries, e => e.Message.Contains("data/DrawLines/no-such-pack", StringComparison.Ordinal));
        Assert.Empty(levels.levels);

        var broken = DrawLinesFixture.Rows();
        // Row 1 becomes 5 6 8 9, and 6 to 8 is no step between neighbours.
        broken.elementsPairs[1].helpPath.RemoveAt(2);
        Assert.Contains("jumps", LevelCheck.Problem(broken, 5, 5, LevelsManager.Movements.FOUR_MOVEMENTS));
        var gap = DrawLinesFixture.Rows();
        // Without the last pair, cells 20 to 24 lie on no path, and a level has to cover its whole
        // board.
        gap.elementsPairs.RemoveAt(4);
        Assert.Contains("no help path", LevelCheck.Problem(gap, 5, 5, LevelsManager.Movements.FOUR_MOVEMENTS));
    }

    [Fact]
    public void TheSliderPagesWithItsButtonsAndWithoutLoopingStopsAtTheEnds()
    {
        using var f = new DrawLinesFixture().Started();
        var slider = EngineObject.FindObjectOfType<ScrollSlider>(true)!;
        slider.groups = new[] { new GameObject("a"), new GameObject("b"), new GameObject("c") };
        slider.nextButton = new GameObject("next").AddComponent<Image>().gameObject.AddComponent<Button>();
        slider.loop = false;
        slider.currentGroupIndex = 2;
        // The index was written directly, so this call is what brings the button's state into line
        // with it.
        slider.GoToCurrentGroup();
        Assert.False(slider.nextButton.interactable);
        // Group 2 is the last of three, so without looping the call must leave the index where it
        // is.
        slider.NextGroup();
        Assert.Equal(2, slider.currentGroupIndex);
        slider.loop = true;
        slider.NextGroup();
        Assert.Equal(0, slider.currentGroupIndex);
        // With looping on there is a next group from anywhere, so the button is usable again.
        Assert.True(slider.nextButton.interactable);
    }
}
