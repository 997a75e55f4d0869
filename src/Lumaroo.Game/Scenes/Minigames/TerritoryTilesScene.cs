/*
 * Puts the tile territory mini-game together in code and returns its PaperGameManager. Build makes
 * the camera and the frame first, then a root object that stays inactive while the map layers,
 * players, manager, effects and tutorial are hung on it and linked through public fields;
 * activating the root comes last, so nothing under it runs half linked. The order counts: Player
 * fills each controller's playerParam, which Effects reads for burst colours and ids, and Tutorial
 * and the camera follower need the finished human. Drawing depth rests on sorting orders: map -10
 * to -7, brushes 19, players 20, labels 22, bursts 30.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Jumpers;
using Lumaroo.Minigames.Territory;
using Lumaroo.Minigames.Territory.Paper;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The tile territory scene: a 100 x 100 map in four picture layers, the human and four bots with
/// their "+N" labels and brushes, a camera over the human, the death bursts, the lesson's hint panel
/// with its swiping hand, all inside the mini-game frame.
/// </summary>
public static class TerritoryTilesScene
{
    public const string Name = "TerritoryTiles";
    public const string DefinitionPath = "data/Minigames/03-territory-tiles";
    public const string SwipeKey = "PaperTutSwipe";
    /// <summary>
    /// Bot i asks for the parameter file "Player" + i, so the four bots use Player1 to Player4 and
    /// the human Player0; a fifth bot would ask for Player5.
    /// </summary>
    public const int Bots = 4;
    /// <summary>Half the height the camera shows, in tiles.</summary>
    public const float CameraSize = 13f;

    const string Art = PaperPlayerParams.Art;
    /// <summary>
    /// Brushes are drawn one step below this and labels and coin icons two steps above, so changing
    /// it moves them together. The bursts have their own fixed order of 30, which has to stay the
    /// higher number if they are to cover the players.
    /// </summary>
    const int PlayerOrder = 20;

    /// <summary>
    /// The definition is loaded inside the callback, so a missing asset throws when the scene is
    /// built, not when it is registered.
    /// </summary>
    public static void Register(GameHost host) => host.RegisterScene(Name, _ => Build(Definition()));

    static MiniGameSO Definition() =>
        Resources.Load<MiniGameSO>(DefinitionPath) ?? throw new InvalidOperationException($"The tile territory definition {DefinitionPath} is missing from the assets.");

    public static PaperGameManager Build(MiniGameSO definition)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = Color.Hex("#8C63C9");

        var frame = MinigameFrameKit.Build(definition);
        var root = new GameObject(Name);
        // Player switches the human on well before the scene is finished; while this parent is
        // off, that only marks the human as ready.
        root.SetActive(false);
        root.AddComponent<MainMenu>();
        var t = root.transform;

        var game = Child(t, "PaperGame", Vector3.Zero);
        var map = game.AddComponent<MapManager>();
        map.background = Layer(game.transform, "Background", -10);
        map.border = Layer(game.transform, "Border", -9);
        map.worldField = Layer(game.transform, "WorldField", -8);
        map.playersTail = Layer(game.transform, "PlayersTail", -7);
        map.backgroundTile = new Tile(TilePicture("background"), name: "background");
        map.borderTile = new Tile(TilePicture("border"), name: "border");
        map.coinTile = new Tile(TilePicture("coin"), name: "coin");
        // Source adds a new component on each call, so this object ends up with two audio sources,
        // one for the map and one for the manager. Looking a source up by type on it would not
        // tell them apart.
        map.fxAudioSource = Source(game);
        map.closeZoneClip = SynthesisedSounds.Get("sounds/territory-tiles/close");
        map.killClip = SynthesisedSounds.Get("sounds/territory-tiles/kill");

        // Players stand on whole coordinates: a 100-tile map gives (50, 50). Every player is
        // created here, and the camera starts over the same point.
        var centre = new Vector3(map.mapSize / 2, map.mapSize / 2, 0f);
        var human = Player(t, "Player", "Player0", "player", centre, bot: false);
        var bots = new List<PlayerController>();
        for (int i = 1; i <= Bots; i++) bots.Add(Player(t, "Bot" + i, "Player" + i, "bot", centre, bot: true));

        var manager = game.AddComponent<PaperGameManager>();
        manager.currentMinigameData = definition;
        manager.miniGameUI = frame.canvas;
        manager.fxAudioSource = Source(game);
        manager.loseClip = SynthesisedSounds.Get("sounds/territory-tiles/lose");
        manager.coinClip = SynthesisedSounds.Get("sounds/territory-tiles/coin");
        manager.mainPlayerController = human;
        manager.players = bots;

        Effects(t, human, bots);
        Tutorial(t, frame, human);

        var follow = camera.gameObject.AddComponent<CameraFolowPlayer>();
        follow.player = human.transform;
        // Placed once by hand, so the view opens on the human and does not depend on when the
        // follower first moves the camera.
        camera.transform.position = centre + follow.cameraOffset;

        root.SetActive(true);
        return manager;
    }

    /// <summary>
    /// The position is local to the parent, so the parent's scale applies to it: a label at height
    /// 0.95 under a player scaled by 1.1 stands 1.045 tiles above the player's middle.
    /// </summary>
    static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go;
    }

    static AudioSource Source(GameObject on)
    {
        var source = on.AddComponent<AudioSource>();
        source.playOnAwake = false;
        return source;
    }

    /// <summary>
    /// The same number is passed for width, height and pixels per unit, so the picture covers one
    /// world unit, which is one map cell. If the art cannot be loaded, the plain sprite takes its
    /// place and the layer still has something to draw.
    /// </summary>
    static Sprite TilePicture(string art) =>
        SvgArt.LoadSprite(Art + art, PaperPlayerParams.TilePixels, PaperPlayerParams.TilePixels, PaperPlayerParams.TilePixels) ?? PaperPlayerParams.Plain;

    /// <summary>
    /// Cell (50, 50) would span 50 to 51; with the shift it spans 49.5 to 50.5, centred on the
    /// human's starting point. All four layers come through here, so they share the shift and stay
    /// aligned with each other.
    /// </summary>
    static Tilemap Layer(Transform parent, string name, int order)
    {
        // Cell (x, y) spans x..x+1: shifted half a tile, its middle is where a player on tile (x, y) stands.
        var go = Child(parent, name, new Vector3(-0.5f, -0.5f, 0f));
        var tiles = go.AddComponent<Tilemap>();
        go.AddComponent<TilemapRenderer>().sortingOrder = order;
        return tiles;
    }

    /// <summary>
    /// Builds one player, human or bot, from the same parts; only the steering component and the
    /// final activation differ. The parameters are loaded first because the brush takes its colour
    /// from them and the controller keeps them for Effects to read later.
    /// </summary>
    static PlayerController Player(Transform parent, string name, string paramFile, string skin, Vector3 at, bool bot)
    {
        var go = Child(parent, name, at);
        // Switched off while it is put together; bots wait off the field until a game places them.
        go.SetActive(false);
        var param = PaperPlayerParams.Load(paramFile, skin);
        var look = go.AddComponent<SpriteRenderer>();
        look.sortingOrder = PlayerOrder;
        go.transform.localScale = new Vector3(1.1f, 1.1f, 1f);

        var brush = Child(go.transform, "Brush", Vector3.Zero);
        // The picture sits 0.55 to the side of an empty pivot, and the movement component is given
        // the pivot. Turning the pivot therefore swings the brush round the player's edge, where
        // turning the picture itself would only spin it on the spot.
        var brushLook = Child(brush.transform, "Look", new Vector3(0.55f, 0f, 0f)).AddComponent<SpriteRenderer>();
        brushLook.sprite = SvgArt.LoadSprite(Art + "brush", 64, 64, 80f);
        brushLook.color = param.color;
        brushLook.sortingOrder = PlayerOrder - 1;

        var movement = go.AddComponent<PlayerMovement>();
        movement.paintEffect = brush.transform;
        var controller = go.AddComponent<PlayerController>();
        controller.playerParam = param;
        controller.sizeText = Label(go.transform, "SizeText", new Vector3(0f, 0.95f, -0.1f), 0.55f);
        controller.coinsText = Label(go.transform, "CoinsText", new Vector3(0.75f, 0.55f, -0.1f), 0.45f);
        // Parented to the coin label, not to the player, so the icon moves, hides and shows
        // together with the number.
        var coin = Child(controller.coinsText.transform, "CoinIcon", new Vector3(-0.45f, 0f, 0f)).AddComponent<SpriteRenderer>();
        coin.sprite = TilePicture("coin");
        coin.sortingOrder = PlayerOrder + 2;
        coin.transform.localScale = new Vector3(0.55f, 0.55f, 1f);
        controller.coinsSprite = coin;
        // Both kinds of steering drive the same PlayerMovement. Only the human's branch ends in
        // SetActive(true), which is why bots leave this method switched off.
        if (bot) go.AddComponent<SampleAI>().playerMovement = movement;
        else
        {
            go.AddComponent<UserInput>().playerMovement = movement;
            go.SetActive(true);
        }
        return controller;
    }

    static WorldText Label(Transform parent, string name, Vector3 at, float size)
    {
        var text = Child(parent, name, at).AddComponent<WorldText>();
        text.characterSize = size;
        text.fontStyle = FontStyle.Bold;
        text.color = Color.white;
        text.outlineColor = Color.Hex("#4A3F6B");
        text.outlineWidth = 0.12f;
        text.sortingOrder = PlayerOrder + 2;
        return text;
    }

    /// <summary>
    /// Gives the pool one burst template per player, human first, tinted with that player's colour
    /// and filed under its dethEffectId. The pool object is off until its list is filled, so it
    /// cannot start with an empty one.
    /// </summary>
    static void Effects(Transform parent, PlayerController human, List<PlayerController> bots)
    {
        var go = Child(parent, "VisualEffectsPool", Vector3.Zero);
        go.SetActive(false);
        var templates = Child(go.transform, "Templates", Vector3.Zero);
        // The templates hang under a parent that stays off, so the originals never play; they
        // exist only to be handed to the pool.
        templates.SetActive(false);
        var pool = go.AddComponent<VisualEffectsPool>();
        foreach (var player in bots.Prepend(human))
        {
            var param = player.playerParam!;
            pool.effectsToPool.Add(new VisualEffectsPool.EffectToPool(Burst(templates.transform, player.name, param.color), param.dethEffectId, 2));
        }
        go.SetActive(true);
    }

    /// <summary>
    /// One shot of 30 particles at time zero with no steady emission. Each lives 0.4 to 0.8
    /// seconds, so the burst can outlast its 0.3 second duration and is over within about 0.8
    /// seconds.
    /// </summary>
    static GameObject Burst(Transform templates, string name, Color colour)
    {
        var go = Child(templates, "Burst " + name, new Vector3(0f, 0f, -1f));
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.duration = 0.3f;
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(0.4f, 0.8f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(2f, 6f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.2f, 0.5f);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(colour, Color.white);
        // In world space, particles already in flight stay on their course even if the burst
        // object is moved.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 30) });
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.4f;
        ps.sortingOrder = 30;
        go.AddComponent<SwitchOffWhenPlayed>();
        return go;
    }

    static void Tutorial(Transform parent, MinigameFrame frame, PlayerController human)
    {
        var panel = RectTransform.Create("TutorialBack", frame.gameLayer);
        Place(panel, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(1000f, 420f));
        var card = Box(panel, "Card", PanelSprite, Color.white.WithAlpha(0.95f));
        card.type = Image.Type.Sliced;
        card.rectTransform.Stretch();
        // The card and the hand ignore touches, so neither picture takes the swipe that the hand
        // is demonstrating.
        card.raycastTarget = false;

        // Starts empty and is handed to the tutorial as a text component, while the second line
        // already has its localised wording and is handed over only as an object to show or hide.
        var info = Text(panel, "InfoTxt", "", 46f, Ink, TextAnchor.MiddleCenter, bold: true);
        Place(info.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(900f, 200f));
        info.horizontalOverflow = HorizontalWrapMode.Wrap;
        info.resizeTextForBestFit = true;
        info.resizeTextMinSize = 26;
        info.resizeTextMaxSize = 46;

        var second = LocalisedText(panel, "SecondInfoTxt", SwipeKey, 36f, Pink, TextAnchor.MiddleCenter, bold: true);
        Place(second.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(900f, 90f));
        second.horizontalOverflow = HorizontalWrapMode.Wrap;
        second.resizeTextMinSize = 22;

        var hand = Box(panel, "Hand", SvgArt.LoadSprite("art/ballpop/hand", 128, 160), Color.white);
        Place(hand.rectTransform, new Vector2(0.5f, 0f), new Vector2(-200f, 90f), new Vector2(110f, 138f));
        hand.raycastTarget = false;
        var swipe = hand.gameObject.AddComponent<HintHand>();
        // The hand travels 440 pixels sideways at a constant height of 90. These points use the
        // same panel coordinates as the placement above, so moving the hand means changing both.
        swipe.from = new Vector2(-220f, 90f);
        swipe.to = new Vector2(220f, 90f);

        var go = Child(parent, "PaperTutorialManager", Vector3.Zero);
        go.SetActive(false);
        var tutorial = go.AddComponent<PaperTutorialManager>();
        tutorial.mniGameUI = frame.canvas;
        tutorial.mainPlayer = human.transform;
        tutorial.tutorialBack = panel.gameObject;
        tutorial.infoTxt = info;
        tutorial.secondInfoTxt = second.gameObject;
        tutorial.hand = hand.gameObject;
        tutorial.buttlonImage = card;
        // The panel is hidden before the tutorial manager is switched on, so the lesson begins
        // from a hidden panel and the manager decides when to show it.
        panel.gameObject.SetActive(false);
        go.SetActive(true);
    }
}
