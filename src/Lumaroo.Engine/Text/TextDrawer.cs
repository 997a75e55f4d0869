using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Sets a text once and keeps the result: the glyph quads in the element's own space. Drawing the
/// same text again only places the kept quads, so an unchanged label allocates nothing per frame.
/// </summary>
internal sealed class TextDrawer
{
    readonly TextLayout layout = new();
    readonly List<PlacedGlyph> placed = new();
    string? lastText;
    TextSettings lastSettings;
    bool valid;
    Rect lastBox;

    public TextLayout Layout => layout;
    public float UsedFontSize => layout.UsedFontSize;

    static readonly Color NoColour = new(0f, 0f, 0f, -1f);

    /// <summary>Sets the text in <paramref name="box"/> (local units, y up) when anything that matters changed.</summary>
    public void Update(string? text, TextSettings settings, Rect box)
    {
        settings.color = NoColour;
        settings.box = new Vector2(box.width, box.height);
        if (valid && ReferenceEquals(text, lastText) && Same(settings, lastSettings) && box == lastBox) return;
        if (valid && text == lastText && Same(settings, lastSettings) && box == lastBox) { lastText = text; return; }
        layout.Build(text, settings);
        placed.Clear();
        foreach (var g in layout.Glyphs) placed.Add(g);
        lastText = text;
        lastSettings = settings;
        lastBox = box;
        valid = true;
    }

    static bool Same(in TextSettings a, in TextSettings b) =>
        a.fontSize == b.fontSize && a.fontStyle == b.fontStyle && a.alignment == b.alignment &&
        a.horizontalOverflow == b.horizontalOverflow && a.verticalOverflow == b.verticalOverflow &&
        a.lineSpacing == b.lineSpacing && a.richText == b.richText && a.bestFit == b.bestFit &&
        a.bestFitMin == b.bestFitMin && a.bestFitMax == b.bestFitMax;

    /// <summary>
    /// Draws the kept glyphs through <paramref name="m"/>; <paramref name="unitsPerPixel"/> turns layout pixels into local units.
    /// The outline comes from an <see cref="OutlineAtlas"/> made at <paramref name="outlineColor"/>'s own opacity;
    /// <paramref name="outlineFade"/> (a canvas group's or a fade's) scales it as a whole.
    /// </summary>
    public void Draw(IGraphics g, RenderContext context, in Matrix4x4 m, Color baseColor, float alpha, Color outlineColor, float outlineWidth,
        float unitsPerPixel, string text, float outlineFade = 1f)
    {
        if (placed.Count == 0) return;
        int start = 0;
        while (start < placed.Count)
        {
            var atlas = placed[start].atlas;
            int end = start;
            while (end < placed.Count && placed[end].atlas == atlas) end++;
            if (outlineWidth > 0f && outlineColor.a > 0f && alpha * outlineFade > 0f)
                EmitOutline(g, context, m, atlas, start, end, outlineColor, alpha * outlineFade, outlineWidth, unitsPerPixel, text);
            Emit(g, context, m, atlas, start, end, baseColor, alpha, null, Vector2.Zero, unitsPerPixel, text);
            start = end;
        }
    }

