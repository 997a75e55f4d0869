namespace Lumaroo.Economy;

/// <summary>Glasses: one model per item on the glasses mount; off in the shower; the default is none.</summary>
public sealed class PetGlassAdapter : PetSlotAdapter<GlassItemSO>
{
    public Transform? glassParent;
    public Dictionary<int, GameObject> spawnedItems = new();
    public const string hashRimProperty = "_DisableRim";
    /// <summary>The glasses are off for the shower; applying waits until they are back.</summary>
    public bool isDeactiveInShower;

    public GlassItemSO[] glassesData { get => items; set => items = value; }

    protected override string NoDefaultMessage() => "";

    public override void ToApply(int itemId)
    {
        if (isDeactiveInShower) return;
        var item = Find(itemId);
        if (item is null || glassParent is null) return;
        if (!item.useByDefault && !spawnedItems.ContainsKey(itemId) && WearableModelLibrary.Make(item.glassPref, glassParent) is { } made)
            spawnedItems[itemId] = made;
        foreach (var (id, model) in spawnedItems) Show(model, !item.useByDefault && id == itemId);
    }

    public void ChangeLight(bool active)
    {
        if (activeItem is null || activeItem.useByDefault) return;
        SetOnModel(spawnedItems.GetValueOrDefault(selectedItemId), hashRimProperty, active ? 0 : 1);
    }

    /// <summary>Takes the glasses off for the shower (<paramref name="active"/> false) or puts them back.</summary>
    public void DeactiveItemInShower(bool active)
    {
        if (activeItem is null || activeItem.useByDefault) return;
        isDeactiveInShower = !active;
        Show(spawnedItems.GetValueOrDefault(selectedItemId), active);
    }
}
