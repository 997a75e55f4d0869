using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using static Lumaroo.Scenes.RoomKit;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The sink room's brushing: a close-up of the pet (a model of its own, dressed like the pet) with
/// its mouth open over the basin and teeth that carry the dirt, the toothbrush that lifts out of its
/// cup, the toothpaste tube, foam patches that fade by themselves, the shine of clean teeth, rising
/// coins, the toothpaste's gauge and the button to the room's settings screen.
/// </summary>
public static class SinkRoomBuilder
{
    /// <summary>The close-up's place and size: its mouth just over the basin, behind the counter's front.</summary>
    public static readonly Vector3 CloseUpPosition = new(0f, 0.05f, 1.0f);
    public const float CloseUpScale = 2.0f;
    /// <summary>The brush head's place on the toothbrush, from the brush's origin at the cup's foot.</summary>
    static readonly Vector3 BrushHead = new(0.11f, 0.95f, -0.06f);

    public static SinkRoomController Build(HomeSceneParts home)
    {
        BubblePatches.NameLayers();
        var room = home.rooms[RoomType.SinkRoom];
        var r = room.root.transform;
        // The pet itself is out of sight here; its close-up takes its place.
        room.unicornParent.localPosition = new Vector3(0f, -40f, 0f);

        var go = new GameObject("SinkRoomController");
        go.SetActive(false);
        var sink = go.AddComponent<SinkRoomController>();
        sink.canvasesController = home.canvasesController;
        sink.sinkroomExitBtn = home.roomSwitcher!.sinkExitBtn;
        (sink.wallpapers, sink.tiles) = BathroomBuilder.Surfaces(r);
        if (home.interiors.TryGetValue(RoomType.Toilet, out var toiletInterior))
        {
            sink.wallpaperData = toiletInterior.GetItem(InteriorItemType.ОбоиУборная);
            sink.tileData = toiletInterior.GetItem(InteriorItemType.ПлиткаУборная);
        }
        if (home.interiors.TryGetValue(RoomType.SinkRoom, out var sinkInterior))
        {
            sink.toothpastesItem = sinkInterior.GetItem(InteriorItemType.Toothpaste);
            sink.toothbrushesItem = sinkInterior.GetItem(InteriorItemType.Toothbrush);
        }
        if (sink.toothpastesItem != null) FoamOfEachToothpaste(sink.toothpastesItem);
        home.roomSettings.TryGetValue(RoomType.SinkRoom, out var settings);
        sink.sinkroomSettings = settings;
        sink.sinkroomSettingsExitBtn = home.sinkRoomSettingsExitBtn;
        home.sinkRoomSettingsClosed = () => sink.ShowRoomSettings(false);

        // The close-up: a model of its own, dressed with what the pet wears.
        var closeUp = Empty(r, "SinkUnicorn", CloseUpPosition);
        closeUp.AddComponent<LiveInBackdrop>();
        closeUp.transform.localScale = new Vector3(CloseUpScale);
        var figure = PetModelBuilder.Build(PetSizeType.Baby, closeUp.transform);
        figure.animator!.runtimeAnimatorController = AnimatorController.Load("anim/care/SinkPet");
        if (home.castomizationManager != null) home.castomizationManager.castomisationFasadWithSink = PetDressing.Dress(figure);
        sink.unicorn = closeUp;
        sink.unicornAnimator = figure.animator;
        var open = figure.mouth!.Find("Open")!;
        var (teeth, teethBox) = Teeth(open);
        sink.teethRenders = teeth;

        // The foam: patches kept under the room while hidden, shown on the teeth in the room's space,
        // since the open mouth is stretched and would stretch them too.
        var foamHome = Empty(r, "FoamPool", Vector3.Zero).transform;
        var foamOn = Empty(r, "TeethFoam", Vector3.Zero).transform;
        foamOn.gameObject.AddComponent<LiveInBackdrop>();
        sink.bubbleDefaultParent = foamHome;
        sink.bubbleParent = foamOn;
        sink.bubbleChankPool = BubblePatches.Pool(foamHome, 20, decreaseByTime: true);
        foreach (var patch in sink.bubbleChankPool)
        {
            patch.bubbleStartSize = 0.11f;
            patch.bubbleMaxSize = 0.2f;
            patch.decreaseSpeed = 0.25f;
        }
        sink.bubbleMinDist = 0.12f;

        // The toothbrush lifts out of its cup, which stays on the counter.
        var brush = r.Find("ItemPositions/Toothbrush")!;
        brush.gameObject.AddComponent<LiveInBackdrop>();
        var brushBox = brush.gameObject.AddComponent<BoxCollider2D>();
        brushBox.offset = new Vector2(0.08f, 0.62f);
        brushBox.size = new Vector2(0.5f, 1.3f);
        brush.gameObject.AddComponent<PointerHover>();
        brush.gameObject.AddComponent<CupStaysPut>();
        var head = Empty(brush, "BrushHead", BrushHead).transform;
        sink.toothbrushOrigin = head;
        var mouthAt = teethBox.transform.position;
        var mouthCentre = Empty(r, "MouthCenter", new Vector3(mouthAt.X - BrushHead.X, mouthAt.Y - BrushHead.Y, brush.position.Z)).transform;
        var lookAt = Empty(r, "LookAtPoint", mouthAt + new Vector3(0f, 0f, -1f)).transform;
        brush.gameObject.SetActive(false);
        var mover = brush.gameObject.AddComponent<ToothbrushMovement>();
        mover.unicornAnimator = figure.animator;
        mover.mouthCenter = mouthCentre;
        mover.handleOffset = 0f;
        mover.moveRangeX = 1.5f;
        mover.moveRangeY = 1.0f;
        mover.lookAtPoint = lookAt;
        mover.lookAtPointOffset = -BrushHead.Y;
        brush.gameObject.SetActive(true);
        sink.toothbrushController = mover;

        // The close-up's eyes follow the brush.
        var eyesObject = new GameObject("SinkEyes");
        eyesObject.SetActive(false);
        eyesObject.transform.SetParent(closeUp.transform, false);
        var eyes = eyesObject.AddComponent<EyesController>();
        eyes.toothbrushController = mover;
        eyes.lookAtPoint = lookAt;
        var headNode = open.parent!.parent!.parent!;
        eyes.eyes = new[] { Aim(headNode, "EyeL"), Aim(headNode, "EyeR") }.Where(e => e != null).ToArray()!;
        eyesObject.SetActive(true);

        // The tube wiggles when it is the house's own toothpaste.
        var paste = r.Find("ItemPositions/Toothpaste")!;
        paste.gameObject.AddComponent<LiveInBackdrop>();
        sink.toothpasteAnimator = paste.gameObject.AddComponent<Animator>();
        sink.toothpasteAnimator.runtimeAnimatorController = AnimatorController.Load("anim/care/ToothpasteTube");

        // The shine of clean teeth, and the coins of a clean.
        var glare = Picture(r, "Glare", "art/fx/sparkle", mouthAt + new Vector3(0.32f, 0.22f, -0.35f), 0.36f, 120, 9);
        glare.gameObject.SetActive(false);
        sink.glareParent = glare.gameObject;
        var coinAnchor = Empty(r, "CoinAnchor", mouthAt + new Vector3(0.75f, 4.3f, -0.6f)).transform;
        sink.coinRiseAnim = BathroomBuilder.CoinRise(coinAnchor);

        SinkCanvas(home, sink);
        go.SetActive(true);
        return sink;
    }

