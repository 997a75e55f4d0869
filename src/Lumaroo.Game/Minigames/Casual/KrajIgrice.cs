namespace Lumaroo.Minigames.Casual;

/// <summary>
/// Tap-the-colour's old end-of-game dialog, kept for the scene's controls: the frame's final
/// statistics end a game now, so nothing in the game's flow opens it.
/// </summary>
public class KrajIgrice : Behaviour
{
    public Camera? smashCamera;
    public AudioSource? KlikZvuk;
    public AudioSource? pozadinskiZvuk;
    public Label? brojKoina;
    public Label? score;
    public Label? highScore;
    public TapTheColorKontroler? kontroler;

    protected override void Start()
    {
        if (pozadinskiZvuk != null) pozadinskiZvuk.Stop();
    }

    public void Press(string name)
    {
        switch (name)
        {
            case "RestartButton":
            case "QuitDugme":
                Click();
                SceneManager.LoadScene(SceneManager.GetActiveScene().name);
                break;
            case "CloseDialogButton":
                Click();
                break;
        }
    }

    public void RemoveNativeAdColorSplash() => Debug.Log("RemoveNativeAdColorSplash");

    public void PustiReklame() { }

    void Click()
    {
        if (KlikZvuk != null) KlikZvuk.Play();
    }
}
