namespace Lumaroo.Engine;

/// <summary>
/// The wall clock. Nothing in the game reads the machine's clock directly, so tests can move a fake
/// clock by days in a millisecond.
/// </summary>
public interface IClock
{
    /// <summary>The current local time in <see cref="LocalZone"/> (kind Local).</summary>
    DateTime Now { get; }
    DateTime UtcNow { get; }
    TimeZoneInfo LocalZone { get; }
    /// <summary>A monotonic count of seconds, for real-time waits.</summary>
    double MonotonicSeconds { get; }
}
