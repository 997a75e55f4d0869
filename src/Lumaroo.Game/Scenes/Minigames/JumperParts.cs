/*
 * Builds the objects a jumper chunk is filled with: every maker hangs a named child under the
 * given parent, adds its collider, pictures and behaviour, and returns it. The makers share the
 * clips and the manager held here, so one instance serves a whole scene. Order matters: set magnet
 * before LoadBonuses, which copies it into the magnet bonuses, and call LoadBonuses before
 * BonusPickup, which only looks bonuses up. Set dangerTemplate before the first Enemy, since each
 * enemy takes the value it finds at that moment.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.EndlessJumper;
using static Lumaroo.Scenes.EndlessJumperScene;

namespace Lumaroo.Scenes;

/// <summary>
/// What the jumper's chunks are made of, one maker per kind of thing, each set up as the scene's editor
/// would have: platforms on the platform layer (one-way), enemies on the enemy layer with their warning
/// and hum, coins, clouds, bonus pick-ups and the lesson's lines.
/// </summary>
internal sealed class JumperParts
{
    public readonly JumpGameManager manager;
    public readonly Transform templates;
    public readonly Camera camera;
    /// <summary>
    /// The clips are fetched once, when the parts are created, and shared by all objects built from
    /// them. Each may be null and is handed on as it is.
    /// </summary>
    public readonly AudioClip? jumpClip = SynthesisedSounds.Get("sounds/jumper/jump");
    public readonly AudioClip? springClip = SynthesisedSounds.Get("sounds/jumper/spring");
    public readonly AudioClip? crackClip = SynthesisedSounds.Get("sounds/jumper/crack");
    public readonly AudioClip? cloudClip = SynthesisedSounds.Get("sounds/jumper/cloud");
    public readonly AudioClip? killClip = SynthesisedSounds.Get("sounds/jumper/hit");
    public readonly AudioClip? humClip = SynthesisedSounds.Get("sounds/jumper/hum");
    /// <summary>
    /// Keyed by the last part of the path and compared ordinally, so a chunk must spell a bonus
    /// with the same case as its file.
    /// </summary>
    public readonly Dictionary<string, Bonus> bonuses = new(StringComparer.Ordinal);
    public GameObject? magnet;
    public GameObject? dangerTemplate;

    public JumperParts(JumpGameManager manager, Transform templates, Camera camera)
    {
        this.manager = manager;
        this.templates = templates;
        this.camera = camera;
    }

    /// <summary>The bonus files, by file name; one that does not load is logged and left out.</summary>
    public void LoadBonuses()
    {
        foreach (var path in Resources.List(BonusLoader.Folder))
        {
            if (BonusLoader.Load(path) is not { } bonus) continue;
            if (bonus is BonusMagnet m) m.magnet = magnet;
            // The key is what follows the last slash: "a/b/shield" gives "shield". Without a slash
            // LastIndexOf gives -1, so the cut starts at 0 and keeps the whole path. Two paths
            // with the same ending share one entry, and the later one wins.
            bonuses[path[(path.LastIndexOf('/') + 1)..]] = bonus;
        }
    }

    static Animator PlatformAnimator(GameObject go, string controller = "anim/jumper/Platform")
    {
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load(controller);
        return animator;
    }

    /// <summary>
    /// The box is a little smaller than the 1.5 by 0.5 picture. Its top lies at 0.02 + 0.15 = 0.17
    /// against the picture's 0.25, so whoever lands stands slightly inside the drawing.
    /// </summary>
    static BoxCollider2D PlatformBox(GameObject go)
    {
        go.layer = PlatformLayer;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.4f, 0.3f);
        box.offset = new Vector2(0f, 0.02f);
        box.oneWay = true;
        return box;
    }

    public GameObject PlainPlatform(Transform parent, string name, Vector3 at)
    {
        var go = Child(parent, name, at);
        PlatformBox(go);
        // The picture sits on a child of its own, so moving or scaling it leaves the collider on
        // the root as it is.
        Picture(Child(go.transform, "Look", Vector3.Zero), "art/jumper/platform", 1.5f, 0.5f, 3);
        var platform = go.AddComponent<Platform>();
        platform.jumpAudioClip = jumpClip;
        platform.animator = PlatformAnimator(go);
        return go;
    }

    public GameObject Breakable(Transform parent, Vector3 at, ChunkItem item)
    {
        var go = Child(parent, "PlatformDestroyable", at);
        PlatformBox(go);
        // Only a platform marked to fall gets a body, and a static one, so that gravity does not
        // pull it down from the start. fallOnDeath below takes the same flag, which keeps the two
        // in step.
        if (item.fall) go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        Picture(Child(go.transform, "Look", Vector3.Zero), "art/jumper/platform-breakable", 1.5f, 0.5f, 3);
        // Drawn over the platform by its order, 4 against 3, and hidden at first so that a fresh
        // platform looks whole.
        var cracks = Child(go.transform, "Cracks", new Vector3(0f, 0f, -0.01f));
        Picture(cracks, "art/jumper/platform-cracks", 1.5f, 0.5f, 4);
        cracks.SetActive(false);
        var platform = go.AddComponent<PlatformDestroyable>();
        // At least one: a chunk item with a health of 0 or less still makes a platform that takes
        // a hit, while 3 stays 3.
        platform.health = Math.Max(1, item.health);
        platform.fallOnDeath = item.fall;
        platform.giveCoinAfterDeath = item.coin;
        platform.jumpGameManager = manager;
        platform.jumpAudioClip = crackClip;
        platform.animator = PlatformAnimator(go, "anim/jumper/BreakablePlatform");
        return go;
    }

    public GameObject Push(Transform parent, Vector3 at, ChunkItem item)
    {
        var go = Child(parent, item.right ? "PlatformRight" : "PlatformLeft", at);
        PlatformBox(go);
        var look = Picture(Child(go.transform, "Look", Vector3.Zero), "art/jumper/platform-push", 1.5f, 0.5f, 3);
        // The one flag decides name, picture and direction together. The art is used unflipped for
        // right, so left mirrors it.
        look.flipX = !item.right;
        var platform = go.AddComponent<PlatformDirectional>();
        platform.goRight = item.right;
        platform.jumpAudioClip = springClip;
        platform.animator = PlatformAnimator(go);
        return go;
    }

    /// <summary>
    /// Does not use PlatformBox: the cloud is a trigger that stops nobody, so the bounce has to
    /// come from TriggerPlatform and its jumpForce.
    /// </summary>
    public GameObject Cloud(Transform parent, Vector3 at, ChunkItem item)
    {
        var go = Child(parent, "TriggerPlatform", at);
        go.layer = PlatformLayer;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.3f, 0.45f);
        box.isTrigger = true;
        Picture(Child(go.transform, "Look", Vector3.Zero), "art/jumper/cloud", 1.5f, 0.7f, 3);
        var cloud = go.AddComponent<TriggerPlatform>();
        // A force of zero or less counts as not given and becomes 10; 14 stays 14.
        cloud.jumpForce = item.jumpForce > 0f ? item.jumpForce : 10f;
        cloud.jumpAudioClip = cloudClip;
        cloud.jumpGameManager = manager;
        cloud.animator = PlatformAnimator(go);
        return go;
    }

    public GameObject Coin(Transform parent, Vector3 at)
    {
        var go = Child(parent, "Coin", at);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.3f;
        circle.isTrigger = true;
        Picture(Child(go.transform, "Look", Vector3.Zero), "art/jumper/coin", 0.6f, 0.6f, 6);
        go.AddComponent<TriggerCoin>();
        return go;
    }

    public GameObject Enemy(Transform parent, Vector3 at, ChunkItem item)
    {
        // Anything but these two names, null included, falls back to "spiky", so the art path
        // built below is one of two.
        string look = item.look is "ghost" or "spiky" ? item.look : "spiky";
        var go = Child(parent, "Enemy", at);
        go.layer = EnemyLayer;
        var circle = go.AddComponent<CircleCollider2D>();
        // Smaller than the picture, whose half width is 0.5, so brushing its edge by up to 0.1
        // does not count as a touch.
        circle.radius = 0.4f;
        circle.isTrigger = true;
        Picture(go, "art/jumper/enemy-" + look, 1f, 1f, 8);
        var enemy = go.AddComponent<Enemy>();
        enemy.dangerTemplate = dangerTemplate;
        enemy.killAudioClip = killClip;
        // Source turns playOnAwake off, so the hum stays silent until something starts it.
        enemy.soundWhileVisible = Source(go, humClip, loop: true);
        enemy.soundWhileVisible.volume = 0.35f;
        // One positive length is enough: 0 across and 2 up gives a patrol, while 0 and 0 leaves
        // the enemy standing without the component.
        if (item.patrol is { } route && (route.horizontalRouteLength > 0f || route.verticalRouteLength > 0f))
        {
            var patrol = go.AddComponent<Patrol>();
            patrol.horizontalRouteLength = route.horizontalRouteLength;
            patrol.verticalRouteLength = route.verticalRouteLength;
            patrol.verticalSpeed = route.verticalSpeed;
            patrol.horizontalSpeed = route.horizontalSpeed;
        }
        return go;
    }

    /// <summary>
    /// Gives null when the bonus is not among the loaded ones, so the caller must be ready to go on
    /// without an object.
    /// </summary>
    public GameObject? BonusPickup(Transform parent, Vector3 at, ChunkItem item, string chunkName)
    {
        if (!bonuses.TryGetValue(item.bonus, out var bonus))
        {
            Debug.LogError($"Chunk {chunkName} asks for the bonus '{item.bonus}', which did not load; it stands without it.");
            return null;
        }
        var go = Child(parent, "Bonus " + item.bonus, at);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.4f;
        circle.isTrigger = true;
        // Only the picture beats: a scaled trigger would be rebuilt every frame.
        var look = Child(go.transform, "Look", Vector3.Zero);
        Picture(Child(look.transform, "Bubble", new Vector3(0f, 0f, 0.01f)), "art/jumper/bubble", 0.95f, 0.95f, 6);
        var icon = Child(look.transform, "Icon", new Vector3(0f, 0f, -0.01f));
        // A bonus without a picture of its own borrows the rocket's. The icon's order, 7, keeps it
        // in front of the bubble's 6.
        Picture(icon, string.IsNullOrEmpty(bonus.bonusSprite) ? "art/jumper/bonus-rocket" : bonus.bonusSprite, 0.65f, 0.65f, 7);
        look.AddComponent<Pulse>();
        go.AddComponent<BonusTrigger>().bonus = bonus;
        return go;
    }

    public GameObject TutorialLine(Transform parent, Vector3 at, ChunkItem item)
    {
        var go = Child(parent, "LevelTutorial " + item.step, at);
        var box = go.AddComponent<BoxCollider2D>();
        // Twelve units is wider than a portrait view ten units high can be, so the line reaches
        // past both sides of the screen.
        box.size = new Vector2(12f, 0.4f);
        box.isTrigger = true;
        var line = go.AddComponent<LevelTutorial>();
        line.tutorialType = item.step;
        line.animateHand = item.animateHand;
        if (item.hand)
        {
            // The hand points at a place of the chunk, kept as a child so it travels with it.
            var point = Child(parent, "HandPosition " + item.step, new Vector3(item.handX, item.handY, 0f));
            // The point is a sibling of the line, so handX and handY count from the parent's
            // origin and not from the line's own place. Without a hand, handPosition is left
            // unset.
            line.handPosition = point.transform;
        }
        return go;
    }
}
