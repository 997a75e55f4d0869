using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Draws its object's <see cref="MeshFilter"/> mesh with a material, lit by the soft-lit shader.
/// <see cref="sharedMaterial"/> is shared with other renderers; <see cref="material"/> is this
/// renderer's own copy, made on first use.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    Material? materialValue;
    bool ownMaterial;
    MeshFilter? filter;

    public Material? sharedMaterial
    {
        get => materialValue;
        set { materialValue = value; ownMaterial = false; }
    }

    public Material material
    {
        get
        {
            if (materialValue is null) { materialValue = new Material(); ownMaterial = true; }
            else if (!ownMaterial)
            {
                materialValue = new Material(materialValue) { name = materialValue.name + " (Instance)" };
                ownMaterial = true;
            }
            return materialValue;
        }
        set { materialValue = value; ownMaterial = true; }
    }

    public Material[] sharedMaterials
    {
        get => materialValue is null ? Array.Empty<Material>() : new[] { materialValue };
        set => sharedMaterial = value is { Length: > 0 } ? value[0] : null;
    }

    internal override bool IsOpaque => (materialValue?.renderQueue ?? 2000) < 3000;

    // The mesh's middle, not its pivot: a wall's pivot may sit at the floor in front of the furniture.
    internal override Vector3 SortPoint
    {
        get
        {
            var mesh = CurrentMesh();
            return mesh is null ? transform.position : Vector3.Transform(mesh.bounds.center, transform.localToWorldMatrix);
        }
    }

    internal override bool AddBackdropState(ref StaticBackdrop.Fnv h)
    {
        var mesh = CurrentMesh();
        if (mesh is null) { h.Add(0); return true; }
        h.Add(mesh.GetInstanceID());
        h.Add(mesh.version);
        var m = materialValue ?? DefaultMaterial;
        return m.AddBackdropState(ref h);
    }

    protected internal override void OnCopied()
    {
        base.OnCopied();
        filter = null;
    }

    Mesh? CurrentMesh()
    {
        if (filter is null || filter.IsDestroyed) filter = GetComponent<MeshFilter>();
        return filter?.sharedMesh;
    }

    public override Bounds bounds
    {
        get
        {
            var mesh = CurrentMesh();
            if (mesh is null) return new Bounds(transform.position, Vector3.Zero);
            var lb = mesh.bounds;
            var m = transform.localToWorldMatrix;
            var b = new Bounds(Vector3.Transform(lb.center, m), Vector3.Zero);
            for (int i = 0; i < 8; i++)
            {
                var corner = lb.center + new Vector3((i & 1) == 0 ? -lb.extents.X : lb.extents.X,
                    (i & 2) == 0 ? -lb.extents.Y : lb.extents.Y, (i & 4) == 0 ? -lb.extents.Z : lb.extents.Z);
                b.Encapsulate(Vector3.Transform(corner, m));
            }
            return b;
        }
    }

    protected internal override void Draw(IGraphics g, RenderContext context)
    {
        var mesh = CurrentMesh();
        if (mesh is null || mesh.vertexCount == 0) return;
        materialValue ??= DefaultMaterial;
        g.DrawMesh(mesh, transform.localToWorldMatrix, materialValue);
    }

    static Material? defaultMaterial;
    static Material DefaultMaterial => defaultMaterial ??= new Material { name = "Default" };

    /// <summary>Gives every mesh renderer under <paramref name="root"/> (inactive ones too) <paramref name="material"/> as its shared material.</summary>
    public static void SetSharedMaterialInChildren(GameObject root, Material material)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true)) r.sharedMaterial = material;
    }
}
