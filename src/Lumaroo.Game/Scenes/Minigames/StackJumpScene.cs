/*
 * Builds the stacking game's whole scene in code. Register ties the scene's name to Build, which
 * takes the game's definition and returns the manager. Build sets the collision layers, makes the
 * cameras, then makes the world under one inactive root and the HUD apart from it. Its helpers
 * either write their results into the shared KontrolaBlokova or return them for Build to assign.
 * The main camera, the control and the root are switched on at the end, so that their scripts wake
 * with fields already filled; new wiring for them belongs before that point.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Jumpers.StackJump;
using Lumaroo.Shell;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The stack-jump's scene: the character on a pedestal with its three sensors, the block template in its
/// three looks, a camera that only rises over two leapfrogging sky pictures (and a far sky behind), and
/// a HUD camera far off to the side whose world holds the pause button, the pause dialog and the end dialog.
/// </summary>
public static class StackJumpScene
{
    public const string Name = "StackJump";
    public const string DefinitionPath = "data/Minigames/08-stack";
    public const string HintKey = "StackJumpHint";
    /// <summary>
    /// The Russian word is itself the lookup key given to Localisation.GetString, so rewording it
    /// changes which entry is found.
    /// </summary>
    public const string PauseKey = "Пауза";

    /// <summary>
    /// Each layer number is used as a bit (1 &lt;&lt; layer) in culling, collision and button
    /// masks, so the numbers must stay distinct and within 0 to 31, the range the loop in Build
    /// covers.
    /// </summary>
    public const int BlockLayer = 8;
    public const int BlockTriggerLayer = 11;
    public const int SensorLayer = 12;
    public const int CharacterLayer = 13;
    public const int HudLayer = 14;
    /// <summary>
    /// Half the view's height: the cameras show 10 units from bottom to top and, on a 9:16 screen,
    /// 10 * 9 / 16 = 5.625 across.
    /// </summary>
    public const float CameraSize = 5f;
    public const float CameraStartY = 1.5f;
    /// <summary>
    /// The block's solid box, its trigger and its pictures take their width from here, and so does
    /// the pedestal with its margins, so they change together.
    /// </summary>
    public const float BlockWidth = 1.6f;
    /// <summary>The pedestal's top: the first block slides with its middle at -0.09.</summary>
    public const float GroundTop = KontrolaBlokova.FirstBlockY - KontrolaBlokova.BlockStep / 2f;
    /// <summary>
    /// At x = 1000 the HUD is far outside the world view, which is about 2.8 units to each side of
    /// the middle, so HUD colliders and blocks can't overlap in space either.
    /// </summary>
    public static readonly Vector3 HudOrigin = new(1000f, 0f, 0f);
    /// <summary>
    /// Pixels per world unit for the pictures: 1920 / 10 is 192 for a full-height screen, and the
    /// last division halves it to 96, which means a quarter of the pixels to rasterise.
    /// </summary>
    const float ArtDensity = 1920f / (2f * CameraSize) / 2f;
    /// <summary>The background groups' own units: 6000 of them is two pictures' height.</summary>
    const float GroupScale = 30f / KontrolaBlokova.GroupLeap;

    /// <summary>
    /// The definition is loaded inside the lambda, so a missing asset throws when the scene is
    /// built and not at registration.
    /// </summary>
    public static void Register(GameHost host) => host.RegisterScene(Name, _ => Build(Definition()));

    static MiniGameSO Definition() =>
        Resources.Load<MiniGameSO>(DefinitionPath) ?? throw new InvalidOperationException($"The stack-jump's definition {DefinitionPath} is missing from the assets.");

    /// <summary>
    /// Public and given its definition, so a scene can be built from one that did not come through
    /// Resources. The returned manager already refers to the follow script and the frame's canvas.
    /// </summary>
    public static StartJumpGameManager Build(MiniGameSO definition)
    {
        LayerMask.SetLayerName(BlockLayer, "Block");
        LayerMask.SetLayerName(BlockTriggerLayer, "BlockTrigger");
        LayerMask.SetLayerName(SensorLayer, "Sensor");
        LayerMask.SetLayerName(CharacterLayer, "Character");
        LayerMask.SetLayerName(HudLayer, "HUD");
        // A block's trigger meets only the character's sensors, and they meet nothing else.
        Physics2D.SetLayerCollisionMask(BlockTriggerLayer, 1 << SensorLayer);
        // The pair is set from both sides, so that the two masks agree whichever of the layers is
        // asked.
        Physics2D.SetLayerCollisionMask(SensorLayer, 1 << BlockTriggerLayer);
        // HUD colliders touch nothing physically; they serve only to be found by queries that use
        // the HUD layer's mask.
        Physics2D.SetLayerCollisionMask(HudLayer, 0);
        // Shuts the three special layers off from the remaining ones. Block and Character are not
        // separated from each other, so the character can still land on solid blocks.
        for (int layer = 0; layer < 32; layer++)
        {
            // Without this skip the pass for layer 11 would ignore 11 against 12 and undo the one
            // pair allowed above.
            if (layer is BlockTriggerLayer or SensorLayer or HudLayer) continue;
            Physics2D.IgnoreLayerCollision(layer, BlockTriggerLayer);
            Physics2D.IgnoreLayerCollision(layer, SensorLayer);
            Physics2D.IgnoreLayerCollision(layer, HudLayer);
        }

        var far = FarSky();
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        // Inactive until the follow script, added much later, has its target, offset and far sky.
        cameraObject.SetActive(false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = CameraSize;
        // Clearing only depth keeps what the sky camera has already drawn; clearing to a colour
        // would paint over it.
        camera.clearFlags = CameraClearFlags.Depth;
        camera.cullingMask = ~(1 << HudLayer);
        camera.transform.position = new Vector3(0f, CameraStartY, -10f);

        var hudObject = new GameObject("HudCamera");
        var hud = hudObject.AddComponent<Camera>();
        hud.orthographic = true;
        hud.orthographicSize = CameraSize;
        hud.clearFlags = CameraClearFlags.Depth;
        // The drawing order of the cameras is sky at -1, world at its default depth, HUD at 1, so
        // buttons and dialogs cover the game.
        hud.depth = 1f;
        hud.cullingMask = 1 << HudLayer;
        hud.transform.position = HudOrigin + new Vector3(0f, 0f, -10f);

        var frame = MinigameFrameKit.Build(definition);
        var root = new GameObject("StackJump");
        // While the root is off, children can be added in any order without their scripts
        // starting. HUD objects are not its children and don't wait for it.
        root.SetActive(false);
        var t = root.transform;

        var managerObject = Child(t, "StartJumpGameManager", Vector3.Zero);
        var manager = managerObject.AddComponent<StartJumpGameManager>();
        manager.currentMinigameData = definition;
        manager.miniGameUI = frame.canvas;
        // The music source gets no clip here; the tune goes into backMusics below, and only the
        // looping is fixed now.
        manager.musicAudioSource = Source(managerObject, null, loop: true);
        manager.fxAudioSource = Source(managerObject, null);
        manager.loseClip = SynthesisedSounds.Get("sounds/stack/lose");
        manager.backMusics.Add(SynthesisedSounds.Music("stack-tower"));

        var controlObject = Child(t, "KontrolaBlokova", Vector3.Zero);
        // The control has its own switch besides the root's, because the helpers below go on
        // filling its fields.
        controlObject.SetActive(false);
        var control = controlObject.AddComponent<KontrolaBlokova>();
        control.gameManager = manager;
        control.GlavnaKamera = camera;
        control.HudCamera = hud;
        control.hudLayerMask = 1 << HudLayer;
        control.Container = Child(t, "Container", Vector3.Zero).transform;
        control.playerJumpHeight = 5.9f;
        control.KlikZvuk = Source(controlObject, SynthesisedSounds.Get("sounds/stack/click"));
        control.pinPointZvuk = Source(controlObject, SynthesisedSounds.Get("sounds/stack/perfect"));
        control.jumpZvuk = Source(controlObject, SynthesisedSounds.Get("sounds/stack/jump"));
        control.jumpRotateZvuk = Source(controlObject, SynthesisedSounds.Get("sounds/stack/spin"));
        control.doskokZvuk = Source(controlObject, SynthesisedSounds.Get("sounds/stack/land"));

        Backgrounds(t, control);
        Pedestal(t);
        var character = Character(t, control);
        // Only the block inside the switched-off holder is handed over, not the holder, so copying
        // it does not copy the inactive parent.
        control.finalObjekat = BlockTemplate(t);
        // The effect hangs on the character, so this must come after Character has returned it.
        control.efekatPinPoint = PinPoint(character.transform);

        var follow = cameraObject.AddComponent<SmoothFollow2DStackJump>();
        follow.m_Target = character.transform;
        // The same 1.5 as the camera's starting height, so the two values should be changed
        // together.
        follow.m_YOffset = CameraStartY;
        follow.backgroundImage = far;
        manager.cameraFollowScript = follow;

        Hud(hud.transform, control, frame);
        control.tutorijal = true;
        control.TutorijalObjekat = Hint(frame);

        // Switching the control on while the root is still off only sets its own flag. It comes
        // alive with the last of these three calls, after the camera.
        controlObject.SetActive(true);
        cameraObject.SetActive(true);
        root.SetActive(true);
        return manager;
    }

    // ---- the world ----

    static RectTransform FarSky()
    {
        // Drawn first by its own camera; the world's camera only clears depth over it.
        var backCamera = new GameObject("Sky Camera").AddComponent<Camera>();
        backCamera.orthographic = true;
        backCamera.depth = -1f;
        // An empty mask keeps every world layer out of this camera; it is there for its background
        // colour and for the canvas bound to it.
        backCamera.cullingMask = 0;
        backCamera.backgroundColor = Color.Hex("#CBE6FF");
        var canvasObject = new GameObject("SkyCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = backCamera;
        canvas.sortingOrder = -100;
        var rt = canvasObject.GetComponent<RectTransform>()!;
        // The picture is rasterised at 540 by 1920 and laid out at 1080 by 3840, twice the size
        // each way.
        var image = Box(rt, "BackgroundImage", SvgArt.LoadSprite("art/stack/space", 540, 1920), Color.white);
        image.raycastTarget = false;
        Place(image.rectTransform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080f, 3840f));
        image.rectTransform.pivot = new Vector2(0.5f, 1f);
        // The position is set to zero again after the pivot moves to the top edge, so it now says
        // where the picture's top stands on the anchor. The follow script receives this rectangle
        // as its backgroundImage.
        image.rectTransform.anchoredPosition = Vector2.Zero;
        return image.rectTransform;
    }

    /// <summary>
    /// Lays two pictures end to end in the groups' own units, under a holder whose scale turns
    /// those units into world units, and gives both groups to the control.
    /// </summary>
    static void Backgrounds(Transform parent, KontrolaBlokova control)
    {
        var holder = Child(parent, "Pozadina", new Vector3(0f, 0f, 20f));
        // With a leap of 6000 the scale is 30 / 6000 = 0.005, so moving a group by 6000 of its
        // units moves it 30 in the world.
        holder.transform.localScale = new Vector3(GroupScale, GroupScale, 1f);
        // The view's width of 5.625 plus 0.2, so that a strip of 0.1 on each side hides the edge.
        float w = 2f * CameraSize * 9f / 16f + 0.2f;
        var group1 = Child(holder.transform, "Grupa1", Vector3.Zero);
        // Sizes are divided by the scale and density multiplied by it, so both cancel out: 15 /
        // 0.005 is 3000 units, at 96 * 0.005 = 0.48 pixels each is 1440 pixels, the same as 15
        // units at 96.
        Picture(group1, "art/stack/sky-low", w / GroupScale, 15f / GroupScale, -10, density: ArtDensity * GroupScale);
        // Half a leap is 3000 units, or 15 in the world, exactly one picture's height, so the
        // second starts where the first ends.
        var group2 = Child(holder.transform, "Grupa2", new Vector3(0f, KontrolaBlokova.GroupLeap / 2f, 0f));
        Picture(group2, "art/stack/sky-high", w / GroupScale, 15f / GroupScale, -10, density: ArtDensity * GroupScale);
        control.grupa1Poz = group1.transform;
        control.grupa2Poz = group2.transform;
    }

    static void Pedestal(Transform parent)
    {
        // The middle lies 1.5 below GroundTop and the box is 3 high, so its upper face is exactly
        // at GroundTop. Change the height and this offset together.
        var go = Child(parent, "Pedestal", new Vector3(0f, GroundTop - 1.5f, 0f));
        go.layer = BlockLayer;
        go.AddComponent<BoxCollider2D>().size = new Vector2(BlockWidth + 0.4f, 3f);
        Picture(go, "art/stack/pedestal", BlockWidth + 0.8f, 3.1f, 2);
    }

    static GameObject Character(Transform parent, KontrolaBlokova control)
    {
        // Half of the 0.9 high box, so the feet start on the pedestal's top with no gap and no
        // overlap.
        var go = Child(parent, "Karakter", new Vector3(0f, GroundTop + 0.45f, 0f));
        go.layer = CharacterLayer;
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 1.5f;
        body.mass = 1f;
        body.freezeRotation = true;
        // A static body ignores gravity, so the character stands still until other code changes
        // the body's type.
        body.bodyType = RigidbodyType2D.Static;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.6f, 0.9f);
        // Without friction the box can't cling to the side of a block it is pressed against.
        box.friction = 0f;
        // The side sensors reach from 0.28 to 0.36 out while the body ends at 0.30, so they stick
        // out 0.06. Their vertical span, -0.30 to 0.20, stays clear of the feet at -0.45.
        Sensor(go.transform, "Senzor levo", new Vector3(-0.32f, -0.05f, 0f), new Vector2(0.08f, 0.5f));
        Sensor(go.transform, "Senzor desno", new Vector3(0.32f, -0.05f, 0f), new Vector2(0.08f, 0.5f));
        // Spans -0.54 to -0.48, just under the feet, and at 0.36 wide is narrower than the body,
        // so a block touched only at the side doesn't reach it.
        Sensor(go.transform, "Senzor dole", new Vector3(0f, -0.51f, 0f), new Vector2(0.36f, 0.06f));
        var standing = Child(go.transform, "Stoji", new Vector3(0f, 0.12f, 0f));
        Picture(standing, "art/stack/stacker", 0.9f, 1.17f, 20);
        var jumping = Child(go.transform, "Skace", new Vector3(0f, 0.12f, 0f));
        Picture(jumping, "art/stack/stacker-jump", 0.9f, 1.17f, 20);
        jumping.SetActive(false);
        var model = go.AddComponent<StackJumpModelAnimator>();
        model.body = body;
        // The order counts: index 0 is the standing look, which starts switched on, and index 1
        // the jumping look, which starts off.
        model.looks = new GameObject?[] { standing, jumping };
        control.character = go;
        control.animatorModela = model;
        return go;
    }

    /// <summary>
    /// Each sensor is an object of its own because the layer belongs to the object: the body must
    /// be on Character to land, the sensors on Sensor to meet block triggers.
    /// </summary>
    static void Sensor(Transform parent, string name, Vector3 at, Vector2 size)
    {
        var go = Child(parent, name, at);
        go.layer = SensorLayer;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
    }

    static GameObject BlockTemplate(Transform parent)
    {
        var templates = Child(parent, "Templates", Vector3.Zero);
        // Only the holder is off. The block keeps its own active flag, so a copy placed under an
        // active parent is live at once, while the template never runs.
        templates.SetActive(false);
        var go = Child(templates.transform, "Blok", Vector3.Zero);
        go.layer = BlockLayer;
        var body = go.AddComponent<Rigidbody2D>();
        // Kinematic and without gravity, the block moves only as code moves it and is not pushed
        // down by the character's landing.
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        go.AddComponent<BoxCollider2D>().size = new Vector2(BlockWidth, KontrolaBlokova.BlockStep);
        // The trigger covers the same area as the solid box, but sits on a child to have the layer
        // that sensors meet.
        var trigger = Child(go.transform, "Okidac", Vector3.Zero);
        trigger.layer = BlockTriggerLayer;
        var box = trigger.AddComponent<BoxCollider2D>();
        box.size = new Vector2(BlockWidth, KontrolaBlokova.BlockStep);
        box.isTrigger = true;
        var looks = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            var look = Child(go.transform, "Izgled" + i, Vector3.Zero);
            // The picture is 0.04 wider and 0.02 higher than the collider, so stacked blocks
            // overlap slightly and show no seam.
            Picture(look, "art/stack/block-" + i, BlockWidth + 0.04f, KontrolaBlokova.BlockStep + 0.02f, 10);
            look.SetActive(false);
            looks[i] = look;
        }
        go.AddComponent<PodesiGrafikuZaBrod>().deloviBroda = looks;
        go.AddComponent<KretanjeBlokova>().body = body;
        return go;
    }

    static GameObject PinPoint(Transform character)
    {
        // At -0.45 the effect is centred on the bottom of the character's box, and order 25 draws
        // it over the character's 20.
        var go = Child(character, "EfekatPinPoint", new Vector3(0f, -0.45f, -0.1f));
        Picture(go, "art/stack/pinpoint", 1.4f, 1.4f, 25);
        go.AddComponent<Pulse>();
        var timer = go.AddComponent<UnistiUgasiObjekatNaVreme>();
        timer.vreme = 0.8f;
        go.SetActive(false);
        return go;
    }

    // ---- the HUD's world ----

    static void Hud(Transform hud, KontrolaBlokova control, MinigameFrame frame)
    {
        var origin = HudOrigin;
        float halfWidth = CameraSize * 9f / 16f;
        // The half width is 2.8125, so the button's middle is at -2.0625 and -4.25 from the HUD's
        // centre, in the lower left corner. Being 1.1 wide, it keeps 0.2 from the edges.
        var pause = HudButton("PauseDugme", "art/minigames/pause", origin + new Vector3(-halfWidth + 0.75f, -CameraSize + 0.75f, 0f), 1.1f);
        pause.AddComponent<Animator>().runtimeAnimatorController = AnimatorController.Load("anim/stack/Button");

        // One switched-off loader is shared by the pause dialog and the end dialog.
        var loader = new GameObject("Loader");
        loader.SetActive(false);
        loader.AddComponent<LeaveWhenShown>().frame = frame.canvas;

        var dialog = new GameObject("PauseDialog");
        dialog.SetActive(false);
        dialog.transform.position = origin;
        var shade = Child(dialog.transform, "Shade", new Vector3(0f, 0f, 1f));
        // Children don't take their parent's layer. A piece left on the default layer would be
        // drawn by neither camera: the HUD camera masks it out and the world camera is far away.
        shade.layer = HudLayer;
        Picture(shade, "art/stack/space", 2f * halfWidth + 0.2f, 2f * CameraSize + 0.2f, 40).color = Color.white.WithAlpha(0.55f);
        var card = Child(dialog.transform, "Card", new Vector3(0f, 0.2f, 0.5f));
        card.layer = HudLayer;
        Picture(card, "art/ui/panel", 4.8f, 4.6f, 41);
        var titleObject = Child(dialog.transform, "Title", new Vector3(0f, 1.6f, 0f));
        titleObject.layer = HudLayer;
        var title = titleObject.AddComponent<WorldText>();
        title.text = Localisation.GetString(PauseKey);
        title.characterSize = 0.6f;
        title.fontStyle = FontStyle.Bold;
        title.color = Color.Hex("#7A4FB5");
        title.outlineColor = Color.white;
        title.sortingOrder = 43;
        // The buttons are made at zero because Attach sets their final place relative to the
        // dialog.
        Attach(HudButton("ResumeButton", "art/minigames/play", Vector3.Zero, 1.3f), dialog.transform, new Vector3(0f, 0.35f, 0f));
        Attach(HudButton("RestartButton", "art/stack/restart", Vector3.Zero, 1f), dialog.transform, new Vector3(-1.4f, -1.05f, 0f));
        Attach(HudButton("SoundButton", "art/minigames/sound-on", Vector3.Zero, 1f), dialog.transform, new Vector3(0f, -1.05f, 0f));
        Attach(HudButton("ExitButton", "art/minigames/exit", Vector3.Zero, 1f), dialog.transform, new Vector3(1.4f, -1.05f, 0f));
        Attach(HudButton("CloseDialogButton", "art/ui/close", Vector3.Zero, 0.6f), dialog.transform, new Vector3(2.2f, 2.3f, 0f));
        var script = dialog.AddComponent<PauseScriptStackJump>();
        script.HudCamera = hud.GetComponent<Camera>();
        script.buttonMask = 1 << HudLayer;
        script.loader = loader;
        script.KlikZvuk = Source(dialog, SynthesisedSounds.Get("sounds/stack/click"));
        control.pauseDialog = dialog;

        control.krajIgreObjekat = EndDialog(hud, loader);
        // Two empty, switched-off objects fill these fields of the control; they have nothing to
        // draw.
        control.doubleCoinsObjekat = new GameObject("DoubleCoins");
        control.doubleCoinsObjekat.SetActive(false);
        control.doubleCoinsObjekat2 = new GameObject("DoubleCoins2");
        control.doubleCoinsObjekat2.SetActive(false);
    }

    static GameObject EndDialog(Transform hud, GameObject loader)
    {
        var dialog = new GameObject("KrajIgre");
        dialog.SetActive(false);
        dialog.transform.position = HudOrigin;
        var card = Child(dialog.transform, "Card", new Vector3(0f, 0.2f, 0.5f));
        card.layer = HudLayer;
        Picture(card, "art/ui/panel", 4.6f, 4.6f, 41);
        // Makes one line of the card at the given height; it captures the dialog, which must
        // therefore exist first.
        WorldText Line(string name, float y, float size, string color)
        {
            var holder = Child(dialog.transform, name, new Vector3(0f, y, 0f));
            holder.layer = HudLayer;
            var text = holder.AddComponent<WorldText>();
            text.characterSize = size;
            text.fontStyle = FontStyle.Bold;
            text.color = Color.Hex(color);
            text.outlineColor = Color.white;
            text.sortingOrder = 43;
            return text;
        }
        var scoreTitle = Line("ScoreTitle", 1.9f, 0.4f, "#8C7FB0");
        scoreTitle.text = Localisation.GetString(MinigameFrameKit.ScoreKey);
        var bestTitle = Line("BestTitle", 0.4f, 0.4f, "#8C7FB0");
        bestTitle.text = Localisation.GetString(MinigameFrameKit.BestKey);
        var script = dialog.AddComponent<KrajIgriceStackJump>();
        // These three lines get no text here: the script holds them and the titles above are the
        // only fixed wording.
        script.score = Line("Score", 1.3f, 0.7f, "#7A4FB5");
        script.highScore = Line("HighScore", -0.2f, 0.6f, "#F0679E");
        script.brojKoina = Line("Coins", -0.9f, 0.5f, "#E0A526");
        Attach(HudButton("RestartButton", "art/stack/restart", Vector3.Zero, 0.9f), dialog.transform, new Vector3(-0.8f, -1.7f, 0f));
        Attach(HudButton("CloseDialogButton", "art/minigames/exit", Vector3.Zero, 0.9f), dialog.transform, new Vector3(0.8f, -1.7f, 0f));
        script.smashCamera = hud.GetComponent<Camera>();
        script.buttonMask = 1 << HudLayer;
        script.loader = loader;
        script.KlikZvuk = Source(dialog, SynthesisedSounds.Get("sounds/stack/click"));
        return dialog;
    }

    /// <summary>
    /// Makes a picture with a square collider of the same size on the HUD layer, so what is seen is
    /// also what a query with the button mask hits.
    /// </summary>
    static GameObject HudButton(string name, string art, Vector3 at, float size)
    {
        var go = new GameObject(name) { layer = HudLayer };
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        Picture(go, art, size, size, 45);
        return go;
    }

    static void Attach(GameObject go, Transform parent, Vector3 local)
    {
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
    }

    /// <summary>
    /// Builds the hint on the frame's canvas, not in the HUD's world, and returns its root so the
    /// control can switch card and hand together.
    /// </summary>
    static GameObject Hint(MinigameFrame frame)
    {
        var panel = RectTransform.Create("TutorijalObjekat", frame.gameLayer);
        panel.Stretch();
        var card = Box(panel, "Card", PanelSprite, Color.white.WithAlpha(0.94f));
        card.type = Image.Type.Sliced;
        // Card, text and hand all refuse raycasts, so a tap on the hint is not held up by it.
        card.raycastTarget = false;
        Place(card.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 420f), new Vector2(900f, 170f));
        var text = LocalisedText(card.rectTransform, "Text", HintKey, 48f, Ink, TextAnchor.MiddleCenter, bold: true);
        text.rectTransform.Stretch();
        // The margins leave 900 - 72 = 828 by 170 - 24 = 146 for the text, which may shrink from
        // 48 to 24 to fit a longer translation.
        text.rectTransform.offsetMin = new Vector2(36f, 12f);
        text.rectTransform.offsetMax = new Vector2(-36f, -12f);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 24;
        text.resizeTextMaxSize = 48;
        text.raycastTarget = false;
        var hand = Box(panel, "Hand", SvgArt.LoadSprite("art/stack/tap-hand", 150, 180), Color.white);
        hand.raycastTarget = false;
        Place(hand.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(160f, 120f), new Vector2(150f, 180f));
        hand.gameObject.AddComponent<Bobbing>();
        return panel.gameObject;
    }

    // ---- helpers ----

    static AudioSource Source(GameObject on, AudioClip? clip, bool loop = false)
    {
        var source = on.AddComponent<AudioSource>();
        // Nothing sounds just because its object is switched on; playing is left to the scripts
        // that hold the source.
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        // The position is set after parenting and is local, so it is subject to the parent's
        // scale, which the background groups rely on.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go;
    }

    static SpriteRenderer Picture(GameObject go, string art, float width, float height, int order, float density = ArtDensity)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        // The size on screen comes from pixels divided by density, with no scaling: a block look
        // of 1.64 * 96 = 157.44 is cut to 157 pixels. The floor of 8 keeps tiny pictures drawable,
        // though larger than asked.
        sprite.sprite = SvgArt.LoadSprite(art, Math.Max(8, (int)(width * density)), Math.Max(8, (int)(height * density)), density);
        sprite.sortingOrder = order;
        return sprite;
    }
}
