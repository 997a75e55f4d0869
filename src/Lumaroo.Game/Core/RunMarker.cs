namespace Lumaroo.Core;

/// <summary>
/// Tells static state when a new run of the game has begun. On the phone static fields lived as
/// long as the process, which ran one game; here a run is one host, and every test starts its own,
/// so state kept in statics starts afresh with each host instead of leaking from the last one.
/// </summary>
internal struct RunMarker
{
    WeakReference<GameHost>? seen;

    /// <summary>True the first time it is asked under a host it has not seen.</summary>
    public bool IsNewRun()
    {
        var current = GameHost.Current;
        if (seen is not null && seen.TryGetTarget(out var host) && ReferenceEquals(host, current)) return false;
        seen = current is null ? null : new WeakReference<GameHost>(current);
        return true;
    }

    /// <summary>The host of the run, to check later that a late callback still belongs to it.</summary>
    public static GameHost? CurrentRun => GameHost.Current;

    public static bool StillRunning(GameHost? run) => run is not null && ReferenceEquals(run, GameHost.Current) && !run.HasQuit;
}
