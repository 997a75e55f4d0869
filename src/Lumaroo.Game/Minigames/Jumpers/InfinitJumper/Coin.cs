namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>A coin of the terrain: touched, it is counted and gone until its piece comes round again.</summary>
public class Coin : Behaviour
{
    public static event Action? coinPickupCullback;

    public AudioClip? sound;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var player = other.GetComponent<Player>();
        if (player != null && !player.CanCollect) return;
        coinPickupCullback?.Invoke();
        player?.PlaySound(sound);
        gameObject.SetActive(false);
    }
}
