using Lumaroo.Engine;

namespace Lumaroo.Services;

/// <summary>
/// The analytics service as the game calls it: events by fixed name, without parameters. For now
/// each event is one log line.
/// </summary>
public static class Analytics
{
    public const string LogPrefix = "Analytics event: ";

    public static void LogEvent(string name) => Debug.Log(LogPrefix + name);
}
