/*
 * Carries a 3D ray's result, deriving transform from the collider on demand, null without one.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>What a 3D ray found.</summary>
public struct RaycastHit
{
    public Collider? collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;

    public readonly Transform? transform => collider is { } c && c ? c.transform : null;
}
