using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using Settings = nkast.Aether.Physics2D.Settings;

namespace Lumaroo.Engine;

/// <summary>Turns outlines into the convex pieces the solver needs, skipping ones too thin to have a side.</summary>
internal static class PolygonShapes
{
    const float MinArea = 1e-6f;

    public static void AddConvex(Body body, Vertices verts, List<Fixture> into)
    {
        if (verts.Count < 3 || verts.GetArea() < MinArea) return;
        if (!verts.IsCounterClockWise()) verts.ForceCounterClockWise();
        into.Add(body.CreateFixture(new PolygonShape(verts, 1f)));
    }

    /// <summary>Any simple outline, concave or not: cut into convex pieces of at most the solver's vertex count.</summary>
    public static void AddOutline(Body body, Vertices verts, List<Fixture> into)
    {
        if (verts.Count < 3 || verts.GetArea() < MinArea) return;
        if (!verts.IsCounterClockWise()) verts.ForceCounterClockWise();
        if (verts.Count <= Settings.MaxPolygonVertices && verts.IsConvex())
        {
            into.Add(body.CreateFixture(new PolygonShape(verts, 1f)));
            return;
        }
        List<Vertices> pieces;
        try { pieces = Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Earclip, true, 0.001f, true); }
        catch (Exception ex)
        {
            Debug.LogWarning("A polygon collider's outline could not be cut into convex pieces: " + ex.Message);
            return;
        }
        foreach (var piece in pieces) AddConvex(body, piece, into);
    }
}
