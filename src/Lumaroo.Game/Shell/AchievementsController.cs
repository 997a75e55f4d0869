using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Shell;

/// <summary>
/// Unlocks and advances achievements on the games service. Reports are made whether or not the
/// player is signed in; one the service answers with failure is queued in the player record and
/// sent again at the next start.
/// </summary>
public static class AchievementsController
{
    static IGamesService? Service => GameHost.Current?.Services.Get<IGamesService>();

    public static void UnlockAchievement(string achievementId)
    {
        var service = Service;
        if (service is null)
        {
            Queue(achievementId, unlock: true);
            return;
        }
        service.ReportProgress(achievementId, 100.0, success =>
        {
            if (!success) Queue(achievementId, unlock: true);
        });
    }

    /// <summary>Advances by <paramref name="steps"/>; a failed report is queued as one later step.</summary>
    public static void IncrementAchievement(string achievementId, int steps)
    {
        var service = Service;
        if (service is null)
        {
            Queue(achievementId, unlock: false);
            return;
        }
        service.IncrementAchievement(achievementId, steps, success =>
        {
            if (!success) Queue(achievementId, unlock: false);
        });
    }

    static void Queue(string achievementId, bool unlock)
    {
        var manager = PlayerDataManager.Instance;
        if (manager == null)
        {
            Debug.LogWarning($"Achievement {achievementId} could not be reported and there is no player data to keep it for later.");
            return;
        }
        if (unlock) manager.AddAchievementToUnlock(achievementId);
        else manager.AddAchievementToIncrement(achievementId);
    }
}
