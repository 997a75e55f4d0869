/*
 * Models a capsule as a world-space segment between two end centres plus a radius, which
 * WorldSegment works out afresh on each call. Bounds, ground footprint and ray tests start from
 * that result. A ray is a cast with no extra radius; CastShape tests the side first, then the two
 * end spheres, and keeps the nearest hit.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>A capsule along one local axis (0 x, 1 y, 2 z); <see cref="height"/> is from end to end.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;

    Vector3 Axis => direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };

    (Vector3 A, Vector3 B, float R) WorldSegment()
    {
        var s = transform.lossyScale;
        float along = direction switch { 0 => MathF.Abs(s.X), 2 => MathF.Abs(s.Z), _ => MathF.Abs(s.Y) };
        float across = direction switch
        {
            0 => MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)),
            2 => MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)),
            _ => MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)),
        };
        float r = radius * across;
        // Height includes the round ends, so r comes off each half: the defaults at scale 1 give 1
        // - 0.5 = 0.5. Scale (2, 1, 1) raises r to 1 and half falls to 0, leaving a sphere.
        float half = MathF.Max(0f, height * along * 0.5f - r);
        var c = transform.TransformPoint(center);
        var axis = Vector3.Normalize(transform.TransformDirection(Axis));
        return (c - axis * half, c + axis * half, r);
    }

    public override Bounds bounds
    {
        get
        {
            var (a, b, r) = WorldSegment();
            var bounds = new Bounds(a, new Vector3(r * 2f));
            bounds.SetMinMax(Vector3.Min(a, b) - new Vector3(r), Vector3.Max(a, b) + new Vector3(r));
            return bounds;
        }
    }

    internal override Vector4 GroundSignature => new(radius, height, direction, center.X + center.Y * 7f + center.Z * 13f);

    internal override void BuildGround(GroundShape into)
    {
        var (a, b, r) = WorldSegment();
        into.pieces.Add((GroundShape.Flat(a), GroundShape.Flat(b)));
        into.radius = r;
    }

    internal override bool RaycastShape(Ray ray, out float distance, out Vector3 normal) => CastShape(ray, 0f, out distance, out normal);

    internal override bool CastShape(Ray ray, float extraRadius, out float distance, out Vector3 normal)
    {
        var (a, b, r0) = WorldSegment();
        // Growing the capsule by the ball's radius lets a plain ray stand for the path of the
        // ball's centre: 0.5 and 0.25 are tested as 0.75.
        float r = r0 + extraRadius;
        normal = Vector3.Zero;
        distance = float.PositiveInfinity;
        bool hit = false;
        // The side: a cylinder between the end centres.
        var axis = b - a;
        float len = axis.Length();
        if (len > 1e-6f)
        {
            var u = axis / len;
            var o = ray.origin - a;
            var dPerp = ray.direction - u * Vector3.Dot(ray.direction, u);
            var oPerp = o - u * Vector3.Dot(o, u);
            // Solves |oPerp + t * dPerp| = r, with the parts along the axis removed. For r = 0.5,
            // a ray starting 3 away and aimed squarely at the axis has qa 1, qb -6, qc 8.75 and
            // disc 1, so it enters at t = 2.5.
            float qa = dPerp.LengthSquared(), qb = 2f * Vector3.Dot(dPerp, oPerp), qc = oPerp.LengthSquared() - r * r;
            if (qc <= 0f)
            {
                float along = Vector3.Dot(o, u);
                if (along >= 0f && along <= len) { distance = 0f; normal = -ray.direction; return true; }
            }
            // A ray parallel to the axis never crosses the side, so only the end spheres can stop
            // it.
            if (qa > 1e-12f)
            {
                float disc = qb * qb - 4f * qa * qc;
                if (disc >= 0f)
                {
                    float t = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                    if (t >= 0f)
                    {
                        float along = Vector3.Dot(o + ray.direction * t, u);
                        // The quadratic describes an endless cylinder; entries beyond the segment
                        // are dropped and left to the end spheres.
                        if (along >= 0f && along <= len)
                        {
                            distance = t;
                            var p = ray.GetPoint(t);
                            normal = Vector3.Normalize(p - (a + u * along));
                            hit = true;
                        }
                    }
                }
            }
        }
        foreach (var end in new[] { a, b })
        {
            // After a miss on the side, distance is still infinity, so the first end sphere met is
            // accepted.
            if (SphereCollider.RaySphere(ray.origin, ray.direction, end, r, out float t) && t < distance)
            {
                distance = t;
                normal = t == 0f ? -ray.direction : Vector3.Normalize(ray.GetPoint(t) - end);
                hit = true;
            }
        }
        return hit;
    }
}
