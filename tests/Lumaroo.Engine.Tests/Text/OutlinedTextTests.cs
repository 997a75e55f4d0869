using System.Numerics;

using Lumaroo.Engine.Tests.Graphics;

namespace Lumaroo.Engine.Tests.Text;

/// <summary>An outlined label draws its outline as one kept quad per glyph, under the glyphs, round them by the outline's width.</summary>
public class OutlinedTextTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    Label Outlined(string text, float width, Color colour)
    {
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        var label = RectTransform.Create("Title", canvasGo.transform).gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = 60;
        label.rectTransform.sizeDelta = new Vector2(800f, 200f);
        label.outlineWidth = width;
        label.outlineColor = colour;
        label.color = Color.white;
        return label;
    }

    [Theory]
    [InlineData("Hello", 3f, 1f)]
    [InlineData("Ёжик", 5f, 0.6f)]
    public void TheOutlineIsOneQuadPerGlyphUnderTheGlyphsAndKeptBetweenFrames(string text, float width, float opacity)
    {
        Outlined(text, width, new Color(0.2f, 0.1f, 0.4f, opacity));
        d.Frames(1);
        var draws = d.Recorder.Of(DrawKind.Text).ToList();
        Assert.Equal(2, draws.Count);
        var (outline, glyphs) = (draws[0], draws[1]);
        Assert.Equal(text.Length, outline.Count);
        Assert.Equal(text.Length, glyphs.Count);
        // Kept in the font atlas itself, so outline and glyphs go out in one batch.
        Assert.Same(glyphs.Texture, outline.Texture);
        // Colour from the outline, its opacity already in the kept picture.
        Assert.Equal(new Color(0.2f, 0.1f, 0.4f, 1f), outline.Color);
        // Round the glyphs by at least the outline's width on every side.
        Assert.True(outline.Bounds.xMin <= glyphs.Bounds.xMin - width && outline.Bounds.xMax >= glyphs.Bounds.xMax + width);
        Assert.True(outline.Bounds.yMin <= glyphs.Bounds.yMin - width && outline.Bounds.yMax >= glyphs.Bounds.yMax + width);

        // The picture is full where eight copies overlap and the copies' opacity where one reaches.
        var pixels = ((Texture2D)outline.Texture!).RawPixels;
        int max = 0;
        for (int i = 3; i < pixels.Length; i += 4) max = Math.Max(max, pixels[i]);
        Assert.InRange(max, (int)(255 * (1 - MathF.Pow(1 - opacity, 8))) - 2, 255);

        int version = outline.Texture!.version;
        d.Frames(3);
        Assert.Equal(version, d.Recorder.Of(DrawKind.Text).First().Texture!.version);
    }

    [Fact]
    public void AFadingGroupFadesTheOutlineAsAWhole()
    {
        var label = Outlined("Fade", 4f, Color.black);
        label.transform.parent!.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        d.Frames(1);
        var outline = d.Recorder.Of(DrawKind.Text).First();
        Assert.Equal(0.5f, outline.Color.a, 3);
        var texture = outline.Texture;
        label.transform.parent!.GetComponent<CanvasGroup>()!.alpha = 0.2f;
        d.Frames(1);
        // The same kept outline, only fainter: a fade builds nothing.
        Assert.Same(texture, d.Recorder.Of(DrawKind.Text).First().Texture);
        Assert.Equal(0.2f, d.Recorder.Of(DrawKind.Text).First().Color.a, 3);
    }
}
