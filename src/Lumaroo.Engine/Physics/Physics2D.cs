using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Picking on 2D colliders. A ray of zero length (or a zero direction) is a point query at its
/// origin, the way taps on scene objects are tested. Where several colliders hold the point, the
/// one nearest the camera wins (the smallest z), then the one enabled last.
/// </summary>
public static class Physics2D
{
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = -1;

    /// <summary>Whether queries find trigger colliders too.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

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

    static bool Eligible(Collider2D c, int layerMask, float minDepth, float maxDepth)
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
        IReadOnlyList<Vector2[]> paths = c is PolygonCollider2D poly ? poly.Paths : new[] { c.LocalOutline().ToArray() };
        foreach (var path in paths)
        {
            for (int i = 0; i < path.Length; i++)
            {
                var a = c.ToWorld(path[i]);
                var b = c.ToWorld(path[(i + 1) % path.Length]);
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
        }
        distance = best;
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
