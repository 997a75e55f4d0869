/*
 * Checks the home scene's advert placements: rewarded videos, interstitials and the top banner.
 * Tests raise the game's static events for rooms, lights, panels and levels, or call AdsController
 * directly, then finish the advert through the scripted network. Results are read from ShowLog,
 * the analytics events, the player's counters and the position of a shifted interface item. Frames
 * must run after an advert closes, because its replacement arrives only at the next one. Tests
 * about late banners hold the loads and complete them by hand.
 */
using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;
using Lumaroo.Rooms;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Ads;

public class HomePlacementTests
{
    /// <summary>
    /// The rewarded-video slot these tests ask for. It must be the same in IsVideoLoaded and
    /// ShowRewardVideo, since each slot has its own advert.
    /// </summary>
    const int FoodShop = 6;
    /// <summary>
    /// Error text logged when a video ends with no starter waiting; in English, "Someone without
    /// rights started watching a video. Check!" It is compared with the log, so it has to stay in
    /// Russian.
    /// </summary>
    const string NoStarter = "Кто то без прав начал просмотр видео. Проверить!";

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void AWatchedVideoPaysItsScreenOnceAndCountsForTheFirstThreeDays(int daysSinceFirstLaunch, bool early)
    {
        using var ads = new AdsGame();
        ads.Home();
        // The extra hour puts each case clearly past its day boundary: 2 days give 49 hours, still
        // under the 72 of three days, and 3 days give 73, just over.
        ads.Game.Clock.AdvanceSeconds(daysSinceFirstLaunch * 86400 + 3600);
        var starter = new Starter();

        for (int video = 1; video <= 2; video++)
        {
            Assert.True(AdsController.IsVideoLoaded(FoodShop));
            AdsController.ShowRewardVideo(starter, FoodShop);
            ads.Network.WatchToEnd();
            // These frames deliver the close and load the slot's next advert, without which the
            // second pass would find no video.
            ads.Game.Frames(2);
        }

        Assert.Equal(new[] { "complete", "complete" }, starter.Calls);
        // Two counters are kept: the daily one rises whatever the player's age, while the one
        // below it rises only in the first three days.
        Assert.Equal(2, ads.Manager.TimesRewardedVideosWasWatchedPerDay);
        Assert.Equal(early ? 2 : 0, ads.Manager.TimesRewardedVideWasWatched);
        Assert.Equal(early ? 1 : 0, ads.Count("rw_watched_1_under_3_days"));
        Assert.Equal(early ? 1 : 0, ads.Count("rw_watched_2_under_3_days"));
        Assert.Equal(2, ads.Count("rewarded_all_start"));
        Assert.Equal(2, ads.Count("rewarded_all_done"));
        // The close after each reward finds no screen waiting: only the error is written.
        Assert.Equal(2, ads.Log.Count(NoStarter, LogLevel.Error));
    }

    [Fact]
    public void TheEarlyDaysEventsComeAtTheFirstSecondSixthAndTenthVideo()
    {
        using var ads = new AdsGame();
        ads.Home();
        var starter = new Starter();
        // The clock is not moved forward, so all ten videos fall in the early days. Comparing the
        // whole list also proves that videos 3 to 5 and 7 to 9 send no event of this kind.
        for (int video = 1; video <= 10; video++)
        {
            AdsController.ShowRewardVideo(starter, FoodShop);
            ads.Network.WatchToEnd();
            ads.Game.Frames(2);
        }
        var early = ads.Events.Where(e => e.StartsWith("rw_watched_", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "rw_watched_1_under_3_days", "rw_watched_2_under_3_days", "rw_watched_6_under_3_days", "rw_watched_10_under_3_days" }, early);
    }

