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
    /// <summary>This frame's <see cref="AddBackdropState"/>, for the backdrop that holds the renderer.</summary>
    internal ulong backdropState;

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

    /// <summary>
    /// Folds what this renderer's picture depends on, besides its placement and the light, into
    /// <paramref name="h"/>; false when it cannot be kept in a <see cref="StaticBackdrop"/> at all.
    /// </summary>
    internal virtual bool AddBackdropState(ref StaticBackdrop.Fnv h) => false;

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
