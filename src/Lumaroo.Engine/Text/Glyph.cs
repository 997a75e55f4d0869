namespace Lumaroo.Engine;

/// <summary>Where a glyph sits in its atlas and how it is placed on the line, in pixels of the atlas's size.</summary>
public readonly record struct Glyph(float Advance, float Left, float Top, int Width, int Height, int AtlasX, int AtlasY);
