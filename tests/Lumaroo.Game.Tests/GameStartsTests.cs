/*
 * Loads each registered scene by name and runs it for 30 headless frames, so a scene that fails to
 * build, is not the active one afterwards or logs an error fails the test.
 */
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests;

public class GameStartsTests
{
    [Fact]
    public void EveryRegisteredSceneBuildsAndRunsWithoutErrors()
    {
        using var game = new HeadlessGame();
        GameScenes.RegisterAll(game.Host);
        game.Start(game.Host.Scenes.At(0)!.Name);
        foreach (var scene in game.Host.Scenes.All)
        {
            SceneManager.LoadScene(scene.Name);
            game.Frames(30);
            Assert.Equal(scene.Name, SceneManager.GetActiveScene().name);
        }
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }
}
