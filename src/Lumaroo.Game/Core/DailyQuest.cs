namespace Lumaroo.Core;

/// <summary>The day's quest as the player record keeps it: keys earned, the game that carries the next key, the chest.</summary>
[Serializable]
public struct DailyQuest
{
    public int currentKeysCount;
    /// <summary>The mini-game that carries the quest's key; -1 for none.</summary>
    public int currentMinigameId;
    public bool isChestOpen;

    public DailyQuest(int minigameId)
    {
        currentKeysCount = 0;
        currentMinigameId = minigameId;
        isChestOpen = false;
    }

    public readonly bool IsMinigameHasQuest(int gameId) => currentMinigameId == gameId;

    public readonly bool IsComplete() => currentKeysCount >= DailyQuestController._maxKeyCount;
}
