/*
 * Checks the map's grid and the pictures laid over it: border, start places, trail pieces, ground
 * edges and coins. Tiles are addressed by x and y or by the index x + y * mapSize, and -1 stands
 * for no owner and no trail. Most tests lay out the map through the fixture, let Walk or a map
 * method act, and then compare the tile in a picture layer with the very object held by the
 * player's parameters. Trail pieces and coins share the layer playersTail, so one tile shows only
 * one of them.
 */
using Lumaroo.Minigames.Territory.Paper;

namespace Lumaroo.Game.Tests.Minigames.TerritoryTiles;

/// <summary>The grid, its start places and what is drawn on it.</summary>
public sealed class TileMapTests
{
    [Fact]
    public void A_fresh_map_is_empty_and_exactly_its_outer_ring_is_border()
    {
        using var f = new TilesFixture();
        int n = f.Map.mapSize;
        Assert.Equal(n * n, f.Map.worldMap.Length);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                var t = f.Tile(x, y);
                Assert.Equal(new Vector3Int(x, y), t.position);
                Assert.Equal(-1, t.playerID);
                Assert.Equal(-1, t.trailID);
                bool ring = x == 0 || y == 0 || x == n - 1 || y == n - 1;
                // The drawn border and the answer of ChackBorder are held against the same ring,
                // so picture and rule cannot drift apart. With n = 100 the ring is every tile with
                // a coordinate of 0 or 99.
                Assert.Equal(ring, f.Map.border!.HasTile(new Vector3Int(x, y)));
                Assert.Equal(ring, f.Map.ChackBorder(new Vector3Int(x, y)));
            }
        Assert.Equal(n * n, f.Map.background!.tileCount);
    }

    /// <summary>
    /// Centres are indices on a map ten wide: 55 is (5, 5), whose square spans 3 to 7 both ways,
    /// and 21 is (1, 2), whose square would reach x = -1.
    /// </summary>
    public static TheoryData<string, int, int, int, bool> Tries => new()
    {
        // what is in the way, the centre, the tile that is taken, its trail, whether the try holds
        { "free field", 55, -1, -1, true },
        { "the centre owned", 55, 0, -1, false },
        { "owned tile two away", 57, 0, -1, false },
        { "trail two away", 35, -1, 2, false },
        { "owned tile three away", 55, 0, -1, true },
        { "square reaching the border ring", 21, -1, -1, false },
    };

    [Theory, MemberData(nameof(Tries))]
    public void A_start_place_try_needs_a_free_square_of_radius_two_inside_the_ring(string what, int centre, int owner, int trail, bool holds)
    {
        using var f = new TilesFixture(mapSize: 10);
        if (owner >= 0 || trail >= 0)
        {
            // The wording of the case picks the tile, so renaming a case can change the test. A
            // trail goes 20 further, two rows up: 35 + 20 is (5, 5) above (5, 3). The case with
            // three goes to 58, which is (8, 5) and just outside the square.
            var at = what.StartsWith("the centre") ? centre : centre + (what.StartsWith("trail") ? 20 : what.Contains("three") ? 3 : 2);
            var tile = f.Map.worldMap[at];
            f.Map.worldMap[at] = new GameTileData(tile.position, (sbyte)owner, (sbyte)trail);
        }
        var result = f.Map.ChackRespawnBound(centre);
        if (!holds)
        {
            // A failed try gives a list of one entry, not an empty one, so success has to be told
            // by the length: a good try gives nine. Those nine are the inner three by three,
            // although the free square must be five by five.
            Assert.Single(result);
            return;
        }
        // The centre first, then the square row by row from its bottom.
        Assert.Equal(new[] { centre, centre - 11, centre - 10, centre - 9, centre - 1, centre + 1, centre + 9, centre + 10, centre + 11 }, result);
    }

    [Fact]
    public void A_respawn_places_a_three_by_three_square_with_its_bottom_edged_and_adds_nine()
    {
        using var f = new TilesFixture().StartedStill();
        var bot = f.Bot(1);
        f.Clear(bot);
        bot.CurrentScore = 4;
        // The index means (50, 40), so the ground covers x 49 to 51 and y 39 to 41. A second
        // centre at x = 53 needs 51 to 55 free and fails on column 51; x = 54 would be the first
        // to clear it.
        Assert.True(f.Map.RespawnPlayerAt(bot, 50 + 40 * 100));
        Assert.Equal(13, bot.CurrentScore);
        Assert.Equal(9, f.Map.GetPlayerTiles(bot.PlayerID).Length);
        Assert.Equal(new System.Numerics.Vector3(50f, 40f, 0f), bot.transform.position);
        // The player's currentTile still says nobody, although the player now stands in the middle
        // of its own nine tiles.
        Assert.Equal(-1, bot.currentTile.playerID);
        Assert.False(bot.isDead);
        var p = bot.playerParam!;
        for (int x = 49; x <= 51; x++)
        {
            Assert.Same(p.fieldTile_DownZone, f.Map.worldField!.GetTile(new Vector3Int(x, 39)));
            Assert.Same(p.fieldTile, f.Map.worldField.GetTile(new Vector3Int(x, 40)));
            Assert.Same(p.fieldTile, f.Map.worldField.GetTile(new Vector3Int(x, 41)));
        }
        // Next to it no second square fits.
        Assert.False(f.Map.RespawnPlayerAt(f.Bot(2), 53 + 40 * 100));
    }

    /// <summary>
    /// The piece depends on which two neighbours the trail joins, not on the direction of travel,
    /// so each corner appears twice. Joining the tile below, (5, 4), and the tile to the left, (4,
    /// 5), gives TopLeft either way round. Up is towards larger y.
    /// </summary>
    public static TheoryData<(int, int), (int, int), (int, int), string> Corners => new()
    {
        // the tile before, the tile turned on, the tile after, the piece the turned tile gets
        { (5, 4), (5, 5), (4, 5), "TopLeft" },   // up then left
        { (4, 5), (5, 5), (5, 4), "TopLeft" },   // right then down
        { (4, 5), (5, 5), (5, 6), "DownLeft" },  // right then up
        { (5, 6), (5, 5), (4, 5), "DownLeft" },  // down then left
        { (6, 5), (5, 5), (5, 4), "TopRight" },  // left then down
        { (5, 4), (5, 5), (6, 5), "TopRight" },  // up then right
        { (6, 5), (5, 5), (5, 6), "DownRight" }, // left then up
        { (5, 6), (5, 5), (6, 5), "DownRight" }, // down then right
        { (4, 5), (5, 5), (6, 5), "Hor" },
        { (5, 4), (5, 5), (5, 6), "Ver" },
    };

    [Theory, MemberData(nameof(Corners))]
    public void A_turn_on_nobodys_ground_takes_its_corner_piece(( int, int) before, (int, int) turn, (int, int) after, string piece)
    {
        using var f = new TilesFixture().StartedStill();
        var bot = f.Bot(1);
        f.Clear(bot);
        f.Stand(bot, before.Item1, before.Item2);
        // The piece is checked after the second step, since the turn shows only then. At that
        // arrival the map is handed exactly before, turn and after as the last three positions.
        f.Walk(bot, turn, after);
        var p = bot.playerParam!;
        var expected = piece switch
        {
            "TopLeft" => p.ternTile_TopLeft, "DownLeft" => p.ternTile_DownLeft, "TopRight" => p.ternTile_TopRight,
            "DownRight" => p.ternTile_DownRight, "Hor" => p.tailTile_Hor, _ => p.tailTile_Ver,
        };
        Assert.Same(expected, f.Map.playersTail!.GetTile(new Vector3Int(turn.Item1, turn.Item2)));
    }

    [Fact]
    public void Trails_on_someone_elses_ground_show_only_their_direction_and_the_step_off_ones_own_ground_has_no_corner()
    {
        using var f = new TilesFixture().StartedStill();
        var (bot, other) = (f.Bot(1), f.Bot(2));
        f.Clear(bot, other);
        f.Own(bot.PlayerID, 5, 5, 5, 5);
        f.Own(other.PlayerID, 6, 6, 8, 8);
        f.Stand(bot, 5, 4);
        // The step to (6, 5) goes right and the next goes up, which elsewhere would give DownLeft;
        // here the tile before is the bot's own ground, so the piece stays Hor. From (6, 6) on,
        // the piece shows how the tile was entered: up, right, up.
        f.Walk(bot, (5, 5), (6, 5), (6, 6), (7, 6), (7, 7));
        var p = bot.playerParam!;
        var tail = f.Map.playersTail!;
        Assert.Null(tail.GetTile(new Vector3Int(5, 5)));
        Assert.Same(p.tailTile_Hor, tail.GetTile(new Vector3Int(6, 5)));
        Assert.Same(p.enemyZoneTailTile_Up, tail.GetTile(new Vector3Int(6, 6)));
        Assert.Same(p.enemyZoneTailTile_Right, tail.GetTile(new Vector3Int(7, 6)));
        Assert.Same(p.enemyZoneTailTile_Up, tail.GetTile(new Vector3Int(7, 7)));
    }

    [Fact]
    public void Only_the_lowest_owned_tile_of_each_column_gets_the_edge()
    {
        using var f = new TilesFixture().StartedStill();
        var bot = f.Bot(1);
        f.Clear(bot);
        f.Own(bot.PlayerID, 4, 3, 4, 3);
        f.Own(bot.PlayerID, 4, 10, 4, 11);
        f.Own(bot.PlayerID, 5, 10, 5, 10);
        var p = bot.playerParam!;
        // Column 4 has a gap between y = 3 and y = 10. Only y = 3 gets the edge, so (4, 10) stays
        // plain despite the free tile below it, while (5, 10) is the lowest of its column.
        f.Map.RedrawPlayerZone(bot.PlayerID, p.fieldTile, p.fieldTile_DownZone);
        var field = f.Map.worldField!;
        Assert.Same(p.fieldTile_DownZone, field.GetTile(new Vector3Int(4, 3)));
        Assert.Same(p.fieldTile, field.GetTile(new Vector3Int(4, 10)));
        Assert.Same(p.fieldTile, field.GetTile(new Vector3Int(4, 11)));
        Assert.Same(p.fieldTile_DownZone, field.GetTile(new Vector3Int(5, 10)));
    }

    [Fact]
    public void Coins_fall_only_on_nobodys_tiles_replace_a_trail_piece_and_a_reset_forgets_them()
    {
        using var f = new TilesFixture().StartedStill();
        var bot = f.Bot(1);
        f.Clear(bot);
        f.Own(bot.PlayerID, 5, 5, 5, 5);
        // The bot owns this tile, so the coin is refused and nothing is stored.
        f.Map.AddCoin(new Vector3Int(5, 5), 0);
        Assert.Empty(f.Map.coinsPositions);
        f.Stand(bot, 5, 5);
        f.Walk(bot, (6, 5), (7, 5));
        // A trail does not make a tile owned, so this coin is accepted and its picture takes the
        // place of the trail piece.
        f.Map.AddCoin(new Vector3Int(6, 5), 0);
        Assert.Same(f.Map.coinTile, f.Map.playersTail!.GetTile(new Vector3Int(6, 5)));
        // The trail goes when its owner dies; the coin on it stays in sight.
        f.Map.ClearPlayerAreas(bot.PlayerID);
        Assert.Same(f.Map.coinTile, f.Map.playersTail.GetTile(new Vector3Int(6, 5)));
        f.Map.ResetMap();
        Assert.Empty(f.Map.coinsPositions);
        Assert.False(f.Map.HasCoin(new Vector3Int(6, 5)));
    }
}
