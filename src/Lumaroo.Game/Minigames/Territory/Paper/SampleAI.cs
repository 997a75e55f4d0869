namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>
/// A bot's steering, asked at every tile it reaches: short straight runs in random directions that
/// never turn back, stay on the inner field and off its own ground, and avoid a full loop of turns
/// in one sense; when the human comes near, or the bot has strayed too far from its ground, it
/// follows the shortest way home.
/// </summary>
public class SampleAI : Behaviour
{
    /// <summary>The rotation pattern of direction codes: left, up, right, down.</summary>
    static readonly int[] Pattern = { 0, 2, 1, 3 };
    static readonly Vector3Int[] Codes = { new(-1, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, -1, 0) };

    public PlayerMovement? playerMovement;
    /// <summary>World units: the human this near, or the bot's ground this far, sends it home.</summary>
    public float distanceToRetreat = 5f;

    public PlayerController? mainPlayer;
    public MapManager? mapManager;
    public int mapSize;
    /// <summary>The end of the current run, or the next tile of the way home; (0, 0, 0) means none.</summary>
    public Vector3Int nextMovePoint;
    public bool startMoveToBase;
    public List<Vector3Int> pathToBaseTile = new();
    public int pathBaseId;
    /// <summary>The bot's own tiles, refreshed at every decision (the list is kept, not remade).</summary>
    public List<GameTileData> myBaseTiles = new(1024);
    public GameTileData closeTile;
    /// <summary>The recorded direction codes (-1 empty) and how many there are.</summary>
    public int[] directionQueue = { -1, -1, -1, -1 };
    public int directionQueueId;

    PlayerController? self;
    GameTileData[]? mapCopy;
    readonly int[] shuffled = new int[4];

    MapManager? Map => mapManager != null ? mapManager : mapManager = MapManager.Instance;
    PlayerController? Human => mainPlayer != null ? mainPlayer : mainPlayer = PaperGameManager.Instance?.mainPlayerController;
    sbyte Id => self != null ? self.PlayerID : (sbyte)-1;

    protected override void Awake()
    {
        if (playerMovement == null) playerMovement = GetComponent<PlayerMovement>();
        if (playerMovement != null) playerMovement.isBot = true;
        self = GetComponent<PlayerController>();
        pathBaseId = 0;
    }

    protected override void Start()
    {
        if (Map is { } map) mapSize = map.GetMapSize();
    }

    public void Reborn()
    {
        nextMovePoint = default;
        startMoveToBase = false;
        closeTile = default;
        pathBaseId = 0;
        pathToBaseTile.Clear();
        myBaseTiles.Clear();
    }

    public bool CheckDestination(Vector3Int currentPos) => nextMovePoint == default || nextMovePoint == currentPos;

    public bool InBounds(Vector3Int pos) => pos.x >= 1 && pos.x <= mapSize - 2 && pos.y >= 1 && pos.y <= mapSize - 2;

    bool Owned(Vector3Int pos) => Map is { } map && map.GetTileData(pos).playerID == Id;

    public void ChoseDirection(Vector3Int currentPos)
    {
        var map = Map;
        var movement = playerMovement;
        if (map == null || movement == null) return;
        if (mapSize == 0) mapSize = map.GetMapSize();
        map.GetPlayerTiles(Id, myBaseTiles);

        if (startMoveToBase)
        {
            if (CheckDestination(currentPos) && pathBaseId < pathToBaseTile.Count)
            {
                nextMovePoint = pathToBaseTile[pathBaseId++];
                movement.direction = nextMovePoint - currentPos;
                return;
            }
            if (pathToBaseTile.Count > 0 && currentPos == pathToBaseTile[^1])
            {
                startMoveToBase = false;
                pathToBaseTile.Clear();
                pathBaseId = 0;
            }
        }

        if (CheckDestination(currentPos))
        {
            int m = GameRandom.Range(2, 5);
            var d = GetRandomDirection(currentPos);
            var p = currentPos;
            for (int taken = 0; taken < m + 1; taken++)
            {
                p += d;
                if (!InBounds(p) || Owned(p)) break;
                nextMovePoint = p;
            }
            movement.direction = d;
            return;
        }

        // With no ground left there is no home to run to.
        if (startMoveToBase || !GetClosestTile(myBaseTiles, currentPos, out closeTile)) return;
        float distH = Human is { } human ? Length(currentPos - human.currentTile.position) : float.MaxValue;
        float distB = Length(closeTile.position - currentPos);
        if (distH <= distanceToRetreat || distB > distanceToRetreat) BackToBase(currentPos);
    }

