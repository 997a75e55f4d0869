using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A 3D shape for picking with rays. Tests use the transform as it is now, so animated parts are
/// hit where they are drawn; switching the collider off takes it out of the queries.
/// </summary>
public abstract class Collider : Behaviour
{
    internal static readonly List<Collider> live = new();

    public bool isTrigger;

    protected internal override void OnEnable() { if (!live.Contains(this)) live.Add(this); }
    protected internal override void OnDisable() => live.Remove(this);

    /// <summary>Where the ray first meets the shape, within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!RaycastShape(ray, out float distance, out var normal) || distance > maxDistance) return false;
        hit = new RaycastHit { collider = this, distance = distance, point = ray.GetPoint(distance), normal = normal };
        return true;
    }

    /// <summary>Tests the ray in world space; distance along the (unit) ray direction.</summary>
    internal abstract bool RaycastShape(Ray ray, out float distance, out Vector3 normal);

    public abstract Bounds bounds { get; }

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>Runs a local-space test and turns its result back into world distance and normal.</summary>
    internal bool LocalRaycast(Ray ray, Func<Vector3, Vector3, (bool Hit, float T, Vector3 Normal)> test, out float distance, out Vector3 normal)
    {
        var toLocal = transform.worldToLocalMatrix;
        var o = Vector3.Transform(ray.origin, toLocal);
        var d = Vector3.TransformNormal(ray.direction, toLocal);
        var (hit, t, n) = test(o, d);
        distance = 0f;
        normal = Vector3.Zero;
        if (!hit) return false;
        var worldPoint = Vector3.Transform(o + d * t, transform.localToWorldMatrix);
        distance = Vector3.Distance(ray.origin, worldPoint);
        // Normals go through the inverse transpose, which for row vectors is the local matrix's inverse, transposed.
        var wn = Vector3.TransformNormal(n, Matrix4x4.Transpose(toLocal));
        normal = wn.LengthSquared() > 0f ? Vector3.Normalize(wn) : Vector3.UnitY;
        return true;
    }
}
