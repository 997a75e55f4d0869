/*
 * Checks when each advert placement may show, which advert unit it uses and how the remote numbers
 * are read, by querying AdMobRemoteConfig inside a headless house. Most tests build a Rules
 * object, which plants remote values before Firebase starts, then move game time on and ask again.
 * Placement answers come from the component, while unit names, balances, the start advert and the
 * banner are answered by static methods. Because that state is static, one Rules must be disposed
 * before the next is built. Remote values belong in the constructor, since a placement keeps the
 * record it read at its first query.
 */
using Lumaroo.Ads;
using Lumaroo.Services;
using Lumaroo.Shell;
using static Lumaroo.Ads.AdMobRemoteConfig.AdParameterTypes;

namespace Lumaroo.Game.Tests.Ads;

public class PlacementRulesTests
{
    /// <summary>A house with the placement rules and remote configuration started and activated.</summary>
    sealed class Rules : IDisposable
    {
        /// <summary>
        /// Created by a field initialiser, so the analytics service already exists when the
        /// constructor body stores remote values in it.
        /// </summary>
        public readonly HouseFixture House = new();
        public readonly AdMobRemoteConfig Config;

        /// <summary>
        /// A null dictionary plants nothing, so the placements run on their defaults. With
        /// startRemoteConfig false the component exists but Firebase is not started, which is the
        /// state a caller meets early in a launch.
        /// </summary>
        public Rules(Dictionary<string, string>? remote = null, bool startRemoteConfig = true)
        {
            // Values must be stored before the remote configuration is started below, so that
            // activation finds them.
            foreach (var (key, value) in remote ?? new()) House.AnalyticsService.SetRemoteValue(key, value);
            Config = new GameObject("AdMobRemoteConfig").AddComponent<AdMobRemoteConfig>();
            if (!startRemoteConfig) return;
            FirebaseInitialization.Initializate();
            // The start-up steps are spread over frames: one after Firebase itself, three after
            // the remote configuration.
            House.Game.Frame();
            FirebaseInitialization.InitializeRemoteConfig();
            House.Game.Frames(3);
            // Stops a test whose start-up did not finish, which could otherwise pass or fail on
            // the defaults without anyone noticing.
            Assert.True(FirebaseInitialization.remoteConfigInitialized);
        }

        public HeadlessGame Game => House.Game;

        public void Dispose() => House.Dispose();
    }

    /// <summary>
    /// Builds the JSON record of one placement. The switch is spelled out by hand because C# would
    /// print a bool as True, which is not valid JSON. Placement(true, 300) gives
    /// {"isEnabled":true,"adUnitID":"remote-unit","frequency":300,"capping":10}.
    /// </summary>
    static string Placement(bool enabled, int frequency = 60, int capping = 10, string unit = "remote-unit") =>
        $"{{\"isEnabled\":{(enabled ? "true" : "false")},\"adUnitID\":\"{unit}\",\"frequency\":{frequency},\"capping\":{capping}}}";

    /// <summary>
    /// Needs no running remote configuration: the table is built locally, and Assert.Same proves
    /// that the second call hands back the first table. Changing a default record means changing
    /// its expected text here, character for character.
    /// </summary>
    [Fact]
    public void TheDefaultsAreOneTableOfJsonRecordsBuiltOnce()
    {
        using var rules = new Rules(startRemoteConfig: false);
        var table = AdMobRemoteConfig.GetDefaultsValues();
        Assert.Same(table, AdMobRemoteConfig.GetDefaultsValues());
        Assert.Equal(16, table.Count);
        Assert.Equal("{\"isEnabled\":true}", table["ads_show_AllPositions"]);
        Assert.Equal("{\"isEnabled\":true,\"adUnitID\":\"lumaroo-ads/interstitial/home\",\"frequency\":60,\"capping\":10}", table["ads_onLevelUp"]);
        Assert.Equal("{\"isEnabled\":false,\"adUnitID\":\"lumaroo-ads/app-open/resume\",\"frequency\":300,\"capping\":2}", table["ads_onResume"]);
        // A banner record carries only the switch and the unit, with no frequency or capping.
        Assert.Equal("{\"isEnabled\":true,\"adUnitID\":\"lumaroo-ads/banner/screen-top\"}", table["ads_onScreenTop"]);
        Assert.Equal("{\"isEnabled\":true,\"adUnitID\":\"lumaroo-ads/rewarded/minigames\",\"frequency\":90,\"capping\":10}", table["ads_rv_MiniGames"]);
        // The A/B numbers get no row here; the balance test below shows that a missing one reads
        // as 0 without an error.
        Assert.DoesNotContain(table.Keys, k => k.StartsWith("abTest_"));
        // The name of an enum member is also its key, so a member added without a default row
        // fails here and is named in the message.
        foreach (var member in Enum.GetValues<AdMobRemoteConfig.AdParameterTypes>()) Assert.True(table.ContainsKey(member.ToString()), member.ToString());
    }

