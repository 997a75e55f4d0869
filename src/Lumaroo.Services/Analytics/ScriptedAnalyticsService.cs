/*
 * Stands in for the analytics service in memory, with calls counted or recorded at once and the
 * result delivered through a task. Each task-returning method passes its work to one of the Run
 * helpers, which runs it inside the call or queues it for release. Configuration layers live in a
 * RemoteConfigStore, so defaults, fetched values and activation follow the same rules as in the
 * desktop service. Held work changes that store only on release, in the order it was queued. There
 * is no locking around the queue, events or counters.
 */
namespace Lumaroo.Services;

/// <summary>
/// An analytics and remote-configuration service for tests: it records what the game sent, answers
/// the dependency check and fetches as scripted, and, when <see cref="HoldTasks"/> is set, finishes
/// its tasks only when the test says so, so a test can choose the frame on which each one ends.
/// </summary>
public sealed class ScriptedAnalyticsService : IAnalyticsService
{
    public sealed record RecordedEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
    {
        public object? this[string parameter] => Parameters.FirstOrDefault(p => p.Name == parameter).Value;
    }

    readonly RemoteConfigStore config = new();
    readonly Queue<Action> held = new();
    ConfigInfo info = new(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    public DependencyStatus DependencyResult { get; set; } = DependencyStatus.Available;
    public ScriptedFetch NextFetch { get; set; } = ScriptedFetch.Success();
    public DateTime FetchTime { get; set; } = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    /// <summary>When set, every task waits in a queue until <see cref="ReleaseNext"/> or <see cref="ReleaseAll"/>.</summary>
    public bool HoldTasks { get; set; }
    public int HeldTasks => held.Count;

    public List<RecordedEvent> Events { get; } = new();
    public Dictionary<string, string> UserProperties { get; } = new(StringComparer.Ordinal);
    public int DependencyChecks { get; private set; }
    public int DefaultAppTouches { get; private set; }
    public int DefaultsCalls { get; private set; }
    public List<TimeSpan> FetchCacheExpirations { get; } = new();
    public int ActivateCalls { get; private set; }
    public IReadOnlyDictionary<string, object>? LastDefaults { get; private set; }

    public IEnumerable<string> EventNames => Events.Select(e => e.Name);

    /// <summary>
    /// True means a held task was finished, even if it ended faulted or canceled, because its
    /// exception goes into the task and not to this caller.
    /// </summary>
    public bool ReleaseNext()
    {
        if (!held.TryDequeue(out var finish)) return false;
        finish();
        return true;
    }

    public void ReleaseAll()
    {
        // The queue is checked again after each release, so work queued by a continuation that
        // runs inline is drained as well.
        while (ReleaseNext()) { }
    }

    /// <summary>Puts a value straight into the active configuration, as if fetched and activated.</summary>
    public void SetRemoteValue(string key, string? value) => config.SetActive(key, value);

    Task Run(Action finish)
    {
        var tcs = new TaskCompletionSource();
        void Complete()
        {
            try { finish(); tcs.SetResult(); }
            catch (OperationCanceledException) { tcs.SetCanceled(); }
            catch (Exception ex) { tcs.SetException(ex); }
        }
        // The flag is read when the call is made; clearing it later does not finish work already
        // queued.
        if (HoldTasks) held.Enqueue(Complete); else Complete();
        return tcs.Task;
    }

    Task<T> Run<T>(Func<T> finish)
    {
        var tcs = new TaskCompletionSource<T>();
        void Complete()
        {
            try { tcs.SetResult(finish()); }
            catch (Exception ex) { tcs.SetException(ex); }
        }
        if (HoldTasks) held.Enqueue(Complete); else Complete();
        return tcs.Task;
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        DependencyChecks++;
        // Taken at the call, so changing the scripted result while the task is held does not alter
        // its answer.
        var answer = DependencyResult;
        return Run(() => answer);
    }

    public void EnsureDefaultApp() => DefaultAppTouches++;

    public bool IsCollectionEnabled { get; private set; } = true;

    public void SetAnalyticsCollectionEnabled(bool enabled) => IsCollectionEnabled = enabled;

    public void LogEvent(string name) => LogEvent(name, Array.Empty<AnalyticsParameter>());

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (IsCollectionEnabled) Events.Add(new RecordedEvent(name, parameters ?? Array.Empty<AnalyticsParameter>()));
    }

    public void SetUserProperty(string name, string? value)
    {
        if (string.IsNullOrEmpty(value)) UserProperties.Remove(name);
        else UserProperties[name] = value;
    }

    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        DefaultsCalls++;
        // Visible to the test at once, while the store receives its own copy only when the task
        // finishes.
        LastDefaults = new Dictionary<string, object>(defaults);
        var copy = new Dictionary<string, object>(defaults);
        return Run(() => config.SetDefaults(copy));
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        FetchCacheExpirations.Add(cacheExpiration);
        // The script is fixed at the call but not used up: later fetches get the same one until
        // NextFetch is replaced.
        var script = NextFetch;
        info = info with { LastFetchStatus = LastFetchStatus.Pending };
        return Run(() =>
        {
            // A fetch that does not succeed keeps the previous fetch time.
            info = new ConfigInfo(script.Status, script.Reason, script.ThrottledEndTime,
                script.Status == LastFetchStatus.Success ? FetchTime : info.FetchTime);
            // Without scripted values the active ones are stored as fetched, so activating them
            // unchanged returns false. This depends on Status alone; a script with Success and a
            // Faulted outcome still stores its values.
            if (script.Status == LastFetchStatus.Success) config.StoreFetched(script.Values ?? config.ActiveSnapshot());
            switch (script.TaskOutcome)
            {
                case TaskStatus.Canceled: throw new OperationCanceledException("The fetch was canceled.");
                case TaskStatus.Faulted: throw new InvalidOperationException("The fetch failed.");
            }
        });
    }

    public Task<bool> ActivateAsync()
    {
        ActivateCalls++;
        return Run(config.Activate);
    }

    public ConfigInfo Info => info;

    public ConfigValue GetValue(string key) => config.Get(key);

    public IReadOnlyCollection<string> Keys => config.Keys;
}
