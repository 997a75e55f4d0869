/*
 * Tests the capture on small maps, partly through whole walks and partly by calling FullFillMap
 * directly. In a walk, Walk hands each arrival to the map, and the last step, back onto the
 * player's own ground, sets off the capture. The set-up order matters: Clear wipes the map, Own
 * then lays ground, and Stand comes after that because it copies the tile under the player into
 * currentTile. Most expectations are worked out by hand; the random test compares with
 * Unreachable, a separate fill written in this class.
 */
using Lumaroo.Minigames.Territory.Paper;

namespace Lumaroo.Game.Tests.Minigames.TerritoryTiles;

/// <summary>The capture when a player comes home: what it takes, whom it kills, what it pays.</summary>
public sealed class TileCaptureTests
{
    [Fact]
    public void A_loop_round_a_pocket_takes_exactly_the_pocket()
    {
        using var f = new TilesFixture(mapSize: 10).StartedStill();
        f.Clear(f.Human);
        f.Own(0, 2, 2, 4, 4);
        f.Stand(f.Human, 4, 3);
        f.Human.CurrentScore = 9;
        // Eleven steps leave the ground and lay trail; the twelfth, (3, 4), is owned already and
        // closes the loop. Between trail and ground lie five tiles: (5, 4), (6, 4), (4, 5), (5, 5)
        // and (6, 5).
        f.Walk(f.Human, (5, 3), (6, 3), (7, 3), (7, 4), (7, 5), (7, 6), (6, 6), (5, 6), (4, 6), (3, 6), (3, 5), (3, 4));
        var owned = f.Map.GetPlayerTiles(0).Select(t => (t.position.x, t.position.y)).ToHashSet();
        var expected = new HashSet<(int, int)>();
        for (int y = 2; y <= 4; y++) for (int x = 2; x <= 4; x++) expected.Add((x, y));
        foreach (var p in new[] { (5, 3), (6, 3), (7, 3), (7, 4), (7, 5), (7, 6), (6, 6), (5, 6), (4, 6), (3, 6), (3, 5) }) expected.Add(p);
        foreach (var p in new[] { (5, 4), (6, 4), (4, 5), (5, 5), (6, 5) }) expected.Add(p);
        Assert.Equal(expected, owned);
        // The score starts at 9 for the nine tiles owned and grows by 11 trail tiles and 5
        // enclosed ones: 9 + 11 + 5 = 25.
        Assert.Equal(25, f.Human.CurrentScore);
        Assert.Equal(25, f.Manager.currentScore);
    }

    /// <summary>What a fill from the border through everything but the player's ground and trail leaves out, written plainly.</summary>
    static HashSet<int> Unreachable(GameTileData[] map, int n, sbyte id, HashSet<int> trail)
    {
        // Only the player's own ground and trail are walls; another player's ground lets the fill
        // through and so can be captured too.
        bool Open(int i) => map[i].playerID != id && !trail.Contains(i);
        var seen = new bool[n * n];
        var queue = new Queue<int>();
        for (int i = 0; i < n * n; i++)
        {
            int x = i % n, y = i / n;
            // The fill starts from every open border tile, not from one corner, so a wall that
            // cuts the outside into parts does not make one of them look enclosed.
            if ((x == 0 || y == 0 || x == n - 1 || y == n - 1) && Open(i)) { seen[i] = true; queue.Enqueue(i); }
        }
        while (queue.Count > 0)
        {
            int i = queue.Dequeue(), x = i % n, y = i / n;
            // Only the four side neighbours count, so a wall whose tiles touch just at their
            // corners still holds the fill back.
            foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
            {
                if (nx < 0 || ny < 0 || nx >= n || ny >= n) continue;
                int j = nx + ny * n;
                if (seen[j] || !Open(j)) continue;
                seen[j] = true;
                queue.Enqueue(j);
            }
        }
        var left = new HashSet<int>();
        // What is left is open but was not reached; walls are not counted, as they are the
        // player's already or are still trail.
        for (int i = 0; i < n * n; i++)
            if (!seen[i] && Open(i)) left.Add(i);
        return left;
    }

