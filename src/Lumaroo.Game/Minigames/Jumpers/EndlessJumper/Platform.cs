namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>A platform that throws the unicorn up when it comes down on it (it passes through from below).</summary>
public class Platform : Behaviour
{
    public float jumpForce = 10f;
    public AudioClip? jumpAudioClip;
    public float audioVolume = 1f;
    public Animator? animator;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // The other body's velocity less this one's: below zero the unicorn is coming down onto it.
        if (collision.relativeVelocity.Y > 0f) return;
        var player = collision.gameObject.GetComponent<Player>();
        if (player == null) return;
        Jump(player);
    }

    public virtual void Jump(Player player)
    {
        player.Jump(jumpForce, jumpAudioClip, audioVolume);
        animator?.SetTrigger("Jumped");
    }
}
