/*
 * Start asks the running host for the agent, gives up with a log line when the agent or its key is
 * missing, and otherwise starts it before reading its versions and applying the remaining
 * settings.
 */
using System.Globalization;
using Lumaroo.Services;

namespace Lumaroo.Shell;

/// <summary>Starts the second analytics agent when its scene object starts.</summary>
public sealed class FlurryController : Behaviour
{
    /// <summary>The agent's key, from the service settings; it is never logged.</summary>
    public string flurryAndroidApiKey = "";

    protected override void Start()
    {
        // No running host and no registered agent both give null here, so the one check below
        // covers both cases.
        var agent = GameHost.Current?.Services.Get<IAnalyticsAgent>();
        if (agent is null)
        {
            Debug.LogWarning("No second analytics agent was registered with the host; it is not started.");
            return;
        }
        // A key of only spaces counts as missing too, so the agent is not started with a blank
        // one.
        if (string.IsNullOrWhiteSpace(flurryAndroidApiKey))
        {
            Debug.LogError("The second analytics agent has no key in the service settings; it is not started.");
            return;
        }
        agent.Start(new AnalyticsAgentOptions
        {
            CrashReporting = true,
            Logging = true,
            LogLevel = AgentLogLevel.Debug,
            Messaging = true,
        }, flurryAndroidApiKey);
        Debug.Log("AgentVersion: " + agent.AgentVersion.ToString(CultureInfo.InvariantCulture));
        Debug.Log("ReleaseVersion: " + agent.ReleaseVersion);
        agent.SetLogEnabled(true);
        agent.SetLogLevel(AgentLogLevel.Verbose);
        agent.SetReportLocation(true);
        agent.SetUserProperty(IAnalyticsAgent.RegisteredUserProperty, "True");
    }
}
