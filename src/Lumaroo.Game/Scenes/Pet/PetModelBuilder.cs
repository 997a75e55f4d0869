using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Pet;

namespace Lumaroo.Scenes;

/// <summary>
/// Builds one size model of the pet: a young unicorn of soft shapes in pastel colours, with big glossy
/// eyes, a muzzle with a mouth, ears, a rainbow mane and tail, a spiral horn and four legs with hooves.
/// Each part is a transform of the rig (<see cref="PetRig"/>), the size model's root carries the state
/// machine, the effects and the touch targets, and <see cref="PetFigure"/> lists what the body-slot items use.
/// </summary>
public static class PetModelBuilder
{
    public const int PlayerLayer = 8;

    /// <summary>The shape of each size: the baby is nearly all head, the adult long-legged.</summary>
    public sealed record Proportions(float Head, Vector3 BodyRadii, float Leg, float LegRadius, float Hoof,
        float Neck, float Eye, float Horn, float Mane, float Tail)
    {
        public static Proportions For(PetSizeType size) => size switch
        {
            PetSizeType.Teenager => new(0.47f, new Vector3(0.43f, 0.38f, 0.6f), 0.36f, 0.11f, 0.13f, 0.2f, 0.92f, 0.42f, 1.2f, 0.62f),
            PetSizeType.Adult => new(0.48f, new Vector3(0.5f, 0.44f, 0.74f), 0.46f, 0.13f, 0.15f, 0.26f, 0.86f, 0.5f, 1.45f, 0.8f),
            _ => new(0.5f, new Vector3(0.4f, 0.35f, 0.5f), 0.26f, 0.1f, 0.12f, 0.14f, 1f, 0.34f, 1f, 0.46f),
        };
    }

    // The palette: a pearly white-pink coat, a cream belly, a pink muzzle, lilac hooves, violet eyes and a rainbow mane.
    static readonly Color Coat = Color.Hex("#FDEBF6");
    static readonly Color CoatShade = Color.Hex("#F2DCF2");
    static readonly Color Belly = Color.Hex("#FFF8F0");
    static readonly Color Muzzle = Color.Hex("#FFDCEA");
    // A shut lid shades from the coat towards its lash line, as an eyelid tucked into the face does.
    static readonly Color LidShadow = Color.Hex("#E6C3E2");
    static readonly Color InnerEar = Color.Hex("#FFB3D0");
    static readonly Color Blush = Color.Hex("#FF9EC4");
    static readonly Color Nostril = Color.Hex("#E9879F");
    static readonly Color HoofColour = Color.Hex("#C7A6F5");
    static readonly Color IrisDark = Color.Hex("#35245E");
    static readonly Color IrisLight = Color.Hex("#8E6FE0");
    static readonly Color Pupil = Color.Hex("#160E2A");
    static readonly Color LashColour = Color.Hex("#3B2752");
    static readonly Color MouthLine = Color.Hex("#A8486E");
    static readonly Color MouthInside = Color.Hex("#7E2746");
    static readonly Color TongueColour = Color.Hex("#FF8DB1");
    static readonly Color[] Rainbow =
    {
        Color.Hex("#FF9CC9"), Color.Hex("#FFC09A"), Color.Hex("#FFE27F"), Color.Hex("#A6EBC9"), Color.Hex("#9CD0FF"), Color.Hex("#C8A6FF"),
    };

