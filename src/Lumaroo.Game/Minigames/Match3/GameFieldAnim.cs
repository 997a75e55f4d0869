namespace Lumaroo.Minigames.Match3;

/// <summary>On the game field: the end of its slide-in clip "appear" starts play.</summary>
public class GameFieldAnim : Behaviour
{
    public void EndAnimGamField()
    {
        if (LevelManager.THIS is { gameStatus: GameState.WaitForPopup } driver) driver.gameStatus = GameState.Playing;
    }
}
