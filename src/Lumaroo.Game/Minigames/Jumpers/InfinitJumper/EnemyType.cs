namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>A monster hurts only from below; a cloud hurts however it is touched.</summary>
public enum EnemyType
{
    Monster = 0,
    Cloud = 1,
}
