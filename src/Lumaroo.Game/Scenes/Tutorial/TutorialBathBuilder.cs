using System.Numerics;
using Lumaroo.Rooms;
using static Lumaroo.Scenes.RoomKit;
using static Lumaroo.Scenes.TutorialMotion;

namespace Lumaroo.Scenes;

/// <summary>
/// The tour's bath in the house's bathroom: the washcloth, the duck, the watering can with its water,
/// the pool of soap patches and a ready set of them that covers the pet, wired to one
/// <see cref="TutorialShowerController"/> that lives and dies with the room.
/// </summary>
public static class TutorialBathBuilder
{
    /// <summary>The washcloth lies on the tub's rim, on the left.</summary>
    static readonly Vector3 WashclothAt = new(-1.0f, 1.05f, -0.5f);
    /// <summary>The can rests high on the right, at the depth of the pet's middle, so its water falls through the foam.</summary>
    static readonly Vector3 CanAt = new(1.45f, 2.45f, 0.3f);
    /// <summary>The can's picture stands to the left of its spout, which is the can's own point.</summary>
    static readonly Vector3 SpoutFromCan = new(0.44f, 0.25f, 0f);
    /// <summary>
    /// The washcloth's disc and the distance within which it grows a patch rather than making a new
    /// one, in world units: the pet is small, so both are a third of the bath's own defaults, keeping
    /// the disc just wider than the distance as they are there.
    /// </summary>
    public const float WashclothThickness = 0.38f, BubbleMinDistance = 0.3f;
    /// <summary>How many patches the ready set lays on the pet.</summary>
    public const int PresetPatches = 18;

    public static void Build(TutorialSceneParts parts)
    {
        BubblePatches.NameLayers();
        var room = parts.bathroom.root.transform;
        var t = parts.tutorial;

        var go = new GameObject("TutorialShowerController");
        go.SetActive(false);
        go.transform.SetParent(room, false);
        go.AddComponent<LiveInBackdrop>();
        var shower = go.AddComponent<TutorialShowerController>();
        shower.tutorial = t;
        shower.unicornSkin = t.unicornSkin;
        shower.bubbleParent = parts.figure.bubbleParent;
        shower.washclothThicknes = WashclothThickness;
        shower.bubbleMinDist = BubbleMinDistance;
        shower.bubbleChankPool = BubblePatches.Pool(go.transform, BubblePatches.BathPoolSize, decreaseByTime: false);
        foreach (var patch in shower.bubbleChankPool) patch.gameObject.AddComponent<FoamReach>();
        t.tutorialShowerController = shower;
        WashTarget(parts);

        // The washcloth on the tub's rim, switched on by the tour.
        var cloth = Empty(go.transform, "Washcloth", WashclothAt);
        Picture(cloth.transform, "Cloth", "art/tutorial/washcloth", Vector3.Zero, 0.75f, 200, order: 30);
        var clothArea = cloth.AddComponent<BoxCollider2D>();
        clothArea.size = new Vector2(0.8f, 0.65f);
        clothArea.enabled = false;
        shower.washclothColl = clothArea;

        // The house's rubber duck squeaks and squashes when tapped.
        var duck = room.Find("RubberDuck")?.gameObject ?? Empty(room, "RubberDuck", new Vector3(1.25f, 0.9f, -0.15f));
        var duckArea = Empty(room, "DuckTapArea", new Vector3(1.22f, 1.12f, -0.4f)).AddComponent<BoxCollider2D>();
        duckArea.size = new Vector2(0.5f, 0.5f);
        shower.duckColl = duckArea;
        var squeeze = duck.AddComponent<Animation>();
        squeeze.playAutomatically = false;
        squeeze.clip = Clip("DuckSqueeze", false,
            ("", typeof(Transform), "localScale.x", Curve(0f, 1f, 0.1f, 1.25f, 0.25f, 0.9f, 0.4f, 1f)),
            ("", typeof(Transform), "localScale.y", Curve(0f, 1f, 0.1f, 0.7f, 0.25f, 1.12f, 0.4f, 1f)),
            ("", typeof(Transform), "localScale.z", Curve(0f, 1f, 0.4f, 1f)));
        squeeze.clip.legacy = true;
        squeeze.clips.Add(squeeze.clip);
        shower.duckAnim = squeeze;

        Preset(parts, shower, go.transform);
        Can(parts, shower, go.transform);

        var clothOnScreen = parts.OnCanvas(room.TransformPoint(WashclothAt));
        var petOnScreen = parts.OnCanvas(t.unicornShowerPos!.position + new Vector3(0f, 0.75f, -0.4f));
        parts.roomHints["shakeWashcloth"] = (clothOnScreen, null);
        parts.roomHints["shakeWashPet"] = (clothOnScreen, petOnScreen);
        var canOnScreen = parts.OnCanvas(room.TransformPoint(CanAt - SpoutFromCan));
        parts.roomHints["shakeWateringcan"] = (canOnScreen, null);
        parts.roomHints["shakeFoam"] = (canOnScreen, petOnScreen);
        go.SetActive(true);
    }

