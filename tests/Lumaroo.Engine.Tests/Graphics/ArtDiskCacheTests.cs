/*
 * Checks that rasterised SVG art is kept on disk and read back in a later run. SvgArt holds
 * textures in memory and asks its static DiskCache when memory has none, so a test calls
 * SvgArt.ClearCache to imitate a new run. Every test works in its own temporary folder with a
 * small two-colour flag, and Dispose resets the static state before that folder goes.
 */
namespace Lumaroo.Engine.Tests.Graphics;

public class ArtDiskCacheTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps test instances from meeting in one folder.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "lumaroo-artcache-" + Guid.NewGuid().ToString("N"));
    readonly string cacheFolder;
    readonly string flagFile;
    readonly HeadlessGame game;

    const string Flag = "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10' viewBox='0 0 20 10'>" +
        "<rect x='0' y='0' width='10' height='10' fill='#FF0000'/><rect x='10' y='0' width='10' height='10' fill='#0000FF'/></svg>";

    public ArtDiskCacheTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "art"));
        flagFile = Path.Combine(folder, "art", "flag.svg");
        File.WriteAllText(flagFile, Flag);
        cacheFolder = Path.Combine(folder, "cache");
        game = new HeadlessGame(assetsFolder: folder).StartEmpty();
        // The memory cache is static, so art left by an earlier test could otherwise answer a load
        // without touching the disk.
        SvgArt.ClearCache();
        SvgArt.DiskCache = new ArtDiskCache(cacheFolder);
    }

    public void Dispose()
    {
        // The static cache must be detached before the folder is deleted, or later loads elsewhere
        // would still point at it.
        SvgArt.DiskCache = null;
        SvgArt.ClearCache();
        game.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// The key comes from the file's present bytes and the requested size, so calling this after
    /// the drawing changed names a different entry. Tests pass 0 as height because they load by
    /// width alone.
    /// </summary>
    string Entry(int w, int h) => Path.Combine(cacheFolder, ArtDiskCache.Key(File.ReadAllBytes(flagFile), w, h) + ".rgba");

    [Fact]
    public void ArtDrawnOnceIsReadBackFromTheDiskInTheNextRunWithTheSamePixels()
    {
        var first = SvgArt.LoadTexture("art/flag", 200)!;
        Assert.True(File.Exists(Entry(200, 0)));
        var pixels = first.RawPixels.ToArray();

        // A new run: memory is empty, the disk is not. Marking the kept entry shows it is the one read.
        SvgArt.ClearCache();
        var again = SvgArt.LoadTexture("art/flag", 200)!;
        // The drawing is 20 by 10, so a width of 200 gives a height of 100.
        Assert.Equal((200, 100), (again.width, again.height));
        Assert.Equal(pixels, again.RawPixels);
        Assert.Same(again, SvgArt.LoadTexture("art/flag", 200));

        var marked = (byte[])pixels.Clone();
        // The flag's left half is pure red, with channels of 255 or 0, so a 7 here cannot come
        // from drawing it again.
        marked[0] = 7;
        new ArtDiskCache(cacheFolder).Write(ArtDiskCache.Key(File.ReadAllBytes(flagFile), 200, 0), 200, 100, marked);
        SvgArt.ClearCache();
        Assert.Equal(7, SvgArt.LoadTexture("art/flag", 200)!.RawPixels[0]);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("flipped byte")]
    [InlineData("empty")]
    [InlineData("garbage")]
    public void ADamagedEntryIsIgnoredAndWrittenAnew(string damage)
    {
        var pixels = SvgArt.LoadTexture("art/flag", 40)!.RawPixels.ToArray();
        string entry = Entry(40, 0);
        var bytes = File.ReadAllBytes(entry);
        switch (damage)
        {
            case "truncated": File.WriteAllBytes(entry, bytes[..(bytes.Length / 2)]); break;
            // Keeps the length unchanged, so a check of size alone would not notice this damage.
            case "flipped byte": bytes[^10] ^= 0x55; File.WriteAllBytes(entry, bytes); break;
            case "empty": File.WriteAllBytes(entry, Array.Empty<byte>()); break;
            case "garbage": File.WriteAllText(entry, "not a picture at all, but long enough to have a header"); break;
        }
        // Without this the texture in memory would answer and the damaged entry would not be read.
        SvgArt.ClearCache();
        Assert.Equal(pixels, SvgArt.LoadTexture("art/flag", 40)!.RawPixels);
        // The load drew the art again and also replaced the entry: a fresh cache object can now
        // read it.
        Assert.NotNull(new ArtDiskCache(cacheFolder).TryRead(ArtDiskCache.Key(File.ReadAllBytes(flagFile), 40, 0)));
    }

    [Fact]
    public void AChangedDrawingOrAnotherSizeIsAnotherEntry()
    {
        var red = SvgArt.LoadTexture("art/flag", 40)!;
        // At width 40 the red half covers columns 0 to 19, so pixel (5, 5) lies well inside it.
        Assert.Equal(255, red.GetPixel32(5, 5).r);
        File.WriteAllText(flagFile, Flag.Replace("#FF0000", "#00FF00"));
        SvgArt.ClearCache();
        var green = SvgArt.LoadTexture("art/flag", 40)!;
        Assert.Equal(new Color32(0, 255, 0, 255), green.GetPixel32(5, 5));
        Assert.Equal(80, SvgArt.LoadTexture("art/flag", 80)!.width);
        // Red at 40, green at 40 and green at 80; the old red entry stays beside the new ones.
        Assert.Equal(3, Directory.GetFiles(cacheFolder, "*.rgba").Length);
    }

    [Fact]
    public void ACacheFolderThatCannotBeWrittenOnlyCostsTime()
    {
        // A plain file stands where a parent folder is needed, so the cache folder cannot be
        // created.
        File.WriteAllText(Path.Combine(folder, "blocked"), "a file where the folder would be");
        SvgArt.DiskCache = new ArtDiskCache(Path.Combine(folder, "blocked", "art"));
        var tex = SvgArt.LoadTexture("art/flag", 40);
        Assert.NotNull(tex);
        Assert.True(game.Log.Contains("Rasterised art could not be kept", LogLevel.Warning));
    }
}
