namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>
/// One tile of the grid as the rules see it: where it is, whose trail crosses it and who owns it
/// (a player's <c>PlayerID</c>, or -1 for nobody).
/// </summary>
public struct GameTileData
{
    public Vector3Int position;
    public sbyte trailID;
    public sbyte playerID;

    public GameTileData(Vector3Int pos, sbyte plID, sbyte _trailID)
    {
        position = pos;
        playerID = plID;
        trailID = _trailID;
    }

    public override readonly string ToString() => $"{position} owner {playerID} trail {trailID}";
}
