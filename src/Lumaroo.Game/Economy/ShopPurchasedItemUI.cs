using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>One food card of the shop: the food on its plate (or a drink on its stand), its price, and one of buy, free-for-a-video or cook.</summary>
public sealed class ShopPurchasedItemUI : Behaviour
{
    public Label? costTxt;
    public Image? icon;
    public GameObject? plate;
    public GameObject? plate2;
    public GameObject? buyBtn;
    public GameObject? buyFree;
    public GameObject? cookBtn;
    public Image? cookingBackgroundImage;
    /// <summary>The currency marks on the buy button.</summary>
    public GameObject? goldIcon, cristalIcon;
    public FoodItemSO? food;
    public Action<FoodItemSO, Vector2>? onBuyItem;
    public Action<FoodItemSO, Vector2>? onBuyFreeItem;
    public Action<FoodItemSO, Vector2>? onCookItemItem;

    public void Init(FoodItemSO food, Action<FoodItemSO, Vector2> onBuyItem, Action<FoodItemSO, Vector2> onBuyFreeItem, Action<FoodItemSO, Vector2> onCookItemItem, bool isVideoLoaded)
    {
        this.food = food;
        this.onBuyItem = onBuyItem;
        this.onBuyFreeItem = onBuyFreeItem;
        this.onCookItemItem = onCookItemItem;
        if (costTxt != null) costTxt.text = food.cost.ToString(CultureInfo.InvariantCulture);
        if (icon != null) icon.sprite = food.GetIcon(256);
        plate?.SetActive(!food.isDrink);
        plate2?.SetActive(food.isDrink);
        bool free = food.moneyType == MoneyType.VideoRevard;
        buyFree?.SetActive(free && isVideoLoaded);
        cookBtn?.SetActive(free && !isVideoLoaded);
        buyBtn?.SetActive(!free);
        goldIcon?.SetActive(food.moneyType == MoneyType.Gold);
        cristalIcon?.SetActive(food.moneyType == MoneyType.Cristal);
        if (cookingBackgroundImage != null) cookingBackgroundImage.fillAmount = 0f;
    }

    public void BuyItem() => Run(onBuyItem);

    public void BuyFreeItem() => Run(onBuyFreeItem);

    public void CookItem() => Run(onCookItemItem);

    void Run(Action<FoodItemSO, Vector2>? action)
    {
        if (food is null) return;
        AudioManager.Instance?.PlayButtonClick();
        action?.Invoke(food, IconPosition);
    }

    /// <summary>Where the card's picture is, in the world; the bought good starts its drop there.</summary>
    public Vector2 IconPosition
    {
        get
        {
            var p = (icon != null ? icon.transform : transform).position;
            return new Vector2(p.X, p.Y);
        }
    }
}
