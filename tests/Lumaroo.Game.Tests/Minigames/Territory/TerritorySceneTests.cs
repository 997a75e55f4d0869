using System.Numerics;
using Lumaroo.Minigames.Territory;

namespace Lumaroo.Game.Tests.Minigames.Territory;

/// <summary>The game played through the pointer, as the player plays it.</summary>
public class TerritorySceneTests : IDisposable
{
    readonly TerritoryFixture f = new TerritoryFixture(tutorialDone: false).Started();
    public void Dispose() => f.Dispose();

    static readonly Vector2 Centre = new(Screen.width / 2, Screen.height / 2);

    /// <summary>Holds the pointer off the screen's centre towards a ground heading (screen up is the field's +z).</summary>
    void Hold(float x, float z, float seconds)
    {
        f.Input.MoveTo(Centre + new Vector2(x, z) * 300f);
        f.Host.Run(seconds);
    }

    [Fact]
    public void ANewPlayerReadsTheHelpGrowsGroundCutsABotAndDiesToOneEndScreen()
    {
        // The help: two pages on by swiping left, then "Play".
        var help = f.Manager.dadudUDTutorialManager!;
        help.NextHint();
        help.NextHint();
        help.CloseTutorial();
        f.Host.Run(1.2f);
        var bot = f.Duel(0f, 9f);
        var bar = f.Manager.scorePanelController!.slidersList[0];
        float share = bar.value;

        // Out east and home again: the loop is added and the human's bar grows.
        f.Input.Press(Centre + new Vector2(300f, 0f));
        f.Host.Run(1f);
        Hold(0f, -1f, 1.2f);
        Hold(-1f, 0f, 1.2f);
        Hold(0f, 1f, 1.5f);
        Assert.Empty(f.Human.newAreaVertices);
        Assert.True(bar.value > share * 1.3f, $"{share} -> {bar.value}");

        // The bot heads east and leaves a trail; the human runs north across it.
        bot.PauseGame(false);
        bot.targetPos = new Vector3(14f, 0f, 9f);
        f.Human.PauseGame(true);
        f.Host.Run(2.2f);
        bot.PauseGame(true);
        f.Human.PauseGame(false);
        FieldPlane.Place(f.Human.transform, new Vector3(5f, 0f, 4f));
        Hold(0f, 1f, 1.6f);
        Assert.True(bot.isDead);
        Assert.Equal(3, f.Manager.userCoinsCount);

        // Then round into its own trail: one death, one end screen.
        Hold(1f, 0f, 0.5f);
        Hold(0f, -1f, 0.35f);
        Hold(-1f, 0f, 0.4f);
        Hold(0f, 1f, 1f);
        f.Input.Release();
        f.Host.Run(2f);
        Assert.True(f.Manager.isGameOver);
        Assert.True(f.Canvas.IsGameOver);
        Assert.Equal(6, f.Manager.userCoinsCount);
        Assert.Equal(f.Manager.maxScore, f.Data.GetMinigameHightScore(2));
    }
}
