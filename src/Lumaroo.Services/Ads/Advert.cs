/*
 * Holds the adverts that game code loads, shows and destroys, while the network that made them
 * decides the outcomes. A call such as Load or Show checks the state, moves it on and hands the
 * advert to AdNetworkBase, which later sets the resulting state and calls the matching Raise
 * method through Deliver. Full-screen adverts go from Created through Loading, Loaded and Showing
 * to Used; banners stay Loaded while on the screen. An app-open advert has no Load of its own,
 * because AdNetworkBase.LoadAppOpen starts its single load. Destroyed ends every path.
 */
namespace Lumaroo.Services;

/// <summary>
/// One advert of a network. Its state changes on the main thread, where the network decides each
/// outcome; its events are raised on the network's callback thread.
/// </summary>
public abstract class Advert : IAdvert
{
    /// <summary>
    /// Volatile because Deliver's check of IsDestroyed runs on the callback thread and has to see a
    /// Destroy made on the main thread.
    /// </summary>
    volatile AdvertState state = AdvertState.Created;

    private protected Advert(AdNetworkBase network, AdFormat format, string unitId)
    {
        // A null unit id is kept as an empty string, which CheckUnit reports as InvalidRequest.
        Network = network;
        Format = format;
        UnitId = unitId ?? "";
    }

    internal AdNetworkBase Network { get; }

    public string UnitId { get; }
    public AdFormat Format { get; }
    public AdvertState State => state;

    /// <summary>The request of the last load.</summary>
    public AdRequest? Request { get; private protected set; }

    /// <summary>How often it was asked to load.</summary>
    public int LoadRequests { get; private protected set; }

    public virtual bool IsLoaded => state == AdvertState.Loaded;

    public bool IsDestroyed => state == AdvertState.Destroyed;

    /// <summary>
    /// A banner raises this right after each Loaded, the other formats as part of their opening.
    /// </summary>
    public event Action<AdValue>? Paid;

    public void Destroy()
    {
        // A second call does nothing, so Forget runs once per advert. The state is set before
        // Forget, so announcements still waiting in Deliver are dropped; if the advert was on the
        // screen, Forget also brings the game back.
        if (state == AdvertState.Destroyed) return;
        state = AdvertState.Destroyed;
        Network.Forget(this);
    }

    internal void SetState(AdvertState value)
    {
        // Destroyed is final: an outcome that arrives late, such as FinishLoad after Destroy,
        // cannot bring the advert back to life.
        if (state != AdvertState.Destroyed) state = value;
    }

    internal void RaisePaid(AdValue value) => Paid?.Invoke(value);

    public override string ToString() => $"{Format} {UnitId} ({State})";
}

/// <summary>An advert that covers the screen: loaded once, shown once.</summary>
public abstract class FullScreenAdvert : Advert, IFullScreenAdvert
{
    private protected FullScreenAdvert(AdNetworkBase network, AdFormat format, string unitId) : base(network, format, unitId) { }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action<AdError>? FailedToShow;

    public void Load(AdRequest request)
    {
        // Ignored silently in these states, with no event. A Used or failed advert may load again,
        // and the same object can then be shown once more.
        if (State is AdvertState.Destroyed or AdvertState.Showing or AdvertState.Loading) return;
        Request = request;
        LoadRequests++;
        // Set before the request, because FinishLoad drops an outcome for an advert that is not
        // Loading.
        SetState(AdvertState.Loading);
        Network.RequestLoad(this);
    }

    public void Show()
    {
        if (State == AdvertState.Destroyed) return;
        if (State != AdvertState.Loaded)
        {
            // The state stays as it is and only the error is announced. Calling Show twice in a
            // row gives NotReady the second time, since the advert is then Showing; after it has
            // closed or failed to show, the answer is AlreadyShown.
            var error = State == AdvertState.Used
                ? new AdError(AdError.AlreadyShown, "The advert has already been shown.")
                : new AdError(AdError.NotReady, "The advert is not loaded.");
            Network.Deliver(this, () => FailedToShow?.Invoke(error));
            return;
        }
        // Open and FailToShow both ignore an advert that is not Showing, so this comes before the
        // request.
        SetState(AdvertState.Showing);
        Network.RequestShow(this);
    }

    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseFailedToLoad(AdError error) => FailedToLoad?.Invoke(error);
    internal void RaiseOpening() => Opening?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
    internal void RaiseFailedToShow(AdError error) => FailedToShow?.Invoke(error);
}

public sealed class RewardedAdvert : FullScreenAdvert, IRewardedAdvert
{
    internal RewardedAdvert(AdNetworkBase network, string unitId) : base(network, AdFormat.Rewarded, unitId) { }

    /// <summary>Whether this showing has paid its reward.</summary>
    public bool Rewarded { get; internal set; }

    /// <summary>
    /// Raised at most once per showing: EarnReward sets Rewarded before announcing, and Open clears
    /// it for the next showing.
    /// </summary>
    public event Action<AdReward>? UserEarnedReward;

    internal void RaiseReward(AdReward reward) => UserEarnedReward?.Invoke(reward);
}

