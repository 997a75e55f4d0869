/*
 * Checks what PlayerDataManager does when it wakes on a saved record and when the game closes. The
 * Waking helper saves a record with one manager, destroys it, moves the fake clock and adds a
 * second manager, whose waking applies the time away, the new-day reset, the retention events and
 * the start bonus. The record's close time and the clock together decide how long the pet was
 * alone. Most tests compare exact figures, so they rely on the clock moving just when they move
 * it.
 */
using System.Text;
using Lumaroo.Core;
using Lumaroo.Shell;
using Tarvik.Utility.Encryptor;

namespace Lumaroo.Game.Tests.Core;

public class WakingTests
{
    /// <summary>A house whose save file is written by one manager and read by the next, after some time away.</summary>
    sealed class Waking : IDisposable
    {
        public readonly HouseFixture House;

        /// <summary>
        /// No manager is made here, so nothing wakes before a test has set up its record, its
        /// services or its event recorder.
        /// </summary>
        public Waking(TimeZoneInfo? zone = null, DateTime? startUtc = null) => House = new HouseFixture(withManager: false, zone, startUtc);

        public FakeClock Clock => House.Game.Clock;

        /// <summary>Saves a record that was closed now, moves the clock and wakes a manager.</summary>
        public PlayerDataManager WakeAfter(TimeSpan away, Action<PlayerData>? setUp = null)
        {
            var record = new PlayerData();
            setUp?.Invoke(record);
            // Stamped after setUp, so a close time set there is overwritten. A test that needs its
            // own close time must call Save.
            record.gameCloseTimeBinary = Clock.NowBinary();
            return Save(record, away);
        }

        /// <summary>Saves the record as it is, moves the clock and wakes a manager.</summary>
        public PlayerDataManager Save(PlayerData record, TimeSpan away)
        {
            // A manager left from an earlier step is reused as the writer, which lets a test chain
            // several sessions on one save file.
            var writer = PlayerDataManager.Instance ?? House.AddManager("writer");
            writer.playerData = record;
            writer.SaveData();
            // The writer must be gone before the next manager is added, so that the woken one
            // starts alone and takes its state from the file. The clock moves after the save,
            // which makes the shift count as time away.
            EngineObject.DestroyImmediate(writer.gameObject);
            Clock.Advance(away);
            return House.AddManager("woken");
        }

        public void Dispose() => House.Dispose();
    }

    static void Needs(PlayerData r, float value, bool lightOn)
    {
        // The five needs start equal, so differences after waking come from their separate rates.
        r.hungryCurrent = r.intertainmentCurrent = r.toiletCurrent = r.showerCurrent = r.sleepCurrent = value;
        r.isLightOn = lightOn;
    }

