using System.Globalization;
using System.Text.Json;

namespace Lumaroo.Engine;

/// <summary>
/// The store of small flags, counters and settings under fixed string keys. Each key holds one
/// value of one kind (int, float or string); reading a key as another kind gives the default.
/// Kept in memory and written as one file on <see cref="Save"/> and when the game quits.
/// </summary>
public static class Preferences
{
    public const string FileName = "prefs.json";

    enum Kind { Int, Float, String }

    readonly record struct Entry(Kind Kind, int Int, float Float, string? Str);

    static readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    static string? filePath;
    static bool dirty;
    // Set when the file must not be written this run; saying so once is enough.
    static bool cannotSave;
    static bool saveFailureTold;

    /// <summary>Reads the store from the data folder, replacing what is in memory; the clock dates a damaged file kept aside.</summary>
    public static void Load(string dataFolder, IClock clock)
    {
        values.Clear();
        dirty = false;
        cannotSave = false;
        saveFailureTold = false;
        filePath = Path.Combine(dataFolder, FileName);
        if (!File.Exists(filePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(filePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                var v = prop.Value;
                if (v.ValueKind != JsonValueKind.Object || !v.TryGetProperty("t", out var t) || !v.TryGetProperty("v", out var raw))
                    throw new JsonException($"entry '{prop.Name}' is not a typed value");
                values[prop.Name] = t.GetString() switch
                {
                    "i" => new Entry(Kind.Int, raw.GetInt32(), 0f, null),
                    "f" => new Entry(Kind.Float, 0, ParseFloat(raw), null),
                    "s" => new Entry(Kind.String, 0, 0f, raw.GetString() ?? ""),
                    var other => throw new JsonException($"entry '{prop.Name}' has unknown kind '{other}'"),
                };
            }
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            string aside;
            try { aside = AtomicFile.MoveAside(filePath, clock.Now); }
            catch (Exception move)
            {
                // Saving would now write over the only copy of what the player had, so nothing is written this run.
                cannotSave = true;
                Debug.LogError($"The preference file {filePath} could not be read ({ex.Message}); the game starts with empty preferences.");
                Debug.LogWarning($"The preference file {filePath} could not be moved aside ({move.Message}); the game runs on defaults in memory and cannot save its preferences.");
                return;
            }
            Debug.LogError($"The preference file {filePath} could not be read ({ex.Message}); it was kept as {aside} and the game starts with empty preferences.");
        }
    }

    static float ParseFloat(JsonElement raw) =>
        raw.ValueKind == JsonValueKind.String
            ? float.Parse(raw.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
            : raw.GetSingle();

    /// <summary>Forgets everything in memory without touching any file (tests, a new host).</summary>
    internal static void Reset()
    {
        values.Clear();
        filePath = null;
        dirty = false;
        cannotSave = false;
        saveFailureTold = false;
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Str ?? "" : defaultValue;

    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));
    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));
    public static void SetString(string key, string? value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? ""));

    static void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = entry;
        dirty = true;
    }

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static void DeleteKey(string key) { if (values.Remove(key)) dirty = true; }

    public static void DeleteAll() { values.Clear(); dirty = true; }

    /// <summary>
    /// Writes the store to its file when anything changed since the last write. A store that cannot
    /// be written says so once and keeps its values in memory.
    /// </summary>
    public static void Save()
    {
        if (!dirty || filePath is null || cannotSave) return;
        try
        {
            using var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                foreach (var (key, e) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    w.WriteStartObject(key);
                    switch (e.Kind)
                    {
                        case Kind.Int: w.WriteString("t", "i"); w.WriteNumber("v", e.Int); break;
                        // Written as text so every float, NaN included, reads back bit for bit.
                        case Kind.Float: w.WriteString("t", "f"); w.WriteString("v", e.Float.ToString("R", CultureInfo.InvariantCulture)); break;
                        default: w.WriteString("t", "s"); w.WriteString("v", e.Str); break;
                    }
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            }
            AtomicFile.WriteAllBytes(filePath, buffer.ToArray());
            dirty = false;
            saveFailureTold = false;
        }
        catch (Exception ex)
        {
            if (saveFailureTold) return;
            saveFailureTold = true;
            Debug.LogWarning($"The preference file {filePath} could not be written ({ex.Message}); the preferences last until the game closes.");
        }
    }
}
