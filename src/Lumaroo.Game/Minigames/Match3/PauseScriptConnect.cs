/*
 * Opening the pause dialog puts a running level into the paused state, and Press then routes each
 * button, by its name, to the level manager, the loader or the sound switch.
 */
namespace Lumaroo.Minigames.Match3;

/// <summary>The pause dialog: resume, start the level again, the sound switch, and home.</summary>
public class PauseScriptConnect : Behaviour
{
    public GameObject? loader;
    public Hub.MiniGamesSoundButton? soundButton;

    protected override void OnEnable()
    {
        // A level in any other state keeps it when the dialog opens.
        if (LevelManager.THIS is { gameStatus: GameState.Playing } d) d.gameStatus = GameState.Pause;
    }

    public void Press(string button)
    {
        Debug.Log("KLIK NA " + button);
        SoundBase.Instance?.PlaySound(SoundBase.Instance.click);
        switch (button)
        {
            case "RestartButton":
                LevelManager.RestartScene();
                break;
            case "ExitButton":
                if (loader != null) loader.SetActive(true);
                break;
            case "ResumeButton":
            case "CloseDialogButton":
                // With no level manager to close the pause, the dialog hides its own object
                // instead.
                if (LevelManager.THIS is { } d) d.ClosePause();
                else gameObject.SetActive(false);
                break;
            case "SoundButton":
                soundButton?.SoundButtonClicked();
                break;
        }
    }
}
