/*
 * Steers a bot by moving one point, targetPos, and aiming curDir at it in Update before the base
 * class runs. Within half a unit of that point the bot picks the next: an outing while curPosition
 * is below positionsTillReturning, then the closest vertex of its area, which restarts the count.
 * Hunt replaces the point with one on the human's trail, and StopHunting, hooked to the human's
 * stopHunting, gives it up.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Territory;

/// <summary>
/// A bot of the round field: a few excursions out of its area along a widening fan of directions,
/// then back to the nearest point of its outline to close the loop; now and then, or when the
/// human's trail comes near, it hunts the human's trail instead.
/// </summary>
public class EnemyMovement : Character
{
    public int positionsTillReturning = 2;
    public float minTargetLength = 10f;
    public float maxTargetLength = 15f;
    public float huntingCheckTime = 20f;
    public float huntingChance = 0.25f;
    public bool debug;
    public Transform? target;
    public int curPosition;
    public Vector3 targetPos;
    public bool isHunting;
    public float huntingTimer;
    /// <summary>The hunt trigger's object, kept beside the bot (not under it) so its contacts stay its own.</summary>
    public HuntCollider? huntCollider;

    /// <summary>What a cast for reachability meets: trail pieces, bodies and coins.</summary>
    public const int CastMask = (1 << TrailLayer) | (1 << BodyLayer) | (1 << CoinLayer);

    protected override void Start()
    {
        // Starting on its own target makes the first Update count as an arrival, which picks the
        // first outing.
        targetPos = Position;
        isHunting = false;
        base.Start();
    }

    protected override void OnEnable()
    {
        isHunting = false;
        if (huntCollider != null) huntCollider.gameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (huntCollider != null) huntCollider.gameObject.SetActive(false);
    }

    public override void InitializeCharacter()
    {
        base.InitializeCharacter();
        curPosition = 0;
        targetPos = Position;
        if (huntCollider != null) FieldPlane.Place(huntCollider.transform, Position);
    }

    protected override void Update()
    {
        if (isDead) return;
        var p = Position;
        if (huntCollider != null) FieldPlane.Place(huntCollider.transform, p);
        // Runs before the arrival test, so after a successful Hunt the distance is already
        // measured to the trail point.
        if (GoHunting()) Hunt();
        if (Vector3.DistanceSquared(p, targetPos) < 0.25f)
        {
            isHunting = false;
            if (curPosition < positionsTillReturning)
            {
                var d = GetRandomVector();
                float length = GameRandom.Range(minTargetLength, maxTargetLength);
                var t = p + d * length;
                // Keeps targets a unit inside the rim: with maxRadius 24.5, a point 30 from the
                // centre is pulled in to 23.5.
                if (t.LengthSquared() > maxRadius * maxRadius) t = Limit(t, maxRadius - 1f);
                // A blocked direction leaves curPosition alone, so the bot goes half a unit on and
                // draws again from the same sector.
                if (TargetUnreacable(t)) targetPos = Limit(targetPos + 0.5f * facing, maxRadius - 1f);
                else
                {
                    targetPos = t;
                    curPosition += 1;
                }
            }
            else
            {
                int nearest = GetClosestAreaVertice(p);
                // With no vertex found the bot's own position stands in; that always counts as
                // reachable, so the count simply restarts.
                var t = nearest >= 0 ? areaVertices[nearest] : p;
                if (TargetUnreacable(t))
                {
                    // Its own trail bars the way home, so the count steps back: one short move,
                    // then another outing, before home is tried again.
                    curPosition -= 1;
                    targetPos = Limit(targetPos + GetRandomVector(), maxRadius - 1f);
                }
                else
                {
                    curPosition = 0;
                    targetPos = t;
                }
            }
            if (debug && target != null) FieldPlane.Place(target, targetPos);
        }
        var towards = targetPos - p;
        curDir = towards.LengthSquared() > 1e-12f ? Vector3.Normalize(towards) : Vector3.Zero;
        base.Update();
    }

    static Vector3 Limit(Vector3 v, float length) =>
        v.LengthSquared() > length * length ? Vector3.Normalize(v) * length : v;

    public Vector3 GetRandomVector()
    {
        float step = 270f / positionsTillReturning;
        // Outings share 270 degrees in equal sectors: with 2 of them, the first is drawn from 0 to
        // 135 degrees and the second from 135 to 270, then turned into radians.
        float angle = GameRandom.Range(step * curPosition, step * (curPosition + 1)) * 0.017453292f;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    /// <summary>Whether heading for the point would cross this bot's own trail first.</summary>
    public bool TargetUnreacable(Vector3 targetPosition)
    {
        var v = targetPosition - Position;
        if (v.LengthSquared() < 1e-12f) return false;
        var dir = Vector3.Normalize(v);
        var origin = FieldPlane.ToPhysics(Position + dir);
        // The field is bounded: twice its size reaches everything on it.
        float reach = (Manager?.ground?.GetMapSize() ?? 50f) * 2f;
        var hit = Physics2D.CircleCast(origin, trailRadius, FieldPlane.ToPhysics(dir), reach, CastMask);
        // Only the first thing hit decides: a body or coin in front of the trail gives false.
        if (hit.collider is not { } c || c.gameObject.layer != TrailLayer) return false;
        var owner = c.transform.parent?.parent?.GetComponent<CharacterArea>()?.character;
        return ReferenceEquals(owner, this);
    }

    public bool GoHunting()
    {
        if (isHunting) return false;
        huntingTimer += Time.deltaTime;
        // Time gathers only while not hunting; at the defaults a roll comes every 20 seconds and
        // succeeds one time in four.
        if (huntingCheckTime > huntingTimer) return false;
        huntingTimer = 0f;
        return GameRandom.value <= huntingChance;
    }

    public void Hunt()
    {
        var human = Manager?.mainPlayerController;
        if (human == null || !human.GetClosestPointInTrail(Position, out var point)) return;
        if (TargetUnreacable(point)) return;
        human.stopHunting += StopHunting;
        isHunting = true;
        targetPos = point;
    }

    public void HuntPlayer()
    {
        if (!isHunting) Hunt();
    }

    public void StopHunting()
    {
        isHunting = false;
        huntingTimer = 0f;
        // A point just ahead is reached almost at once, so the normal choice of outing or return
        // soon resumes.
        targetPos = Position + 0.5f * facing;
        var human = Manager?.mainPlayerController;
        if (human != null) human.stopHunting -= StopHunting;
    }

    public override void Death(Vector3 collidePosition)
    {
        // Returning here while dying or dead keeps BotDead and the effect from running again for
        // the same death.
        if (dying || isDead) return;
        base.Death(collidePosition);
        Manager?.BotDead(this);
        Jumpers.VisualEffectsPool.Instance?.SpawnVisualEffect(playerParam.dethEffectId, FieldPlane.ToWorld(Position, -1f), false);
        DestroyObjects();
    }
}