    /// <summary>Builds the model of <paramref name="size"/> under <paramref name="parent"/>, standing on its origin and facing -z.</summary>
    public static PetFigure Build(PetSizeType size, Transform? parent = null)
    {
        if (LayerMask.LayerToName(PlayerLayer) != "Player") LayerMask.SetLayerName(PlayerLayer, "Player");
        var pr = Proportions.For(size);
        var root = new GameObject("Pet" + size);
        if (parent is not null) root.transform.SetParent(parent, false);
        var figure = root.AddComponent<PetFigure>();
        figure.size = size;

        var skin = new Material { name = "PetSkin", color = Color.white };
        skin.SetColor("_RimColor", new Color(1f, 0.74f, 0.9f, 0.55f));
        skin.SetFloat("_RimPower", 2.2f);
        skin.SetTexture("_MainTex", Texture2D.whiteTexture);
        skin.SetTexture("_MainTex2", null);
        skin.SetFloat("_UseDirt", 0f);
        skin.SetFloat("_AlphaDirt", 1f);
        skin.SetFloat("_UseScratch", 0f);
        skin.SetFloat("_UseNausea", 0f);
        skin.SetInt("_DisableRim", 0);
        var eye = new Material { name = "PetEyes", color = Color.white };
        eye.SetColor("_RimColor", new Color(0.7f, 0.6f, 1f, 0.25f));
        eye.SetFloat("_Blick", 1f);
        eye.SetInt("_DisableBlick", 0);
        var horn = new Material { name = "PetHorn", color = Color.white };
        horn.SetColor("_RimColor", new Color(1f, 0.95f, 0.75f, 0.6f));
        horn.SetInt("_DisableRim", 0);
        var hair = new Material { name = "PetHair", color = Color.white };
        hair.SetColor("_RimColor", new Color(1f, 0.9f, 1f, 0.5f));
        hair.SetFloat("_RimPower", 2f);
        hair.SetInt("_DisableRim", 0);
        var hoof = new Material { name = "PetHooves", color = HoofColour };
        hoof.SetColor("_RimColor", new Color(0.95f, 0.85f, 1f, 0.5f));
        var lash = new Material { name = "PetLashes", color = LashColour };
        lash.SetColor("_RimColor", Color.clear);
        var mouthMaterial = new Material { name = "PetMouth", color = Color.white };
        mouthMaterial.SetColor("_RimColor", Color.clear);
        figure.skinMaterial = skin;
        figure.eyeMaterial = eye;
        figure.hornMaterial = horn;
        figure.hairMaterial = hair;

        var skinRenderers = new List<MeshRenderer>();
        var eyeRenderers = new List<MeshRenderer>();
        MeshRenderer Skin(Transform at, string name, Mesh mesh, Vector3? pos = null, Quaternion? rot = null)
        {
            var r = Part(at, name, mesh, skin, pos, rot);
            skinRenderers.Add(r);
            return r;
        }

        // ---- the rig ----
        var rig = Node(root.transform, "Rig");
        var squash = Node(rig, "Squash");
        var breath = Node(squash, "Breath");
        var b = pr.BodyRadii;
        float bodyY = pr.Leg + b.Y * 0.78f;
        var body = Node(breath, "Body", new Vector3(0f, bodyY, 0f));

        var bodyMesh = SoftMeshes.Blob(b, d => 1f + 0.06f * MathF.Max(0f, -d.Z) - 0.05f * MathF.Max(0f, d.Y) * MathF.Max(0f, d.Z),
            d => Color.Lerp(Color.Lerp(Coat, CoatShade, Smooth(0.2f, 0.9f, d.Z) * 0.5f), Belly, Smooth(-0.15f, -0.7f, d.Y)), name: "Body");
        // The body has a copy of the skin of its own: it alone wears the clothes' picture.
        var bodyMaterial = new Material(skin) { name = "PetBody" };
        figure.bodyMaterial = bodyMaterial;
        figure.bodyRenderer = Part(body, "BodyShape", bodyMesh, bodyMaterial);
        skinRenderers.Add(figure.bodyRenderer);

        // Legs: front pair under the chest, back pair under the rump; hooves at the ground.
        float legTopY = -b.Y * 0.45f;
        float legLength = bodyY + legTopY;
        foreach (bool front in new[] { true, false })
            foreach (bool left in new[] { true, false })
            {
                float x = (left ? 1f : -1f) * b.X * (front ? 0.5f : 0.52f);
                float z = front ? -b.Z * 0.5f : b.Z * 0.55f;
                var leg = Node(body, "Leg" + (front ? "F" : "B") + (left ? "L" : "R"), new Vector3(x, legTopY, z));
                float hoofH = pr.Hoof * 0.85f;
                var legPath = new[] { new Vector3(0f, 0.08f, 0f), new Vector3(0f, -legLength * 0.5f, front ? -0.015f : 0.015f), new Vector3(0f, -legLength + hoofH * 0.7f, 0f) };
                float lr = pr.LegRadius;
                Skin(leg, "LegShape", SoftMeshes.Tube(legPath, t => lr * (1.3f - 0.42f * t + 0.12f * t * t), t => Color.Lerp(Coat, CoatShade, t * 0.6f), 16, 20, name: "Leg"));
                var foot = Node(leg, "Foot", new Vector3(0f, -legLength, 0f));
                Part(foot, "Hoof", Hoof(pr.Hoof, hoofH), hoof);
                if (front)
                {
                    var col = foot.gameObject.AddComponent<SphereCollider>();
                    col.radius = pr.Hoof * 1.55f;
                    col.center = new Vector3(0f, pr.Hoof * 0.9f, -pr.Hoof * 0.2f);
                    foot.gameObject.layer = PlayerLayer;
                    if (left) figure.leftFootParent = foot; else figure.rightFootParent = foot;
                }
            }

        // The tail: a bunch of rainbow locks that swish, with a curl at the tip that follows.
        var tail = Node(body, "Tail", new Vector3(0f, b.Y * 0.3f, b.Z * 0.93f));
        var (tailBase, tailTip, tipAt) = TailMeshes(pr.Tail);
        var tailRenderers = new List<MeshRenderer> { Part(tail, "TailLocks", tailBase, hair) };
        var tip = Node(tail, "Tip", tipAt);
        tailRenderers.Add(Part(tip, "TipLocks", tailTip, hair));
        figure.tailRenderers = tailRenderers.ToArray();

        var clothes = Node(body, "ClothesMount");
        figure.clothesParent = clothes;
        var bubbles = Node(body, "BubbleMount", new Vector3(0f, b.Y * 0.9f, 0f));
        figure.bubbleParent = bubbles;

        // The body's touch target reaches up over the head, where a child strokes first.
        var neck = Node(body, "Neck", new Vector3(0f, b.Y * 0.55f, -b.Z * 0.58f));
        float hr = pr.Head;
        var headCentre = new Vector3(0f, hr * 0.82f, -hr * 0.12f);
        var headPos = new Vector3(0f, pr.Neck, -pr.Neck * 0.28f);
        var neckPath = new[] { new Vector3(0f, -b.Y * 0.25f, b.Z * 0.12f), new Vector3(0f, pr.Neck * 0.5f, -pr.Neck * 0.1f), headPos + new Vector3(0f, hr * 0.3f, 0f) };
        Skin(neck, "NeckShape", SoftMeshes.Tube(neckPath, t => Mathf.Lerp(b.X * 0.72f, hr * 0.5f, t), _ => Coat, 16, 20, name: "Neck"));

        var bodyTarget = new GameObject("BodyTarget");
        bodyTarget.transform.SetParent(body, false);
        bodyTarget.layer = PlayerLayer;
        var capsule = bodyTarget.AddComponent<CapsuleCollider>();
        float bottom = -b.Y * 0.95f;
        float top = b.Y * 0.55f + pr.Neck + hr * 1.7f;
        capsule.direction = 1;
        capsule.radius = MathF.Max(b.X, hr) * 1.02f;
        capsule.height = top - bottom;
        capsule.center = new Vector3(0f, (top + bottom) * 0.5f, -b.Z * 0.25f);

        var head = Node(neck, "Head", headPos);
        Skin(head, "HeadShape", SoftMeshes.Blob(new Vector3(hr * 1.04f, hr * 0.95f, hr * 0.97f),
            d => 1f + 0.05f * MathF.Max(0f, -d.Y) * MathF.Max(0f, -d.Z) - 0.03f * MathF.Max(0f, d.Y),
            d => Color.Lerp(Coat, CoatShade, Smooth(0.3f, 1f, d.Z) * 0.4f), name: "Head"), headCentre);

        // Muzzle, nostrils and the mouth with its shapes: a smile, a frown, an open mouth with a tongue, a little "o".
        var snoutRadii = new Vector3(hr * 0.56f, hr * 0.36f, hr * 0.42f);
        var snout = Node(head, "Snout", headCentre + new Vector3(0f, -hr * 0.4f, -hr * 0.62f));
        Skin(snout, "SnoutShape", SoftMeshes.Blob(snoutRadii, null, d => Color.Lerp(Muzzle, Coat, Smooth(-0.2f, 0.9f, d.Y) * 0.6f), name: "Snout"));
        foreach (float side in new[] { -1f, 1f })
        {
            var at = SurfaceOf(snoutRadii, side * 0.36f, 0.22f) * 1.005f;
            Skin(snout, side < 0 ? "NostrilR" : "NostrilL", SoftMeshes.Blob(new Vector3(hr * 0.045f, hr * 0.03f, hr * 0.02f), null, _ => Nostril, 16, 10), at,
                Rotation(-Vector3.UnitZ, Vector3.Normalize(at / (snoutRadii * snoutRadii))));
        }
        var mouthAt = SurfaceOf(snoutRadii, 0f, -0.32f);
        var mouth = Node(snout, "Mouth", mouthAt);
        figure.mouth = mouth;
        float mw = snoutRadii.X * 0.36f, lineR = hr * 0.022f;
        Part(mouth, "Smile", SoftMeshes.Tube(ArcOnSurface(snoutRadii, mouthAt, mw, -0.32f, -0.13f), _ => lineR, _ => MouthLine, 10, 20, name: "Smile"), mouthMaterial);
        var frown = Part(mouth, "Frown", SoftMeshes.Tube(ArcOnSurface(snoutRadii, mouthAt, mw * 0.75f, -0.36f, 0.1f), _ => lineR, _ => MouthLine, 10, 20, name: "Frown"), mouthMaterial);
        frown.gameObject.SetActive(false);
        var open = Node(mouth, "Open", new Vector3(0f, -hr * 0.02f, -hr * 0.012f));
        Part(open, "Inside", SoftMeshes.Blob(new Vector3(mw * 0.8f, hr * 0.085f, hr * 0.05f), null, d => Color.Lerp(MouthInside, MouthLine, Smooth(0.2f, 1f, d.Y) * 0.6f), 24, 14), mouthMaterial);
        var tongue = Node(open, "Tongue", new Vector3(0f, -hr * 0.045f, -hr * 0.025f));
        Part(tongue, "TongueShape", SoftMeshes.Blob(new Vector3(mw * 0.5f, hr * 0.04f, hr * 0.04f), null, _ => TongueColour, 20, 12), mouthMaterial);
        open.gameObject.SetActive(false);
        var ooh = Node(mouth, "O", new Vector3(0f, -hr * 0.01f, -hr * 0.01f));
        Part(ooh, "OShape", SoftMeshes.Blob(new Vector3(hr * 0.055f, hr * 0.06f, hr * 0.035f), null, _ => MouthInside, 20, 12), mouthMaterial);
        ooh.gameObject.SetActive(false);

        // Cheeks.
        foreach (bool left in new[] { true, false })
        {
            var dir = Vector3.Normalize(new Vector3((left ? 1f : -1f) * 0.62f, -0.28f, -0.72f));
            var at = headCentre + dir * hr * 0.97f;
            var cheek = Node(head, left ? "CheekL" : "CheekR", at, Rotation(-Vector3.UnitZ, dir));
            Skin(cheek, "Blush", SoftMeshes.Blob(new Vector3(hr * 0.17f, hr * 0.1f, hr * 0.04f), null, _ => Blush, 20, 12));
        }

        // Eyes: big violet irises with dark pupils and shine, a lid that blinks and a lid that sleeps.
        foreach (bool left in new[] { true, false })
        {
            var dir = Vector3.Normalize(new Vector3((left ? 1f : -1f) * 0.44f, 0.08f, -0.89f));
            var at = headCentre + dir * hr * 0.93f;
            var eyeNode = Node(head, left ? "EyeL" : "EyeR", at, Rotation(-Vector3.UnitZ, dir));
            float es = hr / 0.5f * pr.Eye;
            // Flat, like a button sewn on: the lids then close over the face rather than over a bulge.
            var shape = Node(eyeNode, "Shape", Vector3.Zero, null, new Vector3(0.145f, 0.18f, 0.075f) * es);
            var ball = Part(shape, "Iris", SoftMeshes.Blob(Vector3.One, null, d => Color.Lerp(IrisDark, IrisLight, Smooth(0.4f, -0.9f, d.Y)), 32, 20, "Iris"), eye);
            var pupil = Part(shape, "Pupil", SoftMeshes.Blob(new Vector3(0.5f, 0.56f, 0.4f), null, _ => Pupil, 24, 14, "Pupil"), eye, new Vector3(0f, 0.02f, -0.62f));
            eyeRenderers.Add(ball);
            eyeRenderers.Add(pupil);
            bool outerIsPlusX = left;
            var sleepLid = Node(shape, "LidSleep");
            Skin(sleepLid, "Lid", LidMesh(PetRig.LidSleepOpenAngle, 1.04f));
            Part(sleepLid, "Lash", LashMesh(PetRig.LidSleepOpenAngle, 1.05f, outerIsPlusX), lash);
            var blinkLid = Node(shape, "LidBlink");
            Skin(blinkLid, "Lid", LidMesh(PetRig.LidBlinkOpenAngle, 1.07f));
            // The blinking lid's lash shows only while it blinks, and not over eyes that are shut anyway.
            var blinkLash = Node(blinkLid, "Lash");
            Part(blinkLash, "LashShape", LashMesh(PetRig.LidBlinkOpenAngle, 1.1f, outerIsPlusX), lash);
            blinkLash.gameObject.SetActive(false);
        }

        // Ears, tilted out from sockets so the ears themselves rest unturned.
        foreach (bool left in new[] { true, false })
        {
            float sx = left ? 1f : -1f;
            var dir = Vector3.Normalize(new Vector3(sx * 0.56f, 0.8f, 0.18f));
            var socket = Node(head, left ? "EarLSocket" : "EarRSocket", headCentre + dir * hr * 0.86f, Quaternion.Euler(-8f, sx * -12f, sx * -24f));
            var ear = Node(socket, left ? "EarL" : "EarR");
            float eh = hr * 0.5f;
            Skin(ear, "Outer", Ear(hr * 0.2f, eh, hr * 0.1f, Coat));
            Skin(ear, "Inner", Ear(hr * 0.12f, eh * 0.78f, hr * 0.05f, InnerEar), new Vector3(0f, eh * 0.06f, -hr * 0.055f));
        }

        // The horn, spiralling in pastel bands.
        var hornMount = Node(head, "HornMount", headCentre + new Vector3(0f, hr * 0.86f, -hr * 0.36f), Quaternion.Euler(-24f * PetRig.TurnSign, 0f, 0f));
        figure.hornParent = hornMount;
        figure.hornRenderer = Part(hornMount, "Horn", HornMesh(pr.Horn * 1.25f, hr * 0.17f), horn, new Vector3(0f, -hr * 0.08f, 0f));

        // The mane: a forelock over the brow and locks down the back of the head.
        var hairMount = Node(head, "HairMount", headCentre);
        figure.hairParent = hairMount;
        figure.normalHair = Part(hairMount, "Mane", ManeMesh(hr, pr.Mane, false), hair);
        figure.cutHair = Part(hairMount, "CutHair", ManeMesh(hr, pr.Mane, true), hair);
        figure.cutHair.gameObject.SetActive(false);
        figure.hatParent = Node(head, "HatMount", headCentre + new Vector3(0f, hr * 0.95f, 0f));
        figure.glassParent = Node(head, "GlassesMount", headCentre + new Vector3(0f, hr * 0.1f, -hr * 0.95f));

        // A soft shadow under the pet.
        float shadowR = MathF.Max(b.Z * 1.25f, hr * 1.25f);
        var shadow = Part(root.transform, "Shadow", SoftMeshes.Disc(1f, t => new Color(0.42f, 0.25f, 0.45f, 0.34f * MathF.Pow(1f - t, 1.4f))),
            new Material(Material.Unlit) { name = "PetShadow", renderQueue = 3000 }, new Vector3(0f, 0.004f, 0.02f), null, new Vector3(shadowR * 0.8f, 1f, shadowR));

        figure.skinRenderers = skinRenderers.ToArray();
        figure.eyeRenderers = eyeRenderers.ToArray();

        var colliders = root.AddComponent<PetColliders>();
        colliders.bodyColl = capsule;
        colliders.leftLegColl = figure.leftFootParent!.GetComponent<SphereCollider>();
        colliders.rightLegColl = figure.rightFootParent!.GetComponent<SphereCollider>();
        figure.colliders = colliders;

        figure.effects = PetEffectsBuilder.Build(root, body, head, headCentre, pr);
        root.AddComponent<AnimationSoundEvents>();
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load(ControllerPath(size));
        figure.animator = animator;
        return figure;
    }

