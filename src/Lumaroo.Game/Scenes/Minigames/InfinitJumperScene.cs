/*
 * Assembles the swipe jumper from code: Build makes a sleeping camera and a sleeping root, hangs
 * the player, the record line, the terrain and the screen overlays on them, then wakes both and
 * returns the JumperGameManager. The player is made early because the camera's follower and the
 * terrain parts take a reference to it. Player and manager share one CanvasInfo, which holds a
 * fixed set of warning icons made in advance. Layer and trigger names come partly from constants
 * on Player, so the objects built here and the code that recognises them use the same words.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Jumpers.InfinitJumper;
using static Lumaroo.Scenes.JumperScenery;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The swipe jumper's scene: a camera that climbs with the fall trigger under its view and the sky behind, the
/// unicorn with its swipe reader and its bonus looks, the terrain column (the pieces made from the terrain
/// files as the generator's children, the starting column stacked from the view's bottom, the rest parked
/// below), the best run's line, and in the frame's layer the enemy warnings and the start word.
/// </summary>
public static class InfinitJumperScene
{
    public const string Name = "SwipeJump";
    public const string DefinitionPath = "data/Minigames/06-swipe-jump";
    public const string StartWordKey = "Прыгай!";
    public const string SwipeHintKey = "Смахни влево или вправо!";

    /// <summary>
    /// Half the view's height in world units. The sky's size, the fall trigger's depth and the
    /// stacking of the terrain all use it, so they follow when it changes.
    /// </summary>
    public const float CameraSize = 5f;
    public const int PlatformLayer = 8;
    public const int PlayerLayer = 10;
    public const int EnemyLayer = 12;
    /// <summary>
    /// Size of the icon set made once in Warnings; no further icons are added there, so this is how
    /// many can be shown at the same time.
    /// </summary>
    public const int WarningIcons = 4;
    /// <summary>Pieces outside the column wait this far below the start, one under another.</summary>
    public const float ParkY = -200f;

    public static void Register(GameHost host) => host.RegisterScene(Name, _ => Build(Definition()));

    /// <summary>
    /// Stops with the path in the message when the asset is missing, so Build does not receive a
    /// null definition.
    /// </summary>
    static MiniGameSO Definition() =>
        Resources.Load<MiniGameSO>(DefinitionPath) ?? throw new InvalidOperationException($"The swipe jumper's definition {DefinitionPath} is missing from the assets.");

    /// <summary>
    /// Keeps camera and root inactive until the last lines, so no component on them wakes with half
    /// its references set. The unicorn must exist before CameraFollow gets its target and before
    /// TerrainParts is made.
    /// </summary>
    public static JumperGameManager Build(MiniGameSO definition)
    {
        LayerMask.SetLayerName(PlatformLayer, "Platform");
        LayerMask.SetLayerName(Player.HazardLayer, "Hazard");
        LayerMask.SetLayerName(PlayerLayer, "Player");
        LayerMask.SetLayerName(EnemyLayer, Player.EnemyLayerName);

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.SetActive(false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = Color.Hex("#CFE8FF");
        camera.transform.position = new Vector3(0f, 0f, -10f);
        // Hangs on the camera, so the backdrop climbs with it and does not scroll. Local z of 20
        // is world z of 10, behind the play at 0.
        var sky = Child(cameraObject.transform, "Sky", new Vector3(0f, 0f, 20f));
        // The view's 5.625 by 10 plus 0.2 each way, so the picture overlaps every edge by 0.1 and
        // no strip of background colour shows there.
        Picture(sky, "art/swipejumper/back", 2f * CameraSize * 9f / 16f + 0.2f, 2f * CameraSize + 0.2f, -100);
        FallTrigger(cameraObject.transform);

        var frame = MinigameFrameKit.Build(definition);
        var root = new GameObject("InfinitJumper");
        root.SetActive(false);
        var t = root.transform;

        var managerObject = Child(t, "JumperGameManager", Vector3.Zero);
        var manager = managerObject.AddComponent<JumperGameManager>();
        manager.currentMinigameData = definition;
        manager.miniGameUI = frame.canvas;

        var player = Unicorn(t);
        manager.player = player;
        var follow = cameraObject.AddComponent<CameraFollow>();
        follow.target = player.transform;
        manager.cameraFollow = follow;
        MaxScoreLine(t, manager);

        var generatorObject = Child(t, "LevelGenerator", Vector3.Zero);
        var generator = generatorObject.AddComponent<LevelGenerator>();
        var parts = new TerrainParts(player);
        generator.activeTerrain = TerrainPieces.Build(generatorObject.transform, parts, CameraSize);
        manager.levelGenerator = generator;

        var info = Warnings(frame, camera);
        // The same object goes to both, so what the player and the manager do with the warnings
        // acts on one set of icons.
        player.canvasInfo = info;
        manager.canvasInfo = info;
        manager.startWordAnim = StartWord(frame);

        // Camera first, then the game, so the camera is already active when the components under
        // the root run their Awake.
        cameraObject.SetActive(true);
        root.SetActive(true);
        return manager;
    }

    // ---- the world ----

    static void FallTrigger(Transform camera)
    {
        // Well under the view, so a unicorn lifted one unit out of it at the end is clear of it again.
        var zone = Child(camera, Player.FallTriggerName, new Vector3(0f, -CameraSize - 1.5f, 10f));
        var box = zone.AddComponent<BoxCollider2D>();
        box.size = new Vector2(30f, 1f);
        box.isTrigger = true;
    }

    /// <summary>
    /// Builds the player with a single box for contacts and separate pictures for its looks. The
    /// orders set the layering: 18 and 19 behind the unicorn's 20, and 21 for the kettlebell in
    /// front.
    /// </summary>
    static Player Unicorn(Transform parent)
    {
        var go = Child(parent, "Player", Vector3.Zero);
        go.layer = PlayerLayer;
        var body = go.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.7f, 0.9f);
        box.friction = 0f;
        var player = go.AddComponent<Player>();
        player.rb = body;
        player.col = box;
        var launch = Child(go.transform, "LaunchLook", new Vector3(0f, 0.12f, 0f));
        var launchFace = Picture(launch, "art/swipejumper/unicorn-launch", 1.3f, 1.3f, 20);
        var fall = Child(go.transform, "FallLook", new Vector3(0f, 0.12f, 0f));
        var fallFace = Picture(fall, "art/swipejumper/unicorn-fall", 1.3f, 1.3f, 20);
        // Launch and fall pictures share one place and order, so just one may show at a time; the
        // launch look is the one that starts visible.
        fall.SetActive(false);
        player.launchLook = launch;
        player.fallLook = fall;
        player.faces = new[] { launchFace, fallFace };
        player.magnetLook = Look(go.transform, "MagnetLook", "art/swipejumper/look-magnet", new Vector3(0f, 0.1f, 0.01f), 2.2f, 2.2f, 19);
        player.magnifierLook = Look(go.transform, "MagnifierLook", "art/swipejumper/look-magnifier", new Vector3(0f, 0.1f, 0.01f), 1.7f, 1.7f, 19);
        player.butterflyLook = Look(go.transform, "ButterflyLook", "art/swipejumper/look-butterfly", new Vector3(0f, 0.35f, 0.01f), 1.8f, 1.2f, 18);
        player.kettlebellLook = Look(go.transform, "KettlebellLook", "art/swipejumper/look-kettlebell", new Vector3(0f, -0.8f, 0.01f), 0.5f, 0.8f, 21);
        player.breezeLook = Look(go.transform, "BreezeLook", "art/swipejumper/look-breeze", new Vector3(0f, -0.55f, 0.01f), 1.4f, 0.8f, 19);
        player.fxSource = Source(go, null);
        player.hitClip = SynthesisedSounds.Get("sounds/swipejumper/hit");
        player.bonusClip = SynthesisedSounds.Get("sounds/swipejumper/bonus");
        // The swipe reader sits on the same object and gets the player directly, so it needs no
        // search at run time.
        go.AddComponent<UserInput>().playerMovement = player;
        player.fallClip = SynthesisedSounds.Get("sounds/swipejumper/fall");
        return player;
    }

    /// <summary>
    /// Makes a bonus look already hidden and returns its object, not its renderer, so the player
    /// can show or hide the whole look with SetActive.
    /// </summary>
    static GameObject Look(Transform parent, string name, string art, Vector3 at, float width, float height, int order)
    {
        var go = Child(parent, name, at);
        Picture(go, art, width, height, order);
        go.SetActive(false);
        return go;
    }

    static void MaxScoreLine(Transform parent, JumperGameManager manager)
    {
        var line = Child(parent, "MaxScoreLine", Vector3.Zero);
        Picture(line, "art/swipejumper/max-line", 5.6f, 0.4f, 4);
        var label = Child(line.transform, "MaxScoreText", new Vector3(2.3f, 0.38f, -0.01f)).AddComponent<WorldText>();
        label.characterSize = 0.42f;
        label.fontStyle = FontStyle.Bold;
        label.color = Color.Hex("#6A55B8");
        label.outlineColor = Color.white;
        label.sortingOrder = 5;
        // The right end is fixed at x = 2.3, about half a unit inside the view's edge at 2.81, so
        // longer scores grow to the left.
        label.anchor = TextAnchor.MiddleRight;
        line.SetActive(false);
        manager.maxScoreLine = line;
        manager.maxScoreText = label;
    }

    // ---- the interface ----

    static CanvasInfo Warnings(MinigameFrame frame, Camera camera)
    {
        var panel = RectTransform.Create("CanvasInfo", frame.gameLayer);
        panel.Stretch();
        var info = panel.gameObject.AddComponent<CanvasInfo>();
        info.cam = camera;
        // Loaded once and shared by all the icons.
        var sprite = SvgArt.LoadSprite("art/swipejumper/warning", 110, 110);
        var icons = new GameObject[WarningIcons];
        for (int i = 0; i < icons.Length; i++)
        {
            // Under the frame's bar, also when a banner pushes the bar down.
            var icon = Box(panel, "EnemyAlertIcon" + i, sprite, Color.white);
            icon.raycastTarget = false;
            // Every icon starts at the same middle spot, so icons shown together overlap unless
            // they are first moved sideways.
            Place(icon.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(100f, 100f));
            icon.gameObject.AddComponent<Scenes.Pulse>();
            icon.gameObject.SetActive(false);
            icons[i] = icon.gameObject;
        }
        info.enemyAlertIcons = icons;
        return info;
    }

    static StartWordAnimation StartWord(MinigameFrame frame)
    {
        var holder = RectTransform.Create("StartWord", frame.gameLayer);
        // Above the unicorn, which waits at the screen's middle.
        Place(holder, new Vector2(0.5f, 0.5f), new Vector2(0f, 480f), new Vector2(1000f, 420f));
        var group = holder.gameObject.AddComponent<CanvasGroup>();
        // Lets touches pass through the word, so a swipe that starts on it still reaches the game.
        group.blocksRaycasts = false;
        group.interactable = false;
        var word = LocalisedText(holder, "Word", StartWordKey, 150f, Color.Hex("#F0679E"), TextAnchor.MiddleCenter, bold: true);
        // The word fills the upper 220 of the holder's 420. The hint, centred 80 above the bottom
        // and 150 high, ends at 155, which leaves 45 between them.
        Place(word.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(980f, 220f));
        word.resizeTextForBestFit = true;
        word.resizeTextMinSize = 60;
        word.resizeTextMaxSize = 150;
        word.outlineColor = Color.white;
        word.outlineWidth = 5f;
        word.raycastTarget = false;
        var hint = LocalisedText(holder, "Hint", SwipeHintKey, 56f, Color.Hex("#3E3566"), TextAnchor.MiddleCenter, bold: true);
        Place(hint.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(960f, 150f));
        hint.horizontalOverflow = HorizontalWrapMode.Wrap;
        hint.resizeTextForBestFit = true;
        hint.resizeTextMinSize = 30;
        hint.resizeTextMaxSize = 56;
        hint.outlineColor = Color.white;
        hint.outlineWidth = 3f;
        hint.raycastTarget = false;
        // Added last, because on an active object Awake runs inside AddComponent, and the group
        // and both texts should exist by then.
        return holder.gameObject.AddComponent<StartWordAnimation>();
    }
}
