/*
 * Holds a flattened footprint and answers two questions about it: whether two footprints overlap,
 * and how far a moving disc gets before touching one. A builder calls Clear, adds pieces and fill,
 * sets the radius, then calls Finish to compute the bounding box. Overlap and Sweep both rely on
 * that box, so a shape changed without Finish gives wrong answers. Pieces carry the radius; fill
 * only answers whether a point lies inside.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A 3D collider's footprint on the ground plane (x, z): line pieces thickened by a radius, and the
/// triangles it covers. A sphere is one point with its radius, an upright capsule too, a lying
/// capsule a piece with its radius, a box or a flat mesh its edges and triangles.
/// </summary>
internal sealed class GroundShape
{
    public readonly List<(Vector2 A, Vector2 B)> pieces = new();
    public readonly List<(Vector2 A, Vector2 B, Vector2 C)> fill = new();
    public float radius;
    public Vector2 min, max;
    public int builtVersion = -1;
    public int builtMeshVersion = -1;
    public Vector4 builtSignature;

    /// <summary>
    /// World z becomes the Y of the 2D vector, so every Y in this class is a ground depth and
    /// height is lost.
    /// </summary>
    public static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    public void Clear()
    {
        pieces.Clear();
        fill.Clear();
        radius = 0f;
    }

    public void Finish()
    {
        // Starting inverted lets the first point set both corners. With nothing added the box
        // stays inverted, which is why Overlap and Sweep test Empty first.
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        foreach (var (a, b) in pieces)
        {
            min = Vector2.Min(min, Vector2.Min(a, b));
            max = Vector2.Max(max, Vector2.Max(a, b));
        }
        foreach (var (a, b, c) in fill)
        {
            min = Vector2.Min(min, Vector2.Min(a, Vector2.Min(b, c)));
            max = Vector2.Max(max, Vector2.Max(a, Vector2.Max(b, c)));
        }
        // The box includes the radius, so box tests can reject a pair without adding it again.
        min -= new Vector2(radius);
        max += new Vector2(radius);
    }

    public bool Empty => pieces.Count == 0 && fill.Count == 0;

    public static bool Overlap(GroundShape x, GroundShape y)
    {
        if (x.Empty || y.Empty) return false;
        if (x.max.X < y.min.X || y.max.X < x.min.X || x.max.Y < y.min.Y || y.max.Y < x.min.Y) return false;
        // Two thickened pieces touch when their centre lines are no further apart than both radii
        // together: radii 0.5 and 0.3 meet at a distance of 0.8 or less.
        float reach = x.radius + y.radius;
        foreach (var (a, b) in x.pieces)
            foreach (var (c, d) in y.pieces)
                if (SegmentSegmentDistance(a, b, c, d) <= reach) return true;
        // No pieces came within reach, so what remains is one shape lying inside the other. One
        // end per piece is enough where the fill's outline is also held as pieces, since a piece
        // could not leave the fill without meeting one.
        foreach (var (a, _) in x.pieces)
            if (InsideFill(y, a)) return true;
        foreach (var (c, _) in y.pieces)
            if (InsideFill(x, c)) return true;
        // A filled shape wholly inside the other's triangles has no piece crossing them.
        if (x.pieces.Count == 0 && x.fill.Count > 0 && InsideFill(y, x.fill[0].A)) return true;
        if (y.pieces.Count == 0 && y.fill.Count > 0 && InsideFill(x, y.fill[0].A)) return true;
        return false;
    }

    static bool InsideFill(GroundShape s, Vector2 p)
    {
        if (p.X < s.min.X || p.X > s.max.X || p.Y < s.min.Y || p.Y > s.max.Y) return false;
        foreach (var (a, b, c) in s.fill)
            if (InTriangle(p, a, b, c)) return true;
        return false;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Each value tells on which side of an edge p lies. Mixed signs mean outside, so either
        // winding works, and a zero, for a point on an edge, counts as inside.
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    public static float PointSegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    static float SegmentSegmentDistance(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (SegmentsCross(a, b, c, d)) return 0f;
        // Segments that do not cross are closest at an end of one of them, so four point distances
        // cover it.
        return MathF.Min(MathF.Min(PointSegmentDistance(a, c, d), PointSegmentDistance(b, c, d)),
            MathF.Min(PointSegmentDistance(c, a, b), PointSegmentDistance(d, a, b)));
    }

    static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(d - c, a - c), d2 = Cross(d - c, b - c), d3 = Cross(b - a, c - a), d4 = Cross(b - a, d - a);
        // The signs must differ strictly, so segments that merely touch or lie on one line are not
        // crossings; the end distances in SegmentSegmentDistance give 0 for those that meet.
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }

    /// <summary>
    /// A disc of radius <paramref name="r"/> moved from <paramref name="o"/> along the unit direction
    /// <paramref name="d"/>: how far it goes before it touches this shape (0 when it starts touching).
    /// </summary>
    public bool Sweep(Vector2 o, Vector2 d, float r, out float t, out Vector2 normal)
    {
        t = float.PositiveInfinity;
        normal = -d;
        if (Empty) return false;
        // Growing the pieces by the disc's radius turns the moving disc into a ray from its
        // centre.
        float reach = radius + r;
        // A start inside or already within reach returns t = 0 with the normal set against the
        // motion, as there is no contact side to take it from.
        if (InsideFill(this, o)) { t = 0f; return true; }
        foreach (var (a, b) in pieces)
            if (PointSegmentDistance(o, a, b) <= reach) { t = 0f; return true; }
        bool hit = false;
        foreach (var (a, b) in pieces)
        {
            if (RayCapsule(o, d, a, b, reach, out float s) && s < t)
            {
                t = s;
                hit = true;
                var centre = o + d * s;
                var ab = b - a;
                float len2 = ab.LengthSquared();
                float u = len2 > 0f ? Math.Clamp(Vector2.Dot(centre - a, ab) / len2, 0f, 1f) : 0f;
                var away = centre - (a + ab * u);
                // The normal runs from the nearest point of the piece to the disc's centre at
                // contact. If the two coincide there is no direction to normalise, so -d stands
                // in.
                normal = away.LengthSquared() > 1e-12f ? Vector2.Normalize(away) : -d;
            }
        }
        return hit;
    }

    static bool RayCapsule(Vector2 o, Vector2 d, Vector2 a, Vector2 b, float r, out float t)
    {
        t = float.PositiveInfinity;
        bool hit = false;
        // The thickened piece is two end circles and two straight sides; the smallest t of the
        // four wins.
        if (RayCircle(o, d, a, r, out float ta)) { t = ta; hit = true; }
        if (RayCircle(o, d, b, r, out float tb) && tb < t) { t = tb; hit = true; }
        var ab = b - a;
        float len = ab.Length();
        if (len > 1e-6f)
        {
            var u = ab / len;
            var n = new Vector2(-u.Y, u.X);
            foreach (float side in stackalloc float[] { 1f, -1f })
            {
                var p0 = a + n * (r * side);
                float denom = Vector2.Dot(d, n);
                // A ray parallel to the sides can only enter through an end circle, and dividing
                // here would blow up.
                if (MathF.Abs(denom) < 1e-9f) continue;
                float s = Vector2.Dot(p0 - o, n) / denom;
                if (s < 0f) continue;
                float along = Vector2.Dot(o + d * s - a, u);
                // The side counts only between the two ends. With a = (0, 0), b = (10, 0), r = 1
                // and a ray from (5, 5) along (0, -1), the upper side gives s = 4 and along = 5, a
                // hit at 4; the lower side gives 6 and loses.
                if (along >= 0f && along <= len && s < t) { t = s; hit = true; }
            }
        }
        return hit;
    }

    static bool RayCircle(Vector2 o, Vector2 d, Vector2 c, float r, out float t)
    {
        t = 0f;
        var oc = o - c;
        float b = Vector2.Dot(oc, d);
        float cc = oc.LengthSquared() - r * r;
        // The start is inside or on the circle, so the hit is at t = 0.
        if (cc <= 0f) return true;
        float disc = b * b - cc;
        // No real root means the line misses; b > 0 means the ray moves away from the centre.
        if (disc < 0f || b > 0f) return false;
        // The nearer root, valid only for a unit d. From 5 units away, heading straight at a
        // circle of radius 1: b = -5, cc = 24, disc = 1, t = 4.
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }
}