    /// <summary>The resource path of the state machine of a size.</summary>
    public static string ControllerPath(PetSizeType size) => $"anim/pet/{size}/Pet{size}";

    // ---- parts ----

    // The sole is soft pink and a little rounded, so a raised hoof does not look like an open tube.
    static Mesh Hoof(float r, float h) =>
        SoftMeshes.Lathe(new[]
        {
            new Vector2(0f, h * 0.06f), new Vector2(r * 0.55f, h * 0.03f), new Vector2(r * 0.9f, 0f), new Vector2(r * 1.02f, h * 0.12f), new Vector2(r, h * 0.55f),
            new Vector2(r * 0.86f, h), new Vector2(r * 0.5f, h * 1.04f), new Vector2(0f, h * 1.05f),
        }, (_, v) => v < 0.25f ? Color.Hex("#F4C6E8") : Color.Lerp(Color.Hex("#B08BE6"), Color.white, Smooth(0.3f, 1f, v) * 0.35f), 28, "Hoof");

    static Mesh Ear(float w, float h, float depth, Color colour) =>
        SoftMeshes.Deformed(d =>
        {
            float t = (d.Y + 1f) * 0.5f;
            float width = 1f - 0.8f * MathF.Pow(t, 1.7f);
            return new Vector3(d.X * w * width, t * h, d.Z * depth * width - h * 0.12f * t * t);
        }, d => Color.Lerp(colour, Color.white, MathF.Max(0f, d.Y) * 0.15f), 24, 16, "Ear");

