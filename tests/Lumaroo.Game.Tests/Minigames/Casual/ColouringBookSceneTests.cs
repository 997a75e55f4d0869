/*
 * Drives the built colouring book scene as a player would, by tapping its controls and dragging
 * over the page. ColouringFixture builds the scene, waits until the page takes touches and keeps a
 * copy of the unpainted pixels. Painted() compares the page with that copy, and AreaOf() works out
 * the expected area without using the page's own fill. Pixel positions count from the bottom row,
 * and ScreenOf() turns them into screen points for the input.
 */
using System.Numerics;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Casual;
using Lumaroo.Minigames.Hub;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Casual;

/// <summary>The real colouring-book scene in the frame, with its own pictures, on the fake clock.</summary>
public sealed class ColouringFixture : IDisposable
{
    public ColouringFixture()
    {
        // The flag is static and would carry over from an earlier test, so it is cleared before
        // the scene is built. The home scene is registered as an empty one, enough for a way out.
        RoomSwitcher.cameFromMinigame = false;
        Ads = new AdsGame();
        Ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
        Input = ScriptedInput.Install(Ads.Game.Host);
        Parts = ColouringBookScene.Build(ColouringBookScene.Definition());
        Host.Frame();
        // The frame starts the game after a second, and the page takes touches a second later.
        Host.Run(2.2f);
        // This must be a clone, taken before any input, because cur_colors takes the paint and
        // Painted() needs the loaded colours to compare with.
        Source = (Color32[])Page.cur_colors.Clone();
    }

    public AdsGame Ads { get; }
    public ScriptedInput Input { get; }
    public ColouringBookScene.Parts Parts { get; }
    public HeadlessGame Host => Ads.Game;
    public ColoringTexture Page => Parts.page;
    /// <summary>The picture's pixels as loaded, before any paint.</summary>
    public Color32[] Source { get; private set; }

