namespace Lumaroo.Minigames.Drawlines;

/// <summary>A level pack as shipped in <c>assets/data/DrawLines/</c>: the grid, its rule and its puzzles.</summary>
public sealed class LevelsPackSO
{
    public string missionTitle = "";
    public int rowsNumber = 5;
    public int colsNumber = 5;
    /// <summary>0 four neighbours, 1 eight.</summary>
    public int allowedMovements;
    public bool applyColorOnSprite = true;
    public bool enablePairsNumber;
    public string missionColor = "#FFFFFF";
    public List<Level> levels = new();
}
