using System.Collections;
using Lumaroo.Core;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Ads;

/// <summary>
/// One interstitial placement. The whole game holds at most one loaded interstitial: setting a
/// component up makes its slot the current one and loads a new advert for that slot's unit, and
/// showing through any component shows that one advert. The network's handlers only set flags;
/// the first component to update in a frame turns them into the close event and the reload.
/// </summary>
public class AdMobInterstitial : Behaviour
{
    public AdMobInterstitialEnum interstitialNumber;
    /// <summary>A placement controller sets this component up; otherwise it sets itself up when it starts.</summary>
    public bool loadFromController;
    public float timeInterval;

    internal float timeIntervalTimer;

    /// <summary>
    /// Set while the game is covered by an interstitial or by a system screen it opened, so that
    /// coming back shows no app-open advert.
    /// </summary>
    public static bool showingInterstitial
    {
        get => AdsRun.Current.showingInterstitial;
        set => AdsRun.Current.showingInterstitial = value;
    }

    /// <summary>The one interstitial of the game, or null.</summary>
    public static IInterstitialAdvert? InterstitialAd => AdsRun.Current.InterstitialAd;

    /// <summary>The slot of <see cref="InterstitialAd"/>.</summary>
    public static int currentId => AdsRun.Current.currentId;

    /// <summary>Raised on the main thread when the interstitial has closed.</summary>
    public static event Action? onAdClosed
    {
        add => AdsRun.Current.onAdClosed += value;
        remove => AdsRun.Current.onAdClosed -= value;
    }

    protected override void Start()
    {
        if (loadFromController || !AdMobWrapperClass.isDataLoaded) return;
        if (PlayerDataManager.Instance is { } data && data != null && data.IsNoAds) return;
        StartCoroutine(WaitForAnalytics());
    }

    IEnumerator WaitForAnalytics()
    {
        for (int frame = 0; frame <= 6; frame++)
        {
            if (FirebaseInitialization.firebaseInitialized)
            {
                InterstitialInitialisation();
                yield break;
            }
            yield return null;
        }
    }

    public void InterstitialInitialisation()
    {
        timeIntervalTimer = timeInterval;
        AdsRun.Current.currentId = (int)interstitialNumber;
        PrecacheInterstitial();
    }

    /// <summary>Gives back the current advert and loads a new one for the current slot; an advert on the screen is left to close first.</summary>
    public void PrecacheInterstitial() => Precache(AdsRun.Current);

    static void Precache(AdsRun s)
    {
        if (!AdMobWrapperClass.isDataLoaded) return;
        // An advert asked to show or on the screen stays until the player closes it: giving it back
        // would take it away unseen yet counted, and its close would never come. The close loads
        // the next one, for the slot set up last.
        if (s.InterstitialAd is { State: AdvertState.Showing }) return;
        var network = AdMobWrapperClass.Network;
        if (s.InterstitialAd is { } old)
        {
            InterstitialHandlers.Detach(old);
            old.Destroy();
            s.InterstitialAd = null;
        }
        if (network is null)
        {
            Debug.LogWarning("No advertising network was registered with the host; the interstitial is not loaded.");
            return;
        }
        var ad = network.CreateInterstitial(AdMobWrapperClass.GetAdId(AdType.Interstitial, s.currentId));
        s.InterstitialAd = ad;
        InterstitialHandlers.Attach(ad, s);
        ad.Load(AdMobWrapperClass.CreateAdRequest());
    }

    /// <summary>Shows the loaded interstitial and counts it for the day; does nothing when there is none.</summary>
    public void ShowInterstitial() => TryShow();

    /// <summary>As <see cref="ShowInterstitial()"/>, and says whether it showed.</summary>
    public bool TryShow()
    {
        var s = AdsRun.Current;
        if (!FirebaseInitialization.firebaseInitialized || !AdMobWrapperClass.isDataLoaded) return false;
        if (s.InterstitialAd is not { IsLoaded: true } ad) return false;
        timeIntervalTimer = timeInterval;
        ad.Show();
        s.showingInterstitial = true;
        Analytics.LogEvent("Interstitial_all_imp");
        if (PlayerDataManager.Instance is { } data && data != null) data.TimesInterstitialWasWatchedPerDay += 1;
        return true;
    }

    /// <summary>The start interstitial: shown and counted as the others, then its own event, and "Int_start_cl" when it closes.</summary>
    public void ShowInterstitial(string eventName)
    {
        if (!TryShow()) return;
        Analytics.LogEvent(eventName);
        Action? once = null;
        once = () =>
        {
            Analytics.LogEvent("Int_start_cl");
            onAdClosed -= once;
        };
        onAdClosed += once;
    }

    /// <summary>
    /// Whether the game need wait no longer for an interstitial: always for a player without adverts;
    /// otherwise whether one is loaded, starting a load when there is none.
    /// </summary>
    public bool IsInterstitialLoaded()
    {
        if (PlayerDataManager.Instance is { } data && data != null && data.IsNoAds) return true;
        var s = AdsRun.Current;
        if (s.InterstitialAd is { } ad) return ad.IsLoaded;
        Precache(s);
        return false;
    }

    protected override void Update()
    {
        var s = AdsRun.Current;
        // The flags are shared; only the first component each frame handles them.
        if (s.interstitialFrame == Time.frameCount) return;
        s.interstitialFrame = Time.frameCount;

        if (s.interstitialFailed is { } failed)
        {
            s.interstitialFailed = null;
            // The failed advert stays the current one: nothing shows until a component sets up again.
            if (ReferenceEquals(failed, s.InterstitialAd))
            {
                InterstitialHandlers.Detach(failed);
                failed.Destroy();
            }
        }
        if (s.interstitialClosed)
        {
            s.interstitialClosed = false;
            Precache(s);
            s.onAdClosed?.Invoke();
            Analytics.LogEvent("Interstitial_all_cl");
        }
    }

    sealed class InterstitialHandlers
    {
        static readonly System.Runtime.CompilerServices.ConditionalWeakTable<IInterstitialAdvert, InterstitialHandlers> attached = new();

        readonly Action loaded, opening, closed;
        readonly Action<AdError> failedToLoad;
        readonly Action<AdValue> paid;

        InterstitialHandlers(IInterstitialAdvert ad, AdsRun s)
        {
            loaded = () => s.DebugLog("[Eng] Interstitial Ad is loaded");
            opening = () => s.DebugLog("[Eng] Interstitial Ad is opening");
            closed = () =>
            {
                s.DebugLog("[Eng] Interstitial Ad is closed");
                s.interstitialClosed = true;
            };
            failedToLoad = error =>
            {
                s.DebugLog("[Eng] Interstitial Ad failed to load: " + error.Message);
                s.interstitialFailed = ad;
            };
            paid = value =>
            {
                s.DebugLog("HandleOnPaidEvent event received");
                AdRevenue.Report(value);
            };
        }

        public static void Attach(IInterstitialAdvert ad, AdsRun s)
        {
            var h = new InterstitialHandlers(ad, s);
            attached.AddOrUpdate(ad, h);
            ad.Loaded += h.loaded;
            ad.Opening += h.opening;
            ad.Closed += h.closed;
            ad.FailedToLoad += h.failedToLoad;
            ad.Paid += h.paid;
        }

        public static void Detach(IInterstitialAdvert ad)
        {
            if (!attached.TryGetValue(ad, out var h)) return;
            attached.Remove(ad);
            ad.Loaded -= h.loaded;
            ad.Opening -= h.opening;
            ad.Closed -= h.closed;
            ad.FailedToLoad -= h.failedToLoad;
            ad.Paid -= h.paid;
        }
    }
}
