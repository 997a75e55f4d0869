using Lumaroo.Core;

namespace Lumaroo.Economy;

/// <summary>
/// What the eight body-slot adapters share: the slot's items, their carousel order, the worn item and
/// the one shown (they differ while the wardrobe previews), and browsing and confirming. Each slot's
/// adapter says how an item goes on the model (<see cref="ToApply(int)"/>). A slot without usable
/// items (see <see cref="WearableCatalogue"/>) has nothing to show, and every operation does nothing.
/// </summary>
public abstract class PetSlotAdapter<T> : Behaviour where T : PetCustomizationBaseItemSO
{
    public PetClothItemType itemType;
    /// <summary>Every item of the slot in file order.</summary>
    public T[] items = Array.Empty<T>();
    public List<T> sortedItemDatas = new();
    /// <summary>The item on the model now: the worn one, or the one being previewed.</summary>
    public T? activeItem;
    /// <summary>The id of the worn item, the one confirmed last.</summary>
    public int selectedItemId = -1;
    public int swapIndex;

    protected static PlayerDataManager? Data => PlayerDataManager.Instance;

    protected bool IsEmpty => items.Length == 0;

    /// <summary>Builds the carousel order and puts the worn item on the model.</summary>
    public void LoadItems()
    {
        if (IsEmpty) return;
        SortItems();
        BeforeLoad();
        var data = Data;
        selectedItemId = data?.GetClothItemActiveID(itemType) ?? -1;
        if (selectedItemId == -1)
        {
            activeItem = GetDefaultItem();
            if (activeItem is null) return;
            selectedItemId = activeItem.id;
            data?.BuyCloth(new PetClothesComponent(selectedItemId, itemType, true));
            OnDefaultLoaded();
        }
        else
        {
            activeItem = GetItemById(selectedItemId);
            if (activeItem is null)
            {
                // A worn item the data no longer has: the pet shows the default and the record keeps
                // the old id, so nothing saved is lost should the item come back.
                activeItem = GetDefaultItem();
                if (activeItem is null) return;
                selectedItemId = activeItem.id;
            }
        }
        int at = IndexInSorted(selectedItemId);
        if (at >= 0) swapIndex = at;
        ApplyLoaded(selectedItemId);
    }

    /// <summary>Runs after sorting, before the worn item is looked up (the hair keeps its hat flag here).</summary>
    protected virtual void BeforeLoad() { }

    /// <summary>The slot had nothing worn and now wears its default.</summary>
    protected virtual void OnDefaultLoaded() { }

    protected virtual void ApplyLoaded(int itemId) => ToApply(itemId);

    /// <summary>Puts the item with this id (the shown one) on the model.</summary>
    public abstract void ToApply(int itemId);

    /// <summary>
    /// Two stable insertion passes, by level then by cost. The comparisons are not a strict order, so the
    /// passes themselves, and not a general sort, decide where each item ends up.
    /// </summary>
    public void SortItems()
    {
        var list = new List<T>(items);
        InsertionPass(list, CompareToLevel);
        InsertionPass(list, CompareToCost);
        sortedItemDatas = list;
    }

