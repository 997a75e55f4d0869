namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>
/// A switch in a chunk that turns the world's gravity over: when something enters it, or (a clickable
/// one) when the mouse or a finger goes down while something is inside.
/// </summary>
public class GravityChanger : Behaviour
{
    public const int Effect = 0;

    public bool isClickable;
    public bool isGravityDown = true;
    public AudioSource? source;

    public static event Action<bool>? cravityChangeCullback;

    protected override void Start() => LevelObjectSound.Follow(source);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isClickable) ChangeGravity();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (isClickable && Input.GetMouseButtonDown(0)) ChangeGravity();
    }

    public void ChangeGravity()
    {
        VisualEffectsPool.Instance?.SpawnVisualEffect(Effect, transform.position, true);
        LevelObjectSound.Play(source);
        Physics2D.gravity = -Physics2D.gravity;
        cravityChangeCullback?.Invoke(isGravityDown);
    }
}
