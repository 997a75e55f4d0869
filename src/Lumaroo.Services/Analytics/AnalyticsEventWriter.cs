/*
 * Keeps an analytics log as a file of JSON lines. Write turns an event into bytes in memory
 * through Format, which stamps it with the clock's local time, then appends those bytes under a
 * lock, so concurrent calls on one writer cannot mix their lines. I/O and access failures are
 * logged rather than thrown, and that event is dropped. ReadAll is the static counterpart that
 * parses such a file back.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lumaroo.Services;

/// <summary>
/// Appends one JSON object per line to a file: the time, the source, the event with its parameters
/// and the user properties in force. A line is written whole with one call, so a crash loses at
/// most the line being written; readers skip a torn last line.
/// </summary>
internal sealed class AnalyticsEventWriter
{
    /// <summary>
    /// The relaxed encoder leaves most non-ASCII text readable but still escapes line breaks, so an
    /// event cannot spill over onto a second line.
    /// </summary>
    static readonly JsonWriterOptions options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly object gate = new();
    readonly IClock clock;
    /// <summary>
    /// Read and changed only while holding the gate; a successful write clears it, so the next run
    /// of failures is reported again.
    /// </summary>
    bool failureReported;

    public AnalyticsEventWriter(string path, IClock clock)
    {
        FilePath = path;
        this.clock = clock;
    }

    public string FilePath { get; }

    public void Write(string source, string name, IReadOnlyList<AnalyticsParameter> parameters, IReadOnlyDictionary<string, string> userProperties)
    {
        // Formatted before taking the lock, which keeps the lock short; two threads may therefore
        // append in a different order from their time stamps.
        var line = Format(source, name, parameters, userProperties);
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                stream.Write(line);
                stream.Flush();
                failureReported = false;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // One line per run of failures, not one per event.
                if (!failureReported) Debug.LogError($"Analytics events could not be written to {FilePath}: {ex.Message}");
                failureReported = true;
            }
        }
    }

    byte[] Format(string source, string name, IReadOnlyList<AnalyticsParameter> parameters, IReadOnlyDictionary<string, string> userProperties)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, options))
        {
            w.WriteStartObject();
            w.WriteString("time", LocalTimeText());
            w.WriteString("source", source);
            w.WriteString("event", name);
            w.WriteStartObject("params");
            foreach (var p in parameters)
            {
                switch (p.Value)
                {
                    case long l: w.WriteNumber(p.Name, l); break;
                    // JSON has no NaN or infinity and WriteNumber throws on them, so the next case
                    // writes them as text, such as "NaN".
                    case double d when double.IsFinite(d): w.WriteNumber(p.Name, d); break;
                    case double d: w.WriteString(p.Name, d.ToString(CultureInfo.InvariantCulture)); break;
                    default: w.WriteString(p.Name, Convert.ToString(p.Value, CultureInfo.InvariantCulture)); break;
                }
            }
            w.WriteEndObject();
            w.WriteStartObject("user");
            // Ordinal sorting gives equal property sets the same text, whatever the dictionary's
            // order.
            foreach (var (key, value) in userProperties.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(key, value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        // The JSON writer must be disposed first, since that flushes its output; otherwise the
        // newline would land before the object.
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    string LocalTimeText()
    {
        var utc = clock.UtcNow;
        var offset = clock.LocalZone.GetUtcOffset(utc);
        // An offset other than zero is rejected for a UTC-kind time, hence Unspecified: 12:00 UTC
        // at +02:00 becomes 14:00:00.000+02:00.
        return new DateTimeOffset(DateTime.SpecifyKind(utc + offset, DateTimeKind.Unspecified), offset)
            .ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
    }

    /// <summary>The events of a file, oldest first, skipping lines that cannot be read.</summary>
    public static List<JsonElement> ReadAll(string path)
    {
        var result = new List<JsonElement>();
        if (!File.Exists(path)) return result;
        foreach (var line in File.ReadAllLines(path, Encoding.UTF8))
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            try
            {
                using var doc = JsonDocument.Parse(line);
                // The clone outlives the document, which is disposed at the end of each pass.
                result.Add(doc.RootElement.Clone());
            }
            catch (JsonException) { }
        }
        return result;
    }
}
