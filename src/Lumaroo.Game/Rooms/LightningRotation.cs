using System.Numerics;

namespace Lumaroo.Rooms;

/// <summary>
/// A lightning bolt that, each time it is switched on, reaches from where it stands to the shared
/// <see cref="activator"/>: its stretched particles span the distance, and it turns towards the target.
/// Without a target nothing changes.
/// </summary>
public class LightningRotation : Behaviour
{
    public static Transform? activator;
    public ParticleSystemRenderer? lightningPS;

    protected override void OnEnable()
    {
        if (activator == null) return;
        var d = activator.position - transform.position;
        float distance = d.Length();
        if (lightningPS != null) lightningPS.lengthScale = distance;
        if (distance <= 0f) return;
        var n = d / distance;
        float degrees = MathF.Atan2(n.X, n.Y) * (180f / MathF.PI) - 180f;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f));
    }
}
