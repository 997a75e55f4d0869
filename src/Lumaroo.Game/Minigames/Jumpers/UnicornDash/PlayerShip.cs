using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>
/// The winged runner: holding the jump key, the mouse or a finger turns its gravity over (at
/// <see cref="gravityPowerPercent"/> of its own), letting go turns it back; it leans into its motion, at
/// most <see cref="MaxTilt"/> degrees up or down.
/// </summary>
public class PlayerShip : BasePlayer
{
    public const float MaxTilt = 45f;

    public float gravityPowerPercent = 0.7f;
    public Vector2 prevPos;

    protected override void OnAwake()
    {
        if (rb2D != null) prevPos = rb2D.position;
    }

    protected override void OnUpdate()
    {
        if (rb2D == null) return;
        if (Input.GetMouseButtonDown(0) || Input.GetButtonDown("Jump"))
        {
            Fly(true);
            LevelObjectSound.Play(jumpSound);
        }
        if (Input.GetMouseButtonUp(0) || Input.GetButtonUp("Jump")) Fly(false);
    }

    /// <summary>Rising while held, sinking once let go.</summary>
    public void Fly(bool held = true)
    {
        if (rb2D == null) return;
        rb2D.gravityScale = (held ? -1f : 1f) * gravityPowerPercent * gravityScale;
    }

    protected override void OnFixedUpdate()
    {
        if (rb2D == null) return;
        var now = rb2D.position;
        var moved = now - prevPos;
        if (moved.LengthSquared() > 0f)
        {
            moved = Vector2.Normalize(moved);
            float angle = MathF.Atan2(moved.Y, moved.X) * Mathf.Rad2Deg;
            rb2D.rotation = Math.Clamp(angle, -MaxTilt, MaxTilt);
        }
        prevPos = now;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (rb2D != null) prevPos = rb2D.position;
    }
}
