using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A drawing back end for tests: keeps what the last frame drew, in order, with the bounds of each
/// draw in target pixels (top left origin, y down), so a test can ask what was drawn and where.
/// </summary>
public sealed class RecordingGraphics : IGraphics
{
    readonly List<DrawCommand> frame = new();
    readonly Stack<Rect> clips = new();
    ViewState view;
    RenderTexture? target;
    EngineObject? source;

    public int Width { get; private set; } = Screen.PortraitWidth;
    public int Height { get; private set; } = Screen.PortraitHeight;
    public int FramesDrawn { get; private set; }

    /// <summary>What the last completed frame drew, in drawing order.</summary>
    public IReadOnlyList<DrawCommand> LastFrame { get; private set; } = Array.Empty<DrawCommand>();

    public EngineObject? Source { set => source = value; }

    readonly HashSet<object> backdrops = new(ReferenceEqualityComparer.Instance);

    /// <summary>Off by default, so every mesh shows in every frame's record; on, backdrops are kept as a window keeps them.</summary>
    public bool KeepsBackdrops { get; set; }

    /// <summary>Drops every kept backdrop, as a window does when its size changes.</summary>
    public void ForgetBackdrops() => backdrops.Clear();

    public bool HasBackdrop(object key) => backdrops.Contains(key);
    public void BeginBackdrop(object key) => backdrops.Add(key);
    public void EndBackdrop() { }
    public void DrawBackdrop(object key) => Add(DrawKind.Backdrop, null, null, Color.white, new Rect(0, 0, Width, Height), 1);

    public void BeginFrame(int width, int height)
    {
        Width = width;
        Height = height;
        frame.Clear();
        clips.Clear();
        target = null;
        view = ViewState.Screen(width, height);
    }

    public void EndFrame()
    {
        LastFrame = frame.ToArray();
        FramesDrawn++;
    }

    public void SetRenderTarget(RenderTexture? renderTarget) => target = renderTarget;
    public void Clear(Color color) => Add(DrawKind.Clear, null, null, color, new Rect(0, 0, Width, Height), 0);
    public void ClearDepth() { }
    public void SetView(in ViewState v) => view = v;
    public void SetDepth(bool test, bool write) { }

    public void PushClip(Rect pixels)
    {
        if (clips.Count > 0) pixels = Intersect(clips.Peek(), pixels);
        clips.Push(pixels);
    }

    public void PopClip()
    {
        if (clips.Count > 0) clips.Pop();
    }

    public void DrawQuads(Texture? texture, ReadOnlySpan<Vertex> corners)
    {
        if (corners.Length < 4) return;
        Add(DrawKind.Quads, texture, null, corners[0].color, BoundsOf(corners), corners.Length / 4);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length < 3) return;
        Add(DrawKind.Triangles, texture, null, vertices[0].color, BoundsOf(vertices), vertices.Length / 3);
    }

    public void DrawText(Texture atlas, ReadOnlySpan<Vertex> glyphCorners, string text)
    {
        var bounds = glyphCorners.Length > 0 ? BoundsOf(glyphCorners) : default;
        var color = glyphCorners.Length > 0 ? glyphCorners[0].color : Color.clear;
        Add(DrawKind.Text, atlas, text, color, bounds, glyphCorners.Length / 4);
    }

    public void DrawMesh(Mesh mesh, in Matrix4x4 localToWorld, Material material)
    {
        var b = mesh.bounds;
        Span<Vertex> corners = stackalloc Vertex[8];
        for (int i = 0; i < 8; i++)
        {
            var c = b.center + new Vector3((i & 1) == 0 ? -b.extents.X : b.extents.X, (i & 2) == 0 ? -b.extents.Y : b.extents.Y, (i & 4) == 0 ? -b.extents.Z : b.extents.Z);
            corners[i].position = Vector3.Transform(c, localToWorld);
        }
        frame.Add(new DrawCommand(DrawKind.Mesh, source?.name, source, material.mainTexture, null, material.color, BoundsOf(corners),
            clips.Count > 0 ? clips.Peek() : null, target, mesh.TriangleSpan.Length / 3, material, mesh));
    }

    /// <summary>Rectangles and circles are drawn in screen views, so their numbers are already target pixels.</summary>
    public void FillRect(Rect rect, Color color) => Add(DrawKind.FillRect, null, null, color, rect, 1);

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Add(DrawKind.FillCircle, null, null, color, new Rect(center.X - radius, center.Y - radius, radius * 2f, radius * 2f), 1);

    void Add(DrawKind kind, Texture? texture, string? text, Color color, Rect bounds, int count) =>
        frame.Add(new DrawCommand(kind, source?.name, source, texture, text, color, bounds, clips.Count > 0 ? clips.Peek() : null, target, count));

    Rect BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        foreach (var vx in vertices)
        {
            var p = view.ToPixels(vx.position, out _);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    static Rect Intersect(Rect a, Rect b) =>
        Rect.MinMax(MathF.Max(a.xMin, b.xMin), MathF.Max(a.yMin, b.yMin), MathF.Max(MathF.Max(a.xMin, b.xMin), MathF.Min(a.xMax, b.xMax)),
            MathF.Max(MathF.Max(a.yMin, b.yMin), MathF.Min(a.yMax, b.yMax)));

    // ---- questions tests ask ----

    public IEnumerable<DrawCommand> Of(DrawKind kind) => LastFrame.Where(c => c.Kind == kind);

    /// <summary>The text draw that spells exactly <paramref name="text"/>, or null.</summary>
    public DrawCommand? Text(string text) => LastFrame.FirstOrDefault(c => c.Kind == DrawKind.Text && c.Text == text);

    /// <summary>Draws made by the named object.</summary>
    public IEnumerable<DrawCommand> By(string objectName) => LastFrame.Where(c => c.Source == objectName);

    public int IndexOf(DrawCommand command) => LastFrame.ToList().IndexOf(command);
}
