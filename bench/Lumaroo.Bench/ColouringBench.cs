using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumaroo.Minigames.Casual;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>
/// The colouring book's two touches that do real work: the fill of the largest area of the largest
/// picture (the area's selection, its recolouring and the write into the shown texture) and one
/// stamp of the brush at its largest size with its write. Each call swaps between two colours, so
/// every fill and stamp recolours its pixels; the warm-up makes the first fill, after which nothing
/// should be allocated.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class ColouringBench
{
    const string ColourA = "#3A6FE0";
    const string ColourB = "#F0679E";

    HeadlessGame game = null!;
    ColoringTexture page = null!;
    Vector2 seed;
    bool flip;

    /// <summary>The picture, the area's size and the touch that selects it, for the figures quoted with the run.</summary>
    public static string Chosen { get; private set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        game.StartEmpty();
        var list = Resources.Load<ColoringDataSO>(ColouringBookScene.PicturesPath) ?? throw new InvalidOperationException("no pictures");
        TextureInfo? best = null;
        int bestArea = -1, bestPixels = -1;
        foreach (var info in list.coloringTextures)
        {
            var probe = Page(info);
            int pixels = probe.textureWidth * probe.textureHeight;
            var (area, at) = LargestArea(probe);
            // The largest picture first, then its largest area.
            if (pixels > bestPixels || (pixels == bestPixels && area > bestArea))
            {
                best = info;
                bestPixels = pixels;
                bestArea = area;
                seed = at;
            }
            probe.gameObject.SetActive(false);
        }
        page = Page(best!);
        Chosen = $"{best!.name}, {page.textureWidth} x {page.textureHeight}, area of {bestArea} pixels at {seed}";
        Console.WriteLine("colouring bench: " + Chosen);
    }

    static ColoringTexture Page(TextureInfo info)
    {
        var page = new GameObject("Page").AddComponent<ColoringTexture>();
        page.coloringData = new ColoringDataSO { coloringTextures = { info } };
        page.Initiation();
        return page;
    }

    static (int Size, Vector2 At) LargestArea(ColoringTexture page)
    {
        int w = page.textureWidth, h = page.textureHeight, best = -1;
        var at = Vector2.Zero;
        for (int y = 10; y < h; y += 40)
            for (int x = 10; x < w; x += 40)
            {
                if (page.edgeMask[x + y * w] == 1) continue;
                page.ScanLineFill(x, y);
                int size = 0;
                foreach (var b in page.colorMask) size += b;
                page.ClearColorMask();
                if (size > best) { best = size; at = new Vector2(x, y); }
            }
        return (best, at);
    }

    string Next() => (flip = !flip) ? ColourA : ColourB;

    [Benchmark(Description = "fill of the largest area (select, recolour, write)")]
    public void Fill()
    {
        page.ChangePenColor(Next());
        page.SelectFloodFill();
        page.TouchDown(seed);
    }

    [Benchmark(Description = "brush stamp at size 40 with its write")]
    public void Stamp()
    {
        page.ChangePenColor(Next());
        if (page.colorMask[(int)seed.X + (int)seed.Y * page.textureWidth] == 0) page.TouchDown(seed);
        page.MarkPixelsToColour(seed, ColouringBookScene.MaxPenSize);
        page.ApplyMarkedPixelChanges();
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
