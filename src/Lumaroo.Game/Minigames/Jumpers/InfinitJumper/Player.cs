using System.Collections;
using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>
/// The swipe jumper's unicorn: thrown up by platforms, steered sideways by the swipes, coming in at the other
/// side when it leaves the view, warned of enemies above, knocked down by enemies and hazards (it then falls
/// through everything to the fall trigger), and changed for a while by one bonus at a time.
/// </summary>
public class Player : Behaviour
{
    public const string FallTriggerName = "FallTrigger";
    /// <summary>The layer whose things hurt the unicorn when it rises into them.</summary>
    public const int HazardLayer = 9;
    public const string EnemyLayerName = "enemy";
    public const float VisionRadius = 5f;

    public CanvasInfo? canvasInfo;
    public static event Action? OnPlayerDie;
    /// <summary>The magnet's start (the unicorn's transform) and its end (nothing).</summary>
    public static event Action<Transform?>? OnMagnetActive;
    public float visionRange = 10f;
    public float movementSpeed = 10f;
    public float maxVelocity = 20f;
    public float jumpMultiplicator = 1f;
    public int enemyLayerMask;
    public bool activeKettlebell;
    public bool activeMagnet;
    public bool activeMagnifier;
    public bool activeButterfly;
    public bool activeBreeze;
    public bool hitEnemyFall;
    public bool pause;
    public bool isDead;
    public Rigidbody2D? rb;
    public Collider2D? col;
    public float movement;
    public Camera? cam;
    public Vector3 viewportPosition;
    public Vector2 stableVelocity;

    /// <summary>The unicorn's looks: rising, falling, and one shown over it for each bonus while it runs.</summary>
    public GameObject? launchLook;
    public GameObject? fallLook;
    public GameObject? magnetLook;
    public GameObject? magnifierLook;
    public GameObject? butterflyLook;
    public GameObject? kettlebellLook;
    public GameObject? breezeLook;
    public SpriteRenderer[] faces = Array.Empty<SpriteRenderer>();
    public AudioSource? fxSource;
    public AudioClip? hitClip;
    public AudioClip? bonusClip;
    public AudioClip? fallClip;

