using System.Numerics;
using System.Reflection;

namespace Lumaroo.Engine;

/// <summary>
/// Tells the behaviours on a renderer's object when the renderer comes into a camera's view and when it
/// leaves it (<see cref="Behaviour.OnBecameVisible"/>, <see cref="Behaviour.OnBecameInvisible"/>).
/// Runs after LateUpdate, so it sees where the cameras ended the frame. A renderer is in view when its
/// bounds meet the view volume of an enabled camera whose culling mask holds its object's layer; a
/// renderer switched off or destroyed while in view is told it left. Only objects with a behaviour that
/// listens are followed; the check allocates nothing once warm.
/// </summary>
public sealed class VisibilityModule : IFrameModule
{
    static readonly Dictionary<Type, bool> listens = new();
    readonly HashSet<Renderer> seen = new();
    readonly List<Renderer> left = new();
    readonly List<Camera> cameras = new();
    readonly List<Vector4[]> planes = new();

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.AfterLateUpdate) return;
        CollectCameras();
        var live = Renderer.live;
        for (int i = 0; i < live.Count; i++)
        {
            var r = live[i];
            if (r is ScreenRenderer || !Listens(r.gameObject)) continue;
            bool inView = InView(r);
            if (inView == seen.Contains(r)) continue;
            if (inView) seen.Add(r);
            else seen.Remove(r);
            Tell(r.gameObject, inView);
        }
        // Renderers switched off or destroyed since the last frame have left every view.
        left.Clear();
        foreach (var r in seen)
            if (r.liveIndex < 0) left.Add(r);
        foreach (var r in left)
        {
            seen.Remove(r);
            if (r.gameObject is { } go && !go.destroyed) Tell(go, false);
        }
    }

    /// <summary>Whether the renderer's object is followed now and in view (for tests).</summary>
    public bool IsSeen(Renderer r) => seen.Contains(r);

    void CollectCameras()
    {
        cameras.Clear();
        foreach (var c in Camera.live)
            if (c && c.isActiveAndEnabled) cameras.Add(c);
        while (planes.Count < cameras.Count) planes.Add(new Vector4[6]);
        for (int i = 0; i < cameras.Count; i++) FrustumPlanes(cameras[i].worldToCameraMatrix * cameras[i].projectionMatrix, planes[i]);
    }

    bool InView(Renderer r)
    {
        var b = r.bounds;
        int layerBit = 1 << (r.gameObject.layer & 31);
        for (int i = 0; i < cameras.Count; i++)
        {
            if ((cameras[i].cullingMask & layerBit) == 0) continue;
            if (BoxInside(planes[i], b.min, b.max)) return true;
        }
        return false;
    }

    // Planes from the combined row-vector matrix (v * M): each is a column sum, pointing inwards.
    static void FrustumPlanes(Matrix4x4 m, Vector4[] p)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        p[0] = c4 + c1; p[1] = c4 - c1;
        p[2] = c4 + c2; p[3] = c4 - c2;
        p[4] = c4 + c3; p[5] = c4 - c3;
    }

    static bool BoxInside(Vector4[] p, Vector3 min, Vector3 max)
    {
        for (int i = 0; i < 6; i++)
        {
            var n = p[i];
            // The box's corner farthest along the plane's normal: when even it is outside, all are.
            float x = n.X >= 0 ? max.X : min.X, y = n.Y >= 0 ? max.Y : min.Y, z = n.Z >= 0 ? max.Z : min.Z;
            if (n.X * x + n.Y * y + n.Z * z + n.W < 0f) return false;
        }
        return true;
    }

    static bool Listens(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && !b.destroyed && TypeListens(b.GetType())) return true;
        return false;
    }

    static bool TypeListens(Type type)
    {
        lock (listens)
        {
            if (listens.TryGetValue(type, out bool yes)) return yes;
            yes = Overrides(type, nameof(Behaviour.OnBecameVisible)) || Overrides(type, nameof(Behaviour.OnBecameInvisible));
            listens[type] = yes;
            return yes;
        }
    }

    static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }

    static void Tell(GameObject go, bool visible)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.destroyed) continue;
            try
            {
                if (visible) b.OnBecameVisible();
                else b.OnBecameInvisible();
            }
            catch (Exception ex) { Debug.LogException(ex, b); }
        }
    }
}
