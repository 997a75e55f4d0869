/*
 * Holds the channels and the waiting notifications in two lists and mirrors both to one JSON file.
 * The constructor loads that file, and a change to either list rewrites it whole. Nothing fires by
 * itself: the caller has to poll DeliverDue, which takes the due entries off the list, saves, and
 * then starts one notifier process for each. The waiting list is kept sorted by fire time, which
 * Describe relies on for its order. Two flags switch off saving or showing for the rest of the
 * object's life after a failure; the schedule in memory goes on working.
 */
using System.ComponentModel;
using System.Diagnostics;
using Debug = Lumaroo.Engine.Debug;
using System.Globalization;
using System.Text.Json;

namespace Lumaroo.Services;

/// <summary>
/// Local notifications on a desktop. The channel and the schedule are kept in <see cref="FileName"/>
/// in the data folder. There is no system scheduler behind it: a notification is shown only when it
/// comes due while the game runs, through the desktop's notifier (<c>notify-send</c>), started with
/// an argument list and no shell, the text after "--" so that no text is read as an option. Without
/// a notifier the game says so once in the log and goes on.
/// </summary>
public sealed class DesktopNotificationService : INotificationService
{
    public const string FileName = "notifications.json";
    public const string DefaultNotifier = "notify-send";

    readonly string filePath;
    readonly IClock clock;
    readonly string notifier;
    readonly string applicationName;
    readonly List<NotificationChannel> channels = new();
    readonly List<ScheduledNotification> pending = new();
    /// <summary>
    /// Set when an unreadable file could not be moved aside either; Write then does nothing, so
    /// that file is not overwritten.
    /// </summary>
    bool cannotWrite;
    /// <summary>
    /// Set by the first notifier start that fails. Later due entries still leave the schedule, but
    /// no further process is tried.
    /// </summary>
    bool notifierMissing;

    public DesktopNotificationService(string dataFolder, IClock clock, string notifier = DefaultNotifier, string applicationName = "Lumaroo")
    {
        filePath = Path.Combine(dataFolder, FileName);
        this.clock = clock;
        this.notifier = notifier;
        this.applicationName = applicationName;
        // Comes last because Load needs the path, and the clock when it moves a bad file aside.
        Load();
    }

    /// <summary>
    /// The live list, not a copy: a caller that loops over it must not schedule, cancel or deliver
    /// inside the loop.
    /// </summary>
    public IReadOnlyList<ScheduledNotification> Pending => pending;
    public IReadOnlyList<NotificationChannel> Channels => channels;

    public void RegisterChannel(NotificationChannel channel)
    {
        // Records compare by all their fields, so registering an unchanged channel at each start
        // costs no write. The same id with, say, a new name falls through and replaces the old
        // entry.
        if (channels.Contains(channel)) return;
        channels.RemoveAll(c => c.Id == channel.Id);
        channels.Add(channel);
        Write();
    }

    public void Schedule(ScheduledNotification notification)
    {
        pending.RemoveAll(n => n.Id == notification.Id);
        pending.Add(notification);
        // Compares instants, not clock faces: 09:00 +02:00 is 07:00 UTC and sorts before 08:00
        // +00:00. Entries with equal instants have no guaranteed order.
        pending.Sort((a, b) => a.FireTime.CompareTo(b.FireTime));
        Write();
    }

    public void Cancel(int id)
    {
        if (pending.RemoveAll(n => n.Id == id) > 0) Write();
    }

    public void DeliverDue()
    {
        // The zero offset marks the time as UTC; the comparison below is again by instant and
        // includes the exact moment, so 09:00 +02:00 is due from 07:00 UTC on.
        var now = new DateTimeOffset(clock.UtcNow, TimeSpan.Zero);
        // ToList fixes the result now; a lazy query would run again after the removal below and
        // find nothing to show.
        var due = pending.Where(n => n.FireTime <= now).ToList();
        if (due.Count == 0) return;
        pending.RemoveAll(due.Contains);
        // Saved before anything is shown, so a run that ends in between loses a reminder rather
        // than repeating it at the next start.
        Write();
        foreach (var n in due) Show(n.Text);
    }

