/*
 * Answers physics queries for a ball, in world space. Ray casts and thick casts share one path:
 * CastShape grows the ball by the caster's radius and asks RaySphere for the entry distance, so a
 * plain ray is a cast of radius zero.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>A ball; its radius scales with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    Vector3 WorldCentre => transform.TransformPoint(center);
    float WorldRadius => radius * MaxAbs(transform.lossyScale);

    public override Bounds bounds => new(WorldCentre, new Vector3(WorldRadius * 2f));

    internal override Vector4 GroundSignature => new(radius, center.X, center.Y, center.Z);

    internal override void BuildGround(GroundShape into)
    {
        var c = GroundShape.Flat(WorldCentre);
        into.pieces.Add((c, c));
        into.radius = WorldRadius;
    }

    internal override bool RaycastShape(Ray ray, out float distance, out Vector3 normal) => CastShape(ray, 0f, out distance, out normal);

    internal override bool CastShape(Ray ray, float extraRadius, out float distance, out Vector3 normal)
    {
        var c = WorldCentre;
        float r = WorldRadius + extraRadius;
        normal = Vector3.Zero;
        if (!RaySphere(ray.origin, ray.direction, c, r, out distance)) return false;
        normal = Vector3.Normalize(ray.GetPoint(distance) - c);
        // A start inside gives no entry point, and a start at the exact centre makes the line
        // above normalize a zero vector into NaN, so the normal faces back along the ray.
        if (distance == 0f) normal = -ray.direction;
        return true;
    }

    /// <summary>Entry distance of a unit ray into a sphere; 0 when the origin is inside.</summary>
    internal static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        t = 0f;
        var oc = o - c;
        float b = Vector3.Dot(oc, d);
        float cc = oc.LengthSquared() - r * r;
        if (cc <= 0f) return true;
        float disc = b * b - cc;
        if (disc < 0f || b > 0f) return false;
        // Nearer root for a unit d: oc = (-5,0,0), d = (1,0,0), r = 1 give b = -5, cc = 24, disc =
        // 1, so t = 5 - 1 = 4.
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }
}
