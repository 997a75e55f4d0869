/*
 * Checks when an app-open advert appears as the player returns to the game, and how a minigame's
 * own banner, interstitial and video behave. The tests build an AdsGame, act on the host, the
 * controllers or the scripted network, then read ShowLog, LoadLog, the analytics events and the
 * interface position. Loads finish at the next frame, so frames are run before a result that
 * depends on a load. Much of the advert state is static, such as showingInterstitial and
 * currentStarter, and several tests check that it is cleared again.
 */
using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Rooms;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Ads;

public class AppOpenAndMinigameTests
{
    /// <summary>
    /// Remote rule that switches the app-open advert on. Without it a return shows nothing, which
    /// the default test relies on.
    /// </summary>
    const string ResumeOn = "{\"isEnabled\":true,\"adUnitID\":\"u\",\"frequency\":0,\"capping\":2}";

    /// <summary>
    /// Runs no frame between or after the two host calls, so an advert shown on the return must
    /// already be in ShowLog when this returns.
    /// </summary>
    static void AwayAndBack(AdsGame ads)
    {
        ads.Game.Host.EnterBackground();
        ads.Game.Host.ReturnToForeground();
    }

    /// <summary>
    /// The video's own trip to the background must not count as the player leaving. ShowLog
    /// therefore holds 1 advert after the video and 2 after the real absence that follows.
    /// </summary>
    [Fact]
    public void ComingBackFromARewardedVideoShowsNoAppOpenAdvertButTheNextReturnMay()
    {
        using var ads = new AdsGame(new() { ["ads_onResume"] = ResumeOn });
        ads.Home();
        Assert.NotNull(AdMobAppOpenAdManager.Instance.ad);
        // Added before the video is shown, so that it records both halves of the round trip.
        var hooks = new GameObject("Hooks").AddComponent<HookLog>();

        AdsController.ShowRewardVideo(new Starter(), 6);
        ads.Network.WatchToEnd();
        // Showing the advert sent the game to the background and back, as a phone's advert screen does.
        Assert.Equal(new[] { "focus False", "pause True", "pause False", "focus True" }, hooks.Calls);
        Assert.Single(ads.Network.ShowLog);
        Assert.False(AdMobRewardVideo.showingRewardedVideo);
        Assert.False(AdMobInterstitial.showingInterstitial);

        ads.Game.Frames(2);
        AwayAndBack(ads);
        Assert.Equal(2, ads.Network.ShowLog.Count);
        Assert.IsType<AppOpenAdvert>(ads.Network.ShowLog[^1]);
        ads.Network.CloseEarly();
        ads.Game.Frames(2);
        Assert.True(ads.Log.Contains("Displayed app open ad"));
        Assert.True(ads.Log.Contains("Closed app open ad"));
        // Dismissed, a new one is loaded.
        Assert.Equal(2, ads.Network.LoadLog.Count(l => l.format == AdFormat.AppOpen));
    }

    [Fact]
    public void AnInterstitialOrASystemScreenOpenedByTheGameAlsoShowsNone()
    {
        using var ads = new AdsGame(new() { ["ads_onResume"] = ResumeOn });
        ads.Home();
        // This leaves an interstitial in ShowLog, so the check below looks for the advert's type
        // instead of an empty log.
        LightController.RaiseLightChenge(false);
        ads.Network.CloseEarly();
        ads.Game.Frames(2);
        AdMobInterstitial.showingInterstitial = true; // a purchase dialog, say
        AwayAndBack(ads);
        Assert.DoesNotContain(ads.Network.ShowLog, a => a is AppOpenAdvert);
        // The return itself clears the flag, so one raised flag holds back a single return.
        Assert.False(AdMobInterstitial.showingInterstitial);
    }

    [Fact]
    public void ByDefaultNoAppOpenAdvertShowsThoughOneIsLoaded()
    {
        using var ads = new AdsGame();
        Assert.NotNull(AdMobAppOpenAdManager.Instance.ad);
        // Two returns with a frame between them show that the default refuses later returns as
        // well as the first.
        AwayAndBack(ads);
        ads.Game.Frame();
        AwayAndBack(ads);
        Assert.Empty(ads.Network.ShowLog);
    }