    [Fact]
    public void AVideoClosedEarlyOrUnableToShowTellsTheScreenItClosed()
    {
        using var ads = new AdsGame();
        ads.Home();
        var starter = new Starter();
        AdsController.ShowRewardVideo(starter, FoodShop);
        ads.Network.CloseEarly();
        ads.Game.Frame();
        // This request comes before the slot's new advert has arrived and adds no call, which is
        // why three requests leave two closes: one from closing early, one from the failed show.
        AdsController.ShowRewardVideo(starter, FoodShop);
        ads.Game.Frame(); // the closed slot's new advert arrives
        AdsController.ShowRewardVideo(starter, FoodShop);
        ads.Network.FailShow();
        ads.Game.Frame();
        Assert.Equal(new[] { "close", "close" }, starter.Calls);
        Assert.Equal(0, ads.Manager.TimesRewardedVideosWasWatchedPerDay);
        Assert.Equal(0, ads.Count("rewarded_all_done"));
    }

    [Fact]
    public void TheLeavingRoomInterstitialShowsOncePerIntervalAndIsReplacedWhenItCloses()
    {
        using var ads = new AdsGame();
        var home = ads.Home(RoomType.SinkRoom, RoomType.MusicRoom);
        Assert.Equal(2, AdMobInterstitial.currentId); // the leaving-room slot is set up last
        // The first argument is the room being left. Entering the sink room from the kitchen is
        // therefore no trigger, but the reverse is.
        RoomSwitcher.RaiseRoomSwitched(RoomType.Kitchen, RoomType.SinkRoom);
        Assert.Empty(ads.Network.ShowLog);

        RoomSwitcher.RaiseRoomSwitched(RoomType.SinkRoom, RoomType.Kitchen);
        // The second departure happens while the first advert is on screen, so it adds nothing to
        // ShowLog.
        RoomSwitcher.RaiseRoomSwitched(RoomType.MusicRoom, RoomType.Kitchen);
        Assert.Single(ads.Network.ShowLog);
        Assert.True(AdMobInterstitial.showingInterstitial);
        ads.Network.CloseEarly();
        ads.Game.Frame();
        Assert.Equal(new[] { "Interstitial_all_imp", "Int_moving_from_sink_music_room_imp", "Int_cl", "Interstitial_all_cl" },
            ads.Events.Where(e => e.StartsWith("Int", StringComparison.Ordinal)));
        Assert.Equal(1, ads.Manager.TimesInterstitialWasWatchedPerDay);
        // Closed, it is replaced by a new load for the same slot.
        Assert.Equal(AdvertState.Loading, AdMobInterstitial.InterstitialAd!.State);

        // The interval is tested from both sides: a departure about 50 seconds after the first
        // advert is refused, and one at about 61 seconds is allowed.
        ads.Game.Run(50f);
        RoomSwitcher.RaiseRoomSwitched(RoomType.SinkRoom, RoomType.Kitchen);
        Assert.Single(ads.Network.ShowLog);
        ads.Game.Run(11f);
        RoomSwitcher.RaiseRoomSwitched(RoomType.SinkRoom, RoomType.Kitchen);
        Assert.Equal(2, ads.Network.ShowLog.Count);
        Assert.Equal(2, home.InterstitialId);
    }

    [Fact]
    public void AnInterstitialAskedForWithNothingLoadedReportsNoImpression()
    {
        using var ads = new AdsGame(network: n => n.HoldLoads = true);
        ads.Home();
        // Enough experience to reach level 2, which is the trigger for the level-up interstitial.
        // The level is checked so that the empty ShowLog is due to the missing advert and not to a
        // missing trigger.
        PlayerDataManager.Instance!.AddExpirience(10000f);
        Assert.Equal(2, ads.Manager.PetLevel);
        Assert.Empty(ads.Network.ShowLog);
        Assert.DoesNotContain(ads.Events, e => e is "Int_level_up_imp" or "Interstitial_all_imp");
        Assert.Equal(0, ads.Manager.TimesInterstitialWasWatchedPerDay);
    }

    [Fact]
    public void TheLightSwitchedOffShowsItsInterstitialAndSwitchedOnShowsNone()
    {
        using var ads = new AdsGame();
        ads.Home();
        // True means the light goes on and false that it goes off; only the second is a placement.
        LightController.RaiseLightChenge(true);
        Assert.Empty(ads.Network.ShowLog);
        LightController.RaiseLightChenge(false);
        Assert.Single(ads.Network.ShowLog);
        ads.Network.WatchToEnd();
        ads.Game.Frame();
        Assert.Contains("Int_lights_off_imp", ads.Events);
        Assert.Contains("Int_lights_off_cl", ads.Events);
    }