    /// <summary>The body as the washcloth's ray sees it: the stroking target's shape, on the washing layer.</summary>
    static void WashTarget(TutorialSceneParts parts)
    {
        var body = parts.figure.colliders?.bodyColl;
        if (body == null) return;
        var target = new GameObject("WashTarget") { layer = BubblePatches.BubbleParentLayer };
        target.transform.SetParent(body.transform.parent, false);
        target.transform.localPosition = body.transform.localPosition;
        var capsule = target.AddComponent<CapsuleCollider>();
        capsule.center = body.center;
        capsule.radius = body.radius;
        capsule.height = body.height;
        capsule.direction = body.direction;
    }

    /// <summary>A ready set of patches over the pet's front, back and head, for a pet the player did not soap enough.</summary>
    static void Preset(TutorialSceneParts parts, TutorialShowerController shower, Transform parent)
    {
        var template = new GameObject("BubblePreset");
        template.SetActive(false);
        template.transform.SetParent(parent, false);
        var patches = BubblePatches.Pool(template.transform, PresetPatches, decreaseByTime: false);
        foreach (var patch in patches) patch.gameObject.AddComponent<FoamReach>();
        var body = parts.figure.colliders?.bodyColl;
        var mount = parts.figure.bubbleParent;
        for (int i = 0; i < patches.Length; i++)
        {
            // Round the body's capsule, in three bands from the legs to the head, facing the camera's side.
            int band = i % 3;
            float angle = (-110f + 220f * (i / 3) / MathF.Max(1f, PresetPatches / 3 - 1)) * MathF.PI / 180f;
            Vector3 at = Vector3.Zero;
            if (body != null && mount != null)
            {
                float bottom = body.center.Y - body.height * 0.5f + body.radius;
                float h = bottom + (body.height - 2f * body.radius) * (0.15f + 0.35f * band);
                var local = body.center with { Y = h } + new Vector3(MathF.Sin(angle), 0f, -MathF.Cos(angle)) * body.radius * 0.95f;
                at = mount.InverseTransformPoint(body.transform.TransformPoint(local));
            }
            patches[i].transform.localPosition = at;
            patches[i].gameObject.SetActive(true);
        }
        shower.bubblePreset = template;
    }

    static void Can(TutorialSceneParts parts, TutorialShowerController shower, Transform parent)
    {
        var t = parts.tutorial;
        var can = Empty(parent, "WateringCan", CanAt);
        Picture(can.transform, "Can", "art/tutorial/watering-can", new Vector3(-SpoutFromCan.X, -SpoutFromCan.Y, -0.01f), 0.95f, 240, order: 30);
        var area = can.AddComponent<BoxCollider2D>();
        area.offset = new Vector2(-SpoutFromCan.X, -SpoutFromCan.Y);
        area.size = new Vector2(0.95f, 0.8f);
        area.enabled = false;
        t.waretingcanColl = area;

        var water = Empty(can.transform, "Water", Vector3.Zero);
        water.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        var ps = water.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.startLifetime = 1.1f;
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(1.2f, 1.8f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.06f, 0.11f);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("#8FD0F5"), Color.Hex("#C9ECFF"));
        ps.main.gravityModifier = 0.25f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 140f;
        // A thin sheet of drops along the line of sight: from the front it is one stream, and it reaches
        // the foam on the pet's front, sides and back alike.
        ps.shape.shapeType = ParticleSystemShapeType.Box;
        ps.shape.scale = new Vector3(0.1f, 1.5f, 0f);
        ps.collision.enabled = true;
        ps.collision.collidesWith = 1 << BubblePatches.BubbleLayer;
        ps.sortingOrder = 31;

        var mover = can.AddComponent<TutorialWatercan>();
        mover.tutorial = t;
        mover.tutorialShowerController = shower;
        mover.tutorialPetAnimations = parts.petAnimations;
        mover.waterPartical = ps;
        mover.coll = area;
        // The spout is held a little above the finger, so the water falls where the finger points.
        mover.pointerLift = 0.9f;
    }
}
