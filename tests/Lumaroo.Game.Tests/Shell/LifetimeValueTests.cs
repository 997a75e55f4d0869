/*
 * Tests how earnings turn into analytics events, stored totals and session counts. A Tracker
 * starts a headless game with a scripted analytics service and adds the two controllers. The tests
 * then call the static delegates and methods of those controllers and read back what the service
 * recorded, what the controllers hold and what Preferences stored. Time passes through Game.Run or
 * the game's clock, and a pause is made by sending the host to the background and back.
 */
using System.Globalization;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Shell;

public class LifetimeValueTests
{
    /// <summary>
    /// Owns one running game with both controllers. Disposing it ends the game, so a test holds it
    /// in a using declaration.
    /// </summary>
    sealed class Tracker : IDisposable
    {
        public readonly HeadlessGame Game = new();
        public readonly ScriptedAnalyticsService Service = new();
        public readonly UserEarningsController Earnings;
        public readonly EventLoggingController Facade;

        /// <summary>
        /// The order matters: the analytics service is registered before the game starts, and the
        /// hook runs after the start, when Preferences can be written, but before the controllers
        /// exist, so they come up with the seeded values.
        /// </summary>
        public Tracker(Action<HeadlessGame>? before = null)
        {
            Game.Host.Services.Set<IAnalyticsService>(Service);
            Game.StartEmpty();
            before?.Invoke(Game);
            Facade = new GameObject("EventLoggingController").AddComponent<EventLoggingController>();
            Earnings = new GameObject("UserEarningsController").AddComponent<UserEarningsController>();
            // Runs one frame so that start-up work left to the first frame is done before a test
            // acts.
            Game.Frame();
        }

        public IEnumerable<string> Names => Service.EventNames;

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The cast unboxes, so the value must have been logged as a double: a boxed float would throw.
    /// A float passed as the expected value is widened first, so 1.1f is compared as about
    /// 1.100000024.
    /// </summary>
    static void AssertValueEvent(ScriptedAnalyticsService.RecordedEvent e, string name, double value)
    {
        Assert.Equal(name, e.Name);
        Assert.Equal(value, (double)e["value"]!, 9);
        Assert.Equal("USD", e["currency"]);
    }

    [Fact]
    public void APaidAdvertIsReportedInDollarsWhateverItsCurrency()
    {
        using var t = new Tracker();
        // 25000 / 1,000,000 = 0.025: the advert amount counts in millionths, and the call sends
        // ltv_adrevenue followed by ltv_total. LogLtvTotalEvent takes 1.5 as it stands and sends
        // one event, which makes three.
        EventLoggingController.LogLtvAdrevenueEvent("EUR", 25000f);
        EventLoggingController.LogLtvTotalEvent("RUB", 1.5f);
        Assert.Equal(3, t.Service.Events.Count);
        AssertValueEvent(t.Service.Events[0], "ltv_adrevenue", 0.025);
        AssertValueEvent(t.Service.Events[1], "ltv_total", 0.025);
        AssertValueEvent(t.Service.Events[2], "ltv_total", 1.5);
        // Without a precision the comparison is exact. A division in float would widen to about
        // 0.0250000004, which the nine places of AssertValueEvent let through.
        Assert.Equal(0.025, (double)t.Service.Events[0]["value"]!); // divided in double precision
    }

