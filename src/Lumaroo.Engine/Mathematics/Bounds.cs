/*
 * Stores a box as centre and extents and derives size, min and max from them on each read. Changes
 * given as corners go through SetMinMax, which Encapsulate uses to grow the box. Contains and
 * IntersectRay both count the faces as part of the box.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>An axis-aligned box by centre and extents (half sizes).</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extents = (max - min) * 0.5f;
        center = min + extents;
    }

    /// <summary>
    /// Grows the present box, so a default Bounds keeps the origin inside; start from a box at the
    /// first point instead.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public readonly bool Contains(Vector3 p) =>
        p.X >= center.X - extents.X && p.X <= center.X + extents.X &&
        p.Y >= center.Y - extents.Y && p.Y <= center.Y + extents.Y &&
        p.Z >= center.Z - extents.Z && p.Z <= center.Z + extents.Z;

    /// <summary>Slab test; the distance along the ray to the entry point (0 when the origin is inside).</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0f;
        // Starting at 0 rules out boxes behind the ray: a slab crossed at -4 and -2 gives tMax -2,
        // below tMin.
        float tMin = 0f, tMax = float.PositiveInfinity;
        Vector3 lo = min, hi = max, o = ray.origin, d = ray.direction;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            float da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float la = axis == 0 ? lo.X : axis == 1 ? lo.Y : lo.Z;
            float ha = axis == 0 ? hi.X : axis == 1 ? hi.Y : hi.Z;
            // Parallel to this slab, where dividing could give infinity or NaN; the origin only
            // has to lie between the faces.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < la || oa > ha) return false;
                continue;
            }
            float t1 = (la - oa) / da, t2 = (ha - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        // Counted in multiples of ray.direction, so it is a length only if that is a unit vector.
        distance = tMin;
        return true;
    }

    public override readonly string ToString() => $"Bounds(center {center}, extents {extents})";
}
