namespace Lumaroo.Minigames.Territory;

/// <summary>
/// One character of the territory games: its colour and skin, the effect shown when it dies, its
/// score now and its best, and the twelve pictures its ground and trail are drawn with on a tile map.
/// The numbers and the colour are read from a file under assets/data/; the pictures are set by the
/// scene that uses them.
/// </summary>
public class PlayerParamSO
{
    public int maxScore;
    public int dethEffectId;
    public Sprite? skin;
    public Color color = Color.white;
    public Tile? fieldTile;
    /// <summary>An owned tile with a lower edge, for the lowest owned tile of each column.</summary>
    public Tile? fieldTile_DownZone;
    public Tile? tailTile_Hor;
    public Tile? tailTile_Ver;
    public Tile? ternTile_DownRight;
    public Tile? ternTile_DownLeft;
    public Tile? ternTile_TopRight;
    public Tile? ternTile_TopLeft;
    public Tile? enemyZoneTailTile_Left;
    public Tile? enemyZoneTailTile_Right;
    public Tile? enemyZoneTailTile_Up;
    public Tile? enemyZoneTailTile_Down;
    public int currentScore;

    /// <summary>The score now; a score above the best becomes the best.</summary>
    public int CurrentScore
    {
        get => currentScore;
        set
        {
            currentScore = value;
            if (value > maxScore) maxScore = value;
        }
    }

    /// <summary>Tints the ground, the trail and its corners with the character's colour; the pieces drawn on others' ground keep their own.</summary>
    public void SetTilesColor()
    {
        foreach (var tile in new[] { fieldTile, fieldTile_DownZone, tailTile_Hor, tailTile_Ver, ternTile_DownRight, ternTile_DownLeft, ternTile_TopRight, ternTile_TopLeft })
            if (tile is not null) tile.color = color;
    }
}
