/*
 * Drives the territory game's manager inside a headless scene and checks its rules for coins,
 * levelling up, scores and payment, respawning and the score bars. A test usually starts a
 * TerritoryFixture, sets manager or character state directly, then runs frames or seconds so that
 * timed work can happen before the result is read. Characters are paused where their own walking
 * would disturb the positions under test. Two smaller classes cover the reading of player files,
 * with their fallback look, and the global physics layers the scene changes while it lasts.
 */
using System.Globalization;
using System.Numerics;
using Lumaroo.Minigames.Territory;

namespace Lumaroo.Game.Tests.Minigames.Territory;

public class TerritoryManagerTests
{
    [Fact]
    public void CoinsAreNotPlacedInsideAreasAndTheClockRestartsEitherWay()
    {
        using var f = new TerritoryFixture().Started();
        f.Duel(15f, 15f);
        // With no range the drawn point is the human's own position, which makes the random draw
        // predictable for the rest of the test.
        f.Manager.coinSpawnRange = 0;
        int before = f.Manager.coins.Count;
        // The draw lands on the human, inside its own area.
        f.Manager.timer = f.Manager.coinSpawnRate;
        f.Host.Frame();
        Assert.Equal(before, f.Manager.coins.Count);
        // The timer went back to the start although no coin was placed, so a refused point is not
        // tried again on the very next frame.
        Assert.True(f.Manager.timer < 0.1f);
        // Outside every area a coin appears at the drawn point.
        f.Human.PauseGame(true);
        FieldPlane.Place(f.Human.transform, new Vector3(8f, 0f, -8f));
        f.Manager.SpawnCoin();
        Assert.Equal(before + 1, f.Manager.coins.Count);
        var coin = f.Manager.coins[^1];
        Assert.Equal(new Vector3(8f, 0f, -8f), FieldPlane.GroundOf(coin.transform));
        // A loop that takes it in gives it to the human.
        int coins = f.Manager.userCoinsCount;
        // The outline is edited in place, so UpdateArea has to follow before the coins are checked
        // against it. The new square reaches from -10 to 10 and takes in the coin at (8, -8).
        f.Human.areaVertices.Clear();
        f.Human.areaVertices.AddRange(new[] { new Vector3(-10, 0, -10), new Vector3(10, 0, -10), new Vector3(10, 0, 10), new Vector3(-10, 0, 10) });
        f.Human.UpdateArea();
        f.Manager.CheckCoinsInNewArea(f.Human);
        Assert.Equal(coins + 1, f.Manager.userCoinsCount);
        Assert.False(coin.activeSelf);
    }

