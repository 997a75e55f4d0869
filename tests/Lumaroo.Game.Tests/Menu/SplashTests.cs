/*
 * Checks how the splash screen behaves from start-up to the hand-over: when loading begins, how
 * the bar moves, how long the continue button waits for an advert, and which analytics steps are
 * sent. Most tests build a SplashGame, run its clock by seconds or frames, then read what the
 * splash and the recorded services show. RunToContinue brings a game to the continue button,
 * Continue stands for the tap, and the scene changes within two frames of it. The tip test uses
 * bare HeadlessGame instances instead.
 */
using Lumaroo.Core;
using Lumaroo.Menu;
using Lumaroo.Scenes;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Menu;

/// <summary>The splash's timing on the fake clock, the scene it loads, its funnel steps and the continue button.</summary>
public class SplashTests
{
    /// <summary>
    /// The first run stops at 2.95 s, just short of the limit, and the second ends at 3.05 s. The
    /// window of 0.05 s leaves room for the frame in which the wait runs out.
    /// </summary>
    [Fact]
    public void TheLogoStandsThreeSecondsBeforeTheNextSceneStartsLoading()
    {
        using var s = new SplashGame();
        s.Game.Run(2.95f);
        Assert.Empty(s.PreparationStarted);
        Assert.Equal(0f, s.Splash.loadingMask!.fillAmount);
        Assert.True(s.Splash.loadingBar!.activeSelf);
        Assert.False(s.ContinueShown);

        s.Game.Run(0.1f);
        var started = Assert.Single(s.PreparationStarted);
        Assert.InRange(started.Value - s.StartTime, 3f, 3.05f);
    }

