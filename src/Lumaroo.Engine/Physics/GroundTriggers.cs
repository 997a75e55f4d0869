/*
 * Keeps the set of overlapping trigger pairs from one fixed step to the next and turns its changes
 * into enter and exit hooks. Step advances the bodies, stamps each overlapping pair with the step
 * number, then drops pairs with an old stamp and announces the new ones. The dictionary finds a
 * pair by its key while the list keeps the order of meeting. Hooks run only after the overlap
 * tests are done, and ended pairs return to a pool for re-use.
 */
namespace Lumaroo.Engine;

/// <summary>
/// The 3D side of the physics, for things that move on the ground: each fixed step the 3D bodies
/// move, then every pair of colliders of which one is a trigger and one moves with a body is tested
/// by their footprints on the ground plane; pairs that stopped overlapping are told first
/// (OnTriggerExit), then the new ones (OnTriggerEnter), each in the order the pairs first met.
/// </summary>
internal sealed class GroundTriggers
{
    static GroundTriggers? current;

    public static GroundTriggers Current => current ??= new GroundTriggers();

    public static void Reset() => current = null;

    readonly Dictionary<long, TriggerPair3D> byKey = new();
    readonly List<TriggerPair3D> pairs = new();
    readonly List<TriggerPair3D> entered = new();
    readonly Stack<TriggerPair3D> free = new();
    readonly List<Collider> moving = new();
    readonly List<Rigidbody?> movingBodies = new();
    readonly List<Collider> all = new();
    long step;

    public void Step(float dt)
    {
        var bodies = Rigidbody.live;
        // Remaining pairs keep the step running even with no bodies left, so their exits still get
        // sent.
        if (bodies.Count == 0 && pairs.Count == 0) return;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Advance(dt);
        step++;

        all.Clear();
        all.AddRange(Collider.live);
        moving.Clear();
        movingBodies.Clear();
        foreach (var c in all)
        {
            if (!c || !c.isActiveAndEnabled) continue;
            var rb = c.attachedRigidbody;
            if (rb is null) continue;
            // The two lists run in parallel: movingBodies[i] is the body of moving[i].
            moving.Add(c);
            movingBodies.Add(rb);
        }
        entered.Clear();
        for (int i = 0; i < moving.Count; i++)
        {
            var a = moving[i];
            var rbA = movingBodies[i];
            var shapeA = a.Ground;
            foreach (var b in all)
            {
                if (ReferenceEquals(a, b) || !b || !b.isActiveAndEnabled || (!a.isTrigger && !b.isTrigger)) continue;
                var rbB = b.attachedRigidbody;
                // When both have bodies the pair comes up twice, once from each side, so only the
                // turn with the lower ID as a is used: 7 with 12 passes, 12 with 7 is skipped. A
                // collider without a body is never an a, so it needs no such check. Colliders of
                // one body do not trigger each other.
                if (rbB is not null && (ReferenceEquals(rbA, rbB) || a.GetInstanceID() > b.GetInstanceID())) continue;
                if (!GroundShape.Overlap(shapeA, b.Ground)) continue;
                long key = Key(a, b);
                if (!byKey.TryGetValue(key, out var pair))
                {
                    pair = free.Count > 0 ? free.Pop() : new TriggerPair3D();
                    pair.a = a;
                    pair.b = b;
                    pair.key = key;
                    byKey.Add(key, pair);
                    pairs.Add(pair);
                    entered.Add(pair);
                }
                // New and old pairs alike are stamped; a pair missing this stamp has ended,
                // whether by moving apart or by a collider being switched off.
                pair.seenStep = step;
            }
        }

        // Exits first, then enters.
        int w = 0;
        // Compacts the list in place: survivors slide down to w, which keeps their order, and the
        // tail is cut off afterwards.
        for (int r = 0; r < pairs.Count; r++)
        {
            var pair = pairs[r];
            if (pair.seenStep == step) { pairs[w++] = pair; continue; }
            byKey.Remove(pair.key);
            Send(pair.a, pair.b, enter: false);
            Send(pair.b, pair.a, enter: false);
            // Clears the references so that the pool does not keep the colliders alive.
            pair.a = pair.b = null!;
            free.Push(pair);
        }
        pairs.RemoveRange(w, pairs.Count - w);
        foreach (var pair in entered)
        {
            if (pair.a is null) continue;
            Send(pair.a, pair.b, enter: true);
            Send(pair.b, pair.a, enter: true);
        }
    }

    static long Key(Collider a, Collider b)
    {
        // The uint cast stops a negative ID from spreading its sign bits over the upper half. The
        // smaller value goes on top, so (7, 12) and (12, 7) give the same key.
        long x = (uint)a.GetInstanceID(), y = (uint)b.GetInstanceID();
        return x < y ? (x << 32) | y : (y << 32) | x;
    }

    static void Send(Collider self, Collider other, bool enter)
    {
        // A destroyed collider gets no hook itself, but the other side is still told and may
        // receive the destroyed one as its argument.
        if (self.IsDestroyed) return;
        var go = self.gameObject;
        if (!go.activeInHierarchy) return;
        SendTo(go, other, enter);
        // A collider on a child object also reports to its body's object; the reference check
        // prevents telling one object twice.
        if (self.attachedRigidbody is { } rb && !ReferenceEquals(rb.gameObject, go)) SendTo(rb.gameObject, other, enter);
    }

    static void SendTo(GameObject go, Collider other, bool enter)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Disabled behaviours are told too. Each hook has its own try, so an exception is
            // logged and the remaining behaviours still get theirs.
            if (comps[i] is not Behaviour b || b.IsDestroyed) continue;
            try
            {
                if (enter) b.OnTriggerEnter(other);
                else b.OnTriggerExit(other);
            }
            catch (Exception ex) { Debug.LogException(ex, b); }
        }
    }
}
