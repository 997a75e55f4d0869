namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>The kill zone under the screen: a unicorn that falls into it is dead.</summary>
public class DeathCollider : Behaviour
{
    public AudioClip? killAudioClip;
    public float audioVolume = 1f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var player = other.GetComponent<Player>();
        if (player == null) return;
        // Under the rocket the unicorn is untouchable; handing the zone to Die would have it destroyed.
        if (player.usingRocket) return;
        player.Die(gameObject, killAudioClip, audioVolume);
    }
}
