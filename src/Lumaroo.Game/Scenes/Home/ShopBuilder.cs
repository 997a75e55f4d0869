/*
 * Assembles the shop's canvas in code and wires it to ShopController, which drives the pages and
 * purchases, and ShopUI, which holds the parts to show and hide. Build makes these two first, then
 * the window's frame, the food page, the potion page, the basket and finally the pop-ups. Creation
 * order matters throughout, because later siblings are drawn over earlier ones and take taps
 * before them. The helpers below each build one part and return what Build has to store in the
 * controller or the UI. What starts hidden here waits for those components to switch it on.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HouseLayers;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The food and potion shop over the house: a window with the page's title and the close cross,
/// arrows round the pages, six food cards or three potion cards, the lock cover of a page above the
/// pet's level, the basket the goods drop into, and the buy and cooking pop-ups over one backdrop.
/// </summary>
public static class ShopBuilder
{
    /// <summary>
    /// As in the wheel, the Russian wording is itself the localisation key, so editing a constant
    /// changes the lookup as well as the text.
    /// </summary>
    public const string CookKey = "Приготовить";
    public const string CookingKey = "Готовим";
    public const string FinishNowKey = "Готово сразу за";
    public const string BackToUnlockedKey = "К открытым";
    public const string FreeKey = "Бесплатно";

    /// <summary>The three potions on sale: the kind, the crystal price, the name's key and the description's key, and the picture.</summary>
    public static readonly (PotionType Potion, int Cost, string Name, string Desc, string Art)[] Potions =
    {
        (PotionType.Energy, 3, "Зелье энергии", "Единорог сразу выспится", "art/food/potion-energy"),
        (PotionType.Hungry, 3, "Зелье сытости", "Единорог сразу наестся", "art/food/potion-hungry"),
        (PotionType.AllStat, 6, "Волшебное зелье", "Все нужды единорога сразу в порядке", "art/food/potion-all"),
    };

    /// <summary>
    /// FoodPage lays the cards out in rows of three, so six make two rows. Nine would put a third
    /// row at -390 - 2 * 360 = -1110, on top of the coin and crystal counters at -1150.
    /// </summary>
    public const int Cards = 6;

    static readonly Color Title = Color.Hex("#7A4FB5");

    public static (CanvasGroup, BackButtonStateSaver) Build(RoomSwitcher switcher)
    {
        var canvas = Canvas("ShopCanvas", PanelOrder);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        CanvasesController.SetCanvas(group, canvas.GetComponent<GraphicRaycaster>(), false);
        var root = canvas.rectTransform;
        var dim = Box(root, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.45f));
        dim.rectTransform.Stretch();
        // Taps beside the window stop at the backdrop instead of reaching the room behind it.
        dim.raycastTarget = true;

        var window = Box(root, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -70f), new Vector2(1000f, 1560f));
        var w = window.rectTransform;

        // Both components exist before any page or button, since the arrows, the potion cards and
        // the pop-ups are bound to the controller as they are made.
        var ui = canvas.gameObject.AddComponent<ShopUI>();
        var controller = canvas.gameObject.AddComponent<ShopController>();
        controller.shopUI = ui;
        controller.roomSwitcher = switcher;
        controller.shopType = ShopTypeSO.LoadFoodPages();
        controller.potionsType = ShopTypeSO.LoadPotionsPage();
        // A missing potions page is logged and the build goes on, leaving potionsType null; the
        // potion cards are still made, because they come from the Potions table and not from this
        // asset.
        if (controller.potionsType is null) Debug.LogError("The shop has no potions page: " + ShopTypeSO.PotionsPagePath + " is missing");

        var title = WindowTitle(w, HouseTexts.ShopKey, 72f, Title, -100f, 110f);
        // The title is the page's name, set by the shop; the key is only its first text.
        EngineObject.Destroy(title.GetComponent<LocalisedUIText>());
        ui.shopNameTxt = title;
        var cross = CloseCross(w, new Vector2(-80f, -90f), 120f, () =>
        {
            // The click is made here, before closing, whereas the wheel's cross leaves it to the
            // room switcher.
            ShellObjects.Click();
            switcher.ActiveShop(false);
        });
        // Returned with the canvas group, and marked closed at the start to agree with the false
        // passed to SetCanvas.
        var saver = cross.gameObject.AddComponent<BackButtonStateSaver>();
        saver.availableAtStart = true;
        saver.menuClosed = true;

        var money = new GameObject("ShopMoney").AddComponent<PlayerMoneyUI>();
        // With false the object keeps its local transform under the window instead of being
        // adjusted to hold its old world position.
        money.transform.SetParent(w, false);
        money.goldTxt = WardrobeBuilder.Counter(w, "ShopCoins", "art/icons/coin", new Vector2(-150f, -1150f));
        money.cristalTxt = WardrobeBuilder.Counter(w, "ShopCrystals", "art/icons/crystal", new Vector2(150f, -1150f));

        // The flag is the direction: true for the left arrow, false for the right. Both lambdas
        // read the controller when tapped, so pages may be assigned after the arrows are made.
        Arrow(w, "ArrowLeft", "art/ui/arrow-left", -440f, () => controller.SwitchShop(true));
        Arrow(w, "ArrowRight", "art/ui/arrow-right", 440f, () => controller.SwitchShop(false));

        var page = FoodPage(w, controller);
        controller.shopTypeController = page;
        // At -1060 and 120 high it spans -1000 to -1120, below the lock cover's lower edge at
        // -930, so it can be seen and tapped while a page is locked.
        ui.backToUnlockedButton = Button(w, "BackToUnlocked", BackToUnlockedKey, new Vector2(0.5f, 1f), new Vector2(0f, -1060f), new Vector2(520f, 120f), controller.BackToUnlocked, icon: "art/ui/arrow-left", lilac: true).gameObject;
        ui.backToUnlockedButton.SetActive(false);
        ui.shopPotionType = PotionPage(w, controller);
        // The food page is left active and the potion page switched off, so the two, which fill
        // the same area of the window, do not overlap at the start.
        ui.shopPotionType.SetActive(false);
        // After the pages, so a good drops over the cards, and into the basket behind its front.
        var (basketBack, jump) = Basket(w);
        controller.basketBack = basketBack;
        controller.basketJumpAnim = jump;
        controller.dropFoodObj = FallingTemplate(w);

        // Pop-ups over the whole panel, on one backdrop.
        var cooking = CookingPopup(root, controller);
        // The page and the controller share one cooking pop-up, so both act on the same cooking
        // state.
        page.cookingFoodPopup = cooking;
        controller.cookingFoodPopupUI = cooking;
        var (back, popup) = WardrobeBuilder.BuyPopup(root);
        controller.buyPopupUI = popup;
        // The backdrop is stored apart from the buy window because the cooking window uses it as
        // well.
        ui.popupBack = back;
        ui.buyPopup = popup.gameObject;
        // ShopUI gets the inner window, not the holder that carries the behaviour, so hiding the
        // window does not stop the cooking. The name must match the one given in CookingPopup; if
        // it does not, Find returns null and the build throws here.
        ui.cookingFoodPopup = cooking.transform.Find("CookingPopup")!.gameObject;
        // The cooking window stands over the backdrop the buy window made.
        cooking.transform.SetAsLastSibling();
        return (group, saver);
    }

    /// <summary>
    /// Both arrows share one height and differ only in x. At 440 with a half width of 55 the outer
    /// edge is at 495, just inside the window's half width of 500.
    /// </summary>
    static void Arrow(RectTransform parent, string name, string art, float x, Action onClick)
    {
        var image = Box(parent, name, SvgArt.LoadSprite(art, 120, 120), Color.white);
        Place(image.rectTransform, new Vector2(0.5f, 1f), new Vector2(x, -620f), new Vector2(110f, 110f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
    }

    /// <summary>
    /// Cards come first and the lock cover after them, so the cover lies over the cards when it is
    /// switched on. The view returned holds all of these parts, and the caller gives it the cooking
    /// pop-up.
    /// </summary>
    static ShopTypeController FoodPage(RectTransform window, ShopController controller)
    {
        var page = RectTransform.Create("FoodPage", window);
        page.Stretch();
        var view = page.gameObject.AddComponent<ShopTypeController>();
        view.shopNameTxt = ui(page);
        var cards = new List<ShopPurchasedItemUI>();
        // The remainder by three picks the column and the quotient the row: card 4 is column 1,
        // row 1, which gives x = -262 + 262 = 0 and y = -390 - 360 = -750.
        for (int i = 0; i < Cards; i++)
            cards.Add(Card(page, i, new Vector2(-262f + (i % 3) * 262f, -390f - (i / 3) * 360f)));
        // Stored in reading order, left to right and then down, so an index into the array is also
        // a place on the page.
        view.shopPurchasedItemUIs = cards.ToArray();

        var cover = Box(page, "ShopClose", null, Color.Hex("#F7F0FD").WithAlpha(0.9f));
        Place(cover.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -570f), new Vector2(800f, 720f));
        // The cover has to stop taps as well as dim the cards, or the buttons under it would still
        // work on a locked page. Its area, 800 wide and from -210 to -930, encloses the two rows
        // of cards, which span -225 to -915 and reach 387 to each side.
        cover.raycastTarget = true;
        var lockIcon = Box(cover.rectTransform, "Lock", SvgArt.LoadSprite("art/shop/lock-cover", 200, 200), Color.white);
        Place(lockIcon.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(200f, 200f));
        view.shopCloseLevelTxt = Text(cover.rectTransform, "Level", "", 60f, Ink, TextAnchor.MiddleCenter, bold: true);
        Place(view.shopCloseLevelTxt.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -90f), new Vector2(740f, 110f));
        // The level text may shrink from 60 to 36 to fit its box, so longer translations stay
        // inside the cover.
        view.shopCloseLevelTxt.resizeTextForBestFit = true;
        view.shopCloseLevelTxt.resizeTextMinSize = 36;
        view.shopCloseLevelTxt.resizeTextMaxSize = 60;
        view.shopClose = cover.gameObject;
        cover.gameObject.SetActive(false);
        return view;

        // The page's name lives in the window's title; the page keeps a hidden label of its own for it.
        static Label ui(RectTransform page)
        {
            var label = Text(page, "PageName", "", 10f, Ink, TextAnchor.MiddleCenter);
            label.gameObject.SetActive(false);
            return label;
        }
    }

    /// <summary>
    /// Builds one food card and binds its buttons to the card's own methods. Layers follow creation
    /// order: the cooking bar lies behind the plate and the stand, and the icon goes over them all.
    /// </summary>
    static ShopPurchasedItemUI Card(RectTransform page, int index, Vector2 at)
    {
        var back = Box(page, "Card" + index, SvgArt.LoadSprite("art/shop/card", 260, 340), Color.white);
        Place(back.rectTransform, new Vector2(0.5f, 1f), at, new Vector2(250f, 330f));
        var c = back.rectTransform;
        var card = back.gameObject.AddComponent<ShopPurchasedItemUI>();

        var bar = Box(c, "CookingBar", null, Color.Hex("#FFD3E6"));
        Place(bar.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -113f), new Vector2(212f, 194f));
        // The bar fills vertically with fillAmount from 0 to 1, behind the dish, and starts empty,
        // so a card shows no progress until cooking moves it.
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Vertical;
        bar.fillAmount = 0f;
        card.cookingBackgroundImage = bar;
        var plate = Box(c, "Plate", SvgArt.LoadSprite("art/food/plate", 200, 200), Color.white);
        Place(plate.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(190f, 190f));
        card.plate = plate.gameObject;
        // Plate and stand take nearly the same place and neither is switched off here, so which
        // one shows is left to the card component.
        var stand = Box(c, "Stand", SvgArt.LoadSprite("art/shop/drink-stand", 200, 200), Color.white);
        Place(stand.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(170f, 170f));
        card.plate2 = stand.gameObject;
        card.icon = Box(c, "Icon", null, Color.white);
        Place(card.icon.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(150f, 150f));

        // The buy, free and cook buttons all come from CardButton and so lie on the same spot,
        // with the later ones on top. None is hidden here; the card holds a reference to each and
        // has to show one at a time.
        var buy = CardButton(c, "BuyButton", false, card.BuyItem);
        // The coin and the crystal also share one place on the button, so only the mark of the
        // item's currency should be visible.
        card.goldIcon = Mark(buy, "GoldIcon", "art/icons/coin");
        card.cristalIcon = Mark(buy, "CristalIcon", "art/icons/crystal");
        card.costTxt = Text(buy, "Cost", "0", 50f, Color.white, TextAnchor.MiddleCenter, bold: true);
        card.costTxt.rectTransform.Stretch();
        // The left inset of 80 clears the mark, whose right edge is at 48 + 29 = 77. With 14 on
        // the right, the price has 226 - 80 - 14 = 132 units of width.
        card.costTxt.rectTransform.offsetMin = new Vector2(80f, 6f);
        card.costTxt.rectTransform.offsetMax = new Vector2(-14f, 0f);
        card.costTxt.outlineWidth = 2f;
        card.costTxt.outlineColor = Color.Hex("#C94C80");
        card.buyBtn = buy.gameObject;

        var free = CardButton(c, "FreeButton", false, card.BuyFreeItem);
        Mark(free, "AdIcon", "art/hud/video");
        Caption(free, FreeKey, "#C94C80");
        card.buyFree = free.gameObject;

        var cook = CardButton(c, "CookButton", true, card.CookItem);
        Mark(cook, "CookIcon", "art/food/timer-dial");
        Caption(cook, CookKey, "#805BBF");
        card.cookBtn = cook.gameObject;
        return card;
    }

    /// <summary>
    /// Fixes the shared place and size of a card's button: its centre is 62 above the card's foot,
    /// so at 96 high it spans 14 to 110. The rectangle is returned so that the caller can put a
    /// mark and a text on it.
    /// </summary>
    static RectTransform CardButton(RectTransform card, string name, bool lilac, Action onClick)
    {
        var image = Box(card, name, lilac ? LilacButtonSprite : ButtonSprite, Color.white);
        image.type = Image.Type.Sliced;
        Place(image.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(226f, 96f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        return image.rectTransform;
    }

    /// <summary>
    /// Returns the object instead of the image, because the card only switches the mark on and off;
    /// callers with a fixed mark ignore the result.
    /// </summary>
    static GameObject Mark(RectTransform button, string name, string art)
    {
        var icon = Box(button, name, SvgArt.LoadSprite(art, 64, 64), Color.white);
        Place(icon.rectTransform, new Vector2(0f, 0.5f), new Vector2(48f, 2f), new Vector2(58f, 58f));
        return icon.gameObject;
    }

    static void Caption(RectTransform button, string key, string outline)
    {
        var caption = LocalisedText(button, "Text", key, 40f, Color.white, TextAnchor.MiddleCenter, bold: true);
        // Offsets are set after Stretch, which makes the caption fill the button; they then inset
        // it, leaving the left 80 units for the mark.
        caption.rectTransform.Stretch();
        caption.rectTransform.offsetMin = new Vector2(80f, 6f);
        caption.rectTransform.offsetMax = new Vector2(-12f, 0f);
        caption.outlineWidth = 2f;
        caption.outlineColor = Color.Hex(outline);
    }

    /// <summary>
    /// One card is made for each row of Potions, which fixes its kind, price, texts and picture;
    /// the controller goes to each card so that a purchase can reach the shop.
    /// </summary>
    static GameObject PotionPage(RectTransform window, ShopController controller)
    {
        var page = RectTransform.Create("PotionsPage", window);
        page.Stretch();
        // Cards stand 270 apart and are 260 wide, so three sit at -270, 0 and 270 with gaps of 10.
        // A fourth row in the table would land at 540, outside the window's half width of 500, so
        // adding a potion means changing this layout.
        for (int i = 0; i < Potions.Length; i++)
        {
            var (potion, cost, name, desc, art) = Potions[i];
            // A tall card: the panel's sliced frame, which keeps its corners at any height.
            var back = Box(page, "Potion" + i, PanelSprite, Color.Hex("#F7F0FD"));
            back.type = Image.Type.Sliced;
            Place(back.rectTransform, new Vector2(0.5f, 1f), new Vector2(-270f + i * 270f, -570f), new Vector2(260f, 700f));
            var c = back.rectTransform;
            var card = back.gameObject.AddComponent<ShopPotionItemUI>();
            card.potion = potion;
            card.costInCristal = cost;
            // The card receives the keys for name and description, and the labels below start with
            // the same strings as their first text.
            card.pName = name;
            card.desc = desc;
            card.shopController = controller;
            card.icon = Box(c, "Icon", SvgArt.LoadSprite(art, 200, 200), Color.white);
            Place(card.icon.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(180f, 180f));
            card.nameTxt = Text(c, "Name", name, 42f, Title, TextAnchor.MiddleCenter, bold: true);
            Place(card.nameTxt.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(230f, 110f));
            Fit(card.nameTxt, 26, 42);
            card.descrTxt = Text(c, "Description", desc, 34f, Ink, TextAnchor.UpperCenter);
            Place(card.descrTxt.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -460f), new Vector2(226f, 200f));
            Fit(card.descrTxt, 22, 34);
            var buy = CardButton(c, "BuyButton", false, card.BuyPotion);
            Mark(buy, "CristalIcon", "art/icons/crystal");
            card.costTxt = Text(buy, "Cost", "0", 50f, Color.white, TextAnchor.MiddleCenter, bold: true);
            card.costTxt.rectTransform.Stretch();
            card.costTxt.rectTransform.offsetMin = new Vector2(80f, 6f);
            card.costTxt.outlineWidth = 2f;
            card.costTxt.outlineColor = Color.Hex("#C94C80");
        }
        return page.gameObject;
    }

    /// <summary>
    /// Lets a label's font shrink from max down to min until the text fits its box. Wrapping is
    /// switched on as well, so a long name or description breaks into lines instead of running out
    /// at the sides.
    /// </summary>
    static void Fit(Label label, int min, int max)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = min;
        label.resizeTextMaxSize = max;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
    }

    /// <summary>
    /// Builds the basket as three layers: the whole basket, a small holder for the goods, and the
    /// front drawn last. Goods placed in the holder therefore look as if they lie inside. The
    /// animation is on the outermost object, so holder and front jump together with it.
    /// </summary>
    static (Transform, Animation) Basket(RectTransform window)
    {
        var basket = Box(window, "Basket", SvgArt.LoadSprite("art/shop/basket", 520, 260), Color.white);
        Place(basket.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(500f, 250f));
        var jump = basket.gameObject.AddComponent<Animation>();
        // The jump must not play when the shop appears; it waits for the controller, which gets
        // this animation from Build.
        jump.playAutomatically = false;
        jump.clip = AnimationClip.Load("anim/ui/BasketJump");
        var goods = RectTransform.Create("BasketBack", basket.rectTransform);
        Place(goods, new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(10f, 10f));
        var front = Box(basket.rectTransform, "Front", SvgArt.LoadSprite("art/shop/basket-front", 520, 160), Color.white);
        Place(front.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 77f), new Vector2(470f, 145f));
        return (goods, jump);
    }

    /// <summary>
    /// Builds the falling good that the controller keeps as its template. It stays inactive so that
    /// the template itself is not seen.
    /// </summary>
    static FallingFood FallingTemplate(RectTransform window)
    {
        var go = RectTransform.Create("FallingFood", window);
        go.sizeDelta = new Vector2(130f, 130f);
        var image = go.gameObject.AddComponent<Image>();
        // A falling good passes over cards and buttons, so it must not catch the taps meant for
        // them.
        image.raycastTarget = false;
        var falling = go.gameObject.AddComponent<FallingFood>();
        falling.icon = image;
        go.gameObject.SetActive(false);
        return falling;
    }

    /// <summary>The cooking pop-up: its behaviour stays switched on so the cooking runs on while the window is closed.</summary>
    static CookingFoodPopup CookingPopup(RectTransform root, ShopController controller)
    {
        // The behaviour lives on this full-size holder, which is left active, and the visible
        // window is its child. Switching off the holder instead would stop the component's
        // updates, and the cooking with them.
        var holder = RectTransform.Create("CookingFoodPopup", root);
        holder.Stretch();
        var cooking = holder.gameObject.AddComponent<CookingFoodPopup>();
        var window = Box(holder, "CookingPopup", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(860f, 860f));
        var w = window.rectTransform;
        WindowTitle(w, CookingKey, 66f, Title, -100f, 110f);
        // The cross calls the controller's CancelCook, while the finish button further down calls
        // the method of the same name on the pop-up itself. They are separate methods, so a change
        // to one does not carry over to the other.
        CloseCross(w, new Vector2(-70f, -70f), 110f, controller.CancelCook);
        var dial = Box(w, "Dial", SvgArt.LoadSprite("art/food/timer-dial", 320, 320), Color.white);
        Place(dial.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -370f), new Vector2(300f, 300f));
        var fill = Box(dial.rectTransform, "Fill", null, Pink.WithAlpha(0.35f));
        fill.rectTransform.Stretch();
        // The tint sweeps round the dial as fillAmount goes from 0 to 1, and starts empty. It is
        // made before the arrow so that the arrow stays visible over it.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillAmount = 0f;
        cooking.timerBack = fill;
        var arrow = Box(dial.rectTransform, "Arrow", SvgArt.LoadSprite("art/food/timer-arrow", 300, 300), Color.white);
        // Stretched over the whole dial, so the arrow's picture shares the dial's centre and
        // turning it sweeps round the face.
        arrow.rectTransform.Stretch();
        cooking.timerArrow = arrow.rectTransform;
        cooking.timerTxt = Text(w, "Timer", "25", 60f, Ink, TextAnchor.MiddleCenter, bold: true);
        Place(cooking.timerTxt.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -580f), new Vector2(400f, 90f));
        var finish = Button(w, "FinishNow", FinishNowKey, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(560f, 130f), cooking.CancelCook, lilac: true);
        var price = Box(finish.GetComponent<RectTransform>()!, "Crystal", SvgArt.LoadSprite("art/icons/crystal", 72, 72), Color.white);
        Place(price.rectTransform, new Vector2(1f, 0.5f), new Vector2(-60f, 2f), new Vector2(64f, 64f));
        var caption = finish.transform.Find("Text") as RectTransform;
        // Keeps the caption clear of the crystal, whose left edge is 60 + 32 = 92 units from the
        // button's right side; ending the text at 110 leaves a gap of 18. If the button has no
        // child called Text, the step is skipped and the caption keeps its default size.
        if (caption != null) caption.offsetMax = new Vector2(-110f, -4f);
        // Only the window is hidden, and only after its parts are wired; the holder with the
        // behaviour stays active.
        window.gameObject.SetActive(false);
        return cooking;
    }
}
