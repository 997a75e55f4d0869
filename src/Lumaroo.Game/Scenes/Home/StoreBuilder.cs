/*
 * Builds the store's object tree in code and hands back its CanvasGroup with the saver on the
 * close cross. Build makes the dim, window, counters and grid, then walks Entries once, creating a
 * card and an IAPItem per row, and gives them to the IAPUIComtroller on the canvas root. The
 * helpers create and position objects; what a later script must reach is returned or stored in the
 * card's IAPItemUI. Buy clicks go to IAPItemUI, while closing the store goes through the
 * RoomSwitcher.
 */
using System.Numerics;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HomeHud;
using static Lumaroo.Scenes.HouseLayers;
using static Lumaroo.Scenes.HouseTexts;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>The crystal store over the dimmed house: the counts at the top, a grid of cards, the not-enough-crystals note and a close cross.</summary>
public static class StoreBuilder
{
    /// <summary>
    /// The Russian wording is itself the key passed to LocalisedText, so a changed letter here must
    /// be matched wherever that text is looked up.
    /// </summary>
    public const string NotEnoughKey = "Недостаточно кристаллов";
    public const string OkKey = "Хорошо";
    /// <summary>Columns the grid keeps on a screen at least twice as tall as wide.</summary>
    public const int SceneColumns = 3;

    /// <summary>
    /// One row per card, in display order. Money rows carry a product id and price 0; crystal rows
    /// carry a price in crystals (50 for 500 coins) and no product; the ad row has neither. The two
    /// upgrades have count 0 because they grant no amount. DefaultProducts is indexed 0 to 4 while
    /// this class initialises, so fewer than five ids would throw there.
    /// </summary>
    static readonly (IAPItem.IAPType type, int count, IAPItem.IAPCostType cost, float price, string product)[] Entries =
    {
        (IAPItem.IAPType.crystal, 20, IAPItem.IAPCostType.money, 0f, PurchasingController.DefaultProducts[0]),
        (IAPItem.IAPType.crystal, 55, IAPItem.IAPCostType.money, 0f, PurchasingController.DefaultProducts[1]),
        (IAPItem.IAPType.crystal, 300, IAPItem.IAPCostType.money, 0f, PurchasingController.DefaultProducts[2]),
        (IAPItem.IAPType.crystal, 1000, IAPItem.IAPCostType.money, 0f, PurchasingController.DefaultProducts[3]),
        (IAPItem.IAPType.crystal, 4000, IAPItem.IAPCostType.money, 0f, PurchasingController.DefaultProducts[4]),
        (IAPItem.IAPType.coinx2, 0, IAPItem.IAPCostType.money, 0f, PurchasingController.CoinDoublerId),
        (IAPItem.IAPType.noAds, 0, IAPItem.IAPCostType.money, 0f, PurchasingController.NoAdsId),
        (IAPItem.IAPType.coin, 500, IAPItem.IAPCostType.crystal, 50f, ""),
        (IAPItem.IAPType.coin, 1500, IAPItem.IAPCostType.crystal, 130f, ""),
        (IAPItem.IAPType.coin, 100, IAPItem.IAPCostType.ad, 0f, ""),
    };

    public static (CanvasGroup, BackButtonStateSaver) Build(RoomSwitcher switcher)
    {
        var (group, root) = ClosedCanvas("PurchaseCanvas", PanelOrder);
        var dim = Box(root, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.45f));
        dim.rectTransform.Stretch();
        // Takes the touches that miss the window, so they don't reach the house below.
        dim.raycastTarget = true;
        var window = Box(root, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(1000f, 1480f));
        var w = window.rectTransform;
        WindowTitle(w, StoreKey, 76f, Title, -110f, 110f);

        var store = root.gameObject.AddComponent<IAPUIComtroller>();
        store.cristalCountTxt = Count(w, "StoreCrystals", "art/icons/crystal", new Vector2(-130f, -230f));
        store.goldCountTxt = Count(w, "StoreCoins", "art/icons/coin", new Vector2(130f, -230f));

