namespace Lumaroo.Minigames.Ballpop;

/// <summary>
/// The kind of a ball or bonus, and the key of its pool: 0-4 the plain colours, 5-9 the timer balls of
/// those colours (colour = value - 5), 10-14 the bonus kinds, 15-19 the colour bonus of each colour
/// (colour = value - 15).
/// </summary>
public enum BallType
{
    Red = 0, Green = 1, Blue = 2, Yellow = 3, Purple = 4,
    TimerRed = 5, TimerGreen = 6, TimerBlue = 7, TimerYellow = 8, TimerPurple = 9,
    BonusLightning = 10, BonusBomb = 11, BonusCoin = 12, BonusCross = 13, BonusVortex = 14,
    BonusPointRed = 15, BonusPointGreen = 16, BonusPointBlue = 17, BonusPointYellow = 18, BonusPointPurple = 19,
}
