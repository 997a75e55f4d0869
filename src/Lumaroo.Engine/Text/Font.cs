using SkiaSharp;

namespace Lumaroo.Engine;

/// <summary>
/// A typeface and its glyph atlases. Glyphs are drawn into an atlas the first time a text needs
/// them (any script the font covers: Latin with accents, Cyrillic...), at one of a few pixel sizes,
/// so text stays sharp at the size it is shown; atlases grow when they fill up.
/// </summary>
public sealed class Font
{
    static readonly int[] sizes = { 24, 48, 96, 160 };
    readonly FontAtlas?[] atlases = new FontAtlas?[sizes.Length];

    internal Font(string? file, bool bold)
    {
        File = file;
        IsBold = bold;
        Typeface = (file is null ? null : SKTypeface.FromFile(file)) ?? SKTypeface.Default;
    }

    public string? File { get; }
    public bool IsBold { get; }
    public string FamilyName => Typeface.FamilyName;
    internal SKTypeface Typeface { get; }

    /// <summary>The atlas drawn at the smallest size at least as large as <paramref name="pixelSize"/>.</summary>
    public FontAtlas AtlasFor(float pixelSize)
    {
        int i = 0;
        while (i < sizes.Length - 1 && sizes[i] < pixelSize * 0.95f) i++;
        return atlases[i] ??= new FontAtlas(this, sizes[i]);
    }

    /// <summary>Whether the typeface itself has a glyph for the character (without falling back to another font).</summary>
    public bool HasCharacter(int codepoint)
    {
        using var f = new SKFont(Typeface, 16);
        return f.ContainsGlyph(codepoint);
    }
}
