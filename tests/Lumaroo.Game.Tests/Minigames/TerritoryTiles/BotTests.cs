/*
 * Tests how a bot on the tile field chooses its way: the record that stops it from circling, the
 * length and direction of new runs, and the decision to go home. Most tests take a scene from
 * Alone, put bot and human on chosen tiles, set the heading and nextMovePoint, then call
 * ChoseDirection once and read back the direction and any path. A nextMovePoint ahead of the bot
 * means it is in the middle of a run. The last test lets the bots play by themselves for a minute.
 */
using Lumaroo.Minigames.Territory.Paper;

namespace Lumaroo.Game.Tests.Minigames.TerritoryTiles;

/// <summary>A bot's steering: the record of turns, its runs and its way home.</summary>
public sealed class BotTests
{
    static readonly Vector3Int Left = new(-1, 0), Right = new(1, 0), Up = new(0, 1), Down = new(0, -1);

    /// <summary>
    /// The record has four slots, with -1 for an empty one. A code that breaks the sense of turning
    /// is allowed but empties the record without being written itself. In the last row 0 is
    /// recorded, the second 0 clears it, and 2 then stands alone; {0, 2, 0, 1} ends as {1} in the
    /// same way.
    /// </summary>
    public static TheoryData<int[], bool[], int[]> Turns => new()
    {
        // codes examined in turn (0 left, 1 right, 2 up, 3 down), whether each may be taken, the record after
        { new[] { 0, 2, 1, 3, 0 }, new[] { true, true, true, true, false }, new[] { 0, 2, 1, 3 } },
        { new[] { 0, 3, 1, 2, 1 }, new[] { true, true, true, true, false }, new[] { 0, 3, 1, 2 } },
        { new[] { 0, 2, 1 }, new[] { true, true, true }, new[] { 0, 2, 1, -1 } },
        { new[] { 0, 2, 0, 1 }, new[] { true, true, true, true }, new[] { 1, -1, -1, -1 } },
        { new[] { 0, 0, 2 }, new[] { true, true, true }, new[] { 2, -1, -1, -1 } },
    };

    [Theory, MemberData(nameof(Turns))]
    public void Only_a_fifth_code_after_a_full_turn_in_one_sense_is_refused_and_a_break_in_the_sense_starts_the_record_again(int[] codes, bool[] allowed, int[] record)
    {
        using var f = new TilesFixture().StartedStill();
        var ai = f.Bot(1).GetComponent<SampleAI>()!;
        // The bot comes from a started game, so its record is emptied by hand and the slot index
        // set back with it.
        Array.Fill(ai.directionQueue, -1);
        ai.directionQueueId = 0;
        // ToArray runs the codes through in order here and now. Each call changes the record, so
        // it has to be complete before the record is compared.
        Assert.Equal(allowed, codes.Select(ai.ChackRotation).ToArray());
        Assert.Equal(record, ai.directionQueue);
        // The index is also the number of filled slots, so the two have to stay in step after a
        // refusal and after a restart.
        Assert.Equal(record.Count(c => c >= 0), ai.directionQueueId);
    }

    /// <summary>A bot alone with its ground at x 49-51, y 49-51, and the human far away.</summary>
    static (TilesFixture, PlayerController, SampleAI) Alone()
    {
        var f = new TilesFixture().StartedStill();
        var bot = f.Bot(1);
        f.Clear(f.Human, bot);
        f.Own(bot.PlayerID, 49, 49, 51, 51);
        f.Stand(f.Human, 90, 90);
        var ai = bot.GetComponent<SampleAI>()!;
        ai.Reborn();
        return (f, bot, ai);
    }

    [Fact]
    public void A_new_run_goes_three_to_five_tiles_straight_and_never_back()
    {
        var (f, bot, ai) = Alone();
        using var _ = f;
        var m = bot.playerMovement!;
        var here = new Vector3Int(60, 60);
        f.Stand(bot, 60, 60);
        // Directions and lengths are drawn at random, so each of the four headings is tried twenty
        // times.
        foreach (var heading in Enumerable.Repeat(new[] { Left, Right, Up, Down }, 20).SelectMany(d => d))
        {
            // Without this the run just chosen would still be in nextMovePoint, and the bot would
            // count as being in the middle of it instead of choosing a new one.
            ai.Reborn();
            m.direction = heading;
            ai.ChoseDirection(here);
            var d = m.direction;
            Assert.NotEqual(new Vector3Int(-heading.x, -heading.y), d);
            var run = ai.nextMovePoint - here;
            int length = Math.Abs(run.x) + Math.Abs(run.y);
            Assert.InRange(length, 3, 5);
            // Equal to the direction times the length, so the run lies along one axis and points
            // the way the bot is heading.
            Assert.Equal(new Vector3Int(d.x * length, d.y * length), run);
        }
    }

