using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// The 2D physics settings and queries. Picking: a ray of zero length (or a zero direction) is a
/// point query at its origin, the way taps on scene objects are tested; where several colliders
/// hold the point, the one nearest the camera wins (the smallest z), then the one enabled last.
/// Disc queries and casts run on the physics world's shapes and list what they find nearest the
/// camera first, then in the order the colliders were switched on. docs/physics.md has the rest.
/// </summary>
public static class Physics2D
{
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = -1;

    static readonly int[] collisionMatrix = new int[32];

    static Physics2D() => ResetSettings();

    /// <summary>Whether queries find trigger colliders too.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    /// <summary>The gravity every scene starts with: a scene that turns gravity over never hands that on to the next.</summary>
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    /// <summary>World units per second squared; each body multiplies it by its own gravity scale.</summary>
    public static Vector2 gravity { get; set; } = DefaultGravity;

    /// <summary>Whether the world steps by itself after each fixed step's FixedUpdate calls.</summary>
    public static bool autoSimulation { get; set; } = true;

    /// <summary>Keeps bodies on two layers from touching (or lets them again). Pairs already touching end at their next contact update.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or >= 32 || layer2 is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer1));
        if (ignore)
        {
            collisionMatrix[layer1] &= ~(1 << layer2);
            collisionMatrix[layer2] &= ~(1 << layer1);
        }
        else
        {
            collisionMatrix[layer1] |= 1 << layer2;
            collisionMatrix[layer2] |= 1 << layer1;
        }
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (collisionMatrix[layer1 & 31] & (1 << (layer2 & 31))) == 0;

    /// <summary>The layers a layer's bodies touch, as a mask.</summary>
    public static int GetLayerCollisionMask(int layer) => collisionMatrix[layer & 31];

    public static void SetLayerCollisionMask(int layer, int mask)
    {
        for (int other = 0; other < 32; other++) IgnoreLayerCollision(layer, other, (mask & (1 << other)) == 0);
    }

    /// <summary>Steps the world by hand (for tests and tools that switch <see cref="autoSimulation"/> off).</summary>
    public static void Simulate(float step) => PhysicsWorld2D.Current.Step(step);

    /// <summary>Brings the physics world in line with moved transforms now, rather than at the next step.</summary>
    public static void SyncTransforms() => PhysicsWorld2D.Current.Sync();

    internal static void ResetSettings()
    {
        Array.Fill(collisionMatrix, -1);
        gravity = DefaultGravity;
        autoSimulation = true;
        queriesHitTriggers = true;
    }

    // ---- disc queries ----

