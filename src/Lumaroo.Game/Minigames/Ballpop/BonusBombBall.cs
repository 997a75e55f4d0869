namespace Lumaroo.Minigames.Ballpop;

/// <summary>Bursts the balls around it and sets off the bonuses in its reach first.</summary>
public class BonusBombBall : BonusBall
{
    public float radius = 1f;
    public bool alreadyPops;
    public List<BallSelection> explosionBallsList = new();

    protected override void OnArming() => alreadyPops = false;

    public override void Execute()
    {
        if (!isExecutable || alreadyPops) return;
        Sound(0);
        Effect(VisualEffectType.Sparkle);
        alreadyPops = true;
        explosionBallsList.Clear();
        int n = Reach(radius);
        for (int i = 0; i < n; i++)
        {
            var hit = hits[i];
            if (!hit.gameObject.activeInHierarchy || IsSelf(hit)) continue;
            if (hit.GetComponent<IBoost>() is { } bonus) bonus.Execute();
            else if (hit.GetComponent<BallSelection>() is { } ball && !ball.IsPop()) explosionBallsList.Add(ball);
        }
        // A bonus set off above may already have burst some of these: each ball is burst and counted once.
        int burst = 0;
        foreach (var ball in explosionBallsList)
        {
            if (ball.IsPop()) continue;
            ball.PopBall();
            burst++;
        }
        Debug.Log("Bomb Pop");
        BubbleGameManager.Instance?.BubblesPupByBonus(burst);
        SelfDestroy();
    }

    public override void Pop()
    {
        Sound(0);
        Effect(VisualEffectType.Sparkle);
        SelfDestroy();
    }
}
