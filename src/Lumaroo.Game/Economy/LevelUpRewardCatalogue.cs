/*
 * Turns level files into a sorted array of rewards whose unlocks point at real definitions. Load
 * gathers the files and the house's catalogues and passes them to Read, which parses each file,
 * has Bind look up every unlock, and keeps those that IsResolved accepts. Bad data is dropped at
 * the smallest possible size, a single unlock or a single file, and the rest still loads.
 */
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Rooms;

namespace Lumaroo.Economy;

/// <summary>
/// Reads the rewarded levels from assets/data/LevelUpRewards/ (one file per level) and fills in what
/// each unlock names from the house's own definitions. A file that cannot be read, or a second file
/// for a level, is logged and left out; an unlock naming something that is not there is logged and
/// left off its level, so no card opens nothing.
/// </summary>
public static class LevelUpRewardCatalogue
{
    public const string Folder = "data/LevelUpRewards";
    /// <summary>
    /// Used for both width and height, so card pictures are drawn square.
    /// </summary>
    public const int CardIconPixels = 160;

    /// <summary>The levels in rising order, their unlocks bound to the house's furniture (<paramref name="interiors"/>), the wearables and the shop pages.</summary>
    public static LevelUpRewardSO[] Load(IEnumerable<RoomInterior> interiors) =>
        Read(Resources.List(Folder).Select(p => (p, Resources.LoadText(p))).ToList(), interiors.ToList(), ShopTypeSO.LoadFoodPages(), Wearable, true);

    /// <summary>
    /// Takes texts and lookups as arguments and opens no level file itself; with icons false it
    /// loads no pictures either.
    /// </summary>
    public static LevelUpRewardSO[] Read(IReadOnlyList<(string Path, string? Text)> files, IReadOnlyList<RoomInterior> interiors,
        IReadOnlyList<ShopTypeSO> shops, Func<PetClothItemType, int, PetCustomizationBaseItemSO?> wearable, bool icons)
    {
        var levels = new List<LevelUpRewardSO>();
        foreach (var (path, text) in files)
        {
            LevelUpRewardSO level;
            try
            {
                // A missing text is thrown as a FormatException so that it takes the same path as
                // a malformed file; other kinds of exception are not caught here.
                level = JsonSerialiser.FromJson<LevelUpRewardSO>(text ?? throw new FormatException("the file cannot be read"));
            }
            catch (FormatException ex)
            {
                Debug.LogError($"Level rewards: {path} is not a level file ({ex.Message}); it is left out");
                continue;
            }
            // The first file accepted for a level wins, so the order of the list decides between
            // duplicates.
            if (levels.Any(l => l.levelToUnlock == level.levelToUnlock))
            {
                Debug.LogError($"Level rewards: {path} is a second file for level {level.levelToUnlock.ToString(CultureInfo.InvariantCulture)}; it is left out");
                continue;
            }
            var unlocks = new List<LevelRevardInfo>(level.levelRevards.Length);
            foreach (var unlock in level.levelRevards)
            {
                // A foreach variable cannot be passed by ref, and the unlock is a struct, so Bind
                // fills this copy and it must be added to the new list to count.
                var info = unlock;
                Bind(ref info, interiors, shops, wearable);
                if (!info.IsResolved)
                {
                    Debug.LogError($"Level rewards: level {level.levelToUnlock.ToString(CultureInfo.InvariantCulture)} names {Describe(info)}, which is not there; its card is left out");
                    continue;
                }
                // Comes after the resolve check, so no picture is drawn for a dropped unlock; an
                // empty iconArt leaves the icon null.
                if (icons && !string.IsNullOrEmpty(info.iconArt))
                    info.icon = SvgArt.LoadSprite(info.iconArt, CardIconPixels, CardIconPixels);
                unlocks.Add(info);
            }
            // A level that loses all its unlocks is still kept, with an empty array and its coins.
            level.levelRevards = unlocks.ToArray();
            levels.Add(level);
        }
        // Level numbers are unique by now, so no ties are left for the sort to order.
        levels.Sort((a, b) => a.levelToUnlock.CompareTo(b.levelToUnlock));
        return levels.ToArray();
    }

