/*
 * Builds the physical pieces of a dash chunk. DashChunkTemplates calls one maker per entry of a
 * chunk file, passing the chunk's root as parent, and gets back a finished child object with its
 * collider and, where the kind has them, its picture, script and sound. Only Portal can return
 * null, when the file names an unknown form. The manager and camera are kept solely to be handed
 * to portals, and the four clips are fetched once per instance and shared by the pieces that use
 * them.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.UnicornDash;
using static Lumaroo.Scenes.UnicornDashScene;

namespace Lumaroo.Scenes;

/// <summary>
/// What the dash runner's chunks are made of, one maker per kind of thing, set up as the scene's editor
/// would have: ground and walls on the "ground" layer, spikes on the deadly layer, and triggers for
/// coins, springs, gravity switches, teleports, portals and the lesson's lines.
/// </summary>
internal sealed class DashParts
{
    public readonly DashGameManager manager;
    public readonly CameraFolow camera;
    /// <summary>
    /// DashChunkTemplates hangs the root of every chunk it makes under this transform.
    /// </summary>
    public readonly Transform templates;
    readonly AudioClip? springClip = SynthesisedSounds.Get("sounds/dash/spring");
    readonly AudioClip? gravityClip = SynthesisedSounds.Get("sounds/dash/gravity");
    readonly AudioClip? teleportClip = SynthesisedSounds.Get("sounds/dash/teleport");
    readonly AudioClip? portalClip = SynthesisedSounds.Get("sounds/dash/portal");

    public DashParts(DashGameManager manager, CameraFolow camera, Transform templates)
    {
        this.manager = manager;
        this.camera = camera;
        this.templates = templates;
    }

    /// <summary>A box to run on (or into): the rim and earth of the ground, or a lilac wall block.</summary>
    public GameObject Block(Transform parent, string name, Vector3 at, float w, float h, bool wall)
    {
        // The box is centred on the given point, so callers shift by half the height: the chunk's
        // ground is 2 high and placed at FloorTop - 1, which puts its upper face exactly at
        // FloorTop.
        var go = Child(parent, name, at);
        go.layer = GroundLayer;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(w, h);
        box.friction = 0f;
        var look = go.AddComponent<SpriteRenderer>();
        // At 160 / 0.8 = 200 pixels to the unit, the 60-pixel borders come out 0.3 units wide and
        // keep that width while slicing stretches the middle.
        look.sprite = SvgArt.LoadSprite(wall ? "art/dash/block" : "art/dash/ground", 160, 160, 160f / 0.8f, border: new Vector4(60f, 60f, 60f, 60f));
        look.drawMode = SpriteDrawMode.Sliced;
        // The drawn size must equal the collider's, or the runner would stand on or hit something
        // other than what is seen.
        look.size = new Vector2(w, h);
        look.sortingOrder = wall ? 4 : 3;
        return go;
    }

    public GameObject Spike(Transform parent, Vector3 at, bool down)
    {
        var go = Child(parent, "Spike", at);
        go.layer = SpikeLayer;
        var box = go.AddComponent<BoxCollider2D>();
        // Smaller than the picture, and low down: a spike's tip and slopes forgive a close jump.
        box.size = new Vector2(0.5f, 0.55f);
        // The box shifts towards the base. Upright it spans -0.425 to 0.125 of a picture reaching
        // from -0.5 to 0.5; hanging, it is the mirror image, matching flipY below.
        box.offset = new Vector2(0f, down ? 0.15f : -0.15f);
        var look = Picture(go, "art/dash/spike", 1f, 1f, 5);
        look.flipY = down;
        return go;
    }

    public GameObject Coin(Transform parent, Vector3 at)
    {
        var go = Child(parent, "Coin", at);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.35f;
        circle.isTrigger = true;
        Picture(go, "art/dash/coin", 0.7f, 0.7f, 6);
        go.AddComponent<Lumaroo.Minigames.Jumpers.UnicornDash.Coin>();
        return go;
    }

    public GameObject Plate(Transform parent, Vector3 at, DashChunkItem item)
    {
        var go = Child(parent, item.clickable ? "JumpPlateClick" : "JumpPlate", at);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.4f, 0.6f);
        box.isTrigger = true;
        Picture(go, item.clickable ? "art/dash/plate-click" : "art/dash/plate", 1.6f, 0.8f, 5);
        var plate = go.AddComponent<JumpPlate>();
        plate.isClickable = item.clickable;
        // A force of zero or less, as when the file gives none, falls back to 20.
        plate.jumpForce = item.force > 0f ? item.force : 20f;
        plate.source = Source(go, springClip);
        return go;
    }

    public GameObject Gravity(Transform parent, Vector3 at, DashChunkItem item)
    {
        var go = Child(parent, "GravityChanger", at);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.6f;
        circle.isTrigger = true;
        var look = Picture(go, "art/dash/gravity", 1.2f, 1.2f, 5);
        if (item.clickable) look.color = Color.Hex("#FFE3F0");
        var changer = go.AddComponent<GravityChanger>();
        changer.isClickable = item.clickable;
        changer.isGravityDown = item.down;
        changer.source = Source(go, gravityClip);
        return go;
    }

    public GameObject Teleport(Transform parent, Vector3 at, DashChunkItem item)
    {
        var go = Child(parent, "Teleport", at);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.6f;
        circle.isTrigger = true;
        Picture(go, "art/dash/teleport", 1.2f, 1.6f, 5);
        // The exit is a sibling of the entrance, so toX and toY are measured from the chunk like
        // the entrance's own position. It has no collider and therefore does not send the runner
        // back.
        var exit = Child(parent, "TeleportExit", new Vector3(item.toX, item.toY, 0f));
        Picture(exit, "art/dash/teleport", 1.2f, 1.6f, 5).color = Color.white.WithAlpha(0.6f);
        var teleport = go.AddComponent<Lumaroo.Minigames.Jumpers.UnicornDash.Teleport>();
        teleport.teleportTo = exit.transform;
        teleport.aSource = Source(go, teleportClip);
        return go;
    }

    public GameObject? Portal(Transform parent, Vector3 at, DashChunkItem item, string chunkName)
    {
        // TryParse also accepts digits, so "99" would parse; IsDefined turns away numbers that
        // belong to no form. Upper and lower case must match.
        if (!Enum.TryParse<PlayerMode>(item.mode, ignoreCase: false, out var mode) || !Enum.IsDefined(mode))
        {
            // Logged here with the bad form, which is why DashChunkTemplates stays silent when a
            // portal comes back null.
            Debug.LogError($"Chunk {chunkName} has a portal into '{item.mode}', which is no form; it is left out.");
            return null;
        }
        var go = Child(parent, "Portal " + mode, at);
        var box = go.AddComponent<BoxCollider2D>();
        // Floor to ceiling: no form slips past a portal.
        box.size = new Vector2(1f, CeilingBottom - FloorTop);
        box.isTrigger = true;
        string look = mode switch { PlayerMode.Pegas => "pegas", PlayerMode.Umbrella => "umbrella", _ => "normal" };
        Picture(go, "art/dash/portal-" + look, 1.2f, CeilingBottom - FloorTop, 6);
        var portal = go.AddComponent<Lumaroo.Minigames.Jumpers.UnicornDash.Portal>();
        portal.switchTo = mode;
        portal.pegas = item.pegas;
        portal.gameManager = manager;
        portal.cameraFolow = camera;
        portal.aSource = Source(go, portalClip);
        return go;
    }

    public GameObject TutorialLine(Transform parent, Vector3 at, int step)
    {
        var go = Child(parent, "TutorialTrigger " + step, at);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.4f, 10f);
        box.isTrigger = true;
        go.AddComponent<TutorialTrigger>().tutId = step;
        return go;
    }

    public GameObject SpikeDetector(Transform parent, Vector3 at)
    {
        // No script or layer marks this trigger; the name taken from PlayerCube is its only sign,
        // so it must stay tied to that constant.
        var go = Child(parent, PlayerCube.SpikeDetectorName, at);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.4f, 10f);
        box.isTrigger = true;
        return go;
    }
}
