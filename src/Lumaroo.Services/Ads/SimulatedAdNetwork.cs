using System.Collections.Concurrent;

namespace Lumaroo.Services;

/// <summary>
/// The advertising network on a desktop: adverts load after a short delay and sometimes find
/// nothing; a shown advert covers the window with a clearly labelled test advert and its countdown
/// (<see cref="AdNetworkStage"/>); a rewarded advert pays once its countdown has run out; banners
/// are labelled strips that refresh now and then; every paid event reports the same test amount.
/// Answers come on the network's own thread, one after another in the order they were decided.
/// </summary>
public sealed class SimulatedAdNetwork : AdNetworkBase, IDisposable
{
    readonly BlockingCollection<Action> announcements = new();
    readonly Thread announcer;
    readonly Random chance;
    readonly List<(Advert advert, float secondsLeft)> loads = new();
    readonly List<Advert> toShow = new();
    AdNetworkStage? stage;

    public SimulatedAdNetwork(AdNetworkSettings? settings = null, int? seed = null)
    {
        Settings = (settings ?? AdNetworkSettings.Load()).Checked();
        // Without a seed of its own the network draws one from the game's chance: as unpredictable as the game's.
        chance = new Random(seed ?? GameRandom.Range(int.MinValue, int.MaxValue));
        TestValue = new AdValue(Settings.paidCurrencyCode, Settings.paidValueMicros);
        TestReward = new AdReward(Settings.rewardType, Settings.rewardAmount);
        announcer = new Thread(Announce) { IsBackground = true, Name = "ad network" };
        announcer.Start();
    }

    public AdNetworkSettings Settings { get; }

    /// <summary>The words on the adverts, asked for each frame an advert is drawn; the game gives the player's language.</summary>
    public Func<AdStageTexts> Texts { get; set; } = static () => AdStageTexts.English;

    /// <summary>Loads still under way.</summary>
    public int LoadsUnderWay => loads.Count;

    /// <summary>The full-screen advert being shown and how long it has been up, for the stage.</summary>
    internal float ShowingFor { get; private set; }


    void Announce()
    {
        foreach (var announcement in announcements.GetConsumingEnumerable())
        {
            try { announcement(); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }

    protected override void DeliverNow(Action announcement)
    {
        if (!announcements.IsAddingCompleted) announcements.Add(announcement);
    }

    protected override void OnLoadRequested(Advert advert)
    {
        EnsureStage();
        loads.Add((advert, Settings.loadDelaySeconds));
    }

    protected override void OnShowRequested(Advert advert)
    {
        EnsureStage();
        toShow.Add(advert);
    }

    protected override void OnForgotten(Advert advert)
    {
        loads.RemoveAll(l => ReferenceEquals(l.advert, advert));
        toShow.Remove(advert);
    }

    void EnsureStage()
    {
        if (stage != null || GameHost.Current is null) return;
        // An interface object from the start: the stage is a canvas.
        var go = RectTransform.Create("AdNetworkStage").gameObject;
        EngineObject.DontDestroyOnLoad(go);
        stage = go.AddComponent<AdNetworkStage>();
        stage.network = this;
    }

    /// <summary>One frame of the network, in real seconds: loads finish, the advert on the screen counts down, banners refresh.</summary>
    internal void Tick(float seconds)
    {
        for (int i = 0; i < loads.Count; i++)
        {
            var (advert, left) = loads[i];
            left -= seconds;
            if (left > 0f)
            {
                loads[i] = (advert, left);
                continue;
            }
            loads.RemoveAt(i--);
            var error = CheckUnit(advert);
            if (error is null && chance.NextDouble() < Settings.loadFailureChance)
                error = new AdError(AdError.NoFill, "No advert to show right now (simulated no fill).");
            FinishLoad(advert, error);
        }

        if (Showing is null && toShow.Count > 0)
        {
            var next = toShow[0];
            toShow.RemoveAt(0);
            ShowingFor = 0f;
            Open(next);
            return;
        }

        if (Showing is { } shown)
        {
            ShowingFor += seconds;
            float length = CountdownOf(shown);
            if (shown is RewardedAdvert rewarded && !rewarded.Rewarded && ShowingFor >= length) EarnReward(rewarded);
        }

        var all = Adverts;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not BannerAdvert banner) continue;
            if (banner.State is not (AdvertState.Loaded or AdvertState.FailedToLoad) || banner.Refreshing) continue;
            banner.sinceLoad += seconds;
            if (banner.sinceLoad < Settings.bannerRefreshSeconds || !banner.IsVisible) continue;
            banner.sinceLoad = 0f;
            Refresh(banner);
        }
    }

    /// <summary>Seconds the advert stays before it may be closed (and, if rewarded, before it pays).</summary>
    public float CountdownOf(Advert advert) => advert switch
    {
        RewardedAdvert => Settings.rewardedSeconds,
        AppOpenAdvert => Settings.appOpenSeconds,
        _ => Settings.interstitialSeconds,
    };

    /// <summary>Seconds until the advert on the screen may be closed; 0 when it may.</summary>
    public float SecondsLeft => Showing is { } a ? MathF.Max(0f, CountdownOf(a) - ShowingFor) : 0f;

    /// <summary>The player closes the advert on the screen (early, for a rewarded one, means no reward).</summary>
    public void CloseShowing()
    {
        if (Showing is { } advert) Close(advert);
    }

    /// <summary>The player taps a banner.</summary>
    public void TapBanner(BannerAdvert banner) => Click(banner);

    public void Dispose()
    {
        announcements.CompleteAdding();
        announcer.Join(TimeSpan.FromSeconds(1));
    }
}
