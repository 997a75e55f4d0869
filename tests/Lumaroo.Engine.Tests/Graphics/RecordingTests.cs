/*
 * Checks the list of draw commands that the recorder keeps for a frame: their order, source,
 * bounds, colour, clip and target. Each test builds a small scene, runs a frame through
 * DrawingGame and looks commands up by the name of the object that drew them. The helpers fix the
 * scale at 100 pixels to a unit, from which the expected rectangles follow. Scene objects must
 * exist before the frame is run, since the recorder only knows what was drawn.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Graphics;

public class RecordingTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    /// <summary>
    /// Makes a sprite one unit square, as 100 pixels at 100 pixels per unit. The picture is named
    /// after the object so a test can tell which texture was drawn.
    /// </summary>
    static SpriteRenderer Sprite(string name, Vector3 at, string layer = "Default", int order = 0)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.sprite = Engine.Sprite.Create(new Texture2D(100, 100) { name = name + " picture" }, 100f);
        r.transform.position = at;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    Camera OrthoCamera()
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.orthographic = true;
        // This is half the height of the view: 2 x 9.6 = 19.2 units over 1920 pixels.
        cam.orthographicSize = 9.6f; // one unit is a hundred pixels
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.backgroundColor = Color.Hex("#102030");
        return cam;
    }

    [Fact]
    public void AFrameRecordsWhatWasDrawnWhereAndInWhatOrder()
    {
        // Layers are listed from first drawn to last, and the layer outranks the order within it:
        // Back has order 99 and is still drawn first. The sprites are created out of that order,
        // so creation order cannot pass for it.
        SortingLayer.SetLayers("Background", "Default", "UI");
        OrthoCamera();
        Sprite("Front", new Vector3(1f, 2f, 0f), "UI");
        Sprite("Middle", new Vector3(0f, 0f, 0f), "Default", 5);
        Sprite("Low order", new Vector3(0f, 0f, 0f), "Default", 1);
        Sprite("Back", new Vector3(0f, 0f, 0f), "Background", 99);
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        var label = RectTransform.Create("Hello", canvasGo.transform).gameObject.AddComponent<Label>();
        label.text = "Привет";
        label.rectTransform.sizeDelta = new Vector2(600f, 100f);
        d.Frames(1);

        var frame = d.Recorder.LastFrame;
        Assert.Equal(DrawKind.Clear, frame[0].Kind);
        Assert.Equal(Color.Hex("#102030"), frame[0].Color);
        var order = frame.Where(c => c.Kind == DrawKind.Quads).Select(c => c.Source).ToList();
        Assert.Equal(new[] { "Back", "Low order", "Middle", "Front" }, order);

        // One unit = 100 pixels; the screen centre is (540, 960); y goes down in target pixels.
        var front = d.Recorder.By("Front").Single();
        // Position (1, 2) puts the centre at 540 + 100 and 960 - 200, which is (640, 760); half
        // the 100 pixel size taken off gives (590, 710).
        Assert.Equal(new Rect(590f, 710f, 100f, 100f), Round(front.Bounds));
        Assert.Equal("Front picture", front.Texture!.name);

        var text = d.Recorder.Text("Привет");
        Assert.NotNull(text);
        // The label has six letters, and each counts as one.
        Assert.Equal(6, text!.Count);
        Assert.True(d.Recorder.IndexOf(text) > d.Recorder.IndexOf(front), "overlay canvases draw last");
        Assert.InRange(text.Bounds.center.X, 300f, 780f);
    }

    [Fact]
    public void OpaqueMeshesDrawNearestFirstByTheMiddleOfTheirMeshWhateverTheirCreationOrder()
    {
        OrthoCamera();
        // Makes an opaque unit box. A meshOffset shifts the vertices but leaves the pivot at the
        // given position; the bounds must be recalculated, as sorting goes by the middle of the
        // mesh.
        MeshRenderer Box(string name, Vector3 at, Vector3 meshOffset = default)
        {
            var go = new GameObject(name);
            var mesh = PrimitiveMeshes.Box(Vector3.One);
            if (meshOffset != default)
            {
                var v = mesh.vertices;
                for (int i = 0; i < v.Length; i++) v[i] += meshOffset;
                mesh.vertices = v;
                mesh.RecalculateBounds();
            }
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            var r = go.AddComponent<MeshRenderer>();
            go.transform.position = at;
            return r;
        }
        // With the camera at z = -10 the depths are Near 7, Middle 11 and Far 15. Wall has its
        // pivot at 6 but its mesh at -4 + 12 = 8, which is 18 away, so it comes last of the opaque
        // ones.
        Box("Far", new Vector3(0f, 0f, 5f));
        Box("Near", new Vector3(0f, 0f, -3f));
        Box("Middle", new Vector3(0f, 0f, 1f));
        // Its pivot is nearest of all, but the mesh itself stands behind everything.
        Box("Wall", new Vector3(0f, 0f, -4f), meshOffset: new Vector3(0f, 0f, 12f));
        var transparent = Box("Glass", new Vector3(0f, 0f, -5f));
        // At a depth of 5 Glass is the nearest of all, yet queue 3000 puts it after the opaque
        // meshes.
        transparent.material.renderQueue = 3000;
        d.Frames(1);
        Assert.Equal(new[] { "Near", "Middle", "Far", "Wall", "Glass" }, d.Recorder.Of(DrawKind.Mesh).Select(c => c.Source));
    }

    [Fact]
    public void DistanceSortsWithinALayerAndHiddenThingsAreNotDrawn()
    {
        OrthoCamera();
        // Sprites of equal layer and order go farthest first, the reverse of opaque meshes: Far is
        // 13 from the camera and Near is 8. Creating Near first keeps creation order from giving
        // the same answer.
        Sprite("Near", new Vector3(0f, 0f, -2f));
        Sprite("Far", new Vector3(0f, 0f, 3f));
        var hidden = Sprite("Hidden", Vector3.Zero);
        hidden.gameObject.SetActive(false);
        var culled = Sprite("Culled", Vector3.Zero);
        culled.gameObject.layer = 7;
        // Every layer bit stays set except bit 7, so the camera skips Culled while its object
        // remains active.
        Camera.main!.cullingMask = ~(1 << 7);
        d.Frames(1);
        Assert.Equal(new[] { "Far", "Near" }, d.Recorder.Of(DrawKind.Quads).Select(c => c.Source));
        Assert.False(culled.isVisible);
    }

    [Fact]
    public void MasksClipTheirChildrenAndCanvasGroupsFadeThem()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // A 200 by 100 box centred on (540, 960) starts at (440, 910). The child is 400 by 400 and
        // overflows it on every side, so its clip must equal the mask's own rectangle.
        var mask = DrawingGame.Box(canvas.transform, "Mask", new Vector2(540f, 960f), new Vector2(200f, 100f));
        // The mask's graphic is not drawn, but it must still clip.
        mask.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        // The group sits on the parent; the child's own alpha of 1 is multiplied down to 0.5.
        mask.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        DrawingGame.Box(mask.transform, "Child", new Vector2(100f, 50f), new Vector2(400f, 400f), Color.red);
        d.Frames(1);
        Assert.Empty(d.Recorder.By("Mask"));
        var child = d.Recorder.By("Child").Single();
        Assert.Equal(new Rect(440f, 910f, 200f, 100f), Round(child.Clip!.Value));
        Assert.Equal(0.5f, child.Color.a, 3);
    }

    [Fact]
    public void ACameraWithATargetTextureDrawsIntoIt()
    {
        var cam = OrthoCamera();
        var target = new RenderTexture(256, 256);
        cam.targetTexture = target;
        Sprite("Into texture", Vector3.Zero);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var raw = RectTransform.Create("Screen", canvas.transform).gameObject.AddComponent<RawImage>();
        // The same texture is drawn into by the camera and shown by the canvas within one frame.
        raw.texture = target;
        d.Frames(1);
        Assert.Same(target, d.Recorder.By("Into texture").Single().Target);
        var shown = d.Recorder.By("Screen").Single();
        // The canvas image has no target texture of its own; it only reads from the camera's.
        Assert.Null(shown.Target);
        Assert.Same(target, shown.Texture);
        // One frame drawn into the texture raises its version once.
        Assert.Equal(1, target.version);
    }

    [Fact]
    public void LinesParticlesAndWorldTextDrawThroughTheCamera()
    {
        OrthoCamera();
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(-1f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f) });
        line.startWidth = line.endWidth = 0.2f;
        var ps = new GameObject("Particles").AddComponent<ParticleSystem>();
        ps.main.startLifetime = 5f;
        ps.emission.rateOverTime = 0f;
        ps.Emit(12);
        var text = new GameObject("Sign").AddComponent<WorldText>();
        text.text = "Hi";
        text.characterSize = 1f;
        d.Frames(1);
        var l = d.Recorder.By("Line").Single();
        Assert.Equal(DrawKind.Triangles, l.Kind);
        // Three points make two segments of two triangles each.
        Assert.Equal(4, l.Count);
        // The points span two units, or 200 pixels. The ends slope at 45 degrees, so half the
        // width, 10 pixels, adds about 7 on each side, giving some 214.
        Assert.InRange(l.Bounds.width, 200f, 230f);
        // All twelve particles go into a single command.
        Assert.Equal(12, d.Recorder.By("Particles").Single().Count);
        var sign = d.Recorder.Text("Hi")!;
        Assert.InRange(sign.Bounds.height, 40f, 100f);
    }

    /// <summary>
    /// Takes away small floating point errors so that rectangles can be compared exactly.
    /// </summary>
    static Rect Round(Rect r) => new(MathF.Round(r.x), MathF.Round(r.y), MathF.Round(r.width), MathF.Round(r.height));
}
