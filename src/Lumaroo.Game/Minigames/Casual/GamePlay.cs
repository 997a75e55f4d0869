using Lumaroo.Minigames.Hub;
using Lumaroo.Shell;

namespace Lumaroo.Minigames.Casual;

/// <summary>
/// The tic-tac-toe scene's menu: it shows the game as it starts, opens and closes the pause screen
/// (the back key does that here, one thing per press), switches to the two-player board, and shows
/// the tally screen.
/// </summary>
public class GamePlay : Behaviour
{
    public GameObject? Manager;
    public GameObject? pauzaEkran;
    /// <summary>The object named "GLAVNI", whose screens "Stats" switches.</summary>
    public GlavnaSve? glavni;
    public MinigameCanvasController? frame;
    public Manager? singleplayerManager;
    public GameObject? Singleplayer, SingleGornji, Multiplayer, GornjiMulti;
    public Camera? mainCamera;

    readonly WorldTapPicker picker = new(30f);

    protected override void Start() => SetActive(Manager, true);

    protected override void OnDisable() => picker.Cancel();

    protected override void Update()
    {
        var name = picker.Update(mainCamera);
        if (name != null) OnButton(name);
    }

    /// <summary>What a released tap on a named button does; the scene's buttons call it with their names.</summary>
    public void OnButton(string name)
    {
        switch (name)
        {
            case "Stats":
                Click();
                glavni?.UkljuciEkran("0");
                break;
            case "2PL":
                OpenTwoPlayers();
                break;
            case "PauzaDugme":
                TogglePause();
                break;
        }
    }

    /// <summary>The back key: the pause screen opens or closes; after the game is over it asks to leave, as in every mini-game.</summary>
    public void TogglePause()
    {
        if (frame != null && frame.IsGameOver)
        {
            frame.ExitGamePopup(true);
            return;
        }
        if (pauzaEkran == null) return;
        bool open = !pauzaEkran.activeSelf;
        if (open) singleplayerManager?.OpenPause();
        else singleplayerManager?.ClosePause();
        if (singleplayerManager == null) pauzaEkran.SetActive(open);
        frame?.PauseGame(open);
    }

    /// <summary>The pause screen's exit: the screen closes and the frame asks whether to leave.</summary>
    public void ExitFromPause()
    {
        if (pauzaEkran != null && pauzaEkran.activeSelf)
        {
            singleplayerManager?.ClosePause();
            if (singleplayerManager == null) pauzaEkran.SetActive(false);
        }
        frame?.ExitGamePopup(true);
    }

    /// <summary>To the two-player board; not while the game against the computer is ending.</summary>
    public void OpenTwoPlayers()
    {
        if (singleplayerManager != null && !singleplayerManager.Playing) return;
        Click();
        SetActive(Singleplayer, false);
        SetActive(SingleGornji, false);
        SetActive(GornjiMulti, true);
        SetActive(Multiplayer, true);
    }

    static void Click()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
    }

    static void SetActive(GameObject? go, bool on)
    {
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }
}
