using Lumaroo.Core;
using Lumaroo.Minigames.Hub;

namespace Lumaroo.Minigames.Jumpers.StackJump;

/// <summary>
/// The stack-jump's pause dialog: game time stands still while it shows; restart, leave, resume (or
/// close) and the sound switch, each acting only when the press and the release hit the same button.
/// </summary>
public class PauseScriptStackJump : Behaviour
{
    public AudioSource? KlikZvuk;
    public GameObject? loader;
    public Camera? HudCamera;
    public int buttonMask = Physics2D.AllLayers;
    public string rez = "";
    public string pom = "";

    /// <summary>The frame the dialog last closed in, so the back key that closed it pauses nothing else.</summary>
    public static int closedInFrame = -1;

    protected override void OnEnable() => Time.timeScale = 0f;

    protected override void OnDisable() => Time.timeScale = 1f;

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) Resume();
        if (Input.GetMouseButtonDown(0))
        {
            rez = RaycastFunct(Input.mousePosition);
            Debug.Log("KLIK NA " + rez);
            if (rez.Length > 0) AnimacijaDugmeta(rez, true);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            string over = RaycastFunct(Input.mousePosition);
            if (pom.Length > 0) AnimacijaDugmeta(pom, false);
            if (over.Length > 0 && over == rez) Act(over);
            rez = "";
        }
    }

    void Act(string name)
    {
        switch (name)
        {
            case "RestartButton":
                Click();
                Time.timeScale = 1f;
                SceneManager.LoadScene(SceneManager.GetActiveScene().name);
                break;
            case "ExitButton":
                Click();
                Time.timeScale = 1f;
                loader?.SetActive(true);
                break;
            case "ResumeButton":
            case "CloseDialogButton":
                Click();
                Resume();
                break;
            case "SoundButton":
                Click();
                if (MiniGamesSoundButton.soundButtonInstance?.GetComponent<MiniGamesSoundButton>() is { } sound) sound.SoundButtonClicked();
                break;
        }
    }

    void Resume()
    {
        closedInFrame = Time.frameCount;
        Time.timeScale = 1f;
        KontrolaBlokova.instanca?.PaliGasiPauzu(false);
        gameObject.SetActive(false);
    }

    void Click()
    {
        if (PlayerDataManager.Instance is not { Sound: false } && KlikZvuk != null && KlikZvuk.clip != null) KlikZvuk.PlayOneShot(KlikZvuk.clip);
    }

    public string RaycastFunct(System.Numerics.Vector3 tach) => WorldButtonRay.NameUnder(HudCamera, tach, buttonMask);

    public void AnimacijaDugmeta(string arg, bool on)
    {
        WorldButtonRay.SetPressed(arg, on);
        pom = on ? arg : "";
    }
}
