using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Menu;
using Lumaroo.Scenes;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Menu;

/// <summary>
/// The real splash scene in a headless game on scripted services, in front of two stand-in scenes
/// named as the home and the tutorial whose preparation takes twenty frames (one step a frame), so
/// a test sees the bar fill and can tell which scene was loaded. The player's record is saved
/// before the splash starts, as a previous run would have left it.
/// </summary>
public sealed class SplashGame : IDisposable
{
    public const int PreparationSteps = 20;

    public SplashGame(bool tutorialComplete = false, bool noAds = false, bool online = true, bool holdAnalytics = false,
        bool holdAdLoads = false, int ftuSteps = 0, string locale = "en_US", string? dataFolder = null,
        Dictionary<string, string>? remote = null, bool keepRecord = false)
    {
        PlayerDataManager.gamePaused = false;
        PlayerDataManager.timeSpent = 0f;
        PlayerDataManager.spent600sec = PlayerDataManager.spent900sec = PlayerDataManager.spent1200sec = false;
        AdMobInterstitial.showingInterstitial = false;

        Game = new HeadlessGame(dataFolder: dataFolder, locale: locale);
        Game.Host.Services.Set<IGamesService>(new ScriptedGamesService());
        Game.Host.Services.Set<IAnalyticsService>(Analytics);
        Game.Host.Services.Set<IAdNetwork>(Network);
        Game.Host.Services.Set<IDevice>(Device);
        Analytics.HoldTasks = holdAnalytics;
        Network.HoldLoads = holdAdLoads;
        Device.internetReachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        foreach (var (key, value) in remote ?? new()) Analytics.SetRemoteValue(key, value);
        // One preparation step a frame, whatever the clock says.
        Game.Host.LoadBudgetSeconds = 0;

        Game.Host.RegisterScene("Empty", _ => { });
        Game.Host.RegisterScene(SplashScene.Name, SplashScene.Build);
        foreach (var name in new[] { SplashSceneUI.HomeSceneName, SplashSceneUI.TutorialSceneName })
            Game.Host.RegisterScene(name, _ => new GameObject("Arrived"), () => Prepare(name));
        Game.Start("Empty");

        if (!keepRecord)
        {
            var seed = new GameObject("Seed").AddComponent<PlayerDataManager>();
            seed.IsCompleteTutorial = tutorialComplete;
            seed.playerData.isNoAds = noAds;
            // Past the first level, so no start bonus adds its own funnel step.
            seed.playerData.petLevel = 2;
            seed.playerData.ftuAnatyticsSteps = ftuSteps;
            seed.SaveData();
            EngineObject.Destroy(seed.gameObject);
        }
        SceneManager.LoadScene(SplashScene.Name);
        Game.Frame();
        Splash = EngineObject.FindObjectOfType<SplashSceneUI>()!;
        StartTime = Time.time;
    }

    public HeadlessGame Game { get; }
    public ScriptedAnalyticsService Analytics { get; } = new();
    public ScriptedAdNetwork Network { get; } = new();
    public ScriptedDevice Device { get; } = new();
    public SplashSceneUI Splash { get; }
    public CapturingLogSink Log => Game.Log;
    /// <summary>The game time at which the splash's behaviours start.</summary>
    public float StartTime { get; }

    /// <summary>When each stand-in scene's preparation began, in game time.</summary>
    public Dictionary<string, float> PreparationStarted { get; } = new();

    IEnumerator<float> Prepare(string name)
    {
        PreparationStarted[name] = Time.time;
        for (int i = 1; i <= PreparationSteps; i++) yield return i / (float)PreparationSteps;
    }

    public bool ContinueShown => Splash.continueButton != null && Splash.continueButton.activeSelf;

    public string ActiveScene => SceneManager.GetActiveScene().name;

    public IEnumerable<string> FunnelEvents => Analytics.EventNames.Where(e => e.StartsWith("ftu1_", StringComparison.Ordinal));

    /// <summary>Runs until the continue button shows; the game time it took from the load reaching 90 %.</summary>
    public float RunToContinue()
    {
        float? ready = null;
        for (int i = 0; i < 60 * 20 && !ContinueShown; i++)
        {
            Game.Frame();
            if (ready is null && Splash.async is { progress: >= 0.9f }) ready = Time.time;
        }
        Assert.True(ContinueShown, "the continue button never showed");
        return Time.time - ready!.Value;
    }

    public void Dispose() => Game.Dispose();
}
