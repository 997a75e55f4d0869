using System.Numerics;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>Keeps its object upright while the ball under it rolls (the timer ball's count stays readable).</summary>
public class FreezeRotationBall : Behaviour
{
    public Quaternion zero = Quaternion.Identity;

    protected override void Update() => transform.rotation = zero;

    protected override void LateUpdate() => transform.rotation = zero;
}
