/*
 * Builds the wardrobe screen as one canvas, switched off at first, and fills in the fields of the
 * scripts that run it. Build goes from back to front: a top group with ribbon, back button,
 * counters and category buttons, then the bottom panel, then the buy window, so later pieces draw
 * over earlier ones. BottomPanel and BuyPopup each return an object together with the script that
 * drives it, and Build passes both to the WardrobeController it returns. The builder settles
 * layout, wiring and which pieces start hidden; clicks go to methods of those scripts or to the
 * RoomSwitcher.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Shell;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The wardrobe's screen over its room: the back button and title, the coin and crystal counters,
/// eight category buttons down both sides of the pet, the bottom panel of the item on show, and the
/// buy window with its backdrop; with the controller wired to the pet's look and the room switcher.
/// </summary>
public static class WardrobeBuilder
{
    /// <summary>
    /// These Russian texts are the keys given to LocalisedText, not just labels. WearKey and
    /// WornKey are the defaults of BottomPanel, whose callers can pass other words.
    /// </summary>
    public const string WearKey = "Надеть";
    public const string WornKey = "Надето";
    public const string NoVideoKey = "Нет видео";
    public const string BirthdayKey = "На день рождения";
    public const string NewKey = "Новое!";
    public const string LevelKey = "Уровень";
    public const string UnlockNowKey = "Открыть сейчас за";
    public const string CoinsMissingKey = "Не хватает монет";
    public const string PayRestKey = "Доплатить";

    static readonly Color Title = Color.Hex("#7A4FB5");

    /// <summary>The category buttons, down the left side and then the right.</summary>
    static readonly (PetClothItemType Type, string Icon)[] Categories =
    {
        (PetClothItemType.Cloth, "icon-cloth"), (PetClothItemType.Hat, "icon-hat"), (PetClothItemType.Glass, "icon-glass"), (PetClothItemType.Hair, "icon-hair"),
        (PetClothItemType.Eyes, "icon-eyes"), (PetClothItemType.Horn, "icon-horn"), (PetClothItemType.Skin, "icon-skin"), (PetClothItemType.Foot, "icon-foot"),
    };

    /// <summary>
    /// Besides returning the controller, this writes into its arguments: the canvas group goes to
    /// canvases, the exit button's saver to switcher, and the top group to the banner shifting
    /// list. Those objects must therefore exist before the call, and a second call would replace
    /// the first screen's references.
    /// </summary>
    public static WardrobeController Build(HomeSceneParts home, CanvasesController canvases, RoomSwitcher switcher, int sortingOrder)
    {
        var canvas = Canvas("WardrobeCanvas", sortingOrder);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        // The screen starts switched off. The raycaster is passed along with the group so that
        // visibility and touch handling change together.
        CanvasesController.SetCanvas(group, canvas.GetComponent<GraphicRaycaster>(), false);
        canvases.wardrobeCanvas = group;
        var root = canvas.rectTransform;
        canvas.gameObject.AddComponent<WardrobeUI>();

        var controller = canvas.gameObject.AddComponent<WardrobeController>();
        controller.petCastomization = home.castomizationManager;
        controller.roomSwitcher = switcher;
        // Reuses the purchasing controller already registered in the static field and makes a new
        // object only when that field is null, so the wardrobe shares its purchases with the rest
        // of the game.
        var store = PurchasingController._instace ?? new GameObject("PurchasingController").AddComponent<PurchasingController>();
        controller.purchasingController = store;

        var top = RectTransform.Create("Top", root);
        top.Stretch();
        // Whatever is parented to this group moves as one when the list is shifted. If there is no
        // ads controller or no shifting component, the whole chain is skipped and the group simply
        // stays put.
        home.adsController?.uIShiftingComponent?.itemsToShift.Add(top);
        Ribbon(top);
        switcher.wardrobeExitBtn = BackButton(top, () => switcher.ActiveWardrobe(false));
        // The script sits on an empty child of the top group and only holds references to the two
        // labels, which are its siblings. Passing false keeps its local values on reparenting
        // instead of its world position.
        var money = new GameObject("WardrobeMoney").AddComponent<PlayerMoneyUI>();
        money.transform.SetParent(top, false);
        // Between the two columns of category buttons, under the title.
        money.goldTxt = Counter(top, "Coins", "art/icons/coin", new Vector2(-130f, -250f));
        money.cristalTxt = Counter(top, "Crystals", "art/icons/crystal", new Vector2(130f, -250f));

        var buttons = new List<WardrobeSettingsItemUI>();
        for (int i = 0; i < Categories.Length; i++)
        {
            var (type, icon) = Categories[i];
            // The first four entries go left, the next four right. For i = 5, Horn, left is false
            // and row is 1, which gives (-110, -590) from the top right corner. Both fours are
            // fixed, so a ninth entry would land on the fifth one, at the right in row 0.
            bool left = i < 4;
            int row = i % 4;
            // In the top group, so they move down with the title when a banner shows.
            buttons.Add(CategoryButton(top, type, icon, new Vector2(left ? 0f : 1f, 1f), new Vector2(left ? 110f : -110f, -400f - row * 190f), out var image));
            // The clothes button's round image, not its icon or holder, is the one the controller
            // receives as its default.
            if (type == PetClothItemType.Cloth) controller.defaultButton = image;
        }
        controller.settingItemsUI = buttons.ToArray();
        // The same art at the same size as the category buttons are built with, so putting it back
        // on a button restores its first look. Change both together.
        controller.defaultSelectedSprite = SvgArt.LoadSprite("art/hud/round", 200, 200);

        // Parented to the canvas root rather than the top group, so the panel keeps its place at
        // the bottom when a banner moves the top down.
        var (panel, bot) = BottomPanel(root);
        controller.botElement = panel;
        controller.selectingBotElementsUI = bot;

        // Built last, so the backdrop and window draw over the category buttons and the bottom
        // panel. The backdrop reference is held twice, by the controller and by the popup itself.
        var (back, popup) = BuyPopup(root);
        controller.popupBack = back;
        controller.buyPopupUI = popup;
        return controller;
    }

    // ---- the top ----

    static void Ribbon(RectTransform root)
    {
        var ribbon = Box(root, "Ribbon", Pill, Color.white.WithAlpha(0.95f));
        ribbon.type = Image.Type.Sliced;
        // Sits 40 right of the middle, which leaves more room for the back button in the left
        // corner.
        Place(ribbon.rectTransform, new Vector2(0.5f, 1f), new Vector2(40f, -110f), new Vector2(640f, 110f));
        var text = LocalisedText(ribbon.rectTransform, "Title", HouseTexts.WardrobeKey, 56f, Title, TextAnchor.MiddleCenter, bold: true);
        text.rectTransform.Stretch();
        text.rectTransform.offsetMin = new Vector2(30f, 8f);
        text.rectTransform.offsetMax = new Vector2(-30f, 0f);
    }

    /// <summary>
    /// Returns the saver rather than the button, because that is what the RoomSwitcher keeps. Its
    /// menuClosed flag starts true to agree with the screen, which Build leaves switched off.
    /// </summary>
    static BackButtonStateSaver BackButton(RectTransform root, Action onClick)
    {
        var image = Box(root, "BackButton", SvgArt.LoadSprite("art/hud/back", 130, 130), Color.white);
        Place(image.rectTransform, new Vector2(0f, 1f), new Vector2(100f, -110f), new Vector2(130f, 130f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        var saver = image.gameObject.AddComponent<BackButtonStateSaver>();
        saver.availableAtStart = true;
        saver.menuClosed = true;
        return saver;
    }

    /// <summary>
    /// A nine-slice sprite: the 38 pixel borders keep the round ends in shape while the middle
    /// stretches. Of the 160 × 80 picture only 84 × 4 is left to stretch. The ! merely quiets the
    /// nullable check, so a failed load isn't caught here.
    /// </summary>
    static Sprite Pill => SvgArt.LoadSprite("art/hud/pill", 160, 80, 100f, border: new Vector4(38f, 38f, 38f, 38f))!;

    /// <summary>
    /// Makes a pill with an icon and a number that starts at 0, and returns the number's label so
    /// the caller can hand it to whatever keeps it current. The position is measured from the
    /// middle of the parent's top edge.
    /// </summary>
    public static Label Counter(RectTransform root, string name, string icon, Vector2 position)
    {
        var pill = Box(root, name, Pill, Color.white.WithAlpha(0.95f));
        pill.type = Image.Type.Sliced;
        Place(pill.rectTransform, new Vector2(0.5f, 1f), position, new Vector2(230f, 80f));
        var picture = Box(pill.rectTransform, "Icon", SvgArt.LoadSprite(icon, 96, 96), Color.white);
        Place(picture.rectTransform, new Vector2(0f, 0.5f), new Vector2(10f, 4f), new Vector2(96f, 96f));
        var label = Text(pill.rectTransform, "Count", "0", 44f, Ink, TextAnchor.MiddleCenter, bold: true);
        label.rectTransform.Stretch();
        // The left inset leaves room for the icon, which hangs over the pill's end; the text is
        // centred in what remains, not in the whole pill.
        label.rectTransform.offsetMin = new Vector2(64f, 0f);
        label.rectTransform.offsetMax = new Vector2(-14f, 4f);
        return label;
    }

    // ---- the category buttons ----

    static WardrobeSettingsItemUI CategoryButton(RectTransform root, PetClothItemType type, string icon, Vector2 anchor, Vector2 position, out Image image)
    {
        // The empty holder carries the position, and its children stack in creation order: glow,
        // button, badge. The round image comes back through the out parameter because Build needs
        // the clothes button's one.
        var holder = RectTransform.Create("Category" + type, root);
        Place(holder, anchor, position, new Vector2(160f, 160f));
        var highlight = Box(holder, "Back", SvgArt.LoadSprite("art/ui/halo", 220, 220), Color.Hex("#FFE27F"));
        // At 210 against the button's 160, the glow shows as a ring 25 wide around it; made
        // earlier than the button, it stays behind.
        Place(highlight.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(210f, 210f));
        highlight.gameObject.SetActive(false);
        image = Box(holder, "Button", SvgArt.LoadSprite("art/hud/round", 200, 200), Color.white);
        image.rectTransform.Stretch();
        var picture = Box(image.rectTransform, "Icon", SvgArt.LoadSprite("art/wearables/" + icon, 110, 110), Color.white);
        Place(picture.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 2f), new Vector2(104f, 104f));
        var badge = Box(holder, "Badge", SvgArt.LoadSprite("art/hud/dot", 64, 64), Color.white);
        Place(badge.rectTransform, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(60f, 60f));
        var count = Text(badge.rectTransform, "Count", "0", 34f, Color.white, TextAnchor.MiddleCenter, bold: true);
        count.rectTransform.Stretch();
        // Hidden along with its number, which is its child, so turning on infoIcon is enough to
        // show both.
        badge.gameObject.SetActive(false);
        var item = holder.gameObject.AddComponent<WardrobeSettingsItemUI>();
        item.enumType = type;
        item.back = highlight.gameObject;
        item.infoIcon = badge.gameObject;
        item.infoIconCount = count;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        // The listener belongs to this button's own item, so Select knows its category from
        // enumType and no index has to be passed.
        button.onClick.AddListener(item.Select);
        return item;
    }

    // ---- the bottom panel ----

    /// <summary>The bottom panel of the item on show; the interior settings share it with their own words for using.</summary>
    internal static (GameObject, SelectingBotElementsUI) BottomPanel(RectTransform root, string useKey = WearKey, string usedKey = WornKey)
    {
        // The sheet is anchored along the whole bottom edge, so its width follows the parent:
        // sizeDelta.x of -40 makes it 40 narrower, a margin of 20 on each side, and 1080 would
        // give 1040. With the pivot at the bottom, the height of 470 grows upwards from 20 above
        // the edge.
        var sheet = Box(root, "BottomPanel", PanelSprite, Color.white);
        sheet.type = Image.Type.Sliced;
        sheet.rectTransform.anchorMin = new Vector2(0f, 0f);
        sheet.rectTransform.anchorMax = new Vector2(1f, 0f);
        sheet.rectTransform.pivot = new Vector2(0.5f, 0f);
        sheet.rectTransform.sizeDelta = new Vector2(-40f, 470f);
        sheet.rectTransform.anchoredPosition = new Vector2(0f, 20f);
        var s = sheet.rectTransform;
        var ui = sheet.gameObject.AddComponent<SelectingBotElementsUI>();

        ui.itemName = Text(s, "ItemName", "", 58f, Title, TextAnchor.MiddleCenter, bold: true);
        // Narrow enough to keep clear of the boost badge and the new mark at its corners.
        Place(ui.itemName.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(560f, 90f));
        // Long names shrink to as little as 34 to stay inside the 560 width, rather than running
        // under the corner marks.
        ui.itemName.resizeTextForBestFit = true;
        ui.itemName.resizeTextMinSize = 34;
        ui.itemName.resizeTextMaxSize = 58;

        // The arrows only call the panel's script; which item comes next is decided there.
        Arrow(s, "ArrowLeft", "art/ui/arrow-left", new Vector2(0f, 0.5f), new Vector2(100f, -10f), ui.SwapLeft);
        Arrow(s, "ArrowRight", "art/ui/arrow-right", new Vector2(1f, 0.5f), new Vector2(-100f, -10f), ui.SwapRight);

        // The buy button: a currency icon and the price (or "AD"), or a real-money price on a tag.
        var buy = Box(s, "BuyButton", ButtonSprite, Color.white);
        buy.type = Image.Type.Sliced;
        Place(buy.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(380f, 140f));
        var buyButton = buy.gameObject.AddComponent<Button>();
        buyButton.targetGraphic = buy;
        buyButton.onClick.AddListener(ui.Buy);
        ui.buyButton = buy.gameObject;
        // The four icons share one spot on the button, and the two price labels overlap as well.
        // None of them is hidden here, so the panel's script has to pick one icon and one price
        // before the button makes sense.
        ui.goldIcon = Icon(buy.rectTransform, "GoldIcon", "art/icons/coin");
        ui.cristalIcon = Icon(buy.rectTransform, "CristalIcon", "art/icons/crystal");
        ui.adIcon = Icon(buy.rectTransform, "AdIcon", "art/hud/video");
        ui.moneyIcon = Icon(buy.rectTransform, "MoneyIcon", "art/wearables/price-tag");
        ui.itemCost = PriceText(buy.rectTransform, "Cost");
        ui.itemMoneyCost = PriceText(buy.rectTransform, "MoneyCost");
        // Replaces the left inset of 120 from PriceText. A real-money price is written across the
        // tag instead of beside an icon, so it gets 326 of the button's 380 instead of 236.
        ui.itemMoneyCost.rectTransform.offsetMin = new Vector2(30f, 10f);

        var use = Box(s, "UseButton", LilacButtonSprite, Color.white);
        use.type = Image.Type.Sliced;
        // Same place and size as the buy button: the two are alternatives, and showing both would
        // stack them. The marks and the missing-video text below use this spot too.
        Place(use.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(380f, 140f));
        var useButton = use.gameObject.AddComponent<Button>();
        useButton.targetGraphic = use;
        useButton.onClick.AddListener(ui.Use);
        var useText = LocalisedText(use.rectTransform, "Text", useKey, 56f, Color.white, TextAnchor.MiddleCenter, bold: true);
        useText.rectTransform.Stretch();
        useText.rectTransform.offsetMin = new Vector2(24f, 10f);
        useText.rectTransform.offsetMax = new Vector2(-24f, -4f);
        useText.outlineWidth = 2f;
        useText.outlineColor = Color.Hex("#805BBF");
        ui.useButton = use.gameObject;
        // The check is tinted green to match its word. The cupcake is given no tint, so it keeps
        // the colours of its own picture.
        ui.usedIcon = Mark(s, "UsedIcon", "art/ui/check", usedKey, Color.Hex("#3FA77A"), Color.Hex("#3FA77A"));
        ui.toHBIcon = Mark(s, "BirthdayIcon", "art/icons/cupcake", BirthdayKey, Pink);
        var noVideo = LocalisedText(s, "VideoNotLoaded", NoVideoKey, 46f, Soft, TextAnchor.MiddleCenter, bold: true);
        Place(noVideo.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(520f, 120f));
        ui.videoNotLoadedText = noVideo.gameObject;

        // Below the buy button: the lock and the level that opens the item.
        var lockRow = RectTransform.Create("Lock", s);
        Place(lockRow, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(520f, 80f));
        var lockIcon = Box(lockRow, "Icon", SvgArt.LoadSprite("art/wearables/lock", 80, 80), Color.white);
        Place(lockIcon.rectTransform, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(70f, 70f));
        // The word is right-aligned and the number beside it left-aligned, so they meet in the
        // middle and stay together whatever the length of the translated word or the number.
        var levelWord = LocalisedText(lockRow, "LevelWord", LevelKey, 42f, Soft, TextAnchor.MiddleRight, bold: true);
        Place(levelWord.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-30f, 0f), new Vector2(240f, 70f));
        ui.unlockLevel = Text(lockRow, "Level", "1", 48f, Title, TextAnchor.MiddleLeft, bold: true);
        Place(ui.unlockLevel.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(164f, 0f), new Vector2(120f, 70f));
        ui.lockElement = lockRow.gameObject;

        // The new mark at the top left; the boost badge at the top right, or the bottom right when the item is open.
        // A pill rather than a star, so longer words for "new" fit.
        var fresh = Box(s, "NewIcon", Pill, Pink);
        fresh.type = Image.Type.Sliced;
        Place(fresh.rectTransform, new Vector2(0f, 1f), new Vector2(125f, -70f), new Vector2(190f, 70f));
        var freshText = LocalisedText(fresh.rectTransform, "Text", NewKey, 36f, Color.white, TextAnchor.MiddleCenter, bold: true);
        freshText.rectTransform.Stretch();
        freshText.rectTransform.offsetMin = new Vector2(14f, 4f);
        freshText.rectTransform.offsetMax = new Vector2(-14f, -2f);
        ui.newIcon = fresh.gameObject;
        (ui.boostXPInfoTopLeft, ui.boostXPTopLeftTxt) = Boost(s, "BoostTopLeft", new Vector2(0f, 1f), new Vector2(230f, -150f));
        (ui.boostXPInfoTotRight, ui.boostXPTotRightTxt) = Boost(s, "BoostTopRight", new Vector2(1f, 1f), new Vector2(-120f, -70f));
        (ui.boostXPInfoBotRight, ui.boostXPBotRightTxt) = Boost(s, "BoostBottomRight", new Vector2(1f, 0f), new Vector2(-120f, 70f));

        // Wired up like the other buttons but left hidden; whoever wants it turns it on through
        // ui.hideUIbtn.
        var hide = Box(s, "HideUIButton", SvgArt.LoadSprite("art/icons/star", 90, 90), Color.white);
        Place(hide.rectTransform, new Vector2(0f, 0f), new Vector2(90f, 70f), new Vector2(90f, 90f));
        hide.gameObject.AddComponent<Button>().onClick.AddListener(ui.ChengeUIVisibility);
        ui.hideUIbtn = hide.gameObject;
        hide.gameObject.SetActive(false);

        // Starts the panel with only the buy button, arrows and name. This must stay below the
        // assignments, since each entry has to exist by now. Add any new state mark to the list,
        // or it will show over the buy button before the first item is put on display.
        foreach (var o in new[] { ui.usedIcon, ui.useButton, ui.toHBIcon, ui.videoNotLoadedText, ui.newIcon, ui.boostXPInfoTopLeft, ui.boostXPInfoTotRight, ui.boostXPInfoBotRight, ui.lockElement })
            o!.SetActive(false);
        return (sheet.gameObject, ui);
    }

    /// <summary>
    /// Builds an arrow button at the given anchor; the caller passes the script method to run on a
    /// click.
    /// </summary>
    static void Arrow(RectTransform parent, string name, string art, Vector2 anchor, Vector2 position, Action onClick)
    {
        var image = Box(parent, name, SvgArt.LoadSprite(art, 130, 130), Color.white);
        Place(image.rectTransform, anchor, position, new Vector2(130f, 130f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
    }

    static GameObject Icon(RectTransform parent, string name, string art)
    {
        var icon = Box(parent, name, SvgArt.LoadSprite(art, 88, 88), Color.white);
        // The icon is 84 wide around x 78, so it ends at 120, exactly where the text area from
        // PriceText begins. Change the two together.
        Place(icon.rectTransform, new Vector2(0f, 0.5f), new Vector2(78f, 4f), new Vector2(84f, 84f));
        return icon.gameObject;
    }

    /// <summary>
    /// A price label stretched over its button, with 120 kept free on the left for the currency
    /// icon. It shrinks from 60 down to 36 for long prices, and the outline keeps white digits
    /// readable on the button.
    /// </summary>
    static Label PriceText(RectTransform parent, string name)
    {
        var label = Text(parent, name, "0", 60f, Color.white, TextAnchor.MiddleCenter, bold: true);
        label.rectTransform.Stretch();
        label.rectTransform.offsetMin = new Vector2(120f, 10f);
        label.rectTransform.offsetMax = new Vector2(-24f, -4f);
        label.outlineWidth = 2f;
        label.outlineColor = Color.Hex("#C94C80");
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 36;
        label.resizeTextMaxSize = 60;
        return label;
    }

    /// <summary>
    /// Builds an icon with a localised word under one empty holder and returns the holder, so one
    /// SetActive call switches both. With no tint given, white leaves the picture's colours
    /// unchanged.
    /// </summary>
    static GameObject Mark(RectTransform parent, string name, string art, string key, Color colour, Color? tint = null)
    {
        var mark = RectTransform.Create(name, parent);
        Place(mark, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(560f, 130f));
        var icon = Box(mark, "Icon", SvgArt.LoadSprite(art, 100, 100), tint ?? Color.white);
        Place(icon.rectTransform, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(96f, 96f));
        var text = LocalisedText(mark, "Text", key, 50f, colour, TextAnchor.MiddleLeft, bold: true);
        text.rectTransform.Stretch();
        text.rectTransform.offsetMin = new Vector2(124f, 0f);
        return mark.gameObject;
    }

    /// <summary>
    /// Returns the pill for showing and hiding, and its label for the number. BottomPanel makes
    /// three of these in different corners and stores each pair, so the script can move the badge
    /// by choosing which one to show.
    /// </summary>
    static (GameObject, Label) Boost(RectTransform parent, string name, Vector2 anchor, Vector2 position)
    {
        var pill = Box(parent, name, Pill, Color.Hex("#F3E9FF"));
        pill.type = Image.Type.Sliced;
        Place(pill.rectTransform, anchor, position, new Vector2(170f, 70f));
        var label = Text(pill.rectTransform, "Text", "x1", 38f, Color.Hex("#805BBF"), TextAnchor.MiddleCenter, bold: true);
        label.rectTransform.Stretch();
        return (pill.gameObject, label);
    }

    // ---- the buy window ----

    internal static (GameObject Back, BuyPopupUI Popup) BuyPopup(RectTransform root)
    {
        // The backdrop is a sibling of the window, not its parent, so hiding one leaves the other
        // on; both have to be switched when the popup opens or closes. It is made first to lie
        // behind the window, and takes touches so the screen below can't be pressed.
        var dim = Box(root, "PopupBack", null, Color.Hex("#3B2D5C").WithAlpha(0.55f));
        dim.rectTransform.Stretch();
        dim.raycastTarget = true;
        dim.gameObject.SetActive(false);

        var window = Box(root, "BuyPopup", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(900f, 760f));
        var w = window.rectTransform;
        var popup = window.gameObject.AddComponent<BuyPopupUI>();
        // Gives the popup its own hold on the backdrop, so it can switch it without going through
        // the controller.
        popup.popupBack = dim.gameObject;
        popup.nameTxt = Text(w, "Title", "", 66f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(popup.nameTxt.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(640f, 110f));
        popup.nameTxt.resizeTextForBestFit = true;
        popup.nameTxt.resizeTextMinSize = 40;
        popup.nameTxt.resizeTextMaxSize = 66;

        // One of two layouts that fill the same window: this one is for an item still locked by
        // level. It shares its row heights with the one below, -260, -390 and -490, so only one
        // should be on at a time.
        var locked = RectTransform.Create("LockType", w);
        locked.Stretch();
        var lockIcon = Box(locked, "Lock", SvgArt.LoadSprite("art/wearables/lock", 140, 140), Color.white);
        Place(lockIcon.rectTransform, new Vector2(0.5f, 1f), new Vector2(-230f, -260f), new Vector2(130f, 130f));
        var levelWord = LocalisedText(locked, "LevelWord", LevelKey, 50f, Soft, TextAnchor.MiddleLeft, bold: true);
        Place(levelWord.rectTransform, new Vector2(0.5f, 1f), new Vector2(50f, -260f), new Vector2(380f, 90f));
        popup.unlockTxt = Text(locked, "UnlockLevel", "1", 70f, Title, TextAnchor.MiddleRight, bold: true);
        Place(popup.unlockTxt.rectTransform, new Vector2(0.5f, 1f), new Vector2(290f, -260f), new Vector2(120f, 90f));
        var unlockWord = LocalisedText(locked, "UnlockWord", UnlockNowKey, 46f, Ink, TextAnchor.MiddleCenter);
        Place(unlockWord.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(760f, 80f));
        // Each layout gets its own crystal and price label, which is why the popup has two cost
        // fields; writing one doesn't change the other.
        popup.costUnlockTxt = CrystalPrice(locked);
        popup.lockType = locked.gameObject;

        // The second layout, for a player short of coins: the missing amount in coins on the first
        // row, then the crystal price that covers the rest. Like the first it is left on here, so
        // the popup has to choose between them.
        var noMoney = RectTransform.Create("NoMoneyType", w);
        noMoney.Stretch();
        var missWord = LocalisedText(noMoney, "MissingWord", CoinsMissingKey, 46f, Ink, TextAnchor.MiddleRight);
        Place(missWord.rectTransform, new Vector2(0.5f, 1f), new Vector2(-90f, -260f), new Vector2(520f, 90f));
        var coin = Box(noMoney, "Coin", SvgArt.LoadSprite("art/icons/coin", 90, 90), Color.white);
        Place(coin.rectTransform, new Vector2(0.5f, 1f), new Vector2(230f, -260f), new Vector2(80f, 80f));
        popup.moneyMissTxt = Text(noMoney, "MoneyMiss", "0", 60f, Title, TextAnchor.MiddleLeft, bold: true);
        Place(popup.moneyMissTxt.rectTransform, new Vector2(0.5f, 1f), new Vector2(350f, -260f), new Vector2(150f, 90f));
        var payWord = LocalisedText(noMoney, "PayWord", PayRestKey, 46f, Ink, TextAnchor.MiddleCenter);
        Place(payWord.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(760f, 80f));
        popup.costBuyTxt = CrystalPrice(noMoney);
        popup.noMoneyType = noMoney.gameObject;

        // Parented to the window rather than to either layout, so one button serves both;
        // popup.Buy has to know which layout is on show.
        var confirm = Box(w, "ConfirmButton", ButtonSprite, Color.white);
        confirm.type = Image.Type.Sliced;
        Place(confirm.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(360f, 140f));
        var confirmButton = confirm.gameObject.AddComponent<Button>();
        confirmButton.targetGraphic = confirm;
        confirmButton.onClick.AddListener(popup.Buy);
        var check = Box(confirm.rectTransform, "Icon", SvgArt.LoadSprite("art/ui/check", 96, 96), Color.white);
        Place(check.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(90f, 90f));

        var close = Box(w, "CloseButton", SvgArt.LoadSprite("art/ui/close", 120, 120), Color.white);
        Place(close.rectTransform, new Vector2(1f, 1f), new Vector2(-70f, -70f), new Vector2(110f, 110f));
        var closeButton = close.gameObject.AddComponent<Button>();
        closeButton.targetGraphic = close;
        closeButton.onClick.AddListener(popup.ClosePopup);

        // Hidden only after the wiring is finished. The window itself isn't returned, but the
        // caller can reach it as the popup's gameObject.
        window.gameObject.SetActive(false);
        return (dim.gameObject, popup);
    }

    /// <summary>A crystal and its price, in the middle of the window.</summary>
    static Label CrystalPrice(RectTransform parent)
    {
        // The crystal ends at x -12 and the price area begins at -10, so the digits start right
        // beside it. Being left-aligned, a longer price grows to the right instead of over the
        // picture.
        var crystal = Box(parent, "Crystal", SvgArt.LoadSprite("art/icons/crystal", 100, 100), Color.white);
        Place(crystal.rectTransform, new Vector2(0.5f, 1f), new Vector2(-60f, -490f), new Vector2(96f, 96f));
        var price = Text(parent, "CristalCost", "0", 76f, Title, TextAnchor.MiddleLeft, bold: true);
        Place(price.rectTransform, new Vector2(0.5f, 1f), new Vector2(70f, -490f), new Vector2(160f, 100f));
        return price;
    }
}