    [Fact]
    public void A_run_stops_short_of_the_edge_and_of_the_bots_ground_and_a_cornered_bot_takes_the_last_refused_way()
    {
        var (f, bot, ai) = Alone();
        using var _ = f;
        var m = bot.playerMovement!;
        f.Own(bot.PlayerID, 2, 1, 2, 1);
        f.Stand(bot, 1, 1);
        m.direction = Down;
        ai.ChoseDirection(new Vector3Int(1, 1));
        // Left and down leave the field, right is its own ground: one of them all the same, never back up.
        Assert.Contains(m.direction, new[] { Left, Down, Right });
        // None of the ways had room for a run, so no target is set: the bot gets a direction and
        // nothing more.
        Assert.Equal(default, ai.nextMovePoint);
    }

    [Theory]
    [InlineData("human near", 55, 50, 57, 50)]
    [InlineData("far from its ground", 58, 50, 90, 90)]
    public void In_the_middle_of_a_run_a_bot_heads_home_when_the_human_is_near_or_its_ground_is_far(string why, int x, int y, int hx, int hy)
    {
        var (f, bot, ai) = Alone();
        using var _ = f;
        f.Stand(bot, x, y);
        f.Stand(f.Human, hx, hy);
        var m = bot.playerMovement!;
        m.direction = Right;
        // The target lies two tiles ahead, so the run is unfinished and only the decision to go
        // home can change the heading.
        ai.nextMovePoint = new Vector3Int(x + 2, y);
        ai.ChoseDirection(new Vector3Int(x, y));
        Assert.True(ai.startMoveToBase, why);
        // The path ends on the nearest tile of its own ground, straight to the left. From x 55 it
        // has 4 + 2 = 6 steps, the two extra being the step aside and the step back.
        Assert.Equal(new Vector3Int(51, 50), ai.pathToBaseTile[^1]);
        // The way home never starts with the tile behind, so it goes round: a step aside, along, and back.
        Assert.Equal(x - 51 + 2, ai.pathToBaseTile.Count);
        Assert.NotEqual(Left, m.direction);
    }

    /// <summary>
    /// The human is one tile away, closer than in the test above, yet standing on its own ground
    /// outweighs that and the run goes on.
    /// </summary>
    [Fact]
    public void A_bot_on_its_own_ground_next_to_the_human_does_not_go_home()
    {
        var (f, bot, ai) = Alone();
        using var _ = f;
        f.Stand(bot, 51, 50);
        f.Stand(f.Human, 52, 50);
        ai.nextMovePoint = new Vector3Int(53, 50);
        bot.playerMovement!.direction = Right;
        ai.ChoseDirection(new Vector3Int(51, 50));
        Assert.False(ai.startMoveToBase);
        Assert.Equal(Right, bot.playerMovement.direction);
    }

    [Fact]
    public void A_bot_without_ground_keeps_to_its_run()
    {
        var (f, bot, ai) = Alone();
        using var _ = f;
        // Owner -1 means nobody, so this takes the bot's whole block away. With no tile to go home
        // to, even a human next to it leaves the run as it was.
        f.Own(-1, 49, 49, 51, 51);
        f.Stand(bot, 60, 60);
        f.Stand(f.Human, 61, 60);
        ai.nextMovePoint = new Vector3Int(60, 63);
        bot.playerMovement!.direction = Up;
        ai.ChoseDirection(new Vector3Int(60, 60));
        Assert.False(ai.startMoveToBase);
        Assert.Equal(Up, bot.playerMovement.direction);
    }

    [Fact]
    public void Bots_left_to_themselves_walk_capture_and_die_without_a_fault()
    {
        using var f = new TilesFixture().Started();
        // Input and movement are switched off separately, so the human neither steers nor walks
        // and whatever changes comes from the bots.
        f.Human.GetComponent<UserInput>()!.enabled = false;
        // The human stands still on its ground while the bots play for a minute.
        f.Human.playerMovement!.enabled = false;
        f.Host.Run(60f);
        Assert.DoesNotContain(f.Ads.Log.Entries, e => e.Level == LogLevel.Error);
        // Counts the bots, numbers 1 to 4, that hold more than nine tiles. One is enough, as
        // chance decides how the others fare.
        int grown = Enumerable.Range(1, 4).Count(i => f.Map.GetPlayerTiles(i).Length > 9);
        Assert.True(grown >= 1, "some bot should have captured ground in a minute");
    }
}
