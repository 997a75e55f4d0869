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
    static readonly Dictionary<(string Path, int W, int H), Texture2D> requested = new();

    /// <summary>
    /// Where rasterised art is kept between runs (the window sets the user's cache folder); null
    /// keeps it in memory only, as tests do.
    /// </summary>
    public static ArtDiskCache? DiskCache { get; set; }

    /// <summary>
    /// A texture drawn from "art/..." (resource path, with or without ".svg") at the given pixel size.
    /// A zero height keeps the drawing's aspect ratio. Missing or unreadable files log and give null.
    /// </summary>
    public static Texture2D? LoadTexture(string artPath, int pixelWidth, int pixelHeight = 0)
    {
        var asked = (artPath, pixelWidth, pixelHeight);
        if (requested.TryGetValue(asked, out var known)) return known;
        string? cacheKey = null;
        if (DiskCache is { } disk && ReadArtFile(artPath) is { } content)
        {
            cacheKey = ArtDiskCache.Key(content, pixelWidth, pixelHeight);
            if (disk.TryRead(cacheKey) is var (w, h, rgba))
            {
                if (!textures.TryGetValue((artPath, w, h), out var kept))
                {
                    kept = new Texture2D(w, h, rgba) { name = artPath };
                    textures[(artPath, w, h)] = kept;
                }
                requested[asked] = kept;
                return kept;
            }
        }
        var texture = LoadTextureUncached(artPath, pixelWidth, pixelHeight);
        if (texture is null) return null;
        if (cacheKey is not null) DiskCache?.Write(cacheKey, texture.width, texture.height, texture.RawPixels);
        requested[asked] = texture;
        return texture;
    }

    static byte[]? ReadArtFile(string artPath)
    {
        string? file = ResolveArtFile(artPath);
        if (file is null) return null;
        try { return File.ReadAllBytes(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    static string? ResolveArtFile(string artPath)
    {
        string resource = artPath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? artPath[..^4] : artPath;
        return Resources.ResolveFile(resource + ".svg") ?? Resources.ResolveFile(resource);
    }

    static Texture2D? LoadTextureUncached(string artPath, int pixelWidth, int pixelHeight)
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

    /// <summary>
    /// A sprite of the whole drawing at the given pixel size. Sprites up to 512 pixels share
    /// atlas pages, so a screen full of them draws in a few batches instead of one per picture.
    /// </summary>
    public static Sprite? LoadSprite(string artPath, int pixelWidth, int pixelHeight = 0, float pixelsPerUnit = 100f,
        Vector2? pivot = null, Vector4 border = default)
    {
        var texture = LoadTexture(artPath, pixelWidth, pixelHeight);
        if (texture is null) return null;
        var p = pivot ?? new Vector2(0.5f, 0.5f);
        var key = (artPath, texture.width, texture.height, pixelsPerUnit, p, border);
        if (sprites.TryGetValue(key, out var s)) return s;
        var (page, rect) = Pack(texture);
        s = Sprite.Create(page, rect, p, pixelsPerUnit, border);
        s.name = artPath;
        sprites[key] = s;
        return s;
    }

    const int PageSize = 2048, MaxPacked = 512, Gap = 4;
    static readonly List<(Texture2D Page, int X, int Y, int Row)> pages = new();
    static readonly Dictionary<Texture2D, (Texture2D Page, Rect Rect)> packed = new(ReferenceEqualityComparer.Instance);

    /// <summary>Copies a picture into a shared page (rows of pictures with a transparent gap); large ones keep their own texture.</summary>
    static (Texture2D Page, Rect Rect) Pack(Texture2D picture)
    {
        if (packed.TryGetValue(picture, out var known)) return known;
        int w = picture.width, h = picture.height;
        if (w > MaxPacked || h > MaxPacked) return (picture, new Rect(0, 0, w, h));
        int index = -1, x = 0, y = 0;
        for (int i = 0; i < pages.Count && index < 0; i++)
        {
            var (page, px, py, row) = pages[i];
            if (px + w + Gap > PageSize) { px = Gap; py += row + Gap; row = 0; }
            if (py + h + Gap > PageSize) continue;
            index = i; x = px; y = py;
            pages[i] = (page, px + w + Gap, py, Math.Max(row, h));
        }
        if (index < 0)
        {
            var page = new Texture2D(PageSize, PageSize) { name = "art atlas " + pages.Count };
            pages.Add((page, Gap + w + Gap, Gap, h));
            index = pages.Count - 1; x = Gap; y = Gap;
        }
        var target = pages[index].Page;
        var src = picture.RawPixels;
        var dst = target.RawPixels;
        for (int row = 0; row < h; row++)
            Buffer.BlockCopy(src, row * w * 4, dst, ((y + row) * PageSize + x) * 4, w * 4);
        target.Apply();
        var result = (target, new Rect(x, y, w, h));
        packed[picture] = result;
        return result;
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
        requested.Clear();
        sprites.Clear();
        pictures.Clear();
        pages.Clear();
        packed.Clear();
    }

    static SKPicture? Picture(string artPath)
    {
        if (pictures.TryGetValue(artPath, out var cached)) return cached;
        string? file = ResolveArtFile(artPath);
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
