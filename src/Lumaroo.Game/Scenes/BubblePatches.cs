using System.Numerics;
using Lumaroo.Rooms;

namespace Lumaroo.Scenes;

/// <summary>
/// Soap foam for any scene that washes the pet: the layers the washing uses and a pool of
/// <see cref="BubbleChank"/> patches, each a clump of foam with a ball collider that the water meets.
/// The patches start hidden under the given parent; a room shows them where it rubs.
/// </summary>
public static class BubblePatches
{
    /// <summary>The pet's body (or the teeth) as the washcloth's and the brush's rays see it.</summary>
    public const int BubbleParentLayer = 10;
    public const string BubbleParentLayerName = "BubbleParent";
    /// <summary>The patches themselves, which the water meets.</summary>
    public const int BubbleLayer = 11;
    public const string BubbleLayerName = "Bubble";

    /// <summary>The least pool a bath needs: 8π patches, rounded, cover the pet.</summary>
    public const int BathPoolSize = 25;

    public static void NameLayers()
    {
        if (LayerMask.LayerToName(BubbleParentLayer) != BubbleParentLayerName) LayerMask.SetLayerName(BubbleParentLayer, BubbleParentLayerName);
        if (LayerMask.LayerToName(BubbleLayer) != BubbleLayerName) LayerMask.SetLayerName(BubbleLayer, BubbleLayerName);
    }

    static Mesh? foam;

    /// <summary>A clump of five soft balls, about a unit across: one patch at scale 1.</summary>
    public static Mesh Foam => foam ??= SoftMeshes.Combine("Foam",
        (PrimitiveMeshes.Sphere(0.5f, 16, 10), Matrix4x4.Identity),
        (PrimitiveMeshes.Sphere(0.32f, 12, 8), Matrix4x4.CreateTranslation(0.45f, 0.12f, -0.05f)),
        (PrimitiveMeshes.Sphere(0.3f, 12, 8), Matrix4x4.CreateTranslation(-0.42f, -0.1f, -0.08f)),
        (PrimitiveMeshes.Sphere(0.28f, 12, 8), Matrix4x4.CreateTranslation(0.1f, 0.42f, -0.1f)),
        (PrimitiveMeshes.Sphere(0.26f, 12, 8), Matrix4x4.CreateTranslation(-0.12f, -0.4f, -0.12f)));

    /// <summary>White foam with a cool rim, the bath's soap.</summary>
    public static Material Soap()
    {
        // A cool tint and a blue rim, so the foam reads against a white coat.
        var m = new Material { name = "Soap", color = Color.Hex("#E4F3FF") };
        m.SetColor("_RimColor", Color.Hex("#7FBDF0").WithAlpha(0.9f));
        m.SetFloat("_RimPower", 1.4f);
        return m;
    }

    /// <summary>
    /// <paramref name="count"/> hidden patches under <paramref name="parent"/>. Those of a sink shrink
    /// by themselves (<paramref name="decreaseByTime"/>); those of a bath only under water.
    /// </summary>
    public static BubbleChank[] Pool(Transform parent, int count, bool decreaseByTime, Material? material = null)
    {
        NameLayers();
        material ??= Soap();
        var pool = new BubbleChank[count];
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("BubbleChank" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) { layer = BubbleLayer };
            go.SetActive(false);
            go.transform.SetParent(parent, false);
            // A trigger ball a little inside the clump, so the water meets the foam rather than the air round it.
            var ball = go.AddComponent<SphereCollider>();
            ball.radius = 0.45f;
            ball.isTrigger = true;
            var look = new GameObject("Foam");
            look.transform.SetParent(go.transform, false);
            look.AddComponent<MeshFilter>().sharedMesh = Foam;
            look.AddComponent<MeshRenderer>().sharedMaterial = material;
            var patch = go.AddComponent<BubbleChank>();
            patch.decreaseByTime = decreaseByTime;
            pool[i] = patch;
        }
        return pool;
    }
}
