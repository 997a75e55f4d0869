namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>Draws the star and coin platforms near the unicorn to it for a while.</summary>
public class Magnet : BonusBase
{
    public override void ActiveBonus() => player?.ActiveMagnet(duration);
}