    /// <summary>The schedule as lines a person reads: one per notification, in fire-time order.</summary>
    public IEnumerable<string> Describe()
    {
        foreach (var c in channels) yield return $"channel {c.Id} \"{c.Name}\": {c.Description} (importance {c.Importance.ToString(CultureInfo.InvariantCulture)})";
        if (pending.Count == 0) yield return "no notifications scheduled";
        foreach (var n in pending)
            yield return $"{n.FireTime.ToString("yyyy-MM-dd HH:mm zzz", CultureInfo.InvariantCulture)}  #{n.Id.ToString(CultureInfo.InvariantCulture)}  {n.Text}";
    }

    void Show(string text)
    {
        if (notifierMissing) return;
        var start = new ProcessStartInfo(notifier) { UseShellExecute = false, RedirectStandardOutput = false, RedirectStandardError = false };
        start.ArgumentList.Add("--app-name=" + applicationName);
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(text);
        try
        {
            // Only a failure to start is noticed: the exit code is not read. Disposing releases
            // the handle and neither waits for the notifier nor stops it.
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            notifierMissing = true;
            Debug.LogWarning($"No notification service ({notifier}: {ex.Message}); reminders that come due are not shown this run.");
        }
    }

    void Load()
    {
        if (!File.Exists(filePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(filePath));
            var root = doc.RootElement;
            // Either list may be absent, but an entry that lacks a field throws, and the whole
            // file is then rejected.
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            if (root.TryGetProperty("channels", out var cs))
                foreach (var c in cs.EnumerateArray())
                    channels.Add(new NotificationChannel(c.GetProperty("id").GetString() ?? "", c.GetProperty("name").GetString() ?? "", c.GetProperty("description").GetString() ?? "", c.GetProperty("importance").GetInt32()));
            if (root.TryGetProperty("notifications", out var ns))
                foreach (var n in ns.EnumerateArray())
                    pending.Add(new ScheduledNotification(n.GetProperty("id").GetInt32(), n.GetProperty("channel").GetString() ?? "", n.GetProperty("text").GetString() ?? "",
                        DateTimeOffset.ParseExact(n.GetProperty("fireTime").GetString() ?? "", "yyyy-MM-ddTHH:mm:sszzz", CultureInfo.InvariantCulture)));
            // The file's order is not relied on, as it may have been edited by hand.
            pending.Sort((a, b) => a.FireTime.CompareTo(b.FireTime));
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException or UnauthorizedAccessException)
        {
            // Drops what was read before the error, so the schedule is never half a file.
            channels.Clear();
            pending.Clear();
            try
            {
                string aside = AtomicFile.MoveAside(filePath, clock.Now);
                Debug.LogError($"The notifications file {filePath} could not be read ({ex.Message}); it was kept as {aside} and nothing is scheduled.");
            }
            catch (Exception move)
            {
                cannotWrite = true;
                Debug.LogError($"The notifications file {filePath} could not be read ({ex.Message}) nor moved aside ({move.Message}); the schedule is not kept this run.");
            }
        }
    }

    void Write()
    {
        if (cannotWrite) return;
        try
        {
            using var buffer = new MemoryStream();
            // This inner using must close before ToArray, since disposing the writer flushes its
            // last bytes into the buffer. The relaxed encoder keeps accented text and the plus
            // sign of an offset readable in the file.
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            {
                w.WriteStartObject();
                w.WriteStartArray("channels");
                foreach (var c in channels)
                {
                    w.WriteStartObject();
                    w.WriteString("id", c.Id);
                    w.WriteString("name", c.Name);
                    w.WriteString("description", c.Description);
                    w.WriteNumber("importance", c.Importance);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteStartArray("notifications");
                foreach (var n in pending)
                {
                    w.WriteStartObject();
                    w.WriteNumber("id", n.Id);
                    w.WriteString("channel", n.ChannelId);
                    w.WriteString("text", n.Text);
                    // Must match the format Load parses exactly. Fractions of a second are
                    // dropped: 09:00:00.7 comes back as 09:00:00.
                    w.WriteString("fireTime", n.FireTime.ToString("yyyy-MM-ddTHH:mm:sszzz", CultureInfo.InvariantCulture));
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            AtomicFile.WriteAllBytes(filePath, buffer.ToArray());
        }
        catch (Exception ex)
        {
            // The lists in memory stay as they are, and the next change tries to write all of them
            // again.
            Debug.LogWarning($"The notifications file {filePath} could not be written ({ex.Message}).");
        }
    }
}