    /// <summary>
    /// The limit itself does not count: 0.96 stays on the level and 0.9601 passes. A bot with 0.99
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.96f, true, false)]
    [InlineData(0.9601f, true, true)]
    [InlineData(0.99f, false, false)]
    public void OnlyTheHumanOwningMoreThanNinetySixInAHundredLevelsUp(float share, bool human, bool levelsUp)
    {
        using var f = new TerritoryFixture().Started();
        float field = f.Manager.ground!.GetArea();
        // Multiplied in double and rounded once, so the share stays as close to the limit as a
        // float allows and the 0.96 case is not pushed over it.
        f.Manager.UpdateMeshArea(human ? 0 : 1, (float)(share * (double)field), human);
        Assert.Equal(levelsUp, f.Manager.nextLevelPanel!.activeSelf);
        // Long enough for the panel to show and close and for the next game to begin. Where nobody
        // levelled up, the same checks show that play simply went on.
        f.Host.Run(3.2f);
        Assert.Equal(levelsUp ? 2 : 1, f.Manager.currentLevel);
        Assert.False(f.Manager.nextLevelPanel.activeSelf);
        Assert.False(f.Manager.isPause);
        if (levelsUp) Assert.Contains("2", f.Manager.nextLevelText!.text);
        Assert.All(f.Manager.players, p => Assert.False(p.isDead));
    }

    [Fact]
    public void TheKeyComesOnceAndTheBestScoreIsStoredOnlyAtDeath()
    {
        // The quest is set before the game starts, as the key counted below belongs to the current
        // quest's data.
        using var f = new TerritoryFixture(before: d => d.SetNewQuest(2)).Started();
        int keys = f.Data.currentQuestData.currentKeysCount;
        // The key falls due somewhere above 29 and no later than 31. The further rise to 45 must
        // not give a second one.
        f.Manager.UpdateUserScore(29);
        Assert.Equal(keys, f.Data.currentQuestData.currentKeysCount);
        f.Manager.UpdateUserScore(31);
        Assert.Equal(keys + 1, f.Data.currentQuestData.currentKeysCount);
        f.Manager.UpdateUserScore(45);
        Assert.Equal(keys + 1, f.Data.currentQuestData.currentKeysCount);
        Assert.Equal(45, f.Manager.maxScore);
        // maxScore already holds 45 while the stored best is still 0: the score lives in the
        // manager until the human's death writes it.
        Assert.Equal(0, f.Data.GetMinigameHightScore(2));
        f.Human.Death(f.Human.Position);
        Assert.Equal(45, f.Data.GetMinigameHightScore(2));
        // The end screen does not have to be there at once, so half a second is run before it is
        // looked for.
        f.Host.Run(0.5f);
        Assert.True(f.Canvas.IsGameOver);
    }

    [Fact]
    public void QuittingMidGamePaysFunAndTheCoinsButNotAfterDeath()
    {
        using var f = new TerritoryFixture().Started();
        f.Manager.CollectCoin(4, true);
        int gold = f.Data.PlayerGold;
        float fun = f.Data.MinigameEntertainmentCurrent;
        // Calls the quit handler by name, as the engine would, without ending the test's own
        // process.
        f.Manager.SendMessage("OnApplicationQuit");
        Assert.Equal(gold + 4, f.Data.PlayerGold);
        Assert.True(f.Data.MinigameEntertainmentCurrent > fun);
        Assert.Equal(0, f.Data.GetMinigameHightScore(2));

        using var g = new TerritoryFixture().Started();
        g.Manager.CollectCoin(4, true);
        g.Human.Death(g.Human.Position);
        // Read after the death, so whatever the death itself paid is already included and any
        // further rise would be a second payment for the same coins.
        int after = g.Data.PlayerGold;
        g.Manager.SendMessage("OnApplicationQuit");
        Assert.Equal(after, g.Data.PlayerGold);
    }

    [Fact]
    public void TenRejectedPlacesLeaveACharacterDown()
    {
        using var f = new TerritoryFixture().Started();
        // The human owns the whole field: no start circle fits anywhere.
        var everything = new List<Vector3>();
        for (int i = 0; i < 64; i++)
        {
            float a = i * MathF.Tau / 64f;
            everything.Add(new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 24.4f);
        }
        f.Human.areaVertices.Clear();
        f.Human.areaVertices.AddRange(everything);
        f.Human.PauseGame(true);
        // The bot's objects are taken away first and RespawnPlayer is then called directly, so its
        // return value can be checked together with the state it leaves: false, still dead and
        // inactive.
        var bot = f.Bot(0);
        bot.DestroyObjects();
        Assert.False(f.Manager.RespawnPlayer(bot));
        Assert.True(bot.isDead);
        Assert.False(bot.gameObject.activeSelf);
    }

    [Fact]
    public void ARespawnDueFromTheLastGameDoesNotTakeANewGamesBotAgain()
    {
        using var f = new TerritoryFixture().Started();
        var bot = f.Bot(0);
        // The death leaves a respawn due after botRespawnTime, and the new game below starts
        // before that time is up.
        bot.Death(bot.Position);
        Assert.True(bot.isDead);
        // A new game brings everyone back at once.
        f.Manager.StartGame();
        f.Host.Run(1.2f);
        Assert.False(bot.isDead);
        var place = bot.Position;
        bot.PauseGame(true);
        // Copied with ToList because areaVertices is a live list; comparing the list with itself
        // would pass whatever happened to it.
        var outline = bot.areaVertices.ToList();
        // Runs past the moment the old respawn was due. Had it still acted, the bot would have a
        // fresh outline or stand somewhere else.
        f.Host.Run(f.Manager.botRespawnTime + 1f);
        Assert.Equal(outline, bot.areaVertices);
        Assert.True(Vector3.Distance(place, bot.Position) < 1f);
    }

    [Theory]
    [InlineData("en-US", "1 - 12.34% Unicorn")]
    [InlineData("de-DE", "1 - 12,34 % Unicorn")]
    [InlineData("ru-RU", "1 - 12,34 % Unicorn")]
    public void BarLabelsWriteTheShareAsTheCultureDoes(string culture, string expected)
    {
        // The culture is shared state that later tests could see, so it is kept here and put back
        // in the finally block even when the assertion fails.
        var was = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            using var game = new HeadlessGame().StartEmpty();
            var go = new GameObject("Bar");
            var text = go.AddComponent<ScoreTextController>();
            text.text = go.AddComponent<Label>();
            text.SetValues("Unicorn", null);
            // Places count from 0 and labels from 1, so place 0 is written as "1", and the share
            // 0.1234 as 12.34 percent with two decimals.
            text.SetText(0, 0.1234f);
            Assert.Equal(expected, text.text.text);
        }
        finally { CultureInfo.CurrentCulture = was; }
    }

    [Fact]
    public void BarsRiseAboveSmallerSharesNeverSinkAndAnEmptyOneDropsOut()
    {
        // Before the first game: every bar empty, in the characters' order.
        using var f = new TerritoryFixture();
        var panel = f.Manager.scorePanelController!;
        // A bar's place is its sibling index under the panel, 0 being the top. It is read afresh
        // on each call because UpdateSlider moves the bars.
        int Place(int id) => panel.slidersList[id].transform.GetSiblingIndex();
        for (int id = 0; id < 6; id++) panel.UpdateSlider(id, 0.01f);
        // Equal shares keep their order.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, Enumerable.Range(0, 6).Select(Place).ToArray());
        panel.UpdateSlider(5, 0.2f);
        Assert.Equal(0, Place(5));
        // Shrinking does not move it down.
        panel.UpdateSlider(5, 0.005f);
        Assert.Equal(0, Place(5));
        // A bar below that grows past it goes above it.
        panel.UpdateSlider(3, 0.05f);
        Assert.Equal(0, Place(3));
        // A share of zero is the exception to never sinking: the bar goes to the last place, is
        // hidden, and its label is rewritten with the new place.
        panel.UpdateSlider(3, 0f);
        Assert.Equal(5, Place(3));
        Assert.False(panel.slidersList[3].gameObject.activeSelf);
        Assert.StartsWith("6 - ", panel.textsList[3].text!.text);
    }
}