    [Fact]
    public void EachFloorIsSentOnceInALifetimeLowestFirst()
    {
        using var t = new Tracker();
        // 0.04 stays under the lowest floor. Adding 0.56 brings the total to 0.60, which passes
        // three floors in one call, and the later 0.01 passes no new one.
        UserEarningsController.addNewUserEarningsEvent!(0.04f, false);
        Assert.Empty(t.Names);
        UserEarningsController.addNewUserEarningsEvent!(0.56f, true);
        Assert.Equal(new[] { "ltv_0005", "ltv_0010", "ltv_0050" }, t.Names);
        UserEarningsController.addNewUserEarningsEvent!(0.01f, false);
        Assert.Equal(3, t.Names.Count());

        // The second argument marks advert revenue: the total is 0.04 + 0.56 + 0.01 = 0.61, and
        // the advert part is 0.56 alone.
        Assert.Equal(0.61f, t.Earnings.UserTotalEarningsInUsDollars, 5);
        Assert.Equal(0.56f, t.Earnings.UserAdsEarningsInUsDollars, 5);
        Assert.Equal(0.61f, t.Earnings.currentSessionRevenue, 5);
        Assert.Equal(0.56f, t.Earnings.currentSessionRevenueForAds, 5);
        Assert.Equal(0.61f.ToString(CultureInfo.InvariantCulture), t.Service.UserProperties["total_rev_property"], ignoreCase: false);
        // Totals and floor flags are on the disk at once.
        string prefs = File.ReadAllText(Path.Combine(t.Game.DataFolder, Preferences.FileName));
        Assert.Contains("logFloorPrefsKeyPrefix_ltv_0050", prefs);
        Assert.Contains("USER_ADS_EARNINGS_PREFS_KEY", prefs);
    }

    [Fact]
    public void ATotalOfExactlyAFloorDoesNotPassIt()
    {
        using var t = new Tracker();
        // 0.05 is the floor of ltv_0005. The total has to exceed it, so equality sends nothing.
        UserEarningsController.addNewUserEarningsEvent!(0.05f, false);
        Assert.Empty(t.Names);
    }

    [Fact]
    public void APurchaseIsConvertedToDollarsWithTheFirstPriceRegistered()
    {
        // The rates are seeded through the hook, before the controllers exist. At 99 RUB and 1.1
        // USD to the same base, 99 RUB / 99 * 1.1 = 1.1 dollars.
        using var t = new Tracker(_ => Preferences.SetString(CurrencyConversationHelper.json_currency_prefs_key, "{\"rates\":{\"USD\":1.1,\"RUB\":99.0}}"));
        UserEarningsController.addNewInAppPriceEvent!("crystals_1", new UserEarningsController.InAppPrice(99f, "RUB"));
        // A second price for the same product is ignored; if it replaced the first, the purchase
        // would come to 11 dollars.
        UserEarningsController.addNewInAppPriceEvent!("crystals_1", new UserEarningsController.InAppPrice(990f, "RUB"));
        // A product without a registered price adds nothing and sends nothing.
        UserEarningsController.addNewInappToEarnings!("unknown");
        Assert.Empty(t.Names);

        UserEarningsController.addNewInappToEarnings!("crystals_1");
        // 1.1 dollars passes four floors at once. Their events precede the purchase event, which
        // is why the next line reads the last one.
        Assert.Equal(new[] { "ltv_0005", "ltv_0010", "ltv_0050", "ltv_0100", "ltv_inappPurchase" }, t.Names);
        AssertValueEvent(t.Service.Events[^1], "ltv_inappPurchase", 1.1f);
        Assert.Equal(1.1f, t.Earnings.UserTotalEarningsInUsDollars);
        // A purchase raises the total but not the advert earnings.
        Assert.Equal(0f, t.Earnings.UserAdsEarningsInUsDollars);
    }

    [Fact]
    public void EachPauseReportsTheSessionsRevenueAndStartsItAgain()
    {
        using var t = new Tracker();
        // 0.02 is below the lowest floor, so the two events counted after the pause both come from
        // the pause itself.
        UserEarningsController.addNewUserEarningsEvent!(0.02f, true);
        t.Game.Host.EnterBackground();
        Assert.Equal(2, t.Service.Events.Count);
        AssertValueEvent(t.Service.Events[0], "ltv_total", 0.02f);
        AssertValueEvent(t.Service.Events[1], "ltv_adrevenue", 0.02f);
        Assert.True(t.Game.Log.Contains("EFLOGS currentSessionRevenue: 0.02"));

        t.Game.Host.ReturnToForeground();
        Assert.Equal(2, t.Service.Events.Count); // resuming reports nothing
        t.Game.Host.EnterBackground();
        // Nothing was earned since the first pause, so zeros here show that reporting reset both
        // session sums. The events are sent even when the value is zero.
        AssertValueEvent(t.Service.Events[2], "ltv_total", 0);
        AssertValueEvent(t.Service.Events[3], "ltv_adrevenue", 0);
    }

