namespace Lumaroo.Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// A renderer on this object came into the view of a camera that draws its layer (see
    /// <see cref="VisibilityModule"/>): once when it starts being seen, not every frame.
    /// </summary>
    protected internal virtual void OnBecameVisible() { }

    /// <summary>A renderer on this object is seen by no camera any more, or was switched off while seen.</summary>
    protected internal virtual void OnBecameInvisible() { }
}
