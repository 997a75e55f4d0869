/*
 * Checks how StatsUpdateController lowers and restores the needs over time, in running frames and
 * after a stay in the background, together with the DurationTimer and the tolerant float
 * comparisons. The clock tests go through a small wrapper that builds the house, sets the light
 * and then initialises the controller; they run simulated seconds and read the needs from the
 * manager. Run lengths stop a second short of a step and then go just past it, so both sides of
 * the limit are seen. The timer tests need only a frame time and call UpdateTimer themselves.
 */
using Lumaroo.Core;
using Lumaroo.House;
using Lumaroo.Rooms;

namespace Lumaroo.Game.Tests.Core;

public class NeedsClockTests
{
    /// <summary>
    /// Owns the house and the controller under test; disposing it disposes the house.
    /// </summary>
    sealed class Clocked : IDisposable
    {
        public readonly HouseFixture House;
        public readonly StatsUpdateController Clock;

        public Clocked(bool lightOn = true)
        {
            House = new HouseFixture();
            // Set before the controller is created and initialised, so that it starts with this
            // light state. Later changes reach it through the light event.
            House.Manager.IsLightOn = lightOn;
            // Long frames keep the runs short; they stay below the engine's cap on one frame.
            House.Game.FrameTime = 0.25f;
            Clock = new GameObject("Needs").AddComponent<StatsUpdateController>();
            Clock.Init();
        }

        public PlayerDataManager M => House.Manager;

        public void Run(float seconds) => House.Game.Run(seconds);

        public void Dispose() => House.Dispose();
    }

    [Fact]
    public void NeedsFallOnePointPerFiveMinutesOfPlay()
    {
        using var c = new Clocked();
        // At 299 s the first 300 s step is still a second away; two more seconds take the total to
        // 301 and each need loses one point.
        c.Run(299f);
        Assert.Equal((70f, 70f, 70f, 70f), (c.M.HungryCurrent, c.M.MinigameEntertainmentCurrent, c.M.ToiletCurrent, c.M.ShowerCurrent));
        c.Run(2f);
        Assert.Equal((69f, 69f, 69f, 69f), (c.M.HungryCurrent, c.M.MinigameEntertainmentCurrent, c.M.ToiletCurrent, c.M.ShowerCurrent));
        // The total is now 601 s, so the second step has passed and hunger is at 70 - 2 = 68.
        c.Run(300f);
        Assert.Equal(68f, c.M.HungryCurrent);
        // With the light on energy falls a point a minute: ten steps in the ten minutes.
        Assert.Equal(60f, c.M.SleepCurrent);
    }

    [Fact]
    public void EnergyRecoversInTheDarkAndStandsStillWhenFull()
    {
        using var c = new Clocked(lightOn: false);
        c.M.SleepCurrent = 50f;
        // In the dark a point of energy comes back every 150 s, so 151 s give one point.
        c.Run(151f);
        Assert.Equal(51f, c.M.SleepCurrent);

        // At 100 the timer must not run on in secret. If the 600 s were counted, energy would drop
        // as soon as the light came on; instead it takes a whole minute, with 100 still there
        // after 59 s and 99 after 61 s.
        c.M.SleepCurrent = 100f;
        c.Run(600f);
        Assert.Equal(100f, c.M.SleepCurrent);

        LightController.RaiseLightChenge(true);
        c.Run(59f);
        Assert.Equal(100f, c.M.SleepCurrent);
        c.Run(2f);
        Assert.Equal(99f, c.M.SleepCurrent);
    }

    [Fact]
    public void ANeedAtZeroKeepsWhatItsTimerHadCounted()
    {
        using var c = new Clocked();
        // These 200 s stay on the timer while hunger is 0, and the next 500 s add nothing. After
        // the refill 99 s bring the count to 299, still short of a step, and two more take it past
        // 300.
        c.Run(200f);
        c.M.HungryCurrent = 0f;
        c.Run(500f);
        Assert.Equal(0f, c.M.HungryCurrent);

        c.M.HungryCurrent = 50f;
        c.Run(99f);
        Assert.Equal(50f, c.M.HungryCurrent);
        c.Run(2f);
        Assert.Equal(49f, c.M.HungryCurrent);
    }

    [Fact]
    public void AnEmptyEntertainmentStandsStill()
    {
        using var c = new Clocked();
        c.M.MinigameEntertainmentCurrent = 0f;
        // Created after the write to 0, so that this write's own event is not counted.
        using var events = new EventRecorder();
        c.Run(301f);
        Assert.Equal(0, events.Count("Intertainment"));
        Assert.Equal(0f, c.M.TotalCurrentEntertainment);
    }

