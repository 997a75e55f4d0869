using System.Collections;
using System.Globalization;
using Lumaroo.Ads;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Core;

// What happened while the game was closed: the start bonus, the day roll-over, the needs over the
// time away and the retention events.
public partial class PlayerDataManager
{
    /// <summary>The pace factor of the catch-up, a 32-bit float as the paces were tuned with.</summary>
    const float CatchUpFactor = 0.01f;

    /// <summary>Runs once, when this manager has become the instance and loaded the record.</summary>
    void WakeUp()
    {
        if (StartBonusDue())
        {
            StartCoroutine(SendAnalytics());
            AchievementsController.UnlockAchievement(AchievementIds.FirstStart);
            // The level rises at the level check that ends the home scene's start-up.
            PetExperienceCurrent = playerData.petExperienceCurrent + playerData.petExperienceeMax;
            playerData.goldCount = AdMobRemoteConfig.GetInitialBalance();
        }
        CheckNewDay();
        CatchUpTimeAway();
        CheckRetention();
    }

    /// <summary>
    /// A finished tour at level 1, unless the record already holds a whole level's experience: that is the
    /// bonus given by an earlier scene (the splash saves on continue) and not yet turned into a level,
    /// which the house's level check will do.
    /// </summary>
    bool StartBonusDue() =>
        playerData.isCompleteTutorial && playerData.petLevel == 1 && playerData.petExperienceCurrent < playerData.petExperienceeMax;

    /// <summary>A new calendar day clears the once-a-day flags and the day's advert counters, quietly.</summary>
    public void CheckNewDay()
    {
        var now = GameClock.Now;
        if (TryReadDate(playerData.nextDayDateBinary, "next day", out var nextDay) && nextDay.Date > now.Date) return;
        playerData.nextDayDateBinary = GameClock.Current.ToBinary(now.Date.AddDays(1));
        playerData.isDailyOfferShow = false;
        playerData.isDailyQuestShow = false;
        playerData.isDailyRewardShow = false;
        playerData.isHungryGiftShow = false;
        playerData.timesRewardedVideosWasWatchedPerDay = 0;
        playerData.timesInterstitialWasWatchedPerDay = 0;
    }

    /// <summary>
    /// Each need changes in proportion to the whole minutes since the close time, each step reading
    /// the clock afresh. A clock set back behind the close time, or a record without one, counts as
    /// no time away: the pet neither recovers nor falls ill from it.
    /// </summary>
    void CatchUpTimeAway()
    {
        if (playerData.gameCloseTimeBinary == 0)
            Debug.LogWarning("The saved record has no close time; the catch-up counts no time away.");
        closeTimeTold = false;
        HungryCurrent = playerData.hungryCurrent - (float)(WholeMinutesAway() / 4.5 * HungryMax * CatchUpFactor);
        MinigameEntertainmentCurrent = playerData.intertainmentCurrent - (float)(WholeMinutesAway() * (double)(MaximumEntertainment - MusicEntertainmentMax) * CatchUpFactor);
        ToiletCurrent = playerData.toiletCurrent - (float)(WholeMinutesAway() / 3.5 * ToiletMax * CatchUpFactor);
        ShowerCurrent = playerData.showerCurrent - (float)(WholeMinutesAway() / 6.0 * ShowerMax * CatchUpFactor);
        TeethCleannessParameter = playerData.teethCleannessParameter - (int)Math.Truncate(HoursAway()) / 2;
        if (playerData.isLightOn)
            SleepCurrent = playerData.sleepCurrent - (float)(2.0 * (WholeMinutesAway() * (double)SleepMax * CatchUpFactor));
        else
            SleepCurrent = playerData.sleepCurrent + (float)(WholeMinutesAway() * (double)SleepMax * CatchUpFactor);
        AddSickness((float)(HoursAway() * 0.2), HealthReduceReason.BeingAway);
    }

    // The catch-up reads the close time once for each need; an unreadable one is said once.
    bool closeTimeTold;

    TimeSpan TimeAway()
    {
        // 0 is the first day of year 1: a record that never noted a close time, not two thousand years away.
        if (playerData.gameCloseTimeBinary == 0) return TimeSpan.Zero;
        if (!TryReadDate(playerData.gameCloseTimeBinary, "close time", out var closed, quiet: closeTimeTold))
        {
            closeTimeTold = true;
            return TimeSpan.Zero;
        }
        var away = GameClock.Now - closed;
        return away < TimeSpan.Zero ? TimeSpan.Zero : away;
    }

    long WholeMinutesAway() => (long)Math.Floor(TimeAway().TotalMinutes);

    double HoursAway() => TimeAway().TotalHours;

    /// <summary>Day 1 is due from 24 to 48 hours after the first launch, day 7 from 168 to 336; each is sent once.</summary>
    public void CheckRetention()
    {
        if (!TryReadDate(playerData.firstLaunchDateBinary, "first launch", out var first)) return;
        var now = GameClock.Now;
        if (!playerData.retentionDay1 && now >= first.AddHours(24) && now <= first.AddHours(48))
        {
            Debug.Log("Analytics CheckRetention retention_day_01");
            playerData.retentionDay1 = true;
            Analytics.LogEvent("retention_day_01");
        }
        else if (!playerData.retentionDay7 && now >= first.AddHours(168) && now <= first.AddHours(336))
        {
            Debug.Log("Analytics CheckRetention retention_day_07");
            playerData.retentionDay7 = true;
            Analytics.LogEvent("retention_day_07");
        }
    }

    /// <summary>The start bonus's funnel step, once the analytics service is up; it gives up after 3 seconds.</summary>
    public IEnumerator SendAnalytics()
    {
        int tries = 0;
        while (!FirebaseInitialization.firebaseInitialized && tries < 6)
        {
            tries++;
            Debug.LogFormat("InterstitialAds firebase not initialized {0}", tries);
            yield return new WaitForSeconds(0.5f);
        }
        if (!FirebaseInitialization.firebaseInitialized) yield break;
        Debug.Log("Analytics ftu1_tut19_level_up_imp " + FtuAnatyticsSteps.ToString(CultureInfo.InvariantCulture));
        Analytics.LogEvent("ftu1_tut19_level_up_imp");
        FtuAnatyticsSteps = 28;
    }

    /// <summary>A saved date as local time; false (logged) when the record holds no readable date there.</summary>
    bool TryReadDate(long binary, string what, out DateTime local, bool quiet = false)
    {
        try
        {
            local = GameClock.Current.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            if (!quiet) Debug.LogError($"The saved {what} ({binary.ToString(CultureInfo.InvariantCulture)}) is not a date; it is left out.");
            local = default;
            return false;
        }
    }
}
