using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>Carries the unicorn up at a steady speed for a while.</summary>
public class Butterfly : BonusBase
{
    public float jumpForce = 10f;
    public Vector2 direction = new(0f, 1f);

    public override void ActiveBonus() => player?.ActiveButterfly(duration, jumpForce * direction);
}
