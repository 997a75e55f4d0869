namespace Lumaroo.Minigames.Territory;

/// <summary>On a character's area object: whose area it is. Bodies entering its outline trigger reach the character that enters.</summary>
public class CharacterArea : Behaviour
{
    public Character? character;
    public AreaTrigger2D? coll;

    protected override void Awake()
    {
        coll = GetComponent<AreaTrigger2D>() ?? gameObject.AddComponent<AreaTrigger2D>();
    }
}
