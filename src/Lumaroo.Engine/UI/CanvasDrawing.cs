/*
 * Draws the interface in two passes: DrawForCamera for canvases seen through one camera, and
 * DrawOverlays for screen-space canvases mixed with screen renderers. Both refill the shared batch
 * list, sort it with byOrder and pass its canvases to DrawCanvas, which starts the recursive Walk
 * down the transforms. Since batch and corners are static, a pass must not start while another is
 * still looping. Walk places clip rectangles with context.view, so the right view has to be set
 * before a canvas is drawn.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Draws canvases: each one's elements in hierarchy order (later siblings on top), with canvas-group
/// alpha and mask clipping; a nested canvas that overrides sorting is drawn as a canvas of its own.
/// </summary>
internal static class CanvasDrawing
{
    static readonly List<Canvas> batch = new();
    static readonly Vector3[] corners = new Vector3[4];

    /// <summary>
    /// Sorts back to front by the root's sorting layer, then by effective order. The instance ID
    /// settles ties, because List.Sort may otherwise swap equal canvases from frame to frame.
    /// EventSystem.topmostFirst compares these keys the other way round, so change both together or
    /// touches will land on the wrong canvas.
    /// </summary>
    static readonly Comparison<Canvas> byOrder = (a, b) =>
    {
        int la = a.rootCanvas.sortingLayerID, lb = b.rootCanvas.sortingLayerID;
        if (la != lb) return la.CompareTo(lb);
        int oa = a.EffectiveOrder, ob = b.EffectiveOrder;
        return oa != ob ? oa.CompareTo(ob) : a.GetInstanceID().CompareTo(b.GetInstanceID());
    };

    /// <summary>
    /// A nested canvas without overrideSorting is left out here because Walk draws it as part of
    /// its parent.
    /// </summary>
    static bool DrawsSeparately(Canvas c) => c.isRootCanvas || c.overrideSorting;

    /// <summary>Whether overlay <paramref name="a"/> is drawn before overlay <paramref name="b"/>.</summary>
    internal static bool DrawsBefore(Canvas a, Canvas b) => byOrder(a, b) < 0;

    /// <summary>The canvases drawn through <paramref name="cam"/> (camera and world canvases), after its renderers.</summary>
    public static int DrawForCamera(IGraphics g, RenderContext context, Camera cam)
    {
        batch.Clear();
        foreach (var c in Canvas.live)
            if (c && DrawsSeparately(c) && !c.IsOverlay && c.DrawingCamera == cam) batch.Add(c);
        if (batch.Count == 0) return 0;
        batch.Sort(byOrder);
        int drawn = 0;
        foreach (var c in batch) drawn += DrawCanvas(g, context, c);
        return drawn;
    }

    /// <summary>
    /// Overlay canvases and screen-space renderers, merged by sorting order; with a <paramref name="cover"/>
    /// (a canvas that hides the whole screen), only it and what is drawn after it.
    /// </summary>
    public static int DrawOverlays(IGraphics g, RenderContext context, List<ScreenRenderer> screenRenderers, Func<IGraphics, ScreenRenderer, int> drawScreen, Canvas? cover = null)
    {
        batch.Clear();
        foreach (var c in Canvas.live)
            if (c && DrawsSeparately(c) && c.IsOverlay) batch.Add(c);
        batch.Sort(byOrder);
        int drawn = 0, si = 0;
        var screenView = context.view;
        // With an identity view and this projection, one world unit is one target pixel, with the
        // origin at the bottom left.
        var overlayView = new ViewState(Matrix4x4.Identity, CameraMath.Orthographic(0f, g.Width, 0f, g.Height, -10000f, 10000f),
            new Rect(0, 0, g.Width, g.Height), Vector3.Zero, g.Height);
        if (cover is not null)
        {
            // Drops the canvases sorted before the cover. An index of 0 or -1 (cover not in the
            // batch) removes none. The loop below likewise skips screen renderers that would have
            // been drawn before it.
            int at = batch.IndexOf(cover);
            if (at > 0) batch.RemoveRange(0, at);
            while (si < screenRenderers.Count && screenRenderers[si].sortingOrder <= cover.EffectiveOrder) si++;
        }
        foreach (var c in batch)
        {
            // This merge needs screenRenderers in ascending sortingOrder. On a tie the renderer
            // goes first, under the canvas: with renderers at 0, 5 and 10 and one canvas at 5, the
            // order is 0, 5, canvas, 10.
            while (si < screenRenderers.Count && screenRenderers[si].sortingOrder <= c.EffectiveOrder)
            {
                g.SetView(screenView);
                context.view = screenView;
                drawn += drawScreen(g, screenRenderers[si++]);
            }
            g.SetView(overlayView);
            context.view = overlayView;
            drawn += DrawCanvas(g, context, c);
        }
        g.SetView(screenView);
        context.view = screenView;
        while (si < screenRenderers.Count) drawn += drawScreen(g, screenRenderers[si++]);
        return drawn;
    }

    static int DrawCanvas(IGraphics g, RenderContext context, Canvas canvas)
    {
        // Combined already includes the canvas's own group, so Walk is told this is the root and
        // skips that group. Otherwise an alpha of 0.5 would count twice and give 0.25.
        var (_, _, alpha) = CanvasGroup.Combined(canvas.transform);
        return Walk(g, context, canvas.transform, canvas, alpha, true);
    }

    static int Walk(IGraphics g, RenderContext context, Transform t, Canvas canvas, float alpha, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return 0;
        if (!isRoot && go.GetComponent<Canvas>() is { } nested && nested.enabled && nested.overrideSorting) return 0;
        var group = go.GetComponent<CanvasGroup>();
        // Under a parent alpha of 0.5, a group of 0.4 gives 0.2, or 0.4 if it ignores its parents.
        if (!isRoot && group is not null && group.enabled) alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
        if (alpha <= 0f) return 0;

        int drawn = 0;
        bool clipped = false;
        var mask = go.GetComponent<Mask>();
        bool masking = mask is not null && mask.enabled;
        var graphic = go.GetComponent<Graphic>();
        if (graphic is not null && graphic.enabled && (!masking || mask!.showMaskGraphic))
        {
            g.Source = graphic;
            // A graphic that throws is logged and not counted, and the walk goes on, so clips
            // pushed further up are still popped.
            try { graphic.DrawUI(g, context, alpha); drawn++; }
            catch (Exception ex) { Debug.LogException(ex, graphic); }
        }
        if (t.childCount == 0) return drawn;
        var rectMask = go.GetComponent<RectMask2D>();
        // Pushed after the element's own graphic, so a mask clips its children and not itself. The
        // clip is a rectangle, whatever the shape of the graphic.
        if ((masking || rectMask is not null && rectMask.enabled) && t is RectTransform rt)
        {
            g.PushClip(ScreenRectOf(rt, context.view));
            clipped = true;
        }
        for (int i = 0; i < t.childCount; i++) drawn += Walk(g, context, t.GetChild(i), canvas, alpha, false);
        if (clipped) g.PopClip();
        return drawn;
    }

    /// <summary>The element's rectangle as target pixels (top left origin), for clipping.</summary>
    internal static Rect ScreenRectOf(RectTransform rt, ViewState view)
    {
        // Takes the upright bounds of the four projected corners, so a 100 pixel square turned by
        // 45 degrees clips to about 141 pixels a side.
        rt.GetWorldCorners(corners);
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        foreach (var c in corners)
        {
            var p = view.ToPixels(c, out _);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
