using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>
/// Mesh builders for the soft shapes of the pet and its props: blobs (spheres pushed about), tubes along
/// curves that taper, solids of revolution and star prisms. Every surface is a grid over (u, v) whose
/// normals come from the surface itself, so seams and poles light smoothly; colours go in as vertex
/// colours, which the soft-lit shader multiplies with the material's colour.
/// </summary>
public static class SoftMeshes
{
    /// <summary>A point of a surface, the way it should face (roughly) and its colour.</summary>
    public delegate (Vector3 Position, Vector3 Outward, Color Color) Surface(float u, float v);

    /// <summary>
    /// A closed blob: the unit sphere scaled by <paramref name="radii"/>, each direction's radius times
    /// <paramref name="shape"/> (for bulges and tapers), coloured by <paramref name="color"/> of the unit direction.
    /// </summary>
    public static Mesh Blob(Vector3 radii, Func<Vector3, float>? shape = null, Func<Vector3, Color>? color = null,
        int segments = 36, int rings = 22, string name = "Blob")
    {
        return Grid(segments, rings, (u, v) =>
        {
            var d = SphereDirection(u, v);
            float k = shape?.Invoke(d) ?? 1f;
            var p = d * radii * k;
            return (p, d / radii, color?.Invoke(d) ?? Color.white);
        }, name);
    }

    /// <summary>
    /// A closed shape made by moving each point of the unit sphere: <paramref name="place"/> takes the unit
    /// direction and gives the point (ears, hooves, anything a blob cannot bend into).
    /// </summary>
    public static Mesh Deformed(Func<Vector3, Vector3> place, Func<Vector3, Color>? color = null, int segments = 32, int rings = 20, string name = "Shape")
    {
        var centre = place(Vector3.Zero);
        return Grid(segments, rings, (u, v) =>
        {
            var d = SphereDirection(u, v);
            var p = place(d);
            return (p, p - centre, color?.Invoke(d) ?? Color.white);
        }, name);
    }

    /// <summary>Any surface over (u, v) in 0..1, closed round u; normals from its slopes, turned the way <see cref="Surface"/> says is out.</summary>
    public static Mesh Custom(int columns, int rows, Surface at, string name = "Surface") => Grid(columns, rows, at, name);

    /// <summary>A cap of the unit sphere around <paramref name="axis"/>, <paramref name="halfAngle"/> degrees wide, seen from outside.</summary>
    public static Mesh Cap(Vector3 axis, float halfAngle, float radius = 1f, Color? color = null, int segments = 32, int rings = 12, string name = "Cap")
    {
        axis = Vector3.Normalize(axis);
        var (t1, t2) = Basis(axis);
        float half = halfAngle * MathF.PI / 180f;
        var c = color ?? Color.white;
        return Grid(segments, rings, (u, v) =>
        {
            float theta = u * MathF.Tau, phi = MathF.Max(v, 0.002f) * half;
            var d = axis * MathF.Cos(phi) + (t1 * MathF.Cos(theta) + t2 * MathF.Sin(theta)) * MathF.Sin(phi);
            return (d * radius, d, c);
        }, name, closedU: true);
    }

    /// <summary>
    /// A tube through <paramref name="path"/> (a smooth curve through the points), <paramref name="radius"/>
    /// of the way along (0..1), with rounded ends; <paramref name="flatten"/> squeezes it across (1 round).
    /// </summary>
    public static Mesh Tube(IReadOnlyList<Vector3> path, Func<float, float> radius, Func<float, Color>? color = null,
        int sides = 18, int steps = 28, float flatten = 1f, Vector3? up = null, string name = "Tube")
    {
        var frames = Frames(path, steps, up ?? Vector3.UnitY);
        // Extra rows at both ends close the tube with rounded caps.
        const int capRows = 5;
        int rows = steps + capRows * 2;
        return Grid(sides, rows, (u, v) =>
        {
            int row = (int)MathF.Round(v * rows);
            float theta = u * MathF.Tau;
            float t;
            float capScale = 1f, capShift = 0f;
            if (row < capRows)
            {
                float a = (float)row / capRows * MathF.PI / 2f;
                t = 0f;
                capScale = MathF.Sin(a);
                capShift = -MathF.Cos(a);
            }
            else if (row > rows - capRows)
            {
                float a = (float)(rows - row) / capRows * MathF.PI / 2f;
                t = 1f;
                capScale = MathF.Sin(a);
                capShift = MathF.Cos(a);
            }
            else t = (float)(row - capRows) / steps;
            var (p, tangent, n, b) = FrameAt(frames, t);
            float r = MathF.Max(radius(t), 1e-4f);
            var across = n * MathF.Cos(theta) + b * MathF.Sin(theta) * flatten;
            var pos = p + across * r * capScale + tangent * capShift * r;
            var outward = across * capScale + tangent * capShift;
            return (pos, outward, color?.Invoke(t) ?? Color.white);
        }, name, closedU: true, analyticNormals: true);
    }

