using System.Numerics;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>The area the vortex bonus empties: what touches its collider, found among the shapes in a circle around it.</summary>
public class ContainerForVortexBonus : Behaviour
{
    public static ContainerForVortexBonus? Instance;

    public float radius = 10f;
    public Collider2D? coll2D;

    readonly Collider2D[] hits = new Collider2D[128];
    readonly List<Transform> reached = new();

    protected override void Awake()
    {
        Instance = this;
        coll2D = GetComponent<Collider2D>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Sets off the bonuses and bursts the balls touching the area; the count of balls burst.</summary>
    public int PopCloseBalls(GameObject executedBonus)
    {
        int count = 0;
        int n = Query();
        // A bonus set off here runs its own query: keep this one's hits apart.
        var mine = new Collider2D[n];
        Array.Copy(hits, mine, n);
        foreach (var hit in mine)
        {
            if (!Counts(hit, executedBonus)) continue;
            if (hit.GetComponent<IBoost>() is { } bonus) bonus.Execute();
            else if (hit.GetComponent<BallSelection>() is { } ball && !ball.IsPop())
            {
                ball.PopBall();
                count++;
            }
        }
        return count;
    }

    /// <summary>What <see cref="PopCloseBalls"/> would reach, bursting nothing.</summary>
    public List<Transform> GetPopBalls(GameObject executedBonus)
    {
        var list = new List<Transform>();
        int n = Query();
        for (int i = 0; i < n; i++)
        {
            var hit = hits[i];
            if (!Counts(hit, executedBonus)) continue;
            if (hit.GetComponent<IBoost>() is not null || hit.GetComponent<BallSelection>() is not null) list.Add(hit.transform);
        }
        return list;
    }

    int Query() => Physics2D.OverlapCircleNonAlloc(new Vector2(transform.position.X, transform.position.Y), radius, hits);

    bool Counts(Collider2D hit, GameObject executedBonus) =>
        hit.gameObject.activeInHierarchy && !ReferenceEquals(hit.gameObject, executedBonus) && !ReferenceEquals(hit, coll2D)
        && coll2D != null && hit.IsTouching(coll2D);
}
