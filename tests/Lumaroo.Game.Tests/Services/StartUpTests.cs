/*
 * Starts the splash scene in a headless game with the desktop analytics services registered, then
 * checks the static flags, the log and the events file for signs of a complete start. The services
 * and the remote config file are put in place before the scene runs, so the start-up code can pick
 * them up.
 */
using System.Diagnostics;
using Lumaroo.Ads;
using Lumaroo.Scenes;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Services;

public class StartUpTests
{
    [Fact]
    public void TheFirstSceneBringsUpTheServicesAndTheEventsFileShowsTheStart()
    {
        using var game = new HeadlessGame();
        var analytics = new DesktopAnalyticsService(game.DataFolder, game.Clock);
        game.Host.Services.Set<IAnalyticsService>(analytics);
        game.Host.Services.Set<IAnalyticsAgent>(new DesktopAnalyticsAgent(analytics));
        File.WriteAllText(analytics.RemoteConfigFile, "{\"abTest_initialBalance\": \"120\"}");
        GameScenes.RegisterAll(game.Host);
        game.Start(GameScenes.Splash);

        var watch = Stopwatch.StartNew();
        // The number of frames needed is not known, so frames are run against real time. After ten
        // seconds the loop gives up, and a start that never finished fails at the asserts below
        // instead of hanging.
        while (!game.Log.Contains("Remote data loaded and ready") && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            game.Frame();
            Thread.Sleep(1);
        }
        Assert.True(FirebaseInitialization.firebaseInitialized);
        Assert.True(FirebaseInitialization.remoteConfigInitialized);
        // The file holds the text "120", so this shows the value was both read and turned into a
        // number.
        Assert.Equal(120, Lumaroo.Ads.AdMobRemoteConfig.GetInitialBalance());

        var lines = AnalyticsEventWriter.ReadAll(analytics.EventsFile);
        var events = lines.Select(l => l.GetProperty("source").GetString() + ":" + l.GetProperty("event").GetString()).ToList();
        // Sorting makes the check independent of the order in which the agent and the service
        // wrote their lines.
        Assert.Equal(new[] { "agent:session_start", "agent:user_property", "service:first_open", "service:session_start" }, events.Where(e => !e.StartsWith("game:")).Order());
        // The splash's first funnel step went out through the same service.
        Assert.Equal("game:ftu1_loading_screen", events.First(e => e.StartsWith("game:")));
        Assert.DoesNotContain(ServiceSettings.Current.flurryAndroidApiKey, File.ReadAllText(analytics.EventsFile));
        Assert.DoesNotContain(game.Log.Entries, e => e.Message.Contains(ServiceSettings.Current.flurryAndroidApiKey));
        Assert.Equal(1, Preferences.GetInt(UserEarningsController.SessionsCountKey));
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }
}
