namespace Lumaroo.Services;

/// <summary>How the scripted service answers the next fetch.</summary>
public sealed record ScriptedFetch
{
    /// <summary>Values the fetch brings (activated later); null brings nothing new.</summary>
    public IReadOnlyDictionary<string, string>? Values { get; init; }
    public LastFetchStatus Status { get; init; } = LastFetchStatus.Success;
    public FetchFailureReason Reason { get; init; } = FetchFailureReason.Invalid;
    public DateTime ThrottledEndTime { get; init; }
    /// <summary>How the fetch task ends: completed, faulted or canceled.</summary>
    public TaskStatus TaskOutcome { get; init; } = TaskStatus.RanToCompletion;

    public static ScriptedFetch Success(IReadOnlyDictionary<string, string>? values = null) => new() { Values = values };

    public static ScriptedFetch Failed(FetchFailureReason reason, DateTime throttledEnd = default) => new()
    {
        Status = LastFetchStatus.Failure,
        Reason = reason,
        ThrottledEndTime = throttledEnd,
        TaskOutcome = TaskStatus.Faulted,
    };
}
