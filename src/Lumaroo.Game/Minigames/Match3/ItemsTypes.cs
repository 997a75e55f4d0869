namespace Lumaroo.Minigames.Match3;

/// <summary>A piece's kind; the game makes plain, striped, ingredient and bomb pieces.</summary>
public enum ItemsTypes
{
    NONE = 0,
    VERTICAL_STRIPPED = 1,
    HORIZONTAL_STRIPPED = 2,
    PACKAGE = 3,
    CHOCOBOMB = 4,
    INGREDIENT = 5,
    BOMB = 6,
}
