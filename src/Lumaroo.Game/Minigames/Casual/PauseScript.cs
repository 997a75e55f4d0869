using Lumaroo.Minigames.Hub;

namespace Lumaroo.Minigames.Casual;

/// <summary>
/// Tap-the-colour's pause dialog: opening it stops game time and hides the game's HUD; its buttons
/// act by name. The resume button stands on the back key's stack, so the back key resumes the game
/// and does not also open the exit pop-up.
/// </summary>
public class PauseScript : Behaviour
{
    public const string Resume = "ResumeButton";
    public const string CloseDialog = "CloseDialogButton";
    public const string Exit = "ExitButton";
    public const string HowTo = "HowToDugme";
    public const string HowToBack = "HowToBackDugme";
    public const string Sound = "SoundButton";

    public AudioSource? KlikZvuk;
    public GameObject? HUD;
    public Camera? HUDCamera;
    public GameObject? sveMaster;
    public GameObject? sveMasterTut;
    public AudioSource? mraz;
    /// <summary>The frame, whose exit pop-up the dialog's exit button opens.</summary>
    public MinigameCanvasController? miniGameUI;

    public bool IsOpen => gameObject.activeSelf;

    protected override void OnEnable()
    {
        if (mraz != null) mraz.Play();
        if (sveMaster != null) sveMaster.SetActive(true);
        if (sveMasterTut != null) sveMasterTut.SetActive(false);
    }

    // Leaving the scene while paused must not leave the next scene frozen.
    protected override void OnDestroy() => Time.timeScale = 1f;

    /// <summary>The HUD's pause button: game time stops and the dialog opens.</summary>
    public void Open()
    {
        if (IsOpen) return;
        Time.timeScale = 0f;
        if (HUD != null) HUD.SetActive(false);
        gameObject.SetActive(true);
    }

    public void Press(string name)
    {
        switch (name)
        {
            case Resume:
            case CloseDialog:
                ResumeGame();
                break;
            case Exit:
                Click();
                Close();
                miniGameUI?.ExitGamePopup(true);
                break;
            case HowTo:
                Click();
                if (sveMasterTut != null) sveMasterTut.SetActive(true);
                if (sveMaster != null) sveMaster.SetActive(false);
                break;
            case HowToBack:
                Click();
                if (sveMaster != null) sveMaster.SetActive(true);
                if (sveMasterTut != null) sveMasterTut.SetActive(false);
                break;
            case Sound:
                if (MiniGamesSoundButton.soundButtonInstance?.GetComponent<MiniGamesSoundButton>() is { } button) button.SoundButtonClicked();
                Click();
                break;
        }
    }

    void ResumeGame()
    {
        Click();
        Close();
        var driver = GameObject.Find(TapTheColorKontroler.HolderName);
        if (driver != null) driver.SendMessage("Odpauziraj");
    }

    void Close()
    {
        Time.timeScale = 1f;
        if (HUD != null) HUD.SetActive(true);
        gameObject.SetActive(false);
    }

    void Click()
    {
        if (KlikZvuk != null) KlikZvuk.Play();
    }
}
