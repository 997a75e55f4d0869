using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Marks a part of the scene whose opaque meshes stand still: where the back end can keep pictures
/// (<see cref="IGraphics.KeepsBackdrops"/>), the render module draws them once into an off-screen
/// backdrop (colour and depth) and afterwards lays that picture down in one full-screen pass, so
/// the walls, floor and furniture are not shaded again every frame. The backdrop is drawn again
/// exactly when what it shows changes: the camera's view, the key or ambient light, or any of its
/// meshes (one added, removed, moved, switched on or off, or given another mesh or material, or a
/// material or texture edited). Things that move by themselves belong under a <see cref="LiveInBackdrop"/>,
/// or the backdrop is drawn again in every frame they move.
/// </summary>
public sealed class StaticBackdrop : Behaviour
{
    /// <summary>How many times the backdrop has been drawn anew (for tests and benchmarks).</summary>
    public int rebuilds { get; internal set; }

    internal readonly List<Renderer> members = new();
    internal ulong signature;
    internal bool drawnOnce;
    internal int claimedFrame = -1;
    internal Camera? claimedBy;

    /// <summary>The backdrop whose picture holds <paramref name="r"/>, or null when it is drawn live.</summary>
    internal static StaticBackdrop? Of(Renderer r)
    {
        for (var t = r.transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            if (go.GetComponent<LiveInBackdrop>() is { enabled: true }) return null;
            if (go.GetComponent<StaticBackdrop>() is { enabled: true } b) return b;
        }
        return null;
    }

    /// <summary>Claims the backdrop for <paramref name="camera"/> in this frame; a second camera that sees the same meshes draws them live.</summary>
    internal bool Claim(Camera camera, int frame, List<StaticBackdrop> claimed)
    {
        if (claimedFrame != frame)
        {
            claimedFrame = frame;
            claimedBy = camera;
            members.Clear();
            claimed.Add(this);
        }
        return claimedBy == camera;
    }

    /// <summary>Everything the picture depends on, folded into one number; members must be in drawing order.</summary>
    internal ulong Signature(in ViewState view)
    {
        var h = new Fnv();
        h.Add(view.View);
        h.Add(view.Projection);
        var vp = view.Viewport;
        h.Add(vp.x); h.Add(vp.y); h.Add(vp.width); h.Add(vp.height);
        var (dir, light) = RenderSettings.KeyLight();
        h.Add(dir.X); h.Add(dir.Y); h.Add(dir.Z);
        h.Add(light);
        h.Add(RenderSettings.ambientLight);
        h.Add(members.Count);
        foreach (var r in members)
        {
            h.Add(r.GetInstanceID());
            h.Add(r.transform.localToWorldMatrix);
            h.Add((int)r.backdropState);
            h.Add((int)(r.backdropState >> 32));
        }
        return h.Value;
    }

    /// <summary>FNV-1a over 32-bit words: cheap, allocation-free, and a change in any word changes the result.</summary>
    internal struct Fnv
    {
        ulong value;
        bool started;

        public ulong Value => started ? value : 14695981039346656037UL;

        public void Add(int word)
        {
            if (!started) { value = 14695981039346656037UL; started = true; }
            value = (value ^ (uint)word) * 1099511628211UL;
        }

        public void Add(float f) => Add(BitConverter.SingleToInt32Bits(f));

        public void Add(Color c) { Add(c.r); Add(c.g); Add(c.b); Add(c.a); }

        public void Add(in Matrix4x4 m)
        {
            Add(m.M11); Add(m.M12); Add(m.M13); Add(m.M14);
            Add(m.M21); Add(m.M22); Add(m.M23); Add(m.M24);
            Add(m.M31); Add(m.M32); Add(m.M33); Add(m.M34);
            Add(m.M41); Add(m.M42); Add(m.M43); Add(m.M44);
        }
    }
}
