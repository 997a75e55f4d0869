/*
 * Follows rewarded adverts from loading, through showing, to the events the game hears, with
 * AdsGame supplying the services and a simulated network. Network callbacks come on other threads
 * and only set static flags on AdMobRewardVideo; the next frame turns the flags into events of the
 * slot being shown. Slots sit in a static list that is null until one is set up and grows as
 * further ones are. What a test finds there depends on whether the services were started and the
 * tutorial completed.
 */
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Ads;

public class RewardedVideoTests
{
    const int FoodShop = 6;

    /// <summary>
    /// The order is rewarded, closed, opening, whatever order the network used. Listeners may
    /// therefore rely on the reward being handled before the close.
    /// </summary>
    [Fact]
    public void FlagsNotedInOneFrameBecomeEventsInTheFixedOrderOnTheMainThread()
    {
        using var ads = new AdsGame();
        var slot = ads.Videos.rewardVideos[FoodShop];
        var order = new List<string>();
        int mainThread = Environment.CurrentManagedThreadId;
        // Set inside the closed handler, because the state must be sampled at that moment; by the
        // end of the frame it could have changed.
        bool reloadedFirst = false;
        slot.onAdOpening += () => order.Add("opening");
        slot.onAdRewarded += () => order.Add("rewarded");
        slot.onAdClosed += () =>
        {
            order.Add("closed");
            // The same slot already has a new advert on its way.
            reloadedFirst = ads.RewardedOfSlot(FoodShop).State == AdvertState.Loading;
        };
        slot.onAdLoaded += () => order.Add("loaded");

        Assert.True(AdMobRewardVideo.IsVideoLoaded(FoodShop));
        AdMobRewardVideo.ShowRewardVideo(FoodShop);
        Assert.True(AdMobRewardVideo.showingRewardedVideo);
        Assert.Equal(FoodShop, AdMobRewardVideo.idShowing);
        // Between two frames the network opens, pays and closes: only flags are set.
        ads.Network.WatchToEnd();
        Assert.Empty(order);
        Assert.True(AdMobRewardVideo.Rewarded && AdMobRewardVideo.Closed && AdMobRewardVideo.Opening);
        // Shows that the callbacks really ran on other threads, which is why they may set flags
        // but not raise events themselves.
        Assert.DoesNotContain(mainThread, ads.Network.CallbackThreads);

        ads.Game.Frame();
        Assert.Equal(new[] { "rewarded", "closed", "opening" }, order);
        Assert.True(reloadedFirst);
        // The replacement advert was still loading when the first one closed, so its loaded event
        // arrives a frame later and comes last in the list.
        ads.Game.Frame();
        Assert.Equal("loaded", order[^1]);
        Assert.True(AdMobRewardVideo.IsVideoLoaded(FoodShop));
    }

    /// <summary>
    /// Slot 1 is the level-up slot. The single rewarded entry in the load log shows that the other
    /// slots were not even requested.
    /// </summary>
    [Fact]
    public void TheFirstSceneBeforeTheTutorialLoadsOnlyTheLevelUpSlot()
    {
        using var ads = new AdsGame(tutorialComplete: false);
        var rewarded = ads.Network.LoadLog.Where(l => l.format == AdFormat.Rewarded).ToList();
        Assert.Single(rewarded);
        Assert.NotNull(AdMobRewardVideo.rewardedAd![1]);
        Assert.True(ads.Videos.IsVideoOnLevelUpLoaded());
        Assert.False(AdMobRewardVideo.IsVideoLoaded(0));
    }

    /// <summary>
    /// RewardedOfSlot shows the load state alone, while IsVideoLoaded also weighs the daily count,
    /// so it can be false for a loaded advert.
    /// </summary>
    [Fact]
    public void WithTheDailyCapReachedNoSlotIsOfferedThoughAllAreLoaded()
    {
        using var ads = new AdsGame(new() { ["abTest_rewardedVideoCapping"] = "5" });
        ads.Manager.TimesRewardedVideosWasWatchedPerDay = 5;
        for (int slot = 0; slot <= 7; slot++)
        {
            Assert.True(ads.RewardedOfSlot(slot).IsLoaded);
            Assert.False(AdMobRewardVideo.IsVideoLoaded(slot));
        }
        // Lowering the count to 4 brings the offer back without a new load, so the cap is checked
        // at each query.
        ads.Manager.TimesRewardedVideosWasWatchedPerDay = 4;
        Assert.True(AdMobRewardVideo.IsVideoLoaded(7));
    }

