/*
 * Checks 3D trigger messages and sphere casts against flat mesh areas, spheres and capsules. Area
 * and Runner build the objects and give them a GroundTriggerLog; a test then runs the game for a
 * while and compares the shared lines with the exact sequence expected. The cast test runs no time
 * at all and asks the physics directly.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Physics;

public class GroundTriggerTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    /// <summary>
    /// The list is static and outlives a test, so it has to be emptied before the next one compares
    /// it whole.
    /// </summary>
    public GroundTriggerTests() => GroundTriggerLog.lines.Clear();
    public void Dispose() => game.Dispose();

    /// <summary>A flat square area on the ground, as the territory game's areas are.</summary>
    static MeshCollider Area(string name, Vector3 centre, float half)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        // Both triangles are wound so that the cross product of their edges points up (+Y). The
        // mesh has no thickness: it lies wholly at the height of its centre.
        var mesh = new Mesh
        {
            vertices = new[] { new Vector3(-half, 0f, -half), new Vector3(-half, 0f, half), new Vector3(half, 0f, half), new Vector3(half, 0f, -half) },
            triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        // The collider is given no mesh of its own, so the filter must already hold one.
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var c = go.AddComponent<MeshCollider>();
        c.isTrigger = true;
        go.AddComponent<GroundTriggerLog>();
        return c;
    }

    static Rigidbody Runner(Vector3 at, Vector3 velocity, bool capsule = false)
    {
        var go = new GameObject("Runner");
        go.transform.position = at;
        if (capsule) { var cap = go.AddComponent<CapsuleCollider>(); cap.radius = 0.5f; cap.height = 2f; }
        else go.AddComponent<SphereCollider>().radius = 0.5f;
        var rb = go.AddComponent<Rigidbody>();
        // Without gravity the body keeps its height and speed, so its position follows from start
        // plus velocity times time.
        rb.useGravity = false;
        rb.velocity = velocity;
        go.AddComponent<GroundTriggerLog>();
        return rb;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyRunningAcrossAFlatAreaEntersAndLeavesItOnce(bool capsule)
    {
        // The area covers x from 4 to 6 and the runner's radius is 0.5, so at speed 5 it first
        // touches when its centre is at 3.5, after 0.7 seconds.
        Area("Area", new Vector3(5f, 0f, 0f), 1f);
        var runner = Runner(new Vector3(0f, 0.5f, 0f), new Vector3(5f, 0f, 0f), capsule);
        // At 0.6 seconds the centre is at 3 and the front at 3.5, still short of the area.
        game.Run(0.6f);
        Assert.Empty(GroundTriggerLog.lines);
        game.Run(0.2f);
        Assert.Equal(new[] { "Runner enter Area", "Area enter Runner" }, GroundTriggerLog.lines);
        // By 2.3 seconds the centre is near 11.5, well past the far side. The complete list shows
        // that crossing the inner edge between the two triangles adds no second enter.
        game.Run(1.5f);
        Assert.Equal(new[] { "Runner enter Area", "Area enter Runner", "Runner exit Area", "Area exit Runner" }, GroundTriggerLog.lines);
        Assert.True(runner.transform.position.X > 9f);
    }

    [Fact]
    public void TrailPiecesSwitchedOnUnderABodyEnterAndDestroyedOnesExit()
    {
        var runner = Runner(Vector3.Zero, Vector3.Zero);
        var piece = new GameObject("Trail piece");
        // The centres are 0.8 apart and the radii add up to 0.9, so the two overlap from the
        // start; only the disabled collider keeps the enter back. The piece carries no log, hence
        // one line per event.
        piece.transform.position = new Vector3(0.8f, 0f, 0f);
        var sphere = piece.AddComponent<SphereCollider>();
        sphere.radius = 0.4f;
        sphere.isTrigger = true;
        sphere.enabled = false;
        game.Run(0.1f);
        Assert.Empty(GroundTriggerLog.lines);
        sphere.enabled = true;
        game.Run(0.1f);
        Assert.Equal(new[] { "Runner enter Trail piece" }, GroundTriggerLog.lines);
        EngineObject.Destroy(piece);
        game.Run(0.1f);
        Assert.Equal(new[] { "Runner enter Trail piece", "Runner exit Trail piece" }, GroundTriggerLog.lines);
        // Drag slows the body without turning it round.
        runner.velocity = new Vector3(2f, 0f, 0f);
        runner.drag = 5f;
        game.Run(1f);
        // Exponential decay would leave about 2 × e^-5 = 0.013 after a second. The lower bound of
        // 0 catches a drag step that overshoots into reverse.
        Assert.InRange(runner.velocity.X, 0f, 0.1f);
    }

    [Fact]
    public void SphereCastsMeetBallsExactlyAndFlatAreasOnTheGround()
    {
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0f, 0f, 5f);
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        ball.layer = 8;
        Area("Area", new Vector3(-5f, 0f, 0f), 1f);

        // Within this namespace a bare Physics means the namespace itself, so the class needs its
        // qualifier. The distance is the centre's travel: 5 less both radii of 0.5 gives 4.
        Assert.True(Engine.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("Ball", hit.collider!.name);
        Assert.Equal(4f, hit.distance, 3);
        Assert.Equal(-1f, hit.normal.Z, 3);

        Assert.True(Engine.Physics.SphereCast(Vector3.Zero, 0.5f, -Vector3.UnitX, out hit));
        Assert.Equal("Area", hit.collider!.name);
        // The area's near edge is at x = -4, and the sphere's radius takes 0.5 off the way there.
        Assert.Equal(3.5f, hit.distance, 3);

        // Three misses: a cast that ends 0.1 short of the ball, a mask with the ball's layer taken
        // out, and a direction with nothing in it.
        Assert.False(Engine.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 3.9f));
        Assert.False(Engine.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 100f, ~(1 << 8)));
        Assert.False(Engine.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, out _));
        // Starting inside counts as a hit at once.
        Assert.True(Engine.Physics.SphereCast(new Vector3(-5f, 0f, 0f), 0.1f, Vector3.UnitX, out hit));
        Assert.Equal(0f, hit.distance);
    }
}
