/*
 * Puts advert, light, wheel and level-up actions behind buttons and shows their results in labels.
 * Start initialises the adverts and attaches the handlers, so a button still null at that point
 * gets none. WatchVideo passes this object to AdsController as the IVideoStarter, and
 * VideoComplete or VideoClose carries the outcome. Handlers report through Note, while Update
 * polls the player data and the two flags to rewrite the status and captions.
 */
using System.Globalization;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Rooms;

namespace Lumaroo.Scenes.Looks;

/// <summary>The advert corner's buttons: a rewarded offer on the food-shop slot, and the events the home placements follow.</summary>
public sealed class AdvertsCorner : Behaviour, IVideoStarter
{
    const int FoodShopSlot = 6;

    public AdsController? ads;
    public Label? status, log, videoLabel, lightLabel, wheelLabel;
    public Button? videoButton, levelButton, lightButton, wheelButton;

    /// <summary>
    /// Starts true, so the first tap raises the light event with false.
    /// </summary>
    bool lightOn = true;
    bool wheelOpen;
    readonly List<string> lines = new();

    protected override void Start()
    {
        // The home scene's start-up begins with the adverts; this corner stands in for it.
        ads?.Init();
        videoButton?.onClick.AddListener(WatchVideo);
        levelButton?.onClick.AddListener(() =>
        {
            if (PlayerDataManager.Instance is { } data && data) data.AddExpirience(data.PetExperienceeMax);
            Note("The pet levelled up");
        });
        lightButton?.onClick.AddListener(() =>
        {
            lightOn = !lightOn;
            LightController.RaiseLightChenge(lightOn);
            Note(lightOn ? "The light is on" : "The light is off");
        });
        wheelButton?.onClick.AddListener(() =>
        {
            wheelOpen = !wheelOpen;
            RoomSwitcher.RaiseRouletteActive(wheelOpen);
            Note(wheelOpen ? "The wheel is open: the banner makes way" : "The wheel is closed");
        });
    }

    void WatchVideo()
    {
        var rules = AdMobRemoteConfig._instance;
        // The null test must precede CanShow, which is called on the same object; a loaded video
        // alone is not enough, the rules must allow it too.
        if (!AdsController.IsVideoLoaded(FoodShopSlot) || rules is null || !rules.CanShow(AdMobRemoteConfig.AdParameterTypes.ads_rv_FoodShop))
        {
            Note("No video is ready yet");
            return;
        }
        AdsController.ShowRewardVideo(this, FoodShopSlot);
    }

    public void VideoComplete()
    {
        // Coins are added only here, so VideoClose leaves the balance alone.
        if (PlayerDataManager.Instance is { } data && data) data.PlayerGold += 10;
        Note("The video paid 10 coins");
    }

    public void VideoClose() => Note("The video closed without a reward");

    void Note(string line)
    {
        lines.Insert(0, line);
        // Newest line comes first: a sixth entry pushes the oldest to index 5, where it is
        // dropped.
        if (lines.Count > 5) lines.RemoveAt(5);
        if (log != null) log.text = string.Join("\n", lines);
    }

    float refresh;

    protected override void Update()
    {
        // Unscaled time keeps the labels refreshing when the time scale is zero. The counter
        // starts at 0, so the first Update fills them at once, then about every 0.25 s.
        refresh -= Time.unscaledDeltaTime;
        if (refresh > 0f) return;
        refresh = 0.25f;
        var data = PlayerDataManager.Instance;
        if (status != null && data)
        {
            status.text = string.Format(CultureInfo.InvariantCulture, "Coins {0} · level {1}\nVideos today {2} · interstitials today {3}",
                data!.PlayerGold, data.PetLevel, data.TimesRewardedVideosWasWatchedPerDay, data.TimesInterstitialWasWatchedPerDay);
        }
        if (videoLabel != null) videoLabel.text = AdsController.IsVideoLoaded(FoodShopSlot) ? "Watch a video: +10 coins" : "The video is loading…";
        // Captions name what the next tap does, not the current state.
        if (lightLabel != null) lightLabel.text = lightOn ? "Lights off" : "Lights on";
        if (wheelLabel != null) wheelLabel.text = wheelOpen ? "Close the wheel" : "Open the wheel";
    }
}
