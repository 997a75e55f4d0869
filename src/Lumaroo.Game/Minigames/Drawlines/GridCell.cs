namespace Lumaroo.Minigames.Drawlines;

/// <summary>One cell of the board: what stands on it, which line runs through it and where that line may step next.</summary>
public class GridCell : Behaviour
{
    public const string Tag = "GridCell";

    public Transform? content;
    public Image? cover;
    public bool currentlyUsed;
    public bool isEmpty = true;
    public int index;
    public int tragetIndex = -1;
    public int gridLineIndex = -1;
    public int elementPairIndex = -1;
    public List<int>? adjacents;

    /// <summary>Fills <see cref="adjacents"/> for the cell in row <paramref name="i"/>, column <paramref name="j"/>.</summary>
    public void DefineAdjacents(int i, int j, LevelsManager.Movements allowedMovements)
    {
        adjacents ??= new List<int>();
        adjacents.Clear();
        if (allowedMovements is not (LevelsManager.Movements.FOUR_MOVEMENTS or LevelsManager.Movements.EIGHT_MOVEMENTS)) return;
        AddAdjacent(i, j + 1);
        AddAdjacent(i, j - 1);
        AddAdjacent(i - 1, j);
        AddAdjacent(i + 1, j);
        if (allowedMovements != LevelsManager.Movements.EIGHT_MOVEMENTS) return;
        AddAdjacent(i - 1, j + 1);
        AddAdjacent(i - 1, j - 1);
        AddAdjacent(i + 1, j + 1);
        AddAdjacent(i + 1, j - 1);
    }

    public void AddAdjacent(int x, int y)
    {
        adjacents ??= new List<int>();
        if (x >= 0 && x < DrawLinesGameManager.numberOfRows && y >= 0 && y < DrawLinesGameManager.numberOfColumns)
            adjacents.Add(y + x * DrawLinesGameManager.numberOfColumns);
    }

    public bool OneOfAdjacents(int index) => adjacents != null && adjacents.Contains(index);

    /// <summary>No line runs here any more; the colour it showed goes with it.</summary>
    public void Reset()
    {
        currentlyUsed = false;
        if (isEmpty)
        {
            tragetIndex = -1;
            gridLineIndex = -1;
        }
        if (cover == null) Debug.LogWarning("Undefined Cover", this);
        else cover.enabled = false;
    }

    public void SetCoverColor(Color color)
    {
        if (cover == null) return;
        cover.color = color;
        cover.enabled = true;
    }
}
