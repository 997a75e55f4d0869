namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>The swipe jumper's platform kinds, in the order the terrain files number them.</summary>
public enum PlatformType
{
    Normal = 0,
    Direction = 1,
    Unstable = 2,
    Breakable = 3,
    Trampoline = 4,
    Star = 5,
    Coin = 6,
}
