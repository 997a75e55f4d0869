/*
 * Plays boards on the fake clock and checks coins, keys, help and the end of the game. Tests steer
 * time by writing NoviTajmer.sekundeDoKraja and then running the host, so the end arrives without
 * playing out the whole count-down. DrawLinesGameManager.isRunning tells whether play is on: it
 * drops while a solved board is being changed and again when time is up, and TimeIsUp tells the
 * two apart. A finished game passes through time up, a wait of two seconds and then the game-over
 * screen, and several tests act inside that wait.
 */
using Lumaroo.Minigames.Drawlines;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Minigames.Drawlines;

/// <summary>Boards, the count-down, coins, the day's key, help and the end of a game, in the real scene.</summary>
public class DrawLinesGameTests
{
    /// <summary>
    /// A 5 x 5 board with a short way: pair 0 stands on 0 and 5 (neighbours), its help path the square
    /// 0 1 6 5; pair 1 on 7 and 9, pair 2 on 2 and 4, and rows 2 to 4 a pair each.
    /// </summary>
    static Level ShortWay()
    {
        // The help paths take 4 + 3 + 3 + 15 = 25 cells, the whole board, while pair 0 can also be
        // joined directly and leave two cells empty.
        var level = new Level();
        // The order of the path matters: its first and last cells become the pair's two elements.
        void Pair(params int[] path)
        {
            // The count is read before the pair is added, so styles run 0, 1, 2 and on, equal to
            // the pair's index.
            var pair = new Level.ElementsPair { style = level.elementsPairs.Count };
            pair.firstElement.index = path[0];
            pair.secondElement.index = path[^1];
            pair.helpPath.AddRange(path);
            level.elementsPairs.Add(pair);
        }
        Pair(0, 1, 6, 5);
        Pair(7, 8, 9);
        Pair(2, 3, 4);
        for (int r = 2; r < 5; r++) Pair(Enumerable.Range(r * 5, 5).ToArray());
        // A mistake in the hand-made board fails here, rather than as a puzzling result in the
        // test that uses it.
        Assert.Null(LevelCheck.Problem(level, 5, 5, LevelsManager.Movements.FOUR_MOVEMENTS));
        return level;
    }

    static void JoinAllButTheFirst(DrawLinesFixture f, Level level)
    {
        // Pair 0 is left to the caller, so the test decides when, and by which way, the board is
        // finished.
        foreach (var pair in level.elementsPairs.Skip(1)) f.Drag(release: true, pair.helpPath.ToArray());
    }

    [Fact]
    public void EveryPairJoinedWithCellsLeftEmptyIsNotSolvedAndFillingThemSolvesAndPays()
    {
        using var f = new DrawLinesFixture().Started();
        var level = ShortWay();
        f.Play(level);
        // A solved board pays kojaTabla + 1 coins, so 3 here gives the 4 expected below.
        SelectLevelManualy.kojaTabla = 3;
        // Cell 5 lies right under cell 0, so this two-cell line joins the pair and leaves 1 and 6
        // empty.
        f.Drag(release: true, 0, 5);
        JoinAllButTheFirst(f, level);
        Assert.All(DrawLinesFixture.Lines, l => Assert.True(l.completedLine));
        Assert.True(DrawLinesGameManager.isRunning, "cells 1 and 6 are empty: the board goes on");
        Assert.Equal(0, f.Manager.userCoinsCount);

        // Redrawn the long way round: the first press clears the joined line, the second draws anew.
        f.Tap(0);
        int boards = f.Manager.currentLevelInt;
        // The line stops one cell short with the finger down, so the clock can be set just before
        // the press that solves the board.
        f.Drag(release: false, 0, 1, 6);
        NoviTajmer.sekundeDoKraja = 0.3f;
        f.Input.Press(DrawLinesFixture.At(5));
        f.Host.Frames(2);
        Assert.False(DrawLinesGameManager.isRunning, "solved: the clock holds for the change of board");
        Assert.Equal(4, f.Manager.userCoinsCount);
        Assert.Equal("4", f.Frame.miniGameUI!.coinTxt!.text);
        // At most 0.02 s may go before the solve stops the clock; the exact value is then kept to
        // prove that it stands still.
        Assert.InRange(NoviTajmer.sekundeDoKraja, 0.28f, 0.3f);
        float left = NoviTajmer.sekundeDoKraja;

        // 0.2 s later: five more seconds and the next board (while the clock stood still).
        f.Host.Run(0.12f);
        // About 0.12 s into the 0.2 s wait: the old board is still there and the clock has not
        // moved at all.
        Assert.Equal(boards, f.Manager.currentLevelInt);
        Assert.Equal(left, NoviTajmer.sekundeDoKraja);
        f.Host.Run(0.08f);
        Assert.Equal(boards + 1, f.Manager.currentLevelInt);
        Assert.True(DrawLinesGameManager.isRunning);
        // The bonus is five seconds; the 0.04 s below it allows for frames already played on the
        // new board.
        Assert.InRange(NoviTajmer.sekundeDoKraja, left + 5f - 0.04f, left + 5f);
    }

