namespace Lumaroo.Services;

/// <summary>
/// The second agent on the desktop: it records its session in the same "analytics.jsonl" as the
/// main service (source "agent"). The key only identifies the account and is never written.
/// </summary>
public sealed class DesktopAnalyticsAgent(DesktopAnalyticsService service) : IAnalyticsAgent
{
    readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);

    public AnalyticsAgentOptions Options { get; private set; } = new();
    public bool IsStarted { get; private set; }
    public int AgentVersion => 1;
    public string ReleaseVersion => "Lumaroo desktop agent 1.0";
    public bool LogEnabled { get; private set; }
    public AgentLogLevel LogLevel { get; private set; } = AgentLogLevel.Warn;
    public bool ReportLocation { get; private set; }

    public void Start(AnalyticsAgentOptions options, string apiKey)
    {
        if (IsStarted) return;
        Options = options;
        LogEnabled = options.Logging;
        LogLevel = options.LogLevel;
        IsStarted = true;
        service.Record("agent", "session_start", Array.Empty<AnalyticsParameter>(), userProperties);
    }

    public void SetLogEnabled(bool enabled) => LogEnabled = enabled;
    public void SetLogLevel(AgentLogLevel level) => LogLevel = level;
    public void SetReportLocation(bool report) => ReportLocation = report;

    public void SetUserProperty(string name, string value)
    {
        userProperties[name] = value;
        if (IsStarted) service.Record("agent", "user_property", new[] { new AnalyticsParameter(name, value) }, userProperties);
    }
}
