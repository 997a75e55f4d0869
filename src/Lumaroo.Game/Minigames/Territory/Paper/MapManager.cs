using Lumaroo.Core;

namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>
/// The square grid of the tile game: who owns each tile and whose trail crosses it, the start
/// places, the coins, and the four picture layers (background, border, owned ground, trails and
/// coins). Tile (x, y) is drawn in cell (x, y) and a player on it stands at world (x, y, 0). The
/// outer ring is the border, where a player dies. The rules of a step and of a capture are in the
/// other half of this class.
/// </summary>
public partial class MapManager : Behaviour
{
    public const string TutorialKey = "PaperTutorialComplete";

    public static MapManager? Instance;

    public int mapSize = 100;
    /// <summary>Half the width of a player's start square.</summary>
    public int startFillArea = 1;
    /// <summary>Half the width of the square that must be free of ground and trails round a start place.</summary>
    public int playersRespawnRadius = 2;
    public Tilemap? background;
    public Tilemap? border;
    public Tilemap? worldField;
    public Tilemap? playersTail;
    public Tile? backgroundTile;
    public Tile? borderTile;
    public Tile? coinTile;
    public AudioSource? fxAudioSource;
    public AudioClip? closeZoneClip;
    public AudioClip? killClip;

    public PaperGameManager? gameManager;
    /// <summary>Every tile, index x + y * mapSize: rows from the bottom, x ascending in each.</summary>
    public GameTileData[] worldMap = Array.Empty<GameTileData>();
    /// <summary>The coins on the field in the order they were placed; one position may hold two.</summary>
    public List<Vector3Int> coinsPositions = new();
    public bool isTutorialComplete;

    // How many coins lie on each tile, so a step asks in one look instead of searching the list.
    int[] coinsOnTile = Array.Empty<int>();
    readonly List<int> respawnBound = new();

    PaperGameManager? Game => gameManager != null ? gameManager : PaperGameManager.Instance;

    protected override void Awake()
    {
        Instance = this;
        gameManager = GetComponent<PaperGameManager>();
        // The grid exists from the start, so a query before the first game finds an empty field.
        CreateMap();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        isTutorialComplete = Preferences.GetInt(TutorialKey) == 1;
        if (fxAudioSource != null && PlayerDataManager.Instance is { Sound: false }) fxAudioSource.mute = true;
    }

    // ---- the grid ----

    /// <summary>
    /// A fresh empty map. The coins go too: their pictures are erased with the trail layer, and a
    /// coin nobody can see should not be picked up.
    /// </summary>
    public void ResetMap()
    {
        border?.ClearAllTiles();
        worldField?.ClearAllTiles();
        playersTail?.ClearAllTiles();
        coinsPositions.Clear();
        CreateMap();
    }

