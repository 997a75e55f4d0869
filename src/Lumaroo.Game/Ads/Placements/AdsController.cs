using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;
using Lumaroo.Rooms;
using Lumaroo.Services;
using static Lumaroo.Ads.AdMobRemoteConfig;

namespace Lumaroo.Ads.Placements;

/// <summary>
/// The advertising of the home scene: the banner and the four interstitials of the house, the
/// interstitials on the game's events, the banner hidden while full-screen panels are open, and
/// the entry through which every home screen shows a rewarded video and is told how it went.
/// <see cref="Init"/> is the first step of the home scene's start-up.
/// </summary>
public class AdsController : BannerPlacement
{
    public AdMobRewardVideo? rewardVideo;
    public AdMobInterstitial? interstitialOnLevelUp;
    public AdMobInterstitial? interstitialOnLightOff;
    public AdMobInterstitial? interstitialOnMovingToBedroom;
    public AdMobInterstitial? interstitialOnLeavingRoom;
    public RoomType[] roomsToShowOnLeftIntestitial = Array.Empty<RoomType>();

    AdMobInterstitial? interstitial;
    bool isNoAds;
    int interstitialId;
    bool closeSubscribed;
    readonly List<AdMobRewardVideo> subscribedVideos = new();

    public static bool isAdsDataLoaded
    {
        get => AdsRun.Current.homeAdsDataLoaded;
        private set => AdsRun.Current.homeAdsDataLoaded = value;
    }

    /// <summary>The screen waiting for the result of a home-scene video.</summary>
    public static IVideoStarter? currentStarter
    {
        get => AdsRun.Current.currentStarter;
        private set => AdsRun.Current.currentStarter = value;
    }

    public bool IsNoAds => isNoAds;
    public int InterstitialId => interstitialId;

    public AdsController() : base(wantedAtStart: true) { }

    protected override bool AdsAllowed => isAdsDataLoaded && !isNoAds;

    /// <summary>The first step of the home scene's start-up: takes over the ad data's and the player's state and sets the adverts up.</summary>
    public void Init()
    {
        isAdsDataLoaded = AdMobWrapperClass.isDataLoaded;
        isNoAds = PlayerDataManager.Instance is { } data && data && data.IsNoAds;
        if (isAdsDataLoaded) AdsInitialisation();
    }

    public void AdsInitialisation()
    {
        if (isNoAds) return;
        if (banner != null)
        {
            banner.InitBanner();
            if (!CanShowBannner()) ActivateBanner(false);
        }
        // In this order, so the leaving-room slot's advert is the one loaded.
        foreach (var component in new[] { interstitialOnLevelUp, interstitialOnLightOff, interstitialOnMovingToBedroom, interstitialOnLeavingRoom })
            if (component != null) component.InterstitialInitialisation();
    }

    public static bool IsVideoLoaded(int id) => isAdsDataLoaded && AdMobRewardVideo.IsVideoLoaded(id);

    /// <summary>Shows the slot's video for a screen; the screen asked the placement rules first.</summary>
    public static void ShowRewardVideo(IVideoStarter videoStarter, int id)
    {
        currentStarter = videoStarter;
        AdMobRewardVideo.ShowRewardVideo(id);
        Analytics.LogEvent("rewarded_all_start");
    }

    // ---- interstitials ----

    (AdMobInterstitial? component, AdParameterTypes placement, string shown) Choose(int id) => id switch
    {
        2 => (interstitialOnLeavingRoom, AdParameterTypes.ads_onMiniGames, "Int_moving_from_sink_music_room_imp"),
        3 => (interstitialOnLightOff, AdParameterTypes.ads_onLightsOff, "Int_lights_off_imp"),
        4 => (interstitialOnMovingToBedroom, AdParameterTypes.ads_onMovingToBedroom, "Int_moving_to_bedroom_imp"),
        _ => (interstitialOnLevelUp, AdParameterTypes.ads_onLevelUp, "Int_level_up_imp"),
    };

    static string ClosedEvent(int id) => id switch
    {
        1 => "Int_level_up_cl",
        3 => "Int_lights_off_cl",
        4 => "Int_moving_to_bedroom_cl",
        _ => "Int_cl",
    };

