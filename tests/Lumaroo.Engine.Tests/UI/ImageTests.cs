/*
 * Checks where images, anchored rectangles and layout groups end up, against numbers worked out by
 * hand for a 1080 x 1920 screen. ImageTests reads recorded draws, whose y runs down from the top,
 * while RectTransformTests reads rectangles and corners, whose y runs up from the bottom. Draws
 * and layout positions exist only after a frame has run, whereas corners and anchored positions
 * are read straight after a setter.
 */
using System.Numerics;
using Lumaroo.Engine.Tests.Graphics;

namespace Lumaroo.Engine.Tests.UI;

public class ImageTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    /// <summary>
    /// The last four values are the box around the filled part, measured upwards. Bounds give only
    /// the enclosing box, which a quarter or a half turn fills exactly, because its straight edges
    /// lie on the square's middle lines.
    /// </summary>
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
        // Single fails if the image was drawn twice as well as when it was not drawn at all.
        var draw = Assert.Single(d.Recorder.By("Fill"));
        // Recorded bounds are top-left pixels: y = 1920 - up.
        var b = draw.Bounds;
        // A float as third argument is a tolerance, here half a pixel; an int there means decimal
        // places.
        Assert.Equal(xMin, b.xMin, 0.5f);
        Assert.Equal(xMax, b.xMax, 0.5f);
        // Turning the axis over swaps the ends, so yMax gives the smaller recorded y. In the first
        // row 960 to 1060 upwards becomes 1920 - 1060 = 860 to 1920 - 960 = 960.
        Assert.Equal(1920f - yMax, b.yMin, 0.5f);
        Assert.Equal(1920f - yMin, b.yMax, 0.5f);
    }

    [Fact]
    public void EmptyFillDrawsNothingAndPreserveAspectKeepsTheSpriteShape()
    {
        var canvas = d.Canvas();
        var empty = DrawingGame.Box(canvas.transform, "Empty", new Vector2(300f, 300f), new Vector2(100f, 100f));
        empty.type = Image.Type.Filled;
        // A fill of zero must leave no draw at all, not one without area.
        empty.fillAmount = 0f;
        var wide = DrawingGame.Box(canvas.transform, "Wide", new Vector2(540f, 960f), new Vector2(400f, 400f));
        // A 2:1 sprite in a 400 x 400 box keeps the full width and gets half the height, 400 x
        // 200.
        wide.sprite = Sprite.Create(new Texture2D(200, 100));
        wide.preserveAspect = true;
        d.Frames(1);
        Assert.Empty(d.Recorder.By("Empty"));
        var b = Assert.Single(d.Recorder.By("Wide")).Bounds;
        Assert.Equal(400f, b.width, 0.5f);
        Assert.Equal(200f, b.height, 0.5f);
    }
}

public class RectTransformTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    [Fact]
    public void AnchorsFollowTheParentAndMovingTheLocalPositionMovesTheAnchoredOne()
    {
        var canvas = d.Canvas();
        d.Frames(1);
        var panel = RectTransform.Create("Panel", canvas.transform);
        panel.Stretch();
        panel.offsetMin = new Vector2(40f, 100f);
        panel.offsetMax = new Vector2(-40f, -100f);
        // 1080 - 40 - 40 = 1000 and 1920 - 100 - 100 = 1720. offsetMax is negative because it is
        // measured from the parent's upper right corner.
        Assert.Equal(new Vector2(1000f, 1720f), panel.rect.size);

        var corner = RectTransform.Create("Corner", panel);
        corner.anchorMin = corner.anchorMax = new Vector2(1f, 1f);
        corner.pivot = new Vector2(1f, 1f);
        corner.sizeDelta = new Vector2(200f, 100f);
        // With anchors and pivot at the top right, this is the distance between the two upper
        // right corners. The panel's is at (1040, 1820), so the result is (1030, 1810).
        corner.anchoredPosition = new Vector2(-10f, -10f);
        var corners = new Vector3[4];
        corner.GetWorldCorners(corners);
        Assert.Equal(new Vector3(1030f, 1810f, 0f), corners[2]);
        // Index 0 is the lower left corner: 1030 - 200 and 1810 - 100.
        Assert.Equal(new Vector3(830f, 1710f, 0f), corners[0]);

        // The parent shrinks: the corner stays pinned to its top right.
        panel.offsetMax = new Vector2(-140f, -100f);
        corner.GetWorldCorners(corners);
        // The panel's right edge is now at 1080 - 140 = 940, less 10 gives 930. No frame has run
        // since the change, so the corners follow the offsets at once.
        Assert.Equal(930f, corners[2].X, 3);

        // An animation moves the local position; the anchored position follows.
        corner.localPosition += new Vector3(-50f, 0f, 0f);
        Assert.Equal(new Vector2(-60f, -10f), corner.anchoredPosition);
        // The rectangle now spans x 680 to 880. The point at 900 was inside before the move, when
        // it spanned 730 to 930, and has to be outside now.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(corner, new Vector2(780f, 1760f)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(corner, new Vector2(900f, 1760f)));
    }

    [Fact]
    public void LayoutGroupsPlaceTheirChildren()
    {
        var canvas = d.Canvas();
        var row = RectTransform.Create("Row", canvas.transform);
        row.sizeDelta = new Vector2(500f, 100f);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 10f;
        layout.padding = new RectOffset(20, 20, 0, 0);
        // Keeps the children side by side at their own width of 100, with the spare room left over
        // in the row.
        layout.childForceExpandWidth = false;
        var kids = Enumerable.Range(0, 3).Select(i =>
        {
            var k = RectTransform.Create("K" + i, row);
            k.sizeDelta = new Vector2(100f, 50f);
            return k;
        }).ToArray();
        // An inactive child takes neither a slot nor a spacing: K2 follows K0 directly, at -70 and
        // not at 40.
        kids[1].gameObject.SetActive(false);
        var grid = RectTransform.Create("Grid", canvas.transform);
        grid.sizeDelta = new Vector2(300f, 300f);
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100f, 100f);
        // Three cells of 100 would fit in the width of 300, so it is the fixed count of 2 that
        // sends the third to a new row.
        g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        g.constraintCount = 2;
        var cells = Enumerable.Range(0, 3).Select(i => RectTransform.Create("C" + i, grid)).ToArray();
        d.Frames(1);
        // Row: left edge of the row is at -250 in its own space.
        Assert.Equal(-250f + 20f + 50f, kids[0].localPosition.X, 3);
        Assert.Equal(-250f + 20f + 100f + 10f + 50f, kids[2].localPosition.X, 3);
        // Positions are cell centres seen from the grid's middle. The grid's top left corner is at
        // (-150, 150), and half a cell further in is (-100, 100).
        Assert.Equal(new Vector3(-100f, 100f, 0f), cells[0].localPosition);
        Assert.Equal(new Vector3(0f, 100f, 0f), cells[1].localPosition);
        Assert.Equal(new Vector3(-100f, 0f, 0f), cells[2].localPosition);
    }
}
