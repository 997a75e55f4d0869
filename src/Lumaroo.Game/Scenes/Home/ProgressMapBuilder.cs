using System.Numerics;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HomeHud;
using static Lumaroo.Scenes.HouseLayers;
using static Lumaroo.Scenes.HouseTexts;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The progress map over the house: a sky with the road of level marks (one per rewarded level,
/// <see cref="ProgressMapController.MarkSpacing"/> apart from level 2 at the bottom to 60 at the top),
/// the pet's icon, the new-level pop-up, the level-up panel, and the bottom bar whose sub-menus are
/// the pet's info, the daily quest's screen and the options.
/// </summary>
public static class ProgressMapBuilder
{
    public const string NewLevelKey = "Новый уровень!";
    public const string OptionsKey = "Настройки";
    public const string PrivacyKey = "Политика конфиденциальности";
    public const string HowToPlayKey = "Как играть";
    public const string RemindQuestKey = "Напоминать о задании";

    /// <summary>The road's visible height: the screen between the title and the bottom bar.</summary>
    public const float ViewportHeight = 1560f;
    const float ViewportTop = 150f, BarHeight = 210f;
    /// <summary>How far below the top of the view a pet's mark sits once the map has scrolled to it.</summary>
    const float MarkInView = 1360f;
    public const float ContentHeight = ProgressMapController.LowLevelsScroll + ViewportHeight;

    /// <summary>Where a level's mark sits on the road's content, from its top middle.</summary>
    public static Vector2 MarkPosition(int level) =>
        new(RoadX[((level % RoadX.Length) + RoadX.Length) % RoadX.Length], -(ProgressMapController.ScrollBase - ProgressMapController.MarkSpacing * level + MarkInView));

    /// <summary>The road winds from side to side a step at a time, so the pet standing over its mark stands beside the next one.</summary>
    static readonly float[] RoadX = { -300f, -100f, 100f, 300f, 100f, -100f };

    public static void Build(HomeSceneParts home, LevelUpRewardSO[] rewards)
    {
        var canvases = home.canvasesController!;
        var switcher = home.roomSwitcher!;
        var (group, root) = ClosedCanvas("MapCanvas", PanelOrder);
        canvases.mapCanvas = group;
        var controller = group.gameObject.AddComponent<ProgressMapController>();
        var ui = group.gameObject.AddComponent<ProgressMapUI>();
        controller.progressMapUI = ui;
        controller.roomSwitcher = switcher;
        controller.levelUpRewards = rewards;
        controller.privacyPolicyUrl = PrivacyPolicySettings.Current.PrivacyPolicyUrl;
        home.progressMapController = controller;

        // The sky, the road and the meadow fill the whole screen without a gap, so while the map is
        // open the house behind it is not drawn at all.
        root.gameObject.AddComponent<ScreenCover>();

        // The sky shows only above the road and the meadow below it (the road's own view fills the rest), so the screen is filled once.
        var sky = Box(root, "Sky", null, Color.Hex("#CFEBFA"));
        sky.rectTransform.anchorMin = new Vector2(0f, 1f);
        sky.rectTransform.anchorMax = new Vector2(1f, 1f);
        sky.rectTransform.pivot = new Vector2(0.5f, 1f);
        sky.rectTransform.sizeDelta = new Vector2(0f, ViewportTop);
        sky.raycastTarget = true;
        var ground = Box(root, "Ground", null, Color.Hex("#BDE8C4"));
        ground.rectTransform.anchorMin = new Vector2(0f, 0f);
        ground.rectTransform.anchorMax = new Vector2(1f, 0f);
        ground.rectTransform.pivot = new Vector2(0.5f, 0f);
        ground.rectTransform.sizeDelta = new Vector2(0f, BarHeight);
        ground.raycastTarget = true;

        // The road.
        var view = Box(root, "Road", null, Color.Hex("#CFEBFA"));
        view.rectTransform.Stretch();
        view.rectTransform.offsetMin = new Vector2(0f, BarHeight);
        view.rectTransform.offsetMax = new Vector2(0f, -ViewportTop);
        view.raycastTarget = true;
        view.gameObject.AddComponent<RectMask2D>();
        var content = RectTransform.Create("Content", view.rectTransform);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, ContentHeight);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view.rectTransform;
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        ui.scrollViewContent = content;

        var hills = Box(content, "Meadow", null, Color.Hex("#BDE8C4"));
        hills.rectTransform.anchorMin = new Vector2(0f, 0f);
        hills.rectTransform.anchorMax = new Vector2(1f, 0f);
        hills.rectTransform.pivot = new Vector2(0.5f, 0f);
        hills.rectTransform.sizeDelta = new Vector2(0f, 420f);
        var start = Box(content, "Start", SvgArt.LoadSprite("art/icons/heart", 120, 120), Color.white);
        Place(start.rectTransform, new Vector2(0.5f, 1f), MarkPosition(1), new Vector2(110f, 110f));

        var dot = SvgArt.LoadSprite("art/levelup/step", 40, 40);
        for (int level = 1; level < 60; level++)
        {
            var a = MarkPosition(level);
            var b = MarkPosition(level + 1);
            var step = Box(content, "Step" + level, dot, Color.white);
            Place(step.rectTransform, new Vector2(0.5f, 1f), (a + b) / 2f, new Vector2(30f, 30f));
        }
        // Each kind of piece of the marks in a layer of its own, so the road draws in a few batches.
        var layers = new MarkLayers(Layer(content, "Marks"), Layer(content, "Masks"), Layer(content, "Gifts"), Layer(content, "Numbers"));
        controller.levelItemsUI = rewards.Select(r => Mark(layers, r.levelToUnlock)).ToArray();

        // The pet's icon stands at the road's start until Init lifts it over its level's mark.
        var icon = RectTransform.Create("PetIcon", content);
        Place(icon, new Vector2(0.5f, 1f), MarkPosition(1), new Vector2(150f, 150f));
        var iconBack = Box(icon, "Picture", SvgArt.LoadSprite("art/hud/round", 200, 200), Color.white);
        iconBack.rectTransform.Stretch();
        var unicorn = Box(iconBack.rectTransform, "Unicorn", SvgArt.LoadSprite("art/icons/unicorn", 140, 140), Color.white);
        Place(unicorn.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(116f, 116f));
        var jump = icon.gameObject.AddComponent<Animator>();
        jump.runtimeAnimatorController = AnimatorController.Load("anim/map/MapPetIcon");
        controller.petIcon = icon;
        controller.petJumpAmin = jump;

        // The title along the top, below a banner when one shows.
        var top = TopGroup(root, home);
        var titlePill = Box(top, "TitlePill", PillSprite, Color.white);
        titlePill.type = Image.Type.Sliced;
        Place(titlePill.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(520f, 110f));
        var mapIcon = Box(titlePill.rectTransform, "Icon", SvgArt.LoadSprite("art/hud/map", 96, 96), Color.white);
        Place(mapIcon.rectTransform, new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(86f, 86f));
        var title = LocalisedText(titlePill.rectTransform, "Title", MapKey, 62f, Title, TextAnchor.MiddleCenter, bold: true);
        title.rectTransform.Stretch();
        title.rectTransform.offsetMin = new Vector2(116f, 4f);
        title.rectTransform.offsetMax = new Vector2(-30f, 0f);

        BuildBottomBar(home, root, controller, ui, switcher);

        // The new level's pop-up, over the road but letting the bar and the marks be.
        var popup = Box(root, "NewLevelPopup", PanelSprite, Color.white);
        popup.type = Image.Type.Sliced;
        Place(popup.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(820f, 600f));
        var p = popup.rectTransform;
        var star = Box(p, "Star", SvgArt.LoadSprite("art/levelup/star", 240, 240), Color.white);
        Place(star.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(230f, 230f));
        star.gameObject.AddComponent<Bobbing>();
        ui.newLevelTxt = Text(star.rectTransform, "Level", "", 90f, Color.white, TextAnchor.MiddleCenter, bold: true);
        ui.newLevelTxt.rectTransform.Stretch();
        ui.newLevelTxt.outlineWidth = 4f;
        ui.newLevelTxt.outlineColor = Color.Hex("#C94C80");
        ui.newLevelTxt.supportRichText = true;
        var caption = LocalisedText(p, "Caption", NewLevelKey, 76f, Pink, TextAnchor.MiddleCenter, bold: true);
        Place(caption.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(760f, 120f));
        caption.outlineWidth = 3f;
        caption.outlineColor = Color.white;
        foreach (var g in popup.GetComponentsInChildren<Graphic>()) g.raycastTarget = false;
        ui.newLevelPopup = popup.gameObject;
        popup.gameObject.SetActive(false);

        var panel = LevelRewardPanelBuilder.Build(home, root, "LevelupReward", rewards, birthday: false);
        controller.levelupRewardController = panel;
        ui.newLevelReward = panel.gameObject;
    }

    sealed record MarkLayers(RectTransform Marks, RectTransform Masks, RectTransform Gifts, RectTransform Numbers);

    static RectTransform Layer(RectTransform content, string name)
    {
        var layer = RectTransform.Create(name, content);
        layer.Stretch();
        return layer;
    }

    static LevelItemUI Mark(MarkLayers layers, int level)
    {
        var at = MarkPosition(level);
        var back = Box(layers.Marks, "Level" + level, SvgArt.LoadSprite("art/levelup/mark", 128, 128), Color.white);
        Place(back.rectTransform, new Vector2(0.5f, 1f), at, new Vector2(112f, 112f));
        var mark = back.gameObject.AddComponent<LevelItemUI>();
        var button = back.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        button.onClick.AddListener(mark.ShowReward);
        mark.button = button;
        var dark = Box(layers.Masks, "DarkMask" + level, SvgArt.LoadSprite("art/levelup/mark-dark", 128, 128), Color.white);
        Place(dark.rectTransform, new Vector2(0.5f, 1f), at, new Vector2(112f, 112f));
        mark.darkMask = dark.gameObject;
        mark.levelTxt = Text(layers.Numbers, "Number" + level, "", 50f, Ink, TextAnchor.MiddleCenter, bold: true);
        Place(mark.levelTxt.rectTransform, new Vector2(0.5f, 1f), at + new Vector2(0f, 4f), new Vector2(112f, 104f));
        var gift = Box(layers.Gifts, "GiftIcon" + level, SvgArt.LoadSprite("art/daily/present", 80, 80), Color.white);
        Place(gift.rectTransform, new Vector2(0.5f, 1f), at + new Vector2(50f, 46f), new Vector2(62f, 62f));
        mark.giftIcon = gift.gameObject;
        var cake = Box(layers.Gifts, "BirthdayGiftIcon" + level, SvgArt.LoadSprite("art/icons/cupcake", 110, 110), Color.white);
        Place(cake.rectTransform, new Vector2(0.5f, 1f), at + new Vector2(-45f, 45f), new Vector2(90f, 90f));
        mark.birthdayGiftIcon = cake.gameObject;
        foreach (var g in new Graphic[] { mark.levelTxt, dark, gift, cake }) g.raycastTarget = false;
        return mark;
    }

    static void BuildBottomBar(HomeSceneParts home, RectTransform root, ProgressMapController controller, ProgressMapUI ui, RoomSwitcher switcher)
    {
        var bar = Box(root, "BotElements", PanelSprite, Color.white);
        bar.type = Image.Type.Sliced;
        bar.raycastTarget = true;
        bar.rectTransform.anchorMin = new Vector2(0f, 0f);
        bar.rectTransform.anchorMax = new Vector2(1f, 0f);
        bar.rectTransform.pivot = new Vector2(0.5f, 0f);
        bar.rectTransform.sizeDelta = new Vector2(-20f, BarHeight + 20f);
        bar.rectTransform.anchoredPosition = new Vector2(0f, -10f);
        var b = bar.rectTransform;
        var anim = bar.gameObject.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.clips.Add(AnimationClip.Load("anim/map/" + ProgressMapUI.OpenClip)!);
        anim.clips.Add(AnimationClip.Load("anim/map/" + ProgressMapUI.CloseClip)!);
        ui.botElem = bar.gameObject;
        ui.botElemAnim = anim;

        // Each button opens the bar on its own sub-menu; the sub-menus come from the builders of the pet's info and the daily quest.
        void Open(Func<GameObject?> menu)
        {
            controller.ChengeBotElem(true);
            foreach (var other in ui.botMenus)
                if (other != null) other.SetActive(false);
            menu()?.SetActive(true);
        }
        var options = BuildOptions(root, controller, ui);
        ui.petParamBtn = RoundButton(b, "PetInfoButton", "art/icons/heart", new Vector2(0.5f, 0.5f), new Vector2(-375f, 0f), 160f, () => Open(() => home.petInfoPopup), click: false).GetComponent<Button>();
        var quest = RoundButton(b, "DailyQuestButton", "art/daily/key", new Vector2(0.5f, 0.5f), new Vector2(-125f, 0f), 160f, () =>
        {
            ui.ActiveDailyQuestNotification(false);
            Open(() => home.dailyQuestScreen);
        }, click: false);
        ui.dailyQuestBtn = quest.GetComponent<Button>();
        var notice = Box(quest, "Notification", SvgArt.LoadSprite("art/hud/dot", 60, 60), Color.white);
        Place(notice.rectTransform, new Vector2(1f, 1f), new Vector2(-18f, -18f), new Vector2(54f, 54f));
        notice.raycastTarget = false;
        ui.dailyQuestNotification = notice.gameObject;
        var gear = RoundButton(b, "GameOptionsButton", "art/icons/gear", new Vector2(0.5f, 0.5f), new Vector2(125f, 0f), 160f, () => Open(() => options), click: false);
        gear.Find("Icon")!.GetComponent<Image>()!.color = Color.Hex("#B78AE0");
        ui.gameOptionsBtn = gear.GetComponent<Button>();
        var exit = RoundButton(b, "MapExitButton", "art/ui/close", new Vector2(0.5f, 0.5f), new Vector2(375f, 0f), 160f, () =>
        {
            if (controller.isBotElemOpen) controller.ChengeBotElem(false);
            switcher.ActiveMap(false);
        });
        ui.exitBtn = exit.GetComponent<Button>();
        var saver = exit.gameObject.AddComponent<BackButtonStateSaver>();
        saver.availableAtStart = true;
        saver.menuClosed = true;
        switcher.mapExitBtn = saver;
        ui.botMenus = new[] { options };
    }

    /// <summary>Once the pet's info and the daily quest's screen are built: they become the bar's sub-menus.</summary>
    public static void WireBottomBar(HomeSceneParts home)
    {
        if (home.progressMapController?.progressMapUI is not { } ui) return;
        ui.botMenus = ui.botMenus.Concat(new[] { home.petInfoPopup, home.dailyQuestScreen }.OfType<GameObject>()).ToArray();
    }

    /// <summary>The bar's options: the quest reminder, the privacy page and the tour again.</summary>
    static GameObject BuildOptions(RectTransform root, ProgressMapController controller, ProgressMapUI ui)
    {
        var window = Box(root, "GameOptions", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, BarHeight + 330f), new Vector2(960f, 640f));
        var w = window.rectTransform;
        WindowTitle(w, OptionsKey, 64f, Title, -80f, 100f);
        CloseCross(w, new Vector2(-70f, -70f), 110f, () => controller.ChengeBotElem(false));
        var toggle = SwitchRow(w, "QuestReminder", RemindQuestKey, "art/daily/key", -160f);
        toggle.onValueChanged.AddListener(controller.ChangeQuestNotification);
        ui.questNotificationToggle = toggle;
        Button(w, "PrivacyButton", PrivacyKey, new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(820f, 120f), controller.OpenPrivasityPolisy, lilac: true, click: false);
        Button(w, "HowToPlayButton", HowToPlayKey, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(820f, 120f), controller.HowToPlay, icon: "art/icons/unicorn", click: false);
        window.gameObject.SetActive(false);
        return window.gameObject;
    }
}
