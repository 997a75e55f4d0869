/*
 * Checks what PlayerDataManager does with values written to its properties: which are clamped or
 * rounded, which raise an event and which are logged. A test builds a HouseFixture, which supplies
 * the manager, and adds an EventRecorder where events matter; it then writes through the manager
 * and compares the value read back with what was recorded. The six needs share one theory, fed by
 * a table of accessors crossed with a table of writes. The last test drives frames instead and
 * follows the static play time counter.
 */
using Lumaroo.Core;

namespace Lumaroo.Game.Tests.Core;

public class ManagerValuesTests
{
    /// <summary>
    /// Pairs a property's getter and setter with the event name its write must raise, so one theory
    /// can drive all the needs without reflection. Event has to match the recorder's text exactly,
    /// including the spelling "Intertainment".
    /// </summary>
    public sealed record Need(string Name, string Event, Func<PlayerDataManager, float> Get, Action<PlayerDataManager, float> Set)
    {
        /// <summary>
        /// The name alone labels the test case; a record's default text would print the delegates
        /// as well.
        /// </summary>
        public override string ToString() => Name;
    }

    static readonly Need[] Needs =
    {
        new("HungryCurrent", "Hungry", m => m.HungryCurrent, (m, v) => m.HungryCurrent = v),
        new("MinigameEntertainmentCurrent", "Intertainment", m => m.MinigameEntertainmentCurrent, (m, v) => m.MinigameEntertainmentCurrent = v),
        new("ToiletCurrent", "Toilet", m => m.ToiletCurrent, (m, v) => m.ToiletCurrent = v),
        new("ShowerCurrent", "Shower", m => m.ShowerCurrent, (m, v) => m.ShowerCurrent = v),
        new("SleepCurrent", "Sleep", m => m.SleepCurrent, (m, v) => m.SleepCurrent = v),
        new("SicknessCurrent", "Sickness", m => m.SicknessCurrent, (m, v) => m.SicknessCurrent = v),
    };

    /// <summary>
    /// Pairs of a written value and the value read back. The range is 0 to 100 and the precision
    /// two decimals, so 150 becomes 100, -5 becomes 0 and 33.337 becomes 33.34. Infinity is clamped
    /// like any other value that is too large.
    /// </summary>
    static readonly (float written, float stored)[] Writes =
    {
        (150f, 100f), (-5f, 0f), (33.337f, 33.34f), (100f, 100f), (0f, 0f),
        (0.125f, 0.12f),   // an exact half goes to the even neighbour
        (0.375f, 0.38f),
        (12.005f, 12.01f), // not a half as a float: 12.00500011...
        (float.PositiveInfinity, 100f),
    };

    /// <summary>
    /// Crosses the six needs with the nine writes, giving 54 cases; a new row in either table is
    /// picked up without touching the test.
    /// </summary>
    public static TheoryData<Need, float, float> NeedWrites()
    {
        var data = new TheoryData<Need, float, float>();
        foreach (var n in Needs)
            foreach (var (w, s) in Writes) data.Add(n, w, s);
        return data;
    }

    [Theory]
    [MemberData(nameof(NeedWrites))]
    public void EveryNeedIsClampedRoundedAndAnnouncedOncePerWrite(Need need, float written, float stored)
    {
        using var house = new HouseFixture();
        using var events = new EventRecorder();
        var m = house.Manager;

        need.Set(m, written);
        Assert.Equal(stored, need.Get(m));
        need.Set(m, need.Get(m)); // the same value again is still a write
        Assert.Equal(stored, need.Get(m));

        // Two writes must give exactly two events, although the second one changed nothing. A
        // setter that skipped equal values would fail here.
        Assert.Equal(new[] { need.Event, need.Event }, events.Events);
    }

    [Fact]
    public void TheMusicShareNeitherChangesNorTellsAnyone()
    {
        using var house = new HouseFixture();
        using var events = new EventRecorder();
        var m = house.Manager;
        m.MusicEntertainmentCurrent = 50f;
        Assert.Equal(0f, m.MusicEntertainmentCurrent);
        // The total stays at the 70 that a fresh record holds for minigame entertainment, so the
        // 50 written above is not added to it.
        Assert.Equal(70f, m.TotalCurrentEntertainment);
        Assert.Equal(100f, m.MinigameEntertainmentMax);
        Assert.Empty(events.Events);
    }

    /// <summary>
    /// The limit itself does not count: 35 gives false, and 35.01, the next value at two decimals,
    /// gives true.
    /// </summary>
    [Theory]
    [InlineData(35f, false)]
    [InlineData(35.01f, true)]
    [InlineData(0f, false)]
    public void IsSadMeansAbove35(float entertainment, bool expected)
    {
        using var house = new HouseFixture();
        house.Manager.MinigameEntertainmentCurrent = entertainment;
        Assert.Equal(expected, house.Manager.IsSad);
    }

