/*
 * Builds the daily reward, daily quest and present boxes in code, joining each controller to its
 * windows and storing the controllers and the quest screen on HomeSceneParts. Build drives the
 * private builders in order: the quest controller comes first because the reward controller and
 * the quest screen both hold a reference to it. The pop-ups share one canvas and the main menu's
 * backdrop, while the quest screen has a lower canvas of its own. References such as the menu,
 * room switcher, canvases and rooms are read once and copied, so they must be on HomeSceneParts
 * before Build runs.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Minigames.Hub;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HousePopup;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The house's daily loops: the daily reward's pop-up, the quest's reminder, chest and quest screen,
/// and the present boxes of the living room and the toilet room with their reward pop-up.
/// </summary>
public static class DailyBuilder
{
    // Above the menu's pop-ups, whose backdrop the daily pop-ups share; the quest screen sits
    // over the map that opens it and under the pop-ups it opens.
    const int QuestScreenOrder = 25;
    const int DailyPopupOrder = 31;

    /// <summary>
    /// The Russian wording is itself the key handed to the text helpers, so rewording a constant
    /// changes the key as well as the text. DailyQuestKey heads both the reminder and the quest
    /// screen, so those two change together.
    /// </summary>
    public const string DailyRewardKey = "Ежедневная награда";
    public const string TakeKey = "Забрать";
    public const string DailyQuestKey = "Ежедневное задание";
    public const string ChestOpenedKey = "Сундук открыт!";
    public const string PresentKey = "Подарок!";
    public const string PresentTextKey = "Спасибо, что посмотрел рекламу!";
    public const string PlayKey = "Играть";

    /// <summary>
    /// The same purple as HomeHud.Title, held as a separate copy; a new shade has to be set in both
    /// to keep the headings alike.
    /// </summary>
    static readonly Color Title = Color.Hex("#7A4FB5");

    public static void Build(HomeSceneParts home)
    {
        // A home without a main menu is accepted here: popupBack becomes null and is passed on as
        // null, and BuildQuest leaves out the chest's timer and animation.
        var ui = home.mainMenuController?.mainMenuUI;
        var popupBack = ui?.popupBack;
        var root = Canvas("DailyCanvas", DailyPopupOrder).rectTransform;

        // An existing container is reused and one is made only when none is set. This has to come
        // before BuildQuest and BuildQuestScreen, which both copy home.miniGamesController into
        // their components.
        home.miniGamesController ??= new GameObject("MiniGamesController").AddComponent<MiniGamesController>();
        // Loaded once, so the quest controller and the quest screen hold the same array and an
        // index means the same game in both.
        var games = MiniGameSO.LoadAll();

        var quest = BuildQuest(home, root, popupBack, games);
        BuildReward(home, root, popupBack, quest);
        BuildQuestScreen(home, quest, games);
        BuildOffer(home, root, popupBack);
    }

    // ---- the daily quest ----

    static DailyQuestController BuildQuest(HomeSceneParts home, RectTransform root, GameObject? popupBack, MiniGameSO[] games)
    {
        // The returned controller owns the quest's state for the other builders. Its windows are
        // handed over as fields, and their buttons call back into its methods rather than hiding
        // anything themselves.
        var quest = new GameObject("DailyQuestController").AddComponent<DailyQuestController>();
        quest.miniGamesContainer = home.miniGamesController;
        quest.miniGamesData = games;
        quest.dailyQuestRewardsSO = DailyQuestRewardSO.LoadAll();
        quest.popupBack = popupBack;
        home.dailyQuestController = quest;

        // The reminder: what the quest asks today.
        var (reminder, window) = Window(root, "DailyQuestPopup", 700f, "art/daily/key", DailyQuestKey, "", 180f);
        // The window's own text is left empty and this label takes its place, so the controller
        // can write the day's task through dailyQuestPopupText. Wrapping keeps a long task inside
        // the 860 units of width.
        var text = Text(window, "QuestText", "", 50f, Ink, TextAnchor.MiddleCenter);
        Place(text.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -480f), new Vector2(860f, 200f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        quest.dailyQuestPopupText = text;
        // The reminder closes only by its cross, since it has nothing to collect; the prize window
        // below gets a take button instead.
        CloseCross(window, quest.CloseReminderPopup);
        quest.dailyQuestPopup = reminder;

        // The chest's prize.
        var (prize, prizeWindow) = Window(root, "DailyQuestRewardPopup", 960f, "art/daily/chest-gold", ChestOpenedKey, "", 200f);
        // The picture is set 500 below the window's top and Prize puts the count 170 lower, at
        // -670. Both go to the controller, which needs them to show a prize that is not known at
        // build time.
        var (icon, count) = Prize(prizeWindow, -500f);
        quest.dailyQuestRewardIcon = icon;
        quest.dailyQuestRewardText = count;
        var take = Button(prizeWindow, "TakeButton", TakeKey, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(440f, 136f), quest.CloseRewardPopup);
        MainMenuPopupSaver(take.gameObject);
        quest.dailyQuestReward = prize;

        // The main menu's chest: it opens the quest's chest, counts down to midnight and wiggles while a finished quest's chest is shut.
        if (home.mainMenuController?.mainMenuUI?.chestBtn is { } chestButton)
        {
            // Everything in this block hangs from the menu's chest button. Without that button the
            // block is skipped, and dailyQuestChestTimer and dailyQuestAnim are not assigned here.
            var chest = (RectTransform)chestButton.transform;
            // Borders of 38 on a 160 by 80 sprite leave a middle of 84 by 4 to stretch, so the
            // pill can be made wider without pulling its round ends out of shape.
            var pill = Box(chest, "TimerPill", SvgArt.LoadSprite("art/hud/pill", 160, 80, 100f, border: new Vector4(38f, 38f, 38f, 38f)), Color.white.WithAlpha(0.95f));
            pill.type = Image.Type.Sliced;
            Place(pill.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, -18f), new Vector2(180f, 56f));
            var timer = Text(pill.rectTransform, "Timer", "", 34f, Ink, TextAnchor.MiddleCenter, bold: true);
            timer.rectTransform.Stretch();
            // The insets leave 164 by 54 units of the 180 by 56 pill for the digits. Best fit then
            // starts from size 34 and may go down to 22 when the time is too wide.
            timer.rectTransform.offsetMin = new Vector2(8f, 2f);
            timer.rectTransform.offsetMax = new Vector2(-8f, 0f);
            timer.resizeTextForBestFit = true;
            timer.resizeTextMinSize = 22;
            timer.resizeTextMaxSize = 34;
            quest.dailyQuestChestTimer = timer;
            // The animator goes on the icon when there is one, so the chest's picture moves and
            // the timer pill stays still and readable. On the fallback, the whole button, the pill
            // is a child of the animated object and moves with it.
            var icon2 = chest.Find("Icon");
            var animator = (icon2 ?? chest).gameObject.AddComponent<Animator>();
            animator.runtimeAnimatorController = AnimatorController.Load("anim/ui/DailyChest");
            quest.dailyQuestAnim = animator;
        }
        return quest;
    }

    /// <summary>A prize: its picture and "+N" below it, in a window.</summary>
    static (Image icon, Label count) Prize(RectTransform window, float y)
    {
        // The halo is made before the icon and at the same offset, so it is drawn behind as a
        // glow; swapping the two would cover the prize. y is measured from the window's top edge,
        // so it is negative.
        var halo = Box(window, "Halo", SvgArt.LoadSprite("art/ui/halo", 300, 300), Color.white);
        Place(halo.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(320f, 320f));
        // No sprite is set here: the caller or the controller it hands the icon to has to supply
        // one, as BuildOffer does with the crystal.
        var icon = Box(window, "PrizeIcon", null, Color.white);
        Place(icon.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(200f, 200f));
        // Only the icon bobs; the halo and the count are its siblings, not its children, and so
        // keep their places.
        icon.gameObject.AddComponent<Bobbing>();
        var count = Text(window, "PrizeCount", "+0", 84f, Color.Hex("#F0679E"), TextAnchor.MiddleCenter, bold: true);
        Place(count.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, y - 170f), new Vector2(600f, 110f));
        count.outlineWidth = 3f;
        count.outlineColor = Color.white;
        return (icon, count);
    }

    // ---- the daily reward ----

    static void BuildReward(HomeSceneParts home, RectTransform root, GameObject? popupBack, DailyQuestController quest)
    {
        // Takes the finished quest controller, which is why Build calls this after BuildQuest.
        var reward = new GameObject("DailyRewardController").AddComponent<DailyRewardController>();
        reward.dailyQuestManager = quest;
        reward.popupBack = popupBack;
        home.dailyRewardController = reward;

        var (popup, window) = Window(root, "DailyRewardPopup", 1060f, "art/daily/present", DailyRewardKey, "", 180f);
        // The view sits on the pop-up's root and holds the labels and icon, while the controller
        // holds both the pop-up and the view. New contents of this window belong in the view, and
        // opening and closing in the controller.
        var view = popup.AddComponent<DailyRewardPopupUI>();
        var day = Text(window, "Day", "", 60f, Color.Hex("#F08A5D"), TextAnchor.MiddleCenter, bold: true);
        Place(day.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -410f), new Vector2(800f, 90f));
        view.dailyRewardDayText = day;
        var (icon, count) = Prize(window, -600f);
        view.dailyRewardIcon = icon;
        view.dailyRewardText = count;
        var take = Button(window, "TakeButton", TakeKey, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(440f, 136f), reward.CloseRewardPopup);
        MainMenuPopupSaver(take.gameObject);
        reward.dailyRewardPopup = popup;
        reward.dailyRewardPopupUI = view;
    }

    // ---- the quest screen ----

    static void BuildQuestScreen(HomeSceneParts home, DailyQuestController quest, MiniGameSO[] games)
    {
        // A separate canvas is needed because one canvas has one order: at 25 the screen stays
        // under the pop-ups at 31, which can then open over it.
        var root = Canvas("DailyQuestCanvas", QuestScreenOrder).rectTransform;
        var screen = RectTransform.Create("DailyQuestScreen", root);
        screen.Stretch();
        var dim = Box(screen, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.45f));
        dim.rectTransform.Stretch();
        // The dimmed layer fills the screen and catches taps, so a touch beside the window does
        // not reach the map beneath.
        dim.raycastTarget = true;
        var window = Box(screen, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(980f, 1480f));
        var w = window.rectTransform;

        var view = screen.gameObject.AddComponent<DailyQuestUI>();
        // Copied by value of the reference: a room switcher set on home after this line would not
        // reach the screen.
        view.roomSwitcher = home.roomSwitcher;
        view.dailyQuestController = quest;
        view.miniGamesController = home.miniGamesController;
        view.miniGamesData = games;
        view.chestOpenIcon = SvgArt.LoadSprite("art/daily/chest-open", 144, 144);
        view.chestOpenWithGoldIcon = SvgArt.LoadSprite("art/daily/chest-gold", 256, 256);
        // Must be set before the loop over the days, which gives each chest this closed picture to
        // start with.
        view.chestCloseIcon = SvgArt.LoadSprite("art/hud/chest", 144, 144);

        // Clear of the close cross at the top right, in every language.
        var title = LocalisedText(w, "Title", DailyQuestKey, 70f, Title, TextAnchor.MiddleCenter, bold: true);
        // Centred at -30 and 640 wide, the title runs from 350 left of the middle to 290 right of
        // it. The window reaches 490 to the right, so 200 units stay free for the cross.
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(-30f, -110f), new Vector2(640f, 110f));

        var halo = Box(w, "Halo", SvgArt.LoadSprite("art/ui/halo", 300, 300), Color.white);
        Place(halo.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(380f, 380f));
        var icon = Box(w, "GameIcon", null, Color.white);
        Place(icon.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(250f, 250f));
        view.gameIcon = icon;

        // Starts empty and is filled through view.scoreTxt; like the reminder's text it wraps
        // within 860 units.
        var score = Text(w, "QuestText", "", 50f, Ink, TextAnchor.MiddleCenter);
        Place(score.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -600f), new Vector2(860f, 140f));
        score.horizontalOverflow = HorizontalWrapMode.Wrap;
        view.scoreTxt = score;

        var keyIcon = Box(w, "KeyIcon", SvgArt.LoadSprite("art/daily/key", 110, 110), Color.white);
        Place(keyIcon.rectTransform, new Vector2(0.5f, 1f), new Vector2(-160f, -730f), new Vector2(100f, 100f));
        var keys = Text(w, "KeyCount", "0/3", 64f, Color.Hex("#E0A526"), TextAnchor.MiddleLeft, bold: true);
        Place(keys.rectTransform, new Vector2(0.5f, 1f), new Vector2(-10f, -730f), new Vector2(200f, 100f));
        view.keyCount = keys;
        var clock = Box(w, "ClockIcon", SvgArt.LoadSprite("art/daily/clock", 90, 90), Color.white);
        Place(clock.rectTransform, new Vector2(0.5f, 1f), new Vector2(-230f, -850f), new Vector2(80f, 80f));
        // Room for the longest units of every language; a longer text shrinks rather than runs off.
        var timeLeft = Text(w, "TimeLeft", "", 52f, Soft, TextAnchor.MiddleLeft, bold: true);
        // Centred at 150 and 680 wide, the text runs from -190 to 490. That is from the right edge
        // of the clock, at -230 + 40, to the window's own edge, so widening it would cover the
        // clock or leave the window.
        Place(timeLeft.rectTransform, new Vector2(0.5f, 1f), new Vector2(150f, -850f), new Vector2(680f, 90f));
        timeLeft.resizeTextForBestFit = true;
        timeLeft.resizeTextMinSize = 32;
        timeLeft.resizeTextMaxSize = 52;
        view.timeLeftTxt = timeLeft;

        // The series' days: a slot each, lit up to the player's day, with its chest.
        const int days = DailyRewardController.DaysInSeries;
        // Three parallel arrays: index i means the same day in each, counted from zero, while the
        // names and labels count from one.
        view.dayInfoBack = new GameObject[days];
        view.dayInfoChests = new Button[days];
        view.dayInfoChestsIcons = new Image[days];
        var slotSprite = SvgArt.LoadSprite("art/daily/day-slot", 150, 175);
        for (int i = 0; i < days; i++)
        {
            // Spreads the slots evenly round the window's middle. With five days, i from 0 to 4
            // gives -352, -176, 0, 176 and 352; slots 160 wide leave gaps of 16 and fill 864
            // units. Six days would need 1040, more than the window's 980.
            float x = (i - (days - 1) / 2f) * 176f;
            var holder = RectTransform.Create("Day" + (i + 1), w);
            Place(holder, new Vector2(0.5f, 1f), new Vector2(x, -1060f), new Vector2(160f, 200f));
            var back = Box(holder, "Back", slotSprite, Color.white);
            back.rectTransform.Stretch();
            // The back is a sibling of the chest and label, so the view can show or hide it
            // without touching them.
            view.dayInfoBack[i] = back.gameObject;
            var chestImage = Box(holder, "Chest", view.chestCloseIcon, Color.white);
            Place(chestImage.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(120f, 120f));
            var button = chestImage.gameObject.AddComponent<Button>();
            button.targetGraphic = chestImage;
            // Each chest calls the same method and passes no day, so OpenChest itself has to
            // decide what may be opened.
            button.onClick.AddListener(view.OpenChest);
            view.dayInfoChests[i] = button;
            view.dayInfoChestsIcons[i] = chestImage;
            // The key is the prefix and the day's number from one, so a longer series also needs
            // texts for the added numbers.
            var label = LocalisedText(holder, "Label", DailyRewardController.DayKeyPrefix + (i + 1), 34f, Ink, TextAnchor.MiddleCenter, bold: true);
            Place(label.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(150f, 50f));
        }

        Button(w, "PlayButton", PlayKey, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(460f, 136f), view.StartMinigame);

        var closeImage = Box(w, "CloseButton", SvgArt.LoadSprite("art/ui/close", 120, 120), Color.white);
        Place(closeImage.rectTransform, new Vector2(1f, 1f), new Vector2(-80f, -90f), new Vector2(120f, 120f));
        var close = closeImage.gameObject.AddComponent<Button>();
        close.targetGraphic = closeImage;
        // The handler below hides the screen object and not its canvas, so showing
        // home.dailyQuestScreen again is enough to reopen it.
        var screenObject = screen.gameObject;
        close.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            screenObject.SetActive(false);
        });
        closeImage.gameObject.AddComponent<BackButtonStateSaver>();
        // Hidden last, once the window is complete, so the screen stays closed until something
        // activates it.
        screenObject.SetActive(false);

        // A sub-menu of the map's bottom bar.
        home.dailyQuestScreen = screenObject;
    }

    // ---- the present boxes ----

    static void BuildOffer(HomeSceneParts home, RectTransform root, GameObject? popupBack)
    {
        var offer = new GameObject("DailyOfferController").AddComponent<DailyOfferController>();
        offer.canvasesController = home.canvasesController;
        offer.popupBack = popupBack;
        home.dailyOfferController = offer;

        // A room missing from home.rooms is skipped, and the controller's fields for its box are
        // then not assigned here. The position is relative to the room's root, with y at 0 for the
        // floor.
        if (home.rooms.TryGetValue(RoomType.Livingroom, out var living))
            (offer.livingroomBox, offer.livingroomBoxAnim) = Box3D(living.root.transform, "LivingroomPresentBox", new Vector3(0.95f, 0f, 0.05f), offer);
        if (home.rooms.TryGetValue(RoomType.Toilet, out var toilet))
            (offer.toiletBox, offer.toiletBoxAnim) = Box3D(toilet.root.transform, "ToiletPresentBox", new Vector3(-1.1f, 0f, -1.1f), offer);

        var (popup, window) = Window(root, "DailyOfferRewardPopup", 1060f, "art/daily/present", PresentKey, PresentTextKey, 180f);
        var (icon, count) = Prize(window, -620f);
        icon.sprite = SvgArt.LoadSprite("art/icons/crystal", 200, 200);
        // The amount is read once, while building; changing offerRewardCristal later does not
        // change this label. It replaces the "+0" that Prize writes.
        count.text = "+" + offer.offerRewardCristal;
        var take = Button(window, "TakeButton", TakeKey, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(440f, 136f), offer.CloseRewardPopup);
        MainMenuPopupSaver(take.gameObject);
        offer.dailyOfferRewardPopup = popup;
    }

    /// <summary>A present box standing on a room's floor, hidden until a video is ready, with its jump and its tap area.</summary>
    static (GameObject, Animator) Box3D(Transform room, string name, Vector3 at, DailyOfferController offer)
    {
        var box = RoomKit.Empty(room, name, at);
        // Raised by 0.4, half the picture's width of 0.8, so a square picture stands with its
        // lower edge on the floor.
        var art = RoomKit.Picture(box.transform, "Art", "art/daily/present", new Vector3(0f, 0.4f, 0f), 0.8f, 220, order: 5);
        // The box squashes from its bottom: the picture hangs from a pivot on the floor.
        var pivot = RoomKit.Empty(box.transform, "Art", Vector3.Zero).transform;
        // The name Art passes to the pivot, so a search for it finds the pivot and not the
        // picture. Parenting with false keeps the 0.4 offset: halving the pivot's height moves the
        // picture's middle from 0.4 to 0.2 and its lower edge stays at 0.
        art.name = "Picture";
        art.transform.SetParent(pivot, false);
        var animator = box.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load("anim/ui/PresentBox");
        var tap = HomeRooms.TapArea(room, name + "TapArea", at + new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.8f, 0.5f), -0.02f);
        // The tap area is made in the room's coordinates and then moved under the box with its
        // world position kept; passing false would add the box's offset a second time. As a child
        // it is hidden and shown with the box.
        tap.transform.SetParent(box.transform, true);
        var click = box.AddComponent<ADsBoxClick>();
        click.dailyOfferController = offer;
        click.boxCollider = tap;
        // The box starts hidden with its animator, click handler and tap area already joined, so
        // showing it takes one SetActive call on the returned object.
        box.SetActive(false);
        return (box, animator);
    }
}
