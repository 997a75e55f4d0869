namespace Lumaroo.Core;

/// <summary>The mini-game list as the daily quest sees it: told to mark the quest's game again when that game changes.</summary>
public interface IMinigameKeyMarks
{
    void UpdateMinigamesKey();
}
