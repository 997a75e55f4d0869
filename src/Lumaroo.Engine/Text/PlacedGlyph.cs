namespace Lumaroo.Engine;

/// <summary>One glyph set on the page: where it goes (pixels from the box's top left, y down), where it is in its atlas, and its colour.</summary>
public struct PlacedGlyph
{
    public Rect dest;
    public Rect source;
    public FontAtlas atlas;
    public Color color;
    public bool italic;
}
