using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// One page of the food shop: its title, the level that unlocks it and the foods it sells. Read from
/// a file under assets/data/Shops/; the foods are named by the resource paths of their own files, so
/// every page and the kitchen share one <see cref="FoodItemSO"/> per food.
/// </summary>
public sealed class ShopTypeSO
{
    public int ID;
    /// <summary>The localisation key of the page's title.</summary>
    [LocalisationKey] public string shopName = "";
    public int levelToUnlock;
    /// <summary>The resource paths of the page's foods ("data/Foods/carrot"), in the page's order.</summary>
    public string[] foods = Array.Empty<string>();

    FoodItemSO[]? shopItemsValue;

    /// <summary>The foods of the page in order, read the first time they are asked for; a missing file is logged and left out.</summary>
    public FoodItemSO[] shopItems
    {
        get
        {
            if (shopItemsValue is not null) return shopItemsValue;
            var found = new List<FoodItemSO>(foods.Length);
            foreach (var path in foods)
            {
                if (Resources.Load<FoodItemSO>(path) is { } food) found.Add(food);
                else Debug.LogError($"Shop page {ID} ('{shopName}') names a food that is not there: {path}");
            }
            shopItemsValue = found.ToArray();
            return shopItemsValue;
        }
        set => shopItemsValue = value;
    }

    public bool IsUnlock(int lvl) => lvl >= levelToUnlock;

    public string GetLocalisationName() => Localisation.GetString(shopName);

    /// <summary>Whether the page has not been seen yet; a page never marked counts as new.</summary>
    public bool IsNew
    {
        get => Preferences.GetInt(NewKey, 1) == 1;
        set => Preferences.SetInt(NewKey, value ? 1 : 0);
    }

    string NewKey => "ShopTypeSO" + ID.ToString(System.Globalization.CultureInfo.InvariantCulture) + shopName;

    /// <summary>The food pages of the shop, in ring order (their files' name order).</summary>
    public static ShopTypeSO[] LoadFoodPages() => Resources.LoadAll<ShopTypeSO>(FoodPagesFolder).ToArray();

    public const string FoodPagesFolder = "data/Shops";

    /// <summary>The potions page's title and level; kept out of the food pages' folder so it is never dealt as a page of foods.</summary>
    public static ShopTypeSO? LoadPotionsPage() => Resources.Load<ShopTypeSO>(PotionsPagePath);

    public const string PotionsPagePath = "data/ShopPotions/potions";
}
