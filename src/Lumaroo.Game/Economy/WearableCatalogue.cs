using System.Globalization;
using Lumaroo.Core;

namespace Lumaroo.Economy;

/// <summary>
/// Reads the wearables of each slot from assets/data/Wearables/&lt;slot&gt;/ (one file per item, in
/// file-name order) and their material files, once per run. A slot whose data cannot be trusted (a
/// file that is not an item, no items, no default, an id twice, missing art) is logged once and
/// given no items, so the wardrobe shows nothing there and the pet keeps its own look.
/// </summary>
public static class WearableCatalogue
{
    public const string Folder = "data/Wearables";
    public const string MaterialsFolder = Folder + "/Materials";

    static readonly Dictionary<PetClothItemType, PetCustomizationBaseItemSO[]> slots = new();
    static readonly Dictionary<string, Material?> materials = new(StringComparer.Ordinal);

    /// <summary>The items of a slot as its class; empty when the slot's data is unusable.</summary>
    public static T[] Items<T>(PetClothItemType slot) where T : PetCustomizationBaseItemSO, new()
    {
        if (!slots.TryGetValue(slot, out var items))
        {
            var files = Resources.List(Folder + "/" + slot).Select(p => (p, Resources.LoadText(p))).ToList();
            items = Read<T>(slot, files, ArtExists, MaterialExists, WearableModelLibrary.Has);
            slots[slot] = items;
        }
        return items.OfType<T>().ToArray();
    }

    /// <summary>Forgets what was read, so the next look-up reads the files again (tests change them).</summary>
    public static void Reload()
    {
        slots.Clear();
        materials.Clear();
    }

    /// <summary>The shared material of a material file; null when the file is missing or unreadable.</summary>
    public static Material? GetMaterial(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (materials.TryGetValue(name, out var cached)) return cached;
        Material? material = null;
        var text = Resources.LoadText(MaterialsFolder + "/" + name);
        if (text is not null)
        {
            try { material = JsonSerialiser.FromJson<WearableMaterialSO>(text).ToMaterial(name); }
            catch (FormatException ex) { Debug.LogError($"Wearable material {name} is not readable: {ex.Message}"); }
        }
        materials[name] = material;
        return material;
    }

    static bool ArtExists(string path) => Resources.Exists(path);

    static bool MaterialExists(string name) => GetMaterial(name) is not null;

    /// <summary>
    /// Checks one slot's files and gives its items, or none with one error line naming the first fault.
    /// The checks are passed in so a test can feed files and art of its own.
    /// </summary>
    public static PetCustomizationBaseItemSO[] Read<T>(PetClothItemType slot, IReadOnlyList<(string Path, string? Text)> files,
        Func<string, bool> artExists, Func<string, bool> materialExists, Func<string, bool> modelExists)
        where T : PetCustomizationBaseItemSO, new()
    {
        var items = new List<T>();
        foreach (var (path, text) in files)
        {
            T item;
            try
            {
                item = JsonSerialiser.FromJson<T>(text ?? throw new FormatException("the file cannot be read"));
            }
            catch (FormatException ex)
            {
                return Refuse(slot, $"{path} is not an item file ({ex.Message})");
            }
            item.itemType = slot;
            items.Add(item);
        }
        if (items.Count == 0) return Refuse(slot, "it has no items");
        if (!items.Any(i => i.useByDefault)) return Refuse(slot, "no item is marked as its default");
        var twice = items.GroupBy(i => i.id).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null) return Refuse(slot, "the id " + twice.Key.ToString(CultureInfo.InvariantCulture) + " is used twice");
        foreach (var item in items)
        {
            var art = item.ArtPaths().FirstOrDefault(a => !artExists(a));
            if (art is not null) return Refuse(slot, $"the art {art} of item {item.id} is missing");
            var material = item.MaterialNames().FirstOrDefault(m => !materialExists(m));
            if (material is not null) return Refuse(slot, $"the material \"{material}\" of item {item.id} is missing");
            var model = item.ModelNames().FirstOrDefault(m => !modelExists(m));
            if (model is not null) return Refuse(slot, $"the model \"{model}\" of item {item.id} is missing");
        }
        return items.ToArray();
    }

    static PetCustomizationBaseItemSO[] Refuse(PetClothItemType slot, string why)
    {
        Debug.LogError($"Wearables: the {slot} slot shows nothing, because {why}.");
        return Array.Empty<PetCustomizationBaseItemSO>();
    }
}
