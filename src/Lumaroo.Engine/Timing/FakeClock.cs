namespace Lumaroo.Engine;

/// <summary>
/// A clock for tests: starts where it is told, in the zone it is told, and moves only when moved.
/// A headless host also moves it by each frame's time when <see cref="AdvanceWithFrames"/> is set.
/// </summary>
public sealed class FakeClock : IClock
{
    DateTime utc;
    double monotonic;

    public FakeClock(DateTime startUtc, TimeZoneInfo? zone = null)
    {
        utc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        LocalZone = zone ?? TimeZoneInfo.Utc;
    }

    /// <summary>A clock at the given local time of the zone.</summary>
    public static FakeClock AtLocal(DateTime local, TimeZoneInfo zone) =>
        new(TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), zone), zone);

    public bool AdvanceWithFrames { get; set; } = true;
    public TimeZoneInfo LocalZone { get; set; }
    public DateTime UtcNow => utc;
    public DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, LocalZone), DateTimeKind.Local);
    public double MonotonicSeconds => monotonic;

    public void Advance(TimeSpan span)
    {
        utc += span;
        if (span > TimeSpan.Zero) monotonic += span.TotalSeconds;
    }

    public void AdvanceSeconds(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Sets the wall clock without touching the monotonic count, as a player changing the phone's date would.</summary>
    public void SetUtc(DateTime newUtc) => utc = DateTime.SpecifyKind(newUtc, DateTimeKind.Utc);
}
