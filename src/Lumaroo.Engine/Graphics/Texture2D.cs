namespace Lumaroo.Engine;

/// <summary>
/// A picture held in memory as 8-bit RGBA rows, top row first, with straight (not premultiplied)
/// alpha. The drawing back end uploads it on first use and again whenever <see cref="Texture.version"/> moves.
/// </summary>
public sealed class Texture2D : Texture
{
    int widthValue, heightValue;
    byte[] pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        widthValue = width;
        heightValue = height;
        pixels = new byte[width * height * 4];
    }

    /// <summary>Wraps RGBA bytes (top row first) without copying.</summary>
    public Texture2D(int width, int height, byte[] rgba) : this(width, height, rgba, false) { }

    Texture2D(int width, int height, byte[] rgba, bool _)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixel data does not match the size.", nameof(rgba));
        widthValue = width;
        heightValue = height;
        pixels = rgba;
    }

    public override int width => widthValue;
    public override int height => heightValue;

    /// <summary>Whether per-pixel reads are allowed (every in-memory texture is readable here).</summary>
    public bool isReadable => true;

    /// <summary>The raw RGBA bytes; after writing into them, call <see cref="Apply"/>.</summary>
    public byte[] RawPixels => pixels;

    public Color32 GetPixel32(int x, int y)
    {
        // The phone engine counts rows from the bottom.
        if ((uint)x >= (uint)widthValue || (uint)y >= (uint)heightValue) return default;
        int i = ((heightValue - 1 - y) * widthValue + x) * 4;
        return new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)widthValue || (uint)y >= (uint)heightValue) return;
        Color32 c = color;
        int i = ((heightValue - 1 - y) * widthValue + x) * 4;
        pixels[i] = c.r; pixels[i + 1] = c.g; pixels[i + 2] = c.b; pixels[i + 3] = c.a;
    }

    /// <summary>All pixels, bottom row first, as the phone engine lists them.</summary>
    public Color32[] GetPixels32()
    {
        var result = new Color32[widthValue * heightValue];
        for (int y = 0; y < heightValue; y++)
            for (int x = 0; x < widthValue; x++)
            {
                int i = ((heightValue - 1 - y) * widthValue + x) * 4;
                result[y * widthValue + x] = new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
            }
        return result;
    }

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != widthValue * heightValue) throw new ArgumentException("Wrong number of pixels.", nameof(colors));
        for (int y = 0; y < heightValue; y++)
            for (int x = 0; x < widthValue; x++)
            {
                var c = colors[y * widthValue + x];
                int i = ((heightValue - 1 - y) * widthValue + x) * 4;
                pixels[i] = c.r; pixels[i + 1] = c.g; pixels[i + 2] = c.b; pixels[i + 3] = c.a;
            }
    }

    /// <summary>Marks the pixels as changed, so the next frame draws the new ones.</summary>
    public void Apply() => version++;

    /// <summary>Grows the texture downwards, keeping the existing rows where they are (font atlases grow this way).</summary>
    internal void GrowHeight(int newHeight)
    {
        if (newHeight <= heightValue) return;
        var bigger = new byte[widthValue * newHeight * 4];
        Buffer.BlockCopy(pixels, 0, bigger, 0, pixels.Length);
        pixels = bigger;
        heightValue = newHeight;
        version++;
    }

    /// <summary>A texture of one colour, for shapes and untextured images.</summary>
    public static Texture2D whiteTexture => white ??= MakeWhite();
    static Texture2D? white;

    static Texture2D MakeWhite()
    {
        var t = new Texture2D(4, 4) { name = "white" };
        Array.Fill(t.pixels, (byte)255);
        return t;
    }
}
