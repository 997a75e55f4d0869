namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>
/// The endless column: its pieces are the generator's children. Whenever one drops out of the view below, a
/// free piece drawn at random is laid on top of the column, where the last one's snap point is.
/// </summary>
public class LevelGenerator : Behaviour
{
    public static LevelGenerator? Instance;

    public MoveBg? activeTerrain;
    public Transform? snapObject;
    public MoveBg? activeTerrainProperties;
    public List<int> availableTerrainIndexes = new();
    public MoveBg[] moveBgs = Array.Empty<MoveBg>();
    public int childCount;

    MoveBg? startTerrain;

    protected override void Awake()
    {
        Instance = this;
        Collect();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The pieces, one per child in order, and the snap point on the configured top piece.</summary>
    public void Collect()
    {
        childCount = transform.childCount;
        var list = new List<MoveBg>(childCount);
        for (int i = 0; i < childCount; i++)
        {
            var piece = transform.GetChild(i).GetComponent<MoveBg>();
            if (piece == null) continue;
            piece.levelGenerator = this;
            list.Add(piece);
        }
        moveBgs = list.ToArray();
        startTerrain ??= activeTerrain;
        activeTerrainProperties = activeTerrain;
        snapObject = activeTerrain?.SnapObject;
    }

    protected override void Update()
    {
        for (int i = 0; i < moveBgs.Length; i++) moveBgs[i].OnUpdate();
    }

    public void RepositionTerrain()
    {
        availableTerrainIndexes.Clear();
        for (int i = 0; i < moveBgs.Length; i++)
            if (moveBgs[i].isAvailable) availableTerrainIndexes.Add(i);
        if (availableTerrainIndexes.Count == 0 || snapObject == null) return;
        var piece = moveBgs[availableTerrainIndexes[GameRandom.Range(0, availableTerrainIndexes.Count)]];
        piece.transform.position = snapObject.position;
        activeTerrain = piece;
        activeTerrainProperties = piece;
        snapObject = piece.SnapObject;
        piece.isAvailable = false;
    }

    /// <summary>
    /// Puts every piece back where the first run found it, so a new run has ground under it and a column above;
    /// the terrain otherwise stays wherever the last run took it.
    /// </summary>
    public void ResetTerrain()
    {
        for (int i = 0; i < moveBgs.Length; i++) moveBgs[i].ResetToStart();
        activeTerrain = startTerrain;
        activeTerrainProperties = startTerrain;
        snapObject = startTerrain?.SnapObject;
    }
}