    /// <summary>
    /// The grant itself starts the interval, and a refusal does not restart it. The level-up
    /// placement is granted at 0 s, refused at 59.5 s, granted at 60.1 s and refused again at 90.1
    /// s, because only 30 s have passed since the second grant.
    /// </summary>
    [Fact]
    public void WithTheDefaultsALevelUpInterstitialIsGrantedAtOnceThenAfterSixtyRealSeconds()
    {
        using var rules = new Rules();
        Assert.True(rules.Config.CanShow(ads_onLevelUp));
        Assert.False(rules.Config.CanShow(ads_onLevelUp));
        Time.timeScale = 0f; // a stopped game still counts real seconds
        rules.Game.Run(59.5f);
        Assert.False(rules.Config.CanShow(ads_onLevelUp));
        // Brings the total to 60.1 s. Had the refusal at 59.5 s restarted the interval, this query
        // would be refused too.
        rules.Game.Run(0.6f);
        Assert.True(rules.Config.CanShow(ads_onLevelUp)); // granted: no advert need follow
        rules.Game.Run(30f);
        Assert.False(rules.Config.CanShow(ads_onLevelUp));
        // Each placement keeps its own interval.
        Assert.True(rules.Config.CanShow(ads_onLightsOff));
        Assert.False(rules.Config.CanShow(ads_onMovingToBedroom)); // disabled by default
    }

    /// <summary>
    /// Three separate houses are used because each case needs its own remote values from the start.
    /// </summary>
    [Fact]
    public void TheAppOpenAdIsOffByDefaultAndWhenOnObeysTheMasterSwitchButNotTheDailyCap()
    {
        using (var off = new Rules()) Assert.False(off.Config.CanShow(ads_onResume));

        // The cap of 3 is met exactly by the count of 3. The same state refuses the level-up
        // interstitial and grants the app-open advert, so only the former looks at the daily
        // count.
        using (var on = new Rules(new() { ["ads_onResume"] = Placement(true, 300), ["abTest_interstitialRewardCapping"] = "3" }))
        {
            on.House.Manager.TimesInterstitialWasWatchedPerDay = 3;
            Assert.True(on.Config.CanShow(ads_onResume));
            Assert.False(on.Config.CanShow(ads_onLevelUp));
        }

        // The placement is switched on remotely, so the refusal can come only from the master
        // switch and not from its default of off.
        using var master = new Rules(new() { ["ads_onResume"] = Placement(true, 300), ["ads_show_AllPositions"] = "{\"isEnabled\":false}" });
        Assert.False(master.Config.CanShow(ads_onResume));
    }

    /// <summary>
    /// The cap is reached when the count equals it: with a cap of 3, a count of 2 still grants and
    /// a count of 3 refuses.
    /// </summary>
    [Fact]
    public void TheDailyInterstitialCapStopsEveryInterstitialOnlyOnceReached()
    {
        using var rules = new Rules(new() { ["abTest_interstitialRewardCapping"] = "3" });
        rules.House.Manager.TimesInterstitialWasWatchedPerDay = 2;
        Assert.True(rules.Config.CanShow(ads_onMiniGames));
        rules.House.Manager.TimesInterstitialWasWatchedPerDay = 3;
        // Moves 61 s past the grant above, so that the refusals are put down to the cap and not to
        // the interval that grant began.
        rules.Game.Run(61f);
        foreach (var placement in AdMobRemoteConfig.interstitialAds) Assert.False(rules.Config.CanShow(placement), placement.ToString());
        // Rewarded placements have a daily count of their own, so a spent interstitial cap leaves
        // both their switch and their button alone.
        foreach (var placement in AdMobRemoteConfig.rewardVideosAds)
        {
            Assert.True(rules.Config.CanShow(placement), placement.ToString());
            Assert.True(rules.Config.ShowRewardVideoButton(placement, "test"), placement.ToString());
        }
    }

