/*
 * Describes a ray for hit tests, keeping its direction at unit length so that the distance given
 * to GetPoint is a true length.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>A half-line: an origin and a unit direction.</summary>
public struct Ray
{
    Vector3 directionValue;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        directionValue = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 origin;

    public Vector3 direction
    {
        readonly get => directionValue;
        // A zero vector cannot be normalized, so it becomes +z instead of NaN.
        set => directionValue = value.LengthSquared() > 0f ? Vector3.Normalize(value) : Vector3.UnitZ;
    }

    public readonly Vector3 GetPoint(float distance) => origin + directionValue * distance;

    public override readonly string ToString() => $"Ray(origin {origin}, direction {directionValue})";
}
