/*
 * Builds one level-up panel under a given root, hidden, and returns the LevelupRewardUI that
 * drives it. Build adds that component to the panel before the widgets, because the buttons take
 * its methods as their handlers, and then stores each widget in it as it is made. Lock and Card
 * make the repeated pieces. Parts that depend on the level's state are switched off at the end, so
 * the component starts from a plain panel and turns on what it needs.
 */
using System.Numerics;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HomeHud;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The level-up panel, built the same for the map and for the birthday show: the level on a star,
/// the coins, what the level unlocks on cards, the locks over a level still ahead, the video bonus
/// and the way on.
/// </summary>
public static class LevelRewardPanelBuilder
{
    public const string LevelKey = "Уровень";
    public const string BonusTakenKey = "Награда получена!";
    public const string GoOnKey = "Продолжить";
    /// <summary>Enough for the level that unlocks the most.</summary>
    public const int Cards = 10;
    /// <summary>
    /// Cards per row. There are two rows, so Cards can't exceed 2 * 5 = 10 unless the rows array in
    /// Build grows too: card 10 would ask for rows[2], which doesn't exist.
    /// </summary>
    const int Columns = 5;

    /// <summary>
    /// The birthday flag changes the title, the picture behind the level, the height of the level
    /// text and endsBirthdayShow; the rest of the layout is shared by both kinds of panel.
    /// </summary>
    public static LevelupRewardUI Build(HomeSceneParts home, RectTransform root, string name, LevelUpRewardSO[] rewards, bool birthday)
    {
        var panel = RectTransform.Create(name, root);
        panel.Stretch();
        var dim = Box(panel, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.5f));
        dim.rectTransform.Stretch();
        // Stops taps from passing through the dimmed area to what lies behind the panel.
        dim.raycastTarget = true;
        var window = Box(panel, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(1000f, 1560f));
        var w = window.rectTransform;

        var ui = panel.gameObject.AddComponent<LevelupRewardUI>();
        ui.roomSwitcher = home.roomSwitcher;
        // Read once, now. If the wardrobe or shop canvas doesn't exist yet, the field stays null;
        // likewise ToArray below copies only the room settings present at this moment.
        ui.wardrobe = home.canvasesController?.wardrobeCanvas?.GetComponent<WardrobeController>();
        ui.shop = home.canvasesController?.shopCanvas?.GetComponent<ShopController>();
        ui.roomsUI = home.roomSettings.Values.ToArray();
        ui.levelUpRewards = rewards;
        ui.endsBirthdayShow = birthday;

        WindowTitle(w, birthday ? HouseTexts.BirthdayKey : LevelKey, 68f, Title, -80f, 100f);
        // The way on that is always there: the go-on button hides for a doubler's player and once the bonus is taken.
        var cross = CloseCross(w, new Vector2(-70f, -70f), 110f, ui.Continue);
        cross.gameObject.AddComponent<BackButtonStateSaver>();

