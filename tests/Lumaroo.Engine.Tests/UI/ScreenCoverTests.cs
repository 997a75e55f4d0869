/*
 * Sets up a room with one cube, three overlay canvases at sorting orders 0, 5 and 10, and a
 * ScreenCover on the middle one, then reads from the recorder what a frame drew. The constructor
 * ends with the panel closed and one frame run, so a test begins with the open world on record.
 * Open and Close change only the group's alpha and run a frame. Sources and Covered look at the
 * last frame, so a change to the scene shows in them only after another d.Frames call.
 */
using System.Numerics;
using Lumaroo.Engine.Tests.Graphics;

namespace Lumaroo.Engine.Tests.UI;

/// <summary>
/// An opaque panel over the whole screen stops the world behind it from being drawn, only while it is
/// there whole, and the first frame after it goes draws the world as it is by then.
/// </summary>
public class ScreenCoverTests : IDisposable
{
    readonly DrawingGame d = new();
    readonly MeshRenderer pet;
    readonly CanvasGroup panel;
    readonly RectTransform sheet;
    readonly ScreenCover cover;

    public ScreenCoverTests()
    {
        var camera = new GameObject("RoomCamera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -8f);
        pet = Cube("Pet", Vector3.Zero);

        // Hud sorts below the cover and Popup above it, so a single frame shows both what the
        // cover removes and what it leaves.
        var hud = d.Canvas("Hud", 0);
        DrawingGame.Box(hud.transform, "HudButton", new Vector2(100f, 100f), new Vector2(50f, 50f));

        var map = d.Canvas("Map", 5);
        panel = map.gameObject.AddComponent<CanvasGroup>();
        sheet = RectTransform.Create("Sheet", map.transform);
        sheet.Stretch();
        // The sheet's own colour stays the same throughout; fading is done by the group on its
        // canvas.
        sheet.gameObject.AddComponent<Image>().color = Color.Hex("#CFEBFA");
        cover = sheet.gameObject.AddComponent<ScreenCover>();

        var popup = d.Canvas("Popup", 10);
        DrawingGame.Box(popup.transform, "PopupCard", new Vector2(540f, 960f), new Vector2(400f, 300f));
        Close();
    }

    public void Dispose() => d.Dispose();

    static MeshRenderer Cube(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Shared(PrimitiveType.Cube);
        var r = go.AddComponent<MeshRenderer>();
        // The material is named differently from the object, so "Pet" in the recorder has to be
        // the object's name.
        r.sharedMaterial = new Material { name = name + " paint" };
        return r;
    }

    void Open() { panel.alpha = 1f; d.Frames(1); }
    void Close() { panel.alpha = 0f; d.Frames(1); }

    /// <summary>
    /// The names keep the order of the recorded draws, so comparing with an array checks the order
    /// too.
    /// </summary>
    string[] Sources(DrawKind kind) => d.Recorder.LastFrame.Where(c => c.Kind == kind).Select(c => c.Source!).ToArray();
    bool Covered => d.Game.Host.GetModule<RenderModule>()!.LastFrameCovered;

    [Fact]
    public void WhileShownWholeNeitherTheWorldNorTheOverlaysBelowAreDrawnAndTheFirstFrameAfterShowsTheWorldAsItIsThen()
    {
        Assert.Equal(new[] { "Pet" }, Sources(DrawKind.Mesh));
        var openBounds = d.Recorder.LastFrame.Single(c => c.Kind == DrawKind.Mesh).Bounds;

        Open();
        Assert.True(Covered);
        Assert.Empty(Sources(DrawKind.Mesh));
        // HudButton is missing because its canvas lies under the cover. Sheet comes before
        // PopupCard because the lower canvas is drawn first.
        Assert.Equal(new[] { "Sheet", "PopupCard" }, Sources(DrawKind.Quads));

        // The world keeps running underneath: what moved shows where it is on the frame the panel goes.
        for (int i = 0; i < 5; i++)
        {
            // Five moves of 0.4 make 2 units, all of them while the world is not drawn.
            pet.transform.position += new Vector3(0.4f, 0f, 0f);
            d.Frames(1);
            Assert.Empty(Sources(DrawKind.Mesh));
        }
        Close();
        Assert.False(Covered);
        var after = d.Recorder.LastFrame.Single(c => c.Kind == DrawKind.Mesh);
        Assert.Equal("Pet", after.Source);
        // A picture kept from before the panel opened would still have the old bounds, so the
        // shift shows that the cube was drawn afresh.
        Assert.True(after.Bounds.x > openBounds.x + 100f);
        Assert.Contains("HudButton", Sources(DrawKind.Quads));
    }

    /// <summary>
    /// Each name has to match a case in the switch below. One that matches none would leave the
    /// panel whole, and its row would fail.
    /// </summary>
    public static TheoryData<string> NotYetWhole => new()
    {
        "fading in", "sliding in", "growing in", "turned", "switched off", "its object off", "masked", "drawn through a camera",
    };

    [Theory]
    [MemberData(nameof(NotYetWhole))]
    public void APanelNotYetCoveringTheWholeScreenLeavesTheWorldDrawn(string state)
    {
        // Set directly and not through Open, which would run a frame before the state is in place.
        panel.alpha = 1f;
        switch (state)
        {
            case "fading in": panel.alpha = 0.98f; break;
            // Moves the sheet down, which leaves a strip of 40 pixels open at the top.
            case "sliding in": sheet.anchoredPosition = new Vector2(0f, -40f); break;
            // At 0.95 of its size the sheet leaves 54 of the 1080 pixels of width open.
            case "growing in": sheet.localScale = new Vector3(0.95f, 0.95f, 1f); break;
            case "turned": sheet.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.05f); break;
            case "switched off": cover.enabled = false; break;
            case "its object off": sheet.gameObject.SetActive(false); break;
            case "masked":
                var holder = RectTransform.Create("Clip", panel.transform);
                holder.Stretch();
                holder.gameObject.AddComponent<RectMask2D>();
                // The holder fills the screen and false keeps the sheet's local layout, so the
                // sheet is as large as before and the mask above it is the only difference.
                sheet.SetParent(holder, false);
                break;
            case "drawn through a camera":
                var canvas = panel.GetComponent<Canvas>()!;
                canvas.renderMode = RenderMode.ScreenSpaceCamera;
                canvas.worldCamera = GameObject.Find("RoomCamera")!.GetComponent<Camera>();
                break;
        }
        d.Frames(1);
        Assert.False(Covered);
        Assert.Equal(new[] { "Pet" }, Sources(DrawKind.Mesh));
    }

    [Fact]
    public void ACameraDrawingIntoATextureStillDrawsUnderTheCover()
    {
        var target = new RenderTexture(256, 256);
        var mirror = new GameObject("Mirror").AddComponent<Camera>();
        // Mirror stands where the room camera does and so has the cube in view too; what sets it
        // apart is its target texture.
        mirror.transform.position = new Vector3(0f, 0f, -8f);
        mirror.targetTexture = target;
        Open();
        Assert.True(Covered);
        // Single proves two things: the room camera's draw of the cube is gone, and the one into
        // the texture is left.
        var mesh = Assert.Single(d.Recorder.LastFrame, c => c.Kind == DrawKind.Mesh);
        Assert.Same(target, mesh.Target);
    }
}
