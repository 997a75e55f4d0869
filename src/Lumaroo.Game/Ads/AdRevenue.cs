using Lumaroo.Core;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Ads;

/// <summary>Paid events arrive on the network's thread; the revenue events are sent from the main thread of the same run.</summary>
internal static class AdRevenue
{
    public static void Report(AdValue value)
    {
        var host = RunMarker.CurrentRun;
        MainThread.Post(() =>
        {
            if (RunMarker.StillRunning(host)) EventLoggingController.LogLtvAdrevenueEvent(value.CurrencyCode, value.ValueMicros);
        });
    }

    /// <summary>An analytics event decided on the network's thread, sent from the main thread.</summary>
    public static void PostEvent(string name)
    {
        var host = RunMarker.CurrentRun;
        MainThread.Post(() =>
        {
            if (RunMarker.StillRunning(host)) Analytics.LogEvent(name);
        });
    }
}