    [Fact]
    public void RevenueSinceALevelIsTheTotalMinusWhatItWasAtTheLevelBefore()
    {
        using var t = new Tracker();
        UserEarningsController.addNewUserEarningsEvent!(0.5f, true);
        // Each call stores the current total under the level's number and subtracts the one stored
        // for the level before. Level 0 gives 0.5 - 0, and level 1 gives 0.75 - 0.5 = 0.25.
        Assert.Equal(0.5f, t.Earnings.getUserTotalEarningsInUsDollarsForLevelComplete(0));
        UserEarningsController.addNewUserEarningsEvent!(0.25f, false);
        Assert.Equal(0.25f, t.Earnings.getUserTotalEarningsInUsDollarsForLevelComplete(1));
        Assert.Equal(0.75f, t.Earnings.getUserTotalEarningsInUsDollarsForLevelComplete(5)); // level 4 never stored
        // Level -1 is handled like the others: nothing is stored for -2, so the whole advert sum
        // of 0.5 comes back and is saved under the key ending in -1.
        Assert.Equal(0.5f, t.Earnings.getUserAdsEarningsInUsDollarsForLevelComplete(-1));
        Assert.Equal(0.75f, Preferences.GetFloat("USER_TOTAL_EARNINGS_PREFS_KEY5"));
        Assert.Equal(0.5f, Preferences.GetFloat("USER_ADS_EARNINGS_PREFS_KEY-1"));
    }

    [Fact]
    public void AFirstLaunchIsSessionOne()
    {
        using var t = new Tracker();
        Assert.Equal(1, t.Earnings.GetSessionsCount());
        Assert.True(Preferences.HasKey("StartSessionTimestamp"));
        // On a first launch the end of the last session is put 31 seconds back, just over the
        // thirty-second limit, and the count comes to 1.
        Assert.Equal(t.Game.Clock.Now.AddSeconds(-31), t.Game.Clock.FromBinary(long.Parse(Preferences.GetString("EndSessionTimestamp"), CultureInfo.InvariantCulture)), TimeSpan.FromSeconds(0.1));
    }

    /// <summary>
    /// The limit is strict: 30 seconds away continues the session, 30.5 starts the second one.
    /// </summary>
    [Theory]
    [InlineData(31, 2)]
    [InlineData(30.5, 2)]
    [InlineData(30, 1)]
    [InlineData(5, 1)]
    public void AReturnMoreThanThirtySecondsAfterLosingFocusIsANewSession(double secondsAway, int sessions)
    {
        using var t = new Tracker();
        t.Game.Run(60f);
        var firstStart = t.Earnings.currentSessionStartTime;
        t.Game.Host.EnterBackground();
        double spent = double.Parse(Preferences.GetString("TimeSpentInApplication"), CultureInfo.InvariantCulture);
        Assert.InRange(spent, 59.9, 60.1);

        // Only the clock moves while the game is in the background; no frames run.
        t.Game.Clock.AdvanceSeconds(secondsAway);
        t.Game.Host.ReturnToForeground();
        Assert.Equal(sessions, t.Earnings.GetSessionsCount());
        // In a new session the start moves to now and the time already spent is carried in
        // totalTimeSpan, so the absence is not counted. In a continued session the start stays and
        // the absence counts: 60 + 30 = 90 seconds.
        if (sessions == 2)
        {
            Assert.Equal(t.Game.Clock.Now, t.Earnings.currentSessionStartTime);
            Assert.Equal(spent, t.Earnings.totalTimeSpan.TotalSeconds, 6);
            Assert.Equal(spent, t.Earnings.GetTimeSpentInApplication().TotalSeconds, 6);
        }
        else
        {
            Assert.Equal(firstStart, t.Earnings.currentSessionStartTime, TimeSpan.FromMilliseconds(1));
            Assert.Equal(60 + secondsAway, t.Earnings.GetTimeSpentInApplication().TotalSeconds, 0);
        }
    }

