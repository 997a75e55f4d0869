namespace Lumaroo.Engine;

/// <summary>An off-screen picture a camera can draw into and others can draw with.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depth = 24)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size.");
        this.widthValue = width;
        this.heightValue = height;
        this.depth = depth;
    }

    readonly int widthValue, heightValue;
    public override int width => widthValue;
    public override int height => heightValue;
    public int depth { get; }

    /// <summary>Counts frames drawn into it; used by tests and by the back end.</summary>
    internal void MarkDrawn() => version++;
}
