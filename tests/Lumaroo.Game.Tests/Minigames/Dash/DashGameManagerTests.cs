/*
 * Follows a run through the game manager: scoring by time, death, game over, continue, quitting
 * and leaving. The tests share one timeline. A run starts about two seconds in, game over comes
 * five seconds after a death, and a continue sets the runner going again a second later. The waits
 * are chosen to fall just before or just after those moments, so changing any of these delays
 * means revisiting the numbers here. Coins and best scores are read back from the player data, the
 * rest from the manager and the canvas.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.UnicornDash;

namespace Lumaroo.Game.Tests.Minigames.Dash;

public class DashGameManagerTests
{
    /// <summary>
    /// On foot a point takes about five seconds, so 12 seconds give 2 with some time left over. The
    /// winged form earns 4 in the same time, and the umbrella needs only 5.2 seconds for 2.
    /// </summary>
    [Theory]
    [InlineData(PlayerMode.Normal, 12f, 2)]
    [InlineData(PlayerMode.Pegas, 12f, 4)]
    [InlineData(PlayerMode.Umbrella, 5.2f, 2)]
    public void Time_survived_scores_by_the_form(PlayerMode mode, float seconds, int score)
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        if (mode != PlayerMode.Normal)
        {
            f.PortalInto(mode, f.X + 1.5f);
            f.Host.Run(0.2f);
            Assert.Equal(f.Manager.GetPlayerByMode(mode), f.Manager.currentPlayer);
        }
        // Drops the time gathered before and during the change of form, so the wait below counts
        // from zero at the new form's rate.
        f.Manager.timer = 0f;
        f.Host.Run(seconds);
        Assert.Equal(score, f.Manager.currentScore);
        Assert.Equal(score.ToString(), f.Canvas.miniGameUI!.scoreTxt!.text);
    }

    [Fact]
    public void After_a_continue_nothing_scores_until_the_runner_is_past_where_it_died()
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        f.RunTo(40f);
        f.Cube.Dead();
        float deathX = f.Manager.playerDiePosX;
        // RunTo stops on the first frame at or past 40, so the death may lie up to a frame's
        // travel beyond it.
        Assert.InRange(deathX, 40f, 40.5f);
        f.Host.Run(5.1f);
        Assert.True(f.Canvas.IsGameOver);
        int score = f.Manager.currentScore;

        f.Canvas.ContinueFree();
        f.Host.Frame();
        // Back at the start of the newest chunk it had passed (chunks of 36 from -6: the one at 30).
        Assert.Equal(30f, f.X, 1);
        // At 35 the runner is moving again but still short of its death point, so a standing timer
        // here is not just the wait after the continue.
        f.RunTo(35f);
        float timer = f.Manager.timer;
        // The 0.3 leaves room for RunTo to overshoot by part of a step without crossing the death
        // point.
        f.RunTo(deathX - 0.3f);
        Assert.Equal(timer, f.Manager.timer);
        // Past the latest possible death point of 40.5, so the timer must be moving again.
        f.RunTo(41f);
        Assert.True(f.Manager.timer > timer);
        f.Host.Run(5f);
        Assert.Equal(score + 1, f.Manager.currentScore);
    }

    [Fact]
    public void The_game_over_comes_five_seconds_after_death_and_never_while_the_exit_question_is_open()
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        f.Host.Run(1f);
        f.Cube.Dead();
        f.Host.Run(4.9f);
        Assert.False(f.Canvas.IsGameOver);
        f.Host.Run(0.2f);
        Assert.True(f.Canvas.IsGameOver);
        Assert.True(f.Manager.isGameOver);

        using var g = new DashFixture(emptyRoad: true).Running();
        g.Cube.Dead();
        g.Host.Run(1f);
        g.Canvas.ExitGamePopup(true);
        // Nine seconds after the death in all, far beyond the usual five, and the open question
        // still holds the game over back.
        g.Host.Run(8f);
        Assert.False(g.Canvas.IsGameOver);
        g.Canvas.ExitGamePopup(false);
        // Two frames are enough: closing the question does not start the five seconds over.
        g.Host.Frames(2);
        Assert.True(g.Canvas.IsGameOver);
    }

    [Fact]
    public void Nothing_from_the_frame_sets_a_dead_runner_going_before_its_game_over()
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        f.Cube.Dead();
        f.Host.Frame();
        // A closed exit question and a regained focus both resume the frame's game.
        f.Canvas.ExitGamePopup(true);
        f.Canvas.ExitGamePopup(false);
        f.Canvas.PauseGame(false);
        f.Host.Run(1f);
        Assert.True(f.Manager.pause);
        Assert.True(f.Cube.pause);
        Assert.False(f.Cube.gameObject.activeSelf);
        int score = f.Manager.currentScore;
        // About four seconds since the death, still short of the game over, so a score change here
        // could only come from a dead runner.
        f.Host.Run(3f);
        Assert.Equal(score, f.Manager.currentScore);

        // A continue does set it going again, a second later.
        f.Host.Run(2f);
        f.Canvas.ContinueFree();
        f.Host.Run(1.1f);
        Assert.False(f.Manager.pause);
        Assert.True(f.Cube.gameObject.activeSelf);
        float x = f.X;
        f.Host.Run(0.5f);
        Assert.True(f.X > x + 4f);
    }

    /// <summary>
    /// Traced by case: with no death, quitting pays all 4. After a game over the 4 are already
    /// paid, so quitting adds 0. With a continue, 4 were paid at the game over and the 3 collected
    /// since are paid on quitting.
    /// </summary>
    [Theory]
    [InlineData(false, false, 4, 4)]
    [InlineData(true, false, 4, 0)]
    [InlineData(true, true, 7, 3)]
    public void Quitting_mid_run_pays_the_coins_no_game_over_has_paid(bool died, bool continued, int coins, int paidOnQuit)
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        int firstCoins = continued ? 4 : coins;
        for (int i = 0; i < firstCoins; i++) f.Manager.AddCoin();
        if (died)
        {
            f.Cube.Dead();
            f.Host.Run(5.1f);
        }
        // Read after the game over has paid, so only what quitting adds is measured.
        int goldBefore = f.Data.PlayerGold;
        float funBefore = f.Data.MinigameEntertainmentCurrent;
        if (continued)
        {
            f.Canvas.ContinueFree();
            f.Host.Frame();
            for (int i = firstCoins; i < coins; i++) f.Manager.AddCoin();
            // Read again after the continue, leaving its own effect on the balance out of the
            // comparison.
            goldBefore = f.Data.PlayerGold;
            funBefore = f.Data.MinigameEntertainmentCurrent;
        }
        f.Host.Host.Quit();
        Assert.Equal(goldBefore + paidOnQuit, f.Data.PlayerGold);
        // Entertainment stays as it was only where the game over had already closed the run;
        // quitting a live or continued run changes it.
        Assert.Equal(died && !continued, f.Data.MinigameEntertainmentCurrent == funBefore);
    }

    [Fact]
    public void A_death_marks_a_best_run_and_stores_it()
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        // Just over ten seconds at about five seconds a point gives the 2 expected below.
        f.Host.Run(10.1f);
        f.Cube.Dead();
        var line = f.Manager.maxScoreLine!;
        Assert.True(line.activeSelf);
        Assert.Equal(f.Manager.playerDiePosX, line.transform.position.X);
        Assert.Equal("2", f.Manager.maxScoreText!.text);
        // Already stored at death, before the game over has come.
        Assert.Equal(2, f.Data.GetMinigameHightScore(f.Definition.id));
        f.Host.Run(5.1f);
        Assert.Equal(-1, f.Manager.currentLevel);
    }

    [Fact]
    public void A_mode_outside_the_three_logs_and_gives_no_form()
    {
        using var f = new DashFixture(emptyRoad: true);
        // C# lets any integer be cast to an enum, so 7 reaches the method without naming a form;
        // the result is null plus a log line, not an exception.
        Assert.Null(f.Manager.GetPlayerByMode((PlayerMode)7));
        Assert.Contains(f.Host.Log.Messages(), m => m.Contains("No mode: 7"));
    }

    [Fact]
    public void The_run_is_played_on_its_side_and_leaving_turns_the_screen_back_with_the_usual_gravity()
    {
        using var f = new DashFixture(emptyRoad: true).Running();
        Assert.True(Screen.IsLandscape);
        // Leaves the world upside down, so the later check shows that exiting restores gravity and
        // does not merely find it unchanged.
        Physics2D.gravity = -Physics2D.gravity;
        f.Canvas.ExitGame();
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        Assert.False(Screen.autorotateToLandscapeLeft);
        Assert.Equal(Physics2D.DefaultGravity, Physics2D.gravity);
        Assert.Contains(f.Host.Log.Messages(), m => m == "Exit Minigame Portrait");
        // Orientation and gravity are back at once, but the home scene is reached only after some
        // frames, hence the wait of up to ten seconds.
        Assert.True(f.Host.RunUntil(() => SceneManager.GetActiveScene().name == Lumaroo.Scenes.HomeScene.Name, 10f));
    }
}