    // minutes away, light, needs before; then hunger, entertainment, toilet, cleanliness, energy, teeth, sickness after.
    [Theory]
    [InlineData(90.0, true, 70f, 50f, 0f, 44.29f, 55f, 0f, 25, 0.3f)]
    [InlineData(90.0, false, 70f, 50f, 0f, 44.29f, 55f, 100f, 25, 0.3f)]
    [InlineData(59.9 / 60, true, 70f, 70f, 70f, 70f, 70f, 70f, 25, 0f)]
    [InlineData(300.0, false, 70f, 3.33f, 0f, 0f, 20f, 100f, 23, 1f)]
    [InlineData(25.0, true, 80f, 74.44f, 55f, 72.86f, 75.83f, 30f, 25, 0.08f)]
    [InlineData(25.9, false, 80f, 74.44f, 55f, 72.86f, 75.83f, 100f, 25, 0.09f)]
    [InlineData(119.9, true, 100f, 73.56f, 0f, 66.0f, 80.17f, 0f, 25, 0.4f)]
    [InlineData(120.0, false, 10f, 0f, 0f, 0f, 0f, 100f, 24, 0.4f)]
    [InlineData(4320.0, true, 100f, 0f, 0f, 0f, 0f, 0f, 0, 14.4f)]
    public void TheNeedsChangeByTheWholeMinutesAway(double minutes, bool lightOn, float before,
        float hunger, float entertainment, float toilet, float cleanliness, float energy, int teeth, float sickness)
    {
        // Hunger loses 10 in 45 minutes, entertainment 1 a minute, toilet 2 in 7 minutes and
        // cleanliness 1 in 6. With 70 before and 90 minutes away, that gives 50, 0 after the
        // floor, 44.29 and 55. These needs count whole minutes: 25.9 gives the same hunger as
        // 25.0, and 59.9 seconds change nothing. Results are rounded to two decimals.
        using var w = new Waking();
        var m = w.WakeAfter(TimeSpan.FromMinutes(minutes), r => Needs(r, before, lightOn));
        Assert.Equal(hunger, m.HungryCurrent);
        Assert.Equal(entertainment, m.MinigameEntertainmentCurrent);
        Assert.Equal(toilet, m.ToiletCurrent);
        Assert.Equal(cleanliness, m.ShowerCurrent);
        // The light decides the direction of energy: on, it falls by 2 a minute, so 80 becomes 30
        // after 25 minutes; off, the same time fills it to 100.
        Assert.Equal(energy, m.SleepCurrent);
        // Teeth lose one point for each full 120 minutes: 119.9 minutes cost nothing, 300 cost 2,
        // and three days would cost 36 but stop at 0.
        Assert.Equal(teeth, m.TeethCleannessParameter);
        // Sickness grows by 1 in 300 minutes and, unlike the needs, counts parts of a minute: 25.0
        // gives 0.08 and 25.9 gives 0.09.
        Assert.Equal(sickness, m.SicknessCurrent);
        Assert.False(m.IsPetSick());
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(0x3FFF_FFFF_FFFF_FFFF)]
    public void AnUnreadableCloseTimeIsSaidOnceAndCountsAsNoTimeAway(long closeTime)
    {
        using var w = new Waking();
        var record = new PlayerData();
        Needs(record, 50f, lightOn: true);
        record.gameCloseTimeBinary = closeTime;

        // Save keeps the broken close time, which WakeAfter would replace. Five hours would empty
        // most needs, so the unchanged 50 shows that no time was counted.
        var m = w.Save(record, TimeSpan.FromHours(5));

        Assert.Equal(1, w.House.Log.Count("The saved close time", LogLevel.Error));
        Assert.Equal(50f, m.HungryCurrent);
        Assert.Equal(50f, m.SleepCurrent);
        Assert.Equal(25, m.TeethCleannessParameter);
        Assert.Equal(0f, m.SicknessCurrent);
    }

    [Theory]
    [InlineData(-120.0)]
    [InlineData(-0.5)]
    [InlineData(-60 * 24 * 400.0)]
    public void AClockSetBackBehindTheCloseTimeCountsAsNoTimeAway(double minutes)
    {
        using var w = new Waking();
        var m = w.WakeAfter(TimeSpan.FromMinutes(minutes), r =>
        {
            // With the light off, time away would raise the energy, so an unchanged 70 rules out a
            // change in either direction. The sickness must not be lowered by a negative span
            // either.
            Needs(r, 70f, lightOn: false);
            r.sicknessCurrent = 24.9f;
            r.teethCleannessParameter = 20;
        });
        Assert.Equal(70f, m.HungryCurrent);
        Assert.Equal(70f, m.MinigameEntertainmentCurrent);
        Assert.Equal(70f, m.ToiletCurrent);
        Assert.Equal(70f, m.ShowerCurrent);
        Assert.Equal(70f, m.SleepCurrent);
        Assert.Equal(20, m.TeethCleannessParameter);
        Assert.Equal(24.9f, m.SicknessCurrent);
        Assert.False(m.IsPetSick());
    }

    [Fact]
    public void ALongAbsenceGivesTheColdAndTheFirstSicknessLackingForEachFurtherBand()
    {
        using var w = new Waking();
        // The writer is added before the recorder starts, so events from its own waking are not
        // mixed with those of the manager under test.
        w.House.AddManager("writer");
        using var events = new EventRecorder();
        var m = w.WakeAfter(TimeSpan.FromHours(240), r => r.sicknessCurrent = 20f);
        // 240 hours are 14400 minutes, which add 48 at 1 in 300 minutes to the starting 20. The
        // climb gives two sicknesses, raised in this order.
        Assert.Equal(68f, m.SicknessCurrent);
        Assert.Equal(new[] { (true, SicknessType.Cold), (true, SicknessType.Scratch) }, events.Sicknesses);
    }

