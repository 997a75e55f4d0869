/*
 * Bursts everything a wide circle query returns, then reports one total to the manager, which pays
 * a flat score and refills that many balls. Being popped by another cross gives only sound, effect
 * and removal.
 */
namespace Lumaroo.Minigames.Ballpop;

/// <summary>Clears the whole container for a flat score; coin bonuses in reach pay out, other bonuses go without their effect.</summary>
public class BonusCross : BonusBall
{
    public float radius = 10f;
    public bool alreadyPops;
    public int ballsPopCount;

    protected override void OnArming()
    {
        alreadyPops = false;
        // Starts at 1 to count the cross's own place: with 6 balls burst, CrossBonusPop receives 7
        // and refills 7.
        ballsPopCount = 1;
    }

    public override void Execute()
    {
        if (!isExecutable || alreadyPops) return;
        alreadyPops = true;
        Sound(1);
        Effect(VisualEffectType.StarBomb);
        int n = Reach(radius);
        for (int i = 0; i < n; i++)
        {
            var hit = hits[i];
            if (!hit.gameObject.activeInHierarchy || IsSelf(hit)) continue;
            if (hit.GetComponent<IBoost>() is { } bonus)
            {
                if (bonus is BonusCoinBall) bonus.Execute();
                else bonus.Pop();
            }
            else if (hit.GetComponent<BallSelection>() is { } ball && !ball.IsPop())
            {
                ball.PopBall();
                ballsPopCount += 1;
            }
        }
        BubbleGameManager.Instance?.CrossBonusPop(ballsPopCount);
        SelfDestroy();
    }

    public override void Pop()
    {
        Sound(1);
        Effect(VisualEffectType.StarBomb);
        SelfDestroy();
    }
}
