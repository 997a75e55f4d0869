namespace Lumaroo.Services;

/// <summary>The second analytics agent, started once at launch with its key.</summary>
public interface IAnalyticsAgent
{
    /// <summary>The predefined user property that marks a registered user.</summary>
    public const string RegisteredUserProperty = "registered_user";

    void Start(AnalyticsAgentOptions options, string apiKey);
    bool IsStarted { get; }
    int AgentVersion { get; }
    string ReleaseVersion { get; }
    void SetLogEnabled(bool enabled);
    void SetLogLevel(AgentLogLevel level);
    void SetReportLocation(bool report);
    void SetUserProperty(string name, string value);
}