    [Fact]
    public void TheDaysKeyComesOnceAtTheKeyScoreWhenTheQuestIsOnThisGame()
    {
        using var f = new DrawLinesFixture(keyScore: 3).Started();
        // 4 is the id the fixture gives this game's definition, so the quest now points at the
        // game being played.
        f.Data.ChangeQuestMinigame(4);
        int keys = f.Data.currentQuestData.currentKeysCount;
        f.Play(DrawLinesFixture.Rows());
        f.Drag(release: true, 0, 1, 2, 3, 4);
        f.Drag(release: true, 5, 6, 7, 8, 9);
        // Two joins make a score of 2, one short of the key score of 3.
        Assert.Equal(keys, f.Data.currentQuestData.currentKeysCount);
        f.Drag(release: true, 10, 11, 12, 13, 14);
        Assert.Equal(keys + 1, f.Data.currentQuestData.currentKeysCount);
        f.Drag(release: true, 15, 16, 17, 18, 19);
        // The score goes on to 4, past the key score, without a second key.
        Assert.Equal(keys + 1, f.Data.currentQuestData.currentKeysCount);
        Assert.Equal(4, f.Manager.currentScore);
        Assert.Equal(4, f.Manager.maxScore);
    }

    [Fact]
    public void HelpDrawsAFreePairsPathAndCountsDownFromThreeKeptInThePreferences()
    {
        using var f = new DrawLinesFixture().Started();
        // The default of -1 shows that the 3 was really stored, since a missing key would read as
        // -1.
        Assert.Equal(3, Preferences.GetInt(DrawLinesGameManager.HelpCountKey, -1));
        f.Play(DrawLinesFixture.Rows());
        f.Drag(release: true, 0, 1, 2, 3, 4);
        f.Manager.Help();
        Assert.Equal(2, Preferences.GetInt(DrawLinesGameManager.HelpCountKey, -1));
        Assert.Equal("2", f.Manager.helpCountText!.text);
        Assert.Equal(2, DrawLinesFixture.Lines.Count(l => l.completedLine));
        Assert.Equal(2, f.Manager.currentScore);
        // Help may pick any free pair, so the test finds the one it joined instead of assuming
        // pair 1.
        var helped = DrawLinesFixture.Lines.Single(l => l.completedLine && l.index != 0);
        Assert.Equal(DrawLinesGameManager.currentLevel!.elementsPairs[helped.index].helpPath, helped.path);

        f.Manager.Help();
        f.Manager.Help();
        Assert.Equal(0, DrawLinesGameManager.helpCount);
        // The third help brings the count to 0, which swaps the counter for the video offer.
        Assert.False(f.Manager.coutner!.activeSelf);
        Assert.True(f.Manager.video!.activeSelf);
        int joined = DrawLinesFixture.Lines.Count(l => l.completedLine);
        // With a count of 0 a further call must neither join a pair nor push the stored count
        // below zero.
        f.Manager.Help();
        Assert.Equal(joined, DrawLinesFixture.Lines.Count(l => l.completedLine));
        Assert.Equal(0, Preferences.GetInt(DrawLinesGameManager.HelpCountKey, -1));
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("offline")]
    [InlineData("no free pair")]
    public void HelpDoesNothingAndKeepsTheCount(string when)
    {
        using var f = new DrawLinesFixture().Started();
        f.Play(DrawLinesFixture.Rows());
        if (when == "paused") f.Manager.PauseGame(true);
        if (when == "offline") f.Device.internetReachability = NetworkReachability.NotReachable;
        // The finger is never lifted here, since lifting erases an unfinished line; what is drawn
        // is still on the board, incomplete, when Help is called.
        if (when == "no free pair")
            foreach (var start in new[] { 0, 5, 10, 15, 20 }) f.Drag(release: false, start, start + 1);
        f.Manager.Help();
        Assert.Equal(3, DrawLinesGameManager.helpCount);
        Assert.Equal(3, Preferences.GetInt(DrawLinesGameManager.HelpCountKey, -1));
        Assert.DoesNotContain(DrawLinesFixture.Lines, l => l.completedLine);
    }

