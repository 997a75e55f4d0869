using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Draws the frame at the Render step: every enabled camera in order of depth (its opaque meshes
/// nearest first, then its sorted renderers, then the canvases drawn through it), then, in pixels of the virtual
/// screen, the screen-space renderers and overlay canvases by sorting order. Allocates nothing once warm.
/// </summary>
public sealed class RenderModule : IFrameModule
{
    readonly List<Camera> cameras = new();
    readonly List<Renderer> opaque = new();
    readonly List<Renderer> sorted = new();
    readonly List<ScreenRenderer> screenRenderers = new();
    readonly List<StaticBackdrop> backdrops = new();
    int frameNumber;
    readonly RenderContext context = new();

    static readonly Comparison<Camera> byDepth = (a, b) =>
        a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.GetInstanceID().CompareTo(b.GetInstanceID());

    static readonly Comparison<Renderer> bySorting = (a, b) =>
    {
        int la = SortingLayer.GetLayerValueFromID(a.sortingLayerID), lb = SortingLayer.GetLayerValueFromID(b.sortingLayerID);
        if (la != lb) return la.CompareTo(lb);
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder.CompareTo(b.sortingOrder);
        if (a.sortDistance != b.sortDistance) return b.sortDistance.CompareTo(a.sortDistance);
        return a.GetInstanceID().CompareTo(b.GetInstanceID());
    };

    // Nearest first: with the depth test on, what lies behind an opaque mesh already drawn is never shaded.
    static readonly Comparison<Renderer> byNearFirst = (a, b) =>
        a.sortDistance != b.sortDistance ? a.sortDistance.CompareTo(b.sortDistance) : a.GetInstanceID().CompareTo(b.GetInstanceID());

    static readonly Comparison<ScreenRenderer> byOrder = (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.GetInstanceID().CompareTo(b.GetInstanceID());

    readonly Func<IGraphics, ScreenRenderer, int> drawScreen;

    public RenderModule(IGraphics graphics)
    {
        Graphics = graphics;
        drawScreen = DrawOneScreen;
    }

    public IGraphics Graphics { get; set; }

    /// <summary>Whether the last frame was hidden whole by a <see cref="ScreenCover"/>, so the screen's cameras were not drawn.</summary>
    public bool LastFrameCovered { get; private set; }

    /// <summary>How many renderers the last frame drew (for benchmarks and tests).</summary>
    public int LastFrameDrawn { get; private set; }

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.Render) return;
        DrawFrame();
    }

    public void DrawFrame()
    {
        var g = Graphics;
        int drawn = 0;
        frameNumber++;
        bool keepBackdrops = g.KeepsBackdrops;
        g.BeginFrame(Screen.width, Screen.height);
        UILayout.UpdateAll();

        // Under an opaque panel over the whole screen, the cameras drawing to the screen would only be
        // painted over; cameras drawing into textures still draw, since the panel may show them.
        var cover = ScreenCover.Showing();
        LastFrameCovered = cover is not null;
        cameras.Clear();
        foreach (var c in Camera.live) if (c && (cover is null || c.targetTexture is not null)) cameras.Add(c);
        cameras.Sort(byDepth);

        if (cameras.Count == 0 || cameras.TrueForAll(c => c.targetTexture is not null)) g.Clear(Color.black);

        var live = Renderer.live;
        for (int i = 0; i < live.Count; i++) live[i].isVisible = false;

        foreach (var cam in cameras)
        {
            g.SetRenderTarget(cam.targetTexture);
            var view = cam.View();
            g.SetView(view);
            context.camera = cam;
            context.view = view;
            var rot = cam.transform.rotation;
            context.cameraRight = Vector3.Transform(Vector3.UnitX, rot);
            context.cameraUp = Vector3.Transform(Vector3.UnitY, rot);
            context.cameraForward = Vector3.Transform(Vector3.UnitZ, rot);

            switch (cam.clearFlags)
            {
                case CameraClearFlags.SolidColor:
                case CameraClearFlags.Skybox:
                    if (cam.rect == new Rect(0, 0, 1, 1)) g.Clear(cam.backgroundColor);
                    else
                    {
                        g.SetView(ViewState.Screen(g.Width, g.Height));
                        var pr = cam.pixelRect;
                        g.FillRect(new Rect(pr.x, view.TargetHeight - pr.y - pr.height, pr.width, pr.height), cam.backgroundColor);
                        g.SetView(view);
                    }
                    g.ClearDepth();
                    break;
                case CameraClearFlags.Depth:
                    g.ClearDepth();
                    break;
            }

            opaque.Clear();
            sorted.Clear();
            backdrops.Clear();
            var camPos = cam.transform.position;
            var forward = context.cameraForward;
            for (int i = 0; i < live.Count; i++)
            {
                var r = live[i];
                if (r is ScreenRenderer) continue;
                if ((cam.cullingMask & (1 << (r.gameObject.layer & 31))) == 0) continue;
                r.sortDistance = Vector3.Dot(r.SortPoint - camPos, forward);
                if (!r.IsOpaque) sorted.Add(r);
                else if (!keepBackdrops || !InBackdrop(r, cam)) opaque.Add(r);
            }
            opaque.Sort(byNearFirst);
            sorted.Sort(bySorting);

            g.SetDepth(true, true);
            foreach (var b in backdrops) drawn += DrawBackdrop(g, b, view);
            foreach (var r in opaque) drawn += DrawOne(g, r);
            g.SetDepth(true, false);
            foreach (var r in sorted) drawn += DrawOne(g, r);
            g.SetDepth(false, false);
            drawn += CanvasDrawing.DrawForCamera(g, context, cam);
            if (cam.targetTexture is { } rt) rt.MarkDrawn();
        }

        // The virtual screen, in pixels: screen-space cards and overlay canvases.
        g.SetRenderTarget(null);
        g.SetDepth(false, false);
        var screenView = ViewState.Screen(g.Width, g.Height);
        g.SetView(screenView);
        context.camera = null;
        context.view = screenView;
        screenRenderers.Clear();
        for (int i = 0; i < live.Count; i++)
            if (live[i] is ScreenRenderer s) screenRenderers.Add(s);
        screenRenderers.Sort(byOrder);
        drawn += CanvasDrawing.DrawOverlays(g, context, screenRenderers, drawScreen, cover);

        g.Source = null;
        g.EndFrame();
        LastFrameDrawn = drawn;
    }

    /// <summary>Puts an opaque renderer into the backdrop that holds it, if one does and the renderer can be kept there.</summary>
    bool InBackdrop(Renderer r, Camera cam)
    {
        var b = StaticBackdrop.Of(r);
        if (b is null) return false;
        var h = new StaticBackdrop.Fnv();
        if (!r.AddBackdropState(ref h)) return false;
        if (!b.Claim(cam, frameNumber, backdrops)) return false;
        r.backdropState = h.Value;
        b.members.Add(r);
        return true;
    }

    /// <summary>Lays down a backdrop, drawing it anew first when what it shows has changed (or the back end lost it).</summary>
    int DrawBackdrop(IGraphics g, StaticBackdrop b, in ViewState view)
    {
        var members = b.members;
        members.Sort(byNearFirst);
        ulong signature = b.Signature(view);
        int drawn = 0;
        if (!b.drawnOnce || signature != b.signature || !g.HasBackdrop(b))
        {
            g.BeginBackdrop(b);
            g.SetDepth(true, true);
            foreach (var r in members) drawn += DrawOne(g, r);
            g.EndBackdrop();
            g.Source = null;
            b.signature = signature;
            b.drawnOnce = true;
            b.rebuilds++;
        }
        else
        {
            foreach (var r in members) r.isVisible = true;
            drawn = members.Count;
        }
        g.Source = b;
        g.DrawBackdrop(b);
        return drawn;
    }

    int DrawOneScreen(IGraphics g, ScreenRenderer r) => DrawOne(g, r);

    int DrawOne(IGraphics g, Renderer r)
    {
        g.Source = r;
        try
        {
            r.Draw(g, context);
            r.isVisible = true;
            return 1;
        }
        catch (Exception ex)
        {
            Debug.LogException(ex, r);
            return 0;
        }
    }
}
