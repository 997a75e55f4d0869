namespace Lumaroo.Economy;

/// <summary>
/// Hats: one model per item on the hat mount, made once. A hat that covers the mane tells the hair to
/// show its short form; such a hat comes off in the shower, one that keeps the hair stays on.
/// </summary>
public sealed class PetHatAdapter : PetSlotAdapter<HatItemSO>
{
    public Transform? hatParent;
    /// <summary>The hair adapter of the same model, given at load.</summary>
    public PetHairAdapter? hairAdapter;
    public Dictionary<int, GameObject> spawnedItems = new();
    /// <summary>The shown hat covers the mane.</summary>
    public bool hasHat;
    /// <summary>The hat is off for the shower; applying waits until it is back.</summary>
    public bool isDeactiveInShower;
    public const string hashRimProperty = "_DisableRim";

    public HatItemSO[] hatsData { get => items; set => items = value; }

    public bool HasHat => hasHat && activeItem is { dontRemoveHair: false };

    public void LoadItems(PetHairAdapter? hair)
    {
        hairAdapter = hair;
        LoadItems();
    }

    protected override void OnDefaultLoaded() => hasHat = false;

    // The hair takes its form from its own load, which follows the hat's.
    protected override void ApplyLoaded(int itemId) => ToApply(itemId, true);

    public override void ToApply(int itemId) => ToApply(itemId, false);

    public void ToApply(int itemId, bool firstLoad)
    {
        if (isDeactiveInShower) return;
        var item = Find(itemId);
        if (item is null || hatParent is null) return;
        hasHat = !item.useByDefault && !item.dontRemoveHair;
        if (!firstLoad) hairAdapter?.ChangeHat(hasHat);
        if (!item.useByDefault && !spawnedItems.ContainsKey(itemId) && WearableModelLibrary.Make(item.hatPref, hatParent) is { } made)
            spawnedItems[itemId] = made;
        foreach (var (id, model) in spawnedItems) Show(model, !item.useByDefault && id == itemId);
    }

    public void ChangeLight(bool active)
    {
        if (HasHat) SetOnModel(spawnedItems.GetValueOrDefault(selectedItemId), hashRimProperty, active ? 0 : 1);
    }

    /// <summary>
    /// Takes a hair-hiding hat off for the shower (<paramref name="active"/> false) or puts it back, and
    /// says whether it did; a hat that keeps the hair stays on.
    /// </summary>
    public bool DeactiveItemInShower(bool active)
    {
        if (!hasHat) return false;
        isDeactiveInShower = !active;
        Show(spawnedItems.GetValueOrDefault(selectedItemId), active);
        return true;
    }
}
