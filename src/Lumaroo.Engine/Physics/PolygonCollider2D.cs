/*
 * Keeps a 2D collider's shape as a list of local-space paths, used both for even-odd point tests
 * and for building the solver's fixtures path by path. Public reads and writes copy the arrays, so
 * editing a returned array changes nothing until it is assigned back. Each write raises version,
 * which PathVersion exposes as the sign that the points changed.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Lumaroo.Engine;

/// <summary>One or more closed paths; a point is inside when it is inside an odd number of them.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    readonly List<Vector2[]> paths = new() { new[] { new Vector2(-0.5f, -0.5f), new Vector2(-0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, -0.5f) } };

    public int pathCount
    {
        get => paths.Count;
        set
        {
            while (paths.Count > value) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value) paths.Add(Array.Empty<Vector2>());
            version++;
        }
    }

    public Vector2[] points
    {
        get => paths.Count > 0 ? (Vector2[])paths[0].Clone() : Array.Empty<Vector2>();
        set
        {
            if (paths.Count == 0) paths.Add(Array.Empty<Vector2>());
            paths[0] = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone();
            version++;
        }
    }

    public Vector2[] GetPath(int index) => (Vector2[])paths[index].Clone();

    public void SetPath(int index, IReadOnlyList<Vector2> path)
    {
        // Growing through pathCount fills gaps with empty paths: index 3 on a single path leaves 1
        // and 2 empty.
        if (index >= paths.Count) pathCount = index + 1;
        paths[index] = path.ToArray();
        version++;
    }

    protected override bool ContainsLocal(Vector2 p)
    {
        bool inside = false;
        foreach (var path in paths)
            if (Inside(path, p)) inside = !inside;
        return inside;
    }

    static bool Inside(Vector2[] poly, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // Only edges straddling p's height pass the first test, so horizontal ones never reach
            // the division. Crossings to the right of p flip the result: in the default square,
            // (0, 0) counts only the edge at x = 0.5.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public override IReadOnlyList<Vector2> LocalOutline() => paths.SelectMany(p => p).ToArray();

    internal IReadOnlyList<Vector2[]> Paths => paths;

    int version;

    internal override int PathVersion => version;

    internal override Vector4 ShapeSignature => default;

    internal override void CreateFixtures(Body body, in Matrix4x4 toBody, List<Fixture> into)
    {
        foreach (var path in paths)
        {
            var verts = new Vertices(path.Length);
            // The offset is added before toBody applies, so it is in the collider's own space.
            foreach (var p in path) verts.Add(Map(p + offset, toBody));
            PolygonShapes.AddOutline(body, verts, into);
        }
    }
}
