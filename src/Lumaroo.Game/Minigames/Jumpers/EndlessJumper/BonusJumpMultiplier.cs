/*
 * Sets the player's JumpMultiplier to the factor on activation and puts it back to 1, not to an
 * earlier value, when the inherited timer runs out or the controller ends the bonus.
 */
namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>Higher jumps for a while: every bounce is multiplied.</summary>
public class BonusJumpMultiplier : Bonus
{
    public float jumpMultiplier = 2f;
    [NonSerialized] public Player? player;

    public override void ActivateBonus(Player player, BonusesController bonusesController, AudioSource? activeBonusAudioSource)
    {
        base.ActivateBonus(player, bonusesController, activeBonusAudioSource);
        this.player = player;
        player.JumpMultiplier = jumpMultiplier;
    }

    public override void DeactivateBonus()
    {
        base.DeactivateBonus();
        if (player != null) player.JumpMultiplier = 1f;
    }
}
