/*
 * Generates meshes for simple solids from formulas. Each shape method fills a Builder, which
 * collects vertices from three pieces: a grid bent over a surface, a flat disc and a four-cornered
 * face. All three send their triangles through one check that drops collapsed ones and turns the
 * rest to agree with their normals, so shape code has to get normals right but not winding. Build
 * then copies the lists into a new Mesh. Shared keeps one such mesh per type, while FromVertices
 * bypasses the Builder and takes the caller's data as it is.
 */
using System.Numerics;

namespace Lumaroo.Engine;

public enum PrimitiveType { Sphere = 0, Capsule = 1, Cylinder = 2, Cube = 3, Plane = 4, Quad = 5, Cone = 6, Torus = 7 }

/// <summary>
/// Meshes of the simple solids the pet and the props are built from, centred on the origin with
/// outward normals and clockwise front faces. Each call makes a new mesh; share them through
/// <see cref="Shared"/>.
/// </summary>
public static class PrimitiveMeshes
{
    static readonly Dictionary<PrimitiveType, Mesh> shared = new();

    /// <summary>One mesh per primitive, shared by every renderer that does not change it.</summary>
    public static Mesh Shared(PrimitiveType type)
    {
        if (!shared.TryGetValue(type, out var m)) shared[type] = m = Create(type);
        return m;
    }

