namespace Lumaroo.Services;

/// <summary>
/// The game's way to the analytics service the host was given. Without one (a bare test host),
/// events go nowhere and a single warning says so.
/// </summary>
public static class Analytics
{
    static GameHost? warnedHost;

    public static IAnalyticsService? Service => GameHost.Current?.Services.Get<IAnalyticsService>();

    public static void LogEvent(string name)
    {
        if (Resolve() is { } service) service.LogEvent(name);
    }

    public static void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (Resolve() is { } service) service.LogEvent(name, parameters);
    }

    public static void SetUserProperty(string name, string? value)
    {
        if (Resolve() is { } service) service.SetUserProperty(name, value);
    }

    static IAnalyticsService? Resolve()
    {
        var host = GameHost.Current;
        var service = host?.Services.Get<IAnalyticsService>();
        if (service is null && host is not null && !ReferenceEquals(warnedHost, host))
        {
            warnedHost = host;
            Debug.LogWarning("No analytics service was registered with the host; analytics events are not recorded.");
        }
        return service;
    }
}
