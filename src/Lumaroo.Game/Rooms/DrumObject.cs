namespace Lumaroo.Rooms;

/// <summary>One drum of the kit: what a tap hits and what bounces when it does.</summary>
public sealed class DrumObject
{
    public Collider? drumCollider;
    public Animator? drumAnimator;

    public DrumObject(Collider? drumCollider, Animator? drumAnimator)
    {
        this.drumCollider = drumCollider;
        this.drumAnimator = drumAnimator;
    }
}