    public void CreateMap()
    {
        int n = mapSize;
        if (worldMap.Length != n * n) worldMap = new GameTileData[n * n];
        if (coinsOnTile.Length != n * n) coinsOnTile = new int[n * n];
        else Array.Clear(coinsOnTile);
        // The background never changes, so it is drawn once.
        bool drawBackground = background != null && background.tileCount != n * n;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                var pos = new Vector3Int(x, y, 0);
                worldMap[x + y * n] = new GameTileData(pos, -1, -1);
                if (drawBackground) background!.SetTile(pos, backgroundTile);
                if (IsBorder(x, y)) border?.SetTile(pos, borderTile);
            }
    }

    public GameTileData GetTileData(Vector3Int pos) => worldMap[pos.x + pos.y * mapSize];

    public void SetGameTileGata(GameTileData gameTile) => worldMap[gameTile.position.x + gameTile.position.y * mapSize] = gameTile;

    public int GetIDByPos(int px, int py) => px + py * mapSize;

    public int GetMapSize() => mapSize;

    /// <summary>A copy of the map, for a search that must not see later changes.</summary>
    public GameTileData[] GetWorldMap() => (GameTileData[])worldMap.Clone();

    /// <summary>Copies the map into <paramref name="into"/> (made or grown when too small) and returns it.</summary>
    public GameTileData[] CopyWorldMap(ref GameTileData[]? into)
    {
        if (into == null || into.Length != worldMap.Length) into = new GameTileData[worldMap.Length];
        Array.Copy(worldMap, into, worldMap.Length);
        return into;
    }

    public GameTileData[] GetPlayerTiles(int playerId)
    {
        var found = new List<GameTileData>();
        GetPlayerTiles(playerId, found);
        return found.ToArray();
    }

    /// <summary>The player's tiles in map order, into a list the caller keeps (emptied first).</summary>
    public void GetPlayerTiles(int playerId, List<GameTileData> into)
    {
        into.Clear();
        var map = worldMap;
        for (int i = 0; i < map.Length; i++)
            if (map[i].playerID == playerId) into.Add(map[i]);
    }

    public bool IsInside(Vector3Int pos) => pos.x >= 0 && pos.y >= 0 && pos.x < mapSize && pos.y < mapSize;

    /// <summary>Nobody owns the tile; a position off the map is not empty.</summary>
    public bool IsGameTileEmpty(Vector3Int pos) => IsInside(pos) && worldMap[pos.x + pos.y * mapSize].playerID < 0;

    public bool IsBorder(int x, int y) => x == 0 || y == 0 || x == mapSize - 1 || y == mapSize - 1;

    /// <summary>The tile lies on the border ring (or off the map).</summary>
    public bool ChackBorder(Vector3Int pos) => !IsInside(pos) || IsBorder(pos.x, pos.y);

    public bool IsInner(Vector3Int pos) => pos.x >= 1 && pos.y >= 1 && pos.x <= mapSize - 2 && pos.y <= mapSize - 2;

    // ---- coins ----

    /// <summary>A coin on a tile nobody owns; on an owned tile nothing happens.</summary>
    public void AddCoin(Vector3Int coinPos, int playerId)
    {
        if (!IsGameTileEmpty(coinPos)) return;
        coinsPositions.Add(coinPos);
        coinsOnTile[coinPos.x + coinPos.y * mapSize]++;
        playersTail?.SetTile(coinPos, coinTile);
    }

    public bool HasCoin(Vector3Int pos) => IsInside(pos) && coinsOnTile[pos.x + pos.y * mapSize] > 0;

    /// <summary>Takes one coin off the tile (its picture goes once the last is taken); false when there was none.</summary>
    bool TakeCoin(Vector3Int pos)
    {
        int index = pos.x + pos.y * mapSize;
        if (coinsOnTile[index] == 0) return false;
        coinsOnTile[index]--;
        coinsPositions.Remove(pos);
        if (coinsOnTile[index] == 0) playersTail?.SetTile(pos, null);
        return true;
    }

    /// <summary>Takes a trail piece away; a coin that lay on it is drawn again.</summary>
    void ClearTailCell(Vector3Int pos) => playersTail?.SetTile(pos, coinsOnTile[pos.x + pos.y * mapSize] > 0 ? coinTile : null);

    // ---- start places ----

    /// <summary>
    /// One try at a start place: the centre's index first, then the rest of the start square row by
    /// row from the bottom. A list of one means the try failed. The list is reused by the next try.
    /// </summary>
    public List<int> ChackRespawnBound() => ChackRespawnBound(GameRandom.Range(mapSize + 3, worldMap.Length - mapSize - 3));

    /// <summary>The try of <see cref="ChackRespawnBound()"/> round the tile of index <paramref name="c"/>.</summary>
    public List<int> ChackRespawnBound(int c)
    {
        var result = respawnBound;
        result.Clear();
        int s = startFillArea, r = playersRespawnRadius;
        result.Add(c);
        var centre = worldMap[c];
        if (centre.playerID >= 0) return result;
        int cx = centre.position.x, cy = centre.position.y;
        for (int y = cy - r; y <= cy + r; y++)
            for (int x = cx - r; x <= cx + r; x++)
            {
                if (x < 1 || y < 1 || x >= mapSize - 1 || y >= mapSize - 1)
                {
                    result.RemoveRange(1, result.Count - 1);
                    return result;
                }
                if (x == cx && y == cy) continue;
                var tile = worldMap[x + y * mapSize];
                if (tile.playerID >= 0 || tile.trailID >= 0)
                {
                    result.RemoveRange(1, result.Count - 1);
                    return result;
                }
                if (Math.Abs(cy - y) <= s && Math.Abs(cx - x) <= s) result.Add(x + y * mapSize);
            }
        return result;
    }

    /// <summary>Puts the player on a free start square (up to 20 tries); false, logged, when none was found.</summary>
    public bool RespawnPlayer(PlayerController player)
    {
        int side = 2 * startFillArea + 1;
        List<int> square = respawnBound;
        for (int attempt = 0; attempt < 20; attempt++)
        {
            square = ChackRespawnBound();
            if (square.Count == side * side) break;
        }
        if (square.Count != side * side)
        {
            Debug.Log("No tile for spawn");
            return false;
        }
        PlaceOnSquare(player, square);
        return true;
    }

    /// <summary>Puts the player on the start square round tile <paramref name="centre"/>; false when that square is not free.</summary>
    public bool RespawnPlayerAt(PlayerController player, int centre)
    {
        int side = 2 * startFillArea + 1;
        var square = ChackRespawnBound(centre);
        if (square.Count != side * side) return false;
        PlaceOnSquare(player, square);
        return true;
    }

    void PlaceOnSquare(PlayerController player, List<int> square)
    {
        var centre = worldMap[square[0]];
        player.gameObject.SetActive(true);
        player.transform.position = new System.Numerics.Vector3(centre.position.x, centre.position.y, 0f);
        player.currentTile = centre;
        player.CurrentScore = player.CurrentScore + square.Count;
        int bottom = centre.position.y - startFillArea;
        var param = player.playerParam;
        foreach (int index in square)
        {
            var pos = worldMap[index].position;
            worldMap[index] = new GameTileData(pos, player.PlayerID, -1);
            worldField?.SetTile(pos, pos.y == bottom ? param?.fieldTile_DownZone : param?.fieldTile);
        }
        player.Reborn();
    }

    // ---- drawing ----

    /// <summary>The trail piece of a step from <paramref name="prevPos"/> onto <paramref name="currentPos"/>, a tile the player does not own.</summary>
    public void DrawTailFromDirection(Vector3Int prePrevPos, Vector3Int prevPos, Vector3Int currentPos, PlayerController player, int gameTileId)
    {
        var p = player.playerParam;
        if (p == null || playersTail == null) return;
        var step = currentPos - prevPos;
        if (gameTileId >= 0)
        {
            // On someone's ground only the direction is shown: corners would hide whose ground it is.
            var piece = (step.x, step.y) switch
            {
                (1, 0) => p.enemyZoneTailTile_Right,
                (-1, 0) => p.enemyZoneTailTile_Left,
                (0, 1) => p.enemyZoneTailTile_Up,
                (0, -1) => p.enemyZoneTailTile_Down,
                _ => null,
            };
            if (piece != null) playersTail.SetTile(currentPos, piece);
            return;
        }
        playersTail.SetTile(currentPos, step.y == 0 && step.x != 0 ? p.tailTile_Hor : p.tailTile_Ver);
        if (!IsInside(prevPos) || worldMap[prevPos.x + prevPos.y * mapSize].playerID >= 0) return;
        var into = prevPos - prePrevPos;
        var corner = Corner(into, step, p);
        if (corner != null) playersTail.SetTile(prevPos, corner);
    }

    /// <summary>The corner piece for a turn, named by the picture; null for a straight step.</summary>
    static Tile? Corner(Vector3Int into, Vector3Int outOf, PlayerParamSO p)
    {
        bool up = into is { x: 0, y: 1 }, down = into is { x: 0, y: -1 }, left = into is { x: -1, y: 0 }, right = into is { x: 1, y: 0 };
        bool toUp = outOf is { x: 0, y: 1 }, toDown = outOf is { x: 0, y: -1 }, toLeft = outOf is { x: -1, y: 0 }, toRight = outOf is { x: 1, y: 0 };
        if ((up && toLeft) || (right && toDown)) return p.ternTile_TopLeft;
        if ((right && toUp) || (down && toLeft)) return p.ternTile_DownLeft;
        if ((left && toDown) || (up && toRight)) return p.ternTile_TopRight;
        if ((left && toUp) || (down && toRight)) return p.ternTile_DownRight;
        return null;
    }

    /// <summary>Draws the player's ground again; only the lowest owned tile of each column gets the edge.</summary>
    public void RedrawPlayerZone(int playerID, Tile? fieldTile, Tile? downZoneTile)
    {
        if (worldField == null) return;
        int n = mapSize;
        for (int x = 0; x < n; x++)
        {
            bool lowest = true;
            for (int y = 0; y < n; y++)
            {
                if (worldMap[x + y * n].playerID != playerID) continue;
                var pos = new Vector3Int(x, y, 0);
                var want = lowest ? downZoneTile : fieldTile;
                if (!ReferenceEquals(worldField.GetTile(pos), want)) worldField.SetTile(pos, want);
                lowest = false;
            }
        }
    }
}
