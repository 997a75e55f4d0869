using System.Numerics;

namespace Lumaroo.Engine;

public enum QueryTriggerInteraction { UseGlobal = 0, Ignore = 1, Collide = 2 }

/// <summary>Picking with 3D rays against sphere, capsule, box and mesh colliders; the nearest hit wins.</summary>
public static class Physics
{
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = -1;

    public static bool queriesHitTriggers { get; set; } = true;

    /// <summary>The pull on 3D bodies that use gravity, in world units per second squared.</summary>
    public static Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>
    /// A ball of <paramref name="radius"/> moved from <paramref name="origin"/> along <paramref name="direction"/>:
    /// the first collider it touches. Spheres and capsules are met exactly; boxes and meshes by their
    /// footprint on the ground plane, where the games that cast keep them. A ball that starts touching hits at distance 0.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var ray = new Ray(origin, direction);
        bool found = false;
        float best = maxDistance;
        var list = Collider.live;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!Eligible(c, layerMask, triggers)) continue;
            if (!c.CastShape(ray, radius, out float d, out var normal) || d > best || (found && d >= best)) continue;
            best = d;
            found = true;
            var centre = ray.GetPoint(d);
            hitInfo = new RaycastHit { collider = c, distance = d, point = centre - normal * radius, normal = normal };
        }
        return found;
    }

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        bool found = false;
        float best = maxDistance;
        var list = Collider.live;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!Eligible(c, layerMask, triggers)) continue;
            if (c.Raycast(ray, out var hit, best) && (!found || hit.distance < best))
            {
                best = hit.distance;
                hitInfo = hit;
                found = true;
            }
        }
        return found;
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        Raycast(new Ray(origin, direction), out hitInfo, maxDistance, layerMask);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit>();
        foreach (var c in Collider.live)
            if (Eligible(c, layerMask, QueryTriggerInteraction.UseGlobal) && c.Raycast(ray, out var hit, maxDistance)) hits.Add(hit);
        hits.Sort((a, b) => a.distance.CompareTo(b.distance));
        return hits.ToArray();
    }

    static bool Eligible(Collider c, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!c || !c.isActiveAndEnabled) return false;
        if ((layerMask & (1 << (c.gameObject.layer & 31))) == 0) return false;
        if (c.isTrigger)
        {
            bool hitTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
            if (!hitTriggers) return false;
        }
        return true;
    }
}
