using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// The drawing seam. The render module calls it once per frame: per camera a view (its matrices)
/// and the camera's renderers, then the screen-space canvases in pixels of the virtual screen. The
/// desktop implements it with its window library; tests record (<see cref="RecordingGraphics"/>) or drop.
/// </summary>
/// <remarks>
/// Positions are in the space the current view sets: world units for a camera (left-handed, y up,
/// +z forward; the view matrix already turns them into the usual right-handed camera space), or
/// pixels of the virtual screen from the top left, y down, for <see cref="ViewState.Screen"/>.
/// Texture coordinates run 0..1 from the texture's top left. Colours are straight (not premultiplied).
/// </remarks>
public interface IGraphics
{
    int Width { get; }
    int Height { get; }

    void BeginFrame(int width, int height);
    void EndFrame();

    /// <summary>Where the next draws go: a render texture, or the virtual screen (null).</summary>
    void SetRenderTarget(RenderTexture? target);

    /// <summary>The object whose draws follow; only for recording and diagnostics.</summary>
    EngineObject? Source { set; }

    void Clear(Color color);
    void ClearDepth();

    void SetView(in ViewState view);

    /// <summary>Depth testing and writing for the draws that follow (meshes write depth, sprites only test it).</summary>
    void SetDepth(bool test, bool write);

    /// <summary>Keeps the draws that follow inside a rectangle of target pixels (top left origin); clips nest.</summary>
    void PushClip(Rect pixels);
    void PopClip();

    /// <summary>Four corners per quad: top left, bottom left, bottom right, top right.</summary>
    void DrawQuads(Texture? texture, ReadOnlySpan<Vertex> corners);

    /// <summary>Three vertices per triangle, both faces drawn.</summary>
    void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices);

    /// <summary>A run of glyph quads from a font atlas (four corners per glyph); <paramref name="text"/> is what they spell.</summary>
    void DrawText(Texture atlas, ReadOnlySpan<Vertex> glyphCorners, string text);

    /// <summary>A lit mesh with its material, placed by <paramref name="localToWorld"/>.</summary>
    void DrawMesh(Mesh mesh, in Matrix4x4 localToWorld, Material material);

    void FillRect(Rect rect, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
}

/// <summary>One corner of a drawn shape.</summary>
public struct Vertex
{
    public Vector3 position;
    public Vector2 uv;
    public Color color;

    public Vertex(Vector3 position, Vector2 uv, Color color)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
    }

    public Vertex(float x, float y, float u, float v, Color color) : this(new Vector3(x, y, 0f), new Vector2(u, v), color) { }
}

/// <summary>
/// A camera's view for one pass: its matrices (row vectors, as System.Numerics multiplies; camera
/// space looks down -z), the viewport in target pixels from the bottom left, and the lighting.
/// </summary>
public readonly struct ViewState
{
    public ViewState(Matrix4x4 view, Matrix4x4 projection, Rect viewport, Vector3 cameraPosition, float targetHeight, bool screenSpace = false)
    {
        TargetHeight = targetHeight;
        View = view;
        Projection = projection;
        Viewport = viewport;
        CameraPosition = cameraPosition;
        IsScreen = screenSpace;
    }

    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Rect Viewport { get; }
    public Vector3 CameraPosition { get; }
    public bool IsScreen { get; }

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>Pixels of a target of this size, top left origin, y down.</summary>
    public static ViewState Screen(int width, int height)
    {
        var projection = CameraMath.Orthographic(0f, width, height, 0f, -1000f, 1000f);
        return new ViewState(Matrix4x4.Identity, projection, new Rect(0, 0, width, height), Vector3.Zero, height, true);
    }

    /// <summary>Where a point lands in target pixels (top left origin), and whether it is in front of the camera.</summary>
    public Vector2 ToPixels(Vector3 p, out bool inFront)
    {
        var clip = Vector4.Transform(new Vector4(p, 1f), ViewProjection);
        inFront = clip.W > 0f;
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        float nx = clip.X / w, ny = clip.Y / w;
        float x = Viewport.x + (nx + 1f) * 0.5f * Viewport.width;
        float yUp = Viewport.y + (ny + 1f) * 0.5f * Viewport.height;
        return new Vector2(x, TargetHeight - yUp);
    }

    /// <summary>The height of the target in pixels, to turn bottom-left viewport rows into top-left ones.</summary>
    public float TargetHeight { get; }
}
