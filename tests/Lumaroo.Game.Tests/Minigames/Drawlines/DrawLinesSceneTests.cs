using Lumaroo.Minigames.Drawlines;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Drawlines;

/// <summary>The game as the hub starts it: the scene loaded by name, a new player's first visit.</summary>
public class DrawLinesSceneTests
{
    [Fact]
    public void TheGameIsRegisteredUnderItsDefinitionsGameNameAndTheListStartsIt()
    {
        DrawLinesFixture.ResetStatics();
        using var hub = new HubFixture();
        DrawLinesScene.Register(hub.Game.Host);
        Assert.Equal("DrawLines", Resources.Load<Lumaroo.Core.MiniGameSO>(DrawLinesScene.DefinitionPath)!.gameName);
        hub.Hub.Init();
        Assert.False(hub.Row("DrawLines").comingSoon!.activeSelf);

        hub.Hub.StartGame(4);
        hub.Game.Frames(3);
        Assert.Equal("DrawLines", hub.ActiveScene);
        hub.Game.Run(1.5f);

        // A new player: the tutorial over the first board of the 5 x 5 pack, the count-down off.
        var tutorial = EngineObject.FindObjectOfType<TutorialScript>()!;
        Assert.True(tutorial.gameObject.activeInHierarchy);
        Assert.Equal(1, Mission.selectedMission!.ID);
        Assert.Equal(5, DrawLinesGameManager.numberOfRows);
        Assert.Equal(25, DrawLinesGameManager.gridCells!.Length);
        Assert.Equal(7, DataManager.instance!.filterdMissionsData!.Count);
        Assert.True(File.Exists(Path.Combine(hub.Game.DataFolder, "draw-lines-extra.bin")));
        Assert.DoesNotContain(hub.Game.Log.Entries, e => e.Level == LogLevel.Error);
        // Its sounds and both tunes are synthesised from their recipes.
        var manager = EngineObject.FindObjectOfType<DrawLinesGameManager>()!;
        Assert.All(new[] { manager.waterBubbleSFX, manager.connectedSFX, manager.levelLockedSFX, manager.loseClip }, Assert.NotNull);
        Assert.Equal(2, manager.backMusics.Count);
        DrawLinesFixture.ResetStatics();
    }
}

/// <summary>A whole game in the frame: boards paid, the time run out, a continue, the end and a new game.</summary>
public class DrawLinesWholeGameTests
{
    [Fact]
    public void BoardsPayTheTimeRunsOutAContinueBringsTenSecondsAndTheEndComesAgain()
    {
        using var f = new DrawLinesFixture().Started();
        f.Data.IsNoAds = true;
        int gold = f.Data.PlayerGold;

        // One board solved by help: a coin (the 5 x 5 pack), five more seconds, the next board.
        var level = DrawLinesGameManager.currentLevel!;
        float before = NoviTajmer.sekundeDoKraja;
        for (int k = 0; k < level.elementsPairs.Count; k++)
        {
            DrawLinesGameManager.helpCount = 3;
            f.Manager.Help();
        }
        Assert.Equal(1, f.Manager.userCoinsCount);
        f.Host.Run(0.3f);
        Assert.InRange(NoviTajmer.sekundeDoKraja, before + 4.5f, before + 5f);
        Assert.NotSame(level, DrawLinesGameManager.currentLevel);

        // The time runs out: two seconds later the frame offers a continue and pays the coin.
        f.Host.Run(NoviTajmer.sekundeDoKraja + 2.2f);
        Assert.True(f.Frame.IsGameOver, $"left {NoviTajmer.sekundeDoKraja}, up {f.Manager.TimeIsUp}, running {DrawLinesGameManager.isRunning}");
        Assert.Equal(gold + 1, f.Data.PlayerGold);
        int score = f.Manager.currentScore;

        f.Frame.ContinueFree();
        f.Host.Frame();
        Assert.InRange(NoviTajmer.sekundeDoKraja, 9.9f, 10f);
        f.Host.Run(1.1f);
        Assert.True(DrawLinesGameManager.isRunning);
        Assert.Equal(score, f.Manager.currentScore);

        // Out of time again (ten seconds of play, then the two before the screen): the game-over
        // screen comes back; the coin is not paid twice.
        f.Host.Run(9.5f);
        Assert.False(f.Manager.TimeIsUp);
        f.Host.Run(3f);
        Assert.True(f.Frame.IsGameOver);
        Assert.Equal(gold + 1, f.Data.PlayerGold);
        Assert.Contains("minigame_drawlines_startgame", f.Ads.Events);

        // A new game counts its boards from zero and starts at 15 s.
        f.Frame.ContinueFree();
        f.Host.Run(13.5f);
        Assert.True(f.Frame.IsGameOver);
        f.Frame.Restart();
        f.Host.Frame();
        Assert.Equal(0, f.Manager.currentScore);
        Assert.InRange(NoviTajmer.sekundeDoKraja, 14.9f, 15f);
        f.Host.Run(0.2f);
        Assert.True(DrawLinesGameManager.isRunning);
    }
}
