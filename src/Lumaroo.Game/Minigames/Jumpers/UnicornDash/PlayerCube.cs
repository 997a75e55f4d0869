namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>The runner on foot: jumps away from gravity while the jump key, the mouse or a finger is held on the ground.</summary>
public class PlayerCube : BasePlayer
{
    public const string SpikeDetectorName = "TutorialSpikeDetector";

    public float jumpMultiplayer = 14f;
    public int mask;
    public bool isGrounded;
    public float groundRadius = 0.6f;

    // The ground check runs every frame; a buffer of its own keeps it from allocating.
    readonly Collider2D[] groundHits = new Collider2D[1];

    protected override void OnAwake()
    {
        if (mask == 0) mask = layerMask;
    }

    protected override void OnUpdate()
    {
        var p = transform.position;
        isGrounded = Physics2D.OverlapCircleNonAlloc(new System.Numerics.Vector2(p.X, p.Y), groundRadius, groundHits, mask) > 0;
        if (isGrounded && (Input.GetButton("Jump") || Input.GetMouseButton(0))) Jump();
    }

    public void Jump() => JumpAway(jumpMultiplayer);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name == SpikeDetectorName) DashTutorialManager.Instance?.CheckTutorial(1, null);
    }
}
