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
