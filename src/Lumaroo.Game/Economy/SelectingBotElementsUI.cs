/*
 * Paints one item's state onto a panel of optional widgets and relays its button presses. A caller
 * passes the whole state to ShowInfo, which stores the callbacks and sets the marks; the button
 * methods then invoke whatever the latest ShowInfo stored, so the panel keeps no item and decides
 * no purchase. It watches nothing by itself, so the caller must call ShowInfo again after a
 * purchase, a swap or any other change.
 */
using System.Globalization;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// The bottom panel of the item on show, shared by the wardrobe and the interior settings: name, price
/// and currency, the lock with the unlocking level, the experience boost, and the buy, use, worn,
/// birthday and new marks, with arrows to browse.
/// </summary>
public sealed class SelectingBotElementsUI : Behaviour
{
    /// <summary>What a real-money item's price reads while the store has no price for it.</summary>
    public const string StandInPrice = "0.99$";
    public const string AdText = "AD";
    public const int VideoSlot = 5;

    public Label? itemName, itemCost, itemMoneyCost, unlockLevel;
    public Label? boostXPTopLeftTxt, boostXPTotRightTxt, boostXPBotRightTxt;
    public GameObject? lockElement;
    public GameObject? moneyIcon, adIcon, cristalIcon, goldIcon;
    public GameObject? buyButton, videoNotLoadedText, useButton, usedIcon, toHBIcon, newIcon;
    public GameObject? boostXPInfoTopLeft, boostXPInfoTotRight, boostXPInfoBotRight;
    public GameObject? hideUIbtn;
    public Action<bool>? onSwapLeft;
    public Action? onBuy, onUse, onHideUI;

    public void ShowInfo(string name, string cost, string unlockLvl, bool isBought, bool isActiveItemEnable, bool isBirthday, bool isUnlock,
        bool isIgnoreLevel, bool isNew, float boostXP, bool isWardrome, MoneyType moneyType, Action<bool>? onSwapCullback, Action? onBuyCullback,
        Action? onUseCullback, Action? onHideUICullback, string productId)
    {
        onSwapLeft = onSwapCullback;
        onBuy = onBuyCullback;
        onUse = onUseCullback;
        onHideUI = onHideUICullback;
        if (itemName is not null) itemName.text = name;
        hideUIbtn?.SetActive(!isWardrome);

        // Remembers that the buy branch ran, so the video check further down replaces the button
        // only where it was really offered.
        bool buyShown = false;
        if (isBought)
        {
            Set(buyButton, false);
            Set(toHBIcon, false);
            Set(usedIcon, isActiveItemEnable);
            Set(useButton, !isActiveItemEnable);
        }
        else if (!isBirthday || isUnlock)
        {
            // An unowned item below its level also lands here unless it is a birthday item, so the
            // buy button can stand beside the lock; the buy callback has to handle the locked
            // case.
            Set(useButton, false);
            Set(usedIcon, false);
            Set(toHBIcon, false);
            Set(buyButton, true);
            buyShown = true;
            if (itemCost is not null) itemCost.text = moneyType == MoneyType.VideoRevard ? AdText : cost;
            if (itemMoneyCost is not null) itemMoneyCost.text = PriceOf(productId);
        }
        else
        {
            Set(useButton, false);
            Set(usedIcon, false);
            Set(buyButton, false);
            Set(toHBIcon, true);
        }
        Set(newIcon, isUnlock && isNew);

        Set(videoNotLoadedText, false);
        // Video readiness is read only at this moment: a video that loads later brings the button
        // back at the next ShowInfo.
        if (buyShown && moneyType == MoneyType.VideoRevard && !AdsController.IsVideoLoaded(VideoSlot))
        {
            Set(buyButton, false);
            Set(videoNotLoadedText, true);
        }

        Set(goldIcon, moneyType == MoneyType.Gold);
        Set(cristalIcon, moneyType == MoneyType.Cristal);
        Set(adIcon, moneyType == MoneyType.VideoRevard);
        Set(moneyIcon, false);
        // The two price labels exclude each other: store items show the localized store price, the
        // other currencies show itemCost.
        if (itemCost is not null) Set(itemCost.gameObject, moneyType != MoneyType.Money);
        if (itemMoneyCost is not null) Set(itemMoneyCost.gameObject, moneyType == MoneyType.Money);

        Set(boostXPInfoTopLeft, false);
        Set(boostXPInfoTotRight, false);
        Set(boostXPInfoBotRight, false);
        // A level lifted for this item opens the lock just as reaching the level does.
        bool open = isUnlock || isIgnoreLevel;
        Set(lockElement, !open);
        if (!open && unlockLevel is not null) unlockLevel.text = unlockLvl;
        if (boostXP > 0f)
        {
            // One badge at most is lit, after all three were hidden above. An open item uses the
            // bottom right one; a locked item uses the top right in the wardrobe and the top left
            // elsewhere.
            var (badge, label) = open ? (boostXPInfoBotRight, boostXPBotRightTxt)
                : isWardrome ? (boostXPInfoTotRight, boostXPTotRightTxt) : (boostXPInfoTopLeft, boostXPTopLeftTxt);
            Set(badge, true);
            // A boost of 1.5 reads "x1.5", and 0.125 reads "x0.12" because the half goes to the
            // even digit; the decimal sign follows the current culture.
            if (label is not null) label.text = BoostText(boostXP);
        }
    }

    /// <summary>"x" and the boost rounded to two places (halves to even), without trailing zeros.</summary>
    public static string BoostText(float boostXP) =>
        "x" + Math.Round((decimal)boostXP, 2, MidpointRounding.ToEven).ToString("0.##", CultureInfo.CurrentCulture);

    static string PriceOf(string productId)
    {
        if (string.IsNullOrEmpty(productId)) return StandInPrice;
        return PurchasingController._instace?.GetLocalizedPriceString(productId) ?? StandInPrice;
    }

    /// <summary>
    /// One callback serves both arrows: true means left, false means right.
    /// </summary>
    public void SwapLeft() => onSwapLeft?.Invoke(true);
    public void SwapRight() => onSwapLeft?.Invoke(false);
    public void Buy() => onBuy?.Invoke();
    public void Use() => onUse?.Invoke();
    public void ChengeUIVisibility() => onHideUI?.Invoke();

    static void Set(GameObject? o, bool active)
    {
        if (o is not null && o.activeSelf != active) o.SetActive(active);
    }
}
