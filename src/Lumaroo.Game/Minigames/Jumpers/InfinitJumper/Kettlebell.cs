namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>Weighs the unicorn down: its jumps are lower for a while.</summary>
public class Kettlebell : BonusBase
{
    public float slowPercent = 0.1f;

    public override void ActiveBonus() => player?.ActiveKettlebell(duration, slowPercent);
}
