/*
 * Draw turns the point list into a flat strip of two triangles per segment. It first fills
 * worldPoints, transforming the points by the object's matrix when useWorldSpace is off, and Side
 * then reads its neighbours from that list, so the fill must come before the segment loop. ColorAt
 * supplies the colour at each end of a segment. SortPoint works from the stored points alone and
 * does not depend on a previous Draw.
 */
using System.Numerics;

namespace Lumaroo.Engine;

public enum LineAlignment { View = 0, TransformZ = 1 }

/// <summary>
/// A strip through a list of points, its width and colour blended from start to end (or taken from
/// <see cref="colorGradient"/>), facing the camera. Points are in world space unless
/// <see cref="useWorldSpace"/> is off, then they move with the object.
/// </summary>
public sealed class LineRenderer : Renderer
{
    readonly List<Vector3> points = new();
    /// <summary>
    /// Refilled from points on each Draw, so edits made here do not last; keeping the list lets its
    /// storage be reused between frames.
    /// </summary>
    readonly List<Vector3> worldPoints = new();

    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public float widthMultiplier = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    public Gradient? colorGradient;
    public bool useWorldSpace = true;
    public bool loop;
    public LineAlignment alignment = LineAlignment.View;
    public Texture? texture;
    public Material? sharedMaterial;

    public int positionCount
    {
        get => points.Count;
        set
        {
            // A negative count becomes 0. Shrinking drops points from the end, and growing keeps
            // the existing ones and appends points at the origin.
            value = Math.Max(0, value);
            while (points.Count > value) points.RemoveAt(points.Count - 1);
            while (points.Count < value) points.Add(Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends
        // of the range.
        if ((uint)index >= (uint)points.Count) { Debug.LogError($"Line position {index} is outside its {points.Count} points."); return; }
        points[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)points.Count ? points[index] : Vector3.Zero;

    public void SetPositions(Vector3[] positions)
    {
        points.Clear();
        points.AddRange(positions);
    }

    public int GetPositions(Vector3[] positions)
    {
        int n = Math.Min(positions.Length, points.Count);
        for (int i = 0; i < n; i++) positions[i] = points[i];
        return n;
    }

    public void SetWidth(float start, float end) { startWidth = start; endWidth = end; }
    public void SetColors(Color start, Color end) { startColor = start; endColor = end; }

    /// <summary>The material's colour, when set, tints the whole line.</summary>
    public Material material
    {
        get => sharedMaterial ??= new Material(Material.Unlit);
        set => sharedMaterial = value;
    }

    internal override Vector3 SortPoint
    {
        get
        {
            // With no points the average below would divide by zero, so the object's own position
            // stands in.
            if (points.Count == 0) return transform.position;
            var sum = Vector3.Zero;
            foreach (var p in points) sum += p;
            var mid = sum / points.Count;
            return useWorldSpace ? mid : transform.TransformPoint(mid);
        }
    }

    Color ColorAt(float t)
    {
        var c = colorGradient is not null ? colorGradient.Evaluate(t) : Color.Lerp(startColor, endColor, t);
        // The material affects the line only through this multiplication into the vertex colours,
        // since Draw passes on just the texture and vertices.
        if (sharedMaterial is not null) c *= sharedMaterial.color;
        return c;
    }

    protected internal override void Draw(IGraphics g, RenderContext context)
    {
        int n = points.Count;
        if (n < 2) return;
        // A loop adds a segment from the last point back to the first: 4 points give 4 segments
        // instead of 3.
        int segments = loop ? n : n - 1;
        var buffer = context.Scratch(segments * 6);
        var m = transform.localToWorldMatrix;
        var facing = alignment == LineAlignment.TransformZ ? transform.forward : context.cameraForward;
        int k = 0;
        worldPoints.Clear();
        for (int i = 0; i < n; i++) worldPoints.Add(useWorldSpace ? points[i] : Vector3.Transform(points[i], m));
        for (int s = 0; s < segments; s++)
        {
            var a = worldPoints[s % n];
            var b = worldPoints[(s + 1) % n];
            // Progress counts segments, not distance: with 3 segments the ends fall at 0, 1/3, 2/3
            // and 1 however long each one is.
            float ta = s / (float)segments, tb = (s + 1) / (float)segments;
            // Half the width goes to either side of the point, so a width of 0.1 with multiplier 1
            // offsets each edge by 0.05.
            var sideA = Side(s, a, b, facing, n) * (Mathf.Lerp(startWidth, endWidth, ta) * widthMultiplier * 0.5f);
            var sideB = Side(s + 1, a, b, facing, n) * (Mathf.Lerp(startWidth, endWidth, tb) * widthMultiplier * 0.5f);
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

    /// <summary>The unit vector across the line at a point, averaged over the two segments that meet there, so corners join.</summary>
    Vector3 Side(int index, Vector3 segA, Vector3 segB, Vector3 facing, int n)
    {
        Vector3 dir;
        // An open line has only one neighbour at its ends and uses that segment's direction. In a
        // loop, index can reach n, which the modulo wraps to point 0.
        bool hasPrev = index > 0 || loop, hasNext = index < n - 1 || loop;
        var here = worldPoints[index % n];
        if (hasPrev && hasNext)
        {
            var prev = worldPoints[(index - 1 + n) % n];
            var next = worldPoints[(index + 1) % n];
            var d1 = Normalise(here - prev);
            var d2 = Normalise(next - here);
            dir = Normalise(d1 + d2);
            // Opposite directions cancel when the line doubles straight back, so the outgoing one
            // is used.
            if (dir == Vector3.Zero) dir = d2;
        }
        else dir = Normalise(segB - segA);
        var side = Vector3.Cross(dir, facing);
        // The cross product is zero when the direction is zero or parallel to facing; the Y axis
        // then keeps the strip from collapsing.
        return Normalise(side == Vector3.Zero ? Vector3.UnitY : side);
    }

    /// <summary>
    /// Normalising a zero vector would give NaN, so lengths up to about 1e-6 return zero, which
    /// Side tests for.
    /// </summary>
    static Vector3 Normalise(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
}