    /// <summary>
    /// Two questions with different answers: ShowRewardVideoButton weighs the daily count, while
    /// CanShow does not. Code that decides whether to offer a button must therefore ask the former.
    /// With a cap of 5 the button is offered at 4 and hidden at 5.
    /// </summary>
    [Fact]
    public void TheDailyRewardedCapHidesTheButtonsButCanShowAnswersByTheSwitchAlone()
    {
        using var rules = new Rules(new() { ["abTest_rewardedVideoCapping"] = "5" });
        rules.House.Manager.TimesRewardedVideosWasWatchedPerDay = 4;
        Assert.True(rules.Config.ShowRewardVideoButton(ads_rv_FoodShop, "shop"));
        rules.House.Manager.TimesRewardedVideosWasWatchedPerDay = 5;
        foreach (var placement in AdMobRemoteConfig.rewardVideosAds)
        {
            Assert.False(rules.Config.ShowRewardVideoButton(placement, "test"));
            Assert.True(rules.Config.CanShow(placement));
        }
    }

    /// <summary>
    /// The button waits for the remote configuration, whereas CanShow already answers from the
    /// default record, which is on for this placement.
    /// </summary>
    [Fact]
    public void BeforeRemoteConfigurationStartsNoRewardedButtonIsOffered()
    {
        using var rules = new Rules(startRemoteConfig: false);
        Assert.False(rules.Config.ShowRewardVideoButton(ads_rv_onSkipSleep, "sleep"));
        Assert.True(rules.Config.CanShow(ads_rv_onSkipSleep));
    }

    /// <summary>
    /// The master switch covers interstitials, the start advert, the banner and the app-open
    /// advert. Rewarded placements do not consult it, so both of their queries stay true.
    /// </summary>
    [Fact]
    public void WithTheMasterSwitchOffOnlyRewardedVideosRemain()
    {
        using var rules = new Rules(new() { ["ads_show_AllPositions"] = "{\"isEnabled\":false}" });
        Assert.False(AdMobRemoteConfig.CanShow());
        Assert.False(AdMobRemoteConfig.CanShowStartAd());
        Assert.False(AdMobRemoteConfig.CanShowBannner());
        foreach (var placement in AdMobRemoteConfig.interstitialAds) Assert.False(rules.Config.CanShow(placement));
        Assert.False(rules.Config.CanShow(ads_onResume));
        foreach (var placement in AdMobRemoteConfig.rewardVideosAds)
        {
            Assert.True(rules.Config.CanShow(placement));
            Assert.True(rules.Config.ShowRewardVideoButton(placement, "test"));
        }
    }

