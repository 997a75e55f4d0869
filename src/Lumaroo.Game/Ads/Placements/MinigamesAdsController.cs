using System.Collections;
using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Services;
using static Lumaroo.Ads.AdMobRemoteConfig;

namespace Lumaroo.Ads.Placements;

/// <summary>
/// The advertising of a mini-game scene: its banner and exit interstitial, set up a while after the
/// scene starts; the banner shown and hidden for the mini-game frame; the exit interstitial; and the
/// frame's rewarded videos on the mini-game slot, reported to one waiting screen.
/// </summary>
public class MinigamesAdsController : BannerPlacement
{
    public const int MinigameSlot = 7;

    public AdMobRewardVideo? rewardVideo;
    public AdMobInterstitial? interstitial;
    /// <summary>Seconds of game time between the scene's start and the set-up of banner and interstitial.</summary>
    public float delayInitialisation = 1f;

    bool isAdsDataLoaded;
    bool isNoAds;
    bool closeSubscribed;
    AdMobRewardVideo? subscribedVideo;

    /// <summary>The screen waiting for the result of a mini-game video; one for all mini-game scenes.</summary>
    public static IVideoStarter? currentVideoStarter
    {
        get => AdsRun.Current.currentVideoStarter;
        private set => AdsRun.Current.currentVideoStarter = value;
    }

    public MinigamesAdsController() : base(wantedAtStart: false) { }

    protected override bool AdsAllowed => isAdsDataLoaded && !isNoAds;

    protected override void Awake()
    {
        Listen(FollowVideo, LeaveVideo);
        base.Awake();
        isAdsDataLoaded = AdMobWrapperClass.isDataLoaded;
        isNoAds = PlayerDataManager.Instance is { } data && data && data.IsNoAds;
        if (isAdsDataLoaded) StartCoroutine(SetUpLater());
    }

    IEnumerator SetUpLater()
    {
        yield return new WaitForSeconds(delayInitialisation);
        if (isNoAds) yield break;
        if (banner != null)
        {
            banner.BannerInitialisation();
            bool allowed = CanShowBannner();
            ActivateBanner(allowed);
            // Not wanted yet, the banner is left as it is by ActivateBanner(false), and a new one shows
            // itself once loaded: switched off remotely, it is hidden here so it is never seen.
            if (!allowed) banner.HideBanner();
        }
        if (interstitial != null) interstitial.InterstitialInitialisation();
    }

    void FollowVideo()
    {
        if (AdMobRewardVideoList.instance?.minigameRewardVideo is not { } video || !video) return;
        video.onAdRewarded += VideoComplete;
        video.onAdClosed += VideoClose;
        video.onAdFailedToShow += VideoClose;
        subscribedVideo = video;
    }

    void LeaveVideo()
    {
        if (subscribedVideo is not { } video) return;
        video.onAdRewarded -= VideoComplete;
        video.onAdClosed -= VideoClose;
        video.onAdFailedToShow -= VideoClose;
        subscribedVideo = null;
    }

    // The close of the exit interstitial is awaited only while it is on screen.
    protected override void OnDisable()
    {
        if (closeSubscribed)
        {
            AdMobInterstitial.onAdClosed -= OnInterstitialClosed;
            closeSubscribed = false;
        }
    }

    public bool IsVideoLoaded() => isAdsDataLoaded && AdMobRewardVideo.IsVideoLoaded(MinigameSlot);

    /// <summary>Shows the mini-game video when the rules allow it; otherwise nothing happens and the screen is never called back.</summary>
    public static void ShowRewardVideo(IVideoStarter videoStarter)
    {
        var rules = _instance;
        if (rules is null || !rules.CanShow(AdParameterTypes.ads_rv_MiniGames)) return;
        currentVideoStarter = videoStarter;
        AdMobRewardVideo.ShowRewardVideo(MinigameSlot);
        Analytics.LogEvent("rewarded_all_start");
    }

    /// <summary>The exit interstitial, when the rules allow one now.</summary>
    public void ShowInterstitial()
    {
        if (!isAdsDataLoaded || isNoAds || interstitial == null) return;
        var rules = _instance;
        if (rules is null || !rules.CanShow(AdParameterTypes.ads_onMiniGames)) return;
        // Its impression is reported, and its close awaited, only when an advert really shows.
        if (!interstitial.TryShow()) return;
        Analytics.LogEvent("Int_minigame_exit_imp");
        if (!closeSubscribed)
        {
            AdMobInterstitial.onAdClosed += OnInterstitialClosed;
            closeSubscribed = true;
        }
    }

    void OnInterstitialClosed()
    {
        Analytics.LogEvent("Int_minigame_exit_cl");
        AdMobInterstitial.onAdClosed -= OnInterstitialClosed;
        closeSubscribed = false;
    }

    public bool IsBanerActive() => isAdsDataLoaded && isBannerLoaded && isBannerEnable && !isNoAds;

    public void ActivateBanner(bool active)
    {
        if (RefusedRemotely(active)) return;
        Debug.Log(active ? "True" : "False");
        if (active == isBannerEnable) return;
        isBannerEnable = active;
        if (active) ShowWhenAvailable();
        else HideAndGiveRoomBack();
    }

    void VideoComplete()
    {
        var starter = currentVideoStarter;
        RewardedVideoCounting.Complete(ref starter);
        currentVideoStarter = starter;
    }

    void VideoClose()
    {
        var starter = currentVideoStarter;
        RewardedVideoCounting.Close(ref starter);
        currentVideoStarter = starter;
    }
}
