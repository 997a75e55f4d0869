using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>What a 2D query found; converts to false when it found nothing.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider;
    public Vector2 point;
    public Vector2 normal;
    public float distance;
    public float fraction;
    /// <summary>Where the centre of a cast disc was when it touched (the point itself for rays).</summary>
    public Vector2 centroid;

    public readonly Transform? transform => collider is { } c && c ? c.transform : null;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is { } c && c;
}
