/*
 * Assembles the shared surroundings of a mini-game from its MiniGameSO: services, advertising, one
 * canvas with the top bar, and the pop-ups above it. Build creates the controller and the view
 * first, then passes them to one helper per part, which makes the objects, stores them in the
 * view's or controller's fields and connects the buttons to controller methods. The order of those
 * helper calls is also the drawing order, because later children of the canvas root cover earlier
 * ones. The pop-ups' scale and drop are static, so Build sets them before any window is made.
 * Hidden parts are created at once and switched off.
 */
using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Minigames.Hub;
using Lumaroo.Shell;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The frame every mini-game scene stands in, built one way for all of them: the services (player
/// data, sound manager, the mini-games' back key, advertising with banner and exit interstitial),
/// the top bar (exit, sound, score and best, the coin counter "Coins" with its flying coins, the
/// day's three keys), and the frame's pop-ups: continue with its clock, no energy, exit, final
/// statistics with the new-record badge and the double-coins offer, the key notice, the crystal
/// shop and the cover shown while the house loads. A game's builder calls <see cref="Build"/> first
/// and hands its driver <see cref="MinigameFrame.canvas"/>.
/// </summary>
public static class MinigameFrameKit
{
    /// <summary>
    /// Also used by MatchOneScene, which stands outside this frame but shows the same score
    /// heading.
    /// </summary>
    public const string ScoreKey = "Очки";
    public const string BestKey = "Рекорд";
    public const string NewRecordKey = "Новый рекорд!";
    public const string LevelKey = "Уровень";
    public const string FreeKey = "Бесплатно";
    public const string WatchKey = "Смотреть";
    public const string DoubleKey = "Удвоить";
    public const string AgainKey = "Ещё раз";
    public const string HomeKey = "Домой";
    public const string ExitQuestionKey = "Выйти из игры?";
    public const string StayKey = "Остаться";
    public const string QuitKey = "Выйти";
    public const string NoEnergyKey = "Нет сил на новую игру";
    public const string DrinkKey = "Выпить";
    public const string KeyFoundKey = "Ключ дня найден!";
    public const string GameOverKey = "Игра окончена";
    public const string StoreKey = "Магазин кристаллов";
    public const string StoreSoonKey = "Кристаллы скоро появятся в магазине.";

    const int FrameOrder = 40;
    /// <summary>Where the key notice stands below the screen's top, clear of the bar.</summary>
    const float KeyInfoTop = 330f;

    // A landscape screen is 1080 high: the pop-ups are made smaller and stand lower, clear of a top banner.
    static float popupScale = 1f;
    /// <summary>
    /// This and popupScale outlive a scene because they are static. Build therefore writes both for
    /// portrait too; otherwise a portrait game opened after a landscape one would inherit its
    /// smaller, lowered windows.
    /// </summary>
    static float popupDrop;

    static readonly Color Title = Color.Hex("#7A4FB5");
    /// <summary>
    /// Borders of 38 on a 160 x 80 sprite leave a stretchable middle of 84 x 4, so the rounded ends
    /// keep their shape when the pill is widened. Users must set Image.Type.Sliced for the border
    /// to count.
    /// </summary>
    static Sprite PillSprite => SvgArt.LoadSprite("art/hud/pill", 160, 80, 100f, border: new Vector4(38f, 38f, 38f, 38f))!;

    public static MinigameFrame Build(MiniGameSO definition)
    {
        if (definition.landscapeGame)
        {
            // A landscape game can be loaded straight from the house (after a potion or a video), so it turns the screen itself.
            Screen.orientation = ScreenOrientation.LandscapeLeft;
            Screen.autorotateToLandscapeLeft = true;
        }
        else Screen.orientation = ScreenOrientation.Portrait;

        // The tallest window, 1000 high, becomes 750 in landscape. On a height of 1080 and lowered
        // by 110, it runs from 275 below the top edge to 55 above the bottom edge.
        popupScale = definition.landscapeGame ? 0.75f : 1f;
        popupDrop = definition.landscapeGame ? -110f : 0f;
        // The frame is filled step by step and read by the helpers below: TopBar needs canvas, ui,
        // ads and backButtonManager, and KeyInfo needs ads. Those fields must be set before the
        // helpers are called.
        var frame = new MinigameFrame { definition = definition };
        ServiceObjects.Create();
        frame.playerData = ShellObjects.CreatePlayerData();
        frame.audioManager = ShellObjects.CreateAudioManager();
        frame.backButtonManager = new GameObject("BackButtonManager").AddComponent<MinigamesBackButtonManager>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        frame.ads = Ads();

        var canvas = Canvas("MinigameCanvas", FrameOrder);
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        // Width and height swap for landscape, so that one unit of layout keeps the same scale
        // against the turned screen.
        if (definition.landscapeGame) scaler.referenceResolution = new Vector2(Screen.PortraitHeight, Screen.PortraitWidth);
        var root = canvas.rectTransform;
        // The first child of the root, so whatever a game puts in it is drawn beneath the bar, the
        // notice and the pop-ups.
        frame.gameLayer = RectTransform.Create("GameLayer", root);
        frame.gameLayer.Stretch();

        var controller = canvas.gameObject.AddComponent<MinigameCanvasController>();
        var ui = canvas.gameObject.AddComponent<MiniGameUI>();
        frame.canvas = controller;
        frame.ui = ui;
        controller.miniGameUI = ui;
        controller.minigamesAdsController = frame.ads;
        controller.landscapeGame = definition.landscapeGame;
        var fx = canvas.gameObject.AddComponent<AudioSource>();
        fx.playOnAwake = false;
        controller.fxAudioSource = fx;
        controller.clickClip = SynthesisedSounds.Get("click");
        controller.continuePopupClip = SynthesisedSounds.Get("chime");

        // The calls from here on stack the layers from bottom to top. Moving one changes what it
        // covers: the shared backdrop must come after the bar and before the windows, and the
        // loading cover must come last.
        TopBar(frame, root);
        KeyInfo(ui, root, frame);
        ui.popupBack = Dim(root, "PopupBack", 0.5f);
        ContinuePopup(controller, ui, root);
        FinalStats(controller, ui, root);
        NoEnergyPopup(controller, ui, root);
        ExitPopup(controller, ui, root);
        Shop(controller, ui, root);
        // Made after the pop-ups, so coins in flight pass in front of an open window.
        frame.coinPool = FlyingCoins(root);
        EndgameSplash(ui, root);
        return frame;
    }

    static MinigamesAdsController Ads()
    {
        var root = new GameObject("MinigamesAdsController");
        // Switched off while the parts are added and joined, so their start-up callbacks wait for
        // SetActive(true) and find the placement number, the loading flag and the references
        // already set.
        root.SetActive(false);
        var banner = root.AddComponent<AdMobBanner>();
        var interstitial = root.AddComponent<AdMobInterstitial>();
        interstitial.interstitialNumber = AdMobInterstitialEnum.Interstitial2;
        interstitial.loadFromController = true;
        var ads = root.AddComponent<MinigamesAdsController>();
        ads.banner = banner;
        ads.interstitial = interstitial;
        ads.uIShiftingComponent = root.AddComponent<UIShiftingComponent>();
        root.SetActive(true);
        return ads;
    }

    // ---- the top bar ----

    static void TopBar(MinigameFrame frame, RectTransform root)
    {
        var controller = frame.canvas;
        var ui = frame.ui;
        // A full-width container hung from the top edge. The bar's items are its children, so
        // moving this one transform for a banner carries them all.
        var top = RectTransform.Create("TopBar", root);
        top.anchorMin = new Vector2(0f, 1f);
        top.anchorMax = new Vector2(1f, 1f);
        top.pivot = new Vector2(0.5f, 1f);
        top.sizeDelta = new Vector2(0f, 260f);
        top.anchoredPosition = Vector2.Zero;
        controller.topItemUI = top;
        // A banner at the top moves the bar below it, by the banner's own height.
        frame.ads.uIShiftingComponent?.itemsToShift.Add(top);

        var strip = Box(top, "Strip", PanelSprite, Color.white.WithAlpha(0.9f));
        strip.type = Image.Type.Sliced;
        strip.rectTransform.anchorMin = new Vector2(0f, 1f);
        strip.rectTransform.anchorMax = new Vector2(1f, 1f);
        strip.rectTransform.pivot = new Vector2(0.5f, 1f);
        // With anchors at both sides, -30 means 30 narrower than the parent, a margin of 15 on
        // either side. The strip is shorter than its container of 260.
        strip.rectTransform.sizeDelta = new Vector2(-30f, 170f);
        strip.rectTransform.anchoredPosition = new Vector2(0f, -10f);

        var exit = RoundIcon(top, "ExitButton", "art/minigames/exit", new Vector2(0f, 1f), new Vector2(95f, -95f), 130f);
        exit.onClick.AddListener(() => controller.ExitGamePopup(true));
        // The back-key manager is given the very button the player sees, so the exit has a single
        // listener, the one that opens the question.
        frame.backButtonManager.minigameUIExit = exit;

        var sound = RectTransform.Create("SoundButton", top);
        Place(sound, new Vector2(0f, 1f), new Vector2(240f, -95f), new Vector2(120f, 120f));
        var soundOn = Box(sound, "SoundOn", SvgArt.LoadSprite("art/minigames/sound-on", 120, 120), Color.white);
        soundOn.rectTransform.Stretch();
        var soundOff = Box(sound, "SoundOff", SvgArt.LoadSprite("art/minigames/sound-off", 120, 120), Color.white);
        soundOff.rectTransform.Stretch();
        // A fully transparent image over the whole 120 x 120 area takes the press, whichever of
        // the two icons is showing. It also serves as the button's target graphic.
        var soundHit = sound.gameObject.AddComponent<Image>();
        soundHit.color = Color.white.WithAlpha(0f);
        var soundButton = sound.gameObject.AddComponent<MiniGamesSoundButton>();
        soundButton.SoundONLabel = soundOn.gameObject;
        soundButton.SoundOFFLabel = soundOff.gameObject;
        var soundPress = sound.gameObject.AddComponent<Button>();
        soundPress.targetGraphic = soundHit;
        soundPress.onClick.AddListener(soundButton.SoundButtonClicked);
        frame.soundButton = soundButton;

        var scoreName = LocalisedText(top, "ScoreTitle", ScoreKey, 34f, Soft, TextAnchor.MiddleCenter, bold: true);
        Place(scoreName.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(300f, 50f));
        var score = Text(top, "Score", "0", 72f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(score.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(360f, 80f));
        ui.scoreTxt = score;
        var best = RectTransform.Create("Best", top);
        Place(best, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(360f, 44f));
        var bestName = LocalisedText(best, "BestTitle", BestKey, 32f, Soft, TextAnchor.MiddleRight);
        // The name is aligned right and ends at 20, while the value is aligned left and starts at
        // 40, both from the row's centre. The pair keeps a gap of 20 however long the number
        // grows.
        Place(bestName.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-80f, 0f), new Vector2(200f, 44f));
        var bestValue = Text(best, "BestScore", "0", 34f, Soft, TextAnchor.MiddleLeft, bold: true);
        Place(bestValue.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(125f, 0f), new Vector2(170f, 44f));
        ui.maxScoreTxt = bestValue;

        var coins = Box(top, "Coins", PillSprite, Color.white.WithAlpha(0.95f));
        coins.type = Image.Type.Sliced;
        Place(coins.rectTransform, new Vector2(1f, 1f), new Vector2(-150f, -70f), new Vector2(230f, 80f));
        var coinIcon = Box(coins.rectTransform, "Icon", SvgArt.LoadSprite("art/icons/coin", 96, 96), Color.white);
        Place(coinIcon.rectTransform, new Vector2(0f, 0.5f), new Vector2(10f, 4f), new Vector2(90f, 90f));
        var coinCount = Text(coins.rectTransform, "Count", "0", 44f, Ink, TextAnchor.MiddleCenter, bold: true);
        coinCount.rectTransform.Stretch();
        // The left inset keeps the number clear of the coin that overlaps the pill's left end; of
        // 230 there remain 230 - 64 - 14 = 152 for the digits.
        coinCount.rectTransform.offsetMin = new Vector2(64f, 0f);
        coinCount.rectTransform.offsetMax = new Vector2(-14f, 4f);
        ui.coinTxt = coinCount;

        // The day's keys: an empty slot each, the key shown in it once earned.
        var keys = new GameObject[DailyQuestKeys];
        // Centres run leftmost first, 80 apart and measured from the right edge. For three keys
        // they are -230, -150 and -70; a fourth would stand at 10, past the edge, so a larger
        // count needs a new starting offset.
        for (int i = 0; i < keys.Length; i++)
        {
            var slot = Box(top, "KeySlot" + i, SvgArt.LoadSprite("art/minigames/key-empty", 80, 80), Color.white);
            Place(slot.rectTransform, new Vector2(1f, 1f), new Vector2(-230f + i * 80f, -140f), new Vector2(70f, 70f));
            var key = Box(slot.rectTransform, "Key", SvgArt.LoadSprite("art/minigames/key", 80, 80), Color.white);
            key.rectTransform.Stretch();
            // The empty slot stays visible and its key is a hidden child. The view receives the
            // inner keys, so showing one leaves the slot's outline in place behind it.
            key.gameObject.SetActive(false);
            keys[i] = key.gameObject;
        }
        ui.keys = keys;
    }

    /// <summary>The daily quest's keys, one icon each.</summary>
    public static int DailyQuestKeys => Core.DailyQuestController._maxKeyCount;

    static void KeyInfo(MiniGameUI ui, RectTransform root, MinigameFrame frame)
    {
        var info = Box(root, "KeyInfoPopup", PillSprite, Color.white);
        info.type = Image.Type.Sliced;
        // Centred 330 below the top and 130 high, the notice runs from 265 to 395, just under the
        // bar's container of 260. It joins the items shifted by a banner, so the two keep that
        // distance.
        Place(info.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -KeyInfoTop), new Vector2(760f, 130f));
        frame.ads.uIShiftingComponent?.itemsToShift.Add(info.rectTransform);
        // The notice can appear during play, so the group lets touches on it and its children
        // through to the game beneath.
        info.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var icon = Box(info.rectTransform, "Key", SvgArt.LoadSprite("art/minigames/key", 110, 110), Color.white);
        Place(icon.rectTransform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(100f, 100f));
        var text = LocalisedText(info.rectTransform, "Text", KeyFoundKey, 46f, Title, TextAnchor.MiddleCenter, bold: true);
        text.rectTransform.Stretch();
        text.rectTransform.offsetMin = new Vector2(140f, 8f);
        text.rectTransform.offsetMax = new Vector2(-30f, 0f);
        var animator = info.gameObject.AddComponent<Animator>();
        // The object is left active here, unlike the pop-ups, and the view receives the animator
        // instead of the object; showing and hiding the notice goes through this animation
        // controller.
        animator.runtimeAnimatorController = AnimatorController.Load("anim/ui/KeyInfo");
        ui.keyInfoPopup = animator;
    }

    // ---- the pop-ups ----

    static void ContinuePopup(MinigameCanvasController controller, MiniGameUI ui, RectTransform root)
    {
        // The animator goes to the controller and the window's object to the view, so both must be
        // assigned for the pop-up to be opened and animated.
        var (popup, w, animator) = Window(root, "ContinuePopup", 900f, 940f);
        controller.continuePopupAnim = animator;
        ui.continuePopup = popup;
        var text = Text(w, "Text", "", 58f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(text.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(800f, 160f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        // The text is empty now and set through the view later, so its length is unknown here. It
        // wraps, and the font size is chosen between 36 and 58 to fit the 800 x 160 area.
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 36;
        text.resizeTextMaxSize = 58;
        ui.continuePopupText = text;

        var clock = Box(w, "Clock", SvgArt.LoadSprite("art/minigames/clock", 320, 320), Color.white);
        Place(clock.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(320f, 320f));
        var fill = Box(clock.rectTransform, "Fill", SvgArt.LoadSprite("art/minigames/ring-fill", 300, 300), Color.white);
        fill.rectTransform.Stretch();
        fill.rectTransform.offsetMin = new Vector2(18f, 18f);
        fill.rectTransform.offsetMax = new Vector2(-18f, -18f);
        // A radial fill starting at the top shows a growing or shrinking sector of the ring. At 0
        // nothing of it is drawn, which is the state before the clock runs.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillOrigin = (int)Image.Origin360.Top;
        fill.fillAmount = 0f;
        ui.timerBack = fill;
        var hand = Box(clock.rectTransform, "Hand", SvgArt.LoadSprite("art/minigames/hand", 240, 240), Color.white);
        // The hand's sprite is square and centred on the clock, so rotating its transform about
        // the middle sweeps it round the dial. The pin is added afterwards to cover the hand's
        // centre.
        Place(hand.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240f, 240f));
        controller.timerArrow = hand.rectTransform;
        var pin = Box(clock.rectTransform, "Pin", SvgArt.LoadSprite("art/minigames/pin", 40, 40), Color.white);
        Place(pin.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34f, 34f));

        var bottom = new Vector2(0.5f, 0f);
        var size = new Vector2(560f, 140f);
        // The three ways to continue share one place and size, so they would cover each other if
        // shown together. The view holds each button separately in order to switch them.
        ui.continuePopupVideoBtn = Quiet(Button(w, "VideoButton", WatchKey, bottom, new Vector2(0f, 130f), size, controller.ContinueAds, icon: "art/hud/video"), controller.ContinueAds).gameObject;
        ui.continuePopupFreeBtn = Quiet(Button(w, "FreeButton", FreeKey, bottom, new Vector2(0f, 130f), size, controller.ContinueFree, lilac: true), controller.ContinueFree).gameObject;
        // The price is read from the controller now and written into the label, so a cost changed
        // after the scene is built would not appear on the button.
        ui.continuePopupCristalBtn = CrystalButton(w, "CristalButton", bottom, new Vector2(0f, 130f), size, controller.continueCristallCost, controller.ContinueCristal).gameObject;
    }

    static void FinalStats(MinigameCanvasController controller, MiniGameUI ui, RectTransform root)
    {
        // The statistics bring their own backdrop: the view hides the shared one as they open.
        var menu = RectTransform.Create("FinalStatsMenu", root);
        // This parent is what the view switches, and the backdrop and window beneath it follow.
        // The backdrop fills the screen at full size, since the pop-up scale applies to the window
        // alone.
        menu.Stretch();
        var dim = Box(menu, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.5f));
        dim.rectTransform.Stretch();
        dim.raycastTarget = true;
        var (window, w, _) = Window(menu, "Window", 900f, 1000f);
        // Window returns its object switched off. Here the visibility belongs to the menu, so the
        // window is turned on once and stays hidden through its inactive parent; without this
        // line, opening the menu would show just the backdrop.
        window.SetActive(true);
        menu.gameObject.SetActive(false);
        ui.finalStatsMenu = menu.gameObject;
        var title = LocalisedText(w, "Title", GameOverKey, 70f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(760f, 100f));

        var newRecord = RectTransform.Create("NewScore", w);
        Place(newRecord, new Vector2(0.5f, 1f), new Vector2(0f, -195f), new Vector2(700f, 90f));
        var star = Box(newRecord, "Star", SvgArt.LoadSprite("art/minigames/record", 100, 100), Color.white);
        Place(star.rectTransform, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(86f, 86f));
        star.gameObject.AddComponent<Pulse>();
        var recordText = LocalisedText(newRecord, "Text", NewRecordKey, 52f, Color.Hex("#E0A526"), TextAnchor.MiddleCenter, bold: true);
        recordText.rectTransform.Stretch();
        recordText.rectTransform.offsetMin = new Vector2(110f, 0f);
        // Hidden until the view reports a record; the star and the text are its children and
        // appear with it.
        newRecord.gameObject.SetActive(false);
        ui.newScore = newRecord.gameObject;

        ui.finalScoreTxt = StatLine(w, "ScoreLine", ScoreKey, -300f, 64f);
        ui.newMaxScoreTxt = StatLine(w, "BestLine", BestKey, -390f, 48f);
        var level = StatLine(w, "LevelLine", LevelKey, -470f, 48f);
        ui.levelTxt = level;
        // StatLine returns the value's label, whose parent is the row holding both name and value.
        // The view gets the row so that a game without levels can hide the heading along with the
        // number.
        ui.levelTextGo = level.transform.parent!.gameObject;

        var coins = Box(w, "CoinsReward", PillSprite, Color.Hex("#FFF3D6"));
        coins.type = Image.Type.Sliced;
        Place(coins.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -570f), new Vector2(320f, 100f));
        var coinIcon = Box(coins.rectTransform, "Icon", SvgArt.LoadSprite("art/icons/coin", 96, 96), Color.white);
        Place(coinIcon.rectTransform, new Vector2(0f, 0.5f), new Vector2(14f, 4f), new Vector2(96f, 96f));
        var coinText = Text(coins.rectTransform, "Count", "0", 54f, Ink, TextAnchor.MiddleCenter, bold: true);
        coinText.rectTransform.Stretch();
        coinText.rectTransform.offsetMin = new Vector2(70f, 0f);
        ui.coinsRevardTxt = coinText;
        var doubler = Quiet(Button(w, "WatchVideoButton", DoubleKey, new Vector2(0.5f, 1f), new Vector2(0f, -690f), new Vector2(440f, 110f), controller.GetDoubleCoins, icon: "art/hud/video"), controller.GetDoubleCoins);
        // The offer starts hidden and is handed to the view, which can bring it out when doubling
        // is possible.
        doubler.gameObject.SetActive(false);
        ui.watchVideo = doubler.gameObject;

        var bottom = new Vector2(0.5f, 0f);
        // Centres at -200 and 200 with a width of 380 leave a gap of 20 between this button and
        // the next.
        Quiet(Button(w, "RestartButton", AgainKey, bottom, new Vector2(-200f, 120f), new Vector2(380f, 140f), controller.Restart, lilac: true), controller.Restart);
        Quiet(Button(w, "HomeButton", HomeKey, bottom, new Vector2(200f, 120f), new Vector2(380f, 140f), controller.ExitGame), controller.ExitGame);
    }

    /// <summary>A line of the final statistics: its localised name on the left, its value on the right; the value's label is returned.</summary>
    static Label StatLine(RectTransform window, string name, string key, float y, float size)
    {
        // The row's height follows its font: size 64 gives a row of 84, and the name is set at 0.8
        // of that size, about 51.
        var line = RectTransform.Create(name, window);
        Place(line, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(720f, size + 20f));
        var label = LocalisedText(line, "Name", key, size * 0.8f, Soft, TextAnchor.MiddleLeft, bold: true);
        label.rectTransform.Stretch();
        // In a row 720 wide, the name keeps the first 420 and the value the last 300. The value's
        // left inset of 420 must match this right inset of 300, or the two areas overlap or part.
        label.rectTransform.offsetMax = new Vector2(-300f, 0f);
        var value = Text(line, "Value", "0", size, Title, TextAnchor.MiddleRight, bold: true);
        value.rectTransform.Stretch();
        value.rectTransform.offsetMin = new Vector2(420f, 0f);
        return value;
    }

    static void NoEnergyPopup(MinigameCanvasController controller, MiniGameUI ui, RectTransform root)
    {
        var (popup, w, animator) = Window(root, "NoEnergyPopup", 900f, 700f);
        controller.noEnergyPopupAnim = animator;
        ui.noEnergyPopup = popup;
        var art = Box(w, "Picture", SvgArt.LoadSprite("art/hud/moon", 180, 180), Color.white);
        Place(art.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(170f, 170f));
        var title = LocalisedText(w, "Title", NoEnergyKey, 56f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(800f, 110f));
        // The area is 800 x 110, so a translation longer than one line breaks instead of running
        // out of the window.
        title.horizontalOverflow = HorizontalWrapMode.Wrap;
        var bottom = new Vector2(0.5f, 0f);
        var size = new Vector2(560f, 140f);
        // As in the continue pop-up, the three offers lie exactly on top of one another, and the
        // view is given each of them to choose which to show.
        ui.noEnergyPopupVideoBtn = Quiet(Button(w, "VideoButton", WatchKey, bottom, new Vector2(0f, 130f), size, controller.UseVideo, icon: "art/hud/video"), controller.UseVideo).gameObject;
        ui.noEnergyPopupPotionBtn = Quiet(Button(w, "PotionButton", DrinkKey, bottom, new Vector2(0f, 130f), size, controller.UsePotion, icon: "art/hud/potion-energy", lilac: true), controller.UsePotion).gameObject;
        ui.noEnergyPopupCristalBtn = CrystalButton(w, "CristalButton", bottom, new Vector2(0f, 130f), size, controller.energyRecoverCristallCost, controller.UseCristals).gameObject;
        // Closing goes straight to the view and not through the controller, so the click comes
        // from Cross itself.
        Cross(w, () => ui.ActiveNoEnergyPopup(false));
    }

    static void ExitPopup(MinigameCanvasController controller, MiniGameUI ui, RectTransform root)
    {
        // The animator is not handed on, as this window has no field for it in the controller; it
        // still belongs to the window object.
        var (popup, w, _) = Window(root, "ExitPopup", 900f, 560f);
        ui.exitPopup = popup;
        var title = LocalisedText(w, "Title", ExitQuestionKey, 66f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(780f, 120f));
        var bottom = new Vector2(0.5f, 0f);
        // The action is given twice because Quiet throws away the listener the kit attached and
        // adds the second one.
        var stay = Quiet(Button(w, "StayButton", StayKey, bottom, new Vector2(-200f, 130f), new Vector2(370f, 140f), () => controller.ExitGamePopup(false), lilac: true), () => controller.ExitGamePopup(false));
        // Open, the pop-up stands on the back key's stack: the key means "stay".
        stay.gameObject.AddComponent<BackButtonStateSaver>();
        Quiet(Button(w, "QuitButton", QuitKey, bottom, new Vector2(200f, 130f), new Vector2(370f, 140f), controller.ExitGame), controller.ExitGame);
    }

    static void Shop(MinigameCanvasController controller, MiniGameUI ui, RectTransform root)
    {
        // The shop brings its own backdrop and is built after the other windows, so it can open on
        // top of one of them and block it.
        var shop = RectTransform.Create("ShopIAPPopup", root);
        shop.Stretch();
        var dim = Box(shop, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.55f));
        dim.rectTransform.Stretch();
        dim.raycastTarget = true;
        var window = Box(shop, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, popupDrop), new Vector2(900f, 760f));
        // Scale goes on the window and not on the shop's root, so the backdrop still covers the
        // whole screen in landscape.
        window.rectTransform.localScale = new Vector3(popupScale, popupScale, 1f);
        var w = window.rectTransform;
        var title = LocalisedText(w, "Title", StoreKey, 66f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(-30f, -110f), new Vector2(640f, 100f));
        var art = Box(w, "Picture", SvgArt.LoadSprite("art/icons/crystal", 260, 260), Color.white);
        Place(art.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(240f, 240f));
        art.gameObject.AddComponent<Bobbing>();
        var text = LocalisedText(w, "Text", StoreSoonKey, 44f, Ink, TextAnchor.MiddleCenter);
        Place(text.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(780f, 130f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        Cross(w, controller.IapClose);
        shop.gameObject.SetActive(false);
        ui.shopIAPPopup = shop.gameObject;
    }

    static CoinToFlyPool FlyingCoins(RectTransform root)
    {
        // The coin is made as a template for the pool to work from, not as a child of the canvas.
        // The pool's parent is the stretched layer made below, which keeps the coins above the
        // windows.
        var coin = GameObject.CreateTemplate("FlyingCoin");
        var image = coin.AddComponent<Image>();
        image.sprite = SvgArt.LoadSprite("art/icons/coin", 96, 96);
        image.rectTransform.sizeDelta = new Vector2(72f, 72f);
        // A coin in flight must not catch a press meant for the button under it.
        image.raycastTarget = false;
        coin.AddComponent<CoinFlyToUI>();
        var layer = RectTransform.Create("FlyingCoins", root);
        layer.Stretch();
        var pool = layer.gameObject.AddComponent<CoinToFlyPool>();
        pool.coinToFly = coin;
        pool.parent = layer;
        return pool;
    }

    static void EndgameSplash(MiniGameUI ui, RectTransform root)
    {
        // An opaque, screen-wide cover that also takes touches, so nothing beneath can be seen or
        // pressed once it is shown. Being the last child of the root, it hides even the flying
        // coins.
        var cover = Box(root, "EndgameSplash", null, Color.Hex("#FBE9F2"));
        cover.rectTransform.Stretch();
        cover.raycastTarget = true;
        var art = Box(cover.rectTransform, "Unicorn", SvgArt.LoadSprite("art/icons/unicorn", 320, 320), Color.white);
        Place(art.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(300f, 300f));
        art.gameObject.AddComponent<Bobbing>();
        var label = LocalisedText(cover.rectTransform, "Loading", SplashScene.LoadingKey, 56f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(label.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -140f), new Vector2(800f, 90f));
        cover.gameObject.SetActive(false);
        ui.endgameSplash = cover.gameObject;
    }

    // ---- pieces ----

    static GameObject Dim(RectTransform root, string name, float alpha)
    {
        var dim = Box(root, name, null, Color.Hex("#3B2D5C").WithAlpha(alpha));
        dim.rectTransform.Stretch();
        // Stops touches from reaching the game and the bar while the backdrop is shown.
        dim.raycastTarget = true;
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }

    /// <summary>A pop-up window, switched off, that pops in when shown and can shake for a refusal.</summary>
    static (GameObject Popup, RectTransform Window, Animator Animator) Window(RectTransform root, string name, float width, float height)
    {
        var window = Box(root, name, PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        // Width and height are given before scaling. In landscape a window of 900 x 940 therefore
        // shows as 675 x 705, and the contents placed inside shrink with it, so callers use the
        // same offsets for both orientations.
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, popupDrop), new Vector2(width, height));
        window.rectTransform.localScale = new Vector3(popupScale, popupScale, 1f);
        // Presses on the window's blank parts end here and do not fall through to what lies
        // behind.
        window.raycastTarget = true;
        window.gameObject.AddComponent<CanvasGroup>();
        var open = window.gameObject.AddComponent<Animator>();
        open.runtimeAnimatorController = AnimatorController.Load("anim/ui/MinigamePopup");
        // Switched off at the end, when its components are in place. Callers fill the window while
        // it is hidden, and whoever shows it activates the returned object.
        window.gameObject.SetActive(false);
        return (window.gameObject, window.rectTransform, open);
    }

    static void Cross(RectTransform window, Action close)
    {
        var image = Box(window, "CloseButton", SvgArt.LoadSprite("art/ui/close", 120, 120), Color.white);
        Place(image.rectTransform, new Vector2(1f, 1f), new Vector2(-70f, -70f), new Vector2(110f, 110f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        // This button is built by hand and so has no sound of its own. The click is played before
        // close runs, because close may switch the window off.
        button.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            close();
        });
        // Gives the back key the same meaning as the cross while the window is open, in the way
        // the exit pop-up does with its stay button.
        image.gameObject.AddComponent<BackButtonStateSaver>();
    }

    /// <summary>A button that pays crystals: the crystal and the price, which is a number and needs no translation.</summary>
    /// <summary>A button of the kit whose action is the frame controller's own, which plays the frame's click itself.</summary>
    static Button Quiet(Button button, Action onClick)
    {
        // The kit's own listener has to go first: if it stayed, one press would run the action
        // through it and once more through the listener added below.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Assembled from plain parts instead of the kit's Button, with onClick as its sole listener.
    /// That is why callers do not wrap it in Quiet.
    /// </summary>
    static Button CrystalButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int cost, Action onClick)
    {
        var image = Box(parent, name, LilacButtonSprite, Color.white);
        image.type = Image.Type.Sliced;
        Place(image.rectTransform, anchor, position, size);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var crystal = Box(image.rectTransform, "Icon", SvgArt.LoadSprite("art/icons/crystal", 88, 88), Color.white);
        Place(crystal.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-50f, 4f), new Vector2(84f, 84f));
        // The invariant culture keeps the digits the same whatever the device's language. The
        // price starts at the button's centre and grows rightwards, while the crystal ends 8 left
        // of it.
        var price = Text(image.rectTransform, "Price", cost.ToString(System.Globalization.CultureInfo.InvariantCulture), 60f, Color.white, TextAnchor.MiddleLeft, bold: true);
        Place(price.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(60f, 4f), new Vector2(120f, 90f));
        price.outlineWidth = 2f;
        price.outlineColor = Color.Hex("#805BBF");
        button.onClick.AddListener(onClick);
        return button;
    }

    static Button RoundIcon(RectTransform parent, string name, string icon, Vector2 anchor, Vector2 position, float size)
    {
        // The sprite is requested at the size it is shown, with any fraction cut off: 130 gives
        // 130 x 130. The caller adds the listener, and no click is attached here.
        var image = Box(parent, name, SvgArt.LoadSprite(icon, (int)size, (int)size), Color.white);
        Place(image.rectTransform, anchor, position, new Vector2(size, size));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }
}
