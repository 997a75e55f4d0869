/*
 * Collects the unpopped timer balls in a circle, then bursts them one by one and reports the count
 * to the manager for score, coins and refill. Plain balls and other bonuses are left alone.
 */
using Lumaroo.Rooms;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>Strikes every timer ball in reach, a bolt from each to the lightning.</summary>
public class BonusLightning : BonusBall
{
    public float radius = 10f;
    public List<BallSelection> explosionBallsList = new();

    public override void Execute()
    {
        if (!isExecutable) return;
        Sound(4);
        explosionBallsList.Clear();
        int n = Reach(radius);
        for (int i = 0; i < n; i++)
        {
            var hit = hits[i];
            if (!hit.gameObject.activeInHierarchy || IsSelf(hit)) continue;
            if (hit.GetComponent<BallTimer>() is { } timer && !timer.IsPop()) explosionBallsList.Add(timer);
        }
        // Set before the bolts are spawned below, so the shared target is already this lightning
        // when they appear.
        LightningRotation.activator = transform;
        int burst = 0;
        foreach (var ball in explosionBallsList)
        {
            if (ball.IsPop()) continue;
            BallPools.Instance?.VisualEffectSpawn(VisualEffectType.Lightning, ball.transform.position);
            ball.PopBall();
            burst++;
        }
        Debug.Log("Lightning Pop");
        // With no timer ball struck this reports 0, which still pays the bonus coins.
        BubbleGameManager.Instance?.BubblesPupByBonus(burst);
        SelfDestroy();
    }

    public override void Pop()
    {
        Sound(4);
        SelfDestroy();
    }
}
