/*
 * Fills the effects facade with particle systems and small mesh props, sized from the model's
 * proportions. PetModelBuilder calls `Build` last among the shapes, once the leg and mouth nodes
 * exist, because the splinter and the thermometer are hung on nodes looked up by name. Every
 * effect starts as an inactive child of a rig joint, so it follows the body or head, and is then
 * stored in a facade field, through which it can be switched on. Prop sizes and mounting offsets
 * scale with the pet, while particle sizes, speeds and rates are fixed numbers shared by all three
 * sizes.
 */
using System.Numerics;
using Lumaroo.Pet;

namespace Lumaroo.Scenes;

/// <summary>
/// The effects and props of a size model, all switched off until the effects facade switches them on:
/// a stink cloud, sleepy "Z"s, stars circling the head, a stream of hearts, healing sparkles, drumsticks,
/// a guitar, a splinter in a front leg and a thermometer in the mouth.
/// </summary>
internal static class PetEffectsBuilder
{
    /// <summary>
    /// Positions are local to the joint they hang on: `headCentre` is measured from the head joint,
    /// not from the body. The model faces -z, so a negative z offset puts a thing in front of the
    /// pet, and +x is its left. The facade goes on `root`, while the effects themselves go on the
    /// moving joints.
    /// </summary>
    public static PetEffectsFasad Build(GameObject root, Transform body, Transform head, Vector3 headCentre, PetModelBuilder.Proportions pr)
    {
        var fasad = root.AddComponent<PetEffectsFasad>();
        float hr = pr.Head;
        var b = pr.BodyRadii;

        // Stink: murky green puffs drifting up around the body.
        var stink = Effect(body, "StinkyCloud", new Vector3(0f, b.Y * 0.2f, 0f));
        // `ps` is reused for each particle effect below, so it must be reassigned before any of
        // the next effect's settings are written.
        var ps = stink.AddComponent<ParticleSystem>();
        ps.texture = Art("art/fx/puff");
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(1.8f, 2.8f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(0.05f, 0.18f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.22f, 0.4f);
        ps.main.startRotation = new ParticleSystem.MinMaxCurve(-40f, 40f);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("#A7B765"), Color.Hex("#8FA35A"));
        // A sphere sends puffs out in all directions; the slightly negative gravity is what makes
        // them drift upward.
        ps.main.gravityModifier = -0.012f;
        // With lifetimes of 1.8 to 2.8 s, 5 puffs a second keep about 9 to 14 in the air.
        ps.emission.rateOverTime = 5f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = MathF.Max(b.X, b.Z) * 0.9f;
        FadeInOut(ps, 0.55f);
        Grow(ps, 0.6f, 1.3f);
        ps.sortingOrder = 4;
        fasad.stinkyCloudEffect = stink;

        // Sleep: "Z"s floating up from the top of the head.
        var sleep = Effect(head, "Sleeping", headCentre + new Vector3(hr * 0.45f, hr * 0.95f, -hr * 0.1f));
        ps = sleep.AddComponent<ParticleSystem>();
        ps.texture = Art("art/fx/z");
        ps.main.startLifetime = 2.8f;
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(0.28f, 0.36f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.16f, 0.26f);
        ps.main.startRotation = new ParticleSystem.MinMaxCurve(-20f, 12f);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.white, Color.Hex("#E4DCFF"));
        // World space leaves the letters already released where they are when the head nods,
        // instead of dragging them along.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // 0.9 a second for 2.8 s each gives two or three letters at a time.
        ps.emission.rateOverTime = 0.9f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 18f;
        ps.shape.radius = 0.04f;
        // `TurnSign` multiplies the x angle alone, here and in the other turns of this method; the
        // roll about z is written without it.
        sleep.transform.localRotation = Quaternion.Euler(-70f * PetRig.TurnSign, 0f, -25f);
        FadeInOut(ps, 1f);
        Grow(ps, 0.5f, 1.25f);
        ps.sortingOrder = 6;
        fasad.sleepingEffect = sleep;

