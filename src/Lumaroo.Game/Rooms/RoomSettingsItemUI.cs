using System.Globalization;

namespace Lumaroo.Rooms;

/// <summary>One button of a room's settings screen: its item, the selection background and the badge of new variants.</summary>
public sealed class RoomSettingsItemUI : Behaviour
{
    public GameObject? back;
    public GameObject? infoIcon;
    public Label? infoIconCount;
    public InteriorItemSO? interiorComponent;
    public int id = -1;
    public Action<InteriorItemSO, int>? clickAction;

    public void Init(int itemId, Action<InteriorItemSO, int> action)
    {
        id = itemId;
        clickAction = action;
    }

    public void Select()
    {
        if (interiorComponent is not null) clickAction?.Invoke(interiorComponent, id);
    }

    /// <summary>Counts the item's variants open at <paramref name="petLevel"/> and not yet seen.</summary>
    public void CheckInfo(int petLevel)
    {
        int count = 0;
        if (interiorComponent is not null)
            foreach (var c in interiorComponent.components)
                if (c.IsUnlock(petLevel) && c.IsNew) count++;
        if (infoIconCount is not null) infoIconCount.text = count.ToString(CultureInfo.InvariantCulture);
        if (infoIcon is not null && infoIcon.activeSelf != count > 0) infoIcon.SetActive(count > 0);
    }

    public void ActiveBackground(bool active)
    {
        if (back is not null && back.activeSelf != active) back.SetActive(active);
    }
}