public class TerritoryParamsTests
{
    /// <summary>
    /// The cases are no text at all, text cut off in the middle, a colour that cannot be read, and
    /// valid text without colour or skin. They share one outcome: the given colour, the default
    /// skin and a single log entry naming the file.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"skin\": ")]
    [InlineData("{ \"color\": \"pink\" }")]
    [InlineData("{ \"dethEffectId\": 2 }")]
    public void AMissingOrDamagedPlayerFileIsOneLogLineAndAPlainLook(string? text)
    {
        using var game = new HeadlessGame().StartEmpty();
        var param = Lumaroo.Scenes.TerritoryRoundScene.ReadPlayerFile(text, "data/Territory/round-x", "#4FA3FF");
        Assert.Equal(Color.Hex("#4FA3FF"), param.color);
        Assert.Equal(Lumaroo.Scenes.TerritoryRoundScene.DefaultSkin, param.skin);
        Assert.Single(game.Log.Entries, e => e.Message.Contains("round-x"));
    }

    [Fact]
    public void AGoodFileIsReadAsItIs()
    {
        using var game = new HeadlessGame().StartEmpty();
        var param = Lumaroo.Scenes.TerritoryRoundScene.LoadParams("round-plum", "#000000");
        Assert.Equal(4, param.dethEffectId);
        Assert.NotNull(param.skin);
        // The fallback passed in is black, whose blue and green are equal, so more blue than green
        // proves that the colour came from the file.
        Assert.True(param.color.b > param.color.g);
        Assert.DoesNotContain(game.Log.Entries, e => e.Message.Contains("round-plum"));
    }
}

public class TerritoryLayerTests
{
    /// <summary>
    /// Layer collisions are static settings that outlast a scene, so the scene has to undo its
    /// changes when its manager is destroyed, or the next game would inherit them.
    /// </summary>
    [Fact]
    public void TheSceneSetsItsLayersWhileItLastsAndPutsThemBackAfter()
    {
        using var f = new TerritoryFixture();
        Assert.True(Physics2D.GetIgnoreLayerCollision(Character.HuntLayer, 0));
        Assert.False(Physics2D.GetIgnoreLayerCollision(Character.HuntLayer, Character.TrailLayer));
        Assert.True(Physics2D.GetIgnoreLayerCollision(Character.BodyLayer, Character.BodyLayer));
        Assert.Equal(-9.81f, Physics2D.gravity.Y, 3);
        EngineObject.Destroy(f.Manager.gameObject);
        // One frame is run so that the destruction and the clean-up that goes with it have taken
        // place.
        f.Host.Frame();
        Assert.False(Physics2D.GetIgnoreLayerCollision(Character.HuntLayer, 0));
        Assert.False(Physics2D.GetIgnoreLayerCollision(Character.BodyLayer, Character.BodyLayer));
    }
}
