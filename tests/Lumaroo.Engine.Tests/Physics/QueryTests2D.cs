/*
 * Checks 2D circle overlaps, circle casts and rays: which colliders they find, in what order and
 * at what distance. Disc builds still circles, while Wall and Ball come from BodyTests. Most tests
 * query straight after building the scene; the last two first run a second of simulation, so the
 * queries must find bodies where the simulation has put them.
 */
using System.Numerics;
using static Lumaroo.Engine.Tests.Physics.BodyTests;

namespace Lumaroo.Engine.Tests.Physics;

public class QueryTests2D : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    public void Dispose() => game.Dispose();

    static CircleCollider2D Disc(string name, Vector2 at, float z = 0f, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(at, z);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.5f;
        return c;
    }

    [Fact]
    public void OverlapCircleFindsShapesNearestTheCameraFirstThenInTheOrderSwitchedOn()
    {
        // B and C are 0.8 from the query's centre, within the two radii of 0.5 together, so three
        // discs overlap. B leads for its smaller z; A and C share a depth and come in the order
        // they were made.
        var a = Disc("A", new Vector2(0f, 0f));
        var b = Disc("B", new Vector2(0.8f, 0f), z: -1f);
        var c = Disc("C", new Vector2(-0.8f, 0f));
        var box = Wall(new Vector2(5f, 0f), new Vector2(1f, 1f), "Far");
        var found = Physics2D.OverlapCircleAll(Vector2.Zero, 0.5f);
        Assert.Equal(new[] { "B", "A", "C" }, found.Select(f => f.name));
        Assert.Same(b, Physics2D.OverlapCircle(Vector2.Zero, 0.5f));
        // The box's side is at x = 4.5, just 0.3 from this centre, so a bare touch counts as an
        // overlap.
        Assert.Same(box, Physics2D.OverlapCircle(new Vector2(4.2f, 0.4f), 0.3f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(3f, 3f), 0.3f));

        // The mask, the depth range and the room in the results array.
        c.gameObject.layer = 8;
        Assert.Equal(new[] { "C" }, Physics2D.OverlapCircleAll(Vector2.Zero, 0.5f, 1 << 8).Select(f => f.name));
        // The depth range from 0 to 0 drops B at z = -1. C is still found on layer 8, since this
        // mask admits all layers.
        Assert.Equal(new[] { "A", "C" }, Physics2D.OverlapCircleAll(Vector2.Zero, 0.5f, Physics2D.AllLayers, 0f, 0f).Select(f => f.name));
        // Three discs overlap but there is room for two: the count stops at the array's length,
        // and the nearest ones are kept.
        var results = new Collider2D[2];
        Assert.Equal(2, Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 0.5f, results, Physics2D.AllLayers));
        Assert.Equal(new[] { b, a }, results);
        Assert.NotNull(a);
    }

    [Fact]
    public void QueriesSeeMovedTransformsAndTriggersOnlyWhenAsked()
    {
        var a = Disc("A", Vector2.Zero);
        a.isTrigger = true;
        // Moved after the collider was added and with no frame run, so the query itself must pick
        // up the new position.
        a.transform.position = new Vector3(3f, 0f, 0f);
        Assert.Same(a, Physics2D.OverlapCircle(new Vector2(3f, 0f), 0.1f));
        Physics2D.queriesHitTriggers = false;
        Assert.Null(Physics2D.OverlapCircle(new Vector2(3f, 0f), 0.1f));
    }

    /// <summary>
    /// The walls' inner faces are at x = -2 and 2 and the floor's top is at y = 0. From (0, 2) each
    /// is 2 away, and the disc's radius of 0.25 leaves 1.75 to travel.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, "Right", 2.5f - 0.5f - 0.25f, -1f, 0f)]
    [InlineData(0f, -1f, "Floor", 2f - 0.25f, 0f, 1f)]
    [InlineData(-1f, 0f, "Left", 2.5f - 0.5f - 0.25f, 1f, 0f)]
    public void CircleCastStopsWhereTheDiscFirstTouches(float dx, float dy, string expected, float distance, float nx, float ny)
    {
        Wall(new Vector2(0f, -0.5f), new Vector2(10f, 1f), "Floor");
        Wall(new Vector2(2.5f, 2f), new Vector2(1f, 6f), "Right");
        Wall(new Vector2(-2.5f, 2f), new Vector2(1f, 6f), "Left");
        var hit = Physics2D.CircleCast(new Vector2(0f, 2f), 0.25f, new Vector2(dx, dy), 10f);
        Assert.True(hit);
        Assert.Equal(expected, hit.collider!.name);
        // Polygons carry the solver's thin skin (0.01), so the disc stops just short of the drawn side.
        Assert.InRange(hit.distance, distance - 0.015f, distance + 0.001f);
        Assert.Equal(nx, hit.normal.X, 2);
        Assert.Equal(ny, hit.normal.Y, 2);
        // The centroid is the disc's centre at the moment of touching, not the point of contact.
        Assert.True(Vector2.Distance(new Vector2(0f, 2f) + new Vector2(dx, dy) * hit.distance, hit.centroid) < 1e-4f);

        // Stopping 0.1 short is well beyond what the skin of 0.01 could make up for.
        Assert.False(Physics2D.CircleCast(new Vector2(0f, 2f), 0.25f, new Vector2(dx, dy), distance - 0.1f));
        Assert.False(Physics2D.CircleCast(new Vector2(0f, 2f), 0.25f, new Vector2(dx, dy), 10f, 1 << 8));
    }

    [Fact]
    public void ACircleCastWithNoDirectionIsAnOverlapTest()
    {
        // The disc's edge is 0.1 from the origin, so a radius of 0.2 reaches it and 0.05 does not.
        Disc("A", new Vector2(0.6f, 0f));
        Assert.Equal("A", Physics2D.CircleCast(Vector2.Zero, 0.2f, Vector2.Zero).collider!.name);
        Assert.False(Physics2D.CircleCast(Vector2.Zero, 0.05f, Vector2.Zero));
    }

    [Fact]
    public void ACircleCastIntoAnArrayReportsEveryShapeOnTheWayNearestFirstAndNoMoreThanFit()
    {
        // The cast disc of radius 1 meets discs whose centres are less than 1.5 from its path,
        // which rules out Aside at x = 4. Far is made before Near, so the expected order must come
        // from distance.
        Disc("Far", new Vector2(0.5f, 8f));
        Disc("Near", new Vector2(-0.5f, 3f));
        Disc("Here", new Vector2(0f, 0.2f));
        Disc("Aside", new Vector2(4f, 5f));
        Disc("Other layer", new Vector2(0f, 5f), layer: 8);
        var hits = new RaycastHit2D[8];
        // A mask of 1 admits layer 0 only. Here overlaps the start and gets distance 0; Near is
        // touched after 3 - √(1.5² - 0.5²), about 1.59, and Far after about 6.59.
        int n = Physics2D.CircleCastNonAlloc(Vector2.Zero, 1f, Vector2.UnitY, hits, 10f, 1);
        Assert.Equal(new[] { "Here", "Near", "Far" }, hits.Take(n).Select(h => h.collider!.name));
        Assert.Equal(0f, hits[0].distance);
        Assert.True(hits[1].distance < hits[2].distance);
        var two = new RaycastHit2D[2];
        Assert.Equal(2, Physics2D.CircleCastNonAlloc(Vector2.Zero, 1f, Vector2.UnitY, two, 10f, 1));
        Assert.Equal(new[] { "Here", "Near" }, two.Select(h => h.collider!.name));
        // With no direction only what overlaps the start counts, which is Here. The array still
        // holds older hits past the first, so the count has to be used.
        Assert.Equal(1, Physics2D.CircleCastNonAlloc(Vector2.Zero, 0.5f, Vector2.Zero, hits, 0f, 1));
    }

    [Fact]
    public void RaysAndTapsFindMovingBodiesAndEdges()
    {
        var edge = new GameObject("Ground").AddComponent<EdgeCollider2D>();
        edge.points = new[] { new Vector2(-5f, 0f), new Vector2(0f, -1f), new Vector2(5f, 0f) };
        var ball = Ball(new Vector2(0f, 3f));
        // Gives the ball time to fall from y = 3 into the dip, so the queries below meet it away
        // from where it was made.
        game.Run(1f);
        var down = Physics2D.Raycast(new Vector2(0f, 5f), -Vector2.UnitY);
        Assert.Same(ball.GetComponent<Collider2D>(), down.collider);
        Assert.Same(ball.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(ball.transform.position.X, ball.transform.position.Y)));
        // Despite the variable's name this ray points straight down. At x = -4 the line has
        // dropped a fifth of the way from 0 to -1, to y = -0.2, hence the distance of 2.2.
        var sideways = Physics2D.Raycast(new Vector2(-4f, 2f), new Vector2(0f, -1f));
        Assert.Same(edge, sideways.collider);
        Assert.Equal(2f + 0.2f, sideways.distance, 2);
        // The ball rests in the dip of the ground line.
        Assert.InRange(ball.transform.position.Y, -1f, -0.4f);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Dynamic)]
    public void DiscQueriesFindBodiesWhereTheyHaveMovedTo(RigidbodyType2D type)
    {
        var ball = Ball(new Vector2(-3f, 0f));
        ball.bodyType = type;
        // Without gravity the path is level for the dynamic body too: -3 plus 5 for one second
        // ends near x = 2.
        ball.gravityScale = 0f;
        ball.velocity = new Vector2(5f, 0f);
        game.Run(1f);
        Assert.InRange(ball.position.X, 1.5f, 2.5f);
        Assert.Same(ball.GetComponent<Collider2D>(), Physics2D.OverlapCircle(ball.position, 0.1f));
        // The starting place must be empty again; a collider left behind there would still be
        // found.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(-3f, 0f), 0.1f));
        Assert.Equal("Ball", Physics2D.CircleCast(ball.position + new Vector2(0f, 3f), 0.1f, -Vector2.UnitY, 10f).collider?.name);
    }
}
