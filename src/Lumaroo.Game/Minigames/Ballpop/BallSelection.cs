using System.Numerics;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>
/// Every plain and timer ball: its colour for matching, its selected look, its burst, whether it has
/// settled and whether it is frozen for a tutorial step.
/// </summary>
public class BallSelection : Behaviour
{
    /// <summary>The name of the catch zone under the container: a ball that lands in it drops in again from above.</summary>
    public const string CatchZoneName = "НижнийКостыль";

    public BallType ballType;
    public GameObject? outline;
    public bool isPop;
    public Vector3 defScale = Vector3.One;
    /// <summary>What grows when the ball is selected: its picture, not its body, so the physics shape stays as it is.</summary>
    public Transform? look;
    public Rigidbody2D? rb2D;
    public float minVelosityToStayStrong = 0.1f;
    /// <summary>Where a ball that fell out is put back, in its parent's space: above the container's drop area.</summary>
    public Vector3 respawnLocalPosition = new(0f, 17.57f, 0f);

    protected override void Awake()
    {
        defScale = Look.localScale;
        rb2D = GetComponent<Rigidbody2D>();
    }

    protected override void OnEnable() => isPop = false;

    public void Select()
    {
        Look.localScale = defScale * 1.05f;
        outline?.SetActive(true);
    }

    public void Diselect()
    {
        Look.localScale = defScale;
        outline?.SetActive(false);
    }

    public void DiselectWithoutOutline() => Look.localScale = defScale;

    Transform Look => look != null ? look : transform;

    public void FreezBalls(bool freez)
    {
        if (rb2D == null) return;
        rb2D.bodyType = freez ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic;
    }

    public bool IsStayStrong() => rb2D == null || rb2D.velocity.LengthSquared() <= minVelosityToStayStrong;

    public bool IsPop() => isPop;

    public virtual void PopBall()
    {
        Diselect();
        isPop = true;
        var effect = ballType switch
        {
            BallType.Red or BallType.TimerRed => VisualEffectType.StarRed,
            BallType.Green or BallType.TimerGreen => VisualEffectType.StarGreen,
            BallType.Blue or BallType.TimerBlue => VisualEffectType.StarBlue,
            BallType.Yellow or BallType.TimerYellow => VisualEffectType.StarYellow,
            BallType.Purple or BallType.TimerPurple => VisualEffectType.StarPurple,
            _ => VisualEffectType.Sparkle,
        };
        if (effect == VisualEffectType.Sparkle) Debug.LogError("No VFX Type: " + ballType, this);
        BallPools.Instance?.VisualEffectSpawn(effect, transform.position);
        BubbleGameManager.Instance?.RemoveBall(this);
        gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.name == CatchZoneName) transform.localPosition = respawnLocalPosition;
    }
}
