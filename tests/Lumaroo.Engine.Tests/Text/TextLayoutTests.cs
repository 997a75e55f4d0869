/*
 * Tests how TextLayout places glyphs (line breaks, alignment, best fit, truncation, rich text),
 * how a font's atlas grows, and how FontLibrary picks a font file. The layout tests build text
 * through the Settings helper and then read Glyphs, Size, LineCount and Fits, which describe the
 * latest Build. Fonts can differ between machines, so limits are mostly measured first or given as
 * ranges.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Text;

public class TextLayoutTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    public void Dispose() => game.Dispose();

    /// <summary>
    /// A zero side of the box sets no limit in that direction, so Vector2.Zero gives the natural
    /// size of the text.
    /// </summary>
    static TextSettings Settings(float size, Vector2 box, TextAnchor align = TextAnchor.UpperLeft) => new()
    {
        fontSize = size, box = box, alignment = align, lineSpacing = 1f, richText = true, color = Color.white,
    };

    [Fact]
    public void TheFontCoversCyrillicAndAccentedLatin()
    {
        var font = FontLibrary.Regular;
        foreach (char ch in "Ёжикщётка Crème brûlée Ångström ß")
            Assert.True(font.HasCharacter(ch) || ch == ' ', $"The font {font.File} has no '{ch}'");
        var layout = new TextLayout();
        layout.Build("Ёж é", Settings(48f, Vector2.Zero));
        Assert.Equal(3, layout.Glyphs.Count); // the space has no picture
        Assert.All(layout.Glyphs, g => Assert.True(g.source.width > 4 && g.source.height > 4));
    }

    [Fact]
    public void LinesBreakAtSpacesAndAWordWiderThanTheBoxIsCut()
    {
        var layout = new TextLayout();
        var one = new TextLayout();
        one.Build("the little unicorn", Settings(40f, Vector2.Zero));
        float lineWidth = one.Size.X;
        // Seven tenths of the measured line can't hold all three words but has room for two, hence
        // two lines whatever the font.
        layout.Build("the little unicorn", Settings(40f, new Vector2(lineWidth * 0.7f, 0f)));
        Assert.Equal(2, layout.LineCount);
        Assert.True(layout.Fits);
        // A run of 21 letters without a space has to be cut inside the word. The height is
        // unlimited, so Fits is false because of the cut alone.
        layout.Build("unicornunicornunicorn", Settings(40f, new Vector2(lineWidth * 0.4f, 0f)));
        Assert.True(layout.LineCount >= 2);
        Assert.False(layout.Fits);
        // The empty line between the two breaks counts as well.
        layout.Build("one\ntwo\n\nfour", Settings(40f, Vector2.Zero));
        Assert.Equal(4, layout.LineCount);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void AlignmentPlacesTheBlockInTheBox(TextAnchor anchor, float fx, float fy)
    {
        var layout = new TextLayout();
        var box = new Vector2(800f, 400f);
        layout.Build("Hi", Settings(40f, box, anchor));
        float left = layout.Glyphs.Min(g => g.dest.xMin);
        float width = layout.Size.X, height = layout.Size.Y;
        // The free space times the anchor's fraction gives the left edge: a text 50 wide, centred
        // in 800, starts near (800 - 50) * 0.5 = 375. The 6 units allow for the gap between a
        // glyph's picture and its line's edge.
        Assert.InRange(left, (box.X - width) * fx - 6f, (box.X - width) * fx + 6f);
        float top = layout.Glyphs.Min(g => g.dest.yMin);
        // Looser than the check on the left, because a glyph's top lies somewhere below the top of
        // its line.
        Assert.InRange(top, (box.Y - height) * fy - 2f, (box.Y - height) * fy + height);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFitsAndTruncationDropsWholeLines()
    {
        var layout = new TextLayout();
        var s = Settings(80f, new Vector2(300f, 120f));
        s.bestFit = true;
        s.bestFitMin = 10;
        s.bestFitMax = 80;
        layout.Build("A longer sentence that must shrink", s);
        Assert.True(layout.Fits);
        // The upper end is 79 and not 80, so the text must really have shrunk.
        Assert.InRange(layout.UsedFontSize, 10f, 79f);
        var bigger = s;
        bigger.bestFit = false;
        // One unit more, with best fit off, must overflow; that is what makes the chosen size the
        // largest and not just one that fits.
        bigger.fontSize = layout.UsedFontSize + 1f;
        var check = new TextLayout();
        check.Build("A longer sentence that must shrink", bigger);
        Assert.False(check.Fits);

        // Wide enough that nothing wraps, and high enough at size 40 for one whole line but not
        // two.
        var cut = Settings(40f, new Vector2(1000f, 60f));
        layout.Build("one\ntwo\nthree", cut);
        Assert.True(layout.Size.Y <= 60f);
        Assert.Equal(3, layout.Glyphs.Count); // only "one" shows
    }

    [Fact]
    public void RichTextColoursAndSizesReachTheGlyphs()
    {
        var layout = new TextLayout();
        layout.Build("a<color=#FF0000>b</color><size=80>c</size>", Settings(40f, Vector2.Zero));
        var g = layout.Glyphs;
        Assert.Equal(3, g.Count);
        Assert.Equal(Color.white, g[0].color);
        Assert.Equal(new Color(1f, 0f, 0f), g[1].color);
        // The size doubles from 40 to 80; the factor of 1.5 leaves room for the different shapes
        // of the two letters.
        Assert.True(g[2].dest.height > g[0].dest.height * 1.5f);
        // Each of the two sizes draws from an atlas of its own.
        Assert.NotSame(g[0].atlas, g[2].atlas);
    }

    [Fact]
    public void AnAtlasGrowsForNewCharactersAndKeepsTheOldOnesInPlace()
    {
        var atlas = FontLibrary.Regular.AtlasFor(160f);
        var first = atlas.GetGlyph('A');
        int height = atlas.Texture.height;
        int version = atlas.Texture.version;
        // This loop and the next ask for 64 code points each, enough new glyphs to change the
        // texture and raise its version.
        for (int cp = 0x410; cp < 0x450; cp++) atlas.GetGlyph(cp); // the Cyrillic alphabet
        for (int cp = 0xC0; cp < 0x100; cp++) atlas.GetGlyph(cp); // accented Latin
        Assert.True(atlas.Texture.version > version);
        Assert.True(atlas.Texture.height >= height);
        // Layouts already built hold source rectangles into the atlas, so moving an old glyph
        // would make them show the wrong pixels.
        Assert.Equal(first, atlas.GetGlyph('A'));
    }
}

public class FontChoiceTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();

    public void Dispose()
    {
        // The setting is static and outlives the game, so it is cleared here or later tests would
        // get this font.
        FontLibrary.OverrideFile = null;
        game.Dispose();
    }

    [Fact]
    public void ASettingChoosesTheFontFileAndAMissingOneFallsBackToTheSystemFont()
    {
        string system = FontLibrary.Regular.File!;
        Assert.True(File.Exists(system));
        // The bold file serves as a second font file that is known to exist.
        var other = FontLibrary.Bold.File!;
        FontLibrary.OverrideFile = other;
        // The same property gives a new answer at once, so the choice is not fixed at first use.
        Assert.Equal(other, FontLibrary.Regular.File);
        FontLibrary.OverrideFile = "/no/such/font.ttf";
        Assert.Equal(system, FontLibrary.Regular.File);
        Assert.True(game.Log.Contains("/no/such/font.ttf", LogLevel.Warning));
    }
}
