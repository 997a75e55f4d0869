using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A flat shape on the x-y plane of its object, for picking: point queries and 2D rays find it
/// where its (possibly animated) transform puts it now. Switching it off takes it out of the queries.
/// </summary>
public abstract class Collider2D : Behaviour
{
    internal static readonly List<Collider2D> live = new();

    public Vector2 offset;
    public bool isTrigger;

    protected internal override void OnEnable() { if (!live.Contains(this)) live.Add(this); }
    protected internal override void OnDisable() => live.Remove(this);

    /// <summary>Whether a world point lies inside the shape (its z is ignored).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var local = ToLocal(point);
        return ContainsLocal(local - offset);
    }

    /// <summary>The shape's outline in world space, as points around it (for drawing and bounds).</summary>
    public abstract IReadOnlyList<Vector2> LocalOutline();

    internal Vector2 ToLocal(Vector2 world)
    {
        var p = Vector3.Transform(new Vector3(world, transform.position.Z), transform.worldToLocalMatrix);
        return new Vector2(p.X, p.Y);
    }

    internal Vector2 ToWorld(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local + offset, 0f), transform.localToWorldMatrix);
        return new Vector2(p.X, p.Y);
    }

    protected abstract bool ContainsLocal(Vector2 p);

    public Bounds bounds
    {
        get
        {
            var outline = LocalOutline();
            if (outline.Count == 0) return new Bounds(transform.position, Vector3.Zero);
            var first = ToWorld(outline[0]);
            var b = new Bounds(new Vector3(first, transform.position.Z), Vector3.Zero);
            foreach (var p in outline) b.Encapsulate(new Vector3(ToWorld(p), transform.position.Z));
            return b;
        }
    }
}
