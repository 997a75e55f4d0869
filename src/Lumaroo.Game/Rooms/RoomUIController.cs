using System.Globalization;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Pet;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// A room's interior settings screen: the row of the room's items, the bottom panel of the variant on
/// show, browsing variants in the room as previews, and using and buying them (coins, crystals, a
/// video or the store), unlocking early and making up missing coins with crystals. Closing the screen
/// drops the preview, adds entertainment for what was bought and lets the pet admire the room.
/// </summary>
public class RoomUIController : Behaviour, IVideoStarter
{
    public const int CoinsPerCristal = 33;
    public const int CristalsPerLevel = 3;
    public const int EntertainmentPerItem = 10;
    public const int RenovationSound = 39;
    public const int VideoSlot = 5;
    /// <summary>More purchases than this in one visit are a big renovation.</summary>
    public const int BigRenovation = 3;

    public RoomType roomType;
    public PurchasingController? purchasingController;
    public BuyPopupUI? buyPopupUI;
    public RoomSwitcher? roomSwitcher;
    /// <summary>What "hide" folds away so the player can look at the room: the bottom panel's content and the item row.</summary>
    public GameObject? botElemHideAnim, selectingItemHideAnim;
    public SelectingBotElementsUI? selectingBotElementsUI;
    public GameObject? botElement;
    public GameObject? popupBack;
    public List<RoomSettingsItemUI> itemsUI = new();
    public event Action<InteriorItemSO>? onBuy, onUse, onSelect, onSwap;
    public InteriorItemSO? currInteriorItem;
    PlayerDataManager? playerParam;
    public int buyItemsCount;
    public bool isUIHide;
    public bool isBuyOrChengeItem;

    PlayerDataManager? Data => playerParam ??= PlayerDataManager.Instance;

    protected override void Start()
    {
        playerParam = PlayerDataManager.Instance;
        for (int i = 0; i < itemsUI.Count; i++) itemsUI[i].Init(i, SelectInteriorItem);
    }

    /// <summary>Called as the screen opens: the badges follow the pet's level.</summary>
    public virtual void ActiveRoom()
    {
        int level = Data?.PetLevel ?? 1;
        foreach (var b in itemsUI) b.CheckInfo(level);
    }

    public void SelectInteriorItem(InteriorItemSO item, int id)
    {
        Click();
        if (ReferenceEquals(item, currInteriorItem))
        {
            Swap(false);
            return;
        }
        for (int i = 0; i < itemsUI.Count; i++) itemsUI[i].ActiveBackground(itemsUI[i].id == id);
        buyItemsCount = 0;
        currInteriorItem?.CloseSettings();
        currInteriorItem = item;
        ShowInfo(true);
        onSelect?.Invoke(item);
    }

    /// <summary>
    /// Marks <paramref name="item"/> as the one the screen offers first, without a sound, an event or
    /// opening its variants: a room that opens its screen later starts it there. A preview still open on
    /// another item is ended, so the room shows what is in use.
    /// </summary>
    public void SelectInteriorItemSilently(InteriorItemSO item)
    {
        if (currInteriorItem is not null && !ReferenceEquals(currInteriorItem, item))
        {
            currInteriorItem.CloseSettings();
            currInteriorItem = null;
        }
        foreach (var b in itemsUI) b.ActiveBackground(ReferenceEquals(b.interiorComponent, item));
    }

    /// <summary>Opens on a variant given by a level-up reward; a preview still open is ended first, as selecting does.</summary>
    public void SelectItemFromLevelup(InteriorItemSO item, int componentId)
    {
        Click();
        if (currInteriorItem is not null && !ReferenceEquals(currInteriorItem, item)) currInteriorItem.CloseSettings();
        currInteriorItem = item;
        item.SelectComponentById(componentId);
        ShowInfo(false);
    }

    public void Swap(bool left)
    {
        Click();
        if (currInteriorItem is null) return;
        currInteriorItem.Swap(left);
        ShowInfo(false);
        onSwap?.Invoke(currInteriorItem);
    }

    public void ChengeUIVisibility()
    {
        isUIHide = !isUIHide;
        SetHidden(isUIHide);
    }

