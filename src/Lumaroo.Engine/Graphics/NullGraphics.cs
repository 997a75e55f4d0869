/*
 * Drawing calls only add to four counters, and the calls that set state or clear do nothing.
 * BeginFrame records the size and zeroes the counters, so totals cover one frame and stay readable
 * after EndFrame until the next BeginFrame.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>Draws nothing, but counts what it was asked to draw; the headless default and the benchmarks' back end.</summary>
public sealed class NullGraphics : IGraphics
{
    public int Width { get; private set; } = Screen.PortraitWidth;
    public int Height { get; private set; } = Screen.PortraitHeight;

    public int Quads { get; private set; }
    public int Triangles { get; private set; }
    public int Glyphs { get; private set; }
    public int Meshes { get; private set; }

    public EngineObject? Source { set { } }

    public void BeginFrame(int width, int height)
    {
        Width = width;
        Height = height;
        // Without this reset the counts would run on from frame to frame.
        Quads = Triangles = Glyphs = Meshes = 0;
    }

    public void EndFrame() { }
    public void SetRenderTarget(RenderTexture? target) { }
    public void Clear(Color color) { }
    public void ClearDepth() { }
    public void SetView(in ViewState view) { }
    public void SetDepth(bool test, bool write) { }
    public void PushClip(Rect pixels) { }
    public void PopClip() { }
    /// <summary>
    /// Four corners make a quad, so 36 corners add 9; integer division drops an incomplete group.
    /// </summary>
    public void DrawQuads(Texture? texture, ReadOnlySpan<Vertex> corners) => Quads += corners.Length / 4;
    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices) => Triangles += vertices.Length / 3;
    public void DrawText(Texture atlas, ReadOnlySpan<Vertex> glyphCorners, string text) => Glyphs += glyphCorners.Length / 4;
    /// <summary>
    /// Counts calls, whatever the mesh's size; its triangles are not added to Triangles.
    /// </summary>
    public void DrawMesh(Mesh mesh, in Matrix4x4 localToWorld, Material material) => Meshes++;
    public void FillRect(Rect rect, Color color) => Quads++;
    public void FillCircle(Vector2 center, float radius, Color color) => Triangles++;
}