    [Fact]
    public void On_random_maps_the_capture_takes_what_a_fill_from_the_border_cannot_reach()
    {
        using var f = new TilesFixture(mapSize: 16).StartedStill();
        var (human, bot) = (f.Human, f.Bot(1));
        // The fixed seed makes the 60 maps repeat from run to run, so a failing round can be
        // looked at again.
        var random = new Random(38);
        const int n = 16;
        for (int round = 0; round < 60; round++)
        {
            f.Clear(human, bot);
            // Scattered ground of both players, then a random walk of the human's trail.
            for (int k = 0; k < 40; k++)
            {
                // The upper bound of Next is exclusive, so ground falls on 1 to 14 and the border
                // ring stays free. A later tile may overwrite an earlier one.
                int x = random.Next(1, n - 1), y = random.Next(1, n - 1);
                f.Own(random.Next(2) == 0 ? 0 : bot.PlayerID, x, y, x, y);
            }
            var trail = new HashSet<int>();
            int cx = random.Next(2, n - 2), cy = random.Next(2, n - 2);
            for (int k = 0; k < 30; k++)
            {
                int i = cx + cy * n;
                var tile = f.Map.worldMap[i];
                // The trail skips the human's own ground, and Add returns false on a tile visited
                // before, so tails gets no duplicates when the walk crosses itself or is held at
                // the edge.
                if (tile.playerID != 0 && trail.Add(i))
                {
                    tile.trailID = 0;
                    f.Map.worldMap[i] = tile;
                    // No walk goes through the map here, so the trail must be entered by hand both
                    // in the map and in the player's list.
                    human.tails.Add(tile);
                }
                switch (random.Next(4))
                {
                    case 0: cx = Math.Min(n - 2, cx + 1); break;
                    case 1: cx = Math.Max(1, cx - 1); break;
                    case 2: cy = Math.Min(n - 2, cy + 1); break;
                    default: cy = Math.Max(1, cy - 1); break;
                }
            }
            // The copy is taken before the capture: it feeds the expected result and later shows
            // which tiles must have kept their owner.
            var map = (GameTileData[])f.Map.worldMap.Clone();
            var expected = Unreachable(map, n, 0, trail);
            int taken = f.Map.FullFillMap(human);
            Assert.Equal(expected.Count, taken);
            foreach (int i in expected) Assert.Equal(0, f.Map.worldMap[i].playerID);
            // This includes the trail: FullFillMap takes only the enclosed tiles and leaves the
            // owner of the trail tiles as it was.
            for (int i = 0; i < n * n; i++)
                if (!expected.Contains(i)) Assert.Equal(map[i].playerID, f.Map.worldMap[i].playerID);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_victim_that_loses_its_last_tiles_dies_and_one_that_keeps_a_tile_lives(bool keepsOne)
    {
        using var f = new TilesFixture(mapSize: 12).StartedStill();
        var bot = f.Bot(1);
        f.Clear(f.Human, bot);
        f.Own(0, 2, 2, 4, 4);
        // The bot's ground lies where the loop closes round; one of its tiles may lie outside.
        f.Own(bot.PlayerID, 5, 4, 6, 5);
        // The bot's four tiles above all lie in the pocket of five that the loop encloses. The
        // tile at (9, 9) is far outside, so it alone decides between life and death.
        if (keepsOne) f.Own(bot.PlayerID, 9, 9, 9, 9);
        f.Stand(f.Human, 4, 3);
        f.Walk(f.Human, (5, 3), (6, 3), (7, 3), (7, 4), (7, 5), (7, 6), (6, 6), (5, 6), (4, 6), (3, 6), (3, 5), (3, 4));
        Assert.Equal(!keepsOne, bot.isDead);
        Assert.Equal(keepsOne ? 1 : 0, f.Map.GetPlayerTiles(bot.PlayerID).Length);
    }

    [Fact]
    public void A_player_whose_last_tiles_lie_under_the_capturers_trail_dies()
    {
        using var f = new TilesFixture(mapSize: 12).StartedStill();
        var bot = f.Bot(1);
        f.Clear(f.Human, bot);
        f.Own(0, 2, 2, 4, 4);
        // These two tiles are walked over, not enclosed. The trail goes out along row 3 and back
        // along row 2 with no gap between, so the bot can lose them only when the trail turns into
        // ground.
        f.Own(bot.PlayerID, 5, 3, 6, 3);
        f.Stand(f.Human, 4, 3);
        f.Walk(f.Human, (5, 3), (6, 3), (7, 3), (7, 2), (6, 2), (5, 2), (4, 2));
        Assert.True(bot.isDead);
    }

    [Fact]
    public void Coins_inside_a_taken_region_go_to_the_human_at_once_and_vanish()
    {
        using var f = new TilesFixture(mapSize: 10).StartedStill();
        f.Clear(f.Human);
        f.Own(0, 2, 2, 4, 4);
        // Two coins on one tile count as two, so the three calls must pay 3. The walk never steps
        // on (5, 5) or (6, 4), which leaves the capture as the only way to collect them.
        f.Map.AddCoin(new Vector3Int(5, 5), 0);
        f.Map.AddCoin(new Vector3Int(5, 5), 0);
        f.Map.AddCoin(new Vector3Int(6, 4), 0);
        f.Stand(f.Human, 4, 3);
        f.Walk(f.Human, (5, 3), (6, 3), (7, 3), (7, 4), (7, 5), (7, 6), (6, 6), (5, 6), (4, 6), (3, 6), (3, 5), (3, 4));
        Assert.Equal(3, f.Manager.userCoinsCount);
        Assert.Empty(f.Map.coinsPositions);
        Assert.Null(f.Map.playersTail!.GetTile(new Vector3Int(5, 5)));
    }

    [Fact]
    public void Another_players_trail_across_the_taken_ground_still_kills()
    {
        using var f = new TilesFixture(mapSize: 10).StartedStill();
        var bot = f.Bot(1);
        f.Clear(f.Human, bot);
        f.Own(0, 2, 2, 4, 4);
        // This tile lies outside the loop and keeps the bot alive, so its trail is not cleared by
        // its death.
        f.Own(bot.PlayerID, 8, 8, 8, 8);
        f.Stand(bot, 5, 3);
        f.Walk(bot, (5, 4), (5, 5));
        f.Stand(f.Human, 4, 3);
        // The loop runs round the bot's trail without touching it.
        f.Walk(f.Human, (4, 2), (5, 2), (6, 2), (7, 2), (7, 3), (7, 4), (7, 5), (7, 6), (6, 6), (5, 6), (4, 6), (3, 6), (3, 5), (3, 4));
        // Owner and trail are separate values of a tile: the capture changes the first to the
        // human and leaves the bot's mark in the second.
        Assert.Equal(0, f.Tile(5, 5).playerID);
        Assert.Equal(bot.PlayerID, f.Tile(5, 5).trailID);
        Assert.False(bot.isDead);
    }
}
