/*
 * Hangs a copy of the magnet template on the player while the bonus runs and destroys it at the
 * end.
 */
namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>For a while coins and one-shot clouds near the unicorn fly to it.</summary>
public class BonusMagnet : Bonus
{
    /// <summary>
    /// Not read from the file, so it must be set before activation; without it the bonus runs its
    /// time with no collider.
    /// </summary>
    [NonSerialized] public GameObject? magnet;
    [NonSerialized] public GameObject? magnetCollider;

    public override void ActivateBonus(Player player, BonusesController bonusesController, AudioSource? activeBonusAudioSource)
    {
        base.ActivateBonus(player, bonusesController, activeBonusAudioSource);
        if (magnet != null)
        {
            magnetCollider = EngineObject.Instantiate(magnet, player.transform);
            magnetCollider.transform.localPosition = System.Numerics.Vector3.Zero;
            magnetCollider.SetActive(true);
        }
        Debug.Log("BonusMagnet");
    }

    public override void DeactivateBonus()
    {
        base.DeactivateBonus();
        if (magnetCollider != null) EngineObject.Destroy(magnetCollider);
        // Cleared so that a repeated end finds nothing to destroy.
        magnetCollider = null;
    }
}
