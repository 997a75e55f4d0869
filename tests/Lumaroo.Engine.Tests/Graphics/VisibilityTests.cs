/*
 * Checks when a renderer's visibility hooks fire by moving a one-unit sprite, its camera or their
 * settings between frames. The constructor sets up the camera, Sprite() places a renderer together
 * with a Watcher, and the Watcher lists the hooks in the order heard. Changes are noticed while a
 * frame runs, so a test runs at least one frame after a change before reading the list.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Graphics;

/// <summary>The became-visible and became-invisible hooks: once per change, by the cameras' views, their culling masks and the renderer's switch.</summary>
public sealed class VisibilityTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    readonly Camera camera;

    public VisibilityTests()
    {
        camera = new GameObject("Camera").AddComponent<Camera>();
        camera.orthographic = true;
        // Half the view's height: with the camera at y 0 the view spans y -5 to 5.
        camera.orthographicSize = 5f;
        camera.transform.position = new Vector3(0f, 0f, -10f);
    }

    public void Dispose() => game.Dispose();

    sealed class Watcher : Behaviour
    {
        public readonly List<string> heard = new();
        protected internal override void OnBecameVisible() => heard.Add("visible");
        protected internal override void OnBecameInvisible() => heard.Add("invisible");
    }

    static Watcher Sprite(Vector3 at)
    {
        var go = new GameObject("Thing");
        go.transform.position = at;
        var sprite = go.AddComponent<SpriteRenderer>();
        // Passing the texture's own width as pixels per unit makes the sprite one unit wide, so it
        // reaches 0.5 from its centre.
        sprite.sprite = Engine.Sprite.Create(Texture2D.whiteTexture, Texture2D.whiteTexture.width);
        return go.AddComponent<Watcher>();
    }

    [Fact]
    public void A_renderer_moving_into_the_view_and_out_is_told_once_each_way()
    {
        var w = Sprite(new Vector3(0f, 8f, 0f));
        game.Frames(2);
        Assert.Empty(w.heard);
        // The centre is still above the view's edge at 5, but the sprite's lower edge is at 4.7,
        // so being partly inside is enough.
        w.transform.position = new Vector3(0f, 5.2f, 0f);
        // Three frames, though one would do, show that the hook isn't repeated while nothing
        // changes.
        game.Frames(3);
        Assert.Equal(new[] { "visible" }, w.heard);
        w.transform.position = new Vector3(0f, -7f, 0f);
        game.Frames(3);
        Assert.Equal(new[] { "visible", "invisible" }, w.heard);
    }

    [Fact]
    public void The_camera_moving_counts_as_much_as_the_renderer()
    {
        var w = Sprite(new Vector3(0f, 12f, 0f));
        game.Frame();
        // The view now spans y 5 to 15 and takes in the sprite at 12, which hasn't moved.
        camera.transform.position = new Vector3(0f, 10f, -10f);
        game.Frame();
        Assert.Equal(new[] { "visible" }, w.heard);
    }

    [Fact]
    public void Switched_off_while_seen_it_is_told_it_left_and_comes_back_when_switched_on()
    {
        var w = Sprite(Vector3.Zero);
        game.Frame();
        w.gameObject.SetActive(false);
        game.Frame();
        // The Watcher sits on the object that was switched off and must still hear that it left.
        Assert.Equal(new[] { "visible", "invisible" }, w.heard);
        w.gameObject.SetActive(true);
        game.Frame();
        Assert.Equal(new[] { "visible", "invisible", "visible" }, w.heard);
    }

    [Fact]
    public void A_camera_that_does_not_draw_the_layer_does_not_see_it()
    {
        var w = Sprite(Vector3.Zero);
        w.gameObject.layer = 9;
        camera.cullingMask = ~(1 << 9);
        game.Frames(2);
        Assert.Empty(w.heard);
        // All bits set, so layer 9 is drawn again and the sprite counts as newly seen.
        camera.cullingMask = -1;
        game.Frame();
        Assert.Equal(new[] { "visible" }, w.heard);
    }
}
