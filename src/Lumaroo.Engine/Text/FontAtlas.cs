using SkiaSharp;

namespace Lumaroo.Engine;

/// <summary>
/// One font at one pixel size: a white-on-transparent texture of glyphs, packed in rows, that
/// grows downwards (existing glyphs never move) when a new character does not fit.
/// </summary>
public sealed class FontAtlas
{
    const int AtlasWidth = 1024;
    const int MaxHeight = 4096;
    const int Pad = 2;

    readonly Dictionary<int, Glyph> glyphs = new();
    readonly SKFont skFont;
    int cursorX = Pad, cursorY = Pad, rowHeight;

    internal FontAtlas(Font font, int pixelSize)
    {
        Font = font;
        PixelSize = pixelSize;
        skFont = new SKFont(font.Typeface, pixelSize) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.Slight };
        var metrics = skFont.Metrics;
        Ascent = -metrics.Ascent;
        Descent = metrics.Descent;
        LineHeight = Ascent + Descent + MathF.Max(0f, metrics.Leading);
        Texture = new Texture2D(AtlasWidth, 256) { name = $"{font.FamilyName} {pixelSize}px" };
    }

    public Font Font { get; }
    public int PixelSize { get; }
    public float Ascent { get; }
    public float Descent { get; }
    public float LineHeight { get; }
    public Texture2D Texture { get; }
    public int GlyphCount => glyphs.Count;

    public bool TryGetGlyph(int codepoint, out Glyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>The glyph of a character, drawn into the atlas now if it is not there yet.</summary>
    public Glyph GetGlyph(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var g)) return g;
        g = Rasterise(codepoint);
        glyphs[codepoint] = g;
        return g;
    }

    /// <summary>Makes sure every character of the text is in the atlas (call before a frame that shows it).</summary>
    public void Prepare(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            GetGlyph(cp);
        }
    }

    Glyph Rasterise(int codepoint)
    {
        string s = char.ConvertFromUtf32(codepoint);
        SKFont font = skFont;
        SKFont? fallback = null;
        if (!skFont.ContainsGlyph(codepoint) && !char.IsWhiteSpace(s, 0))
        {
            // Another installed font may have it (symbols, other scripts).
            var other = SKFontManager.Default.MatchCharacter(codepoint);
            if (other is not null) font = fallback = new SKFont(other, PixelSize) { Edging = SKFontEdging.Antialias, Subpixel = true };
        }
        try
        {
            float advance = font.MeasureText(s, out var bounds);
            if (char.IsWhiteSpace(s, 0) || bounds.Width <= 0 || bounds.Height <= 0)
                return new Glyph(advance, 0f, 0f, 0, 0, 0, 0);
            int w = (int)MathF.Ceiling(bounds.Width) + 2, h = (int)MathF.Ceiling(bounds.Height) + 2;
            if (!Reserve(w, h, out int ax, out int ay))
            {
                Debug.LogWarning($"The glyph atlas {Texture.name} is full; a character is left out.");
                return new Glyph(advance, 0f, 0f, 0, 0, 0, 0);
            }
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bitmap = new SKBitmap(info);
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
            {
                canvas.Clear(SKColors.Transparent);
                canvas.DrawText(s, 1f - bounds.Left, 1f - bounds.Top, SKTextAlign.Left, font, paint);
            }
            var src = bitmap.Bytes;
            var dst = Texture.RawPixels;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    int si = (y * w + x) * 4;
                    int di = ((ay + y) * Texture.width + ax + x) * 4;
                    dst[di] = dst[di + 1] = dst[di + 2] = 255;
                    dst[di + 3] = src[si + 3];
                }
            Texture.Apply();
            return new Glyph(advance, bounds.Left - 1f, bounds.Top - 1f, w, h, ax, ay);
        }
        finally
        {
            fallback?.Dispose();
        }
    }

    /// <summary>Room for a <paramref name="w"/> x <paramref name="h"/> picture in the atlas (glyphs, and their outlines, which share it so both draw in one batch).</summary>
    internal bool Reserve(int w, int h, out int x, out int y)
    {
        if (cursorX + w + Pad > AtlasWidth)
        {
            cursorX = Pad;
            cursorY += rowHeight + Pad;
            rowHeight = 0;
        }
        while (cursorY + h + Pad > Texture.height)
        {
            if (Texture.height >= MaxHeight) { x = y = 0; return false; }
            Texture.GrowHeight(Math.Min(MaxHeight, Texture.height * 2));
        }
        x = cursorX;
        y = cursorY;
        cursorX += w + Pad;
        rowHeight = Math.Max(rowHeight, h);
        return true;
    }
}