    void SetHidden(bool hide)
    {
        if (botElemHideAnim is not null && botElemHideAnim.activeSelf == hide) botElemHideAnim.SetActive(!hide);
        if (selectingItemHideAnim is not null && selectingItemHideAnim.activeSelf == hide) selectingItemHideAnim.SetActive(!hide);
    }

    public void ShowInfo(bool firstOpen)
    {
        var data = Data;
        var item = currInteriorItem;
        if (item is null || data is null) return;
        botElement?.SetActive(true);
        int level = data.PetLevel;
        var c = firstOpen && item.GetNewItemsCount(level) > 0 ? item.GetNewComponent() : item.GetActiveComponent();
        if (c is null) return;
        bool bought = c.useByDefault || data.IsInteriorComponentWasBought(item.interiorItemType, c.id);
        selectingBotElementsUI?.ShowInfo(c.GetLocalisedName(), c.cost.ToString(CultureInfo.InvariantCulture),
            c.levelToUnlock.ToString(CultureInfo.InvariantCulture), bought, item.IsComponentActive(), c.isBirthday, c.IsUnlock(level),
            data.IsInteriorComponentIgnoreLevel(item.interiorItemType, c.id), c.IsNew, c.expBoost, false, c.moneyType,
            Swap, BuyComponent, UseComponent, ChengeUIVisibility, c.productId);
        if (c.IsUnlock(level) && c.IsNew) c.IsNew = false;
        foreach (var b in itemsUI) b.CheckInfo(level);
    }

    InteriorItemComponentSO? Shown => currInteriorItem?.GetActiveComponent();

    public void BuyComponent()
    {
        Click();
        var data = Data;
        var item = currInteriorItem;
        var c = Shown;
        if (item is null || c is null || data is null) return;
        int level = data.PetLevel;
        bool open = c.IsUnlock(level) || data.IsInteriorComponentIgnoreLevel(item.interiorItemType, c.id);
        if (!open)
        {
            ShowPopup();
            buyPopupUI?.OpenLockPopup(CostByLevelDifference(level, c.levelToUnlock), c.levelToUnlock, RemoveComponentLevel);
            return;
        }
        switch (c.moneyType)
        {
            case MoneyType.VideoRevard:
                if (AdMobRemoteConfig._instance is { } rules && rules.CanShow(AdMobRemoteConfig.AdParameterTypes.ads_rv_onDressUp))
                    AdsController.ShowRewardVideo(this, VideoSlot);
                return;
            case MoneyType.Money:
                purchasingController?.PurchaseItem(BuyItemWithProductId, c.productId);
                return;
            case MoneyType.Cristal:
                if (data.PlayerCristals >= c.cost)
                {
                    data.PlayerCristals -= c.cost;
                    BuyItem();
                }
                else
                {
                    Debug.Log("Interior: too few crystals for " + item + " " + c + "; the store opens.");
                    roomSwitcher?.ActiveIAP(true);
                }
                return;
            default:
                if (data.PlayerGold >= c.cost)
                {
                    data.PlayerGold -= c.cost;
                    BuyItem();
                }
                else
                {
                    int missing = c.cost - data.PlayerGold;
                    ShowPopup();
                    buyPopupUI?.OpenNoMoneyPopup(CoinToCristal(missing), missing, BuyFromPopup);
                }
                return;
        }
    }

    /// <summary>The shown variant is paid for: it is recorded, put in use and saved.</summary>
    public void BuyItem()
    {
        var data = Data;
        var item = currInteriorItem;
        var c = Shown;
        if (item is null || c is null || data is null) return;
        Grant(data, item, c);
        data.SaveData();
        ShowInfo(false);
        onBuy?.Invoke(item);
        AchievementsController.UnlockAchievement(AchievementIds.BuyInterior);
    }

    void Grant(PlayerDataManager data, InteriorItemSO item, InteriorItemComponentSO c)
    {
        if (item.interiorItemType == InteriorItemType.Toothpaste) data.SetToothpasteBuyDate(c.id);
        c.boughtDateBinary = GameClock.NowBinary;
        data.BuyInteriorComponent(new PlayerInteriorComponent(c.id, true, item.interiorItemType));
        data.BoostXP += c.expBoost;
        item.SetActiveComponentID();
        isBuyOrChengeItem = true;
        buyItemsCount++;
    }

