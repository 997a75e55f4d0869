namespace Lumaroo.Engine;

/// <summary>Writes each line to standard output (errors to standard error).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        var text = LogFormat.Line(entry);
        if (entry.Level == LogLevel.Error) Console.Error.WriteLine(text);
        else Console.WriteLine(text);
    }
}
