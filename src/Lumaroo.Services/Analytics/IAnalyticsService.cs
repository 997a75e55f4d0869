namespace Lumaroo.Services;

/// <summary>
/// The analytics and remote-configuration service. Its start-up, fetch and activation return
/// tasks that may finish on any thread; the game continues them on the main thread
/// (<c>ContinueWithOnMainThread</c>). Event logging and value reads are immediate.
/// </summary>
public interface IAnalyticsService
{
    // ---- start-up ----

    /// <summary>Checks, and where it can fixes, what the service needs to run.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Creates the service's default application object if it does not exist yet.</summary>
    void EnsureDefaultApp();

    // ---- analytics ----

    bool IsCollectionEnabled { get; }

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name);

    void LogEvent(string name, params AnalyticsParameter[] parameters);

    /// <summary>Sets a property of the user that later events carry; an empty or null value removes it.</summary>
    void SetUserProperty(string name, string? value);

    // ---- remote configuration ----

    /// <summary>Values used for keys that no activated fetch supplies; replaces any earlier defaults.</summary>
    Task SetDefaultsAsync(IDictionary<string, object> defaults);

    /// <summary>Fetches values without activating them; the task faults when the fetch fails.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the active ones; true when they were activated.</summary>
    Task<bool> ActivateAsync();

    ConfigInfo Info { get; }

    /// <summary>The active value of a key: fetched and activated, else the default, else empty.</summary>
    ConfigValue GetValue(string key);

    IReadOnlyCollection<string> Keys { get; }
}
