/*
 * Turns each logging call into one LogEntry and hands it to the registered sinks in the order they
 * were added. The Log methods only pick the level and the text; they all end in Write, which
 * stamps the frame number. One lock covers both the sink list and the writing.
 */
namespace Lumaroo.Engine;

/// <summary>The game's one logger. Every line goes to every sink of the running host.</summary>
public static class Debug
{
    static readonly List<ILogSink> sinks = new();
    static readonly object gate = new();

    public static void AddSink(ILogSink sink) { lock (gate) sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (gate) sinks.Remove(sink); }
    internal static void ClearSinks() { lock (gate) sinks.Clear(); }

    public static void Log(object? message, EngineObject? context = null) => Write(LogLevel.Info, message, context);
    public static void LogWarning(object? message, EngineObject? context = null) => Write(LogLevel.Warning, message, context);
    public static void LogError(object? message, EngineObject? context = null) => Write(LogLevel.Error, message, context);
    /// <summary>
    /// The invariant culture keeps 1.5 from becoming 1,5 on some machines; a placeholder without an
    /// argument throws before anything is logged.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) => Write(LogLevel.Info, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args), null);
    public static void LogErrorFormat(string format, params object?[] args) => Write(LogLevel.Error, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args), null);
    public static void LogException(Exception exception, EngineObject? context = null) => Write(LogLevel.Error, exception.ToString(), context);

    public static void Write(LogLevel level, object? message, EngineObject? context)
    {
        // Logging may come from a service thread; the sinks are guarded, the frame number is only informative.
        var entry = new LogEntry(level, message?.ToString() ?? "Null", context is null ? null : context.name, Time.frameCount);
        // Sinks run inside the lock, so a slow one holds up other threads that log.
        lock (gate)
        {
            for (int i = 0; i < sinks.Count; i++) sinks[i].Write(entry);
        }
    }
}
