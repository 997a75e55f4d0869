namespace Lumaroo.Services;

/// <summary>What the remote-configuration service knows of its last fetch.</summary>
public readonly record struct ConfigInfo(
    LastFetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason,
    DateTime ThrottledEndTime,
    DateTime FetchTime);
