/*
 * Checks which contact and trigger hooks are raised, how often and in what order, and what the
 * queries for touching and overlap then answer. ContactLog components write lines such as "Ball
 * enter Floor", with the hearing object first, into one static list that Count() searches. The
 * list is cleared in the constructor and grows through a test, so later counts include earlier
 * events. Walls and balls come from BodyTests, and walls have no rigid body of their own.
 */
using System.Numerics;
using static Lumaroo.Engine.Tests.Physics.BodyTests;

namespace Lumaroo.Engine.Tests.Physics;

public class ContactHookTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    public ContactHookTests() => ContactLog.lines.Clear();
    public void Dispose() => game.Dispose();

    static int Count(string line) => ContactLog.lines.Count(l => l == line);

    [Fact]
    public void EnterStayAndExitAreEachRaisedOnceInOrder()
    {
        var floor = Wall(new Vector2(0f, -0.5f), new Vector2(10f, 1f), "Floor");
        floor.gameObject.AddComponent<ContactLog>();
        var ball = Ball(new Vector2(0f, 1f));
        var log = ball.gameObject.AddComponent<ContactLog>();
        // The ball falls 0.75 to the floor in about 0.4 s, which leaves well over a second for
        // stay hooks.
        game.Run(2f);

        Assert.Equal(1, Count("Ball enter Floor"));
        Assert.Equal(1, Count("Floor enter Ball"));
        Assert.True(Count("Ball stay Floor") > 10);
        Assert.Equal(0, Count("Ball exit Floor"));
        // The ball's view: the floor comes up at it, so the other's velocity minus its own points up; the normal points up too.
        Assert.True(log.relativeVelocities[0].Y > 0f);
        Assert.True(log.normals[0].Y > 0.99f);
        // IndexOf finds the first of each, so the enter has to come before even the earliest stay.
        int enter = ContactLog.lines.IndexOf("Ball enter Floor");
        int stay = ContactLog.lines.IndexOf("Ball stay Floor");
        Assert.True(enter < stay);

        // Thrown upwards at 8, the ball is nearly 2 units up after 0.3 s and can't have landed
        // again.
        ball.velocity = new Vector2(0f, 8f);
        game.Run(0.3f);
        Assert.Equal(1, Count("Ball exit Floor"));
        Assert.Equal(1, Count("Floor exit Ball"));
        // No stay may follow the exit, hence the last stay against the first exit.
        Assert.True(ContactLog.lines.LastIndexOf("Ball stay Floor") < ContactLog.lines.IndexOf("Ball exit Floor"));
        Assert.True(Physics2D.autoSimulation);
    }

    /// <summary>
    /// The expected sign is that of the ball's own velocity, since the platform stands still:
    /// falling gives -1 and rising gives 1.
    /// </summary>
    [Theory]
    [InlineData("from above", 3f, -1f, -1)]
    [InlineData("from below", -3f, 12f, 1)]
    public void TheRelativeVelocityOnThePlatformHasOneSign(string _, float startY, float startVelocityY, int expectedSign)
    {
        var platform = Wall(new Vector2(0f, 0f), new Vector2(4f, 0.5f), "Platform");
        var platformLog = platform.gameObject.AddComponent<ContactLog>();
        var ball = Ball(new Vector2(0f, startY));
        // At speed 12 from y -3 the ball could rise about 7 units, so gravity doesn't stop it
        // before the platform.
        ball.velocity = new Vector2(0f, startVelocityY);
        game.Run(1.5f);
        Assert.NotEmpty(platformLog.relativeVelocities);
        // The platform's view: the other body's velocity minus its own.
        Assert.Equal(expectedSign, MathF.Sign(platformLog.relativeVelocities[0].Y));
    }

    [Fact]
    public void TriggersReportOverlapsAndDoNotStopBodies()
    {
        var zone = Wall(new Vector2(0f, 0f), new Vector2(4f, 1f), "Zone");
        zone.isTrigger = true;
        zone.gameObject.AddComponent<ContactLog>();
        var ball = Ball(new Vector2(0f, 2f));
        ball.gameObject.AddComponent<ContactLog>();
        // Long enough to fall about 11 units, right through the zone between y 0.5 and -0.5.
        game.Run(1.5f);
        Assert.True(ball.transform.position.Y < -2f, "the ball fell through the trigger");
        foreach (var line in new[] { "Ball trigger-enter Zone", "Zone trigger-enter Ball", "Ball trigger-exit Zone", "Zone trigger-exit Ball" })
            Assert.Equal(1, Count(line));
        Assert.True(Count("Ball trigger-stay Zone") >= 1);
        // With its leading space, " enter " matches collision lines but not "trigger-enter", so
        // this says that no solid contact was reported.
        Assert.Equal(0, ContactLog.lines.Count(l => l.Contains(" enter ")));
    }

    [Fact]
    public void AColliderSwitchedOnInsideATriggerEntersAndOneDestroyedExits()
    {
        var zone = Wall(new Vector2(0f, 0f), new Vector2(4f, 4f), "Zone");
        zone.isTrigger = true;
        zone.gameObject.AddComponent<ContactLog>();
        var ball = Ball(Vector2.Zero);
        // Without gravity the ball stays in the middle of the zone, so enters and exits come from
        // switching the collider and not from movement.
        ball.gravityScale = 0f;
        var circle = ball.GetComponent<CircleCollider2D>()!;
        circle.enabled = false;
        game.Run(0.2f);
        // A disabled collider overlaps nothing, although the body is inside the zone.
        Assert.Empty(ContactLog.lines);

        circle.enabled = true;
        game.Run(0.2f);
        Assert.Equal(1, Count("Zone trigger-enter Ball"));
        Assert.True(zone.IsTouching(circle));

        circle.enabled = false;
        game.Run(0.2f);
        Assert.Equal(1, Count("Zone trigger-exit Ball"));

        circle.enabled = true;
        game.Run(0.2f);
        // Two in all: the enter from before is still in the log.
        Assert.Equal(2, Count("Zone trigger-enter Ball"));
        EngineObject.Destroy(ball.gameObject);
        game.Run(0.2f);
        // Destroying the object counts as leaving, and the exit line still carries its name.
        Assert.Equal(2, Count("Zone trigger-exit Ball"));
        Assert.False(zone.IsTouchingLayers());
    }

    [Fact]
    public void AOneWayPlatformPassesABodyFromBelowAndHoldsItFromAbove()
    {
        var platform = Wall(new Vector2(0f, 0f), new Vector2(4f, 0.4f), "Platform");
        // Set before the first step, so the ball never meets the platform as an ordinary solid.
        platform.oneWay = true;
        platform.gameObject.AddComponent<ContactLog>();
        var ball = Ball(new Vector2(0f, -2f));
        ball.velocity = new Vector2(0f, 9f);
        game.Run(0.5f);
        // After 0.5 s at a starting speed of 9 the ball is near y 1.3, above the platform's top at
        // 0.2.
        Assert.True(ball.transform.position.Y > 0.2f, $"passed up through, at {ball.transform.position.Y}");
        // Passing through from below must not be reported as a contact at all.
        Assert.Equal(0, Count("Platform enter Ball"));

        game.Run(3f);
        // It came down on the top and rests there.
        Assert.InRange(ball.transform.position.Y, 0.2f + 0.25f - 0.01f, 0.2f + 0.25f + 0.02f);
        Assert.Equal(1, Count("Platform enter Ball"));
    }

    [Fact]
    public void TheLayerMatrixKeepsLayersApart()
    {
        var floor = Wall(new Vector2(0f, -0.5f), new Vector2(10f, 1f), "Floor");
        floor.gameObject.layer = 8;
        var ghost = Ball(new Vector2(-1f, 1f), name: "Ghost");
        ghost.gameObject.layer = 9;
        // Solid keeps the default layer and lands, which shows that the floor still works for
        // others.
        var solid = Ball(new Vector2(1f, 1f), name: "Solid");
        Physics2D.IgnoreLayerCollision(8, 9);
        // Asked with the layers swapped, because the setting applies to the pair in either order.
        Assert.True(Physics2D.GetIgnoreLayerCollision(9, 8));
        // The mask has a bit for each layer that still collides with layer 8, so just bit 9 is
        // missing.
        Assert.Equal(~(1 << 9), Physics2D.GetLayerCollisionMask(8));
        game.Run(1.5f);
        Assert.True(ghost.transform.position.Y < -2f);
        Assert.Equal(0.25f, solid.transform.position.Y, 2);
    }

    [Fact]
    public void HooksReachTheBodyOnAParentAndColliderOnAChildMovesWithIt()
    {
        Wall(new Vector2(0f, -0.5f), new Vector2(10f, 1f), "Floor");
        var parent = new GameObject("Cart");
        parent.transform.position = new Vector3(0f, 2f, 0f);
        parent.AddComponent<ContactLog>();
        var wheel = new GameObject("Wheel");
        // False keeps the wheel's local values instead of its world position; the next line then
        // places it half a unit below the cart.
        wheel.transform.SetParent(parent.transform, false);
        wheel.transform.localPosition = new Vector3(0f, -0.5f, 0f);
        var circle = wheel.AddComponent<CircleCollider2D>();
        circle.radius = 0.25f;
        // Added after the child's collider, which must still be found and attached to this body.
        var rb = parent.AddComponent<Rigidbody2D>();
        game.Run(2f);
        Assert.Same(rb, circle.attachedRigidbody);
        // The wheel's centre rests at 0.25 and the cart sits 0.5 above it.
        Assert.Equal(0.75f, parent.transform.position.Y, 1);
        // The hook names the object with the body, Cart, and not the child that carries the
        // collider.
        Assert.Equal(1, Count("Cart enter Floor"));
    }

    [Fact]
    public void ACopiedBallIsABodyOfItsOwnAndTheOriginalKeepsItsShape()
    {
        Wall(new Vector2(0f, -0.5f), new Vector2(10f, 1f), "Floor");
        var ball = Ball(new Vector2(-2f, 1f));
        // The original has landed by then, so what gets copied is a body already taking part in
        // the simulation.
        game.Run(0.5f);
        var copy = EngineObject.Instantiate(ball.gameObject, new Vector3(2f, 3f, 0f), Quaternion.Identity).GetComponent<Rigidbody2D>()!;
        game.Run(2f);
        Assert.Equal(0.25f, ball.transform.position.Y, 2);
        Assert.Equal(0.25f, copy.transform.position.Y, 2);
        Assert.Equal(2f, copy.transform.position.X, 1);
        // Switching the original off takes its shape out of the world; the copy keeps its own.
        ball.gameObject.SetActive(false);
        // The probe reaches down to y 0.15, above the floor's top at 0, so the floor can't be what
        // it finds.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(-2f, 0.25f), 0.1f));
        Assert.NotNull(Physics2D.OverlapCircle(new Vector2(2f, 0.25f), 0.1f));
    }

    /// <summary>
    /// One trigger of the two is enough for both sides to hear of it. With neither, a kinematic
    /// body passing a wall without a body reports nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void AKinematicBodysTriggersReportWhatTheyPassThrough(bool ballIsTrigger, bool zoneIsTrigger, int expected)
    {
        var zone = Wall(new Vector2(0f, 0f), new Vector2(2f, 2f), "Zone");
        zone.isTrigger = zoneIsTrigger;
        zone.gameObject.AddComponent<ContactLog>();
        var ball = Ball(new Vector2(-3f, 0f));
        ball.GetComponent<CircleCollider2D>()!.isTrigger = ballIsTrigger;
        ball.bodyType = RigidbodyType2D.Kinematic;
        ball.velocity = new Vector2(5f, 0f);
        ball.gameObject.AddComponent<ContactLog>();
        // At speed 5 from x -3 the ball is in the middle of the zone after 0.6 s, so the touch is
        // checked while they overlap.
        game.Run(0.6f);
        Assert.Equal(expected, Count("Zone trigger-enter Ball"));
        Assert.Equal(expected, Count("Ball trigger-enter Zone"));
        // In the last row the shapes overlap just the same, yet they don't count as touching.
        Assert.Equal(expected == 1, zone.IsTouching(ball.GetComponent<Collider2D>()!));
        // One more second takes it to about x 5, well past the zone's edge at 1.
        game.Run(1f);
        Assert.Equal(expected, Count("Zone trigger-exit Ball"));
        Assert.Equal(0, ContactLog.lines.Count(l => l.Contains(" enter ")));
    }
}
