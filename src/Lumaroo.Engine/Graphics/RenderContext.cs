using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>What a renderer knows while it draws: the camera (null for screen space), its view, and a scratch buffer.</summary>
public sealed class RenderContext
{
    Vertex[] scratch = new Vertex[1024];

    public Camera? camera { get; internal set; }
    public ViewState view { get; internal set; }

    /// <summary>Camera right and up in world space, for shapes that face the camera.</summary>
    public Vector3 cameraRight { get; internal set; } = Vector3.UnitX;
    public Vector3 cameraUp { get; internal set; } = Vector3.UnitY;
    public Vector3 cameraForward { get; internal set; } = Vector3.UnitZ;

    /// <summary>A reusable vertex buffer of at least <paramref name="count"/> vertices (kept between frames, so drawing allocates nothing once warm).</summary>
    public Span<Vertex> Scratch(int count)
    {
        if (scratch.Length < count) scratch = new Vertex[Math.Max(count, scratch.Length * 2)];
        return scratch.AsSpan(0, count);
    }

    /// <summary>A second buffer, for callers that need two at once.</summary>
    public Span<Vertex> Scratch2(int count)
    {
        if (scratch2.Length < count) scratch2 = new Vertex[Math.Max(count, scratch2.Length * 2)];
        return scratch2.AsSpan(0, count);
    }
    Vertex[] scratch2 = new Vertex[256];
}
