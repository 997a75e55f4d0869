using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Lumaroo.Engine;

/// <summary>
/// The game's flat art: SVG files under assets/art/, drawn into pixels at the size they are shown
/// at (a 400-pixel button is rasterised at 400 pixels, so it stays crisp) and kept for reuse. Works
/// without a window, so tests can look at the pixels.
/// </summary>
public static class SvgArt
{
    static readonly Dictionary<(string Path, int W, int H), Texture2D> textures = new();
    static readonly Dictionary<(string Path, int W, int H, float Ppu, Vector2 Pivot, Vector4 Border), Sprite> sprites = new();
    static readonly Dictionary<string, SKPicture?> pictures = new(StringComparer.Ordinal);

    /// <summary>
    /// A texture drawn from "art/..." (resource path, with or without ".svg") at the given pixel size.
    /// A zero height keeps the drawing's aspect ratio. Missing or unreadable files log and give null.
    /// </summary>
    public static Texture2D? LoadTexture(string artPath, int pixelWidth, int pixelHeight = 0)
    {
        var picture = Picture(artPath);
        if (picture is null) return null;
        var cull = picture.CullRect;
        if (pixelWidth <= 0) pixelWidth = Math.Max(1, (int)MathF.Ceiling(cull.Width));
        if (pixelHeight <= 0) pixelHeight = Math.Max(1, (int)MathF.Round(pixelWidth * cull.Height / MathF.Max(1f, cull.Width)));
        var key = (artPath, pixelWidth, pixelHeight);
        if (textures.TryGetValue(key, out var cached)) return cached;
        var texture = Rasterise(picture, pixelWidth, pixelHeight);
        texture.name = artPath;
        textures[key] = texture;
        return texture;
    }

    /// <summary>A sprite of the whole drawing at the given pixel size.</summary>
    public static Sprite? LoadSprite(string artPath, int pixelWidth, int pixelHeight = 0, float pixelsPerUnit = 100f,
        Vector2? pivot = null, Vector4 border = default)
    {
        var texture = LoadTexture(artPath, pixelWidth, pixelHeight);
        if (texture is null) return null;
        var p = pivot ?? new Vector2(0.5f, 0.5f);
        var key = (artPath, texture.width, texture.height, pixelsPerUnit, p, border);
        if (sprites.TryGetValue(key, out var s)) return s;
        s = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), p, pixelsPerUnit, border);
        s.name = artPath;
        sprites[key] = s;
        return s;
    }

    /// <summary>The drawing's own size in its units (its view box), or zero when it cannot be read.</summary>
    public static Vector2 NaturalSize(string artPath)
    {
        var p = Picture(artPath);
        return p is null ? Vector2.Zero : new Vector2(p.CullRect.Width, p.CullRect.Height);
    }

    /// <summary>Draws SVG text (not a file) into a texture; for tests and generated art.</summary>
    public static Texture2D? RasteriseText(string svgText, int pixelWidth, int pixelHeight)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText);
        return picture is null ? null : Rasterise(picture, pixelWidth, pixelHeight);
    }

    internal static void ClearCache()
    {
        textures.Clear();
        sprites.Clear();
        pictures.Clear();
    }

    static SKPicture? Picture(string artPath)
    {
        if (pictures.TryGetValue(artPath, out var cached)) return cached;
        string resource = artPath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? artPath[..^4] : artPath;
        string? file = Resources.ResolveFile(resource + ".svg") ?? Resources.ResolveFile(resource);
        SKPicture? picture = null;
        if (file is null) Debug.LogWarning($"Art not found: {artPath}");
        else
        {
            try
            {
                var svg = new SKSvg();
                picture = svg.Load(file);
                if (picture is null) Debug.LogError($"Art {artPath} is not a readable SVG drawing.");
            }
            catch (Exception ex)
            {
                Debug.LogError($"Art {artPath} could not be read: {ex.Message}");
            }
        }
        pictures[artPath] = picture;
        return picture;
    }

    static Texture2D Rasterise(SKPicture picture, int w, int h)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = picture.CullRect;
            if (cull.Width > 0 && cull.Height > 0)
            {
                canvas.Scale(w / cull.Width, h / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
            }
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        var bytes = bitmap.Bytes;
        Unpremultiply(bytes);
        return new Texture2D(w, h, bytes);
    }

    /// <summary>Straight alpha for storage; transparent pixels take a neighbour's colour so filtering draws no dark rims.</summary>
    internal static void Unpremultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 0 || a == 255) continue;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
        }
    }
}
