/*
 * Checks the search a bot uses to find its way home, and the priority queue beneath it. Map builds
 * a small field with trails on it, and AStarSearch must then find a shortest walk that keeps off
 * the outer ring and the bot's own trail and does not begin with the tile behind. On random fields
 * the expected length comes from Distance, a plain breadth-first search under the same rules.
 * Hand-made fields pin down the exact route where several are equally short, and the queue's order
 * for equal priorities, on which that choice rests.
 */
using Lumaroo.Minigames.Territory.Paper;

namespace Lumaroo.Game.Tests.Minigames.TerritoryTiles;

/// <summary>A bot's way home and the queue it searches with.</summary>
public sealed class PathSearchTests
{
    /// <summary>
    /// The searching player's number. Trails with this number block the way; trails of player 1 on
    /// the same field do not.
    /// </summary>
    const sbyte Me = 2;

    /// <summary>
    /// Tiles are stored row by row, at x + y * n, and start with no owner and no trail. Other
    /// trails are written last, so a tile in both lists ends up as player 1's and can be walked on.
    /// </summary>
    static GameTileData[] Map(int n, IEnumerable<(int x, int y)> ownTrail, IEnumerable<(int x, int y)>? otherTrail = null)
    {
        var map = new GameTileData[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                map[x + y * n] = new GameTileData(new Vector3Int(x, y), -1, -1);
        foreach (var (x, y) in ownTrail) map[x + y * n].trailID = Me;
        foreach (var (x, y) in otherTrail ?? Array.Empty<(int, int)>()) map[x + y * n].trailID = 1;
        return map;
    }

    /// <summary>The length of the shortest walk under the search's rules, plainly by breadth first; -1 when there is none.</summary>
    static int Distance(GameTileData[] map, int n, Vector3Int start, Vector3Int goal, Vector3Int behind)
    {
        if (start == goal) return 0;
        // The outer ring is closed to the search, which leaves 1 to n - 2 on both axes.
        bool Inner(int x, int y) => x >= 1 && y >= 1 && x <= n - 2 && y <= n - 2;
        var dist = new int[n * n];
        // -1 marks a tile not reached yet, so dist also serves as the visited list.
        Array.Fill(dist, -1);
        dist[start.x + start.y * n] = 0;
        var queue = new Queue<Vector3Int>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            foreach (var d in new[] { new Vector3Int(1, 0), new Vector3Int(-1, 0), new Vector3Int(0, 1), new Vector3Int(0, -1) })
            {
                var next = c + d;
                if (!Inner(next.x, next.y) || map[next.x + next.y * n].trailID == Me) continue;
                // The tile behind is refused only when leaving the start; a walk may still cross
                // it later.
                if (c == start && next == start + behind) continue;
                int i = next.x + next.y * n;
                if (dist[i] >= 0) continue;
                dist[i] = dist[c.x + c.y * n] + 1;
                // Breadth first reaches tiles in order of distance, so the first arrival at the
                // goal is already the shortest.
                if (next == goal) return dist[i];
                queue.Enqueue(next);
            }
        }
        return -1;
    }

