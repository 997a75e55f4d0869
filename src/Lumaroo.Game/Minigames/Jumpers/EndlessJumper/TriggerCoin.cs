namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>A coin in a level chunk: touched, it is collected and gone.</summary>
public class TriggerCoin : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var player = other.GetComponent<Player>();
        if (player == null) return;
        player.GetCoin(transform.position);
        Destroy(gameObject);
    }
}
