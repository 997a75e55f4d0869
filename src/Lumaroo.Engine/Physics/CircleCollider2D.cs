using System.Numerics;

namespace Lumaroo.Engine;

public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= radius * radius;

    public override IReadOnlyList<Vector2> LocalOutline()
    {
        var points = new Vector2[24];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i / (float)points.Length * MathF.Tau;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }
}