    readonly RaycastHit2D[] hits = new RaycastHit2D[8];
    /// <summary>Set when the unicorn comes in at the other side; cleared once it is back in the view, so it never flickers between the two edges.</summary>
    bool wrapped;
    bool facingLeft;

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody2D>();
        col ??= GetComponent<Collider2D>();
    }

    protected override void Start()
    {
        cam = Camera.main;
        enemyLayerMask = LayerMask.GetMask(EnemyLayerName);
    }

    protected override void Update()
    {
        ShowLooks();
        if (hitEnemyFall || pause || isDead) return;
        var p = transform.position;
        var origin = new Vector2(p.X, p.Y);
        int n = Physics2D.CircleCastNonAlloc(origin, VisionRadius, new Vector2(0f, 1f), hits, visionRange, enemyLayerMask);
        if (n > 0) canvasInfo?.ShowEnemyNotification(new ReadOnlySpan<RaycastHit2D>(hits, 0, n), p);
    }

    protected override void FixedUpdate()
    {
        if (pause || isDead || rb == null) return;
        cam ??= Camera.main;
        if (cam != null)
        {
            var p = transform.position;
            viewportPosition = cam.WorldToViewportPoint(p);
            bool outside = viewportPosition.X > 1f || viewportPosition.X < 0f;
            if (outside && !wrapped)
            {
                wrapped = true;
                transform.position = new Vector3(-p.X, p.Y, p.Z);
                rb.position = new Vector2(-p.X, rb.position.Y);
            }
            else if (!outside) wrapped = false;
        }
        float vertical = activeButterfly || activeBreeze ? stableVelocity.Y : rb.velocity.Y;
        rb.velocity = new Vector2(movement, MathF.Min(vertical, maxVelocity));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (pause || isDead) return;
        var go = other.gameObject;
        if (go.layer == HazardLayer && other.transform.position.Y >= transform.position.Y) HitEnemy();
        else if (go.name == FallTriggerName) PlayerDie();
    }

    // ---- what the game, the platforms, the enemies and the bonuses call ----

    public void Jump(Vector2 velocity)
    {
        if (rb != null) rb.velocity = velocity * jumpMultiplicator;
    }

    public void SetMovement(float move)
    {
        movement = movementSpeed * move;
        if (movement < -0.5f) facingLeft = true;
        else if (movement > 0.5f) facingLeft = false;
    }

    /// <summary>The launch of a run; a continue launches at full speed.</summary>
    public void StartGame(bool maxSpeed)
    {
        float v = maxSpeed ? maxVelocity : 10f;
        Jump(new Vector2(v, v));
    }

    public void Pause(bool active)
    {
        pause = active;
        // A fallen unicorn stays where the end of its run put it until it is brought back.
        if (rb != null) rb.simulated = !active && !isDead;
    }

    /// <summary>A unicorn knocked down or fallen takes no coins or bonuses on its way.</summary>
    public bool CanCollect => !hitEnemyFall && !isDead;

    public void Respawn()
    {
        isDead = false;
        hitEnemyFall = false;
        wrapped = false;
        if (col != null) col.isTrigger = false;
    }

    public void HitEnemy()
    {
        if (hitEnemyFall) return;
        hitEnemyFall = true;
        if (col != null) col.isTrigger = true;
        if (rb != null) rb.velocity = Vector2.Zero;
        PlaySound(hitClip);
    }

    public void PlayerDie()
    {
        if (isDead) return;
        if (rb != null)
        {
            rb.velocity = Vector2.Zero;
            rb.simulated = false;
        }
        isDead = true;
        hitEnemyFall = false;
        PlaySound(fallClip);
        OnPlayerDie?.Invoke();
    }

    public bool AnyBonusActive() => activeKettlebell || activeMagnet || activeMagnifier || activeButterfly || activeBreeze;

    public void ActiveMagnet(float time) => StartCoroutine(MagnetRoutine(time));
    public void ActiveMagnifier(float time, float percent) => StartCoroutine(MagnifierRoutine(time, percent));
    public void ActiveButterfly(float time, Vector2 velocity) => StartCoroutine(ButterflyRoutine(time, velocity));
    public void ActiveKettlebell(float time, float percent) => StartCoroutine(KettlebellRoutine(time, percent));
    public void ActiveBreeze(float time, Vector2 velocity) => StartCoroutine(BreezeRoutine(time, velocity));

    IEnumerator MagnetRoutine(float time)
    {
        activeMagnet = true;
        BonusSound();
        OnMagnetActive?.Invoke(transform);
        yield return new WaitForSeconds(time);
        activeMagnet = false;
        OnMagnetActive?.Invoke(null);
    }

    IEnumerator MagnifierRoutine(float time, float percent)
    {
        activeMagnifier = true;
        BonusSound();
        var before = transform.localScale;
        transform.localScale = before * (1f + percent);
        yield return new WaitForSeconds(time);
        transform.localScale = before;
        activeMagnifier = false;
    }

    IEnumerator ButterflyRoutine(float time, Vector2 velocity)
    {
        activeButterfly = true;
        BonusSound();
        stableVelocity = velocity;
        yield return new WaitForSeconds(time);
        activeButterfly = false;
    }

    IEnumerator KettlebellRoutine(float time, float percent)
    {
        activeKettlebell = true;
        BonusSound();
        float before = jumpMultiplicator;
        jumpMultiplicator *= 1f - percent;
        yield return new WaitForSeconds(time);
        jumpMultiplicator = before;
        activeKettlebell = false;
    }

    IEnumerator BreezeRoutine(float time, Vector2 velocity)
    {
        activeBreeze = true;
        BonusSound();
        stableVelocity = velocity;
        yield return new WaitForSeconds(time);
        activeBreeze = false;
    }

    void BonusSound() => PlaySound(bonusClip);

    /// <summary>Plays a sound of the unicorn or of what it touched, unless the frame's sound switch is off.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (fxSource == null || clip == null || Lumaroo.Core.PlayerDataManager.Instance is { Sound: false }) return;
        fxSource.PlayOneShot(clip);
    }

    // ---- looks ----

    void ShowLooks()
    {
        bool falling = rb != null && rb.velocity.Y < 0f || hitEnemyFall;
        Show(launchLook, !falling);
        Show(fallLook, falling);
        Show(magnetLook, activeMagnet);
        Show(magnifierLook, activeMagnifier);
        Show(butterflyLook, activeButterfly);
        Show(kettlebellLook, activeKettlebell);
        Show(breezeLook, activeBreeze);
        for (int i = 0; i < faces.Length; i++)
            if (faces[i].flipX != facingLeft) faces[i].flipX = facingLeft;
    }

    static void Show(GameObject? go, bool on)
    {
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }
}
