/*
 * Starts its bot's hunt at once, without the timed roll, when a trail piece of the human enters
 * the circle.
 */
namespace Lumaroo.Minigames.Territory;

/// <summary>A wide trigger round a bot: the human's trail coming into it starts a hunt.</summary>
public class HuntCollider : Behaviour
{
    public EnemyMovement? character;
    public float colliderRadius = 5f;

    protected override void Start()
    {
        if (GetComponent<CircleCollider2D>() is { } c) c.radius = colliderRadius;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (character == null || character.isDead || other.gameObject.layer != Character.TrailLayer) return;
        // A trail piece's grandparent carries the CharacterArea naming its owner; without one,
        // owner is null and the contact is ignored.
        var owner = other.transform.parent?.parent?.GetComponent<CharacterArea>()?.character;
        var human = DadudUDGameManager.Instance?.mainPlayerController;
        if (owner == null || !ReferenceEquals(owner, human) || character.isHunting) return;
        character.Hunt();
    }
}
