using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Ads;

/// <summary>
/// Loads, holds and shows the app-open advert. The network answers on its own thread; every answer
/// is handed to the main thread of the run that asked, where the manager's state changes.
/// </summary>
public sealed class AdMobAppOpenAdManager
{
    public static AdMobAppOpenAdManager Instance => AdsRun.Current.appOpenManager ??= new AdMobAppOpenAdManager();

    public IAppOpenAdvert? ad;
    public bool isShowingAd;
    /// <summary>When the last advert arrived (UTC); kept for the record only.</summary>
    public DateTime loadTime;

    public bool IsAdAvailable => ad is not null && !(PlayerDataManager.Instance is { } data && data != null && data.IsNoAds);

    public void LoadAd()
    {
        if (!AdMobWrapperClass.isDataLoaded) return;
        var network = AdMobWrapperClass.Network;
        if (network is null)
        {
            Debug.LogWarning("No advertising network was registered with the host; there is no app-open advert.");
            return;
        }
        var host = RunMarker.CurrentRun;
        network.LoadAppOpen(AdMobWrapperClass.GetAdId(AdType.AppOpen, 0), ScreenOrientation.Portrait, new AdRequest(), (loaded, error) =>
            MainThread.Post(() =>
            {
                if (!RunMarker.StillRunning(host)) return;
                if (error is not null || loaded is null)
                {
                    Debug.Log(string.Format(CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error?.Message ?? "no advert"));
                    return;
                }
                ad = loaded;
                Debug.Log("App open ad loaded");
                loadTime = (host?.Clock ?? GameClock.Current).UtcNow;
            }));
    }

    /// <summary>Shows the held advert when the player may see one and the placement rules allow it now.</summary>
    public void ShowAdIfAvailable()
    {
        if (!IsAdAvailable || isShowingAd) return;
        var rules = AdMobRemoteConfig._instance;
        if (rules is null || !rules.CanShow(AdMobRemoteConfig.AdParameterTypes.ads_onResume)) return;
        var shown = ad!;
        Subscribe(shown);
        // Its notifications reach the main thread a frame later; until then a second return must not show it again.
        isShowingAd = true;
        shown.Show();
    }

    void Subscribe(IAppOpenAdvert shown)
    {
        var host = RunMarker.CurrentRun;
        void OnMain(Action action) => MainThread.Post(() =>
        {
            if (RunMarker.StillRunning(host)) action();
        });

        shown.Presented += () => OnMain(() =>
        {
            Debug.Log("Displayed app open ad");
            isShowingAd = true;
        });
        shown.Dismissed += () => OnMain(() =>
        {
            Debug.Log("Closed app open ad");
            if (ReferenceEquals(ad, shown)) ad = null;
            isShowingAd = false;
            LoadAd();
        });
        shown.FailedToPresent += error => OnMain(() =>
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", error.Message));
            if (ReferenceEquals(ad, shown)) ad = null;
            isShowingAd = false;
            LoadAd();
        });
        shown.ImpressionRecorded += () => OnMain(() => Debug.Log("Recorded ad impression"));
        shown.Paid += value =>
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.ValueMicros));
            AdRevenue.Report(value);
        };
    }
}
