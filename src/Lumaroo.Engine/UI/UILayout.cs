namespace Lumaroo.Engine;

/// <summary>
/// The layout pass, run before touches are routed and before drawing: places every root screen
/// canvas, brings each element in line with its anchors, and lets layout groups arrange their children.
/// </summary>
internal static class UILayout
{
    static readonly List<Canvas> roots = new();

    public static void UpdateAll()
    {
        roots.Clear();
        foreach (var c in Canvas.live)
            if (c && c.isRootCanvas) roots.Add(c);
        foreach (var c in roots)
        {
            c.PlaceRoot();
            if (c.transform is RectTransform rt) Walk(rt);
        }
    }

    static void Walk(RectTransform rt)
    {
        rt.Sync();
        rt.Apply();
        var group = rt.gameObject.GetComponent<LayoutGroup>();
        if (group is not null && group.enabled) group.Arrange();
        for (int i = 0; i < rt.childCount; i++)
        {
            var child = rt.GetChild(i);
            if (child is RectTransform crt && child.gameObject.activeSelf) Walk(crt);
        }
    }
}
