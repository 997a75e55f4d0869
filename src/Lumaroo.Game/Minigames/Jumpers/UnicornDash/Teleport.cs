/*
 * On contact, writes the destination's position to the transform of the entering collider's
 * rigidbody, or to the collider's own when it has none, then spawns both effects at the ring.
 */
namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>A ring in a chunk that moves whatever enters it to <see cref="teleportTo"/>.</summary>
public class Teleport : Behaviour
{
    public const int EffectIn = 2;
    public const int EffectOut = 5;

    public Transform? teleportTo;
    public AudioSource? aSource;

    protected override void Start() => LevelObjectSound.Follow(aSource);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (teleportTo != null)
        {
            LevelObjectSound.Play(aSource);
            var target = other.attachedRigidbody is { } body ? body.transform : other.transform;
            target.position = teleportTo.position;
        }
        // Reached even with no destination set: such a ring shows its effects but plays no sound.
        var p = transform.position;
        VisualEffectsPool.Instance?.SpawnVisualEffect(EffectIn, p, true);
        VisualEffectsPool.Instance?.SpawnVisualEffect(EffectOut, p, true);
    }
}
