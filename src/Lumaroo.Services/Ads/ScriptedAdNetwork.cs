namespace Lumaroo.Services;

/// <summary>
/// An advertising network for tests: the test decides every outcome and when it happens. Loads
/// finish at the start of the next frame (or only when told, with <see cref="HoldLoads"/>), and
/// fail where <see cref="LoadFails"/> says; a shown advert stays on the screen until the test opens,
/// rewards, closes or fails it. Every announcement runs on a thread of its own, which the test's
/// call waits for, so handlers really run off the main thread and the order stays exact.
/// </summary>
public sealed class ScriptedAdNetwork : AdNetworkBase
{
    readonly List<Advert> pendingLoads = new();
    readonly List<Advert> pendingShows = new();

    /// <summary>Loads wait for <see cref="CompleteLoads"/> or <see cref="CompleteLoad"/> instead of finishing at the next frame.</summary>
    public bool HoldLoads { get; set; }

    /// <summary>Which loads fail (no fill); none unless told.</summary>
    public Func<Advert, bool> LoadFails { get; set; } = static _ => false;

    /// <summary>Shows to open at once, and with what end, instead of waiting for the test.</summary>
    public ScriptedShow ShowAnswer { get; set; } = ScriptedShow.Wait;

    /// <summary>Every load asked for, in order: the format and the unit.</summary>
    public List<(AdFormat format, string unitId)> LoadLog { get; } = new();

    /// <summary>Every show asked for, in order.</summary>
    public List<Advert> ShowLog { get; } = new();

    /// <summary>Names of the threads announcements ran on.</summary>
    public HashSet<int> CallbackThreads { get; } = new();

    public IReadOnlyList<Advert> PendingLoads => pendingLoads;

    /// <summary>A full-screen advert asked to show and not yet opened.</summary>
    public Advert? WaitingToShow => pendingShows.Count > 0 ? pendingShows[0] : null;

    protected override void OnLoadRequested(Advert advert)
    {
        LoadLog.Add((advert.Format, advert.UnitId));
        pendingLoads.Add(advert);
        if (!HoldLoads) MainThread.Post(() => CompleteLoad(advert));
    }

    protected override void OnShowRequested(Advert advert)
    {
        ShowLog.Add(advert);
        pendingShows.Add(advert);
        switch (ShowAnswer)
        {
            case ScriptedShow.WatchToEnd: WatchToEnd(); break;
            case ScriptedShow.CloseEarly: CloseEarly(); break;
            case ScriptedShow.FailToShow: FailShow(); break;
        }
    }

    protected override void OnForgotten(Advert advert)
    {
        pendingLoads.Remove(advert);
        pendingShows.Remove(advert);
    }

    protected override void DeliverNow(Action announcement)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            lock (CallbackThreads) CallbackThreads.Add(Environment.CurrentManagedThreadId);
            try { announcement(); }
            catch (Exception ex) { failure = ex; }
        }) { IsBackground = true, Name = "scripted ad network" };
        thread.Start();
        thread.Join();
        // A handler that throws is the game's fault; the network carries on as a real one would.
        if (failure is not null) Debug.LogException(failure);
    }

    /// <summary>Finishes one pending load as <see cref="LoadFails"/> says, or with the given error.</summary>
    public void CompleteLoad(Advert advert, AdError? error = null)
    {
        if (!pendingLoads.Remove(advert)) return;
        error ??= CheckUnit(advert) ?? (LoadFails(advert) ? new AdError(AdError.NoFill, "No fill.") : null);
        FinishLoad(advert, error);
    }

    public void FailLoad(Advert advert, string message = "No fill.") => CompleteLoad(advert, new AdError(AdError.NoFill, message));

    /// <summary>Finishes every pending load; returns how many.</summary>
    public int CompleteLoads()
    {
        var all = pendingLoads.ToList();
        foreach (var advert in all) CompleteLoad(advert);
        return all.Count;
    }

    /// <summary>The advert asked to show takes the screen.</summary>
    public Advert? Open()
    {
        if (pendingShows.Count == 0 || Showing is not null) return null;
        var advert = pendingShows[0];
        pendingShows.RemoveAt(0);
        base.Open(advert);
        return advert;
    }

    /// <summary>The rewarded advert on the screen pays its reward.</summary>
    public void Reward()
    {
        if (Showing is RewardedAdvert rewarded) EarnReward(rewarded);
    }

    /// <summary>The player closes the advert on the screen.</summary>
    public void Close()
    {
        if (Showing is { } advert) base.Close(advert);
    }

    /// <summary>Open, reward (for a rewarded advert) and close.</summary>
    public void WatchToEnd()
    {
        Open();
        Reward();
        Close();
    }

    /// <summary>Open and close before any reward.</summary>
    public void CloseEarly()
    {
        Open();
        Close();
    }

    /// <summary>The advert asked to show cannot take the screen.</summary>
    public void FailShow(string message = "The advert could not be shown.")
    {
        if (pendingShows.Count == 0) return;
        var advert = pendingShows[0];
        pendingShows.RemoveAt(0);
        FailToShow(advert, new AdError(AdError.InternalError, message));
    }

    /// <summary>The player taps a banner on the screen.</summary>
    public void Tap(BannerAdvert banner) => Click(banner);

    /// <summary>A banner asks the network for a fresh advert, as banners do now and then.</summary>
    public new void Refresh(BannerAdvert banner) => base.Refresh(banner);
}

public enum ScriptedShow
{
    /// <summary>The advert waits for the test to open it.</summary>
    Wait = 0,
    WatchToEnd = 1,
    CloseEarly = 2,
    FailToShow = 3,
}
