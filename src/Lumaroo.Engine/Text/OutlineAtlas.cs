namespace Lumaroo.Engine;

/// <summary>
/// The outlines of one font atlas's glyphs at one thickness and opacity, drawn once on the CPU: each
/// glyph's alpha is what eight copies of it, pushed out in eight directions and laid over each other,
/// would give, so a label's outline is one quad per glyph rather than eight. Built glyph by glyph the
/// first time a label needs one. The outlines are kept in the font atlas's own texture, so a label's
/// outline and its glyphs go out in one batch.
/// </summary>
internal sealed class OutlineAtlas
{
    /// <summary>Thicknesses are kept in quarters of an atlas pixel, opacities in 64ths: close enough to look alike, few enough to share.</summary>
    const float RadiusSteps = 4f, AlphaSteps = 64f;

    static readonly Dictionary<(FontAtlas, int, int), OutlineAtlas> all = new();

    readonly FontAtlas source;
    readonly float radius, alpha;
    readonly int pad;
    readonly Dictionary<long, Rect> glyphs = new();

    OutlineAtlas(FontAtlas source, float radius, float alpha)
    {
        this.source = source;
        this.radius = radius;
        this.alpha = alpha;
        pad = (int)MathF.Ceiling(radius) + 1;
    }

    public Texture2D Texture => source.Texture;

    /// <summary>Atlas pixels added round each glyph for its outline.</summary>
    public int Padding => pad;

    /// <summary>The outlines for <paramref name="atlas"/> at <paramref name="radiusPixels"/> atlas pixels and opacity <paramref name="outlineAlpha"/>.</summary>
    public static OutlineAtlas For(FontAtlas atlas, float radiusPixels, float outlineAlpha)
    {
        int r = Math.Max(1, (int)MathF.Round(radiusPixels * RadiusSteps));
        int a = Math.Clamp((int)MathF.Round(outlineAlpha * AlphaSteps), 1, (int)AlphaSteps);
        if (!all.TryGetValue((atlas, r, a), out var o))
        {
            o = new OutlineAtlas(atlas, r / RadiusSteps, a / AlphaSteps);
            all[(atlas, r, a)] = o;
        }
        return o;
    }

    /// <summary>Where the outline of the glyph at <paramref name="glyphSource"/> in the font atlas is (atlas pixels); empty when it could not be made.</summary>
    public Rect Get(Rect glyphSource)
    {
        long key = ((long)(int)glyphSource.x << 32) | (uint)(int)glyphSource.y;
        if (glyphs.TryGetValue(key, out var r)) return r;
        r = Build((int)glyphSource.x, (int)glyphSource.y, (int)glyphSource.width, (int)glyphSource.height);
        glyphs[key] = r;
        return r;
    }

    Rect Build(int sx, int sy, int w, int h)
    {
        int ow = w + 2 * pad, oh = h + 2 * pad;
        if (!source.Reserve(ow, oh, out int ax, out int ay))
        {
            Debug.LogWarning($"The glyph atlas {Texture.name} is full; a character is drawn without its outline.");
            return default;
        }
        var src = source.Texture.RawPixels;
        int stride = source.Texture.width;
        var dst = Texture.RawPixels;
        int dstStride = Texture.width;
        Span<float> dx = stackalloc float[8];
        Span<float> dy = stackalloc float[8];
        for (int k = 0; k < 8; k++)
        {
            float ang = k * MathF.PI / 4f;
            dx[k] = MathF.Cos(ang) * radius;
            dy[k] = MathF.Sin(ang) * radius;
        }
        for (int y = 0; y < oh; y++)
            for (int x = 0; x < ow; x++)
            {
                // Eight copies of the glyph over each other, each at the outline's opacity.
                float clear = 1f;
                for (int k = 0; k < 8; k++)
                {
                    float a = Sample(src, stride, sx, sy, w, h, x - pad - dx[k], y - pad - dy[k]);
                    clear *= 1f - alpha * a;
                }
                int di = ((ay + y) * dstStride + ax + x) * 4;
                dst[di] = dst[di + 1] = dst[di + 2] = 255;
                dst[di + 3] = (byte)((1f - clear) * 255f + 0.5f);
            }
        Texture.Apply();
        return new Rect(ax, ay, ow, oh);
    }

    /// <summary>The glyph's alpha (0..1) at a point of its own box, bilinearly between texels, nothing outside it.</summary>
    static float Sample(byte[] src, int stride, int sx, int sy, int w, int h, float x, float y)
    {
        // Texel centres sit at half pixels.
        x -= 0.5f;
        y -= 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float a00 = Texel(src, stride, sx, sy, w, h, x0, y0), a10 = Texel(src, stride, sx, sy, w, h, x0 + 1, y0);
        float a01 = Texel(src, stride, sx, sy, w, h, x0, y0 + 1), a11 = Texel(src, stride, sx, sy, w, h, x0 + 1, y0 + 1);
        return (a00 * (1f - fx) + a10 * fx) * (1f - fy) + (a01 * (1f - fx) + a11 * fx) * fy;
    }

    static float Texel(byte[] src, int stride, int sx, int sy, int w, int h, int x, int y) =>
        (uint)x >= (uint)w || (uint)y >= (uint)h ? 0f : src[((sy + y) * stride + sx + x) * 4 + 3] / 255f;
}
