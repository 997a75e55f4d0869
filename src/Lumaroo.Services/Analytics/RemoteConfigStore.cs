using System.Globalization;

namespace Lumaroo.Services;

/// <summary>
/// The three layers of remote configuration that every implementation keeps: the defaults, the
/// values of the last successful fetch, and the activated values the game reads.
/// </summary>
internal sealed class RemoteConfigStore
{
    readonly object gate = new();
    Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    Dictionary<string, string> active = new(StringComparer.Ordinal);
    Dictionary<string, string>? fetched;

    public void SetDefaults(IDictionary<string, object> values)
    {
        var copy = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in values) copy[key] = ToText(value);
        lock (gate) defaults = copy;
    }

    /// <summary>Keeps the values of a successful fetch until they are activated; null means "nothing new".</summary>
    public void StoreFetched(IReadOnlyDictionary<string, string>? values)
    {
        lock (gate)
        {
            if (values is null) return;
            fetched = new Dictionary<string, string>(values, StringComparer.Ordinal);
        }
    }

    /// <summary>Copies the fetched values over the active ones; false when there was nothing new to activate.</summary>
    public bool Activate()
    {
        lock (gate)
        {
            if (fetched is null) return false;
            bool changed = fetched.Count != active.Count || fetched.Any(p => !active.TryGetValue(p.Key, out var v) || v != p.Value);
            active = fetched;
            fetched = null;
            return changed;
        }
    }

    /// <summary>Puts a value straight into the active set, as if fetched and activated.</summary>
    public void SetActive(string key, string? value)
    {
        lock (gate)
        {
            if (value is null) active.Remove(key);
            else active[key] = value;
        }
    }

    public ConfigValue Get(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var remote)) return new ConfigValue(remote, ValueSource.RemoteValue);
            if (defaults.TryGetValue(key, out var fallback)) return new ConfigValue(fallback, ValueSource.DefaultValue);
            return new ConfigValue("", ValueSource.StaticValue);
        }
    }

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (gate) return defaults.Keys.Union(active.Keys, StringComparer.Ordinal).OrderBy(k => k, StringComparer.Ordinal).ToArray();
        }
    }

    public IReadOnlyDictionary<string, string> ActiveSnapshot()
    {
        lock (gate) return new Dictionary<string, string>(active, StringComparer.Ordinal);
    }

    internal static string ToText(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
