namespace Lumaroo.Minigames.Drawlines;

/// <summary>While a reward offer is up, the game and its clock hold still and the top bar hides.</summary>
public class YesButtonReward : Behaviour
{
    public GameObject? topCanvas;
    public DrawLinesGameManager? game;

    protected override void OnEnable()
    {
        topCanvas?.SetActive(false);
        game?.timer?.PauseTimer();
        game?.PauseGame(true);
    }

    protected override void OnDisable()
    {
        topCanvas?.SetActive(true);
        game?.timer?.Resume();
        game?.Resume();
    }
}
