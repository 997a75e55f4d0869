namespace Lumaroo.Minigames.Territory;

/// <summary>
/// One territory player's look and record: colour, picture, death effect, tile pictures of the
/// tile-grid field, and the current and best score. Read from a file under
/// assets/data/Territory/; pictures are SVG paths under assets/art/.
/// </summary>
public sealed class PlayerParamSO
{
    public int maxScore;
    public int dethEffectId;
    public string skin = "";
    public Color color = Color.white;
    public string fieldTile = "";
    public string fieldTile_DownZone = "";
    public string tailTile_Hor = "";
    public string tailTile_Ver = "";
    public string ternTile_DownRight = "";
    public string ternTile_DownLeft = "";
    public string ternTile_TopRight = "";
    public string ternTile_TopLeft = "";
    public string enemyZoneTailTile_Left = "";
    public string enemyZoneTailTile_Right = "";
    public string enemyZoneTailTile_Up = "";
    public string enemyZoneTailTile_Down = "";
    public int currentScore;

    /// <summary>Setting it also raises the best score when it is passed.</summary>
    public int CurrentScore
    {
        get => currentScore;
        set
        {
            currentScore = value;
            if (value > maxScore) maxScore = value;
        }
    }
}
