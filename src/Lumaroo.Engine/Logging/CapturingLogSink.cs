/*
 * Collects log entries in a list, in the order they arrive, and answers queries on them by level
 * and by case-sensitive text fragment.
 */
namespace Lumaroo.Engine;

/// <summary>Keeps every line in memory, for tests that check what the game logged.</summary>
public sealed class CapturingLogSink : ILogSink
{
    readonly List<LogEntry> entries = new();

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Write(in LogEntry entry) => entries.Add(entry);

    public void Clear() => entries.Clear();

    /// <summary>
    /// The query runs when enumerated, not when called, so it sees entries written in between; a
    /// write during the enumeration makes it throw.
    /// </summary>
    public IEnumerable<string> Messages(LogLevel? level = null) =>
        entries.Where(e => level is null || e.Level == level).Select(e => e.Message);

    public bool Contains(string fragment, LogLevel? level = null) =>
        entries.Any(e => (level is null || e.Level == level) && e.Message.Contains(fragment, StringComparison.Ordinal));

    public int Count(string fragment, LogLevel? level = null) =>
        entries.Count(e => (level is null || e.Level == level) && e.Message.Contains(fragment, StringComparison.Ordinal));
}
