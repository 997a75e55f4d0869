using System.Numerics;

namespace Lumaroo.Engine;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    protected override bool ContainsLocal(Vector2 p) => MathF.Abs(p.X) <= size.X * 0.5f && MathF.Abs(p.Y) <= size.Y * 0.5f;

    public override IReadOnlyList<Vector2> LocalOutline()
    {
        var h = size * 0.5f;
        return new[] { new Vector2(-h.X, -h.Y), new Vector2(-h.X, h.Y), new Vector2(h.X, h.Y), new Vector2(h.X, -h.Y) };
    }
}
