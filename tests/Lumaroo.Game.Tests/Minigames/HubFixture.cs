using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Hub;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Minigames;

/// <summary>
/// The mini-game list as the house builds it, on the scripted advertising network, with two games
/// in the build: the portrait "Match3" and the landscape "DashRunner" (empty scenes), and the
/// landscape loading scene. Every other game is still to come.
/// </summary>
public sealed class HubFixture : IDisposable
{
    public HubFixture(bool videoReady = true)
    {
        RoomSwitcher.cameFromMinigame = false;
        RoomSwitcher.canShomMinigamesCanvas = true;
        Ads = new AdsGame(network: n => { if (!videoReady) n.LoadFails = _ => true; });
        Ads.Game.Host.RegisterScene("Match3", _ => { });
        Ads.Game.Host.RegisterScene("DashRunner", _ => { });
        Ads.Game.Host.RegisterScene(LandscapeLoadingScene.Name, LandscapeLoadingScene.Build);
        Placements = Ads.Home();
        Switcher = new GameObject("RoomSwitcher").AddComponent<RoomSwitcher>();
        var (canvas, _) = MiniGamesPanelBuilder.Build(Switcher);
        Hub = canvas.GetComponent<MiniGamesController>()!;
        Ads.Game.Frame();
        Hub.Init();
    }

    public AdsGame Ads { get; }
    public AdsController Placements { get; }
    public RoomSwitcher Switcher { get; }
    public MiniGamesController Hub { get; }
    public PlayerDataManager Data => Ads.Manager;
    public HeadlessGame Game => Ads.Game;

    public MinigameItemUI Row(string gameName) => Hub.minigameItemUIs.Single(r => r.gameData!.gameName == gameName);

    /// <summary>Which of the hub's pop-ups and bodies are on, by name.</summary>
    public string[] Shown => new (string, GameObject?)[]
        {
            ("back", Hub.popupBack), ("noEnergy", Hub.noEnergyPopup), ("noPotion", Hub.noPotion),
            ("hasPotion", Hub.hasPotion), ("noPotionNoAd", Hub.noPotionNoAd), ("sick", Hub.sickPopup),
        }
        .Where(p => p.Item2 != null && p.Item2.activeInHierarchy).Select(p => p.Item1).ToArray();

    public string ActiveScene => SceneManager.GetActiveScene().name;

    public void Dispose()
    {
        RoomSwitcher.cameFromMinigame = false;
        RoomSwitcher.canShomMinigamesCanvas = true;
        LandscapeViewController.gameToLoad = LandscapeViewController.HomeSceneName;
        Ads.Dispose();
    }
}
