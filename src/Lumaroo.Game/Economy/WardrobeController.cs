/*
 * Runs the wardrobe around one piece of shared state, currentType: browsing, buying and wearing
 * all act on the item that petCastomization reports as active in that slot. Entering the room
 * resets the slot to Cloth, and ShowInfo repaints the panel and badges after each change.
 * BuyComponent checks the lock first and then the payment; coins and crystals are charged at once,
 * while videos and store purchases finish later through callbacks. The paid paths meet in Grant,
 * which records, rewards and wears the item, and Celebrate, which saves.
 */
using System.Globalization;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// The wardrobe's logic: the eight category buttons with their badges, browsing each slot's items on
/// the pet as previews, and using, buying (coins, crystals, a video or the store), unlocking early and
/// making up missing coins with crystals. Leaving a category or the wardrobe drops the preview.
/// </summary>
public sealed class WardrobeController : Behaviour, IVideoStarter
{
    public const int CoinsPerCristal = 33;
    public const int CristalsPerLevel = 3;
    public const int EntertainmentPerItem = 10;
    public const int NewClothesSound = 31;
    public const int VideoSlot = 5;

    public PetCastomizationManager? petCastomization;
    public PurchasingController? purchasingController;
    public RoomSwitcher? roomSwitcher;
    public BuyPopupUI? buyPopupUI;
    public SelectingBotElementsUI? selectingBotElementsUI;
    public GameObject? botElement;
    public GameObject? popupBack;
    public Image? defaultButton;
    /// <summary>The default button's look while its category is the one on show at opening.</summary>
    public Sprite? defaultSelectedSprite;
    public WardrobeSettingsItemUI[] settingItemsUI = Array.Empty<WardrobeSettingsItemUI>();
    public PetClothItemType currentType;
    PlayerDataManager? playerParam;
    Sprite? defaultSprite;

    /// <summary>
    /// Fetches the player data on demand and keeps it, so it works before Start has run and tries
    /// again while there is none.
    /// </summary>
    PlayerDataManager? Data => playerParam ??= PlayerDataManager.Instance;

