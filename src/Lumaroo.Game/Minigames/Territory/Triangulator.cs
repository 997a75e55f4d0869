using System.Numerics;

namespace Lumaroo.Minigames.Territory;

/// <summary>
/// Ear clipping of an outline that does not cross itself. Collinear runs, repeated points and
/// points where the outline touches itself are covered: a corner with no turn is dropped without a
/// triangle (it adds no area), and a point lying exactly on a corner of a candidate ear does not
/// block it. An outline that crosses itself stops within its budget with the triangles found.
/// Only corners that do not turn outwards can lie inside an ear, so those alone are kept, in a
/// grid, and an ear looks only at the grid cells its triangle covers: thousands of points take
/// about linear time.
/// </summary>
public sealed class Triangulator
{
    readonly List<Vector2> m_points = new();
    int[] next = Array.Empty<int>(), prev = Array.Empty<int>();
    bool[] blocking = Array.Empty<bool>(), removed = Array.Empty<bool>();
    int[] cellStart = Array.Empty<int>(), cellItems = Array.Empty<int>(), cellCursor = Array.Empty<int>();
    int cellsX, cellsY;
    Vector2 gridMin;
    float cellSize;
    readonly List<int> found = new();

    public Triangulator(IReadOnlyList<Vector2> points) => Reset(points);

    public Triangulator() { }

    /// <summary>Starts over on new points, keeping the working arrays.</summary>
    public void Reset(IReadOnlyList<Vector2> points)
    {
        m_points.Clear();
        for (int i = 0; i < points.Count; i++) m_points.Add(points[i]);
    }

    /// <summary>Vertex indices, three a triangle; <paramref name="reverse"/> turns every triangle round.</summary>
    public int[] Triangulate(bool reverse)
    {
        TriangulateInto(found, reverse);
        return found.ToArray();
    }

    /// <summary>As <see cref="Triangulate"/>, into a list the caller keeps (nothing is allocated once the arrays have grown).</summary>
    public void TriangulateInto(List<int> indices, bool reverse)
    {
        indices.Clear();
        int n = m_points.Count;
        if (n < 3) return;
        Prepare(n);
        // The working order runs round the outline anticlockwise.
        bool forward = SignedArea() > 0f;
        for (int k = 0; k < n; k++)
        {
            int i = forward ? k : n - 1 - k;
            next[i] = forward ? (i + 1) % n : (i - 1 + n) % n;
            prev[next[i]] = i;
            removed[i] = false;
        }
        for (int i = 0; i < n; i++) blocking[i] = Turn(prev[i], i, next[i]) < Mathf.Epsilon;
        BuildGrid(n);

        int nv = n;
        int budget = 2 * nv;
        bool complete = true;
        // The first candidate ear is the last, first and second corner of the working order.
        int c = forward ? n - 1 : 0;
        while (nv > 2)
        {
            if (budget-- <= 0)
            {
                complete = false;
                break;
            }
            int u = c, v = next[u], w = next[v];
            float turn = Turn(u, v, w);
            if (turn == 0f)
            {
                // No turn (a straight run, a repeated point or a spike back along itself): no area is lost.
                Unlink(v);
                nv--;
                budget = 2 * nv;
                Recheck(u);
                Recheck(w);
                continue;
            }
            if (turn >= Mathf.Epsilon && IsEar(u, v, w))
            {
                if (reverse) { indices.Add(w); indices.Add(v); indices.Add(u); }
                else { indices.Add(u); indices.Add(v); indices.Add(w); }
                Unlink(v);
                nv--;
                budget = 2 * nv;
                Recheck(u);
                Recheck(w);
            }
            c = next[c];
        }
        if (complete) indices.Reverse();
    }

    void Prepare(int n)
    {
        if (next.Length >= n) return;
        int size = Math.Max(n, next.Length * 2);
        next = new int[size];
        prev = new int[size];
        blocking = new bool[size];
        removed = new bool[size];
    }

    void Unlink(int v)
    {
        removed[v] = true;
        next[prev[v]] = next[v];
        prev[next[v]] = prev[v];
    }

