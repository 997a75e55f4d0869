using Lumaroo.Shell;

namespace Lumaroo.Minigames.Hub;

/// <summary>The back key in a mini-game: with no menu open it presses the scene's exit button, as a tap would.</summary>
public class MinigamesBackButtonManager : BackButtonManager
{
    public Button? minigameUIExit;

    public override void PauseOrQuit()
    {
        if (minigameUIExit == null)
        {
            Debug.LogWarning("The back key has no exit button to press in this mini-game.", this);
            return;
        }
        minigameUIExit.onClick.Invoke();
    }
}