    /// <summary>A solid of revolution about the y axis from (radius, height) points, bottom first.</summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, Func<float, float, Color>? color = null, int segments = 32, string name = "Lathe")
    {
        int rows = profile.Count - 1;
        return Grid(segments, rows, (u, v) =>
        {
            float f = v * rows;
            int i = Math.Clamp((int)MathF.Floor(f), 0, rows - 1);
            var q = Vector2.Lerp(profile[i], profile[i + 1], f - i);
            float theta = u * MathF.Tau;
            var dir = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            return (dir * q.X + new Vector3(0f, q.Y, 0f), dir, color?.Invoke(u, v) ?? Color.white);
        }, name, closedU: true);
    }

    /// <summary>A plump star: <paramref name="points"/> points, puffed in the middle, facing -z.</summary>
    public static Mesh Star(int points, float outer, float inner, float depth, Color color, string name = "Star")
    {
        int segments = points * 2 * 6;
        return Grid(segments, 12, (u, v) =>
        {
            float theta = u * MathF.Tau + MathF.PI / 2f;
            float k = (u * points * 2f) % 2f;
            float tri = k < 1f ? k : 2f - k;
            float r = outer + (inner - outer) * tri;
            // v runs over the front and the back: a rounded pillow between the outline and the middle.
            float phi = v * MathF.PI;
            float along = MathF.Sin(phi);
            float z = -MathF.Cos(phi) * depth;
            var p = new Vector3(MathF.Cos(theta) * r * along, MathF.Sin(theta) * r * along, z);
            var outward = new Vector3(MathF.Cos(theta) * along, MathF.Sin(theta) * along, -MathF.Cos(phi) * 2f);
            return (p, outward, color);
        }, name, closedU: true);
    }

    /// <summary>A flat disc on the x-z plane facing up, its colour running from the middle to the rim.</summary>
    public static Mesh Disc(float radius, Func<float, Color> color, int segments = 48, int rings = 8, string name = "Disc")
    {
        return Grid(segments, rings, (u, v) =>
        {
            float theta = u * MathF.Tau;
            float r = MathF.Max(v, 0.001f) * radius;
            return (new Vector3(MathF.Cos(theta) * r, 0f, MathF.Sin(theta) * r), Vector3.UnitY, color(v));
        }, name, closedU: true, analyticNormals: true, fixedNormal: Vector3.UnitY);
    }

