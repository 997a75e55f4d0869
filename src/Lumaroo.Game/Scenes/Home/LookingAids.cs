using Lumaroo.Core;
using Lumaroo.House.Kitchen;

namespace Lumaroo.Scenes;

/// <summary>Switches for looking at the house from the command line; none of them is part of playing.</summary>
public static class LookingAids
{
    /// <summary>When the house opens, a few of every food and potion go into the stock (desktop `--pantry`).</summary>
    public static bool FillPantry;

    /// <summary>The first-time tour opens at this step, the birth year answered (desktop `--tour-step`); 0 plays it from the start.</summary>
    public static int TourStep;

    /// <summary>Three of each food of <paramref name="foods"/> and two of each potion, added to what is there.</summary>
    public static void Fill(PlayerDataManager data, IEnumerable<FoodItemSO> foods)
    {
        foreach (var food in foods) data.AddFood(food.foodName, 3);
        foreach (var potion in new[] { PotionType.Energy, PotionType.Hungry, PotionType.AllStat })
        {
            data.AddPotion(potion);
            data.AddPotion(potion);
        }
    }
}

/// <summary>Fills the stock for looking (see <see cref="LookingAids.FillPantry"/>) before the house's start-up lays the table.</summary>
public sealed class PantryForLooking : Behaviour
{
    public KitchenController? kitchen;

    protected override void Start()
    {
        if (PlayerDataManager.Instance is { } data && data && kitchen != null) LookingAids.Fill(data, kitchen.allFoods);
    }
}
