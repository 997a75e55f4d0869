using System.Numerics;

namespace Lumaroo.Engine;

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
