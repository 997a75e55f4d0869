/*
 * Drives the player's rigidbody upwards each frame until the inherited timer ends the bonus.
 * Meanwhile usingRocket is set, which DeathCollider checks before it kills.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>A rocket: straight up at speed, and nothing can hurt the unicorn while it burns.</summary>
public class BonusRocket : Bonus
{
    public float rocketSpeed = 30f;
    public bool needAnimation = true;
    [NonSerialized] public Player? player;
    [NonSerialized] public Animator? animator;
    [NonSerialized] public Rigidbody2D? rigidbody;

    public override void ActivateBonus(Player player, BonusesController bonusesController, AudioSource? activeBonusAudioSource)
    {
        base.ActivateBonus(player, bonusesController, activeBonusAudioSource);
        this.player = player;
        animator = player.animator;
        rigidbody = player.rb;
        player.usingRocket = true;
        if (needAnimation) animator?.SetBool("Rocket", true);
        Debug.Log("BonusRocket");
    }

    public override void Update()
    {
        // Only the vertical speed is overwritten, so sideways movement is kept. This must come
        // before the base step, which may end the bonus: afterwards it would replace the halved
        // exit speed with the full one.
        if (rigidbody != null) rigidbody.velocity = new Vector2(rigidbody.velocity.X, rocketSpeed);
        base.Update();
    }

    public override void DeactivateBonus()
    {
        base.DeactivateBonus();
        if (player != null) player.usingRocket = false;
        if (needAnimation) animator?.SetBool("Rocket", false);
        // The climb tails off instead of stopping dead: a speed of 30 leaves 15.
        if (rigidbody != null) rigidbody.velocity = new Vector2(rigidbody.velocity.X, rocketSpeed * 0.5f);
    }
}