    [Theory]
    [InlineData(-4, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void TheStoredHelpCountIsReadBackAndANegativeOneCountsAsNone(int stored, int expected)
    {
        // The count is stored through beforeBuild so that it is already there when the scene is
        // built.
        using var f = new DrawLinesFixture(beforeBuild: _ => Preferences.SetInt(DrawLinesGameManager.HelpCountKey, stored)).Started();
        Assert.Equal(expected, DrawLinesGameManager.helpCount);
        Assert.Equal(expected == 0, f.Manager.video!.activeSelf);
    }

    [Fact]
    public void TimeUpStopsTheGameAndTheGameOverScreenComesTwoSecondsLaterWithTheGamesFigures()
    {
        using var f = new DrawLinesFixture().Started();
        f.Play(DrawLinesFixture.Rows());
        f.Drag(release: true, 0, 1, 2, 3, 4);
        // Half of the 0.1 s run below is enough to pass the end, and the clock must then read
        // exactly 0, not a negative rest.
        NoviTajmer.sekundeDoKraja = 0.05f;
        f.Host.Run(0.1f);
        Assert.True(f.Manager.TimeIsUp);
        Assert.False(DrawLinesGameManager.isRunning);
        Assert.Equal(0f, NoviTajmer.sekundeDoKraja);
        // The high score is saved at the moment time is up, before the game-over screen appears.
        Assert.Equal(1, f.Data.GetMinigameHightScore(4));
        // Roughly 1.85 s after the end the screen is still away; the next 0.3 s carries it past
        // two seconds.
        f.Host.Run(1.8f);
        Assert.False(f.Frame.IsGameOver);
        f.Host.Run(0.3f);
        Assert.True(f.Frame.IsGameOver);
        Assert.Equal(0, f.Frame.FinalCoinsCount);
        Assert.Contains("minigame_drawlines_startgame", f.Ads.Events);
    }

    [Fact]
    public void TheGameOverScreenWaitsForTheExitPopUpToClose()
    {
        using var f = new DrawLinesFixture().Started();
        f.Frame.ExitGamePopup(true);
        NoviTajmer.sekundeDoKraja = 0.05f;
        // Play is switched on by hand so that the clock runs out while the pop-up is open.
        DrawLinesGameManager.isRunning = true;
        f.Host.Run(3f);
        Assert.False(f.Frame.IsGameOver);
        f.Frame.ExitGamePopup(false);
        // The two seconds passed long ago, so a few frames are enough once the pop-up no longer
        // holds the screen back.
        f.Host.Frames(3);
        Assert.True(f.Frame.IsGameOver);
    }

    [Fact]
    public void InTheSecondsBeforeTheGameOverScreenNothingRestartsTheGame()
    {
        using var f = new DrawLinesFixture().Started();
        f.Play(DrawLinesFixture.Rows());
        NoviTajmer.sekundeDoKraja = 0.05f;
        f.Host.Run(0.1f);
        Assert.True(f.Manager.TimeIsUp);

        // A regained focus, the resume and dialog buttons, the reward screen and a new board.
        f.Manager.PauseGame(false);
        f.Manager.Resume();
        var events = Lumaroo.Engine.EngineObject.FindObjectOfType<UIEvents>()!;
        events.OkRewardsDialog();
        events.CloseNoConnectionDialog();
        events.ResumeGameButtonEvent();
        f.Manager.NextLevel();
        f.Manager.CreateNewLevel();
        Assert.False(DrawLinesGameManager.isRunning);
        f.Host.Run(0.5f);
        Assert.Equal(0f, NoviTajmer.sekundeDoKraja);
        // With the 0.5 s before it this makes 2.1 s, so the screen must come on its first
        // schedule, not on one restarted by the new board.
        f.Host.Run(1.6f);
        Assert.True(f.Frame.IsGameOver, "the new board did not cancel the game over");

        // The continue brings 10 s and a full bar, and play a second later.
        f.Manager.ContinueGame();
        f.Host.Frame();
        Assert.Equal(10f, NoviTajmer.sekundeDoKraja, 1);
        Assert.Equal(NoviTajmer.FullBar, f.Manager.selectLevelManualy!.tajmer!.GetComponent<NoviTajmer>()!.loaderSkale!.localScale.X, 2);
        f.Host.Run(1.1f);
        Assert.True(DrawLinesGameManager.isRunning);
        Assert.False(f.Manager.TimeIsUp);
    }

    [Fact]
    public void ABoardSolvedAsTheTimeRunsOutBringsNoSecondsAfterTheEnd()
    {
        using var f = new DrawLinesFixture().Started();
        var level = ShortWay();
        f.Play(level);
        JoinAllButTheFirst(f, level);
        NoviTajmer.sekundeDoKraja = 0.1f;
        f.Drag(release: true, 0, 1, 6, 5);
        Assert.False(DrawLinesGameManager.isRunning);
        // The window regains focus while the next board is on its way, and the last tenth runs out.
        f.Manager.PauseGame(false);
        f.Host.Run(0.5f);
        Assert.True(f.Manager.TimeIsUp);
        // The 0.5 s run also outlasts the 0.2 s change of board, so a late bonus would show here
        // as seconds above zero.
        Assert.Equal(0f, NoviTajmer.sekundeDoKraja);
        Assert.False(DrawLinesGameManager.isRunning);
        f.Host.Run(2f);
        Assert.True(f.Frame.IsGameOver);
    }

    [Fact]
    public void ThePausedCountDownKeepsItsSecondsAndTheBarStaysBetweenEmptyAndFull()
    {
        using var f = new DrawLinesFixture().Started();
        var bar = f.Manager.selectLevelManualy!.tajmer!.GetComponent<NoviTajmer>()!.loaderSkale!;
        f.Manager.PauseGame(true);
        float seconds = NoviTajmer.sekundeDoKraja;
        float length = bar.localScale.X;
        f.Host.Run(1f);
        // Exact equality is meant: a paused clock subtracts nothing, not even one frame.
        Assert.Equal(seconds, NoviTajmer.sekundeDoKraja);
        Assert.Equal(length, bar.localScale.X);

        f.Manager.PauseGame(false);
        // So little time is left that the ten frames cross zero, where the bar could overshoot or
        // its step turn infinite or NaN.
        NoviTajmer.sekundeDoKraja = 0.02f;
        for (int i = 0; i < 10; i++)
        {
            f.Host.Frame();
            Assert.InRange(bar.localScale.X, 0f, NoviTajmer.FullBar);
            Assert.True(float.IsFinite(NoviTajmer.korakLoadera));
        }
        Assert.Equal(0f, bar.localScale.X);
        Assert.Equal("0", f.Manager.selectLevelManualy.tajmer.GetComponent<NoviTajmer>()!.tajmerLabel!.text);
    }
}
