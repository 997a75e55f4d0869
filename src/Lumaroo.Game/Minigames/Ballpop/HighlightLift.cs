namespace Lumaroo.Minigames.Ballpop;

/// <summary>
/// Moving an object between the balls' own parent and the tutorial's highlight layer: what stands under
/// the layer draws above the dimming, so its renderers are raised by <see cref="Raise"/> orders while there.
/// </summary>
public static class HighlightLift
{
    public const int Raise = 100;

    /// <summary>Puts <paramref name="item"/> under <paramref name="parent"/>, raised when that is the highlight layer and lowered again when not.</summary>
    public static void MoveUnder(Transform item, Transform? parent, Transform? highlight)
    {
        if (parent == null) return;
        bool lifted = highlight != null && parent == highlight;
        if (item.parent != parent) item.SetParent(parent, true);
        if (IsRaised(item) == lifted) return;
        int shift = lifted ? Raise : -Raise;
        foreach (var sprite in item.GetComponentsInChildren<SpriteRenderer>(true)) sprite.sortingOrder += shift;
        foreach (var text in item.GetComponentsInChildren<WorldText>(true)) text.sortingOrder += shift;
    }

    // Nothing in the heap draws that high of its own, so the order tells whether the object is lifted.
    static bool IsRaised(Transform item) => item.GetComponentInChildren<SpriteRenderer>(true) is { } sprite && sprite.sortingOrder >= Raise;
}
