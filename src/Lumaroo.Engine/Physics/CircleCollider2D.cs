using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Lumaroo.Engine;

/// <summary>A disc; under uneven scale its radius follows the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= radius * radius;

    // Rays and bounds ask for the outline often; it is made again only when the radius changes.
    readonly Vector2[] outline = new Vector2[24];
    float outlineRadius = float.NaN;

    public override IReadOnlyList<Vector2> LocalOutline()
    {
        if (radius != outlineRadius)
        {
            for (int i = 0; i < outline.Length; i++)
            {
                float a = i / (float)outline.Length * MathF.Tau;
                outline[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
            outlineRadius = radius;
        }
        return outline;
    }

    internal override Vector4 ShapeSignature => new(radius, 0f, 0f, 0f);

    internal override void CreateFixtures(Body body, in Matrix4x4 toBody, List<Fixture> into)
    {
        float scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        float r = radius * scale;
        if (!(r > 1e-5f)) return;
        var shape = new CircleShape(r, 1f) { Position = Map(offset, toBody) };
        into.Add(body.CreateFixture(shape));
    }
}
