namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>Makes the unicorn bigger for a while; big, it sweeps enemies away instead of being hit.</summary>
public class Magnifier : BonusBase
{
    public float sizePercent = 0.5f;

    public override void ActiveBonus() => player?.ActiveMagnifier(duration, sizePercent);
}
