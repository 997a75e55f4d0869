using System.Numerics;

namespace Lumaroo.Shell;

/// <summary>
/// Moves the listed controls out of the way of an advertising banner and back. Every shift is taken
/// from the positions the controls had when it woke, so shifts never add up.
/// </summary>
public sealed class UIShiftingComponent : Behaviour
{
    public float heightOffset;
    public List<RectTransform> itemsToShift = new();
    public List<Vector3> itemsToShiftDefaultPos = new();

    protected override void Awake()
    {
        itemsToShiftDefaultPos = new List<Vector3>(itemsToShift.Count);
        foreach (var item in itemsToShift)
        {
            var p = item is null ? Vector2.Zero : item.anchoredPosition;
            itemsToShiftDefaultPos.Add(new Vector3(p.X, p.Y, 0f));
        }
    }

    /// <summary>Shifts every item by the banner's height (in pixels, divided by the item's own vertical scale) and the offset: down for a banner at the top.</summary>
    public void ShiftItemsHeight(float haight, bool shiftDown)
    {
        // Items listed after waking take their place at the first shift.
        for (int i = itemsToShiftDefaultPos.Count; i < itemsToShift.Count; i++)
        {
            var p = itemsToShift[i] is { } late ? late.anchoredPosition : Vector2.Zero;
            itemsToShiftDefaultPos.Add(new Vector3(p.X, p.Y, 0f));
        }
        for (int i = 0; i < itemsToShift.Count && i < itemsToShiftDefaultPos.Count; i++)
        {
            var item = itemsToShift[i];
            if (item is null) continue;
            float s = item.lossyScale.Y;
            if (s < 0.5f) s = 1f;
            var stored = itemsToShiftDefaultPos[i];
            float by = haight / s + heightOffset;
            item.anchoredPosition = new Vector2(stored.X, shiftDown ? stored.Y - by : stored.Y + by);
        }
    }

    public void ResetShiftEdItemsPosition()
    {
        for (int i = 0; i < itemsToShift.Count && i < itemsToShiftDefaultPos.Count; i++)
            if (itemsToShift[i] is { } item) item.anchoredPosition = new Vector2(itemsToShiftDefaultPos[i].X, itemsToShiftDefaultPos[i].Y);
    }
}
