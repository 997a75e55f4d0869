namespace Lumaroo.Minigames.Match3;

/// <summary>One level as its text describes it: board shape and cell codes, target, limit, stars.</summary>
public sealed class LevelData
{
    public const int MaxSide = 9;

    public int level;
    public Target target = Target.SCORE;
    public LIMIT limitType = LIMIT.MOVES;
    public int Limit = 30;
    public int colorLimit = 5;
    public int star1 = 100, star2 = 200, star3 = 300;
    public int starsTargetCount = 1;
    public int cageHP = 1;
    public int bombsCollect;
    public int bombTimer = 10;
    public int maxCols = 7, maxRows = 8;
    public List<CollectedIngredients> ingrTarget = new();
    public CollectItems[] collectItems = new CollectItems[6];
    /// <summary>Row-major cell codes, index col + row × maxCols.</summary>
    public SquareBlocks[] levelSquaresFile = Array.Empty<SquareBlocks>();
    public int targetBlocks;
    public int TargetCages;
    public bool levelLoaded;
    /// <summary>Board rows the text gave.</summary>
    public int rowsRead;
    /// <summary>What the text got wrong, each naming the level and line; every one was also logged.</summary>
    public List<string> problems = new();

    public SquareBlocks Cell(int row, int col) => levelSquaresFile[col + row * maxCols];
}
