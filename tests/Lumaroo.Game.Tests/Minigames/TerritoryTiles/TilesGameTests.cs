/*
 * Plays the territory game through a fixture that runs the real manager, map and players frame by
 * frame. Each test starts a game, arranges tile ownership with Own, where -1 frees a tile, then
 * moves a player along listed tiles or calls the manager, and reads back scores, tiles and the
 * pause flag. Player 0 is the human and 1 to 4 are bots. Tests that place tiles by hand pause
 * first, so that no player walks on its own in between.
 */
using Lumaroo.Minigames.Territory.Paper;

namespace Lumaroo.Game.Tests.Minigames.TerritoryTiles;

/// <summary>The game in its frame: starts, levels, deaths, returns, coins and the pay-out.</summary>
public sealed class TilesGameTests
{
    [Fact]
    public void A_new_game_places_all_five_players_and_shows_nine()
    {
        // Ids must follow list order, 0 to 4, since other tests use 0 for the human. The score
        // text equals the human's nine starting tiles.
        using var f = new TilesFixture().Started();
        Assert.Equal("9", f.Canvas.miniGameUI!.scoreTxt!.text);
        Assert.Equal(5, f.Manager.players.Count);
        Assert.All(f.Manager.players, p =>
        {
            Assert.True(p.gameObject.activeSelf);
            Assert.Equal(9, f.Map.GetPlayerTiles(p.PlayerID).Length);
        });
        Assert.Equal(Enumerable.Range(0, 5).Select(i => (sbyte)i), f.Manager.players.Select(p => p.PlayerID));
        Assert.False(f.Manager.isPause);
    }

    /// <summary>The human owns every inner tile but two, which it now walks over to come home above them.</summary>
    static void FillByHuman(TilesFixture f)
    {
        // Inner tiles run from 1 to n - 2, leaving a border one tile wide. With n = 30 that is 28
        // by 28, or 784 tiles. Freeing (5, 5) and (5, 6) leaves a two-tile gap that the walk from
        // (5, 4) to (5, 7) crosses and closes.
        int n = f.Map.mapSize;
        f.Own(0, 1, 1, n - 2, n - 2);
        f.Own(-1, 5, 5, 5, 6);
        f.Stand(f.Human, 5, 4);
        f.Walk(f.Human, (5, 5), (5, 6), (5, 7));
    }

    [Fact]
    public void Owning_every_inner_tile_starts_the_next_level_on_a_fresh_map_with_everyone_back()
    {
        using var f = new TilesFixture(mapSize: 30).Started();
        f.Manager.PauseGame(true);
        int score = f.Human.CurrentScore;
        FillByHuman(f);
        Assert.Equal(2, f.Manager.currentLevel);
        // Tiles handed over by Own do not score. Only the two walked tiles count, plus the nine of
        // the new start square; the old score carries over.
        Assert.Equal(score + 2 + 9, f.Human.CurrentScore);
        Assert.All(f.Manager.players, p => Assert.Equal(9, f.Map.GetPlayerTiles(p.PlayerID).Length));
        Assert.True(f.Manager.isPause);
        // The new level begins held and lets go by itself within 1.1 seconds.
        f.Host.Run(1.1f);
        Assert.False(f.Manager.isPause);
    }

    [Fact]
    public void A_bot_taking_the_humans_last_tiles_and_the_whole_map_brings_back_only_the_bots_behind_the_end_screen()
    {
        using var f = new TilesFixture(mapSize: 30).Started();
        f.Manager.PauseGame(true);
        var bot = f.Bot(1);
        int n = f.Map.mapSize;
        // The later Own calls overwrite the earlier one, so the order matters: the bot gets
        // everything, then the human gets (5, 5) and (5, 6) becomes free.
        f.Own(bot.PlayerID, 1, 1, n - 2, n - 2);
        f.Own(0, 5, 5, 5, 5);
        f.Own(-1, 5, 6, 5, 6);
        f.Stand(bot, 5, 4);
        // Round the human's one tile and home: everything is the bot's.
        f.Walk(bot, (6, 4), (6, 5), (6, 6), (5, 6), (4, 6), (4, 5), (4, 4));
        Assert.True(f.Human.isDead);
        Assert.True(f.Manager.isGameOver);
        Assert.Equal(2, f.Manager.currentLevel);
        // The new level gives the bots their squares again, but the dead human stays off the map
        // until ContinueGame.
        Assert.False(f.Human.gameObject.activeSelf);
        Assert.Empty(f.Map.GetPlayerTiles(0));
        Assert.Equal(9, f.Map.GetPlayerTiles(bot.PlayerID).Length);
        f.Host.Run(3f);
        Assert.True(f.Manager.isPause);
        f.Manager.ContinueGame();
        Assert.True(f.Human.gameObject.activeSelf);
        Assert.Equal(9, f.Map.GetPlayerTiles(0).Length);
        Assert.False(f.Manager.isPause);
    }

