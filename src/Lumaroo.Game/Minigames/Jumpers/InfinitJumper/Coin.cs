namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>A coin of the terrain: touched, it is counted and gone until its piece comes round again.</summary>
public class Coin : Behaviour
{
    public static event Action? coinPickupCullback;

    public AudioClip? sound;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        coinPickupCullback?.Invoke();
        other.GetComponent<Player>()?.PlaySound(sound);
        gameObject.SetActive(false);
    }
}
