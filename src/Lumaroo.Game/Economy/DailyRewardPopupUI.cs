using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>The daily reward's pop-up: which day of the series, how much, and of what.</summary>
public class DailyRewardPopupUI : Behaviour
{
    public Label? dailyRewardDayText;
    public Label? dailyRewardText;
    public Image? dailyRewardIcon;

    /// <param name="text">The key of the day ("День 3").</param>
    public void ShowReward(string text, string count, Sprite? icon)
    {
        if (dailyRewardDayText != null) dailyRewardDayText.text = Localisation.GetString(text, this);
        if (dailyRewardText != null) dailyRewardText.text = "+" + count;
        if (dailyRewardIcon != null) dailyRewardIcon.sprite = icon;
    }
}
