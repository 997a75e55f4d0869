/*
 * Gives an oriented box its world bounds, ground footprint and ray hits. Bounds and footprint take
 * the same eight corners through localToWorldMatrix, so they follow rotation and scale. Rays go
 * the other way: LocalRaycast brings them into local space, where the box is axis-aligned, and
 * takes the hit back to world.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>A box in the object's own axes, rotated and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    public override Bounds bounds
    {
        get
        {
            var m = transform.localToWorldMatrix;
            var h = size * 0.5f;
            var b = new Bounds(Vector3.Transform(center, m), Vector3.Zero);
            // Bits 0, 1 and 2 of i pick the sign on x, y and z: i = 5 is the corner (+x, -y, +z).
            for (int i = 0; i < 8; i++)
                b.Encapsulate(Vector3.Transform(center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z), m));
            return b;
        }
    }

    internal override Vector4 GroundSignature => new(size.X + center.X * 7f, size.Y + center.Y * 7f, size.Z + center.Z * 7f, 0f);

    internal override void BuildGround(GroundShape into)
    {
        var m = transform.localToWorldMatrix;
        var h = size * 0.5f;
        Span<Vector2> c = stackalloc Vector2[8];
        for (int i = 0; i < 8; i++)
            c[i] = GroundShape.Flat(Vector3.Transform(center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z), m));
        // The twelve edges, and the six faces as two triangles each.
        for (int i = 0; i < 8; i++)
            for (int bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) into.pieces.Add((c[i], c[i | bit]));
        // Each group of four walks round one face, so its first and third corners are opposite and
        // the split below gives two triangles without overlap.
        ReadOnlySpan<int> faces = stackalloc int[] { 0, 1, 3, 2, 4, 5, 7, 6, 0, 1, 5, 4, 2, 3, 7, 6, 0, 2, 6, 4, 1, 3, 7, 5 };
        for (int f = 0; f < 24; f += 4)
        {
            into.fill.Add((c[faces[f]], c[faces[f + 1]], c[faces[f + 2]]));
            into.fill.Add((c[faces[f]], c[faces[f + 2]], c[faces[f + 3]]));
        }
    }

    internal override bool RaycastShape(Ray ray, out float distance, out Vector3 normal) =>
        LocalRaycast(ray, (o, d) =>
        {
            var box = new Bounds(center, size);
            float len = d.Length();
            if (len < 1e-12f) return (false, 0f, Vector3.Zero);
            var unit = new Ray(o, d);
            if (!box.IntersectRay(unit, out float t)) return (false, 0f, Vector3.Zero);
            var p = o + unit.direction * t - center;
            var h = size * 0.5f;
            // The face whose plane the point lies on.
            var rel = new Vector3(h.X > 0 ? p.X / h.X : 0, h.Y > 0 ? p.Y / h.Y : 0, h.Z > 0 ? p.Z / h.Z : 0);
            // The largest ratio names the face: half sizes (1, 2, 1) and p (0.5, 2, 0.3) give
            // (0.5, 1, 0.3), hence +y.
            var ax = new Vector3(MathF.Abs(rel.X), MathF.Abs(rel.Y), MathF.Abs(rel.Z));
            var n = ax.X >= ax.Y && ax.X >= ax.Z ? new Vector3(MathF.Sign(rel.X), 0, 0)
                : ax.Y >= ax.Z ? new Vector3(0, MathF.Sign(rel.Y), 0) : new Vector3(0, 0, MathF.Sign(rel.Z));
            if (t == 0f) n = -unit.direction;
            // LocalRaycast evaluates o + d * t with the unnormalized d, so the unit distance is
            // divided by its length: 3 at len 0.5 becomes 6.
            return (true, t / len, n);
        }, out distance, out normal);
}
