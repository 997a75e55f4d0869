namespace Lumaroo.Engine;

/// <summary>Draws every live renderer once per frame, in sorting order, onto the host's graphics.</summary>
public sealed class RenderModule : IFrameModule
{
    readonly List<Renderer> order = new();
    static readonly Comparison<Renderer> bySortingOrder = (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.GetInstanceID().CompareTo(b.GetInstanceID());

    public RenderModule(IGraphics graphics)
    {
        Graphics = graphics;
        Renderer.live.Clear();
    }

    public IGraphics Graphics { get; set; }

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.Render) return;
        order.Clear();
        order.AddRange(Renderer.live);
        order.Sort(bySortingOrder);
        Graphics.BeginFrame(Screen.width, Screen.height);
        foreach (var r in order)
        {
            try { r.Draw(Graphics); }
            catch (Exception ex) { Debug.LogException(ex, r); }
        }
        Graphics.EndFrame();
    }
}
