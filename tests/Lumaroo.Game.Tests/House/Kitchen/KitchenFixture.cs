using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.House.Kitchen;

namespace Lumaroo.Game.Tests.House.Kitchen;

/// <summary>
/// A kitchen on its own: the controller, four plates with their dishes, the buy stand, the arrows
/// and the pop-ups as bare objects, a mouth at a known place, and a small menu of foods. The
/// advertising is the scripted network; <see cref="VideoReady"/> sets up the home placements so the
/// kitchen's video slot is loaded.
/// </summary>
public sealed class KitchenFixture : IDisposable
{
    public static readonly FoodItemSO Carrot = Food("Морковь", 15, 4);
    public static readonly FoodItemSO Peas = Food("Горох", 12, 3);
    public static readonly FoodItemSO Tea = Food("Чай с лимоном", 8, 2, drink: true);
    public static readonly FoodItemSO Cake = Food("Тортик", 30, 8, MoneyType.VideoRevard);

    public readonly AdsGame Ads;
    public readonly KitchenController Kitchen;
    public readonly Transform Mouth;

    public KitchenFixture(bool videoReady = false, Action<PlayerDataManager>? stock = null)
    {
        Ads = new AdsGame();
        Data.IsHungryGiftShow = false;
        stock?.Invoke(Data);
        if (videoReady) Ads.Home();

        Mouth = new GameObject("Mouth").transform;
        Mouth.position = new Vector3(0f, 0.5f, 0f);
        var go = new GameObject("Kitchen");
        go.SetActive(false);
        Kitchen = go.AddComponent<KitchenController>();
        Kitchen.allShops = new[] { Page(Carrot, Peas, Tea), Page(Cake) };
        Kitchen.freeCakeItem = Cake;
        Kitchen.petMouth = Mouth;
        for (int i = 0; i < 4; i++) Kitchen.platesWithFood[i] = Plate(i);
        Kitchen.buyFoodItem = new GameObject("BuyFoodItem");
        Kitchen.left = new GameObject("Left");
        Kitchen.right = new GameObject("Right");
        Kitchen.popupBack = Off("PopupBack");
        Kitchen.noHungryPopup = Off("NoHungryPopup");
        Kitchen.noHungryGiftPopup = Off("NoHungryGiftPopup");
        Kitchen.freeCakePopup = Off("FreeCakePopup");
        var gift = RectTransform.Create("GiftUI", null).gameObject;
        Kitchen.noHungryGiftUI = gift.AddComponent<NoHungryGiftUI>();
        Kitchen.noHungryGiftUI.text = gift.AddComponent<Label>();
        go.SetActive(true);
        Kitchen.Init();
        Ads.Game.Frame();
    }

    public PlayerDataManager Data => Ads.Manager;
    public HeadlessGame Game => Ads.Game;

    public static FoodItemSO Food(string name, int stamina, int experience, MoneyType money = MoneyType.Gold, bool drink = false) =>
        new() { foodName = name, staminaValue = stamina, experience = experience, moneyType = money, isDrink = drink };

    static ShopTypeSO Page(params FoodItemSO[] foods) => new() { shopItems = foods };

    static GameObject Off(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    public static GameObject Plate(int i)
    {
        var plate = new GameObject("Plate" + i);
        var food = new GameObject("Food").transform;
        food.SetParent(plate.transform, false);
        food.localPosition = new Vector3(0f, 0.55f, 0f);
        food.gameObject.AddComponent<SpriteRenderer>();
        food.gameObject.AddComponent<BoxCollider2D>();
        var count = new GameObject("Count");
        count.transform.SetParent(food, false);
        var onPlate = plate.AddComponent<FoodOnPlate>();
        onPlate.foodTransf = food;
        onPlate.iconSR = food.GetComponent<SpriteRenderer>();
        onPlate.countGo = count;
        onPlate.countTxt = count.AddComponent<WorldText>();
        onPlate.adsBtn = new GameObject("AdsBadge");
        var ads = new GameObject("AdsTapArea").AddComponent<BoxCollider2D>();
        ads.transform.SetParent(plate.transform, false);
        onPlate.adsCollider = ads;
        return plate;
    }

    /// <summary>What each slot shows, left to right, then the waiting plate: a food's name, a potion kind, "ad", or "-" for an empty plate.</summary>
    public string[] Slots => Kitchen.foodOnPlates.Select(Describe).ToArray();

    public static string Describe(FoodOnPlate? plate)
    {
        if (plate == null || plate.foodTransf == null || !plate.foodTransf.gameObject.activeSelf) return "-";
        if (plate.isAds) return "ad";
        return plate.isPotion ? plate.potionItem.ToString() : plate.foodItem?.foodName ?? "?";
    }

    /// <summary>The plate holding the item on slot <paramref name="slot"/> eats it, as if it had been brought to the mouth.</summary>
    public void Eat(int slot) => Kitchen.foodOnPlates[slot]!.Feed();

    /// <summary>Runs the frames of a scroll or a serve-in flight to their end.</summary>
    public void Settle() => Game.Run(0.7f);

    public void Dispose() => Ads.Dispose();
}