    [Fact]
    public void APlayerWithoutAdvertsNeverSeesTheAppOpenAdvert()
    {
        using var ads = new AdsGame(new() { ["ads_onResume"] = ResumeOn });
        // Set after the services have started, so this covers a player who loses adverts while the
        // game is running.
        ads.Manager.IsNoAds = true;
        AwayAndBack(ads);
        Assert.Empty(ads.Network.ShowLog);
    }

    [Fact]
    public void WithoutTheAnalyticsServiceTheAppOpenAdvertGivesUpAfterSixFrames()
    {
        using var ads = new AdsGame(startServices: false);
        // Ten frames are more than the six attempts, so a count of exactly 6 proves that the
        // retries stop.
        ads.Game.Frames(10);
        Assert.Equal(6, ads.Log.Count("InterstitialAds firebase not initialized "));
        Assert.DoesNotContain(ads.Network.LoadLog, l => l.format == AdFormat.AppOpen);
    }

    /// <summary>
    /// Builds a minigame's advert objects by hand. The root stays inactive until the fields are
    /// filled in, so the components start with their references, slot and delay already set.
    /// </summary>
    sealed class Minigame
    {
        public readonly MinigamesAdsController Controller;
        public readonly AdMobBanner Banner;
        public readonly RectTransform Item;

        public Minigame(AdsGame ads, float delay = 1f)
        {
            var root = new GameObject("MinigamesAdsController");
            root.SetActive(false);
            Banner = root.AddComponent<AdMobBanner>();
            var interstitial = root.AddComponent<AdMobInterstitial>();
            interstitial.interstitialNumber = AdMobInterstitialEnum.Interstitial2;
            interstitial.loadFromController = true;
            var shifting = root.AddComponent<UIShiftingComponent>();
            // The item starts at zero, so a shift for the banner reads directly as minus its
            // height, and zero means no room is taken.
            Item = RectTransform.Create("Score");
            shifting.itemsToShift.Add(Item);
            Controller = root.AddComponent<MinigamesAdsController>();
            Controller.banner = Banner;
            Controller.interstitial = interstitial;
            Controller.uIShiftingComponent = shifting;
            Controller.delayInitialisation = delay;
            root.SetActive(true);
        }
    }

    [Fact]
    public void TheMinigameBannerWaitsForItsDelayAndShiftsTheInterfaceWhenItArrives()
    {
        using var ads = new AdsGame();
        var game = new Minigame(ads);
        game.Controller.ActivateBanner(false); // not enabled yet: nothing changes
        Assert.False(game.Controller.IsBannerEnable);
        // The delay is 1 second: at 0.9 there is no banner view yet, and at 1.1 there is one.
        ads.Game.Run(0.9f);
        Assert.Null(game.Banner.bannerView);
        ads.Game.Run(0.2f);
        Assert.NotNull(game.Banner.bannerView);
        // Wished for before it loaded, shown when it arrives.
        Assert.True(game.Controller.IsBannerEnable);
        ads.Game.Frames(2);
        Assert.True(game.Controller.IsBanerActive());
        Assert.True(game.Controller.IsBanerOnTop());
        Assert.Equal(-game.Banner.GetHeightInPixels(), game.Item.anchoredPosition.Y);
        game.Controller.ActivateBanner(false);
        // Hiding the banner gives the room back at once, with no frame needed.
        Assert.Equal(Vector2.Zero, game.Item.anchoredPosition);
    }

    [Fact]
    public void AMinigameBannerHiddenAndWantedAgainWhileLoadingShowsWhenItArrives()
    {
        // Loads are held before the game starts, so the banner is still loading when it is hidden
        // and wanted again. The last request decides: false then true ends on screen.
        using var ads = new AdsGame(network: n => n.HoldLoads = true);
        var game = new Minigame(ads, delay: 0f);
        ads.Game.Frames(2);
        var view = (BannerAdvert)game.Banner.bannerView!;
        game.Controller.ActivateBanner(false);
        game.Controller.ActivateBanner(true);
        ads.Network.CompleteLoad(view);
        ads.Game.Frames(2);
        Assert.True(view.OnScreen);
        Assert.Equal(-view.GetHeightInPixels(), game.Item.anchoredPosition.Y);
    }