    /// <summary>
    /// Covers two states: no list at all, and a list of eight slots where -1 and 42 lie outside 0
    /// to 7. Queries answer false, and a show request leaves showingRewardedVideo unset.
    /// </summary>
    [Fact]
    public void ASlotOutsideTheListIsNotLoadedNeverAFailure()
    {
        // Before any slot is set up there is no list at all.
        using var ads = new AdsGame(startServices: false);
        Assert.Null(AdMobRewardVideo.rewardedAd);
        Assert.False(AdMobRewardVideo.IsVideoLoaded(7));
        Assert.False(AdsController.IsVideoLoaded(3));
        AdMobRewardVideo.ShowRewardVideo(7);
        Assert.False(AdMobRewardVideo.showingRewardedVideo);

        ads.StartServices();
        Assert.Equal(8, AdMobRewardVideo.maxValue);
        Assert.False(AdMobRewardVideo.IsVideoLoaded(-1));
        Assert.False(AdMobRewardVideo.IsVideoLoaded(42));
        AdMobRewardVideo.ShowRewardVideo(42);
        AdMobRewardVideo.PrecacheRewardVideo(42);
        Assert.False(AdMobRewardVideo.showingRewardedVideo);
        Assert.True(ads.Log.Contains("There is no rewarded slot 42", LogLevel.Error));
        // Looks for an exception that was caught and logged, which would not fail the test by
        // itself.
        Assert.DoesNotContain(ads.Log.Entries, e => e.Message.Contains("IndexOutOfRange", StringComparison.Ordinal));
    }

    /// <summary>
    /// The list starts with 7 places, for slots 0 to 6. Precaching slot 7 must lengthen it to 8
    /// before the advert can be stored.
    /// </summary>
    [Fact]
    public void ASlotAskedForBeforeItIsSetUpGetsItsPlace()
    {
        using var ads = new AdsGame(tutorialComplete: false);
        Assert.Equal(7, AdMobRewardVideo.rewardedAd!.Length);
        AdMobRewardVideo.PrecacheRewardVideo(7);
        ads.Game.Frame();
        Assert.Equal(8, AdMobRewardVideo.rewardedAd!.Length);
        Assert.True(ads.RewardedOfSlot(7).IsLoaded);
    }

    [Fact]
    public void AFailedLoadLeavesTheSlotEmptyUntilTheNextSceneSetsItUpAgain()
    {
        // Counts rewarded loads only, because the format is tested first and the increment is
        // skipped for other formats. Counts 0 to 7 fail, one for each slot, and the ninth load
        // succeeds.
        int failures = 0;
        // The first load of every slot finds nothing; later ones succeed.
        using var ads = new AdsGame(network: n => n.LoadFails = a => a.Format == AdFormat.Rewarded && failures++ < 8);
        var failedThisTime = ads.RewardedOfSlot(2);
        Assert.Equal(AdvertState.FailedToLoad, failedThisTime.State);
        Assert.False(AdMobRewardVideo.IsVideoLoaded(2));

        // The new scene brings its own player data, and loading it is what sets the slots up
        // again; nothing retries before that.
        ads.Game.Host.RegisterScene("House", _ => new GameObject("PlayerData").AddComponent<PlayerDataManager>());
        SceneManager.LoadScene("House");
        ads.Game.Frames(3);
        Assert.True(AdMobRewardVideo.IsVideoLoaded(2));
        // The slot receives a fresh advert, and the failed one is destroyed and not reused.
        Assert.NotSame(failedThisTime, ads.RewardedOfSlot(2));
        Assert.True(failedThisTime.IsDestroyed);
    }

    /// <summary>
    /// Calls the set-up of one slot directly, without the services. It must log an error and return
    /// before asking the network for anything.
    /// </summary>
    [Fact]
    public void BeforeTheAnalyticsServiceIsUpASlotIsNotSetUp()
    {
        using var ads = new AdsGame(startServices: false);
        ads.Videos.rewardVideos[0].AdMobRewardVideoInitialisation();
        Assert.True(ads.Log.Contains("InterstitialAds firebase not initialized", LogLevel.Error));
        Assert.DoesNotContain(ads.Network.LoadLog, l => l.format == AdFormat.Rewarded);
    }
}
