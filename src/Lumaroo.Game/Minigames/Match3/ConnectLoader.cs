using Lumaroo.Core;
using Lumaroo.Rooms;

namespace Lumaroo.Minigames.Match3;

/// <summary>Shown to leave the game: the tune stops, the record is saved and the house is told where the player comes from.</summary>
public class ConnectLoader : Behaviour
{
    public const string HomeSceneName = "MainMenuScene";
    bool leaving;

    protected override void OnEnable()
    {
        if (leaving) return;
        leaving = true;
        Time.timeScale = 1f;
        MusicBase.Leave();
        PlayerDataManager.Instance?.SaveData();
        RoomSwitcher.cameFromMinigame = true;
        SceneManager.LoadSceneAsync(HomeSceneName);
    }
}
