/*
 * Execute gathers its targets in one pass and pops them in a second, then reports the number
 * popped to BubbleGameManager before removing itself. Pop skips the gathering and the report.
 */
namespace Lumaroo.Minigames.Ballpop;

/// <summary>The colour bonus: bursts every ball of its colour in reach, timer balls of that colour too.</summary>
public class ExplosionByBallTypeBonus : BonusBall
{
    public float radius = 10f;
    public BallType targetType;
    public List<BallSelection> explosionBallsList = new();

    public override void Execute()
    {
        if (!isExecutable) return;
        Sound(5);
        Effect(VisualEffectType.StarBomb);
        explosionBallsList.Clear();
        int n = Reach(radius);
        for (int i = 0; i < n; i++)
        {
            var hit = hits[i];
            if (!hit.gameObject.activeInHierarchy || IsSelf(hit)) continue;
            if (hit.GetComponent<BallSelection>() is { } ball && !ball.IsPop() && ball.ballType == targetType) explosionBallsList.Add(ball);
        }
        // The list was filled before anything burst, so each ball's state is read again here;
        // burst counts only the balls this loop pops itself.
        int burst = 0;
        foreach (var ball in explosionBallsList)
        {
            if (ball.IsPop()) continue;
            ball.PopBall();
            burst++;
        }
        Debug.Log("ByBallType pop");
        BubbleGameManager.Instance?.BubblesPupByBonus(burst);
        SelfDestroy();
    }

    public override void Pop()
    {
        Sound(5);
        Effect(VisualEffectType.StarBomb);
        SelfDestroy();
    }
}
