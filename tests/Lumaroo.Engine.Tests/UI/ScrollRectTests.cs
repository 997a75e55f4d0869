/*
 * Scrolls tall content by scripted drags and from code, and checks how it glides, stops and
 * springs back. Build makes the view and its content, and the tests follow the content's
 * anchoredPosition.Y, which is 0 at the top and reaches 2000 - 400 = 1600 at the bottom. The
 * normalised position runs the other way, from 1 at the top to 0 at the bottom. Frames play out
 * the drag itself, and Game.Run gives the movement after it time to settle.
 */
using System.Numerics;
using Lumaroo.Engine.Tests.Graphics;

namespace Lumaroo.Engine.Tests.UI;

public class ScrollRectTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>A 400 x 400 view over content 400 x 2000 tall, at the top.</summary>
    (ScrollRect Scroll, RectTransform Content) Build(ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        var c = d.Canvas();
        var view = DrawingGame.Box(c.transform, "View", Centre, new Vector2(400f, 400f));
        view.gameObject.AddComponent<RectMask2D>();
        var content = RectTransform.Create("Content", view.transform);
        // Anchors on the view's top edge and a pivot at the content's own top make
        // anchoredPosition.Y 0 when scrolled to the top. The anchors span the view's width, so the
        // sizeDelta of 0 below means exactly as wide as the view.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, 2000f);
        // (200, 1000) is the middle of the content counted from its lower left, so this image
        // covers all of it.
        var inside = DrawingGame.Box(content, "Inside", new Vector2(200f, 1000f), new Vector2(400f, 2000f));
        inside.color = Color.gray;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        return (scroll, content);
    }

    [Fact]
    public void AFlingGlidesOnSlowsAndStops()
    {
        var (scroll, content) = Build();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        d.Input.Drag(Centre, Centre + new Vector2(0f, 300f), 6);
        d.Frames(8);
        float afterDrag = content.anchoredPosition.Y;
        Assert.True(afterDrag > 200f, $"the content followed the finger ({afterDrag})");
        Assert.True(scroll.velocity.Y > 100f, $"let go, it still moves ({scroll.velocity.Y})");

        d.Game.Run(0.5f);
        Assert.True(content.anchoredPosition.Y > afterDrag + 10f);
        d.Game.Run(6f);
        // The velocity has to reach exactly zero, not just a small value, and ten more frames must
        // then leave the content where it is.
        Assert.Equal(Vector2.Zero, scroll.velocity);
        float rest = content.anchoredPosition.Y;
        d.Frames(10);
        Assert.Equal(rest, content.anchoredPosition.Y);
        Assert.InRange(scroll.verticalNormalizedPosition, 0f, 1f);
    }

    [Fact]
    public void PastTheEdgeElasticContentStretchesAndSpringsBack()
    {
        var (elastic, content) = Build();
        // Dragging down from the top pulls the content past its edge, less far than the finger went.
        d.Input.Drag(Centre, Centre - new Vector2(0f, 300f), 6, release: false);
        d.Frames(8);
        // A negative Y is past the top edge. The range rules out content that stays put, at 0, as
        // well as content that follows the finger all the way, at -300.
        Assert.InRange(content.anchoredPosition.Y, -299f, -1f);
        d.Input.Release();
        d.Game.Run(3f);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, elastic.velocity);
    }

    [Fact]
    public void ClampedContentStopsAtItsEdges()
    {
        var (scroll, content) = Build(ScrollRect.MovementType.Clamped);
        d.Input.Drag(Centre, Centre - new Vector2(0f, 300f), 6);
        d.Frames(8);
        // Clamped content does not stretch: pulled down at the top, it stays at 0.
        Assert.Equal(0f, content.anchoredPosition.Y, 2);
        // One drag of 1000 falls short of the range of 1600, so two are chained. Together they ask
        // for 2000, and the content has to stop at the end.
        d.Input.Drag(Centre, Centre + new Vector2(0f, 1000f), 4).Drag(Centre, Centre + new Vector2(0f, 1000f), 4);
        d.Frames(16);
        d.Game.Run(3f);
        Assert.Equal(1600f, content.anchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void NormalisedPositionMovesTheContentAcrossItsRange()
    {
        var (scroll, content) = Build();
        scroll.verticalNormalizedPosition = 0.25f;
        // (1 - 0.25) x 1600 = 1200.
        Assert.Equal(1200f, content.anchoredPosition.Y, 1);
        Assert.Equal(0.25f, scroll.verticalNormalizedPosition, 3);
        // Sets both axes at once; a y of 1 is the top, so the content returns to 0.
        scroll.normalizedPosition = new Vector2(0f, 1f);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void ADragOnAButtonInsideScrollsAndDoesNotClick()
    {
        var (scroll, content) = Build();
        var image = DrawingGame.Box(content, "Row button", new Vector2(200f, -200f + 2000f - 200f), new Vector2(400f, 200f));
        var button = image.gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        d.Input.Drag(Centre, Centre + new Vector2(0f, 200f), 5);
        d.Frames(8);
        Assert.Equal(0, clicks);
        Assert.True(content.anchoredPosition.Y > 100f);
    }
}
