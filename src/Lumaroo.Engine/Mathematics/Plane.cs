using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>A plane through a point with a normal, for ray tests against flat things (canvases, sprites).</summary>
public readonly struct PlaneHit
{
    public static bool Raycast(Ray ray, Vector3 pointOnPlane, Vector3 normal, out float distance)
    {
        float denom = Vector3.Dot(normal, ray.direction);
        distance = 0f;
        if (MathF.Abs(denom) < 1e-9f) return false;
        distance = Vector3.Dot(pointOnPlane - ray.origin, normal) / denom;
        return distance >= 0f;
    }
}
