using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// The bouncing unicorn: steered sideways by tilt (the lean of the phone, the arrow keys on a desktop) or
/// by holding a finger where it should go, wrapped round at the screen's edges, thrown up a moment after
/// it lands on a platform, killed by enemies and the fall, and put back for a continue.
/// </summary>
public class Player : Behaviour
{
    public delegate void OnPlayerDeath();

    /// <summary>How long the unicorn crouches on a platform before it is thrown up.</summary>
    public const float JumpDelay = 0.25f;
    /// <summary>Beyond an edge by this much, the unicorn comes in at the other side...</summary>
    public const float WrapBeyond = 0.15f;
    /// <summary>...this far beyond that edge.</summary>
    public const float WrapTo = 0.1f;

    public JumpGameManager? gameManager;
    public GameObject? effectSprite;
    public float movementSpeed = 10f;
    public AudioClip? jumpSound;
    public GameObject? jumperSprite;
    public Transform? jumperSpawnPoint;
    public float jumperForce = 20f;
    public event OnPlayerDeath? onPlayerDeath;
    public bool usingRocket;
    public Animator? animator;
    public Rigidbody2D? rb;
    public Collider2D? myCollider;
    public float movement;
    public float mousePosition;
    float jumpMultiplier = 1f;
    public bool canMove = true;
    bool isDead = true;
    public Vector3 startPositon;
    public float movementOffset;
    public float offsetDirection = 1f;
    public float halfCameraSize;
    public float movementOffsetChangeSpeed = 1f;
    public GameObject? jumper;
    public int controlType;
    public bool pause;
    /// <summary>The unicorn's pictures, drawn facing right: they turn to face the way it moves.</summary>
    public SpriteRenderer[] faces = Array.Empty<SpriteRenderer>();

    // The crouch before a jump is a time to wait for, not a routine: a bounce allocates nothing.
    bool jumpPending;
    float jumpAt;
    float pendingForce;

    public float JumpMultiplier
    {
        get => jumpMultiplier;
        set
        {
            jumpMultiplier = value;
            effectSprite?.SetActive(value != 1f);
        }
    }

    public bool Dead
    {
        get => isDead;
        // Only a death or a continue changes it.
        set { }
    }

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        rb ??= GetComponent<Rigidbody2D>();
        myCollider ??= GetComponent<Collider2D>();
        effectSprite?.SetActive(false);
        startPositon = transform.position;
        Input.gyro.enabled = true;
        mousePosition = transform.position.X;
        if (Camera.main is { } cam) halfCameraSize = -cam.ViewportToWorldPoint(Vector3.Zero).X;
        Listen(() => JumpGameManager.OnPauseGame += Pause, () => JumpGameManager.OnPauseGame -= Pause);
    }

    protected override void Update()
    {
        if (jumpPending && Time.time >= jumpAt) JumpNow();
        if (pause)
        {
            rb?.Sleep();
            return;
        }
        float x = transform.position.X;
        if (controlType == 0) mousePosition = x + Time.deltaTime * (Input.acceleration.X * 60f);
        else if (Input.GetMouseButton(0) && Camera.main is { } cam)
            mousePosition = cam.ScreenToWorldPoint(Input.mousePosition).X;
        movement = Math.Clamp(mousePosition + offsetDirection * movementOffset - x, -1f, 1f) * movementSpeed;
        if (MathF.Abs(movement) > 0.5f)
            foreach (var face in faces) face.flipX = movement < 0f;
        if (movementOffset != 0f)
        {
            movementOffset -= Time.deltaTime * movementOffsetChangeSpeed;
            if (movementOffset < 0f) movementOffset = 0f;
        }
        Wrap();
    }

    /// <summary>Brings the unicorn in at the other side once it is beyond an edge.</summary>
    public void Wrap()
    {
        var p = transform.position;
        float edge = halfCameraSize + WrapBeyond;
        float to;
        if (p.X <= -edge) to = halfCameraSize + WrapTo;
        else if (p.X >= edge) to = -(halfCameraSize + WrapTo);
        else return;
        transform.position = new Vector3(to, p.Y, p.Z);
        mousePosition = to + Input.acceleration.X;
    }

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        if (pause)
        {
            rb.Sleep();
            return;
        }
        if (canMove) rb.velocity = new Vector2(movement, rb.velocity.Y);
    }

    // ---- what platforms, coins and enemies call ----

    public void Jump(float jumpForce, AudioClip? audioClip, float audioVolume)
    {
        if (jumpForce <= 0f) return;
        animator?.SetTrigger("Landing");
        gameManager?.PlaySoundEffect(audioClip ?? jumpSound, audioVolume);
        canMove = false;
        jumpPending = true;
        jumpAt = Time.time + JumpDelay;
        pendingForce = jumpForce;
    }

    void JumpNow()
    {
        jumpPending = false;
        canMove = true;
        if (rb != null) rb.velocity = new Vector2(rb.velocity.X, pendingForce * jumpMultiplier);
    }

    public void SetMovementOffset(bool goRight)
    {
        offsetDirection = goRight ? 1f : -1f;
        movementOffset = 2.5f;
        mousePosition += offsetDirection * 2.5f;
    }

    public void GetCoin(Vector3 position) => gameManager?.GetCoins(position, 1);

    public void Die(GameObject? enemy, AudioClip? audioClip, float audioVolume)
    {
        if (usingRocket)
        {
            // The rocket makes the unicorn untouchable: what it hits is gone and pays a coin.
            if (enemy != null)
            {
                GetCoin(enemy.transform.position);
                Destroy(enemy);
            }
            return;
        }
        if (isDead) return;
        isDead = true;
        gameManager?.PlaySoundEffect(audioClip, audioVolume);
        // A jump still waiting would throw the fallen unicorn up again.
        jumpPending = false;
        if (rb != null) rb.velocity = Vector2.Zero;
        if (jumperSprite != null)
        {
            var at = jumperSpawnPoint != null ? jumperSpawnPoint.position : transform.position;
            jumper = Instantiate(jumperSprite, at, Quaternion.Identity);
            jumper.SetActive(true);
            jumper.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(-jumperForce, 0f));
            Destroy(jumper, 3f);
        }
        rb?.AddForce(new Vector2(jumperForce, 0f));
        if (myCollider != null) myCollider.enabled = false;
        canMove = false;
        animator?.SetBool("Falling", true);
        gameManager?.PlayerDied();
        onPlayerDeath?.Invoke();
    }

    public void SetControlType(int value) => controlType = value;

    public void ContinueGame(Vector3 position)
    {
        isDead = false;
        if (jumper != null) Destroy(jumper);
        jumper = null;
        jumpPending = false;
        if (myCollider != null) myCollider.enabled = true;
        if (rb != null)
        {
            rb.gravityScale = 1f;
            rb.velocity = Vector2.Zero;
        }
        canMove = true;
        mousePosition = 0f;
        movementOffset = 0f;
        animator?.SetBool("Falling", false);
        transform.position = position;
    }

    public void ResetPlayer() => ContinueGame(startPositon);

    public void Pause(bool active)
    {
        pause = active;
        // A body put to sleep for the pause gets no gravity until something wakes it.
        if (!active) rb?.WakeUp();
    }
}
