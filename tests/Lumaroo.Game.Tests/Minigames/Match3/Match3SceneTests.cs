/*
 * Plays the match-three scene from outside, through dragged fingers, keys and buttons, on the
 * fixture's fake clock. Each test builds a Match3Fixture, waits for the Playing state, lays known
 * colours, acts, and then runs frames until the manager reaches the expected state. Waiting for
 * Playing comes first because the tests then read or change the board and the limit. Preferences
 * and the scores live in statics outside the scene, so tests read them directly and the fixture
 * resets the global score at both ends.
 */
using Lumaroo.Minigames.Match3;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Match3;

public class Match3SceneTests
{
    /// <summary>
    /// The slots are the moves and the three star scores. The board is 5 by 5, so row 4 is the
    /// bottom row; star 1 decides whether the single chain of a test wins the level.
    /// </summary>
    const string Small = "MODE 0\nSIZE 5/5\nLIMIT 0/{0}\nCOLOR LIMIT 4\nSTARS {1}/{2}/{3}\n";

    /// <summary>
    /// Levels 1 to 3 share one text so that a win has a next level to load; beyond that the source
    /// answers null, as for a missing level.
    /// </summary>
    static Func<int, string?> Levels(string text) => n => n <= 3 ? text : null;

    [Fact]
    public void OnLevelOneTheHandShowsAndADraggedChainBurstsAndSpendsAMove()
    {
        using var f = new Match3Fixture();
        Assert.True(f.PlayUntil(GameState.Playing));
        Assert.Equal(1, f.Manager.currentLevel);
        Assert.Equal(1, Preferences.GetInt(LevelManager.OpenLevelKey));
        Assert.True(f.Game.RunUntil(() => f.Parts.hand.activeSelf, 5f));
        Assert.True(f.Parts.tutorial.activeSelf);

        // The lesson's cells and pieces are noted before the drag, because afterwards the same
        // squares hold refilled pieces.
        var lesson = TipsManager.THIS!.nextMoveItems!.Select(i => (i.square!.row, i.square.col)).ToList();
        var pieces = lesson.Select(c => f.Board.GetSquare(c.col, c.row)!.item!).ToList();
        int moves = f.Manager.Limit;
        f.Drag(lesson.ToArray());
        Assert.False(f.Parts.hand.activeSelf);
        // Dragging stays blocked while the board clears and refills, so the score and the moves
        // are read only once it opens again.
        Assert.True(f.Game.RunUntil(() => !f.Manager.dragBlocked, 5f));
        Assert.All(pieces, p => Assert.True(p.destroyed));
        Assert.Equal(moves - 1, f.Manager.Limit);
        Assert.Equal(30, LevelManager.Score);
        Assert.Equal("30", f.Parts.score.text);
        Assert.Equal((moves - 1).ToString(), f.Parts.limit.text);
        Assert.All(f.Board.squaresArray, sq => Assert.NotNull(sq.item));
    }