    [Fact]
    public void NumbersInThePreferencesAndPropertiesDoNotFollowTheMachinesLanguage()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes 0.75 as "0,75", so a number formatted with the current culture would
            // show up as a comma. The finally block restores the culture for later tests on this
            // thread.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            using var t = new Tracker();
            UserEarningsController.addNewUserEarningsEvent!(0.75f, false);
            t.Game.Run(12.5f);
            t.Game.Host.EnterBackground();
            Assert.Equal("0.75", t.Service.UserProperties["total_rev_property"]);
            string spent = Preferences.GetString("TimeSpentInApplication");
            Assert.DoesNotContain(",", spent);
            Assert.InRange(double.Parse(spent, CultureInfo.InvariantCulture), 12.4, 12.6);
            Assert.Matches(@"^-?\d+$", Preferences.GetString("EndSessionTimestamp"));
            Assert.True(t.Game.Log.Contains("EFLOGS currentSessionRevenue: 0.75"));
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void DamagedSessionPreferencesAreLoggedAndCountAsAbsent()
    {
        // The damaged values have to be in place before the controllers start, because that is
        // when they are read and the warnings logged.
        using var t = new Tracker(_ =>
        {
            Preferences.SetString("EndSessionTimestamp", "yesterday");
            Preferences.SetString("StartSessionTimestamp", "1");
            Preferences.SetString("TimeSpentInApplication", "lots");
        });
        Assert.True(t.Game.Log.Contains("EndSessionTimestamp 'yesterday' cannot be read", LogLevel.Warning));
        Assert.True(t.Game.Log.Contains("'lots' is not a number of seconds", LogLevel.Warning));
        Assert.Equal(1, t.Earnings.GetSessionsCount());
        Assert.Equal(TimeSpan.Zero, t.Earnings.totalTimeSpan);
    }

    [Fact]
    public void ASecondTrackerStepsAsideAndTheFirstKeepsItsHandlersOnce()
    {
        using var t = new Tracker();
        var copy = new GameObject("copy").AddComponent<UserEarningsController>();
        var facadeCopy = new GameObject("copy2").AddComponent<EventLoggingController>();
        t.Game.Frame();
        // Compared with == on purpose: a destroyed engine object equals null through its operator,
        // although the reference itself is still set.
        Assert.True(copy == null);
        Assert.True(facadeCopy == null);
        Assert.Same(t.Earnings, UserEarningsController.instance);
        Assert.Same(t.Facade, EventLoggingController.instance);
        UserEarningsController.addNewUserEarningsEvent!(0.2f, false);
        // A handler of the first tracker registered twice would give 0.4.
        Assert.Equal(0.2f, t.Earnings.UserTotalEarningsInUsDollars);
    }

    /// <summary>
    /// 1440 minutes is one day, and the age must exceed it: 1440.02 is 1.2 seconds over and due.
    /// Null means no download was recorded, which is due. -60 puts the download an hour ahead of
    /// the clock, which is not.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(10.0, false)]
    [InlineData(1440.0, false)]
    [InlineData(1440.02, true)]
    [InlineData(3000.0, true)]
    [InlineData(-60.0, false)]
    public void ARatesRefreshIsDueOnlyMoreThan1440MinutesAfterTheLastDownload(double? minutesAgo, bool due)
    {
        using var t = new Tracker();
        if (minutesAgo is double m)
            Preferences.SetString(UserEarningsController.currency_fetch_success_time_prefs_key,
                t.Game.Clock.ToBinary(t.Game.Clock.Now.AddMinutes(-m)).ToString(CultureInfo.InvariantCulture));
        else Preferences.DeleteKey(UserEarningsController.currency_fetch_success_time_prefs_key);
        Assert.Equal(due, t.Earnings.CheckIfCurrencyRefreshIsRequired());
        if (minutesAgo is not null) Assert.True(t.Game.Log.Contains("difference.Minutes: ", LogLevel.Warning));
    }
}
