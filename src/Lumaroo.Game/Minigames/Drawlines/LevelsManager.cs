/*
 * Holds a pack's board size, movement rule, pictures and puzzles as plain data for other classes
 * to read, with no logic of its own.
 */
namespace Lumaroo.Minigames.Drawlines;

/// <summary>One level pack's puzzles and look, on the pack's object.</summary>
public partial class LevelsManager : Behaviour
{
    public static int rowsLimit = 15;
    public static int colsLimit = 15;

    public Sprite? defaultSprite;
    public Sprite? firstGridCellBackground;
    public Sprite? secondGridCellBackground;
    public int numberOfCols = 5;
    public int numberOfRows = 5;
    public bool applyColorOnSprite;
    public bool enablePairsNumber;
    public bool randomShuffleOnBuild;
    public bool enableSequence = true;
    public bool autoGenerateLevel = true;
    /// <summary>
    /// Order matters: LevelsTable shows entry i as level i + 1 and looks up progress by that
    /// number.
    /// </summary>
    public List<Level> levels = new();
    public Movements allowedMovements = Movements.FOUR_MOVEMENTS;
    public int previousNumberOfRows = -1;
    public int previousNumberOfCols = -1;
}
