using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// One variant of a furnishable thing: its price, level, boost and flags from the item's data file,
/// and what it looks like (a paper for the walls and floors, a recipe of solids and pictures for
/// objects), which the house turns into a material or an object template.
/// </summary>
[Serializable]
public sealed class InteriorItemComponentSO
{
    public const string NewKeyPrefix = "InteriorItemComponent";

    /// <summary>Unique within its item; the saved records use it with the item's type.</summary>
    public int id;
    [LocalisationKey] public string itemName = "";
    public int cost;
    /// <summary>A second crystal price kept with the data; nothing reads it.</summary>
    public int secondCostInCristals;
    public float expBoost;
    public int levelToUnlock = 1;
    public MoneyType moneyType = MoneyType.Gold;
    public string productId = "";
    public bool useByDefault;
    public bool isBirthday;
    /// <summary>Kept with the data; the item's own flag decides how it is shown.</summary>
    public bool useMaterial;
    /// <summary>The component runs out (toothpaste).</summary>
    public bool expire;
    public float hoursToExpire;

    /// <summary>Material items: the paper's SVG (empty: the item's own) and its tint.</summary>
    public string paper = "";
    public string tint = "#FFFFFF";
    /// <summary>Object items: how the variant differs from the room's own piece: colours and pictures changed, pieces left out, pieces added.</summary>
    public InteriorPaint[] paints = Array.Empty<InteriorPaint>();
    public string[] hide = Array.Empty<string>();
    public InteriorPart[] parts = Array.Empty<InteriorPart>();

    /// <summary>The object of this component (object items), built from <see cref="parts"/> by the house.</summary>
    [NonSerialized] public GameObject? prefab;
    /// <summary>The material of this component (material items).</summary>
    [NonSerialized] public Material? material;
    /// <summary>Set to now when bought; kept only while the program runs.</summary>
    [NonSerialized] public long boughtDateBinary;

    public string NewKey => NewKeyPrefix + id.ToString(CultureInfo.InvariantCulture) + itemName;

    /// <summary>Not yet seen on the settings screen. A default component starts seen, every other one new.</summary>
    public bool IsNew
    {
        get => Preferences.GetInt(NewKey, useByDefault ? 0 : 1) == 1;
        set => Preferences.SetInt(NewKey, value ? 1 : 0);
    }

    public string GetLocalisedName() => Localisation.GetString(itemName);

    public bool IsUnlock(int curLvl) => curLvl >= levelToUnlock;

    public override string ToString() => id + " " + itemName;
}