    [Fact]
    public void AChainOfTwoCostsNothingAndTheBackKeyPausesAndResumes()
    {
        using var f = new Match3Fixture(Levels(string.Format(Small, 20, 900, 1800, 2700) + "\n"));
        Assert.True(f.PlayUntil(GameState.Playing));
        // Lay gives the other cells colours 1 to 4 in a two-by-two pattern, so the two 0s have no
        // third piece to join.
        f.Lay((4, 0), (4, 1));
        f.Drag((4, 0), (4, 1));
        Assert.Equal(20, f.Manager.Limit);
        Assert.Equal(0, LevelManager.Score);

        f.Input.PressKey(KeyCode.Escape);
        f.Game.Frames(10);
        Assert.Equal(GameState.Pause, f.Manager.gameStatus);
        Assert.True(f.Parts.pauseDialog.activeSelf);
        f.Input.PressKey(KeyCode.Escape);
        f.Game.Frames(3);
        Assert.Equal(GameState.Playing, f.Manager.gameStatus);
        Assert.False(f.Parts.pauseDialog.activeSelf);

        f.Parts.pauseButton.onClick.Invoke();
        f.Game.Frames(10);
        Assert.True(f.Parts.pauseDialog.activeSelf);
        f.Parts.buttons["ResumeButton"].onClick.Invoke();
        Assert.Equal(GameState.Playing, f.Manager.gameStatus);

        // Starting again reloads the scene from a score of 0; the tune plays on through the reload.
        var music = MusicBase.Instance;
        Assert.NotNull(music);
        // A score other than 0 is planted so that the reset by the restart can be seen.
        LevelManager.GlobalScore = 50;
        f.Parts.pauseButton.onClick.Invoke();
        f.Game.Frames(10);
        f.Parts.buttons["RestartButton"].onClick.Invoke();
        f.Game.Frames(5);
        // The scene is loaded by name a second time, which fills Rebuilt; Parts still holds the
        // first build, so the new manager must be read from Rebuilt.
        Assert.NotNull(f.Rebuilt);
        Assert.Same(music, MusicBase.Instance);
        Assert.Equal(0, LevelManager.GlobalScore);
        Assert.Same(f.Rebuilt!.manager, LevelManager.THIS);
    }

    [Fact]
    public void AWinStoresTheNextLevelALossStoresOneAndTheBestScoreRisesAsTheEndPanelOpens()
    {
        // Star 1 is at 30 points, exactly what a chain of three earns, so the first drag wins
        // level 1. The long wait covers the bonus round for the moves left over.
        using var f = new Match3Fixture(Levels(string.Format(Small, 20, 30, 60, 90)));
        // A low best score is stored first, so that the end panel has something to beat.
        Preferences.SetInt(LevelManager.HighScoreKey, 10);
        Assert.True(f.PlayUntil(GameState.Playing));
        f.Lay((4, 0), (4, 1), (4, 2));
        f.Drag((4, 0), (4, 1), (4, 2));
        Assert.True(f.Game.RunUntil(() => f.Manager.currentLevel == 2, 30f));
        Assert.Equal(2, Preferences.GetInt(LevelManager.OpenLevelKey));
        Assert.Equal(1, f.Manager.passLevelCounter);
        Assert.True(f.PlayUntil(GameState.Playing));

        // Level 2: the last move spent without reaching the score.
        f.Manager.star1 = f.Manager.level.star1 = 100000;
        f.Manager.Limit = 1;
        f.Lay((4, 0), (4, 1), (4, 2));
        f.Drag((4, 0), (4, 1), (4, 2));
        Assert.True(f.PlayUntil(GameState.GameOver));
        // The win had stored 2; a loss puts the stored level back to 1.
        Assert.Equal(1, Preferences.GetInt(LevelManager.OpenLevelKey));
        f.Game.Frames(10);
        Assert.True(f.Parts.endPanel.activeInHierarchy);
        Assert.True(LevelManager.GlobalScore > 10);
        Assert.Equal(LevelManager.GlobalScore, Preferences.GetInt(LevelManager.HighScoreKey));
    }

    [Fact]
    public void ALongChainShowsItsPraiseWord()
    {
        using var f = new Match3Fixture(Levels(string.Format(Small, 20, 9000, 18000, 27000)));
        Assert.True(f.PlayUntil(GameState.Playing));
        // Five cells along the bottom row, then the one above its end. Six is the shortest chain
        // in these tests that earns praise, and it sends one flower, so exactly one striped piece
        // appears and 6 x 10 = 60 points are scored.
        var chain = new[] { (4, 0), (4, 1), (4, 2), (4, 3), (4, 4), (3, 4) };
        f.Lay(chain);
        f.Drag(chain);
        Assert.True(f.Game.RunUntil(() => f.Manager.gratzWords[0].activeSelf, 5f));
        Assert.False(f.Manager.gratzWords[1].activeSelf || f.Manager.gratzWords[2].activeSelf);
        Assert.Equal(60, LevelManager.Score);
        Assert.Single(f.Board.GetItems(), i => i.IsStriped);
    }

