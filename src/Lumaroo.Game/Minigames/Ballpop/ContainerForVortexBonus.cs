using System.Numerics;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>The area the vortex bonus empties: what touches its collider, found among the shapes in a circle around it.</summary>
public class ContainerForVortexBonus : Behaviour
{
    public static ContainerForVortexBonus? Instance;

    public float radius = 10f;
    public Collider2D? coll2D;

    readonly Collider2D[] hits = new Collider2D[128];
    readonly Collider2D[] inArea = new Collider2D[128];
    int inAreaCount;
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

    int Query()
    {
        // The touch state of a body that has slept since it came back from its pool can be its old
        // life's: a round area also asks where the shapes are now.
        inAreaCount = coll2D is CircleCollider2D circle
            ? Physics2D.OverlapCircleNonAlloc(AreaCentre(circle), circle.radius * MaxScale(circle.transform), inArea)
            : -1;
        return Physics2D.OverlapCircleNonAlloc(new Vector2(transform.position.X, transform.position.Y), radius, hits);
    }

    static Vector2 AreaCentre(CircleCollider2D circle)
    {
        var p = circle.transform.TransformPoint(new Vector3(circle.offset.X, circle.offset.Y, 0f));
        return new Vector2(p.X, p.Y);
    }

    static float MaxScale(Transform t)
    {
        var s = t.lossyScale;
        return MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
    }

    bool Counts(Collider2D hit, GameObject executedBonus) =>
        hit.gameObject.activeInHierarchy && !ReferenceEquals(hit.gameObject, executedBonus) && !ReferenceEquals(hit, coll2D)
        && coll2D != null && hit.IsTouching(coll2D) && InArea(hit);

    bool InArea(Collider2D hit)
    {
        if (inAreaCount < 0) return true;
        for (int i = 0; i < inAreaCount; i++)
            if (ReferenceEquals(inArea[i], hit)) return true;
        return false;
    }
}
