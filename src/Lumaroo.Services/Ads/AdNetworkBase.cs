namespace Lumaroo.Services;

/// <summary>
/// What the desktop network and the scripted one share: the adverts, their states, and how each
/// outcome reaches the game. An outcome is decided on the main thread and announced on a network
/// thread. Showing a full-screen advert takes the game to the background, as a phone's advert
/// screen does, and closing it brings the game back before the close is announced.
/// </summary>
public abstract class AdNetworkBase : IAdNetwork
{
    readonly List<Advert> adverts = new();
    volatile bool initialized;

    public bool IsInitialized => initialized;
    public int Initializations { get; private set; }
    public AdRequestConfiguration RequestConfiguration { get; private set; } = AdRequestConfiguration.Default;

    /// <summary>The fixed amount every paid event carries.</summary>
    public AdValue TestValue { get; set; } = new("USD", 2500);

    /// <summary>What a rewarded unit grants.</summary>
    public AdReward TestReward { get; set; } = new("coins", 1);

    /// <summary>Every advert made and not destroyed, oldest first.</summary>
    public IReadOnlyList<Advert> Adverts => adverts;

    public IEnumerable<T> AdvertsOf<T>() where T : Advert => adverts.OfType<T>();

    /// <summary>The full-screen advert on the screen, if any.</summary>
    public Advert? Showing { get; private set; }

    public void Initialize(Action<bool>? onComplete = null)
    {
        Initializations++;
        initialized = true;
        if (onComplete is not null) DeliverNow(() => onComplete(true));
    }

    public void SetRequestConfiguration(AdRequestConfiguration configuration) =>
        RequestConfiguration = configuration ?? AdRequestConfiguration.Default;

    public IRewardedAdvert CreateRewarded(string unitId) => Track(new RewardedAdvert(this, unitId));

    public IInterstitialAdvert CreateInterstitial(string unitId) => Track(new InterstitialAdvert(this, unitId));

    public IBannerAdvert CreateBanner(string unitId, AdSize size, AdPosition position) => Track(new BannerAdvert(this, unitId, size, position));

