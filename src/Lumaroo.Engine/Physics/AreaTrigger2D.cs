using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Lumaroo.Engine;

/// <summary>
/// A trigger over an outline of any size and shape that does not cross itself (concave, thousands
/// of points), such as a captured area on a field. The solver's polygons are convex and small, so
/// this shape stays out of the solver: after each step the engine tests the centre of every
/// collider that moves with a body, and a body whose centre lies inside the outline is in the
/// area (trigger enter, stay and exit, like any other trigger pair). <see cref="SetOutline"/>
/// replaces the whole outline; its index is rebuilt at once, without allocating once it has seen
/// an outline of that size.
/// </summary>
public sealed class AreaTrigger2D : Collider2D
{
    readonly OutlineIndex index = new();
    int pathVersion;

    public AreaTrigger2D() => isTrigger = true;

    /// <summary>The outline in the object's local space (the object may be moved, but keep it unrotated and unscaled for speed).</summary>
    public void SetOutline(ReadOnlySpan<Vector2> points)
    {
        index.Set(points);
        pathVersion++;
    }

    public int PointCount => index.Count;

    /// <summary>Whether a world point lies inside (even-odd rule).</summary>
    public bool ContainsWorld(Vector2 world)
    {
        var p = transform.position;
        return index.Contains(world - new Vector2(p.X, p.Y) - offset);
    }

    protected override bool ContainsLocal(Vector2 p) => index.Contains(p);

    public override IReadOnlyList<Vector2> LocalOutline()
    {
        var points = new Vector2[index.Count];
        for (int i = 0; i < points.Length; i++) points[i] = index[i];
        return points;
    }

    internal override Vector4 ShapeSignature => default;
    internal override int PathVersion => pathVersion;

    // Nothing goes to the solver: the world tests bodies against the outline itself.
    internal override void CreateFixtures(Body body, in Matrix4x4 toBody, List<Fixture> into) { }
}