    [Fact]
    public void EachNeedIsWrittenThroughItsPropertyOnceSoItsEventIsRaised()
    {
        using var w = new Waking();
        w.House.AddManager("writer");
        using var events = new EventRecorder();
        w.WakeAfter(TimeSpan.FromMinutes(10));
        foreach (var e in new[] { "Hungry", "Intertainment", "Toilet", "Shower", "Sleep", "Sickness" }) Assert.Equal(1, events.Count(e));
        // The teeth are checked through their log line. Ten minutes are too short to cost a point,
        // so the value is still 25.
        Assert.True(w.House.Log.Contains("TeethCleannessParameter 25"));
    }

    // ---- the day roll-over ----

    static void DailyState(PlayerData r, bool value, int count)
    {
        // The second counter is set one higher than the first, so a mix-up of the two would show.
        r.isDailyOfferShow = r.isDailyQuestShow = r.isDailyRewardShow = r.isHungryGiftShow = value;
        r.timesRewardedVideosWasWatchedPerDay = count;
        r.timesInterstitialWasWatchedPerDay = count + 1;
    }

    static void AssertDailyState(PlayerDataManager m, bool value, int count)
    {
        Assert.Equal(value, m.IsDailyOfferShow);
        Assert.Equal(value, m.IsDailyQuestShow);
        Assert.Equal(value, m.IsDailyRewardShow);
        Assert.Equal(value, m.IsHungryGiftShow);
        Assert.Equal(count, m.TimesRewardedVideosWasWatchedPerDay);
        // A count of 0 stands for the state after the reset, where both counters are 0 and the
        // extra one does not apply.
        Assert.Equal(count == 0 ? 0 : count + 1, m.TimesInterstitialWasWatchedPerDay);
    }

    [Fact]
    public void TheFirstStartOfACalendarDayClearsTheDailyStateOnceAndQuietly()
    {
        using var w = new Waking();
        // A fresh record's next day is "now", so the first start of all is a new day.
        var m = w.WakeAfter(TimeSpan.FromMinutes(1), r => DailyState(r, true, 3));
        AssertDailyState(m, false, 0);
        // The stored next day is the coming local midnight, not 24 hours after this start.
        Assert.Equal(w.Clock.Now.Date.AddDays(1), w.Clock.FromBinary(m.NextDayDateBinary));
        Assert.False(w.House.Log.Contains("A/B Testing"));

        // Later the same day the features have been shown again: nothing is cleared.
        DailyState(m.playerData, true, 2);
        // This step needs the fixture's clock to start early enough that five more hours still
        // fall on the same day.
        m = w.Save(m.playerData, TimeSpan.FromHours(5));
        AssertDailyState(m, true, 2);

        // Just after midnight it is a new day.
        var untilMidnight = w.Clock.Now.Date.AddDays(1) - w.Clock.Now;
        m = w.Save(m.playerData, untilMidnight + TimeSpan.FromSeconds(1));
        AssertDailyState(m, false, 0);
        Assert.Equal(w.Clock.Now.Date.AddDays(1), w.Clock.FromBinary(m.NextDayDateBinary));
    }

    [Fact]
    public void TheDayChangesAtLocalMidnightNotAtMidnightUtc()
    {
        // 23:30 at UTC+3 is 20:30 UTC.
        using var w = new Waking(HouseFixture.Plus3, new DateTime(2026, 3, 2, 20, 30, 0, DateTimeKind.Utc));
        // This wakes at 23:31 local time and sets the next day to the midnight 29 minutes ahead.
        var m = w.WakeAfter(TimeSpan.FromMinutes(1));
        DailyState(m.playerData, true, 1);
        m = w.Save(m.playerData, TimeSpan.FromMinutes(45)); // 00:16 local, still 21:16 UTC on the same day
        AssertDailyState(m, false, 0);
        // The reset moved the date on to the following local midnight. Counting days in UTC would
        // have seen no change of day here.
        Assert.Equal(new DateTime(2026, 3, 4), w.Clock.FromBinary(m.NextDayDateBinary));
    }

