/*
 * Builds the platform jumper's whole object graph in code and hands back its JumpGameManager.
 * Register ties the scene's name to Build, which makes the camera and the game's root asleep,
 * fills them through one small builder per part, and wakes them at the end. The JumperParts kit
 * carries shared pieces between the steps: Unicorn and DangerIcon fill it, and
 * ChunkTemplates.Build then makes the level chunks from it. The manager is the meeting point,
 * since nearly every part gets a reference to it or is stored in one of its fields, so the order
 * of the steps in Build matters.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Jumpers.EndlessJumper;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The platform jumper's scene: a camera that only climbs with the kill zone under its view, the tall sky
/// behind (its own camera, drawn first), the unicorn with its bonuses, the ground it starts from, the chunk
/// templates made from the chunk files, the record line, and in the frame's layer the enemies' warnings,
/// the choice of control and the lesson's panel.
/// </summary>
public static class EndlessJumperScene
{
    public const string Name = "UnicornJump";
    public const string DefinitionPath = "data/Minigames/05-jumper";
    public const string ChooseControlKey = "Как управлять единорогом?";
    public const string TiltKey = "Наклон";
    public const string TouchKey = "Касание";
    public const string OkKey = "ОК";

    /// <summary>
    /// Half the view's height in world units, so the view is 10 high and, at 9:16, 5.625 wide. The
    /// ground's width and the kill zone's depth are worked out from it, while picture widths such
    /// as the record line's 5.6 are plain numbers that must be changed by hand.
    /// </summary>
    public const float CameraSize = 5f;
    public const float CameraStartY = 3f;
    /// <summary>
    /// The circle's radius is 0.38, so its lowest point starts at 0.22. The ground's top is at
    /// -0.1, which leaves a drop of 0.32 before the first landing.
    /// </summary>
    public static readonly Vector3 PlayerStart = new(0f, 0.6f, 0f);
    /// <summary>
    /// These three are layer indices, not masks: a mask is made by shifting, as in 1 &lt;&lt; 8 =
    /// 256. Keep them different from each other, or the platform and enemy masks would catch the
    /// wrong colliders.
    /// </summary>
    public const int PlatformLayer = 8;
    public const int EnemyLayer = 9;
    public const int PlayerLayer = 10;
    /// <summary>World units to screen pixels: the view is ten units high on a 1920-pixel screen.</summary>
    public const float PixelsPerUnit = 1920f / (2f * CameraSize);
    const float BackgroundWidth = 1080f, BackgroundHeight = 1920f - CameraFollow.BackgroundEnd;

    /// <summary>
    /// The definition is loaded inside the builder, so registering touches no assets and a missing
    /// definition only shows when the scene is built.
    /// </summary>
    public static void Register(GameHost host) => host.RegisterScene(Name, _ => Build(Definition()));

    /// <summary>
    /// A missing asset stops the build here with its path in the message, instead of a null
    /// reference somewhere later in the wiring.
    /// </summary>
    static MiniGameSO Definition() =>
        Resources.Load<MiniGameSO>(DefinitionPath) ?? throw new InvalidOperationException($"The jumper's definition {DefinitionPath} is missing from the assets.");

    /// <summary>
    /// Wires the scene in dependency order and returns the manager once all is awake. Parts that
    /// need another part's reference come after it: the kit needs the manager, the camera's
    /// follower needs the unicorn and the sky, and the chunks need a filled kit.
    /// </summary>
    public static JumpGameManager Build(MiniGameSO definition)
    {
        LayerMask.SetLayerName(PlatformLayer, "Platform");
        LayerMask.SetLayerName(EnemyLayer, "Enemy");
        LayerMask.SetLayerName(PlayerLayer, "Player");

        var back = Sky();
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        // Asleep while it is being filled: Awake of a component added to an inactive object waits
        // until the object is activated, so CameraFollow and the kill zone find their fields set.
        cameraObject.SetActive(false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = CameraSize;
        camera.clearFlags = CameraClearFlags.Depth;
        camera.depth = 0f;
        camera.transform.position = new Vector3(0f, CameraStartY, -10f);

        var frame = MinigameFrameKit.Build(definition);
        var root = new GameObject("EndlessJumper");
        root.SetActive(false);
        var t = root.transform;
        var templates = Child(t, "Templates", Vector3.Zero);
        // Switched off on its own account, so it stays off when the root wakes. What hangs under
        // it therefore does not run, fall or draw while it serves as a pattern.
        templates.SetActive(false);

        var managerObject = Child(t, "JumpGameManager", Vector3.Zero);
        var manager = managerObject.AddComponent<JumpGameManager>();
        manager.currentMinigameData = definition;
        manager.miniGameUI = frame.canvas;
        manager.coinToFlyPool = frame.coinPool;
        manager.musicAudioSource = Source(managerObject, SynthesisedSounds.Music("jumper"), loop: true);
        manager.fxAudioSource = Source(managerObject, null);
        manager.coinClips = new[] { SynthesisedSounds.Get("sounds/jumper/coin"), SynthesisedSounds.Get("sounds/jumper/coin-high") };
        // One bit per layer: 1 << 8 is 256 for platforms and 1 << 9 is 512 for enemies. An object
        // left on another layer is not matched by these masks.
        manager.platformMask = 1 << PlatformLayer;
        manager.enemyMask = 1 << EnemyLayer;

        var kit = new JumperParts(manager, templates.transform, camera);
        Ground(t, kit);
        manager.standartPlatform = kit.PlainPlatform(templates.transform, "StandartPlatform", Vector3.Zero);

        // Besides making the player, this call puts the magnet template into the kit, so it has to
        // come before the chunks are built.
        var player = Unicorn(t, manager, kit);
        manager.player = player;
        var follow = cameraObject.AddComponent<CameraFollow>();
        follow.target = player.transform;
        follow.backgroundImage = back;
        follow.coefficient = 10;
        manager.cameraFollow = follow;
        KillZone(cameraObject.transform);
        RecordLine(t, manager);

        var generatorObject = Child(t, "LevelGenerator", Vector3.Zero);
        var levels = Child(t, "Levels", Vector3.Zero);
        var generator = generatorObject.AddComponent<LevelGenerator>();
        generator.levelsParent = levels.transform;
        generator.player = player.transform;
        // The last pieces of the kit. The danger template and the bonuses go in before
        // ChunkTemplates.Build receives the kit; moved below it, they would still be unset while
        // the chunks are made.
        kit.dangerTemplate = DangerIcon(templates.transform, manager, camera);
        kit.LoadBonuses();
        var (normal, tutorial) = ChunkTemplates.Build(kit);
        generator.chunkLevels = normal;
        generator.chunkTutorialLevels = tutorial;
        manager.levelGenerator = generator;

        var dangerPanel = RectTransform.Create("EnemyDangerPanel", frame.gameLayer);
        dangerPanel.Stretch();
        dangerPanel.gameObject.AddComponent<EnemyDangerPanel>();

        manager.controlTypePanel = ControlPanel(frame, manager);
        Tutorial(frame, manager);

        // The camera wakes before the root because the player measures the view in its Awake. Both
        // calls stay last: a field set after them would come too late for any Awake that reads it.
        cameraObject.SetActive(true);
        root.SetActive(true);
        return manager;
    }

    // ---- the world ----

    static RectTransform Sky()
    {
        // Drawn first by its own camera; the world's camera only clears depth over it.
        var backCamera = new GameObject("Sky Camera").AddComponent<Camera>();
        backCamera.orthographic = true;
        backCamera.depth = -1f;
        // An empty mask keeps world layers out of this camera, so it does not draw the platforms a
        // second time behind the game.
        backCamera.cullingMask = 0;
        backCamera.backgroundColor = Color.Hex("#BFE3FF");
        var canvasObject = new GameObject("SkyCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = backCamera;
        canvas.sortingOrder = -100;
        var rt = canvasObject.GetComponent<RectTransform>()!;
        // The picture is rasterised at half its shown size, 540 pixels across for a width of 1080,
        // which takes a quarter of the memory. It is a backdrop, and takes no touches.
        var image = Box(rt, "Background", SvgArt.LoadSprite("art/jumper/back", (int)(BackgroundWidth / 2f), (int)(BackgroundHeight / 2f)), Color.white);
        image.raycastTarget = false;
        Place(image.rectTransform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(BackgroundWidth, BackgroundHeight));
        // With anchor and pivot both at the bottom middle, position zero puts the picture's foot
        // on the screen's lower edge and the rest of its height rises above. CameraFollow receives
        // this transform as its backgroundImage, so a different pivot would shift the sky against
        // its movement.
        image.rectTransform.pivot = new Vector2(0.5f, 0f);
        image.rectTransform.anchoredPosition = Vector2.Zero;
        return image.rectTransform;
    }

    static void Ground(Transform parent, JumperParts kit)
    {
        var ground = Child(parent, "StartGround", new Vector3(0f, -0.35f, 0f));
        ground.layer = PlatformLayer;
        var box = ground.AddComponent<BoxCollider2D>();
        // The view's width plus one: 2 * 5 * 9 / 16 + 1 = 6.625, so the ground reaches half a unit
        // past each side of a 9:16 view.
        box.size = new Vector2(2f * CameraSize * 9f / 16f + 1f, 0.5f);
        box.oneWay = true;
        var platform = ground.AddComponent<Platform>();
        platform.jumpForce = 10f;
        platform.jumpAudioClip = kit.jumpClip;
        var look = Picture(Child(ground.transform, "Look", new Vector3(0f, -0.1f, 0f)), "art/jumper/ground", 6.8f, 1.2f, 2);
        look.sortingOrder = 2;
    }

    static Player Unicorn(Transform parent, JumpGameManager manager, JumperParts kit)
    {
        // Awake when the scene wakes (it measures the view then); the driver hides it until the first run.
        var go = Child(parent, "Player", PlayerStart);
        go.layer = PlayerLayer;
        var body = go.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.38f;
        // No friction, so touching the side or top of a collider does not brake the unicorn's
        // sideways movement.
        circle.friction = 0f;
        var looks = Child(go.transform, "Looks", Vector3.Zero);
        var standing = Picture(Child(looks.transform, "Look", new Vector3(0f, 0.15f, 0f)), "art/jumper/unicorn", 1.25f, 1.25f, 20);
        // Shares the standing look's offset, size and order, so swapping the two does not make the
        // unicorn jump on screen. It starts hidden, or both would be drawn over each other.
        var falling = Child(looks.transform, "FallingLook", new Vector3(0f, 0.15f, 0f));
        var fallingLook = Picture(falling, "art/jumper/unicorn-falling", 1.25f, 1.25f, 20);
        falling.SetActive(false);
        var rocket = Child(looks.transform, "RocketLook", new Vector3(0f, 0.1f, 0f));
        Picture(rocket, "art/jumper/unicorn-rocket", 1.25f, 1.9f, 20);
        rocket.SetActive(false);
        var sparkle = Child(go.transform, "JumpSparkle", new Vector3(0f, -0.35f, 0.01f));
        Picture(sparkle, "art/jumper/sparkle", 1.4f, 0.7f, 19);
        sparkle.AddComponent<Pulse>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load("anim/jumper/Unicorn");

        // A loose picture with its own body, kept among the templates so it does not fall while
        // unused. At 240 degrees a second it turns once in 1.5 seconds, and its order of 21 puts
        // it in front of the unicorn's 20.
        var jumper = Child(kit.templates, "Jumper", Vector3.Zero);
        Picture(jumper, "art/jumper/jumper", 0.7f, 0.7f, 21);
        jumper.AddComponent<Rigidbody2D>().gravityScale = 1f;
        jumper.AddComponent<Spinner>().degreesPerSecond = new Vector3(0f, 0f, 240f);
        var spawn = Child(go.transform, "JumperSpawnPoint", new Vector3(0f, 0.6f, 0f));

        var player = go.AddComponent<Player>();
        player.gameManager = manager;
        player.effectSprite = sparkle;
        player.jumpSound = kit.jumpClip;
        player.jumperSprite = jumper;
        player.jumperSpawnPoint = spawn.transform;
        player.animator = animator;
        player.rb = body;
        player.myCollider = circle;
        // Only the standing and falling pictures are listed; the rocket look is left out, so
        // whatever the player does to its faces does not reach it.
        player.faces = new[] { standing, fallingLook };

        var bonuses = go.AddComponent<BonusesController>();
        bonuses.player = player;
        bonuses.gameManager = manager;
        // Looping and without a clip: the source is silent until a clip is given to it, and then
        // plays on until it is stopped.
        bonuses.activeBonusAudioSource = Source(go, null, loop: true);
        kit.magnet = MagnetTemplate(kit.templates);
        return player;
    }

    /// <summary>
    /// Makes the magnet's pattern: a trigger circle with a ring that shows its reach. The caller
    /// keeps it in the kit.
    /// </summary>
    static GameObject MagnetTemplate(Transform templates)
    {
        var go = Child(templates, "Magnet", Vector3.Zero);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        var magnet = go.AddComponent<MagnetCollider>();
        magnet.triggerRadius = 2.5f;
        // The collider takes its radius from the component, so the two cannot start out different.
        // The ring's 5 by 5 picture is the matching diameter, 2 * 2.5, but is written by hand and
        // must follow a change of the radius.
        circle.radius = magnet.triggerRadius;
        var ring = Picture(Child(go.transform, "Ring", new Vector3(0f, 0f, 0.02f)), "art/jumper/magnet-ring", 5f, 5f, 1);
        ring.color = Color.white.WithAlpha(0.45f);
        ring.gameObject.AddComponent<Spinner>().degreesPerSecond = new Vector3(0f, 0f, -60f);
        return go;
    }

    static void KillZone(Transform camera)
    {
        // A child of the camera, so it rises with the view. Its centre is 6.2 under the camera and
        // its box 1 high, so its top edge is 0.7 below the view's bottom and the unicorn is out of
        // sight before touching it. The z of 10 cancels the camera's -10.
        var zone = Child(camera, "DeathCollider", new Vector3(0f, -CameraSize - 1.2f, 10f));
        var box = zone.AddComponent<BoxCollider2D>();
        // Far wider than the 5.625 units of the view, so a fall beyond the side edges still meets
        // it.
        box.size = new Vector2(20f, 1f);
        box.isTrigger = true;
        var death = zone.AddComponent<DeathCollider>();
        death.killAudioClip = SynthesisedSounds.Get("sounds/jumper/fall");
    }

    static void RecordLine(Transform parent, JumpGameManager manager)
    {
        var line = Child(parent, "RecordLine", Vector3.Zero);
        var look = Picture(line, "art/jumper/record-line", 5.6f, 0.3f, 4);
        look.color = Color.white.WithAlpha(0.9f);
        var label = Child(line.transform, "RecordScore", new Vector3(2.2f, 0.35f, -0.01f)).AddComponent<WorldText>();
        label.characterSize = 0.42f;
        label.fontStyle = FontStyle.Bold;
        label.color = Color.Hex("#F0679E");
        label.outlineColor = Color.white;
        label.sortingOrder = 5;
        // Anchored by its right end at x = 2.2, so a longer score grows to the left. The view's
        // edge is at about 2.81, which leaves some 0.6 units free.
        label.anchor = TextAnchor.MiddleRight;
        line.SetActive(false);
        manager.recordLine = line;
        manager.recordScoreText = label;
    }

    static GameObject DangerIcon(Transform templates, JumpGameManager manager, Camera camera)
    {
        var holder = RectTransform.Create("DangerTemplates", null);
        // Without keeping the world position, so the holder's local values stay as created under
        // the plain transform of the templates.
        holder.SetParent(templates, false);
        var image = Box(holder, "EnemyDanger", SvgArt.LoadSprite("art/jumper/danger", 120, 120), Color.white);
        image.raycastTarget = false;
        Place(image.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -270f), new Vector2(110f, 110f));
        // Only the picture is off, not its object: EnemyDanger sits on the same object and could
        // not run in an active copy if the object itself were switched off.
        image.enabled = false;
        var danger = image.gameObject.AddComponent<EnemyDanger>();
        danger.alertAudioClip = SynthesisedSounds.Get("sounds/jumper/alert");
        danger.gameManager = manager;
        danger.mainCamera = camera;
        danger.image = image;
        return image.gameObject;
    }

    // ---- the interface ----

    static GameObject ControlPanel(MinigameFrame frame, JumpGameManager manager)
    {
        var panel = RectTransform.Create("ControlTypePanel", frame.gameLayer);
        panel.Stretch();
        var shade = Box(panel, "Shade", null, Color.Hex("#2A1F45").WithAlpha(0.55f));
        shade.rectTransform.Stretch();
        var card = Box(panel, "Card", PanelSprite, Color.white);
        card.type = Image.Type.Sliced;
        Place(card.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(920f, 760f));
        var title = LocalisedText(card.rectTransform, "Title", ChooseControlKey, 56f, Color.Hex("#7A4FB5"), TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(820f, 170f));
        title.resizeTextForBestFit = true;
        title.resizeTextMinSize = 28;
        title.resizeTextMaxSize = 56;
        // The last number is the control type given to the manager, 0 for tilt and 1 for touch.
        // Buttons 380 wide centred at -210 and 210 cover -400 to -20 and 20 to 400, so they leave
        // a gap of 40 and fit the card's half width of 460.
        Choice(card.rectTransform, manager, "Tilt", TiltKey, "art/jumper/control-tilt", -210f, 0);
        Choice(card.rectTransform, manager, "Touch", TouchKey, "art/jumper/control-touch", 210f, 1);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>
    /// Makes one choice as an icon with a button below. Both run the same two steps, setting the
    /// type and then closing the panel, so a change to one handler must be made in the other as
    /// well.
    /// </summary>
    static void Choice(RectTransform card, JumpGameManager manager, string name, string key, string icon, float x, int type)
    {
        var picture = Box(card, name + "Icon", SvgArt.LoadSprite(icon, 260, 260), Color.white);
        Place(picture.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(x, 10f), new Vector2(260f, 260f));
        var button = Button(card, name + "Button", key, new Vector2(0.5f, 0f), new Vector2(x, 130f), new Vector2(380f, 130f), () =>
        {
            manager.SetControlType(type);
            manager.HideControlTypePanel();
        }, lilac: type == 1);
        // A button without a label is passed over. Otherwise the caption shrinks from 52 down to
        // 26 to fit, since translated words differ in length.
        if (button.GetComponentInChildren<Label>() is { } caption)
        {
            caption.resizeTextForBestFit = true;
            caption.resizeTextMinSize = 26;
            caption.resizeTextMaxSize = 52;
        }
        // The picture chooses too.
        var pictureButton = picture.gameObject.AddComponent<Button>();
        pictureButton.targetGraphic = picture;
        pictureButton.onClick.AddListener(() =>
        {
            manager.SetControlType(type);
            manager.HideControlTypePanel();
        });
    }

    static void Tutorial(MinigameFrame frame, JumpGameManager manager)
    {
        var holder = new GameObject("JumpTutorialManager");
        // Holds back the tutorial manager's Awake until its fields are set. The holder stands
        // outside the game's root, so it wakes at the end of this method, before the root does,
        // and its Awake cannot count on the game's objects being awake.
        holder.SetActive(false);
        var panel = RectTransform.Create("TutorialPanel", frame.gameLayer);
        panel.Stretch();
        // Holds every touch while a step is open: the game stands still until its button.
        var blocker = Box(panel, "Blocker", null, Color.Hex("#2A1F45").WithAlpha(0.25f));
        blocker.rectTransform.Stretch();

        var background = Box(panel, "TextBackground", PanelSprite, Color.white.WithAlpha(0.96f));
        background.type = Image.Type.Sliced;
        // Below the frame's bar, also when a banner pushes the bar down.
        Place(background.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(980f, 110f));
        background.rectTransform.pivot = new Vector2(0.5f, 1f);
        background.rectTransform.anchoredPosition = new Vector2(0f, -420f);
        var text = Text(background.rectTransform, "TutorialText", "", 42f, Ink, TextAnchor.MiddleCenter, bold: true);
        text.rectTransform.Stretch();
        // Insets the text by 36 at the sides and 12 above and below, which leaves 908 by 86 of the
        // 980 by 110 bubble for the wrapped, shrinking text.
        text.rectTransform.offsetMin = new Vector2(36f, 12f);
        text.rectTransform.offsetMax = new Vector2(-36f, -12f);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 24;
        text.resizeTextMaxSize = 42;
        var bottom = RectTransform.Create("TextPositionBottom", panel);
        Place(bottom, new Vector2(0.5f, 1f), new Vector2(0f, -1250f), new Vector2(10f, 10f));

        var hand = Box(panel, "Hand", SvgArt.LoadSprite("art/jumper/hand-click", 150, 180), Color.white);
        hand.raycastTarget = false;
        Place(hand.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -520f), new Vector2(150f, 180f));
        // Moves the point that sits on the hand's position to the top edge, 45 units from the left
        // of its 150. Placing the hand at a target thus puts that point on it, not the picture's
        // centre.
        hand.rectTransform.pivot = new Vector2(0.3f, 1f);
        var handAnimator = hand.gameObject.AddComponent<Animator>();
        handAnimator.runtimeAnimatorController = AnimatorController.Load("anim/jumper/Hand");

        // Added before the button, because the button takes this component's CompleteTutorialStep
        // as its handler.
        var tutorial = holder.AddComponent<JumpTutorialManager>();
        var ok = Button(background.rectTransform, "OkButton", OkKey, new Vector2(0.5f, 0f), new Vector2(0f, -80f), new Vector2(300f, 120f), tutorial.CompleteTutorialStep);
        tutorial.miniGameUI = frame.canvas;
        tutorial.tutorialPanel = panel.gameObject;
        tutorial.tutorialText = text;
        tutorial.tutorialTextBackground = background.rectTransform;
        tutorial.handImage = hand;
        tutorial.handSprite = SvgArt.LoadSprite("art/jumper/hand", 150, 180);
        // Taken from the image itself, so the hand starts out on the click picture and the other
        // sprite is the one to swap in.
        tutorial.handClickSprite = hand.sprite;
        tutorial.tutorialTextPositionBottom = bottom;
        tutorial.controlByGyroscope = true;
        ok.name = "OkButton";
        panel.gameObject.SetActive(false);
        holder.SetActive(true);
    }

    // ---- helpers ----

    internal static AudioSource Source(GameObject on, AudioClip? clip, bool loop = false) => JumperScenery.Source(on, clip, loop);

    /// <summary>
    /// Forwards to JumperScenery, as do its neighbours. The swipe jumper's scene uses that class
    /// directly, so a change there reaches both scenes.
    /// </summary>
    internal static GameObject Child(Transform parent, string name, Vector3 at) => JumperScenery.Child(parent, name, at);

    /// <summary>A picture of the given world size, in front by its order.</summary>
    internal static SpriteRenderer Picture(GameObject go, string art, float width, float height, int order) =>
        JumperScenery.Picture(go, art, width, height, order);
}
