/*
 * Builds the whole ball-pop scene in code and returns its BubbleGameManager. Register ties the
 * scene's name to Build, which makes the camera and frame, then the walls, pools, manager, sounds,
 * lessons and input, and joins them by setting fields on one another. The root, the pools and the
 * camera are off while they are wired and are switched on at the end, so components wake with
 * their references filled. The world helpers share the size constants at the top, which keeps
 * colliders and pictures in step.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Ballpop;
using Lumaroo.Rooms;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The ball-pop scene: a container of thick walls whose floor leads balls to its middle, every ball,
/// bonus and burst pooled at start, the catch zone under it, the vortex area, the lessons' dimming,
/// highlight layer and hand, the level label and bar, all inside the mini-game frame.
/// </summary>
public static class BallpopScene
{
    public const string DefinitionPath = "data/Minigames/01-ballpop";
    public const float BallRadius = 0.8f;
    /// <summary>Where the floor's lowest point is: the lessons' balls (at y -4.2) rest on it.</summary>
    public const float FloorTop = -5f;
    /// <summary>
    /// Measured from the centre to a wall's inner face: 9.6 across in total, which is six balls of
    /// 1.6 side by side.
    /// </summary>
    public const float InnerHalfWidth = 4.8f;
    /// <summary>High enough that the whole drop area (8 x 16) lies above a full heap of 40.</summary>
    public static readonly Vector3 SpawnPoint = new(0f, 17f, 0f);

    /// <summary>
    /// Half the height of the view. Around CameraY 2 the camera sees y from -10 to 14, so the spawn
    /// point at 17 lies above the top edge.
    /// </summary>
    const float CameraSize = 12f;
    const float CameraY = 2f;
    const float PixelsPerUnit = 80f;
    /// <summary>
    /// The reference for draw order: backdrop -20, vortex 1, walls and floor 5, balls 10, their
    /// ring, count and outline 11 to 13, bursts 30, the lessons' shade 50 and hand 200.
    /// </summary>
    const int BallOrder = 10;

    static readonly (BallType Type, string Art, string Colour)[] Colours =
    {
        (BallType.Red, "red", "#FF5C7A"), (BallType.Green, "green", "#4FD17F"), (BallType.Blue, "blue", "#4FA3FF"),
        (BallType.Yellow, "yellow", "#FFD23F"), (BallType.Purple, "purple", "#B06EF0"),
    };

    /// <summary>
    /// The definition is loaded when the scene is built, not when it is registered, so a missing
    /// asset shows up at that point.
    /// </summary>
    public static void Register(GameHost host) => host.RegisterScene("BallPop", _ => Build(Definition()));

    static MiniGameSO Definition() =>
        Resources.Load<MiniGameSO>(DefinitionPath) ?? throw new InvalidOperationException($"The ball-pop definition {DefinitionPath} is missing from the assets.");

    public static BubbleGameManager Build(MiniGameSO definition)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = Color.Hex("#EFE6FF");
        camera.transform.position = new Vector3(0f, CameraY, -10f);

        var frame = MinigameFrameKit.Build(definition);
        var root = new GameObject("BallPop");
        // Switched off before anything is added, so no component under it wakes until Build has
        // set its fields.
        root.SetActive(false);
        var t = root.transform;

        Backdrop(t);
        Container(t);
        var vortex = VortexArea(t);

        var templates = new GameObject("Templates");
        templates.transform.SetParent(t, false);
        // Holds the patterns that the pools are given. Build never switches it on, so the
        // templates themselves take no part in the game.
        templates.SetActive(false);

        var spawnPoint = new GameObject("BallsSpawnPoint").transform;
        spawnPoint.SetParent(t, false);
        spawnPoint.position = SpawnPoint;
        var spawn = root.AddComponent<SpawnManager>();
        spawn.ballsSpawnPoint = spawnPoint;

        var poolsObject = new GameObject("Balls");
        poolsObject.transform.SetParent(t, false);
        // Off in its own right as well as through the root; its lists are filled by Prefabs and
        // Effects before it is switched on.
        poolsObject.SetActive(false);
        var pools = poolsObject.AddComponent<BallPools>();
        pools.spawnManager = spawn;
        Prefabs(pools, templates.transform);
        Effects(pools, templates.transform);

        var managerObject = new GameObject("BubbleGameManager");
        managerObject.transform.SetParent(t, false);
        // Named by the manager's own constant, so the object and the code that refers to it by
        // name cannot drift apart.
        var container = new GameObject(BubbleGameManager.ContainerName);
        container.transform.SetParent(managerObject.transform, false);
        var gameOverPopup = new GameObject("GameOverPopup");
        gameOverPopup.transform.SetParent(t, false);
        var manager = managerObject.AddComponent<BubbleGameManager>();
        manager.minigamesAdsController = frame.ads;
        manager.currentMinigameData = definition;
        manager.miniGameUI = frame.canvas;
        manager.spawnManager = spawn;
        manager.gameOverPopup = gameOverPopup;
        manager.musicAudioSource = Source(managerObject, SynthesisedSounds.Music("ballpop"), loop: true);
        // Has no clip of its own, unlike the music source above; the lose clip is kept in a
        // separate field.
        manager.fxAudioSource = Source(managerObject, null);
        manager.loseClip = SynthesisedSounds.Get("sounds/ballpop/lose");
        LevelUi(frame, manager);

        var audio = new GameObject("RemoteAudioPlayer");
        audio.transform.SetParent(t, false);
        var player = audio.AddComponent<RemoteAudioPlayer>();
        player.aSource = Source(audio, null);
        // The first argument is the sound's number. The numbers have gaps, so an entry's place in
        // this array is not its number: lightning is third here but has number 4.
        player.audioClipDatas = new[]
        {
            new RemoteAudioPlayer.AudioClipData(0, SynthesisedSounds.Get("sounds/ballpop/bomb")),
            new RemoteAudioPlayer.AudioClipData(1, SynthesisedSounds.Get("sounds/ballpop/cross")),
            new RemoteAudioPlayer.AudioClipData(4, SynthesisedSounds.Get("sounds/ballpop/lightning")),
            new RemoteAudioPlayer.AudioClipData(5, SynthesisedSounds.Get("sounds/ballpop/colour")),
            new RemoteAudioPlayer.AudioClipData(7, SynthesisedSounds.Get("sounds/ballpop/vortex")),
            new RemoteAudioPlayer.AudioClipData(9, SynthesisedSounds.Get("sounds/ballpop/coin")),
        };

        // Made after the manager, spawner and vortex because it takes references to them; the two
        // lines below then give the manager and spawner their reference back.
        var tutorial = Tutorial(t, frame, manager, spawn, vortex, poolsObject.transform);
        manager.tutorial = tutorial;
        spawn.tutorial = tutorial;

        // Switched off while it is wired, so it subscribes to the frame's pause when it wakes.
        camera.gameObject.SetActive(false);
        var input = camera.gameObject.AddComponent<PlayerInputController>();
        input.miniGameUI = frame.canvas;
        input.bubbleGameManager = manager;
        input.tutorial = tutorial;
        input.myCamera = camera;
        // Balls are 1.6 across: a ball touching any of the chain, straight or on a slant, lies within 2.0.
        input.minDistance = BubbleGameManager.NeighbourDistance;
        input.sfxAudioSource = Source(camera.gameObject, null);
        input.ballSelectClip = SynthesisedSounds.Get("sounds/ballpop/select");
        input.ballPopClip = SynthesisedSounds.Get("sounds/ballpop/pop");

        // With the root still off this wakes nothing yet; the next line wakes the pools together
        // with the rest of the scene. The camera comes last, so the input controller wakes when
        // the manager and lessons are already active.
        poolsObject.SetActive(true);
        root.SetActive(true);
        camera.gameObject.SetActive(true);
        return manager;
    }

    static AudioSource Source(GameObject on, AudioClip? clip, bool loop = false)
    {
        var source = on.AddComponent<AudioSource>();
        // Keeps a source from sounding by itself when its object is switched on at the end of
        // Build.
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        // The false drops any world position, and the line below then places the object relative
        // to its parent; a position passed to Child is therefore local.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go;
    }

    static SpriteRenderer Picture(GameObject go, string art, int order, float size)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        // Turns a size in world units into pixels, so the picture comes out exactly that size: a
        // ball 1.6 across is drawn at 128 pixels and 80 pixels per unit. The result is square,
        // whatever the art.
        int px = (int)(size * PixelsPerUnit);
        sprite.sprite = SvgArt.LoadSprite("art/ballpop/" + art, px, px, PixelsPerUnit);
        sprite.sortingOrder = order;
        return sprite;
    }

    // ---- the world ----

    static void Backdrop(Transform parent)
    {
        var back = Child(parent, "Backdrop", new Vector3(0f, CameraY, 5f));
        var sprite = back.AddComponent<SpriteRenderer>();
        // 256 pixels at 256 / 26 pixels per unit make the picture 26 units high, a little more
        // than the 24 the camera sees. It is centred on the camera's height for the same reason.
        sprite.sprite = SvgArt.LoadSprite("art/ballpop/back", 256, 256, 256f / 26f);
        sprite.sortingOrder = -20;
    }

    static void Container(Transform parent)
    {
        var box = Child(parent, "Container walls", Vector3.Zero);
        // Thick walls, taller than the drop area: nothing falls past them, nothing tunnels through.
        Wall(box.transform, "Left wall", new Vector3(-InnerHalfWidth - 0.6f, 11f, 0f), new Vector2(1.2f, 36f));
        // Half the thickness of 1.2 is added to the half width, which puts the inner face exactly
        // at 4.8. Centred on y 11 and 36 high, a wall runs from -7, the floor's underside, up to
        // 29.
        Wall(box.transform, "Right wall", new Vector3(InnerHalfWidth + 0.6f, 11f, 0f), new Vector2(1.2f, 36f));
        // A floor that dips to the middle, so balls roll together.
        var floor = Child(box.transform, "Floor", Vector3.Zero);
        // Gives rim -4.5, bottom -7 and outer 6. The floor thus falls by 0.5 over the 4.8 from
        // wall to middle, and reaches out to the walls' outer faces so no gap is left beneath
        // them.
        float rim = FloorTop + 0.5f, bottom = FloorTop - 2f, outer = InnerHalfWidth + 1.2f;
        // Two convex halves: one concave outline would be cut by the engine, and its pieces must keep the dip.
        floor.AddComponent<PolygonCollider2D>().points = new[]
        {
            new Vector2(-outer, bottom), new Vector2(0f, bottom), new Vector2(0f, FloorTop), new Vector2(-InnerHalfWidth, rim), new Vector2(-outer, rim),
        };
        // A mirror image of the left half. Both share the edge at x 0, from the bottom up to
        // FloorTop, so a change to one half must be made to the other.
        var right = Child(floor.transform, "Right half", Vector3.Zero);
        right.AddComponent<PolygonCollider2D>().points = new[]
        {
            new Vector2(0f, bottom), new Vector2(outer, bottom), new Vector2(outer, rim), new Vector2(InnerHalfWidth, rim), new Vector2(0f, FloorTop),
        };
        FloorLook(floor, rim);

        // Lies from y -13 to -11, under the floor and below the view, and at 40 wide it reaches
        // far past the walls. As a trigger it notices a ball without stopping it.
        var catchZone = Child(parent, BallSelection.CatchZoneName, new Vector3(0f, FloorTop - 7f, 0f));
        var trigger = catchZone.AddComponent<BoxCollider2D>();
        trigger.size = new Vector2(40f, 2f);
        trigger.isTrigger = true;
    }

    static void Wall(Transform parent, string name, Vector3 at, Vector2 size)
    {
        var go = Child(parent, name, at);
        go.AddComponent<BoxCollider2D>().size = size;
        // The sliced picture gets the same size as the collider, so the wall seen is the wall that
        // balls hit. Slicing keeps the 16 pixel border unstretched on a shape this tall.
        var look = Child(go.transform, "Look", Vector3.Zero);
        var sprite = look.AddComponent<SpriteRenderer>();
        sprite.sprite = SvgArt.LoadSprite("art/ballpop/container", 64, 64, 40f, border: new Vector4(16f, 16f, 16f, 16f));
        sprite.sortingOrder = 5;
        sprite.drawMode = SpriteDrawMode.Sliced;
        sprite.size = size;
    }

    static void FloorLook(GameObject floor, float rim)
    {
        // Follows the outline of the two floor colliders, so it has to change with them. Points 0
        // to 4 run along the top from left to right, 5 and 6 are the bottom right and left
        // corners, and 7 is the bottom middle; the triangles refer to these numbers.
        var verts = new[]
        {
            new Vector3(-InnerHalfWidth - 1.2f, rim, 0f), new Vector3(-InnerHalfWidth, rim, 0f), new Vector3(0f, FloorTop, 0f),
            new Vector3(InnerHalfWidth, rim, 0f), new Vector3(InnerHalfWidth + 1.2f, rim, 0f),
            new Vector3(InnerHalfWidth + 1.2f, FloorTop - 2f, 0f), new Vector3(-InnerHalfWidth - 1.2f, FloorTop - 2f, 0f),
            new Vector3(0f, FloorTop - 2f, 0f),
        };
        var rimColour = Color.Hex("#B792EA");
        var body = Color.Hex("#9B6FD6");
        // One colour per point, in the same order: the five top points take the light rim colour
        // and the three bottom ones the darker body, which shades the floor from top to bottom.
        var colours = new[] { rimColour, rimColour, rimColour, rimColour, rimColour, body, body, body };
        // Clockwise seen from the camera.
        var tris = new[] { 0, 1, 6, 1, 7, 6, 1, 2, 7, 2, 3, 7, 3, 5, 7, 3, 4, 5 };
        var mesh = new Mesh { name = "Floor", vertices = verts, triangles = tris, colors = colours };
        mesh.RecalculateNormals();
        var look = Child(floor.transform, "Look", Vector3.Zero);
        look.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(Material.Unlit) { name = "Floor", color = Color.white, renderQueue = 3000 };
        // The same order as the walls and below the balls, so a ball resting in the dip is drawn
        // over the floor.
        renderer.sortingOrder = 5;
    }

    static ContainerForVortexBonus VortexArea(Transform parent)
    {
        // Behind the balls (larger z), so a tap finds the ball in front of it.
        var go = Child(parent, "VortexArea", new Vector3(0f, FloorTop + 2.6f, 1f));
        var circle = go.AddComponent<CircleCollider2D>();
        // Half of the 4.8 given to the picture below, so the visible ring and the trigger cover
        // the same circle. Its lowest point is y -4.8, just above the floor's dip.
        circle.radius = 2.4f;
        circle.isTrigger = true;
        var look = Picture(go, "vortex", 1, 4.8f);
        look.color = Color.white.WithAlpha(0.18f);
        go.AddComponent<Spinner>().degreesPerSecond = new Vector3(0f, 0f, -25f);
        return go.AddComponent<ContainerForVortexBonus>();
    }

    // ---- the pooled balls, bonuses and bursts ----

    static void Prefabs(BallPools pools, Transform templates)
    {
        // Any colour may fill the whole heap by chance: each plain pool holds all of it.
        const int heap = 40;
        foreach (var (type, art, _) in Colours)
            pools.prefabsList.Add(new BallPools.ObjectToPool(Ball(templates, type, art, timer: false), type, heap));
        // A timer ball's type is its plain colour plus 5, and Ball takes the remainder by 5 to get
        // the colour back.
        foreach (var (type, art, _) in Colours)
            pools.prefabsList.Add(new BallPools.ObjectToPool(Ball(templates, type + 5, art, timer: true), type + 5, 3));
        pools.prefabsList.Add(new BallPools.ObjectToPool(Bonus<BonusLightning>(templates, "Lightning", "lightning"), BallType.BonusLightning, 4));
        pools.prefabsList.Add(new BallPools.ObjectToPool(Bonus<BonusBombBall>(templates, "Bomb", "bomb"), BallType.BonusBomb, 4));
        pools.prefabsList.Add(new BallPools.ObjectToPool(Bonus<BonusCoinBall>(templates, "Coin", "coin"), BallType.BonusCoin, 4));
        pools.prefabsList.Add(new BallPools.ObjectToPool(Bonus<BonusCross>(templates, "Cross", "cross"), BallType.BonusCross, 3));
        pools.prefabsList.Add(new BallPools.ObjectToPool(Bonus<BonusVortex>(templates, "Vortex", "vortex"), BallType.BonusVortex, 3));
        foreach (var (type, art, _) in Colours)
        {
            var bonus = Bonus<ExplosionByBallTypeBonus>(templates, "ColourBonus " + type, art);
            // Set on the template, so the colour a bonus acts on belongs to its pool. Bonus has
            // just added this component, hence no null check.
            bonus.GetComponent<ExplosionByBallTypeBonus>()!.targetType = type;
            // The bonus uses the same art as the plain ball of its colour; the star, drawn one
            // order higher, is what tells them apart.
            var star = Child(bonus.transform, "Star", Vector3.Zero);
            Picture(star, "colour-star", BallOrder + 1, BallRadius * 2f);
            // Counts on from the red bonus by the colour's own value, so the colour bonuses in
            // BallType must stand in the same order as the plain colours.
            pools.prefabsList.Add(new BallPools.ObjectToPool(bonus, BallType.BonusPointRed + (int)type, 3));
        }
    }

    /// <summary>
    /// The common base of the bonuses: picture, collider and rigidbody on one object. Ball does not
    /// use it, because its picture must be able to grow apart from its collider.
    /// </summary>
    static GameObject Body(Transform templates, string name, string art)
    {
        var go = Child(templates, name, Vector3.Zero);
        Picture(go, art, BallOrder, BallRadius * 2f);
        go.AddComponent<CircleCollider2D>().radius = BallRadius;
        var body = go.AddComponent<Rigidbody2D>();
        body.angularDrag = 0.5f;
        return go;
    }

    static GameObject Ball(Transform templates, BallType type, string art, bool timer)
    {
        var go = Child(templates, type.ToString(), Vector3.Zero);
        go.AddComponent<CircleCollider2D>().radius = BallRadius;
        go.AddComponent<Rigidbody2D>().angularDrag = 0.5f;
        // The picture grows when selected; the body keeps its size, so its shape is never rebuilt.
        var look = Child(go.transform, "Look", Vector3.Zero);
        Picture(look, art, BallOrder, BallRadius * 2f);
        // A child of the look, so it grows together with the picture. It starts hidden, and the
        // ball component gets a reference through which to show it.
        var outline = Child(look.transform, "Outline", Vector3.Zero);
        Picture(outline, "outline", BallOrder + 3, BallRadius * 2f);
        outline.SetActive(false);
        // A timer ball matches chains of its plain colour.
        var colour = (BallType)((int)type % 5);
        if (!timer)
        {
            var plain = go.AddComponent<BallSelection>();
            plain.ballType = colour;
            plain.outline = outline;
            plain.look = look.transform;
            return go;
        }
        // Hangs on the ball and not on its look, so the ring and the count keep their size when
        // the look grows. The small step in z puts them just in front of the picture.
        var face = Child(go.transform, "Face", new Vector3(0f, 0f, -0.01f));
        face.AddComponent<FreezeRotationBall>();
        var ring = Picture(Child(face.transform, "Ring", Vector3.Zero), "timer-ring", BallOrder + 1, BallRadius * 2f);
        var text = Child(face.transform, "Count", new Vector3(0f, 0f, -0.01f)).AddComponent<WorldText>();
        text.characterSize = 0.72f;
        text.fontStyle = FontStyle.Bold;
        text.color = Color.Hex("#4A3F6B");
        text.sortingOrder = BallOrder + 2;
        var ball = go.AddComponent<BallTimer>();
        ball.ballType = colour;
        ball.outline = outline;
        ball.look = look.transform;
        ball.timeText = text;
        var blink = go.AddComponent<TimerBlink>();
        blink.target = ring;
        // The ball holds the blink and the blink holds the ring, so the ball can start it without
        // knowing the picture.
        ball.blinkAnim = blink;
        return go;
    }

    static GameObject Bonus<T>(Transform templates, string name, string art) where T : BonusBall, new()
    {
        var go = Body(templates, name, art);
        // Added after Body, so the collider and rigidbody are already on the object when the bonus
        // component arrives.
        go.AddComponent<T>();
        go.AddComponent<Pulse>();
        return go;
    }

    static void Effects(BallPools pools, Transform templates)
    {
        // Burst takes its two colours, the particle count and the top speed; the last number is
        // how many copies the pool holds. The five star bursts differ in colour alone.
        pools.effectsList.Add(new BallPools.EffectToPool(Burst(templates, "StarBomb", "#FFFFFF", "#FFD23F", 40, 7f), VisualEffectType.StarBomb, 6));
        pools.effectsList.Add(new BallPools.EffectToPool(Bolt(templates), VisualEffectType.Lightning, 6));
        pools.effectsList.Add(new BallPools.EffectToPool(Burst(templates, "Coin", "#FFE28A", "#F5B82E", 20, 4f), VisualEffectType.Coin, 4));
        pools.effectsList.Add(new BallPools.EffectToPool(Burst(templates, "StarYellow", "#FFD23F", "#FFF1B0", 16, 4f), VisualEffectType.StarYellow, 12));
        pools.effectsList.Add(new BallPools.EffectToPool(Burst(templates, "StarRed", "#FF5C7A", "#FFB3C1", 16, 4f), VisualEffectType.StarRed, 12));
        pools.effectsList.Add(new BallPools.EffectToPool(Burst(templates, "StarPurple", "#B06EF0", "#E3C8FF", 16, 4f), VisualEffectType.StarPurple, 12));
        pools.effectsList.Add(new BallPools.EffectToPool(Burst(templates, "StarGreen", "#4FD17F", "#B5F5CB", 16, 4f), VisualEffectType.StarGreen, 12));
        pools.effectsList.Add(new BallPools.EffectToPool(Burst(templates, "StarBlue", "#4FA3FF", "#B8DBFF", 16, 4f), VisualEffectType.StarBlue, 12));
        pools.effectsList.Add(new BallPools.EffectToPool(Burst(templates, "Sparkle", "#FFFFFF", "#FF8FB8", 30, 6f), VisualEffectType.Sparkle, 6));
    }

    static GameObject Burst(Transform templates, string name, string from, string to, short count, float speed)
    {
        // In front of the balls: effects keep this depth wherever they are shown.
        var go = Child(templates, name, new Vector3(0f, 0f, -2f));
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.duration = 0.3f;
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(0.35f, 0.7f);
        // Speeds are spread from 40 percent of the top value to all of it, so a burst of speed 7
        // throws particles at 2.8 to 7 and fills a disc, not a thin ring.
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(speed * 0.4f, speed);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.25f, 0.55f);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex(from), Color.Hex(to));
        // In world space, particles already thrown stay on their course even if the pooled object
        // is moved.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // No steady flow: the whole count leaves in a single burst at time 0. With the longest
        // lifetime 0.7, the effect is over within 0.7 seconds.
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, count) });
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.5f;
        ps.sortingOrder = 30;
        go.AddComponent<SwitchOffWhenPlayed>();
        return go;
    }

    static GameObject Bolt(Transform templates)
    {
        var go = Burst(templates, "Lightning", "#FFF6A0", "#8E80F0", 24, 3f);
        // Takes the renderer that is already on the object if there is one and adds one if not, so
        // both the stretch setting and LightningRotation get the same, non-null renderer.
        var renderer = go.GetComponent<ParticleSystemRenderer>() ?? go.AddComponent<ParticleSystemRenderer>();
        renderer.renderMode = ParticleSystemRenderMode.Stretch;
        go.AddComponent<LightningRotation>().lightningPS = renderer;
        return go;
    }

    // ---- the interface: level, lessons ----

    static void LevelUi(MinigameFrame frame, BubbleGameManager manager)
    {
        // Under the container: the heap fills the screen up to the frame's bar.
        var panel = RectTransform.Create("LevelPanel", frame.gameLayer);
        Place(panel, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(760f, 90f));
        var back = Box(panel, "Back", PanelSprite, Color.white.WithAlpha(0.85f));
        back.type = Image.Type.Sliced;
        back.rectTransform.Stretch();
        var name = LocalisedText(panel, "LevelTitle", MinigameFrameKit.LevelKey, 36f, Soft, TextAnchor.MiddleLeft, bold: true);
        Place(name.rectTransform, new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(220f, 60f));
        // Translations of the word differ in length, so the text may shrink from 36 down to 18 to
        // stay within its 220 wide box.
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = 18;
        name.resizeTextMaxSize = 36;
        var level = Text(panel, "Level", "0", 52f, Color.Hex("#7A4FB5"), TextAnchor.MiddleCenter, bold: true);
        Place(level.rectTransform, new Vector2(0f, 0.5f), new Vector2(280f, 0f), new Vector2(80f, 70f));
        var track = Box(panel, "Track", TrackSprite, Color.Hex("#EDE3FA"));
        track.type = Image.Type.Sliced;
        Place(track.rectTransform, new Vector2(1f, 0.5f), new Vector2(-200f, 0f), new Vector2(360f, 36f));
        var fill = Box(track.rectTransform, "Fill", TrackSprite, Color.Hex("#F0679E"));
        fill.rectTransform.Stretch();
        // Filled images are cut off by fillAmount from 0 to 1, so progress is shown without
        // resizing the bar; it starts empty and the manager receives it just below.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        manager.levelTxt = level;
        manager.levelProgress = fill;
    }

    static RainbowTutorialManager Tutorial(Transform parent, MinigameFrame frame, BubbleGameManager manager, SpawnManager spawn, ContainerForVortexBonus vortex, Transform balls)
    {
        var go = Child(parent, "RainbowTutorialManager", Vector3.Zero);
        var dim = Child(go.transform, "TutorialBack", Vector3.Zero);
        var shadeObject = Child(dim.transform, "Shade", new Vector3(0f, CameraY, -1f));
        var shade = shadeObject.AddComponent<SpriteRenderer>();
        // Using the texture's width as pixels per unit makes the sprite exactly 1 unit wide, so
        // the scale of 30 below is its size in world units and covers the view's height of 24.
        shade.sprite = Sprite.Create(Texture2D.whiteTexture, Texture2D.whiteTexture.width);
        shade.color = Color.Hex("#2A1F45").WithAlpha(0.55f);
        shade.sortingOrder = 50;
        shadeObject.transform.localScale = new Vector3(30f, 30f, 1f);
        dim.SetActive(false);

        // The hand belongs to the dimming: it goes away with it when a lesson closes.
        var hand = Child(dim.transform, "Hand", new Vector3(0f, -4f, -3f));
        var finger = Child(hand.transform, "Finger", Vector3.Zero);
        var handLook = Picture(finger, "hand", 200, 1.6f);
        // Picture made a square of 128 by 128; the hand is taller than wide, so its sprite is
        // replaced by one of 128 by 160 at the same scale.
        handLook.sprite = SvgArt.LoadSprite("art/ballpop/hand", 128, 160, PixelsPerUnit);
        var gesture = hand.AddComponent<HandGesture>();
        // Off separately from the dimming, so the hand shows only when both are on, and a lesson
        // can dim the scene without a hand.
        hand.SetActive(false);

        // Placed beside the dimming and not inside it, so either can be switched without the
        // other.
        var highlight = Child(go.transform, "TutorialBonusBackground", Vector3.Zero);
        highlight.SetActive(false);

        var message = RectTransform.Create("TutorialMessage", frame.gameLayer);
        Place(message, new Vector2(0.5f, 0f), new Vector2(0f, 135f), new Vector2(1000f, 230f));
        var card = Box(message, "Card", PanelSprite, Color.white.WithAlpha(0.95f));
        card.type = Image.Type.Sliced;
        card.rectTransform.Stretch();
        var text = Text(message, "InfoTxt", "", 44f, Ink, TextAnchor.MiddleCenter, bold: true);
        text.rectTransform.Stretch();
        // Together with the line below this leaves a margin of 40 at the sides and 20 above and
        // below inside the card.
        text.rectTransform.offsetMin = new Vector2(40f, 20f);
        text.rectTransform.offsetMax = new Vector2(-40f, -20f);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 24;
        text.resizeTextMaxSize = 44;
        message.gameObject.SetActive(false);
        // Sits on the game layer and not on the message, which has just been switched off: a
        // component on an inactive object gets no updates, so it could not bring its own panel
        // back.
        var mirror = frame.gameLayer.gameObject.AddComponent<TutorialMessage>();
        mirror.dimming = dim;
        mirror.panel = message.gameObject;

        var tutorial = go.AddComponent<RainbowTutorialManager>();
        tutorial.miniGameUI = frame.canvas;
        tutorial.bubbleGameManager = manager;
        tutorial.spawnManager = spawn;
        tutorial.containerForVortexBonus = vortex;
        // The pools' object, under which the lessons look for balls; it is still switched off
        // while this is set.
        tutorial.ballsContainer = balls;
        tutorial.tutorialBack = dim;
        tutorial.tutorialBonusBackground = highlight.transform;
        tutorial.hand = hand;
        tutorial.handGesture = gesture;
        tutorial.infoTxt = text;
        return tutorial;
    }
}
