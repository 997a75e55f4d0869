namespace Lumaroo.Engine;

/// <summary>A behaviour that draws. Enabled renderers on active objects are drawn each frame in order of <see cref="sortingOrder"/>.</summary>
public abstract class Renderer : Behaviour
{
    internal static readonly List<Renderer> live = new();
    internal int liveIndex = -1;

    public int sortingOrder;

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

    protected internal abstract void Draw(IGraphics g);
}
