using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using static Lumaroo.Scenes.RoomKit;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The bathroom's washing: the washcloth on the tub's edge, the watering can over it with its
/// water, the squeaky duck, the coins that rise over the pet, the helper hand by the exit, a soap
/// body on each size of the pet, and the pool of soap patches; all wired to the room's controller.
/// </summary>
public static class BathroomBuilder
{
    /// <summary>The washcloth's depth: well in front of the pet, so it is drawn over it as it rubs.</summary>
    public const float WashclothDepth = -1.5f;
    /// <summary>The can's depth: the pet's front, so its water falls through the patches on it.</summary>
    public const float CanDepth = 0.15f;
    public static readonly Vector3 WashclothRest = new(-1.0f, 0.45f, WashclothDepth);
    public static readonly Vector3 CanRest = new(0.85f, 2.75f, CanDepth);

    public static ShowerRoomController Build(HomeSceneParts home)
    {
        BubblePatches.NameLayers();
        var room = home.rooms[RoomType.Bathroom];
        var r = room.root.transform;
        var shower = new GameObject("ShowerRoomController").AddComponent<ShowerRoomController>();
        shower.gameObject.SetActive(false);
        shower.showerExitBtn = home.roomSwitcher!.showerExitBtn;
        shower.petCastomization = home.castomizationManager;
        shower.mainMenu = home.mainMenuController;
        shower.delayBeforeHelperHand = 3f;
        // Our pet is small beside the patches' default spacing; at this one over thirty fit on the
        // side the camera sees, so fifteen are soon reached and twenty-five with some rubbing.
        shower.bubbleMinDist = 0.15f;
        (shower.wallpapers, shower.tiles) = Surfaces(r);
        if (home.interiors.TryGetValue(RoomType.Toilet, out var toiletInterior))
        {
            shower.wallpaperData = toiletInterior.GetItem(InteriorItemType.ОбоиУборная);
            shower.tileData = toiletInterior.GetItem(InteriorItemType.ПлиткаУборная);
        }

        // The washcloth lies on the tub's front edge.
        var cloth = Picture(r, "Washcloth", "art/care/washcloth", WashclothRest, 0.85f, 200, 5);
        var clothBox = cloth.gameObject.AddComponent<BoxCollider2D>();
        clothBox.size = new Vector2(0.85f, 0.72f);
        shower.washclothColl = clothBox;

        // The duck on the tub's rim squeaks.
        var duck = r.Find("RubberDuck")!;
        var duckBox = duck.gameObject.AddComponent<BoxCollider2D>();
        duckBox.offset = new Vector2(-0.04f, 0.24f);
        duckBox.size = new Vector2(0.5f, 0.55f);
        var duckAnim = duck.gameObject.AddComponent<Animation>();
        duckAnim.playAutomatically = false;
        duckAnim.clip = AnimationClip.Load("anim/care/DuckSqueeze");
        shower.duckColl = duckBox;
        shower.duckAnim = duckAnim;

        // Coins rise over the pet's head when a shower pays.
        var coinAnchor = Empty(room.unicornParent, "CoinAnchor", new Vector3(0f, 5.9f, -0.6f)).transform;
        shower.coinRiseAnim = CoinRise(coinAnchor);

        // The watering can, drawn flat, hangs over the tub.
        var can = Picture(r, "WateringCan", "art/care/watering-can", CanRest, 1.1f, 260, 6);
        var canBox = can.gameObject.AddComponent<BoxCollider2D>();
        canBox.size = new Vector2(1.1f, 0.85f);
        can.gameObject.AddComponent<PointerHover>();
        var water = Water(can.transform);
        var mover = can.gameObject.AddComponent<WatercanMovement>();
        mover.moveRange = 3.2f;
        mover.pourHeight = 1.35f;
        mover.waterPartical = water;
        mover.showerController = shower;
        shower.watercanMovement = mover;

        // The hand by the exit, once the player has been idle after a shower.
        var exit = (RectTransform)home.roomSwitcher.showerExitBtn!.transform;
        var hand = Box((RectTransform)exit.parent!, "HelperHand", SvgArt.LoadSprite("art/hud/hand", 120, 120), Color.white);
        Place(hand.rectTransform, new Vector2(0f, 1f), exit.anchoredPosition + new Vector2(140f, -10f), new Vector2(110f, 110f));
        hand.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        hand.raycastTarget = false;
        var bob = hand.gameObject.AddComponent<Bobbing>();
        bob.amplitude = new Vector2(16f, 0f);
        hand.gameObject.SetActive(false);
        shower.helperHand = hand.gameObject;

        // Each size of the pet gets a soap body the washcloth's ray finds, moving with its animation.
        foreach (var body in PetBodies(home)) SoapBody(body);

        shower.bubbleChankPool = BubblePatches.Pool(shower.transform, BubblePatches.BathPoolSize, decreaseByTime: false);
        shower.gameObject.SetActive(true);
        return shower;
    }

