namespace Lumaroo.Minigames.Match3;

/// <summary>What a win-and-loss check decides.</summary>
public enum LevelOutcome
{
    GoOn = 0,
    Win = 1,
    Lose = 2,
}