    public void ShowInterstitial(int id)
    {
        if (!isAdsDataLoaded || isNoAds) return;
        var (component, placement, shown) = Choose(id);
        var rules = _instance;
        if (rules is null || !rules.CanShow(placement)) return;
        if (component == null) return;
        // Its impression is reported, and its close awaited, only when an advert really shows.
        if (!component.TryShow()) return;
        interstitialId = id;
        interstitial = component;
        Analytics.LogEvent(shown);
        if (!closeSubscribed)
        {
            AdMobInterstitial.onAdClosed += OnCloseInterstitial;
            closeSubscribed = true;
        }
    }

    void OnCloseInterstitial()
    {
        Analytics.LogEvent(ClosedEvent(interstitialId));
        interstitialId = 0;
        AdMobInterstitial.onAdClosed -= OnCloseInterstitial;
        closeSubscribed = false;
    }

    // ---- banner ----

    public void ActivateBanner(bool active)
    {
        if (RefusedRemotely(active)) return;
        string state = active ? "True" : "False";
        Debug.Log("ActivateBanner " + state);
        isBannerEnable = active;
        Debug.Log("ActivateBanner " + state);
        if (active) ShowWhenAvailable();
        else HideAndGiveRoomBack();
    }

    // ---- rewarded videos ----

    void VideoComplete()
    {
        var starter = currentStarter;
        RewardedVideoCounting.Complete(ref starter);
        currentStarter = starter;
    }

    void VideoClosed()
    {
        var starter = currentStarter;
        RewardedVideoCounting.Close(ref starter);
        currentStarter = starter;
    }

    // ---- what it follows while enabled ----

    protected override void Awake()
    {
        Listen(FollowVideos, LeaveVideos);
        base.Awake();
        Listen(() => PlayerDataManager.NoAdshangeCullback += NoAdsChanged, () => PlayerDataManager.NoAdshangeCullback -= NoAdsChanged);
        Listen(() => PlayerDataManager.PetLevelupCullback += PetLevelUp, () => PlayerDataManager.PetLevelupCullback -= PetLevelUp);
        Listen(() => LightController.OnLightChengeEvent += LightChanged, () => LightController.OnLightChengeEvent -= LightChanged);
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(() => RoomSwitcher.OnMapActiveCullback += PanelActive, () => RoomSwitcher.OnMapActiveCullback -= PanelActive);
        Listen(() => RoomSwitcher.OnRouletteActiveCullback += PanelActive, () => RoomSwitcher.OnRouletteActiveCullback -= PanelActive);
        Listen(() => RoomSwitcher.OnIAPActiveCullback += PanelActive, () => RoomSwitcher.OnIAPActiveCullback -= PanelActive);
        Listen(() => RoomSwitcher.OnHappyBirthdayActiveCullback += PanelActive, () => RoomSwitcher.OnHappyBirthdayActiveCullback -= PanelActive);
        Listen(() => MiniGamesController.onMovingToBedroomCallback += MovingToBedroom, () => MiniGamesController.onMovingToBedroomCallback -= MovingToBedroom);
    }

    // The list is read at each enable; the videos followed then are the ones let go.
    void FollowVideos()
    {
        if (AdMobRewardVideoList.instance is not { } list)
        {
            Debug.LogWarning("There is no rewarded-video list; the home scene's videos report to no one.");
            return;
        }
        foreach (var video in list.rewardVideos)
        {
            if (video == null) continue;
            video.onAdRewarded += VideoComplete;
            video.onAdClosed += VideoClosed;
            video.onAdFailedToShow += VideoClosed;
            subscribedVideos.Add(video);
        }
    }

    void LeaveVideos()
    {
        foreach (var video in subscribedVideos)
        {
            video.onAdRewarded -= VideoComplete;
            video.onAdClosed -= VideoClosed;
            video.onAdFailedToShow -= VideoClosed;
        }
        subscribedVideos.Clear();
    }

    // The close of a shown interstitial is awaited only while one is on screen.
    protected override void OnDisable()
    {
        if (closeSubscribed)
        {
            AdMobInterstitial.onAdClosed -= OnCloseInterstitial;
            closeSubscribed = false;
        }
    }

    void NoAdsChanged(bool active) => isNoAds = active;

    void PetLevelUp(int level) => ShowInterstitial(1);

    void LightChanged(bool on)
    {
        if (!on) ShowInterstitial(3);
    }

    void RoomSwitched(RoomType from, RoomType to)
    {
        if (Array.IndexOf(roomsToShowOnLeftIntestitial, from) >= 0) ShowInterstitial(2);
    }

    // The banner makes way for the progress map, the wheel of fortune, the store and the birthday party.
    void PanelActive(bool active) => ActivateBanner(!active);

    void MovingToBedroom() => ShowInterstitial(4);
}
