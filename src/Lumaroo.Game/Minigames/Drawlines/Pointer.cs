/*
 * Creates a page's dot from a prefab and wires its button to UIEvents. Missions calls
 * CreatePointer while setting up the packs, and ScrollSlider later finds the dots by their tag, so
 * the tag must be set here.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>A page's dot under the level table; a press goes to its page.</summary>
public class Pointer : Behaviour
{
    public const string Tag = "Pointer";

    public Group? group;

    public static Pointer? CreatePointer(int groupIndex, Group? levelsGroup, GameObject? pointerPrefab, Transform? pointersParent)
    {
        if (pointerPrefab == null || pointersParent == null || levelsGroup == null) return null;
        var dot = Instantiate(pointerPrefab);
        dot.name = "Pointer-" + CommonUtil.IntToString(groupIndex);
        dot.tag = Tag;
        // Parent first, then scale and offsets, so the dot's final layout is set relative to its
        // new parent.
        dot.transform.SetParent(pointersParent, false);
        dot.transform.localScale = Vector3.One;
        if (dot.transform is RectTransform rt)
        {
            rt.offsetMin = Vector2.Zero;
            rt.offsetMax = Vector2.Zero;
        }
        var pointer = dot.GetComponent<Pointer>() ?? dot.AddComponent<Pointer>();
        pointer.group = levelsGroup;
        if (dot.GetComponent<Button>() is { } button) button.onClick.AddListener(() => FindObjectOfType<UIEvents>()?.PointerButtonEvent(pointer));
        return pointer;
    }
}
