using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// What every wearable has for the shop side: its id within its slot, name key, price, unlock level,
/// experience boost and flags. One file per item under assets/data/Wearables/&lt;slot&gt;/; the game reads
/// them and never changes them.
/// </summary>
public class PetCustomizationBaseItemSO
{
    /// <summary>Unique within the slot; owned-item records pair it with the slot.</summary>
    public int id;
    [LocalisationKey] public string itemName = "";
    public int cost;
    /// <summary>A second crystal price kept with the item; nothing reads it.</summary>
    public int secondCristalCost;
    /// <summary>Added to the experience boost when the item is bought (0 to 2).</summary>
    public float expBoost;
    public int levelToUnlock;
    /// <summary>The slot's default: worn when nothing else is (for hats, glasses and shoes: wearing none).</summary>
    public bool useByDefault;
    /// <summary>Before its level the wardrobe shows a birthday mark in place of a buy button.</summary>
    public bool isBirthday;
    public MoneyType moneyType = MoneyType.Gold;
    /// <summary>The store's product id of a real-money item; empty otherwise.</summary>
    public string productId = "";
    public PetClothItemType itemType;

    public bool IsUnlock(int lvl) => lvl >= levelToUnlock;

    /// <summary>Not yet seen in the wardrobe. The default item starts seen, every other one new.</summary>
    public bool IsNew
    {
        get => Preferences.GetInt(NewKey, useByDefault ? 0 : 1) == 1;
        set => Preferences.SetInt(NewKey, value ? 1 : 0);
    }

    /// <summary>Items of two slots with the same id and name share this flag, as they always have.</summary>
    public string NewKey => "PetCustomizationItem" + id.ToString(CultureInfo.InvariantCulture) + itemName;

    public string GetLocalisedName() => Localisation.GetString(itemName);

    /// <summary>The art and templates the item names, for the catalogue to check before the slot is used.</summary>
    public virtual IEnumerable<string> ArtPaths() => Array.Empty<string>();

    public virtual IEnumerable<string> MaterialNames() => Array.Empty<string>();

    public virtual IEnumerable<string> ModelNames() => Array.Empty<string>();

    public override string ToString() => itemType + " " + id + " " + itemName;
}