    static void InsertionPass(List<T> list, Func<T, T, int> compare)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var moving = list[i];
            int j = i - 1;
            while (j >= 0 && compare(moving, list[j]) < 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = moving;
        }
    }

    public int CompareToLevel(T item1, T item2)
    {
        var data = Data;
        if (data is not null && data.IsCastomizationItemIgnoreLevel(itemType, item1.id)) return -1;
        if (data is not null && data.IsCastomizationItemIgnoreLevel(itemType, item2.id)) return 1;
        return item1.levelToUnlock.CompareTo(item2.levelToUnlock);
    }

    public int CompareToCost(T item1, T item2)
    {
        var data = Data;
        int level = data?.PetLevel ?? 1;
        if (GetNewItemsCount(level) > 0)
        {
            // While the slot has new items the shown one goes behind the others.
            if (ReferenceEquals(item1, activeItem)) return 1;
            if (ReferenceEquals(item2, activeItem)) return -1;
        }
        bool open1 = item1.IsUnlock(level), open2 = item2.IsUnlock(level);
        if (open1 && open2)
        {
            bool new1 = item1.IsNew, new2 = item2.IsNew;
            if (new1 != new2) return new1 ? -1 : 1;
            return item1.cost.CompareTo(item2.cost);
        }
        bool early1 = data is not null && data.IsCastomizationItemIgnoreLevel(itemType, item1.id);
        bool early2 = data is not null && data.IsCastomizationItemIgnoreLevel(itemType, item2.id);
        if ((early1 && open2) || (early2 && open1)) return item1.cost.CompareTo(item2.cost);
        return 0;
    }

    public T? GetDefaultItem()
    {
        foreach (var item in items)
            if (item.useByDefault) return item;
        var message = NoDefaultMessage();
        if (message.Length > 0) Debug.LogError(message);
        return null;
    }

    public T? GetItemById(int id)
    {
        foreach (var item in items)
            if (item.id == id) return item;
        Debug.LogError(NoIdMessage(id));
        return null;
    }

    protected virtual string NoDefaultMessage() => "Не выставлен стандартный предмет для " + itemType;

    protected virtual string NoIdMessage(int id) => itemType + " Нету с таким id! " + id;

    public void SelectItemById(int id)
    {
        if (IsEmpty) return;
        int at = IndexInSorted(id);
        if (at >= 0) swapIndex = at;
        var item = GetItemById(id);
        if (item is null) return;
        activeItem = item;
        ToApply(id);
    }

    public void Swap(bool toLeft)
    {
        int n = sortedItemDatas.Count;
        if (n == 0) return;
        int next = toLeft ? swapIndex - 1 : swapIndex + 1;
        if (next < 0) next = n - 1;
        swapIndex = next % n;
        var item = GetItemById(sortedItemDatas[swapIndex].id);
        if (item is null) return;
        activeItem = item;
        ToApply(item.id);
    }

    public bool IsActiveItemEnable() => activeItem is not null && activeItem.id == selectedItemId;

    public void ConfirmActivation()
    {
        if (activeItem is null) return;
        selectedItemId = activeItem.id;
        var data = Data;
        // Every default counts as owned; one missing from an old record is added before it is worn.
        if (data is not null && activeItem.useByDefault && !data.IsCastomizationItemWasBought(itemType, selectedItemId))
            data.BuyCloth(new PetClothesComponent(selectedItemId, itemType, false));
        data?.SetPetClothesActiveID(itemType, selectedItemId);
        ToApply(selectedItemId);
    }

    public void ResetItem()
    {
        if (IsEmpty || activeItem is null) return;
        SortItems();
        var item = GetItemById(selectedItemId);
        if (item is null) return;
        activeItem = item;
        int at = IndexInSorted(selectedItemId);
        if (at >= 0) swapIndex = at;
        ToApply(selectedItemId);
    }

    public PetClothItemType GetClothType() => itemType;

    public T? GetActiveItem() => activeItem;

    /// <summary>Shows the first item of the carousel and gives it.</summary>
    public T? GetNewItem()
    {
        if (sortedItemDatas.Count == 0) return null;
        swapIndex = 0;
        var item = GetItemById(sortedItemDatas[0].id);
        if (item is null) return null;
        activeItem = item;
        ToApply(item.id);
        return item;
    }

    public int GetNewItemsCount(int petLevel)
    {
        int count = 0;
        foreach (var item in items)
            if (petLevel >= item.levelToUnlock && item.IsNew) count++;
        return count;
    }

    int IndexInSorted(int id)
    {
        for (int i = 0; i < sortedItemDatas.Count; i++)
            if (sortedItemDatas[i].id == id) return i;
        return -1;
    }

    /// <summary>The item with this id, without a log line when there is none (for the adapters' own look-ups).</summary>
    protected T? Find(int id)
    {
        foreach (var item in items)
            if (item.id == id) return item;
        return null;
    }

    /// <summary>Sets an integer property on every material of a made model.</summary>
    protected static void SetOnModel(GameObject? model, string property, int value)
    {
        if (model is null) return;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true))
            r.sharedMaterial?.SetInt(property, value);
    }

    protected static void Show(GameObject? model, bool show)
    {
        if (model is not null && model.activeSelf != show) model.SetActive(show);
    }
}
