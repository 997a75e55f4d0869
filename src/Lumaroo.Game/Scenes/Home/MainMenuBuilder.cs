/*
 * Builds the main menu's interface on one canvas and connects it to the house. Build puts
 * MainMenuUI and MainMenuController on the canvas, then creates the widgets and stores in
 * MainMenuUI those that change during play. Taps go to the room switcher, to the controller, or to
 * members of home looked up at the moment of the tap. The results are left in shared objects: the
 * controller in home, the canvas group in the canvases controller and the living room's buttons in
 * the switcher. Widgets are drawn in the order they are made, which is why the curtain comes last.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Menu;
using static Lumaroo.Scenes.HomeHud;
using static Lumaroo.Scenes.HouseLayers;
using static Lumaroo.Scenes.HouseTexts;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The main menu's HUD over the house: the level and money along the top, the round buttons beside
/// the house, the room bar with its four room buttons, the pet's speech bubbles and the curtain
/// between screens.
/// </summary>
public static class MainMenuBuilder
{
    /// <summary>
    /// The canvases controller and the room switcher must exist before this runs; the exclamation
    /// marks only quiet the compiler. The talk-back manager is also copied now, so it has to be set
    /// by then to reach the controller.
    /// </summary>
    public static void Build(HomeSceneParts home)
    {
        var canvases = home.canvasesController!;
        var switcher = home.roomSwitcher!;
        var canvas = Canvas("MainMenuCanvas", MainMenuOrder);
        // One group over the whole canvas lets the menu be faded or blocked as a single thing.
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        canvases.meinMenuCanvas = group;
        var root = canvas.rectTransform;

        var ui = canvas.gameObject.AddComponent<MainMenuUI>();
        var controller = canvas.gameObject.AddComponent<MainMenuController>();
        controller.mainMenuUI = ui;
        controller.roomSwitcher = switcher;
        controller.talkBackManager = home.talkBackManager;
        home.mainMenuController = controller;

        // What stands along the top makes way for an advertising banner there.
        var top = TopGroup(root, home);

        // Level and experience.
        var barBack = Box(top, "ExperienceBar", SvgArt.LoadSprite("art/hud/bar", 160, 60, 100f, border: new Vector4(30f, 30f, 30f, 30f)), Color.white);
        barBack.type = Image.Type.Sliced;
        Place(barBack.rectTransform, new Vector2(0f, 1f), new Vector2(330f, -118f), new Vector2(340f, 58f));
        var barFill = Box(barBack.rectTransform, "Fill", SvgArt.LoadSprite("art/hud/bar", 160, 60), Color.Hex("#B78AE0"));
        barFill.rectTransform.Stretch();
        // An inset of 8 on each side leaves the 340 by 58 frame visible around a 324 by 42 fill.
        barFill.rectTransform.offsetMin = new Vector2(8f, 8f);
        barFill.rectTransform.offsetMax = new Vector2(-8f, -8f);
        // A filled image is cut off at fillAmount, from 0 to 1, instead of being squeezed, so the
        // bar's rounded start keeps its shape.
        barFill.type = Image.Type.Filled;
        barFill.fillMethod = Image.FillMethod.Horizontal;
        barFill.fillAmount = 0f;
        ui.petLevelFill = barFill;
        var star = Box(top, "LevelStar", SvgArt.LoadSprite("art/hud/star-badge", 180, 180), Color.white);
        // Overlaps the bar on purpose of layout: the star reaches from 32 to 208 and the bar
        // starts at 160. Being made later, the star is drawn over the bar's left end.
        Place(star.rectTransform, new Vector2(0f, 1f), new Vector2(120f, -118f), new Vector2(176f, 176f));
        var level = Text(star.rectTransform, "Level", "1", 60f, Color.white, TextAnchor.MiddleCenter, bold: true);
        level.rectTransform.Stretch();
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
        // Starts hidden, with "x1" as a placeholder text.
        boost.gameObject.SetActive(false);

        // The coins and crystals.
        var money = new GameObject("PlayerMoney").AddComponent<PlayerMoneyUI>();
        // This object carries only the script; the two counters it updates are built directly
        // under the top group.
        money.transform.SetParent(top, false);
        money.goldTxt = Counter(top, "Coins", "art/icons/coin", new Vector2(-390f, -118f));
        money.cristalTxt = Counter(top, "Crystals", "art/icons/crystal", new Vector2(-140f, -118f));
        // The crystal count is the way into the crystal store.
        var crystalsPill = (RectTransform)money.cristalTxt.rectTransform.parent!;
        // Reaches the pill through the label's parent, so it depends on Counter putting the label
        // directly inside the pill, with the Image on the pill itself.
        var toStore = crystalsPill.gameObject.AddComponent<Button>();
        toStore.targetGraphic = crystalsPill.GetComponent<Image>();
        // The button is only hit if its picture takes part in raycasts, so this is set explicitly.
        toStore.targetGraphic!.raycastTarget = true;
        toStore.onClick.AddListener(() => switcher.ActiveIAP(true));

        // The buttons beside the house.
        var map = RoundButton(top, "ProgressMapButton", "art/hud/map", new Vector2(1f, 1f), new Vector2(-100f, -290f), 150f, () => switcher.ActiveMap(true));
        var mark = Box(map, "Notification", SvgArt.LoadSprite("art/hud/dot", 60, 60), Color.white);
        Place(mark.rectTransform, new Vector2(1f, 1f), new Vector2(-18f, -18f), new Vector2(54f, 54f));
        ui.progressmapNotification = mark.gameObject;
        var wheel = RoundButton(top, "RouletteButton", "art/hud/wheel", new Vector2(1f, 1f), new Vector2(-100f, -460f), 150f, controller.ActiveRoulette, click: false);
        ui.rouletteBtn = wheel.gameObject;
        wheel.gameObject.SetActive(false);
        // The daily quest's builder comes later and gives the chest its controller.
        var chest = RoundButton(top, "ChestButton", "art/hud/chest", new Vector2(1f, 1f), new Vector2(-100f, -630f), 150f,
            () => home.dailyQuestController?.OpenChest(), click: false);
        ui.chestBtn = chest.gameObject;

        // Settings are looked up at the tap, so they may be built after this menu. Until then a
        // tap does nothing.
        var settingsButton = RoundButton(top, "SettingsButton", "art/icons/gear", new Vector2(0f, 1f), new Vector2(100f, -300f), 130f, () => home.settings?.Open());
        // Depends on RoundButton naming its picture child "Icon".
        settingsButton.Find("Icon")!.GetComponent<Image>()!.color = Color.Hex("#B78AE0");
        RoundButton(top, "RoomSettingsButton", "art/hud/roller", new Vector2(0f, 1f), new Vector2(100f, -450f), 130f, () => switcher.ActiveRoomSettings(true), click: false);

        // Placed on the root and not in the top group, so it stays put when that group makes way
        // for a banner.
        var game = RoundButton(root, "MiniGamesButton", "art/hud/gamepad", new Vector2(1f, 0f), new Vector2(-100f, 470f), 160f, () => switcher.ActiveMiniGames(true), click: false);
        ui.gameBtn = game.gameObject;

        // A full-screen holder for the buttons that belong to the living room. The switcher can
        // show or hide them with one object, and because it is stretched, their corner anchors
        // still mean the screen's corners.
        var living = RectTransform.Create("LivingroomUIObjects", root);
        living.Stretch();
        switcher.livingroomUIObjects = living.gameObject;
        // Rooms are passed as the enum member's name, and nameof keeps that text in step if the
        // member is renamed.
        RoundButton(living, "MusicRoomButton", "art/hud/note", new Vector2(0f, 0f), new Vector2(100f, 470f), 140f, () => switcher.SwitchRoom(nameof(RoomType.MusicRoom)));
        RoundButton(living, "WardrobeButton", "art/hud/hanger", new Vector2(0f, 0f), new Vector2(100f, 630f), 140f, () => switcher.ActiveWardrobe(true), click: false);

        // The room bar.
        var bar = Box(root, "RoomBar", PanelSprite, Color.white.WithAlpha(0.88f));
        bar.type = Image.Type.Sliced;
        // Anchored to both bottom corners, so the bar follows the screen's width. The -30 leaves
        // 15 free on each side: 1050 wide on a canvas of 1080.
        bar.rectTransform.anchorMin = new Vector2(0f, 0f);
        bar.rectTransform.anchorMax = new Vector2(1f, 0f);
        bar.rectTransform.pivot = new Vector2(0.5f, 0f);
        bar.rectTransform.sizeDelta = new Vector2(-30f, 270f);
        bar.rectTransform.anchoredPosition = new Vector2(0f, 14f);

        // No picture is passed because the three faces below go into the icon instead. The number
        // is the button's place in the row, 0 to 3 across the four rooms.
        var livingroom = RoomButtonBuilder.Build(root, "LivingroomButton", 0, Color.Hex("#FFB8D6"), null, () => switcher.SwitchRoom(nameof(RoomType.Livingroom)));
        // Wire fills the MainMenuUI members through out parameters, so these must remain fields:
        // C# doesn't allow a property there.
        livingroom.Wire(out ui.livingroomFill, out ui.livingroomRedMask, out ui.livingroomOutline, out ui.livingroomPercentText, out ui.livingroomPercentAnim);
        // All three faces are created, and nothing here chooses between them.
        ui.livingroomFaceSmile = FaceIcon(livingroom.icon, "FaceSmile", "art/hud/face-smile");
        ui.livingroomFaceMid = FaceIcon(livingroom.icon, "FaceMid", "art/hud/face-mid");
        ui.livingroomFaceSad = FaceIcon(livingroom.icon, "FaceSad", "art/hud/face-sad");

        var kitchen = RoomButtonBuilder.Build(root, "KitchenButton", 1, Color.Hex("#FFD58F"), "art/icons/cupcake", () => switcher.SwitchRoom(nameof(RoomType.Kitchen)));
        kitchen.Wire(out ui.kitchenFill, out ui.kitchenRedMask, out ui.kitchenOutline, out ui.kitchenPercentText, out ui.kitchenPercentAnim);

        var toilet = RoomButtonBuilder.Build(root, "ToiletButton", 2, Color.Hex("#A9DCFA"), "art/hud/toilet", () => switcher.SwitchRoom(nameof(RoomType.Toilet)));
        toilet.Wire(out ui.toiletFill, out ui.toiletRedMask, out ui.toiletOutline, out ui.toiletPercentText, out ui.toiletPercentAnim);
        // The icon's Image is kept for this room only, so that MainMenuUI can reach the picture
        // itself.
        ui.toiletPercentIcon = toilet.icon.GetComponent<Image>();

        var bedroom = RoomButtonBuilder.Build(root, "BadroomButton", 3, Color.Hex("#CDBEFF"), "art/hud/bed", () => switcher.SwitchRoom(nameof(RoomType.Badroom)));
        bedroom.Wire(out ui.badroomFill, out ui.badroomRedMask, out ui.badroomOutline, out ui.badroomPercentText, out ui.badroomPercentAnim);

        // The pet's words and the menu's hints.
        ui.dialogPopup = SpeechBubble(root, "SleepDialogPopup", SleepyKey, new Vector2(0f, 330f));
        // Same place as the sleepy bubble, so the two would overlap if shown together.
        ui.sickDialogPopup = SpeechBubble(root, "SickDialogPopup", SickKey, new Vector2(0f, 330f));
        var suggest = SpeechBubble(root, "SuggestMinigames", PlayWithMeKey, Vector2.Zero);
        var suggestRect = (RectTransform)suggest.transform;
        // Replaces the zero position given to SpeechBubble and anchors the bubble to the bottom
        // right, above the games button.
        Place(suggestRect, new Vector2(1f, 0f), new Vector2(-300f, 640f), new Vector2(420f, 240f));
        var hand = Box(suggestRect, "Hand", SvgArt.LoadSprite("art/hud/hand", 120, 120), Color.white);
        // Under the bubble, pointing across at the games button from its left: whole on the screen as it pokes.
        Place(hand.rectTransform, new Vector2(1f, 0f), new Vector2(-140f, -50f), new Vector2(110f, 110f));
        // A quarter turn clockwise: what points up in the picture points right, towards the games
        // button. The hand's centre comes out at (-230, 470) from the screen's corner, level with
        // the button at 470.
        hand.rectTransform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        // Movement is sideways only, along the direction of pointing.
        hand.gameObject.AddComponent<Bobbing>().amplitude = new Vector2(14f, 0f);
        ui.suggestMinigames = suggest;

        // The screen transition: a soft curtain over the whole screen.
        var cover = Box(root, "Transition", SvgArt.LoadSprite("art/hud/cover", 200, 200), Color.white);
        // Made after everything else on the canvas, so it covers all of it.
        cover.rectTransform.Stretch();
        var coverGroup = cover.gameObject.AddComponent<CanvasGroup>();
        coverGroup.alpha = 0f;
        // A transparent group still catches taps, so without this the invisible curtain would
        // block the whole menu.
        coverGroup.blocksRaycasts = false;
        // Sits on the canvas and not on the curtain, so its animations can reach the objects below
        // the canvas.
        var animator = canvas.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load("anim/ui/MainMenu");
        ui.menuAnim = animator;
    }
}
