/*
 * Tests the colouring page on 10 x 10 pictures small enough to count by hand. A touch marks the
 * area under it in colorMask, and then a drag paints inside that mask, or the flood fill recolours
 * the area at once. edgeMask holds the outline, and fillPixelCount against drawPixelCount decides
 * when the next picture comes. Page() starts a headless game that the caller must dispose of,
 * which is why each test wraps its body in using.
 */
using System.Numerics;
using Lumaroo.Minigames.Casual;

namespace Lumaroo.Game.Tests.Minigames.Casual;

public class ColoringTextureTests
{
    /// <summary>10 x 10: a one-pixel dark ring (2..7) round a white 4 x 4 (3..6), white outside.</summary>
    static Texture2D Ring()
    {
        var t = new Texture2D(10, 10);
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 10; x++)
            {
                // A 6 x 6 square less its 4 x 4 middle gives 20 outline pixels, with 16 white ones
                // inside and 64 outside.
                bool ring = x >= 2 && x <= 7 && y >= 2 && y <= 7 && (x == 2 || x == 7 || y == 2 || y == 7);
                t.SetPixel(x, y, ring ? Color.black : Color.white);
            }
        return t;
    }

    /// <summary>10 x 10: a dark frame line on the border round a white 8 x 8.</summary>
    static Texture2D Framed()
    {
        var t = new Texture2D(10, 10);
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 10; x++)
                t.SetPixel(x, y, x == 0 || y == 0 || x == 9 || y == 9 ? Color.black : Color.white);
        return t;
    }

    static (HeadlessGame Game, ColoringTexture Page) Page(params Func<Texture2D>[] pictures)
    {
        var game = new HeadlessGame();
        game.StartEmpty();
        var page = new GameObject("Page").AddComponent<ColoringTexture>();
        int next = 0;
        // Each load takes the next picture and the last one repeats: with two given, the third
        // load shows the second again, so a finished page cannot run past the array.
        page.pictureSource = () => pictures[Math.Min(next++, pictures.Length - 1)]();
        page.Initiation();
        return (game, page);
    }

    static int Marked(ColoringTexture p) => p.colorMask.Count(b => b == 1);

    static bool Inside(int x, int y) => x >= 3 && x <= 6 && y >= 3 && y <= 6;
    static bool OnRing(int x, int y) => x >= 2 && x <= 7 && y >= 2 && y <= 7 && !Inside(x, y);

    /// <summary>
    /// Inside the ring there are 4 x 4 = 16 pixels. Outside there are 100 - 36 = 64, less the 10 of
    /// row 0, which leaves 54. The point (2, 4) lies on the ring itself and selects nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 16)]
    [InlineData(0, 5, 54)]
    [InlineData(2, 4, 0)]
    public void ATouchSelectsItsWholeAreaButNeverRowZeroAndTheOutlineNothing(int x, int y, int marked)
    {
        var (game, page) = Page(Ring);
        using (game)
        {
            page.TouchDown(new Vector2(x, y));
            Assert.Equal(marked, Marked(page));
            for (int py = 0; py < 10; py++)
                for (int px = 0; px < 10; px++)
                    if (page.colorMask[px + py * 10] == 1)
                    {
                        Assert.False(OnRing(px, py));
                        Assert.NotEqual(0, py);
                        Assert.Equal(Inside(x, y), Inside(px, py));
                    }
        }
    }

    [Fact]
    public void APenOfTenPaintsRingsFiveToNineInsideItsAreaOnlyAndAPenOfThreeNothing()
    {
        var (game, page) = Page(Ring);
        using (game)
        {
            page.ChangePenColor("#0000FF");
            page.penSize = 3;
            // This touch chooses the area for both drags: the second uses the same mask with a
            // larger pen, so the pen size alone makes the difference.
            page.TouchDown(new Vector2(1, 5));
            page.Drag(new Vector2(1, 5));
            Assert.Equal(0f, page.fillPixelCount);

            page.penSize = 10;
            page.Drag(new Vector2(1, 5));
            var blue = new Color32(0, 0, 255, 255);
            int painted = 0;
            for (int py = 0; py < 10; py++)
                for (int px = 0; px < 10; px++)
                {
                    if (!ColoringTexture.ColEquals(page.PixelAt(px, py), blue)) continue;
                    painted++;
                    Assert.False(OnRing(px, py) || Inside(px, py) || py == 0);
                    // Nothing within 3.5 of the touch is painted, not even the touched pixel,
                    // because the pen draws outer rings and not a filled disc.
                    Assert.True(Vector2.Distance(new Vector2(px, py), new Vector2(1, 5)) > 3.5f);
                }
            Assert.True(painted > 0);
            // The rings can cross a pixel more than once, yet the count matches the distinct
            // pixels painted, so each is counted once.
            Assert.Equal(painted, page.fillPixelCount);
        }
    }

    [Fact]
    public void ARingAtTheLeftEdgePaintsNothingOnTheRight()
    {
        var (game, page) = Page(Ring);
        using (game)
        {
            page.TouchDown(new Vector2(0, 5));
            // Pixels are stored at x + y * 10, so an unchecked (-1, 5) would be index 49, which is
            // (9, 4) on the far side. Paint in columns 7 to 9 could come from such a wrap, as this
            // pen does not reach them from column 0.
            page.penSize = 7;
            page.Drag(new Vector2(0, 5));
            for (int py = 0; py < 10; py++)
                for (int px = 7; px < 10; px++)
                    Assert.True(ColoringTexture.ColEquals(page.PixelAt(px, py), new Color32(255, 255, 255, 255)) || OnRing(px, py), $"({px}, {py}) was painted");
        }
    }

    [Fact]
    public void TheFillRecoloursTheAreaOnceAndAFillInThePensOwnColourDoesNothing()
    {
        var (game, page) = Page(Ring);
        using (game)
        {
            page.SelectFloodFill();
            page.TouchDown(new Vector2(4, 4));
            Assert.Equal(16f, page.fillPixelCount);
            Assert.Equal(0, Marked(page));
            // The area already has the pen's colour, so the count stays at 16 instead of growing
            // to 32.
            page.TouchDown(new Vector2(4, 4));
            Assert.Equal(16f, page.fillPixelCount);
            Assert.True(ColoringTexture.ColEquals(page.PixelAt(4, 4), new Color32(255, 0, 0, 255)));
            // The shown texture has the paint too (its rows run from the top).
            var shown = page.writeTexture!.GetPixel32(4, 4);
            Assert.Equal(255, shown.r);
            Assert.Equal(0, shown.g);
        }
    }

    [Fact]
    public void NinetyEightPercentBringsTheNextPictureAndTheCountsAddUp()
    {
        var (game, page) = Page(Framed, Ring);
        using (game)
        {
            Assert.Equal(64f, page.drawPixelCount);
            page.SelectFloodFill();
            page.TouchDown(new Vector2(5, 5));
            Assert.Equal(2, page.PicturesShown);
            // Filling all 64 pixels of the framed picture passes 98 percent and loads the ring,
            // whose 100 - 20 = 80 white pixels are added to the total. Row 0 is among them
            // although a touch cannot select it. The filled count carries over as well.
            Assert.Equal(64f + 80f, page.drawPixelCount);
            Assert.Equal(64f, page.fillPixelCount);
            Assert.True(ColoringTexture.ColEquals(page.PixelAt(5, 5), new Color32(255, 255, 255, 255)));
        }
    }

    [Theory]
    [InlineData("#F00", true)]
    [InlineData("#FF0000", true)]
    [InlineData("#FF0000FF", true)]
    [InlineData("red", true)]
    [InlineData("nonsense", false)]
    [InlineData("FF0000", false)]
    public void ColourStringsSetThePenAndAlwaysSelectThePen(string text, bool parsed)
    {
        var (game, page) = Page(Ring);
        using (game)
        {
            // Starting from green shows both outcomes: a string that parses turns the pen red, and
            // one that fails leaves it green but still switches the fill off.
            page.ChangePenColor("#00FF00");
            page.SelectFloodFill();
            page.ChangePenColor(text);
            Assert.False(page.floodFilSelected);
            Assert.Equal(parsed ? Color.red : Color.green, page.penColor);
        }
    }

    [Fact]
    public void WithNoReadablePictureTheBookShowsABlankFramedPageAndSaysSo()
    {
        using var game = new HeadlessGame();
        game.StartEmpty();
        var page = new GameObject("Page").AddComponent<ColoringTexture>();
        page.coloringData = new ColoringDataSO { coloringTextures = { new TextureInfo { name = "gone", texture = "art/colouring/not-there" } } };
        page.Initiation();
        Assert.Equal("blank", page.PictureName);
        Assert.Equal(1, game.Log.Count("cannot be read"));
        Assert.Equal(1, game.Log.Count("blank framed page"));
        Assert.Equal(1, page.edgeMask[0]);
        Assert.Equal(0, page.edgeMask[500 + 500 * page.textureWidth]);
    }
}
