using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>
/// A monster or a storm cloud swinging to and fro along its direction. A cloud hits the unicorn whichever
/// way it is met, a monster only when the unicorn rises into it; under the magnifier the unicorn sweeps it away.
/// </summary>
public class Enemy : Behaviour
{
    public EnemyType enemyType;
    public float moveSpeed = 1f;
    public Vector2 moveDirection = new(1f, 0f);

    protected override void Update()
    {
        float d = MathF.Sin(Time.time) * moveSpeed * Time.deltaTime;
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X + moveDirection.X * d, p.Y + moveDirection.Y * d, p.Z);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var player = collision.gameObject.GetComponent<Player>();
        if (player == null) return;
        switch (enemyType)
        {
            case EnemyType.Cloud:
                break;
            case EnemyType.Monster:
                // The unicorn's speed as the monster sees it: rising into it is the hit.
                if (!(collision.relativeVelocity.Y > 0f)) return;
                break;
            default:
                Debug.LogError("No enemy type: " + enemyType);
                return;
        }
        if (player.activeMagnifier) gameObject.SetActive(false);
        else player.HitEnemy();
    }
}
