/*
 * Arranges children along a main axis, with one routine for both directions. ArrangeAlong maps the
 * width and height settings to a main and a cross axis, adds up the preferred sizes, shares out
 * leftover space and walks a cursor from child to child. A subclass's Arrange picks the direction,
 * as HorizontalLayoutGroup does by passing true.
 */
namespace Lumaroo.Engine;

/// <summary>Children in a row or a column, with spacing; optionally sized by the group (control) and stretched to fill it (force expand).</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth;
    public bool childControlHeight;
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight = true;

    protected void ArrangeAlong(bool horizontal)
    {
        GatherChildren();
        if (children.Count == 0) return;
        var rt = rectTransform;
        var r = rt.rect;
        float innerW = r.width - padding.horizontal, innerH = r.height - padding.vertical;
        float mainSpace = horizontal ? innerW : innerH;
        bool controlMain = horizontal ? childControlWidth : childControlHeight;
        bool expandMain = horizontal ? childForceExpandWidth : childForceExpandHeight;
        bool controlCross = horizontal ? childControlHeight : childControlWidth;
        bool expandCross = horizontal ? childForceExpandHeight : childForceExpandWidth;

        float totalSpacing = spacing * (children.Count - 1);
        float sum = 0f;
        foreach (var c in children) sum += horizontal ? PreferredWidth(c) : PreferredHeight(c);
        // Held at zero, so children too big for the space run past it instead of being shrunk.
        float extra = MathF.Max(0f, mainSpace - totalSpacing - sum);
        // Growth needs both control and expand: 300 of space, two children of 100 and spacing 20
        // leave 80, so each gets 40 more.
        float each = controlMain && expandMain ? extra / children.Count : 0f;
        float used = sum + totalSpacing + each * children.Count;
        int col = (int)childAlignment % 3, row = (int)childAlignment / 3;
        // Once the leftover has been shared out, used equals the space and the main-axis alignment
        // moves nothing.
        float start = horizontal ? padding.left + (innerW - used) * col * 0.5f : padding.top + (innerH - used) * row * 0.5f;
        float cursor = start;
        foreach (var c in children)
        {
            float main = (horizontal ? PreferredWidth(c) : PreferredHeight(c)) + each;
            float crossSpace = horizontal ? innerH : innerW;
            float cross = controlCross && expandCross ? crossSpace : horizontal ? PreferredHeight(c) : PreferredWidth(c);
            float crossOffset = horizontal ? padding.top + (crossSpace - cross) * row * 0.5f : padding.left + (crossSpace - cross) * col * 0.5f;
            if (horizontal) Place(c, rt, cursor, crossOffset, main, cross);
            else Place(c, rt, crossOffset, cursor, cross, main);
            cursor += main + spacing;
        }
    }
}
