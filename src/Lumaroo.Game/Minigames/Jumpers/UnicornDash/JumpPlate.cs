using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>
/// A spring in a chunk: throws a body that enters it along <see cref="jumpDirection"/> (turned with
/// gravity) at <see cref="jumpForce"/>; a clickable one only while the body is inside and the mouse or a
/// finger is held.
/// </summary>
public class JumpPlate : Behaviour
{
    public const int Effect = 0;

    public bool isClickable;
    public float jumpForce = 20f;
    public Vector2 jumpDirection = Vector2.UnitY;
    public AudioSource? source;

    protected override void Start() => LevelObjectSound.Follow(source);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isClickable) Jump(other);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (isClickable && Input.GetMouseButton(0)) Jump(other);
    }

    public void Jump(Collider2D collision)
    {
        var body = collision.attachedRigidbody;
        if (body == null) return;
        VisualEffectsPool.Instance?.SpawnVisualEffect(Effect, transform.position, true);
        LevelObjectSound.Play(source);
        float g = Physics2D.gravity.Y;
        var d = new Vector2(jumpDirection.X, -jumpDirection.Y * g);
        d = d.LengthSquared() > 0f ? Vector2.Normalize(d) : Vector2.UnitY;
        var v = d * jumpForce;
        float a = -(jumpDirection.Y * jumpForce), b = d.Y * jumpForce;
        v.Y = Math.Clamp(v.Y, Math.Min(a, b), Math.Max(a, b));
        body.velocity = v;
    }
}
