namespace Lumaroo.Services;

/// <summary>
/// The platform's games service: sign-in and achievements. Every request returns at once; its
/// answer arrives later, on the main thread, through the callback.
/// </summary>
public interface IGamesService
{
    /// <summary>Whether the service writes its own diagnostic lines.</summary>
    bool DebugLogEnabled { get; set; }

    /// <summary>Whether the service has been made the game's social service.</summary>
    bool IsActivated { get; }

    bool IsAuthenticated { get; }

    /// <summary>Makes this service the one that answers achievement reports.</summary>
    void Activate();

    void Authenticate(SignInInteractivity interactivity, Action<SignInStatus> onResult);

    /// <summary>Reports progress in percent; 100 unlocks the achievement.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> onResult);

    /// <summary>Advances an incremental achievement by a number of steps.</summary>
    void IncrementAchievement(string achievementId, int steps, Action<bool> onResult);
}