        // Dizzy stars: little plump stars going round above the head.
        var stars = Effect(head, "CirclingStars", headCentre + new Vector3(0f, hr * 1.05f, 0f));
        // Turning the parent carries the whole ring round: 200 degrees a second is one lap in 1.8
        // s. Each star also has its own slower spin about z.
        stars.AddComponent<Spinner>().degreesPerSecond = new Vector3(0f, 200f, 0f);
        var starMaterial = new Material { name = "Star", color = Color.white };
        starMaterial.SetColor("_RimColor", new Color(1f, 1f, 0.8f, 0.6f));
        Color[] starColours = { Color.Hex("#FFE066"), Color.Hex("#FFB8DA"), Color.Hex("#FFE066"), Color.Hex("#B9E8FF"), Color.Hex("#FFE066") };
        for (int i = 0; i < starColours.Length; i++)
        {
            // The cast keeps the division from being whole-number, which would put every star at
            // angle 0. Five stars stand 72 degrees apart.
            float a = i / (float)starColours.Length * MathF.Tau;
            // The doubled angle gives the ring two gentle waves in height. For star 1, at 72
            // degrees, the offset is about (0.23, 0.035, 0.71) times `hr`.
            var at = new Vector3(MathF.Cos(a) * hr * 0.75f, MathF.Sin(a * 2f) * hr * 0.06f, MathF.Sin(a) * hr * 0.75f);
            // The colour goes into each star's mesh, so one white material serves them all.
            var star = PetModelBuilder.Part(stars.transform, "Star" + i, SoftMeshes.Star(5, hr * 0.16f, hr * 0.075f, hr * 0.05f, starColours[i]), starMaterial, at);
            star.gameObject.AddComponent<Spinner>().degreesPerSecond = new Vector3(0f, 0f, 90f);
        }
        fasad.stunnedCirclingStarsEffect = stars;

        // Hearts rising from the chest while the pet is petted.
        var hearts = Effect(body, "HeartStream", new Vector3(0f, b.Y * 0.9f, -b.Z * 0.55f));
        ps = hearts.AddComponent<ParticleSystem>();
        ps.texture = Art("art/icons/heart");
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(1.3f, 1.9f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(0.6f, 1f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.18f, 0.32f);
        ps.main.startRotation = new ParticleSystem.MinMaxCurve(-18f, 18f);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.white, Color.Hex("#FFC6DC"));
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.gravityModifier = -0.01f;
        ps.emission.rateOverTime = 9f;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 32f;
        ps.shape.radius = b.X * 0.5f;
        hearts.transform.localRotation = Quaternion.Euler(-90f * PetRig.TurnSign, 0f, 0f);
        FadeInOut(ps, 1f);
        Grow(ps, 0.45f, 1.1f);
        ps.sortingOrder = 8;
        fasad.heartStreamEffect = hearts;

        // Healing: mint and gold sparkles streaming up around the pet after a cure.
        var heal = Effect(body, "HealStream", new Vector3(0f, -b.Y * 0.5f, 0f));
        ps = heal.AddComponent<ParticleSystem>();
        ps.texture = Art("art/fx/sparkle");
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(1f, 1.6f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(0.5f, 1.1f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.08f, 0.2f);
        ps.main.startRotation = new ParticleSystem.MinMaxCurve(0f, 45f);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("#B8FFE0"), Color.Hex("#FFF2A6"));
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 22f;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        // The ring lies just outside the body: for the baby it is 0.5 * 1.1 = 0.55, against a half
        // length of 0.5.
        ps.shape.radius = MathF.Max(b.X, b.Z) * 1.1f;
        heal.transform.localRotation = Quaternion.Euler(-90f * PetRig.TurnSign, 0f, 0f);
        FadeInOut(ps, 0.7f);
        // Here the end is smaller than the start, so the sparkles shrink from full size to a
        // fifth.
        Grow(ps, 1f, 0.2f);
        ps.sortingOrder = 8;
        fasad.healStreamEffect = heal;

