/*
 * Tests what CheckCurrentPos does with one arrival at a time, mostly from the layout built by Two:
 * a bot and the human, each on a square of nine tiles with a score of 9. Stand moves a player
 * without a step having happened, and Walk then hands over the arrivals and stops once the player
 * is dead. Results are read from the map, the scores, the manager's coin count and, for a repeated
 * death, the messages in the ads log.
 */
using Lumaroo.Minigames.Territory.Paper;

namespace Lumaroo.Game.Tests.Minigames.TerritoryTiles;

/// <summary>What a step does: deaths, kills, coins, trails and homecomings.</summary>
public sealed class TileStepTests
{
    /// <summary>A bot on its ground at x 10-12, y 10-12 and the human on its own at x 20-22, y 10-12, both standing on their ground's middle.</summary>
    static TilesFixture Two(out PlayerController bot)
    {
        var f = new TilesFixture().StartedStill();
        bot = f.Bot(1);
        f.Clear(f.Human, bot);
        f.Own(bot.PlayerID, 10, 10, 12, 12);
        f.Own(0, 20, 10, 22, 12);
        // Stand copies the tile into currentTile, so the ground must be laid first; otherwise both
        // players would seem to stand on nobody's tile.
        f.Stand(bot, 11, 11);
        f.Stand(f.Human, 21, 11);
        bot.CurrentScore = 9;
        f.Human.CurrentScore = 9;
        return f;
    }

    [Theory]
    [InlineData("own trail")]
    [InlineData("border")]
    public void Stepping_onto_ones_own_trail_or_the_border_kills_and_clears_ground_and_trail(string onto)
    {
        using var f = Two(out var bot);
        // The path stays off the bot's ground, which ends at x = 12, and its fifth step returns to
        // the first trail tile.
        if (onto == "own trail") f.Walk(bot, (13, 11), (14, 11), (14, 12), (13, 12), (13, 11));
        else
        {
            f.Stand(bot, 1, 11);
            f.Walk(bot, (0, 11));
        }
        Assert.True(bot.isDead);
        Assert.False(bot.gameObject.activeSelf);
        Assert.Empty(f.Map.GetPlayerTiles(bot.PlayerID));
        Assert.DoesNotContain(f.Map.worldMap, t => t.trailID == bot.PlayerID);
        Assert.Empty(bot.tails);
    }

    [Fact]
    public void Crossing_another_trail_kills_its_owner_pays_the_killer_and_leaves_no_mark_behind()
    {
        using var f = Two(out var bot);
        f.Walk(bot, (13, 11), (14, 11), (15, 11));
        // The human crosses the bot's trail from above.
        f.Stand(f.Human, 14, 13);
        f.Human.currentTile = f.Tile(14, 13);
        // Neither tile is the human's ground, so it lays trail itself. Clearing the dead bot's
        // marks must not remove the new one on (14, 11), where both meet.
        f.Walk(f.Human, (14, 12), (14, 11));
        Assert.True(bot.isDead);
        Assert.Empty(f.Map.GetPlayerTiles(bot.PlayerID));
        Assert.DoesNotContain(f.Map.worldMap, t => t.trailID == bot.PlayerID);
        // +5 for the kill, and 3 coins without a sound; the tile is now the human's trail.
        Assert.Equal(14, f.Human.CurrentScore);
        Assert.Equal(3, f.Manager.userCoinsCount);
        Assert.Equal(0, f.Tile(14, 11).trailID);
        Assert.Equal(1, f.Human.kills);
    }

    [Fact]
    public void A_kill_on_ones_own_ground_leaves_the_tile_unmarked_so_the_dead_is_not_killed_again()
    {
        using var f = Two(out var bot);
        // The bot's trail runs over the human's ground.
        f.Stand(bot, 19, 11);
        f.Walk(bot, (20, 11), (21, 11));
        f.Stand(f.Human, 21, 12);
        f.Walk(f.Human, (21, 11));
        Assert.True(bot.isDead);
        // The killer stands on its own ground and lays no trail, so nothing overwrites the bot's
        // mark; it has to be cleared.
        Assert.Equal(-1, f.Tile(21, 11).trailID);
        int before = f.Ads.Log.Messages().Count(m => m == "Death");
        // The human leaves the tile and enters it again. A mark left behind would count as a
        // second kill, with another Death message and a score of 19 instead of 14.
        f.Walk(f.Human, (21, 10), (21, 11));
        Assert.Equal(before, f.Ads.Log.Messages().Count(m => m == "Death"));
        Assert.Equal(14, f.Human.CurrentScore);
    }

    [Fact]
    public void A_bot_killing_the_human_gets_five_and_no_coins()
    {
        using var f = Two(out var bot);
        f.Walk(f.Human, (19, 11), (18, 11));
        f.Stand(bot, 18, 13);
        f.Walk(bot, (18, 12), (18, 11));
        Assert.True(f.Human.isDead);
        Assert.True(f.Manager.isGameOver);
        // The five points are paid as for the human, 9 + 5, but the three coins are not.
        Assert.Equal(14, bot.CurrentScore);
        Assert.Equal(0, f.Manager.userCoinsCount);
    }

    [Fact]
    public void Coins_are_picked_up_on_any_tile_and_counted_for_the_human_only()
    {
        using var f = Two(out var bot);
        f.Map.AddCoin(new Vector3Int(19, 11), 0);
        // Each coin lies one step off its player's ground. Both vanish, but only the human's is
        // counted.
        f.Map.AddCoin(new Vector3Int(13, 11), 0);
        f.Walk(f.Human, (19, 11));
        f.Walk(bot, (13, 11));
        Assert.Equal(1, f.Manager.userCoinsCount);
        Assert.Empty(f.Map.coinsPositions);
        Assert.NotSame(f.Map.coinTile, f.Map.playersTail!.GetTile(new Vector3Int(19, 11)));
    }

    [Fact]
    public void A_homecoming_that_encloses_nothing_turns_the_trail_into_ground_and_nothing_else()
    {
        using var f = Two(out var bot);
        // ToArray reads the map before the walk; left lazy, the query would run afterwards and
        // pick from the changed map.
        var before = f.Map.worldMap.Where(t => t.playerID != bot.PlayerID).ToArray();
        // The four trail tiles form a two by two block with nothing inside, and (12, 12) is home,
        // so ground and score both go from 9 to 13.
        f.Walk(bot, (13, 11), (14, 11), (14, 12), (13, 12), (12, 12));
        Assert.Empty(bot.tails);
        Assert.Equal(9 + 4, f.Map.GetPlayerTiles(bot.PlayerID).Length);
        Assert.Equal(9 + 4, bot.CurrentScore);
        Assert.DoesNotContain(f.Map.worldMap, t => t.trailID >= 0);
        // The block itself is left out of the comparison because its owner is meant to change; all
        // other tiles, the human's ground among them, must keep theirs.
        Assert.All(before.Where(t => !(t.position.x is 13 or 14 && t.position.y is 11 or 12)),
            t => Assert.Equal(t.playerID, f.Tile(t.position.x, t.position.y).playerID));
    }
}