    [Fact]
    public void TheMovesAlertSoundsOnceAtFiveAndAgainOnlyAfterGoingAbove()
    {
        using var f = new Match3Fixture(Levels(string.Format(Small, 20, 900, 1800, 2700)));
        Assert.True(f.PlayUntil(GameState.Playing));
        var alert = SoundBase.Instance!.alert;
        // The limit is set by hand to walk across the threshold: 5 sounds, 4 stays silent, 6 arms
        // the alert again, and the next 5 sounds. Played counts both, hence 2 at the end.
        f.Manager.Limit = 5;
        f.Game.Frames(5);
        f.Manager.Limit = 4;
        f.Game.Frames(5);
        Assert.Equal(1, f.Played(alert));
        f.Manager.Limit = 6;
        f.Game.Frames(2);
        f.Manager.Limit = 5;
        f.Game.Frames(2);
        Assert.Equal(2, f.Played(alert));
    }

    [Fact]
    public void ATimeLevelCountsDownInPlayOnlyShowsMinutesAndEndsAtZero()
    {
        using var f = new Match3Fixture(Levels("MODE 0\nSIZE 5/5\nLIMIT 1/65\nCOLOR LIMIT 4\nSTARS 90000/90001/90002\n"));
        Assert.True(f.PlayUntil(GameState.Playing));
        Assert.True(LevelManager.allowTimer);
        f.Game.Frames(2);
        // 65 seconds are shown as one minute and five, with the seconds padded to two digits.
        Assert.Equal("1:05", f.Parts.limit.text);
        // Three whole seconds pass, 65 - 3 = 62; the extra 0.2 keeps the reading clear of the
        // moment of the third tick.
        f.Game.Run(3.2f);
        Assert.Equal(62, f.Manager.Limit);
        f.Manager.OpenPause();
        f.Game.Run(3f);
        Assert.Equal(62, f.Manager.Limit);
        f.Manager.ClosePause();
        // Jumping to 2 seconds avoids playing out the full minute. The stars are far out of reach,
        // so running out of time is a loss.
        f.Manager.Limit = 2;
        Assert.True(f.PlayUntil(GameState.GameOver, 4f));
        Assert.Equal(0, f.Manager.Limit);
    }

    [Fact]
    public void ABombReachingZeroEndsTheLevel()
    {
        using var f = new Match3Fixture(Levels("MODE 5\nSIZE 5/5\nLIMIT 0/20\nCOLOR LIMIT 4\nSTARS 900/1800/2700\nBOMBS 1/1\n"));
        Assert.True(f.PlayUntil(GameState.Playing));
        Assert.True(f.Game.RunUntil(() => f.Board.BombsOnBoard == 1, 5f));
        var bomb = f.Board.GetItems().Single(i => i.CurrentType == ItemsTypes.BOMB);
        // The bomb lands on a drawn cell. If it sits among the first three of the bottom row,
        // fewer than three cells remain and the top row is used; a single bomb cannot be in both.
        var cells = new[] { (4, 0), (4, 1), (4, 2) }.Where(c => f.Board.GetSquare(c.Item2, c.Item1)!.item != bomb).ToArray();
        if (cells.Length < 3) cells = new[] { (0, 0), (0, 1), (0, 2) };
        f.Lay(cells);
        // Lay leaves bombs untouched, so the bomb might carry colour 0 by chance. Colour 3 keeps
        // it out of the chain, where it would be destroyed instead of counting down.
        bomb.COLOR = 3;
        f.Drag(cells);
        Assert.True(f.PlayUntil(GameState.GameOver, 5f));
    }