    protected override void Awake() => Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);

    protected override void Start()
    {
        playerParam = PlayerDataManager.Instance;
        for (int i = 0; i < settingItemsUI.Length; i++)
        {
            settingItemsUI[i].clickAction = SelectClothItemByType;
            // The index equals the array position, which SelectClothItemByType compares against to
            // light a single button.
            settingItemsUI[i].index = i;
        }
        // Keeps the button's ordinary picture, since opening the wardrobe overwrites it with the
        // selected one.
        defaultSprite = defaultButton?.sprite;
    }

    public void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        if (switchedTo == RoomType.Wardrobe)
        {
            CheckBadges();
            if (defaultButton is not null && defaultSelectedSprite is not null) defaultButton.sprite = defaultSelectedSprite;
            for (int i = 0; i < settingItemsUI.Length; i++) settingItemsUI[i].ActiveBackground(settingItemsUI[i].enumType == PetClothItemType.Cloth);
            currentType = PetClothItemType.Cloth;
            ShowInfo(false);
        }
        else if (switchFrom == RoomType.Wardrobe) CloseSettings();
    }

    public void SelectClothItemByType(PetClothItemType clothItemType, int settingItemIndex)
    {
        Click();
        // A tap on the category already on show steps to its next item, as the right arrow does.
        if (clothItemType == currentType)
        {
            Swap(false);
            return;
        }
        // The selected picture is put on only at opening, so it is taken off at the first move to
        // another category; the comparison skips this once it is gone.
        if (clothItemType != PetClothItemType.Cloth && defaultButton is not null && defaultSelectedSprite is not null && defaultButton.sprite == defaultSelectedSprite)
            defaultButton.sprite = defaultSprite;
        for (int i = 0; i < settingItemsUI.Length; i++) settingItemsUI[i].ActiveBackground(i == settingItemIndex);
        // This has to come before currentType changes, or the reset would hit the new slot and
        // leave the old slot's preview on the pet.
        petCastomization?.ResetItem(currentType);
        currentType = clothItemType;
        ShowInfo(true);
    }

    public void Swap(bool left)
    {
        Click();
        petCastomization?.SwarItem(currentType, left);
        ShowInfo(false);
    }

    public void UseComponent()
    {
        Click();
        petCastomization?.ActivateItem(currentType);
        ShowInfo(false);
        NewClothes();
    }

    /// <summary>Opens on an item given from elsewhere (a level-up reward), after the wardrobe has opened.</summary>
    public void SelectCastomisationById(PetClothItemType clothItemType, int id)
    {
        Click();
        NewClothes();
        petCastomization?.SelectCastomisationById(clothItemType, id);
        currentType = clothItemType;
        ShowInfo(false);
    }

    public void ShowInfo(bool firstOpen)
    {
        var data = Data;
        if (petCastomization is null || data is null) return;
        // Only a first opening jumps to an unseen item, and only if the slot has one; swaps and
        // purchases pass false to stay on the active item.
        var item = firstOpen && petCastomization.GetNewItemsCount(currentType) > 0
            ? petCastomization.GetNewItem(currentType)
            : petCastomization.GetActiveItem(currentType);
        botElement?.SetActive(true);
        if (item is null)
        {
            // A slot without items: the panel stays, but there is nothing to buy or wear.
            selectingBotElementsUI?.ShowInfo("", "", "", true, true, false, true, false, false, 0f, true, MoneyType.Gold, Swap, null, null, null, "");
            CheckBadges();
            return;
        }
        int level = data.PetLevel;
        // A default item counts as owned without any purchase record.
        bool bought = item.useByDefault || data.IsCastomizationItemWasBought(currentType, item.id);
        selectingBotElementsUI?.ShowInfo(item.GetLocalisedName(), item.cost.ToString(CultureInfo.InvariantCulture),
            item.levelToUnlock.ToString(CultureInfo.InvariantCulture), bought, petCastomization.IsActiveItemEnable(currentType), item.isBirthday,
            item.IsUnlock(level), data.IsCastomizationItemIgnoreLevel(currentType, item.id), item.IsNew, item.expBoost, true, item.moneyType,
            Swap, BuyComponent, UseComponent, null, item.productId);
        // Cleared after the panel was painted, so the new mark is still seen this once, and before
        // the badges are refreshed. A locked item stays new until it is shown unlocked.
        if (item.IsUnlock(level) && item.IsNew) item.IsNew = false;
        CheckBadges();
    }

    void CheckBadges()
    {
        if (petCastomization is null) return;
        foreach (var button in settingItemsUI) button.CheckInfo(petCastomization);
    }

    public void BuyComponent()
    {
        Click();
        var data = Data;
        var item = petCastomization?.GetActiveItem(currentType);
        if (item is null || data is null) return;
        int level = data.PetLevel;
        // Either the pet's level or an earlier paid unlocking opens the item.
        bool open = item.IsUnlock(level) || data.IsCastomizationItemIgnoreLevel(currentType, item.id);
        switch (item.moneyType)
        {
            case MoneyType.VideoRevard:
                if (!open) { OpenLock(item, level); return; }
                // Nothing is granted here: the item comes in VideoComplete. Without the remote
                // rules, or when they refuse, the tap has no further effect.
                if (AdMobRemoteConfig._instance is { } rules && rules.CanShow(AdMobRemoteConfig.AdParameterTypes.ads_rv_onDressUp))
                    AdsController.ShowRewardVideo(this, VideoSlot);
                return;
            case MoneyType.Money:
                if (!open) { OpenLock(item, level); return; }
                // The grant waits for the store to call BuyItemWithProductId with the product that
                // was bought.
                purchasingController?.PurchaseItem(BuyItemWithProductId, item.productId);
                return;
        }
        if (!open)
        {
            OpenLock(item, level);
            return;
        }
        int balance = item.moneyType == MoneyType.Cristal ? data.PlayerCristals : data.PlayerGold;
        if (balance >= item.cost)
        {
            // The charge comes before BuyItem, which takes no money itself; the save at its end
            // then stores the payment and the item together.
            if (item.moneyType == MoneyType.Gold) data.PlayerGold -= item.cost;
            else data.PlayerCristals -= item.cost;
            BuyItem();
        }
        else if (item.moneyType == MoneyType.Cristal)
        {
            Debug.Log("Wardrobe: too few crystals for " + item + "; the store opens.");
            roomSwitcher?.ActiveIAP(true);
        }
        else
        {
            ShowPopup();
            // The window gets the crystal price and the missing coins: with 400 coins for an item
            // of 500, that is 3 crystals for 100 coins.
            buyPopupUI?.OpenNoMoneyPopup(CoinToCristal(item.cost - data.PlayerGold), item.cost - data.PlayerGold, BuyFromPopup);
        }
    }

    void OpenLock(PetCustomizationBaseItemSO item, int level)
    {
        ShowPopup();
        buyPopupUI?.OpenLockPopup(CostByLevelDifference(level, item.levelToUnlock), item.levelToUnlock, ConfirnRemoveLevel);
    }

    void ShowPopup()
    {
        popupBack?.SetActive(true);
        buyPopupUI?.gameObject.SetActive(true);
    }

    void HidePopup()
    {
        popupBack?.SetActive(false);
        buyPopupUI?.gameObject.SetActive(false);
    }

    /// <summary>The shown item is paid for (coins, crystals, a video or the store): it is owned, worn and saved.</summary>
    public void BuyItem()
    {
        // Callers must have settled the payment already. The item granted is the one active in the
        // current slot at this moment.
        var data = Data;
        var item = petCastomization?.GetActiveItem(currentType);
        if (item is null || data is null) return;
        Grant(data, item);
        ShowInfo(false);
        Celebrate(data);
    }

    /// <summary>
    /// The store's word that a product was bought. Should it be another product than the one on show,
    /// the wearable carrying that product is the one granted (none: nothing is).
    /// </summary>
    public void BuyItemWithProductId(string productId)
    {
        var item = petCastomization?.GetActiveItem(currentType);
        if (item is null) return;
        if (productId != item.productId)
        {
            Debug.Log("Purchase Mistake in " + gameObject.name + " - Product: currentProductId - " + item.productId + " not equal productId - " + productId);
            var bought = FindProduct(productId);
            if (bought is null) return;
            // Drops the old slot's preview before leaving it; within the same slot the selection
            // below simply replaces the item.
            if (bought.itemType != currentType) petCastomization!.ResetItem(currentType);
            currentType = bought.itemType;
            // BuyItem looks up the active item again, so the bought one has to be selected, and
            // its slot made current, before the call.
            petCastomization!.SelectCastomisationById(bought.itemType, bought.id);
        }
        BuyItem();
    }

    static PetCustomizationBaseItemSO? FindProduct(string productId)
    {
        // An empty id names no product, and without this return it could match an item whose own
        // id is empty.
        if (string.IsNullOrEmpty(productId)) return null;
        PetCustomizationBaseItemSO[][] slots =
        {
            WearableCatalogue.Items<ClothItemSO>(PetClothItemType.Cloth), WearableCatalogue.Items<EyeItemSO>(PetClothItemType.Eyes),
            WearableCatalogue.Items<FootItemSO>(PetClothItemType.Foot), WearableCatalogue.Items<GlassItemSO>(PetClothItemType.Glass),
            WearableCatalogue.Items<HairItemSO>(PetClothItemType.Hair), WearableCatalogue.Items<HatItemSO>(PetClothItemType.Hat),
            WearableCatalogue.Items<HornItemSO>(PetClothItemType.Horn), WearableCatalogue.Items<SkinItemSO>(PetClothItemType.Skin),
        };
        foreach (var slot in slots)
            foreach (var item in slot)
                if (item.productId == productId) return item;
        return null;
    }

    /// <summary>Confirm of the not-enough-coins window: the missing coins are paid in crystals, and the purchase ends as any other.</summary>
    public void BuyFromPopup()
    {
        Click();
        popupBack?.SetActive(false);
        var data = Data;
        var item = petCastomization?.GetActiveItem(currentType);
        if (item is null || data is null) return;
        // Worked out again from the present balance, not taken from the figure the window showed.
        int price = CoinToCristal(item.cost - data.PlayerGold);
        if (!data.IsEnoughMoney(price, MoneyType.Cristal))
        {
            roomSwitcher?.ActiveIAP(true);
            return;
        }
        // All the coins go towards the cost and the crystals cover the rest: at 400 coins and a
        // cost of 500, the coins drop to 0 and 3 crystals are taken.
        data.PlayerGold = 0;
        data.PlayerCristals -= price;
        Grant(data, item);
        HidePopup();
        ShowInfo(false);
        Celebrate(data);
    }

    public void ConfirnRemoveLevel()
    {
        Click();
        popupBack?.SetActive(false);
        var data = Data;
        var item = petCastomization?.GetActiveItem(currentType);
        if (item is null || data is null) return;
        int price = CostByLevelDifference(data.PetLevel, item.levelToUnlock);
        if (!data.IsEnoughMoney(price, MoneyType.Cristal))
        {
            roomSwitcher?.ActiveIAP(true);
            return;
        }
        // This pays for the level only. The item is not granted and still has to be bought at its
        // own price.
        data.PlayerCristals -= price;
        data.RemoveClothLevel(currentType, item.id);
        HidePopup();
        ShowInfo(true);
    }

    /// <summary>Leaving the wardrobe: the preview goes, and a buy window left open goes with it.</summary>
    public void CloseSettings()
    {
        HidePopup();
        petCastomization?.ResetItem(currentType);
    }

    /// <summary>
    /// Watching the video is the payment, so this goes straight to the grant with no charge.
    /// </summary>
    public void VideoComplete() => BuyItem();

    /// <summary>
    /// Closing a video grants nothing; only VideoComplete does.
    /// </summary>
    public void VideoClose() { }

    /// <summary>
    /// A pet at level 4 pays (7 - 4) * 3 = 9 crystals for an item of level 7. The result is
    /// positive only while the item's level is the higher one.
    /// </summary>
    public static int CostByLevelDifference(int playerLvl, int itemLvl) => (itemLvl - playerLvl) * CristalsPerLevel;

    /// <summary>
    /// Integer division drops the remainder and the floor is one crystal: 100 missing coins cost 3,
    /// 98 cost 2, and 20 cost 1 instead of 0.
    /// </summary>
    public static int CoinToCristal(int coins) => Math.Max(1, coins / CoinsPerCristal);

    void Grant(PlayerDataManager data, PetCustomizationBaseItemSO item)
    {
        // An item already on record is not added a second time.
        if (!data.IsCastomizationItemWasBought(currentType, item.id))
            data.BuyCloth(new PetClothesComponent(item.id, currentType, true));
        data.MinigameEntertainmentCurrent += EntertainmentPerItem;
        data.BoostXP += item.expBoost;
        // Worn last, once the item is recorded as owned.
        petCastomization?.ActivateItem(currentType);
    }

    void Celebrate(PlayerDataManager data)
    {
        NewClothes();
        // Runs after Grant, so one save covers the payment, the item and its rewards.
        data.SaveData();
        // Clothes, footwear and hats share one achievement and hair has its own; the other
        // categories unlock none.
        if (currentType is PetClothItemType.Cloth or PetClothItemType.Foot or PetClothItemType.Hat) AchievementsController.UnlockAchievement(AchievementIds.BuyClothes);
        else if (currentType == PetClothItemType.Hair) AchievementsController.UnlockAchievement(AchievementIds.BuyHairstyle);
    }

    static void NewClothes()
    {
        PetAnimationsManager.Instance?.PlayAnimation(PetAnimType.NEWCLOTHES, true);
        if (AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(NewClothesSound, AudioManager.SoundType.Pet);
    }

    static void Click()
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
    }
}
