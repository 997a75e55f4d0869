/*
 * Checks which object takes a touch when canvases, siblings, groups, masks and cameras compete for
 * it, and whether a control then acts on it. Target builds a box that counts the events it
 * receives, and TopmostUnder moves the pointer, runs a frame and reads the hit from the event
 * system's shared pointer. Two questions are kept apart: what blocks a touch, seen in the hit
 * object, and what reacts to it, seen in the click counts.
 */
using System.Numerics;
using Lumaroo.Engine.Tests.Graphics;

namespace Lumaroo.Engine.Tests.UI;

public class HitTestTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>
    /// Has no interactable state of its own, so its counts show plainly whether an event was
    /// delivered.
    /// </summary>
    sealed class ClickCounter : Behaviour, IPointerClickHandler, IPointerDownHandler
    {
        public int clicks, downs;
        public void OnPointerClick(PointerEventData e) => clicks++;
        public void OnPointerDown(PointerEventData e) => downs++;
    }

    /// <summary>
    /// Centre is counted from the parent's lower left corner, so the parent has to fill the screen
    /// for the box to land in the middle. Targets made this way overlap there, and their order
    /// decides which is hit.
    /// </summary>
    ClickCounter Target(Transform parent, string name, Vector2 size)
    {
        var image = DrawingGame.Box(parent, name, Centre, size);
        return image.gameObject.AddComponent<ClickCounter>();
    }

    /// <summary>
    /// The hit is worked out while a frame runs, so the move needs one before the result is read.
    /// Null means that nothing at the point takes touches.
    /// </summary>
    GameObject? TopmostUnder(Vector2 point)
    {
        d.Input.MoveTo(point);
        d.Frames(1);
        return EventSystem.Pointer.pointerCurrentRaycast.gameObject;
    }

    [Theory]
    // Two overlapping overlay canvases: the higher sorting order is on top, whichever was made first.
    [InlineData(0, 5, true, "B")]
    [InlineData(5, 0, true, "A")]
    [InlineData(3, 3, true, "B")]
    // With the top canvas's raycaster switched off, touches reach the one below.
    [InlineData(0, 5, false, "A")]
    public void TheTopmostCanvasTakesTheTouch(int orderA, int orderB, bool raycasterBOn, string expected)
    {
        var a = d.Canvas("A", orderA);
        Target(a.transform, "A", new Vector2(300f, 300f));
        // B is made second in each row, so the row with equal orders shows that the later canvas
        // wins a tie.
        var b = d.Canvas("B", orderB);
        Target(b.transform, "B", new Vector2(300f, 300f));
        b.GetComponent<GraphicRaycaster>()!.enabled = raycasterBOn;
        Assert.Equal(expected, TopmostUnder(Centre)?.name);
    }

    [Fact]
    public void LaterSiblingsAreAboveEarlierOnesAndChildrenAboveParents()
    {
        var c = d.Canvas();
        var first = Target(c.transform, "First", new Vector2(300f, 300f));
        var second = Target(c.transform, "Second", new Vector2(200f, 200f));
        Assert.Equal("Second", TopmostUnder(Centre)?.name);
        // 130 to the right is outside Second, which reaches 100 from the middle, but still inside
        // First, which reaches 150.
        Assert.Equal("First", TopmostUnder(Centre + new Vector2(130f, 0f))?.name);
        second.transform.SetAsFirstSibling();
        Assert.Equal("First", TopmostUnder(Centre)?.name);
        // (150, 150) is the middle of First, which is 300 wide. Child has no click handler, so it
        // takes the hit itself while FindHandler climbs to First for the click.
        var child = DrawingGame.Box(first.transform, "Child", new Vector2(150f, 150f), new Vector2(60f, 60f));
        Assert.Equal("Child", TopmostUnder(Centre)?.name);
        Assert.Equal(first.gameObject, EventSystem.FindHandler<IPointerClickHandler>(child.gameObject));
    }

    [Fact]
    public void NestedCanvasGroupsDecideWhatBlocksAndWhatActs()
    {
        var below = d.Canvas("Below", 0);
        var under = Target(below.transform, "Under", new Vector2(400f, 400f));
        var above = d.Canvas("Above", 1);
        var outer = RectTransform.Create("Outer", above.transform);
        outer.Stretch();
        var outerGroup = outer.gameObject.AddComponent<CanvasGroup>();
        var inner = RectTransform.Create("Inner", outer);
        inner.Stretch();
        var innerGroup = inner.gameObject.AddComponent<CanvasGroup>();
        var buttonImage = DrawingGame.Box(inner, "Button", Centre, new Vector2(300f, 300f));
        var button = buttonImage.gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var es = EventSystem.current!;

        d.Input.Tap(Centre);
        d.Frames(3);
        Assert.Equal(1, clicks);
        Assert.True(es.IsPointerOverGameObject());

        // An outer group that is not interactable: the button still catches the touch but does nothing.
        outerGroup.interactable = false;
        Assert.False(button.IsInteractable());
        d.Input.Tap(Centre);
        d.Frames(3);
        Assert.Equal(1, clicks);
        // The touch is swallowed: the button's image still blocks Under, so neither count rises.
        Assert.Equal(0, under.clicks);
        Assert.True(es.IsPointerOverGameObject(0));

        // An inner group that ignores its parents acts on its own again.
        innerGroup.ignoreParentGroups = true;
        Assert.True(button.IsInteractable());

        // Blocks-raycasts off anywhere above lets the touch through to the canvas below.
        innerGroup.ignoreParentGroups = false;
        // The inner group has to heed its parents again, or the outer group's blocking setting
        // would not reach the button. Interactable is back on, so the missing click below can only
        // come from blocking.
        outerGroup.interactable = true;
        outerGroup.blocksRaycasts = false;
        d.Input.Tap(Centre);
        d.Frames(3);
        Assert.Equal(1, clicks);
        Assert.Equal(1, under.clicks);

        // With nothing that catches touches under it, the pointer is over no interface.
        under.gameObject.SetActive(false);
        d.Input.MoveTo(Centre);
        d.Frames(1);
        Assert.False(es.IsPointerOverGameObject());
    }

    [Fact]
    public void AMaskCutsAwayTouchesOutsideItAndImagesCanLetTouchesThrough()
    {
        var c = d.Canvas();
        var view = DrawingGame.Box(c.transform, "View", Centre, new Vector2(200f, 200f));
        view.gameObject.AddComponent<RectMask2D>();
        // The view takes no touches itself, so a hit has to come from the child inside it.
        view.raycastTarget = false;
        var inside = DrawingGame.Box(view.transform, "Wide child", new Vector2(100f, 100f), new Vector2(600f, 100f));
        Assert.Equal("Wide child", TopmostUnder(Centre)?.name);
        // The child is 600 wide and reaches x 840, but the mask ends at 640. The point at 740 is
        // on the child and still cut away.
        Assert.Null(TopmostUnder(Centre + new Vector2(200f, 0f)));
        inside.raycastTarget = false;
        Assert.Null(TopmostUnder(Centre));
    }

    [Fact]
    public void ACameraCanvasIsHitThroughItsCamera()
    {
        var camObject = new GameObject("Camera");
        var cam = camObject.AddComponent<Camera>();
        // The camera stands away from the origin, so the canvas has to follow it: z -10 plus a
        // plane distance of 5 gives -5.
        camObject.transform.position = new Vector3(3f, 0f, -10f);
        var c = d.Canvas();
        c.renderMode = RenderMode.ScreenSpaceCamera;
        c.worldCamera = cam;
        c.planeDistance = 5f;
        Target(c.transform, "Centre target", new Vector2(200f, 200f));
        Assert.Equal("Centre target", TopmostUnder(Centre)?.name);
        // The target covers x 440 to 640 and y 860 to 1060, so (100, 100) is well outside it.
        Assert.Null(TopmostUnder(new Vector2(100f, 100f)));
        // The canvas stands in front of the camera, the right distance away.
        Assert.Equal(new Vector3(3f, 0f, -5f).Z, c.transform.position.Z, 3);
    }
}