        // Made outside the drumstick loop because both sticks share them, and the guitar's neck
        // uses the wood again.
        var wood = new Material { name = "Wood", color = Color.Hex("#F4C98E") };
        var candy = new Material { name = "Candy", color = Color.Hex("#FF8DB8") };

        // Drumsticks, one by each front foot.
        var drums = Effect(body, "Drumsticks", Vector3.Zero);
        foreach (float side in new[] { -1f, 1f })
        {
            var stick = PetModelBuilder.Node(drums.transform, side > 0 ? "StickL" : "StickR", new Vector3(side * b.X * 0.62f, -b.Y * 0.1f, -b.Z * 0.85f), Quaternion.Euler(-55f * PetRig.TurnSign, 0f, side * -15f));
            // The stick thins from 0.035 to 0.025 of `hr`; its length of 0.9 `hr` must match the
            // tip's height on the next line.
            PetModelBuilder.Part(stick, "Stick", SoftMeshes.Tube(new[] { Vector3.Zero, new Vector3(0f, hr * 0.9f, 0f) }, t => hr * (0.035f - 0.01f * t), _ => Color.white, 10, 6), wood);
            PetModelBuilder.Part(stick, "Tip", SoftMeshes.Blob(new Vector3(hr * 0.07f)), candy, new Vector3(0f, hr * 0.9f, 0f));
        }
        fasad.drumstiks = drums;

        // A little guitar held across the chest.
        var guitar = Effect(body, "Guitar", new Vector3(0f, b.Y * 0.05f, -b.Z * 1.02f), Quaternion.Euler(0f, 0f, 35f));
        var peach = new Material { name = "GuitarBody", color = Color.Hex("#FFB48A") };
        var dark = new Material { name = "GuitarDark", color = Color.Hex("#6E4A7E") };
        // The guitar's own unit: changing it resizes the whole instrument in proportion. For the
        // baby it is 0.45, making the guitar about 0.79 long.
        float gs = hr * 0.9f;
        PetModelBuilder.Part(guitar.transform, "Lower", SoftMeshes.Blob(new Vector3(gs * 0.36f, gs * 0.34f, gs * 0.12f)), peach, new Vector3(0f, -gs * 0.28f, 0f));
        PetModelBuilder.Part(guitar.transform, "Upper", SoftMeshes.Blob(new Vector3(gs * 0.27f, gs * 0.25f, gs * 0.11f)), peach, new Vector3(0f, gs * 0.12f, 0f));
        // Set near the front surface of the lower blob, so the dark disc stands slightly proud
        // rather than being buried in it.
        PetModelBuilder.Part(guitar.transform, "Hole", SoftMeshes.Blob(new Vector3(gs * 0.09f, gs * 0.09f, gs * 0.02f)), dark, new Vector3(0f, -gs * 0.12f, -gs * 0.11f));
        // Both ends run into the neighbouring blobs, 0.25 inside the upper body and 0.95 inside
        // the head, which leaves no gaps.
        PetModelBuilder.Part(guitar.transform, "Neck", SoftMeshes.Tube(new[] { new Vector3(0f, gs * 0.25f, -gs * 0.04f), new Vector3(0f, gs * 0.95f, -gs * 0.04f) }, _ => gs * 0.05f, _ => Color.white, 8, 6, flatten: 0.5f), wood);
        PetModelBuilder.Part(guitar.transform, "Head", SoftMeshes.Blob(new Vector3(gs * 0.08f, gs * 0.12f, gs * 0.05f)), dark, new Vector3(0f, gs * 1.02f, -gs * 0.04f));
        fasad.guitar = guitar;

