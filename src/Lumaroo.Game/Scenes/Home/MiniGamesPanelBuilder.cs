/*
 * Builds the mini-game list as a canvas of its own, with its controller, its rows and two pop-ups.
 * Build creates the controller and loads the games first, because BuildList sizes the scroll area
 * and makes the rows from controller.miniGameSOs. The pop-ups are made last under the same root,
 * so they draw over the list. Taps on a row go to its MinigameItemUI, taps in the pop-ups go to
 * the controller, and leaving the list goes through the RoomSwitcher. The canvas starts switched
 * off, and Build returns its group and the close cross's back-key saver.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;
using Lumaroo.Rooms;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HousePopup;
using static Lumaroo.Scenes.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The mini-game list over the dimmed house: a scrolling row per game with its icon and title, the
/// day's key on the quest's game and "coming soon" on a game still to come, and the hub's two
/// pop-ups (a tired pet with its three bodies, an ill pet). The hub's controller sits on the panel.
/// </summary>
public static class MiniGamesPanelBuilder
{
    /// <summary>
    /// These wordings are themselves the keys passed to LocalisedText, Window and Button, so
    /// editing one changes the key and not just the text on screen.
    /// </summary>
    public const string TitleKey = "Мини-игры";
    public const string ComingSoonKey = "Скоро";
    public const string TiredKey = "Единорог устал";
    public const string TiredVideoKey = "Посмотри видео, и у единорога снова будут силы играть!";
    public const string TiredPotionKey = "Выпей зелье энергии, и единорог снова сможет играть!";
    public const string TiredRestKey = "Уложи единорога спать, чтобы он набрался сил.";
    public const string DrinkKey = "Выпить";
    public const string WatchKey = "Смотреть";
    public const string ToBedKey = "В спальню";
    public const string SickTitleKey = "Единорог заболел";
    public const string SickTextKey = "Больному единорогу не до игр. Сначала вылечи его!";

    const int PanelOrder = 20;
    /// <summary>
    /// Used both for a row's own height and for the height of the scrolled content; the two must
    /// stay equal or the last rows would be cut off or trailed by a gap.
    /// </summary>
    const float RowHeight = 190f;
    static readonly Color Title = Color.Hex("#7A4FB5");

    /// <summary>The list's canvas, switched off, and its close cross for the back key; the controller is on the canvas.</summary>
    public static (CanvasGroup Canvas, BackButtonStateSaver Close) Build(RoomSwitcher switcher)
    {
        var canvas = Canvas("MiniGamesCanvas", PanelOrder);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        // Switches the group and the raycaster off together, so the hidden list neither shows nor
        // takes taps meant for the house.
        CanvasesController.SetCanvas(group, canvas.GetComponent<GraphicRaycaster>(), false);
        var root = canvas.rectTransform;
        var controller = canvas.gameObject.AddComponent<MiniGamesController>();
        controller.roomSwitcher = switcher;
        // Must be set before BuildList, which reads this array for its row count and contents.
        controller.miniGameSOs = MiniGameSO.LoadAll();

        var dim = Box(root, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.45f));
        dim.rectTransform.Stretch();
        // The dimmed layer covers the whole canvas and catches touches, so nothing behind the list
        // reacts while it is open.
        dim.raycastTarget = true;
        var window = Box(root, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(980f, 1560f));
        var w = window.rectTransform;
        var title = LocalisedText(w, "Title", TitleKey, 76f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(680f, 110f));
        var close = CloseButton(w, () => switcher.ActiveMiniGames(false));

        controller.minigameItemUIs = BuildList(w, controller);
        // Made after the window so that, as later siblings, the pop-ups lie on top of the list.
        BuildPopups(root, controller, switcher);
        return (group, close);
    }

    /// <summary>
    /// Makes the list's cross and its back-key saver on the same object. The saver is marked as
    /// available at the start and as a closed menu, matching the canvas that Build leaves off; the
    /// crosses made by PopupClose leave these two flags at their defaults.
    /// </summary>
    static BackButtonStateSaver CloseButton(RectTransform window, Action close)
    {
        var image = Box(window, "CloseButton", SvgArt.LoadSprite("art/ui/close", 120, 120), Color.white);
        Place(image.rectTransform, new Vector2(1f, 1f), new Vector2(-80f, -90f), new Vector2(120f, 120f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        // The room switcher clicks for the panel.
        button.onClick.AddListener(close);
        var saver = image.gameObject.AddComponent<BackButtonStateSaver>();
        saver.availableAtStart = true;
        saver.menuClosed = true;
        return saver;
    }

    /// <summary>
    /// Builds the masked scroll view and one row per game. Row i belongs to miniGameSOs[i], and the
    /// returned array keeps that order for the controller.
    /// </summary>
    static MinigameItemUI[] BuildList(RectTransform window, MiniGamesController controller)
    {
        var view = Box(window, "List", null, Row);
        view.rectTransform.anchorMin = new Vector2(0f, 0f);
        view.rectTransform.anchorMax = new Vector2(1f, 1f);
        view.rectTransform.offsetMin = new Vector2(50f, 60f);
        // With the margins, the 980 by 1560 window leaves a view of 880 by 1300.
        view.rectTransform.offsetMax = new Vector2(-50f, -200f);
        // Lets a drag that begins in the gap between two rows still reach the scroll view.
        view.raycastTarget = true;
        view.gameObject.AddComponent<RectMask2D>();
        var content = RectTransform.Create("Content", view.rectTransform);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        // Pinned by its top edge, so the list opens at the first row and extra height grows
        // downwards.
        content.pivot = new Vector2(0.5f, 1f);
        int count = controller.miniGameSOs.Length;
        // Each row counts its height plus one gap: five games give 5 * 206 + 24 = 1054, while
        // rows, four gaps and padding need 1042, so 12 units are spare. Six games (1260) still fit
        // the 1300 view; a seventh (1466) makes it scroll. Keep 16 and 24 in step with the spacing
        // and padding below.
        content.sizeDelta = new Vector2(0f, count * (RowHeight + 16f) + 24f);
        var list = content.gameObject.AddComponent<VerticalLayoutGroup>();
        list.padding = new RectOffset(18, 18, 14, 14);
        list.spacing = 16f;
        // The group sets the rows' width, but they are not stretched to share spare height, so a
        // short list stays packed at the top.
        list.childControlWidth = true;
        list.childForceExpandHeight = false;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view.rectTransform;
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;

        var rows = new MinigameItemUI[count];
        for (int i = 0; i < count; i++) rows[i] = BuildRow(content, controller.miniGameSOs[i]);
        return rows;
    }

    /// <summary>
    /// Builds one row and hands its changeable parts to a MinigameItemUI on the same object. The
    /// play picture starts visible, and the key and the coming-soon tag start hidden, so an
    /// untouched row looks like an ordinary playable game.
    /// </summary>
    static MinigameItemUI BuildRow(RectTransform content, MiniGameSO game)
    {
        var back = Box(content, "Game " + game.gameName, PanelSprite, Color.white);
        back.type = Image.Type.Sliced;
        // Width is left at 0 because the layout group fills it in.
        back.rectTransform.sizeDelta = new Vector2(0f, RowHeight);
        var r = back.rectTransform;
        var row = back.gameObject.AddComponent<MinigameItemUI>();

        // Created without a sprite; the row keeps the image as gameIcon so the game's picture can
        // be put in it.
        var icon = Box(r, "Icon", null, Color.white);
        Place(icon.rectTransform, new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(150f, 150f));
        row.gameIcon = icon;
        var name = Text(r, "Title", game.gameName, 54f, Ink, TextAnchor.MiddleLeft, bold: true);
        name.rectTransform.anchorMin = new Vector2(0f, 0f);
        name.rectTransform.anchorMax = new Vector2(1f, 1f);
        name.rectTransform.offsetMin = new Vector2(210f, 20f);
        // Stops the title 280 short of the right edge, which leaves room for the 250 wide
        // coming-soon tag as well as the play picture.
        name.rectTransform.offsetMax = new Vector2(-280f, -20f);
        name.horizontalOverflow = HorizontalWrapMode.Wrap;
        // A long name wraps and shrinks from 54 down to 32 to stay inside the row.
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = 32;
        name.resizeTextMaxSize = 54;
        row.gameName = name;

        var key = Box(r, "Key", SvgArt.LoadSprite("art/minigames/key", 100, 100), Color.white);
        Place(key.rectTransform, new Vector2(0f, 1f), new Vector2(56f, -40f), new Vector2(84f, 84f));
        // The angle is in radians: 0.5 is a tilt of about 29 degrees.
        key.rectTransform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        key.gameObject.AddComponent<Bobbing>().amplitude = new Vector2(0f, 6f);
        key.gameObject.SetActive(false);
        row.key = key.gameObject;

        // Only a picture; the button added below sits on the row's background, so the whole row
        // can be tapped.
        var play = Box(r, "Play", SvgArt.LoadSprite("art/minigames/play", 120, 120), Color.white);
        Place(play.rectTransform, new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(120f, 120f));

        var soon = Box(r, "ComingSoon", SvgArt.LoadSprite("art/hud/pill", 160, 80, 100f, border: new Vector4(38f, 38f, 38f, 38f)), Color.Hex("#FFE6A8"));
        soon.type = Image.Type.Sliced;
        Place(soon.rectTransform, new Vector2(1f, 0.5f), new Vector2(-135f, 0f), new Vector2(250f, 76f));
        var soonText = LocalisedText(soon.rectTransform, "Text", ComingSoonKey, 36f, Color.Hex("#A0701A"), TextAnchor.MiddleCenter, bold: true);
        soonText.rectTransform.Stretch();
        soonText.rectTransform.offsetMin = new Vector2(14f, 4f);
        soonText.rectTransform.offsetMax = new Vector2(-14f, 0f);
        soon.gameObject.SetActive(false);
        row.comingSoon = soon.gameObject;

        var button = back.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        // A game still to come keeps its colours; its tag says why it does not start.
        var colours = button.colors;
        // The colours are read out, changed and assigned back as a whole, because altering the
        // copy alone would not reach the button.
        colours.disabledColor = Color.Hex("#FBF8FE");
        button.colors = colours;
        button.onClick.AddListener(row.PlayGame);
        row.playButton = button;
        row.playIcon = play.gameObject;
        return row;
    }

    /// <summary>
    /// Builds the shade shared by both pop-ups, then the windows over it, and stores each piece in
    /// the controller. The shade catches touches, so the list under it cannot be used while it is
    /// shown.
    /// </summary>
    static void BuildPopups(RectTransform root, MiniGamesController controller, RoomSwitcher switcher)
    {
        var back = Box(root, "PopupBack", null, Color.Hex("#3B2D5C").WithAlpha(0.5f));
        back.rectTransform.Stretch();
        back.raycastTarget = true;
        back.gameObject.SetActive(false);
        controller.popupBack = back.gameObject;

        // The window's own text is empty because each of the three bodies brings its own.
        var (tired, tiredWindow) = Window(root, "NoEnergyPopup", 860f, "art/hud/moon", TiredKey, "", 200f);
        controller.noEnergyPopup = tired;
        // The three bodies fill the same window and place their buttons at the same spot, so just
        // one of them may be on at a time. They are a video offer, a potion offer and the way to
        // bed.
        controller.noPotion = Body(tiredWindow, "NoPotion", TiredVideoKey);
        Button(controller.noPotion.GetComponent<RectTransform>()!, "VideoButton", WatchKey, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(520f, 140f), controller.WatchVideo, icon: "art/hud/video");
        controller.hasPotion = Body(tiredWindow, "HasPotion", TiredPotionKey);
        var hasPotion = controller.hasPotion.GetComponent<RectTransform>()!;
        Button(hasPotion, "PotionButton", DrinkKey, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(520f, 140f), controller.DrinkPotion, icon: "art/hud/potion-energy");
        var countBack = Box(hasPotion, "PotionCount", SvgArt.LoadSprite("art/minigames/badge", 60, 60), Color.white);
        Place(countBack.rectTransform, new Vector2(0.5f, 0f), new Vector2(250f, 170f), new Vector2(76f, 76f));
        var count = Text(countBack.rectTransform, "Count", "0", 38f, Color.white, TextAnchor.MiddleCenter, bold: true);
        count.rectTransform.Stretch();
        // Shows "0" until a count is written through this reference.
        controller.potionCountTxt = count;
        controller.noPotionNoAd = Body(tiredWindow, "NoPotionNoAd", TiredRestKey);
        // Wrapped in a lambda because ToBed needs both the controller and the switcher, whereas
        // the other two buttons call the controller directly.
        Button(controller.noPotionNoAd.GetComponent<RectTransform>()!, "ToBedButton", ToBedKey, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(520f, 140f), () => ToBed(controller, switcher), icon: "art/hud/bed", lilac: true);
        PopupClose(tiredWindow, controller);

        // There is a single case here, so the text goes straight into the window and no bodies are
        // needed.
        var (sick, sickWindow) = Window(root, "SickPopup", 860f, "art/minigames/thermometer", SickTitleKey, SickTextKey, 200f);
        controller.sickPopup = sick;
        PopupClose(sickWindow, controller);
    }

    /// <summary>One of the no-energy pop-up's bodies: its text and its one button, switched off.</summary>
    static GameObject Body(RectTransform window, string name, string textKey)
    {
        var body = RectTransform.Create(name, window);
        body.Stretch();
        var text = LocalisedText(body, "Text", textKey, 46f, Ink, TextAnchor.MiddleCenter);
        Place(text.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -470f), new Vector2(840f, 200f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        // Starts off so that opening the window does not show three overlapping texts.
        body.gameObject.SetActive(false);
        return body.gameObject;
    }

    /// <summary>
    /// Adds a cross that plays the click itself and then calls ClosePopups, which both pop-ups
    /// share; the list stays open behind.
    /// </summary>
    static void PopupClose(RectTransform window, MiniGamesController controller)
    {
        var image = Box(window, "CloseButton", SvgArt.LoadSprite("art/ui/close", 120, 120), Color.white);
        Place(image.rectTransform, new Vector2(1f, 1f), new Vector2(-70f, -70f), new Vector2(110f, 110f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            controller.ClosePopups();
        });
        image.gameObject.AddComponent<BackButtonStateSaver>();
    }

    /// <summary>The tired pet's way out: the list closes, the pet goes to the bedroom, and the home placements may show their interstitial.</summary>
    static void ToBed(MiniGamesController controller, RoomSwitcher switcher)
    {
        // The pop-up and the list are closed before the room changes, so neither is left lying
        // over the bedroom; the interstitial is asked for last, once the move has been requested.
        controller.ClosePopups();
        switcher.ActiveMiniGames(false);
        // SwitchRoom takes the room as text; nameof ties that text to the enum member, so the
        // spelling must stay the enum's own.
        switcher.SwitchRoom(nameof(RoomType.Badroom));
        controller.ShowInterstitialOnMovingToBedroom();
    }
}