    // Clipping an ear can only make its neighbours turn less outwards, never more.
    void Recheck(int i)
    {
        if (blocking[i] && Turn(prev[i], i, next[i]) >= Mathf.Epsilon) blocking[i] = false;
    }

    float Turn(int u, int v, int w)
    {
        var a = m_points[u];
        var b = m_points[v];
        var c = m_points[w];
        return (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
    }

    float SignedArea()
    {
        int n = m_points.Count;
        float a = 0f;
        for (int p = n - 1, q = 0; q < n; p = q++)
        {
            var pv = m_points[p];
            var qv = m_points[q];
            a += pv.X * qv.Y - qv.X * pv.Y;
        }
        return a * 0.5f;
    }

    void BuildGrid(int n)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < n; i++)
        {
            min = Vector2.Min(min, m_points[i]);
            max = Vector2.Max(max, m_points[i]);
        }
        int side = Math.Clamp((int)MathF.Sqrt(n), 1, 128);
        var extent = max - min;
        cellSize = MathF.Max(MathF.Max(extent.X, extent.Y) / side, 1e-6f);
        cellsX = Math.Clamp((int)(extent.X / cellSize) + 1, 1, side + 1);
        cellsY = Math.Clamp((int)(extent.Y / cellSize) + 1, 1, side + 1);
        gridMin = min;
        int cells = cellsX * cellsY;
        if (cellStart.Length < cells + 1) cellStart = new int[cells + 1];
        if (cellCursor.Length < cells) cellCursor = new int[cells];
        Array.Clear(cellStart, 0, cells + 1);
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            if (!blocking[i]) continue;
            cellStart[Cell(m_points[i]) + 1]++;
            count++;
        }
        for (int k = 0; k < cells; k++) cellStart[k + 1] += cellStart[k];
        if (cellItems.Length < count) cellItems = new int[Math.Max(count, cellItems.Length * 2)];
        Array.Copy(cellStart, cellCursor, cells);
        for (int i = 0; i < n; i++)
            if (blocking[i]) cellItems[cellCursor[Cell(m_points[i])]++] = i;
    }

    int Cell(Vector2 p)
    {
        int x = Math.Clamp((int)((p.X - gridMin.X) / cellSize), 0, cellsX - 1);
        int y = Math.Clamp((int)((p.Y - gridMin.Y) / cellSize), 0, cellsY - 1);
        return y * cellsX + x;
    }

    bool IsEar(int u, int v, int w)
    {
        var a = m_points[u];
        var b = m_points[v];
        var c = m_points[w];
        var lo = Vector2.Min(a, Vector2.Min(b, c));
        var hi = Vector2.Max(a, Vector2.Max(b, c));
        int x0 = Math.Clamp((int)((lo.X - gridMin.X) / cellSize), 0, cellsX - 1);
        int x1 = Math.Clamp((int)((hi.X - gridMin.X) / cellSize), 0, cellsX - 1);
        int y0 = Math.Clamp((int)((lo.Y - gridMin.Y) / cellSize), 0, cellsY - 1);
        int y1 = Math.Clamp((int)((hi.Y - gridMin.Y) / cellSize), 0, cellsY - 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int cell = y * cellsX + x;
                for (int k = cellStart[cell], end = cellStart[cell + 1]; k < end; k++)
                {
                    int p = cellItems[k];
                    if (removed[p] || !blocking[p] || p == u || p == v || p == w) continue;
                    var pt = m_points[p];
                    // Where the outline touches itself the same point comes again: it is a corner, not inside.
                    if (pt == a || pt == b || pt == c) continue;
                    if (InsideTriangle(a, b, c, pt)) return false;
                }
            }
        return true;
    }

    // Points on an edge count as inside.
    static bool InsideTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 P)
    {
        float aCross = (C.X - B.X) * (P.Y - B.Y) - (C.Y - B.Y) * (P.X - B.X);
        float bCross = (A.X - C.X) * (P.Y - C.Y) - (A.Y - C.Y) * (P.X - C.X);
        float cCross = (B.X - A.X) * (P.Y - A.Y) - (B.Y - A.Y) * (P.X - A.X);
        return aCross >= 0f && bCross >= 0f && cCross >= 0f;
    }
}