        // The level on its star, with its shine or its lock.
        var shine = Box(w, "StarShine", SvgArt.LoadSprite("art/ui/halo", 300, 300), Color.white);
        // Shares its centre with the star and is created before it, so it is drawn behind. At 360
        // against 240 it shows 60 units all round.
        Place(shine.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -280f), new Vector2(360f, 360f));
        shine.gameObject.AddComponent<Bobbing>();
        ui.starShine = shine.gameObject;
        var star = Box(w, "Star", SvgArt.LoadSprite(birthday ? "art/icons/cupcake" : "art/levelup/star", 240, 240), Color.white);
        Place(star.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -280f), new Vector2(240f, 240f));
        ui.levelTxt = Text(star.rectTransform, "Level", "", 84f, Color.white, TextAnchor.MiddleCenter, bold: true);
        ui.levelTxt.rectTransform.Stretch();
        // Raising only the bottom edge moves the centred text by half as much: 40 lifts the level
        // 20 units on the cupcake, and -6 lowers it 3 on the star.
        ui.levelTxt.rectTransform.offsetMin = new Vector2(0f, birthday ? 40f : -6f);
        ui.levelTxt.outlineWidth = 4f;
        ui.levelTxt.outlineColor = Color.Hex("#C94C80");
        // 90 right of and 90 below the star's centre at (0, -280), so it covers the lower right
        // corner.
        ui.lockStar = Lock(w, "LockStar", new Vector2(90f, -370f), 110f);

        // The coins.
        var coins = Box(w, "Coins", PillSprite, Row);
        coins.type = Image.Type.Sliced;
        Place(coins.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -480f), new Vector2(340f, 110f));
        var coin = Box(coins.rectTransform, "Icon", SvgArt.LoadSprite("art/icons/coin", 96, 96), Color.white);
        Place(coin.rectTransform, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(90f, 90f));
        ui.moneyRewardTxt = Text(coins.rectTransform, "Count", "0", 60f, Color.Hex("#E0A526"), TextAnchor.MiddleCenter, bold: true);
        ui.moneyRewardTxt.rectTransform.Stretch();
        // Keeps the number clear of the coin. The icon covers 15 to 105 from the pill's left edge,
        // and the text runs from 100 to 320, centred in what is left of the 340.
        ui.moneyRewardTxt.rectTransform.offsetMin = new Vector2(100f, 0f);
        ui.moneyRewardTxt.rectTransform.offsetMax = new Vector2(-20f, 4f);
        // Anchored to the pill's centre instead of Lock's usual top centre, so these offsets are
        // measured from the middle of the pill.
        ui.lockMoney = Lock(coins.rectTransform, "LockMoney", new Vector2(150f, -30f), 80f, new Vector2(0.5f, 0.5f));
        // The level's coins fly from the star into the count.
        var fly = RectTransform.Create("CoinsFlyIn", coins.rectTransform);
        Place(fly, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, 110f));
        var coinArt = SvgArt.LoadSprite("art/icons/coin", 96, 96);
        // The flying coins start inactive and stacked on one spot, 60 units left of the pill's
        // centre.
        for (int i = 0; i < 6; i++)
        {
            var c = Box(fly, "C" + i, coinArt, Color.white);
            Place(c.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-60f, 0f), new Vector2(70f, 70f));
            c.gameObject.SetActive(false);
        }
        var flight = fly.gameObject.AddComponent<Animation>();
        flight.clip = AnimationClip.Load("anim/map/LevelCoinsIn");
        flight.clips.Add(flight.clip!);
        // The holder is what the component gets, so the whole flight is switched on and off as one
        // object.
        fly.gameObject.SetActive(false);
        ui.coinsFlyIn = fly.gameObject;

        // The caption over the unlocks and the cards, four rows of room for two rows of cards.
        ui.openStaffMenuNameTxt = Text(w, "OpenedCaption", "", 52f, Ink, TextAnchor.MiddleCenter, bold: true);
        // 480 wide fits between the two locks: they are centred at 300 either side and 90 wide, so
        // their inner edges are at 255, against the caption's 240.
        Place(ui.openStaffMenuNameTxt.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -600f), new Vector2(480f, 80f));
        ui.openStaffMenuNameTxt.resizeTextForBestFit = true;
        ui.openStaffMenuNameTxt.resizeTextMinSize = 32;
        ui.openStaffMenuNameTxt.resizeTextMaxSize = 52;
        var cards = RectTransform.Create("Cards", w);
        Place(cards, new Vector2(0.5f, 1f), new Vector2(0f, -880f), new Vector2(920f, 460f));
        // Two rows that keep their cards centred, however many a level has.
        ui.levelRevardItems = new LevelRevardItemUI[Cards];
        var rows = new RectTransform[2];
        for (int r = 0; r < rows.Length; r++)
        {
            rows[r] = RectTransform.Create("Row" + r, cards);
            // Puts the row centres at +115 and -115. With rows 215 high, that leaves a gap of 15
            // between them.
            Place(rows[r], new Vector2(0.5f, 0.5f), new Vector2(0f, 115f - r * 230f), new Vector2(920f, 215f));
            // The group centres its active children, so hidden cards take no space. Five cards
            // need 5 * 170 + 4 * 12 = 898 of the 920 units; three need 534 and sit in the middle.
            var layout = rows[r].gameObject.AddComponent<HorizontalLayoutGroup>();
            layout.childAlignment = TextAnchor.MiddleCenter;
            layout.spacing = 12f;
            // With control and expansion off, the group only positions the cards, and they keep
            // the size set in Card.
            layout.childControlWidth = false;
            layout.childControlHeight = false;
            layout.childForceExpandWidth = false;
            layout.childForceExpandHeight = false;
        }
        // Whole-number division picks the row: cards 0 to 4 go to the first, 5 to 9 to the second.
        for (int i = 0; i < Cards; i++) ui.levelRevardItems[i] = Card(rows[i / Columns], i);

        // Over the cards of a level still ahead: a cover, with a lock each side of the caption; or the birthday's cover.
        var cover = Box(cards, "LockOpenedStaff", PillSprite, Color.Hex("#3B2D5C").WithAlpha(0.35f));
        // Both covers are created after the rows under the same parent, so they are drawn over the
        // cards. This one is mostly transparent and lets the cards show through; the birthday's
        // has a solid colour and hides them.
        cover.type = Image.Type.Sliced;
        cover.rectTransform.Stretch();
        ui.lockOpenedStaff = cover.gameObject;
        ui.lockIcon1 = Lock(w, "LockIcon1", new Vector2(-300f, -600f), 90f);
        ui.lockIcon2 = Lock(w, "LockIcon2", new Vector2(300f, -600f), 90f);
        var birthdayCover = Box(cards, "BirthdayCloseBack", PillSprite, Color.Hex("#FFE0EC"));
        birthdayCover.type = Image.Type.Sliced;
        birthdayCover.rectTransform.Stretch();
        var cake = Box(birthdayCover.rectTransform, "Cake", SvgArt.LoadSprite("art/icons/cupcake", 200, 200), Color.white);
        Place(cake.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(200f, 200f));
        ui.birthdayCloseBack = birthdayCover.gameObject;
        var birthdayText = LocalisedText(cards, "LockOpenedBirthdayStaff", HouseTexts.BirthdayKey, 56f, Color.Hex("#C94C80"), TextAnchor.MiddleCenter, bold: true);
        Place(birthdayText.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(860f, 90f));
        // The text is a sibling of the birthday cover, not its child, so the two have to be shown
        // and hidden separately.
        ui.lockOpenedbirthdayStaff = birthdayText.gameObject;

        // The bonus, the word that it was taken, and the way on.
        var bonus = Button(w, "DoubleButton", LevelupRewardUI.DoubleKey, new Vector2(0.5f, 0f), new Vector2(0f, 290f), new Vector2(720f, 136f), ui.DoubleRewardMoney, icon: "art/hud/video");
        ui.doubleButton = bonus.gameObject;
        // Depends on Button naming its label child "Text"; with another name this lookup would
        // fail while building.
        ui.doubleButtonText = bonus.transform.Find("Text")!.GetComponent<Label>();
        var taken = LocalisedText(w, "DoubleInfo", BonusTakenKey, 54f, Color.Hex("#3FA77A"), TextAnchor.MiddleCenter, bold: true);
        // Same spot as the bonus button, so only one of the two should be visible at a time.
        Place(taken.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 290f), new Vector2(860f, 100f));
        ui.doubleInfo = taken.gameObject;
        var goOn = Button(w, "MissOutButton", GoOnKey, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(520f, 130f), ui.Continue, lilac: true);
        ui.missOutButton = goOn.gameObject;

        // Every widget that belongs to one particular state starts hidden. A new lock or cover has
        // to be added to this list, as Lock itself returns it visible.
        foreach (var o in new[] { ui.lockStar, ui.lockMoney, ui.lockOpenedStaff, ui.lockIcon1, ui.lockIcon2, ui.birthdayCloseBack, ui.lockOpenedbirthdayStaff, ui.doubleButton, ui.doubleInfo })
            o!.SetActive(false);
        // Hidden last, as a whole; the panel appears once someone activates it.
        panel.gameObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Without an anchor the position is measured from the parent's top centre; pass one to measure
    /// from elsewhere.
    /// </summary>
    static GameObject Lock(RectTransform parent, string name, Vector2 at, float size, Vector2? anchor = null)
    {
        var icon = Box(parent, name, SvgArt.LoadSprite("art/wearables/lock", 140, 140), Color.white);
        Place(icon.rectTransform, anchor ?? new Vector2(0.5f, 1f), at, new Vector2(size, size));
        return icon.gameObject;
    }

    /// <summary>
    /// Makes an empty, hidden card whose whole surface is the button. The index goes into the name
    /// only; the row decides where the card stands.
    /// </summary>
    static LevelRevardItemUI Card(RectTransform row, int index)
    {
        var back = Box(row, "Card" + index, PanelSprite, Row);
        back.type = Image.Type.Sliced;
        // Only the size matters in the end, because the row's layout group sets the position.
        Place(back.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170f, 215f));
        var card = back.gameObject.AddComponent<LevelRevardItemUI>();
        card.itemIcon = Box(back.rectTransform, "Icon", null, Color.white);
        Place(card.itemIcon.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(110f, 110f));
        card.itemName = Text(back.rectTransform, "Name", "", 28f, Ink, TextAnchor.MiddleCenter, bold: true);
        Place(card.itemName.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(164f, 82f));
        // Long names wrap first and then shrink from 28 down to 14 to stay within the 164 by 82
        // box.
        card.itemName.horizontalOverflow = HorizontalWrapMode.Wrap;
        card.itemName.resizeTextForBestFit = true;
        card.itemName.resizeTextMinSize = 14;
        card.itemName.resizeTextMaxSize = 28;
        card.itemName.lineSpacing = 0.9f;
        var button = back.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        // Bound to the card's own method, so a tap acts on whatever the card holds at that moment
        // and the listener needn't be replaced when its content changes.
        button.onClick.AddListener(card.OpenItem);
        back.gameObject.SetActive(false);
        return card;
    }
}
