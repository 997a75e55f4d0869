using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A closed outline of many points, cut into horizontal bands so that an even-odd point test looks
/// only at the edges that cross the point's band. Rebuilding re-uses its arrays: after the largest
/// outline it has seen, a rebuild allocates nothing.
/// </summary>
public sealed class OutlineIndex
{
    Vector2[] points = Array.Empty<Vector2>();
    int count;
    int[] bandStart = new int[2];
    int[] bandEdges = Array.Empty<int>();
    int bands;
    float minY, bandHeight;
    Vector2 min, max;

    public int Count => count;
    public Vector2 Min => min;
    public Vector2 Max => max;

    public Vector2 this[int index] => points[index];

    public void Set(ReadOnlySpan<Vector2> outline)
    {
        count = outline.Length;
        if (points.Length < count) points = new Vector2[Math.Max(count, points.Length * 2)];
        outline.CopyTo(points);
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < count; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        // About eight edges a band: a test costs a handful of edges whatever the outline's size.
        bands = count < 3 ? 0 : Math.Clamp(count / 8, 1, 1024);
        if (bands == 0) return;
        minY = min.Y;
        bandHeight = MathF.Max((max.Y - min.Y) / bands, 1e-6f);
        if (bandStart.Length < bands + 1) bandStart = new int[bands + 1];
        if (cursor.Length < bands) cursor = new int[bands];
        Array.Clear(bandStart, 0, bands + 1);
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            var (b0, b1) = BandsOf(points[j].Y, points[i].Y);
            for (int b = b0; b <= b1; b++) bandStart[b + 1]++;
        }
        for (int b = 0; b < bands; b++) bandStart[b + 1] += bandStart[b];
        int total = bandStart[bands];
        if (bandEdges.Length < total) bandEdges = new int[Math.Max(total, bandEdges.Length * 2)];
        Array.Copy(bandStart, cursor, bands);
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            var (b0, b1) = BandsOf(points[j].Y, points[i].Y);
            for (int b = b0; b <= b1; b++) bandEdges[cursor[b]++] = i;
        }
    }

    int[] cursor = Array.Empty<int>();

    (int, int) BandsOf(float a, float b)
    {
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        int b0 = Math.Clamp((int)((lo - minY) / bandHeight), 0, bands - 1);
        int b1 = Math.Clamp((int)((hi - minY) / bandHeight), 0, bands - 1);
        return (b0, b1);
    }

    /// <summary>Even-odd test; a point on an edge may count either way.</summary>
    public bool Contains(Vector2 p)
    {
        if (bands == 0 || p.X < min.X || p.X > max.X || p.Y < min.Y || p.Y > max.Y) return false;
        int band = Math.Clamp((int)((p.Y - minY) / bandHeight), 0, bands - 1);
        bool inside = false;
        for (int k = bandStart[band], end = bandStart[band + 1]; k < end; k++)
        {
            int i = bandEdges[k];
            int j = i == 0 ? count - 1 : i - 1;
            var pi = points[i];
            var pj = points[j];
            if ((p.Y < pj.Y) != (p.Y < pi.Y) && p.X - pi.X < (pj.X - pi.X) * (p.Y - pi.Y) / (pj.Y - pi.Y)) inside = !inside;
        }
        return inside;
    }
}
