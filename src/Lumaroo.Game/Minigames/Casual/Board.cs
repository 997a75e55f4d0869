namespace Lumaroo.Minigames.Casual;

/// <summary>
/// The match-one board: a grid of cells of a few types. A touched cell selects its whole group of
/// equal cells joined side by side; a removed group scores 10 whatever its size; the game is over
/// when no cell has a neighbour of its own type. Neighbours are the four cells beside a cell.
/// </summary>
public sealed class Board
{
    public const int ScorePerGroup = 10;

    public readonly int rows;
    public readonly int cols;
    public readonly int types;
    public Cell[,] board;
    public readonly List<Cell> selected = new();
    public int totalScore;

    readonly IRandom? random;

    public Board(int rows, int cols, int types = 4, IRandom? random = null)
    {
        this.rows = Math.Max(0, rows);
        this.cols = Math.Max(0, cols);
        this.types = Math.Max(1, types);
        this.random = random;
        board = new Cell[this.rows, this.cols];
        for (int r = 0; r < this.rows; r++)
            for (int c = 0; c < this.cols; c++) board[r, c] = new Cell(r, c, Cell.Empty);
    }

    /// <summary>A fresh deal from the game's seeded chance; the score and the selection start again.</summary>
    public void Initialize()
    {
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++) board[r, c] = new Cell(r, c, random?.Range(0, types) ?? GameRandom.Range(0, types));
        totalScore = 0;
        selected.Clear();
    }

    /// <summary>Adds <paramref name="c"/> and every equal cell joined to it to <see cref="selected"/>, depth first.</summary>
    public void Select(Cell c)
    {
        // Walked with a stack of its own, in the same order as a recursive walk, so a large one-type board cannot overflow the call stack.
        var todo = new Stack<Cell>();
        todo.Push(c);
        while (todo.Count > 0)
        {
            var cell = todo.Pop();
            if (selected.Contains(cell)) continue;
            selected.Add(cell);
            var next = GetNeighborhoodCells(cell).Where(n => n.Type == cell.Type).ToList();
            for (int i = next.Count - 1; i >= 0; i--)
                if (!selected.Contains(next[i])) todo.Push(next[i]);
        }
    }

    /// <summary>The non-empty cells beside <paramref name="cell"/> inside the grid: up, down, left, right.</summary>
    public List<Cell> GetNeighborhoodCells(Cell cell)
    {
        var list = new List<Cell>(4);
        Add(cell.Row - 1, cell.Col);
        Add(cell.Row + 1, cell.Col);
        Add(cell.Row, cell.Col - 1);
        Add(cell.Row, cell.Col + 1);
        return list;

        void Add(int r, int c)
        {
            if (r < 0 || c < 0 || r >= rows || c >= cols) return;
            if (!board[r, c].IsEmpty) list.Add(board[r, c]);
        }
    }

    /// <summary>Empties the listed cells and scores 10 for the group; an empty list does nothing.</summary>
    public void Remove(IReadOnlyCollection<Cell> arl)
    {
        if (arl.Count == 0) return;
        foreach (var cell in arl)
        {
            if (cell.Row < 0 || cell.Col < 0 || cell.Row >= rows || cell.Col >= cols) continue;
            board[cell.Row, cell.Col] = new Cell(cell.Row, cell.Col, Cell.Empty);
        }
        totalScore += ScorePerGroup;
    }

    /// <summary>True when no cell has a neighbour of its own type (also for a board without rows).</summary>
    public bool GameFinished()
    {
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                var cell = board[r, c];
                if (cell.IsEmpty) continue;
                foreach (var n in GetNeighborhoodCells(cell))
                    if (n.Type == cell.Type) return false;
            }
        return true;
    }
}
