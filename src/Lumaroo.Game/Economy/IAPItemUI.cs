using System.Collections;
using System.Globalization;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>One card of the crystal store: what it gives, what it costs, and its button.</summary>
public class IAPItemUI : Behaviour
{
    public const string InUseKey = "Используется";
    /// <summary>How the store writes the game's name in brackets after a title.</summary>
    public const string ApplicationName = "Lumaroo";

    public Label? descrText;
    public Label? costText;
    public GameObject? waitingBackground;
    public Action<int>? purchaseCallback;
    public int itemId = -1;
    public bool adCostType;
    /// <summary>A money card's product, bought through the store when tapped.</summary>
    public string productId = "";
    public Action<string>? moneyPurchase;

    static readonly WaitForSeconds waiting = new(2f);

    /// <summary>A card sold for money: the store's price text and title (without the application's name in brackets).</summary>
    public void Initialization(string productId)
    {
        this.productId = productId ?? "";
        if (string.IsNullOrEmpty(productId)) return;
        if (PurchasingController._instace?.GetProduct(productId) is not { } product) return;
        if (costText != null) costText.text = product.LocalizedPriceString;
        if (descrText != null) descrText.text = product.LocalizedTitle.Replace("(" + ApplicationName + ")", "", StringComparison.Ordinal).Trim();
    }

    /// <summary>A card paid with crystals or a video.</summary>
    public void Initialization(IAPItem iAPItem, int id, Action<int> purchaseCallback)
    {
        this.purchaseCallback = purchaseCallback;
        itemId = id;
        adCostType = false;
        if (costText != null)
        {
            if (iAPItem.iAPCostType == IAPItem.IAPCostType.crystal) costText.text = ((int)iAPItem.cost).ToString(CultureInfo.InvariantCulture);
            else if (iAPItem.iAPCostType == IAPItem.IAPCostType.ad)
            {
                costText.text = Localisation.GetString("Free");
                adCostType = true;
            }
        }
        var data = Lumaroo.Core.PlayerDataManager.Instance;
        string count = iAPItem.count.ToString(CultureInfo.InvariantCulture);
        switch (iAPItem.iAPType)
        {
            case IAPItem.IAPType.crystal:
                SetDescr(count);
                break;
            case IAPItem.IAPType.coinx2:
                SetDescr(Localisation.GetString("Coin X2"));
                if (data != null && data.Is2X) WasBought();
                break;
            case IAPItem.IAPType.noAds:
                SetDescr(Localisation.GetString("No ads"));
                if (data != null && data.IsNoAds) WasBought();
                break;
            case IAPItem.IAPType.coin:
                SetDescr(iAPItem.iAPCostType == IAPItem.IAPCostType.crystal ? string.Format(CultureInfo.InvariantCulture, Localisation.GetString("{0} coins"), count) : count);
                break;
        }
    }

    void SetDescr(string text)
    {
        if (descrText != null) descrText.text = text;
    }

    public void PurchaseButtonClick()
    {
        if (adCostType && waitingBackground != null)
        {
            waitingBackground.SetActive(true);
            StartCoroutine(HideWaitingSoon());
        }
        if (purchaseCallback != null && itemId != -1) purchaseCallback(itemId);
        else if (productId.Length > 0) moneyPurchase?.Invoke(productId);
    }

    IEnumerator HideWaitingSoon()
    {
        yield return waiting;
        VideoDone();
    }

    public void SetLocalizedText()
    {
        if (costText != null) costText.text = Localisation.GetString(InUseKey);
    }

    /// <summary>A one-time good the player owns: the card reads "in use" and buys nothing more.</summary>
    public void WasBought()
    {
        SetLocalizedText();
        purchaseCallback = null;
        moneyPurchase = null;
    }

    public void VideoDone()
    {
        if (waitingBackground != null) waitingBackground.SetActive(false);
    }
}
