/*
 * Once armed, a trigger spawns flying coins, has the manager credit the game's coins and fill the
 * freed place, then switches the ball off; popping it merely removes it.
 */
using Lumaroo.Economy;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>Pays coins, which fly to the coin counter.</summary>
public class BonusCoinBall : BonusBall
{
    public CoinToFlyPool? coinToFlyPool;

    protected override void Start()
    {
        if (coinToFlyPool == null) coinToFlyPool = FindObjectOfType<CoinToFlyPool>();
    }

    public override void Execute()
    {
        if (!isExecutable) return;
        Sound(9);
        Effect(VisualEffectType.Coin);
        coinToFlyPool?.SpawnCoin(transform.position);
        BubbleGameManager.Instance?.PopCoinBonus();
        SelfDestroy();
    }

    public override void Pop() => SelfDestroy();
}
