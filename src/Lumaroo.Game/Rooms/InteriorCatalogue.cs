using Lumaroo.Core;

namespace Lumaroo.Rooms;

/// <summary>
/// Reads the furnishable things from assets/data/Interiors/ (one file per item, its variants inside).
/// A file that cannot be read is one error line and no item, so its place in the room keeps what it
/// had; a variant whose id is already taken is logged and left out.
/// </summary>
public static class InteriorCatalogue
{
    public const string Folder = "data/Interiors";

    /// <summary>Fresh definitions of every readable item, for one start of the house.</summary>
    public static List<InteriorItemSO> Load() =>
        Read(Resources.List(Folder).Select(p => (p, Resources.LoadText(p))).ToList());

    public static List<InteriorItemSO> Read(IReadOnlyList<(string Path, string? Text)> files)
    {
        var items = new List<InteriorItemSO>();
        foreach (var (path, text) in files)
        {
            InteriorItemSO item;
            try
            {
                item = JsonSerialiser.FromJson<InteriorItemSO>(text ?? throw new FormatException("the file cannot be read"));
            }
            catch (FormatException ex)
            {
                Debug.LogError($"Interiors: {path} is not an item file ({ex.Message}); its place keeps what it has");
                continue;
            }
            if (!Enum.IsDefined(item.interiorItemType))
            {
                Debug.LogError($"Interiors: {path} names no known slot ({(int)item.interiorItemType})");
                continue;
            }
            if (items.Any(i => i.interiorItemType == item.interiorItemType))
            {
                Debug.LogError($"Interiors: {path} is a second file for {item.interiorItemType}; it is left out");
                continue;
            }
            var ids = new HashSet<int>();
            item.components = item.components.Where(c =>
            {
                if (c is not null && ids.Add(c.id)) return true;
                Debug.LogError($"Interiors: {item.interiorItemType} has id {c?.id} twice; the second is left out");
                return false;
            }).ToList();
            if (item.components.Count == 0)
            {
                Debug.LogError($"Interiors: {path} has no variants; its place keeps what it has");
                continue;
            }
            items.Add(item);
        }
        return items;
    }
}
