/*
 * Checks that SvgArt turns drawings in the assets folder into textures and sprites with no window
 * open. The constructor writes one good and one broken drawing to a temporary folder, starts a
 * headless game on it and empties the cache; Dispose undoes this. The cache is static, so it is
 * cleared on both sides to keep textures from passing between tests.
 */
namespace Lumaroo.Engine.Tests.Graphics;

public class SvgArtTests : IDisposable
{
    /// <summary>
    /// A new Guid for each test keeps runs from sharing a folder.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "lumaroo-art-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessGame game;

    public SvgArtTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "art"));
        File.WriteAllText(Path.Combine(folder, "art", "flag.svg"),
            "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10' viewBox='0 0 20 10'>" +
            "<rect x='0' y='0' width='10' height='10' fill='#FF0000'/><rect x='10' y='0' width='10' height='10' fill='#0000FF' opacity='0.5'/></svg>");
        File.WriteAllText(Path.Combine(folder, "art", "broken.svg"), "<svg this is not");
        game = new HeadlessGame(assetsFolder: folder).StartEmpty();
        SvgArt.ClearCache();
    }

    public void Dispose()
    {
        game.Dispose();
        SvgArt.ClearCache();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void ArtIsDrawnAtTheSizeAskedWithoutAWindow()
    {
        var tex = SvgArt.LoadTexture("art/flag", 200);
        Assert.NotNull(tex);
        Assert.Equal(200, tex!.width);
        Assert.Equal(100, tex.height); // the drawing's aspect is kept
        // The 20 by 10 drawing is scaled tenfold, so x = 50 falls in the red half and x = 150 in
        // the blue one, whose opacity of 0.5 gives an alpha near 128.
        var left = tex.GetPixel32(50, 50);
        var right = tex.GetPixel32(150, 50);
        Assert.Equal(new Color32(255, 0, 0, 255), left);
        Assert.Equal(255, right.b);
        Assert.InRange(right.a, 120, 135); // straight alpha: the colour stays pure blue
        // The size is part of what the cache goes by: the same path at 40 gives another texture.
        Assert.Same(tex, SvgArt.LoadTexture("art/flag", 200));
        Assert.NotSame(tex, SvgArt.LoadTexture("art/flag", 40));

        var sprite = SvgArt.LoadSprite("art/flag", 100, 50, 50f, border: new System.Numerics.Vector4(5f));
        // 100 pixels at 50 per unit make 2 units.
        Assert.Equal(2f, sprite!.worldSize.X, 3);
        Assert.Equal(5f, sprite.border.X);
    }

    [Fact]
    public void MissingOrBrokenArtIsLoggedAndGivesNothing()
    {
        // Neither failure throws; the path in the log is what tells them apart.
        Assert.Null(SvgArt.LoadTexture("art/none", 64));
        Assert.Null(SvgArt.LoadSprite("art/broken", 64));
        Assert.True(game.Log.Contains("art/none"));
        Assert.True(game.Log.Contains("art/broken"));
    }
}
