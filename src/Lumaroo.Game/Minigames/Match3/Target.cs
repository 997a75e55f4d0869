namespace Lumaroo.Minigames.Match3;

/// <summary>What a level asks for.</summary>
public enum Target
{
    SCORE = 0,
    COLLECT = 1,
    ITEMS = 2,
    BLOCKS = 3,
    CAGES = 4,
    BOMBS = 5,
}
