using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// The food and potion shop: pages of foods in a ring with the potions page between the last open
/// page and the first locked one, buying with coins or crystals (too few coins are made up in
/// crystals), a free food for a video or cooked when there is none, and every good dropping into
/// the basket as one portion goes into the stock.
/// </summary>
public sealed class ShopController : Behaviour, IVideoStarter
{
    public const int VideoSlot = 6;
    public const int BuySound = 5, PageSound = 8;
    /// <summary>One crystal pays for this many missing coins.</summary>
    public const int CoinsPerCristal = 33;

    public ShopUI? shopUI;
    public RoomSwitcher? roomSwitcher;
    public BuyPopupUI? buyPopupUI;
    public CookingFoodPopup? cookingFoodPopupUI;
    public ShopTypeSO[] shopType = Array.Empty<ShopTypeSO>();
    public ShopTypeSO? potionsType;
    public ShopTypeController? shopTypeController;
    public Transform? basketBack;
    public Animation? basketJumpAnim;
    public FallingFood? dropFoodObj;
    public PlayerDataManager? playerParam;
    public Vector2 selectedFoodPos;
    public Sprite? currentFoodIcon;
    public FoodItemSO? currentFood;
    public int currentShopOpenIndex;
    public bool previousShopOpenMovement;
    public int fallingFoodCount;
    public bool showPotions;
    public FallingFood? foodObject;
    public bool showingShop;

    /// <summary>The food on the stove, with where its card was: the finished cooking pays this one, whatever was tapped since.</summary>
    public FoodItemSO? cookingFood;
    Vector2 cookingFoodPos;

    PlayerDataManager? Data => playerParam ?? PlayerDataManager.Instance;
    int PetLevel => Data?.PetLevel ?? 1;

    protected override void Awake() => Listen(() => RoomSwitcher.OnShopActiveCullback += ActiveShop, () => RoomSwitcher.OnShopActiveCullback -= ActiveShop);

    protected override void Start() => playerParam = PlayerDataManager.Instance;

    public void ActiveShop(bool active)
    {
        if (active)
        {
            currentShopOpenIndex = 0;
            ShowShop();
            return;
        }
        showingShop = false;
        if (basketBack != null)
            foreach (var child in basketBack.Cast<Transform>().ToList()) Destroy(child.gameObject);
        foodObject = null;
        fallingFoodCount = 0;
    }

    public void ShowShop()
    {
        showingShop = true;
        if (foodObject != null)
        {
            foodObject.CanFall();
            foodObject = null;
        }
        ShopTypeSO? shown;
        if (showPotions || shopType.Length == 0)
        {
            // With no food page to show, the potions page is all the shop has.
            shown = potionsType;
            shopUI?.SetShopName(potionsType?.GetLocalisationName() ?? "");
            shopUI?.ActivePotionShop(true);
            basketJumpAnim?.Play();
            shopTypeController?.gameObject.SetActive(false);
            shopUI?.ActiveBackToUnlockedButton(false);
        }
        else
        {
            currentShopOpenIndex = Math.Clamp(currentShopOpenIndex, 0, shopType.Length - 1);
            shown = shopType[currentShopOpenIndex];
            bool video = AdsController.IsVideoLoaded(VideoSlot);
            shopUI?.ActivePotionShop(false);
            basketJumpAnim?.Play();
            shopTypeController?.gameObject.SetActive(true);
            shopTypeController?.LoadItems(shown, BuyItem, BuyFreeItem, CookItem, video);
            shopUI?.SetShopName(shown.GetLocalisationName());
            shopUI?.ActiveBackToUnlockedButton(shown.levelToUnlock > PetLevel);
        }
        if (shown != null && shown.IsUnlock(PetLevel) && shown.IsNew) shown.IsNew = false;
    }

    public void SwitchShop(bool left)
    {
        AudioManager.Instance?.PlaySoundById(PageSound, AudioManager.SoundType.Click);
        int n = shopType.Length;
        if (n == 0)
        {
            ShowShop();
            return;
        }
        int c = Math.Clamp(currentShopOpenIndex, 0, n - 1);
        int m = left ? (c == 0 ? n - 1 : c - 1) : (c + 1) % n;
        int level = PetLevel;
        bool curOpen = shopType[c].IsUnlock(level), nextOpen = shopType[m].IsUnlock(level);
        if (showPotions)
        {
            showPotions = false;
            // On in the direction the potions page was entered; back the other way to the page it was entered from.
            if (left == previousShopOpenMovement) currentShopOpenIndex = m;
        }
        else if (!left ? curOpen && (!nextOpen || m == 0) : nextOpen && (!curOpen || c == 0))
        {
            showPotions = true;
            previousShopOpenMovement = left;
        }
        else currentShopOpenIndex = m;
        ShowShop();
    }

    public void BackToUnlocked()
    {
        int level = PetLevel, index = 0;
        for (int i = 0; i < shopType.Length; i++)
            if (shopType[i].IsUnlock(level)) index = i;
        currentShopOpenIndex = index;
        ShowShop();
    }

    public void OpenShop(ShopTypeSO shop)
    {
        AudioManager.Instance?.PlayButtonClick();
        currentShopOpenIndex = GetShopIndexById(shop.ID);
        shopUI?.SetShopName(shop.GetLocalisationName());
        ShowShop();
    }

    public void OpenShopById(int id)
    {
        currentShopOpenIndex = GetShopIndexById(id);
        ShowShop();
    }

