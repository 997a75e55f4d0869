using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A ribbon left behind a moving object: a point is dropped each time the object has moved
/// <see cref="minVertexDistance"/> from the last one, and each point fades away <see cref="time"/>
/// seconds after it was dropped. The width and colour run from <see cref="startWidth"/> and
/// <see cref="startColor"/> at the object to the end values at the oldest point. Faces the camera,
/// drawn by sorting layer and order like the line drawing; allocates nothing once warm.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    readonly List<Vector3> points = new();
    readonly List<float> born = new();
    readonly List<Vector3> strip = new();

    /// <summary>Seconds a point lives.</summary>
    public float time = 5f;
    public float startWidth = 1f;
    public float endWidth;
    public float widthMultiplier = 1f;
    public Color startColor = Color.white;
    public Color endColor = new(1f, 1f, 1f, 0f);
    public Gradient? colorGradient;
    /// <summary>How far the object moves before a new point is dropped.</summary>
    public float minVertexDistance = 0.1f;
    /// <summary>Off, no new points are dropped; the old ones still fade.</summary>
    public bool emitting = true;
    public Texture? texture;
    public Material? sharedMaterial;

    /// <summary>The dropped points (the object's own place is drawn as the head but is not one of them).</summary>
    public int positionCount => points.Count;

    public Vector3 GetPosition(int index) => (uint)index < (uint)points.Count ? points[index] : Vector3.Zero;

    /// <summary>Drops every point; the trail starts again from where the object is.</summary>
    public void Clear()
    {
        points.Clear();
        born.Clear();
    }

    public void AddPosition(Vector3 position)
    {
        points.Add(position);
        born.Add(Time.time);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected internal override void LateUpdate()
    {
        float now = Time.time;
        int expired = 0;
        while (expired < born.Count && now - born[expired] >= time) expired++;
        if (expired > 0)
        {
            points.RemoveRange(0, expired);
            born.RemoveRange(0, expired);
        }
        if (!emitting) return;
        var here = transform.position;
        if (points.Count == 0 || Vector3.Distance(points[^1], here) >= MathF.Max(minVertexDistance, 1e-5f)) AddPosition(here);
    }

    internal override Vector3 SortPoint => transform.position;

    Color ColorAt(float t)
    {
        var c = colorGradient is not null ? colorGradient.Evaluate(t) : Color.Lerp(startColor, endColor, t);
        if (sharedMaterial is not null) c *= sharedMaterial.color;
        return c;
    }

    protected internal override void Draw(IGraphics g, RenderContext context)
    {
        // Newest first: the head at the object, then the points back to the oldest.
        strip.Clear();
        if (emitting) strip.Add(transform.position);
        for (int i = points.Count - 1; i >= 0; i--)
            if (strip.Count == 0 || strip[^1] != points[i]) strip.Add(points[i]);
        int n = strip.Count;
        if (n < 2) return;
        var buffer = context.Scratch((n - 1) * 6);
        var facing = context.cameraForward;
        int k = 0;
        for (int s = 0; s < n - 1; s++)
        {
            var a = strip[s];
            var b = strip[s + 1];
            float ta = s / (float)(n - 1), tb = (s + 1) / (float)(n - 1);
            var sideA = Side(s, facing) * (Mathf.Lerp(startWidth, endWidth, ta) * widthMultiplier * 0.5f);
            var sideB = Side(s + 1, facing) * (Mathf.Lerp(startWidth, endWidth, tb) * widthMultiplier * 0.5f);
            var ca = ColorAt(ta);
            var cb = ColorAt(tb);
            var v0 = new Vertex(a + sideA, new Vector2(ta, 0f), ca);
            var v1 = new Vertex(a - sideA, new Vector2(ta, 1f), ca);
            var v2 = new Vertex(b - sideB, new Vector2(tb, 1f), cb);
            var v3 = new Vertex(b + sideB, new Vector2(tb, 0f), cb);
            buffer[k++] = v0; buffer[k++] = v1; buffer[k++] = v2;
            buffer[k++] = v0; buffer[k++] = v2; buffer[k++] = v3;
        }
        g.DrawTriangles(texture, buffer[..k]);
    }

    /// <summary>Across the ribbon at a point, averaged over the segments that meet there so corners join.</summary>
    Vector3 Side(int index, Vector3 facing)
    {
        int n = strip.Count;
        var prev = strip[Math.Max(0, index - 1)];
        var next = strip[Math.Min(n - 1, index + 1)];
        var dir = next - prev;
        if (dir.LengthSquared() < 1e-12f) dir = strip[Math.Min(n - 1, 1)] - strip[0];
        var side = Vector3.Cross(dir, facing);
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
    }
}