    [Fact]
    public void TheDailyQuestCanRollTheDayOverItself()
    {
        using var w = new Waking();
        var m = w.WakeAfter(TimeSpan.Zero);
        DailyState(m.playerData, true, 1);
        // Called again on the same day, the check changes nothing, so it can be repeated while the
        // game runs. After a day it clears the state without a new manager waking.
        m.CheckNewDay();
        AssertDailyState(m, true, 1);
        w.Clock.Advance(TimeSpan.FromDays(1));
        m.CheckNewDay();
        AssertDailyState(m, false, 0);
    }

    // ---- retention ----

    [Theory]
    [InlineData(23.99, false, false, null)]
    [InlineData(24.0, false, false, "retention_day_01")]
    [InlineData(30.0, false, false, "retention_day_01")]
    [InlineData(48.0, false, false, "retention_day_01")]
    [InlineData(48.01, false, false, null)]
    [InlineData(30.0, true, false, null)]
    [InlineData(167.99, true, false, null)]
    [InlineData(168.0, true, false, "retention_day_07")]
    [InlineData(200.0, false, false, "retention_day_07")]
    [InlineData(336.0, true, false, "retention_day_07")]
    [InlineData(336.01, false, false, null)]
    [InlineData(200.0, true, true, null)]
    public void RetentionDaysAreSentInsideTheirWindows(double hoursSinceFirstLaunch, bool day1Sent, bool day7Sent, string? sent)
    {
        using var w = new Waking();
        var m = w.WakeAfter(TimeSpan.Zero, r =>
        {
            // The first launch is placed back from the present and no time passes before waking,
            // so the hours in each row are the exact age seen. Both windows include their ends: 24
            // to 48 hours for day 1, and 168 to 336 for day 7.
            r.firstLaunchDateBinary = w.Clock.ToBinary(w.Clock.Now - TimeSpan.FromHours(hoursSinceFirstLaunch));
            r.retentionDay1 = day1Sent;
            r.retentionDay7 = day7Sent;
        });
        var retention = w.House.AnalyticsService.EventNames.Where(n => n.StartsWith("retention")).ToArray();
        Assert.Equal(sent is null ? Array.Empty<string>() : new[] { sent }, retention);
        // A flag is set just when its event goes out. At 200 hours with day 1 unsent, only day 7
        // is sent and the day 1 flag stays false, so a missed day is not made up.
        Assert.Equal(day1Sent || sent == "retention_day_01", m.playerData.retentionDay1);
        Assert.Equal(day7Sent || sent == "retention_day_07", m.playerData.retentionDay7);
        if (sent is not null) Assert.True(w.House.Log.Contains("Analytics CheckRetention " + sent));
    }

    [Fact]
    public void EachRetentionDayIsSentOnceForTheRecordsLife()
    {
        using var w = new Waking();
        var first = w.Clock.Now;
        var m = w.WakeAfter(TimeSpan.FromHours(30), r => r.firstLaunchDateBinary = w.Clock.ToBinary(first));
        // The four wakings fall at 30, 40, 200 and 201 hours. The second and fourth are still
        // inside a window, and the saved flags are what keep the event from going out again.
        m = w.Save(m.playerData, TimeSpan.FromHours(10));
        m = w.Save(m.playerData, TimeSpan.FromHours(160));
        m = w.Save(m.playerData, TimeSpan.FromHours(1));
        Assert.Equal(new[] { "retention_day_01", "retention_day_07" }, w.House.AnalyticsService.EventNames.Where(n => n.StartsWith("retention")));
    }

    // ---- the start bonus ----

    static void FinishedTutorial(PlayerData r)
    {
        // Gold 40 and experience 30 are not zero, so the tests can tell a value that is replaced
        // from one that is added to.
        r.isCompleteTutorial = true;
        r.petLevel = 1;
        r.goldCount = 40;
        r.petExperienceCurrent = 30f;
    }

