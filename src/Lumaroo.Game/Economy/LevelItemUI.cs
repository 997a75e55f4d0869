/*
 * Shows one level's state on the map and reports taps on it. Init must come first, as it stores
 * the reward and the callback that ShowReward later joins; until then a tap only clicks.
 * LevelResive and Lock then change the look and the button separately.
 */
using System.Globalization;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>One level's mark on the map's road: its number, darkened with a gift while the level is ahead; a tap shows what the level gives.</summary>
public class LevelItemUI : Behaviour
{
    public Button? button;
    public GameObject? darkMask, giftIcon, birthdayGiftIcon;
    public Label? levelTxt;
    public LevelUpRewardSO? rewardData;
    public Action<LevelUpRewardSO>? showRewardCullback;

    protected override void Awake() => button ??= GetComponent<Button>();

    public void Init(LevelUpRewardSO data, Action<LevelUpRewardSO> onShowReward, bool isUnlock)
    {
        rewardData = data;
        showRewardCullback = onShowReward;
        if (levelTxt != null) levelTxt.text = data.levelToUnlock.ToString(CultureInfo.InvariantCulture);
        Show(darkMask, !isUnlock);
        Show(giftIcon, !isUnlock);
        // Needs both conditions, so an ordinary closed level shows the gift without the birthday
        // one.
        Show(birthdayGiftIcon, !isUnlock && data.isBirthday);
    }

    /// <summary>Bound to the mark.</summary>
    public void ShowReward()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        if (rewardData is not null) showRewardCullback?.Invoke(rewardData);
    }

    /// <summary>
    /// Only uncovers the mark; the reward data stays, so a tap still shows it.
    /// </summary>
    public void LevelResive()
    {
        Show(darkMask, false);
        Show(giftIcon, false);
        Show(birthdayGiftIcon, false);
    }

    public void Lock(bool active)
    {
        if (button != null) button.interactable = !active;
    }

    /// <summary>
    /// Gives 0 until Init has supplied a reward.
    /// </summary>
    public int GetLevelToUnlock() => rewardData?.levelToUnlock ?? 0;

    static void Show(GameObject? o, bool active)
    {
        if (o != null) o.SetActive(active);
    }
}
