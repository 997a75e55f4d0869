using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A behaviour that draws in the world. Enabled renderers on active objects are drawn by every
/// camera whose culling mask holds their object's layer: opaque meshes first, nearest first, then everything else
/// by sorting layer, sorting order, and distance from the camera (farthest first).
/// </summary>
public abstract class Renderer : Behaviour
{
    internal static readonly List<Renderer> live = new();
    internal int liveIndex = -1;
    internal float sortDistance;

    int sortingLayerIdValue;

    public int sortingOrder;

    public int sortingLayerID
    {
        get => sortingLayerIdValue;
        set => sortingLayerIdValue = value;
    }

    public string sortingLayerName
    {
        get => SortingLayer.IDToName(sortingLayerIdValue);
        set => sortingLayerIdValue = SortingLayer.NameToID(value);
    }

    /// <summary>Whether a camera drew it in the last frame.</summary>
    public bool isVisible { get; internal set; }

    /// <summary>Opaque renderers are drawn first with depth writes, nearest to the camera first.</summary>
    internal virtual bool IsOpaque => false;

    /// <summary>The point the renderer is sorted by; its object's position unless a renderer knows better.</summary>
    internal virtual Vector3 SortPoint => transform.position;

    public virtual Bounds bounds => new(transform.position, Vector3.Zero);

    protected internal override void OnEnable() => Register();
    protected internal override void OnDisable() => Unregister();

    protected void Register()
    {
        if (liveIndex >= 0) return;
        liveIndex = live.Count;
        live.Add(this);
    }

    protected void Unregister()
    {
        if (liveIndex < 0) return;
        int last = live.Count - 1;
        live[liveIndex] = live[last];
        live[liveIndex].liveIndex = liveIndex;
        live.RemoveAt(last);
        liveIndex = -1;
    }

    protected internal override void OnCopied() => liveIndex = -1;

    /// <summary>Draws for one camera (or for the screen, for screen-space renderers).</summary>
    protected internal abstract void Draw(IGraphics g, RenderContext context);
}

/// <summary>
/// A renderer that draws straight in pixels of the virtual screen (top left origin, y down), above
/// the cameras' pictures and among the overlay canvases by sorting order: for hand-drawn cards.
/// </summary>
public abstract class ScreenRenderer : Renderer
{
}

/// <summary>What a renderer knows while it draws: the camera (null for screen space), its view, and a scratch buffer.</summary>
public sealed class RenderContext
{
    Vertex[] scratch = new Vertex[1024];

    public Camera? camera { get; internal set; }
    public ViewState view { get; internal set; }

    /// <summary>Camera right and up in world space, for shapes that face the camera.</summary>
    public Vector3 cameraRight { get; internal set; } = Vector3.UnitX;
    public Vector3 cameraUp { get; internal set; } = Vector3.UnitY;
    public Vector3 cameraForward { get; internal set; } = Vector3.UnitZ;

    /// <summary>A reusable vertex buffer of at least <paramref name="count"/> vertices (kept between frames, so drawing allocates nothing once warm).</summary>
    public Span<Vertex> Scratch(int count)
    {
        if (scratch.Length < count) scratch = new Vertex[Math.Max(count, scratch.Length * 2)];
        return scratch.AsSpan(0, count);
    }

    /// <summary>A second buffer, for callers that need two at once.</summary>
    public Span<Vertex> Scratch2(int count)
    {
        if (scratch2.Length < count) scratch2 = new Vertex[Math.Max(count, scratch2.Length * 2)];
        return scratch2.AsSpan(0, count);
    }
    Vertex[] scratch2 = new Vertex[256];
}
