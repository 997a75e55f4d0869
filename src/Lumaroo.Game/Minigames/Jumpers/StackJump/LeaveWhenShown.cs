using Lumaroo.Minigames.Hub;

namespace Lumaroo.Minigames.Jumpers.StackJump;

/// <summary>The stack-jump dialogs' "loader": shown, it takes the player home through the frame, as the frame's own exit does.</summary>
public class LeaveWhenShown : Behaviour
{
    public MinigameCanvasController? frame;

    protected override void OnEnable()
    {
        Time.timeScale = 1f;
        (frame != null ? frame : MinigameCanvasController.Instance)?.ExitGame();
    }
}
