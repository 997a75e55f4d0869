using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Sets text in a box: splits it into styled spans (rich text), breaks lines at spaces (or inside
/// a word that is wider than the box), aligns each line and the block, drops whole lines that do
/// not fit when truncating, and with best fit picks the largest size that fits.
/// </summary>
public sealed class TextLayout
{
    readonly List<PlacedGlyph> glyphs = new();
    readonly List<(int Start, int End, float Width, float Height, float Ascent)> lines = new();
    readonly List<Item> items = new();

    struct Item
    {
        public int codepoint;
        public float size;
        public bool bold, italic;
        public Color color;
        public FontAtlas atlas;
        public Glyph glyph;
        public float scale;
        public float advance => glyph.Advance * scale;
    }

    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;
    public int LineCount => lines.Count;
    /// <summary>The size of the set text in pixels.</summary>
    public Vector2 Size { get; private set; }
    /// <summary>The font size that was used (best fit may have chosen a smaller one).</summary>
    public float UsedFontSize { get; private set; }
    /// <summary>Whether every line fitted in the box.</summary>
    public bool Fits { get; private set; }
    /// <summary>Where a caret after the last character goes: its x, the top of its line and the line's height (box pixels, y down).</summary>
    public (float X, float Top, float Height) EndCaret { get; private set; }

    public void Build(string? text, in TextSettings settings)
    {
        text ??= "";
        if (settings.bestFit && settings.box.X > 0f && settings.box.Y > 0f)
        {
            int lo = Math.Max(1, settings.bestFitMin), hi = Math.Max(lo, settings.bestFitMax);
            int best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (TrySet(text, settings, mid)) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            TrySet(text, settings, best);
            Place(settings);
            return;
        }
        TrySet(text, settings, settings.fontSize);
        Place(settings);
    }

    /// <summary>Breaks the text into lines at a size; true when it fits the box without breaking a word.</summary>
    bool TrySet(string text, in TextSettings s, float size)
    {
        UsedFontSize = size;
        items.Clear();
        lines.Clear();
        bool baseBold = (s.fontStyle & FontStyle.Bold) != 0, baseItalic = (s.fontStyle & FontStyle.Italic) != 0;
        if (s.richText && text.IndexOf('<') >= 0)
            foreach (var span in RichText.Parse(text))
                AddItems(span.Text, span.Size ?? size, baseBold || span.Bold, baseItalic || span.Italic, span.Color ?? s.color);
        else AddItems(text, size, baseBold, baseItalic, s.color);

        bool wrap = s.horizontalOverflow == HorizontalWrapMode.Wrap && s.box.X > 0f;
        float maxWidth = wrap ? s.box.X : float.PositiveInfinity;
        bool brokeWord = false;
        int lineStart = 0;
        int i = 0;
        while (i <= items.Count)
        {
            // Gather a line: as many words as fit.
            float width = 0f;
            int lastBreak = -1;
            int j = lineStart;
            for (; j < items.Count; j++)
            {
                var it = items[j];
                if (it.codepoint == '\n') break;
                if (it.codepoint == ' ') lastBreak = j;
                if (width + it.advance > maxWidth && j > lineStart && it.codepoint != ' ')
                {
                    if (lastBreak >= lineStart) { j = lastBreak; break; }
                    brokeWord = true;
                    break;
                }
                width += it.advance;
            }
            int end = j;
            AddLine(lineStart, end);
            if (end >= items.Count) break;
            // Skip the newline or the space the line broke at.
            lineStart = items[end].codepoint is '\n' or ' ' ? end + 1 : end;
            i = lineStart;
            if (lineStart >= items.Count && items[end].codepoint == '\n') { AddLine(lineStart, lineStart); break; }
        }
        float total = 0f, widest = 0f;
        foreach (var l in lines) { total += l.Height; widest = MathF.Max(widest, l.Width); }
        Size = new Vector2(widest, total);
        Fits = !brokeWord && (s.box.Y <= 0f || total <= s.box.Y + 0.5f) && (!wrap || widest <= s.box.X + 0.5f);
        return Fits;
    }

    void AddItems(string text, float size, bool bold, bool italic, Color color)
    {
        var font = FontLibrary.Get(bold);
        var atlas = font.AtlasFor(size);
        float scale = size / atlas.PixelSize;
        for (int k = 0; k < text.Length; k++)
        {
            char ch = text[k];
            if (ch == '\r') continue;
            int cp = char.IsHighSurrogate(ch) && k + 1 < text.Length ? char.ConvertToUtf32(ch, text[++k]) : ch;
            if (cp == '\t') cp = ' ';
            var glyph = cp == '\n' ? default : atlas.GetGlyph(cp);
            items.Add(new Item { codepoint = cp, size = size, bold = bold, italic = italic, color = color, atlas = atlas, glyph = glyph, scale = scale });
        }
    }

    void AddLine(int start, int end)
    {
        float width = 0f, ascent = 0f, height = 0f;
        int trimmed = end;
        while (trimmed > start && items[trimmed - 1].codepoint == ' ') trimmed--;
        for (int k = start; k < end; k++)
        {
            var it = items[k];
            if (k < trimmed) width += it.advance;
            ascent = MathF.Max(ascent, it.atlas.Ascent * it.scale);
            height = MathF.Max(height, it.atlas.LineHeight * it.scale);
        }
        if (end == start || height == 0f)
        {
            // An empty line keeps the height of the text's size.
            var atlas = FontLibrary.Regular.AtlasFor(UsedFontSize);
            float sc = UsedFontSize / atlas.PixelSize;
            ascent = atlas.Ascent * sc;
            height = atlas.LineHeight * sc;
        }
        lines.Add((start, trimmed, width, height, ascent));
    }

    void Place(in TextSettings s)
    {
        glyphs.Clear();
        EndCaret = (0f, 0f, UsedFontSize * 1.2f);
        float spacing = s.lineSpacing > 0f ? s.lineSpacing : 1f;
        int visibleLines = lines.Count;
        float blockHeight = 0f;
        for (int k = 0; k < lines.Count; k++)
        {
            float h = lines[k].Height * (k == 0 ? 1f : spacing);
            if (s.verticalOverflow == VerticalWrapMode.Truncate && s.box.Y > 0f && blockHeight + h > s.box.Y + 0.5f && k > 0)
            {
                visibleLines = k;
                break;
            }
            blockHeight += h;
        }
        int col = (int)s.alignment % 3, row = (int)s.alignment / 3;
        float boxW = s.box.X > 0f ? s.box.X : Size.X;
        float boxH = s.box.Y > 0f ? s.box.Y : blockHeight;
        float y = row switch { 0 => 0f, 1 => (boxH - blockHeight) * 0.5f, _ => boxH - blockHeight };
        for (int k = 0; k < visibleLines; k++)
        {
            var line = lines[k];
            if (k > 0) y += line.Height * (spacing - 1f);
            float x = col switch { 0 => 0f, 1 => (boxW - line.Width) * 0.5f, _ => boxW - line.Width };
            float baseline = y + line.Ascent;
            for (int g = line.Start; g < line.End; g++)
            {
                var it = items[g];
                var gl = it.glyph;
                if (gl.Width > 0)
                {
                    glyphs.Add(new PlacedGlyph
                    {
                        dest = new Rect(x + gl.Left * it.scale, baseline + gl.Top * it.scale, gl.Width * it.scale, gl.Height * it.scale),
                        source = new Rect(gl.AtlasX, gl.AtlasY, gl.Width, gl.Height),
                        atlas = it.atlas,
                        color = it.color,
                        italic = it.italic,
                    });
                }
                x += it.advance;
            }
            EndCaret = (x, y, line.Height);
            y += line.Height;
        }
        Size = new Vector2(Size.X, blockHeight);
    }
}
