using System.Numerics;

namespace Lumaroo.Engine;

public enum CameraClearFlags { Skybox = 1, SolidColor = 2, Depth = 3, Nothing = 4 }

/// <summary>
/// A view into the world: orthographic (half height <see cref="orthographicSize"/>) or perspective
/// (vertical <see cref="fieldOfView"/>). Screen points are pixels of the virtual screen (or of the
/// target texture) from the bottom left, y up; a screen point's z is the distance in front of the
/// camera along its forward axis. Viewport points run 0..1 over the camera's rectangle.
/// </summary>
public sealed class Camera : Behaviour
{
    internal static readonly List<Camera> live = new();

    public bool orthographic;
    public float orthographicSize = 5f;
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    /// <summary>Cameras draw in order of depth, lowest first.</summary>
    public float depth;
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>The part of the target the camera draws into, normalised.</summary>
    public Rect rect = new(0f, 0f, 1f, 1f);
    public int cullingMask = -1;
    public RenderTexture? targetTexture;

    protected internal override void OnEnable() { if (!live.Contains(this)) live.Add(this); }
    protected internal override void OnDisable() => live.Remove(this);

    /// <summary>The scene's main camera: the first enabled one tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in live)
            {
                if (!c) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public static Camera[] allCameras => live.Where(c => c).ToArray();
    public static int allCamerasCount => live.Count;

    int TargetWidth => targetTexture?.width ?? Screen.width;
    int TargetHeight => targetTexture?.height ?? Screen.height;

    /// <summary>The camera's rectangle in target pixels, from the bottom left.</summary>
    public Rect pixelRect => new(rect.x * TargetWidth, rect.y * TargetHeight, rect.width * TargetWidth, rect.height * TargetHeight);
    public int pixelWidth => (int)pixelRect.width;
    public int pixelHeight => (int)pixelRect.height;
    public float aspect => pixelRect.height > 0f ? pixelRect.width / pixelRect.height : 1f;

    /// <summary>World to camera space; camera space looks down -z (z is turned round here, once, for the drawing back end).</summary>
    public Matrix4x4 worldToCameraMatrix => CameraMath.WorldToCamera(transform.position, transform.rotation);

    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (orthographic)
            {
                float h = orthographicSize, w = h * aspect;
                return CameraMath.Orthographic(-w, w, -h, h, nearClipPlane, farClipPlane);
            }
            return CameraMath.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);
        }
    }

    internal ViewState View() =>
        new(worldToCameraMatrix, projectionMatrix, pixelRect, transform.position, TargetHeight);

    // ---- conversions ----

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = pixelRect;
        return new Vector3(r.x + v.X * r.width, r.y + v.Y * r.height, v.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), worldToCameraMatrix * projectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        float depthAlong = Vector3.Dot(world - transform.position, transform.forward);
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, depthAlong);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = pixelRect;
        return new Vector3(r.width > 0 ? (screen.X - r.x) / r.width : 0f, r.height > 0 ? (screen.Y - r.y) / r.height : 0f, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = pixelRect;
        return new Vector3(r.x + viewport.X * r.width, r.y + viewport.Y * r.height, viewport.Z);
    }

    /// <summary>The world point under a screen point, <c>screen.z</c> units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float nx = viewport.X * 2f - 1f, ny = viewport.Y * 2f - 1f, d = viewport.Z;
        Vector3 local;
        if (orthographic)
            local = new Vector3(nx * orthographicSize * aspect, ny * orthographicSize, d);
        else
        {
            float t = MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
            local = new Vector3(nx * t * aspect * d, ny * t * d, d);
        }
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane));
        if (orthographic) return new Ray(near, transform.forward);
        var far = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane + 1f));
        return new Ray(near, far - near);
    }
}
