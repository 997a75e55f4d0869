using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Scenes.Kit;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HomeHud;
using static Lumaroo.Scenes.HouseLayers;
using static Lumaroo.Scenes.HouseTexts;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>The full-screen panels over the house (the map, the shops, the wheel, the mini-games, the birthday show) and the settings; the interior settings are <see cref="RoomSettingsBuilder"/>'s.</summary>
public static class HomePanelsBuilder
{
    public static void BuildSettings(HomeSceneParts home) => home.settings = SettingsPanelKit.Build("SettingsCanvas", SettingsOrder);

    public static void Build(HomeSceneParts home)
    {
        var canvases = home.canvasesController!;
        var switcher = home.roomSwitcher!;
        (canvases.shopCanvas, switcher.shopExitBtn) = ShopBuilder.Build(switcher);
        (canvases.rouletteCanvas, switcher.rouletteExitBtn) = RouletteBuilder.Build(switcher);
        (canvases.miniGamesCanvas, switcher.miniGamesExitBtn) = MiniGamesPanelBuilder.Build(switcher);
        (canvases.purchaseCanvas, switcher.purchaseExitBtn) = StoreBuilder.Build(switcher);

        RoomSettingsBuilder.Build(home);
        // The level-up panels open the wardrobe, the shop and the interior screens, so they come after them.
        home.levelUpRewards = LevelUpRewardCatalogue.Load(home.interiors.Values);
        ProgressMapBuilder.Build(home, home.levelUpRewards);
        BirthdayShowBuilder.Build(home, home.levelUpRewards);
    }
}
