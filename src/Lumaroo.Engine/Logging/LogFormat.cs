/*
 * Builds an entry's text, padding frame and level so that messages line up, as in "[    42] ERROR
 * text".
 */
namespace Lumaroo.Engine;

static class LogFormat
{
    public static string Line(in LogEntry e)
    {
        string level = e.Level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        return e.Context is null ? $"[{e.Frame,6}] {level} {e.Message}" : $"[{e.Frame,6}] {level} {e.Message} ({e.Context})";
    }
}
