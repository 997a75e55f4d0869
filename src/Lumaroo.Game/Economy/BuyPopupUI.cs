using System.Globalization;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// The one confirmation window of the buying screens, with two faces: a locked item (its level and
/// the crystals to unlock it now) and too few coins (the coins missing and the crystals that cover
/// them). It shows what it is given and runs the action it was given. Either button hides the window
/// and the opener's backdrop before anything else, so a confirm cannot run twice.
/// </summary>
public sealed class BuyPopupUI : Behaviour
{
    public const string LockedKey = "Закрыто";
    public const string NoMoneyKey = "Монет не достаточно";

    public Label? nameTxt;
    public Label? unlockTxt;
    public Label? moneyMissTxt;
    public Label? costBuyTxt;
    public Label? costUnlockTxt;
    public GameObject? lockType;
    public GameObject? noMoneyType;
    public Action? buyCullback;
    /// <summary>The dark backdrop the opening screen showed behind the window.</summary>
    public GameObject? popupBack;

    public void OpenLockPopup(int cost, int unlockLvl, Action onBuyCullback)
    {
        buyCullback = onBuyCullback;
        if (nameTxt is not null) nameTxt.text = Localisation.GetString(LockedKey, this);
        if (unlockTxt is not null) unlockTxt.text = unlockLvl.ToString(CultureInfo.InvariantCulture);
        if (costUnlockTxt is not null) costUnlockTxt.text = cost.ToString(CultureInfo.InvariantCulture);
        lockType?.SetActive(true);
        noMoneyType?.SetActive(false);
    }

    public void OpenNoMoneyPopup(int cristalCost, int moneyMiss, Action onBuyCullback)
    {
        buyCullback = onBuyCullback;
        if (nameTxt is not null) nameTxt.text = Localisation.GetString(NoMoneyKey, this);
        if (moneyMissTxt is not null) moneyMissTxt.text = moneyMiss.ToString(CultureInfo.InvariantCulture);
        if (costBuyTxt is not null) costBuyTxt.text = cristalCost.ToString(CultureInfo.InvariantCulture);
        lockType?.SetActive(false);
        noMoneyType?.SetActive(true);
    }

    /// <summary>The confirm button. The window is hidden first: a second tap cannot reach it any more.</summary>
    public void Buy()
    {
        if (!gameObject.activeInHierarchy) return;
        Click();
        Hide();
        buyCullback?.Invoke();
    }

    public void ClosePopup()
    {
        if (!gameObject.activeInHierarchy) return;
        Click();
        Hide();
    }

    void Hide()
    {
        popupBack?.SetActive(false);
        gameObject.SetActive(false);
    }

    static void Click()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
    }
}
