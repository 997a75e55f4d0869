/*
 * Mirrors the scene's Rigidbody2D and Collider2D components into an Aether world and carries the
 * results back as transforms, hook calls and query answers. Components join and leave through the
 * Add and Remove methods, but shapes are built later, in Sync, which runs at the start of a step
 * and of a disc query. Step then feeds velocities to the solver, writes poses back, gathers
 * touching colliders into pairs and raises the hooks from those pairs. Pairs outlive a step, and
 * comparing their stamps with the step counter gives enter, stay and exit. The queries share one
 * probe disc, filter fields and result lists, so one query must be finished with before the next
 * begins.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using Settings = nkast.Aether.Physics2D.Settings;

namespace Lumaroo.Engine;

/// <summary>
/// The 2D physics world of the running host, on Aether.Physics2D: the bodies and shapes of the
/// enabled rigid bodies and colliders, brought in line with their transforms before each step and
/// query, the step itself, and the contact hooks after it. docs/physics.md describes the order.
/// </summary>
internal sealed class PhysicsWorld2D
{
    /// <summary>
    /// Null until first use and again after Reset. Code that still holds an earlier instance keeps
    /// working on that separate world, with its own bodies and pairs.
    /// </summary>
    static PhysicsWorld2D? current;

    public static PhysicsWorld2D Current => current ??= new PhysicsWorld2D();

    /// <summary>A new host starts with an empty world.</summary>
    public static void Reset() => current = null;

    static PhysicsWorld2D()
    {
        // Continuous collision allocates for every time of impact; the game's walls are thick instead.
        Settings.ContinuousPhysics = false;
    }

    readonly AetherWorld world;
    /// <summary>
    /// Rigid bodies that have an Aether body, in the order they were added. Step walks this list
    /// several times, so the order also fixes the order in which transforms are written.
    /// </summary>
    readonly List<Rigidbody2D> bodies = new();
    readonly List<Collider2D> colliders = new();
    /// <summary>
    /// Holds the same pairs as the list below: the dictionary finds a pair by its two colliders,
    /// the list keeps the order of first touch for the hooks. PairFor adds to both and
    /// RaiseContactHooks removes from both; they must stay in step.
    /// </summary>
    readonly Dictionary<long, ContactPair2D> pairsByKey = new();
    readonly List<ContactPair2D> pairs = new();
    /// <summary>
    /// Ended pairs wait here for PairFor to use again, so steady play does not allocate a pair for
    /// each new touch.
    /// </summary>
    readonly Stack<ContactPair2D> freePairs = new();
    readonly PreSolveDelegate preSolve;
    readonly CollisionFilterDelegate filter;
    /// <summary>
    /// Goes up by one right after the solver runs. Pairs store it in seenStep and reportedStep, so
    /// equality with this field means "in the latest step".
    /// </summary>
    long step;
    /// <summary>
    /// Grows with each collider added and is not wound back, so a collider that is removed and
    /// added again goes to the end of the order.
    /// </summary>
    long nextOrder;
    /// <summary>
    /// Set when a body comes or goes, since colliders may then belong to a different body. The
    /// search waits for the next Sync, so many changes in one frame cost one pass.
    /// </summary>
    bool attachDirty;

    /// <summary>
    /// The solver gets zero gravity because Step adds gravity itself, scaled by each body. The
    /// callbacks are kept in fields so that a query hands over an existing delegate instead of
    /// allocating a new one.
    /// </summary>
    PhysicsWorld2D()
    {
        world = new AetherWorld(new AVector2(0f, 0f));
        preSolve = PreSolve;
        filter = ShouldCollide;
        overlapReport = OverlapReport;
        castReport = CastReport;
        kinematicReport = KinematicReport;
        world.ContactManager.PreSolve = preSolve;
        world.ContactManager.ContactFilter = filter;
    }

    public AetherWorld Aether => world;
    public int BodyCount => bodies.Count;
    public long StepCount => step;

    // ---- membership ----

    public void AddBody(Rigidbody2D rb)
    {
        // A body that already exists is left as it is, so a repeated call neither makes a second
        // one nor lists the component twice.
        if (rb.body is not null) return;
        var t = rb.transform;
        var p = t.position;
        var body = world.CreateBody(new AVector2(p.X, p.Y), AngleOf(t), BodyType.Dynamic);
        rb.Configure(body);
        // Notes that the body already stands at this pose. Without it the next Sync could take the
        // transform for a moved one and teleport the body.
        rb.writtenVersion = t.version;
        bodies.Add(rb);
        attachDirty = true;
    }

    public void RemoveBody(Rigidbody2D rb)
    {
        // Removing the Aether body takes its fixtures with it, so the colliders' lists are cleared
        // here rather than emptied fixture by fixture. The null fixtureBody then differs from
        // whatever target SyncCollider picks, which forces a rebuild.
        if (rb.body is not { } body) return;
        // Its shapes move to bodies of their own (or to a body further up) at the next sync.
        foreach (var c in colliders)
            if (ReferenceEquals(c.fixtureBody, body)) { c.fixtures.Clear(); c.fixtureBody = null; }
        rb.Detach();
        world.Remove(body);
        bodies.Remove(rb);
        attachDirty = true;
    }

    public void AddCollider(Collider2D c)
    {
        // The list is searched so that a second call cannot give the collider a new order number
        // or a second entry.
        if (colliders.Contains(c)) return;
        c.order = nextOrder++;
        colliders.Add(c);
        // The owner is looked up at once, but no shape is made here; SyncCollider does that at the
        // next step or query.
        c.attached = c.FindBody();
        c.builtPathVersion = -1;
    }

    public void RemoveCollider(Collider2D c)
    {
        // A collider that was not registered has nothing to undo. For the others the fixtures go
        // first, because DropFixtures still works on the body that the line after it may remove.
        if (!colliders.Remove(c)) return;
        DropFixtures(c);
        if (c.ownBody is not null) { world.Remove(c.ownBody); c.ownBody = null; }
        c.attached = null;
        // Pairs with it end at the next step, which tells the other side its exit.
    }

    /// <summary>
    /// Takes a collider's fixtures off the body they were built on and leaves the collider marked
    /// as unbuilt. Does nothing much for a collider without shapes, so callers need not check
    /// first.
    /// </summary>
    void DropFixtures(Collider2D c)
    {
        if (c.fixtureBody is { } b)
        {
            // A fixture that no longer sits on this body is passed over, as removing it from the
            // wrong body would fail.
            foreach (var f in c.fixtures)
                if (f.Body == b) b.Remove(f);
            // Losing shapes changes the mass of a rigid body. A collider's own static body carries
            // the collider as its Tag, so it skips this.
            if (b.Tag is Rigidbody2D rb) rb.ApplyMass();
        }
        c.fixtures.Clear();
        c.fixtureBody = null;
    }

    // ---- transforms in, the step, transforms out ----

    /// <summary>Brings the world in line with the scene: moved transforms teleport their bodies, changed shapes are rebuilt.</summary>
    public void Sync()
    {
        // Must come before the collider loop below, which chooses the target body from c.attached.
        if (attachDirty)
        {
            attachDirty = false;
            foreach (var c in colliders) c.attached = c.FindBody();
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var t = rb.transform;
            // WriteTransform stores the version after its own writes, so a difference here means
            // that something other than the solver moved the transform. The body is then
            // teleported and woken; its velocity is not touched.
            if (t.version == rb.writtenVersion || rb.body is not { } body) continue;
            var p = t.position;
            body.SetTransform(new AVector2(p.X, p.Y), AngleOf(t));
            body.Awake = true;
            rb.writtenVersion = t.version;
        }

        for (int i = 0; i < colliders.Count; i++) SyncCollider(colliders[i]);
    }

    /// <summary>
    /// Picks the body that should carry the collider's shapes and the matrix from collider space to
    /// that body's space, then rebuilds only if one of the inputs differs from what was last built.
    /// Moving a whole body therefore leaves its shapes alone.
    /// </summary>
    void SyncCollider(Collider2D c)
    {
        var rb = c.attached;
        Body target;
        Matrix4x4 toBody;
        var t = c.transform;
        if (rb?.body is { } rbBody)
        {
            target = rbBody;
            // The collider has come under a rigid body since it was last built, so the static body
            // it had for itself is given up, fixtures first.
            if (c.ownBody is not null) { DropFixtures(c); world.Remove(c.ownBody); c.ownBody = null; }
            // On the same object the body's pose already holds position and rotation, which leaves
            // just the scale to bake into the shape.
            if (ReferenceEquals(rb.gameObject, c.gameObject)) toBody = ScaleOnly(t);
            else
            {
                // Collider to world, then world to body, without the body's scale, since Aether
                // bodies have none. With an unrotated body at (5, 0) and an unscaled collider at
                // (7, 1), the shape is built at (2, 1). When both move together the result stays
                // the same and nothing is rebuilt.
                var bt = rb.transform;
                var bp = bt.position;
                var bodyPose = Matrix4x4.CreateRotationZ(AngleOf(bt)) * Matrix4x4.CreateTranslation(bp.X, bp.Y, 0f);
                Matrix4x4.Invert(bodyPose, out var inv);
                toBody = t.localToWorldMatrix * inv;
            }
        }
        else
        {
            // With no rigid body above it, the collider gets a static body of its own at its own
            // pose. The Tag is the collider, which is how DropFixtures tells it from a rigid body.
            if (c.ownBody is null)
            {
                var p = t.position;
                c.ownBody = world.CreateBody(new AVector2(p.X, p.Y), AngleOf(t), BodyType.Static);
                c.ownBody.Tag = c;
                c.writtenVersion = t.version;
            }
            else if (c.writtenVersion != t.version)
            {
                // A move or turn shifts the static body and needs no rebuild, as toBody holds the
                // scale alone here.
                var p = t.position;
                c.ownBody.SetTransform(new AVector2(p.X, p.Y), AngleOf(t));
                c.writtenVersion = t.version;
            }
            target = c.ownBody;
            toBody = ScaleOnly(t);
        }

        // A new target body, path, shape signature, offset or matrix calls for new fixtures. What
        // was built is recorded further down even if CreateFixtures throws, so a failing shape is
        // logged once and not tried again until one of these inputs changes.
        bool rebuild = !ReferenceEquals(c.fixtureBody, target) || c.builtPathVersion != c.PathVersion
            || c.builtSignature != c.ShapeSignature || c.builtOffset != c.offset || !Near(c.builtShapeMatrix, toBody);
        if (rebuild)
        {
            DropFixtures(c);
            c.fixtureBody = target;
            try { c.CreateFixtures(target, toBody, c.fixtures); }
            catch (Exception ex) { Debug.LogException(ex, c); }
            c.builtPathVersion = c.PathVersion;
            c.builtSignature = c.ShapeSignature;
            c.builtOffset = c.offset;
            c.builtShapeMatrix = toBody;
            // Stored as the opposite of the wanted value on purpose: the check after this block
            // then sees a difference and sets IsSensor on the new fixtures.
            c.builtTrigger = !c.isTrigger;
            foreach (var f in c.fixtures) { f.Tag = c; f.Friction = c.friction; f.Restitution = c.bounciness; }
            rb?.ApplyMass();
            target.Awake = true;
        }
        // Switching between solid and trigger flips a flag on the existing fixtures, with no
        // rebuild.
        if (c.builtTrigger != c.isTrigger)
        {
            c.builtTrigger = c.isTrigger;
            foreach (var f in c.fixtures) f.IsSensor = c.isTrigger;
        }
    }

    static Matrix4x4 ScaleOnly(Transform t)
    {
        var s = t.lossyScale;
        return Matrix4x4.CreateScale(s.X, s.Y, 1f);
    }

    /// <summary>
    /// Compares the six entries that matter in the plane: the 2x2 rotation and scale part and the X
    /// and Y shift. The tolerance is needed because the matrix of a child collider goes through an
    /// inverse, whose rounding would otherwise cause a rebuild step after step.
    /// </summary>
    static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float e = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e
            && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M41 - b.M41) < e && MathF.Abs(a.M42 - b.M42) < e;
    }

    /// <summary>The angle about the view axis, in radians, of a transform's x axis.</summary>
    public static float AngleOf(Transform t)
    {
        // Taken from the x axis as seen in the plane, so the result lies between -pi and pi. An
        // axis of (0, 1) gives pi/2, about 1.571.
        var right = t.right;
        return MathF.Atan2(right.Y, right.X);
    }

    /// <summary>One fixed step: gravity by each body's scale, the solver, transforms out, then the contact hooks.</summary>
    public void Step(float dt)
    {
        // Without bodies nothing can move, but pairs left over from a removed body still have to
        // go through a step to get their exit.
        if (bodies.Count == 0 && pairs.Count == 0) return;
        Sync();
        var g = Physics2D.gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.body is not { } body) continue;
            // Read before gravity and move targets change it. The hooks report impact speed from
            // this value, and a body with a move target gets it back after the step.
            rb.preStepVelocity = Rigidbody2D.FromAether(body.LinearVelocity);
            if (!body.Enabled) continue;
            // With gravity -10, a scale of 2 and a dt of 0.02, Y velocity changes by -0.4.
            // Sleeping bodies are left out, since setting a velocity would wake them and they
            // could not stay at rest.
            if (rb.bodyType == RigidbodyType2D.Dynamic && body.Awake && rb.gravityScale != 0f)
            {
                var v = body.LinearVelocity;
                body.LinearVelocity = new AVector2(v.X + g.X * rb.gravityScale * dt, v.Y + g.Y * rb.gravityScale * dt);
            }
            // Turns the target into the velocity that covers the gap in exactly one step,
            // replacing gravity's share: from 1 to 1.5 with a dt of 0.02 is 25 units a second. The
            // dt check keeps the division away from zero.
            if (rb.moveTarget is { } target && rb.bodyType != RigidbodyType2D.Static && dt > 0f)
            {
                var pos = body.Position;
                body.LinearVelocity = new AVector2((target.X - pos.X) / dt, (target.Y - pos.Y) / dt);
                body.Awake = true;
            }
            // The same idea for rotation. The target and DeltaAngle are in degrees while Aether
            // works in radians, hence a conversion each way.
            if (rb.moveRotationTarget is { } degrees && rb.bodyType != RigidbodyType2D.Static && dt > 0f)
            {
                body.AngularVelocity = Mathf.DeltaAngle(body.Rotation * Mathf.Rad2Deg, degrees) * Mathf.Deg2Rad / dt;
                body.Awake = true;
            }
        }

        world.Step(dt);
        // Must follow the solver and precede CollectContacts, so that this step's stamps differ
        // from those of the step before.
        step++;

        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.body is not { } body || !body.Enabled) continue;
            // The target lasts for one step. The velocity made up to reach it is replaced by the
            // one from before the step, and the body is set exactly on the target wherever the
            // solver left it.
            if (rb.moveTarget is { } target)
            {
                rb.moveTarget = null;
                body.LinearVelocity = Rigidbody2D.ToAether(rb.preStepVelocity);
                body.SetTransform(Rigidbody2D.ToAether(target), body.Rotation);
            }
            // Runs after the position target and reads body.Position again, so a body with both
            // targets keeps the position just set.
            if (rb.moveRotationTarget is { } degrees)
            {
                rb.moveRotationTarget = null;
                body.AngularVelocity = 0f;
                body.SetTransform(body.Position, degrees * Mathf.Deg2Rad);
            }
            // Static bodies are not written back. A sleeping body is skipped too, unless its
            // transform's version has changed since the two were last matched.
            if (rb.bodyType == RigidbodyType2D.Static || (!body.Awake && rb.writtenVersion == rb.transform.version)) continue;
            WriteTransform(rb, body);
        }

        // Hooks come last, when the loop above has finished with the transforms and the pending
        // events of the pairs are settled, so game code sees the end state of the step.
        CollectContacts();
        RaiseContactHooks();
    }

    /// <summary>
    /// Physics knows no depth, so the old Z is kept, and with freezeRotation the transform's own
    /// rotation stays. The version has to be stored after both writes; otherwise the next Sync
    /// would take this write for an outside move, teleport the body and wake it.
    /// </summary>
    static void WriteTransform(Rigidbody2D rb, Body body)
    {
        var t = rb.transform;
        var p = body.Position;
        var old = t.position;
        t.position = new Vector3(p.X, p.Y, old.Z);
        if (!rb.freezeRotation) t.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, body.Rotation);
        rb.writtenVersion = t.version;
    }

    // ---- contacts ----

    static long KeyOf(Collider2D a, Collider2D b)
    {
        // The smaller id goes into the upper half, so the order of the arguments does not matter:
        // ids 3 and 7 give 12884901895 either way. The cast to uint stops a negative id from
        // spreading its sign bits over the other half.
        long x = (uint)a.GetInstanceID(), y = (uint)b.GetInstanceID();
        return x < y ? (x << 32) | y : (y << 32) | x;
    }

    /// <summary>
    /// Finds the pair of two colliders or starts one at the end of the list. An existing pair is
    /// returned as it is, whatever the trigger argument says, so callers that know the kind set
    /// pair.trigger themselves.
    /// </summary>
    ContactPair2D PairFor(Collider2D ca, Collider2D cb, bool trigger)
    {
        long key = KeyOf(ca, cb);
        if (pairsByKey.TryGetValue(key, out var pair)) return pair;
        pair = freePairs.Count > 0 ? freePairs.Pop() : new ContactPair2D();
        // The collider switched on first speaks first, so the order does not hang on the solver's lists.
        if (ca.order > cb.order) (ca, cb) = (cb, ca);
        pair.Reset(ca, cb, key, trigger);
        pairsByKey.Add(key, pair);
        pairs.Add(pair);
        return pair;
    }

    /// <summary>
    /// Aether asks this before it makes a contact; false means that the two fixtures pass through
    /// each other unreported. Fixtures that carry no collider as Tag are let through to the solver.
    /// </summary>
    bool ShouldCollide(Fixture fa, Fixture fb)
    {
        if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) return true;
        return !Physics2D.GetIgnoreLayerCollision(ca.gameObject.layer, cb.gameObject.layer);
    }

    /// <summary>
    /// Called by the solver while it steps, for solid contacts, and used here for one-way
    /// platforms. The choice is made once per pair and kept while the shapes stay in contact, so
    /// something that entered from below is not caught halfway through when its normal changes.
    /// </summary>
    void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is not Collider2D ca || contact.FixtureB.Tag is not Collider2D cb) return;
        if (!ca.oneWay && !cb.oneWay) return;
        var pair = PairFor(ca, cb, false);
        if (pair.oneWay == 0)
        {
            var platform = ca.oneWay ? ca : cb;
            contact.GetWorldManifold(out var normal, out _);
            // The manifold's normal points from A to B; turn it to point from the platform to the other.
            var n = ReferenceEquals(platform, ca) ? normal : -normal;
            var up = platform.transform.up;
            // Half the arc, as a cosine. An arc of 180 gives about 0, so a body above the platform
            // (along = 1) finds it solid (1) and one below (along = -1) passes (2). The small
            // tolerance on the comparison counts a normal right at the arc's edge as solid.
            float cos = MathF.Cos(Math.Clamp(platform.oneWayArc, 0f, 360f) * 0.5f * Mathf.Deg2Rad);
            float along = n.X * up.X + n.Y * up.Y;
            pair.oneWay = along >= cos - 1e-4f ? (byte)1 : (byte)2;
        }
        // The solver switches contacts on again at each update, so a passing pair has to be
        // switched off in each step.
        if (pair.oneWay == 2) contact.Enabled = false;
    }

    /// <summary>
    /// Stamps the pairs that touch in this step from three sources (solver contacts, kinematic
    /// triggers, areas) and then works out one event per pair.
    /// </summary>
    void CollectContacts()
    {
        var head = world.ContactList;
        // The contact list is a ring whose head is a marker and not a contact, so the walk starts
        // after it and ends on coming back to it.
        for (var c = head.Next; c is not null && !ReferenceEquals(c, head); c = c.Next)
        {
            if (!c.IsTouching) continue;
            if (c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb) continue;
            bool trigger = c.FixtureA.IsSensor || c.FixtureB.IsSensor;
            var pair = PairFor(ca, cb, trigger);
            pair.trigger = trigger;
            // Two colliders with several fixtures can have several contacts. The first one in a
            // step clears the old points, and later ones add to them.
            if (pair.seenStep != step)
            {
                pair.seenStep = step;
                pair.forA.ClearPoints();
                pair.forB.ClearPoints();
            }
            // A pair passing through a one-way platform gets this far: it counts as seen, which
            // keeps it and its decision alive, but not as reported, so it raises no collision
            // hooks.
            if (!trigger && !c.Enabled) continue;
            pair.reportedStep = step;
            if (!trigger) AddPoints(pair, c);
        }

        KinematicTriggers();
        AreaTriggers();

        // Compares this step with the last. A pair that is reported in steps 5 and 6 but not in 7
        // gets Enter, Stay, Exit; one that is seen but not reported in both gets None.
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            bool now = pair.reportedStep == step;
            pair.pending = now ? (pair.reporting ? ContactEvent.Stay : ContactEvent.Enter)
                : pair.reporting ? ContactEvent.Exit : ContactEvent.None;
            pair.reporting = now;
        }
    }

    /// <summary>
    /// The solver only lets shapes meet when one body is dynamic. Triggers on kinematic bodies still
    /// report what they pass through (fixed shapes, kinematic and static bodies), as on the phone.
    /// </summary>
    void KinematicTriggers()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.bodyType != RigidbodyType2D.Kinematic || rb.body is not { Enabled: true } body) continue;
            var list = body.FixtureList;
            for (int k = 0; k < list.Count; k++)
            {
                var f = list[k];
                if (f.Tag is not Collider2D) continue;
                // The query callback takes nothing but the fixture it found, so the fixture and
                // child being swept are passed to it through fields.
                sweepFixture = f;
                // From where the body is now: the solver does not move the broad-phase box of a lone kinematic body.
                body.GetTransform(out var xf);
                for (int child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out var box, ref xf, child);
                    sweepChild = child;
                    // When two kinematic bodies overlap, each finds the other, but both lead to
                    // the same pair through its key, so the hooks are raised once.
                    world.QueryAABB(kinematicReport, ref box);
                }
            }
        }
        sweepFixture = null;
    }

    readonly List<AreaTrigger2D> areas = new();
    readonly List<Collider2D> movers = new();

    /// <summary>
    /// Outlines too large and too concave for the solver: every collider that moves with a body
    /// (dynamic or kinematic) is in an area while its centre lies inside the area's outline.
    /// </summary>
    void AreaTriggers()
    {
        areas.Clear();
        movers.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // An outline needs three points to enclose anything. Areas do not go into the movers,
            // so two areas are not paired with each other, while a collider counts as a mover
            // whenever its rigid body is enabled, whatever the body type.
            if (c is AreaTrigger2D area) { if (area.PointCount >= 3) areas.Add(area); }
            else if (c.attached is { } rb && rb.body is { Enabled: true }) movers.Add(c);
        }
        if (areas.Count == 0) return;
        foreach (var area in areas)
        {
            int areaLayer = area.gameObject.layer;
            var rbArea = area.attached;
            foreach (var c in movers)
            {
                // An area ignores colliders of its own rigid body and honours the same layer table
                // as the solver.
                if (ReferenceEquals(c.attached, rbArea) || Physics2D.GetIgnoreLayerCollision(areaLayer, c.gameObject.layer)) continue;
                var t = c.transform.position;
                var centre = c.offset == Vector2.Zero ? new Vector2(t.X, t.Y) : c.ToWorld(Vector2.Zero);
                if (!area.ContainsWorld(centre)) continue;
                var pair = PairFor(area, c, true);
                pair.trigger = true;
                pair.seenStep = pair.reportedStep = step;
            }
        }
    }

    Fixture? sweepFixture;
    int sweepChild;
    readonly QueryReportFixtureDelegate kinematicReport;

    /// <summary>
    /// Returning true asks the query to carry on, so each rejected or accepted fixture ends that
    /// way.
    /// </summary>
    bool KinematicReport(Fixture other)
    {
        var f = sweepFixture!;
        // A dynamic partner is left to the solver, which makes a contact for it that
        // CollectContacts has already read.
        if (ReferenceEquals(other.Body, f.Body) || other.Body.BodyType == BodyType.Dynamic || !other.Body.Enabled) return true;
        // One of the two has to be a trigger; two solid shapes that overlap here raise nothing.
        if (!f.IsSensor && !other.IsSensor) return true;
        if (f.Tag is not Collider2D ca || other.Tag is not Collider2D cb) return true;
        if (Physics2D.GetIgnoreLayerCollision(ca.gameObject.layer, cb.gameObject.layer)) return true;
        f.Body.GetTransform(out var xa);
        other.Body.GetTransform(out var xb);
        // The box query gives near misses as well, so the real shapes are tested. One touching
        // child is enough to mark the pair.
        for (int child = 0; child < other.Shape.ChildCount; child++)
        {
            if (!ShapesOverlap(f.Shape, sweepChild, ref xa, other.Shape, child, ref xb)) continue;
            var pair = PairFor(ca, cb, true);
            pair.trigger = true;
            pair.seenStep = pair.reportedStep = step;
            break;
        }
        return true;
    }

    /// <summary>Whether two shapes touch, by the solver's own manifolds (which allocate nothing).</summary>
    static bool ShapesOverlap(Shape a, int childA, ref nkast.Aether.Physics2D.Common.Transform xa, Shape b, int childB, ref nkast.Aether.Physics2D.Common.Transform xb)
    {
        var m = new Manifold();
        // The library's mixed routines take their shapes in a fixed order (polygon or edge first,
        // circle last, edge before polygon), so the mirrored cases swap the shapes together with
        // their transforms. Combinations without a case, such as chains or two edges, go to the
        // general test, where the child indices matter.
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb): Collision.CollideCircles(ref m, ca, ref xa, cb, ref xb); break;
            case (PolygonShape pa, CircleShape cb): Collision.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb); break;
            case (CircleShape ca, PolygonShape pb): Collision.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa); break;
            case (PolygonShape pa, PolygonShape pb): Collision.CollidePolygons(ref m, pa, ref xa, pb, ref xb); break;
            case (EdgeShape ea, CircleShape cb): Collision.CollideEdgeAndCircle(ref m, ea, ref xa, cb, ref xb); break;
            case (CircleShape ca, EdgeShape eb): Collision.CollideEdgeAndCircle(ref m, eb, ref xb, ca, ref xa); break;
            case (EdgeShape ea, PolygonShape pb): Collision.CollideEdgeAndPolygon(ref m, ea, ref xa, pb, ref xb); break;
            case (PolygonShape pa, EdgeShape eb): Collision.CollideEdgeAndPolygon(ref m, eb, ref xb, pa, ref xa); break;
            default: return Collision.TestOverlap(a, childA, b, childB, ref xa, ref xb);
        }
        return m.PointCount > 0;
    }

    /// <summary>
    /// Writes each contact point twice, once from the view of each collider, with normal and
    /// relative velocity reversed for the second.
    /// </summary>
    void AddPoints(ContactPair2D pair, Contact c)
    {
        c.GetWorldManifold(out var normal, out var points);
        int count = c.Manifold.PointCount;
        // The pair is ordered by when its colliders were switched on, the contact by the solver,
        // so the two can be opposite. For a box resting on a floor, the box ends up with a normal
        // of about (0, 1) and the floor with (0, -1) in either case.
        bool aIsFirst = ReferenceEquals(c.FixtureA.Tag, pair.a);
        var va = VelocityOf(pair.a);
        var vb = VelocityOf(pair.b);
        // For pair.a the normal points from b to a.
        var nA = aIsFirst ? -normal : normal;
        for (int k = 0; k < count; k++)
        {
            var p = new Vector2(points[k].X, points[k].Y);
            float separation = 0f;
            pair.forA.AddPoint(new ContactPoint2D
            {
                point = p, normal = new Vector2(nA.X, nA.Y), separation = separation,
                collider = pair.b, otherCollider = pair.a, relativeVelocity = vb - va,
            });
            pair.forB.AddPoint(new ContactPoint2D
            {
                point = p, normal = new Vector2(-nA.X, -nA.Y), separation = separation,
                collider = pair.a, otherCollider = pair.b, relativeVelocity = va - vb,
            });
        }
        pair.forA.relativeVelocity = vb - va;
        pair.forB.relativeVelocity = va - vb;
    }

    /// <summary>
    /// Uses the velocity from before the step, because the solver has already bounced or stopped
    /// the bodies by the time the hooks run. A collider without a body, or on a static one, counts
    /// as standing still.
    /// </summary>
    static Vector2 VelocityOf(Collider2D c) =>
        c.attached is { body: not null } rb && rb.bodyType != RigidbodyType2D.Static ? rb.preStepVelocity : Vector2.Zero;

    /// <summary>Exits first, then enters, then stays, each in the order the pairs first touched.</summary>
    void RaiseContactHooks()
    {
        // Hooks may remove colliders or bodies while this runs: those removals leave the pair list
        // alone, so the indices stay valid.
        for (int pass = 0; pass < 3; pass++)
        {
            var kind = pass switch { 0 => ContactEvent.Exit, 1 => ContactEvent.Enter, _ => ContactEvent.Stay };
            for (int i = 0; i < pairs.Count; i++)
            {
                var pair = pairs[i];
                if (pair.pending != kind) continue;
                if (pair.trigger)
                {
                    SendTrigger(pair.a, pair.b, kind);
                    SendTrigger(pair.b, pair.a, kind);
                }
                else
                {
                    // Worked out again because an exit has had no AddPoints call in this step to
                    // refresh it.
                    pair.forA.relativeVelocity = VelocityOf(pair.b) - VelocityOf(pair.a);
                    pair.forB.relativeVelocity = -pair.forA.relativeVelocity;
                    SendCollision(pair.a, pair.forA, kind);
                    SendCollision(pair.b, pair.forB, kind);
                }
            }
        }

        // Pairs whose shapes no longer touch are done with.
        int w = 0;
        // Closes the gaps in place and keeps the order: of A, B, C with B ended, C moves to slot 1
        // and the last slot is cut off. The test is on seenStep, so a pair passing a one-way
        // platform survives. Collider references are cleared so that the pool does not keep them
        // alive.
        for (int r = 0; r < pairs.Count; r++)
        {
            var pair = pairs[r];
            if (pair.seenStep == step) { pairs[w++] = pair; continue; }
            pairsByKey.Remove(pair.key);
            pair.a = pair.b = null!;
            freePairs.Push(pair);
        }
        pairs.RemoveRange(w, pairs.Count - w);
    }

    /// <summary>
    /// A destroyed or inactive side hears nothing, but the other side still gets its call. When the
    /// rigid body sits on another object, that object's behaviours are told as well.
    /// </summary>
    static void SendTrigger(Collider2D self, Collider2D other, ContactEvent kind)
    {
        if (self.destroyed) return;
        var go = self.gameObject;
        if (!go.activeInHierarchy) return;
        SendTriggerTo(go, other, kind);
        if (self.attached is { } rb && rb && !ReferenceEquals(rb.gameObject, go)) SendTriggerTo(rb.gameObject, other, kind);
    }

    static void SendTriggerTo(GameObject go, Collider2D other, ContactEvent kind)
    {
        var comps = go.components;
        // An index loop that reads Count each time, because a hook may add or remove components
        // while it runs. Exceptions are caught per behaviour, so one that throws does not silence
        // those after it.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.destroyed) continue;
            try
            {
                switch (kind)
                {
                    case ContactEvent.Enter: b.OnTriggerEnter2D(other); break;
                    case ContactEvent.Stay: b.OnTriggerStay2D(other); break;
                    default: b.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex) { Debug.LogException(ex, b); }
        }
    }

    /// <summary>
    /// Follows the same rules as SendTrigger, with the Collision2D made for this side of the pair.
    /// </summary>
    static void SendCollision(Collider2D self, Collision2D collision, ContactEvent kind)
    {
        if (self.destroyed) return;
        var go = self.gameObject;
        if (!go.activeInHierarchy) return;
        SendCollisionTo(go, collision, kind);
        if (self.attached is { } rb && rb && !ReferenceEquals(rb.gameObject, go)) SendCollisionTo(rb.gameObject, collision, kind);
    }

    /// <summary>
    /// The collision object belongs to the pair and is cleared and filled again in later steps, so
    /// a hook that wants to keep its contents has to copy them.
    /// </summary>
    static void SendCollisionTo(GameObject go, Collision2D collision, ContactEvent kind)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.destroyed) continue;
            try
            {
                switch (kind)
                {
                    case ContactEvent.Enter: b.OnCollisionEnter2D(collision); break;
                    case ContactEvent.Stay: b.OnCollisionStay2D(collision); break;
                    default: b.OnCollisionExit2D(collision); break;
                }
            }
            catch (Exception ex) { Debug.LogException(ex, b); }
        }
    }

    /// <summary>
    /// Answers from the last step and not from current transforms. A pair that is merely passing
    /// through a one-way platform is found but not reporting, so it gives false.
    /// </summary>
    public bool IsTouching(Collider2D a, Collider2D b) =>
        pairsByKey.TryGetValue(KeyOf(a, b), out var pair) && pair.reporting;

    /// <summary>
    /// True when some collider attached to the body touches the other one; either can be on either
    /// side of the pair, so both ways round are checked.
    /// </summary>
    public bool IsTouching(Rigidbody2D rb, Collider2D other)
    {
        foreach (var pair in pairs)
        {
            if (!pair.reporting) continue;
            if ((ReferenceEquals(pair.a, other) && ReferenceEquals(pair.b.attached, rb)) ||
                (ReferenceEquals(pair.b, other) && ReferenceEquals(pair.a.attached, rb))) return true;
        }
        return false;
    }

    public bool IsTouchingLayers(Collider2D c, int layerMask)
    {
        foreach (var pair in pairs)
        {
            if (!pair.reporting) continue;
            Collider2D? other = ReferenceEquals(pair.a, c) ? pair.b : ReferenceEquals(pair.b, c) ? pair.a : null;
            // The layer is cut to 0..31 before the shift, so layer 8 tests bit 256 of the mask.
            if (other is not null && !other.destroyed && (layerMask & (1 << (other.gameObject.layer & 31))) != 0) return true;
        }
        return false;
    }

    // ---- queries ----

    readonly QueryReportFixtureDelegate overlapReport;
    /// <summary>
    /// One disc for overlaps and casts alike. Its radius is whatever the last query set, so each
    /// query sets it before testing a shape.
    /// </summary>
    readonly CircleShape probe = new(0.5f, 1f);
    nkast.Aether.Physics2D.Common.Transform probeTransform;
    /// <summary>
    /// OverlapCircle returns this very list, and the next overlap or CircleCast clears it, so a
    /// caller that needs the result for longer has to copy it.
    /// </summary>
    readonly List<Collider2D> found = new();
    int queryMask;
    float queryMinDepth, queryMaxDepth;

    /// <summary>Every collider whose shape meets a disc, nearest the camera first, then in the order they were switched on.</summary>
    public List<Collider2D> OverlapCircle(Vector2 centre, float radius, int layerMask, float minDepth, float maxDepth)
    {
        // Takes in transforms that moved since the last step, so a query right after a move finds
        // things where they now are.
        Sync();
        found.Clear();
        // The lower bound lets a radius of 0 act as a point test, with a disc just large enough
        // for the shape routines.
        probe.Radius = MathF.Max(1e-4f, radius);
        probeTransform = new nkast.Aether.Physics2D.Common.Transform(new AVector2(centre.X, centre.Y), 0f);
        queryMask = layerMask;
        queryMinDepth = minDepth;
        queryMaxDepth = maxDepth;
        var box = new AABB(new AVector2(centre.X - radius, centre.Y - radius), new AVector2(centre.X + radius, centre.Y + radius));
        world.QueryAABB(overlapReport, ref box);
        SortFound(found);
        return found;
    }

    bool OverlapReport(Fixture f)
    {
        // A collider made of several fixtures is listed once. A fixture that misses does not add
        // it, so its other fixtures still get their chance.
        if (f.Tag is not Collider2D c || found.Contains(c)) return true;
        if (!Physics2D.Eligible(c, queryMask, queryMinDepth, queryMaxDepth)) return true;
        f.Body.GetTransform(out var bodyTransform);
        if (ProbeOverlaps(f.Shape, ref bodyTransform)) found.Add(c);
        return true;
    }

    /// <summary>Whether the probe disc meets a shape. Written per kind, as the general overlap test allocates for every pair.</summary>
    bool ProbeOverlaps(Shape shape, ref nkast.Aether.Physics2D.Common.Transform xf)
    {
        var manifold = new Manifold();
        switch (shape)
        {
            case CircleShape circle:
            {
                var centre = nkast.Aether.Physics2D.Common.Transform.Multiply(circle.Position, ref xf);
                // Two discs meet when their centres are no further apart than both radii together.
                // With radii of 0.5 and centres 0.8 apart, 0.64 <= 1 is a hit; squares save the
                // root.
                float dx = centre.X - probeTransform.p.X, dy = centre.Y - probeTransform.p.Y, r = circle.Radius + probe.Radius;
                return dx * dx + dy * dy <= r * r;
            }
            case PolygonShape polygon:
                Collision.CollidePolygonAndCircle(ref manifold, polygon, ref xf, probe, ref probeTransform);
                return manifold.PointCount > 0;
            case EdgeShape edge:
                Collision.CollideEdgeAndCircle(ref manifold, edge, ref xf, probe, ref probeTransform);
                return manifold.PointCount > 0;
            case ChainShape chain:
            {
                // Tests the segments between neighbouring vertices, so the chain is a line and has
                // no inside: a disc that lies wholly within a closed outline does not meet it.
                var verts = chain.Vertices;
                var centre = new Vector2(probeTransform.p.X, probeTransform.p.Y);
                for (int i = 0; i + 1 < verts.Count; i++)
                {
                    var a = nkast.Aether.Physics2D.Common.Transform.Multiply(verts[i], ref xf);
                    var b = nkast.Aether.Physics2D.Common.Transform.Multiply(verts[i + 1], ref xf);
                    if (SegmentDistance(centre, new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) <= probe.Radius) return true;
                }
                return false;
            }
            default:
                return false;
        }
    }

    /// <summary>
    /// Projects p onto the segment and clamps to its ends. For p (5, 1) and a segment from (0, 0)
    /// to (4, 0), t is 20/16, clamped to 1, and the distance to (4, 0) is about 1.41. A segment of
    /// no length is treated as the point a.
    /// </summary>
    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    internal static void SortFound(List<Collider2D> list)
    {
        // Insertion sort: the lists are short and List.Sort with a comparison would allocate.
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && Before(item, list[j])) { list[j + 1] = list[j]; j--; }
            list[j + 1] = item;
        }
    }

    /// <summary>
    /// Smaller Z counts as nearer the camera, and equal Z falls back to the order of switching on,
    /// so results do not depend on the order in which the tree reports fixtures.
    /// </summary>
    static bool Before(Collider2D x, Collider2D y)
    {
        float zx = x.transform.position.Z, zy = y.transform.position.Z;
        if (zx != zy) return zx < zy;
        return x.order < y.order;
    }

    /// <summary>
    /// A disc pushed along a direction: the first collider it meets and where. Steps forward by the
    /// distance to each candidate shape until it touches (conservative advancement).
    /// </summary>
    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, float minDepth, float maxDepth)
    {
        // With no direction or no length there is nothing to sweep, so this becomes an overlap
        // test whose first result is returned at distance 0, with the origin as its point.
        if (direction.LengthSquared() < 1e-12f || distance <= 0f)
        {
            var overlaps = OverlapCircle(origin, radius, layerMask, minDepth, maxDepth);
            if (overlaps.Count == 0) return default;
            return new RaycastHit2D { collider = overlaps[0], point = origin, centroid = origin, distance = 0f };
        }
        Sync();
        var dir = Vector2.Normalize(direction);
        // An endless cast is cut to 10000 units, since the query box and the end point need finite
        // numbers.
        float reach = float.IsInfinity(distance) ? 1e4f : distance;
        var end = origin + dir * reach;
        // The box covers the disc at both ends and so the whole sweep. It may take in shapes well
        // off the path, which Advance then rejects.
        var box = new AABB(new AVector2(MathF.Min(origin.X, end.X) - radius, MathF.Min(origin.Y, end.Y) - radius),
            new AVector2(MathF.Max(origin.X, end.X) + radius, MathF.Max(origin.Y, end.Y) + radius));
        found.Clear();
        queryMask = layerMask;
        queryMinDepth = minDepth;
        queryMaxDepth = maxDepth;
        candidates.Clear();
        candidateSet.Clear();
        world.QueryAABB(castReport, ref box);

        RaycastHit2D best = default;
        float bestT = float.PositiveInfinity;
        probe.Radius = MathF.Max(1e-4f, radius);
        foreach (var f in candidates)
        {
            if (!Advance(f, origin, dir, reach, out float t, out var normal, out var point)) continue;
            var c = (Collider2D)f.Tag;
            // The nearest hit wins. Hits within 1e-6 of each other count as equal and go to the
            // collider that Before puts first, so stacked colliders give a steady answer.
            if (t < bestT - 1e-6f || (MathF.Abs(t - bestT) <= 1e-6f && best.collider is { } bc && Before(c, bc)))
            {
                bestT = t;
                best = new RaycastHit2D
                {
                    collider = c, distance = t, point = point, normal = normal, centroid = origin + dir * t,
                    fraction = float.IsInfinity(distance) ? 0f : t / distance,
                };
            }
        }
        return best;
    }

    /// <summary>
    /// Every collider the moving disc touches, nearest first (ties in query order), written into
    /// <paramref name="results"/>; returns how many (at most its length). Allocates nothing.
    /// </summary>
    public int CircleCastAll(Vector2 origin, float radius, Vector2 direction, RaycastHit2D[] results, float distance, int layerMask, float minDepth, float maxDepth)
    {
        if (results.Length == 0) return 0;
        Sync();
        bool still = direction.LengthSquared() < 1e-12f || distance <= 0f;
        var dir = still ? new Vector2(0f, 1f) : Vector2.Normalize(direction);
        float reach = still ? 0f : float.IsInfinity(distance) ? 1e4f : distance;
        var end = origin + dir * reach;
        var box = new AABB(new AVector2(MathF.Min(origin.X, end.X) - radius, MathF.Min(origin.Y, end.Y) - radius),
            new AVector2(MathF.Max(origin.X, end.X) + radius, MathF.Max(origin.Y, end.Y) + radius));
        queryMask = layerMask;
        queryMinDepth = minDepth;
        queryMaxDepth = maxDepth;
        candidates.Clear();
        candidateSet.Clear();
        world.QueryAABB(castReport, ref box);
        probe.Radius = MathF.Max(1e-4f, radius);
        int count = 0;
        for (int k = 0; k < candidates.Count; k++)
        {
            var f = candidates[k];
            if (!Advance(f, origin, dir, reach, out float t, out var normal, out var point)) continue;
            var c = (Collider2D)f.Tag;
            // A shape cut into pieces is one collider: keep its nearest piece.
            int same = -1;
            for (int i = 0; i < count; i++) if (ReferenceEquals(results[i].collider, c)) { same = i; break; }
            // A nearer piece of a collider already listed takes the old entry out first and is
            // then inserted like a new hit, which keeps the array sorted and each collider in it
            // once.
            if (same >= 0)
            {
                if (t >= results[same].distance) continue;
                for (int i = same; i < count - 1; i++) results[i] = results[i + 1];
                count--;
            }
            var hit = new RaycastHit2D
            {
                collider = c, distance = t, point = point, normal = normal, centroid = origin + dir * t,
                fraction = float.IsInfinity(distance) || reach == 0f ? 0f : t / distance,
            };
            // Finds the slot from the back. The strict comparison puts an equal distance after
            // those already there, and a slot past the end means that the array is full of hits at
            // least as near.
            int at = count;
            while (at > 0 && results[at - 1].distance > t) at--;
            if (at >= results.Length) continue;
            // In a full array the farthest hit falls off the end. With two slots holding 1 and 3,
            // a hit at 2 goes into slot 1 and replaces the 3, and the count stays 2.
            int last = Math.Min(count, results.Length - 1);
            for (int i = last; i > at; i--) results[i] = results[i - 1];
            results[at] = hit;
            if (count < results.Length) count++;
        }
        return count;
    }

    readonly List<Fixture> candidates = new();
    // A fixture can be reported once per proxy; the set keeps each once without a search of the list,
    // which grew with the square of the fixtures on a crowded field.
    readonly HashSet<Fixture> candidateSet = new();
    readonly QueryReportFixtureDelegate castReport;

    /// <summary>
    /// Both casts later cast f.Tag to Collider2D without a check, which relies on the test made
    /// here.
    /// </summary>
    bool CastReport(Fixture f)
    {
        if (f.Tag is Collider2D c && Physics2D.Eligible(c, queryMask, queryMinDepth, queryMaxDepth) && candidateSet.Add(f)) candidates.Add(f);
        return true;
    }

    // The library's proxy copies the disc's centre into a new list; a cast of the same radius re-uses it.
    DistanceProxy probeProxy;
    /// <summary>
    /// Starts at a value the probe's radius does not take, so the first call builds the proxy.
    /// </summary>
    float probeProxyRadius = -1f;

    DistanceProxy ProbeProxy()
    {
        if (probeProxyRadius != probe.Radius)
        {
            probeProxy = new DistanceProxy(probe, 0);
            probeProxyRadius = probe.Radius;
        }
        return probeProxy;
    }

    /// <summary>
    /// The proxies of one shape, one per child. The radius and centre are those the proxies were
    /// made from and are used for circles alone.
    /// </summary>
    sealed class ShapeProxies
    {
        public DistanceProxy[] proxies = Array.Empty<DistanceProxy>();
        public float radius;
        public AVector2 centre;
    }

    /// <summary>
    /// Weak keys let an entry go together with its shape, so fixtures that Sync has replaced do not
    /// pile up here.
    /// </summary>
    readonly System.Runtime.CompilerServices.ConditionalWeakTable<Shape, ShapeProxies> shapeProxies = new();

    /// <summary>A shape's proxy, made once: the library makes a new vertex list each time. A circle moved or resized in place gets a new one.</summary>
    DistanceProxy ShapeProxy(Shape shape, int child)
    {
        var box = shapeProxies.GetOrCreateValue(shape);
        // A new entry has an empty array and so counts as stale. Kinds other than circles are
        // checked by child count alone, so such a shape must be replaced and not edited in place
        // once it has been cast against.
        bool stale = box.proxies.Length != shape.ChildCount;
        if (shape is CircleShape circle && (circle.Radius != box.radius || circle.Position != box.centre))
        {
            stale = true;
            box.radius = circle.Radius;
            box.centre = circle.Position;
        }
        if (stale)
        {
            box.proxies = new DistanceProxy[shape.ChildCount];
            for (int i = 0; i < box.proxies.Length; i++) box.proxies[i] = new DistanceProxy(shape, i);
        }
        return box.proxies[child];
    }

    /// <summary>
    /// Finds how far the disc can travel before it touches the fixture, taking the nearest of its
    /// children. On a miss it returns false and t is infinite, so callers must look at the result
    /// first.
    /// </summary>
    bool Advance(Fixture f, Vector2 origin, Vector2 dir, float reach, out float t, out Vector2 normal, out Vector2 point)
    {
        t = 0f;
        normal = -dir;
        point = origin;
        f.Body.GetTransform(out var bodyTransform);
        bool hit = false;
        float bestT = float.PositiveInfinity;
        for (int child = 0; child < f.Shape.ChildCount; child++)
        {
            float s = 0f;
            var input = new DistanceInput
            {
                ProxyA = ProbeProxy(),
                ProxyB = ShapeProxy(f.Shape, child),
                TransformB = bodyTransform,
                UseRadii = true,
            };
            // A disc of radius 0.5 heading straight for a wall 3 units away measures a gap of 2.5,
            // steps that far, measures 0 and stops with s = 2.5. Glancing paths close in by ever
            // smaller steps; a child not touched within 32 rounds counts as missed.
            for (int iter = 0; iter < 32; iter++)
            {
                var at = origin + dir * s;
                input.TransformA = new nkast.Aether.Physics2D.Common.Transform(new AVector2(at.X, at.Y), 0f);
                Distance.ComputeDistance(out var output, out _, input);
                if (output.Distance <= 1e-4f)
                {
                    if (s < bestT)
                    {
                        bestT = s;
                        hit = true;
                        point = new Vector2(output.PointB.X, output.PointB.Y);
                        var centre = origin + dir * s;
                        // The normal points from the shape to the disc's centre. It is replaced by
                        // the reversed direction when the two coincide or when the disc touched
                        // from the start, where the closest points give no useful direction.
                        var away = centre - point;
                        normal = away.LengthSquared() > 1e-12f ? Vector2.Normalize(away) : -dir;
                        if (s == 0f) normal = -dir;
                    }
                    break;
                }
                // The disc can move this far along any direction without touching.
                s += output.Distance;
                // Gives up on this child once the disc is past the end of the cast or no nearer
                // than a hit on an earlier child.
                if (s > reach || s >= bestT) break;
            }
        }
        t = bestT;
        return hit;
    }
}