public sealed class InterstitialAdvert : FullScreenAdvert, IInterstitialAdvert
{
    internal InterstitialAdvert(AdNetworkBase network, string unitId) : base(network, AdFormat.Interstitial, unitId) { }
}

public sealed class AppOpenAdvert : Advert, IAppOpenAdvert
{
    internal AppOpenAdvert(AdNetworkBase network, string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAdvert?, AdError?> onLoaded)
        : base(network, AdFormat.AppOpen, unitId)
    {
        Orientation = orientation;
        Request = request;
        // Counted here because LoadAppOpen requests the load straight after construction.
        LoadRequests = 1;
        OnLoaded = onLoaded;
    }

    public ScreenOrientation Orientation { get; }
    /// <summary>
    /// Gets the advert with a null error, or null with the error. It is not called if the advert is
    /// destroyed before delivery.
    /// </summary>
    internal Action<IAppOpenAdvert?, AdError?> OnLoaded { get; }

    public event Action? Presented;
    public event Action? Dismissed;
    public event Action<AdError>? FailedToPresent;
    public event Action? ImpressionRecorded;

    public void Show()
    {
        if (State == AdvertState.Destroyed) return;
        if (State != AdvertState.Loaded)
        {
            // Same rule as FullScreenAdvert.Show: Used gives AlreadyShown, any other unloaded
            // state NotReady, announced through FailedToPresent.
            var error = new AdError(State == AdvertState.Used ? AdError.AlreadyShown : AdError.NotReady,
                State == AdvertState.Used ? "The advert has already been shown." : "The advert is not loaded.");
            Network.Deliver(this, () => FailedToPresent?.Invoke(error));
            return;
        }
        SetState(AdvertState.Showing);
        Network.RequestShow(this);
    }

    internal void RaisePresented() => Presented?.Invoke();
    internal void RaiseDismissed() => Dismissed?.Invoke();
    internal void RaiseFailedToPresent(AdError error) => FailedToPresent?.Invoke(error);
    internal void RaiseImpression() => ImpressionRecorded?.Invoke();
}

public sealed class BannerAdvert : Advert, IBannerAdvert
{
    internal BannerAdvert(AdNetworkBase network, string unitId, AdSize size, AdPosition position) : base(network, AdFormat.Banner, unitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }
    public AdPosition Position { get; }

    /// <summary>A banner shows itself once loaded until it is hidden.</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>Whether the strip is on the screen now.</summary>
    public bool OnScreen => IsVisible && State == AdvertState.Loaded;

    /// <summary>Loads that succeeded; a banner refreshes itself now and then.</summary>
    public int Impressions { get; internal set; }

    /// <summary>Real seconds since the last load ended, for the refresh.</summary>
    internal float sinceLoad;

    /// <summary>A fresh advert has been asked for while the current one stays on the screen.</summary>
    public bool Refreshing { get; internal set; }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    public void Load(AdRequest request)
    {
        // A Loaded banner may load again, but its strip leaves the screen until the load succeeds,
        // as OnScreen needs Loaded. The network's own Refresh avoids that by staying Loaded and
        // setting Refreshing.
        if (State is AdvertState.Destroyed or AdvertState.Loading) return;
        Request = request;
        LoadRequests++;
        sinceLoad = 0f;
        // A load the game asks for replaces a refresh under way; its answer is announced as any load's.
        Refreshing = false;
        // Refreshing must be false by the time the request goes out; otherwise FinishLoad would
        // take its refresh branch and leave the banner in Loading.
        SetState(AdvertState.Loading);
        Network.RequestLoad(this);
    }

    public void Show()
    {
        // Needs no loaded advert and raises no error: shown early, the strip appears once a load
        // succeeds.
        if (!IsDestroyed) IsVisible = true;
    }

    /// <summary>
    /// Keeps the state, so a later Show brings a loaded banner back without a new load.
    /// </summary>
    public void Hide() => IsVisible = false;

    public float GetHeightInPixels() => Size.InPixels().height;

    public float GetWidthInPixels() => Size.InPixels().width;

    /// <summary>The strip's rectangle on the virtual screen.</summary>
    public Rect ScreenRect
    {
        get
        {
            // Worked out on every read, so it follows changes of screen size. At density 2 on a
            // 1080 by 1920 screen, a 320 by 50 banner is 640 by 100 pixels; at Center its left is
            // 220 and its top 910.
            var (w, h) = Size.InPixels();
            float left = Position switch
            {
                AdPosition.TopLeft or AdPosition.BottomLeft => 0f,
                AdPosition.TopRight or AdPosition.BottomRight => Screen.width - w,
                _ => (Screen.width - w) / 2f,
            };
            // Measured downwards from the top edge, which is why AdNetworkStage negates it when
            // placing the strip.
            float top = Position switch
            {
                AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight => 0f,
                AdPosition.Center => (Screen.height - h) / 2f,
                _ => Screen.height - h,
            };
            return new Rect(left, top, w, h);
        }
    }

    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseFailedToLoad(AdError error) => FailedToLoad?.Invoke(error);
    /// <summary>
    /// Click raises this and Closed back to back in one announcement; the game is not sent to the
    /// background.
    /// </summary>
    internal void RaiseOpening() => Opening?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
}
