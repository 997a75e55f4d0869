using System.Text.Json;

namespace Lumaroo.Services;

/// <summary>
/// The desktop's analytics and remote configuration. Every event is appended as one JSON line to
/// "analytics.jsonl" in the data folder, with its parameters and the user properties in force.
/// Remote configuration starts from the game's defaults; a fetch reads "remote-config.json" from
/// the data folder (an object of key to value; objects and arrays count as their JSON text), and
/// activation makes the fetched values the ones the game reads. No file means nothing new; a file
/// that cannot be read, or a folder of that name, fails the fetch and leaves the values in force as they are.
/// </summary>
public sealed class DesktopAnalyticsService : IAnalyticsService
{
    public const string EventsFileName = "analytics.jsonl";
    public const string RemoteConfigFileName = "remote-config.json";

    readonly object gate = new();
    readonly IClock clock;
    readonly AnalyticsEventWriter writer;
    readonly RemoteConfigStore config = new();
    readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    bool collectionEnabled = true;
    bool sessionStarted;
    readonly bool firstOpen;
    ConfigInfo info;

    public DesktopAnalyticsService(string dataFolder, IClock clock)
    {
        DataFolder = dataFolder;
        this.clock = clock;
        writer = new AnalyticsEventWriter(Path.Combine(dataFolder, EventsFileName), clock);
        firstOpen = !File.Exists(writer.FilePath);
        info = new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);
    }

    public string DataFolder { get; }
    public string EventsFile => writer.FilePath;
    public string RemoteConfigFile => Path.Combine(DataFolder, RemoteConfigFileName);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        StartSession();
        return DependencyStatus.Available;
    });

    public void EnsureDefaultApp() { }

    // ---- analytics ----

    public bool IsCollectionEnabled { get { lock (gate) return collectionEnabled; } }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (gate) collectionEnabled = enabled;
    }

    public void LogEvent(string name) => Record("game", name, Array.Empty<AnalyticsParameter>());

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Record("game", name, parameters ?? Array.Empty<AnalyticsParameter>());

    public void SetUserProperty(string name, string? value)
    {
        lock (gate)
        {
            if (string.IsNullOrEmpty(value)) userProperties.Remove(name);
            else userProperties[name] = value;
        }
    }

    /// <summary>What a phone's analytics records by itself when it comes up: the first open of this data folder, and each session.</summary>
    void StartSession()
    {
        lock (gate)
        {
            if (sessionStarted) return;
            sessionStarted = true;
        }
        if (firstOpen) Record("service", "first_open", Array.Empty<AnalyticsParameter>());
        Record("service", "session_start", Array.Empty<AnalyticsParameter>());
    }

    void Record(string source, string name, IReadOnlyList<AnalyticsParameter> parameters) => Record(source, name, parameters, null);

    /// <summary>One line in the events file; <paramref name="properties"/> replaces the service's user properties (the second agent keeps its own).</summary>
    internal void Record(string source, string name, IReadOnlyList<AnalyticsParameter> parameters, IReadOnlyDictionary<string, string>? properties)
    {
        Dictionary<string, string> snapshot;
        lock (gate)
        {
            if (!collectionEnabled) return;
            snapshot = new Dictionary<string, string>(properties ?? userProperties, StringComparer.Ordinal);
        }
        writer.Write(source, name ?? "", parameters, snapshot);
    }

    // ---- remote configuration ----

    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var copy = new Dictionary<string, object>(defaults);
        return Task.Run(() => config.SetDefaults(copy));
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (gate) info = info with { LastFetchStatus = LastFetchStatus.Pending };
        return Task.Run(() =>
        {
            var path = RemoteConfigFile;
            Dictionary<string, string>? values = null;
            string? failure = null;
            try
            {
                if (File.Exists(path)) values = ParseRemoteConfig(File.ReadAllText(path));
                // Not a file, yet not nothing either: whoever put it there meant something by it.
                else if (Directory.Exists(path)) failure = "it is a folder, not a file";
            }
            catch (Exception ex) when (ex is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
            {
                failure = ex.Message;
            }

            if (failure is not null)
            {
                lock (gate) info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                Debug.LogError($"The remote configuration {path} could not be read ({failure}); the values in force stay.");
                throw new InvalidDataException($"{RemoteConfigFileName}: {failure}");
            }

            // No file: nothing new, and the fetch still succeeds.
            config.StoreFetched(values ?? config.ActiveSnapshot());
            lock (gate) info = info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = clock.Now };
        });
    }

    public Task<bool> ActivateAsync() => Task.Run(config.Activate);

    public ConfigInfo Info { get { lock (gate) return info; } }

    public ConfigValue GetValue(string key) => config.Get(key);

    public IReadOnlyCollection<string> Keys => config.Keys;

    /// <summary>Key to text; a string is its own text, any other JSON value is its JSON text.</summary>
    internal static Dictionary<string, string> ParseRemoteConfig(string text)
    {
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Skip });
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"the top level is {doc.RootElement.ValueKind}, not an object of keys");
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            result[p.Name] = p.Value.ValueKind switch
            {
                JsonValueKind.String => p.Value.GetString() ?? "",
                JsonValueKind.Null => "",
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                _ => p.Value.GetRawText(),
            };
        }
        return result;
    }
}
