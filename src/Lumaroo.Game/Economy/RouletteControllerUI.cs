/*
 * Switches the wheel panel's objects and writes the prize's picture and amount, as
 * RouletteController directs. Nothing here checks which buttons may show together; the controller
 * must keep that consistent. Its ActiveRoulette resets each of these objects except the exit
 * button, which StartRoulette hides and GetReward shows again.
 */
namespace Lumaroo.Economy;

/// <summary>The wheel panel's buttons and its reward pop-up, each shown or hidden on its own.</summary>
public sealed class RouletteControllerUI : Behaviour
{
    public GameObject? startButton, doubleRewardBtn, continueBtn, exitButton, rewardPopup, getRewardText, rewardDoubleText, exitBackground;
    public Image? rewardIcon;
    public Label? rewardCount;

    public void ActiveStartButton(bool active) => startButton?.SetActive(active);
    public void ActiveDoubleRewardBtn(bool active) => doubleRewardBtn?.SetActive(active);
    public void ActiveContinueBtn(bool active) => continueBtn?.SetActive(active);
    public void ActiveExitButton(bool active) => exitButton?.SetActive(active);
    public void ActiveRewardPopup(bool active) => rewardPopup?.SetActive(active);
    public void ActiveGetRewardText(bool active) => getRewardText?.SetActive(active);
    public void ActiveRewardDoubleText(bool active) => rewardDoubleText?.SetActive(active);
    public void ActiveExitBackground(bool active) => exitBackground?.SetActive(active);

    public void SetRewardIcon(Sprite? sprite)
    {
        // A null sprite is assigned too, so a prize without a picture does not keep the previous
        // one's.
        if (rewardIcon != null) rewardIcon.sprite = sprite;
    }

    public void SetRewardCount(string text)
    {
        if (rewardCount != null) rewardCount.text = text;
    }
}
