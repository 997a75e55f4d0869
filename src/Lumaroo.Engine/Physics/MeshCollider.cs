/*
 * Offers a mesh's triangles to the physics in two forms. BuildGround flattens them into a
 * footprint, while RaycastShape tests the ray against each triangle in the mesh's local space.
 * Each use reads sharedMesh afresh, so a mesh swapped on the filter is picked up, and a missing
 * mesh yields no footprint and no hit.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>The triangles of a mesh (its object's mesh filter's, unless one is set); both faces are hit.</summary>
public sealed class MeshCollider : Collider
{
    Mesh? meshValue;

    public Mesh? sharedMesh
    {
        get => meshValue ?? GetComponent<MeshFilter>()?.sharedMesh;
        set => meshValue = value;
    }

    public bool convex;

    public override Bounds bounds
    {
        get
        {
            var mesh = sharedMesh;
            if (mesh is null || mesh.vertexCount == 0) return new Bounds(transform.position, Vector3.Zero);
            var m = transform.localToWorldMatrix;
            var verts = mesh.VertexSpan;
            // Starts from the first vertex rather than an empty box, which would pull the world
            // origin into the bounds. Transforming each vertex gives a tight box under rotation,
            // at a cost that grows with the mesh.
            var b = new Bounds(Vector3.Transform(verts[0], m), Vector3.Zero);
            foreach (var v in verts) b.Encapsulate(Vector3.Transform(v, m));
            return b;
        }
    }

    internal override Vector4 GroundSignature => default;

    /// <summary>
    /// Mixes version and ID so that an edited mesh and a swapped one both change the number. No
    /// mesh gives -2, distinct from the -1 a new GroundShape starts with.
    /// </summary>
    internal override int GroundMeshVersion => sharedMesh is { } m ? m.version * 31 + m.GetInstanceID() : -2;

    /// <summary>The triangles seen from above: a flat area on the ground is its own footprint.</summary>
    internal override void BuildGround(GroundShape into)
    {
        var mesh = sharedMesh;
        if (mesh is null) return;
        var m = transform.localToWorldMatrix;
        var verts = mesh.VertexSpan;
        var tris = mesh.TriangleSpan;
        // Takes indices in threes; one or two left over at the end are ignored.
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            var a = GroundShape.Flat(Vector3.Transform(verts[tris[i]], m));
            var b = GroundShape.Flat(Vector3.Transform(verts[tris[i + 1]], m));
            var c = GroundShape.Flat(Vector3.Transform(verts[tris[i + 2]], m));
            // The fill catches shapes lying inside the triangle, and its edges as pieces catch
            // those that cross or touch it. A triangle standing upright flattens to a line and is
            // still met through its pieces.
            into.fill.Add((a, b, c));
            into.pieces.Add((a, b));
            into.pieces.Add((b, c));
            into.pieces.Add((c, a));
        }
    }

    /// <summary>Sphere casts meet a flat mesh in the ground plane.</summary>
    internal override bool CastShape(Ray ray, float extraRadius, out float distance, out Vector3 normal) =>
        GroundCast(ray, extraRadius, out distance, out normal);

    internal override bool RaycastShape(Ray ray, out float distance, out Vector3 normal)
    {
        var mesh = sharedMesh;
        distance = 0f;
        normal = Vector3.Zero;
        if (mesh is null) return false;
        return LocalRaycast(ray, (o, d) =>
        {
            // The spans are fetched inside the lambda because a lambda cannot capture a span.
            var verts = mesh.VertexSpan;
            var tris = mesh.TriangleSpan;
            float best = float.PositiveInfinity;
            Vector3 bestNormal = Vector3.Zero;
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = verts[tris[i]]; var b = verts[tris[i + 1]]; var c = verts[tris[i + 2]];
                if (RayTriangle(o, d, a, b, c, out float t) && t < best)
                {
                    best = t;
                    var n = Vector3.Cross(b - a, c - a);
                    // Turns the normal against the ray, so a back face reports the side that was
                    // hit. Its length is not 1 here.
                    bestNormal = Vector3.Dot(n, d) > 0f ? -n : n;
                }
            }
            // A best still at infinity means no triangle was hit.
            return (best < float.PositiveInfinity, best, bestNormal);
        }, out distance, out normal);
    }

    /// <summary>Möller-Trumbore, in the ray's own parameter (the direction need not be a unit vector).</summary>
    static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        // A determinant near zero means the ray runs parallel to the triangle or the triangle has
        // no area; dividing by it would be meaningless.
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        var s = o - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * inv;
        // u and v are the weights of b and c; with u + v above 1 the point lies beyond the edge
        // between them.
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(e2, q) * inv;
        // t counts lengths of d, and hits behind the origin are refused. With a = (0, 0, 0), b =
        // (1, 0, 0), c = (0, 0, 1), o = (0.25, 2, 0.25) and d = (0, -2, 0), u and v are 0.25 and t
        // is 1, though the hit is 2 units away.
        return t >= 0f;
    }
}
