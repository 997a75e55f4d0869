namespace Lumaroo.Services;

/// <summary>How the second analytics agent is built before it starts.</summary>
public sealed record AnalyticsAgentOptions
{
    public bool CrashReporting { get; init; }
    public bool Logging { get; init; }
    public AgentLogLevel LogLevel { get; init; } = AgentLogLevel.Warn;
    public bool Messaging { get; init; }
}
