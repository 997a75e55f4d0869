using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Scenes;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>A returning player's start through the real splash and house, with the start advert on the scripted network.</summary>
public class StartAdvertTests : IDisposable
{
    readonly ScriptedAnalyticsService analytics = new();
    readonly ScriptedAdNetwork network = new();
    readonly HeadlessGame game;
    readonly ScriptedInput input;

    public StartAdvertTests()
    {
        PlayerDataManager.gamePaused = false;
        PlayerDataManager.timeSpent = 0f;
        AdMobInterstitial.showingInterstitial = false;
        game = new HeadlessGame();
        game.Host.Services.Set<IGamesService>(new ScriptedGamesService());
        game.Host.Services.Set<IAnalyticsService>(analytics);
        game.Host.Services.Set<IAdNetwork>(network);
        game.Host.Services.Set<IDevice>(new ScriptedDevice());
        GameScenes.RegisterAll(game.Host);
        input = ScriptedInput.Install(game.Host);
        game.StartEmpty();
        // Past the first level, so the house opens on no welcome of its own.
        var seed = new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        seed.IsCompleteTutorial = true;
        seed.playerData.petLevel = 2;
        seed.SaveData();
        EngineObject.DestroyImmediate(seed.gameObject);
        SceneManager.LoadScene(GameScenes.Splash);
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    int Count(string name) => analytics.EventNames.Count(e => e == name);

    static Vector2 Centre(string name)
    {
        var rt = (RectTransform)GameObject.Find(name)!.transform;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    // The house sets up its four placements as it starts, while the start advert may still be up.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStartAdvertStaysUntilThePlayerClosesItAndItsCloseIsCounted(bool openedBeforeTheHouse)
    {
        Assert.True(game.RunUntil(() => GameObject.Find("ContinueButton") is { activeSelf: true }, 15f));
        input.Tap(Centre("Button"));
        Assert.True(game.RunUntil(() => network.ShowLog.Count > 0, 2f));
        var start = Assert.Single(network.ShowLog, a => a.Format == AdFormat.Interstitial);
        if (openedBeforeTheHouse) network.Open();
        Assert.True(game.RunUntil(() => SceneManager.GetActiveScene().name == HomeScene.Name, 5f));
        game.Run(2f);
        if (!openedBeforeTheHouse) network.Open();

        Assert.Equal(AdvertState.Showing, start.State);
        Assert.Same(start, network.Showing);
        Assert.Equal(1, Count("Int_start_imp"));
        Assert.Equal(0, Count("Int_start_cl"));

        network.Close();
        game.Frames(3);

        Assert.Equal(1, Count("Int_start_cl"));
        Assert.Equal(1, Count("Interstitial_all_cl"));
        Assert.Equal(1, Count("Interstitial_all_imp"));
        // A fresh interstitial is on its way for the placements of the house.
        Assert.True(AdMobInterstitial.InterstitialAd is { State: AdvertState.Loading or AdvertState.Loaded });
        Assert.NotSame(start, AdMobInterstitial.InterstitialAd);
        Assert.Equal(1, PlayerDataManager.Instance!.TimesInterstitialWasWatchedPerDay);
        // The revenue lines of the advert's payment are written at error level on purpose.
        Assert.DoesNotContain(game.Log.Messages(LogLevel.Error), m => !m.StartsWith("EFLOGS", StringComparison.Ordinal));
    }
}
