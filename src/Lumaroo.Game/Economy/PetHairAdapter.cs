namespace Lumaroo.Economy;

/// <summary>
/// The mane and tail. A material hairdo recolours the pet's own mane (normal, or short under a hat);
/// a model hairdo hides it and shows a pair of models made once, normal or short. The tail always
/// takes the hairdo's material. Under a hair-hiding hat the short form shows, except in the shower.
/// </summary>
public sealed class PetHairAdapter : PetSlotAdapter<HairItemSO>
{
    /// <summary>The two models made for one hairdo.</summary>
    public readonly struct HairCut
    {
        public readonly GameObject normalHair;
        public readonly GameObject cutHair;

        public HairCut(GameObject normalHair, GameObject cutHair)
        {
            this.normalHair = normalHair;
            this.cutHair = cutHair;
        }
    }

    public Transform? hairParent;
    /// <summary>The pet's own mane in its normal form and in the short form worn under a hat.</summary>
    public MeshRenderer? normalHair;
    public MeshRenderer? cutHair;
    public MeshRenderer[] tailRenderer = Array.Empty<MeshRenderer>();
    public Dictionary<int, HairCut> spawnedItems = new();
    /// <summary>The short form is to show (a hair-hiding hat is on).</summary>
    public bool isHatActive;
    /// <summary>The hat is off for the shower: the normal form shows and applying waits.</summary>
    public bool isDeactiveInShower;
    public const string hashRimProperty = "_DisableRim";

    bool loadHat;

    public HairItemSO[] hairData { get => items; set => items = value; }

    /// <summary>Loads the worn hairdo in the form <paramref name="hat"/> asks for (short under a hair-hiding hat).</summary>
    public void LoadItems(bool hat)
    {
        loadHat = hat;
        LoadItems();
    }

    protected override void BeforeLoad() => isHatActive = loadHat;

    public override void ToApply(int itemId)
    {
        if (isDeactiveInShower) return;
        var item = Find(itemId);
        if (item is null) return;
        Show(normalHair, item.useMaterial && !isHatActive);
        Show(cutHair, item.useMaterial && isHatActive);
        var material = WearableCatalogue.GetMaterial(item.hairMaterial);
        if (material is not null)
            foreach (var tail in tailRenderer) tail.sharedMaterial = material;
        if (item.useMaterial)
        {
            if (material is not null)
            {
                if (normalHair is not null) normalHair.sharedMaterial = material;
                if (cutHair is not null) cutHair.sharedMaterial = material;
            }
            foreach (var pair in spawnedItems.Values) ShowPair(pair, false, false);
            return;
        }
        if (spawnedItems.ContainsKey(itemId))
        {
            foreach (var (id, pair) in spawnedItems) ShowPair(pair, id == itemId && !isHatActive, id == itemId && isHatActive);
            return;
        }
        foreach (var pair in spawnedItems.Values) ShowPair(pair, false, false);
        if (hairParent is null) return;
        var normal = WearableModelLibrary.Make(item.normalHairPref, hairParent);
        var cut = WearableModelLibrary.Make(item.cutHairPref, hairParent);
        if (normal is null || cut is null) return;
        var made = new HairCut(normal, cut);
        ShowPair(made, !isHatActive, isHatActive);
        spawnedItems[itemId] = made;
    }

    /// <summary>The hat tells the hair that a hair-hiding hat is (or is no longer) shown.</summary>
    public void ChangeHat(bool active)
    {
        isHatActive = active;
        ShowForm(!active);
    }

    /// <summary>
    /// Called only under a hair-hiding hat that comes off for the shower (<paramref name="active"/> true:
    /// the normal form shows, applying waits) or goes back on.
    /// </summary>
    public void DeactiveItemInShower(bool active)
    {
        if (!isHatActive) return;
        isDeactiveInShower = active;
        ShowForm(active);
    }

    void ShowForm(bool normal)
    {
        if (activeItem is null) return;
        if (activeItem.useMaterial)
        {
            Show(normalHair, normal);
            Show(cutHair, !normal);
        }
        else if (spawnedItems.TryGetValue(selectedItemId, out var pair)) ShowPair(pair, normal, !normal);
    }

    public void ChangeLight(bool active)
    {
        if (activeItem is null) return;
        int dark = active ? 0 : 1;
        if (activeItem.useMaterial) normalHair?.sharedMaterial?.SetInt(hashRimProperty, dark);
        else if (spawnedItems.TryGetValue(selectedItemId, out var pair)) SetOnModel(pair.normalHair, hashRimProperty, dark);
    }

    static void ShowPair(HairCut pair, bool normal, bool cut)
    {
        Show(pair.normalHair, normal);
        Show(pair.cutHair, cut);
    }

    static void Show(MeshRenderer? renderer, bool show)
    {
        if (renderer is not null) Show(renderer.gameObject, show);
    }
}
