using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>Keeps the runner <see cref="offsetRight"/> units left of the view's middle; the height never moves.</summary>
public class CameraFolow : Behaviour
{
    public Transform? target;
    public float offsetRight = 6f;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var p = transform.position;
        transform.position = new Vector3(target.position.X + offsetRight, p.Y, p.Z);
    }
}
