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

    /// <summary>A ball of <paramref name="extraRadius"/> moved along the ray. Boxes and meshes are met in the ground plane.</summary>
    internal virtual bool CastShape(Ray ray, float extraRadius, out float distance, out Vector3 normal) =>
        GroundCast(ray, extraRadius, out distance, out normal);

    /// <summary>The cast seen from above: a disc moved over the footprint, the distance taken back along the 3D ray.</summary>
    internal bool GroundCast(Ray ray, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = -ray.direction;
        var flat = new Vector2(ray.direction.X, ray.direction.Z);
        float flatLength = flat.Length();
        var o = GroundShape.Flat(ray.origin);
        if (flatLength < 1e-6f)
        {
            // Straight down or up: it meets the footprint only where it starts.
            if (!Ground.Sweep(o, Vector2.UnitX, radius, out float t0, out _) || t0 > 0f) return false;
            return true;
        }
        if (!Ground.Sweep(o, flat / flatLength, radius, out float t, out var n)) return false;
        distance = t / flatLength;
        normal = new Vector3(n.X, 0f, n.Y);
        return true;
    }

    public abstract Bounds bounds { get; }

    /// <summary>The footprint on the ground plane, for trigger contacts and sphere casts; rebuilt when it changed.</summary>
    internal GroundShape Ground
    {
        get
        {
            ground ??= new GroundShape();
            var sig = GroundSignature;
            int meshVersion = GroundMeshVersion;
            if (ground.builtVersion != transform.version || ground.builtSignature != sig || ground.builtMeshVersion != meshVersion)
            {
                ground.Clear();
                BuildGround(ground);
                ground.Finish();
                ground.builtVersion = transform.version;
                ground.builtSignature = sig;
                ground.builtMeshVersion = meshVersion;
            }
            return ground;
        }
    }

    GroundShape? ground;

    // A copy builds its own footprint rather than sharing the original's.
    protected internal override void OnCopied() => ground = null;

    internal abstract Vector4 GroundSignature { get; }
    internal virtual int GroundMeshVersion => 0;
    internal abstract void BuildGround(GroundShape into);

    /// <summary>The 3D body this collider moves with: on its object or above it.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                var rb = t.gameObject.GetComponent<Rigidbody>();
                if (rb is not null && rb.isActiveAndEnabled) return rb;
            }
            return null;
        }
    }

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