    static Mesh HornMesh(float length, float radius)
    {
        Color[] bands = { Color.Hex("#FFD66B"), Color.Hex("#FFB0D4"), Color.Hex("#C6ADFF"), Color.Hex("#9FE6CB") };
        return SoftMeshes.Custom(28, 30, (u, v) =>
        {
            float theta = u * MathF.Tau;
            float phase = theta * 2f + v * 19f;
            float r = radius * MathF.Pow(1f - v, 0.85f) * (1f + 0.13f * MathF.Sin(phase)) + 0.002f;
            var dir = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            float s = phase / MathF.Tau * 2f;
            float f = s - MathF.Floor(s);
            int i = ((int)MathF.Floor(s) % bands.Length + bands.Length) % bands.Length;
            var colour = Color.Lerp(bands[i], bands[(i + 1) % bands.Length], Smooth(0.7f, 1f, f));
            return (dir * r + new Vector3(0f, v * length, 0f), dir + new Vector3(0f, radius / length, 0f), Color.Lerp(colour, Color.white, v * 0.25f));
        }, "Horn");
    }

    /// <summary>
    /// A lid: a shell just over the eye's curve, resting at <paramref name="openAngle"/> from the front.
    /// It wears the coat, shaded softly towards its edge where the lash lies, and its normals lean
    /// the way it faces once shut, so it is lit as the face round it is and its edge shows no bright ring.
    /// </summary>
    static Mesh LidMesh(float openAngle, float radius)
    {
        var axis = PetRig.FrontToTop(openAngle);
        var side = Vector3.UnitX;
        var up = Vector3.Cross(axis, side);
        const float half = 95f * MathF.PI / 180f;
        // Where the lash lies on the lid's edge: the shadow gathers there.
        var lashAt = Vector3.Normalize(axis * MathF.Cos(half) + PetRig.FrontToTop(openAngle - 90f) * MathF.Sin(half));
        var mesh = SoftMeshes.Custom(32, 12, (u, v) =>
        {
            float theta = u * MathF.Tau, phi = MathF.Max(v, 0.002f) * half;
            var d = axis * MathF.Cos(phi) + (side * MathF.Cos(theta) + up * MathF.Sin(theta)) * MathF.Sin(phi);
            float shade = Smooth(0.35f, 0.95f, Vector3.Dot(d, lashAt)) * 0.8f;
            return (d * radius, d, Color.Lerp(Coat, LidShadow, shade));
        }, "Lid");
        var vertices = mesh.vertices;
        var normals = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) normals[i] = Vector3.Normalize(Vector3.Normalize(vertices[i]) + axis * 1.4f);
        mesh.normals = normals;
        return mesh;
    }

    static Mesh LashMesh(float openAngle, float radius, bool outerIsPlusX)
    {
        var axis = PetRig.FrontToTop(openAngle);
        var towardFront = PetRig.FrontToTop(openAngle - 90f);
        // Along the lid's edge and a little onto it: a line over an open eye, a curve across a shut one.
        float rim = 90f * MathF.PI / 180f;
        var pts = new List<Vector3>();
        for (int i = 0; i <= 8; i++)
        {
            float psi = (-62f + 124f * i / 8f) * MathF.PI / 180f;
            var d = axis * MathF.Cos(rim) + (towardFront * MathF.Cos(psi) + Vector3.UnitX * MathF.Sin(psi)) * MathF.Sin(rim);
            pts.Add(d * radius);
        }
        // A little flick at the outer corner.
        var end = outerIsPlusX ? pts[^1] : pts[0];
        var flick = end + new Vector3(outerIsPlusX ? 0.22f : -0.22f, 0.2f, 0.05f);
        if (outerIsPlusX) pts.Add(flick); else pts.Insert(0, flick);
        return SoftMeshes.Tube(pts, t =>
        {
            float outer = outerIsPlusX ? t : 1f - t;
            return 0.085f * (1f - 0.6f * MathF.Pow(outer, 6f));
        }, _ => LashColour, 6, 20, name: "Lash");
    }

    static (Mesh Base, Mesh Tip, Vector3 TipAt) TailMeshes(float length)
    {
        var baseLocks = new List<(Mesh, Matrix4x4)>();
        var tipLocks = new List<(Mesh, Matrix4x4)>();
        var joint = new Vector3(0f, -length * 0.28f, length * 0.55f);
        (float X, float Y, int Colour)[] locks = { (0f, 0f, 0), (-0.35f, 0.15f, 2), (0.35f, 0.1f, 4), (0f, 0.35f, 1), (0.15f, -0.25f, 5), (-0.15f, -0.3f, 3) };
        float r = length * 0.2f;
        foreach (var (lx, ly, ci) in locks)
        {
            var spread = new Vector3(lx * r * 1.2f, ly * r, 0f);
            var c0 = Rainbow[ci];
            var basePath = new[] { spread * 0.3f, new Vector3(0f, length * 0.02f, length * 0.3f) + spread, joint + spread * 1.1f };
            baseLocks.Add((SoftMeshes.Tube(basePath, t => r * (0.75f + 0.15f * t), _ => c0, 10, 10), Matrix4x4.Identity));
            var tipPath = new[] { spread * 1.1f, new Vector3(0f, -length * 0.3f, length * 0.22f) + spread * 1.3f, new Vector3(0f, -length * 0.4f, length * 0.05f) + spread * 0.9f, new Vector3(0f, -length * 0.3f, -length * 0.04f) + spread * 0.5f };
            tipLocks.Add((SoftMeshes.Tube(tipPath, t => r * (0.9f * (1f - t * 0.85f)), t => Color.Lerp(c0, Color.white, t * 0.35f), 10, 14), Matrix4x4.Identity));
        }
        return (SoftMeshes.Combine("Tail", baseLocks.ToArray()), SoftMeshes.Combine("TailTip", tipLocks.ToArray()), joint);
    }

    static Mesh ManeMesh(float hr, float length, bool cut)
    {
        // Head-relative points: radii of the head blob over its radius, so locks lie on the head.
        var shape = new Vector3(1.04f, 0.95f, 0.97f);
        Vector3 Front(float az, float el, float lift)
        {
            float a = az * MathF.PI / 180f, e = el * MathF.PI / 180f;
            var d = new Vector3(MathF.Cos(e) * MathF.Sin(a), MathF.Sin(e), -MathF.Cos(e) * MathF.Cos(a));
            return d * shape * (1f + lift);
        }
        Vector3 Back(float side, float arc, float lift)
        {
            float t = arc * MathF.PI / 180f;
            var d = Vector3.Normalize(new Vector3(side, MathF.Cos(t), MathF.Sin(t)));
            return d * shape * (1f + lift);
        }
        var locks = new List<(Mesh, Matrix4x4)>();
        void Lock(int colour, float radius, params Vector3[] path)
        {
            var pts = path.Select(p => p * hr).ToArray();
            var c0 = Rainbow[colour % Rainbow.Length];
            var c1 = Color.Lerp(c0, Color.white, 0.35f);
            locks.Add((SoftMeshes.Tube(pts, t => hr * radius * (1f - 0.8f * t * t) + hr * 0.015f, t => Color.Lerp(c0, c1, t), 10, 18), Matrix4x4.Identity));
        }
        // The forelock: locks from the crown over the brow, swept to one side past the horn, curling at the ends.
        Lock(0, 0.17f, Front(8f, 96f, 0.1f), Front(-10f, 72f, 0.14f), Front(-30f, 52f, 0.13f), Front(-46f, 38f, 0.14f), Front(-50f, 28f, 0.2f));
        Lock(2, 0.14f, Front(24f, 92f, 0.09f), Front(22f, 74f, 0.12f), Front(14f, 58f, 0.12f), Front(6f, 50f, 0.16f));
        Lock(5, 0.15f, Front(-22f, 92f, 0.09f), Front(-40f, 76f, 0.12f), Front(-60f, 58f, 0.12f), Front(-70f, 44f, 0.16f));
        if (cut) return SoftMeshes.Combine("CutHair", locks.ToArray());
        // Down the back of the head, longer for the older pet, curling out at the ends.
        float l = length;
        (float Side, int Colour, float Radius)[] back = { (0f, 1, 0.17f), (0.28f, 3, 0.15f), (-0.28f, 4, 0.15f), (0.5f, 0, 0.13f), (-0.5f, 2, 0.13f) };
        foreach (var (side, colour, radius) in back)
        {
            var pts = new List<Vector3> { Back(side * 0.6f, 8f, 0.08f), Back(side * 0.8f, 50f, 0.1f), Back(side, 95f, 0.1f), Back(side * 1.05f, 132f, 0.09f) };
            if (l > 1.05f)
            {
                // An older pet's mane runs on down the back of the neck.
                var nape = Back(side * 1.05f, 150f, 0.1f);
                pts.Add(nape + new Vector3(side * 0.05f, -0.3f * (l - 0.6f), 0.06f));
                pts.Add(nape + new Vector3(side * 0.12f, -0.62f * (l - 0.6f), 0.1f));
            }
            var end = pts[^1];
            pts.Add(end + new Vector3(side * 0.12f + (side >= 0f ? 0.05f : -0.05f), -0.1f, 0.1f));
            Lock(colour, radius, pts.ToArray());
        }
        return SoftMeshes.Combine("Mane", locks.ToArray());
    }

    /// <summary>A point on the front of an ellipsoid, by its x and y as fractions of the radii.</summary>
    static Vector3 SurfaceOf(Vector3 radii, float fx, float fy)
    {
        float z = MathF.Sqrt(MathF.Max(0f, 1f - fx * fx - fy * fy));
        return new Vector3(fx * radii.X, fy * radii.Y, -z * radii.Z);
    }

    /// <summary>An arc over the front of the muzzle, relative to <paramref name="origin"/>: its ends at fy, its middle bent by <paramref name="bend"/>.</summary>
    static Vector3[] ArcOnSurface(Vector3 radii, Vector3 origin, float halfWidth, float fy, float bend)
    {
        var pts = new Vector3[7];
        for (int i = 0; i < pts.Length; i++)
        {
            float s = -1f + 2f * i / (pts.Length - 1);
            float fx = s * halfWidth / radii.X;
            float y = fy + bend * (1f - s * s);
            pts[i] = SurfaceOf(radii, fx, y) * 1.02f - origin;
        }
        return pts;
    }

    // ---- helpers ----

    internal static Transform Node(Transform parent, string name, Vector3? position = null, Quaternion? rotation = null, Vector3? scale = null)
    {
        var go = new GameObject(name);
        var t = go.transform;
        t.SetParent(parent, false);
        t.localPosition = position ?? Vector3.Zero;
        t.localRotation = rotation ?? Quaternion.Identity;
        t.localScale = scale ?? Vector3.One;
        return t;
    }

    internal static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, Vector3? position = null, Quaternion? rotation = null, Vector3? scale = null)
    {
        var t = Node(parent, name, position, rotation, scale);
        t.gameObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = t.gameObject.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return r;
    }

    /// <summary>The turn that carries direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    internal static Quaternion Rotation(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
        return Vector3.Distance(Vector3.Transform(from, q), to) < 1e-3f ? q : Quaternion.Inverse(q);
    }

    internal static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
