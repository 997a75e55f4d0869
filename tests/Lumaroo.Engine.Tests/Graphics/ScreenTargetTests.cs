namespace Lumaroo.Engine.Tests.Graphics;

public class ScreenTargetTests
{
    [Theory]
    [InlineData(1080, 1920, 540, 960, false, 540, 960)]     // the default window: drawn at its size
    [InlineData(1080, 1920, 540, 960, true, 1080, 1920)]    // a picture is always the full layout
    [InlineData(1080, 1920, 1215, 2160, false, 1080, 1920)] // a tall screen gets no more than the layout
    [InlineData(1920, 1080, 960, 540, false, 960, 540)]     // landscape
    [InlineData(1080, 1920, 0, 0, false, 1080, 1920)]       // nothing shown yet
    [InlineData(1080, 1920, 101, 180, false, 101, 180)]     // a tiny window
    public void TheScreenIsDrawnAtTheSizeItIsShownAndPicturesAtTheLayoutsSize(int lw, int lh, int sw, int sh, bool picture, int w, int h)
    {
        Assert.Equal((w, h), ScreenTarget.Size(lw, lh, sw, sh, picture));
    }
}