    [Fact]
    public void AFinishedTutorialAtLevelOneGetsTheStartBonus()
    {
        using var w = new Waking();
        // The remote value must be there before the analytics starts and the manager wakes. Its
        // fraction is cut off, giving 250 and not 251.
        w.House.AnalyticsService.SetRemoteValue("abTest_initialBalance", "250.9");
        FirebaseInitialization.Initializate();
        using var events = new EventRecorder();
        var m = w.WakeAfter(TimeSpan.Zero, FinishedTutorial);

        // The balance is replaced by the remote value and not increased by it, which would give
        // 290. Experience is increased, from 30 to 130.
        Assert.Equal(250, m.PlayerGold);
        Assert.Empty(events.Gold); // set quietly
        Assert.Equal(130f, m.PetExperienceCurrent);
        Assert.Equal(1, events.Count("PetExperience"));
        Assert.Equal(1, m.PetLevel); // the level rises at the home scene's level check
        Assert.Contains(w.House.GamesService.Requests, r => r.Id == AchievementIds.FirstStart && r.Value == 100.0);

        // The level-up event and the tutorial step come after waking, so the game has to run for a
        // moment before they can be checked.
        w.House.Game.Run(1f);
        Assert.Equal(1, w.House.AnalyticsService.EventNames.Count(n => n == "ftu1_tut19_level_up_imp"));
        Assert.True(w.House.Log.Contains("Analytics ftu1_tut19_level_up_imp 0"));
        Assert.Equal(28, m.FtuAnatyticsSteps);
        Assert.True(w.House.Log.Contains("Analytics 28"));
    }