    /// <summary>
    /// At level 60 the written 500 is dropped to 0 with no event. At 59 it is kept whole and
    /// announced once, and it does not raise the level by itself.
    /// </summary>
    [Theory]
    [InlineData(60, 0f, 0)]
    [InlineData(59, 500f, 1)]
    public void ExperienceIsStoredAsGivenBelowTheTopLevelAndAnnounced(int level, float stored, int events)
    {
        using var house = new HouseFixture();
        using var recorder = new EventRecorder();
        var m = house.Manager;
        m.PetLevel = level;
        m.PetExperienceCurrent = 500f;
        Assert.Equal(stored, m.PetExperienceCurrent);
        Assert.Equal(events, recorder.Count("PetExperience"));
        Assert.Equal(level, m.PetLevel);
        Assert.Empty(recorder.Levels);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(30, 30)]
    [InlineData(61, 60)]
    public void TheLevelStaysWithinOneAndSixty(int written, int stored)
    {
        using var house = new HouseFixture();
        house.Manager.PetLevel = written;
        Assert.Equal(stored, house.Manager.PetLevel);
    }

    [Theory]
    [InlineData(30, 25)]
    [InlineData(-3, 0)]
    [InlineData(12, 12)]
    public void TeethCleanlinessIsClampedAndLogged(int written, int stored)
    {
        using var house = new HouseFixture();
        house.Manager.TeethCleannessParameter = written;
        Assert.Equal(stored, house.Manager.TeethCleannessParameter);
        // The log carries the clamped number, so writing 30 must log 25.
        Assert.True(house.Log.Contains($"TeethCleannessParameter {stored}"));
    }

    [Fact]
    public void MoneyIsStoredAsGivenAndAnnouncedWithTheNewValue()
    {
        using var house = new HouseFixture();
        using var events = new EventRecorder();
        var m = house.Manager;
        m.PlayerGold = -10;
        m.PlayerCristals = 7;
        m.IsNoAds = true;
        // Gold has no lower limit: -10 is kept, and the event carries that same value.
        Assert.Equal(-10, m.PlayerGold);
        Assert.Equal(new[] { -10 }, events.Gold);
        // Events must come in the order of the writes, one for each.
        Assert.Equal(new[] { "Gold", "Cristals:7", "NoAds:True" }, events.Events);
    }

    [Fact]
    public void CountersLogWhatTheyStore()
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        m.FtuAnatyticsSteps = 28;
        m.TimesRewardedVideosWasWatchedPerDay = 3;
        m.TimesInterstitialWasWatchedPerDay = 2;
        Assert.True(house.Log.Contains("Analytics 28"));
        Assert.True(house.Log.Contains("A/B Testing timesRewardedVideosWasWatchedPerDay 3"));
        Assert.True(house.Log.Contains("A/B Testing timesInterstitialWasWatchedPerDay 2"));
    }

    [Fact]
    public void TheQuestRecordComesOutAsACopy()
    {
        using var house = new HouseFixture();
        var copy = house.Manager.currentQuestData;
        copy.currentKeysCount = 3;
        // The change was made to the copy, so a second read from the manager still shows 0 keys.
        Assert.Equal(0, house.Manager.currentQuestData.currentKeysCount);
    }

    [Fact]
    public void PlayTimeEventsArriveOnThreeFramesInOrderAndNotWhilePaused()
    {
        using var house = new HouseFixture();
        // 1300 seconds lies past the marks at 600, 900 and 1200 at once, so three events are due
        // together. They must go out one per frame, and the fourth frame below shows that none is
        // sent again.
        PlayerDataManager.timeSpent = 1300f; // as if one long stretch had passed
        house.Game.Frame();
        house.Game.Frame();
        house.Game.Frame();
        house.Game.Frame();
        Assert.Equal(new[] { "time_spent_600_sec", "time_spent_900_sec", "time_spent_1200_sec" }, house.AnalyticsService.EventNames.Where(n => n.StartsWith("time_spent")));
        var lines = house.Log.Entries.Where(e => e.Message.StartsWith("Analytics timeSpent ")).ToList();
        // Three different frame numbers prove that the log lines were not written in a single
        // frame.
        Assert.Equal(3, lines.Select(e => e.Frame).Distinct().Count());

        house.Game.Host.EnterBackground();
        // Read after the pause began, so that ten background frames must leave it untouched; one
        // foreground frame then has to move it.
        float before = PlayerDataManager.timeSpent;
        house.Game.Frames(10);
        Assert.Equal(before, PlayerDataManager.timeSpent);
        house.Game.Host.ReturnToForeground();
        house.Game.Frame();
        Assert.True(PlayerDataManager.timeSpent > before);
    }
}
