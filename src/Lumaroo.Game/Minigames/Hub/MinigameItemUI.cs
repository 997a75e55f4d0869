using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Minigames.Hub;

/// <summary>One row of the mini-game list: the game's icon and title, the day's key on the quest's game, and "coming soon" on a game whose scene is not in the build.</summary>
public class MinigameItemUI : Behaviour
{
    public Image? gameIcon;
    public Label? gameName;
    /// <summary>The key marker, shown on the row of the day's quest game.</summary>
    public GameObject? key;
    /// <summary>The "coming soon" tag of a game that is not built yet.</summary>
    public GameObject? comingSoon;
    /// <summary>The play button, which a game still to come does not offer.</summary>
    public Button? playButton;
    /// <summary>The play mark, whose place the "coming soon" tag takes.</summary>
    public GameObject? playIcon;
    public Action<int>? onPlay;
    public MiniGameSO? gameData;

    public void Init(MiniGameSO data, bool hasKay, Action<int> playCullback, bool isBuilt = true)
    {
        gameData = data;
        onPlay = playCullback;
        if (gameName != null) gameName.text = data.GetLocalisedName();
        if (gameIcon != null) gameIcon.sprite = data.GetIcon(200);
        // The quest's game is marked, so the player knows which game earns today's key.
        if (key != null) key.SetActive(hasKay && isBuilt);
        if (comingSoon != null) comingSoon.SetActive(!isBuilt);
        if (playIcon != null) playIcon.SetActive(isBuilt);
        if (playButton != null) playButton.interactable = isBuilt;
    }

    public void PlayGame()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        if (gameData != null) onPlay?.Invoke(gameData.id);
    }
}
