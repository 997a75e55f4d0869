using Lumaroo.Core;

namespace Lumaroo.Rooms;

/// <summary>
/// A furnishable room's interior: at start-up every item is built at each of the room's places that
/// is named like it, showing the variant in use.
/// </summary>
public sealed class RoomInterior : Behaviour
{
    public RoomType roomType;
    public List<InteriorItemSO> interiorItems = new();
    public List<Transform> ItemPosiotions = new();

    public void Init()
    {
        foreach (var t in ItemPosiotions)
            if (t is not null) LoadItems(t, t.name);
    }

    public void LoadItems(Transform parent, string name)
    {
        foreach (var item in interiorItems)
            if (item.interiorItemType.ToString() == name) item.SpawnAllPrefabs(parent);
    }

    public int GetNewItemsCount(int petLevel)
    {
        int n = 0;
        foreach (var item in interiorItems) n += item.GetNewItemsCount(petLevel);
        return n;
    }

    /// <summary>The room's item of a slot; null when its data could not be read.</summary>
    public InteriorItemSO? GetItem(InteriorItemType type)
    {
        foreach (var item in interiorItems)
            if (item.interiorItemType == type) return item;
        return null;
    }
}
