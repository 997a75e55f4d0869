/*
 * Puts text, visibility and animation triggers on the widgets of the mini-game frame.
 * MinigameCanvasController calls it at each step of a game: keys and scores during play, then the
 * continue offer, the final statistics, the no-energy choice or the shop. Unassigned widgets are
 * skipped, so a scene may leave some out. The continue, no-energy and exit pop-ups share one
 * backdrop, popupBack, which the statistics and the shop switch off.
 */
namespace Lumaroo.Minigames.Hub;

/// <summary>
/// The mini-game frame's view: what the builder placed, shown and filled as the frame's controller
/// says. It decides nothing itself.
/// </summary>
public class MiniGameUI : Behaviour
{
    public Label? scoreTxt;
    public Label? coinTxt;
    public Label? maxScoreTxt;
    public Label? newMaxScoreTxt;
    public Label? levelTxt;
    public Label? finalScoreTxt;
    public Label? coinsRevardTxt;
    public Label? continuePopupText;
    public GameObject? levelTextGo;
    public GameObject? watchVideo;
    public GameObject? finalStatsMenu;
    public GameObject? newScore;
    public GameObject? popupBack;
    public GameObject? endgameSplash;
    public GameObject? continuePopup;
    public GameObject? continuePopupVideoBtn;
    public GameObject? continuePopupFreeBtn;
    public GameObject? continuePopupCristalBtn;
    public GameObject? exitPopup;
    public GameObject? shopIAPPopup;
    public GameObject? noEnergyPopup;
    public GameObject? noEnergyPopupVideoBtn;
    public GameObject? noEnergyPopupPotionBtn;
    public GameObject? noEnergyPopupCristalBtn;
    public Animator? keyInfoPopup;
    /// <summary>The key icons, one per key of the daily quest.</summary>
    public GameObject[] keys = Array.Empty<GameObject>();
    public Image? timerBack;

    /// <summary>
    /// Trigger names are hashed once; they must match the triggers in the animator of keyInfoPopup.
    /// </summary>
    readonly int showHash = Animator.StringToHash("Show");
    readonly int showWithAdsHash = Animator.StringToHash("ShowWithAds");

    /// <summary>
    /// Shows the first count icons and hides the rest: with three keys and a count of 2, icons 0
    /// and 1 show. A count of zero hides all, and one above the length is harmless.
    /// </summary>
    public void ActiveKays(int count)
    {
        for (int i = 0; i < keys.Length; i++) SetActive(keys[i], i < count);
    }

    public void UpdateMaxScore(string score)
    {
        if (newMaxScoreTxt != null) newMaxScoreTxt.text = score;
        if (maxScoreTxt != null) maxScoreTxt.text = score;
    }

    /// <summary>
    /// Replaces the continue pop-up by the statistics. Every optional part is set both ways, on or
    /// off, because the same menu is reused after each game and would otherwise keep the last
    /// result's look.
    /// </summary>
    public void OpenFinalStatsMenu(bool canDouble, bool isNewRecord, string finalScoreCount, string finalCoinsCount, int finalLevelCount)
    {
        SetActive(popupBack, false);
        SetActive(continuePopup, false);
        SetActive(finalStatsMenu, true);
        SetActive(watchVideo, canDouble);
        if (isNewRecord)
        {
            if (newMaxScoreTxt != null) newMaxScoreTxt.text = finalScoreCount;
            SetActive(newScore, true);
        }
        else SetActive(newScore, false);
        if (finalScoreTxt != null) finalScoreTxt.text = finalScoreCount;
        if (coinsRevardTxt != null) coinsRevardTxt.text = finalCoinsCount;
        // A level of zero or less means there is no level to show, so the whole level row is
        // hidden.
        if (finalLevelCount <= 0) SetActive(levelTextGo, false);
        else
        {
            SetActive(levelTextGo, true);
            if (levelTxt != null) levelTxt.text = finalLevelCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void CloseFinalStatsMenu() => SetActive(finalStatsMenu, false);

    public void ActiveContinuePopup(bool active) => WithBack(continuePopup, active);
    public void ActiveNoEnergyPopup(bool active) => WithBack(noEnergyPopup, active);
    public void ActiveExitPopup(bool active) => WithBack(exitPopup, active);

    /// <summary>
    /// The three flags are independent here; the caller passes exactly one as true so that a single
    /// way to continue is offered.
    /// </summary>
    public void SetContinuePopupInfo(string massage, bool isVideo, bool isCristalls, bool isFree)
    {
        if (continuePopupText != null) continuePopupText.text = massage;
        SetActive(continuePopupVideoBtn, isVideo);
        SetActive(continuePopupCristalBtn, isCristalls);
        SetActive(continuePopupFreeBtn, isFree);
    }

    public void SetNoEnergyPopupInfo(bool isVideo, bool isPotion, bool isCristalls)
    {
        SetActive(noEnergyPopupVideoBtn, isVideo);
        SetActive(noEnergyPopupPotionBtn, isPotion);
        SetActive(noEnergyPopupCristalBtn, isCristalls);
    }

    /// <summary>
    /// The info animation is triggered before the id is checked, so an id outside the array still
    /// shows the message but lights no icon.
    /// </summary>
    public void ShowKey(int id, bool bannerActive)
    {
        Debug.Log("bannerActive " + bannerActive);
        if (keyInfoPopup != null) keyInfoPopup.SetTrigger(bannerActive ? showWithAdsHash : showHash);
        if (id < 0 || id >= keys.Length) return;
        SetActive(keys[id], true);
        // The slot of the new key pops once.
        if (keys[id].transform.parent is RectTransform slot)
        {
            // A tween still running on this slot is ended first, so that it cannot fight the new
            // one over the scale. The slot then jumps to 1.4 and settles back to 1 in 0.45
            // seconds.
            Tween.Kill(slot);
            slot.localScale = new System.Numerics.Vector3(1.4f, 1.4f, 1f);
            Tween.Scale(slot, 1f, 0.45f, Ease.OutBack);
        }
    }

    /// <summary>
    /// Clears the pop-ups that can lead to the shop, together with their backdrop. The statistics
    /// menu is not touched and may stay open underneath.
    /// </summary>
    public void IAPOpen()
    {
        SetActive(popupBack, false);
        SetActive(continuePopup, false);
        SetActive(noEnergyPopup, false);
        SetActive(shopIAPPopup, true);
    }

    public void IapClose() => SetActive(shopIAPPopup, false);

    public void DoubleCoinVideoComplete(string finalCoinsCount)
    {
        if (coinsRevardTxt != null) coinsRevardTxt.text = finalCoinsCount;
        // Hiding the video button keeps the same result from being doubled again.
        SetActive(watchVideo, false);
    }

    /// <summary>
    /// Takes the elapsed share of the countdown: 5 of 25 seconds arrives as 0.2.
    /// </summary>
    public void UpdateTimerFill(float amount)
    {
        if (timerBack != null) timerBack.fillAmount = amount;
    }

    public void ShowEndgameSplash() => SetActive(endgameSplash, true);

    /// <summary>
    /// The backdrop follows the latest call, whichever pop-up made it, so closing one pop-up also
    /// removes the backdrop from behind another.
    /// </summary>
    void WithBack(GameObject? popup, bool active)
    {
        SetActive(popupBack, active);
        SetActive(popup, active);
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }
}
