using Lumaroo.Economy;

namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>A coin in a chunk: taken by whatever runs into it, it bursts, flies to the counter and is counted by the driver.</summary>
public class Coin : Behaviour
{
    public const int TakenEffect = 7;

    public static event Action? coinPickupCullback;

    public CoinToFlyPool? coinToFlyPool;

    protected override void Start()
    {
        if (coinToFlyPool == null) coinToFlyPool = FindObjectOfType<CoinToFlyPool>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var p = transform.position;
        VisualEffectsPool.Instance?.SpawnVisualEffect(TakenEffect, p, true);
        coinToFlyPool?.SpawnCoin(p);
        coinPickupCullback?.Invoke();
        gameObject.SetActive(false);
    }
}
