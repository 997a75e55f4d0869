using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>
/// A platform of the terrain. Landed on, it throws the unicorn along its direction at its force; an unstable
/// one goes after the throw, a breakable one goes without it. Star and coin platforms throw and go however
/// they are met, and while a magnet runs they drift to the unicorn.
/// </summary>
public class Platform : Behaviour
{
    /// <summary>A magnet pulls star and coin platforms no farther than this.</summary>
    public const float MagnetReach = 6f;

    public PlatformType platformType;
    public float jumpForce = 10f;
    public Vector2 jumpDirection = new(0f, 1f);
    public Transform? playerTransform;
    public float moveSpeed = 10f;
    public AudioClip? sound;

    bool Follows => platformType is PlatformType.Star or PlatformType.Coin;

    protected override void Awake()
    {
        if (Follows) Listen(() => Player.OnMagnetActive += ActiveMagnet, () => Player.OnMagnetActive -= ActiveMagnet);
    }

    /// <summary>The magnet's start hands over the unicorn; its end hands over nothing, and the platform stays where it got to.</summary>
    public void ActiveMagnet(Transform? player) => playerTransform = player;

    protected override void Update()
    {
        if (playerTransform == null) return;
        var at = transform.position;
        var to = playerTransform.position;
        var gap = new Vector2(to.X - at.X, to.Y - at.Y);
        float distance = gap.Length();
        if (distance > MagnetReach || distance < 1e-4f) return;
        float step = MathF.Min(distance, moveSpeed * Time.deltaTime);
        var move = gap / distance * step;
        transform.position = new Vector3(at.X + move.X, at.Y + move.Y, at.Z);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var player = collision.gameObject.GetComponent<Player>();
        if (player == null) return;
        if (Follows)
        {
            NormalPush(player);
            gameObject.SetActive(false);
            return;
        }
        // Only a unicorn coming down is met; the one-way side lets the rising one through unheard.
        if (collision.relativeVelocity.Y > 0f) return;
        switch (platformType)
        {
            case PlatformType.Normal:
            case PlatformType.Direction:
            case PlatformType.Trampoline:
                NormalPush(player);
                break;
            case PlatformType.Unstable:
                NormalPush(player);
                gameObject.SetActive(false);
                break;
            case PlatformType.Breakable:
                player.PlaySound(sound);
                gameObject.SetActive(false);
                break;
            default:
                Debug.LogError("No platform type: " + platformType);
                break;
        }
    }

    public void NormalPush(Player player)
    {
        player.Jump(jumpForce * jumpDirection);
        player.PlaySound(sound);
    }
}
