/*
 * Sets up the cures of the health-care room: a controller, a bar of medicine buttons, hidden tools
 * in the room and touch areas on the pet. Build joins them around one agreement: each body part
 * lies on its own layer, and the controller gets the mask of that same layer, so a dropped
 * medicine can be tested against its proper part. The room, its canvas and the pet's figures must
 * exist first. The controller's object stays inactive until the wiring is done and is switched on
 * last.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Pet;
using static Lumaroo.Scenes.RoomKit;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The health-care room's cures: four medicine buttons along the bottom of its screen, each with a
/// ring that pulses while the pet has that sickness, the medicine that follows the finger, the
/// tools laid on the pet, and on each size of the pet the four body parts that take them.
/// </summary>
public static class HealthCareBuilder
{
    /// <summary>
    /// Each number serves twice: as the layer of a collider in BodyParts and as the bit of a mask
    /// in Build. They must stay different from one another and within 0 to 31, and no unrelated
    /// collider should share them, or it would answer to a medicine.
    /// </summary>
    public const int ScratchLayer = 12, SplinterLayer = 13, MouthLayer = 14, ButtLayer = 15;

    /// <summary>The buttons' ids, as the controller reads them: plaster, forceps, pill, syringe.</summary>
    static readonly (int Id, string Art, string Name)[] Buttons =
    {
        (2, "art/care/plaster", "PlasterButton"),
        (3, "art/care/forceps", "ForcepsButton"),
        (4, "art/care/pill", "PillButton"),
        (5, "art/care/syringe", "SyringeButton"),
    };

    /// <summary>
    /// Unlike the toilet's interior, which may be absent, the health-care room, its canvas and
    /// home.unicorn are required, and a missing one throws.
    /// </summary>
    public static HealthCareController Build(HomeSceneParts home)
    {
        NameLayers();
        var go = new GameObject("HealthCareController");
        // An inactive object holds back its components' start-up callbacks, so the controller does
        // not wake with its fields half filled. The matching SetActive(true) has to stay at the
        // end.
        go.SetActive(false);
        var care = go.AddComponent<HealthCareController>();
        care.petAnimationsManager = home.petAnimationsManager;
        var room = home.rooms[RoomType.HealthCareRoom];
        (care.wallpapers, care.tiles) = BathroomBuilder.Surfaces(room.root.transform);
        if (home.interiors.TryGetValue(RoomType.Toilet, out var toiletInterior))
        {
            // The room wears the toilet room's wallpaper and tiles, so it takes that interior's
            // items; without that interior both fields are not assigned here.
            care.wallpaperData = toiletInterior.GetItem(InteriorItemType.ОбоиУборная);
            care.tileData = toiletInterior.GetItem(InteriorItemType.ПлиткаУборная);
        }
        // A mask has one bit for each layer, so layer 12 becomes 1 << 12, or 4096. Passing the
        // bare number 12 would select layers 2 and 3 instead.
        care.scratchLayerMask = 1 << ScratchLayer;
        care.splinterLayerMask = 1 << SplinterLayer;
        care.mouthLayerMask = 1 << MouthLayer;
        care.buttLayerMask = 1 << ButtLayer;
        // Our pet is about a tenth of the size the default pull was made for.
        care.forcepsMoveSpeed = 1.2f;

        // These sprites are for the flat picture on the canvas; the tools further down load the
        // same art again as objects in the room.
        care.patchSprite = SvgArt.LoadSprite("art/care/plaster", 200, 200);
        care.forcepsSprite = SvgArt.LoadSprite("art/care/forceps", 200, 200);
        care.pillSprite = SvgArt.LoadSprite("art/care/pill", 200, 200);
        care.syringeSprite = SvgArt.LoadSprite("art/care/syringe", 200, 200);

        // The tools, laid on the pet where the medicine was dropped.
        var tools = Empty(room.root.transform, "Tools", Vector3.Zero).transform;
        care.patch = Tool(tools, "Plaster", "art/care/plaster", 0.42f);
        care.forceps = Tool(tools, "Forceps", "art/care/forceps", 0.5f);
        // Of the four tools only the forceps get an animator here; the others are still pictures.
        care.forcepsAnimator = care.forceps.AddComponent<Animator>();
        care.forcepsAnimator.runtimeAnimatorController = AnimatorController.Load("anim/care/Forceps");
        care.pill = Tool(tools, "Pill", "art/care/pill", 0.32f);
        care.syringe = Tool(tools, "Syringe", "art/care/syringe", 0.5f);

        var canvasRoot = (RectTransform)home.canvasesController!.healthCareRoomCanvas!.transform;
        var bar = Box(canvasRoot, "MedicineBar", PanelSprite, Color.white.WithAlpha(0.92f));
        bar.type = Image.Type.Sliced;
        Place(bar.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(1000f, 260f));
        // Filled in the order of Buttons and handed out by position after the loop: 0 scratch, 1
        // splinter, 2 nausea, 3 cold. Reordering the table without that assignment would pulse the
        // wrong ring.
        var indicators = new Animator[Buttons.Length];
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (id, art, name) = Buttons[i];
            // Gives -375, -125, 125 and 375, four columns centred in the bar's 1000 units. A fifth
            // button would land at 625, outside the bar.
            var x = -375f + i * 250f;
            var ring = Box(bar.rectTransform, name + "Sickness", SvgArt.LoadSprite("art/ui/halo", 300, 300), Color.Hex("#FF8FAB"));
            Place(ring.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(250f, 250f));
            // The rings are 250 wide, as wide as the step between buttons, and made before the
            // faces, so 25 units glow round each 200-unit face. Taps pass through them to the bar
            // and buttons.
            ring.raycastTarget = false;
            ring.gameObject.AddComponent<CanvasGroup>();
            var indicator = ring.gameObject.AddComponent<Animator>();
            indicator.runtimeAnimatorController = AnimatorController.Load("anim/care/SicknessIndicator");
            indicators[i] = indicator;

            var face = Box(bar.rectTransform, name, SvgArt.LoadSprite("art/hud/round", 200, 200), Color.white);
            Place(face.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(200f, 200f));
            var icon = Box(face.rectTransform, "Icon", SvgArt.LoadSprite(art, 200, 200), Color.white);
            icon.rectTransform.Stretch();
            icon.rectTransform.offsetMin = new Vector2(22f, 22f);
            icon.rectTransform.offsetMax = new Vector2(-22f, -22f);
            icon.raycastTarget = false;
            var button = face.gameObject.AddComponent<Button>();
            button.targetGraphic = face;
            // The handler sends the table's id and not the loop index: the first button picks 2
            // and the last picks 5.
            int pick = id;
            button.onClick.AddListener(() => care.PickMedicine(pick));
        }
        (care.scratchAnimator, care.splinterAnimator, care.nauseaAnimator, care.coldAnimator) = (indicators[0], indicators[1], indicators[2], indicators[3]);

        var dragged = Box(canvasRoot, "MedicineUnderFinger", null, Color.white);
        // With both anchors in the canvas's lower left corner, the anchored position is counted
        // from that corner, which suits following a finger.
        dragged.rectTransform.anchorMin = dragged.rectTransform.anchorMax = Vector2.Zero;
        dragged.rectTransform.sizeDelta = new Vector2(220f, 220f);
        // Were it to catch touches, the picture under the finger would hide what lies below it
        // from the interface's own hit test.
        dragged.raycastTarget = false;
        dragged.gameObject.SetActive(false);
        care.medicineImage = dragged;

        // Passing true includes inactive figures, so sizes of the pet that are not showing now get
        // their touch areas too.
        foreach (var figure in home.unicorn!.GetComponentsInChildren<PetFigure>(true)) BodyParts(figure);
        go.SetActive(true);
        return care;
    }

    static void NameLayers()
    {
        // A name already in place is left alone, so building the scene again does not set it
        // twice.
        foreach (var (layer, name) in new[] { (ScratchLayer, "Scratch"), (SplinterLayer, "Splinter"), (MouthLayer, "Mouth"), (ButtLayer, "Butt") })
            if (LayerMask.LayerToName(layer) != name) LayerMask.SetLayerName(layer, name);
    }

    static GameObject Tool(Transform parent, string name, string art, float width)
    {
        var sprite = Picture(parent, name, art, Vector3.Zero, width, 200, 20);
        // Tools start hidden at the origin of their parent; whoever shows one has to move it to
        // the pet first.
        sprite.gameObject.SetActive(false);
        return sprite.gameObject;
    }

    /// <summary>The four parts that take a medicine, moving with the figure: the coat for the plaster, the front leg for the forceps, the mouth for the pill and the rump for the syringe.</summary>
    static void BodyParts(PetFigure figure)
    {
        var touch = figure.colliders?.bodyColl;
        // The coat and the rump are both measured from the body's collider, so a figure without
        // one gets neither area.
        if (touch != null)
        {
            // A twin of the body's capsule: same transform, direction, radius, height and centre,
            // but on the scratch layer. The copy is made once, so later changes to the body's
            // capsule do not reach it.
            var coat = Part(touch.transform, "ScratchArea", ScratchLayer, Vector3.Zero);
            var capsule = coat.AddComponent<CapsuleCollider>();
            capsule.direction = touch.direction;
            capsule.radius = touch.radius;
            capsule.height = touch.height;
            capsule.center = touch.center;
            // The rump: the back half of the body, round the tail's root.
            var rump = Part(touch.transform.parent!, "ButtArea", ButtLayer, new Vector3(0f, 0.05f, touch.radius * 0.55f));
            // Scaled from the body: a radius of 0.5 puts the sphere 0.275 along z with a radius of
            // 0.4. It hangs from the body's parent, so the offset is in that parent's axes.
            rump.AddComponent<SphereCollider>().radius = touch.radius * 0.8f;
        }
        // The area is placed beside the splinter and not under it, so hiding the splinter object
        // does not switch off its touch area.
        if (figure.effects?.spliter is { } splinter)
            Part(splinter.transform.parent!, "SplinterArea", SplinterLayer, splinter.transform.localPosition).AddComponent<SphereCollider>().radius = 0.2f;
        if (figure.mouth is { } mouth)
            Part(mouth, "MouthArea", MouthLayer, Vector3.Zero).AddComponent<SphereCollider>().radius = 0.16f;
    }

    static GameObject Part(Transform parent, string name, int layer, Vector3 at)
    {
        var go = new GameObject(name) { layer = layer };
        // Joining with false gives the part its parent's scale and rotation, so the fixed radii
        // above grow and shrink with the figure. The offset is set afterwards, in the parent's own
        // units.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go;
    }
}
