/*
 * Routes wardrobe, condition and shower calls for one pet to the adapters of its body slots. The
 * methods that take a slot pick one adapter by switch, while the light, dirt, shower and loading
 * methods address fixed adapters directly. No state is kept here beyond the adapter references, so
 * which item is chosen, worn or hidden lives in the adapters. Hat and hair are the one coupled
 * pair: both loading and the shower pass information from the first to the second.
 */
using Lumaroo.Core;

namespace Lumaroo.Economy;

/// <summary>
/// One pet model's eight body-slot adapters behind one face: each operation goes to the adapter of the
/// slot named; a value outside the eight slots does nothing and gives false, no item or 0.
/// </summary>
public sealed class PetCastomizationItemsFasad : Behaviour
{
    /// <summary>
    /// Any of the eight may be left unset; calls to that slot are then skipped or answered with
    /// false, null or 0, without an error. A new slot needs a field here and a line in every switch
    /// below, as well as a place in LoadPetItems.
    /// </summary>
    public PetClothAdapter? clothAdapter;
    public PetEyesAdapter? eyesAdapter;
    public PetFootAdapter? footAdapter;
    public PetGlassAdapter? glassAdapter;
    public PetHairAdapter? hairAdapter;
    public PetHatAdapter? hatAdapter;
    public PetHornAdapter? hornAdapter;
    public PetSkinAdapter? skinAdapter;

    /// <summary>
    /// The id is passed on unchecked, so an id the slot does not have is the adapter's to deal
    /// with.
    /// </summary>
    public void SelectCastomisationById(PetClothItemType type, int id)
    {
        switch (type)
        {
            case PetClothItemType.Cloth: clothAdapter?.SelectItemById(id); break;
            case PetClothItemType.Eyes: eyesAdapter?.SelectItemById(id); break;
            case PetClothItemType.Foot: footAdapter?.SelectItemById(id); break;
            case PetClothItemType.Glass: glassAdapter?.SelectItemById(id); break;
            case PetClothItemType.Hair: hairAdapter?.SelectItemById(id); break;
            case PetClothItemType.Hat: hatAdapter?.SelectItemById(id); break;
            case PetClothItemType.Horn: hornAdapter?.SelectItemById(id); break;
            case PetClothItemType.Skin: skinAdapter?.SelectItemById(id); break;
        }
    }

    /// <summary>
    /// The direction is handed on as it is; the order of the items and what happens at either end
    /// are decided by the adapter.
    /// </summary>
    public void SwarItem(PetClothItemType type, bool isLeft)
    {
        switch (type)
        {
            case PetClothItemType.Cloth: clothAdapter?.Swap(isLeft); break;
            case PetClothItemType.Eyes: eyesAdapter?.Swap(isLeft); break;
            case PetClothItemType.Foot: footAdapter?.Swap(isLeft); break;
            case PetClothItemType.Glass: glassAdapter?.Swap(isLeft); break;
            case PetClothItemType.Hair: hairAdapter?.Swap(isLeft); break;
            case PetClothItemType.Hat: hatAdapter?.Swap(isLeft); break;
            case PetClothItemType.Horn: hornAdapter?.Swap(isLeft); break;
            case PetClothItemType.Skin: skinAdapter?.Swap(isLeft); break;
        }
    }

    /// <summary>
    /// Takes no id: the item meant is whatever the slot's adapter currently holds, so the choice
    /// has to be made on that adapter beforehand.
    /// </summary>
    public void ActivateItem(PetClothItemType type)
    {
        switch (type)
        {
            case PetClothItemType.Cloth: clothAdapter?.ConfirmActivation(); break;
            case PetClothItemType.Eyes: eyesAdapter?.ConfirmActivation(); break;
            case PetClothItemType.Foot: footAdapter?.ConfirmActivation(); break;
            case PetClothItemType.Glass: glassAdapter?.ConfirmActivation(); break;
            case PetClothItemType.Hair: hairAdapter?.ConfirmActivation(); break;
            case PetClothItemType.Hat: hatAdapter?.ConfirmActivation(); break;
            case PetClothItemType.Horn: hornAdapter?.ConfirmActivation(); break;
            case PetClothItemType.Skin: skinAdapter?.ConfirmActivation(); break;
        }
    }