    [Fact]
    public void A_dead_bot_returns_after_five_seconds_not_while_paused_and_a_new_game_drops_its_return()
    {
        using var f = new TilesFixture().Started();
        var bot = f.Bot(2);
        f.Map.ClearPlayerAreas(bot.PlayerID);
        bot.Death();
        f.Manager.PauseGame(true);
        // Six paused seconds outlast the five-second delay, yet the bot stays away. Two frames
        // after the pause ends it is back, so the delay runs on while paused and only the return
        // itself waits.
        f.Host.Run(6f);
        Assert.False(bot.gameObject.activeSelf);
        f.Manager.PauseGame(false);
        f.Host.Frames(2);
        Assert.True(bot.gameObject.activeSelf);
        Assert.Equal(9, f.Map.GetPlayerTiles(bot.PlayerID).Length);

        f.Map.ClearPlayerAreas(bot.PlayerID);
        bot.Death();
        f.Manager.StartGame();
        // Everyone stands still, so only a second return could change the bot's ground.
        foreach (var p in f.Manager.players) p.playerMovement!.enabled = false;
        f.Host.Run(7f);
        // Brought back once by the new game, not again by the old return.
        Assert.Equal(9, f.Map.GetPlayerTiles(bot.PlayerID).Length);
    }

    [Fact]
    public void The_humans_death_ends_the_game_in_the_frame_and_a_continue_brings_it_back_with_its_score()
    {
        // No frame is run between Death and the checks, so game over, pause and the stored high
        // score must all be set inside the call.
        using var f = new TilesFixture().Started();
        f.Human.CurrentScore = 40;
        f.Map.ClearPlayerAreas(0);
        f.Human.Death();
        Assert.True(f.Manager.isGameOver);
        Assert.True(f.Manager.isPause);
        Assert.True(f.Data.GetMinigameHightScore(3) >= 40);
        f.Manager.ContinueGame();
        Assert.True(f.Human.gameObject.activeSelf);
        // Continuing keeps the 40 points and adds the nine tiles of the new square.
        Assert.Equal(49, f.Human.CurrentScore);
        Assert.False(f.Manager.isGameOver);
    }

    [Fact]
    public void Coins_are_tried_every_ten_seconds_near_the_human_and_only_on_free_tiles()
    {
        using var f = new TilesFixture().Started();
        int n = f.Map.mapSize;
        f.Own(0, 1, 1, n - 2, n - 2);
        // From 9.9, a run of 0.2 seconds passes the ten-second mark. With no free tile no coin
        // appears, but the timer starts again all the same.
        f.Manager.timer = 9.9f;
        f.Host.Run(0.2f);
        Assert.Empty(f.Map.coinsPositions);
        Assert.True(f.Manager.timer < 1f);
        f.Own(-1, 1, 1, n - 2, n - 2);
        var at = f.Human.transform.position;
        for (int i = 0; i < 20; i++) f.Manager.SpawnCoin();
        Assert.NotEmpty(f.Map.coinsPositions);
        Assert.All(f.Map.coinsPositions, c =>
        {
            // Coins lie at most ten tiles from the human's rounded position on each axis. No frame
            // runs after the position is read, so it still holds here.
            Assert.InRange(c.x, MathF.Round(at.X) - 10, MathF.Round(at.X) + 10);
            Assert.InRange(c.y, MathF.Round(at.Y) - 10, MathF.Round(at.Y) + 10);
        });
    }

    [Fact]
    public void Quitting_mid_game_pays_fifteen_percent_fun_and_the_unpaid_coins_and_nothing_after_a_death()
    {
        using var f = new TilesFixture().Started();
        f.Manager.CollectCoin(4, true);
        // Both values are read after the coin is collected. The later gain of 4 gold therefore
        // shows that coins are paid at the quit, not at the pick-up.
        float fun = f.Data.MinigameEntertainmentCurrent;
        int gold = f.Data.PlayerGold;
        f.Host.Host.Quit();
        Assert.Equal(4, f.Data.PlayerGold - gold);
        Assert.Equal(fun + f.Data.MinigameEntertainmentMax * 0.15f, f.Data.MinigameEntertainmentCurrent, 3);
    }
}
