using System.Globalization;

namespace Lumaroo.Minigames.Match3;

/// <summary>
/// The end-of-game panel: the score of the visit and the best, raised and stored the moment the
/// panel opens. The game pays no coins, so it shows no coin line.
/// </summary>
public class KrajIgriceConnect : Behaviour
{
    public Label? brojKoina, score, highScore;
    public GameObject? newRecord;
    public GameObject? loader;

    protected override void OnEnable()
    {
        if (brojKoina != null) brojKoina.gameObject.SetActive(false);
        int best = Preferences.GetInt(LevelManager.HighScoreKey, 0);
        bool raised = LevelManager.GlobalScore > best;
        if (raised)
        {
            best = LevelManager.GlobalScore;
            Preferences.SetInt(LevelManager.HighScoreKey, best);
            Preferences.Save();
        }
        if (score != null) score.text = LevelManager.GlobalScore.ToString(CultureInfo.InvariantCulture);
        if (highScore != null) highScore.text = best.ToString(CultureInfo.InvariantCulture);
        if (newRecord != null) newRecord.SetActive(raised);
    }

    protected override void Start() => MusicBase.Instance?.Stop();

    protected override void OnDisable() => LevelManager.GlobalScore = 0;

    public void Press(string button)
    {
        SoundBase.Instance?.PlaySound(SoundBase.Instance.click);
        switch (button)
        {
            case "RestartButton":
            case "ReturnToMenuButton":
                Debug.Log("Klik na restart");
                LevelManager.RestartScene();
                break;
            case "CloseDialogButton":
                if (loader != null) loader.SetActive(true);
                break;
        }
    }
}