    // What a rewarded placement answers for each remote value; unreadable values take the default (on).
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("{\"isEnabled\":false,\"adUnitID\":\"x\",\"frequency\":1,\"capping\":1}", false)]
    [InlineData("{\"isEnabled\":true}", true)]
    [InlineData("{\"isEnabled\":false}", false)]
    [InlineData("{}", false)]   // a record without the switch reads as switched off
    [InlineData("not json", true)]
    [InlineData("true", true)]
    [InlineData("[{\"isEnabled\":false}]", true)]
    [InlineData("{\"isEnabled\":\"no\"}", true)]
    [InlineData("{\"isEnabled\":false,\"frequency\":1.5}", true)]
    public void ARewardedPlacementAnswersByItsRemoteValue(string? value, bool shown)
    {
        // The null row leaves the key unset. A record is accepted whole or not at all: in the row
        // with a frequency of 1.5 the isEnabled of false is readable, yet it is dropped with the
        // rest and the default of true answers.
        var remote = value is null ? new Dictionary<string, string>() : new() { ["ads_rv_onPresent"] = value };
        using var rules = new Rules(remote);
        // The three ways of asking must agree for each value, or a button could be offered for a
        // placement that is switched off.
        Assert.Equal(shown, rules.Config.CanShow(ads_rv_onPresent));
        Assert.Equal(shown, rules.Config.ShowRewardVideoButton(ads_rv_onPresent, "present"));
        Assert.Equal(shown, AdMobRemoteConfig.IsRewardedVideoEnabled(ads_rv_onPresent));
    }

    /// <summary>
    /// Both keys are asked twice, so a count of one in the log shows that the failed read is
    /// remembered and not repeated at each query.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"isEnabled\":\"no\"}")]
    public void AnUnreadablePlacementValueIsLoggedOnceAndItsDefaultServes(string value)
    {
        using var rules = new Rules(new() { ["ads_onLevelUp"] = value, ["ads_onStart"] = value });
        Assert.True(rules.Config.CanShow(ads_onLevelUp));
        // Passes the default interval of 60 s, so the second grant also shows that the default
        // frequency is in force.
        rules.Game.Run(61f);
        Assert.True(rules.Config.CanShow(ads_onLevelUp));
        // The start advert is granted twice with no time between, so it keeps no interval, unlike
        // the level-up placement above.
        Assert.True(AdMobRemoteConfig.CanShowStartAd());
        Assert.True(AdMobRemoteConfig.CanShowStartAd());
        Assert.Equal(1, rules.Game.Log.Count("The remote value of ads_onLevelUp is not a readable", LogLevel.Error));
        Assert.Equal(1, rules.Game.Log.Count("The remote value of ads_onStart is not a readable", LogLevel.Error));
    }

    /// <summary>
    /// The record is cached at the first query. The later remote value switches the placement off,
    /// yet after 5.1 s, just past the cached frequency of 5, it is still granted.
    /// </summary>
    [Fact]
    public void APlacementKeepsTheRulesItReadAtItsFirstQueryForTheRun()
    {
        using var rules = new Rules(new() { ["ads_onMiniGames"] = Placement(true, frequency: 5) });
        Assert.True(rules.Config.CanShow(ads_onMiniGames));
        rules.House.AnalyticsService.SetRemoteValue("ads_onMiniGames", Placement(false, frequency: 5));
        rules.Game.Run(5.1f);
        Assert.True(rules.Config.CanShow(ads_onMiniGames));
    }

    // ---- the A/B numbers ----

    [Theory]
    [InlineData("250.9", 250, false)]
    [InlineData("-3.7", -3, false)]
    [InlineData(null, 0, false)]
    [InlineData("", 0, false)]
    [InlineData("12", 12, false)]
    [InlineData("abc", 0, true)]
    [InlineData("{\"value\":5}", 0, true)]
    [InlineData("1e12", 0, true)]
    [InlineData("NaN", 0, true)]
    public void TheInitialBalanceIsTheRemoteNumberCutTowardZero(string? value, int balance, bool error)
    {
        // One value goes under both keys, so the two readers are held to the same rules. Fractions
        // are cut and not floored: -3.7 gives -3, where flooring would give -4. Text that is no
        // number, NaN, and 1e12, which is too large for an int, give 0 and an error.
        var remote = value is null ? new Dictionary<string, string>() : new() { ["abTest_initialBalance"] = value, ["abTest_rewardTypeAmount"] = value };
        using var rules = new Rules(remote);
        Assert.Equal(balance, AdMobRemoteConfig.GetInitialBalance());
        // Asked a second time so that the log count below can show the error is written once and
        // not at each call.
        Assert.Equal(balance, AdMobRemoteConfig.GetInitialBalance());
        Assert.Equal(balance, AdMobRemoteConfig.GetRewardTypeAmount());
        Assert.Equal(error ? 1 : 0, rules.Game.Log.Count("Can't get Initial Balance", LogLevel.Error));
        Assert.Equal(error ? 1 : 0, rules.Game.Log.Count("Can't get Reward type/amount", LogLevel.Error));
    }

    /// <summary>
    /// No house is built, so there is no analytics service to ask. The level-up placement is on and
    /// the resume placement off, just as in the default table, and the missing service is not
    /// logged as an error.
    /// </summary>
    [Fact]
    public void WithNoServiceEveryRuleFallsBackToTheDefaults()
    {
        using var game = new HeadlessGame().StartEmpty();
        var config = new GameObject("AdMobRemoteConfig").AddComponent<AdMobRemoteConfig>();
        Assert.True(AdMobRemoteConfig.CanShowStartAd());
        Assert.True(config.CanShow(ads_onLevelUp));
        Assert.False(config.CanShow(ads_onResume));
        Assert.Equal(0, AdMobRemoteConfig.GetInitialBalance());
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }

    // ---- advert units ----

    [Fact]
    public void EachPlacementUsesItsUnitAndSharedRowsShareOne()
    {
        // Only one key is replaced. Slot 5 takes the remote unit while slot 6 keeps the default
        // dress-up unit, so the override goes by placement and not by unit name.
        using var rules = new Rules(new() { ["ads_rv_onDressUp"] = Placement(true, unit: "remote-dress-up") });
        Assert.Equal("lumaroo-ads/interstitial/start", AdMobRemoteConfig.GetInterstitialAdUnitId(0));
        Assert.Equal("lumaroo-ads/interstitial/home", AdMobRemoteConfig.GetInterstitialAdUnitId(1));
        Assert.Equal("lumaroo-ads/interstitial/minigames", AdMobRemoteConfig.GetInterstitialAdUnitId(2));
        Assert.Equal(AdMobRemoteConfig.GetInterstitialAdUnitId(1), AdMobRemoteConfig.GetInterstitialAdUnitId(3));
        Assert.Equal(AdMobRemoteConfig.GetInterstitialAdUnitId(1), AdMobRemoteConfig.GetInterstitialAdUnitId(4));
        // A number with no interstitial placement gets the test unit instead of failing.
        Assert.Equal("lumaroo-ads-test/interstitial", AdMobRemoteConfig.GetInterstitialAdUnitId(9));
        Assert.Equal("lumaroo-ads/rewarded/skip-sleep", AdMobRemoteConfig.GetRewardedAdUnitId(0));
        Assert.Equal(AdMobRemoteConfig.GetRewardedAdUnitId(3), AdMobRemoteConfig.GetRewardedAdUnitId(4));
        Assert.Equal("remote-dress-up", AdMobRemoteConfig.GetRewardedAdUnitId(5));
        Assert.Equal("lumaroo-ads/rewarded/dress-up", AdMobRemoteConfig.GetRewardedAdUnitId(6));
        Assert.Equal("lumaroo-ads/rewarded/minigames", AdMobRemoteConfig.GetRewardedAdUnitId(7));
        Assert.Equal("lumaroo-ads/banner/screen-top", AdMobRemoteConfig.GetBannerAdUnitId());
        Assert.Equal("lumaroo-ads/app-open/resume", AdMobRemoteConfig.GetAppOpenAdUnitId());
        Assert.True(rules.Game.Log.Contains("GetAdUnitId 3 adType ads_rv_onDressUp; rewarded False; unitId {"));
        Assert.True(rules.Game.Log.Contains("GetAdUnitId 3 adType ads_rv_onSkipSleep; rewarded False; unitId {"));
    }

    /// <summary>
    /// Slots run from 0 to 7. A number outside, such as 8 or -1, falls back to the placement of
    /// slot 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(0, ads_rv_onSkipSleep)]
    [InlineData(1, ads_rv_onLevelUp)]
    [InlineData(7, ads_rv_MiniGames)]
    [InlineData(8, ads_rv_onSkipSleep)]
    [InlineData(-1, ads_rv_onSkipSleep)]
    public void ARewardedSlotMapsToItsPlacement(int slot, AdMobRemoteConfig.AdParameterTypes placement) =>
        Assert.Equal(placement, AdMobRemoteConfig.GetRewardedType(slot));

    [Fact]
    public void InTestModeEveryPlacementUsesTheTestUnitOfItsFormat()
    {
        using var rules = new Rules();
        // TestMode is a static delegate and outlives the house, so the finally block puts
        // DataFileTestMode back. Without that, later tests would be given test units in place of
        // the real ones.
        AdMobRemoteConfig.TestMode = () => true;
        try
        {
            Assert.Equal("lumaroo-ads-test/app-open", AdMobRemoteConfig.GetAppOpenAdUnitId());
            for (int i = 1; i <= 4; i++) Assert.Equal("lumaroo-ads-test/interstitial", AdMobRemoteConfig.GetInterstitialAdUnitId(i));
            for (int i = 0; i <= 7; i++) Assert.Equal("lumaroo-ads-test/rewarded", AdMobRemoteConfig.GetRewardedAdUnitId(i));
        }
        finally { AdMobRemoteConfig.TestMode = AdMobRemoteConfig.DataFileTestMode; }
    }

    /// <summary>
    /// The first component keeps the static instance; a later one removes itself and must not
    /// replace it, or the cached records and running intervals would be lost.
    /// </summary>
    [Fact]
    public void TheRulesLiveThroughSceneChangesAndACopyStepsAside()
    {
        using var rules = new Rules();
        var copy = new GameObject("another").AddComponent<AdMobRemoteConfig>();
        // The copy is given a frame in which to be removed before it is checked.
        rules.Game.Frame();
        // Relies on the overloaded equality of engine objects: the C# reference is still set, so
        // Assert.Null would fail on a destroyed component.
        Assert.True(copy == null);
        Assert.Same(rules.Config, AdMobRemoteConfig.instance);
    }
}
