using System.Globalization;
using System.Numerics;
using static Lumaroo.Engine.UIBuild;

namespace Lumaroo.Services;

/// <summary>
/// Where the simulated network shows its adverts: an interface canvas above every scene, kept across
/// scene loads. A full-screen advert is a card clearly labelled as a test advert, with its countdown
/// and a close button: a rewarded advert pays once its countdown has run out and then closes by
/// itself (closing it earlier gives no reward); the others may be closed once theirs has run out.
/// Banners are labelled strips at their position, as tall as their size says; a tap on one counts
/// as a click.
/// </summary>
public sealed class AdNetworkStage : Behaviour
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 30000;
    /// <summary>How long a rewarded advert stays after paying, so the player sees it paid.</summary>
    public const float ThanksSeconds = 1.2f;

    static readonly Color Veil = Color.Hex("#3B2A5A").WithAlpha(0.94f);
    static readonly Color Ink = Color.Hex("#4A3568");
    static readonly Color SoftInk = Color.Hex("#7D6A99");
    static readonly Color RingBack = Color.white.WithAlpha(0.3f);
    static readonly Color Done = Color.Hex("#7FD6A0");
    static readonly Color Strip = Color.Hex("#FFE9A8");
    static readonly Color StripEdge = Color.Hex("#F2B950");

    internal SimulatedAdNetwork? network;

    Canvas canvas = null!;
    CanvasScaler scaler = null!;
    RectTransform stripsRoot = null!;
    GameObject overlay = null!;
    RectTransform card = null!;
    Label titleLabel = null!, noteLabel = null!, kindLabel = null!, unitLabel = null!, numberLabel = null!, captionLabel = null!;
    AdStageTexts texts = AdStageTexts.English;
    Image ring = null!;
    Button closeButton = null!;
    Image closeImage = null!;
    readonly Dictionary<BannerAdvert, BannerStrip> strips = new();
    Advert? drawnAdvert;
    int shownSeconds = -1;
    bool shownRewarded, shownClosable;
    float phase;

    sealed class BannerStrip(RectTransform rect, Label title, Label detail)
    {
        public RectTransform Rect { get; } = rect;
        public Label Title { get; } = title;
        public Label Detail { get; } = detail;
        public float Height { get; set; } = -1f;
    }

    /// <summary>The close button of the full-screen advert, for tests and tools.</summary>
    public Button CloseButton => closeButton;

    /// <summary>Whether the full-screen advert is up.</summary>
    public bool OverlayShown => overlay.activeSelf;

    public string Caption => captionLabel.text;
    public string Countdown => numberLabel.text;

    protected override void Awake()
    {
        canvas = gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        scaler = gameObject.AddComponent<CanvasScaler>();
        gameObject.AddComponent<GraphicRaycaster>();
        var root = canvas.rectTransform;

        stripsRoot = RectTransform.Create("Banners", root);
        stripsRoot.Stretch();
        BuildOverlay(root);
        overlay.SetActive(false);
    }

    void BuildOverlay(RectTransform root)
    {
        var veil = Box(root, "Test advert", null, Veil);
        veil.rectTransform.Stretch();
        veil.raycastTarget = true; // the game beneath takes no touches while an advert is up
        overlay = veil.gameObject;

        var panel = Box(veil.rectTransform, "Card", SvgArt.LoadSprite("art/ui/panel", 160, 160, 100f, border: new Vector4(56f, 56f, 56f, 56f)), Color.white);
        panel.type = Image.Type.Sliced;
        card = panel.rectTransform;
        Place(card, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(900f, 1260f));

        var ribbon = Box(card, "Ribbon", SvgArt.LoadSprite("art/ui/button", 240, 120, 100f, border: new Vector4(56f, 56f, 56f, 56f)), Color.white);
        ribbon.type = Image.Type.Sliced;
        Place(ribbon.rectTransform, new Vector2(0.5f, 1f), new Vector2(-40f, -120f), new Vector2(640f, 150f));
        var title = Text(ribbon.rectTransform, "Label", texts.TestAdvert, 66f, Color.white, TextAnchor.MiddleCenter);
        title.fontStyle = FontStyle.Bold;
        Shrinks(title, 66f);
        title.rectTransform.Stretch();
        // One line high: a long word shrinks rather than wrapping out of the ribbon.
        title.rectTransform.offsetMin = new Vector2(30f, 26f);
        title.rectTransform.offsetMax = new Vector2(-30f, -16f);
        titleLabel = title;

        kindLabel = Text(card, "Kind", "", 62f, Ink, TextAnchor.MiddleCenter);
        kindLabel.fontStyle = FontStyle.Bold;
        Shrinks(kindLabel, 62f);
        Place(kindLabel.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -270f), new Vector2(820f, 90f));
        var note = Text(card, "Note", texts.Note, 38f, SoftInk, TextAnchor.MiddleCenter);
        Shrinks(note, 38f);
        noteLabel = note;
        Place(note.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -370f), new Vector2(780f, 110f));
        unitLabel = Text(card, "Unit", "", 32f, SoftInk, TextAnchor.MiddleCenter);
        Place(unitLabel.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -450f), new Vector2(820f, 50f));

        var ringSprite = SvgArt.LoadSprite("art/ui/ring", 400, 400);
        var back = Box(card, "Ring back", ringSprite, RingBack);
        Place(back.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(400f, 400f));
        ring = Box(card, "Ring", ringSprite, Color.white);
        ring.type = Image.Type.Filled;
        ring.fillMethod = Image.FillMethod.Radial360;
        ring.fillOrigin = (int)Image.Origin360.Top;
        Place(ring.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(400f, 400f));
        numberLabel = Text(ring.rectTransform, "Seconds", "", 150f, Ink, TextAnchor.MiddleCenter);
        numberLabel.fontStyle = FontStyle.Bold;
        numberLabel.rectTransform.Stretch();

        captionLabel = Text(card, "Caption", "", 50f, Ink, TextAnchor.MiddleCenter);
        Shrinks(captionLabel, 50f);
        Place(captionLabel.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(840f, 90f));

        closeImage = Box(card, "Close", SvgArt.LoadSprite("art/ads/close", 120, 120), Color.white);
        Place(closeImage.rectTransform, new Vector2(1f, 1f), new Vector2(-95f, -120f), new Vector2(120f, 120f));
        closeButton = closeImage.gameObject.AddComponent<Button>();
        closeButton.targetGraphic = closeImage;
        closeButton.onClick.AddListener(OnClose);
    }

    void OnClose()
    {
        if (network?.Showing is { } shown && CanClose(shown)) network.CloseShowing();
    }

    /// <summary>A rewarded advert may be closed at any time (early means no reward); the others once their countdown has run out.</summary>
    bool CanClose(Advert advert) => advert is RewardedAdvert || network!.SecondsLeft <= 0f;

    protected override void Update()
    {
        if (network is null) return;
        float dt = Time.unscaledDeltaTime;
        phase += dt;
        // Landscape scenes fit the card by height, portrait ones by width.
        scaler.matchWidthOrHeight = Screen.IsLandscape ? 1f : 0f;
        network.Tick(dt);
        var now = network.Texts() ?? AdStageTexts.English;
        if (!ReferenceEquals(now, texts)) UseTexts(now);
        if (network.Showing is RewardedAdvert { Rewarded: true } paid && network.ShowingFor >= network.CountdownOf(paid) + ThanksSeconds)
            network.CloseShowing();
        ShowAdvert(network.Showing);
        ShowBanners();
    }

    void ShowAdvert(Advert? advert)
    {
        if (advert is null)
        {
            if (overlay.activeSelf) overlay.SetActive(false);
            drawnAdvert = null;
            return;
        }
        var net = network!;
        if (!ReferenceEquals(advert, drawnAdvert))
        {
            drawnAdvert = advert;
            shownSeconds = -1;
            overlay.SetActive(true);
            overlay.transform.SetAsLastSibling();
            kindLabel.text = KindOf(advert);
            unitLabel.text = advert.UnitId;
        }

        float length = net.CountdownOf(advert);
        float left = net.SecondsLeft;
        ring.fillAmount = left <= 0f || length <= 0f ? 1f : left / length;
        ring.color = left > 0f ? Color.white : Done;
        // The ring breathes while it counts, and the card settles in as it appears.
        float breathe = left > 0f ? 1f + MathF.Sin(phase * 5f) * 0.025f : 1f;
        ring.rectTransform.localScale = new Vector3(breathe, breathe, 1f);
        float arrive = Math.Clamp(net.ShowingFor / 0.25f, 0f, 1f);
        float cardScale = 0.9f + 0.1f * (1f - (1f - arrive) * (1f - arrive));
        card.localScale = new Vector3(cardScale, cardScale, 1f);

        bool closable = CanClose(advert);
        int whole = (int)MathF.Ceiling(left);
        bool rewarded = advert is RewardedAdvert { Rewarded: true };
        // The texts change once a second, so they are only rebuilt then.
        if (whole != shownSeconds || rewarded != shownRewarded || closable != shownClosable)
        {
            shownSeconds = whole;
            shownRewarded = rewarded;
            shownClosable = closable;
            string seconds = whole.ToString(CultureInfo.InvariantCulture);
            numberLabel.text = left > 0f ? seconds : "✓";
            captionLabel.text = advert switch
            {
                RewardedAdvert { Rewarded: true } => texts.RewardEarned,
                RewardedAdvert => AdStageTexts.WithSeconds(texts.RewardIn, seconds),
                _ when left > 0f => AdStageTexts.WithSeconds(texts.CloseIn, seconds),
                _ => texts.TapToClose,
            };
            closeButton.interactable = closable;
            closeImage.color = closable ? Color.white : Color.white.WithAlpha(0.35f);
        }
    }

    void ShowBanners()
    {
        var net = network!;
        float scale = canvas.scaleFactor <= 0f ? 1f : canvas.scaleFactor;
        var all = net.Adverts;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not BannerAdvert banner) continue;
            if (!strips.TryGetValue(banner, out var strip))
            {
                strips[banner] = strip = MakeStrip(banner);
            }
            bool on = banner.OnScreen;
            if (strip.Rect.gameObject.activeSelf != on) strip.Rect.gameObject.SetActive(on);
            if (!on) continue;
            var r = banner.ScreenRect;
            strip.Rect.anchoredPosition = new Vector2(r.x / scale, -r.y / scale);
            strip.Rect.sizeDelta = new Vector2(r.width / scale, r.height / scale);
            if (strip.Height != r.height)
            {
                strip.Height = r.height;
                strip.Detail.text = $"{banner.UnitId} · {r.height.ToString("0", CultureInfo.InvariantCulture)} px";
            }
            float size = MathF.Min(46f, r.height / scale * 0.36f);
            strip.Title.fontSize = size;
            strip.Title.resizeTextMaxSize = (int)size;
            strip.Detail.fontSize = size * 0.62f;
        }
        if (strips.Count == 0) return;
        foreach (var (banner, strip) in strips)
        {
            if (!banner.IsDestroyed) continue;
            // Rare: a banner given back. Removing while walking the table is safe for this one entry.
            Destroy(strip.Rect.gameObject);
            strips.Remove(banner);
            break;
        }
    }

    string BannerTitle => texts.TestAdvert + " · " + texts.Banner;

    string KindOf(Advert advert) => advert switch
    {
        RewardedAdvert => texts.Rewarded,
        AppOpenAdvert => texts.WelcomeBack,
        _ => texts.Interstitial,
    };

    /// <summary>A longer word in another language shrinks to fit rather than running over.</summary>
    static void Shrinks(Label label, float size)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = (int)size;
        label.resizeTextMinSize = (int)(size * 0.55f);
    }

    /// <summary>The player's language changed (or the game gave its words for the first time): every label says it anew.</summary>
    void UseTexts(AdStageTexts now)
    {
        texts = now;
        titleLabel.text = texts.TestAdvert;
        noteLabel.text = texts.Note;
        if (drawnAdvert is { } shown) kindLabel.text = KindOf(shown);
        shownSeconds = -1;
        foreach (var strip in strips.Values) strip.Title.text = BannerTitle;
    }

    BannerStrip MakeStrip(BannerAdvert banner)
    {
        var edge = Box(stripsRoot, "Banner " + banner.UnitId, null, StripEdge);
        var rt = edge.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        var face = Box(rt, "Face", null, Strip);
        face.rectTransform.Stretch();
        face.rectTransform.offsetMin = new Vector2(6f, 6f);
        face.rectTransform.offsetMax = new Vector2(-6f, -6f);
        face.raycastTarget = false;
        var title = Text(rt, "Title", BannerTitle, 40f, Ink, TextAnchor.MiddleCenter);
        title.fontStyle = FontStyle.Bold;
        Shrinks(title, 40f);
        title.rectTransform.Stretch();
        title.rectTransform.offsetMin = new Vector2(20f, 0f);
        title.rectTransform.offsetMax = new Vector2(-20f, 0f);
        title.rectTransform.anchorMin = new Vector2(0f, 0.42f);
        var detail = Text(rt, "Detail", "", 26f, SoftInk, TextAnchor.MiddleCenter);
        detail.rectTransform.Stretch();
        detail.rectTransform.anchorMax = new Vector2(1f, 0.45f);
        var tap = edge.gameObject.AddComponent<Button>();
        tap.targetGraphic = face;
        tap.pressedScale = 0.98f;
        tap.onClick.AddListener(() => network?.TapBanner(banner));
        return new BannerStrip(rt, title, detail);
    }
}
