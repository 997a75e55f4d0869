using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Triangles with positions, normals, texture coordinates and optional vertex colours. Built from
/// the primitives (<see cref="PrimitiveMeshes"/>) or from vertex lists; <see cref="version"/> moves
/// on every change so the back end uploads again.
/// </summary>
public sealed class Mesh : EngineObject
{
    Vector3[] verticesValue = Array.Empty<Vector3>();
    Vector3[] normalsValue = Array.Empty<Vector3>();
    Vector2[] uvValue = Array.Empty<Vector2>();
    Color[] colorsValue = Array.Empty<Color>();
    Vector4[] tangentsValue = Array.Empty<Vector4>();
    int[] trianglesValue = Array.Empty<int>();

    public Mesh() { }

    public int version { get; private set; }
    public Bounds bounds { get; set; }

    public int vertexCount => verticesValue.Length;

    public Vector3[] vertices
    {
        get => (Vector3[])verticesValue.Clone();
        set { verticesValue = (Vector3[])(value ?? Array.Empty<Vector3>()).Clone(); version++; RecalculateBounds(); }
    }

    public Vector3[] normals
    {
        get => (Vector3[])normalsValue.Clone();
        set { normalsValue = (Vector3[])(value ?? Array.Empty<Vector3>()).Clone(); version++; }
    }

    public Vector2[] uv
    {
        get => (Vector2[])uvValue.Clone();
        set { uvValue = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone(); version++; }
    }

    public Color[] colors
    {
        get => (Color[])colorsValue.Clone();
        set { colorsValue = (Color[])(value ?? Array.Empty<Color>()).Clone(); version++; }
    }

    /// <summary>Per vertex: the direction the texture's u runs along the surface, and in w the side its v runs (±1).</summary>
    public Vector4[] tangents
    {
        get => (Vector4[])tangentsValue.Clone();
        set { tangentsValue = (Vector4[])(value ?? Array.Empty<Vector4>()).Clone(); version++; }
    }

    /// <summary>Vertex indices, three per triangle, clockwise seen from the front (the side the normal faces).</summary>
    public int[] triangles
    {
        get => (int[])trianglesValue.Clone();
        set
        {
            var t = value ?? Array.Empty<int>();
            foreach (int i in t)
                if ((uint)i >= (uint)verticesValue.Length) throw new ArgumentException($"Triangle index {i} is outside the {verticesValue.Length} vertices.");
            trianglesValue = (int[])t.Clone();
            version++;
        }
    }

    // Read-only views, without copies, for a graphics back end uploading the mesh and for picking.
    public ReadOnlySpan<Vector3> VertexSpan => verticesValue;
    public ReadOnlySpan<Vector3> NormalSpan => normalsValue;
    public ReadOnlySpan<Vector2> UvSpan => uvValue;
    public ReadOnlySpan<Color> ColorSpan => colorsValue;
    public ReadOnlySpan<int> TriangleSpan => trianglesValue;

    public void SetVertices(List<Vector3> list) => vertices = list.ToArray();
    public void SetTriangles(List<int> list, int submesh = 0) => triangles = list.ToArray();
    public void SetUVs(int channel, List<Vector2> list) { if (channel == 0) uv = list.ToArray(); }

    public void Clear()
    {
        verticesValue = Array.Empty<Vector3>();
        normalsValue = Array.Empty<Vector3>();
        uvValue = Array.Empty<Vector2>();
        colorsValue = Array.Empty<Color>();
        trianglesValue = Array.Empty<int>();
        tangentsValue = Array.Empty<Vector4>();
        bounds = default;
        version++;
    }

    public void RecalculateBounds()
    {
        if (verticesValue.Length == 0) { bounds = default; return; }
        Vector3 lo = verticesValue[0], hi = verticesValue[0];
        foreach (var v in verticesValue) { lo = Vector3.Min(lo, v); hi = Vector3.Max(hi, v); }
        var b = new Bounds();
        b.SetMinMax(lo, hi);
        bounds = b;
    }

    /// <summary>
    /// Tangents from the texture coordinates and normals (per vertex, averaged over its triangles),
    /// for shaders that need them. Without texture coordinates the tangent is the x axis made
    /// square to the normal, as flat ground meshes built from outlines have none.
    /// </summary>
    public void RecalculateTangents()
    {
        int n = verticesValue.Length;
        var tan = new Vector3[n];
        var bit = new Vector3[n];
        bool hasUv = uvValue.Length == n;
        if (hasUv)
        {
            for (int i = 0; i + 2 < trianglesValue.Length; i += 3)
            {
                int a = trianglesValue[i], b = trianglesValue[i + 1], c = trianglesValue[i + 2];
                var e1 = verticesValue[b] - verticesValue[a];
                var e2 = verticesValue[c] - verticesValue[a];
                var d1 = uvValue[b] - uvValue[a];
                var d2 = uvValue[c] - uvValue[a];
                float det = d1.X * d2.Y - d2.X * d1.Y;
                if (MathF.Abs(det) < 1e-12f) continue;
                float r = 1f / det;
                var t = (e1 * d2.Y - e2 * d1.Y) * r;
                var bt = (e2 * d1.X - e1 * d2.X) * r;
                tan[a] += t; tan[b] += t; tan[c] += t;
                bit[a] += bt; bit[b] += bt; bit[c] += bt;
            }
        }
        var result = new Vector4[n];
        for (int i = 0; i < n; i++)
        {
            var normal = i < normalsValue.Length && normalsValue[i] != Vector3.Zero ? Vector3.Normalize(normalsValue[i]) : Vector3.UnitY;
            var t = tan[i] == Vector3.Zero ? Vector3.UnitX : tan[i];
            // Gram-Schmidt: square the tangent to the normal.
            t -= normal * Vector3.Dot(normal, t);
            if (t.LengthSquared() < 1e-12f) t = Vector3.Cross(normal, Vector3.UnitZ);
            if (t.LengthSquared() < 1e-12f) t = Vector3.UnitX;
            t = Vector3.Normalize(t);
            float w = Vector3.Dot(Vector3.Cross(normal, t), bit[i]) < 0f ? -1f : 1f;
            result[i] = new Vector4(t, w);
        }
        tangentsValue = result;
        version++;
    }

    /// <summary>Smooth normals: each vertex the normalised sum of the faces around it.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[verticesValue.Length];
        for (int i = 0; i + 2 < trianglesValue.Length; i += 3)
        {
            int a = trianglesValue[i], b = trianglesValue[i + 1], c = trianglesValue[i + 2];
            // Clockwise winding in a left-handed space: (b - a) x (c - a) points out of the front.
            var face = Vector3.Cross(verticesValue[b] - verticesValue[a], verticesValue[c] - verticesValue[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normalsValue = n;
        version++;
    }
}
