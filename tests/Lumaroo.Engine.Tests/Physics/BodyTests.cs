/*
 * Checks how rigid bodies fall, rest, sleep, teleport and respond to impulses under each body
 * type. Wall(), WalledBox() and Ball() build the scenery and are shared with the contact hook
 * tests. A test sets a body up, runs the game for some simulated time and compares the transform
 * with a position worked out by hand. The expected values rest on the box's floor having its top
 * at y 0, so a ball at rest has its centre at its radius.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Physics;

public class BodyTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    public void Dispose() => game.Dispose();

    internal static BoxCollider2D Wall(Vector2 centre, Vector2 size, string name = "Wall")
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(centre, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        // The size is the full extent, so a wall reaches half of it to either side of the centre.
        box.size = size;
        return box;
    }

    /// <summary>A walled box of inner width 4 and height 6, from y 0 up; the walls are thick, as the game's are.</summary>
    internal static void WalledBox()
    {
        // Centres and sizes put the floor's top at y 0 (-1 + 1) and the inner faces of the sides
        // at x -2 and 2 (-3 + 1 and 3 - 1).
        Wall(new Vector2(0f, -1f), new Vector2(6f, 2f), "Floor");
        Wall(new Vector2(-3f, 3f), new Vector2(2f, 10f), "Left");
        Wall(new Vector2(3f, 3f), new Vector2(2f, 10f), "Right");
    }

    internal static Rigidbody2D Ball(Vector2 at, float radius = 0.25f, string name = "Ball")
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().radius = radius;
        return go.AddComponent<Rigidbody2D>();
    }

    static List<Vector3> Heap(int seed)
    {
        using var g = new HeadlessGame(seed: seed).StartEmpty();
        WalledBox();
        var balls = new List<Rigidbody2D>();
        // Rows of six, 0.55 apart, with each further row 0.6 higher and 0.1 to the right. Ball 7
        // is in column 1 of row 1, at x -1.5 + 0.55 + 0.1 = -0.85 and y 1.6. With a diameter of
        // 0.5 no two balls overlap at the start.
        for (int i = 0; i < 20; i++) balls.Add(Ball(new Vector2(-1.5f + (i % 6) * 0.55f + (i / 6) * 0.1f, 1f + (i / 6) * 0.6f)));
        g.Run(6f);
        // The list is filled before the game is disposed, so the positions are read from a live
        // world.
        return balls.Select(b => b.transform.position).ToList();
    }

    [Fact]
    public void BallsSettleInsideTheBoxAndTheSameInputsGiveTheSamePositions()
    {
        var first = Heap(1);
        var second = Heap(2);
        // The seeds differ on purpose: equal positions show that the simulation doesn't depend on
        // the game's seed.
        Assert.Equal(first, second);
        foreach (var p in first)
        {
            // Balls have radius 0.25, so the limits allow them to sink 0.05 into a wall.
            Assert.InRange(p.X, -2f + 0.2f, 2f - 0.2f);
            Assert.InRange(p.Y, 0.2f, 3f);
        }
    }

    [Fact]
    public void BallsComeToRestAndSleep()
    {
        WalledBox();
        var ball = Ball(new Vector2(0f, 2f));
        game.Run(5f);
        Assert.Equal(0.25f, ball.transform.position.Y, 2);
        Assert.True(ball.IsSleeping());
        Assert.True(ball.velocity.Length() < 0.01f);
    }

    /// <summary>
    /// The direction is the sign of the movement in y; a negative scale makes the body rise.
    /// </summary>
    [Theory]
    [InlineData(1f, -1)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 1)]
    [InlineData(2f, -1)]
    public void GravityScaleSetsHowABodyFalls(float scale, int direction)
    {
        var ball = Ball(new Vector2(0f, 10f));
        ball.gravityScale = scale;
        game.Run(1f);
        float moved = ball.transform.position.Y - 10f;
        if (direction == 0) Assert.Equal(0f, moved, 4);
        else
        {
            // Free fall for one second moves g/2 times the scale.
            Assert.Equal(MathF.Sign(moved), direction);
            // Compared to whole units, because moving in steps differs slightly from the exact
            // formula: 4.905 for scale 1 and 9.81 for scale 2.
            Assert.Equal(9.81f * 0.5f * MathF.Abs(scale), MathF.Abs(moved), 0);
        }
    }

    [Fact]
    public void StaticAndKinematicBodiesStayPutUntilSwitchedToDynamic()
    {
        WalledBox();
        var ball = Ball(new Vector2(0f, 3f));
        ball.bodyType = RigidbodyType2D.Static;
        game.Run(0.5f);
        Assert.Equal(3f, ball.transform.position.Y, 4);

        ball.bodyType = RigidbodyType2D.Kinematic;
        ball.velocity = new Vector2(1f, 0f);
        game.Run(0.5f);
        Assert.Equal(3f, ball.transform.position.Y, 4);
        // A kinematic body follows its velocity, 1 * 0.5 s, while its unchanged height shows that
        // gravity leaves it alone.
        Assert.Equal(0.5f, ball.transform.position.X, 1);

        ball.bodyType = RigidbodyType2D.Dynamic;
        // Cleared so the ball drops straight down, clear of the side walls.
        ball.velocity = Vector2.Zero;
        game.Run(3f);
        Assert.Equal(0.25f, ball.transform.position.Y, 2);
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBodyAndSimulatedOffFreezesIt()
    {
        var ball = Ball(new Vector2(0f, 0f));
        ball.gravityScale = 0f;
        ball.velocity = new Vector2(2f, 0f);
        game.Run(0.5f);
        Assert.Equal(1f, ball.transform.position.X, 1);

        ball.transform.position = new Vector3(-5f, 4f, 0f);
        game.Run(0.02f);
        Assert.Equal(4f, ball.transform.position.Y, 3);
        // The upper limit leaves room for the little it travels at speed 2 during 0.02 s.
        Assert.InRange(ball.transform.position.X, -5f, -4.9f);
        // The teleport keeps the velocity.
        Assert.Equal(2f, ball.velocity.X, 3);

        ball.simulated = false;
        var before = ball.transform.position;
        game.Run(0.5f);
        Assert.Equal(before, ball.transform.position);
    }

    [Fact]
    public void ImpulsesForcesAndMovePositionMoveTheBody()
    {
        var ball = Ball(Vector2.Zero);
        ball.gravityScale = 0f;
        ball.mass = 2f;
        ball.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        // The impulse changes the velocity at once, 4 / 2 = 2, before any step has run.
        Assert.Equal(2f, ball.velocity.X, 3);

        var kin = Ball(new Vector2(0f, 5f), name: "Kinematic");
        kin.bodyType = RigidbodyType2D.Kinematic;
        kin.MovePosition(new Vector2(1f, 5f));
        game.Run(0.05f);
        Assert.Equal(1f, kin.transform.position.X, 3);
        // The move is carried out by the step and leaves no velocity behind that would carry the
        // body on.
        Assert.Equal(0f, kin.velocity.X, 3);
    }

    [Fact]
    public void FrozenRotationKeepsABodyUprightOnASlope()
    {
        var slope = Wall(new Vector2(0f, 0f), new Vector2(10f, 1f), "Slope");
        // A positive turn about Z raises the right end, so downhill is towards negative x.
        slope.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var go = new GameObject("Crate");
        go.transform.position = new Vector3(0f, 2f, 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        var crate = go.AddComponent<Rigidbody2D>();
        crate.freezeRotation = true;
        game.Run(1.5f);
        // Exact equality: the rotation must not be touched at all, not merely stay small.
        Assert.Equal(Quaternion.Identity, crate.transform.rotation);
        Assert.True(crate.transform.position.X < 0f, "the crate slides down the slope");
    }
}