    public int GetShopIndexById(int shopId)
    {
        for (int i = 0; i < shopType.Length; i++)
            if (shopType[i].ID == shopId) return i;
        Debug.LogError("No shop id: " + shopId);
        return 0;
    }

    void Remember(FoodItemSO food, Vector2 foodPos)
    {
        AudioManager.Instance?.PlaySoundById(BuySound, AudioManager.SoundType.Click);
        currentFood = food;
        currentFoodIcon = food.GetIcon(256);
        selectedFoodPos = foodPos;
    }

    public void BuyItem(FoodItemSO food, Vector2 foodPos)
    {
        Remember(food, foodPos);
        var data = Data;
        if (data is null) return;
        // A store-priced food has no way to be paid here.
        if (food.moneyType is not (MoneyType.Gold or MoneyType.Cristal)) return;
        if (data.IsEnoughMoney(food.cost, food.moneyType))
        {
            if (food.moneyType == MoneyType.Gold) data.PlayerGold -= food.cost;
            else data.PlayerCristals -= food.cost;
            data.AddFood(food.foodName, 1);
            data.SaveData();
            SpawnFood();
        }
        else if (food.moneyType == MoneyType.Gold)
        {
            int missing = food.cost - data.PlayerGold;
            shopUI?.ActiveBuyPopup(true);
            buyPopupUI?.OpenNoMoneyPopup(CoinToCristal(missing), missing, BuyFromePopup);
        }
        else roomSwitcher?.ActiveIAP(true);
    }

    public void BuyFromePopup()
    {
        AudioManager.Instance?.PlayButtonClick();
        shopUI?.ActiveCookingFoodPopup(false);
        var data = Data;
        if (data is null || currentFood is null) return;
        int price = CoinToCristal(currentFood.cost - data.PlayerGold);
        if (data.PlayerCristals < price)
        {
            roomSwitcher?.ActiveIAP(true);
            return;
        }
        data.PlayerCristals -= price;
        data.PlayerGold = 0;
        data.AddFood(currentFood.foodName, 1);
        data.SaveData();
        SpawnFood();
    }

    public void BuyFreeItem(FoodItemSO food, Vector2 foodPos)
    {
        Remember(food, foodPos);
        AdsController.ShowRewardVideo(this, VideoSlot);
        Analytics.LogEvent("rw_food_shop_start");
    }

    public void VideoComplete()
    {
        var data = Data;
        if (data is null || currentFood is null) return;
        data.AddFood(currentFood.foodName, 1);
        data.SaveData();
        SpawnFood();
        ShowShop();
        Analytics.LogEvent("rw_food_shop_done");
    }

    public void VideoClose() { }

    public void CookItem(FoodItemSO food, Vector2 foodPos)
    {
        Remember(food, foodPos);
        shopUI?.ActiveCookingFoodPopup(true);
        cookingFood = food;
        cookingFoodPos = foodPos;
        cookingFoodPopupUI?.Cook(CookComplete, food);
    }

    public void CookComplete()
    {
        AudioManager.Instance?.PlayButtonClick();
        shopUI?.ActiveCookingFoodPopup(false);
        var data = Data;
        var food = cookingFood;
        cookingFood = null;
        if (data is null || food is null) return;
        data.AddFood(food.foodName, 1);
        data.SaveData();
        // The drop shows the dish that was cooked, from its own card.
        currentFoodIcon = food.GetIcon(256);
        selectedFoodPos = cookingFoodPos;
        SpawnFood();
    }

    /// <summary>The cooking pop-up's close: the cooking goes on, its progress on the food's card.</summary>
    public void CancelCook()
    {
        AudioManager.Instance?.PlayButtonClick();
        shopUI?.ActiveCookingFoodPopup(false);
        currentFood = null;
    }

    public void BuyPotion(PotionType potionType, int secondCristalCost, Vector2 foodPos, Sprite? potionIcon)
    {
        AudioManager.Instance?.PlaySoundById(BuySound, AudioManager.SoundType.Click);
        var data = Data;
        if (data is null) return;
        if (data.PlayerCristals < secondCristalCost)
        {
            roomSwitcher?.ActiveIAP(true);
            return;
        }
        Debug.Log(" Купили зелье " + potionType);
        data.PlayerCristals -= secondCristalCost;
        data.AddPotion(potionType);
        data.SaveData();
        currentFoodIcon = potionIcon;
        selectedFoodPos = foodPos;
        SpawnFood();
    }

    public static int CoinToCristal(int coins) => Math.Max(1, coins / CoinsPerCristal);

    /// <summary>How far above the basket's floor the <paramref name="count"/>th good since opening lands: the pile grows in steps of ten.</summary>
    public static float PileHeight(int count) => count > 30 ? 240f : count > 20 ? 160f : count > 10 ? 80f : 0f;

    public void SpawnFood()
    {
        fallingFoodCount++;
        if (dropFoodObj is null || basketBack is null) return;
        var copy = Instantiate(dropFoodObj.gameObject, basketBack);
        copy.SetActive(true);
        copy.transform.position = new Vector3(selectedFoodPos.X, selectedFoodPos.Y, 0f);
        copy.transform.rotation = Quaternion.Identity;
        var falling = copy.GetComponent<FallingFood>()!;
        foodObject = falling;
        float x = GameRandom.Range(-200, 200);
        // In the basket's own frame, as the good's start is: its floor, and the pile above it.
        float y = PileHeight(fallingFoodCount);
        falling.Init(currentFoodIcon, new Vector3(x, y, 0f));
        if (showingShop)
        {
            falling.CanFall();
            foodObject = null;
        }
    }
}
