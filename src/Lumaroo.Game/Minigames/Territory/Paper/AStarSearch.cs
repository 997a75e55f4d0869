namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>
/// A bot's way home: the shortest walk over the inner tiles from <c>start</c> to <c>goal</c> in
/// steps to the four neighbours, never over the bot's own trail and never first onto the tile
/// behind it. Every step costs 1, with the distance along the axes as the estimate, so the path is
/// as short as any. The search runs when the object is made; <see cref="FindPath"/> reads it out.
/// Ties are expanded in the order queued, so among equal neighbours right, down, left, up.
/// </summary>
public sealed class AStarSearch
{
    public static readonly Vector3Int[] DIRS = { new(1, 0, 0), new(0, -1, 0), new(-1, 0, 0), new(0, 1, 0) };

    public Vector3Int start;
    public Vector3Int goal;
    public int mapSize = 50;

    // Per tile index: where the best route came from (-1: not reached), and its cost.
    readonly int[] cameFrom;
    readonly float[] costSoFar;

    public AStarSearch(GameTileData[] graph, Vector3Int start, Vector3Int goal, Vector3Int inversDir, int _mapSize, int plID)
    {
        this.start = start;
        this.goal = goal;
        mapSize = _mapSize;
        int n = mapSize * mapSize;
        cameFrom = new int[n];
        costSoFar = new float[n];
        Array.Fill(cameFrom, -1);
        if (!InBounds(start)) return;

        var frontier = new PriorityQueue<Vector3Int>(256);
        int startIndex = Index(start);
        frontier.Enqueue(start, 0f);
        cameFrom[startIndex] = startIndex;
        costSoFar[startIndex] = 0f;
        var behind = start + inversDir;

        while (frontier.Count > 0)
        {
            var current = frontier.Dequeue();
            if (current == goal) break;
            int ci = Index(current);
            foreach (var dir in DIRS)
            {
                var next = current + dir;
                if (!InBounds(next)) continue;
                int ni = Index(next);
                if (graph[ni].trailID == plID) continue;
                // Only the first step may not turn back; later the tile behind may be reached from another side.
                if (current == start && next == behind) continue;
                float newCost = costSoFar[ci] + Cost(graph, current, next);
                if (cameFrom[ni] >= 0 && !(newCost < costSoFar[ni])) continue;
                costSoFar[ni] = newCost;
                cameFrom[ni] = ci;
                frontier.Enqueue(next, newCost + Heuristic(next, goal));
            }
        }
    }

    int Index(Vector3Int p) => p.x + p.y * mapSize;

    Vector3Int Position(int index) => new(index % mapSize, index / mapSize, 0);

    public static float Heuristic(Vector3Int a, Vector3Int b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    /// <summary>Every step between neighbours costs the same, wherever it lies on the map.</summary>
    public static float Cost(GameTileData[] graph, Vector3Int a, Vector3Int b) => 1f;

    public IEnumerable<Vector3Int> Neighbors(Vector3Int id)
    {
        foreach (var dir in DIRS)
        {
            var next = id + dir;
            if (InBounds(next)) yield return next;
        }
    }

    public bool InBounds(Vector3Int pos) => pos.x >= 1 && pos.x <= mapSize - 2 && pos.y >= 1 && pos.y <= mapSize - 2;

    /// <summary>The tiles after <c>start</c> up to and including <c>goal</c>; empty when there is no way or the bot is there already.</summary>
    public List<Vector3Int> FindPath()
    {
        var path = new List<Vector3Int>();
        if (goal == start) return path;
        if (!InBounds(goal) || cameFrom[Index(goal)] < 0)
        {
            Debug.Log("cameFrom does not contain current. " + goal);
            return new List<Vector3Int>();
        }
        int startIndex = Index(start);
        for (int i = Index(goal); i != startIndex; i = cameFrom[i]) path.Add(Position(i));
        path.Reverse();
        return path;
    }
}
