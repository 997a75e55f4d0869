/*
 * Plays whole showers through Bath, which opens the house with the last shower a chosen number of
 * hours back, and checks the shower controller, the player's data and the requests sent to the
 * scripted games service. A shower goes in two stages: patches are rubbed on with the cloth, then
 * taken off, either by RinseByHand, which shrinks them directly, or by the real watering can.
 * Fifteen patches make the pet count as soaped, and rinsing completes a shower only after that.
 * The hours since the last shower decide whether it also pays.
 */
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Scenes.Care;

/// <summary>Washing the pet in the real house's bathroom, at a fixed step of 0.125 s.</summary>
public class BathroomTests
{
    /// <summary>
    /// Bath runs two frames (0.25 s) before the check, too little to carry 9 h 59 min over the
    /// ten-hour mark, so the two cases stand on either side of it.
    /// </summary>
    [Theory]
    [InlineData(9 + 59 / 60.0, false)]
    [InlineData(10.0, true)]
    public void AShowerPaysOnlyOnceTenWholeHoursHavePassed(double hours, bool pays)
    {
        using var bath = new Bath(hours);
        Assert.Equal(pays, bath.Shower.canDoShower);
    }

    /// <summary>Soaps the pet with 15 patches over exactly 72 frames of soaping (9 s), the last frame's rub reaching the soaped mark.</summary>
    static void SoapNineSeconds(Bath bath)
    {
        // The points must be taken before the cloth moves; each lies far enough from the others to
        // make its own patch, so the number of points rubbed is the number of patches.
        var points = bath.BodyPoints();
        Assert.True(points.Count >= 16, $"only {points.Count} places on the pet");
        bath.TakeCloth();
        // Each place: one frame makes a patch, four more grow it from 0.25 to 0.5; a sixth would earn nothing.
        bath.RubAt(points.Take(14), framesEach: 5);
        // 14 places x 5 frames = 70, and these 2 make 72; 72 x 0.125 s = 9 s.
        bath.RubAt(points.Skip(14).Take(1), framesEach: 2);
        Assert.Equal(15, bath.Shower.GetBubbleCount());
        // The next rub sees fifteen and counts the pet as soaped; it grows nothing more.
        bath.RubAt(points.Skip(14).Take(1), framesEach: 4);
        bath.Release();
    }

    /// <summary>
    /// Takes off the showing patches without the can, then runs one frame so the shower can respond
    /// to the bare pet.
    /// </summary>
    static void RinseByHand(Bath bath)
    {
        // The list is fixed before shrinking starts, because shrinking a patch can switch it off
        // and so change what the filter would yield. A decrease of 1 exceeds the 0.5 that five
        // frames of rubbing give.
        foreach (var patch in bath.Shower.bubbleChankPool.Where(p => p.gameObject.activeSelf).ToList()) patch.DecreaseSize(1f);
        bath.House.Game.Frames(1);
    }

    /// <summary>
    /// Follows one paying shower in order: soaping gathers the experience, but it reaches the pet,
    /// along with the other rewards, only once the last patch is gone.
    /// </summary>
    [Fact]
    public void ARewardedShowerPaysItsExperienceTwentyEntertainmentAndTenCoinsAndRenewsTheShower()
    {
        using var bath = new Bath(12, d =>
        {
            d.MinigameEntertainmentCurrent = 30f;
            d.ShowerCurrent = 10f;
        });
        var data = bath.Data;
        int coins = data.PlayerGold;
        float exp = data.PetExperienceCurrent;
        SoapNineSeconds(bath);
        Assert.True(bath.Shower.canWash);
        Assert.True(bath.Shower.isSoapingComplete);
        Assert.True(bath.Shower.coinRiseAnim!.isPlaying);
        // One point for each second of soaping. The four extra frames at the end of
        // SoapNineSeconds add nothing, and 0.125 is exact in binary, so the comparison needs no
        // tolerance.
        Assert.Equal(9f, bath.Shower.expAccumulating);

        // Read before the rinse, as the stored shower time must equal it exactly.
        long when = GameClock.NowBinary;
        RinseByHand(bath);
        Assert.Equal(0, bath.Shower.GetBubbleCount());
        Assert.Equal(exp + 9f * data.playerData.boostXP, data.PetExperienceCurrent, 3);
        Assert.Equal(50f, data.MinigameEntertainmentCurrent);
        Assert.Equal(coins + 10, data.PlayerGold);
        Assert.Equal(data.ShowerMax, data.ShowerCurrent);
        Assert.Equal(when, data.LastShowerTimeBinary);
        Assert.False(bath.Shower.canDoShower);
        Assert.True(bath.Shower.coinRiseAnim.isPlaying);
        // Exactly one request may match; a shower completed twice would fail here.
        Assert.Single(bath.Games.Requests, r => r.Kind == "increment" && r.Id == AchievementIds.WashPet && r.Value == 1);
        Assert.Empty(bath.House.Errors);
    }

