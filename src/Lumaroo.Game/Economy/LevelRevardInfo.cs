using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Economy;

/// <summary>
/// One thing a level unlocks. The file names it by its kind and ids (a wearable by slot and id, a
/// furniture variant by its thing's type and id, a shop page by its id); the catalogue fills in the
/// definitions the house uses, so a tap opens the very item the screens show.
/// </summary>
public struct LevelRevardInfo
{
    [NonSerialized] public Sprite? icon;
    public LevelRewardType levelRewardType;
    [NonSerialized] public ShopTypeSO? shopData;
    [NonSerialized] public PetCustomizationBaseItemSO? castinisationItem;
    public RoomType roomType;
    [NonSerialized] public InteriorItemSO? interiorItem;
    [NonSerialized] public InteriorItemComponentSO? interiorComponent;

    /// <summary>The picture on the card (an SVG under assets/art/).</summary>
    public string iconArt;
    /// <summary>A wearable's slot.</summary>
    public PetClothItemType itemSlot;
    /// <summary>A furniture variant's thing.</summary>
    public InteriorItemType interiorType;
    /// <summary>The wearable's or the furniture variant's id.</summary>
    public int itemId;
    /// <summary>The shop page's id.</summary>
    public int shopId;

    public readonly string GetLocalisedItemName()
    {
        switch (levelRewardType)
        {
            case LevelRewardType.PetCastomisation:
                return castinisationItem?.GetLocalisedName() ?? "Nan";
            case LevelRewardType.Interior:
                return interiorComponent?.GetLocalisedName() ?? "Nan";
            case LevelRewardType.Shop:
                return shopData?.GetLocalisationName() ?? "Nan";
            default:
                Debug.LogError("No levelRewardType " + levelRewardType);
                return "Nan";
        }
    }

    /// <summary>Whether the definition the unlock names was found.</summary>
    public readonly bool IsResolved => levelRewardType switch
    {
        LevelRewardType.PetCastomisation => castinisationItem is not null,
        LevelRewardType.Interior => interiorItem is not null && interiorComponent is not null,
        LevelRewardType.Shop => shopData is not null,
        _ => false,
    };
}
