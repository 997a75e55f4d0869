/*
 * Carries out on scene objects what ProgressMapController asks for: showing pop-ups, scrolling the
 * road, locking the bottom bar. It takes no decisions and keeps no state beyond its references. A
 * single reference left unset makes its call do nothing, so a partly wired scene still runs.
 */
using System.Numerics;

namespace Lumaroo.Economy;

/// <summary>The map's view: the new-level pop-up, the reward panel, the quest's notice mark, the scrolled road and the bottom bar with its sub-menus.</summary>
public class ProgressMapUI : Behaviour
{
    public const string OpenClip = "BotElements_Open";
    public const string CloseClip = "BotElements_Close";

    public GameObject? newLevelPopup, newLevelReward, dailyQuestNotification, botElem;
    public RectTransform? scrollViewContent;
    public Label? newLevelTxt;
    public Button? petParamBtn, dailyQuestBtn, gameOptionsBtn, exitBtn;
    public Toggle? questNotificationToggle;
    public Animation? botElemAnim;
    public GameObject[] botMenus = Array.Empty<GameObject>();

    /// <summary>
    /// Sets the toggle without raising its change event, so showing the saved setting is not taken
    /// for a tap by the player.
    /// </summary>
    public void SerQuestNotificationToggle(bool isOn) => questNotificationToggle?.SetIsOnWithoutNotify(isOn);

    public void ActiveDailyQuestNotification(bool active) => Show(dailyQuestNotification, active);

    public void ActiveNewLevelReward(bool active) => Show(newLevelReward, active);

    public void ActiveNewLevelPopup(bool active) => Show(newLevelPopup, active);

    public void ActiveBotPopup(bool active) => Show(botElem, active);

    public void ChengeScrollViewPos(Vector2 position)
    {
        if (scrollViewContent != null) scrollViewContent.anchoredPosition = position;
    }

    public void SetPetLevel(string level)
    {
        if (newLevelTxt != null) newLevelTxt.text = level;
    }

    /// <summary>During the new-level sequence the bar's buttons cannot be used and the way out is hidden.</summary>
    public void NewLevel(bool active)
    {
        foreach (var b in new[] { petParamBtn, dailyQuestBtn, gameOptionsBtn })
            if (b != null) b.interactable = active;
        if (exitBtn != null) exitBtn.gameObject.SetActive(active);
    }

    public void BotElemAnimActive(bool active)
    {
        botElemAnim?.Play(active ? OpenClip : CloseClip);
        // Opening ends here. On closing, the sub-menus are switched off at once, without waiting
        // for the clip to finish, so none stays active behind a closed bar.
        if (active) return;
        foreach (var menu in botMenus)
            if (menu != null) menu.SetActive(false);
    }

    static void Show(GameObject? o, bool active)
    {
        if (o != null) o.SetActive(active);
    }
}
