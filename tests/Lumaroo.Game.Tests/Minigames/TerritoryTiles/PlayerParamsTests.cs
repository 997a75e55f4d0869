/*
 * Checks how PaperPlayerParams turns a parameter file and a skin name into colours and tiles, and
 * what remains when the input is bad. Load is tried on the shipped players and on names that do
 * not exist, Parse on text handed in directly. Bad input does not throw, so the tests look for a
 * default value together with an entry in the log of the HeadlessGame that each test starts before
 * loading.
 */
using Lumaroo.Minigames.Territory;
using Lumaroo.Minigames.Territory.Paper;

namespace Lumaroo.Game.Tests.Minigames.TerritoryTiles;

/// <summary>The players' parameter files and pictures, good and bad.</summary>
public sealed class PlayerParamsTests
{
    [Fact]
    public void The_shipped_players_have_five_different_colours_and_every_picture()
    {
        using var game = new HeadlessGame().StartEmpty();
        // Index 0 takes the player skin and 1 to 4 the bot skin, so both skins are loaded here.
        var players = Enumerable.Range(0, 5).Select(i => PaperPlayerParams.Load("Player" + i, i == 0 ? "player" : "bot")).ToList();
        Assert.Equal(5, players.Select(p => p.color).Distinct().Count());
        Assert.Equal(5, players.Select(p => p.dethEffectId).Distinct().Count());
        // Loading falls back instead of throwing, so a broken shipped file would show only as an
        // error entry or as the shared Plain picture.
        Assert.DoesNotContain(game.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.All(players, p => Assert.NotSame(PaperPlayerParams.Plain, p.fieldTile!.sprite));
        // Each player tints its own copies.
        Assert.NotSame(players[0].fieldTile, players[1].fieldTile);
    }

    /// <summary>
    /// The rows go from no text, through unreadable text and a root that is not an object, to a
    /// colour of the wrong type or out of range: red 5, then alpha 0.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("{ not json", "cannot be read")]
    [InlineData("[1, 2]", "cannot be read")]
    [InlineData("{ \"color\": \"pink\" }", "color")]
    [InlineData("{ \"color\": { \"r\": 5, \"g\": 0, \"b\": 0, \"a\": 1 } }", "no usable colour")]
    [InlineData("{ \"color\": { \"r\": 1, \"g\": 0, \"b\": 0, \"a\": 0 } }", "no usable colour")]
    public void A_missing_or_damaged_file_is_a_log_line_and_white(string? text, string said)
    {
        using var game = new HeadlessGame().StartEmpty();
        var param = PaperPlayerParams.Parse(text, "data/TerritoryTiles/Broken");
        Assert.Equal(Color.white, param.color);
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Broken") && e.Message.Contains(said));
    }

    [Fact]
    public void A_damaged_field_keeps_its_default_and_the_rest_of_the_file_is_used()
    {
        using var game = new HeadlessGame().StartEmpty();
        // The text where a number belongs costs only that field: dethEffectId stays 0, the colour
        // is still read, and exactly one error is logged.
        var param = PaperPlayerParams.Parse("{ \"dethEffectId\": \"two\", \"color\": { \"r\": 0, \"g\": 0.5, \"b\": 1, \"a\": 1 } }", "data/TerritoryTiles/Half");
        Assert.Equal(0, param.dethEffectId);
        Assert.Equal(new Color(0f, 0.5f, 1f, 1f), param.color);
        Assert.Single(game.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Missing_pictures_are_drawn_plain_and_a_player_without_parameters_plays_in_white()
    {
        using var game = new HeadlessGame().StartEmpty();
        var param = PaperPlayerParams.Load("NoSuchPlayer", "no-such-skin");
        Assert.Same(PaperPlayerParams.Plain, param.skin);
        Assert.NotSame(PaperPlayerParams.Plain, param.fieldTile!.sprite);
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("no-such-skin"));

        var go = new GameObject("Loose");
        go.AddComponent<PlayerMovement>();
        // No parameters are handed over, yet playerParam is filled as soon as the component is
        // added, and the error names the game object.
        var player = go.AddComponent<PlayerController>();
        Assert.NotNull(player.playerParam);
        Assert.Equal(Color.white, player.playerParam!.color);
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Loose"));
    }

    [Fact]
    public void Tinting_colours_the_ground_and_trail_but_not_the_pieces_on_others_ground_and_a_score_lifts_the_best()
    {
        using var game = new HeadlessGame().StartEmpty();
        var p = PaperPlayerParams.Load("Player1", "bot");
        p.SetTilesColor();
        Assert.Equal(p.color, p.fieldTile!.color);
        Assert.Equal(p.color, p.ternTile_TopLeft!.color);
        Assert.Equal(Color.white, p.enemyZoneTailTile_Up!.color);
        p.CurrentScore = 30;
        // The lower second score replaces the current one but leaves the best at 30.
        p.CurrentScore = 12;
        Assert.Equal((12, 30), (p.currentScore, p.maxScore));
    }
}
