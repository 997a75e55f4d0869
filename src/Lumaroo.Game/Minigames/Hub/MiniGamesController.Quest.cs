using System.Globalization;
using Lumaroo.Core;

namespace Lumaroo.Minigames.Hub;

// What the daily quest asks of the mini-game list until the list itself is built: the key mark,
// the gate for starting a game, and the start, which stays in the house while the games' scenes
// are not in the game.
public partial class MiniGamesController : IMinigameKeyMarks
{
    /// <summary>Marks the quest's game in the list again; the list's cards come with the list.</summary>
    public void UpdateMinigamesKey()
    {
        var data = PlayerDataManager.Instance;
        int id = data != null ? data.currentQuestData.currentMinigameId : -1;
        Debug.Log("The mini-game list marks the quest's game " + id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A game may start while the pet has energy and nothing that bars games ails it.</summary>
    public bool CanStartMinigame()
    {
        var data = PlayerDataManager.Instance;
        return data != null && data.SleepCurrent > 0f && !data.IsPetSick(HealthReduceReason.Games);
    }

    public void StartGame(int gameId)
    {
        string id = gameId.ToString(CultureInfo.InvariantCulture);
        if (!CanStartMinigame())
        {
            Debug.Log("The pet cannot play mini-game " + id + " now.");
            return;
        }
        Debug.Log("Mini-game " + id + " is not in the game yet; the pet stays in the house.");
    }
}
