/*
 * Supplies a flat box to point queries, outlines and the physics solver. Point tests and
 * LocalOutline work around the box's own centre and leave offset to Collider2D, while
 * CreateFixtures adds offset itself because toBody expects points that include it. The outline
 * array is shared with callers and rewritten in place after a size change.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Lumaroo.Engine;

public sealed class BoxCollider2D : Collider2D
{
    public System.Numerics.Vector2 size = System.Numerics.Vector2.One;

    protected override bool ContainsLocal(System.Numerics.Vector2 p) => MathF.Abs(p.X) <= size.X * 0.5f && MathF.Abs(p.Y) <= size.Y * 0.5f;

    // Rays and bounds ask for the outline often; it is made again only when the size changes.
    readonly System.Numerics.Vector2[] outline = new System.Numerics.Vector2[4];
    /// <summary>
    /// NaN equals nothing, so the first LocalOutline call fills the array whatever size is.
    /// </summary>
    System.Numerics.Vector2 outlineSize = new(float.NaN);

    public override IReadOnlyList<System.Numerics.Vector2> LocalOutline()
    {
        if (size != outlineSize)
        {
            var h = size * 0.5f;
            outline[0] = new System.Numerics.Vector2(-h.X, -h.Y);
            outline[1] = new System.Numerics.Vector2(-h.X, h.Y);
            outline[2] = new System.Numerics.Vector2(h.X, h.Y);
            outline[3] = new System.Numerics.Vector2(h.X, -h.Y);
            outlineSize = size;
        }
        return outline;
    }

    internal override Vector4 ShapeSignature => new(size.X, size.Y, 0f, 0f);

    internal override void CreateFixtures(Body body, in Matrix4x4 toBody, List<Fixture> into)
    {
        var h = size * 0.5f;
        // Before mapping, these corners run counter-clockwise, the opposite way round to
        // LocalOutline.
        var verts = new Vertices(4)
        {
            Map(offset + new System.Numerics.Vector2(-h.X, -h.Y), toBody),
            Map(offset + new System.Numerics.Vector2(h.X, -h.Y), toBody),
            Map(offset + new System.Numerics.Vector2(h.X, h.Y), toBody),
            Map(offset + new System.Numerics.Vector2(-h.X, h.Y), toBody),
        };
        PolygonShapes.AddConvex(body, verts, into);
    }
}
