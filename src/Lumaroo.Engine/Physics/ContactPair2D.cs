namespace Lumaroo.Engine;

/// <summary>Two colliders whose shapes touch in the solver, and what their hooks were last told.</summary>
internal sealed class ContactPair2D
{
    public Collider2D a = null!;
    public Collider2D b = null!;
    public long key;
    public bool trigger;
    /// <summary>The step in which the solver last had the shapes touching.</summary>
    public long seenStep;
    /// <summary>The step in which a touching contact was last acted on (one-way platforms switch some off).</summary>
    public long reportedStep;
    public bool reporting;
    /// <summary>0 undecided, 1 held by a one-way platform, 2 let through.</summary>
    public byte oneWay;
    public ContactEvent pending;
    public readonly Collision2D forA = new();
    public readonly Collision2D forB = new();

    public void Reset(Collider2D first, Collider2D second, long pairKey, bool isTrigger)
    {
        a = first;
        b = second;
        key = pairKey;
        trigger = isTrigger;
        seenStep = reportedStep = -1;
        reporting = false;
        oneWay = 0;
        pending = ContactEvent.None;
        forA.collider = second;
        forA.otherCollider = first;
        forB.collider = first;
        forB.otherCollider = second;
        forA.ClearPoints();
        forB.ClearPoints();
    }
}