    /// <summary>One quad per glyph from the outline atlas, the glyph's box grown by the outline's padding; runs split where the outline atlas changes.</summary>
    void EmitOutline(IGraphics g, RenderContext context, in Matrix4x4 m, FontAtlas atlas, int start, int end, Color outlineColor, float fade,
        float outlineWidth, float upp, string text)
    {
        var box = lastBox;
        var buffer = context.Scratch2((end - start) * 4);
        var c = new Color(outlineColor.r, outlineColor.g, outlineColor.b, fade);
        // Every outline first, so no outline atlas grows (and moves its texture coordinates) while its quads are set.
        for (int i = start; i < end; i++)
        {
            var pg = placed[i];
            if (pg.source.width <= 0f || pg.dest.width <= 0f) continue;
            OutlineAtlas.For(atlas, outlineWidth * pg.source.width / pg.dest.width, outlineColor.a).Get(pg.source);
        }
        OutlineAtlas? current = null;
        int n = 0;
        for (int i = start; i < end; i++)
        {
            var pg = placed[i];
            if (pg.source.width <= 0f || pg.dest.width <= 0f) continue;
            float scale = pg.dest.width / pg.source.width;
            var outlines = OutlineAtlas.For(atlas, outlineWidth * pg.source.width / pg.dest.width, outlineColor.a);
            if (outlines != current)
            {
                if (current is not null && n > 0) g.DrawText(current.Texture, buffer[..n], text);
                current = outlines;
                n = 0;
            }
            var src = outlines.Get(pg.source);
            if (src.width <= 0f) continue;
            float padUnits = outlines.Padding * scale * upp;
            float x0 = box.xMin + pg.dest.x * upp - padUnits, x1 = x0 + src.width * scale * upp;
            float yTop = box.yMax - pg.dest.y * upp + padUnits, yBottom = yTop - src.height * scale * upp;
            float shear = pg.italic ? src.height * scale * upp * 0.2f : 0f;
            float tw = outlines.Texture.width, th = outlines.Texture.height;
            float u0 = src.x / tw, u1 = src.xMax / tw, v0 = src.y / th, v1 = src.yMax / th;
            buffer[n++] = new Vertex(Vector3.Transform(new Vector3(x0 + shear, yTop, 0f), m), new Vector2(u0, v0), c);
            buffer[n++] = new Vertex(Vector3.Transform(new Vector3(x0, yBottom, 0f), m), new Vector2(u0, v1), c);
            buffer[n++] = new Vertex(Vector3.Transform(new Vector3(x1, yBottom, 0f), m), new Vector2(u1, v1), c);
            buffer[n++] = new Vertex(Vector3.Transform(new Vector3(x1 + shear, yTop, 0f), m), new Vector2(u1, v0), c);
        }
        if (current is not null && n > 0) g.DrawText(current.Texture, buffer[..n], text);
    }

    void Emit(IGraphics g, RenderContext context, in Matrix4x4 m, FontAtlas atlas, int start, int end, Color baseColor, float alpha,
        Color? overrideColor, Vector2 offset, float upp, string text)
    {
        var box = lastBox;
        var buffer = context.Scratch((end - start) * 4);
        float tw = atlas.Texture.width, th = atlas.Texture.height;
        int n = 0;
        for (int i = start; i < end; i++)
        {
            var pg = placed[i];
            Color c;
            if (overrideColor is { } oc) c = oc;
            else
            {
                c = pg.color.a < 0f ? baseColor : new Color(pg.color.r, pg.color.g, pg.color.b, pg.color.a * baseColor.a);
                c.a *= alpha;
            }
            float x0 = box.xMin + pg.dest.x * upp + offset.X * upp, x1 = x0 + pg.dest.width * upp;
            float yTop = box.yMax - pg.dest.y * upp + offset.Y * upp, yBottom = yTop - pg.dest.height * upp;
            float shear = pg.italic ? pg.dest.height * upp * 0.2f : 0f;
            float u0 = pg.source.x / tw, u1 = pg.source.xMax / tw, v0 = pg.source.y / th, v1 = pg.source.yMax / th;
            buffer[n++] = new Vertex(Vector3.Transform(new Vector3(x0 + shear, yTop, 0f), m), new Vector2(u0, v0), c);
            buffer[n++] = new Vertex(Vector3.Transform(new Vector3(x0, yBottom, 0f), m), new Vector2(u0, v1), c);
            buffer[n++] = new Vertex(Vector3.Transform(new Vector3(x1, yBottom, 0f), m), new Vector2(u1, v1), c);
            buffer[n++] = new Vertex(Vector3.Transform(new Vector3(x1 + shear, yTop, 0f), m), new Vector2(u1, v0), c);
        }
        g.DrawText(atlas.Texture, buffer[..n], text);
    }
}
