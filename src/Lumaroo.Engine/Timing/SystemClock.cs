using System.Diagnostics;

namespace Lumaroo.Engine;

/// <summary>The machine's clock: the one place that reads it. The desktop host makes it once and hands it to the host.</summary>
public sealed class SystemClock : IClock
{
    readonly Stopwatch stopwatch = Stopwatch.StartNew();

#pragma warning disable RS0030 // This is the wall clock the rule sends everyone else to.
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
    public double MonotonicSeconds => stopwatch.Elapsed.TotalSeconds;
}