    /// <summary>
    /// Three hours is too soon for a reward, yet the washing itself still counts.
    /// </summary>
    [Fact]
    public void AShowerWithinTenHoursFillsTheNeedAndRenewsTheTimeButPaysNothing()
    {
        using var bath = new Bath(3);
        var data = bath.Data;
        int coins = data.PlayerGold;
        float exp = data.PetExperienceCurrent;
        float fun = data.MinigameEntertainmentCurrent;
        SoapNineSeconds(bath);
        Assert.True(bath.Shower.canWash);
        // canWash shows that the patches suffice for rinsing; isSoapingComplete stays false here
        // because this shower cannot pay.
        Assert.False(bath.Shower.isSoapingComplete);
        Assert.Equal(0f, bath.Shower.expAccumulating);
        long when = GameClock.NowBinary;
        RinseByHand(bath);
        Assert.Equal(coins, data.PlayerGold);
        Assert.Equal(exp, data.PetExperienceCurrent);
        Assert.Equal(fun, data.MinigameEntertainmentCurrent);
        Assert.Equal(data.ShowerMax, data.ShowerCurrent);
        Assert.Equal(when, data.LastShowerTimeBinary);
        // The achievement advances even for a shower without a reward.
        Assert.Single(bath.Games.Requests, r => r.Id == AchievementIds.WashPet);
    }

    [Fact]
    public void NoTwentySixthPatchIsMadeAndRubbingThenEarnsNothing()
    {
        using var bath = new Bath(12);
        var points = bath.BodyPoints();
        Assert.True(points.Count >= 26, $"only {points.Count} places on the pet");
        bath.TakeCloth();
        bath.RubAt(points.Take(26));
        Assert.Equal(25, bath.Shower.GetBubbleCount());
        Assert.Equal(25, bath.Shown);
        // The timer is added to the gathered experience so that a rub which only moved the timer
        // on would be noticed too.
        float earned = bath.Shower.expAccumulating + bath.Shower.expTimer;
        // These patches have had one frame of rubbing each, well short of full size, so their size
        // is not what stops the earning. The 24 frames last 3 s, long enough for any gain to show.
        bath.RubAt(points.Take(3), framesEach: 8);
        Assert.False(bath.Shower.isSoaping);
        Assert.Equal(earned, bath.Shower.expAccumulating + bath.Shower.expTimer);
    }

    /// <summary>
    /// Ten patches are five short of the soaped mark, so taking them off must leave the need, the
    /// stored time and the right to a reward as they were.
    /// </summary>
    [Fact]
    public void RinsingBeforeFifteenPatchesTakesThemOffButCompletesNothing()
    {
        using var bath = new Bath(12);
        var data = bath.Data;
        long last = data.LastShowerTimeBinary;
        bath.TakeCloth();
        bath.RubAt(bath.BodyPoints().Take(10));
        bath.Release();
        RinseByHand(bath);
        Assert.Equal(0, bath.Shown);
        // Bath starts this need at 20.
        Assert.Equal(20f, data.ShowerCurrent);
        Assert.Equal(last, data.LastShowerTimeBinary);
        Assert.True(bath.Shower.canDoShower);
        Assert.DoesNotContain(bath.Games.Requests, r => r.Id == AchievementIds.WashPet);
    }

