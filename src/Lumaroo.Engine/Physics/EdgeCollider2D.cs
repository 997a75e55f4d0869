/*
 * Keeps a local polyline and serves it to taps, outline walks and the physics solver. Assigning
 * points stores a copy and raises the version reported by PathVersion. CreateFixtures carries the
 * line into body space and builds one fixture from it.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Lumaroo.Engine;

/// <summary>An open line of segments with no inside: ground, walls and slopes that bodies rest on.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    Vector2[] pointsValue = { new(-0.5f, 0f), new(0.5f, 0f) };
    int version;

    public Vector2[] points
    {
        // Hands out a copy, so writing to an element of the returned array changes nothing; assign
        // the whole array to move a point.
        get => (Vector2[])pointsValue.Clone();
        set
        {
            pointsValue = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone();
            version++;
        }
    }

    public int pointCount => pointsValue.Length;
    public int edgeCount => Math.Max(0, pointsValue.Length - 1);

    /// <summary>Points count as on the edge within this distance, for taps and queries.</summary>
    const float PickTolerance = 0.05f;

    protected override bool ContainsLocal(Vector2 p)
    {
        for (int i = 0; i + 1 < pointsValue.Length; i++)
            if (DistanceToSegment(p, pointsValue[i], pointsValue[i + 1]) <= PickTolerance) return true;
        return false;
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // t is the nearest spot along the segment, clamped to its ends; a zero-length segment uses
        // a, which avoids dividing by zero.
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    public override IReadOnlyList<Vector2> LocalOutline() => pointsValue;

    internal override bool ClosedOutline => false;

    internal override int PathVersion => version;

    internal override Vector4 ShapeSignature => default;

    internal override void CreateFixtures(Body body, in Matrix4x4 toBody, List<Fixture> into)
    {
        if (pointsValue.Length < 2) return;
        var verts = new Vertices(pointsValue.Length);
        foreach (var p in pointsValue)
        {
            var v = Map(p + offset, toBody);
            // Drops a point that lands almost on the last one kept, so no edge handed to the
            // solver has near-zero length. Scaling can cause this even when the local points
            // differ.
            if (verts.Count > 0 && MathF.Abs(verts[^1].X - v.X) + MathF.Abs(verts[^1].Y - v.Y) < 1e-6f) continue;
            verts.Add(v);
        }
        if (verts.Count < 2) return;
        if (verts.Count == 2) into.Add(body.CreateFixture(new EdgeShape(verts[0], verts[1])));
        else into.Add(body.CreateFixture(new ChainShape(verts, false)));
    }
}