    [Fact]
    public void TheLevelUpAndBedroomInterstitialsFollowTheirRules()
    {
        // The remote value turns the bedroom placement on. Its frequency of 60 does not hold it
        // back here, although the level-up advert closed only two frames before.
        using var ads = new AdsGame(new() { ["ads_onMovingToBedroom"] = "{\"isEnabled\":true,\"frequency\":60,\"capping\":10}" });
        ads.Home();
        ads.Manager.AddExpirience(10000f);
        ads.Network.CloseEarly();
        // Lets the replacement interstitial load, so the bedroom request has something to show.
        ads.Game.Frames(2);
        MiniGamesController.RaiseMovingToBedroom();
        ads.Network.CloseEarly();
        ads.Game.Frame();
        // The filter drops the general "Int_cl" event, and the "Interstitial_all" ones do not
        // begin with "Int_", so only the events of the two placements remain, in order.
        Assert.Equal(new[] { "Int_level_up_imp", "Int_level_up_cl", "Int_moving_to_bedroom_imp", "Int_moving_to_bedroom_cl" },
            ads.Events.Where(e => e.StartsWith("Int_", StringComparison.Ordinal) && !e.StartsWith("Int_cl", StringComparison.Ordinal)));
        Assert.Equal(2, ads.Manager.TimesInterstitialWasWatchedPerDay);
    }

    [Fact]
    public void TheDailyInterstitialCapStopsEveryInterstitialPlacement()
    {
        // With a cap of 1 the light-off advert uses up the day's allowance.
        using var ads = new AdsGame(new() { ["abTest_interstitialRewardCapping"] = "1" });
        ads.Home(RoomType.SinkRoom);
        LightController.RaiseLightChenge(false);
        ads.Network.CloseEarly();
        // By now a replacement has had time to load, so the two refusals below come from the cap
        // and not from an empty slot.
        ads.Game.Frames(2);
        ads.Manager.AddExpirience(10000f);
        RoomSwitcher.RaiseRoomSwitched(RoomType.SinkRoom, RoomType.Kitchen);
        Assert.Single(ads.Network.ShowLog);
    }

    [Fact]
    public void TheBannerMakesWayForFullScreenPanelsAndTheInterfaceForTheBanner()
    {
        using var ads = new AdsGame();
        var home = BuildWithShiftedItem(ads, out var item);
        var view = (BannerAdvert)home.banner!.bannerView!;
        Assert.True(home.IsBanerAwailable());
        Assert.True(view.OnScreen);
        float height = view.GetHeightInPixels();
        Assert.True(height > 100f, $"an adaptive banner is {height} px tall");
        // The item moves down by exactly the banner's height: a strip 150 px tall would take it
        // from 500 to 350.
        Assert.Equal(new Vector2(0f, 500f - height), item.anchoredPosition);
        Assert.Equal(1, ads.Count("bn_on_screen_top_imp"));

        RoomSwitcher.RaiseRouletteActive(true);
        Assert.False(view.IsVisible);
        // Hiding must restore the exact starting position, and showing again must apply the same
        // single shift. A shift added twice or not fully undone would show up here.
        Assert.Equal(new Vector2(0f, 500f), item.anchoredPosition);
        RoomSwitcher.RaiseRouletteActive(false);
        Assert.True(view.IsVisible);
        Assert.Equal(new Vector2(0f, 500f - height), item.anchoredPosition);

        // These three panels are checked for the banner alone; the roulette above has already
        // covered the movement of the interface.
        foreach (var raise in new Action<bool>[] { RoomSwitcher.RaiseMapActive, RoomSwitcher.RaiseIAPActive, RoomSwitcher.RaiseHappyBirthdayActive })
        {
            raise(true);
            Assert.False(view.IsVisible);
            raise(false);
            Assert.True(view.IsVisible);
        }
        // The shop keeps the banner.
        RoomSwitcher.RaiseShopActive(true);
        Assert.True(view.IsVisible);
    }

