using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Marks a rectangle on an overlay canvas that what is drawn on it fills opaquely (the one who adds
/// it vouches for that: no see-through parts, no gaps). While it is shown whole — active, every canvas
/// group above it at alpha 1, no mask above it, its rectangle over the whole screen — nothing drawn
/// before it can show, so the frame skips the cameras that draw to the screen and the overlays below
/// its canvas. Only their drawing stops: every object keeps running, and the first frame after the
/// cover fades, slides or closes draws the world as it is then. A cover fading in or sliding in
/// does not count until it is fully there.
/// </summary>
public sealed class ScreenCover : UIBehaviour
{
    static readonly List<ScreenCover> live = new();
    static readonly Vector3[] corners = new Vector3[4];

    protected internal override void OnEnable() { if (!live.Contains(this)) live.Add(this); }
    protected internal override void OnDisable() => live.Remove(this);

    /// <summary>The canvas of a cover shown whole now, the one drawn last where several are; null when none is.</summary>
    internal static Canvas? Showing()
    {
        Canvas? best = null;
        foreach (var cover in live)
            if (cover && cover.CoveringCanvas() is { } c && (best is null || CanvasDrawing.DrawsBefore(best, c)))
                best = c;
        return best;
    }

    /// <summary>The overlay canvas this cover is drawn with, if it hides the whole screen now.</summary>
    internal Canvas? CoveringCanvas()
    {
        if (!isActiveAndEnabled || transform is not RectTransform rt) return null;
        Canvas? canvas = null;
        for (var t = transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            // A mask above the cover (or on it) clips what fills it.
            if (go.GetComponent<Mask>() is { enabled: true } || go.GetComponent<RectMask2D>() is { enabled: true }) return null;
            if (go.GetComponent<Canvas>() is { enabled: true } c && (c.overrideSorting || c.isRootCanvas))
            {
                canvas = c;
                break;
            }
        }
        if (canvas is null || !canvas.IsOverlay) return null;
        if (CanvasGroup.Combined(transform).Alpha < 1f) return null;

        // An overlay canvas's world is the virtual screen's pixels; the rectangle must hold every corner
        // of it, unturned (bottom left, top left, top right, bottom right).
        rt.GetWorldCorners(corners);
        const float slack = 0.5f;
        float w = Screen.width, h = Screen.height;
        bool covers = corners[0].X <= slack && corners[1].X <= slack && corners[2].X >= w - slack && corners[3].X >= w - slack
                      && corners[0].Y <= slack && corners[3].Y <= slack && corners[1].Y >= h - slack && corners[2].Y >= h - slack;
        return covers ? canvas : null;
    }
}
