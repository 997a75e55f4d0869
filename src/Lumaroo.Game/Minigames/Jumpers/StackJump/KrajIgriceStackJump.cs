/*
 * Fills its labels each time its object is enabled, then runs its own buttons by casting the
 * pointer into the scene through WorldButtonRay. A press keeps the name it hit in rez, and the
 * release acts only if it finds that same name again. Disabling the dialog zeroes the coin count
 * on the shared KontrolaBlokova, so the coins can be read only while it opens.
 */
using System.Globalization;
using Lumaroo.Core;

namespace Lumaroo.Minigames.Jumpers.StackJump;

/// <summary>
/// The stack-jump's own end dialog: the coins of the game, the score kept under "StarJumpCurrentScore"
/// and the best under "StackJumpHighScore", raised when the score beats it. The game's flow uses the
/// frame's end screens; this one shows only when something in the scene switches it on.
/// </summary>
public class KrajIgriceStackJump : Behaviour
{
    public const string CurrentScoreKey = "StarJumpCurrentScore";
    public const string HighScoreKey = "StackJumpHighScore";

    public Camera? smashCamera;
    public int buttonMask = Physics2D.AllLayers;
    public AudioSource? KlikZvuk;
    public AudioSource? pozadinskiZvuk;
    public GameObject? loader;
    public WorldText? brojKoina;
    public WorldText? score;
    public WorldText? highScore;
    public string rez = "";
    public string pom = "";

    protected override void Start() => pozadinskiZvuk?.Stop();

    protected override void OnEnable()
    {
        if (brojKoina != null) brojKoina.text = "+ " + (KontrolaBlokova.instanca?.coinsScore ?? 0).ToString(CultureInfo.InvariantCulture);
        int current = Preferences.GetInt(CurrentScoreKey, 0);
        if (score != null) score.text = current.ToString(CultureInfo.InvariantCulture);
        // Stored before the label below reads the key back: a score of 12 over a best of 9 shows
        // 12, while an equal or lower score writes nothing.
        if (Preferences.GetInt(HighScoreKey, 0) < current) Preferences.SetInt(HighScoreKey, current);
        if (highScore != null) highScore.text = Preferences.GetInt(HighScoreKey, 0).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDisable()
    {
        if (KontrolaBlokova.instanca is { } control) control.coinsScore = 0;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            rez = RaycastFunct(Input.mousePosition);
            if (rez.Length > 0) AnimacijaDugmeta(rez, true);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            string over = RaycastFunct(Input.mousePosition);
            // pom names the button now drawn as pressed, so it is let go even when the pointer has
            // slid off it before the release.
            if (pom.Length > 0) AnimacijaDugmeta(pom, false);
            if (over.Length > 0 && over == rez) Act(over);
            rez = "";
        }
    }

    void Act(string name)
    {
        switch (name)
        {
            // Both names lead to the same reload of the active scene; only the close button goes
            // through the loader.
            case "RestartButton":
            case "ReturnToMenuButton":
                Debug.Log("Klik na restart");
                if (KontrolaBlokova.instanca is { } control) control.coinsScore = 0;
                Click();
                SceneManager.LoadScene(SceneManager.GetActiveScene().name);
                break;
            case "CloseDialogButton":
                Click();
                loader?.SetActive(true);
                break;
        }
    }

    void Click()
    {
        // Only an existing PlayerDataManager with Sound off mutes the click; with no instance at
        // all the pattern still holds and the clip plays.
        if (PlayerDataManager.Instance is not { Sound: false } && KlikZvuk != null && KlikZvuk.clip != null) KlikZvuk.PlayOneShot(KlikZvuk.clip);
    }

    public string RaycastFunct(System.Numerics.Vector3 tach) => WorldButtonRay.NameUnder(smashCamera, tach, buttonMask);

    public void AnimacijaDugmeta(string arg, bool on)
    {
        WorldButtonRay.SetPressed(arg, on);
        pom = on ? arg : "";
    }

    public void PustiReklame() { }

    public void RemoveNativeAdStackJump() => Debug.Log("RemoveNativeAdStarJump");
}