    // What happens to the banner while it is still loading: the panels the player opens and closes.
    // Whatever it was, when it arrives the top bar makes room for it exactly when it is on screen.
    [Theory]
    [InlineData("panel closed", true)]
    [InlineData("two panels closed", true)]
    [InlineData("panel open", false)]
    [InlineData("panel closed and opened again", false)]
    [InlineData("switched off remotely", false)]
    public void ABannerThatLoadsLateShowsWhereItIsWantedAndTakesRoomOnlyThen(string whileLoading, bool shown)
    {
        // The loads are held before the services start, so the banner asked for in Init is still
        // pending while the panel events below are raised.
        using var ads = new AdsGame(network: n => n.HoldLoads = true);
        var home = BuildWithShiftedItem(ads, out var item);
        var view = (BannerAdvert)home.banner!.bannerView!;
        switch (whileLoading)
        {
            case "panel closed":
                RoomSwitcher.RaiseRouletteActive(true);
                RoomSwitcher.RaiseRouletteActive(false);
                break;
            case "two panels closed":
                RoomSwitcher.RaiseMapActive(true);
                RoomSwitcher.RaiseMapActive(false);
                RoomSwitcher.RaiseIAPActive(true);
                RoomSwitcher.RaiseIAPActive(false);
                break;
            case "panel open":
                RoomSwitcher.RaiseRouletteActive(true);
                break;
            case "panel closed and opened again":
                RoomSwitcher.RaiseRouletteActive(true);
                RoomSwitcher.RaiseRouletteActive(false);
                RoomSwitcher.RaiseHappyBirthdayActive(true);
                break;
            case "switched off remotely":
                // Still wanted, but refused and hidden when the next panel closes.
                ads.Analytics.SetRemoteValue("ads_onScreenTop", "{\"isEnabled\":false}");
                RoomSwitcher.RaiseRouletteActive(false);
                break;
        }
        ads.Network.CompleteLoad(view);
        ads.Game.Frames(2);

        // Loaded in every case, even when hidden: panels and the remote switch affect only whether
        // the strip is shown.
        Assert.True(home.IsBannerLoaded);
        Assert.Equal(shown, view.OnScreen);
        // A hidden banner takes no room, so the item has to stay at exactly 500.
        float room = shown ? view.GetHeightInPixels() : 0f;
        Assert.Equal(new Vector2(0f, 500f - room), item.anchoredPosition);
    }

    /// <summary>
    /// Does the work of AdsGame.Home itself, because the item must be in the shift list before Init
    /// starts the banner. The item begins at 500 and not at 0, so a shift that ignored the starting
    /// position would be noticed. If loads are held, the banner is still loading on return.
    /// </summary>
    static AdsController BuildWithShiftedItem(AdsGame ads, out RectTransform item)
    {
        var home = Lumaroo.Scenes.HomeAdsBuilder.Build();
        item = RectTransform.Create("Coins");
        item.anchoredPosition = new Vector2(0f, 500f);
        home.uIShiftingComponent!.itemsToShift.Add(item);
        home.Init();
        ads.Game.Frames(2);
        return home;
    }

    [Fact]
    public void WithBannersSwitchedOffRemotelyTheBannerStaysHidden()
    {
        using var ads = new AdsGame(new() { ["ads_onScreenTop"] = "{\"isEnabled\":false}" });
        var home = ads.Home();
        var view = (BannerAdvert)home.banner!.bannerView!;
        Assert.False(view.IsVisible);
        // Closing a panel normally brings the banner back, so this raises the close event alone to
        // check that the remote switch still wins.
        RoomSwitcher.RaiseRouletteActive(false);
        Assert.False(view.IsVisible);
        Assert.False(home.IsBannerEnable);
    }