    [Fact]
    public void AServiceThatNeverComesUpCostsSixFramesAndTheLoadGoesOnWithoutTheInterstitial()
    {
        using var s = new SplashGame(holdAnalytics: true);
        s.Game.Run(2.9f);
        s.Log.Clear();
        int frameAtThree = Time.frameCount;
        s.Game.Run(0.5f);

        var waits = s.Log.Entries.Where(e => e.Message.StartsWith("InterstitialAds firebase not initialized", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(1, 6).Select(i => "InterstitialAds firebase not initialized " + i), waits.Select(e => e.Message));
        // Six messages on six different frames prove one try a frame, not six tries in a single
        // one.
        Assert.Equal(6, waits.Select(e => e.Frame).Distinct().Count());
        Assert.True(s.PreparationStarted.ContainsKey(SplashSceneUI.TutorialSceneName));
        Assert.DoesNotContain(s.Network.LoadLog, l => l.format == AdFormat.Interstitial);

        // The continue button still comes, and the funnel steps that found no service are not sent.
        s.RunToContinue();
        Assert.Empty(s.Analytics.Events);
        // The counter moves with the steps sent, so it must stay at 0 here; a step counted without
        // being sent would be left out at the next start.
        Assert.Equal(0, PlayerDataManager.Instance!.FtuAnatyticsSteps);
        Assert.True(Time.frameCount > frameAtThree);
    }

    [Fact]
    public void TheBarFollowsTheLoadAndRemoteConfigurationIsFetchedOnceFromSeventyPercent()
    {
        using var s = new SplashGame(tutorialComplete: true);
        // The service answers its start but keeps the defaults' task, so its flag stays down for several frames.
        s.Analytics.HoldTasks = true;
        s.Game.Frame();
        s.Analytics.ReleaseAll();
        s.Game.Run(3.05f);
        Assert.True(FirebaseInitialization.firebaseInitialized);

        var seen = new List<(float progress, float fill, int defaults)>();
        var label = GameObject.Find("LoadingLabel")!.GetComponent<Label>()!;
        // The pattern ends the loop when the operation is gone or stands at 0.9. It is tested
        // before the frame, so the sample that reaches 0.9 is recorded too, and op keeps the
        // operation readable after that frame.
        while (s.Splash.async is { progress: < 0.9f } op)
        {
            s.Game.Frame();
            seen.Add((op.progress, s.Splash.loadingMask!.fillAmount, s.Analytics.DefaultsCalls));
            Assert.Equal($"Loading... {MathF.Round(s.Splash.loadingMask.fillAmount * 100f)}%", label.text);
        }
        s.Game.Frames(5);

        // Guards the checks below: Assert.All passes on an empty list, so too few samples would
        // prove nothing.
        Assert.True(seen.Count >= 15, "the bar filled in " + seen.Count + " frames");
        Assert.All(seen.Where(f => f.progress < 0.7f), f => Assert.Equal(0, f.defaults));
        // First takes the earliest sample at 0.7 or above, so the call must fall in that very
        // frame. The total of 1 shows that later frames do not ask again while the answer is held
        // back.
        Assert.Equal(1, seen.First(f => f.progress >= 0.7f).defaults);
        Assert.Equal(1, s.Analytics.DefaultsCalls);
        // The bar shows the frame's progress, scaled to the 90 % the load holds at.
        Assert.All(seen, f => Assert.Equal(Math.Clamp(f.progress / 0.9f, 0f, 1f), f.fill, 3));
        Assert.Equal(1f, s.Splash.loadingMask!.fillAmount, 3);
    }

    /// <summary>
    /// The full wait is 4 s, and leaving out two half-seconds gives 4 - 2 x 0.5 = 3 s. An advert
    /// that is already loaded, or a player without adverts, brings it down to 0.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, string?, float> Waits => new()
    {
        // case, tutorial complete, no adverts, online, the interstitial loads, remote value of the start advert, seconds from 90 % to the button
        { "a returning player waits for an interstitial that never loads", true, false, true, false, null, 4f },
        { "offline, the first two half-seconds are left out", true, false, false, false, null, 3f },
        { "remote configuration forbids the start advert", true, false, true, false, "{\"isEnabled\":false}", 3f },
        { "a new player never waits the first two", false, false, true, false, null, 3f },
        { "a player without adverts does not wait at all", true, true, true, false, null, 0f },
        { "an interstitial that has loaded is not waited for", true, false, true, true, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void TheContinueButtonWaitsForTheStartInterstitialAsTheRulesSay(string @case, bool tutorial, bool noAds, bool online, bool loads, string? startAd, float seconds)
    {
        var remote = startAd is null ? null : new Dictionary<string, string> { ["ads_onStart"] = startAd };
        using var s = new SplashGame(tutorialComplete: tutorial, noAds: noAds, online: online, holdAdLoads: !loads, remote: remote);
        float waited = s.RunToContinue();
        Assert.True(MathF.Abs(waited - seconds) <= 0.1f, $"{@case}: waited {waited:0.00} s");
        Assert.False(s.Splash.loadingBar!.activeSelf);
        // The button only shows; the scene waits for the tap.
        s.Game.Run(2f);
        Assert.Equal(SplashScene.Name, s.ActiveScene);
    }

    [Theory]
    [InlineData(true, SplashSceneUI.HomeSceneName)]
    [InlineData(false, SplashSceneUI.TutorialSceneName)]
    public void ContinueLetsTheHouseOrTheTutorialTakeOver(bool tutorialComplete, string next)
    {
        using var s = new SplashGame(tutorialComplete: tutorialComplete);
        s.RunToContinue();
        // One scene is prepared, and that before the tap. The tap hides the button at once, while
        // the switch itself is given two more frames.
        Assert.Equal(new[] { next }, s.PreparationStarted.Keys);
        s.Splash.Continue();
        Assert.False(s.ContinueShown);
        s.Game.Frames(2);
        Assert.Equal(next, s.ActiveScene);
    }

    [Fact]
    public void ANewPlayerSendsTheFirstThreeStepsInOrderAndOnlyOnce()
    {
        string data = Path.Combine(Path.GetTempPath(), "lumaroo-splash-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var s = new SplashGame(dataFolder: data))
            {
                s.RunToContinue();
                Assert.Equal(new[] { "ftu1_loading_screen", "ftu1_cont_button_imp" }, s.FunnelEvents);
                s.Splash.Continue();
                s.Game.Frames(2);
                Assert.Equal(new[] { "ftu1_loading_screen", "ftu1_cont_button_imp", "ftu1_cont_button_click" }, s.FunnelEvents);
                Assert.Equal(SplashSceneUI.TutorialSceneName, s.ActiveScene);
                // No start interstitial for a player who has not finished the tutorial.
                Assert.Empty(s.Network.ShowLog);
            }
            // The next start reads the counter the splash saved before handing over.
            using (var s = new SplashGame(dataFolder: data, keepRecord: true))
            {
                // Three steps were sent in the first game, so the saved counter reads 3 and a
                // second pass through button and tap has nothing left to send.
                Assert.Equal(3, PlayerDataManager.Instance!.FtuAnatyticsSteps);
                s.RunToContinue();
                s.Splash.Continue();
                s.Game.Frames(2);
                Assert.Empty(s.FunnelEvents);
            }
        }
        finally
        {
            // Delete throws on a missing folder, which would hide the test's own failure if no
            // game had created it.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void AReturningPlayerSendsNoFunnelStepAndSeesTheStartInterstitialOnContinue()
    {
        using var s = new SplashGame(tutorialComplete: true, ftuSteps: 27);
        s.RunToContinue();
        s.Splash.Continue();
        Assert.Equal(27, PlayerDataManager.Instance!.FtuAnatyticsSteps);
        s.Game.Frames(2);
        Assert.Equal(SplashSceneUI.HomeSceneName, s.ActiveScene);
        Assert.Empty(s.FunnelEvents);
        Assert.Single(s.Network.ShowLog, a => a.Format == AdFormat.Interstitial);
        Assert.Contains("Int_start_imp", s.Analytics.EventNames);
    }

    [Fact]
    public void TheTapMakesNoConnectivityTest()
    {
        using var s = new SplashGame(tutorialComplete: true, ftuSteps: 27, online: true);
        s.RunToContinue();
        // The connection goes down after the button is up, so the wait itself ran online. The
        // advert must still be shown on the tap.
        s.Device.internetReachability = NetworkReachability.NotReachable;
        s.Splash.Continue();
        Assert.Single(s.Network.ShowLog, a => a.Format == AdFormat.Interstitial);
        Assert.Contains("Int_start_imp", s.Analytics.EventNames);
    }

    [Theory]
    [InlineData("fr_FR.UTF-8", true)]
    [InlineData("en_GB.UTF-8", false)]
    [InlineData("de_DE.UTF-8", false)]
    public void AFrenchDeviceSeesTheFrenchLogo(string locale, bool french)
    {
        using var s = new SplashGame(locale: locale);
        Assert.NotNull(s.Splash.logoFR);
        // If both fields held one sprite, the check below would pass for either language, so they
        // must differ first.
        Assert.NotSame(s.Splash.logoFR, s.Splash.logoEng);
        Assert.Same(french ? s.Splash.logoFR : s.Splash.logoEng, s.Splash.logo!.sprite);
    }

    [Fact]
    public void OneTipIsAlwaysThatTipAndEveryTipOfALongerListCanBeShown()
    {
        var shown = new HashSet<string>();
        // Up to 60 seeds are tried, stopping early once as many texts as tips have been seen.
        // Comparing sets then rejects a missing text as well as a foreign one.
        for (int seed = 1; seed <= 60 && shown.Count < SplashScene.Tips.Length; seed++) shown.Add(TipShown(seed, SplashScene.Tips));
        Assert.Equal(SplashScene.Tips.Select(k => Localised(k)).ToHashSet(), shown);

        for (int seed = 1; seed <= 5; seed++) Assert.Equal(Localised(SplashScene.Tips[3]), TipShown(seed, new[] { SplashScene.Tips[3] }));
    }

    static string TipShown(int seed, string[] tips)
    {
        using var game = new HeadlessGame(seed: seed);
        game.StartEmpty();
        var go = new GameObject("Splash");
        // The object is off while the component is added and filled, so its start-up code runs
        // after tipTxt and tips are set; on an active object it would run without them.
        go.SetActive(false);
        var splash = go.AddComponent<SplashSceneUI>();
        splash.tipTxt = RectTransform.Create("Tip").gameObject.AddComponent<Label>();
        splash.tips = tips.ToList();
        go.SetActive(true);
        game.Frame();
        return splash.tipTxt.text;
    }

    static string Localised(string key)
    {
        using var game = new HeadlessGame();
        game.StartEmpty();
        return Localisation.GetString(key);
    }
}
