/*
 * Assembles the dash runner's scene entirely in code. Register gives the host a factory, and when
 * the host runs it, Build loads the definition, creates the objects and returns the
 * DashGameManager that the helpers have been filling in. The camera object and the "UnicornDash"
 * root are kept inactive while references are being wired, then switched on at the end, camera
 * first. Order matters inside Build: the frame supplies the canvas and ads controller, Forms
 * supplies the camera's target, and the chunk templates are built from parts that hold the
 * finished manager and follow component. The small helpers at the bottom are what the other
 * methods use to make children, pictures and sound sources.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Jumpers;
using Lumaroo.Minigames.Jumpers.UnicornDash;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The dash runner's landscape scene: a camera that keeps the runner on the left of the view, the sky
/// behind it, the runner's three forms under one parent, the chunk templates made from the chunk files,
/// the effect pool, the record line, and in the frame's layer the lesson's panel.
/// </summary>
public static class UnicornDashScene
{
    public const string Name = "DashRunner";
    public const string DefinitionPath = "data/Minigames/07-dash";
    public const string SettingsPath = "data/UnicornDash/settings";
    public const string OkKey = "ОК";

    /// <summary>
    /// These are layer indices, not masks; a mask needs a shift, as in Forms, where 1 &lt;&lt; 8
    /// gives 256.
    /// </summary>
    public const int GroundLayer = 8;
    /// <summary>
    /// Taken from BasePlayer, so the layer the spikes are given and the one the players treat as
    /// deadly cannot drift apart.
    /// </summary>
    public const int SpikeLayer = BasePlayer.DeadlyLayer;
    public const int PlayerLayer = 10;
    /// <summary>The view is 10.8 units high: 100 screen pixels a unit on the 1080-pixel landscape screen.</summary>
    public const float CameraSize = 5.4f;
    /// <summary>
    /// The corridor between floor and ceiling is 6.8 units high and centred on y = 0. The view
    /// reaches 5.4 up and down, so 2 units remain visible beyond each edge. RecordLine relies on
    /// both the height and the centring.
    /// </summary>
    public const float FloorTop = -3.4f;
    public const float CeilingBottom = 3.4f;
    /// <summary>
    /// Half a unit above the floor puts the runner at y = -2.9. With a collider radius of 0.45 its
    /// lowest point is -3.35, so it starts 0.05 clear of the ground instead of overlapping it.
    /// </summary>
    public static readonly Vector3 SpawnPoint = new(0f, FloorTop + 0.5f, 0f);
    /// <summary>The first chunk begins behind the runner, so the view's left edge stands on ground too.</summary>
    public static readonly Vector3 FirstChankPosition = new(-6f, 0f, 0f);
    /// <summary>
    /// Pixels drawn per world unit, matching the 1080 pixels over 10.8 units of the view, so art is
    /// rasterised at about its size on that screen.
    /// </summary>
    const float ArtDensity = 100f;

    /// <summary>
    /// The definition is loaded inside the factory, so a missing asset throws when the scene is
    /// built, not when it is registered.
    /// </summary>
    public static void Register(GameHost host) => host.RegisterScene(Name, _ => Build(Definition()), landscape: true);

    static MiniGameSO Definition() =>
        Resources.Load<MiniGameSO>(DefinitionPath) ?? throw new InvalidOperationException($"The dash runner's definition {DefinitionPath} is missing from the assets.");

    public static DashGameManager Build(MiniGameSO definition)
    {
        LayerMask.SetLayerName(GroundLayer, BasePlayer.GroundLayerName);
        LayerMask.SetLayerName(SpikeLayer, "Spikes");
        LayerMask.SetLayerName(PlayerLayer, "Player");

        // Created before the frame because its ExitGame is hooked to the frame's quit callback
        // below.
        var orientation = new GameObject("ChangeSceneOrientation").AddComponent<ChangeSceneOrientation>();

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.SetActive(false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = Color.Hex("#BFE3FF");
        // At 16:9 the view is 9.6 units to each side, so a camera at x = 6 shows from x = -3.6 and
        // the runner at 0 stands 3.6 units in from the left edge. The first chunk begins at -6,
        // beyond that edge.
        camera.transform.position = new Vector3(SpawnPoint.X + 6f, 0f, -10f);
        Sky(cameraObject.transform);

        var frame = MinigameFrameKit.Build(definition);
        // The exit control also turns the screen back and hands the house its gravity.
        frame.canvas.quitGameCullback += orientation.ExitGame;

        var root = new GameObject("UnicornDash");
        root.SetActive(false);
        var t = root.transform;
        var templates = Child(t, "Templates", Vector3.Zero);
        // Stays inactive for good in this method: when the root is switched on, the templates
        // below it remain asleep because their parent is still off.
        templates.SetActive(false);
        Effects(t);

        var managerObject = Child(t, "DashGameManager", Vector3.Zero);
        var manager = managerObject.AddComponent<DashGameManager>();
        manager.currentMinigameData = definition;
        manager.miniGameUI = frame.canvas;
        manager.minigamesAdsController = frame.ads;
        // Two sources on one object, so an effect does not replace the looping music. Both start
        // without a clip.
        manager.musicAudioSource = Source(managerObject, null, loop: true);
        manager.fxAudioSource = Source(managerObject, null);
        manager.backMusics = new[] { SynthesisedSounds.Music("dash-meadow"), SynthesisedSounds.Music("dash-clouds") };
        manager.coinClips = new[] { SynthesisedSounds.Get("sounds/dash/coin"), SynthesisedSounds.Get("sounds/dash/coin-high") };
        manager.loseClip = SynthesisedSounds.Get("sounds/dash/lose");
        manager.spawnPoint = Child(t, "SpawnPoint", SpawnPoint).transform;

        var follow = cameraObject.AddComponent<CameraFolow>();
        // Must come before the next line, because playerNormalForm is null until Forms has set it.
        // The normal form is also the only one left active, so it is the one to follow at the
        // start.
        Forms(t, manager);
        follow.target = manager.playerNormalForm!.transform;
        manager.cameraFolow = follow;
        manager.windEffects = Wind(cameraObject.transform);
        manager.startWordAnim = StartWord(cameraObject.transform);
        RecordLine(t, manager);

        var parts = new DashParts(manager, follow, templates.transform);
        var chankObject = Child(t, "ChankManager", Vector3.Zero);
        chankObject.SetActive(false);
        var chanks = chankObject.AddComponent<ChankManager>();
        chanks.chankParent = Child(t, "Chanks", Vector3.Zero).transform;
        chanks.lastChankPosition = FirstChankPosition;
        chanks.chankReplaseRange = DashSettings.Load(SettingsPath).chankReplaseRange;
        // The limit is half of the shortest chunk after 2 units are taken off: a shortest chunk of
        // 30 units would allow a range of 14. A range equal to the limit is accepted; a larger one
        // is logged and replaced, so a bad setting does not stop the scene from building.
        if (chanks.chankReplaseRange > (DashChunkTemplates.ShortestLength - 2f) / 2f)
        {
            // With a longer reach than half a chunk, no chunk would ever leave the queue.
            Debug.LogError($"The dash runner's chunks are laid {chanks.chankReplaseRange} units ahead, more than half the shortest chunk allows; they are laid {DashSettings.DefaultRange} ahead.");
            chanks.chankReplaseRange = DashSettings.DefaultRange;
        }
        var (tutorial, start, main) = DashChunkTemplates.Build(parts);
        chanks.tutorialChanks = tutorial;
        chanks.startChanks = start;
        chanks.mainChanks = main;
        // Only clears the object's own switch. The root is still off, so the chunk manager comes
        // alive with everything else when the root is activated.
        chankObject.SetActive(true);
        manager.chankManager = chanks;

        Tutorial(frame, manager);

        // Last step, once every reference is set. The camera goes first, so the sky and the follow
        // component are live before the root brings up the manager, players and chunks.
        cameraObject.SetActive(true);
        root.SetActive(true);
        return manager;
    }

    // ---- the world ----

    static void Sky(Transform camera)
    {
        var sky = Child(camera, "Sky", new Vector3(0f, 0f, 40f));
        // Covers a 16:9 view with 0.1 to spare on each side: 19.2 + 0.2 wide and 10.8 + 0.2 high.
        // As a child of the camera it moves with the view, and order -20 puts it behind the other
        // pictures made here.
        Picture(sky, "art/dash/back", 2f * CameraSize * 16f / 9f + 0.2f, 2f * CameraSize + 0.2f, -20);
    }

    static void Forms(Transform parent, DashGameManager manager)
    {
        // All three forms are placed at the same spawn point on this layer, so they must not push
        // each other.
        Physics2D.IgnoreLayerCollision(PlayerLayer, PlayerLayer);
        var players = Child(parent, "Players", Vector3.Zero);

        var cube = Form<PlayerCube>(players.transform, "PlayerNormal", "art/dash/runner", 1.3f, 4f);
        cube.jumpMultiplayer = 14f;
        // Holds the ground layer alone, so spikes and the players' own layer are not in it.
        cube.mask = 1 << GroundLayer;
        cube.jumpSound = Source(cube.gameObject, SynthesisedSounds.Get("sounds/dash/jump"));

        var ship = Form<PlayerShip>(players.transform, "PlayerPegas", "art/dash/winged", 1.4f, 2f);
        ship.gameObject.SetActive(false);
        ship.jumpSound = Source(ship.gameObject, SynthesisedSounds.Get("sounds/dash/wings"));

        var umbrella = Form<PlayerUmbrella>(players.transform, "PlayerUmbrella", "art/dash/umbrella-rider", 1.3f, 5f);
        // The canopy is a child of its own so that the flap scales only this picture and leaves
        // the rider and the collider alone.
        var canopy = Child(umbrella.transform, "Umbrella", new Vector3(0.1f, 0.95f, -0.01f));
        Picture(canopy, "art/dash/umbrella", 1.4f, 0.7f, 21);
        umbrella.wingAnim = Flap(canopy);
        umbrella.gameObject.SetActive(false);
        umbrella.jumpSound = Source(umbrella.gameObject, SynthesisedSounds.Get("sounds/dash/flap"));

        manager.playerNormalForm = cube;
        manager.playerPegasForm = ship;
        manager.playerUmbrellaForm = umbrella;
        cube.transform.position = SpawnPoint;
    }

    static T Form<T>(Transform parent, string name, string art, float size, float gravityScale) where T : BasePlayer, new()
    {
        // The position is local, but the parents all sit at the origin, so it equals the world
        // spawn point.
        var go = Child(parent, name, SpawnPoint);
        go.layer = PlayerLayer;
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = gravityScale;
        // A circle would otherwise roll along the ground and turn the picture with it. Zero
        // friction below keeps contact with the floor from braking the run.
        body.freezeRotation = true;
        var circle = go.AddComponent<CircleCollider2D>();
        // The same for each form, whatever the size argument: size changes only the picture, so
        // rescaling art does not alter what the runner hits.
        circle.radius = 0.45f;
        circle.friction = 0f;
        Picture(Child(go.transform, "Look", new Vector3(0f, 0.12f, 0f)), art, size, size, 20);
        // Added last, when the body, the collider and the picture already exist on the object.
        return go.AddComponent<T>();
    }

    /// <summary>The canopy's beat: squeezed and sprung back, once a press.</summary>
    static Animation Flap(GameObject canopy)
    {
        // Width and height move in opposition: 0.7 by 1.25 at 0.08 s, then 1.1 by 0.9 at 0.25 s.
        // Both curves end at 1 after 0.35 s, so a finished beat leaves the canopy at its normal
        // size.
        var clip = new AnimationClip("Flap") { legacy = true };
        clip.SetCurve("", typeof(Transform), "localScale.x", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.08f, 0.7f), new Keyframe(0.25f, 1.1f), new Keyframe(0.35f, 1f)));
        clip.SetCurve("", typeof(Transform), "localScale.y", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.08f, 1.25f), new Keyframe(0.25f, 0.9f), new Keyframe(0.35f, 1f)));
        var animation = canopy.AddComponent<Animation>();
        animation.clip = clip;
        animation.playAutomatically = false;
        return animation;
    }

    static GameObject Wind(Transform camera)
    {
        // Local z = 10 cancels the camera's -10, which puts the picture at world z = 0. It spans
        // -9.4 to -7.0 across, just inside the left edge of a 16:9 view, and stays hidden until it
        // is switched on through the manager's reference.
        var wind = Child(camera, "WindEffects", new Vector3(-8.2f, 0.6f, 10f));
        var look = Picture(wind, "art/dash/wind", 2.4f, 1.2f, 2);
        look.color = Color.white.WithAlpha(0.7f);
        wind.AddComponent<Bobbing>();
        wind.SetActive(false);
        return wind;
    }

    static Animation StartWord(Transform camera)
    {
        var word = Child(camera, "StartWord", new Vector3(-2f, 0.8f, 10f));
        Picture(word, "art/dash/go", 3f, 2f, 30);
        var clip = new AnimationClip("Go") { legacy = true };
        // Pops up past full size to 1.2, holds at 1 from 0.4 to 1.1 s and shrinks to 0 at 1.3 s,
        // so the word hides itself when the clip ends.
        var scale = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 1.2f), new Keyframe(0.4f, 1f), new Keyframe(1.1f, 1f), new Keyframe(1.3f, 0f));
        clip.SetCurve("", typeof(Transform), "localScale.x", scale);
        clip.SetCurve("", typeof(Transform), "localScale.y", scale);
        clip.SetCurve("", typeof(Transform), "localScale.z", AnimationCurve.Constant(0f, 1.3f, 1f));
        var animation = word.AddComponent<Animation>();
        animation.clip = clip;
        animation.playAutomatically = false;
        // Zero scale hides the word before its clip is played while the object stays active, so
        // the animation can run without switching anything on.
        word.transform.localScale = new Vector3(0f, 0f, 1f);
        return animation;
    }

    static void RecordLine(Transform parent, DashGameManager manager)
    {
        var line = Child(parent, "MaxScoreLine", Vector3.Zero);
        // The height 6.8 is the distance from FloorTop to CeilingBottom written out as a number;
        // change them together.
        Picture(line, "art/dash/record-line", 0.3f, 6.8f, 2);
        var label = Child(line.transform, "MaxScoreText", new Vector3(0.5f, 0.6f, -0.01f)).AddComponent<WorldText>();
        label.characterSize = 0.5f;
        label.fontStyle = FontStyle.Bold;
        label.color = Color.Hex("#F0679E");
        label.outlineColor = Color.white;
        label.sortingOrder = 5;
        // The label is a child of the line, so one switch hides or shows both.
        line.SetActive(false);
        manager.maxScoreLine = line;
        manager.maxScoreText = label;
    }

    /// <summary>Effects 0 to 8: switch sparks, two portal flashes and their rings, teleport sparks, the coin's and the death's bursts.</summary>
    static void Effects(Transform parent)
    {
        var go = Child(parent, "VisualEffectsPool", Vector3.Zero);
        // Off while the list is being filled, so the pool does not wake with an empty one.
        go.SetActive(false);
        var pool = go.AddComponent<VisualEffectsPool>();
        var spark = SvgArt.LoadTexture("art/dash/spark", 48, 48);
        (string Colour1, string Colour2, int Count, float Speed, float Radius)[] looks =
        {
            ("#8EE3C8", "#FFFFFF", 18, 4f, 0.3f),   // 0 switch and spring
            ("#F0679E", "#FFD3E4", 26, 5f, 0.6f),   // 1 umbrella portal flash
            ("#3FB8E8", "#FFFFFF", 20, 3f, 0.5f),   // 2 teleport
            ("#6FA8DC", "#CFE9FF", 26, 5f, 0.6f),   // 3 winged portal flash
            ("#FFD3E4", "#FFFFFF", 14, 1.5f, 1.2f), // 4 umbrella portal ring
            ("#B78AE0", "#FFFFFF", 16, 2f, 0.2f),   // 5 teleport ring
            ("#CFE9FF", "#FFFFFF", 14, 1.5f, 1.2f), // 6 winged portal ring
            ("#FFC93C", "#FFF3C4", 14, 3f, 0.2f),   // 7 coin taken
            ("#F0679E", "#B78AE0", 40, 7f, 0.4f),   // 8 the runner's end
        };
        var templates = Child(parent, "EffectTemplates", Vector3.Zero);
        templates.SetActive(false);
        // A row's index is the id given to the pool. Inserting or reordering rows therefore
        // renumbers the effects and also moves the coin's special case below.
        for (int id = 0; id < looks.Length; id++)
        {
            var (c1, c2, count, speed, radius) = looks[id];
            var burst = Child(templates.transform, "Effect " + id, new Vector3(0f, 0f, -1f));
            var ps = burst.AddComponent<ParticleSystem>();
            ps.texture = spark;
            ps.main.loop = false;
            ps.main.duration = 0.3f;
            ps.main.startLifetime = new ParticleSystem.MinMaxCurve(0.35f, 0.8f);
            // Speeds spread from 40% of the row's value up to the full value; the runner's end, at
            // 7, throws particles at 2.8 to 7 units a second.
            ps.main.startSpeed = new ParticleSystem.MinMaxCurve(speed * 0.4f, speed);
            ps.main.startSize = new ParticleSystem.MinMaxCurve(0.18f, 0.42f);
            ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex(c1), Color.Hex(c2));
            // Particles already thrown stay where they are in the world even if the burst's object
            // is moved.
            ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
            // No steady stream: all the particles come from the single burst at time 0, and the
            // longest-lived are gone after 0.8 s.
            ps.emission.rateOverTime = 0f;
            ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, (short)count) });
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            ps.shape.radius = radius;
            ps.sortingOrder = 25;
            burst.AddComponent<SwitchOffWhenPlayed>();
            pool.effectsToPool.Add(new VisualEffectsPool.EffectToPool(burst, id, id == 7 ? 6 : 3));
        }
        go.SetActive(true);
    }

    // ---- the interface ----

    static void Tutorial(MinigameFrame frame, DashGameManager manager)
    {
        // The holder carries the manager component, while the panel lives in the frame's layer.
        // Hiding the panel therefore leaves the manager active. The holder is not under the root,
        // so it goes live at the end of this method, before the rest of the scene.
        var holder = new GameObject("DashTutorialManager");
        holder.SetActive(false);
        var panel = RectTransform.Create("TutorialBack", frame.gameLayer);
        panel.Stretch();
        // Holds every touch while a step is open: the run stands still until its button.
        var blocker = Box(panel, "Blocker", null, Color.Hex("#2A1F45").WithAlpha(0.25f));
        blocker.rectTransform.Stretch();
        var card = Box(panel, "InfoBack", PanelSprite, Color.white.WithAlpha(0.96f));
        card.type = Image.Type.Sliced;
        Place(card.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(1160f, 190f));
        var text = Text(card.rectTransform, "InfoTxt", "", 46f, Ink, TextAnchor.MiddleCenter, bold: true);
        text.rectTransform.Stretch();
        // Insets of 40 at the sides and 14 above and below leave 1080 by 162 of the 1160 by 190
        // card for the text, which wraps and then shrinks from 46 towards 24 to fit.
        text.rectTransform.offsetMin = new Vector2(40f, 14f);
        text.rectTransform.offsetMax = new Vector2(-40f, -14f);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 24;
        text.resizeTextMaxSize = 46;
        var hand = Box(panel, "Hand", SvgArt.LoadSprite("art/dash/hand", 150, 180), Color.white);
        // The hand is only a pointer and can lie over the button, so it must let touches through.
        hand.raycastTarget = false;
        Place(hand.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(64f, -85f), new Vector2(130f, 156f));
        // Positions the hand by its top edge, 30% in from the left, instead of by its middle.
        hand.rectTransform.pivot = new Vector2(0.3f, 1f);
        hand.gameObject.AddComponent<Bobbing>();

        // Added before the button, which needs this instance for its CompleteTutorial callback.
        var tutorial = holder.AddComponent<DashTutorialManager>();
        var ok = Button(card.rectTransform, "OkButton", OkKey, new Vector2(0.5f, 0f), new Vector2(0f, -60f), new Vector2(300f, 120f), tutorial.CompleteTutorial);
        ok.name = "OkButton";
        tutorial.minigamesAdsController = frame.ads;
        tutorial.mniGameUI = frame.canvas;
        tutorial.tutorialBack = panel.gameObject;
        tutorial.hand = hand.rectTransform;
        tutorial.infoTxt = text;
        // The lesson starts hidden; only then is the holder switched on, with all the manager's
        // references in place.
        panel.gameObject.SetActive(false);
        holder.SetActive(true);
    }

    // ---- helpers ----

    internal static AudioSource Source(GameObject on, AudioClip? clip, bool loop = false)
    {
        var source = on.AddComponent<AudioSource>();
        // Objects here are switched on and off, and without this a source with a clip would sound
        // whenever its object became active.
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    internal static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        // Passing false keeps local values instead of preserving the world position; the position
        // set next is thus relative to the parent.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go;
    }

    /// <summary>A picture of the given world size, in front by its order.</summary>
    internal static SpriteRenderer Picture(GameObject go, string art, float width, float height, int order)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        // Units become whole pixels, rounded down, and the density turns them back into units: 2.4
        // by 1.2 gives 240 by 120 pixels. The floor of 8 pixels keeps tiny pictures drawable, so
        // anything under 0.08 units comes out larger than asked.
        sprite.sprite = SvgArt.LoadSprite(art, Math.Max(8, (int)(width * ArtDensity)), Math.Max(8, (int)(height * ArtDensity)), ArtDensity);
        sprite.sortingOrder = order;
        return sprite;
    }
}