        var gridRect = RectTransform.Create("Cards", w);
        Place(gridRect, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(920f, 1120f));
        // With the pivot on the top edge, -300 measures to the top of the grid: rows grow
        // downwards, and the area ends at 1420 of the window's 1480.
        gridRect.pivot = new Vector2(0.5f, 1f);
        var grid = gridRect.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(215f, 270f);
        grid.spacing = new Vector2(20f, 20f);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        // Three columns take 3 × 215 + 2 × 20 = 685 of the 920 width; four take exactly 920, so a
        // fifth would need smaller cells.
        grid.constraintCount = SceneColumns;
        grid.childAlignment = TextAnchor.UpperCenter;
        store.gridLayoutGroup = grid;

        // Both arrays keep the order of Entries, so items[i] and ids[i] describe the same card;
        // insert or move rows only in Entries.
        var items = new IAPItem[Entries.Length];
        var ids = new string[Entries.Length];
        for (int i = 0; i < Entries.Length; i++)
        {
            var e = Entries[i];
            items[i] = new IAPItem { iAPType = e.type, count = e.count, iAPCostType = e.cost, cost = e.price, iAPItemsUI = Card(gridRect, i, e.type, e.cost) };
            ids[i] = e.product;
        }
        store.iAPItems = items;
        store.productsIAPId = ids;
        store.messagePanel = MessagePanel(w, () => store.ActiveMessagePanel(false));
        // Comes after gridLayoutGroup is assigned, since the column choice for this screen's shape
        // concerns that grid.
        store.ChooseColumns(Screen.width, Screen.height);

