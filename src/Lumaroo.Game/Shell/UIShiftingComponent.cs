using System.Numerics;

namespace Lumaroo.Shell;

/// <summary>
/// Interface items that move out of the way of an adaptive banner. Each item remembers where it
/// stood when it was first moved and is always moved from there, so repeated shifts never add up.
/// </summary>
public class UIShiftingComponent : Behaviour
{
    public List<Transform> items = new();
    public float heightOffset;

    readonly Dictionary<Transform, Vector3> defaults = new();

    /// <summary>
    /// Moves every item from its default place by the height over its vertical world scale (1 when
    /// that scale is below 0.5), plus the offset: down for a banner at the top, up for one at the bottom.
    /// </summary>
    public void ShiftItemsHeight(float height, bool shiftDown)
    {
        foreach (var item in items)
        {
            if (item == null) continue;
            var home = DefaultOf(item);
            float scale = item.lossyScale.Y;
            if (scale < 0.5f) scale = 1f;
            float by = height / scale + heightOffset;
            // Interface space has y up.
            item.localPosition = home + new Vector3(0f, shiftDown ? -by : by, 0f);
        }
    }

    public void ResetShiftEdItemsPosition()
    {
        foreach (var item in items)
            if (item != null && defaults.TryGetValue(item, out var home)) item.localPosition = home;
    }

    Vector3 DefaultOf(Transform item)
    {
        if (!defaults.TryGetValue(item, out var home)) defaults[item] = home = item.localPosition;
        return home;
    }
}
