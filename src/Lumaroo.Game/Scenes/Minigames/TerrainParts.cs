/*
 * Turns one terrain item record into a ready game object under its terrain piece. Make picks a
 * maker by the item's kind, checks the type name, and passes on the position and the numbers the
 * maker needs. The makers add collider, picture and behaviour component; platforms and coins take
 * the clips held here, and pick-ups take the shared player. An item that cannot be made is logged
 * and gives null, and TerrainPieces goes on with the next one.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.InfinitJumper;
using static Lumaroo.Scenes.InfinitJumperScene;
using static Lumaroo.Scenes.JumperScenery;

namespace Lumaroo.Scenes;

/// <summary>
/// What the swipe jumper's terrain pieces are made of, one maker per kind of thing, each set up as the scene's
/// editor would have: platforms one-way on the platform layer (star and coin platforms solid, since they are
/// met from below too), enemies solid on the enemy layer, coins and pick-ups as triggers, thorns on the hazard layer.
/// </summary>
internal sealed class TerrainParts
{
    /// <summary>
    /// Handed to each pick-up in Bonus, so the player has to exist before the terrain is built.
    /// </summary>
    public readonly Player player;
    /// <summary>
    /// The clips are fetched once per instance and shared by the platforms and coins made from it;
    /// a clip may be null and is then passed on as null.
    /// </summary>
    readonly AudioClip? bounce = SynthesisedSounds.Get("sounds/swipejumper/bounce");
    readonly AudioClip? spring = SynthesisedSounds.Get("sounds/swipejumper/trampoline");
    readonly AudioClip? crack = SynthesisedSounds.Get("sounds/swipejumper/break");
    readonly AudioClip? coin = SynthesisedSounds.Get("sounds/swipejumper/coin");

    public TerrainParts(Player player) => this.player = player;

    public GameObject? Make(Transform piece, TerrainItem item, string pieceName)
    {
        var at = new Vector3(item.x, item.y, 0f);
        switch (item.kind)
        {
            case "platform":
                // TryParse also accepts numbers, so a text such as "999" would parse to a value
                // with no name; IsDefined turns that away. Names are case-sensitive: "Star"
                // passes, "star" ends in the log line below.
                if (Enum.TryParse<PlatformType>(item.type, out var platform) && Enum.IsDefined(platform)) return Platform(piece, at, platform, item);
                break;
            case "enemy":
                if (Enum.TryParse<EnemyType>(item.type, out var enemy) && Enum.IsDefined(enemy)) return Enemy(piece, at, enemy, item);
                break;
            case "coin":
                return Coin(piece, at);
            case "bonus":
                // Pick-up names are checked by the switch inside Bonus, not by an enum; its null
                // falls through to the same log line.
                if (Bonus(piece, at, item) is { } bonus) return bonus;
                break;
            case "hazard":
                return Hazard(piece, at, item);
        }
        Debug.LogError($"Terrain piece {pieceName} has a thing it cannot make ('{item.kind}' '{item.type}') at ({item.x}, {item.y}); it is left out.");
        return null;
    }

    /// <summary>
    /// Star gives "art/swipejumper/platform-star"; the invariant lower-casing keeps the path the
    /// same under every system language.
    /// </summary>
    static string Art(PlatformType type) => "art/swipejumper/platform-" + type.ToString().ToLowerInvariant();

    GameObject Platform(Transform parent, Vector3 at, PlatformType type, TerrainItem item)
    {
        var go = Child(parent, "Platform" + type, at);
        go.layer = PlatformLayer;
        var box = go.AddComponent<BoxCollider2D>();
        bool token = type is PlatformType.Star or PlatformType.Coin;
        // Stars and coins ignore the item's width. Others are held between 0.6 and 6, so 0.2
        // becomes 0.6 and 9 becomes 6.
        float width = token ? 0.7f : Math.Clamp(item.width, 0.6f, 6f);
        if (token)
        {
            box.size = new Vector2(0.7f, 0.7f);
            Picture(Child(go.transform, "Look", Vector3.Zero), Art(type), 0.8f, 0.8f, 3);
        }
        else
        {
            box.size = new Vector2(width, 0.3f);
            box.oneWay = true;
            // Lowered by 0.03 so that a centred picture 0.36 tall ends at 0.15, level with the top
            // of the 0.3 tall box.
            Picture(Child(go.transform, "Look", new Vector3(0f, -0.03f, 0f)), Art(type), width + 0.1f, 0.36f, 3);
        }
        box.friction = 0f;
        var p = go.AddComponent<Platform>();
        p.platformType = type;
        p.jumpForce = item.force;
        var direction = new Vector2(item.dirX, item.dirY);
        // Normalising a zero vector gives NaN, so a direction shorter than about 0.001 becomes
        // straight up. Otherwise only the heading counts, (3, 4) giving (0.6, 0.8), and the
        // strength comes from jumpForce.
        p.jumpDirection = direction.LengthSquared() > 1e-6f ? Vector2.Normalize(direction) : new Vector2(0f, 1f);
        p.sound = type switch
        {
            PlatformType.Trampoline => spring,
            PlatformType.Breakable or PlatformType.Unstable => crack,
            PlatformType.Coin => coin,
            _ => bounce,
        };
        return go;
    }

    static GameObject Enemy(Transform parent, Vector3 at, EnemyType type, TerrainItem item)
    {
        var go = Child(parent, type.ToString(), at);
        go.layer = EnemyLayer;
        if (type == EnemyType.Cloud)
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(1.1f, 0.6f);
            // The picture is larger than the 1.1 by 0.6 box, so its rim can overlap the unicorn
            // without a contact.
            Picture(go, "art/swipejumper/cloud", 1.4f, 1f, 8);
        }
        else
        {
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = 0.42f;
            // Landed on, a monster only throws the unicorn off again.
            circle.bounciness = 0.9f;
            Picture(go, "art/swipejumper/monster", 1f, 1f, 8);
        }
        var enemy = go.AddComponent<Enemy>();
        enemy.enemyType = type;
        enemy.moveSpeed = item.speed;
        var direction = new Vector2(item.dirX, item.dirY);
        // Same guard as for platforms, but an item without a direction heads right.
        enemy.moveDirection = direction.LengthSquared() > 1e-6f ? Vector2.Normalize(direction) : new Vector2(1f, 0f);
        return go;
    }

    GameObject Coin(Transform parent, Vector3 at)
    {
        var go = Child(parent, "Coin", at);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.28f;
        circle.isTrigger = true;
        // The picture sits in a child, apart from the trigger, and its 0.55 width nearly matches
        // the trigger's 0.56 diameter.
        Picture(Child(go.transform, "Look", Vector3.Zero), "art/swipejumper/coin", 0.55f, 0.55f, 6);
        go.AddComponent<Coin>().sound = coin;
        return go;
    }

    GameObject? Bonus(Transform parent, Vector3 at, TerrainItem item)
    {
        string art;
        // The object is made before the type is known to be valid, because the switch adds the
        // component straight onto it.
        var go = Child(parent, item.type, at);
        BonusBase bonus;
        switch (item.type)
        {
            case "Magnet": bonus = go.AddComponent<Magnet>(); art = "magnet"; break;
            case "Magnifier": bonus = go.AddComponent<Magnifier>(); art = "magnifier"; break;
            case "Butterfly": bonus = go.AddComponent<Butterfly>(); art = "butterfly"; break;
            case "Kettlebell": bonus = go.AddComponent<Kettlebell>(); art = "kettlebell"; break;
            case "Breeze": bonus = go.AddComponent<Breeze>(); art = "breeze"; break;
            default:
                // Without this, an unknown type would leave an empty object behind in the piece.
                EngineObject.Destroy(go);
                return null;
        }
        // A duration that is left at zero or is negative becomes 5.
        bonus.duration = item.duration > 0f ? item.duration : 5f;
        bonus.player = player;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.4f;
        circle.isTrigger = true;
        // Only the picture beats: a scaled trigger would be rebuilt every frame.
        var look = Child(go.transform, "Look", Vector3.Zero);
        // The bubble is set slightly behind the icon in depth and one sorting order lower, so the
        // icon stays visible on top.
        Picture(Child(look.transform, "Bubble", new Vector3(0f, 0f, 0.01f)), "art/swipejumper/bubble", 0.9f, 0.9f, 6);
        Picture(Child(look.transform, "Icon", new Vector3(0f, 0f, -0.01f)), "art/swipejumper/" + art, 0.6f, 0.6f, 7);
        look.AddComponent<Pulse>();
        return go;
    }

    static GameObject Hazard(Transform parent, Vector3 at, TerrainItem item)
    {
        // Thorns may be narrower than platforms, down to 0.4; the picture is 0.1 wider and 0.1
        // taller than the trigger.
        float width = Math.Clamp(item.width, 0.4f, 6f);
        var go = Child(parent, "Thorns", at);
        go.layer = Player.HazardLayer;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, 0.3f);
        box.isTrigger = true;
        Picture(go, "art/swipejumper/thorns", width + 0.1f, 0.4f, 2);
        return go;
    }
}
