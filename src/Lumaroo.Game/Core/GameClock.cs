namespace Lumaroo.Core;

/// <summary>
/// The running host's wall clock, so records made outside a frame (benchmarks, tools) still get a
/// sensible "now" and tests can move time on the fake clock.
/// </summary>
internal static class GameClock
{
    static readonly IClock fallback = new SystemClock();

    public static IClock Current => GameHost.Current?.Clock ?? fallback;

    public static DateTime Now => Current.Now;

    public static long NowBinary => Current.NowBinary();
}