        // A splinter stuck in the left front leg.
        var leg = body.Find("LegFL");
        var splinter = Effect(leg ?? body, "Splinter", new Vector3(pr.LegRadius * 0.9f, -pr.Leg * 0.35f, -pr.LegRadius * 0.5f), Quaternion.Euler(0f, 0f, -65f));
        var splinterWood = new Material { name = "Splinter", color = Color.Hex("#B98552") };
        PetModelBuilder.Part(splinter.transform, "Sliver", SoftMeshes.Tube(new[] { Vector3.Zero, new Vector3(0f, hr * 0.28f, 0f) }, t => hr * 0.028f * (1f - 0.8f * t), _ => Color.white, 8, 6), splinterWood);
        var sore = new Material { name = "Sore", color = Color.Hex("#FF7C98") };
        PetModelBuilder.Part(splinter.transform, "Sore", SoftMeshes.Blob(new Vector3(hr * 0.07f, hr * 0.07f, hr * 0.03f)), sore, new Vector3(0f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f));
        fasad.spliter = splinter;

        // A thermometer poking out of the corner of the mouth.
        var mouth = head.Find("Snout/Mouth");
        var thermo = Effect(mouth ?? head, "Thermometer", new Vector3(-hr * 0.12f, -hr * 0.01f, -hr * 0.03f), Quaternion.Euler(0f, 25f, 72f));
        var glass = new Material { name = "Glass", color = Color.Hex("#EAF6FF") };
        glass.SetColor("_RimColor", new Color(0.7f, 0.9f, 1f, 0.8f));
        var red = new Material { name = "Mercury", color = Color.Hex("#FF5C7A") };
        PetModelBuilder.Part(thermo.transform, "Tube", SoftMeshes.Tube(new[] { Vector3.Zero, new Vector3(0f, hr * 0.55f, 0f) }, _ => hr * 0.035f, _ => Color.white, 10, 6), glass);
        PetModelBuilder.Part(thermo.transform, "Bulb", SoftMeshes.Blob(new Vector3(hr * 0.05f)), red, new Vector3(0f, hr * 0.57f, 0f));
        // Pushed forward by 0.022 `hr`, the line of radius 0.016 reaches 0.038, just past the
        // tube's 0.035, so it shows on the front of the glass. Its upper end sinks into the bulb.
        PetModelBuilder.Part(thermo.transform, "Line", SoftMeshes.Tube(new[] { new Vector3(0f, hr * 0.3f, 0f), new Vector3(0f, hr * 0.56f, 0f) }, _ => hr * 0.016f, _ => Color.white, 8, 4), red, new Vector3(0f, 0f, -hr * 0.022f));
        fasad.thermometer = thermo;

        return fasad;
    }

    /// <summary>
    /// Switches the node off before the caller adds anything to it, so particles and props are put
    /// together while inactive. A null rotation means no turn.
    /// </summary>
    static GameObject Effect(Transform parent, string name, Vector3 position, Quaternion? rotation = null)
    {
        var t = PetModelBuilder.Node(parent, name, position, rotation);
        t.gameObject.SetActive(false);
        return t.gameObject;
    }

    static Texture2D? Art(string path) => SvgArt.LoadTexture(path, 96, 96);

    /// <summary>
    /// Times are fractions of a particle's life. With a peak of 0.55 and a life of 2 s, a puff
    /// reaches 0.55 opacity at 0.3 s, holds it until 1.4 s and is clear again at 2 s, so none pops
    /// in or out. The white keys leave the start colour untinted.
    /// </summary>
    static void FadeInOut(ParticleSystem ps, float peak)
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
            new[] { new GradientAlphaKey(0f, 0f), new GradientAlphaKey(peak, 0.15f), new GradientAlphaKey(peak, 0.7f), new GradientAlphaKey(0f, 1f) });
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = new ParticleSystem.MinMaxGradient(g);
    }

    /// <summary>
    /// Scales the start size over a particle's life. The middle key, at 30%, is the average plus
    /// 0.1: from 0.6 to 1.3 it is 1.05, so most of the growth comes early and the rest is slow.
    /// </summary>
    static void Grow(ParticleSystem ps, float from, float to)
    {
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = ParticleSystem.MinMaxCurve.Curve((0f, from), (0.3f, (from + to) * 0.5f + 0.1f), (1f, to));
    }
}
