namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>The root of a level chunk: where it begins and where the next one starts.</summary>
public class Level : Behaviour
{
    public Transform? startLevel;
    public Transform? endLevel;
}