    /// <summary>
    /// Touches the named slot only; resetting a whole outfit takes one call for each slot.
    /// </summary>
    public void ResetItem(PetClothItemType type)
    {
        switch (type)
        {
            case PetClothItemType.Cloth: clothAdapter?.ResetItem(); break;
            case PetClothItemType.Eyes: eyesAdapter?.ResetItem(); break;
            case PetClothItemType.Foot: footAdapter?.ResetItem(); break;
            case PetClothItemType.Glass: glassAdapter?.ResetItem(); break;
            case PetClothItemType.Hair: hairAdapter?.ResetItem(); break;
            case PetClothItemType.Hat: hatAdapter?.ResetItem(); break;
            case PetClothItemType.Horn: hornAdapter?.ResetItem(); break;
            case PetClothItemType.Skin: skinAdapter?.ResetItem(); break;
        }
    }

    /// <summary>
    /// False can mean either the adapter's own answer or that there is no adapter to ask, and a
    /// caller cannot tell these apart.
    /// </summary>
    public bool IsActiveItemEnable(PetClothItemType type) => type switch
    {
        PetClothItemType.Cloth => clothAdapter?.IsActiveItemEnable() ?? false,
        PetClothItemType.Eyes => eyesAdapter?.IsActiveItemEnable() ?? false,
        PetClothItemType.Foot => footAdapter?.IsActiveItemEnable() ?? false,
        PetClothItemType.Glass => glassAdapter?.IsActiveItemEnable() ?? false,
        PetClothItemType.Hair => hairAdapter?.IsActiveItemEnable() ?? false,
        PetClothItemType.Hat => hatAdapter?.IsActiveItemEnable() ?? false,
        PetClothItemType.Horn => hornAdapter?.IsActiveItemEnable() ?? false,
        PetClothItemType.Skin => skinAdapter?.IsActiveItemEnable() ?? false,
        _ => false,
    };

    /// <summary>
    /// The slot's item comes back as the shared base type, so a caller needing the slot's own
    /// fields has to cast. Null must be expected even for a valid slot, as its adapter may be
    /// unset.
    /// </summary>
    public PetCustomizationBaseItemSO? GetActiveItem(PetClothItemType type) => type switch
    {
        PetClothItemType.Cloth => clothAdapter?.GetActiveItem(),
        PetClothItemType.Eyes => eyesAdapter?.GetActiveItem(),
        PetClothItemType.Foot => footAdapter?.GetActiveItem(),
        PetClothItemType.Glass => glassAdapter?.GetActiveItem(),
        PetClothItemType.Hair => hairAdapter?.GetActiveItem(),
        PetClothItemType.Hat => hatAdapter?.GetActiveItem(),
        PetClothItemType.Horn => hornAdapter?.GetActiveItem(),
        PetClothItemType.Skin => skinAdapter?.GetActiveItem(),
        _ => null,
    };

    /// <summary>
    /// Asks a different question of the adapter than GetActiveItem does, so the two results should
    /// not be used in place of each other.
    /// </summary>
    public PetCustomizationBaseItemSO? GetNewItem(PetClothItemType type) => type switch
    {
        PetClothItemType.Cloth => clothAdapter?.GetNewItem(),
        PetClothItemType.Eyes => eyesAdapter?.GetNewItem(),
        PetClothItemType.Foot => footAdapter?.GetNewItem(),
        PetClothItemType.Glass => glassAdapter?.GetNewItem(),
        PetClothItemType.Hair => hairAdapter?.GetNewItem(),
        PetClothItemType.Hat => hatAdapter?.GetNewItem(),
        PetClothItemType.Horn => hornAdapter?.GetNewItem(),
        PetClothItemType.Skin => skinAdapter?.GetNewItem(),
        _ => null,
    };

