namespace Lumaroo.Engine;

/// <summary>One line of the log, with the scene object it was about when the caller gave one.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Context, int Frame);