    /// <summary>A collider that meets the disc, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers,
        float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        var list = PhysicsWorld2D.Current.OverlapCircle(point, radius, layerMask, minDepth, maxDepth);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Every collider that meets the disc (a new array each call).</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers,
        float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity) =>
        PhysicsWorld2D.Current.OverlapCircle(point, radius, layerMask, minDepth, maxDepth).ToArray();

    /// <summary>Fills <paramref name="results"/> with the colliders that meet the disc; returns how many (at most its length). Allocates nothing.</summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers,
        float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        var list = PhysicsWorld2D.Current.OverlapCircle(point, radius, layerMask, minDepth, maxDepth);
        int n = Math.Min(results.Length, list.Count);
        for (int i = 0; i < n; i++) results[i] = list[i];
        return n;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders that meet the disc. Allocates nothing once the list has room.</summary>
    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
    {
        results.Clear();
        results.AddRange(PhysicsWorld2D.Current.OverlapCircle(point, radius, layerMask, float.NegativeInfinity, float.PositiveInfinity));
        return results.Count;
    }

    /// <summary>
    /// A disc moved from <paramref name="origin"/> along <paramref name="direction"/>: the first collider
    /// it touches, the contact point and the disc's centre then. A zero direction is an overlap test at the origin.
    /// </summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity) =>
        PhysicsWorld2D.Current.CircleCast(origin, radius, direction, distance, layerMask, minDepth, maxDepth);

    /// <summary>
    /// Every collider a disc moved along <paramref name="direction"/> touches, nearest first, written into
    /// <paramref name="results"/>; returns how many (at most its length). Allocates nothing.
    /// </summary>
    public static int CircleCastNonAlloc(Vector2 origin, float radius, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity) =>
        PhysicsWorld2D.Current.CircleCastAll(origin, radius, direction, results, distance, layerMask, minDepth, maxDepth);

    static readonly List<Collider2D> scratch = new();

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers,
        float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        Collider2D? best = null;
        float bestZ = float.PositiveInfinity;
        var list = Collider2D.live;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!Eligible(c, layerMask, minDepth, maxDepth)) continue;
            if (!c.OverlapPoint(point)) continue;
            float z = c.transform.position.Z;
            if (best is null || z <= bestZ) { best = c; bestZ = z; }
        }
        return best;
    }

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers,
        float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        scratch.Clear();
        foreach (var c in Collider2D.live)
            if (Eligible(c, layerMask, minDepth, maxDepth) && c.OverlapPoint(point)) scratch.Add(c);
        scratch.Sort((a, b) => a.transform.position.Z.CompareTo(b.transform.position.Z));
        return scratch.ToArray();
    }

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        if (direction.LengthSquared() < 1e-12f || distance <= 0f)
        {
            var c = OverlapPoint(origin, layerMask, minDepth, maxDepth);
            return c is null ? default : new RaycastHit2D { collider = c, point = origin, distance = 0f };
        }
        var dir = Vector2.Normalize(direction);
        RaycastHit2D best = default;
        float bestDistance = float.PositiveInfinity;
        foreach (var c in Collider2D.live)
        {
            if (!Eligible(c, layerMask, minDepth, maxDepth)) continue;
            if (!RayHits(c, origin, dir, distance, out float d, out var normal)) continue;
            if (d < bestDistance || (d == bestDistance && best.collider is { } bc && c.transform.position.Z < bc.transform.position.Z))
            {
                bestDistance = d;
                best = new RaycastHit2D { collider = c, distance = d, point = origin + dir * d, normal = normal, fraction = float.IsInfinity(distance) ? 0f : d / distance };
            }
        }
        return best;
    }

    internal static bool Eligible(Collider2D c, int layerMask, float minDepth, float maxDepth)
    {
        if (!c || !c.isActiveAndEnabled) return false;
        if (c.isTrigger && !queriesHitTriggers) return false;
        if ((layerMask & (1 << (c.gameObject.layer & 31))) == 0) return false;
        float z = c.transform.position.Z;
        return z >= minDepth && z <= maxDepth;
    }

    /// <summary>The first crossing of the ray with the collider's outline (0 when the origin is inside).</summary>
    static bool RayHits(Collider2D c, Vector2 origin, Vector2 dir, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = -dir;
        if (c.OverlapPoint(origin)) return true;
        bool found = false;
        float best = maxDistance;
        int open = c.ClosedOutline ? 0 : 1;
        // A polygon is hit path by path; any other shape walks its outline as it is, with no copy per ray.
        if (c is PolygonCollider2D poly)
            foreach (var path in poly.Paths) found |= PathHit(c, path, open, origin, dir, ref best, ref normal);
        else
            found = PathHit(c, c.LocalOutline(), open, origin, dir, ref best, ref normal);
        distance = best;
        return found;
    }

    static bool PathHit(Collider2D c, IReadOnlyList<Vector2> path, int open, Vector2 origin, Vector2 dir, ref float best, ref Vector2 normal)
    {
        bool found = false;
        for (int i = 0; i < path.Count - open; i++)
        {
            var a = c.ToWorld(path[i]);
            var b = c.ToWorld(path[(i + 1) % path.Count]);
            if (!SegmentHit(origin, dir, a, b, out float t)) continue;
            if (t <= best)
            {
                best = t;
                found = true;
                var edge = b - a;
                var n = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
                normal = Vector2.Dot(n, dir) > 0 ? -n : n;
            }
        }
        return found;
    }

    static bool SegmentHit(Vector2 o, Vector2 d, Vector2 a, Vector2 b, out float t)
    {
        t = 0f;
        var e = b - a;
        float denom = d.X * e.Y - d.Y * e.X;
        if (MathF.Abs(denom) < 1e-12f) return false;
        var ao = a - o;
        t = (ao.X * e.Y - ao.Y * e.X) / denom;
        float s = (ao.X * d.Y - ao.Y * d.X) / denom;
        return t >= 0f && s >= 0f && s <= 1f;
    }
}
