/*
 * Builds the round territory field in code and hands it over as a wired DadudUDGameManager.
 * Register ties the scene name to Build, which makes the camera and the frame first, then fills an
 * inactive root with ground, pools, characters and interface, and switches the root on last.
 * Character files pass through ReadPlayerFile and ParseParams into the parameters that Figure
 * uses; Figure also calls Area, and Hunt adds a bot's hunting circle. The manager is the meeting
 * point: the helpers' results are stored in its fields, so a new part has to be assigned before
 * the root goes active.
 */
using System.Numerics;
using Lumaroo.Shell;
using Lumaroo.Core;
using Lumaroo.Minigames.Jumpers;
using Lumaroo.Minigames.Territory;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The round territory field: the disc, the human and five bots (soft figures in their colours, each
/// with its area, outline, trail line, particles and trail pieces), pooled coins, footprints and
/// death bursts, a camera that follows the human, and in the frame the leaderboard, the level panel
/// and the three help pages.
/// </summary>
public static class TerritoryRoundScene
{
    public const string DefinitionPath = "data/Minigames/02-territory-round";
    public const string ParamsFolder = "data/Territory/";
    public const string PlayKey = "Играть";
    /// <summary>
    /// An orthographic size is half the view's height, so 22 units are visible from top to bottom.
    /// </summary>
    public const float CameraSize = 11f;
    /// <summary>
    /// Sets both the body's trigger and, through FigureSprite, the size of the picture, so the two
    /// change together.
    /// </summary>
    public const float BodyRadius = 0.45f;
    public const float TrailWidth = 0.6f;
    /// <summary>
    /// The camera stands at z -10, so a smaller z is nearer: figures at -1 are in front of the
    /// ground at 2.
    /// </summary>
    const float FigureDepth = -1f;

    /// <summary>
    /// File is looked up under ParamsFolder, Name becomes both the object's name and characterName,
    /// and Fallback is the colour used when the file cannot be. The position in the table plus one
    /// is the bot's drawing order, the human having 0.
    /// </summary>
    static readonly (string File, string Name, string Fallback)[] Bots =
    {
        ("round-bubbles", "Bubbles", "#4FA3FF"), ("round-clover", "Clover", "#4FD17F"), ("round-sunny", "Sunny", "#FFB23F"),
        ("round-plum", "Plum", "#B06EF0"), ("round-mint", "Mint", "#35C9C0"),
    };

    /// <summary>
    /// The definition is loaded when the scene is built, not when it is registered, so a missing
    /// one throws only on entering the scene.
    /// </summary>
    public static void Register(GameHost host) => host.RegisterScene("TerritoryRound", _ => Build(Definition()));

    static MiniGameSO Definition() =>
        Resources.Load<MiniGameSO>(DefinitionPath) ?? throw new InvalidOperationException($"The territory definition {DefinitionPath} is missing from the assets.");

    /// <summary>A character's look and record; a missing or unreadable file gives a plain one in the fallback colour.</summary>
    public static PlayerParamSO LoadParams(string file, string fallbackColour) =>
        ParseParams(Resources.LoadText(ParamsFolder + file), ParamsFolder + file, fallbackColour);

    /// <summary>The parameters of the file text <paramref name="text"/>, with its picture loaded (the default figure when it is missing).</summary>
    public static PlayerParamSO ParseParams(string? text, string path, string fallbackColour)
    {
        // Never null, so the fields can be read directly. A valid file whose picture cannot be
        // loaded keeps its numbers and colour, and only the skin changes to the default figure.
        var file = ReadPlayerFile(text, path, fallbackColour);
        return new PlayerParamSO
        {
            maxScore = file.maxScore,
            dethEffectId = file.dethEffectId,
            color = file.color,
            skin = FigureSprite(file.skin) ?? FigureSprite(DefaultSkin),
        };
    }

    /// <summary>
    /// The record in <paramref name="text"/> (null when the file is missing). A fresh copy each scene,
    /// since it holds this game's scores; without a readable picture and colour, one log line and a
    /// plain figure in the fallback colour.
    /// </summary>
    public static TerritoryRoundPlayerFile ReadPlayerFile(string? text, string path, string fallbackColour)
    {
        TerritoryRoundPlayerFile? loaded = null;
        if (text != null)
        {
            // Only a FormatException counts as an unreadable file and leads to the plain look; any
            // other exception goes up to the caller.
            try { loaded = JsonSerialiser.FromJson<TerritoryRoundPlayerFile>(text); }
            catch (FormatException) { loaded = null; }
        }
        // A record needs both a skin path and a colour that is not fully transparent. If either
        // fails the whole record is dropped, its numbers included, so maxScore and dethEffectId
        // fall back to 0.
        if (loaded != null && !string.IsNullOrEmpty(loaded.skin) && loaded.color.a > 0f) return loaded;
        Debug.LogWarning($"The player file {path} is missing or unreadable; that player gets a plain look.");
        return new TerritoryRoundPlayerFile { color = Color.Hex(fallbackColour), skin = DefaultSkin };
    }

    /// <summary>
    /// 96 / (0.45 * 2.6) is about 82 pixels per unit, which makes the 96 pixel picture about 1.17
    /// units wide, 1.3 times the body's diameter of 0.9.
    /// </summary>
    static Sprite? FigureSprite(string art) => SvgArt.LoadSprite(art, 96, 96, 96f / (BodyRadius * 2.6f));

    /// <summary>
    /// Used twice: as the skin of a plain record, and as the second try when a record's own picture
    /// does not load.
    /// </summary>
    public const string DefaultSkin = "art/territory/figure";

    public static DadudUDGameManager Build(MiniGameSO definition)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = Color.Hex("#CFE8F5");
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);

        // Built before the manager, which takes its canvas and its pool of flying coins from it.
        var frame = MinigameFrameKit.Build(definition);
        var root = new GameObject("TerritoryRound");
        // Inactive while it is filled, so that components under it do not start with half their
        // references missing; the last step of Build switches it on.
        root.SetActive(false);
        var t = root.transform;

        var groundObject = Child(t, "Ground", new Vector3(0f, 0f, 2f));
        var groundLook = groundObject.AddComponent<SpriteRenderer>();
        groundLook.sprite = SvgArt.LoadSprite("art/territory/field", 1024, 1024, 1024f);
        groundLook.sortingOrder = -20;
        var ground = groundObject.AddComponent<Ground>();

        var templates = Child(t, "Templates", Vector3.Zero);
        // Stays off when the root goes on, so the coin and burst templates neither show nor play;
        // only their copies do.
        templates.SetActive(false);
        var effects = Effects(t, templates.transform);

        var managerObject = Child(t, "DadudUDGameManager", Vector3.Zero);
        var manager = managerObject.AddComponent<DadudUDGameManager>();
        manager.currentMinigameData = definition;
        manager.miniGameUI = frame.canvas;
        manager.coinToFlyPool = frame.coinPool;
        manager.ground = ground;
        // Two sources on one object, so that effects do not cut off the looping music. Neither
        // plays by itself, since Source turns playOnAwake off.
        manager.musicAudioSource = Source(managerObject, SynthesisedSounds.Music("lily-hop"), loop: true);
        manager.fxAudioSource = Source(managerObject, null);
        manager.loseClip = SynthesisedSounds.Get("sounds/territory/lose");
        manager.coinClip = SynthesisedSounds.Get("sounds/territory/coin");
        manager.closeZoneClip = SynthesisedSounds.Get("sounds/territory/close-zone");
        manager.killClip = SynthesisedSounds.Get("sounds/territory/kill");
        manager.coinPrefab = Coin(templates.transform);
        for (int i = 0; i < 16; i++)
        {
            var coin = EngineObject.Instantiate(manager.coinPrefab, managerObject.transform);
            // The template is itself active and only hidden by its inactive parent, so a copy
            // under the manager would appear on the field unless switched off here.
            coin.SetActive(false);
            manager.coinPool.Add(coin);
        }
        var steps = Child(t, "Footprints", Vector3.Zero);
        // 48 pixels at 80 per unit make a print 0.6 units across.
        var footprint = SvgArt.LoadSprite("art/territory/footprint", 48, 48, 80f);
        // One pool of 160 prints serves the whole field. They are made up front and parked
        // inactive, with sorting order 20 placing them above the areas and below the trails.
        for (int i = 0; i < 160; i++)
        {
            var step = Child(steps.transform, "Step", Vector3.Zero);
            var look = step.AddComponent<SpriteRenderer>();
            look.sprite = footprint;
            look.color = Color.white.WithAlpha(0.55f);
            look.sortingOrder = 20;
            manager.stepPool.Add(step.AddComponent<StepController>());
            step.SetActive(false);
        }

        // The camera and the human refer to each other, so the component is added first and its
        // target is set once the human exists.
        var cameraMovement = cameraObject.AddComponent<CameraMovement>();
        var human = Figure<MainPlayerMovement>(t, "Player", LoadParams("round-human", "#F0679E"), 0);
        human.cameraMovement = cameraMovement;
        human.player = true;
        cameraMovement.target = human.transform;
        // The human is kept in its own field and is not added to players here; that list receives
        // the bots.
        manager.mainPlayerController = human;
        for (int i = 0; i < Bots.Length; i++)
        {
            var (file, name, fallback) = Bots[i];
            // Bots get orders 1 to 5, which keeps their areas, trails and pictures from sharing a
            // sorting order with the human's.
            var bot = Figure<EnemyMovement>(t, name, LoadParams(file, fallback), i + 1);
            // Hunt reads the bot's characterName, so the figure has to be complete by now.
            bot.huntCollider = Hunt(t, bot);
            manager.players.Add(bot);
        }
        _ = effects;

        ScorePanel(frame, manager);
        LevelPanel(frame, manager);
        manager.dadudUDTutorialManager = Tutorial(frame);

        // Has to stay last: from here on the components run and expect the manager's fields to be
        // filled.
        root.SetActive(true);
        return manager;
    }

    static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        // With false the child keeps its local values instead of its world place, and the position
        // set next is relative to the parent.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go;
    }

    static AudioSource Source(GameObject on, AudioClip? clip, bool loop = false)
    {
        var source = on.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    // ---- characters ----

    static T Figure<T>(Transform parent, string name, PlayerParamSO param, int order) where T : Character, new()
    {
        var go = Child(parent, name, new Vector3(0f, 0f, FigureDepth));
        go.layer = Character.BodyLayer;
        // Switched off before the components are added and left off when Build returns, so a
        // figure does not appear merely because the root goes active.
        go.SetActive(false);
        var body = go.AddComponent<Rigidbody2D>();
        // The field is seen from above, so nothing may fall towards the bottom of the screen.
        body.gravityScale = 0f;
        // The repeated pushes along the facing settle at about 6 units a second.
        body.drag = 16f;
        body.freezeRotation = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = BodyRadius;
        // As a trigger the body reports overlaps with other figures but is not pushed back by
        // them.
        circle.isTrigger = true;

        var look = Child(go.transform, "Look", Vector3.Zero);
        var picture = look.AddComponent<SpriteRenderer>();
        picture.sprite = param.skin;
        picture.color = param.color;
        // Sorting orders from back to front, with the character's order 0 to 5 added where marked:
        // outlines 0+, areas 10+, footprints 20, trails 30+, sparkles 35, coins 36, figures 40+,
        // labels 60, bursts 70. A seventh character would make its trail share 36 with the coins.
        picture.sortingOrder = 40 + order;

        var trailObject = Child(go.transform, "Trail", new Vector3(0f, 0f, 0.5f));
        var trail = trailObject.AddComponent<TrailRenderer>();
        // Trail points live 10000 seconds, close to three hours, so the line does not fade while a
        // character is still outside its area.
        trail.time = 10000f;
        trail.startWidth = trail.endWidth = TrailWidth;
        trail.minVertexDistance = 0.1f;
        // The line draws nothing until emitting is turned on.
        trail.emitting = false;
        trail.sortingOrder = 30 + order;
        // A material per character, since the colour is stored in it; a shared one would give
        // every trail the same colour.
        trail.sharedMaterial = new Material(Material.Unlit) { name = name + "Trail", color = param.color.WithAlpha(0.65f) };

        var sparkles = Child(go.transform, "TrailParticles", new Vector3(0f, 0f, 0.4f));
        var ps = sparkles.AddComponent<ParticleSystem>();
        ps.main.loop = true;
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(0.3f, 0.6f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(0.3f, 1.2f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.12f, 0.28f);
        // In world space the sparkles stay where they were born, and so drift behind the moving
        // figure.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // At 24 a second and a life of 0.3 to 0.6 seconds, about 11 sparkles are alive at once.
        ps.emission.rateOverTime = 24f;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.3f;
        ps.sortingOrder = 35;
        ps.main.playOnAwake = false;

        var label = Child(go.transform, "SizeText", new Vector3(0f, 1.1f, -0.2f)).AddComponent<WorldText>();
        label.characterSize = 0.55f;
        label.fontStyle = FontStyle.Bold;
        // Fully transparent at first, so the text stays unseen until its alpha is raised.
        label.color = Color.white.WithAlpha(0f);
        label.outlineWidth = 3f;
        label.outlineColor = Color.Hex("#4A3F6B");
        label.sortingOrder = 60;

        var character = go.AddComponent<T>();
        character.characterName = name;
        character.playerParam = param;
        character.look = look.transform;
        character.trailParticleSystem = ps;
        character.sizeText = label;
        // Called after characterName is set, because the area's object and materials are named
        // after it.
        Area(parent, character, param.color, order);
        return character;
    }

    static void Area(Transform parent, Character character, Color colour, int order)
    {
        // Placed beside the figure and not under it: the area has to stay on the field while its
        // owner walks away.
        var area = Child(parent, character.characterName + "Area", Vector3.Zero);
        area.layer = Character.AreaLayer;
        area.AddComponent<AreaTrigger2D>();
        var owner = area.AddComponent<CharacterArea>();
        // Lets a hit on the area be traced to its owner; character.area below is the link the
        // other way.
        owner.character = character;

        var look = Child(area.transform, "AreaLook", new Vector3(0f, 0f, 1f));
        // Turns the mesh from the ground plane's axes to the world's. The outline is a child of
        // this object and so turns with it.
        look.transform.localRotation = FieldPlane.GroundToWorld;
        character.areaFilter = look.AddComponent<MeshFilter>();
        character.areaMeshRend = look.AddComponent<MeshRenderer>();
        // The fill is the character's colour taken 30 per cent towards white, so a channel of 0.5
        // becomes 0.65. The renderer shares this very material, so a change through
        // character.material shows on the area.
        character.material = new Material(Material.Unlit) { name = character.characterName + "Area", color = Color.Lerp(colour, Color.white, 0.3f), renderQueue = 3000 };
        character.areaMeshRend.sharedMaterial = character.material;
        character.areaMeshRend.sortingOrder = 10 + order;

        // The offset is in the turned axes of AreaLook. The outline is 25 per cent darker than the
        // character's colour, and its order of 0 to 5 puts it below every fill, so only the part
        // that sticks out is seen.
        var outline = Child(look.transform, "AreaOutline", new Vector3(0f, -0.4f, -0.12f));
        character.areaOutline = outline;
        character.areaOutlineFilter = outline.AddComponent<MeshFilter>();
        character.areaOutlineMeshRend = outline.AddComponent<MeshRenderer>();
        character.areaOutlineMeshRend.sharedMaterial = new Material(Material.Unlit)
        {
            name = character.characterName + "AreaOutline", color = Color.Lerp(colour, Color.black, 0.25f), renderQueue = 3000,
        };
        character.areaOutlineMeshRend.sortingOrder = order;

        // On a layer of its own, so that touching a trail can be told from touching an area. As a
        // child of the area it is switched on and off with it.
        var holder = Child(area.transform, "TrailCollidersHolder", Vector3.Zero);
        holder.layer = Character.TrailLayer;
        character.trailCollidersHolder = holder;
        character.area = owner;
        area.SetActive(false);
    }

    static HuntCollider Hunt(Transform parent, EnemyMovement bot)
    {
        // Not a child of the bot, so it does not follow by itself and has to be moved by code.
        var go = Child(parent, bot.characterName + "Hunt", Vector3.Zero);
        go.layer = Character.HuntLayer;
        go.SetActive(false);
        var body = go.AddComponent<Rigidbody2D>();
        // Kinematic, so forces and gravity leave it alone.
        body.bodyType = RigidbodyType2D.Kinematic;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        var hunt = go.AddComponent<HuntCollider>();
        hunt.character = bot;
        // Taken from the component's own colliderRadius, which is why HuntCollider is added before
        // the radius is set.
        circle.radius = hunt.colliderRadius;
        return hunt;
    }

    static GameObject Coin(Transform templates)
    {
        var go = Child(templates, "Coin", Vector3.Zero);
        go.layer = Character.CoinLayer;
        var look = go.AddComponent<SpriteRenderer>();
        // 64 / 0.9 pixels per unit make the coin 0.9 units wide, slightly more than the trigger's
        // diameter of 0.8.
        look.sprite = SvgArt.LoadSprite("art/territory/coin", 64, 64, 64f / 0.9f);
        look.sortingOrder = 36;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.4f;
        circle.isTrigger = true;
        // One full turn takes six seconds; the round trigger is not changed by the spin.
        go.AddComponent<Spinner>().degreesPerSecond = new Vector3(0f, 0f, 60f);
        return go;
    }

    static VisualEffectsPool Effects(Transform parent, Transform templates)
    {
        var go = Child(parent, "VisualEffectsPool", Vector3.Zero);
        // Off until the list is filled, so the pool does not start with an empty list even if its
        // parent is active.
        go.SetActive(false);
        var pool = go.AddComponent<VisualEffectsPool>();
        // The index is the effect's id. The colours are the human's fallback followed by those of
        // Bots in table order, so id 1 matches Bubbles; keep both lists in step.
        var colours = new[] { "#F0679E", "#4FA3FF", "#4FD17F", "#FFB23F", "#B06EF0", "#35C9C0" };
        for (int id = 0; id < colours.Length; id++)
            pool.effectsToPool.Add(new VisualEffectsPool.EffectToPool(Burst(templates, "Burst" + id, colours[id]), id, 3));
        go.SetActive(true);
        return pool;
    }

    static GameObject Burst(Transform templates, string name, string colour)
    {
        // At z -1.5 a burst is nearer to the camera than the figures at -1.
        var go = Child(templates, name, new Vector3(0f, 0f, -1.5f));
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.duration = 0.4f;
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(0.4f, 0.8f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(2f, 6f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.25f, 0.6f);
        // Each particle takes a random colour between the given one and white.
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex(colour), Color.white);
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // No steady stream: the 36 particles come out together at time 0, and the last are gone
        // after 0.8 seconds.
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 36) });
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.4f;
        ps.sortingOrder = 70;
        go.AddComponent<SwitchOffWhenPlayed>();
        return go;
    }

    // ---- the interface ----

    static void ScorePanel(MinigameFrame frame, DadudUDGameManager manager)
    {
        var list = RectTransform.Create("ScoreList", frame.gameLayer);
        Place(list, new Vector2(0f, 1f), new Vector2(274f, -560f), new Vector2(500f, 360f));

        var bar = RectTransform.Create("ScoreBar", list);
        // Anchor and pivot are both the top left corner, so the zero position below puts the row
        // exactly in the list's corner.
        bar.anchorMin = bar.anchorMax = new Vector2(0f, 1f);
        bar.pivot = new Vector2(0f, 1f);
        bar.sizeDelta = new Vector2(500f, 50f);
        bar.anchoredPosition = Vector2.Zero;
        var track = Box(bar, "Track", TrackSprite, Color.white.WithAlpha(0.75f));
        track.type = Image.Type.Sliced;
        track.rectTransform.Stretch();
        var fillArea = RectTransform.Create("Fill Area", bar);
        fillArea.Stretch();
        var fill = Box(fillArea, "Fill", TrackSprite, Color.white);
        fill.type = Image.Type.Sliced;
        fill.rectTransform.Stretch();
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        // The bar only shows a share of the score; the player must not be able to drag it.
        slider.interactable = false;
        var icon = Box(bar, "Icon", null, Color.white);
        Place(icon.rectTransform, new Vector2(0f, 0.5f), new Vector2(26f, 0f), new Vector2(44f, 44f));
        var text = Text(bar, "Label", "", 28f, Ink, TextAnchor.MiddleLeft, bold: true);
        text.rectTransform.Stretch();
        // The left inset of 56 keeps the name clear of the icon, and the right one leaves 10
        // before the bar's end.
        text.rectTransform.offsetMin = new Vector2(56f, 0f);
        text.rectTransform.offsetMax = new Vector2(-10f, 0f);
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 16;
        text.resizeTextMaxSize = 28;
        text.outlineWidth = 2f;
        text.outlineColor = Color.white;
        // The controller sits on the row itself, so a copy of the row refers to its own text and
        // icon, not to the template's.
        var label = bar.gameObject.AddComponent<ScoreTextController>();
        label.text = text;
        label.image = icon;
        // The template stays hidden, so a row copied from it has to be switched on.
        bar.gameObject.SetActive(false);

        var panel = list.gameObject.AddComponent<ScorePanelController>();
        panel.sliderPrefab = bar.gameObject;
        panel.parentObject = list;
        manager.scorePanelController = panel;
        // The template itself stays out of the list's order.
        bar.SetParent(frame.gameLayer, false);
    }

    static void LevelPanel(MinigameFrame frame, DadudUDGameManager manager)
    {
        var panel = RectTransform.Create("NextLevelPanel", frame.gameLayer);
        Place(panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(820f, 220f));
        var card = Box(panel, "Card", PanelSprite, Color.white.WithAlpha(0.95f));
        card.type = Image.Type.Sliced;
        card.rectTransform.Stretch();
        var text = Text(panel, "NextLevelText", "", 64f, Pink, TextAnchor.MiddleCenter, bold: true);
        text.rectTransform.Stretch();
        // The insets leave 740 by 180 of the 820 by 220 card, and the text shrinks from 64 down to
        // 28 to fit.
        text.rectTransform.offsetMin = new Vector2(40f, 20f);
        text.rectTransform.offsetMax = new Vector2(-40f, -20f);
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 28;
        text.resizeTextMaxSize = 64;
        panel.gameObject.SetActive(false);
        manager.nextLevelPanel = panel.gameObject;
        manager.nextLevelText = text;
    }

    static DadudUDTutorialManager Tutorial(MinigameFrame frame)
    {
        var panel = RectTransform.Create("DadudUDTutorial", frame.gameLayer);
        panel.Stretch();
        // Made before the card, since later siblings are drawn on top.
        var shade = Box(panel, "Shade", null, Color.Hex("#2A1F45").WithAlpha(0.55f));
        shade.rectTransform.Stretch();
        var card = Box(panel, "Card", PanelSprite, Color.white);
        card.type = Image.Type.Sliced;
        Place(card.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(960f, 1240f));
        var c = card.rectTransform;

        var picture = Box(c, "Picture", null, Color.white);
        Place(picture.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(840f, 560f));
        var gif = picture.gameObject.AddComponent<GifAnimation>();
        gif.speed = 2.5f;
        gif.imageToAnimate = picture;

        var hint = Text(c, "HintText", "", 46f, Ink, TextAnchor.MiddleCenter, bold: true);
        Place(hint.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -760f), new Vector2(840f, 250f));
        hint.horizontalOverflow = HorizontalWrapMode.Wrap;
        hint.resizeTextForBestFit = true;
        hint.resizeTextMinSize = 24;
        hint.resizeTextMaxSize = 46;

        var dots = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            dots[i] = Box(c, "Dot" + i, SvgArt.LoadSprite("art/territory/dot-off", 32, 32), Color.white);
            // The dots stand at -56, 0 and 56 around the card's middle, with gaps of 24 between
            // them.
            Place(dots[i].rectTransform, new Vector2(0.5f, 1f), new Vector2((i - 1) * 56f, -930f), new Vector2(32f, 32f));
        }

        // Added before the swipe area, arrows and close button, which all need this component as
        // their target.
        var tutorial = panel.gameObject.AddComponent<DadudUDTutorialManager>();
        tutorial.panel = panel.gameObject;
        tutorial.gifAnimation = gif;
        tutorial.hintText = hint;
        tutorial.dots = dots;
        tutorial.activeDot = SvgArt.LoadSprite("art/territory/dot-on", 32, 32);
        tutorial.unactiveDot = SvgArt.LoadSprite("art/territory/dot-off", 32, 32);
        tutorial.firstHint = Frames(1);
        tutorial.secondHint = Frames(2);
        tutorial.thirdHint = Frames(3);

        var swipe = picture.gameObject.AddComponent<TutorialSwipeArea>();
        swipe.tutorial = tutorial;

        // One arrow picture serves both buttons; this one is mirrored.
        var previous = Arrow(c, "PreviousButton", new Vector2(0f, 1f), new Vector2(110f, -930f), flip: true, tutorial.PreviousHint);
        var next = Arrow(c, "NextButton", new Vector2(1f, 1f), new Vector2(-110f, -930f), flip: false, tutorial.NextHint);
        tutorial.previousButton = previous;
        tutorial.nextButton = next;
        // The controller only declares the Bool "Animate", so that setting it by name on the
        // animator finds a parameter.
        var attention = new AnimatorController { name = "NextButton" };
        attention.AddParameter("Animate", AnimatorControllerParameterType.Bool);
        var animator = next.AddComponent<Animator>();
        animator.runtimeAnimatorController = attention;
        tutorial.nextButtonAnimator = animator;

        var close = Button(c, "CloseButton", PlayKey, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(480f, 140f), tutorial.CloseTutorial);
        tutorial.closeButton = close.gameObject;
        // Registered with the back key while it is shown.
        close.gameObject.AddComponent<BackButtonStateSaver>().backButtonManager = frame.backButtonManager;
        // Hidden once everything is wired; the tutorial has to be opened through its manager.
        panel.gameObject.SetActive(false);
        return tutorial;
    }

    /// <summary>
    /// Loads up to four pictures of a help page in order. A missing one is skipped, so without
    /// number 2 the page has three frames; with none the array is empty, not null.
    /// </summary>
    static Sprite[] Frames(int page)
    {
        var frames = new List<Sprite>();
        for (int i = 0; i < 4; i++)
            if (SvgArt.LoadSprite($"art/territory/help{page}-{i}", 600, 400) is { } s) frames.Add(s);
        return frames.ToArray();
    }

    static GameObject Arrow(RectTransform parent, string name, Vector2 anchor, Vector2 at, bool flip, Action onClick)
    {
        var image = Box(parent, name, SvgArt.LoadSprite("art/territory/arrow", 96, 96), Color.white);
        Place(image.rectTransform, anchor, at, new Vector2(96f, 96f));
        // A negative x scale mirrors the picture, and the button on it still works as usual.
        if (flip) image.rectTransform.localScale = new Vector3(-1f, 1f, 1f);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            onClick();
        });
        return image.gameObject;
    }
}
