/*
 * Assembles the gallery in code, world first and controls second. BuildWorld makes the camera,
 * light, figure, solids and particles and returns the figure's animator and voice. BuildInterface
 * lays out the controls and captures those two in the Play button's handler, so one tap hops the
 * figure, sounds a click and sends coins from the pool that FlyingCoins made. Build then adds the
 * playground page and joins the two pages through GalleryPlayground.Pages, choosing the first
 * page's objects by name.
 */
using System.Numerics;
using Lumaroo.Economy;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// Every kind of thing the engine draws, on one screen, to look at: a lit 3D figure and solids,
/// a sprite from SVG art, a line, particles, world text, and each interface control; on a second
/// page the mini-games' pieces (physics, tile map, trail, flat polygon, pooled burst).
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";


    public static void Build(Scene scene)
    {
        // Ambient light is a global setting and not an object in the scene, so it is set here and
        // not in BuildWorld.
        RenderSettings.ambientLight = new Color(0.5f, 0.48f, 0.58f);
        var (figureAnimator, figureVoice) = BuildWorld();
        BuildInterface(figureAnimator, figureVoice);
        // A second page holds the mini-games' pieces; its button (or M) flips to it.
        var playground = GalleryPlayground.Build();
        // This must run after both builders, and ToArray fixes the result before Pages adds its
        // own canvas. The two names must match those given to the objects below, since a renamed
        // one would drop out silently and stay visible on the second page. The solids, light and
        // particles needn't be listed: with their camera off they aren't drawn, and the
        // playground's camera looks 100 units away.
        var firstPage = scene.GetRootGameObjects().Where(go => go.name is "Canvas" or "Main Camera").ToArray();
        GalleryPlayground.Pages(firstPage, new[] { playground });
    }

    /// <summary>
    /// Places the 3D pieces between about 0.9 and 2.9 units up, and returns the two parts of the
    /// figure that the interface needs to drive it.
    /// </summary>
    static (Animator FigureAnimator, HopperVoice FigureVoice) BuildWorld()
    {
        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camObject.AddComponent<Camera>();
        // At 10 units away a 40 degree view is 2 × 10 × tan 20°, about 7.3 units tall, so the
        // picture reaches some 3.6 above and below the centre and the pieces fill its upper half.
        cam.fieldOfView = 40f;
        cam.backgroundColor = Color.Hex("#DCEBFF");
        camObject.transform.position = new Vector3(0f, 0f, -10f);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(40f, 30f, 0f);
        sun.color = new Color(1f, 0.95f, 0.9f);
        sun.intensity = 0.58f;

        // A little soft figure: body, head, horn and cheeks, from the primitives.
        var figure = new GameObject("Figure");
        figure.transform.position = new Vector3(-0.95f, 1.75f, 0f);
        // It breathes and, when the Play button is tapped, hops: a state machine kept as data,
        // whose clip events make the synthesised hop sounds.
        var figureAnimator = figure.AddComponent<Animator>();
        // The controller is loaded by path, and it must have a trigger named Hop for the Play
        // button to work.
        figureAnimator.runtimeAnimatorController = AnimatorController.Load("anim/gallery/Figure");
        var figureSource = figure.AddComponent<AudioSource>();
        // Keeps the source quiet at start-up; it sounds only when something plays through it.
        figureSource.playOnAwake = false;
        var figureVoice = figure.AddComponent<HopperVoice>();
        figureVoice.source = figureSource;
        // Body and head share this one material object, as the two eyes, the two cheeks and the
        // two mane pieces share theirs, so a change to a material shows on each part that uses it.
        var bodyMaterial = new Material { name = "Body", color = Color.Hex("#FFDDEE") };
        bodyMaterial.SetColor("_RimColor", new Color(1f, 0.75f, 0.9f, 0.7f));
        var hornMaterial = new Material { name = "Horn", color = Color.Hex("#FFD45C") };
        var maneMaterial = new Material { name = "Mane", color = Color.Hex("#C69BFF") };
        // Part positions are relative to the figure, and the camera looks along positive z, so a
        // smaller z is nearer the viewer. The eyes at -0.52 sit on the front of the head, while
        // the mane at 0.22 and 0.45 lies behind it.
        Part(figure, PrimitiveType.Sphere, new Vector3(0f, -0.2f, 0f), new Vector3(1.25f, 1.05f, 1.05f), bodyMaterial);
        Part(figure, PrimitiveType.Sphere, new Vector3(0f, 0.55f, -0.15f), new Vector3(0.85f, 0.8f, 0.8f), bodyMaterial);
        var horn = Part(figure, PrimitiveType.Cone, new Vector3(0.05f, 0.86f, -0.3f), new Vector3(0.2f, 0.42f, 0.2f), hornMaterial);
        // Part sets only place and size, so the tilt is added afterwards; being local, it follows
        // the figure when the figure moves.
        horn.transform.localRotation = Quaternion.Euler(-20f, 0f, -12f);
        var eyeMaterial = new Material { name = "Eye", color = Color.Hex("#2E2445") };
        eyeMaterial.SetColor("_RimColor", Color.clear);
        Part(figure, PrimitiveType.Sphere, new Vector3(-0.17f, 0.6f, -0.52f), new Vector3(0.12f, 0.16f, 0.08f), eyeMaterial);
        Part(figure, PrimitiveType.Sphere, new Vector3(0.17f, 0.6f, -0.52f), new Vector3(0.12f, 0.16f, 0.08f), eyeMaterial);
        var cheekMaterial = new Material { name = "Cheek", color = Color.Hex("#FFB3CF") };
        Part(figure, PrimitiveType.Sphere, new Vector3(-0.27f, 0.46f, -0.45f), new Vector3(0.13f, 0.08f, 0.06f), cheekMaterial);
        Part(figure, PrimitiveType.Sphere, new Vector3(0.27f, 0.46f, -0.45f), new Vector3(0.13f, 0.08f, 0.06f), cheekMaterial);
        Part(figure, PrimitiveType.Sphere, new Vector3(0f, 0.72f, 0.22f), new Vector3(0.55f, 0.5f, 0.45f), maneMaterial);
        Part(figure, PrimitiveType.Sphere, new Vector3(0f, 0.25f, 0.45f), new Vector3(0.35f, 0.35f, 0.45f), maneMaterial);

        var ring = GameObject.CreatePrimitive(PrimitiveType.Torus);
        ring.name = "Torus";
        ring.transform.position = new Vector3(1.2f, 2.3f, 0f);
        ring.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        ring.GetComponent<MeshRenderer>()!.sharedMaterial = new Material { name = "Mint", color = Color.Hex("#8EE3C8") };
        ring.AddComponent<Spinner>().degreesPerSecond = new Vector3(50f, 20f, 0f);

        var capsule = GameObject.CreatePrimitive(PrimitiveType.Capsule);
        capsule.transform.position = new Vector3(1.5f, 1.2f, 0.5f);
        capsule.transform.localScale = new Vector3(0.45f, 0.35f, 0.45f);
        capsule.transform.rotation = Quaternion.Euler(0f, 0f, 60f);
        capsule.GetComponent<MeshRenderer>()!.sharedMaterial = new Material { name = "Peach", color = Color.Hex("#FFB38A") };

        var box = GameObject.CreatePrimitive(PrimitiveType.Cube);
        box.transform.position = new Vector3(0.4f, 1.3f, 0.3f);
        box.transform.localScale = new Vector3(0.45f, 0.45f, 0.45f);
        box.transform.rotation = Quaternion.Euler(25f, 35f, 10f);
        box.GetComponent<MeshRenderer>()!.sharedMaterial = new Material { name = "Sky", color = Color.Hex("#8FC8FF") };

        // A sprite from SVG art.
        var star = new GameObject("Star").AddComponent<SpriteRenderer>();
        // 220 pixels at 220 to the unit make a star one unit wide, which the scale below brings
        // down to 0.6.
        star.sprite = SvgArt.LoadSprite("art/icons/star", 220, 220, 220f);
        star.transform.position = new Vector3(0.2f, 2.45f, -0.5f);
        star.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        star.sortingOrder = 2;

        // A rainbow line.
        var line = new GameObject("Rainbow").AddComponent<LineRenderer>();
        // The count makes room for the points, so it must be set before SetPosition is called.
        line.positionCount = 24;
        for (int i = 0; i < 24; i++)
        {
            // Dividing by 23, one less than the number of points, makes t run from exactly 0 to
            // exactly 1. The line therefore goes from x = -1.9 to 1.9, and its one and a half
            // waves, 0.08 high, begin and end at the middle height of 0.92.
            float t = i / 23f;
            line.SetPosition(i, new Vector3(-1.9f + 3.8f * t, 0.92f + MathF.Sin(t * MathF.Tau * 1.5f) * 0.08f, 0f));
        }
        line.startWidth = 0.09f;
        line.endWidth = 0.09f;
        var rainbow = new Gradient();
        rainbow.SetKeys(
            new[] { new GradientColorKey(Color.Hex("#FF7A9C"), 0f), new GradientColorKey(Color.Hex("#FFD45C"), 0.35f), new GradientColorKey(Color.Hex("#8EE3C8"), 0.65f), new GradientColorKey(Color.Hex("#9AA8FF"), 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
        line.colorGradient = rainbow;

        // Sparkles around the figure.
        var sparkles = new GameObject("Sparkles").AddComponent<ParticleSystem>();
        sparkles.transform.position = new Vector3(-0.95f, 1.0f, -0.8f);
        // A cone emits along its forward axis; this quarter turn about x points it upwards.
        sparkles.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        sparkles.main.startLifetime = new ParticleSystem.MinMaxCurve(1.2f, 2.2f);
        sparkles.main.startSpeed = new ParticleSystem.MinMaxCurve(0.4f, 1.1f);
        sparkles.main.startSize = new ParticleSystem.MinMaxCurve(0.08f, 0.2f);
        sparkles.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("#FFFFFF"), Color.Hex("#FFC4E1"));
        // Negative gravity makes the sparkles drift up a little faster as they age.
        sparkles.main.gravityModifier = -0.02f;
        sparkles.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // At 30 a second and an average life of 1.7 seconds, about 51 sparkles are alive at once.
        sparkles.emission.rateOverTime = 30f;
        sparkles.shape.shapeType = ParticleSystemShapeType.Cone;
        sparkles.shape.angle = 35f;
        sparkles.shape.radius = 0.6f;
        sparkles.colorOverLifetime.enabled = true;
        var fade = new Gradient();
        // The alpha keys bring each sparkle in over the first fifth of its life and fade it to
        // nothing by the end, so none pops in or out. One that lives 2 seconds is at its clearest
        // after 0.4.
        fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.Hex("#FFE4F2"), 1f) },
            new[] { new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.2f), new GradientAlphaKey(0f, 1f) });
        sparkles.colorOverLifetime.color = fade;
        sparkles.sizeOverLifetime.enabled = true;
        // The curve multiplies the starting size: a sparkle of 0.2 appears at 0.08, reaches 0.2 at
        // 30% of its life and ends at 0.04. It has no effect unless the module is enabled.
        sparkles.sizeOverLifetime.size = ParticleSystem.MinMaxCurve.Curve((0f, 0.4f), (0.3f, 1f), (1f, 0.2f));
        sparkles.sortingOrder = 3;

        var caption = new GameObject("World caption").AddComponent<WorldText>();
        caption.text = "<b>3D</b> & sprites";
        caption.characterSize = 0.22f;
        caption.color = Soft;
        caption.transform.position = new Vector3(1.2f, 1.68f, 0f);
        return (figureAnimator, figureVoice);
    }

    /// <summary>
    /// Makes one primitive as a child of the given object, with position and scale relative to it,
    /// and returns it so that the caller can turn it further.
    /// </summary>
    static GameObject Part(GameObject parent, PrimitiveType type, Vector3 position, Vector3 scale, Material material)
    {
        var go = GameObject.CreatePrimitive(type);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        // The exclamation mark relies on CreatePrimitive having added a MeshRenderer. The material
        // is assigned as shared, not copied for this part.
        go.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return go;
    }

    /// <summary>
    /// Puts the title and coin counter on the canvas itself and the other controls in one panel.
    /// Place takes an anchor, an offset from it and a size, so a negative y under a top anchor
    /// means further down. These offsets are fixed by hand: making one row taller doesn't push the
    /// next ones down.
    /// </summary>
    static void BuildInterface(Animator figureAnimator, HopperVoice figureVoice)
    {
        // Clicks, drags and typing reach the controls through the event system together with the
        // canvas's raycaster; without either the widgets would be drawn but wouldn't respond.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new GameObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var root = canvas.rectTransform;

        var title = Text(root, "Title", "Lumaroo widgets", 84f, Ink, TextAnchor.MiddleCenter);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(1000f, 120f));
        title.fontStyle = FontStyle.Bold;
        title.outlineWidth = 3f;
        title.outlineColor = Color.white;

        // Borders of 56 leave a middle of 48 by 48 to stretch, so the corners stay round when the
        // picture grows to 1020 by 1140.
        var panelSprite = SvgArt.LoadSprite("art/ui/panel", 160, 160, 100f, border: new Vector4(56f, 56f, 56f, 56f));
        var panel = Box(root, "Panel", panelSprite, Color.white);
        panel.type = Image.Type.Sliced;
        Place(panel.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 600f), new Vector2(1020f, 1140f));
        var p = panel.rectTransform;

        var rich = Text(p, "Rich text", "<b>Bold</b>, <i>italic</i>, <color=#F0679E>colour</color> and <size=58>size</size>", 44f, Ink, TextAnchor.UpperLeft);
        Place(rich.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(940f, 70f));
        var cyrillic = Text(p, "Cyrillic", "Привет, единорог! Ёжик любит щётку.", 44f, Ink, TextAnchor.UpperLeft);
        Place(cyrillic.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(940f, 64f));
        var latin = Text(p, "Accents", "Crème brûlée, Ångström, Straße, ¡Olé!", 44f, Soft, TextAnchor.UpperLeft);
        Place(latin.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -205f), new Vector2(940f, 64f));

        // Button.
        var buttonSprite = SvgArt.LoadSprite("art/ui/button", 240, 120, 100f, border: new Vector4(56f, 56f, 56f, 56f));
        var buttonImage = Box(p, "Button", buttonSprite, Color.white);
        buttonImage.type = Image.Type.Sliced;
        Place(buttonImage.rectTransform, new Vector2(0f, 1f), new Vector2(250f, -330f), new Vector2(380f, 124f));
        var button = buttonImage.gameObject.AddComponent<Button>();
        button.targetGraphic = buttonImage;
        var buttonText = Text(buttonImage.rectTransform, "Text", "Play", 52f, Color.white, TextAnchor.MiddleCenter);
        buttonText.fontStyle = FontStyle.Bold;
        buttonText.rectTransform.Stretch();
        buttonText.rectTransform.offsetMin = new Vector2(0f, 8f);
        // The handler captures this variable, so the count lasts as long as the button and starts
        // again from zero when the scene is rebuilt.
        int taps = 0;
        var animator = figureAnimator;
        var voice = figureVoice;
        var coins = FlyingCoins(root);
        button.onClick.AddListener(() =>
        {
            // The count goes up before it is read, so the first tap shows 1 and the coin total
            // further down already includes this tap.
            buttonText.text = "Tapped " + ++taps;
            voice.Play("click");
            animator.SetTrigger("Hop");
            // The figure's own position is its middle; 0.6 above it is the head, from where the
            // coins set off.
            coins.Pool.SpawnCoin(animator.transform.position + new Vector3(0f, 0.6f, 0f));
            // The total is written at once and doesn't wait for the coins to land. It is worked
            // out from the pool's coins per tap, so if that were 5, the third tap would show 15.
            coins.Count.text = (taps * coins.Pool.coinToFlyCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        });

        // Toggle.
        var toggleRoot = RectTransform.Create("Toggle", p);
        Place(toggleRoot, new Vector2(0f, 1f), new Vector2(720f, -330f), new Vector2(420f, 110f));
        var toggle = toggleRoot.gameObject.AddComponent<Toggle>();
        var boxImage = Box(toggleRoot, "Background", null, Pink);
        Place(boxImage.rectTransform, new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(90f, 90f));
        var check = Box(boxImage.rectTransform, "Checkmark", SvgArt.LoadSprite("art/ui/check", 90, 90), Color.white);
        check.rectTransform.Stretch();
        // The two graphics have different jobs: the box takes the tint when pressed, and the check
        // is what the toggle shows when on and hides when off.
        toggle.targetGraphic = boxImage;
        toggle.graphic = check;
        var toggleText = Text(toggleRoot, "Label", "Music", 46f, Ink, TextAnchor.MiddleLeft);
        Place(toggleText.rectTransform, new Vector2(0f, 0.5f), new Vector2(250f, 0f), new Vector2(280f, 90f));

        // Slider.
        var sliderRoot = RectTransform.Create("Slider", p);
        Place(sliderRoot, new Vector2(0.5f, 1f), new Vector2(-130f, -470f), new Vector2(660f, 70f));
        var track = Box(sliderRoot, "Track", SvgArt.LoadSprite("art/ui/track", 80, 40, 100f, border: new Vector4(18, 18, 18, 18)), Color.Hex("#EDE3FA"));
        track.type = Image.Type.Sliced;
        track.rectTransform.Stretch();
        // Taking 15 from the top and bottom of a root 70 tall leaves a track of 40, the height of
        // its picture.
        track.rectTransform.offsetMin = new Vector2(0f, 15f);
        track.rectTransform.offsetMax = new Vector2(0f, -15f);
        var fillArea = RectTransform.Create("Fill Area", sliderRoot);
        fillArea.Stretch();
        // The same inset as the track's, so that the fill lies exactly over it.
        fillArea.offsetMin = new Vector2(0f, 15f);
        fillArea.offsetMax = new Vector2(0f, -15f);
        var fill = Box(fillArea, "Fill", SvgArt.LoadSprite("art/ui/track", 80, 40, 100f, border: new Vector4(18, 18, 18, 18)), Lilac);
        fill.type = Image.Type.Sliced;
        // The slider moves the fill's anchors, so the fill must add no size of its own: at 0.65 it
        // then covers exactly 65% of the area.
        fill.rectTransform.sizeDelta = Vector2.Zero;
        var handleArea = RectTransform.Create("Handle Area", sliderRoot);
        handleArea.Stretch();
        var knob = Box(handleArea, "Handle", SvgArt.LoadSprite("art/ui/knob", 84, 84), Color.white);
        knob.rectTransform.sizeDelta = new Vector2(84f, 84f);
        var slider = sliderRoot.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        slider.handleRect = knob.rectTransform;
        slider.targetGraphic = knob;
        var sliderValue = Text(p, "Slider value", "65%", 46f, Ink, TextAnchor.MiddleLeft);
        Place(sliderValue.rectTransform, new Vector2(0.5f, 1f), new Vector2(330f, -470f), new Vector2(200f, 70f));
        // The listener is in place before the value is set, so the starting 0.65 passes through it
        // too and is shown as 65%. The value runs from 0 to 1.
        slider.onValueChanged.AddListener(v => sliderValue.text = Mathf.RoundToInt(v * 100f) + "%");
        slider.value = 0.65f;

        // Radial fill.
        var ring = Box(p, "Radial fill", SvgArt.LoadSprite("art/ui/ring", 160, 160), Color.white);
        ring.type = Image.Type.Filled;
        ring.fillMethod = Image.FillMethod.Radial360;
        ring.fillOrigin = (int)Image.Origin360.Top;
        // 0.7 of a full turn is 252 degrees, starting from the top. The number in the middle is
        // plain text, so change both together.
        ring.fillAmount = 0.7f;
        Place(ring.rectTransform, new Vector2(0f, 1f), new Vector2(130f, -640f), new Vector2(160f, 160f));
        var ringText = Text(ring.rectTransform, "Percent", "70", 44f, Ink, TextAnchor.MiddleCenter);
        ringText.fontStyle = FontStyle.Bold;
        ringText.rectTransform.Stretch();
        var bar = Box(p, "Horizontal fill", null, Color.Hex("#8EE3C8"));
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0.45f;
        Place(bar.rectTransform, new Vector2(0f, 1f), new Vector2(420f, -600f), new Vector2(300f, 36f));
        var barBack = Box(p, "Horizontal fill back", null, Color.Hex("#E9F8F2"));
        Place(barBack.rectTransform, new Vector2(0f, 1f), new Vector2(420f, -600f), new Vector2(300f, 36f));
        // Later siblings are drawn on top, and the back was made after the bar. Taking the bar's
        // index puts the back just before it and moves the bar one place on, so the bar shows over
        // its back.
        barBack.transform.SetSiblingIndex(bar.transform.GetSiblingIndex());

        // Dropdown.
        var dropImage = Box(p, "Dropdown", SvgArt.LoadSprite("art/ui/track", 80, 40, 100f, border: new Vector4(18, 18, 18, 18)), Color.Hex("#F3ECFF"));
        dropImage.type = Image.Type.Sliced;
        Place(dropImage.rectTransform, new Vector2(0f, 1f), new Vector2(790f, -600f), new Vector2(380f, 100f));
        var dropdown = dropImage.gameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = dropImage;
        var caption = Text(dropImage.rectTransform, "Label", "", 44f, Ink, TextAnchor.MiddleLeft);
        caption.rectTransform.Stretch();
        caption.rectTransform.offsetMin = new Vector2(30f, 0f);
        var arrow = Text(dropImage.rectTransform, "Arrow", "▼", 34f, Lilac, TextAnchor.MiddleRight);
        arrow.rectTransform.Stretch();
        arrow.rectTransform.offsetMax = new Vector2(-26f, 0f);
        // The caption is connected before a value is chosen, so that the choice below can fill in
        // its empty text.
        dropdown.captionText = caption;
        dropdown.AddOptions(new List<string> { "English", "Русский", "Español", "Français" });
        // Indexes start at 0, so 1 is Русский; the options must be added first for it to exist.
        // This way of setting it raises no change event.
        dropdown.SetValueWithoutNotify(1);

        // Input field.
        var fieldImage = Box(p, "Input field", SvgArt.LoadSprite("art/ui/track", 80, 40, 100f, border: new Vector4(18, 18, 18, 18)), Color.Hex("#FFF1F7"));
        fieldImage.type = Image.Type.Sliced;
        Place(fieldImage.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -770f), new Vector2(940f, 100f));
        var field = fieldImage.gameObject.AddComponent<InputField>();
        field.targetGraphic = fieldImage;
        var fieldText = Text(fieldImage.rectTransform, "Text", "", 44f, Ink, TextAnchor.MiddleLeft);
        fieldText.rectTransform.Stretch();
        fieldText.rectTransform.offsetMin = new Vector2(34f, 0f);
        var hint = Text(fieldImage.rectTransform, "Placeholder", "Your unicorn's name…", 44f, Soft.WithAlpha(0.6f), TextAnchor.MiddleLeft);
        hint.rectTransform.Stretch();
        // The same left inset as the typed text's, so the first letter appears where the hint
        // began. The field shows the hint only while it is empty.
        hint.rectTransform.offsetMin = new Vector2(34f, 0f);
        hint.fontStyle = FontStyle.Italic;
        field.textComponent = fieldText;
        field.placeholder = hint;
        field.characterLimit = 24;

        // Scroll view with a mask, a vertical list inside.
        var view = Box(p, "Scroll View", null, Color.Hex("#F7F2FF"));
        Place(view.rectTransform, new Vector2(0f, 0f), new Vector2(260f, 210f), new Vector2(460f, 200f));
        // Cuts the rows off at the edges of the 460 by 200 view; without it the list would be
        // drawn over the rest of the panel.
        view.gameObject.AddComponent<RectMask2D>();
        var content = RectTransform.Create("Content", view.rectTransform);
        // Anchored across the view's top edge with its pivot there too, the content takes the
        // view's width and grows downwards, so the list opens at its first row.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        // 8 × 76 + 12 = 620, where 76 is a row of 70 and its spacing of 6. Against a view of 200
        // that leaves 420 to scroll. The 8 is written by hand and must follow the number of foods.
        content.sizeDelta = new Vector2(0f, 8 * 76f + 12f);
        var list = content.gameObject.AddComponent<VerticalLayoutGroup>();
        list.padding = new RectOffset(16, 16, 10, 10);
        list.spacing = 6f;
        // The layout sets the rows' width, which is why each row below can give its own as 0;
        // heights aren't forced, so rows keep their 70.
        list.childControlWidth = true;
        list.childForceExpandHeight = false;
        string[] foods = { "Cupcake", "Apple pie", "Каша", "Crêpe", "Pear", "Мёд", "Berries", "Milk" };
        for (int i = 0; i < foods.Length; i++)
        {
            var row = Box(content, "Row " + i, null, i % 2 == 0 ? Color.Hex("#FFFFFF") : Color.Hex("#FDEAF4"));
            row.rectTransform.sizeDelta = new Vector2(0f, 70f);
            var rowText = Text(row.rectTransform, "Text", (i + 1) + ". " + foods[i], 40f, Ink, TextAnchor.MiddleLeft);
            rowText.rectTransform.Stretch();
            rowText.rectTransform.offsetMin = new Vector2(20f, 0f);
        }
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;

        // Icons in a horizontal row and a grid.
        var icons = RectTransform.Create("Icons", p);
        Place(icons, new Vector2(1f, 0f), new Vector2(-260f, 262f), new Vector2(440f, 96f));
        var row2 = icons.gameObject.AddComponent<HorizontalLayoutGroup>();
        // Four icons of 96 and three gaps of 16 come to 432, just inside the row's 440; a fifth
        // wouldn't fit at this size.
        row2.spacing = 16f;
        row2.childForceExpandWidth = false;
        row2.childAlignment = TextAnchor.MiddleCenter;
        // Each name is both the object's name and the file looked up under art/icons, so a new
        // entry needs a picture of the same name.
        foreach (var name in new[] { "heart", "cupcake", "coin", "crystal" })
        {
            var icon = Box(icons, name, SvgArt.LoadSprite("art/icons/" + name, 96, 96), Color.white);
            icon.rectTransform.sizeDelta = new Vector2(96f, 96f);
            icon.preserveAspect = true;
        }
        var grid = RectTransform.Create("Grid", p);
        Place(grid, new Vector2(1f, 0f), new Vector2(-260f, 155f), new Vector2(440f, 110f));
        var gridLayout = grid.gameObject.AddComponent<GridLayoutGroup>();
        // Eight cells of 46 with seven gaps of 10 take 438 of the 440 available, and two rows take
        // 102 of 110, so larger cells would spill out.
        gridLayout.cellSize = new Vector2(46f, 46f);
        gridLayout.spacing = new Vector2(10f, 10f);
        gridLayout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        gridLayout.constraintCount = 8;
        gridLayout.childAlignment = TextAnchor.MiddleCenter;
        string[] swatches = { "#FF7A9C", "#FFB38A", "#FFD45C", "#BDEB8A", "#8EE3C8", "#8FC8FF", "#9AA8FF", "#C69BFF" };
        for (int i = 0; i < 16; i++)
        {
            // Adding i / 8 moves the second row on by one colour, so no cell has its own colour
            // beneath it. Cell 0 takes swatch 0 and cell 8 below it takes 9 % 8 = 1; cell 15 wraps
            // round to 0.
            var cell = Box(grid, "Cell " + i, SvgArt.LoadSprite("art/ui/knob", 46, 46), Color.Hex(swatches[(i + i / 8) % 8]));
            cell.rectTransform.sizeDelta = new Vector2(46f, 46f);
        }

        // A faded group, to show canvas-group alpha.
        var groupRoot = RectTransform.Create("Faded group", p);
        Place(groupRoot, new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(940f, 50f));
        // The group's alpha multiplies that of everything under it, so the note keeps its full ink
        // colour. The percentage in the note is fixed text and must be changed along with this
        // value.
        groupRoot.gameObject.AddComponent<CanvasGroup>().alpha = 0.45f;
        var note = Text(groupRoot, "Note", "A canvas group at 45% alpha", 36f, Ink, TextAnchor.MiddleCenter);
        note.rectTransform.Stretch();
    }

    /// <summary>A coin counter in the corner and the pool of coins that fly to it from the figure on every Play.</summary>
    static (CoinToFlyPool Pool, Label Count) FlyingCoins(RectTransform root)
    {
        var pill = Box(root, "Coins", SvgArt.LoadSprite("art/ui/track", 80, 40, 100f, border: new Vector4(18, 18, 18, 18)), Color.white);
        pill.type = Image.Type.Sliced;
        Place(pill.rectTransform, new Vector2(1f, 1f), new Vector2(-110f, -170f), new Vector2(180f, 70f));
        var icon = Box(pill.rectTransform, "Icon", SvgArt.LoadSprite("art/icons/coin", 96, 96), Color.white);
        // Centred 10 units in from the left edge, an icon 76 wide sticks out 28 beyond it. The
        // number is moved 24 to the right to stay clear of it.
        Place(icon.rectTransform, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(76f, 76f));
        var count = Text(pill.rectTransform, "Count", "0", 40f, Ink, TextAnchor.MiddleCenter);
        count.fontStyle = FontStyle.Bold;
        Place(count.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(24f, 0f), new Vector2(120f, 64f));

        // A template for the pool to copy: picture, size and flight are set up once here, and each
        // coin takes them from it.
        var coin = GameObject.CreateTemplate("FlyingCoin");
        var image = coin.AddComponent<Image>();
        image.sprite = SvgArt.LoadSprite("art/icons/coin", 96, 96);
        image.rectTransform.sizeDelta = new Vector2(72f, 72f);
        coin.AddComponent<CoinFlyToUI>();
        // The layer covers the whole canvas and is made after the title, panel and counter, so the
        // coins are drawn above all three as they fly.
        var layer = RectTransform.Create("FlyingCoins", root);
        layer.Stretch();
        var pool = layer.gameObject.AddComponent<CoinToFlyPool>();
        pool.coinToFly = coin;
        pool.parent = layer;
        pool.poolSize = 18;
        // Both go back to the Play handler, which spawns from the pool and writes the number
        // itself; the pool is given no link to the label here.
        return (pool, count);
    }
}
