/*
 * Builds in code the whole user interface over the house and connects it to the controllers that
 * run it. Build is the entry point: it makes the canvases controller and the room switcher, then
 * runs one step for each group of screens, and the steps pass results on through fields of
 * HomeSceneParts, CanvasesController and RoomSwitcher. Their order matters, because the pop-ups
 * need the menu made before them and the room wiring copies back buttons made with the room
 * canvases. Small helpers make the repeated pieces, such as round buttons, back buttons, panels
 * and sheets. Taps mostly end in a call on the switcher or the menu controller, while labels,
 * fills and icons are handed to MainMenuUI.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Menu;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HousePopup;
using static Lumaroo.Scenes.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The main menu and the screens opened over the house: the menu's HUD and pop-ups, the canvases
/// of the rooms with their own controls, the full-screen panels, the room switcher that moves
/// between them all, and the small controllers of the rooms that the switcher works with.
/// </summary>
public static class HomeInterface
{
    // Canvas layers, lowest first.
    const int RoomCanvasOrder = 5;
    /// <summary>
    /// The menu lies over the rooms' own canvases, so its buttons cover theirs wherever the two
    /// overlap.
    /// </summary>
    const int MainMenuOrder = 10;
    /// <summary>
    /// The panels and interior sheets cover the menu, and the wardrobe is given this same layer.
    /// </summary>
    const int PanelOrder = 20;
    const int PopupOrder = 30;
    /// <summary>
    /// Above the pop-ups, so the settings can open over any other screen built here.
    /// </summary>
    const int SettingsOrder = 35;

    // The texts of the menu and its screens, by key.
    public const string SleepyKey = "Хочу спать! Отнеси меня в спальню.";
    /// <summary>
    /// The Russian text is itself the lookup key, so rewording it also changes what the
    /// localisation is asked for.
    /// </summary>
    public const string SickKey = "Мне нехорошо... Отведи меня к доктору!";
    public const string PlayWithMeKey = "Поиграй со мной!";
    /// <summary>
    /// Serves twice, as the heading of the wheel's offer and as the title of the full-screen wheel
    /// panel.
    /// </summary>
    public const string WheelKey = "Колесо фортуны";
    public const string WheelTextKey = "Крути колесо и выигрывай призы!";
    public const string SpinKey = "Крутить";
    public const string RemindKey = "Напоминать";
    public const string TalkKey = "Поговори со мной!";
    public const string TalkTextKey = "Единорог повторит всё, что ты скажешь. Разреши микрофон.";
    public const string AllowKey = "Разрешить";
    public const string MicOffKey = "Микрофон выключен";
    public const string MicOffTextKey = "Разреши микрофон в настройках, чтобы единорог тебя слышал.";
    public const string MapKey = "Карта";
    public const string ShopKey = "Магазин";
    public const string MiniGamesKey = "Мини-игры";
    /// <summary>
    /// Titles the purchase panel; ShopKey titles the shop panel, which is a separate screen with
    /// its own canvas.
    /// </summary>
    public const string StoreKey = "Магазин кристаллов";
    public const string BirthdayKey = "День рождения";
    /// <summary>
    /// Shared by all four interior sheets, which therefore carry the same title whatever the room.
    /// </summary>
    public const string InteriorKey = "Интерьер";
    public const string WardrobeKey = "Гардероб";
    public const string MusicRoomKey = "Музыкальная комната";
    public const string HealthCareKey = "Медпункт";
    public const string SinkRoomKey = "Умывальник";

    /// <summary>
    /// The purple of the titles on panels, sheets, ribbons and the settings; the counters and
    /// speech bubbles use Ink instead.
    /// </summary>
    static readonly Color Title = Color.Hex("#7A4FB5");

    /// <summary>
    /// Expects the scene parts to hold the pet, the room table and the back button manager already.
    /// Runs once for a scene, since each call creates a full set of canvases.
    /// </summary>
    public static void Build(HomeSceneParts home)
    {
        // A canvases controller or talk-back manager that the scene already has is kept, while the
        // switcher is made anew and replaces whatever home held.
        var canvases = home.canvasesController ??= new GameObject("CanvasesController").AddComponent<CanvasesController>();
        var switcher = home.roomSwitcher = new GameObject("RoomSwitcher").AddComponent<RoomSwitcher>();
        switcher.canvasesController = canvases;

        home.talkBackManager ??= new GameObject("TalkBackManager").AddComponent<TalkBackManager>();
        // WireRooms hands the pet to the switcher and the toilet controller, so a missing pet
        // stops the build here with a clear message rather than surfacing later as a null.
        if (home.unicorn is null) throw new InvalidOperationException("The pet is built before the interface that moves it.");

        // Goes first of the steps because it stores home.mainMenuController, which BuildPopups and
        // the last line of this method rely on.
        BuildMainMenu(home, canvases, switcher);
        BuildPopups(home);
        BuildSettings(home);
        // Must come before WireRooms, which copies the shower's and the sink's back buttons from
        // the switcher; run the other way round, it would copy nulls.
        BuildRoomCanvases(home, canvases, switcher);
        BuildPanels(canvases, switcher);
        // A room with no entry in home.rooms gives the switcher a null room and a null anchor
        // instead of an exception, so the interface can be built for a house with fewer rooms.
        WireRooms(home, switcher);
        // The back button manager gets the menu controller as its exit pop-up, which is why the
        // menu has to exist by now.
        home.backButtonManager.exitPopup = home.mainMenuController;
    }

    // ---- the main menu ----

    sealed class RoomButtonParts
    {
        /// <summary>
        /// RoomButton fills these fields before it returns, so the null! initialisers are not seen
        /// by callers. The caller then copies them into the matching fields of MainMenuUI.
        /// </summary>
        public Image fill = null!;
        public GameObject redMask = null!, outline = null!;
        public Label percentText = null!;
        public Animation percentAnim = null!;
        /// <summary>
        /// Holds an Image only when RoomButton was given an icon path; for the living room it is an
        /// empty frame for the three faces.
        /// </summary>
        public RectTransform icon = null!;
    }

    /// <summary>
    /// Makes the menu canvas with its UI and controller components, then fills it from the top
    /// down. Child order is drawing order, so the speech bubbles come late and the transition
    /// curtain last.
    /// </summary>
    static void BuildMainMenu(HomeSceneParts home, CanvasesController canvases, RoomSwitcher switcher)
    {
        var canvas = Canvas("MainMenuCanvas", MainMenuOrder);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        // Unlike the groups from ClosedCanvas, this one is not switched off, so the menu is on
        // screen from the start.
        canvases.meinMenuCanvas = group;
        var root = canvas.rectTransform;

        var ui = canvas.gameObject.AddComponent<MainMenuUI>();
        var controller = canvas.gameObject.AddComponent<MainMenuController>();
        controller.mainMenuUI = ui;
        controller.roomSwitcher = switcher;
        controller.talkBackManager = home.talkBackManager;
        // Stored on home so that the later steps can reach the menu without another parameter.
        home.mainMenuController = controller;

        // What stands along the top makes way for an advertising banner there.
        var top = TopGroup(root, home);

        // Level and experience.
        var barBack = Box(top, "ExperienceBar", SvgArt.LoadSprite("art/hud/bar", 160, 60, 100f, border: new Vector4(30f, 30f, 30f, 30f)), Color.white.WithAlpha(0.92f));
        barBack.type = Image.Type.Sliced;
        Place(barBack.rectTransform, new Vector2(0f, 1f), new Vector2(330f, -118f), new Vector2(340f, 58f));
        var barFill = Box(barBack.rectTransform, "Fill", SvgArt.LoadSprite("art/hud/bar", 160, 60), Color.Hex("#B78AE0"));
        barFill.rectTransform.Stretch();
        // Insets the fill by 8 units on each side, so in a bar of 340 by 58 it measures 324 by 42
        // and the back shows as a rim.
        barFill.rectTransform.offsetMin = new Vector2(8f, 8f);
        barFill.rectTransform.offsetMax = new Vector2(-8f, -8f);
        barFill.type = Image.Type.Filled;
        barFill.fillMethod = Image.FillMethod.Horizontal;
        // Runs from 0 to 1 and starts empty. An amount of 0.25 would uncover the left 81 of the
        // fill's 324 units.
        barFill.fillAmount = 0f;
        ui.petLevelFill = barFill;
        // Made after the bar so that it is drawn over the bar's end where the two overlap.
        var star = Box(top, "LevelStar", SvgArt.LoadSprite("art/hud/star-badge", 180, 180), Color.white);
        Place(star.rectTransform, new Vector2(0f, 1f), new Vector2(120f, -118f), new Vector2(176f, 176f));
        var level = Text(star.rectTransform, "Level", "1", 60f, Color.white, TextAnchor.MiddleCenter, bold: true);
        level.rectTransform.Stretch();
        // Raising the bottom edge by 4 lifts the centred number by 2 units within the star.
        level.rectTransform.offsetMin = new Vector2(0f, 4f);
        level.outlineWidth = 3f;
        level.outlineColor = Color.Hex("#E0A526");
        ui.petLevelTxt = level;

        var boost = Box(top, "BoostXPInfo", PillSprite, Color.white);
        boost.type = Image.Type.Sliced;
        Place(boost.rectTransform, new Vector2(0f, 1f), new Vector2(300f, -190f), new Vector2(150f, 62f));
        var boostText = Text(boost.rectTransform, "BoostXP", "x1", 36f, Color.Hex("#805BBF"), TextAnchor.MiddleCenter, bold: true);
        boostText.rectTransform.Stretch();
        ui.boostXPText = boostText;
        ui.boostXPInfo = boost.gameObject;
        // Hidden until something activates ui.boostXPInfo; the text is a child of the pill, so it
        // appears and disappears with it.
        boost.gameObject.SetActive(false);

        // The coins and crystals.
        var money = new GameObject("PlayerMoney").AddComponent<PlayerMoneyUI>();
        // With false the object keeps its local position and scale under the new parent instead of
        // being adjusted to hold its place in the world.
        money.transform.SetParent(top, false);
        // The two pills are 230 wide and their positions lie 250 apart, which leaves a gap of 20
        // between coins and crystals.
        money.goldTxt = Counter(top, "Coins", "art/icons/coin", new Vector2(-390f, -118f));
        money.cristalTxt = Counter(top, "Crystals", "art/icons/crystal", new Vector2(-140f, -118f));

        // The buttons beside the house.
        var map = RoundButton(top, "ProgressMapButton", "art/hud/map", new Vector2(1f, 1f), new Vector2(-100f, -290f), 150f, () => switcher.ActiveMap(true));
        // A child of the map button, so the dot squashes and moves with it. It is left visible
        // here, and ui.progressmapNotification is the handle for hiding it.
        var mark = Box(map, "Notification", SvgArt.LoadSprite("art/hud/dot", 60, 60), Color.white);
        Place(mark.rectTransform, new Vector2(1f, 1f), new Vector2(-18f, -18f), new Vector2(54f, 54f));
        ui.progressmapNotification = mark.gameObject;
        var wheel = RoundButton(top, "RouletteButton", "art/hud/wheel", new Vector2(1f, 1f), new Vector2(-100f, -460f), 150f, controller.ActiveRoulette, click: false);
        ui.rouletteBtn = wheel.gameObject;
        // The wheel's button starts hidden and shows once ui.rouletteBtn is activated.
        wheel.gameObject.SetActive(false);
        var chest = RoundButton(top, "ChestButton", "art/hud/chest", new Vector2(1f, 1f), new Vector2(-100f, -630f), 150f,
            () => Debug.Log("The daily quest's chest opens with the daily quest, which is not in the house yet."));
        ui.chestBtn = chest.gameObject;

        // The settings are built after the menu, so the lambda reads home.settings at the moment
        // of the tap. Copying the field into a local here would capture null.
        var settingsButton = RoundButton(top, "SettingsButton", "art/icons/gear", new Vector2(0f, 1f), new Vector2(100f, -300f), 130f, () => home.settings?.Open());
        // RoundButton tints icons white, which leaves the art unchanged; the gear is tinted lilac
        // afterwards. The lookup depends on the child name "Icon" set in RoundButton, so renaming
        // it there breaks this line.
        settingsButton.Find("Icon")!.GetComponent<Image>()!.color = Color.Hex("#B78AE0");
        // Passes no room, so the switcher decides which room's sheet opens. The sheets' close
        // buttons, by contrast, name their room.
        RoundButton(top, "RoomSettingsButton", "art/hud/roller", new Vector2(0f, 1f), new Vector2(100f, -450f), 130f, () => switcher.ActiveRoomSettings(true), click: false);

        // Hangs from the canvas root and not from the top group, because a banner at the top
        // should not push down what is anchored to the bottom.
        var game = RoundButton(root, "MiniGamesButton", "art/hud/gamepad", new Vector2(1f, 0f), new Vector2(-100f, 470f), 160f, () => switcher.ActiveMiniGames(true), click: false);
        ui.gameBtn = game.gameObject;

        // Groups the buttons that belong to the living room alone, so the switcher can show or
        // hide them through a single object.
        var living = RectTransform.Create("LivingroomUIObjects", root);
        living.Stretch();
        switcher.livingroomUIObjects = living.gameObject;
        // SwitchRoom takes the room's name as text. Using nameof ties that text to the enum
        // member, so a rename is caught by the compiler instead of failing on a tap.
        RoundButton(living, "MusicRoomButton", "art/hud/note", new Vector2(0f, 0f), new Vector2(100f, 470f), 140f, () => switcher.SwitchRoom(nameof(RoomType.MusicRoom)));
        RoundButton(living, "WardrobeButton", "art/hud/hanger", new Vector2(0f, 0f), new Vector2(100f, 630f), 140f, () => switcher.ActiveWardrobe(true), click: false);

        // The room bar.
        var bar = Box(root, "RoomBar", PanelSprite, Color.white.WithAlpha(0.88f));
        bar.type = Image.Type.Sliced;
        bar.rectTransform.anchorMin = new Vector2(0f, 0f);
        bar.rectTransform.anchorMax = new Vector2(1f, 0f);
        bar.rectTransform.pivot = new Vector2(0.5f, 0f);
        // The anchors stretch the bar across the canvas, so the width here is a difference: -30
        // leaves 15 units free at either side. The height is a plain 270, as the vertical anchors
        // coincide.
        bar.rectTransform.sizeDelta = new Vector2(-30f, 270f);
        bar.rectTransform.anchoredPosition = new Vector2(0f, 14f);

        // Gets no icon, because this button shows the pet's mood: the three faces below go into
        // the empty icon frame.
        var livingroom = RoomButton(root, "LivingroomButton", 0, Color.Hex("#FFB8D6"), null, () => switcher.SwitchRoom(nameof(RoomType.Livingroom)));
        ui.livingroomFill = livingroom.fill;
        ui.livingroomRedMask = livingroom.redMask;
        ui.livingroomOutline = livingroom.outline;
        ui.livingroomPercentText = livingroom.percentText;
        ui.livingroomPercentAnim = livingroom.percentAnim;
        // All three faces lie on top of one another and start hidden, so the menu has to activate
        // one of them before the button shows a face.
        ui.livingroomFaceSmile = FaceIcon(livingroom.icon, "FaceSmile", "art/hud/face-smile");
        ui.livingroomFaceMid = FaceIcon(livingroom.icon, "FaceMid", "art/hud/face-mid");
        ui.livingroomFaceSad = FaceIcon(livingroom.icon, "FaceSad", "art/hud/face-sad");

        var kitchen = RoomButton(root, "KitchenButton", 1, Color.Hex("#FFD58F"), "art/icons/cupcake", () => switcher.SwitchRoom(nameof(RoomType.Kitchen)));
        ui.kitchenFill = kitchen.fill;
        ui.kitchenRedMask = kitchen.redMask;
        ui.kitchenOutline = kitchen.outline;
        ui.kitchenPercentText = kitchen.percentText;
        ui.kitchenPercentAnim = kitchen.percentAnim;

        var toilet = RoomButton(root, "ToiletButton", 2, Color.Hex("#A9DCFA"), "art/hud/toilet", () => switcher.SwitchRoom(nameof(RoomType.Toilet)));
        ui.toiletFill = toilet.fill;
        ui.toiletRedMask = toilet.redMask;
        ui.toiletOutline = toilet.outline;
        ui.toiletPercentText = toilet.percentText;
        ui.toiletPercentAnim = toilet.percentAnim;
        // The toilet is the one room whose icon image is also handed to the menu. The lookup finds
        // an image because an icon path was passed above.
        ui.toiletPercentIcon = toilet.icon.GetComponent<Image>();

        var bedroom = RoomButton(root, "BadroomButton", 3, Color.Hex("#CDBEFF"), "art/hud/bed", () => switcher.SwitchRoom(nameof(RoomType.Badroom)));
        ui.badroomFill = bedroom.fill;
        ui.badroomRedMask = bedroom.redMask;
        ui.badroomOutline = bedroom.outline;
        ui.badroomPercentText = bedroom.percentText;
        ui.badroomPercentAnim = bedroom.percentAnim;

        // The pet's words and the menu's hints.
        ui.dialogPopup = SpeechBubble(root, "SleepDialogPopup", SleepyKey, new Vector2(0f, 330f));
        ui.sickDialogPopup = SpeechBubble(root, "SickDialogPopup", SickKey, new Vector2(0f, 330f));
        // The zero position is a placeholder in the call, overwritten by the Place a few lines
        // down, which also makes this bubble smaller.
        var suggest = SpeechBubble(root, "SuggestMinigames", PlayWithMeKey, Vector2.Zero);
        var suggestRect = (RectTransform)suggest.transform;
        // The text inside is stretched with fixed margins, so it follows the new size: 420 by 240
        // leaves it 340 by 126.
        Place(suggestRect, new Vector2(1f, 0f), new Vector2(-300f, 640f), new Vector2(420f, 240f));
        // As a child of the bubble, the hand vanishes together with it when the bubble is tapped.
        var hand = Box(suggestRect, "Hand", SvgArt.LoadSprite("art/hud/hand", 120, 120), Color.white);
        Place(hand.rectTransform, new Vector2(1f, 0f), new Vector2(60f, -110f), new Vector2(110f, 110f));
        // An angle in radians about the screen's axis; 2.6 is roughly 149 degrees.
        hand.rectTransform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2.6f);
        // Opposite signs make the hand move along a diagonal, with x and y swinging 14 units in
        // contrary directions.
        hand.gameObject.AddComponent<Bobbing>().amplitude = new Vector2(14f, -14f);
        ui.suggestMinigames = suggest;

        // The screen transition: a soft curtain over the whole screen.
        var cover = Box(root, "Transition", SvgArt.LoadSprite("art/hud/cover", 200, 200), Color.white);
        cover.rectTransform.Stretch();
        var coverGroup = cover.gameObject.AddComponent<CanvasGroup>();
        coverGroup.alpha = 0f;
        // The curtain stretches over all the buttons, so without this it would swallow their taps
        // even while fully transparent.
        coverGroup.blocksRaycasts = false;
        // Sits on the canvas object and not on the curtain, so the paths inside its animations
        // start from the canvas.
        var animator = canvas.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load("anim/ui/MainMenu");
        ui.menuAnim = animator;
    }

    /// <summary>A screen-wide group for the pieces along the top, listed with the advertising's shifting so they move below a banner.</summary>
    static RectTransform TopGroup(RectTransform root, HomeSceneParts home)
    {
        // Each canvas that needs one gets its own group, stretched over the whole canvas so that
        // children can anchor to its corners as they would to the root.
        var top = RectTransform.Create("Top", root);
        top.Stretch();
        // In a scene without advertising or without the shifting component nothing is listed, and
        // the group simply stays where it is.
        home.adsController?.uIShiftingComponent?.itemsToShift.Add(top);
        return top;
    }

    /// <summary>
    /// The borders keep the round ends undistorted when the pill is widened. They take 76 of the
    /// 160 units across and 76 of the 80 in height, so users of this sprite set the Sliced type.
    /// </summary>
    static Sprite PillSprite => SvgArt.LoadSprite("art/hud/pill", 160, 80, 100f, border: new Vector4(38f, 38f, 38f, 38f))!;

    /// <summary>
    /// Returns the number's label alone, since the pill and the icon do not change afterwards. The
    /// count reads 0 until PlayerMoneyUI writes to it.
    /// </summary>
    static Label Counter(RectTransform root, string name, string icon, Vector2 position)
    {
        var pill = Box(root, name, PillSprite, Color.white.WithAlpha(0.95f));
        pill.type = Image.Type.Sliced;
        Place(pill.rectTransform, new Vector2(1f, 1f), position, new Vector2(230f, 80f));
        var picture = Box(pill.rectTransform, "Icon", SvgArt.LoadSprite(icon, 96, 96), Color.white);
        Place(picture.rectTransform, new Vector2(0f, 0.5f), new Vector2(10f, 4f), new Vector2(96f, 96f));
        var label = Text(pill.rectTransform, "Count", "0", 44f, Ink, TextAnchor.MiddleCenter, bold: true);
        label.rectTransform.Stretch();
        // The wide left margin keeps the centred number clear of the icon; with 14 units off the
        // right, 152 of the pill's 230 remain for digits.
        label.rectTransform.offsetMin = new Vector2(64f, 0f);
        label.rectTransform.offsetMax = new Vector2(-14f, 4f);
        return label;
    }

    /// <summary>
    /// A round white button with an icon that clicks, squashes and runs <paramref name="onClick"/>.
    /// Buttons whose action clicks by itself (the room switcher's panels) do not click twice.
    /// </summary>
    static RectTransform RoundButton(RectTransform parent, string name, string icon, Vector2 anchor, Vector2 position, float size, Action onClick, bool click = true)
    {
        var back = Box(parent, name, SvgArt.LoadSprite("art/hud/round", 200, 200), Color.white);
        Place(back.rectTransform, anchor, position, new Vector2(size, size));
        var picture = Box(back.rectTransform, "Icon", SvgArt.LoadSprite(icon, 144, 144), Color.white);
        // The icon takes 68 percent of the disc, so a button of 150 gets a picture of 102.
        Place(picture.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(size * 0.68f, size * 0.68f));
        var button = back.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        var rt = back.rectTransform;
        // Sound and squash come before the action, so the tap is answered even when the action
        // hides the menu at once.
        button.onClick.AddListener(() =>
        {
            if (click) ShellObjects.Click();
            Squash(rt);
            onClick();
        });
        return rt;
    }

    /// <summary>
    /// Gives a tapped button a short springy bounce, shared by the round buttons and the room bar.
    /// </summary>
    static void Squash(RectTransform rt)
    {
        // Stops a bounce still running from an earlier tap, so two tweens do not pull at the same
        // scale.
        Tween.Kill(rt);
        // Wider by 14 percent and lower by 12, which keeps the area almost equal (1.14 times 0.88
        // is about 1.003). The tween then returns to 1, overshooting slightly because of OutBack.
        rt.localScale = new Vector3(1.14f, 0.88f, 1f);
        Tween.Scale(rt, 1f, 0.35f, Ease.OutBack);
    }

    /// <summary>
    /// A room button of the bottom bar: a white disc that fills from below in the room's colour as
    /// its need is met, an icon, a red ring when the need is urgent, a golden ring for the room
    /// the pet is in, and a little label that pops up with the percentage.
    /// </summary>
    static RoomButtonParts RoomButton(RectTransform root, string name, int index, Color fillColour, string? icon, Action onClick)
    {
        var parts = new RoomButtonParts();
        // Places the buttons in slots of 270 units with each button at the middle of its slot:
        // indexes 0 to 3 give 135, 405, 675 and 945, four slots filling 1080 units.
        float x = 135f + index * 270f;
        var holder = RectTransform.Create(name, root);
        Place(holder, new Vector2(0f, 0f), new Vector2(x, 150f), new Vector2(212f, 212f));

        // Created before the disc so that it lies behind it. The ring is 246 across and the disc
        // 212, so 17 units of it show all round.
        var outline = Box(holder, "Outline", SvgArt.LoadSprite("art/hud/ring", 240, 240), Color.white);
        Place(outline.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(246f, 246f));
        // At 25 degrees a second the ring needs 14.4 seconds for a full turn.
        outline.gameObject.AddComponent<Spinner>().degreesPerSecond = new Vector3(0f, 0f, 25f);
        outline.gameObject.SetActive(false);
        parts.outline = outline.gameObject;

        var back = Box(holder, "Button", SvgArt.LoadSprite("art/hud/round", 200, 200), Color.white);
        back.rectTransform.Stretch();
        var fill = Box(back.rectTransform, "Fill", SvgArt.LoadSprite("art/hud/disc", 200, 200), fillColour);
        fill.rectTransform.Stretch();
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Vertical;
        fill.fillOrigin = 0;
        // Starts full, meaning a met need, until the menu writes the real value.
        fill.fillAmount = 1f;
        parts.fill = fill;
        // Created even without an icon, so that pictures added later by the caller still end up
        // under the gloss and the red mask, which are made after it.
        var iconRect = RectTransform.Create("Icon", back.rectTransform);
        Place(iconRect, new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(132f, 132f));
        if (icon is not null)
        {
            var picture = iconRect.gameObject.AddComponent<Image>();
            picture.sprite = SvgArt.LoadSprite(icon, 132, 132);
        }
        parts.icon = iconRect;
        var gloss = Box(back.rectTransform, "Gloss", SvgArt.LoadSprite("art/hud/gloss", 200, 200), Color.white);
        gloss.rectTransform.Stretch();
        var red = Box(back.rectTransform, "RedMask", SvgArt.LoadSprite("art/hud/red-mask", 200, 200), Color.white);
        red.rectTransform.Stretch();
        red.gameObject.AddComponent<Pulse>();
        // The pulse is part of the hidden object; activating redMask shows the ring and its
        // pulsing together.
        red.gameObject.SetActive(false);
        parts.redMask = red.gameObject;

        var button = back.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        // The whole holder is squashed, not just the disc that takes the tap, so the golden ring
        // and the percentage label bounce along.
        var rt = holder;
        button.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            Squash(rt);
            onClick();
        });

        var pill = Box(holder, "Percent", PillSprite, Color.white);
        pill.type = Image.Type.Sliced;
        Place(pill.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, 46f), new Vector2(170f, 76f));
        var pillGroup = pill.gameObject.AddComponent<CanvasGroup>();
        // Invisible through its alpha and not by deactivation, because the Animation on this same
        // object has to be able to run and fade it in.
        pillGroup.alpha = 0f;
        // The label rises above the button, and this lets taps pass through it to whatever lies
        // beneath.
        pillGroup.blocksRaycasts = false;
        var label = Text(pill.rectTransform, "Text", "100%", 44f, Ink, TextAnchor.MiddleCenter, bold: true);
        label.rectTransform.Stretch();
        label.rectTransform.offsetMin = new Vector2(0f, 6f);
        parts.percentText = label;
        var anim = pill.gameObject.AddComponent<Animation>();
        // Keeps the label from popping up by itself as soon as the menu is built; a clip has to be
        // started by name.
        anim.playAutomatically = false;
        // The clip names come from the constants of MainMenuUI, so each also has to match a file
        // under anim/ui. The null-forgiving mark on the load checks nothing at run time.
        foreach (var clip in new[] { MainMenuUI.ShowButtonPercent, MainMenuUI.ShowButtonPercentShown, MainMenuUI.ShowButtonPercentHide })
            anim.clips.Add(AnimationClip.Load("anim/ui/" + clip)!);
        parts.percentAnim = anim;
        return parts;
    }

    /// <summary>
    /// Stretches a face over the icon frame and leaves it hidden. The returned object is what the
    /// menu switches on and off.
    /// </summary>
    static GameObject FaceIcon(RectTransform icon, string name, string art)
    {
        var face = Box(icon, name, SvgArt.LoadSprite(art, 132, 132), Color.white);
        face.rectTransform.Stretch();
        face.gameObject.SetActive(false);
        return face.gameObject;
    }

    /// <summary>A speech bubble of the pet's, hidden; a tap on it puts it away.</summary>
    static GameObject SpeechBubble(RectTransform root, string name, string key, Vector2 position)
    {
        var bubble = Box(root, name, SvgArt.LoadSprite("art/hud/bubble", 480, 320), Color.white);
        Place(bubble.rectTransform, new Vector2(0.5f, 0.5f), position, new Vector2(620f, 300f));
        // Makes the picture itself receive taps, which the button on it needs to be pressed.
        bubble.raycastTarget = true;
        var text = LocalisedText(bubble.rectTransform, "Text", key, 46f, Ink, TextAnchor.MiddleCenter);
        text.rectTransform.Stretch();
        // The margins leave the text 540 by 186 of the bubble's 620 by 300, and the larger one at
        // the bottom sets it above the middle.
        text.rectTransform.offsetMin = new Vector2(40f, 90f);
        text.rectTransform.offsetMax = new Vector2(-40f, -24f);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        var button = bubble.gameObject.AddComponent<Button>();
        button.targetGraphic = bubble;
        var go = bubble.gameObject;
        // Only hides the bubble, so the same object can be activated again the next time the pet
        // has something to say.
        button.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            go.SetActive(false);
        });
        bubble.gameObject.AddComponent<Bobbing>();
        go.SetActive(false);
        return go;
    }

    // ---- the pop-ups ----

    static void BuildPopups(HomeSceneParts home)
    {
        // All the pop-ups share this canvas and one dimming back, and are reached afterwards
        // through the fields of MainMenuUI.
        var root = Canvas("PopupCanvas", PopupOrder).rectTransform;
        // Holds because BuildMainMenu has run; the null-forgiving marks would turn a wrong order
        // into a null reference here.
        var ui = home.mainMenuController!.mainMenuUI!;
        var controller = home.mainMenuController;

        // Made first, so the windows that follow are drawn over it. While active it catches the
        // taps meant for the menu underneath.
        var back = Box(root, "PopupBack", null, Color.Hex("#3B2D5C").WithAlpha(0.5f));
        back.rectTransform.Stretch();
        back.raycastTarget = true;
        back.gameObject.SetActive(false);
        ui.popupBack = back.gameObject;

        // "Leaving already?": the back key's last word.
        var (exit, exitWindow) = Window(root, "ExitPopup", 760f, "art/icons/heart", ShellScene.LeavingKey, ShellScene.MissYouKey);
        var stay = Button(exitWindow, "StayButton", ShellScene.StayKey, new Vector2(0.5f, 0f), new Vector2(-215f, 120f), new Vector2(400f, 130f), () =>
        {
            // The window and the dimming back are separate objects, so both are hidden; leaving
            // the back active would keep blocking the menu.
            exit.SetActive(false);
            back.gameObject.SetActive(false);
        });
        MainMenuPopupSaver(stay.gameObject);
        // Quitting goes straight to the menu controller and closes nothing itself, unlike the
        // button for staying.
        Button(exitWindow, "QuitButton", ShellScene.QuitKey, new Vector2(0.5f, 0f), new Vector2(215f, 120f), new Vector2(400f, 130f), controller.ExitGame, lilac: true);
        ui.exitPopup = exit;

        // The wheel of fortune's offer.
        var (wheel, wheelWindow) = Window(root, "RoulettePopup", 900f, "art/hud/wheel", WheelKey, WheelTextKey);
        Button(wheelWindow, "SpinButton", SpinKey, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(460f, 136f), () =>
        {
            controller.ActiveRouletteFromPopup();
            ui.ActiveRouletePopup(false);
        });
        // SwitchRow places the row for its own use; the lines below re-anchor it to the window's
        // bottom edge, 70 units up and beneath the spin button at 250.
        var remind = SwitchRow(wheelWindow, "RemindToggle", RemindKey, "art/settings/bell", 0f);
        var remindRect = (RectTransform)remind.transform;
        remindRect.anchorMin = new Vector2(0f, 0f);
        remindRect.anchorMax = new Vector2(1f, 0f);
        remindRect.pivot = new Vector2(0.5f, 0f);
        remindRect.anchoredPosition = new Vector2(0f, 70f);
        // The new state of the switch is passed on as it is, so turning it on means the reminder
        // is wanted.
        remind.onValueChanged.AddListener(on =>
        {
            ShellObjects.Click();
            controller.ToggleInRouletteNotificationPopup(on);
        });
        ui.roulettePopupToggle = remind;
        // Closes through the menu's own method, as the spin button does, so the two ways out of
        // this offer end in the same call.
        CloseCross(wheelWindow, () => ui.ActiveRouletePopup(false));
        ui.roulettePopup = wheel;

        // The microphone: the question, and what to do after a refusal.
        var (mic, micWindow) = Window(root, "MicrophonePopup", 820f, "art/hud/mic", TalkKey, TalkTextKey);
        Button(micWindow, "AllowButton", AllowKey, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(460f, 136f), controller.ActiveMicrophonePermition);
        CloseCross(micWindow, () => ui.ActiveMicrophonePopup(false));
        ui.microphonePopup = mic;

        var (deny, denyWindow) = Window(root, "DenyPermissionPopup", 820f, "art/hud/mic-off", MicOffKey, MicOffTextKey);
        Button(denyWindow, "OpenSettingsButton", "Настройки", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(460f, 136f), controller.OpenGameSettings, icon: "art/icons/gear");
        // This refusal window is shown and hidden by OnDeniedPermision, with false putting it
        // away.
        CloseCross(denyWindow, () => ui.OnDeniedPermision(false));
        ui.denyPermissionPopup = deny;
    }

    // ---- the settings ----

    static void BuildSettings(HomeSceneParts home)
    {
        // Built by hand and not with ClosedCanvas, because SettingsPopup needs the raycaster as
        // well as the group.
        var canvas = Canvas("SettingsCanvas", SettingsOrder);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        var raycaster = canvas.GetComponent<GraphicRaycaster>();
        var root = canvas.rectTransform;
        var dim = Box(root, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.45f));
        dim.rectTransform.Stretch();
        // Catches taps beside the panel, so the screens underneath do not react while the settings
        // are open.
        dim.raycastTarget = true;
        var panel = Box(root, "SettingsPanel", PanelSprite, Color.white);
        panel.type = Image.Type.Sliced;
        Place(panel.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(980f, 1350f));
        var p = panel.rectTransform;
        var title = LocalisedText(p, "Title", "Настройки", 76f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(700f, 110f));
        // SettingsPanelKit fills the panel with its controls and gives back the language dropdown,
        // the one control that SettingsPopup is handed.
        var language = SettingsPanelKit.Build(p);

        var closeImage = Box(p, "CloseButton", SvgArt.LoadSprite("art/ui/close", 120, 120), Color.white);
        Place(closeImage.rectTransform, new Vector2(1f, 1f), new Vector2(-80f, -90f), new Vector2(120f, 120f));
        var close = closeImage.gameObject.AddComponent<Button>();
        close.targetGraphic = closeImage;
        var saver = closeImage.gameObject.AddComponent<BackButtonStateSaver>();
        saver.availableAtStart = true;
        // The canvas starts closed, and the saver is told the same. The back buttons and the
        // panels' crosses set this same pair of flags.
        saver.menuClosed = true;

        var settings = canvas.gameObject.AddComponent<SettingsPopup>();
        settings.canvas = group;
        settings.raycaster = raycaster;
        settings.panel = p;
        settings.exitBtn = saver;
        settings.languageDropdown = language;
        // Added after the popup component exists, since the handler closes over it.
        close.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            settings.Close();
        });
        // Closes the canvas through the same call that ClosedCanvas uses, so the settings start
        // out of sight and out of reach of taps.
        CanvasesController.SetCanvas(group, raycaster, false);
        home.settings = settings;
    }

    // ---- the rooms' own canvases ----

    static void BuildRoomCanvases(HomeSceneParts home, CanvasesController canvases, RoomSwitcher switcher)
    {
        // The kitchen gets an empty canvas with no back button here; only its group is registered.
        canvases.kitchenCanvas = ClosedCanvas("KitchenCanvas", RoomCanvasOrder).group;

        var shower = ClosedCanvas("ShowerCanvas", RoomCanvasOrder);
        canvases.showerCanvas = shower.group;
        // Stands in the same left-hand column as the menu's buttons at -300 and -450, and at -620
        // it lies below both. The other rooms have their back button up beside the ribbon.
        var showerExit = BackButton(TopGroup(shower.root, home), new Vector2(100f, -620f), () => switcher.SwitchRoom(nameof(RoomType.Toilet)));
        switcher.showerExitBtn = showerExit;

        var sink = ClosedCanvas("SinkRoomCanvas", RoomCanvasOrder);
        canvases.sinkRoomCanvas = sink.group;
        var sinkTop = TopGroup(sink.root, home);
        Ribbon(sinkTop, SinkRoomKey);
        // Leads to the toilet, as do the back buttons of the shower and the health room; the music
        // room's returns to the living room, where its button is.
        switcher.sinkExitBtn = BackButton(sinkTop, new Vector2(100f, -110f), () => switcher.SwitchRoom(nameof(RoomType.Toilet)));

        var music = ClosedCanvas("MusicRoomCanvas", RoomCanvasOrder);
        canvases.musicRoomCanvas = music.group;
        var musicTop = TopGroup(music.root, home);
        Ribbon(musicTop, MusicRoomKey);
        switcher.musicRoomExitBtn = BackButton(musicTop, new Vector2(100f, -110f), () => switcher.SwitchRoom(nameof(RoomType.Livingroom)));

        var health = ClosedCanvas("HealthCareRoomCanvas", RoomCanvasOrder);
        canvases.healthCareRoomCanvas = health.group;
        var healthTop = TopGroup(health.root, home);
        Ribbon(healthTop, HealthCareKey);
        switcher.healthCareRoomExitBtn = BackButton(healthTop, new Vector2(100f, -110f), () => switcher.SwitchRoom(nameof(RoomType.Toilet)));

        // The wardrobe gets the panels' layer, so it lies over the menu instead of under it like
        // the canvases above.
        WardrobeBuilder.Build(home, canvases, switcher, PanelOrder);
    }

    /// <summary>
    /// Starting point for the room canvases, panels and sheets. The group goes to
    /// CanvasesController, through which the screen is opened later, and the root takes the
    /// content.
    /// </summary>
    static (CanvasGroup group, RectTransform root) ClosedCanvas(string name, int order)
    {
        var canvas = Canvas(name, order);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        CanvasesController.SetCanvas(group, canvas.GetComponent<GraphicRaycaster>(), false);
        return (group, canvas.rectTransform);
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
            if (click) ShellObjects.Click();
            onClick();
        });
        // Returned so that the caller can store it on the switcher, which is how the back key's
        // handling stays tied to the screen being shown.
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
        // Set 40 units right of the centre, which gives the back button at the left more room.
        Place(ribbon.rectTransform, new Vector2(0.5f, 1f), new Vector2(40f, -110f), new Vector2(640f, 110f));
        var text = LocalisedText(ribbon.rectTransform, "Title", key, 56f, Title, TextAnchor.MiddleCenter, bold: true);
        text.rectTransform.Stretch();
        // The bottom margin of 8 lifts the centred title by 4 units on the pill.
        text.rectTransform.offsetMin = new Vector2(30f, 8f);
        text.rectTransform.offsetMax = new Vector2(-30f, 0f);
    }

    // ---- the full-screen panels ----

    static void BuildPanels(CanvasesController canvases, RoomSwitcher switcher)
    {
        (canvases.mapCanvas, switcher.mapExitBtn) = Panel("MapCanvas", MapKey, "art/hud/map", () => switcher.ActiveMap(false));
        (canvases.shopCanvas, switcher.shopExitBtn) = Panel("ShopCanvas", ShopKey, "art/icons/cupcake", () => switcher.ActiveShop(false));
        (canvases.rouletteCanvas, switcher.rouletteExitBtn) = Panel("RouletteCanvas", WheelKey, "art/hud/wheel", () => switcher.ActiveRoulette(false), click: false);
        (canvases.miniGamesCanvas, switcher.miniGamesExitBtn) = Panel("MiniGamesCanvas", MiniGamesKey, "art/hud/gamepad", () => switcher.ActiveMiniGames(false), click: false);
        (canvases.purchaseCanvas, switcher.purchaseExitBtn) = Panel("PurchaseCanvas", StoreKey, "art/icons/crystal", () => switcher.ActiveIAP(false), click: false);
        (canvases.happyBirthdayCanvas, _) = Panel("HappyBirthdayCanvas", BirthdayKey, "art/icons/cupcake", () => switcher.ActiveHappyBirthday(false));

        (canvases.livingroomSettingsCanvas, switcher.gamesRoomSettingsExitBtn) = SettingsSheet("LivingroomSettingsCanvas", () => switcher.ActiveRoomSettings(false, RoomType.Livingroom));
        (canvases.kitchenRoomSettingsCanvas, switcher.kitchenRoomSettingsExitBtn) = SettingsSheet("KitchenRoomSettingsCanvas", () => switcher.ActiveRoomSettings(false, RoomType.Kitchen));
        (canvases.toiletRoomSettingsCanvas, switcher.toiletRoomSettingsExitBtn) = SettingsSheet("ToiletRoomSettingsCanvas", () => switcher.ActiveRoomSettings(false, RoomType.Toilet));
        (canvases.badroomRoomSettingsCanvas, switcher.badroomRoomSettingsExitBtn) = SettingsSheet("BadroomRoomSettingsCanvas", () => switcher.ActiveRoomSettings(false, RoomType.Badroom));

        // Each room with an interior sheet also gets its own settings controller, an object apart
        // from the sheet's canvas.
        switcher.livingroomSettings = Settings("LivingroomSettings");
        switcher.kitchenroomSettings = Settings("KitchenroomSettings");
        switcher.toiletroomSettings = Settings("ToiletroomSettings");
        switcher.badroomroomSettings = Settings("BadroomroomSettings");
    }

    /// <summary>
    /// The controller is returned without any further set-up; the name serves to tell the objects
    /// apart in the scene.
    /// </summary>
    static RoomUIController Settings(string name) => new GameObject(name).AddComponent<RoomUIController>();

    /// <summary>A full-screen panel over the dimmed house: its name, its picture and a close cross the back key presses.</summary>
    static (CanvasGroup, BackButtonStateSaver) Panel(string name, string titleKey, string picture, Action close, bool click = true)
    {
        var (group, root) = ClosedCanvas(name, PanelOrder);
        var dim = Box(root, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.45f));
        dim.rectTransform.Stretch();
        // Without this, taps outside the window would go through the dimming to the menu's
        // buttons.
        dim.raycastTarget = true;
        var window = Box(root, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(960f, 1300f));
        var w = window.rectTransform;
        var title = LocalisedText(w, "Title", titleKey, 76f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(720f, 110f));
        // Shares its centre with the picture and is made before it, so it glows from behind. The
        // picture bobs while the halo stays still.
        var halo = Box(w, "Halo", SvgArt.LoadSprite("art/ui/halo", 300, 300), Color.white);
        Place(halo.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(640f, 640f));
        var art = Box(w, "Picture", SvgArt.LoadSprite(picture, 400, 400), Color.white);
        Place(art.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(400f, 400f));
        art.gameObject.AddComponent<Bobbing>();
        // The saver goes back with the group; BuildPanels keeps it on the switcher, except for the
        // birthday panel, where it is discarded.
        var saver = PanelClose(w, close, click);
        return (group, saver);
    }

    /// <summary>
    /// The cross for panels and interior sheets alike, placed at the window's top right corner. The
    /// caller's action does the closing, and click is false where that action makes the sound
    /// itself.
    /// </summary>
    static BackButtonStateSaver PanelClose(RectTransform window, Action close, bool click = true)
    {
        var image = Box(window, "CloseButton", SvgArt.LoadSprite("art/ui/close", 120, 120), Color.white);
        Place(image.rectTransform, new Vector2(1f, 1f), new Vector2(-80f, -90f), new Vector2(120f, 120f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(() =>
        {
            if (click) ShellObjects.Click();
            close();
        });
        var saver = image.gameObject.AddComponent<BackButtonStateSaver>();
        saver.availableAtStart = true;
        saver.menuClosed = true;
        return saver;
    }

    /// <summary>A room's interior settings: a sheet across the bottom of the room with its name and a close cross.</summary>
    static (CanvasGroup, BackButtonStateSaver) SettingsSheet(string name, Action close)
    {
        // Has no dimming layer, so the room stays clearly visible above the sheet while its
        // interior is being chosen.
        var (group, root) = ClosedCanvas(name, PanelOrder);
        var sheet = Box(root, "Sheet", PanelSprite, Color.white);
        sheet.type = Image.Type.Sliced;
        sheet.rectTransform.anchorMin = new Vector2(0f, 0f);
        sheet.rectTransform.anchorMax = new Vector2(1f, 0f);
        sheet.rectTransform.pivot = new Vector2(0.5f, 0f);
        // With the anchors spread from side to side, -40 leaves 20 units free at each edge, while
        // 560 is the real height.
        sheet.rectTransform.sizeDelta = new Vector2(-40f, 560f);
        sheet.rectTransform.anchoredPosition = new Vector2(0f, 20f);
        var s = sheet.rectTransform;
        var title = LocalisedText(s, "Title", InteriorKey, 70f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(700f, 100f));
        var art = Box(s, "Picture", SvgArt.LoadSprite("art/hud/roller", 240, 240), Color.white);
        Place(art.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(240f, 240f));
        art.gameObject.AddComponent<Bobbing>();
        return (group, PanelClose(s, close));
    }

    // ---- the rooms ----

    static void WireRooms(HomeSceneParts home, RoomSwitcher switcher)
    {
        (GameObject? Room, Transform? Anchor) Of(RoomType type) =>
            home.rooms.TryGetValue(type, out var room) ? (room.root, room.unicornParent) : (null, null);

        (switcher.gamingRoom, switcher.gamingRoomUnicornParent) = Of(RoomType.Livingroom);
        (switcher.kitchenRoom, switcher.kitchenRoomUnicornParent) = Of(RoomType.Kitchen);
        (switcher.toiletRoom, switcher.toiletRoomUnicornParent) = Of(RoomType.Toilet);
        (switcher.badRoom, switcher.badRoomUnicornParent) = Of(RoomType.Badroom);
        (switcher.showerRoom, switcher.showerUnicornParent) = Of(RoomType.Bathroom);
        (switcher.wardrobeRoom, switcher.wardrobeUnicornParent) = Of(RoomType.Wardrobe);
        (switcher.sinkRoom, switcher.sinkUnicornParent) = Of(RoomType.SinkRoom);
        (switcher.musicRoom, switcher.musicRoomUnicornParent) = Of(RoomType.MusicRoom);
        (switcher.healthCareRoom, switcher.healthCareRoomUnicornParent) = Of(RoomType.HealthCareRoom);
        // Known to be set, since Build throws without the pet before it gets this far.
        switcher.unicorn = home.unicorn;

        // The switcher holds this controller directly, while the toilet's is stored on home.
        var music = new GameObject("MusicRoomController").AddComponent<MusicRoomController>();
        switcher.musicRoomController = music;

        var toilet = new GameObject("ToiletController").AddComponent<ToiletController>();
        toilet.roomSwitcher = switcher;
        // The three colliders are taken from home as they are at this moment, so the rooms must
        // have set them before the interface is built.
        toilet.bathColl = home.bathColl;
        toilet.sinkCollider = home.sinkCollider;
        toilet.firstAidKitCollider = home.firstAidKitCollider;
        toilet.unicorn = home.unicorn;
        home.toiletController = toilet;

        var shower = new GameObject("ShowerRoomController").AddComponent<ShowerRoomController>();
        // Copies the reference made in BuildRoomCanvases, so the controller and the switcher work
        // on the same back button.
        shower.showerExitBtn = switcher.showerExitBtn;
        var sink = new GameObject("SinkRoomController").AddComponent<SinkRoomController>();
        // Takes the canvases controller from the switcher, which received it at the start of
        // Build, so that both act on the same set of canvases.
        sink.canvasesController = switcher.canvasesController;
        sink.sinkroomExitBtn = switcher.sinkExitBtn;
    }
}
