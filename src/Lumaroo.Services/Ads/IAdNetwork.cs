namespace Lumaroo.Services;

/// <summary>
/// The advertising network. Requests are made on the main thread and return at once; every answer
/// (loaded, failed, opened, rewarded, closed, paid) arrives later through the advert's events, on a
/// thread of the network's own, never inside the request. Handlers should only note what happened
/// and leave the work to the game's next frame.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; the callback, on a network thread, says whether it is ready.</summary>
    void Initialize(Action<bool>? onComplete = null);

    bool IsInitialized { get; }

    /// <summary>Applies to every request made after it.</summary>
    void SetRequestConfiguration(AdRequestConfiguration configuration);

    AdRequestConfiguration RequestConfiguration { get; }

    IRewardedAdvert CreateRewarded(string unitId);

    IInterstitialAdvert CreateInterstitial(string unitId);

    IBannerAdvert CreateBanner(string unitId, AdSize size, AdPosition position);

    /// <summary>Loads an app-open advert; the callback, on a network thread, brings the advert or the error.</summary>
    void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAdvert?, AdError?> onLoaded);
}

/// <summary>What every advert has.</summary>
public interface IAdvert
{
    string UnitId { get; }
    AdFormat Format { get; }
    AdvertState State { get; }

    /// <summary>Whether it can be shown now; a full-screen advert stops being loaded once shown.</summary>
    bool IsLoaded { get; }

    /// <summary>Gives the advert back to the network: it stops loading, leaves the screen and raises nothing more.</summary>
    void Destroy();

    /// <summary>The network earned money with this advert.</summary>
    event Action<AdValue>? Paid;
}

/// <summary>An advert that covers the whole screen until the player closes it.</summary>
public interface IFullScreenAdvert : IAdvert
{
    void Load(AdRequest request);

    /// <summary>Shows a loaded advert; anything else fails to show.</summary>
    void Show();

    event Action? Loaded;
    event Action<AdError>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action<AdError>? FailedToShow;
}

public interface IRewardedAdvert : IFullScreenAdvert
{
    /// <summary>The player watched long enough to earn the reward.</summary>
    event Action<AdReward>? UserEarnedReward;
}

public interface IInterstitialAdvert : IFullScreenAdvert
{
}

/// <summary>A full-screen advert shown when the player comes back to the app.</summary>
public interface IAppOpenAdvert : IAdvert
{
    void Show();

    event Action? Presented;
    event Action? Dismissed;
    event Action<AdError>? FailedToPresent;
    event Action? ImpressionRecorded;
}

/// <summary>A strip along an edge of the screen, shown over the game.</summary>
public interface IBannerAdvert : IAdvert
{
    AdSize Size { get; }
    AdPosition Position { get; }
    bool IsVisible { get; }

    void Load(AdRequest request);
    void Show();
    void Hide();

    float GetHeightInPixels();
    float GetWidthInPixels();

    event Action? Loaded;
    event Action<AdError>? FailedToLoad;
    /// <summary>The player tapped the banner.</summary>
    event Action? Opening;
    event Action? Closed;
}
