using Lumaroo.Core;

namespace Lumaroo.Rooms;

/// <summary>
/// One furnishable thing of a room (an armchair, a wallpaper, a toothbrush) with its variants. A
/// material item is one model whose material changes; an object item spawns one object per variant
/// and shows the one on show. The run-time fields are rebuilt at every home-scene start.
/// </summary>
[Serializable]
public sealed class InteriorItemSO
{
    public InteriorItemType interiorItemType;
    public bool useMaterial;
    /// <summary>Material items: the paper's SVG and its size, for variants that name none of their own.</summary>
    public string paper = "";
    public int paperWidth = 380, paperHeight = 700;
    public List<InteriorItemComponentSO> components = new();

    [NonSerialized] public int activeComponentID = -1;
    /// <summary>Material items: the model the materials go on (the house makes it from the room's own walls or floor).</summary>
    [NonSerialized] public GameObject? modelPrefab;
    [NonSerialized] public List<(int Id, GameObject Go)> activeComponentsGO = new();
    [NonSerialized] public InteriorItemComponentSO? activeComponent;
    [NonSerialized] public List<MeshRenderer> meshRenderers = new();
    [NonSerialized] public List<InteriorItemComponentSO> sortedComponents = new();
    [NonSerialized] public int swapIndex;

    static PlayerDataManager? Data => PlayerDataManager.Instance;

    /// <summary>Builds the item under <paramref name="parent"/>, showing the component in use.</summary>
    public void SpawnAllPrefabs(Transform parent)
    {
        var data = Data;
        if (components.Count == 0 || data is null) return;
        CheckForExpiredComponents();
        activeComponentID = data.GetRoomItemActiveID(interiorItemType);
        // Whatever a preview left from an earlier start in this run is forgotten: the room shows what is in use.
        activeComponent = null;
        if (activeComponentID == -1)
        {
            var byDefault = GetDefaultComponent();
            if (byDefault is null)
            {
                // Nothing is recorded for an item without a default: its first variant stands in.
                activeComponent = components[0];
                activeComponentID = activeComponent.id;
            }
            else
            {
                activeComponent = byDefault;
                activeComponentID = byDefault.id;
                // An expired variant can leave the default bought but out of use; it is put back in use.
                if (data.IsInteriorComponentWasBought(interiorItemType, byDefault.id)) data.SetRoomItemActiveID(interiorItemType, byDefault.id);
                else data.BuyInteriorComponent(new PlayerInteriorComponent(byDefault.id, true, interiorItemType));
            }
        }
        else
        {
            activeComponent = FindComponent(activeComponentID);
            if (activeComponent is null)
            {
                Debug.LogError(interiorItemType + " Нету с таким id! " + activeComponentID + "; the default is shown, the saved records are kept");
                activeComponent = GetDefaultComponent() ?? components[0];
                activeComponentID = activeComponent.id;
            }
        }
        SortItems();
        SetSwapIndex(activeComponentID);

        if (useMaterial)
        {
            meshRenderers.Clear();
            if (modelPrefab is null) return;
            var model = EngineObject.Instantiate(modelPrefab, parent);
            model.transform.localPosition = modelPrefab.transform.localPosition;
            model.transform.localRotation = modelPrefab.transform.localRotation;
            model.SetActive(true);
            meshRenderers.AddRange(model.GetComponentsInChildren<MeshRenderer>(true));
            ApplyMaterial(activeComponent);
            return;
        }

        activeComponentsGO.Clear();
        foreach (var c in sortedComponents)
        {
            if (c.prefab is null) continue;
            var go = EngineObject.Instantiate(c.prefab, parent);
            go.name = c.prefab.name;
            go.transform.localPosition = c.prefab.transform.localPosition;
            go.transform.localRotation = System.Numerics.Quaternion.Identity;
            go.SetActive(c.id == activeComponentID);
            activeComponentsGO.Add((c.id, go));
        }
    }

    /// <summary>
    /// The offer order, by keys rather than a pairwise rule so it is one order whatever the sort:
    /// the variants open to the player (their level reached or bought off) first, new before seen,
    /// cheaper first; then the locked ones by level, then by cost. While the item has new variants,
    /// the one on show goes last. Ties keep the data's order.
    /// </summary>
    public void SortItems()
    {
        var data = Data;
        int level = data?.PetLevel ?? 1;
        bool hasNew = GetNewItemsCount(level, components) > 0;
        var shown = activeComponent;
        sortedComponents = components
            .Select((c, i) => (c, i))
            .OrderBy(p => hasNew && ReferenceEquals(p.c, shown) ? 1 : 0)
            .ThenBy(p => IsOpen(p.c, level, data) ? 0 : 1)
            .ThenBy(p => IsOpen(p.c, level, data) ? (p.c.IsUnlock(level) && p.c.IsNew ? 0 : 1) : 0)
            .ThenBy(p => IsOpen(p.c, level, data) ? 0 : p.c.levelToUnlock)
            .ThenBy(p => p.c.cost)
            .ThenBy(p => p.i)
            .Select(p => p.c)
            .ToList();
    }