    /// <summary>
    /// The eyes controller turns what it is given so that its up axis points at the target; our
    /// eyes look along their -z. Each eye goes under an aim of its own, turned a quarter about x from
    /// it, so the aim's turn points the eye itself; at rest both stand as before.
    /// </summary>
    static Transform? Aim(Transform head, string name)
    {
        var eye = head.Find(name);
        if (eye == null) return null;
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var aim = new GameObject(name + "Aim").transform;
        aim.SetParent(head, false);
        aim.localPosition = eye.localPosition;
        aim.localRotation = eye.localRotation * Quaternion.Inverse(quarter);
        eye.SetParent(aim, false);
        eye.localPosition = Vector3.Zero;
        eye.localRotation = quarter;
        return aim;
    }

    /// <summary>A row of six teeth along the top of the open mouth and four below, with their own dirt, and the box the brush's ray finds.</summary>
    static (MeshRenderer[] Teeth, BoxCollider Box) Teeth(Transform open)
    {
        var material = new Material { name = "PetTeeth", color = Color.Hex("#FFFDF6") };
        material.SetColor("_RimColor", Color.white.WithAlpha(0.4f));
        material.SetFloat("_RimPower", 2.5f);
        material.SetFloat("_UseDirt", 0f);
        material.SetFloat("_AlphaDirt", 1f);
        var mesh = SoftMeshes.Blob(new Vector3(0.011f, 0.011f, 0.007f), d => 1f + 0.15f * MathF.Max(0f, d.Y), null, 16, 10, "Tooth");
        var row = new List<MeshRenderer>();
        for (int i = 0; i < 6; i++)
            row.Add(PetModelBuilder.Part(open, "ToothTop" + i, mesh, material, new Vector3(-0.0525f + i * 0.021f, 0.03f, -0.028f), Quaternion.Identity));
        for (int i = 0; i < 4; i++)
            row.Add(PetModelBuilder.Part(open, "ToothBottom" + i, mesh, material, new Vector3(-0.033f + i * 0.022f, -0.032f, -0.026f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI)));
        var boxObject = new GameObject("TeethArea") { layer = BubblePatches.BubbleParentLayer };
        boxObject.transform.SetParent(open, false);
        var box = boxObject.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0f, -0.03f);
        box.size = new Vector3(0.15f, 0.085f, 0.02f);
        return (row.ToArray(), box);
    }

    /// <summary>Each toothpaste's foam is white with a touch of the tube's colour.</summary>
    static void FoamOfEachToothpaste(InteriorItemSO toothpastes)
    {
        foreach (var c in toothpastes.components)
        {
            if (c.material != null) continue;
            var stripe = c.paints.FirstOrDefault(p => p.name == "Stripe")?.colour;
            var tint = string.IsNullOrEmpty(stripe) ? Color.Hex("#CFEFFF") : Color.Lerp(Color.white, Color.Hex(stripe), 0.35f);
            var m = BubblePatches.Soap();
            m.name = "Foam " + c.id;
            m.color = tint;
            c.material = m;
        }
    }

    /// <summary>The sink room's own controls: its settings button and the toothpaste's gauge.</summary>
    static void SinkCanvas(HomeSceneParts home, SinkRoomController sink)
    {
        var root = (RectTransform)home.canvasesController!.sinkRoomCanvas!.transform;
        var settingsButton = Box(root, "SinkSettingsButton", SvgArt.LoadSprite("art/hud/round", 150, 150), Color.white);
        Place(settingsButton.rectTransform, new Vector2(1f, 0f), new Vector2(-110f, 320f), new Vector2(150f, 150f));
        var roller = Box(settingsButton.rectTransform, "Icon", SvgArt.LoadSprite("art/hud/roller", 150, 150), Color.white);
        roller.rectTransform.Stretch();
        roller.rectTransform.offsetMin = new Vector2(24f, 24f);
        roller.rectTransform.offsetMax = new Vector2(-24f, -24f);
        roller.raycastTarget = false;
        var button = settingsButton.gameObject.AddComponent<Button>();
        button.targetGraphic = settingsButton;
        button.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            sink.ShowRoomSettings(true);
        });

        var gauge = Box(root, "ToothpasteGauge", TrackSprite, Color.white);
        gauge.type = Image.Type.Sliced;
        Place(gauge.rectTransform, new Vector2(1f, 0f), new Vector2(-160f, 470f), new Vector2(250f, 54f));
        var fill = Box(gauge.rectTransform, "Fill", TrackSprite, Color.Hex("#7FC8F5"));
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.rectTransform.Stretch();
        fill.rectTransform.offsetMin = new Vector2(8f, 8f);
        fill.rectTransform.offsetMax = new Vector2(-8f, -8f);
        var tube = Box(gauge.rectTransform, "Tube", SvgArt.LoadSprite("art/icons/star", 96, 96), Color.Hex("#7FC8F5"));
        Place(tube.rectTransform, new Vector2(0f, 0.5f), new Vector2(-30f, 0f), new Vector2(64f, 64f));
        gauge.gameObject.SetActive(false);
        var expire = new GameObject("ToothpasteExpire").AddComponent<ToothpasteExpireController>();
        expire.gauge = gauge.gameObject;
        expire.toothpasteExpireFillImage = fill;
        sink.toothpasteExpire = expire;
    }
}
