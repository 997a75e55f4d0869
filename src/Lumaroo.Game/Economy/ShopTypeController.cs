/*
 * Deals a page's foods onto a fixed set of cards and covers the page when the pet's level is too
 * low. ShopController calls LoadItems with its buy, free and cook handlers, which go straight
 * through to each card. Cards are reused from page to page, so every load sets them all: filled
 * ones are shown and the rest hidden.
 */
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>A food page of the shop: its cards, dealt in a fresh order each time, and the lock cover over a page above the pet's level.</summary>
public sealed class ShopTypeController : Behaviour
{
    public const string ReachLevelKey = "Достигни уровня";

    public CookingFoodPopup? cookingFoodPopup;
    public Label? shopNameTxt;
    public ShopPurchasedItemUI[] shopPurchasedItemUIs = Array.Empty<ShopPurchasedItemUI>();
    public GameObject? shopClose;
    public Label? shopCloseLevelTxt;

    public void LoadItems(ShopTypeSO shopType, Action<FoodItemSO, Vector2> onBuyItem, Action<FoodItemSO, Vector2> onBuyFreeItem, Action<FoodItemSO, Vector2> onCookItemItem, bool isVideoLoaded)
    {
        if (shopNameTxt != null) shopNameTxt.text = shopType.GetLocalisationName();
        // Works on a copy, because dealing removes entries while the page keeps its own array for
        // later loads.
        var foods = new List<FoodItemSO>(shopType.shopItems);
        int cards = shopPurchasedItemUIs.Length;
        if (foods.Count > cards)
            Debug.LogError($"Shop page {shopType.ID} ('{shopType.shopName}') has {foods.Count} foods for {cards} cards; the last {foods.Count - cards} are not shown");
        int dealt = Math.Min(foods.Count, cards);
        for (int i = 0; i < dealt; i++)
        {
            var card = shopPurchasedItemUIs[i];
            card.gameObject.SetActive(true);
            int pick = GameRandom.Range(0, foods.Count);
            var food = foods[pick];
            card.Init(food, onBuyItem, onBuyFreeItem, onCookItemItem, isVideoLoaded);
            // This must follow Init, which empties the cooking image's fill; the popup is given
            // the image only for foods that are to be cooked.
            if (food.moneyType == MoneyType.VideoRevard && !isVideoLoaded)
                cookingFoodPopup?.SetCookingBackgroundImage(card.cookingBackgroundImage, food);
            // Removing the dealt food keeps it from landing on a second card.
            foods.RemoveAt(pick);
        }
        // A page with fewer foods than the last one leaves no stale cards behind.
        for (int i = dealt; i < cards; i++) shopPurchasedItemUIs[i].gameObject.SetActive(false);

        // Without player data the pet counts as level 1.
        int level = PlayerDataManager.Instance?.PetLevel ?? 1;
        bool open = shopType.IsUnlock(level);
        shopClose?.SetActive(!open);
        if (!open && shopCloseLevelTxt != null)
            shopCloseLevelTxt.text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Localisation.GetString(ReachLevelKey, this), shopType.levelToUnlock);
    }
}
