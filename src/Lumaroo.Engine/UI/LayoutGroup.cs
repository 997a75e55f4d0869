using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>Arranges the active children of its object each layout pass (children marked to ignore layout are left alone).</summary>
public abstract class LayoutGroup : UIBehaviour
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    protected readonly List<RectTransform> children = new();

    internal abstract void Arrange();

    protected void GatherChildren()
    {
        children.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i) is not RectTransform c || !c.gameObject.activeSelf) continue;
            var ignore = c.gameObject.GetComponent<LayoutElement>();
            if (ignore is not null && ignore.ignoreLayout) continue;
            children.Add(c);
        }
    }

    /// <summary>Places a child by its top left corner (in the group's rectangle, from its top left, y down) with a size.</summary>
    protected static void Place(RectTransform child, RectTransform group, float left, float top, float width, float height)
    {
        var gr = group.rect;
        var anchor = new Vector2(0f, 1f);
        if (child.anchorMin != anchor) child.anchorMin = anchor;
        if (child.anchorMax != anchor) child.anchorMax = anchor;
        var size = new Vector2(width, height);
        if (child.sizeDelta != size) child.sizeDelta = size;
        var pivot = child.pivot;
        var pos = new Vector2(left + pivot.X * width, -top - (1f - pivot.Y) * height);
        if (child.anchoredPosition != pos) child.anchoredPosition = pos;
    }

    protected static float PreferredWidth(RectTransform c) => c.gameObject.GetComponent<LayoutElement>() is { preferredWidth: > 0 } e ? e.preferredWidth : c.rect.width;
    protected static float PreferredHeight(RectTransform c) => c.gameObject.GetComponent<LayoutElement>() is { preferredHeight: > 0 } e ? e.preferredHeight : c.rect.height;
}
