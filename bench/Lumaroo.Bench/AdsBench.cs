using BenchmarkDotNet.Attributes;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Scenes;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Bench;

/// <summary>
/// The advertising wrapper's main-thread work: reading the ad-data file, and a frame with
/// the simulated network's test advert on the screen (the house's placements, the countdown and the drawing).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AdsBench
{
    HeadlessGame showing = null!;
    SimulatedAdNetwork network = null!;
    byte[] adData = null!;

    [GlobalSetup]
    public void Setup()
    {
        adData = File.ReadAllBytes(Path.Combine(DataPaths.DefaultAssetsFolder, Serializer.ResourcePath + ".bytes"));
        network = new SimulatedAdNetwork(new AdNetworkSettings { loadDelaySeconds = 0.1f, loadFailureChance = 0f, rewardedSeconds = 60f });
        showing = House(network);
        AdsController.ShowRewardVideo(new Starter(), 6);
        showing.Frames(5);
        if (network.Showing is null) throw new InvalidOperationException("The test advert did not show.");
    }

    static HeadlessGame House(IAdNetwork net)
    {
        var game = new HeadlessGame();
        game.Host.Services.Set<IAnalyticsService>(new ScriptedAnalyticsService());
        game.Host.Services.Set<IGamesService>(new ScriptedGamesService());
        game.Host.Services.Set<IAdNetwork>(net);
        game.StartEmpty();
        new GameObject("PlayerData").AddComponent<PlayerDataManager>().IsCompleteTutorial = true;
        ServiceObjects.Create();
        FirebaseInitialization.Initializate();
        game.Frame();
        FirebaseInitialization.InitializeRemoteConfig();
        game.Frames(3);
        HomeAdsBuilder.Build().Init();
        game.Run(0.5f);
        return game;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        showing.Dispose();
        network.Dispose();
    }

    [Benchmark]
    public AdMobData ReadAdDataFile() => Serializer.BytesToSettings(adData);

    [Benchmark]
    // A frame of no length, so the countdown never ends however many frames are measured.
    public void FrameWithATestAdvertShowing() => showing.Frame(0f);

    sealed class Starter : IVideoStarter
    {
        public void VideoComplete() { }
        public void VideoClose() { }
    }
}
