using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Lumaroo.Engine;

/// <summary>
/// A flat shape on the x-y plane of its object. Point queries and 2D rays find it where its
/// (possibly animated) transform puts it now. In the physics world it is a shape of the nearest
/// <see cref="Rigidbody2D"/> on its object or above it, or, with none, a fixed shape of its own.
/// Switching it off takes it out of the queries and the world.
/// </summary>
public abstract class Collider2D : Behaviour
{
    internal static readonly List<Collider2D> live = new();

    public Vector2 offset;
    public bool isTrigger;

    /// <summary>
    /// A one-way platform: it holds what comes onto it from above (within <see cref="oneWayArc"/>
    /// around its object's up) and lets through what comes from below or the sides.
    /// </summary>
    public bool oneWay;

    /// <summary>The spread of directions, in degrees around the object's up, from which contacts hold.</summary>
    public float oneWayArc = 180f;

    public float friction = 0.4f;
    public float bounciness;

    // Physics bookkeeping, kept by PhysicsWorld2D.
    internal Rigidbody2D? attached;
    internal Body? ownBody;
    internal Body? fixtureBody;
    internal readonly List<Fixture> fixtures = new();
    internal Matrix4x4 builtShapeMatrix;
    internal Vector4 builtSignature;
    internal int builtPathVersion = -1;
    internal Vector2 builtOffset;
    internal int writtenVersion = -1;
    internal bool builtTrigger;
    internal long order;

    protected internal override void OnEnable()
    {
        if (!live.Contains(this)) live.Add(this);
        PhysicsWorld2D.Current.AddCollider(this);
    }

    protected internal override void OnDisable()
    {
        live.Remove(this);
        PhysicsWorld2D.Current.RemoveCollider(this);
    }

    protected internal override void OnCopied()
    {
        attached = null;
        ownBody = fixtureBody = null;
        fixtures.Clear();
        builtPathVersion = -1;
        writtenVersion = -1;
    }

    /// <summary>The body this collider belongs to, if any.</summary>
    public Rigidbody2D? attachedRigidbody => attached ?? FindBody();

    internal Rigidbody2D? FindBody()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody2D>();
            if (rb is not null && rb.isActiveAndEnabled) return rb;
        }
        return null;
    }

    /// <summary>Whether a world point lies inside the shape (its z is ignored).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var local = ToLocal(point);
        return ContainsLocal(local - offset);
    }

    /// <summary>Whether the two colliders touched (or overlapped, for triggers) after the last physics step.</summary>
    public bool IsTouching(Collider2D other) => PhysicsWorld2D.Current.IsTouching(this, other);

    /// <summary>Whether the collider touched anything on the layers of <paramref name="layerMask"/> after the last step.</summary>
    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers) => PhysicsWorld2D.Current.IsTouchingLayers(this, layerMask);

    /// <summary>The shape's outline in local space, as points around it (for drawing and bounds).</summary>
    public abstract IReadOnlyList<Vector2> LocalOutline();

    /// <summary>Whether the outline closes on itself (an edge collider's does not).</summary>
    internal virtual bool ClosedOutline => true;

    /// <summary>What the shape's numbers are; a change rebuilds the shape in the physics world.</summary>
    internal abstract Vector4 ShapeSignature { get; }

    /// <summary>Counts changes to a shape made of point lists.</summary>
    internal virtual int PathVersion => 0;

    /// <summary>Adds the shape to a body; <paramref name="toBody"/> takes the collider's local points (offset included) into the body's frame.</summary>
    internal abstract void CreateFixtures(Body body, in Matrix4x4 toBody, List<Fixture> into);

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

    internal static nkast.Aether.Physics2D.Common.Vector2 Map(Vector2 p, in Matrix4x4 m)
    {
        var v = Vector3.Transform(new Vector3(p, 0f), m);
        return new nkast.Aether.Physics2D.Common.Vector2(v.X, v.Y);
    }
}
