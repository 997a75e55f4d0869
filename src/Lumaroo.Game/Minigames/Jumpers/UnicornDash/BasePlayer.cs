using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>
/// What the runner's three forms share: they move right at a constant speed, die when ground stands
/// within <see cref="WallDistance"/> ahead or when they touch a spike (layer <see cref="DeadlyLayer"/>),
/// and read the player's input only while the pointer is over no interface control.
/// </summary>
public abstract class BasePlayer : Behaviour
{
    public const string GroundLayerName = "ground";
    public const int DeadlyLayer = 9;
    public const float WallDistance = 0.9f;
    public const int DeathEffect = 8;

    public float moveSpeed = 10f;
    public bool isDead;
    public float gravityScale;
    public bool pause;
    public Rigidbody2D? rb2D;
    public int layerMask;
    public EventSystem? es;
    /// <summary>The form's own sound of a jump, a wing beat or a flap; silent while the player's sound is off.</summary>
    public AudioSource? jumpSound;

    public static event Action? OnPlayerDie;

    protected override void Awake()
    {
        layerMask = LayerMask.GetMask(GroundLayerName);
        rb2D = GetComponent<Rigidbody2D>();
        if (rb2D != null) gravityScale = rb2D.gravityScale;
        es = EventSystem.current;
        LevelObjectSound.Follow(jumpSound);
        OnAwake();
    }

    protected override void OnEnable() => isDead = false;

    // A form left through a portal, or dead, hands its next visit the gravity it was made with.
    protected override void OnDisable()
    {
        if (rb2D != null) rb2D.gravityScale = gravityScale;
    }

    protected override void FixedUpdate()
    {
        if (pause || isDead || rb2D == null) return;
        // Moved by hand, a runner resting on the ground would fall asleep and stop meeting triggers.
        rb2D.WakeUp();
        rb2D.position += new Vector2(moveSpeed * Time.fixedDeltaTime, 0f);
        OnFixedUpdate();
    }

    protected override void Update()
    {
        if (pause || isDead) return;
        var p = transform.position;
        if (Physics2D.Raycast(new Vector2(p.X, p.Y), Vector2.UnitX, WallDistance, layerMask))
        {
            Dead();
            return;
        }
        es ??= EventSystem.current;
        if (es != null && (es.IsPointerOverGameObject(0) || es.IsPointerOverGameObject())) return;
        OnUpdate();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isDead && collision.gameObject.layer == DeadlyLayer) Dead();
    }

    protected virtual void OnAwake() { }
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnUpdate() { }

    public virtual void Dead()
    {
        VisualEffectsPool.Instance?.SpawnVisualEffect(DeathEffect, transform.position, true);
        isDead = true;
        OnPlayerDie?.Invoke();
        gameObject.SetActive(false);
    }

    public void Pause(bool active)
    {
        pause = active;
        rb2D ??= GetComponent<Rigidbody2D>();
        if (rb2D != null) rb2D.simulated = !active;
    }

    /// <summary>Straight away from gravity at <paramref name="speed"/>: up as a rule, down while gravity is turned over.</summary>
    protected void JumpAway(float speed)
    {
        if (rb2D == null) return;
        var g = Physics2D.gravity;
        var n = g.LengthSquared() > 0f ? -Vector2.Normalize(g) : Vector2.UnitY;
        var v = n * speed;
        v.Y = Math.Clamp(v.Y, -speed, n.Y * speed);
        rb2D.velocity = v;
        LevelObjectSound.Play(jumpSound);
    }
}
