using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Scenes.Kit;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HomeHud;
using static Lumaroo.Scenes.HouseLayers;
using static Lumaroo.Scenes.HouseTexts;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>The full-screen panels over the house (the map, the shops, the wheel, the mini-games, the birthday) and the settings; the interior settings are <see cref="RoomSettingsBuilder"/>'s.</summary>
public static class HomePanelsBuilder
{
    public static void BuildSettings(HomeSceneParts home) => home.settings = SettingsPanelKit.Build("SettingsCanvas", SettingsOrder);

    public static void Build(HomeSceneParts home)
    {
        var canvases = home.canvasesController!;
        var switcher = home.roomSwitcher!;
        (canvases.mapCanvas, switcher.mapExitBtn) = Panel("MapCanvas", MapKey, "art/hud/map", () => switcher.ActiveMap(false));
        (canvases.shopCanvas, switcher.shopExitBtn) = ShopBuilder.Build(switcher);
        (canvases.rouletteCanvas, switcher.rouletteExitBtn) = RouletteBuilder.Build(switcher);
        (canvases.miniGamesCanvas, switcher.miniGamesExitBtn) = MiniGamesPanelBuilder.Build(switcher);
        (canvases.purchaseCanvas, switcher.purchaseExitBtn) = StoreBuilder.Build(switcher);
        (canvases.happyBirthdayCanvas, _) = Panel("HappyBirthdayCanvas", BirthdayKey, "art/icons/cupcake", () => switcher.ActiveHappyBirthday(false));

        RoomSettingsBuilder.Build(home);
    }

    /// <summary>A full-screen panel over the dimmed house: its name, its picture and a close cross the back key presses.</summary>
    static (CanvasGroup, BackButtonStateSaver) Panel(string name, string titleKey, string picture, Action close, bool click = true)
    {
        var (group, root) = ClosedCanvas(name, PanelOrder);
        var dim = Box(root, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.45f));
        dim.rectTransform.Stretch();
        dim.raycastTarget = true;
        var window = Box(root, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(960f, 1300f));
        var w = window.rectTransform;
        WindowTitle(w, titleKey, 76f, Title, -110f, 110f);
        var halo = Box(w, "Halo", SvgArt.LoadSprite("art/ui/halo", 300, 300), Color.white);
        Place(halo.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(640f, 640f));
        var art = Box(w, "Picture", SvgArt.LoadSprite(picture, 400, 400), Color.white);
        Place(art.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(400f, 400f));
        art.gameObject.AddComponent<Bobbing>();
        var saver = PanelClose(w, close, click);
        return (group, saver);
    }

    static BackButtonStateSaver PanelClose(RectTransform window, Action close, bool click = true)
    {
        var button = CloseCross(window, new Vector2(-80f, -90f), 120f, () =>
        {
            if (click) ShellObjects.Click();
            close();
        });
        var saver = button.gameObject.AddComponent<BackButtonStateSaver>();
        saver.availableAtStart = true;
        saver.menuClosed = true;
        return saver;
    }
}