    /// <summary>
    /// Leaving between soaping and rinsing abandons the shower: nothing gathered may carry over
    /// into the next visit.
    /// </summary>
    [Fact]
    public void LeavingWhileSoapedPutsTheDirtBackDropsTheExperienceAndHidesEveryPatch()
    {
        using var bath = new Bath(12);
        SoapNineSeconds(bath);
        Assert.True(bath.Shower.isSoapingComplete);
        bath.House.Switcher.SwitchRoom(nameof(RoomType.Toilet));
        bath.House.Game.Frames(1);
        Assert.False(bath.Shower.isSoapingComplete);
        Assert.Equal(0f, bath.Shower.expAccumulating);
        Assert.Equal(0, bath.Shown);
        // Each pooled patch must hang under the shower again, ready for reuse, and not stay
        // attached to the pet.
        Assert.All(bath.Shower.bubbleChankPool, p => Assert.Same(bath.Shower.transform, p.transform.parent));
        Assert.Equal(1f, EngineObject.FindObjectOfType<Lumaroo.Scenes.PetFigure>()!.skinMaterial!.GetFloat("_UseDirt"));

        // The next visit starts over and can still pay.
        bath.House.Switcher.SwitchRoom(nameof(RoomType.Bathroom));
        bath.House.Game.Frames(1);
        Assert.Equal(0, bath.Shower.GetBubbleCount());
        // The shower was never completed, so its last time is still twelve hours back.
        Assert.True(bath.Shower.canDoShower);
    }

    [Fact]
    public void TheHelperHandShowsItsDelayAndTwoPointSixSecondsAfterTheLastPatchWithTheCanDownAndAPressHidesIt()
    {
        using var bath = new Bath(3);
        var hand = bath.Shower.helperHand!;
        bath.TakeCloth();
        bath.RubAt(bath.BodyPoints().Take(3));
        bath.Release();
        RinseByHand(bath);
        // The hand is checked 0.25 s (two frames) before it is due and 0.25 s after, which leaves
        // room for rounding to whole frames.
        float due = bath.Shower.delayBeforeHelperHand + 2.6f;
        bath.House.Game.Run(due - 0.25f);
        Assert.False(hand.activeSelf);
        bath.House.Game.Run(0.5f);
        Assert.True(hand.activeSelf);
        bath.House.Input.Press(new System.Numerics.Vector2(540f, 900f)).Release();
        bath.House.Game.Frames(2);
        Assert.False(hand.activeSelf);
        // Waiting out the full delay once more shows that the press does not merely restart the
        // countdown.
        bath.House.Game.Run(due + 1f);
        Assert.False(hand.activeSelf);
    }

    [Fact]
    public void TheDuckSqueaksWhenTapped()
    {
        using var bath = new Bath(3);
        var duck = bath.Shower.duckColl!.transform;
        // The tap lands 0.2 above the duck's own position.
        bath.House.Input.Press(Bath.Screen(duck.position + new System.Numerics.Vector3(0f, 0.2f, 0f))).Release();
        bath.House.Game.Frames(1);
        Assert.True(bath.Shower.duckAnim!.isPlaying);
        Assert.True(CareSounds.Sounding(17));
    }

    /// <summary>
    /// The only shower here rinsed by dragging the can, so it also covers water meeting patches.
    /// Sixteen places give one patch more than the mark needs.
    /// </summary>
    [Fact]
    public void RubbingAndRinsingWithTheRealCanUntilCleanCompletesTheShower()
    {
        using var bath = new Bath(12);
        var data = bath.Data;
        int coins = data.PlayerGold;
        bath.TakeCloth();
        bath.RubAt(bath.BodyPoints().Take(16), framesEach: 2);
        bath.Release();
        Assert.True(bath.Shower.canWash);
        Assert.False(CareSounds.Sounding(1));

        // RinseAll gives up after 20 s (160 frames) and lets go of the can either way, so the
        // count of patches below tells a clean pet from a timeout.
        bath.RinseAll();
        Assert.Equal(0, bath.Shown);
        Assert.Equal(coins + 10, data.PlayerGold);
        Assert.Equal(data.ShowerMax, data.ShowerCurrent);
        Assert.False(bath.Shower.watercanMovement!.IsInUse());
        Assert.Empty(bath.House.Errors);
    }
}