    /// <summary>The screen point (bottom left, y up) over page pixel (x, y), counted from the bottom row.</summary>
    public Vector2 ScreenOf(int x, int y)
    {
        // The page's local origin is its centre, so half the size is taken off first: on a page
        // 1000 wide, pixel 500 is at 0 and pixel 60 is 440 pixels to the left, before scaling to
        // units.
        var local = new Vector3((x - Page.textureWidth * 0.5f) / ColoringTexture.PixelsPerUnit, (y - Page.textureHeight * 0.5f) / ColoringTexture.PixelsPerUnit, 0f);
        var p = Camera.main!.WorldToScreenPoint(Page.transform.TransformPoint(local));
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 Centre(Component c)
    {
        // GetWorldCorners fills the array from the bottom left round to the bottom right, so
        // corners 0 and 2 are opposite and their mean is the centre.
        var corners = new Vector3[4];
        ((RectTransform)c.transform).GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    public void Tap(Component c)
    {
        Input.Tap(Centre(c));
        Host.Frames(3);
    }

    /// <summary>The pixels whose colour is no longer the loaded one.</summary>
    public List<int> Painted() => Enumerable.Range(0, Source.Length).Where(i => !ColoringTexture.ColEquals(Source[i], Page.cur_colors[i])).ToList();

    /// <summary>The 4-connected area of non-outline pixels holding (x, y), row 0 left out as the page leaves it.</summary>
    public HashSet<int> AreaOf(int x, int y)
    {
        int w = Page.textureWidth, h = Page.textureHeight;
        var area = new HashSet<int>();
        var open = new Stack<int>();
        open.Push(x + y * w);
        while (open.Count > 0)
        {
            int i = open.Pop();
            int px = i % w, py = i / w;
            // The row test comes first and drops row 0 without spreading from it. That is why the
            // push of i - w below needs no check: it is made from row 1 or higher and so cannot
            // give a negative index. area.Add returns false for a pixel already taken, which ends
            // the walk.
            if (py < 1 || Page.edgeMask[i] == 1 || !area.Add(i)) continue;
            if (px > 0) open.Push(i - 1);
            if (px + 1 < w) open.Push(i + 1);
            if (py + 1 < h) open.Push(i + w);
            open.Push(i - w);
        }
        return area;
    }

    public void Dispose() => Ads.Dispose();
}

public class ColouringBookSceneTests
{
    [Fact]
    public void TheBookIsRegisteredUnderItsDefinitionsGameName()
    {
        using var game = new HeadlessGame();
        GameScenes.RegisterAll(game.Host);
        Assert.Equal("ColouringBook", ColouringBookScene.Definition().gameName);
        Assert.NotNull(game.Host.Scenes.Find("ColouringBook"));
    }

    [Fact]
    public void TheBookOpensOnAPictureWithAPenThatPaints()
    {
        using var f = new ColouringFixture();
        var page = f.Page;
        Assert.False(page.Pause);
        Assert.Equal(1000, page.textureWidth);
        Assert.NotEqual("blank", page.PictureName);
        Assert.Equal(page.PictureName, page.rendererTexture!.sprite!.name);
        Assert.True(page.penSize > 5);
        Assert.Equal(page.penSize, (int)f.Parts.sizeSlider.value);
        Assert.Equal(page.penSize.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Parts.sizeValue.text);
        Assert.Equal(0, f.Host.Log.Count("cannot be read"));
    }

    [Fact]
    public void AScriptedDragPaintsOneAreaAndStopsAtItsOutline()
    {
        using var f = new ColouringFixture();
        int y = f.Page.textureHeight / 2;
        // From the page's left margin straight across the picture, over at least one outline.
        var area = f.AreaOf(60, y);
        // Makes sure that the drag really meets an outline. Without one on this row, the later
        // check that nothing beyond it is painted would prove nothing.
        Assert.Contains(Enumerable.Range(60, 880), x => f.Page.edgeMask[x + y * f.Page.textureWidth] == 1);
        var beyond = Enumerable.Range(60, 880).Select(x => x + y * f.Page.textureWidth)
            .Where(i => f.Page.edgeMask[i] == 0 && !area.Contains(i)).ToList();
        Assert.NotEmpty(beyond);

        // The drag has 40 steps, and 45 frames leave a few to spare for the release.
        f.Input.Drag(f.ScreenOf(60, y), f.ScreenOf(940, y), 40);
        f.Host.Frames(45);

        var painted = f.Painted();
        Assert.True(painted.Count > 5000, $"only {painted.Count} pixels painted");
        Assert.All(painted, i => Assert.Contains(i, area));
        Assert.All(painted, i => Assert.Equal(new Color32(255, 0, 0, 255), f.Page.cur_colors[i]));
        Assert.DoesNotContain(beyond, painted.Contains);
        // The window's texture shows the same paint (top row first there).
        var raw = f.Page.writeTexture!.RawPixels;
        int w = f.Page.textureWidth;
        // Turns a page index into a byte offset in a texture stored top row first, with four bytes
        // a pixel. On a page 1000 wide, index 2060 is column 60 of row 2, so its offset is ((h -
        // 3) * 1000 + 60) * 4.
        int s = ((f.Page.textureHeight - 1 - painted[0] / w) * w + painted[0] % w) * 4;
        Assert.Equal(new byte[] { 255, 0, 0 }, raw[s..(s + 3)]);
    }

    [Fact]
    public void ASwatchThenTheFillButtonFillsTheTouchedAreaInThatColourAndTheBrushGoesBackToThePen()
    {
        using var f = new ColouringFixture();
        int y = f.Page.textureHeight / 2;
        var area = f.AreaOf(60, y);

        // The swatch comes before the fill button because choosing a colour puts the pen back in
        // hand. In the other order the tap on the page would start a pen stroke instead of a fill.
        f.Tap(f.Parts.swatches[6]);
        f.Tap(f.Parts.fillButton);
        Assert.True(f.Page.floodFilSelected);
        f.Input.Tap(f.ScreenOf(60, y));
        f.Host.Frames(3);

        ColoringTexture.TryParseHtmlColour(ColouringBookScene.Palette[6], out var blue);
        var painted = f.Painted();
        // Equal counts mean that the fill reached every pixel of the area, and so the chosen
        // colour must differ from the one loaded there.
        Assert.Equal(area.Count, painted.Count);
        Assert.All(painted, i => Assert.True(ColoringTexture.ColEquals(blue, f.Page.cur_colors[i])));

        f.Tap(f.Parts.brushButton);
        Assert.False(f.Page.floodFilSelected);
        Assert.True(ColoringTexture.ColEquals(blue, f.Page.penColor));
    }

    [Fact]
    public void TheSliderSetsThePenSizeAndItsLabelAndPressingControlsPaintsNothing()
    {
        using var f = new ColouringFixture();
        var slider = f.Parts.sizeSlider;
        var track = (RectTransform)slider.transform;
        var corners = new Vector3[4];
        track.GetWorldCorners(corners);
        // Two pixels inside the right end of the track, at half its height, is close enough to the
        // end for the slider to give its largest value.
        f.Input.Tap(new Vector2(corners[2].X - 2f, (corners[0].Y + corners[2].Y) / 2f));
        f.Host.Frames(3);
        Assert.Equal(ColouringBookScene.MaxPenSize, f.Page.penSize);
        Assert.Equal(ColouringBookScene.MaxPenSize.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Parts.sizeValue.text);
        Assert.Empty(f.Painted());
    }

    [Fact]
    public void WhileTheExitPopUpIsOpenADragPaintsNothing()
    {
        using var f = new ColouringFixture();
        int y = f.Page.textureHeight / 2;
        // The pop-up pauses the page. The drag along row 40 stays clear of its window, so it is
        // the pause that stops the paint and not the window taking the touch.
        f.Parts.frame.canvas.ExitGamePopup(true);
        Assert.True(f.Page.Pause);
        // Straight over the page, below the pop-up's window.
        f.Input.Drag(f.ScreenOf(60, 40), f.ScreenOf(940, 40), 30);
        f.Host.Frames(35);
        Assert.Empty(f.Painted());
        f.Parts.frame.canvas.ExitGamePopup(false);
        Assert.False(f.Page.Pause);
        f.Input.Drag(f.ScreenOf(60, y), f.ScreenOf(300, y), 10);
        f.Host.Frames(15);
        Assert.NotEmpty(f.Painted());
    }

    /// <summary>Each picture reads, about 1,000 pixels across, inside a closed frame line, in several areas none of which is almost the whole page.</summary>
    [Fact]
    public void EveryPictureReadsInsideAClosedFrameLineInSeveralAreas()
    {
        using var game = new HeadlessGame();
        game.StartEmpty();
        var list = Resources.Load<ColoringDataSO>(ColouringBookScene.PicturesPath)!;
        Assert.True(list.coloringTextures.Count >= 8);
        foreach (var info in list.coloringTextures)
        {
            var page = new GameObject("Page").AddComponent<ColoringTexture>();
            // A list holding one picture makes the page load that one, so each can be checked
            // under its own name.
            page.coloringData = new ColoringDataSO { coloringTextures = { info } };
            page.Initiation();
            Assert.Equal(info.name, page.PictureName);
            int w = page.textureWidth, h = page.textureHeight;
            Assert.Equal(1000, w);
            // The outline must cover the whole border, top and bottom rows here and both side
            // columns next, for the frame to be closed.
            for (int x = 0; x < w; x++) { Assert.Equal(1, page.edgeMask[x]); Assert.Equal(1, page.edgeMask[x + (h - 1) * w]); }
            for (int y = 0; y < h; y++) { Assert.Equal(1, page.edgeMask[y * w]); Assert.Equal(1, page.edgeMask[w - 1 + y * w]); }
            // Touch every 50th pixel and count the areas found, and the largest.
            int areas = 0, largest = 0;
            var seen = new byte[w * h];
            for (int y = 25; y < h; y += 50)
                for (int x = 25; x < w; x += 50)
                {
                    int i = x + y * w;
                    if (page.edgeMask[i] == 1 || seen[i] == 1) continue;
                    // Marks the whole area round this point in colorMask. The mask is copied into
                    // seen, so later grid points in the same area are skipped, and is then
                    // cleared, or the next area's size would include this one.
                    page.ScanLineFill(x, y);
                    int size = 0;
                    for (int k = 0; k < seen.Length; k++)
                        if (page.colorMask[k] == 1) { seen[k] = 1; size++; }
                    page.ClearColorMask();
                    areas++;
                    largest = Math.Max(largest, size);
                }
            // A gap in a picture's outline would join areas together, which shows as too few areas
            // or as one that takes 90 percent or more of the paintable pixels.
            Assert.True(areas >= 5, $"{info.name}: {areas} areas");
            Assert.True(largest < 0.9f * page.drawPixelCount, $"{info.name}: one area is nearly the whole page");
            page.gameObject.SetActive(false);
        }
        Assert.Equal(0, game.Log.Count("cannot be read"));
    }
}
