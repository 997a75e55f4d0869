namespace Lumaroo.Minigames.Match3;

/// <summary>Whether a level counts moves or seconds.</summary>
public enum LIMIT
{
    MOVES = 0,
    TIME = 1,
}