    /// <summary>
    /// Only whole minutes count. 770 s are 12 minutes: a need loses 12 / 5 = 2.4 points and gets to
    /// 67.6, while energy loses 12 in the light or gains 12 / 2.5 = 4.8 in the dark. 59 s change
    /// nothing, and 120 minutes would take energy below zero, so it stops at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 12 * 60 + 50, 67.6f, 58f)]
    [InlineData(false, 12 * 60, 67.6f, 74.8f)]
    [InlineData(true, 59, 70f, 70f)]
    [InlineData(true, 120 * 60, 46f, 0f)]
    public void ComingBackFromTheBackgroundAppliesTheWholeMinutesAway(bool lightOn, int secondsAway, float need, float energy)
    {
        using var c = new Clocked(lightOn);
        using var events = new EventRecorder();
        c.House.Game.Host.EnterBackground();
        c.House.Game.Clock.AdvanceSeconds(secondsAway);
        c.House.Game.Host.ReturnToForeground();

        Assert.Equal((need, need, need, need), (c.M.HungryCurrent, c.M.MinigameEntertainmentCurrent, c.M.ToiletCurrent, c.M.ShowerCurrent));
        Assert.Equal(energy, c.M.SleepCurrent);
        // One event for each need, in this order, even when no whole minute has passed and the
        // values stay the same.
        Assert.Equal(new[] { "Hungry", "Intertainment", "Toilet", "Shower", "Sleep" }, events.Events);
    }

    [Fact]
    public void TheLightEventFollowsTheControllerOnlyWhileItIsEnabled()
    {
        using var c = new Clocked();
        c.M.SleepCurrent = 50f;
        // While disabled the controller misses the event, and enabling it again does not make it
        // look the light up.
        c.Clock.enabled = false;
        LightController.RaiseLightChenge(false);
        c.Clock.enabled = true;
        // Still lit as far as the clock knows: energy falls after a minute.
        c.Run(61f);
        Assert.Equal(49f, c.M.SleepCurrent);
    }

    [Theory]
    [InlineData(0f, 0, 1f)]       // no duration: always done
    [InlineData(300f, 600, 0.5f)] // 150 of 300 seconds
    [InlineData(-2f, 0, 1f)]
    [InlineData(10f, 120, 1f)]    // 30 of 10 seconds
    [InlineData(10f, 0, 0f)]
    public void TheTimerRatioIsTheShareCounted(float duration, int quarterSeconds, float ratio)
    {
        using var house = new HouseFixture(withManager: false);
        // Sets the frame time that each UpdateTimer call adds. No further frame runs, so the loop
        // count alone decides the time: 600 calls of 0.25 s make 150 s.
        house.Game.Frame(0.25f);
        var t = new DurationTimer(duration);
        for (int i = 0; i < quarterSeconds; i++) t.UpdateTimer();
        Assert.Equal(ratio, t.GetRatio());
    }

    [Fact]
    public void TheTimerElapsesAtItsDurationWithinRoundingAndEndsOnRequest()
    {
        using var house = new HouseFixture(withManager: false);
        house.Game.Frame(0.3f);
        var t = new DurationTimer(2.4f);
        for (int i = 0; i < 8; i++) t.UpdateTimer();
        // Eight frames of 0.3 s add up to a hair below 2.4 in floats.
        Assert.True(t.GetPolledTime() < 2.4f);
        Assert.True(t.HasElapsed());

        // Reset replaces the duration and also clears the counted time.
        t.Reset(5f);
        Assert.False(t.HasElapsed());
        Assert.Equal(0f, t.GetPolledTime());
        // EndTimer moves the counted time up to the duration, so both read 5 afterwards.
        t.EndTimer();
        Assert.True(t.HasElapsed());
        Assert.Equal((5f, 5f), (t.GetPolledTime(), t.GetDurationTime()));
    }

    /// <summary>
    /// The tolerance grows with the numbers: 0.5 is forgiven at a million, but 0.00001 is not at 1.
    /// Around zero only a minute difference passes, so 1e-44 counts as equal and 1e-40 does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-40f, false)]
    [InlineData(1000000f, 1000000.5f, true)]
    public void ComparisonsForgiveTheLastUnitsOfRounding(float a, float b, bool equal)
    {
        Assert.Equal(equal, Comparison.TolerantEquals(a, b));
        Assert.Equal(equal, Comparison.TolerantEquals(b, a));
        // In every row b is at least a, so this direction holds with or without tolerance. The
        // reverse one below holds only where the two count as equal.
        Assert.True(Comparison.TolerantGreaterThanOrEquals(b, a));
        Assert.Equal(equal, Comparison.TolerantGreaterThanOrEquals(a, b));
        Assert.True(Comparison.TolerantLesserThanOrEquals(a, b));
    }
}
