/*
 * Checks the queries a game uses to find what lies under a pointer: 3D rays against four collider
 * shapes, and 2D point and ray queries. Shape and Flat build one collider of a named kind, and the
 * tests work out the expected distance or answer from its size. No test runs a frame, so a query
 * has to see moves, turns, layers and switches made just before it.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Physics;

public class PickingTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    public void Dispose() => game.Dispose();

    /// <summary>
    /// Starts at z = -10 and runs along +z, so a surface at depth z on the axis is hit at distance
    /// 10 + z.
    /// </summary>
    static readonly Ray Forward = new(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

    static Collider Shape(string kind, Vector3 at)
    {
        var go = new GameObject(kind);
        go.transform.position = at;
        switch (kind)
        {
            case "sphere": go.AddComponent<SphereCollider>().radius = 1f; return go.GetComponent<Collider>()!;
            case "capsule":
                var cap = go.AddComponent<CapsuleCollider>();
                cap.radius = 0.5f; cap.height = 3f; cap.direction = 2; // along z: the ray meets its round end
                return cap;
            case "box": go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f); return go.GetComponent<Collider>()!;
            // Any other name, such as "mesh", ends here. The mesh has the size of the box case, so
            // both share one expected distance, and the filter is filled before the collider is
            // added.
            default:
                go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Box(new Vector3(2f, 2f, 2f));
                return go.AddComponent<MeshCollider>();
        }
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    [InlineData("mesh")]
    public void EachShapeIsHitAtItsSurface(string kind)
    {
        var c = Shape(kind, Vector3.Zero);
        // Fully qualified because a bare Physics would mean the enclosing namespace.
        Assert.True(global::Lumaroo.Engine.Physics.Raycast(Forward, out var hit, 100f));
        Assert.Same(c, hit.collider);
        // Every shape's front lies one unit in front of its centre, or 1.5 for the capsule's end.
        float expected = kind == "capsule" ? 8.5f : 9f;
        Assert.Equal(expected, hit.distance, 2);
        // A dot product above 0.99 lets the normal lean about 8 degrees from facing the ray.
        Assert.True(Vector3.Dot(hit.normal, -Vector3.UnitZ) > 0.99f, $"normal {hit.normal}");

        // Too short a ray, a mask without the layer, a switched-off collider: no hit.
        Assert.False(global::Lumaroo.Engine.Physics.Raycast(Forward, out _, expected - 0.1f));
        // The mask is a set of layer bits: ~(1 << 8) leaves out just layer 8, and 1 << 8 holds
        // nothing else. The hit with the second mask shows that the miss before it came from the
        // layer.
        c.gameObject.layer = 8;
        Assert.False(global::Lumaroo.Engine.Physics.Raycast(Forward, out _, 100f, ~(1 << 8)));
        Assert.True(global::Lumaroo.Engine.Physics.Raycast(Forward, out _, 100f, 1 << 8));
        c.enabled = false;
        // A mask of -1 has all bits set, so only the disabled collider can explain this miss.
        Assert.False(global::Lumaroo.Engine.Physics.Raycast(Forward, out _, 100f, -1));
    }

    [Fact]
    public void TheNearestHitWinsAndCollidersFollowTheirTransforms()
    {
        // The farther shape is made first, so a query that returned colliders in creation order
        // would fail here.
        var far = Shape("sphere", new Vector3(0f, 0f, 5f));
        var near = Shape("box", new Vector3(0f, 0f, 0f));
        Assert.True(global::Lumaroo.Engine.Physics.Raycast(Forward, out var hit));
        Assert.Same(near, hit.collider);
        Assert.Equal(2, global::Lumaroo.Engine.Physics.RaycastAll(Forward).Length);

        // Moving (as an animation would) and turning the box changes what the ray meets.
        near.transform.position = new Vector3(5f, 0f, 0f);
        Assert.True(global::Lumaroo.Engine.Physics.Raycast(Forward, out hit));
        Assert.Same(far, hit.collider);
        near.transform.position = Vector3.Zero;
        // Turned 45 degrees about y, the box points an upright edge at the ray. That edge is half
        // the diagonal of a 2 by 2 square from the centre, √2, so the hit comes at about 8.59
        // instead of 9.
        near.transform.rotation = Quaternion.Euler(0f, 45f, 0f);
        near.transform.localScale = new Vector3(1f, 1f, 1f);
        Assert.True(global::Lumaroo.Engine.Physics.Raycast(Forward, out hit));
        Assert.Equal(10f - MathF.Sqrt(2f), hit.distance, 2);

        // A parent's scale grows the sphere.
        var parent = new GameObject("Parent");
        parent.transform.localScale = new Vector3(3f, 3f, 3f);
        // The box would otherwise stand in front of the sphere.
        near.gameObject.SetActive(false);
        // Passing true keeps the sphere's centre at z = 5 in the world instead of letting the
        // parent's scale move it to 15. Setting the local scale to one afterwards lets the
        // parent's 3 through, so the radius becomes 3 and the front lies at z = 2.
        far.transform.SetParent(parent.transform, true);
        far.transform.localScale = Vector3.One;
        Assert.True(global::Lumaroo.Engine.Physics.Raycast(Forward, out hit));
        Assert.Equal(10f + 5f - 3f, hit.distance, 2);
    }

    [Fact]
    public void TriggersAreHitUnlessAskedNotTo()
    {
        var c = Shape("sphere", Vector3.Zero);
        c.isTrigger = true;
        Assert.True(global::Lumaroo.Engine.Physics.Raycast(Forward, out _));
        // The mask still admits the sphere's layer, so the last argument alone causes the miss.
        Assert.False(global::Lumaroo.Engine.Physics.Raycast(Forward, out _, 100f, -1, QueryTriggerInteraction.Ignore));
    }

    static Collider2D Flat(string kind, Vector2 at, float z = 0f)
    {
        var go = new GameObject(kind);
        // The z value plays no part in a 2D shape's outline; the queries use it as depth for order
        // and range.
        go.transform.position = new Vector3(at, z);
        switch (kind)
        {
            case "box": go.AddComponent<BoxCollider2D>().size = new Vector2(2f, 1f); break;
            case "circle": go.AddComponent<CircleCollider2D>().radius = 1f; break;
            default:
                // A triangle pointing up.
                go.AddComponent<PolygonCollider2D>().points = new[] { new Vector2(-1f, 0f), new Vector2(0f, 2f), new Vector2(1f, 0f) };
                break;
        }
        return go.GetComponent<Collider2D>()!;
    }

    /// <summary>
    /// The points lie close to the outlines. The box reaches 1 sideways and 0.5 upwards; (0.7, 0.7)
    /// is 0.99 from the circle's centre and (0.8, 0.8) is 1.13. At height 1.5 the triangle is only
    /// 0.25 wide to either side, so 0.8 is outside it though inside its bounding rectangle.
    /// </summary>
    [Theory]
    [InlineData("box", 0.9f, 0.4f, true)]
    [InlineData("box", 1.1f, 0f, false)]
    [InlineData("box", 0f, 0.6f, false)]
    [InlineData("circle", 0.7f, 0.7f, true)]
    [InlineData("circle", 0.8f, 0.8f, false)]
    [InlineData("polygon", 0f, 1.5f, true)]
    [InlineData("polygon", 0.8f, 1.5f, false)]
    public void AZeroLengthRayIsAPointQuery(string kind, float x, float y, bool inside)
    {
        // Away from the origin, so a query that forgot the collider's position would fail.
        var c = Flat(kind, new Vector2(10f, 20f));
        var point = new Vector2(10f + x, 20f + y);
        var hit = Physics2D.Raycast(point, Vector2.Zero);
        Assert.Equal(inside, (bool)hit);
        Assert.Equal(inside ? c : null, hit.collider);
        Assert.Equal(inside ? c : null, Physics2D.OverlapPoint(point));
    }

    [Fact]
    public void PointQueriesFollowTurnsScalesLayersAndSwitches()
    {
        var box = Flat("box", Vector2.Zero);
        Assert.False(Physics2D.OverlapPoint(new Vector2(0f, 0.9f)));
        // The box is 2 wide and 1 high, so 0.9 above the centre is outside until the quarter turn
        // stands its long side upright.
        box.transform.rotation = Quaternion.Euler(0f, 0f, 90f);
        Assert.True(Physics2D.OverlapPoint(new Vector2(0f, 0.9f)));
        // Scale acts along the box's own axes. After the turn its y axis lies along world x, so
        // the half height of 0.5 grows to 1.5 there and takes in 1.4.
        box.transform.localScale = new Vector3(1f, 3f, 1f);
        Assert.True(Physics2D.OverlapPoint(new Vector2(1.4f, 0f)));

        box.gameObject.layer = 9;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero, 1 << 3));
        Assert.Same(box, Physics2D.OverlapPoint(Vector2.Zero, 1 << 9));
        box.gameObject.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero, -1));
    }

    [Fact]
    public void OverlappingCollidersResolveToTheOneNearestTheCamera()
    {
        // The smaller z counts as nearer. The back shape is made first, so creation order cannot
        // give the expected answer.
        var back = Flat("circle", Vector2.Zero, z: 2f);
        var front = Flat("box", Vector2.Zero, z: -1f);
        Assert.Same(front, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Equal(new[] { front, back }, Physics2D.OverlapPointAll(Vector2.Zero));
        // A minimum depth of 0 shuts out the front box at z = -1.
        Assert.Same(back, Physics2D.OverlapPoint(Vector2.Zero, -1, minDepth: 0f));
    }

    [Fact]
    public void A2DRayFindsTheFirstEdgeAlongIt()
    {
        var c = Flat("box", new Vector2(5f, 0f));
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f);
        Assert.Same(c, hit.collider);
        // The box is 2 wide around x = 5, so its near side is at 4. The misses below are a ray
        // that ends at 3.9 and one that points away.
        Assert.Equal(4f, hit.distance, 3);
        Assert.Equal(-1f, hit.normal.X, 3);
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 3.9f));
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX, 10f));
    }
}