    [Fact]
    public void AMissingLevelPlaysLevelOneAndLeavingForgetsTheLevelAndGoesHome()
    {
        // The stored level and the old score must be in place before the scene loads, hence the
        // before hook. Level 7 has no text, so the manager logs that, falls back to level 1 and
        // starts from 0.
        using var f = new Match3Fixture(n => n == 1 ? string.Format(Small, 20, 900, 1800, 2700) : null,
            before: () =>
            {
                Preferences.SetInt(LevelManager.OpenLevelKey, 7);
                LevelManager.GlobalScore = 400;
            });
        Assert.True(f.PlayUntil(GameState.Playing));
        Assert.Equal(0, LevelManager.GlobalScore);
        Assert.Equal(1, f.Manager.currentLevel);
        Assert.Contains(f.Game.Log.Entries, e => e.Message.Contains("Match-three level 7"));

        f.Parts.pauseButton.onClick.Invoke();
        f.Game.Frames(5);
        f.Parts.buttons["ExitButton"].onClick.Invoke();
        f.Game.Frames(5);
        Assert.True(RoomSwitcher.cameFromMinigame);
        Assert.Equal(HomeScene.Name, SceneManager.GetActiveScene().name);
        Assert.False(Preferences.HasKey(LevelManager.OpenLevelKey));
        Assert.Null(MusicBase.Instance);
        // The flag is static and would otherwise carry over into a later test.
        RoomSwitcher.cameFromMinigame = false;
    }

    [Fact]
    public void ABoardWithoutAChainIsReshuffledAtNoCost()
    {
        using var f = new Match3Fixture(Levels(string.Format(Small, 20, 900, 1800, 2700)));
        Assert.True(f.PlayUntil(GameState.Playing));
        // Colours repeat every two rows and columns, so equal ones never touch: (0, 0) and (0, 2)
        // are both 0 with a 1 between them.
        foreach (var sq in f.Board.squaresArray) sq.item!.COLOR = (sq.row % 2) * 2 + sq.col % 2;
        Assert.Null(f.Board.FindMove());
        TipsManager.THIS!.StartSearch();
        Assert.True(f.Game.RunUntil(() => f.Manager.noMoreMatches!.activeSelf, 3f));
        // Both conditions are needed: play has resumed and the new deal offers a chain. The
        // unchanged 20 shows that no move was charged.
        Assert.True(f.Game.RunUntil(() => f.Manager.gameStatus == GameState.Playing && f.Board.FindMove() != null, 3f));
        Assert.Equal(20, f.Manager.Limit);
    }

    [Theory]
    [InlineData("LIMIT 0/12", 8)]   // twelve moves left: eight flowers, four moves simply dropped
    [InlineData("LIMIT 0/3", 3)]
    [InlineData("LIMIT 1/50", 3)]   // a time level always sends three
    public void TheBonusRoundSendsAFlowerForEachMoveLeftUpToEight(string limit, int flowers)
    {
        using var f = new Match3Fixture(Levels($"MODE 0\nSIZE 5/5\n{limit}\nCOLOR LIMIT 4\nSTARS 900/1800/2700\n"));
        Assert.True(f.PlayUntil(GameState.Playing));
        int sent = 0;
        // Only flowers without a starting piece are counted, which are those of the bonus round.
        f.Board.FlowerSent += (from, _) => { if (from == null) sent++; };
        // With the developer keys on, W wins the level at once, so the whole limit is still
        // unspent when the bonus round starts.
        f.Manager.debugKeys = true;
        f.Input.PressKey(KeyCode.W);
        Assert.True(f.Game.RunUntil(() => f.Manager.currentLevel == 2, 30f));
        Assert.Equal(flowers, sent);
    }

    [Fact]
    public void TheDevelopersKeysDoNothingForPlayers()
    {
        using var f = new Match3Fixture(Levels(string.Format(Small, 20, 900, 1800, 2700)));
        Assert.True(f.PlayUntil(GameState.Playing));
        Assert.False(f.Manager.debugKeys);
        // W is the key that wins the level when developer keys are on; here neither key may change
        // the state or the moves.
        f.Input.PressKey(KeyCode.W).PressKey(KeyCode.L);
        f.Game.Frames(5);
        Assert.Equal(GameState.Playing, f.Manager.gameStatus);
        Assert.Equal(20, f.Manager.Limit);
    }
}
