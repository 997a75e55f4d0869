/*
 * Puts one network banner on the screen for a scene component. InitBanner picks the ad size, asks
 * the registered network for a view, attaches a BannerHandlers to it and starts the load; until
 * then ShowBanner and HideBanner do nothing and the height is 0. Results pass through two flags to
 * Update, which raises the events kept in the current AdsRun. Those events carry no sender, so a
 * listener cannot tell which AdMobBanner loaded. DestroyBanner undoes the set-up, and OnDisable
 * calls it.
 */
using Lumaroo.Services;

namespace Lumaroo.Ads;

/// <summary>
/// The banner of a scene: made at its size and position, loaded, shown and hidden on request. The
/// network's handlers only set two flags; the per-frame update raises the static loaded and
/// failed events on the main thread and counts an impression for each load.
/// </summary>
public class AdMobBanner : Behaviour
{
    public AdMobBannerEnum bannerNumber;
    public BannerSize size = BannerSize.AdaptiveBanner;
    /// <summary>Top is the first position; the placements treat every other one as away from the top.</summary>
    public AdPosition adPosition = AdPosition.Top;

    public IBannerAdvert? bannerView;
    /// <summary>
    /// Volatile because a network handler may write the flags on another thread than the one on
    /// which Update reads them.
    /// </summary>
    volatile bool isLoadedFlag;
    volatile bool isFailToLoadFlag;
    BannerHandlers? handlers;

    /// <summary>
    /// True only from the network's answer until the next Update consumes it, so it is a pending
    /// signal and not a lasting state.
    /// </summary>
    public bool isLoaded => isLoadedFlag;
    public bool isFailToLoad => isFailToLoadFlag;

    /// <summary>
    /// The listeners live in the AdsRun that is current when they subscribe; removing one while
    /// another run is current does not reach them.
    /// </summary>
    public static event Action? onBannerLoaded
    {
        add => AdsRun.Current.onBannerLoaded += value;
        remove => AdsRun.Current.onBannerLoaded -= value;
    }

    public static event Action? onBannerFailedToLoad
    {
        add => AdsRun.Current.onBannerFailedToLoad += value;
        remove => AdsRun.Current.onBannerFailedToLoad -= value;
    }

    public void BannerInitialisation() => InitBanner();

    public void InitBanner()
    {
        var network = AdMobWrapperClass.Network;
        // Returns before DestroyBanner, so a banner made earlier stays as it was.
        if (network is null)
        {
            Debug.LogWarning("No advertising network was registered with the host; there is no banner.");
            return;
        }
        AdSize adSize;
        switch (size)
        {
            case BannerSize.Banner: adSize = AdSize.Banner; break;
            case BannerSize.MediumRectangle: adSize = AdSize.MediumRectangle; break;
            case BannerSize.IABBanner: adSize = AdSize.IABBanner; break;
            case BannerSize.Leaderboard: adSize = AdSize.Leaderboard; break;
            case BannerSize.SmartBanner: adSize = AdSize.SmartBanner; break;
            case BannerSize.AdaptiveBanner: adSize = AdSize.CurrentOrientationAnchoredAdaptive(AdSize.FullWidth); break;
            default:
                Debug.LogError("No baner size: " + size);
                adSize = AdSize.Banner;
                break;
        }
        // A second set-up replaces the banner instead of leaving the first one on the screen.
        DestroyBanner();
        // The enum's number is the slot index: Banner0 asks for banner unit 0.
        var view = network.CreateBanner(AdMobWrapperClass.GetAdId(AdType.Banner, (int)bannerNumber), adSize, adPosition);
        bannerView = view;
        handlers = new BannerHandlers(this, AdsRun.Current);
        // Attached before Load, so that even an immediate answer finds its handlers.
        handlers.Attach(view);
        view.Load(AdMobWrapperClass.CreateAdRequest());
    }

    public void ShowBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    /// <summary>A view exists and is not hidden: once loaded, it is on the screen.</summary>
    public bool IsShown => bannerView is { IsVisible: true };

    public float GetHeightInPixels() => bannerView?.GetHeightInPixels() ?? 0f;

    public BannerSize GetBannerSize() => size;

    public AdPosition GetAdPosition() => adPosition;

    public void DestroyBanner()
    {
        if (bannerView is null) return;
        // Detached first, so that nothing the view raises while being destroyed reaches this
        // component. Both fields end up null, which makes a second call do nothing.
        handlers?.Detach(bannerView);
        handlers = null;
        bannerView.Destroy();
        bannerView = null;
    }

    protected override void Update()
    {
        var s = AdsRun.Current;
        if (isFailToLoadFlag)
        {
            // Cleared before the listeners run, so an answer that arrives during the call sets the
            // flag afresh and is raised in the next frame.
            isFailToLoadFlag = false;
            s.onBannerFailedToLoad?.Invoke();
        }
        if (isLoadedFlag)
        {
            isLoadedFlag = false;
            s.onBannerLoaded?.Invoke();
            Analytics.LogEvent("bn_on_screen_top_imp");
        }
    }

    /// <summary>
    /// Nothing here makes the banner again on enabling; InitBanner has to be called once more.
    /// </summary>
    protected override void OnDisable() => DestroyBanner();

    sealed class BannerHandlers
    {
        /// <summary>
        /// Kept in fields because Detach must remove the very delegate instances that Attach added.
        /// </summary>
        readonly Action loaded, opened, closed;
        readonly Action<AdError> failed;
        readonly Action<AdValue> paid;

        public BannerHandlers(AdMobBanner banner, AdsRun s)
        {
            loaded = () =>
            {
                s.DebugLog("HandleBannerAdLoaded event received");
                // Each outcome clears the other's flag, so when two answers come between updates
                // the later one counts.
                banner.isFailToLoadFlag = false;
                banner.isLoadedFlag = true;
            };
            failed = error =>
            {
                s.DebugLog("HandleBannerFailedToReceiveAd event received with message: " + error.Message);
                banner.isFailToLoadFlag = true;
                banner.isLoadedFlag = false;
            };
            opened = () =>
            {
                s.DebugLog("HandleBannerAdOpened event received");
                AdRevenue.PostEvent("bn_on_screen_top_click");
            };
            closed = () => s.DebugLog("HandleBannerAdClosed event received");
            paid = value =>
            {
                s.DebugLog("HandleOnPaidEvent event received");
                AdRevenue.Report(value);
            };
        }

        public void Attach(IBannerAdvert view)
        {
            view.Loaded += loaded;
            view.FailedToLoad += failed;
            view.Opening += opened;
            view.Closed += closed;
            view.Paid += paid;
        }

        public void Detach(IBannerAdvert view)
        {
            view.Loaded -= loaded;
            view.FailedToLoad -= failed;
            view.Opening -= opened;
            view.Closed -= closed;
            view.Paid -= paid;
        }
    }
}
