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

    /// <summary>
    /// Whether the back end keeps backdrops: pictures (colour and depth) of meshes that stand still,
    /// drawn once and laid down again each frame (<see cref="StaticBackdrop"/>). Where it does not,
    /// every mesh is drawn every frame.
    /// </summary>
    bool KeepsBackdrops => false;

    /// <summary>Whether the back end still holds the backdrop kept for <paramref name="key"/>, at the current target's size.</summary>
    bool HasBackdrop(object key) => false;

    /// <summary>Sends the draws that follow into the backdrop kept for <paramref name="key"/> (cleared, the current target's size) until <see cref="EndBackdrop"/>.</summary>
    void BeginBackdrop(object key) { }

    void EndBackdrop() { }

    /// <summary>Lays the backdrop kept for <paramref name="key"/> on the current target: its colour where its depth is nearer than the target's, and that depth.</summary>
    void DrawBackdrop(object key) { }

    void FillRect(Rect rect, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
}
