/*
 * Builds the payment dialog once and afterwards switches it on and off. Awake creates the canvas,
 * the veil, the card, its labels and its two buttons, and leaves the whole hidden. Show writes the
 * texts and the product into the labels and reveals the veil; Hide conceals it again. A click does
 * not close the dialog here: it is passed to the store's ConfirmAsking or CancelAsking, and Hide
 * is a separate call. Update keeps the card's scaling in step with the screen's orientation.
 */
using System.Numerics;
using static Lumaroo.Engine.UIBuild;

namespace Lumaroo.Services;

/// <summary>
/// Where the simulated store asks for the payment: a canvas above every scene (and above the test
/// adverts), kept across scene loads, with a card clearly labelled as a test purchase, the product's
/// title and price, and Buy and Cancel.
/// </summary>
public sealed class StoreStage : Behaviour
{
    /// <summary>Above every canvas of the game and the advertising network's stage.</summary>
    public const int SortingOrder = 30100;

    static readonly Color Veil = Color.Hex("#2F2450").WithAlpha(0.9f);
    static readonly Color Ink = Color.Hex("#4A3568");
    static readonly Color SoftInk = Color.Hex("#7D6A99");

    /// <summary>
    /// Read at the moment of a click, not when the buttons are built, so it may be set after Awake.
    /// While it is null a click does nothing.
    /// </summary>
    internal SimulatedStore? store;

    /// <summary>
    /// The veil's object, parent of the card and all its contents. It and the labels exist once
    /// Awake has run, so Show, Hide and the properties reading them need that first.
    /// </summary>
    GameObject overlay = null!;
    CanvasScaler scaler = null!;
    Label ribbonLabel = null!, titleLabel = null!, priceLabel = null!, noteLabel = null!, buyLabel = null!, cancelLabel = null!;

    /// <summary>The dialog's buttons, for tests and tools.</summary>
    public Button BuyButton { get; private set; } = null!;
    public Button CancelButton { get; private set; } = null!;
    public bool Shown => overlay.activeSelf;
    /// <summary>
    /// Hide leaves the labels as they are, so this and PriceText still give the last product after
    /// the dialog has closed.
    /// </summary>
    public string ProductTitle => titleLabel.text;
    public string PriceText => priceLabel.text;

    protected override void Awake()
    {
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        scaler = gameObject.AddComponent<CanvasScaler>();
        gameObject.AddComponent<GraphicRaycaster>();
        var root = canvas.rectTransform;

        var veil = Box(root, "Test purchase", null, Veil);
        veil.rectTransform.Stretch();
        veil.raycastTarget = true; // nothing beneath takes a touch while the store asks
        // Switching the veil off takes the card with it, while this component sits on the parent
        // object and keeps updating.
        overlay = veil.gameObject;

        // Sliced images keep these 56-unit edges unstretched, so the rounded art can fill boxes of
        // other proportions than its own.
        var border = new Vector4(56f, 56f, 56f, 56f);
        var panel = Box(veil.rectTransform, "Card", SvgArt.LoadSprite("art/ui/panel", 160, 160, 100f, border: border), Color.white);
        panel.type = Image.Type.Sliced;
        var card = panel.rectTransform;
        Place(card, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 900f));

        var ribbon = Box(card, "Ribbon", SvgArt.LoadSprite("art/ui/button", 240, 120, 100f, border: border), Color.white);
        ribbon.type = Image.Type.Sliced;
        Place(ribbon.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(680f, 150f));
        ribbonLabel = Line(ribbon.rectTransform, "Label", 62f, Color.white, bold: true);
        ribbonLabel.rectTransform.Stretch();
        // The insets leave the text 620 by 108 of the ribbon's 680 by 150, a little above its
        // middle.
        ribbonLabel.rectTransform.offsetMin = new Vector2(30f, 26f);
        ribbonLabel.rectTransform.offsetMax = new Vector2(-30f, -16f);

        titleLabel = Line(card, "Product", 60f, Ink, bold: true);
        Place(titleLabel.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -280f), new Vector2(800f, 90f));
        priceLabel = Line(card, "Price", 80f, Ink, bold: true);
        Place(priceLabel.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(800f, 110f));
        noteLabel = Line(card, "Note", 38f, SoftInk, bold: false);
        Place(noteLabel.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -510f), new Vector2(780f, 120f));

        (BuyButton, buyLabel) = Action(card, "BuyTestButton", new Vector2(190f, 130f), "art/ui/button", () => store?.ConfirmAsking());
        (CancelButton, cancelLabel) = Action(card, "CancelTestButton", new Vector2(-190f, 130f), "art/ui/button-lilac", () => store?.CancelAsking());
        overlay.SetActive(false);
    }

    static Label Line(RectTransform parent, string name, float size, Color color, bool bold)
    {
        var label = Text(parent, name, "", size, color, TextAnchor.MiddleCenter);
        if (bold) label.fontStyle = FontStyle.Bold;
        // A longer word in another language shrinks rather than running over.
        label.resizeTextForBestFit = true;
        // The given size is the upper limit and half of it the lower: a 52 label may shrink to 26.
        label.resizeTextMaxSize = (int)size;
        label.resizeTextMinSize = (int)(size * 0.5f);
        return label;
    }

    /// <summary>
    /// Makes one button with its label. The two centres are 380 apart and each button is 340 wide,
    /// which leaves a gap of 40 between them.
    /// </summary>
    static (Button, Label) Action(RectTransform card, string name, Vector2 position, string art, Action onClick)
    {
        var image = Box(card, name, SvgArt.LoadSprite(art, 240, 120, 100f, border: new Vector4(56f, 56f, 56f, 56f)), Color.white);
        image.type = Image.Type.Sliced;
        Place(image.rectTransform, new Vector2(0.5f, 0f), position, new Vector2(340f, 140f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(() => onClick());
        var label = Line(image.rectTransform, "Label", 52f, Color.white, bold: true);
        label.rectTransform.Stretch();
        label.rectTransform.offsetMin = new Vector2(24f, 10f);
        label.rectTransform.offsetMax = new Vector2(-24f, -10f);
        return (button, label);
    }

    /// <summary>
    /// Every label is written before the overlay appears, so no earlier product shows through. A
    /// second call while the dialog is open replaces its contents.
    /// </summary>
    internal void Show(StoreProduct product, StoreStageTexts texts)
    {
        ribbonLabel.text = texts.TestPurchase;
        noteLabel.text = texts.Note;
        buyLabel.text = texts.Buy;
        cancelLabel.text = texts.Cancel;
        titleLabel.text = product.LocalizedTitle;
        priceLabel.text = product.LocalizedPriceString;
        overlay.SetActive(true);
    }

    internal void Hide() => overlay.SetActive(false);

    protected override void Update()
    {
        // Landscape scenes fit the card by height, portrait ones by width.
        scaler.matchWidthOrHeight = Screen.IsLandscape ? 1f : 0f;
    }
}
