using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Hub;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Scenes.Looks;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Minigames;

/// <summary>
/// The stand-in game in the mini-game frame, on the fake clock and the scripted advertising network
/// (videos load at the next frame unless <c>videoReady</c> is false). The house is an empty scene
/// unless <c>realHouse</c> asks for the real one.
/// </summary>
public sealed class FrameFixture : IDisposable
{
    public FrameFixture(bool noAds = false, bool videoReady = true, bool landscape = false, bool realHouse = false, Action<PlayerDataManager>? before = null)
    {
        RoomSwitcher.cameFromMinigame = false;
        RoomSwitcher.canShomMinigamesCanvas = true;
        // Loading fails for rewarded adverts alone; other kinds are left as they are.
        Ads = new AdsGame(network: n => { if (!videoReady) n.LoadFails = a => a is RewardedAdvert; });
        if (realHouse) GameScenes.RegisterAll(Ads.Game.Host);
        else
        {
            Ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
            Ads.Game.Host.RegisterScene(LandscapeLoadingScene.Name, LandscapeLoadingScene.Build);
        }
        Data.IsNoAds = noAds;
        before?.Invoke(Data);
        // Read after the test's own changes but before Build, because opening the game raises the
        // value.
        SicknessBefore = Data.SicknessCurrent;
        Definition = new MiniGameSO { id = 99, gameName = FrameToolScene.Name, keyScore = 30, energyCost = 1, landscapeGame = landscape };
        Game = FrameToolScene.Build(Definition);
        Frame = Game.frame!;
        Ui = Frame.miniGameUI!;
        Ads.Game.Frame();
    }

    public AdsGame Ads { get; }
    public float SicknessBefore { get; }
    public MiniGameSO Definition { get; }
    public StandInGame Game { get; }
    public MinigameCanvasController Frame { get; }
    public MiniGameUI Ui { get; }
    public PlayerDataManager Data => Ads.Manager;
    public HeadlessGame Host => Ads.Game;

    /// <summary>Past the frame's one-second wait, playing.</summary>
    public FrameFixture Started()
    {
        Host.Run(1.1f);
        Assert.True(Game.Playing);
        return this;
    }

    public void Taps(int count)
    {
        for (int i = 0; i < count; i++) Game.Tap();
    }

    /// <summary>The stand-in ends its game and the frame takes over.</summary>
    public void End()
    {
        // The frame reacts on a later update, not inside this call, hence the two frames.
        Game.EndGame();
        Host.Frames(2);
    }

    /// <summary>
    /// A shown button inside a hidden pop-up counts as off, and so does null.
    /// </summary>
    public static bool On(GameObject? go) => go != null && go.activeInHierarchy;

    /// <summary>
    /// Names the visible buttons in a fixed order, so comparing with "free" also proves the other
    /// two hidden.
    /// </summary>
    public string ContinueButtons => string.Join(" ", new[] { ("video", Ui.continuePopupVideoBtn), ("free", Ui.continuePopupFreeBtn), ("cristal", Ui.continuePopupCristalBtn) }.Where(b => On(b.Item2)).Select(b => b.Item1));

    public string EnergyButtons => string.Join(" ", new[] { ("video", Ui.noEnergyPopupVideoBtn), ("potion", Ui.noEnergyPopupPotionBtn), ("cristal", Ui.noEnergyPopupCristalBtn) }.Where(b => On(b.Item2)).Select(b => b.Item1));

    public void Dispose()
    {
        RoomSwitcher.cameFromMinigame = false;
        RoomSwitcher.canShomMinigamesCanvas = true;
        // A landscape game changes this target and the orientation, and both are static.
        LandscapeViewController.gameToLoad = LandscapeViewController.HomeSceneName;
        Screen.orientation = ScreenOrientation.Portrait;
        Ads.Dispose();
    }
}
