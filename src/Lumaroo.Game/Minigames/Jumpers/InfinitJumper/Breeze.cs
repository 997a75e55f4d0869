using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>A gust that lifts the unicorn at a steady speed for a while.</summary>
public class Breeze : BonusBase
{
    public float jumpForce = 10f;
    public Vector2 direction = new(0f, 1f);

    public override void ActiveBonus() => player?.ActiveBreeze(duration, jumpForce * direction);
}
