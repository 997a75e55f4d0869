/*
 * Checks the start-up of the analytics service and its remote configuration, which run as chained
 * tasks whose results are taken up on the main thread. The nested Run registers a scripted service
 * whose tasks can be held, so a test releases one step at a time and runs a frame to let the
 * continuation act. The order is dependency check, then defaults, fetch and activation. The static
 * flags on FirebaseInitialization show how far the chain has come, and they belong to one game
 * run.
 */
using Lumaroo.Ads;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Shell;

public class FirebaseInitializationTests
{
    sealed class Run : IDisposable
    {
        public readonly HeadlessGame Game = new();
        public readonly ScriptedAnalyticsService Service = new();

        public Run(bool hold = false)
        {
            // Holding is chosen before the game starts, so that even the first task waits for a
            // release. Without it the scripted tasks need no release and a few frames are enough.
            Service.HoldTasks = hold;
            Game.Host.Services.Set<IAnalyticsService>(Service);
            Game.StartEmpty();
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void TheServiceBecomesUsableOnTheFrameAfterItsCheckEnds()
    {
        using var run = new Run(hold: true);
        FirebaseInitialization.Initializate();
        run.Game.Frames(3);
        // Frames alone must not complete the initialization while the dependency check is held.
        Assert.False(FirebaseInitialization.firebaseInitialized);

        run.Service.ReleaseNext();
        Assert.False(FirebaseInitialization.firebaseInitialized); // the continuation waits for the main thread
        run.Game.Frame();
        Assert.True(FirebaseInitialization.firebaseInitialized);
        Assert.False(FirebaseInitialization.remoteConfigInitialized);
        Assert.Equal(DependencyStatus.Available, FirebaseInitialization.dependencyStatus);
        Assert.True(run.Service.IsCollectionEnabled);
        Assert.Equal(1, run.Service.DefaultAppTouches);
        var lines = run.Game.Log.Messages().ToList();
        int enabling = lines.IndexOf("Enabling data collection.");
        Assert.True(enabling >= 0);
        // The three lines must be adjacent and in this order, so a log line added between them
        // breaks the test.
        Assert.Equal("InterstitialAds Enabling data collection. True 2", lines[enabling + 1]);
        Assert.Equal("InterstitialAds Enabling data collection. True", lines[enabling + 2]);
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableMissing)]
    [InlineData(DependencyStatus.UnavailableUpdateRequired)]
    public void WithoutItsDependenciesTheServiceStaysOffForTheRun(DependencyStatus status)
    {
        using var run = new Run();
        run.Service.DependencyResult = status;
        FirebaseInitialization.Initializate();
        run.Game.Frames(10);
        Assert.False(FirebaseInitialization.firebaseInitialized);
        Assert.False(FirebaseInitialization.remoteConfigInitialized);
        Assert.Equal(status, FirebaseInitialization.dependencyStatus);
        // The status name itself must appear in the error, so the log tells which dependency
        // problem it was.
        Assert.True(run.Game.Log.Contains(status.ToString(), LogLevel.Error));
    }

    [Fact]
    public void TheFlagsBelongToOneRunAndALateAnswerFromAnEarlierRunIsIgnored()
    {
        var first = new Run(hold: true);
        FirebaseInitialization.Initializate();
        var oldService = first.Service;
        // The run ends while its check is still held, leaving a continuation that belongs to a
        // game no longer there.
        first.Dispose();

        using var second = new Run(hold: true);
        Assert.False(FirebaseInitialization.firebaseInitialized);
        // The old service completes during the second run. Its continuation must not set the flag,
        // because the second run's own check was never started.
        oldService.ReleaseAll();
        second.Game.Frames(2);
        Assert.False(FirebaseInitialization.firebaseInitialized);
    }

    /// <summary>
    /// Brings a run to the point where the service is usable, which the remote configuration tests
    /// need. With hold set, later tasks are still held, as ReleaseAll frees only those already
    /// waiting.
    /// </summary>
    static Run Started(bool hold = false)
    {
        var run = new Run(hold);
        FirebaseInitialization.Initializate();
        run.Service.ReleaseAll();
        run.Game.Frame();
        Assert.True(FirebaseInitialization.firebaseInitialized);
        return run;
    }

