using System.Diagnostics;

namespace Lumaroo.Engine;

public sealed class SystemClock : IClock
{
    readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
    public double MonotonicSeconds => stopwatch.Elapsed.TotalSeconds;
}