    /// <summary>
    /// Reports nothing itself: a failed lookup or an unknown kind leaves the definitions null,
    /// which IsResolved then turns into false.
    /// </summary>
    static void Bind(ref LevelRevardInfo info, IReadOnlyList<RoomInterior> interiors, IReadOnlyList<ShopTypeSO> shops, Func<PetClothItemType, int, PetCustomizationBaseItemSO?> wearable)
    {
        switch (info.levelRewardType)
        {
            case LevelRewardType.PetCastomisation:
                info.castinisationItem = wearable(info.itemSlot, info.itemId);
                break;
            case LevelRewardType.Interior:
                foreach (var room in interiors)
                {
                    // The first room that has this type of furniture ends the search, even if its
                    // item lacks the wanted variant. If the file asks for id 7 and the item has
                    // only 1 to 3, interiorComponent stays null and the unlock is dropped.
                    if (room.GetItem(info.interiorType) is not { } item) continue;
                    info.interiorItem = item;
                    info.roomType = room.roomType;
                    // A lambda cannot capture a ref parameter, so the id is copied to a local
                    // first; the shop id below is copied for the same reason.
                    int id = info.itemId;
                    info.interiorComponent = item.components.FirstOrDefault(c => c.id == id);
                    break;
                }
                break;
            case LevelRewardType.Shop:
                int shopId = info.shopId;
                info.shopData = shops.FirstOrDefault(s => s.ID == shopId);
                break;
        }
    }

    /// <summary>
    /// Words an unlock from the ids in its file, as the definition it would be named by was not
    /// found.
    /// </summary>
    static string Describe(LevelRevardInfo info) => info.levelRewardType switch
    {
        LevelRewardType.PetCastomisation => $"the wearable {info.itemSlot} {info.itemId.ToString(CultureInfo.InvariantCulture)}",
        LevelRewardType.Interior => $"the furniture {info.interiorType} {info.itemId.ToString(CultureInfo.InvariantCulture)}",
        LevelRewardType.Shop => $"the shop page {info.shopId.ToString(CultureInfo.InvariantCulture)}",
        _ => "an unlock of no known kind (" + ((int)info.levelRewardType).ToString(CultureInfo.InvariantCulture) + ")",
    };

    /// <summary>A wearable of the game's own catalogue by slot and id.</summary>
    public static PetCustomizationBaseItemSO? Wearable(PetClothItemType slot, int id) =>
        SlotItems(slot).FirstOrDefault(i => i.id == id);

    /// <summary>
    /// Pairs each slot with its item class, so a new slot needs a line here. A slot without one
    /// gives an empty array, Wearable then finds null, and the unlock is left off its level.
    /// </summary>
    public static PetCustomizationBaseItemSO[] SlotItems(PetClothItemType slot) => slot switch
    {
        PetClothItemType.Cloth => WearableCatalogue.Items<ClothItemSO>(slot),
        PetClothItemType.Eyes => WearableCatalogue.Items<EyeItemSO>(slot),
        PetClothItemType.Foot => WearableCatalogue.Items<FootItemSO>(slot),
        PetClothItemType.Glass => WearableCatalogue.Items<GlassItemSO>(slot),
        PetClothItemType.Hair => WearableCatalogue.Items<HairItemSO>(slot),
        PetClothItemType.Hat => WearableCatalogue.Items<HatItemSO>(slot),
        PetClothItemType.Horn => WearableCatalogue.Items<HornItemSO>(slot),
        PetClothItemType.Skin => WearableCatalogue.Items<SkinItemSO>(slot),
        _ => Array.Empty<PetCustomizationBaseItemSO>(),
    };
}
