/*
 * Creates the closed canvases of these rooms and hands out their controls: the canvas groups go to
 * the canvases controller, the exit buttons to the room switcher. Build runs once through the
 * rooms, using BackButton for the way out and Ribbon for the title, and leaves the wardrobe to
 * WardrobeBuilder. A press on a back button makes the click and then asks the switcher for the
 * room that the screen belongs to. Both the controller and the switcher must be on the home parts
 * before Build is called.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HomeHud;
using static Lumaroo.Scenes.HouseLayers;
using static Lumaroo.Scenes.HouseTexts;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>The canvases of the rooms that have controls of their own: the kitchen, the shower, the sink, the music room, the first-aid room and the wardrobe.</summary>
public static class RoomCanvasesBuilder
{
    public static void Build(HomeSceneParts home)
    {
        var canvases = home.canvasesController!;
        var switcher = home.roomSwitcher!;
        // The kitchen keeps only its group: it gets neither a title nor a back button here.
        canvases.kitchenCanvas = ClosedCanvas("KitchenCanvas", RoomCanvasOrder).group;

        var shower = ClosedCanvas("ShowerCanvas", RoomCanvasOrder);
        canvases.showerCanvas = shower.group;
        // This button sits at -620 where the other rooms have -110, and the shower has no ribbon
        // beside it. The room is passed by its enum name, so nameof keeps the text in step if the
        // member is renamed.
        var showerExit = BackButton(TopGroup(shower.root, home), new Vector2(100f, -620f), () => switcher.SwitchRoom(nameof(RoomType.Toilet)));
        switcher.showerExitBtn = showerExit;

        var sink = ClosedCanvas("SinkRoomCanvas", RoomCanvasOrder);
        canvases.sinkRoomCanvas = sink.group;
        var sinkTop = TopGroup(sink.root, home);
        Ribbon(sinkTop, SinkRoomKey);
        switcher.sinkExitBtn = BackButton(sinkTop, new Vector2(100f, -110f), () => switcher.SwitchRoom(nameof(RoomType.Toilet)));

        var music = ClosedCanvas("MusicRoomCanvas", RoomCanvasOrder);
        canvases.musicRoomCanvas = music.group;
        var musicTop = TopGroup(music.root, home);
        Ribbon(musicTop, MusicRoomKey);
        // The music room leads back to the living room, while the shower, sink and first-aid room
        // lead back to the toilet room.
        switcher.musicRoomExitBtn = BackButton(musicTop, new Vector2(100f, -110f), () => switcher.SwitchRoom(nameof(RoomType.Livingroom)));

        var health = ClosedCanvas("HealthCareRoomCanvas", RoomCanvasOrder);
        canvases.healthCareRoomCanvas = health.group;
        var healthTop = TopGroup(health.root, home);
        Ribbon(healthTop, HealthCareKey);
        switcher.healthCareRoomExitBtn = BackButton(healthTop, new Vector2(100f, -110f), () => switcher.SwitchRoom(nameof(RoomType.Toilet)));

        WardrobeBuilder.Build(home, canvases, switcher, PanelOrder);
    }

    /// <summary>A round back button at the top left that stands on the back key's stack while its screen is shown.</summary>
    static BackButtonStateSaver BackButton(RectTransform root, Vector2 position, Action onClick, bool click = true)
    {
        var image = Box(root, "BackButton", SvgArt.LoadSprite("art/hud/back", 130, 130), Color.white);
        Place(image.rectTransform, new Vector2(0f, 1f), position, new Vector2(130f, 130f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(() =>
        {
            // With click set to false only the action runs, without the click before it.
            if (click) ShellObjects.Click();
            onClick();
        });
        // The saver is returned so that the switcher can hold it. The close cross of the interior
        // settings screens sets the same two flags, so keep the two places alike.
        var saver = image.gameObject.AddComponent<BackButtonStateSaver>();
        saver.availableAtStart = true;
        saver.menuClosed = true;
        return saver;
    }

    /// <summary>The name of the screen on a ribbon across the top.</summary>
    static void Ribbon(RectTransform root, string key)
    {
        var ribbon = Box(root, "Ribbon", PillSprite, Color.white.WithAlpha(0.95f));
        ribbon.type = Image.Type.Sliced;
        // The ribbon is moved 40 to the right of the middle to leave room for the back button. On
        // a canvas 1080 wide it spans 260 to 900, and the button ends at 165.
        Place(ribbon.rectTransform, new Vector2(0.5f, 1f), new Vector2(40f, -110f), new Vector2(640f, 110f));
        var text = LocalisedText(ribbon.rectTransform, "Title", key, 56f, Title, TextAnchor.MiddleCenter, bold: true);
        text.rectTransform.Stretch();
        // The side insets of 30 keep long titles off the pill's round ends; the 8 at the bottom
        // alone lifts the text's centre by 4.
        text.rectTransform.offsetMin = new Vector2(30f, 8f);
        text.rectTransform.offsetMax = new Vector2(-30f, 0f);
    }
}
