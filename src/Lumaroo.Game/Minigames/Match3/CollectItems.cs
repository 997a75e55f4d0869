namespace Lumaroo.Minigames.Match3;

/// <summary>A piece colour a level asks to collect, stored as colour index + 1.</summary>
public enum CollectItems
{
    None = 0,
    Item1 = 1,
    Item2 = 2,
    Item3 = 3,
    Item4 = 4,
    Item5 = 5,
    Item6 = 6,
}
