using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>The swipe jumper's camera climbs with the unicorn and never comes down during a run.</summary>
public class CameraFollow : Behaviour
{
    public Transform? target;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var p = transform.position;
        float y = target.position.Y;
        if (y > p.Y) transform.position = new Vector3(p.X, y, p.Z);
    }

    /// <summary>Back to the unicorn, down as well as up: a new run starts where it stands.</summary>
    public void ResetPlayer()
    {
        if (target == null) return;
        var p = transform.position;
        transform.position = new Vector3(p.X, target.position.Y, p.Z);
    }
}
