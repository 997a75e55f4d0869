/*
 * Checks area triggers with large concave outlines, both in a running world and directly on the
 * OutlineIndex that answers point queries. Comb() makes the outline and Mover() the bodies that
 * cross it, while ContactLog collects the hooks as text lines that Count() tallies. The log, the
 * gravity and the layer matrix are static, so they outlive a test's game and have to be cleared or
 * put back around a test.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Physics;

public class AreaTriggerTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();

    public AreaTriggerTests()
    {
        ContactLog.lines.Clear();
        // Gravity off, so a body moves by the velocity it was given and its position can be worked
        // out.
        Physics2D.gravity = Vector2.Zero;
    }

    public void Dispose()
    {
        Physics2D.gravity = new Vector2(0f, -9.81f);
        game.Dispose();
    }

    static int Count(string line) => ContactLog.lines.Count(l => l == line);

    /// <summary>A comb: a bar along the bottom with thin teeth standing up, far too concave for the solver.</summary>
    static Vector2[] Comb(int teeth)
    {
        // The outline runs along the bottom to the right, then back over the teeth from right to
        // left, so it doesn't cross itself. Tooth i covers x from 2i to 2i + 1 and y from 1 to 10,
        // and the gap after it is one unit wide. There are 2 + 4 * teeth points, 802 for 200
        // teeth.
        var points = new List<Vector2> { new(0f, 0f), new(teeth * 2f, 0f) };
        for (int i = teeth - 1; i >= 0; i--)
        {
            points.Add(new Vector2(i * 2f + 1f, 1f));
            points.Add(new Vector2(i * 2f + 1f, 10f));
            points.Add(new Vector2(i * 2f, 10f));
            points.Add(new Vector2(i * 2f, 1f));
        }
        return points.ToArray();
    }

    static (Rigidbody2D Body, GameObject Go) Mover(string name, Vector2 at, Vector2 velocity, bool kinematic = false)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        if (kinematic) rb.bodyType = RigidbodyType2D.Kinematic;
        rb.velocity = velocity;
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.2f;
        // A trigger reports overlaps without pushing, so movers keep their course.
        c.isTrigger = true;
        go.AddComponent<ContactLog>();
        return (rb, go);
    }

    [Fact]
    public void BodiesEnterAndLeaveAConcaveOutlineByTheirCentre()
    {
        var areaObject = new GameObject("Area");
        var area = areaObject.AddComponent<AreaTrigger2D>();
        area.SetOutline(Comb(200));
        areaObject.AddComponent<ContactLog>();
        // Up through the gap between the first two teeth: only the bar is crossed.
        var (_, ball) = Mover("Ball", new Vector2(1.5f, -2f), new Vector2(0f, 4f));
        // At speed 4 from y -2, the centre enters the bar at 0.5 s and leaves its top, y 1, at
        // 0.75 s.
        game.Run(0.8f);
        Assert.Equal(1, Count("Ball trigger-enter Area"));
        Assert.Equal(1, Count("Area trigger-enter Ball"));
        game.Run(0.4f);
        Assert.Equal(1, Count("Ball trigger-exit Area"));
        game.Run(2f);
        // Climbing on between the teeth at x 1 and 2 must not count as entering again, although
        // the ball is within the outline's bounding box.
        Assert.Equal(1, Count("Ball trigger-enter Area"));
        Assert.True(ball.transform.position.Y > 5f);
    }

    [Fact]
    public void AReplacedOutlineTakesEffectAtTheNextStepAndIgnoredLayersNeverMeet()
    {
        var areaObject = new GameObject("Area") { layer = 14 };
        var area = areaObject.AddComponent<AreaTrigger2D>();
        area.SetOutline(new[] { new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(1f, 1f), new Vector2(-1f, 1f) });
        Mover("Still", new Vector2(5f, 0f), Vector2.Zero);
        // Hunter stands on the same spot as Still, so the layer is what tells the two apart: Still
        // shows that a contact was due, Hunter that it was ignored.
        var (_, hunter) = Mover("Hunter", new Vector2(5f, 0f), Vector2.Zero, kinematic: true);
        hunter.layer = 13;
        Physics2D.IgnoreLayerCollision(13, 14);
        try
        {
            game.Run(0.1f);
            Assert.Equal(0, Count("Still trigger-enter Area"));
            Assert.False(area.ContainsWorld(new Vector2(5f, 0f)));
            // The area grows to take the body in: the outline is rebuilt at once, the contact comes with the next step.
            area.SetOutline(new[] { new Vector2(-1f, -1f), new Vector2(6f, -1f), new Vector2(6f, 1f), new Vector2(-1f, 1f) });
            Assert.True(area.ContainsWorld(new Vector2(5f, 0f)));
            game.Run(0.05f);
            Assert.Equal(1, Count("Still trigger-enter Area"));
            Assert.Equal(0, Count("Hunter trigger-enter Area"));
            // Shrunk away from it again.
            area.SetOutline(new[] { new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(1f, 1f), new Vector2(-1f, 1f) });
            game.Run(0.05f);
            Assert.Equal(1, Count("Still trigger-exit Area"));
        }
        finally { Physics2D.IgnoreLayerCollision(13, 14, false); }
    }

    [Theory]
    [InlineData(4.5f, 5f, true)]  // inside a tooth
    [InlineData(5.5f, 5f, false)] // in a gap between teeth
    [InlineData(399.2f, 0.5f, true)] // the bar's far end
    [InlineData(401f, 0.5f, false)]
    [InlineData(-0.5f, 0.5f, false)]
    public void TheBandedTestAgreesWithTheEvenOddRule(float x, float y, bool expected)
    {
        var index = new OutlineIndex();
        index.Set(Comb(200));
        // Tooth 2 spans x 4 to 5, so 4.5 is inside and 5.5 is in the gap. The bar's right end
        // slants from (400, 0) to (399, 1), which puts the edge at 399.5 for y 0.5.
        Assert.Equal(expected, index.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void RebuildingAnOutlineOfAKnownSizeAllocatesNothing()
    {
        var index = new OutlineIndex();
        // Built before measuring, because Comb() itself allocates.
        var big = Comb(300);
        index.Set(big);
        // A smaller outline in between shows that the storage grown for the big one is kept.
        index.Set(Comb(10));
        long before = GC.GetAllocatedBytesForCurrentThread();
        index.Set(big);
        // The query falls inside the measured stretch too; its result is asserted afterwards, so
        // the assertion isn't measured.
        bool inside = index.Contains(new Vector2(4.5f, 5f));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(inside);
    }
}