    bool IsOpen(InteriorItemComponentSO c, int level, PlayerDataManager? data) =>
        c.IsUnlock(level) || (data?.IsInteriorComponentIgnoreLevel(interiorItemType, c.id) ?? false);

    /// <summary>A toothpaste that has been in use for its hours is gone: its bought record is removed.</summary>
    public void CheckForExpiredComponents()
    {
        var data = Data;
        if (interiorItemType != InteriorItemType.Toothpaste || data is null) return;
        var now = GameClock.Now;
        foreach (var c in components)
        {
            if (!c.expire || !data.IsInteriorComponentWasBought(interiorItemType, c.id)) continue;
            long stored = data.GetToothpasteBuyDate(c.id);
            var bought = DateTime.MinValue;
            try
            {
                if (stored != 0) bought = GameClock.Current.FromBinary(stored);
            }
            catch (ArgumentException)
            {
                Debug.LogError("Toothpaste " + c.id + " has an unreadable purchase date; it counts as run out");
            }
            double hours = Math.Floor((now - bought).TotalHours);
            if (hours >= c.hoursToExpire) data.RemoveInteriorComponent(c.id, InteriorItemType.Toothpaste);
        }
    }

    public InteriorItemComponentSO? GetDefaultComponent()
    {
        foreach (var c in components)
            if (c.useByDefault) return c;
        Debug.LogError("Не выставлен стандартный предмет для " + interiorItemType);
        return null;
    }

    /// <summary>The component in use becomes the one on show.</summary>
    public void SetActiveComponentID()
    {
        if (activeComponent is null) return;
        activeComponentID = activeComponent.id;
        Data?.SetRoomItemActiveID(interiorItemType, activeComponentID);
    }

    /// <summary>Ends a preview: the item shows the component in use again, in a fresh offer order.</summary>
    public void CloseSettings()
    {
        activeComponent = FindComponent(activeComponentID) ?? activeComponent;
        SortItems();
        SetSwapIndex(activeComponentID);
        ActivateComponentGO(activeComponentID);
    }

    public InteriorItemComponentSO GetComponentById(int id)
    {
        var c = FindComponent(id);
        if (c is not null) return c;
        Debug.LogError(interiorItemType + " Нету с таким id! " + id);
        return sortedComponents.Count > 0 ? sortedComponents[0] : components[0];
    }

    InteriorItemComponentSO? FindComponent(int id)
    {
        foreach (var c in components)
            if (c.id == id) return c;
        return null;
    }

    public void ActivateComponentGO(int compID)
    {
        if (useMaterial)
        {
            var c = FindComponent(compID);
            if (c is not null) ApplyMaterial(c);
            return;
        }
        foreach (var (id, go) in activeComponentsGO)
            if (go.activeSelf != (id == compID)) go.SetActive(id == compID);
    }

    void ApplyMaterial(InteriorItemComponentSO c)
    {
        if (c.material is null) return;
        foreach (var r in meshRenderers) r.sharedMaterial = c.material;
    }

    public void SelectComponentById(int id)
    {
        var c = GetComponentById(id);
        SetSwapIndex(c.id);
        Show(c);
    }

    /// <summary>Shows the neighbour in offer order, round the ring.</summary>
    public void Swap(bool left)
    {
        int n = sortedComponents.Count;
        if (n == 0) return;
        swapIndex = left ? (swapIndex - 1 + n) % n : (swapIndex + 1) % n;
        Show(sortedComponents[swapIndex]);
    }

    void Show(InteriorItemComponentSO c)
    {
        ActivateComponentGO(c.id);
        activeComponent = c;
    }

    public InteriorItemComponentSO? GetActiveComponent() => activeComponent;

    /// <summary>Previews the first component in offer order.</summary>
    public InteriorItemComponentSO? GetNewComponent()
    {
        if (sortedComponents.Count == 0) return activeComponent;
        swapIndex = 0;
        Show(sortedComponents[0]);
        return activeComponent;
    }

    public int GetNewItemsCount(int petLevel) => GetNewItemsCount(petLevel, components);

    static int GetNewItemsCount(int petLevel, List<InteriorItemComponentSO> list)
    {
        int n = 0;
        foreach (var c in list)
            if (c.IsUnlock(petLevel) && c.IsNew) n++;
        return n;
    }

    public bool IsComponentActive() => activeComponent is not null && activeComponent.id == activeComponentID;

    public int GetComponentsLeight() => components.Count;

    void SetSwapIndex(int id)
    {
        for (int i = 0; i < sortedComponents.Count; i++)
            if (sortedComponents[i].id == id) { swapIndex = i; return; }
    }

    public override string ToString() => interiorItemType.ToString();
}
