using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Ads;

/// <summary>
/// The advertising wrapper's state that lives as long as a run: the ad data, the shared adverts and
/// the flags the network's threads set. A new host starts a new one. Network handlers keep the one
/// they were made under, so a late answer from an earlier run never lands in this one.
/// </summary>
internal sealed class AdsRun
{
    static RunMarker run;
    static AdsRun current = new();

    public static AdsRun Current
    {
        get
        {
            if (run.IsNewRun()) current = new AdsRun();
            return current;
        }
    }

    // ---- the wrapper ----
    public bool isDataLoaded;
    public AdMobData? adMobData;
    public volatile bool debugging;

    // ---- rewarded videos ----
    public bool showingRewardedVideo;
    public IRewardedAdvert?[]? rewardedAd;
    public int maxValue = 7;
    public int idShowing;
    public volatile bool Rewarded, Closed, Loaded, FailedToLoad, Opening, FailedToShow;
    public AdMobRewardVideoList? rewardVideoList;

    // ---- interstitials ----
    public IInterstitialAdvert? InterstitialAd;
    public int currentId;
    public bool showingInterstitial;
    public Action? onAdClosed;
    public volatile bool interstitialClosed;
    public volatile IInterstitialAdvert? interstitialFailed;
    public int interstitialFrame = -1;

    // ---- banners ----
    public Action? onBannerLoaded;
    public Action? onBannerFailedToLoad;

    // ---- placements ----
    public bool homeAdsDataLoaded;
    public IVideoStarter? currentStarter;
    public IVideoStarter? currentVideoStarter;

    // ---- app-open ----
    public AdMobAppOpenAdManager? appOpenManager;

    /// <summary>The wrapper's debug log, safe from any thread.</summary>
    public void DebugLog(string message)
    {
        if (debugging) Debug.Log(message);
    }

    public static IAdNetwork? Network => GameHost.Current?.Services.Get<IAdNetwork>();
}
