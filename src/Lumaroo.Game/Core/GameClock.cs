namespace Lumaroo.Core;

/// <summary>
/// The running host's wall clock, so records made outside a frame (benchmarks, tools) still get a
/// sensible "now" and tests can move time on the fake clock.
/// </summary>
internal static class GameClock
{
    // The game's own clock code: outside a host (a benchmark, a tool) there is no other clock to ask.
#pragma warning disable RS0030
    static readonly IClock fallback = new SystemClock();
#pragma warning restore RS0030

    public static IClock Current => GameHost.Current?.Clock ?? fallback;

    public static DateTime Now => Current.Now;

    public static long NowBinary => Current.NowBinary();
}