    /// <summary>Puts several meshes into one (for a renderer that draws many locks, or a prop of many parts).</summary>
    public static Mesh Combine(string name, params (Mesh Mesh, Matrix4x4 Place)[] parts)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        foreach (var (mesh, place) in parts)
        {
            int start = positions.Count;
            var v = mesh.vertices;
            var n = mesh.normals;
            var uv = mesh.uv;
            var c = mesh.colors;
            Matrix4x4.Invert(place, out var inv);
            var normalMatrix = Matrix4x4.Transpose(inv);
            for (int i = 0; i < v.Length; i++)
            {
                positions.Add(Vector3.Transform(v[i], place));
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(i < n.Length ? n[i] : Vector3.UnitY, normalMatrix)));
                uvs.Add(i < uv.Length ? uv[i] : Vector2.Zero);
                colors.Add(i < c.Length ? c[i] : Color.white);
            }
            foreach (int t in mesh.triangles) triangles.Add(start + t);
        }
        var m = new Mesh { name = name };
        m.vertices = positions.ToArray();
        m.normals = normals.ToArray();
        m.uv = uvs.ToArray();
        m.colors = colors.ToArray();
        m.triangles = triangles.ToArray();
        return m;
    }

    // ---- the grid ----

    static Mesh Grid(int columns, int rows, Surface at, string name, bool closedU = true, bool analyticNormals = false, Vector3? fixedNormal = null)
    {
        var positions = new List<Vector3>((columns + 1) * (rows + 1));
        var normals = new List<Vector3>(positions.Capacity);
        var uvs = new List<Vector2>(positions.Capacity);
        var colors = new List<Color>(positions.Capacity);
        const float e = 1e-3f;
        for (int r = 0; r <= rows; r++)
            for (int c = 0; c <= columns; c++)
            {
                float u = c / (float)columns, v = r / (float)rows;
                var (p, outward, colour) = at(u, v);
                Vector3 n;
                if (fixedNormal is { } fixedN) n = fixedN;
                else if (analyticNormals) n = SafeNormalize(outward);
                else
                {
                    // The normal of the surface itself, from its slopes; at a pole, a step inside.
                    float vv = Math.Clamp(v, 2e-3f, 1f - 2e-3f);
                    var du = at(Wrap(u + e, closedU), vv).Position - at(Wrap(u - e, closedU), vv).Position;
                    var dv = at(u, Math.Clamp(vv + e, 0f, 1f)).Position - at(u, Math.Clamp(vv - e, 0f, 1f)).Position;
                    n = Vector3.Cross(du, dv);
                    n = n.LengthSquared() < 1e-16f ? SafeNormalize(outward) : Vector3.Normalize(n);
                    if (Vector3.Dot(n, outward) < 0f) n = -n;
                }
                positions.Add(p);
                normals.Add(n);
                uvs.Add(new Vector2(u, 1f - v));
                colors.Add(colour);
            }
        var triangles = new List<int>(columns * rows * 6);
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int a = r * stride + c, b = a + 1, d = a + stride, f = d + 1;
                Triangle(positions, normals, triangles, a, b, f);
                Triangle(positions, normals, triangles, a, f, d);
            }
        var m = new Mesh { name = name };
        m.vertices = positions.ToArray();
        m.normals = normals.ToArray();
        m.uv = uvs.ToArray();
        m.colors = colors.ToArray();
        m.triangles = triangles.ToArray();
        return m;
    }

    static float Wrap(float u, bool closed) => closed ? (u % 1f + 1f) % 1f : Math.Clamp(u, 0f, 1f);

    /// <summary>Clockwise seen from the side the normals point to, as the engine's meshes are.</summary>
    static void Triangle(List<Vector3> p, List<Vector3> n, List<int> tris, int a, int b, int c)
    {
        var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        if (face.LengthSquared() < 1e-16f) return;
        if (Vector3.Dot(face, n[a] + n[b] + n[c]) < 0f) (b, c) = (c, b);
        tris.Add(a); tris.Add(b); tris.Add(c);
    }

    static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() < 1e-16f ? Vector3.UnitY : Vector3.Normalize(v);

    static Vector3 SphereDirection(float u, float v)
    {
        float theta = u * MathF.Tau, phi = v * MathF.PI;
        return new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
    }

    static (Vector3, Vector3) Basis(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var t1 = Vector3.Normalize(Vector3.Cross(axis, helper));
        var t2 = Vector3.Cross(axis, t1);
        return (t1, t2);
    }

    // ---- curves ----

    /// <summary>A point on the smooth curve through the points (Catmull-Rom), t from 0 to 1 over the whole curve.</summary>
    public static Vector3 CurvePoint(IReadOnlyList<Vector3> pts, float t)
    {
        if (pts.Count == 1) return pts[0];
        int segmentsCount = pts.Count - 1;
        float f = Math.Clamp(t, 0f, 1f) * segmentsCount;
        int i = Math.Min((int)f, segmentsCount - 1);
        float s = f - i;
        var p0 = pts[Math.Max(i - 1, 0)];
        var p1 = pts[i];
        var p2 = pts[i + 1];
        var p3 = pts[Math.Min(i + 2, pts.Count - 1)];
        if (i == 0) p0 = p1 * 2f - p2;
        if (i + 2 > pts.Count - 1) p3 = p2 * 2f - p1;
        float s2 = s * s, s3 = s2 * s;
        return 0.5f * (2f * p1 + (-p0 + p2) * s + (2f * p0 - 5f * p1 + 4f * p2 - p3) * s2 + (-p0 + 3f * p1 - 3f * p2 + p3) * s3);
    }

    readonly record struct Frame(Vector3 Point, Vector3 Tangent, Vector3 Normal, Vector3 Binormal);

    /// <summary>Frames along the curve that twist as little as possible (parallel transport).</summary>
    static Frame[] Frames(IReadOnlyList<Vector3> pts, int steps, Vector3 up)
    {
        var frames = new Frame[steps + 1];
        Vector3 prevNormal = Vector3.Zero;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            var p = CurvePoint(pts, t);
            var tangent = SafeNormalize(CurvePoint(pts, Math.Min(t + 0.002f, 1f)) - CurvePoint(pts, Math.Max(t - 0.002f, 0f)));
            Vector3 normal;
            if (i == 0)
            {
                normal = up - tangent * Vector3.Dot(up, tangent);
                if (normal.LengthSquared() < 1e-6f) normal = Vector3.Cross(tangent, Vector3.UnitX);
            }
            else normal = prevNormal - tangent * Vector3.Dot(prevNormal, tangent);
            normal = SafeNormalize(normal);
            prevNormal = normal;
            frames[i] = new Frame(p, tangent, normal, Vector3.Cross(tangent, normal));
        }
        return frames;
    }

    static (Vector3 P, Vector3 T, Vector3 N, Vector3 B) FrameAt(Frame[] frames, float t)
    {
        float f = Math.Clamp(t, 0f, 1f) * (frames.Length - 1);
        int i = Math.Min((int)f, frames.Length - 2);
        float s = f - i;
        var a = frames[i];
        var b = frames[i + 1];
        return (Vector3.Lerp(a.Point, b.Point, s), SafeNormalize(Vector3.Lerp(a.Tangent, b.Tangent, s)),
            SafeNormalize(Vector3.Lerp(a.Normal, b.Normal, s)), SafeNormalize(Vector3.Lerp(a.Binormal, b.Binormal, s)));
    }
}