    public void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAdvert?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        var advert = Track(new AppOpenAdvert(this, unitId, orientation, request ?? new AdRequest(), onLoaded));
        advert.SetState(AdvertState.Loading);
        RequestLoad(advert);
    }

    T Track<T>(T advert) where T : Advert
    {
        adverts.Add(advert);
        return advert;
    }

    // ---- what the two networks decide differently ----

    /// <summary>A load was asked for; the network later calls <see cref="FinishLoad"/>.</summary>
    protected abstract void OnLoadRequested(Advert advert);

    /// <summary>A loaded full-screen advert was asked to show; the network later opens and closes it.</summary>
    protected abstract void OnShowRequested(Advert advert);

    /// <summary>Runs an announcement on a network thread.</summary>
    protected abstract void DeliverNow(Action announcement);

    protected virtual void OnForgotten(Advert advert) { }

    internal void RequestLoad(Advert advert) => OnLoadRequested(advert);

    internal void RequestShow(Advert advert) => OnShowRequested(advert);

    internal void Forget(Advert advert)
    {
        adverts.Remove(advert);
        if (ReferenceEquals(Showing, advert))
        {
            Showing = null;
            GameHost.Current?.ReturnToForeground();
        }
        OnForgotten(advert);
    }

    /// <summary>Announces on a network thread, unless the advert has been given back by then.</summary>
    internal void Deliver(Advert advert, Action announcement) => DeliverNow(() =>
    {
        if (!advert.IsDestroyed) announcement();
    });

    // ---- outcomes, decided on the main thread ----

    /// <summary>
    /// A banner asks for a fresh advert, as banners do now and then. One with an advert on the
    /// screen keeps it while it asks and when nothing is found, as real networks do: the strip
    /// only goes when the game hides it, so the interface around it never jumps. A banner that has
    /// none loads afresh and announces the outcome either way.
    /// </summary>
    protected void Refresh(BannerAdvert banner)
    {
        if (banner.IsDestroyed || banner.State == AdvertState.Loading || banner.Refreshing) return;
        if (banner.State != AdvertState.Loaded)
        {
            banner.SetState(AdvertState.Created);
            banner.Load(banner.Request ?? new AdRequest());
            return;
        }
        banner.Refreshing = true;
        banner.sinceLoad = 0f;
        RequestLoad(banner);
    }

    /// <summary>Ends a load: loaded without an error, failed with one.</summary>
    protected void FinishLoad(Advert advert, AdError? error)
    {
        if (advert is BannerAdvert { Refreshing: true } refreshed)
        {
            refreshed.Refreshing = false;
            refreshed.sinceLoad = 0f;
            // Nothing new: the advert on the screen stays, and the game hears nothing.
            if (error is null && refreshed.State == AdvertState.Loaded) AnnounceBannerLoaded(refreshed);
            return;
        }
        if (advert.State != AdvertState.Loading) return;
        advert.SetState(error is null ? AdvertState.Loaded : AdvertState.FailedToLoad);
        switch (advert)
        {
            case FullScreenAdvert full:
                Deliver(full, error is null ? full.RaiseLoaded : () => full.RaiseFailedToLoad(error));
                break;
            case AppOpenAdvert open:
                Deliver(open, () => open.OnLoaded(error is null ? open : null, error));
                break;
            case BannerAdvert banner:
                if (error is null) AnnounceBannerLoaded(banner);
                else Deliver(banner, () => banner.RaiseFailedToLoad(error));
                break;
        }
    }

    void AnnounceBannerLoaded(BannerAdvert banner)
    {
        banner.Impressions++;
        var value = TestValue;
        Deliver(banner, () =>
        {
            banner.RaiseLoaded();
            banner.RaisePaid(value);
        });
    }

    /// <summary>The advert takes the screen: the game goes to the background, then the opening and its payment are announced.</summary>
    protected void Open(Advert advert)
    {
        if (advert.State != AdvertState.Showing || Showing is not null) return;
        Showing = advert;
        if (advert is RewardedAdvert rewarded) rewarded.Rewarded = false;
        GameHost.Current?.EnterBackground();
        var value = TestValue;
        switch (advert)
        {
            case FullScreenAdvert full:
                Deliver(full, () =>
                {
                    full.RaiseOpening();
                    full.RaisePaid(value);
                });
                break;
            case AppOpenAdvert open:
                Deliver(open, () =>
                {
                    open.RaisePresented();
                    open.RaiseImpression();
                    open.RaisePaid(value);
                });
                break;
        }
    }

    /// <summary>The rewarded advert on the screen has been watched long enough.</summary>
    protected void EarnReward(RewardedAdvert advert)
    {
        if (!ReferenceEquals(Showing, advert) || advert.Rewarded) return;
        advert.Rewarded = true;
        var reward = TestReward;
        Deliver(advert, () => advert.RaiseReward(reward));
    }

    /// <summary>The player closed the advert: the game comes back, then the close is announced.</summary>
    protected void Close(Advert advert)
    {
        if (!ReferenceEquals(Showing, advert)) return;
        Showing = null;
        advert.SetState(AdvertState.Used);
        GameHost.Current?.ReturnToForeground();
        switch (advert)
        {
            case FullScreenAdvert full: Deliver(full, full.RaiseClosed); break;
            case AppOpenAdvert open: Deliver(open, open.RaiseDismissed); break;
        }
    }

    /// <summary>The advert could not take the screen.</summary>
    protected void FailToShow(Advert advert, AdError error)
    {
        if (advert.State != AdvertState.Showing || ReferenceEquals(Showing, advert)) return;
        advert.SetState(AdvertState.Used);
        switch (advert)
        {
            case FullScreenAdvert full: Deliver(full, () => full.RaiseFailedToShow(error)); break;
            case AppOpenAdvert open: Deliver(open, () => open.RaiseFailedToPresent(error)); break;
        }
    }

    /// <summary>The player tapped a banner on the screen.</summary>
    protected void Click(BannerAdvert banner)
    {
        if (!banner.OnScreen) return;
        Deliver(banner, () =>
        {
            banner.RaiseOpening();
            banner.RaiseClosed();
        });
    }

    protected static AdError? CheckUnit(Advert advert) =>
        string.IsNullOrWhiteSpace(advert.UnitId) ? new AdError(AdError.InvalidRequest, "The advert unit id is empty.") : null;
}
