namespace Lumaroo.Minigames.Ballpop;

/// <summary>The copies of one ball or bonus.</summary>
public class ObjectPooler : SwitchedOffPool<BallType>
{
    public BallType pullerBullType;

    protected override BallType Key { get => pullerBullType; set => pullerBullType = value; }
}
