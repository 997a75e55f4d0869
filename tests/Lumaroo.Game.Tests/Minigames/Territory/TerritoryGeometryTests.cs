/*
 * Checks the plane geometry of the territory game with no round running: the point-in-polygon
 * test, the triangulator, and the meshes and areas built from outlines. Expected areas come from
 * Shoelace, which works on the outline alone, while TriangleSum adds up what the triangulator
 * returned, so equal values mean the cut neither loses nor doubles ground. Random supplies seeded
 * outlines for that comparison. The last tests go through Character.GenerateMesh and AreaOfMesh,
 * where the way the triangles face matters as well.
 */
using System.Numerics;
using Lumaroo.Minigames.Territory;

namespace Lumaroo.Game.Tests.Minigames.Territory;

public class TerritoryGeometryTests
{
    /// <summary>
    /// Runs counter-clockwise with y up. The expected indices in TheSquareIsCutAsItAlwaysWas depend
    /// on this order of the corners.
    /// </summary>
    static readonly Vector2[] Square = { new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f) };

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.5f, 0.5f, false)]
    [InlineData(-0.1f, 0.5f, false)]
    [InlineData(0.5f, 1.2f, false)]
    public void ThePointTestFollowsTheEvenOddRule(float x, float y, bool inside) =>
        Assert.Equal(inside, DadudUDGameManager.IsPointInPolygon(new Vector2(x, y), Square));

    [Fact]
    public void AnEmptyOutlineIsLoggedAndHoldsNothing()
    {
        // The empty outline is reported through the game's log, so a headless game has to be
        // running for the message to be found.
        using var game = new HeadlessGame().StartEmpty();
        Assert.False(DadudUDGameManager.IsPointInPolygon(Vector2.Zero, Array.Empty<Vector2>()));
        Assert.Contains(game.Log.Entries, e => e.Message == "polygonLength == 0");
    }

    /// <summary>
    /// Pins the exact indices, not just the area: four corners give two triangles, 3-2-1 and 1-0-3,
    /// both wound clockwise although the square runs the other way.
    /// </summary>
    [Fact]
    public void TheSquareIsCutAsItAlwaysWas() =>
        Assert.Equal(new[] { 3, 2, 1, 1, 0, 3 }, new Triangulator(Square).Triangulate(false));

    /// <summary>
    /// The area of an outline from its points alone. The index j trails i and starts at the last
    /// point, so the closing side is counted; the absolute value makes the result the same for both
    /// directions. Summing in double keeps rounding small on outlines of hundreds of points.
    /// </summary>
    static float Shoelace(IReadOnlyList<Vector2> p)
    {
        double a = 0;
        for (int i = 0, j = p.Count - 1; i < p.Count; j = i++) a += (double)p[j].X * p[i].Y - (double)p[i].X * p[j].Y;
        return (float)Math.Abs(a / 2);
    }

    /// <summary>
    /// Takes each triangle's area as positive before adding, so overlapping triangles raise the sum
    /// instead of cancelling out. That is why a match with Shoelace rules out overlaps as well as
    /// gaps.
    /// </summary>
    static float TriangleSum(IReadOnlyList<Vector2> p, int[] tris)
    {
        double sum = 0;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            Vector2 a = p[tris[i]], b = p[tris[i + 1]], c = p[tris[i + 2]];
            sum += Math.Abs((double)(b.X - a.X) * (c.Y - a.Y) - (double)(b.Y - a.Y) * (c.X - a.X)) / 2;
        }
        return (float)sum;
    }

    /// <summary>A random outline round a centre (never crossing itself), with repeats, straight runs and spikes on request.</summary>
    static List<Vector2> Random(Random r, int n, bool degenerate, bool clockwise)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < n; i++)
        {
            // The angle only ever grows and the radius stays between 2 and 10, so sides cannot
            // cross for the six or more points the caller asks for.
            float a = i * MathF.Tau / n;
            float radius = 2f + (float)r.NextDouble() * 8f;
            var p = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            points.Add(p);
            if (!degenerate) continue;
            switch (r.Next(4))
            {
                // One draw in four adds nothing, and so does case 2 for the first point, which has
                // no side before it to split.
                case 0: points.Add(p); break;                       // the same point twice
                case 1: points.Add(p * 0.5f); points.Add(p); break; // a spike in and back out: a run along itself
                case 2 when i > 0:                                  // a point in the middle of the side just drawn
                    var before = points[^2];
                    points.Insert(points.Count - 1, (before + p) / 2f);
                    break;
            }
        }
        if (clockwise) points.Reverse();
        return points;
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    public void EveryOutlineThatDoesNotCrossItselfIsCoveredWholly(int seed, bool degenerate, bool clockwise)
    {
        var r = new Random(seed);
        for (int round = 0; round < 40; round++)
        {
            // Gives 6 to 205 corners before any extras. Count and radii come from the same seeded
            // generator, so a failing round comes back on the next run.
            var points = Random(r, 6 + r.Next(200), degenerate, clockwise);
            var tris = new Triangulator(points).Triangulate(false);
            // The tolerance is a ten-thousandth of the area, as an absolute one would be too tight
            // for large outlines or too loose for small ones.
            Assert.Equal(Shoelace(points), TriangleSum(points, tris), Shoelace(points) * 1e-4f);
        }
    }

    [Theory]
    // Two squares meeting at one corner, walked as one outline that touches itself there.
    [InlineData(new float[] { 0, 0, 1, 0, 1, 1, 2, 1, 2, 2, 1, 2, 1, 1, 0, 1 }, 2f)]
    // A slot of no width cut to the middle and back: the outline runs along itself and keeps all its area.
    [InlineData(new float[] { 0, 0, 2, 0, 2, 4, 1, 4, 1, 2, 1, 4, 0, 4 }, 8f)]
    // A straight run of four points along the bottom.
    [InlineData(new float[] { 0, 0, 1, 0, 2, 0, 3, 0, 3, 3, 0, 3 }, 9f)]
    public void SelfTouchingAndStraightOutlinesLoseNoArea(float[] xy, float area)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < xy.Length; i += 2) points.Add(new Vector2(xy[i], xy[i + 1]));
        Assert.Equal(area, TriangleSum(points, new Triangulator(points).Triangulate(false)), 3);
        // Reverses the list in place and passes true instead of false, so the same area must come
        // out for the other direction with the other flag.
        points.Reverse();
        Assert.Equal(area, TriangleSum(points, new Triangulator(points).Triangulate(true)), 3);
    }

    [Fact]
    public void ACrossingOutlineStopsWithinItsBudget()
    {
        var bowtie = new List<Vector2> { new(0, 0), new(2, 2), new(2, 0), new(0, 2) };
        var tris = new Triangulator(bowtie).Triangulate(false);
        // Six indices are two triangles, the n - 2 that four points can give at most. The outline
        // crosses itself, so the area is not compared; the call has to return within that bound.
        Assert.True(tris.Length <= 6);
        Assert.Empty(new Triangulator(new[] { Vector2.Zero, Vector2.One }).Triangulate(false));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MeshesFaceUpWhicheverWayTheOutlineRuns(bool clockwise)
    {
        // A corner with no turn first: it is left out of the triangles, which must not turn the mesh over.
        var outline = new List<Vector3> { new(1, 0, 0), new(2, 0, 0), new(2, 0, 2), new(0, 0, 2), new(0, 0, 0) };
        if (clockwise) outline.Reverse();
        var mesh = Character.GenerateMesh(outline, "Test");
        Assert.Equal("TestMesh", mesh.name);
        var v = mesh.VertexSpan;
        var t = mesh.TriangleSpan;
        Assert.True(t.Length >= 6);
        // The cross product of two sides points up exactly when the triangle faces up, so each
        // triangle is checked and not just the mesh as a whole.
        for (int i = 0; i < t.Length; i += 3)
            Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Y > 0f);
        Assert.Equal(4f, Character.AreaOfMesh(mesh), 4);
        // Two points enclose nothing: a mesh still comes back, with area 0.
        Assert.Equal(0f, Character.AreaOfMesh(Character.GenerateMesh(new List<Vector3> { Vector3.Zero, Vector3.UnitX }, "Thin")));
    }

    [Fact]
    public void TheStartCircleScoresTwentyEight()
    {
        // 45 points 8 degrees apart close the circle of radius 3. The polygon's area is 45 / 2 * 9
        // * sin(8°), about 28.18, and the cast drops the fraction to give 28.
        var c = new Vector3[45];
        for (int i = 0; i < 45; i++)
        {
            float theta = 8f * i * MathF.PI / 180f;
            c[i] = 3f * new Vector3(MathF.Sin(theta), 0f, MathF.Cos(theta));
        }
        Assert.Equal(28, (int)Character.AreaOfMesh(Character.GenerateMesh(c, "Start")));
    }
}
