namespace Lumaroo.Core;

/// <summary>The saved best score of one mini-game.</summary>
[Serializable]
public struct MinigameData
{
    public int gameID;
    public int hightScore;

    public MinigameData(int gameId, int hightScore)
    {
        gameID = gameId;
        this.hightScore = hightScore;
    }
}
