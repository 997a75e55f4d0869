namespace Lumaroo.Engine;

/// <summary>Two 3D colliders whose footprints overlapped at a step, one of them a trigger.</summary>
internal sealed class TriggerPair3D
{
    public Collider a = null!;
    public Collider b = null!;
    public long key;
    public long seenStep;
}
