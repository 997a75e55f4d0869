/*
 * Assembles the colouring book's scene in code and hands back its main objects. Register loads the
 * mini-game's definition and gives the host a builder for it. Build makes the camera, frame and
 * page first, then the game driver on an inactive object, then the sounds and controls, and
 * switches the driver's object on last. The controls act on the page directly: swatches and the
 * brush button send it a colour string, the fill button selects flood fill, and the slider sends
 * it a size.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Casual;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The colouring book's scene: a line picture on the page under an orthographic camera, in the
/// mini-game frame, and under it the palette, the brush and fill tools and the brush-size slider.
/// </summary>
public static class ColouringBookScene
{
    public const string DefinitionPath = "data/Minigames/11-colouring";
    public const string PicturesPath = "data/ColouringBook/pictures";
    public const string BrushKey = "Кисть";
    public const string FillKey = "Заливка";
    public const string SizeKey = "Размер";

    /// <summary>The brush's rings start at radius 5, so the slider begins well above that.</summary>
    public const int StartPenSize = 16;
    /// <summary>
    /// These limits bound the slider; StartPenSize must lie between them, because the page, the
    /// slider and the number beside it all begin from that one value.
    /// </summary>
    public const int MinPenSize = 8;
    public const int MaxPenSize = 40;

    /// <summary>
    /// Half the height the camera shows: 19.2 world units in all, or 1920 screen pixels at 100 to
    /// the unit.
    /// </summary>
    const float OrthoSize = 9.6f;
    /// <summary>The page's centre above the screen's, in world units (100 screen pixels each): clear of the top bar and the palette.</summary>
    public const float PageY = 0.9f;

    /// <summary>The palette, as the strings its buttons send (a name, short and long forms all parse).</summary>
    public static readonly string[] Palette =
    {
        "red", "#F80", "#FFD93B", "#7ED957", "#2FA84F", "#5BC8F5",
        "#3A6FE0", "#A77BE8", "#F0679E", "#F7B8D0", "#A0643C", "#8C8C96",
    };

    /// <summary>
    /// The objects a caller of Build may need afterwards. The null! fields are unset until Build
    /// and Controls fill them, and Controls reads page from here, so Build stores the page before
    /// calling it.
    /// </summary>
    public sealed class Parts
    {
        public ColoringBookGameManager driver = null!;
        public ColoringTexture page = null!;
        public MinigameFrame frame = null!;
        public Button[] swatches = Array.Empty<Button>();
        public Button brushButton = null!, fillButton = null!;
        public Slider sizeSlider = null!;
        public Label sizeValue = null!;
    }

    /// <summary>
    /// The definition is loaded here and not when the scene opens, so a missing asset throws at
    /// registration. Every later build of the scene shares this one definition object.
    /// </summary>
    public static void Register(GameHost host)
    {
        var definition = Definition();
        host.RegisterScene(definition.gameName, _ => Build(definition));
    }

    public static MiniGameSO Definition() =>
        Resources.Load<MiniGameSO>(DefinitionPath) ?? throw new InvalidOperationException($"The colouring book's definition {DefinitionPath} is missing from the assets.");

    /// <summary>
    /// Unlike the definition, a missing picture list does not stop the scene: an empty list takes
    /// its place.
    /// </summary>
    static ColoringDataSO Pictures()
    {
        if (Resources.Load<ColoringDataSO>(PicturesPath) is { } data) return data;
        // The page logs the missing pictures again and shows a blank framed page.
        Debug.LogError($"The colouring book's picture list {PicturesPath} is missing or cannot be read.");
        return new ColoringDataSO();
    }

    public static Parts Build(MiniGameSO definition)
    {
        var parts = new Parts();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = OrthoSize;
        camera.backgroundColor = Color.Hex("#FDF3E7");
        camera.transform.position = new Vector3(0f, 0f, -10f);

        var frame = MinigameFrameKit.Build(definition);
        parts.frame = frame;

        var pageObject = new GameObject("ColoringTexture");
        pageObject.transform.position = new Vector3(0f, PageY, 0f);
        var renderer = pageObject.AddComponent<SpriteRenderer>();
        var page = pageObject.AddComponent<ColoringTexture>();
        page.coloringData = Pictures();
        page.rendererTexture = renderer;
        page.mainCamera = camera;
        page.penSize = StartPenSize;
        parts.page = page;

        var game = new GameObject("ColoringBookGameManager");
        // Kept inactive while the driver gets its definition, canvas, page and sounds, and while
        // the controls are built, so that its start-up code does not run against unset fields.
        // Anything the driver needs at start must be assigned before SetActive(true) below.
        game.SetActive(false);
        var driver = game.AddComponent<ColoringBookGameManager>();
        driver.currentMinigameData = definition;
        driver.miniGameUI = frame.canvas;
        driver.coloringTexture = page;
        Sounds(game, driver);
        parts.driver = driver;

        Controls(frame.gameLayer, parts);
        game.SetActive(true);
        return parts;
    }

    /// <summary>
    /// Gives the driver separate sources for looping music and for effects. Neither plays on awake,
    /// so switching the object on starts no sound by itself. A tune that yields no clip is skipped,
    /// which leaves backMusics with two entries at most.
    /// </summary>
    static void Sounds(GameObject holder, ColoringBookGameManager driver)
    {
        var music = holder.AddComponent<AudioSource>();
        music.loop = true;
        music.playOnAwake = false;
        music.volume = 0.5f;
        driver.musicAudioSource = music;
        foreach (var tune in new[] { "lily-hop", "home" })
            if (SynthesisedSounds.Music(tune) is { } clip) driver.backMusics.Add(clip);
        var fx = holder.AddComponent<AudioSource>();
        fx.playOnAwake = false;
        driver.fxAudioSource = fx;
        driver.loseClip = SynthesisedSounds.Get("nope");
    }

    /// <summary>The panel under the page: two rows of colours, then the tools and the brush's size.</summary>
    static void Controls(RectTransform layer, Parts parts)
    {
        var page = parts.page;
        var panel = Box(layer, "Palette", PanelSprite, Color.white.WithAlpha(0.94f));
        panel.type = Image.Type.Sliced;
        panel.raycastTarget = true;
        Place(panel.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 255f), new Vector2(1040f, 450f));
        var root = panel.rectTransform;

        var swatch = SvgArt.LoadSprite("art/colouring/swatch", 120, 120);
        var chosen = Box(root, "Chosen", SvgArt.LoadSprite("art/colouring/chosen", 140, 140), Color.white);
        chosen.raycastTarget = false;
        // A swatch is 110 units across, so the ring shows 11 units beyond it on each side when
        // centred on it. It takes no raycasts, which leaves taps to the swatch.
        chosen.rectTransform.sizeDelta = new Vector2(132f, 132f);
        parts.swatches = new Button[Palette.Length];
        var swatchRects = new RectTransform[Palette.Length];
        var colours = new Color[Palette.Length];
        for (int i = 0; i < Palette.Length; i++)
        {
            // The parsed colour paints the swatch and goes to the marker; the button sends the
            // string itself, so both come from the same palette entry.
            ColoringTexture.TryParseHtmlColour(Palette[i], out colours[i]);
            // Six swatches to a row, centred on the panel. Index 8 gives row 1, column 2, so x =
            // (2 - 2.5) * 160 = -80 and y = -85 - 130 = -215 from the top edge. A third row would
            // run down into the tools.
            int row = i / 6, column = i % 6;
            var image = Box(root, "Colour" + i, swatch, colours[i]);
            Place(image.rectTransform, new Vector2(0.5f, 1f), new Vector2((column - 2.5f) * 160f, -85f - row * 130f), new Vector2(110f, 110f));
            var button = image.gameObject.AddComponent<Button>();
            button.targetGraphic = image;
            // A fresh local for each pass, so each button keeps its own string. A lambda that
            // captured i would read it after the loop, when it is 12 and past the palette's end.
            string sent = Palette[i];
            button.onClick.AddListener(() =>
            {
                ShellObjects.Click();
                page.ChangePenColor(sent);
            });
            parts.swatches[i] = button;
            swatchRects[i] = image.rectTransform;
        }

        var bottom = new Vector2(0.5f, 0f);
        // The pen's colour is read when the button is clicked, not when it is built, so the brush
        // resumes with the colour chosen last.
        parts.brushButton = Button(root, "BrushButton", BrushKey, bottom, new Vector2(-340f, 90f), new Vector2(320f, 120f),
            () => page.ChangePenColor(Hex(page.penColor)), icon: "art/colouring/brush");
        parts.fillButton = Button(root, "FillButton", FillKey, bottom, new Vector2(-10f, 90f), new Vector2(320f, 120f),
            page.SelectFloodFill, icon: "art/colouring/bucket", lilac: true);
        // Clear of the icon; long words ("Заливка", "Rellenar") shrink onto one line rather than break.
        foreach (var tool in new[] { parts.brushButton, parts.fillButton })
            if (tool.transform.Find("Text")?.GetComponent<Label>() is { } caption)
            {
                // Only the left edge moves; the bottom offset is carried over as the button helper
                // set it.
                caption.rectTransform.offsetMin = new Vector2(118f, caption.rectTransform.offsetMin.Y);
                caption.resizeTextForBestFit = true;
                caption.resizeTextMinSize = 28;
                caption.resizeTextMaxSize = 48;
            }

        var sizeName = LocalisedText(root, "SizeTitle", SizeKey, 34f, Soft, TextAnchor.MiddleCenter, bold: true);
        Place(sizeName.rectTransform, new Vector2(0.5f, 0f), new Vector2(280f, 140f), new Vector2(230f, 44f));
        sizeName.raycastTarget = false;
        parts.sizeSlider = SizeSlider(root, new Vector2(280f, 80f), new Vector2(200f, 70f));
        var value = Text(root, "SizeValue", StartPenSize.ToString(System.Globalization.CultureInfo.InvariantCulture), 46f, Ink, TextAnchor.MiddleCenter, bold: true);
        Place(value.rectTransform, new Vector2(0.5f, 0f), new Vector2(470f, 82f), new Vector2(80f, 70f));
        value.raycastTarget = false;
        // The page receives the label for its pen size. The starting text is written above because
        // setting the slider below raises no change event.
        page.penSizeTxt = value;
        parts.sizeValue = value;
        var slider = parts.sizeSlider;
        // The range goes in before the value, since a slider clamps its value to its range.
        slider.minValue = MinPenSize;
        slider.maxValue = MaxPenSize;
        slider.wholeNumbers = true;
        // Set without notifying: the page already has this size from Build, and the listener is
        // added only afterwards.
        slider.SetValueWithoutNotify(StartPenSize);
        slider.onValueChanged.AddListener(page.ChangePenSize);

        // The marker's swatches and colours share an index, so entry i of one must describe entry
        // i of the other. The casts below need both tool buttons to use an Image as their target
        // graphic; another graphic type would throw while the scene is built.
        var marker = root.gameObject.AddComponent<ColouringToolsMarker>();
        marker.page = page;
        marker.chosen = chosen.rectTransform;
        marker.swatches = swatchRects;
        marker.colours = colours;
        marker.brush = (Image)parts.brushButton.targetGraphic!;
        marker.fill = (Image)parts.fillButton.targetGraphic!;
    }

    /// <summary>The pen's own colour as the palette would send it: the brush keeps the colour and leaves the fill tool.</summary>
    static string Hex(Color colour)
    {
        Color32 c = colour;
        // Two hex digits a channel, zero-padded, with alpha dropped: red 255, green 136, blue 0
        // becomes "#FF8800". Without the padding a zero channel would shorten the string and
        // change its meaning.
        return $"#{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    /// <summary>
    /// Builds the slider's track, fill and knob and wires them together; the range, starting value
    /// and listener are left to Controls.
    /// </summary>
    static Slider SizeSlider(RectTransform parent, Vector2 position, Vector2 size)
    {
        var root = RectTransform.Create("SizeSlider", parent);
        Place(root, new Vector2(0.5f, 0f), position, size);
        var track = Box(root, "Track", TrackSprite, Color.Hex("#EDE3FA"));
        track.type = Image.Type.Sliced;
        track.raycastTarget = true;
        track.rectTransform.Stretch();
        // Insets of 17 at top and bottom leave a bar 36 high in the 70-high root. The fill area
        // below repeats them so that the fill lines up with the track.
        track.rectTransform.offsetMin = new Vector2(0f, 17f);
        track.rectTransform.offsetMax = new Vector2(0f, -17f);
        var fillArea = RectTransform.Create("Fill Area", root);
        fillArea.Stretch();
        fillArea.offsetMin = new Vector2(0f, 17f);
        fillArea.offsetMax = new Vector2(0f, -17f);
        var fill = Box(fillArea, "Fill", TrackSprite, Lilac);
        fill.type = Image.Type.Sliced;
        // No size of its own: the slider stretches the fill through its anchors, and any extra
        // here would push it past the value.
        fill.rectTransform.sizeDelta = Vector2.Zero;
        var handleArea = RectTransform.Create("Handle Area", root);
        handleArea.Stretch();
        var knob = Box(handleArea, "Handle", SvgArt.LoadSprite("art/ui/knob", 84, 84), Color.white);
        // The handle area spans the full width, so at either end the knob's centre meets the edge
        // and 38 units hang over. At the right that reaches x = 280 + 100 + 38 = 418 on the panel,
        // just short of the size number, which starts at 430.
        knob.rectTransform.sizeDelta = new Vector2(76f, 76f);
        var slider = root.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.handleRect = knob.rectTransform;
        slider.targetGraphic = knob;
        return slider;
    }
}
