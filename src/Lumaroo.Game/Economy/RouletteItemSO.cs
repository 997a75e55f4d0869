using Lumaroo.Core;

namespace Lumaroo.Economy;

/// <summary>
/// One possible content of a slot of the wheel of fortune: an amount of coins or crystals, a random
/// food from a list, or a potion. Read from a file under assets/data/Roulette/Items/.
/// </summary>
public sealed class RouletteItemSO
{
    public enum RouletteItemType { Gold = 0, Cristal = 1, RandomFood = 2, PotionHungry = 3, PotionMax = 4, PotionEnerdy = 5 }

    /// <summary>The amount on the slot: the coins or crystals given; food and potions are one portion whatever it says.</summary>
    public int count;
    /// <summary>The slot's picture (an SVG under assets/art/); a random food shows the food's own wheel picture instead.</summary>
    public string icon = "";
    public RouletteItemType itemType;
    /// <summary>For a random food: the resource paths of the foods one of which is given.</summary>
    public string[] foods = Array.Empty<string>();

    FoodItemSO[]? foodItems;

    /// <summary>The foods named by <see cref="foods"/>, read once; a missing file is logged and left out.</summary>
    public FoodItemSO[] FoodItems
    {
        get
        {
            if (foodItems is not null) return foodItems;
            var found = new List<FoodItemSO>(foods.Length);
            foreach (var path in foods)
            {
                if (Resources.Load<FoodItemSO>(path) is { } food) found.Add(food);
                else Debug.LogError($"A prize of the wheel names a food that is not there: {path}");
            }
            foodItems = found.ToArray();
            return foodItems;
        }
        set => foodItems = value;
    }

    /// <summary>A food of the list, drawn evenly; none when the list is empty.</summary>
    public FoodItemSO? GetRandomFood()
    {
        var list = FoodItems;
        return list.Length == 0 ? null : list[GameRandom.Range(0, list.Length)];
    }

    public Sprite? GetIcon(int pixels) => string.IsNullOrEmpty(icon) ? null : SvgArt.LoadSprite(icon, pixels, pixels);
}
