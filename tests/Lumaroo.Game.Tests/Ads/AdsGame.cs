using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Scenes;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Ads;

/// <summary>
/// A headless game with the advertising wrapper on the scripted network: the player's record, the
/// placement rules, the ad data read from the assets, the rewarded-video list, the app-open advert,
/// and the analytics service started with remote configuration. Loads finish at the next frame.
/// </summary>
public sealed class AdsGame : IDisposable
{
    public AdsGame(Dictionary<string, string>? remote = null, bool tutorialComplete = true, bool startServices = true,
        string? assetsFolder = null, DateTime? startUtc = null, Action<ScriptedAdNetwork>? network = null)
    {
        PlayerDataManager.gamePaused = false;
        PlayerDataManager.timeSpent = 0f;
        PlayerDataManager.spent600sec = PlayerDataManager.spent900sec = PlayerDataManager.spent1200sec = false;

        Game = new HeadlessGame(startUtc, assetsFolder: assetsFolder);
        Game.Host.Services.Set<IGamesService>(new ScriptedGamesService());
        Game.Host.Services.Set<IAnalyticsService>(Analytics);
        Game.Host.Services.Set<IAdNetwork>(Network);
        network?.Invoke(Network);
        foreach (var (key, value) in remote ?? new()) Analytics.SetRemoteValue(key, value);
        Game.StartEmpty();

        Manager = new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        Manager.IsCompleteTutorial = tutorialComplete;
        Rules = new GameObject("AdMobRemoteConfig").AddComponent<AdMobRemoteConfig>();
        new GameObject("AdMobPreload").AddComponent<AdMobPreload>();
        Videos = AdMobRewardVideoList.Create();
        AppOpen = new GameObject("AdMobAppOpen").AddComponent<AdMobAppOpen>();
        if (!startServices) return;
        StartServices();
    }

    public HeadlessGame Game { get; }
    public ScriptedAnalyticsService Analytics { get; } = new();
    public ScriptedAdNetwork Network { get; } = new();
    public PlayerDataManager Manager { get; }
    public AdMobRemoteConfig Rules { get; }
    public AdMobRewardVideoList Videos { get; }
    public AdMobAppOpen AppOpen { get; }
    public CapturingLogSink Log => Game.Log;

    /// <summary>The analytics service reports ready (the rewarded videos start loading), then remote configuration starts; a few frames let the loads finish.</summary>
    public void StartServices()
    {
        FirebaseInitialization.Initializate();
        Game.Frame();
        FirebaseInitialization.InitializeRemoteConfig();
        Game.Frames(3);
    }

    /// <summary>The home scene's placements, set up as the first step of its start-up.</summary>
    public AdsController Home(params RoomType[] leavingRooms)
    {
        var ads = HomeAdsBuilder.Build();
        ads.roomsToShowOnLeftIntestitial = leavingRooms;
        ads.Init();
        Game.Frames(2);
        return ads;
    }

    public IEnumerable<string> Events => Analytics.EventNames;

    public int Count(string analyticsEvent) => Analytics.EventNames.Count(e => e == analyticsEvent);

    public RewardedAdvert RewardedOfSlot(int slot) => (RewardedAdvert)AdMobRewardVideo.rewardedAd![slot]!;

    public void Dispose() => Game.Dispose();
}

/// <summary>A screen that offers a video and records how it went.</summary>
public sealed class Starter : IVideoStarter
{
    public readonly List<string> Calls = new();
    public void VideoComplete() => Calls.Add("complete");
    public void VideoClose() => Calls.Add("close");
}
