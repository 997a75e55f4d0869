/*
 * Plays the endless jumper's manager on its real scene, placing the unicorn at chosen heights
 * instead of waiting for it to bounce there. Most tests use an empty world, so no generated
 * platform, coin or enemy disturbs the numbers. The manager turns height into score, best and key;
 * Die ends a run and StartGame begins the next, carrying the best over. The last test follows
 * coins through death, continue and quit to show that they are paid once.
 */
using Lumaroo.Minigames.Jumpers.EndlessJumper;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Minigames.Jumper;

/// <summary>The jumper's driver on the real scene: score by height, the record line, restarts, the key, the control choice and the pay-back on quitting.</summary>
public sealed class JumpGameManagerTests
{
    /// <summary>
    /// The height is cut to a whole number before it is multiplied: 7.9 becomes 7, times 3 gives
    /// 21, where multiplying first would give 23. A height of 0.6 therefore scores nothing with any
    /// multiplier.
    /// </summary>
    [Theory]
    [InlineData(7.9f, 3, 21)]
    [InlineData(12.99f, 1, 12)]
    [InlineData(0.6f, 2, 0)]
    [InlineData(40.4f, 5, 200)]
    public void The_score_is_the_multiplier_times_the_whole_height_and_falling_never_lowers_it(float y, int multiplier, int score)
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        f.Manager.scoreMultiplier = multiplier;
        f.PlaceAt(0f, y);
        Assert.Equal(score, f.Manager.score);
        Assert.Equal(score.ToString(), f.Canvas.miniGameUI!.scoreTxt!.text);
        f.PlaceAt(0f, y - 3f);
        Assert.Equal(score, f.Manager.score);
    }

    [Fact]
    public void Every_new_best_advances_the_height_achievement_by_one_step()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var service = (ScriptedGamesService)f.Host.Host.Services.Get<IGamesService>()!;
        int Steps() => service.Requests.Count(r => r.Id == JumpGameManager.HeightAchievement);
        f.PlaceAt(0f, 3.5f);
        // Going from 3 to 5 is two units higher but a single new best, so it adds one request, not
        // two.
        f.PlaceAt(0f, 5.2f);
        Assert.Equal(2, Steps());
        f.PlaceAt(0f, 4.5f);
        Assert.Equal(2, Steps());
    }

    /// <summary>
    /// The height 8.4 counts as 8, and that is where the line stands in the next run. At 7.5 it
    /// stays, at 8.1 it goes.
    /// </summary>
    [Fact]
    public void After_a_death_the_record_line_stands_at_that_height_and_goes_once_passed()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        f.PlaceAt(0f, 8.4f);
        f.Player.Die(null, null, 1f);
        Assert.False(f.Manager.recordLine!.activeSelf);
        f.Manager.StartGame();
        // The line is checked after a frame of the new run, as StartGame alone is not relied on to
        // show it.
        f.Host.Frame();
        Assert.True(f.Manager.recordLine.activeSelf);
        Assert.Equal(8f, f.Manager.recordLine.transform.position.Y);
        Assert.Equal("8", f.Manager.recordScoreText!.text);
        f.PlaceAt(0f, 7.5f);
        Assert.True(f.Manager.recordLine.activeSelf);
        f.PlaceAt(0f, 8.1f);
        Assert.False(f.Manager.recordLine.activeSelf);
    }

    [Fact]
    public void A_restart_shows_nought_and_the_best_and_compares_with_the_best_at_its_start()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        f.PlaceAt(0f, 10.2f);
        f.Player.Die(null, null, 1f);
        // The best is already stored by the death, before the next run begins.
        Assert.Equal(10, f.Data.GetMinigameHightScore(f.Definition.id));
        f.Manager.StartGame();
        Assert.Equal(0, f.Manager.score);
        Assert.Equal(10, f.Manager.startMaxScore);
        Assert.Equal("0", f.Canvas.miniGameUI!.scoreTxt!.text);
        Assert.Equal("10", f.Canvas.miniGameUI.maxScoreTxt!.text);
        f.Host.Frame();
        f.PlaceAt(0f, 12.5f);
        Assert.Equal(12, f.Manager.maxScore);
        // The report of this run still measures against the 10 it set out to beat.
        Assert.Equal(10, f.Manager.startMaxScore);
    }

    /// <summary>
    /// Half a unit short of the key score nothing is given. Passing it adds one key and ends the
    /// quest for game 5, which is why climbing four units further adds no second one.
    /// </summary>
    [Fact]
    public void The_key_of_the_day_shows_once_at_the_key_score()
    {
        using var f = new JumperFixture(emptyWorld: true, before: d => d.SetNewQuest(5)).Started();
        int keys = f.Data.currentQuestData.currentKeysCount;
        f.PlaceAt(0f, f.Definition.keyScore - 0.5f);
        Assert.Equal(keys, f.Data.currentQuestData.currentKeysCount);
        f.PlaceAt(0f, f.Definition.keyScore + 0.2f);
        Assert.Equal(keys + 1, f.Data.currentQuestData.currentKeysCount);
        Assert.False(f.Data.currentQuestData.IsMinigameHasQuest(5));
        f.PlaceAt(0f, f.Definition.keyScore + 4f);
        Assert.Equal(keys + 1, f.Data.currentQuestData.currentKeysCount);
    }

    /// <summary>
    /// The choice is marked as made when the panel is shown, not when a control is picked, so a
    /// later run does not ask again. The player stays paused until the panel is hidden.
    /// </summary>
    [Fact]
    public void The_control_choice_is_offered_at_the_first_run_only_and_stored()
    {
        using var f = new JumperFixture(controlChosen: false, emptyWorld: true).Started();
        Assert.True(f.Manager.controlTypePanel!.activeSelf);
        Assert.True(f.Player.pause);
        Assert.Equal(1, Preferences.GetInt(JumpGameManager.ControlTypeChosenKey));
        // One call has to reach three places: the saved data, the player and the tutorial, which
        // stops explaining the gyroscope for type 1.
        f.Manager.SetControlType(1);
        f.Manager.HideControlTypePanel();
        Assert.False(f.Player.pause);
        Assert.Equal(1, f.Data.EndlessJumperControlType);
        Assert.Equal(1, f.Player.controlType);
        Assert.False(JumpTutorialManager.instace!.controlByGyroscope);
        // Out of the pause the unicorn falls and bounces again.
        float y = f.Player.transform.position.Y;
        f.Host.Run(0.3f);
        Assert.NotEqual(y, f.Player.transform.position.Y);
        f.Player.Die(null, null, 1f);
        f.Manager.StartGame();
        Assert.False(f.Manager.controlTypePanel.activeSelf);
    }

    /// <summary>
    /// Without a death all 4 coins are paid on quitting. A death has already paid its 4, so
    /// quitting adds 0; after a continue with 7 in total, only the 3 gathered since are still owed.
    /// </summary>
    [Theory]
    [InlineData(false, false, 4, 4)]
    [InlineData(true, false, 4, 0)]
    [InlineData(true, true, 7, 3)]
    public void Quitting_mid_run_pays_the_coins_no_game_over_has_paid(bool died, bool continued, int coins, int paidOnQuit)
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        int firstCoins = continued ? 4 : coins;
        f.Player.GetCoin(f.Player.transform.position);
        // GetCoin has already counted one, so the rest are added here: for 4 coins, 1 and then 3.
        f.Manager.GetCoins(f.Player.transform.position, firstCoins - 1);
        if (died)
        {
            f.Player.Die(null, null, 1f);
            f.Host.Frame();
        }
        int goldBefore = f.Data.PlayerGold;
        float funBefore = f.Data.MinigameEntertainmentCurrent;
        if (continued)
        {
            f.Canvas.ContinueFree();
            f.Host.Frame();
            f.Manager.GetCoins(f.Player.transform.position, coins - firstCoins);
            // Both starting values are read again after the continue, so that the comparison below
            // measures only what quitting adds.
            goldBefore = f.Data.PlayerGold;
            funBefore = f.Data.MinigameEntertainmentCurrent;
        }
        f.Host.Host.Quit();
        Assert.Equal(goldBefore + paidOnQuit, f.Data.PlayerGold);
        // Fun stays the same only when the run had already ended at its death; quitting a live or
        // continued run still changes it.
        Assert.Equal(died && !continued, f.Data.MinigameEntertainmentCurrent == funBefore);
    }
}