    /// <summary>
    /// The first key covers the top banner and the second all positions; either one alone keeps the
    /// strip hidden.
    /// </summary>
    [Theory]
    [InlineData("ads_onScreenTop")]
    [InlineData("ads_show_AllPositions")]
    public void AMinigameBannerSwitchedOffRemotelyNeverShows(string key)
    {
        using var ads = new AdsGame(new() { [key] = "{\"isEnabled\":false}" });
        var game = new Minigame(ads, delay: 0.5f);
        ads.Game.Run(1f);
        var view = (BannerAdvert)game.Banner.bannerView!;
        // The remote switch stops the showing, not the loading, so the banner is loaded and still
        // off screen.
        Assert.True(game.Controller.IsBannerLoaded);
        Assert.False(view.OnScreen);
        Assert.False(game.Controller.IsBanerActive());
        Assert.Equal(Vector2.Zero, game.Item.anchoredPosition);
        // The frame hiding it and asking for it again changes nothing.
        game.Controller.ActivateBanner(false);
        game.Controller.ActivateBanner(true);
        // A refresh brings another arrival, which must not put the refused banner on screen
        // either.
        ads.Network.Refresh(view);
        ads.Game.Frames(2);
        Assert.False(view.OnScreen);
        Assert.Equal(Vector2.Zero, game.Item.anchoredPosition);
    }

    [Fact]
    public void WithBannersOffRemotelyTheMinigameBannerIsHiddenAndItsWishKept()
    {
        using var ads = new AdsGame(new() { ["ads_show_AllPositions"] = "{\"isEnabled\":false}" });
        var game = new Minigame(ads, delay: 0f);
        ads.Game.Frames(3);
        Assert.False(game.Controller.IsBannerEnable);
        // The request is refused while the switch is off, so IsBannerEnable reads false before and
        // after it.
        game.Controller.ActivateBanner(true);
        Assert.False(game.Controller.IsBannerEnable);
        Assert.False(((BannerAdvert)game.Banner.bannerView!).IsVisible);
    }

    [Fact]
    public void TheMinigameVideoAndExitInterstitialFollowTheRules()
    {
        using var ads = new AdsGame(new() { ["ads_rv_MiniGames"] = "{\"isEnabled\":false}" });
        var game = new Minigame(ads, delay: 0f);
        ads.Game.Frames(3);
        var refused = new Starter();
        Assert.False(game.Controller.IsVideoLoaded());
        // A refused video calls neither VideoComplete nor VideoClose, as the empty list at the end
        // confirms.
        MinigamesAdsController.ShowRewardVideo(refused);
        Assert.Empty(ads.Network.ShowLog);

        game.Controller.ShowInterstitial();
        // Asked for again while the first advert is still on screen, so there is one show, one
        // impression and one close.
        game.Controller.ShowInterstitial();
        Assert.Single(ads.Network.ShowLog);
        ads.Network.CloseEarly();
        ads.Game.Frame();
        Assert.Equal(1, ads.Count("Int_minigame_exit_imp"));
        Assert.Equal(1, ads.Count("Int_minigame_exit_cl"));
        Assert.Empty(refused.Calls);
    }

    [Fact]
    public void TheMinigameVideoPaysItsOwnStarterOnSlotSeven()
    {
        using var ads = new AdsGame();
        var game = new Minigame(ads, delay: 0f);
        ads.Game.Frames(2);
        Assert.True(game.Controller.IsVideoLoaded());
        var starter = new Starter();
        MinigamesAdsController.ShowRewardVideo(starter);
        // Minigame videos use slot 7, whereas the other video test here passes slot 6.
        Assert.Equal(7, AdMobRewardVideo.idShowing);
        ads.Network.WatchToEnd();
        ads.Game.Frame();
        Assert.Equal(new[] { "complete" }, starter.Calls);
        Assert.Equal(1, ads.Manager.TimesRewardedVideosWasWatchedPerDay);
        // Once paid, the starter is dropped, so a later close cannot reach it; its list holds
        // "complete" and no "close".
        Assert.Null(AdsController.currentStarter);
    }

    /// <summary>
    /// Records the engine's pause and focus calls in order. Joining a bool to a string gives "True"
    /// or "False", hence the capitals in the expected list.
    /// </summary>
    sealed class HookLog : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void OnApplicationPause(bool pauseStatus) => Calls.Add("pause " + pauseStatus);
        protected override void OnApplicationFocus(bool hasFocus) => Calls.Add("focus " + hasFocus);
    }
}
