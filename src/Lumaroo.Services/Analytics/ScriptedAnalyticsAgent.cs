/*
 * Keeps in memory whatever start options, key, settings and user properties it is given, so a test
 * can read them back, and records no event. Being started is derived from the count of starts, not
 * from a flag of its own.
 */
namespace Lumaroo.Services;

/// <summary>The second agent for tests: remembers how it was started and set.</summary>
public sealed class ScriptedAnalyticsAgent : IAnalyticsAgent
{
    public AnalyticsAgentOptions? Options { get; private set; }
    public string? ApiKey { get; private set; }
    public int Starts { get; private set; }
    public bool IsStarted => Starts > 0;
    public int AgentVersion { get; set; } = 7;
    public string ReleaseVersion { get; set; } = "scripted 7.0";
    public bool LogEnabled { get; private set; }
    public AgentLogLevel LogLevel { get; private set; } = AgentLogLevel.Warn;
    public bool ReportLocation { get; private set; }
    public Dictionary<string, string> UserProperties { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// A repeated call is not ignored: it raises the count again and replaces the options, key and
    /// log settings, including any set through the setters since.
    /// </summary>
    public void Start(AnalyticsAgentOptions options, string apiKey)
    {
        Starts++;
        Options = options;
        ApiKey = apiKey;
        LogEnabled = options.Logging;
        LogLevel = options.LogLevel;
    }

    public void SetLogEnabled(bool enabled) => LogEnabled = enabled;
    public void SetLogLevel(AgentLogLevel level) => LogLevel = level;
    public void SetReportLocation(bool report) => ReportLocation = report;
    public void SetUserProperty(string name, string value) => UserProperties[name] = value;
}