    /// <summary>
    /// Fixes the standard sizes: most are 1 across, the capsule and cylinder are 2 high and the
    /// plane is 10 by 10. An unknown value gives the cube.
    /// </summary>
    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Sphere => Sphere(0.5f),
        PrimitiveType.Capsule => Capsule(0.5f, 2f),
        PrimitiveType.Cylinder => Cylinder(0.5f, 2f),
        PrimitiveType.Cube => Box(Vector3.One),
        PrimitiveType.Plane => Plane(10f, 10f),
        PrimitiveType.Quad => Quad(1f, 1f),
        PrimitiveType.Cone => Cone(0.5f, 1f),
        PrimitiveType.Torus => Torus(0.5f, 0.15f),
        _ => Box(Vector3.One),
    };

    /// <summary>
    /// Columns run round the y axis and rows from the top pole to the bottom one. A unit direction
    /// serves as the normal and, times the radius, as the position. The defaults make 33 x 17 = 561
    /// vertices and 960 triangles, as one of the two in each cell at a pole collapses and is
    /// dropped.
    /// </summary>
    public static Mesh Sphere(float radius, int segments = 32, int rings = 16)
    {
        var b = new Builder();
        b.Grid(segments, rings, (u, v) =>
        {
            float theta = u * MathF.Tau, phi = v * MathF.PI;
            var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
            return (n * radius, n);
        });
        return b.Build("Sphere");
    }

    /// <summary>A capsule standing on the y axis: <paramref name="height"/> from end to end.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 32, int rings = 16)
    {
        // Half the length of the straight part: radius 0.5 and height 2 give 0.5. A height below
        // twice the radius gives 0, and the result is a sphere.
        float half = MathF.Max(0f, height * 0.5f - radius);
        var b = new Builder();
        // The odd number of rows keeps any vertex row from falling on v = 0.5, so the domes get
        // equal shares: with 16 rings, rows 0 to 16 go to the upper one and 17 to 33 to the lower.
        b.Grid(segments, rings * 2 + 1, (u, v) =>
        {
            float theta = u * MathF.Tau;
            // The top half of the rows is the upper dome, the bottom half the lower one; the middle row is the straight part.
            float phi = v <= 0.5f ? v * 2f * (MathF.PI / 2f) : MathF.PI / 2f + (v - 0.5f) * 2f * (MathF.PI / 2f);
            var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
            // Pushes the domes apart along y; the band between the last upper and first lower row
            // stretches to form the wall.
            float shift = v <= 0.5f ? half : -half;
            return (n * radius + new Vector3(0f, shift, 0f), n);
        });
        return b.Build("Capsule");
    }

    public static Mesh Cylinder(float radius, float height, int segments = 32)
    {
        var b = new Builder();
        float h = height * 0.5f;
        b.Grid(segments, 1, (u, v) =>
        {
            float theta = u * MathF.Tau;
            var n = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            return (n * radius + new Vector3(0f, h - v * height, 0f), n);
        });
        // The caps bring their own vertices with vertical normals; sharing the wall's rim would
        // shade the edge as if it were round.
        b.Disc(new Vector3(0f, h, 0f), Vector3.UnitY, radius, segments);
        b.Disc(new Vector3(0f, -h, 0f), -Vector3.UnitY, radius, segments);
        return b.Build("Cylinder");
    }

    /// <summary>A cone with its base at y = 0 and its tip at y = <paramref name="height"/>.</summary>
    public static Mesh Cone(float radius, float height, int segments = 32)
    {
        var b = new Builder();
        // Tilts the side normal upwards so that it is perpendicular to the slanted wall. For
        // radius 0.5 and height 1 the normal is (cos, 0.5, sin) before scaling. The height must
        // not be zero.
        float slope = radius / height;
        b.Grid(segments, 1, (u, v) =>
        {
            float theta = u * MathF.Tau;
            var n = Vector3.Normalize(new Vector3(MathF.Cos(theta), slope, MathF.Sin(theta)));
            // Row 0 has radius 0, so all its vertices sit at the tip, but each keeps the normal of
            // its own column for smooth shading around the cone.
            float r = radius * v;
            return (new Vector3(MathF.Cos(theta) * r, height * (1f - v), MathF.Sin(theta) * r), n);
        });
        b.Disc(Vector3.Zero, -Vector3.UnitY, radius, segments);
        return b.Build("Cone");
    }

    public static Mesh Torus(float radius, float tube, int segments = 40, int sides = 16)
    {
        var b = new Builder();
        b.Grid(segments, sides, (u, v) =>
        {
            // theta goes round the main ring and phi round the tube. The radius reaches the middle
            // of the tube, so the outer edge lies at radius + tube, 0.65 for the standard torus.
            float theta = u * MathF.Tau, phi = v * MathF.Tau;
            var centre = new Vector3(MathF.Cos(theta) * radius, 0f, MathF.Sin(theta) * radius);
            var n = new Vector3(MathF.Cos(theta) * MathF.Cos(phi), MathF.Sin(phi), MathF.Sin(theta) * MathF.Cos(phi));
            return (centre + n * tube, n);
        });
        return b.Build("Torus");
    }

    public static Mesh Box(Vector3 size)
    {
        var b = new Builder();
        var h = size * 0.5f;
        Vector3[] normals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        // Each side gets four vertices of its own, 24 in all, so that the edges stay hard.
        foreach (var n in normals)
        {
            // Any axis other than the normal's own will do; y is used except on the top and
            // bottom, where the cross product with it would be zero.
            var t1 = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var t2 = Vector3.Cross(n, t1);
            // Multiplying by component scales each axis by its half size. For size (2, 4, 6) and
            // normal +x, c is (1, 0, 0), e1 is (0, 2, 0) and e2 is (0, 0, 3).
            var c = n * h;
            var e1 = t1 * h;
            var e2 = t2 * h;
            b.Face(c - e1 - e2, c - e1 + e2, c + e1 + e2, c + e1 - e2, n);
        }
        return b.Build("Cube");
    }

    /// <summary>A flat square on the x-z plane facing up.</summary>
    public static Mesh Plane(float width, float depth)
    {
        var b = new Builder();
        float x = width / 2f, z = depth / 2f;
        b.Face(new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z), Vector3.UnitY);
        return b.Build("Plane");
    }

    /// <summary>A flat square on the x-y plane facing -z (towards a camera behind it).</summary>
    public static Mesh Quad(float width, float height)
    {
        var b = new Builder();
        float x = width / 2f, y = height / 2f;
        b.Face(new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0), -Vector3.UnitZ);
        return b.Build("Quad");
    }

    /// <summary>A mesh from a vertex list and triangles; normals are computed when none are given.</summary>
    public static Mesh FromVertices(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> triangles, IReadOnlyList<Vector3>? normals = null, IReadOnlyList<Vector2>? uv = null)
    {
        var m = new Mesh { name = "Mesh" };
        m.vertices = vertices.ToArray();
        m.triangles = triangles.ToArray();
        if (uv is not null) m.uv = uv.ToArray();
        if (normals is not null) m.normals = normals.ToArray();
        else m.RecalculateNormals();
        return m;
    }

    sealed class Builder
    {
        /// <summary>
        /// Positions, normals and uvs run in parallel, one entry each per vertex; triangles holds
        /// indices into them, three per triangle.
        /// </summary>
        readonly List<Vector3> positions = new();
        readonly List<Vector3> normals = new();
        readonly List<Vector2> uvs = new();
        readonly List<int> triangles = new();

        /// <summary>
        /// Samples the surface function at (columns + 1) x (rows + 1) points with u and v from 0 to
        /// 1. On a closed surface the last column repeats the positions of the first, because the
        /// seam needs both u = 0 and u = 1.
        /// </summary>
        public void Grid(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> at)
        {
            // Indices are offset by what is already there, so several pieces can go into one mesh.
            int start = positions.Count;
            for (int r = 0; r <= rows; r++)
                for (int c = 0; c <= columns; c++)
                {
                    float u = c / (float)columns, v = r / (float)rows;
                    var (p, n) = at(u, v);
                    positions.Add(p);
                    normals.Add(n);
                    uvs.Add(new Vector2(u, v));
                }
            int stride = columns + 1;
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < columns; c++)
                {
                    // The corners of one cell: a and b on this row, d and e below them on the
                    // next. With 32 columns the stride is 33, so cell (0, 0) of the first piece
                    // has corners 0, 1, 33 and 34.
                    int a = start + r * stride + c, b = a + 1, d = a + stride, e = d + 1;
                    Triangle(a, b, e);
                    Triangle(a, e, d);
                }
        }

        /// <summary>
        /// A fan around a centre vertex, always in a plane of constant y; the normal decides which
        /// side faces out but does not tilt the disc. The rim has segments + 1 vertices, the last
        /// on top of the first, which gives the final triangle its third corner.
        /// </summary>
        public void Disc(Vector3 centre, Vector3 normal, float radius, int segments)
        {
            int c = positions.Count;
            positions.Add(centre); normals.Add(normal); uvs.Add(new Vector2(0.5f, 0.5f));
            for (int i = 0; i <= segments; i++)
            {
                float t = i / (float)segments * MathF.Tau;
                positions.Add(centre + new Vector3(MathF.Cos(t) * radius, 0f, MathF.Sin(t) * radius));
                normals.Add(normal);
                uvs.Add(new Vector2(0.5f + MathF.Cos(t) * 0.5f, 0.5f + MathF.Sin(t) * 0.5f));
            }
            for (int i = 0; i < segments; i++) Triangle(c, c + 1 + i, c + 2 + i);
        }

        /// <summary>
        /// The corners must follow one another around the edge, in either direction, since the face
        /// is split along the line from a to c. Their texture coordinates are fixed by position,
        /// with a at (0, 0) and c at (1, 1).
        /// </summary>
        public void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
        {
            int s = positions.Count;
            positions.AddRange(new[] { a, b, c, d });
            normals.AddRange(new[] { normal, normal, normal, normal });
            uvs.AddRange(new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) });
            Triangle(s, s + 1, s + 2);
            Triangle(s, s + 2, s + 3);
        }

        /// <summary>Adds a triangle wound so that its front faces the way its vertex normals point.</summary>
        void Triangle(int a, int b, int c)
        {
            // The cross product's length is twice the area and its direction shows the winding. It
            // reads the lists, so the vertices and their normals have to be added before this is
            // called.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (face.LengthSquared() < 1e-14f) return; // collapsed at a pole
            // The sum stands for the whole triangle, where on a curved surface each corner's
            // normal differs a little.
            var n = normals[a] + normals[b] + normals[c];
            // Swapping two corners reverses the winding without moving anything.
            if (Vector3.Dot(face, n) < 0f) (b, c) = (c, b);
            triangles.Add(a); triangles.Add(b); triangles.Add(c);
        }

        public Mesh Build(string name)
        {
            var m = new Mesh { name = name };
            m.vertices = positions.ToArray();
            m.normals = normals.ToArray();
            m.uv = uvs.ToArray();
            m.triangles = triangles.ToArray();
            return m;
        }
    }
}