    [Fact]
    public void On_random_maps_the_path_is_as_short_as_any_walk_under_the_same_rules_and_empty_only_when_there_is_none()
    {
        using var game = new HeadlessGame().StartEmpty();
        var log = game.Log;
        var random = new Random(113);
        const int n = 14;
        int none = 0;
        for (int round = 0; round < 300; round++)
        {
            // Up to 59 draws, repeats included, on a 12 by 12 inner field: enough to wall off some
            // goals while leaving most fields open.
            var trail = Enumerable.Range(0, random.Next(0, 60)).Select(_ => (random.Next(1, n - 1), random.Next(1, n - 1))).ToList();
            var others = Enumerable.Range(0, 10).Select(_ => (random.Next(1, n - 1), random.Next(1, n - 1))).ToList();
            var map = Map(n, trail, others);
            var start = new Vector3Int(random.Next(1, n - 1), random.Next(1, n - 1));
            var goal = new Vector3Int(random.Next(1, n - 1), random.Next(1, n - 1));
            // A goal on the bot's own trail could never be entered, so the tile is cleared.
            map[goal.x + goal.y * n].trailID = -1;
            var behind = AStarSearch.DIRS[random.Next(4)];
            // The log grows over all the rounds, so the count before the search is kept and only
            // the difference is checked.
            int logged = log.Messages().Count();
            var path = new AStarSearch(map, start, goal, behind, n, Me).FindPath();
            int expected = Distance(map, n, start, goal, behind);
            if (expected <= 0)
            {
                Assert.Empty(path);
                // An empty path has two meanings: standing on the goal already is silent, while a
                // goal that cannot be reached leaves exactly one message.
                Assert.Equal(expected < 0 ? 1 : 0, log.Messages().Count() - logged);
                if (expected < 0) none++;
                continue;
            }
            Assert.Equal(expected, path.Count);
            Assert.Equal(goal, path[^1]);
            Assert.NotEqual(start + behind, path[0]);
            // The path leaves out the start, so the walk is followed from there: one tile at a
            // time, inside the field and off its own trail.
            var at = start;
            foreach (var step in path)
            {
                Assert.Equal(1, Math.Abs(step.x - at.x) + Math.Abs(step.y - at.y));
                Assert.InRange(step.x, 1, n - 2);
                Assert.InRange(step.y, 1, n - 2);
                Assert.NotEqual(Me, map[step.x + step.y * n].trailID);
                at = step;
            }
        }
        // Guards the test itself: without enough walled-off goals the branch for a missing path
        // would hardly have been tried.
        Assert.True(none > 5, "the random maps should wall some goals off");
    }

    [Fact]
    public void Equal_choices_go_the_way_queued_first_right_down_left_up()
    {
        // On an empty field several walks of four steps reach (7, 7). Right is queued before up,
        // so both steps to the right come first.
        var map = Map(12, Array.Empty<(int, int)>());
        var path = new AStarSearch(map, new Vector3Int(5, 5), new Vector3Int(7, 7), new Vector3Int(-1, 0), 12, Me).FindPath();
        Assert.Equal(new[] { new Vector3Int(6, 5), new Vector3Int(7, 5), new Vector3Int(7, 6), new Vector3Int(7, 7) }, path);
    }

    [Fact]
    public void A_pocket_whose_only_way_out_is_behind_the_bot_is_left_round_the_long_way()
    {
        // Heading right at (4, 2) with its own trail round it: the tile behind is refused only as the first step.
        var map = Map(6, new[] { (1, 2), (1, 4), (2, 3), (4, 1), (4, 4) });
        var path = new AStarSearch(map, new Vector3Int(4, 2), new Vector3Int(2, 1), new Vector3Int(-1, 0), 6, Me).FindPath();
        // The direct way through (3, 2) would take three steps but starts behind the bot. The path
        // goes up and round in five and crosses (3, 2) as its third step. From there (3, 1) and
        // (2, 2) are equally short, and down wins over left.
        Assert.Equal(new[] { new Vector3Int(4, 3), new Vector3Int(3, 3), new Vector3Int(3, 2), new Vector3Int(3, 1), new Vector3Int(2, 1) }, path);
    }

    [Fact]
    public void Start_on_the_goal_gives_an_empty_path_without_a_complaint()
    {
        using var game = new HeadlessGame().StartEmpty();
        var log = game.Log;
        // Starting the game may already have logged something, so the log is emptied for the check
        // that nothing was added.
        log.Clear();
        var path = new AStarSearch(Map(8, Array.Empty<(int, int)>()), new Vector3Int(3, 3), new Vector3Int(3, 3), new Vector3Int(1, 0), 8, Me).FindPath();
        Assert.Empty(path);
        Assert.Empty(log.Messages());
    }

    [Fact]
    public void The_queue_hands_out_the_smallest_priority_and_equal_ones_in_the_order_queued()
    {
        // Built with 2 but given six items, so the queue also has to take more than the number it
        // was made with.
        var queue = new PriorityQueue<string>(2);
        foreach (var (item, priority) in new[] { ("c", 3f), ("a1", 1f), ("b", 2f), ("a2", 1f), ("a3", 1f), ("d", 0.5f) }) queue.Enqueue(item, priority);
        Assert.Equal(6, queue.Count);
        var order = new List<string>();
        while (queue.Count > 0) order.Add(queue.Dequeue());
        // The three items of priority 1 come out as a1, a2, a3, the order they went in, although b
        // was queued between them.
        Assert.Equal(new[] { "d", "a1", "a2", "a3", "b", "c" }, order);
    }
}