    static float Length(Vector3Int v) => MathF.Sqrt(v.x * v.x + v.y * v.y + v.z * v.z);

    public Vector3Int GetRandomDirection(Vector3Int currentPos)
    {
        for (int i = 0; i < 4; i++) shuffled[i] = i;
        Shuffle(shuffled);
        directionQueueId %= 4;
        var reverse = playerMovement != null ? new Vector3Int(-playerMovement.direction.x, -playerMovement.direction.y, 0) : default;
        var result = reverse;
        foreach (int code in shuffled)
        {
            var dir = Codes[code];
            if (dir == reverse) continue;
            result = dir;
            var p = currentPos + dir;
            if (ChackRotation(code) && InBounds(p) && !Owned(p)) return dir;
        }
        return result;
    }

    public int[] Shuffle(int[] array)
    {
        for (int i = array.Length - 1; i >= 1; i--)
        {
            int j = GameRandom.Range(0, i + 1);
            (array[i], array[j]) = (array[j], array[i]);
        }
        return array;
    }

    public static float Modulus(float a, float b) => a - b * MathF.Floor(a / b);

    /// <summary>
    /// Whether the code may be taken: refused only when four recorded codes already make a full turn
    /// in one sense. The code is recorded either way, unless the record is full (then it is only
    /// checked); a record that stops following one sense starts again.
    /// </summary>
    public bool ChackRotation(int dir)
    {
        var q = directionQueue;
        int c = directionQueueId, a;
        int b = Array.IndexOf(Pattern, q[0]);
        if (b < 0) a = -1;
        else
        {
            bool forward = true, backward = true;
            int firstBackwardMiss = -1;
            for (int i = 0; i < c; i++)
            {
                if (q[i] != Pattern[(b + i) % 4]) forward = false;
                if (q[i] != Pattern[(int)Modulus(b - i, 4)])
                {
                    if (backward) firstBackwardMiss = i;
                    backward = false;
                }
            }
            if (forward || backward) a = c;
            else
            {
                Array.Fill(q, -1);
                c = 0;
                a = firstBackwardMiss;
            }
        }
        if (c < q.Length) q[c++] = dir;
        directionQueueId = c;
        return a < 4;
    }

    /// <summary>The nearest of <paramref name="baseTiles"/> (the first of equally near ones); false when there are none.</summary>
    public bool GetClosestTile(List<GameTileData> baseTiles, Vector3Int currentPos, out GameTileData closest)
    {
        closest = default;
        if (baseTiles.Count == 0) return false;
        closest = baseTiles[0];
        float best = 9999f;
        foreach (var tile in baseTiles)
        {
            float distance = Length(currentPos - tile.position);
            if (distance < best)
            {
                best = distance;
                closest = tile;
            }
        }
        return true;
    }

    public void BackToBase(Vector3Int currentPos)
    {
        var map = Map;
        var movement = playerMovement;
        if (map == null || movement == null) return;
        if (!GetClosestTile(myBaseTiles, currentPos, out closeTile)) return;
        var graph = map.CopyWorldMap(ref mapCopy);
        var behind = new Vector3Int(-movement.direction.x, -movement.direction.y, 0);
        var search = new AStarSearch(graph, currentPos, closeTile.position, behind, map.GetMapSize(), Id);
        pathToBaseTile = search.FindPath();
        pathBaseId = 0;
        if (pathToBaseTile.Count == 0) return;
        nextMovePoint = pathToBaseTile[pathBaseId++];
        movement.direction = nextMovePoint - currentPos;
        startMoveToBase = true;
    }
}