        var cross = CloseCross(w, new Vector2(-80f, -90f), 120f, () => switcher.ActiveIAP(false));
        var saver = cross.gameObject.AddComponent<BackButtonStateSaver>();
        saver.availableAtStart = true;
        saver.menuClosed = true;
        return (group, saver);
    }

    static Label Count(RectTransform window, string name, string icon, Vector2 position)
    {
        var pill = Box(window, name, PillSprite, Row);
        pill.type = Image.Type.Sliced;
        Place(pill.rectTransform, new Vector2(0.5f, 1f), position, new Vector2(230f, 80f));
        var picture = Box(pill.rectTransform, "Icon", SvgArt.LoadSprite(icon, 96, 96), Color.white);
        Place(picture.rectTransform, new Vector2(0f, 0.5f), new Vector2(10f, 4f), new Vector2(96f, 96f));
        var label = Text(pill.rectTransform, "Count", "0", 44f, Ink, TextAnchor.MiddleCenter, bold: true);
        label.rectTransform.Stretch();
        // The left inset of 64 keeps the number clear of the icon; with 14 off the right, 152 of
        // the pill's 230 remain for digits.
        label.rectTransform.offsetMin = new Vector2(64f, 0f);
        label.rectTransform.offsetMax = new Vector2(-14f, 4f);
        return label;
    }

    /// <summary>
    /// Builds one card and returns its IAPItemUI with the labels assigned. The card's own rectangle
    /// isn't placed here, because the GridLayoutGroup sets the position and size of its children.
    /// The index only makes the object name distinct, such as StoreCard0.
    /// </summary>
    static IAPItemUI Card(RectTransform grid, int index, IAPItem.IAPType type, IAPItem.IAPCostType cost)
    {
        var back = Box(grid, "StoreCard" + index, PanelSprite, Row);
        back.type = Image.Type.Sliced;
        var rt = back.rectTransform;
        var ui = back.gameObject.AddComponent<IAPItemUI>();

        string icon = type is IAPItem.IAPType.crystal ? "art/icons/crystal" : type is IAPItem.IAPType.noAds ? "art/hud/video" : "art/icons/coin";
        var picture = Box(rt, "Icon", SvgArt.LoadSprite(icon, 120, 120), Color.white);
        Place(picture.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -75f), new Vector2(110f, 110f));
        // The badges share one corner, so a card should pass only one of these tests; the coinx2
        // and noAds rows cost money, which keeps the ad test from adding a second mark.
        if (type == IAPItem.IAPType.coinx2) Badge(picture.rectTransform, "×2", Color.Hex("#F0679E"));
        if (type == IAPItem.IAPType.noAds) Badge(picture.rectTransform, "✕", Color.Hex("#E0445E"));
        if (cost == IAPItem.IAPCostType.ad) Badge(picture.rectTransform, "▶", Lilac);

        var descr = Text(rt, "Description", "", 34f, Ink, TextAnchor.MiddleCenter, bold: true);
        Fit(descr, 34f);
        Place(descr.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(195f, 60f));
        ui.descrText = descr;

        var buy = Box(rt, "Buy", cost == IAPItem.IAPCostType.money ? ButtonSprite : LilacButtonSprite, Color.white);
        buy.type = Image.Type.Sliced;
        Place(buy.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(190f, 74f));
        var button = buy.gameObject.AddComponent<Button>();
        button.targetGraphic = buy;
        button.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            ui.PurchaseButtonClick();
        });
        var price = Text(buy.rectTransform, "Cost", "0.99 $", 32f, Color.white, TextAnchor.MiddleCenter, bold: true);
        Fit(price, 32f);
        price.rectTransform.Stretch();
        price.rectTransform.offsetMin = new Vector2(14f, 6f);
        price.rectTransform.offsetMax = new Vector2(-14f, -6f);
        if (cost == IAPItem.IAPCostType.crystal)
        {
            var gem = Box(buy.rectTransform, "CrystalMark", SvgArt.LoadSprite("art/icons/crystal", 48, 48), Color.white);
            Place(gem.rectTransform, new Vector2(0f, 0.5f), new Vector2(30f, 2f), new Vector2(44f, 44f));
        }
        ui.costText = price;

        // Only ad cards get this cover, so waitingBackground stays unassigned on the others. It is
        // created last to draw over the whole card, Buy button included, and starts hidden.
        if (cost == IAPItem.IAPCostType.ad)
        {
            var waiting = Box(rt, "Waiting", PanelSprite, Color.Hex("#3B2D5C").WithAlpha(0.55f));
            waiting.type = Image.Type.Sliced;
            waiting.rectTransform.Stretch();
            var dots = Text(waiting.rectTransform, "Dots", "…", 80f, Color.white, TextAnchor.MiddleCenter, bold: true);
            dots.rectTransform.Stretch();
            waiting.gameObject.SetActive(false);
            ui.waitingBackground = waiting.gameObject;
        }
        return ui;
    }

    static void Badge(RectTransform icon, string mark, Color color)
    {
        var label = Text(icon, "Mark", mark, 46f, color, TextAnchor.MiddleCenter, bold: true);
        Place(label.rectTransform, new Vector2(1f, 0f), new Vector2(0f, 10f), new Vector2(80f, 60f));
    }

    /// <summary>
    /// Lets text shrink to half its size before it overflows: 34 gives a range of 17 to 34. The
    /// casts drop any fraction.
    /// </summary>
    static void Fit(Label label, float size)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = (int)size;
        label.resizeTextMinSize = (int)(size * 0.5f);
    }

    /// <summary>
    /// Builds the hidden note and returns its veil, so one SetActive call shows or hides both. The
    /// veil covers the window only, and being added after the grid it draws over the cards.
    /// </summary>
    static GameObject MessagePanel(RectTransform window, Action close)
    {
        var veil = Box(window, "MessagePanel", null, Color.Hex("#3B2D5C").WithAlpha(0.35f));
        veil.rectTransform.Stretch();
        veil.raycastTarget = true;
        var note = Box(veil.rectTransform, "Note", PanelSprite, Color.white);
        note.type = Image.Type.Sliced;
        Place(note.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 420f));
        var text = LocalisedText(note.rectTransform, "Text", NotEnoughKey, 54f, Ink, TextAnchor.MiddleCenter, bold: true);
        Fit(text, 54f);
        Place(text.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(660f, 150f));
        Button(note.rectTransform, "MessageOkButton", OkKey, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(300f, 120f), close);
        veil.gameObject.SetActive(false);
        return veil.gameObject;
    }
}
