/*
 * Builds wearable models from code and hands them to the model library by name. RegisterAll stores
 * one factory per name; when a factory runs with a mount as parent, its recipe finds the pet's
 * size and returns a function that makes the parts. Those parts are combined into one mesh, which
 * goes on a new object under the mount. Both part meshes and combined meshes live in one static
 * cache, so the recipes run their part functions only on the first request for a model in a given
 * size.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;

namespace Lumaroo.Scenes;

/// <summary>
/// The soft models of the hats, glasses, shoes and hairdos that the wearables' files name. Each is
/// built for the pet model it is made on (its head and hoof sizes), so one item fits all three sizes;
/// meshes are kept per size and shared by every copy.
/// </summary>
public static class WearableModels
{
    /// <summary>
    /// The text half of the key must name everything besides size that changes a mesh's shape or
    /// colour, because the first mesh built under a key is returned from then on.
    /// </summary>
    static readonly Dictionary<(string, PetSizeType), Mesh> meshes = new();
    static bool registered;

    /// <summary>Registers every model with <see cref="WearableModelLibrary"/>; safe to call again.</summary>
    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        Register("PartyHat", PartyHat);
        Register("Beret", Beret);
        Register("TopHat", TopHat);
        Register("FlowerCrown", FlowerCrown);
        Register("StarGlasses", p => Glasses(p, "#FF8FC8", star: true));
        Register("RoundGlasses", p => Glasses(p, "#6B5BD6", star: false));
        Register("SunGlasses", p => Glasses(p, "#3B2752", star: false, dark: true));
        Register("HeartGlasses", p => Glasses(p, "#FF5C8A", star: false, heart: true));
        // Left and right use the same recipe and share the part mesh, but their combined meshes
        // are cached separately under their own names.
        Register("SneakerL", p => Shoe(p, "#FF7A9C", "#FFFFFF"));
        Register("SneakerR", p => Shoe(p, "#FF7A9C", "#FFFFFF"));
        Register("BootL", p => Shoe(p, "#9A6BE0", "#FFE27F", tall: true));
        Register("BootR", p => Shoe(p, "#9A6BE0", "#FFE27F", tall: true));
        Register("SlipperL", p => Shoe(p, "#7FD3C0", "#FFF4C2", low: true));
        Register("SlipperR", p => Shoe(p, "#7FD3C0", "#FFF4C2", low: true));
        Register("CurlsNormal", p => Curls(p, false));
        Register("CurlsCut", p => Curls(p, true));
        Register("PonytailNormal", p => Ponytail(p, false));
        Register("PonytailCut", p => Ponytail(p, true));
    }

    /// <summary>
    /// The recipe returns a function for the parts, not the parts themselves, so that a cached
    /// model needs only its size worked out. Each part is a mesh, its position and its rotation;
    /// combining turns a part about its own origin first and then moves it.
    /// </summary>
    static void Register(string name, Func<Transform, (PetSizeType, Func<PetModelBuilder.Proportions, (Mesh, Vector3, Quaternion)[]>)> recipe)
    {
        WearableModelLibrary.Register(name, parent =>
        {
            var (size, parts) = recipe(parent);
            var root = new GameObject(name);
            // Passing false keeps the new object's local position, so the model sits at the
            // mount's origin and follows it.
            root.transform.SetParent(parent, false);
            // The material is new for each copy, unlike the mesh, so changing one copy's material
            // leaves the others as they are.
            var material = new Material { name = name };
            material.SetColor("_RimColor", new Color(1f, 0.95f, 1f, 0.45f));
            material.SetInt("_DisableRim", 0);
            // All parts in one mesh, so a model costs one draw however many curls or flowers it has.
            var mesh = Cached("Model" + name, size, () => SoftMeshes.Combine(name,
                parts(PetModelBuilder.Proportions.For(size)).Select(p => (p.Item1, Matrix4x4.CreateFromQuaternion(p.Item3) * Matrix4x4.CreateTranslation(p.Item2))).ToArray()));
            root.AddComponent<MeshFilter>().sharedMesh = mesh;
            root.AddComponent<MeshRenderer>().sharedMaterial = material;
            return root;
        });
    }

    /// <summary>
    /// Looks for the figure on the mount or above it; a mount with no PetFigure gets the Baby size.
    /// The parts function is passed on without being run.
    /// </summary>
    static (PetSizeType, Func<PetModelBuilder.Proportions, (Mesh, Vector3, Quaternion)[]>) Of(Transform parent, Func<PetModelBuilder.Proportions, (Mesh, Vector3, Quaternion)[]> parts) =>
        (parent.GetComponentInParent<PetFigure>()?.size ?? PetSizeType.Baby, parts);

    /// <summary>
    /// Runs build only when the key and size are new. A build may call Cached itself: combining a
    /// party hat first enters the cone and the pom, then the whole hat.
    /// </summary>
    static Mesh Cached(string key, PetSizeType size, Func<Mesh> build)
    {
        if (!meshes.TryGetValue((key, size), out var mesh)) meshes[(key, size)] = mesh = build();
        return mesh;
    }

    /// <summary>
    /// Part functions receive only proportions, so the size for the cache key is recovered by
    /// comparing them with each size's own. Whatever matches neither Adult nor Teenager counts as
    /// Baby.
    /// </summary>
    static PetSizeType SizeOf(PetModelBuilder.Proportions p) =>
        p == PetModelBuilder.Proportions.For(PetSizeType.Adult) ? PetSizeType.Adult
        : p == PetModelBuilder.Proportions.For(PetSizeType.Teenager) ? PetSizeType.Teenager : PetSizeType.Baby;

    static Color C(string hex) => Color.Hex(hex);

    // ---- hats: they sit back from the horn, which shows through in front ----

    static (PetSizeType, Func<PetModelBuilder.Proportions, (Mesh, Vector3, Quaternion)[]>) PartyHat(Transform parent) => Of(parent, p =>
    {
        float hr = p.Head;
        // Profile points are distance from the axis and height, as shares of the head measure: a
        // head of 0.5 gives a cone 0.4 high. In the stripe colour, u adds exactly three sine
        // periods per turn, so the spiral meets itself at the seam.
        var cone = Cached("PartyHat", SizeOf(p), () => SoftMeshes.Lathe(new[]
        {
            new Vector2(0f, 0f), new Vector2(hr * 0.36f, 0f), new Vector2(hr * 0.34f, hr * 0.05f), new Vector2(hr * 0.04f, hr * 0.78f), new Vector2(0f, hr * 0.8f),
        }, (u, v) => MathF.Sin(v * 22f + u * 6.283f * 3f) > 0f ? C("#FF8FC8") : C("#FFE27F"), 28, "PartyHat"));
        var pom = Cached("PartyHatPom", SizeOf(p), () => SoftMeshes.Blob(new Vector3(hr * 0.1f), null, _ => C("#A6EBC9"), 16, 10, "Pom"));
        var turn = Quaternion.Euler(0f, 0f, -24f);
        // The pom's offset is the cone's tip, 0.8 of the head up, turned by the same rotation. At
        // -24 degrees that moves it about 0.33 sideways and 0.73 up, so changing the angle keeps
        // it on the tip, while changing the cone's height means changing this offset too.
        return new[] { (cone, new Vector3(hr * 0.3f, -hr * 0.12f, hr * 0.12f), turn), (pom, new Vector3(hr * 0.3f, -hr * 0.12f, hr * 0.12f) + Vector3.Transform(new Vector3(0f, hr * 0.8f, 0f), turn), Quaternion.Identity) };
    });

    static (PetSizeType, Func<PetModelBuilder.Proportions, (Mesh, Vector3, Quaternion)[]>) Beret(Transform parent) => Of(parent, p =>
    {
        float hr = p.Head;
        // Only the underside is drawn in: straight down the factor is 0.85, from the middle up it
        // stays 1. The colour likewise starts to lighten only above the middle.
        var beret = Cached("Beret", SizeOf(p), () => SoftMeshes.Blob(new Vector3(hr * 0.62f, hr * 0.2f, hr * 0.58f), d => 1f - 0.15f * MathF.Max(0f, -d.Y),
            d => Color.Lerp(C("#E0566F"), C("#FF8FA8"), MathF.Max(0f, d.Y)), 28, 14, "Beret"));
        var stalk = Cached("BeretStalk", SizeOf(p), () => SoftMeshes.Blob(new Vector3(hr * 0.05f, hr * 0.08f, hr * 0.05f), null, _ => C("#B83A56"), 12, 8, "Stalk"));
        return new[] { (beret, new Vector3(-hr * 0.08f, -hr * 0.04f, hr * 0.18f), Quaternion.Euler(-10f, 0f, 14f)), (stalk, new Vector3(-hr * 0.04f, hr * 0.17f, hr * 0.2f), Quaternion.Identity) };
    });

    static (PetSizeType, Func<PetModelBuilder.Proportions, (Mesh, Vector3, Quaternion)[]>) TopHat(Transform parent) => Of(parent, p =>
    {
        float hr = p.Head;
        // The profile runs out along the brim to 0.6, steps back to 0.34 where the crown begins,
        // and closes on the axis at 0.61 high.
        var hat = Cached("TopHat", SizeOf(p), () => SoftMeshes.Lathe(new[]
        {
            new Vector2(0f, 0f), new Vector2(hr * 0.58f, 0f), new Vector2(hr * 0.6f, hr * 0.05f), new Vector2(hr * 0.34f, hr * 0.07f),
            new Vector2(hr * 0.32f, hr * 0.56f), new Vector2(hr * 0.3f, hr * 0.6f), new Vector2(0f, hr * 0.61f),
        }, (_, v) => v > 0.12f && v < 0.28f ? C("#FF8FC8") : C("#4A3A78"), 30, "TopHat"));
        return new[] { (hat, new Vector3(-hr * 0.04f, -hr * 0.06f, hr * 0.22f), Quaternion.Euler(-12f, 0f, 10f)) };
    });

    /// <summary>A ring of flowers round the mane, which stays as it is.</summary>
    static (PetSizeType, Func<PetModelBuilder.Proportions, (Mesh, Vector3, Quaternion)[]>) FlowerCrown(Transform parent) => Of(parent, p =>
    {
        float hr = p.Head;
        string[] petals = { "#FF9CC9", "#FFE27F", "#9CD0FF", "#C8A6FF", "#FFC09A" };
        var parts = new List<(Mesh, Vector3, Quaternion)>();
        var size = SizeOf(p);
        // Nine flowers stand 40 degrees apart and the five colours repeat. The last flower takes
        // the fourth colour and the first one the first, so neighbours differ where the ring
        // closes too.
        for (int i = 0; i < 9; i++)
        {
            float a = (i / 9f) * MathF.Tau;
            // The doubled angle makes the ring rise and dip twice per round, by 0.02 of the head.
            var at = new Vector3(MathF.Cos(a) * hr * 0.74f, -hr * 0.12f + MathF.Sin(a * 2f) * hr * 0.02f, MathF.Sin(a) * hr * 0.72f + hr * 0.05f);
            string colour = petals[i % petals.Length];
            // The colour is part of the key, so nine flowers need only five meshes.
            var flower = Cached("Flower" + colour, size, () => SoftMeshes.Star(5, hr * 0.17f, hr * 0.09f, hr * 0.06f, C(colour), "Flower"));
            // Turns the flower's Z axis along the line from a point half a head below the mount,
            // so it faces outward and up; the first flower tilts about 27 degrees.
            parts.Add((flower, at, PetModelBuilder.Rotation(Vector3.UnitZ, Vector3.Normalize(at + new Vector3(0f, hr * 0.5f, 0f)))));
        }
        return parts.ToArray();
    });

    // ---- glasses: two rings over the eyes and a bridge ----

    static (PetSizeType, Func<PetModelBuilder.Proportions, (Mesh, Vector3, Quaternion)[]>) Glasses(Transform parent, string frame, bool star, bool dark = false, bool heart = false) => Of(parent, p =>
    {
        float hr = p.Head;
        // Equals 0.4 times head times Eye. The ring centres lie 0.41 of the head from the middle,
        // so with Eye at 1 the rings nearly touch and the bridge spans a narrow gap.
        float r = 0.2f * (hr / 0.5f) * p.Eye;
        float x = hr * 0.41f;
        var size = SizeOf(p);
        // Colour and all three style flags go into the key, since each changes the ring.
        string key = "Glasses" + frame + star + dark + heart;
        var ring = Cached(key, size, () => SoftMeshes.Custom(32, 10, (u, v) =>
        {
            float t = u * MathF.Tau, s = v * MathF.Tau;
            // The factor scales the ring's radius by angle. A star swings between 1.22 and 0.78
            // five times round; a heart gives 1.06 at the top, 1 at the sides and 1.3 at the
            // bottom. Star wins if both flags are set.
            float shape = star ? 1f + 0.22f * MathF.Cos(5f * t) : heart ? 1f + 0.18f * MathF.Abs(MathF.Sin(t)) - 0.12f * MathF.Sin(t) : 1f;
            var centre = new Vector3(MathF.Cos(t), MathF.Sin(t), 0f) * r * shape;
            var outward = new Vector3(MathF.Cos(t) * MathF.Cos(s), MathF.Sin(t) * MathF.Cos(s), MathF.Sin(s));
            return (centre + outward * r * 0.13f, outward, C(frame));
        }, "GlassRing"));
        // Frame colour and size are enough for this key, because the bridge's shape depends on the
        // proportions alone and not on the style flags.
        var bridge = Cached("Bridge" + frame, size, () => SoftMeshes.Tube(new[] { new Vector3(-x + r, 0f, 0f), new Vector3(0f, hr * 0.05f, -hr * 0.04f), new Vector3(x - r, 0f, 0f) }, _ => r * 0.11f, _ => C(frame), 10, 10, name: "Bridge"));
        var parts = new List<(Mesh, Vector3, Quaternion)>
        {
            (ring, new Vector3(x, 0f, hr * 0.08f), Quaternion.Euler(0f, -22f, 0f)),
            (ring, new Vector3(-x, 0f, hr * 0.08f), Quaternion.Euler(0f, 22f, 0f)),
            (bridge, new Vector3(0f, 0f, hr * 0.02f), Quaternion.Identity),
        };
        if (dark)
        {
            // Slightly smaller than the ring, so its edge ends within the frame. Its colour is
            // fixed, so the key needs no frame colour.
            var lens = Cached("Lens", size, () => SoftMeshes.Blob(new Vector3(r * 0.95f, r * 0.95f, r * 0.12f), null, _ => C("#2A2140"), 20, 10, "Lens"));
            // The lenses repeat the rings' positions and 22 degree turns; change both together or
            // the lenses leave their frames.
            parts.Add((lens, new Vector3(x, 0f, hr * 0.08f), Quaternion.Euler(0f, -22f, 0f)));
            parts.Add((lens, new Vector3(-x, 0f, hr * 0.08f), Quaternion.Euler(0f, 22f, 0f)));
        }
        return parts.ToArray();
    });

    // ---- shoes: a soft sleeve round the hoof with a sole ----

    static (PetSizeType, Func<PetModelBuilder.Proportions, (Mesh, Vector3, Quaternion)[]>) Shoe(Transform parent, string upper, string sole, bool tall = false, bool low = false) => Of(parent, p =>
    {
        float r = p.Hoof * 1.14f;
        // Tall is tested before low. A hoof of 0.1 gives a height of 0.17 tall, 0.062 low and
        // 0.105 otherwise.
        float h = p.Hoof * (tall ? 1.7f : low ? 0.62f : 1.05f);
        // The sole colour is not in the key, so shoes with the same upper colour and flags must
        // also share a sole colour. The profile starts on the axis, closing the bottom, and stops
        // at 0.8 of the radius, leaving the top open for the leg.
        var shoe = Cached("Shoe" + upper + tall + low, SizeOf(p), () => SoftMeshes.Lathe(new[]
        {
            new Vector2(0f, -h * 0.02f), new Vector2(r * 0.95f, -h * 0.02f), new Vector2(r * 1.04f, h * 0.1f), new Vector2(r, h * 0.5f),
            new Vector2(r * 0.96f, h), new Vector2(r * 0.8f, h * 1.02f),
        }, (_, v) => v < 0.3f ? C(sole) : C(upper), 28, "Shoe"));
        return new[] { (shoe, Vector3.Zero, Quaternion.Identity) };
    });

    // ---- hairdos: a normal form and a short one that fits under a hat ----

    static (PetSizeType, Func<PetModelBuilder.Proportions, (Mesh, Vector3, Quaternion)[]>) Curls(Transform parent, bool cut) => Of(parent, p =>
    {
        float hr = p.Head;
        string[] colours = { "#FFB3D0", "#FF9CC9", "#FFC7E0" };
        var parts = new List<(Mesh, Vector3, Quaternion)>();
        var size = SizeOf(p);
        // The cut form is just the four fringe curls, at -40, -14, 12 and 38 degrees. The full
        // form adds seven, from 110 to 248 degrees, which leaves the face free.
        int count = cut ? 4 : 11;
        for (int i = 0; i < count; i++)
        {
            // The front curls make the fringe, high over the brow; the rest sit round the back of the head, clear of the eyes.
            float az = cut ? -40f + i * 26f : (i < 4 ? -40f + i * 26f : (i - 4) * 23f + 110f);
            // Back curls alternate between 10 and 40 degrees of elevation, making two staggered
            // rows.
            float el = cut || i < 4 ? 62f : 10f + (i % 2) * 30f;
            float a = az * MathF.PI / 180f, e = el * MathF.PI / 180f;
            // A unit vector with azimuth 0 pointing to -Z, the side of the face; 180 degrees is
            // the back of the head.
            var dir = new Vector3(MathF.Cos(e) * MathF.Sin(a), MathF.Sin(e), -MathF.Cos(e) * MathF.Cos(a));
            string colour = colours[i % colours.Length];
            float rr = hr * (i < 4 ? 0.2f : 0.26f) * (1f + 0.1f * (p.Mane - 1f));
            // The radius differs between fringe and back, so the key records which it is; three
            // colours in two sizes make six meshes for the full form.
            var curl = Cached("Curl" + colour + (i < 4), size, () => SoftMeshes.Blob(new Vector3(rr), d => 1f + 0.08f * MathF.Sin(d.X * 9f) * MathF.Sin(d.Z * 9f), _ => C(colour), 18, 12, "Curl"));
            parts.Add((curl, dir * hr * 0.98f, Quaternion.Identity));
        }
        return parts.ToArray();
    });

    static (PetSizeType, Func<PetModelBuilder.Proportions, (Mesh, Vector3, Quaternion)[]>) Ponytail(Transform parent, bool cut) => Of(parent, p =>
    {
        float hr = p.Head;
        var size = SizeOf(p);
        // Both forms share this mesh. The tube is thickest in the middle, 0.14 of the head, and
        // thins to 0.115 at either end.
        var fringe = Cached("PonyFringe", size, () => SoftMeshes.Tube(new[]
        {
            new Vector3(hr * 0.5f, hr * 0.62f, -hr * 0.55f), new Vector3(0f, hr * 0.86f, -hr * 0.5f), new Vector3(-hr * 0.5f, hr * 0.66f, -hr * 0.55f),
        }, t => hr * (0.14f - 0.05f * MathF.Abs(t - 0.5f)), t => Color.Lerp(C("#9CD0FF"), C("#C8A6FF"), t), 14, 18, name: "Fringe"));
        // Returning here keeps the tail and band from being built for the cut form.
        if (cut) return new[] { (fringe, Vector3.Zero, Quaternion.Identity) };
        // A Mane of 1 gives 0.9 of the head and 1.4 gives 1.1. The length only pushes the tail's
        // last two points further back; their heights stay the same.
        float l = hr * (0.9f + 0.5f * (p.Mane - 1f));
        // The thickness falls with the square of t, from 0.24 of the head at the root to about
        // 0.11 at the tip, so most of the thinning comes near the end.
        var tail = Cached("Pony", size, () => SoftMeshes.Tube(new[]
        {
            new Vector3(0f, hr * 0.9f, hr * 0.3f), new Vector3(0f, hr * 1.15f, hr * 0.75f), new Vector3(0f, hr * 0.7f, hr * 0.95f + l * 0.2f), new Vector3(0f, hr * 0.1f, hr * 0.9f + l * 0.3f),
        }, t => hr * 0.22f * (1f - 0.6f * t * t) + hr * 0.02f, t => Color.Lerp(C("#9CD0FF"), C("#A6EBC9"), t), 16, 24, name: "Ponytail"));
        var band = Cached("PonyBand", size, () => SoftMeshes.Blob(new Vector3(hr * 0.13f, hr * 0.13f, hr * 0.08f), null, _ => C("#FF8FC8"), 14, 8, "Band"));
        // Fringe and tail points are already given relative to the mount, so they need no offset;
        // the band is modelled round its own centre and must be moved up to the root of the tail
        // and tilted.
        return new[] { (fringe, Vector3.Zero, Quaternion.Identity), (tail, Vector3.Zero, Quaternion.Identity), (band, new Vector3(0f, hr * 1.1f, hr * 0.6f), Quaternion.Euler(50f, 0f, 0f)) };
    });
}