    /// <summary>The walls and the floor of a room built by <see cref="RoomKit.Shell"/>.</summary>
    internal static (MeshRenderer[] Walls, MeshRenderer[] Floors) Surfaces(Transform room)
    {
        var all = room.GetComponentsInChildren<MeshRenderer>(true);
        return (all.Where(m => m.name is "BackWall" or "LeftWall" or "RightWall").ToArray(), all.Where(m => m.name == "Floor").ToArray());
    }

    /// <summary>A coin that rises and fades, played by the returned clip player; at rest it is clear.</summary>
    internal static Animation CoinRise(Transform anchor)
    {
        var root = new GameObject("CoinRise");
        root.transform.SetParent(anchor, false);
        root.transform.localPosition = new Vector3(0f, -4f, 0f);
        var coin = Picture(root.transform, "Coin", "art/icons/coin", Vector3.Zero, 0.55f, 120, 8);
        coin.color = Color.white.WithAlpha(0f);
        var anim = root.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.clip = AnimationClip.Load("anim/care/CoinRise");
        return anim;
    }

    /// <summary>The can's water: drops that fall from the rose and meet the soap patches.</summary>
    static ParticleSystem Water(Transform can)
    {
        var go = new GameObject("Water");
        go.SetActive(false);
        go.transform.SetParent(can, false);
        go.transform.localPosition = new Vector3(-0.5f, -0.3f, 0f);
        // The emitter's forward points down.
        go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.loop = true;
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(0.7f, 0.9f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(2.2f, 3f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.06f, 0.1f);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("#8FD0F5"), Color.Hex("#D6F0FF"));
        ps.main.gravityModifier = 0.6f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.maxParticles = 200;
        ps.emission.rateOverTime = 90f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 6f;
        ps.shape.radius = 0.26f;
        ps.renderMode = ParticleSystemRenderMode.Stretch;
        ps.lengthScale = 2.5f;
        ps.sortingOrder = 7;
        ps.collision.enabled = true;
        ps.collision.collidesWith = 1 << BubblePatches.BubbleLayer;
        go.SetActive(true);
        return ps;
    }

    static IEnumerable<CapsuleCollider> PetBodies(HomeSceneParts home) =>
        home.unicorn!.GetComponentsInChildren<PetFigure>(true).Select(f => f.colliders?.bodyColl).Where(c => c != null)!;

    /// <summary>A copy of the pet's touch capsule on the soap body's layer, so rubbing never strokes the pet.</summary>
    static void SoapBody(CapsuleCollider touch)
    {
        var go = new GameObject("SoapBody") { layer = BubblePatches.BubbleParentLayer };
        go.transform.SetParent(touch.transform, false);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.direction = touch.direction;
        capsule.radius = touch.radius;
        capsule.height = touch.height;
        capsule.center = touch.center;
    }
}
