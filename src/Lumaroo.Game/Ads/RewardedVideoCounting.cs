using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Ads;

/// <summary>What both placement controllers do when a video pays: count it for the day and for the first days, and tell the screen.</summary>
internal static class RewardedVideoCounting
{
    public const string NoStarterError = "Кто то без прав начал просмотр видео. Проверить!";

    /// <summary>The reward is due: counts, pays the waiting screen, forgets it. False when no screen was waiting.</summary>
    public static bool Complete(ref IVideoStarter? starter)
    {
        if (starter is null)
        {
            Debug.LogError(NoStarterError);
            return false;
        }
        if (PlayerDataManager.Instance is { } data && data)
        {
            data.TimesRewardedVideosWasWatchedPerDay += 1;
            CountEarlyDays(data);
        }
        // Forgotten before it is paid, so a screen that asks for another video at once keeps its new request.
        var paying = starter;
        starter = null;
        paying.VideoComplete();
        Analytics.LogEvent("rewarded_all_done");
        return true;
    }

    /// <summary>The video closed or failed to show: the waiting screen is told and forgotten.</summary>
    public static void Close(ref IVideoStarter? starter)
    {
        if (starter is null)
        {
            Debug.LogError(NoStarterError);
            return;
        }
        var closing = starter;
        starter = null;
        closing.VideoClose();
    }

    /// <summary>During the first three days (at most two whole days since the first launch) every paid video counts, and four of them are reported.</summary>
    static void CountEarlyDays(PlayerDataManager data)
    {
        DateTime first;
        try { first = GameClock.Current.FromBinary(data.FirstLaunchDateBinary); }
        catch (ArgumentException)
        {
            Debug.LogError("The first launch date of the player record cannot be read; early-days videos are not counted.");
            return;
        }
        if ((GameClock.Now - first).Days > 2) return;
        data.TimesRewardedVideWasWatched += 1;
        string? name = data.TimesRewardedVideWasWatched switch
        {
            1 => "rw_watched_1_under_3_days",
            2 => "rw_watched_2_under_3_days",
            6 => "rw_watched_6_under_3_days",
            10 => "rw_watched_10_under_3_days",
            _ => null,
        };
        if (name is not null) Analytics.LogEvent(name);
    }
}