    [Fact]
    public void RemoteConfigurationHandsOverTheDefaultsThenFetchesWithNoCacheAndActivates()
    {
        using var run = Started(hold: true);
        FirebaseInitialization.InitializeRemoteConfig();
        // The defaults come from one shared instance, so a caller that changed it would change it
        // for the others too.
        Assert.Same(AdMobRemoteConfig.GetDefaultsValues(), AdMobRemoteConfig.GetDefaultsValues());
        Assert.Equal(AdMobRemoteConfig.GetDefaultsValues(), run.Service.LastDefaults);
        Assert.False(FirebaseInitialization.remoteConfigInitialized);

        // The fetch result must be scripted before the defaults are released, since the fetch
        // starts in the very next frame.
        run.Service.NextFetch = ScriptedFetch.Success(new Dictionary<string, string> { ["abTest_initialBalance"] = "250.9" });
        run.Service.ReleaseNext(); // defaults set
        run.Game.Frame();
        Assert.True(FirebaseInitialization.remoteConfigInitialized); // set once the fetch has started
        // A zero expiration means that cached values are not accepted and the fetch goes to the
        // server.
        Assert.Equal(new[] { TimeSpan.Zero }, run.Service.FetchCacheExpirations);
        // Fetched values do not take effect until they are activated, so the balance is still the
        // default 0 although the flag is already set.
        Assert.Equal(0, AdMobRemoteConfig.GetInitialBalance()); // not active yet

        run.Service.ReleaseNext(); // fetch done
        run.Game.Frame();
        Assert.True(run.Game.Log.Contains("Fetch completed successfully!"));
        Assert.Equal(1, run.Service.ActivateCalls);
        run.Service.ReleaseNext(); // activated
        run.Game.Frame();
        Assert.True(run.Game.Log.Contains("Remote data loaded and ready (last fetch time 03/02/2026 09:00:00)."));
        // The text "250.9" becomes 250: the fraction is cut off, where rounding would give 251.
        Assert.Equal(250, AdMobRemoteConfig.GetInitialBalance());
    }

    [Fact]
    public void SeveralCallsBeforeTheFirstEndsEachSetTheDefaultsAndFetchOnce()
    {
        using var run = Started(hold: true);
        FirebaseInitialization.InitializeRemoteConfig();
        run.Game.Frame();
        FirebaseInitialization.InitializeRemoteConfig();
        run.Game.Frame();
        // The second call came while the first was still waiting for its defaults, and the flag
        // was not yet set to stop it, so the defaults are handed over twice.
        Assert.Equal(2, run.Service.DefaultsCalls);
        Assert.False(FirebaseInitialization.remoteConfigInitialized);
        // Releasing one of the two pending calls is enough to set the flag.
        run.Service.ReleaseNext();
        run.Game.Frame();
        Assert.True(FirebaseInitialization.remoteConfigInitialized);
        // Releasing and running a frame is done twice because each completed step queues the next
        // task, which the earlier release could not reach.
        run.Service.ReleaseAll();
        run.Game.Frame();
        run.Service.ReleaseAll();
        run.Game.Frame();
        Assert.Equal(2, run.Service.FetchCacheExpirations.Count);
    }

    /// <summary>
    /// The second value is the log line expected for the failure, and null means that no particular
    /// line is required.
    /// </summary>
    public static TheoryData<ScriptedFetch, string?> FailedFetches => new()
    {
        { ScriptedFetch.Failed(FetchFailureReason.Throttled, new DateTime(2026, 3, 2, 10, 30, 0)), "Fetch throttled until 03/02/2026 10:30:00" },
        { ScriptedFetch.Failed(FetchFailureReason.Error), "Fetch failed for unknown reason" },
        { ScriptedFetch.Failed(FetchFailureReason.Invalid), null },
        { new ScriptedFetch { Status = LastFetchStatus.Pending, TaskOutcome = TaskStatus.Canceled }, "Latest Fetch call still pending." },
    };

    [Theory]
    [MemberData(nameof(FailedFetches))]
    public void AFetchThatDoesNotSucceedIsReportedAndTheDefaultsStayActive(ScriptedFetch fetch, string? line)
    {
        using var run = Started();
        // The failed fetch carries a value that would turn the ads off. CanShow staying true below
        // proves that values from a failed fetch are not used.
        run.Service.NextFetch = fetch with { Values = new Dictionary<string, string> { ["ads_show_AllPositions"] = "{\"isEnabled\":false}" } };
        FirebaseInitialization.InitializeRemoteConfig();
        run.Game.Frames(4);
        Assert.True(FirebaseInitialization.remoteConfigInitialized);
        // A canceled task and a faulted one are reported with different lines, so the expected
        // text follows the scripted outcome.
        Assert.True(run.Game.Log.Contains(fetch.TaskOutcome == TaskStatus.Canceled ? "Fetch canceled." : "Fetch encountered an error."));
        if (line is not null) Assert.True(run.Game.Log.Contains(line), line);
        Assert.Equal(0, run.Service.ActivateCalls);
        Assert.True(AdMobRemoteConfig.CanShow());
    }

    [Fact]
    public void WithoutAnyServiceTheGameRunsOnWithAWarning()
    {
        using var game = new HeadlessGame().StartEmpty();
        FirebaseInitialization.Initializate();
        game.Frames(3);
        Assert.False(FirebaseInitialization.firebaseInitialized);
        // A missing service is an accepted state: it may give a warning, but no error.
        Assert.Empty(game.Log.Messages(LogLevel.Error));
        Assert.True(game.Log.Contains("No analytics service", LogLevel.Warning));
    }
}
