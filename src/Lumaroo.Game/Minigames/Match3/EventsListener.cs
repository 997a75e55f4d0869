namespace Lumaroo.Minigames.Match3;

/// <summary>The level counter: a win stores the next level to play.</summary>
public class EventsListener : Behaviour
{
    protected override void Awake() => Listen(() => LevelManager.OnWin += Won, () => LevelManager.OnWin -= Won);

    void Won()
    {
        int level = Preferences.GetInt(LevelManager.OpenLevelKey, 1);
        Debug.Log("currentlevel = " + level);
        Preferences.SetInt(LevelManager.OpenLevelKey, level + 1);
    }
}
