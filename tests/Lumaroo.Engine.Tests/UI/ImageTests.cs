using System.Numerics;
using Lumaroo.Engine.Tests.Graphics;

namespace Lumaroo.Engine.Tests.UI;

public class ImageTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    [Theory]
    // origin top, clockwise: a quarter covers the top right of the square
    [InlineData(Image.FillMethod.Radial360, 2, true, 0.25f, 540f, 960f, 640f, 1060f)]
    // origin bottom, clockwise: a half covers the left half
    [InlineData(Image.FillMethod.Radial360, 0, true, 0.5f, 440f, 860f, 540f, 1060f)]
    // horizontal from the right: the right 40 pixels
    [InlineData(Image.FillMethod.Horizontal, 1, true, 0.2f, 600f, 860f, 640f, 1060f)]
    // vertical from the bottom: the lower half
    [InlineData(Image.FillMethod.Vertical, 0, true, 0.5f, 440f, 860f, 640f, 960f)]
    public void FillDrawsOnlyTheFilledPart(Image.FillMethod method, int origin, bool clockwise, float amount,
        float xMin, float yMin, float xMax, float yMax)
    {
        var canvas = d.Canvas();
        // A 200-pixel square centred at (540, 960) from the bottom left.
        var image = DrawingGame.Box(canvas.transform, "Fill", new Vector2(540f, 960f), new Vector2(200f, 200f));
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = amount;
        d.Frames(1);
        var draw = Assert.Single(d.Recorder.By("Fill"));
        // Recorded bounds are top-left pixels: y = 1920 - up.
        var b = draw.Bounds;
        Assert.Equal(xMin, b.xMin, 0.5f);
        Assert.Equal(xMax, b.xMax, 0.5f);
        Assert.Equal(1920f - yMax, b.yMin, 0.5f);
        Assert.Equal(1920f - yMin, b.yMax, 0.5f);
    }

    [Fact]
    public void EmptyFillDrawsNothingAndPreserveAspectKeepsTheSpriteShape()
    {
        var canvas = d.Canvas();
        var empty = DrawingGame.Box(canvas.transform, "Empty", new Vector2(300f, 300f), new Vector2(100f, 100f));
        empty.type = Image.Type.Filled;
        empty.fillAmount = 0f;
        var wide = DrawingGame.Box(canvas.transform, "Wide", new Vector2(540f, 960f), new Vector2(400f, 400f));
        wide.sprite = Sprite.Create(new Texture2D(200, 100));
        wide.preserveAspect = true;
        d.Frames(1);
        Assert.Empty(d.Recorder.By("Empty"));
        var b = Assert.Single(d.Recorder.By("Wide")).Bounds;
        Assert.Equal(400f, b.width, 0.5f);
        Assert.Equal(200f, b.height, 0.5f);
    }
}
