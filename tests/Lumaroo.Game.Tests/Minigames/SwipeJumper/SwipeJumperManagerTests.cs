/*
 * Exercises the swipe jumper's manager through a running scene: its clock for points, the best
 * score and its line, the game over report, restarts, the key and the continue. A fixture builds
 * the scene, Started brings it into play, and each test then moves time on with Host.Run or
 * Host.Frame and reads manager, player, canvas and saved data. Points depend on elapsed play at
 * one per 1.5 seconds, so the run lengths sit just past a multiple of that. Saved values must be
 * seeded through the before callback, which is handed the player data when the fixture is
 * constructed.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.InfinitJumper;

namespace Lumaroo.Game.Tests.Minigames.SwipeJumper;

/// <summary>The swipe jumper's driver on the real scene: points for time, the best run's line, game overs, restarts and the key.</summary>
public sealed class SwipeJumperManagerTests
{
    [Fact]
    public void A_point_comes_every_one_and_a_half_seconds_of_play_and_a_pause_freezes_the_count()
    {
        using var f = new SwipeJumperFixture().Started();
        f.Hover();
        f.Host.Run(4.6f);
        // 4.6 seconds hold three whole intervals, ending at 1.5, 3.0 and 4.5, with about 0.1 left
        // towards the next point.
        Assert.Equal(3, f.Manager.currentScore);
        Assert.Equal("3", f.Canvas.miniGameUI!.scoreTxt!.text);
        f.Manager.PauseGame(true);
        f.Host.Run(5f);
        Assert.Equal(3, f.Manager.currentScore);
        Assert.True(f.Player.pause);
        Assert.False(f.Player.rb!.simulated);
        f.Manager.PauseGame(false);
        // The fourth point falls due at 6.0 seconds of play, and 4.6 + 1.5 = 6.1 reaches it. Had
        // the five paused seconds counted, the score would already have moved on.
        f.Host.Run(1.5f);
        Assert.Equal(4, f.Manager.currentScore);
    }

    [Fact]
    public void The_best_run_leaves_its_line_where_it_ended_and_the_line_goes_once_the_score_passes_it()
    {
        using var f = new SwipeJumperFixture().Started();
        f.Hover();
        f.Host.Run(3.1f);
        f.PlaceAt(0.5f, 8.25f);
        f.Player.PlayerDie();
        var line = f.Manager.maxScoreLine!;
        Assert.True(line.activeSelf);
        // The line takes only the height of the death, 8.25, and stays at x 0 although the unicorn
        // was at 0.5. The unicorn is then set one unit above the line, at 9.25.
        Assert.Equal(new Vector3(0f, 8.25f, 0f), line.transform.position);
        Assert.Equal("2", f.Manager.maxScoreText!.text);
        Assert.Equal(new Vector3(0f, 9.25f, 0f), f.Player.transform.position);

        f.Manager.StartGame();
        // These 2.1 seconds cover the hold after StartGame and earn nothing: counted as play, they
        // would make 5.2 seconds with the next run and give 3 points instead of 2.
        f.Host.Run(2.1f);
        f.Hover();
        f.Host.Run(3.1f);
        Assert.Equal(2, f.Manager.currentScore);
        // A score of 2 only equals the best, so the line stays; the third point, at 4.5 seconds,
        // beats it and hides the line.
        Assert.True(line.activeSelf);
        f.Host.Run(1.5f);
        Assert.False(line.activeSelf);
        // A shorter run than the best leaves the line where the best one ended.
        f.PlaceAt(0f, 20f);
        f.Player.PlayerDie();
        f.Manager.StartGame();
        f.Host.Run(2.1f);
        f.PlaceAt(0f, 5f);
        f.Player.PlayerDie();
        Assert.Equal(20f, line.transform.position.Y);
    }

    [Fact]
    public void A_game_over_reports_the_run_with_level_minus_one_stores_the_best_and_adds_experience()
    {
        using var f = new SwipeJumperFixture(before: d => d.SetMinigameHightScore(6, 4)).Started();
        f.Hover();
        f.Manager.AddCoin();
        f.Manager.AddCoin();
        f.Host.Run(3.1f);
        // Worked out before the death, because the death itself changes PetExperienceCurrent.
        float expected = f.Data.PetExperienceCurrent + f.Data.MinigameEntertainmentCurrent * 0.25f * f.Data.BoostXP;
        f.Player.PlayerDie();
        f.Host.Frame();
        Assert.True(f.Canvas.IsGameOver);
        // The tuple reads score, best at the start of the run, coins and level. The stored best of
        // 4 beats the 2 points made, so it is also what storage must still hold.
        Assert.Equal((2, 4, 2, -1), f.LastGameOver());
        Assert.True(f.Manager.pause);
        Assert.Equal(4, f.Data.GetMinigameHightScore(6));
        Assert.Equal(expected, f.Data.PetExperienceCurrent, 3);
        // The swipe jumper is not counted among the games played.
        Assert.DoesNotContain(6, f.Data.playerData.minigamesPlayed);
    }

    [Fact]
    public void A_restart_shows_nought_and_compares_the_next_game_over_with_the_best_at_its_start()
    {
        using var f = new SwipeJumperFixture().Started();
        f.Hover();
        f.Host.Run(4.6f);
        f.Player.PlayerDie();
        f.Host.Frame();
        Assert.Equal(3, f.Data.GetMinigameHightScore(6));
        f.Manager.StartGame();
        Assert.Equal(0, f.Manager.currentScore);
        Assert.Equal(3, f.Manager.startMaxScore);
        Assert.Equal("0", f.Canvas.miniGameUI!.scoreTxt!.text);
        Assert.Equal("3", f.Canvas.miniGameUI.maxScoreTxt!.text);
        f.Host.Run(2.1f);
        f.Hover();
        f.Host.Run(6.1f);
        // The running best has already risen to 4 during play, while the game over below still
        // reports 3, the best held in startMaxScore when the run began.
        Assert.Equal(4, f.Manager.maxScore);
        f.Player.PlayerDie();
        f.Host.Frame();
        Assert.Equal((4, 3, 0, -1), f.LastGameOver());
        Assert.Equal(4, f.Data.GetMinigameHightScore(6));
    }

    [Fact]
    public void The_frames_exit_question_closed_over_a_game_over_scores_nothing_and_leaves_the_unicorn_where_it_fell()
    {
        using var f = new SwipeJumperFixture().Started();
        f.Hover();
        f.Host.Run(1.6f);
        f.Player.PlayerDie();
        f.Host.Frame();
        var at = f.Player.transform.position;
        f.Canvas.ExitGamePopup(true);
        f.Canvas.ExitGamePopup(false);
        f.Host.Run(4f);
        // With 1.6 seconds already played, four more would bring the score to 3 if closing the
        // question let the run go on.
        Assert.Equal(1, f.Manager.currentScore);
        Assert.False(f.Player.rb!.simulated);
        Assert.Equal(at, f.Player.transform.position);
    }

    [Fact]
    public void The_key_of_the_day_shows_once_at_the_key_score()
    {
        using var f = new SwipeJumperFixture(before: d => d.SetNewQuest(6)).Started();
        int keys = f.Data.currentQuestData.currentKeysCount;
        // Two short of the key score: the first AddScore ends one below it and gives no key, the
        // second lands on it, and the two after that must not give another.
        f.Manager.currentScore = f.Definition.keyScore - 2;
        f.Manager.AddScore();
        Assert.Equal(keys, f.Data.currentQuestData.currentKeysCount);
        f.Manager.AddScore();
        Assert.Equal(keys + 1, f.Data.currentQuestData.currentKeysCount);
        f.Manager.AddScore();
        f.Manager.AddScore();
        Assert.Equal(keys + 1, f.Data.currentQuestData.currentKeysCount);
    }

    [Fact]
    public void A_continue_launches_the_unicorn_at_full_speed_a_second_later()
    {
        using var f = new SwipeJumperFixture().Started();
        f.Player.PlayerDie();
        f.Host.Frame();
        f.Canvas.ContinueFree();
        f.Host.Frame();
        Assert.False(f.Player.isDead);
        // The continue revives the unicorn at once but keeps it paused, so the launch speed can be
        // read only after the wait.
        Assert.True(f.Player.pause);
        f.Host.Run(1f);
        Assert.False(f.Player.pause);
        Assert.True(f.Player.rb!.velocity.Y > 15f, $"launched at {f.Player.rb.velocity.Y}");
    }
}