    [Fact]
    public void WithoutTheAnalyticsServiceTheBonusEventIsDroppedAfterSixTriesButTheRestIsApplied()
    {
        using var w = new Waking();
        w.House.AnalyticsService.DependencyResult = Lumaroo.Services.DependencyStatus.UnavailableDisabled;
        FirebaseInitialization.Initializate();
        var m = w.WakeAfter(TimeSpan.Zero, FinishedTutorial);
        // Five seconds are enough for all the tries and for a seventh to show up if the limit were
        // not kept.
        w.House.Game.Run(5f);
        for (int i = 1; i <= 6; i++) Assert.Equal(1, w.House.Log.Count($"InterstitialAds firebase not initialized {i}"));
        Assert.False(w.House.Log.Contains("InterstitialAds firebase not initialized 7"));
        Assert.DoesNotContain("ftu1_tut19_level_up_imp", w.House.AnalyticsService.EventNames);
        Assert.Equal(0, m.FtuAnatyticsSteps);
        // The bonus still replaces the 40 coins, and with no remote balance to read the result is
        // 0.
        Assert.Equal(0, m.PlayerGold);
        Assert.Equal(130f, m.PetExperienceCurrent);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void NoBonusBeforeTheTutorialEndsOrAfterTheFirstLevel(bool tutorial, int level)
    {
        using var w = new Waking();
        // FinishedTutorial runs first and one condition is then changed, so each row shows that
        // this condition alone stops the bonus.
        var m = w.WakeAfter(TimeSpan.Zero, r => { FinishedTutorial(r); r.isCompleteTutorial = tutorial; r.petLevel = level; });
        // The bonus event is sent with a delay, so the absence of it means something just after
        // some time has run.
        w.House.Game.Run(4f);
        Assert.Equal(40, m.PlayerGold);
        Assert.Equal(30f, m.PetExperienceCurrent);
        Assert.Empty(w.House.GamesService.Requests);
        Assert.DoesNotContain("ftu1_tut19_level_up_imp", w.House.AnalyticsService.EventNames);
    }

    // ---- closing ----

    [Fact]
    public void LosingFocusRecordsTheCloseTimeBeforeSavingSoAGameKilledInTheBackgroundIsNotCountedTwice()
    {
        using var w = new Waking();
        var m = w.WakeAfter(TimeSpan.Zero, r => Needs(r, 70f, lightOn: true));
        w.Clock.Advance(TimeSpan.FromHours(1)); // an hour of play, while the needs clock looks after the needs
        // Losing focus must stamp the close time and then save. In the other order the file would
        // still hold the time of the session before.
        w.House.Game.Host.EnterBackground();
        long closed = w.Clock.NowBinary();
        Assert.Equal(closed, m.GameCloseTimeBinary);

        // Killed in the background: no quit. Two hours later the game starts again.
        EngineObject.DestroyImmediate(m.gameObject);
        w.Clock.Advance(TimeSpan.FromHours(2));
        // Added directly and not through Save, which would write the file again and hide what was
        // stored on losing focus.
        var next = w.House.AddManager("next");
        Assert.Equal(closed, next.GameCloseTimeBinary);
        // 120 minutes take 26.67 from 70. Had the hour of play been counted too, 180 minutes would
        // have left 30.
        Assert.Equal(43.33f, next.HungryCurrent); // 120 minutes away, not 180
    }

    [Fact]
    public void QuittingRecordsTheCloseTimeResetsThePopUpKeysAndSaves()
    {
        using var w = new Waking();
        var m = w.WakeAfter(TimeSpan.Zero);
        // Set to 1 so that the later 0 must come from quitting; the default of -1 in the reads
        // tells a missing key from one that was reset.
        Preferences.SetInt("DailyOfferPopupStart", 1);
        Preferences.SetInt("DailyQuestPopupStart", 1);
        w.Clock.Advance(TimeSpan.FromMinutes(42));
        long expected = w.Clock.NowBinary();
        string path = m.GetSavesPath();
        w.House.Game.Host.Quit();

        // Read from the disk and not from the manager, which shows that the close time was set
        // before the save.
        var saved = JsonSerialiser.FromJson<PlayerData>(Decipher.Decrypt_text(File.ReadAllText(path, Encoding.UTF8)));
        Assert.Equal(expected, saved.gameCloseTimeBinary);
        Assert.Equal(0, Preferences.GetInt("DailyOfferPopupStart", -1));
        Assert.Equal(0, Preferences.GetInt("DailyQuestPopupStart", -1));
    }

    // A record that never recorded a close time (0 is year 1) must not be caught up over two thousand years.
    [Theory]
    [InlineData(0.0)]
    [InlineData(180.0)]
    public void ARecordWithNoCloseTimeCountsAsNoTimeAway(double minutes)
    {
        using var w = new Waking();
        var record = new PlayerData { gameCloseTimeBinary = 0, sicknessCurrent = 10f, teethCleannessParameter = 20 };
        Needs(record, 70f, lightOn: true);
        // Save keeps the close time of 0. With 0 minutes away the span since year 1 is already
        // huge, so both rows would empty the needs if it were counted.
        var m = w.Save(record, TimeSpan.FromMinutes(minutes));
        Assert.Equal(70f, m.HungryCurrent);
        Assert.Equal(70f, m.MinigameEntertainmentCurrent);
        Assert.Equal(70f, m.ToiletCurrent);
        Assert.Equal(70f, m.ShowerCurrent);
        Assert.Equal(70f, m.SleepCurrent);
        Assert.Equal(20, m.TeethCleannessParameter);
        Assert.Equal(10f, m.SicknessCurrent);
        Assert.False(m.IsPetSick());
        // A missing close time is a Warning, while one that can't be read as a date is an Error.
        Assert.True(w.House.Log.Contains("no close time", LogLevel.Warning));
    }

    [Fact]
    public void ASavedDateThatIsNotADateIsLoggedAndLeftOut()
    {
        using var w = new Waking();
        // Both dates are unreadable, and each must be reported on its own: the bad close time must
        // not keep the manager from going on to the first launch.
        var record = new PlayerData { hungryCurrent = 70f, gameCloseTimeBinary = 0x3FFFFFFFFFFFFFFF, firstLaunchDateBinary = 0x3FFFFFFFFFFFFFFF };
        var m = w.Save(record, TimeSpan.FromHours(3));
        Assert.Equal(70f, m.HungryCurrent);
        Assert.True(w.House.Log.Contains("The saved close time", LogLevel.Error));
        Assert.True(w.House.Log.Contains("The saved first launch", LogLevel.Error));
    }
}
