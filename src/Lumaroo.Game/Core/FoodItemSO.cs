
namespace Lumaroo.Core;

/// <summary>
/// One kind of food or drink: its key in the stock, its price, what a portion gives the pet, and its
/// pictures. Read from a file under assets/data/Foods/; the shop pages list the foods they sell.
/// </summary>
public sealed class FoodItemSO
{
    /// <summary>The name the stock counts the food under, and under which eaten kinds are recorded.</summary>
    public string foodName = "";
    /// <summary>The price in the shop, in the currency of <see cref="moneyType"/>.</summary>
    public int cost;
    /// <summary>A second price in crystals kept with the food; the food operations read <see cref="cost"/> only.</summary>
    public int secondCristalCost;
    /// <summary>Experience for one portion, before the experience boost.</summary>
    public int experience;
    /// <summary>Hunger points one portion restores.</summary>
    public int staminaValue;
    /// <summary>A drink: the shop shows it on a stand, and drinking it skips the next chewing sound.</summary>
    public bool isDrink;
    /// <summary>The currency of <see cref="cost"/>; <see cref="MoneyType.VideoRevard"/> marks a free food, given for a video or else cooked.</summary>
    public MoneyType moneyType = MoneyType.Gold;
    /// <summary>The picture on the plate, the shop card and the falling food (an SVG under assets/art/).</summary>
    public string icon = "";
    /// <summary>The picture of the food as a prize of the wheel of fortune.</summary>
    public string rouletteIcon = "";

    /// <summary>The food's picture drawn <paramref name="pixels"/> wide, <paramref name="pixelsPerUnit"/> to a world unit; null when the art is missing.</summary>
    public Sprite? GetIcon(int pixels, float pixelsPerUnit = 100f) => IconOf(icon, pixels, pixelsPerUnit);

    public Sprite? GetRouletteIcon(int pixels, float pixelsPerUnit = 100f) =>
        IconOf(string.IsNullOrEmpty(rouletteIcon) ? icon : rouletteIcon, pixels, pixelsPerUnit);

    static Sprite? IconOf(string art, int pixels, float pixelsPerUnit) =>
        string.IsNullOrEmpty(art) ? null : SvgArt.LoadSprite(art, pixels, pixels, pixelsPerUnit);

    public override string ToString() => foodName;
}
