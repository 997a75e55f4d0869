namespace Lumaroo.Engine;

public enum FilterMode { Point = 0, Bilinear = 1, Trilinear = 2 }

/// <summary>Something a draw call can sample: a picture in memory or a render target.</summary>
public abstract class Texture : EngineObject
{
    public abstract int width { get; }
    public abstract int height { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Counts changes to the pixels; a drawing back end re-uploads when it moves.</summary>
    public int version { get; protected set; }
}