    // A refresh runs while the strip stays up; whether it finds an advert or nothing, the strip and
    // the interface below it stay where they were, and only a found advert counts an impression.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefreshKeepsTheBannerShowingAndTheInterfaceWhereItWas(bool findsNothing)
    {
        using var ads = new AdsGame(network: n => n.HoldLoads = true);
        var home = BuildWithShiftedItem(ads, out var item);
        var view = (BannerAdvert)home.banner!.bannerView!;
        ads.Network.CompleteLoad(view);
        ads.Game.Frames(2);
        float height = view.GetHeightInPixels();
        Assert.Equal(new Vector2(0f, 500f - height), item.anchoredPosition);

        // Set only after the first load has succeeded, so nothing but the refresh can fail. The
        // other formats are left alone.
        ads.Network.LoadFails = a => findsNothing && a.Format == AdFormat.Banner;
        ads.Network.Refresh(view);
        ads.Game.Frames(2);
        Assert.True(view.OnScreen); // while it asks
        ads.Network.CompleteLoad(view);
        ads.Game.Frames(2);

        Assert.True(view.OnScreen);
        Assert.True(home.IsBanerAwailable());
        Assert.Equal(new Vector2(0f, 500f - height), item.anchoredPosition);
        // The first load counts 1 impression; a refresh that finds an advert makes it 2, and one
        // that finds nothing leaves it at 1.
        Assert.Equal(findsNothing ? 1 : 2, ads.Count("bn_on_screen_top_imp"));
    }

    [Fact]
    public void AFailedBannerAndItsRefreshRaiseFailedThenLoadedInThatOrder()
    {
        int failures = 0;
        // Only the first banner load fails: the counter is read as 0 then and as 1 at the refresh.
        // The format is tested first, so loads of other kinds do not move the counter.
        using var ads = new AdsGame(network: n => n.LoadFails = a => a.Format == AdFormat.Banner && failures++ == 0);
        var order = new List<string>();
        Action failed = () => order.Add("failed"), loaded = () => order.Add("loaded");
        // Subscribed before Home is called, because the first load fails during its frames.
        AdMobBanner.onBannerFailedToLoad += failed;
        AdMobBanner.onBannerLoaded += loaded;
        var home = ads.Home();
        Assert.False(home.IsBanerAwailable());
        ads.Network.Refresh((BannerAdvert)home.banner!.bannerView!);
        ads.Game.Frames(2);
        Assert.Equal(new[] { "failed", "loaded" }, order);
        Assert.True(home.IsBanerAwailable());
        // The events are static and outlive this game, so the handlers are taken off again. They
        // are kept in variables because removal needs the same delegates that were added.
        AdMobBanner.onBannerFailedToLoad -= failed;
        AdMobBanner.onBannerLoaded -= loaded;
    }

    [Fact]
    public void APlayerWithoutAdvertsGetsNoBannerNorInterstitialButKeepsTheVideos()
    {
        using var ads = new AdsGame();
        // Set before the placements are built, so no banner view is ever created, unlike in the
        // next test, where the purchase comes later.
        ads.Manager.IsNoAds = true;
        var home = ads.Home(RoomType.SinkRoom);
        Assert.Null(home.banner!.bannerView);
        Assert.DoesNotContain(ads.Network.LoadLog, l => l.format is AdFormat.Banner);
        LightController.RaiseLightChenge(false);
        Assert.Empty(ads.Network.ShowLog);
        Assert.True(new AdMobInterstitial().IsInterstitialLoaded()); // nobody waits for an advert
        Assert.False(AdMobAppOpenAdManager.Instance.IsAdAvailable);

        var starter = new Starter();
        AdsController.ShowRewardVideo(starter, FoodShop);
        ads.Network.WatchToEnd();
        ads.Game.Frame();
        Assert.Equal(new[] { "complete" }, starter.Calls);
    }

    [Fact]
    public void BuyingTheRemovalDuringPlayStopsNewInterstitialsAndLeavesTheBannerUntilHidden()
    {
        using var ads = new AdsGame();
        var home = ads.Home(RoomType.SinkRoom);
        var view = (BannerAdvert)home.banner!.bannerView!;
        // The purchase comes after the banner is up. It stops the next interstitial at once but
        // does not take down the strip already showing.
        ads.Manager.IsNoAds = true;
        Assert.True(home.IsNoAds);
        LightController.RaiseLightChenge(false);
        Assert.Empty(ads.Network.ShowLog);
        Assert.True(view.OnScreen);
        // Opening the map hides the banner as usual; closing it no longer brings it back, because
        // a player without adverts is refused a new showing.
        RoomSwitcher.RaiseMapActive(true);
        RoomSwitcher.RaiseMapActive(false);
        Assert.False(view.IsVisible);
    }
}
