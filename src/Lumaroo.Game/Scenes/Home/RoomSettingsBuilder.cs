/*
 * Builds five interior settings screens from one recipe and connects each to the code that opens
 * and closes it. Build calls Screen per room, which makes a closed canvas with a RoomUIController,
 * a window with one ItemButton per thing, and the bottom panel and buy window borrowed from
 * WardrobeBuilder. The results come back as a tuple, which Build spreads over the canvases
 * controller, the room switcher and, for the sink room, the home parts. The home parts must
 * already hold the controller, the switcher and the rooms' interiors, since the buttons are made
 * from the interiors' item lists only once.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HomeHud;
using static Lumaroo.Scenes.HouseLayers;
using static Lumaroo.Scenes.HouseTexts;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The interior settings screens of the living room, kitchen, toilet room and bedroom (opened by the
/// room switcher) and of the sink room (opened by the sink room): a window across the top with the
/// room's things, and the bottom panel and buy window the wardrobe uses, over the room itself, so
/// each variant is seen in place.
/// </summary>
public static class RoomSettingsBuilder
{
    /// <summary>
    /// The pair of texts for the shared bottom panel: this one means "Place", the next "Stands
    /// here".
    /// </summary>
    public const string UseKey = "Поставить";
    public const string InUseKey = "Стоит";

    /// <summary>The name of each thing on its button.</summary>
    public static readonly Dictionary<InteriorItemType, string> NameKeys = new()
    {
        [InteriorItemType.Кресло] = "Кресло", [InteriorItemType.Телевизор] = "Телевизор", [InteriorItemType.КоврикГостинная] = "Ковёр",
        [InteriorItemType.Пол] = "Пол", [InteriorItemType.Картина] = "Картина", [InteriorItemType.ОбоиГостинная] = "Обои гостиной",
        [InteriorItemType.ВидЗаОкном] = "Вид за окном", [InteriorItemType.Холодильник] = "Холодильник", [InteriorItemType.Скатерть] = "Скатерть",
        [InteriorItemType.ОбоиКухня] = "Обои кухни", [InteriorItemType.КоврикУборная] = "Коврик", [InteriorItemType.ПлиткаУборная] = "Плитка",
        [InteriorItemType.Унитаз] = "Унитаз", [InteriorItemType.Дварца] = "Дверца", [InteriorItemType.ОбоиУборная] = "Обои уборной",
        [InteriorItemType.КроватныеСтойки] = "Кровать", [InteriorItemType.ПодушкаИОдеяло] = "Постель", [InteriorItemType.Лампа] = "Лампа",
        [InteriorItemType.Полка] = "Полка", [InteriorItemType.ОбоиСпальня] = "Обои спальни", [InteriorItemType.Toothbrush] = "Щётка",
        [InteriorItemType.Toothpaste] = "Паста",
    };

    /// <summary>
    /// Four rooms close through the room switcher with ActiveRoomSettings(false, room); the sink
    /// room has a closing path of its own. Screen also enters each controller in home.roomSettings.
    /// </summary>
    public static void Build(HomeSceneParts home)
    {
        var canvases = home.canvasesController!;
        var switcher = home.roomSwitcher!;
        (canvases.livingroomSettingsCanvas, switcher.gamesRoomSettingsExitBtn, switcher.livingroomSettings) =
            Screen(home, RoomType.Livingroom, "LivingroomSettingsCanvas", () => switcher.ActiveRoomSettings(false, RoomType.Livingroom));
        (canvases.kitchenRoomSettingsCanvas, switcher.kitchenRoomSettingsExitBtn, switcher.kitchenroomSettings) =
            Screen(home, RoomType.Kitchen, "KitchenRoomSettingsCanvas", () => switcher.ActiveRoomSettings(false, RoomType.Kitchen));
        (canvases.toiletRoomSettingsCanvas, switcher.toiletRoomSettingsExitBtn, switcher.toiletroomSettings) =
            Screen(home, RoomType.Toilet, "ToiletRoomSettingsCanvas", () => switcher.ActiveRoomSettings(false, RoomType.Toilet));
        (canvases.badroomRoomSettingsCanvas, switcher.badroomRoomSettingsExitBtn, switcher.badroomroomSettings) =
            Screen(home, RoomType.Badroom, "BadroomRoomSettingsCanvas", () => switcher.ActiveRoomSettings(false, RoomType.Badroom));
        // The sink room opens and closes its own screen.
        CanvasGroup? sinkGroup = null;
        // Both variables are declared before the screen exists because its closing callback
        // captures them. The callback reads them at the moment of the press, when the group and
        // its raycaster have long been filled in below.
        GraphicRaycaster? sinkRaycaster = null;
        (sinkGroup, home.sinkRoomSettingsExitBtn, _) = Screen(home, RoomType.SinkRoom, "SinkRoomSettingsCanvas", () =>
        {
            // A handler set by the sink room takes over the closing entirely; only when there is
            // none is the canvas switched off directly. The handler is looked up at each press, so
            // it may be set after this build.
            if (home.sinkRoomSettingsClosed is { } closed) closed();
            else if (sinkGroup is not null) CanvasesController.SetCanvas(sinkGroup, sinkRaycaster, false);
        });
        sinkRaycaster = sinkGroup.GetComponent<GraphicRaycaster>();
        home.sinkRoomSettingsCanvas = sinkGroup;
        // The canvases controller has woken already, so it is handed the raycaster too; a level-up's card opens the screen through it.
        canvases.sinkRoomSettingsCanvas = sinkGroup;
        canvases.sinkRoomSettingsGR = sinkRaycaster;
    }

    /// <summary>
    /// Makes one room's screen and returns its canvas group, the back key's saver on the close
    /// cross, and the controller. The closed callback runs after the controller's own
    /// CloseSettings.
    /// </summary>
    static (CanvasGroup, BackButtonStateSaver, RoomUIController) Screen(HomeSceneParts home, RoomType room, string name, Action closed)
    {
        var (group, root) = ClosedCanvas(name, PanelOrder);
        var controller = group.gameObject.AddComponent<RoomUIController>();
        controller.roomType = room;
        controller.roomSwitcher = home.roomSwitcher;
        // The existing purchasing controller is shared; a new object is made only when there is no
        // instance yet.
        controller.purchasingController = PurchasingController._instace ?? new GameObject("PurchasingController").AddComponent<PurchasingController>();
        home.roomSettings[room] = controller;

        var top = RectTransform.Create("Top", root);
        top.Stretch();
        // Only the top part is listed for shifting, so the window moves while the bottom panel and
        // buy window, which hang on the root, stay put. Without an ads controller or its shifting
        // component this step is skipped.
        home.adsController?.uIShiftingComponent?.itemsToShift.Add(top);
        var window = Box(top, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        // A room without an interior gets an empty list. The limits below then still give one
        // column and one row, so there is no division by zero and the window keeps a height of
        // 285.
        var items = home.interiors.TryGetValue(room, out var interior) ? interior.interiorItems : new List<InteriorItemSO>();
        // Four to a row, so every name has room in every language.
        int columns = Math.Clamp(items.Count, 1, 4), rows = Math.Max(1, (items.Count + columns - 1) / columns);
        // Seven things make 4 columns and (7 + 3) / 4 = 2 rows, so the height is 170 + 230 = 400.
        float height = 170f + rows * 115f;
        // Half the height is taken off so that the window's top edge stays 190 below the screen's
        // top however many rows it has; at height 400 the centre lies at -390.
        Place(window.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -190f - height / 2f), new Vector2(1040f, height));
        var w = window.rectTransform;
        WindowTitle(w, InteriorKey, 64f, Title, -70f, 90f);
        // The controller closes its settings first, then the caller's callback puts the screen
        // itself away.
        var cross = CloseCross(w, new Vector2(-70f, -70f), 110f, () =>
        {
            ShellObjects.Click();
            controller.CloseSettings();
            closed();
        });
        var saver = cross.gameObject.AddComponent<BackButtonStateSaver>();
        saver.availableAtStart = true;
        saver.menuClosed = true;

        var row = RectTransform.Create("Items", w);
        row.Stretch();
        controller.selectingItemHideAnim = row.gameObject;
        // Four steps less the gap of 20 make 940, which fits the window's 1040 with 50 to spare on
        // each side.
        const float step = 240f;
        for (int i = 0; i < items.Count; i++)
        {
            // The row is centred by the number of things really in it, so a short last row stands
            // in the middle. With seven things, index 5 gives r = 1, inRow = 3 and c = 1, hence x
            // = -240 + 240 = 0 and y = 40; index 0 lands at x = -360, y = 155. Rows count from the
            // top while y grows upwards, hence rows - 1 - r.
            int r = i / columns, inRow = Math.Min(columns, items.Count - r * columns), c = i % columns;
            var at = new Vector2(-step * (inRow - 1) / 2f + c * step, 40f + (rows - 1 - r) * 115f);
            controller.itemsUI.Add(ItemButton(row, items[i], at, step - 20f));
        }

        var (panel, bot) = WardrobeBuilder.BottomPanel(root, UseKey, InUseKey);
        // The panel stays hidden until the controller, which receives it on the next line, shows
        // it.
        panel.SetActive(false);
        controller.botElement = panel;
        controller.selectingBotElementsUI = bot;
        var (back, popup) = WardrobeBuilder.BuyPopup(root);
        controller.popupBack = back;
        controller.buyPopupUI = popup;
        return (group, saver, controller);
    }

    /// <summary>
    /// Builds one thing's button and its RoomSettingsItemUI, which is given the highlight and the
    /// badge to switch. The position is the middle of the button's bottom edge.
    /// </summary>
    static RoomSettingsItemUI ItemButton(RectTransform row, InteriorItemSO item, Vector2 position, float width)
    {
        var holder = RectTransform.Create("Item" + item.interiorItemType, row);
        // With the pivot on the bottom edge a row at 40 reaches up to 140, and the next begins at
        // 155, leaving 15 between them.
        holder.pivot = new Vector2(0.5f, 0f);
        Place(holder, new Vector2(0.5f, 0f), position, new Vector2(width, 100f));
        // The highlight is made before the button's face so that it lies beneath it, and it sticks
        // out by 8 on each side as a yellow rim. Neighbours are 20 apart, so two rims would not
        // touch.
        var highlight = Box(holder, "Back", Pill, Color.Hex("#FFE27F"));
        highlight.type = Image.Type.Sliced;
        highlight.rectTransform.Stretch();
        highlight.rectTransform.offsetMin = new Vector2(-8f, -8f);
        highlight.rectTransform.offsetMax = new Vector2(8f, 8f);
        highlight.gameObject.SetActive(false);
        var image = Box(holder, "Button", Pill, Row);
        image.type = Image.Type.Sliced;
        image.rectTransform.Stretch();
        // A thing missing from NameKeys falls back to its enum name as the key, so a newly added
        // type still gets a label instead of an exception.
        var label = LocalisedText(image.rectTransform, "Name", NameKeys.GetValueOrDefault(item.interiorItemType, item.interiorItemType.ToString()), 34f, Ink, TextAnchor.MiddleCenter, bold: true);
        label.rectTransform.Stretch();
        label.rectTransform.offsetMin = new Vector2(14f, 8f);
        label.rectTransform.offsetMax = new Vector2(-14f, -8f);
        // Long names shrink to fit, from 34 down to 22 at the smallest.
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 22;
        label.resizeTextMaxSize = 34;
        var badge = Box(holder, "Badge", SvgArt.LoadSprite("art/hud/dot", 64, 64), Color.white);
        Place(badge.rectTransform, new Vector2(1f, 1f), new Vector2(-8f, -6f), new Vector2(52f, 52f));
        var count = Text(badge.rectTransform, "Count", "0", 30f, Color.white, TextAnchor.MiddleCenter, bold: true);
        count.rectTransform.Stretch();
        // The badge and its "0" stay hidden until there is something to count.
        badge.gameObject.SetActive(false);
        var ui = holder.gameObject.AddComponent<RoomSettingsItemUI>();
        ui.interiorComponent = item;
        ui.back = highlight.gameObject;
        ui.infoIcon = badge.gameObject;
        ui.infoIconCount = count;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        // The press goes straight to the item's component, so that must exist before the listener
        // is added.
        button.onClick.AddListener(ui.Select);
        return ui;
    }

    /// <summary>
    /// The borders of 38 keep the round ends unstretched and leave a middle of 84 by 4 out of 160
    /// by 80 to be stretched. The sprite is asked for anew at each use, as no field holds it.
    /// </summary>
    static Sprite Pill => SvgArt.LoadSprite("art/hud/pill", 160, 80, 100f, border: new Vector4(38f, 38f, 38f, 38f))!;
}