    /// <summary>
    /// Counts one slot at the given pet level; a total over the wardrobe is the sum of eight calls,
    /// and an unset adapter adds 0 to it.
    /// </summary>
    public int GetNewItemsCount(PetClothItemType type, int petLevel) => type switch
    {
        PetClothItemType.Cloth => clothAdapter?.GetNewItemsCount(petLevel) ?? 0,
        PetClothItemType.Eyes => eyesAdapter?.GetNewItemsCount(petLevel) ?? 0,
        PetClothItemType.Foot => footAdapter?.GetNewItemsCount(petLevel) ?? 0,
        PetClothItemType.Glass => glassAdapter?.GetNewItemsCount(petLevel) ?? 0,
        PetClothItemType.Hair => hairAdapter?.GetNewItemsCount(petLevel) ?? 0,
        PetClothItemType.Hat => hatAdapter?.GetNewItemsCount(petLevel) ?? 0,
        PetClothItemType.Horn => hornAdapter?.GetNewItemsCount(petLevel) ?? 0,
        PetClothItemType.Skin => skinAdapter?.GetNewItemsCount(petLevel) ?? 0,
        _ => 0,
    };

    /// <summary>
    /// Reaches six slots; the cloth and foot adapters are not told about the light.
    /// </summary>
    public void ChangeLight(bool active)
    {
        eyesAdapter?.ChangeLight(active);
        glassAdapter?.ChangeLight(active);
        hairAdapter?.ChangeLight(active);
        hatAdapter?.ChangeLight(active);
        hornAdapter?.ChangeLight(active);
        skinAdapter?.ChangeLight(active);
    }

    /// <summary>
    /// Dirt, scratches and nausea all go to the skin adapter, so a model without one shows none of
    /// them.
    /// </summary>
    public void AddDirt() => skinAdapter?.ChangeDirt(true);

    public void RemoveDirt() => skinAdapter?.ChangeDirt(false);

    public void ChangeScratch(bool value) => skinAdapter?.ChangeScratch(value);

    public void ChangeNausea(bool value) => skinAdapter?.ChangeNausea(value);

    /// <summary>
    /// The hat is told first, and its answer decides whether the hair is touched at all.
    /// </summary>
    public void ChangeHatInShower(bool active)
    {
        // The hair gets the opposite flag. With active true the hat receives true and, if it
        // answers true, the hair receives false; with active false the hair receives true. If the
        // hat answers false or there is no hat adapter, the hair is left as it was.
        if (hatAdapter is not null && hatAdapter.DeactiveItemInShower(active)) hairAdapter?.DeactiveItemInShower(!active);
    }

    /// <summary>
    /// Glasses affect no other slot, so their adapter's answer is not used.
    /// </summary>
    public void ChangeGlassInShower(bool active) => glassAdapter?.DeactiveItemInShower(active);

    /// <summary>
    /// Puts the worn items of every slot on the model. The hat loads before the hair, which then
    /// takes its short or normal form from the hat.
    /// </summary>
    public void LoadPetItems()
    {
        clothAdapter?.LoadItems();
        eyesAdapter?.LoadItems();
        footAdapter?.LoadItems();
        glassAdapter?.LoadItems();
        // The hat is given the hair adapter itself, while the hair below gets only a yes or no, so
        // moving the hair first would have it ask HasHat before the hat has loaded. Without a hat
        // adapter the hair is told false. The other slots take nothing from each other and could
        // load in any order.
        hatAdapter?.LoadItems(hairAdapter);
        hairAdapter?.LoadItems(hatAdapter?.HasHat ?? false);
        hornAdapter?.LoadItems();
        skinAdapter?.LoadItems();
    }

    /// <summary>
    /// Clears the shower flags of the hat, glasses and hair, so the next load puts on what is worn now
    /// (the sink room's model keeps them set between visits).
    /// </summary>
    public void ClearShowerFlags()
    {
        // Only the flags change here and no item is put back on, so this has to run before
        // LoadPetItems for that load to see them cleared.
        if (hatAdapter is not null) hatAdapter.isDeactiveInShower = false;
        if (glassAdapter is not null) glassAdapter.isDeactiveInShower = false;
        if (hairAdapter is not null) hairAdapter.isDeactiveInShower = false;
    }
}