    /// <summary>
    /// The store's word that a product was bought. Should it be another product than the one on show,
    /// the variant of this room carrying that product is the one granted (none: nothing is).
    /// </summary>
    public void BuyItemWithProductId(string productId)
    {
        var c = Shown;
        if (c is null || currInteriorItem is null) return;
        if (c.productId != productId)
        {
            Debug.Log("Purchase Mistake in " + gameObject.name + " - Product: currentProductId - " + c.productId + " not equal productId - " + productId);
            var (item, bought) = FindProduct(productId);
            if (item is null || bought is null) return;
            if (!ReferenceEquals(item, currInteriorItem))
            {
                currInteriorItem.CloseSettings();
                currInteriorItem = item;
            }
            item.SelectComponentById(bought.id);
        }
        BuyItem();
    }

    (InteriorItemSO?, InteriorItemComponentSO?) FindProduct(string productId)
    {
        if (string.IsNullOrEmpty(productId)) return (null, null);
        foreach (var b in itemsUI)
            if (b.interiorComponent is { } item)
                foreach (var c in item.components)
                    if (c.productId == productId) return (item, c);
        return (null, null);
    }

    /// <summary>Confirm of the not-enough-coins window: the missing coins are paid in crystals, and the purchase ends as any other.</summary>
    public void BuyFromPopup()
    {
        Click();
        popupBack?.SetActive(false);
        var data = Data;
        var c = Shown;
        if (c is null || data is null) return;
        int price = CoinToCristal(c.cost - data.PlayerGold);
        if (data.PlayerCristals < price)
        {
            roomSwitcher?.ActiveIAP(true);
            return;
        }
        data.PlayerGold = 0;
        data.PlayerCristals -= price;
        BuyItem();
    }

    public void RemoveComponentLevel()
    {
        Click();
        popupBack?.SetActive(false);
        var data = Data;
        var item = currInteriorItem;
        var c = Shown;
        if (item is null || c is null || data is null) return;
        int price = CostByLevelDifference(data.PetLevel, c.levelToUnlock);
        if (data.PlayerCristals < price)
        {
            roomSwitcher?.ActiveIAP(true);
            return;
        }
        data.PlayerCristals -= price;
        data.RemoveInteriorComponentLevel(item.interiorItemType, c.id);
        ShowInfo(false);
    }

    public void UseComponent()
    {
        Click();
        var item = currInteriorItem;
        if (item is null) return;
        isBuyOrChengeItem = true;
        item.SetActiveComponentID();
        ShowInfo(false);
        onUse?.Invoke(item);
    }

    public void VideoComplete() => BuyItem();

    public void VideoClose()
    {
    }

    /// <summary>Leaves the screen: the room shows what is in use, and the pet enjoys a renovation.</summary>
    public void CloseSettings()
    {
        var data = Data;
        if (currInteriorItem is not null)
        {
            currInteriorItem.CloseSettings();
            currInteriorItem = null;
        }
        foreach (var b in itemsUI) b.ActiveBackground(false);
        isUIHide = false;
        SetHidden(false);
        botElement?.SetActive(false);
        if (data is not null && buyItemsCount > 0)
            data.MinigameEntertainmentCurrent = data.MinigameEntertainmentCurrent + EntertainmentPerItem * buyItemsCount;
        if (isBuyOrChengeItem)
        {
            if (AudioManager.Instance != null)
            {
                AudioManager.Instance.StopAllPetSoundEffects();
                AudioManager.Instance.PlaySoundById(RenovationSound, AudioManager.SoundType.Pet);
            }
            PetAnimationsManager.Instance?.PlayAnimation(buyItemsCount > BigRenovation ? PetAnimType.ROOMRENOVATIONVERY : PetAnimType.ROOMRENOVATION, true);
        }
        buyItemsCount = 0;
        isBuyOrChengeItem = false;
    }

    protected override void OnApplicationQuit() => CloseSettings();

    public static int CostByLevelDifference(int playerLvl, int itemLvl) => itemLvl * CristalsPerLevel - playerLvl * CristalsPerLevel;

    public static int CoinToCristal(int coins) => Math.Max(1, coins / CoinsPerCristal);

    void ShowPopup()
    {
        popupBack?.SetActive(true);
        buyPopupUI?.gameObject.SetActive(true);
    }

    static void Click()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
    }
}
