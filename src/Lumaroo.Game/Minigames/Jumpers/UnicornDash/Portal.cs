namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>
/// A gate in a chunk that turns the runner into the form of <see cref="switchTo"/>: the form that enters is
/// switched off and the new one takes its place, speed and camera. <see cref="pegas"/> picks the winged
/// gate's look and effects for a gate back to the normal form.
/// </summary>
public class Portal : Behaviour
{
    public PlayerMode switchTo;
    public bool pegas;
    public DashGameManager? gameManager;
    public CameraFolow? cameraFolow;
    public BasePlayer? player;
    public AudioSource? aSource;

    protected override void Start()
    {
        LevelObjectSound.Follow(aSource);
        if (gameManager == null) gameManager = FindObjectOfType<DashGameManager>();
        if (cameraFolow == null) cameraFolow = FindObjectOfType<CameraFolow>();
        player = gameManager?.GetPlayerByMode(switchTo);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (gameManager == null || player == null) return;
        var entering = other.attachedRigidbody is { } body ? body.gameObject : other.gameObject;
        var current = gameManager.currentPlayer;
        if (current == null || entering != current.gameObject || entering == player.gameObject) return;
        var velocity = current.rb2D?.velocity ?? System.Numerics.Vector2.Zero;
        entering.SetActive(false);
        player.transform.localPosition = entering.transform.localPosition;
        player.transform.localRotation = System.Numerics.Quaternion.Identity;
        player.gameObject.SetActive(true);
        if (player.rb2D != null) player.rb2D.velocity = new System.Numerics.Vector2(0f, velocity.Y);
        if (cameraFolow != null) cameraFolow.target = player.transform;
        gameManager.PlayerChangeMode(switchTo, player);
        LevelObjectSound.Play(aSource);
        var p = transform.position;
        bool winged = switchTo == PlayerMode.Pegas || (switchTo == PlayerMode.Normal && pegas);
        var pool = VisualEffectsPool.Instance;
        pool?.SpawnVisualEffect(winged ? 3 : 1, p, true);
        pool?.SpawnVisualEffect(winged ? 6 : 4, p, true);
    }
}
