/*
 * Checks meshes built or changed at run time: their drawing order among sprites, their tangents,
 * and sprite outlines drawn by a UI image. DrawingGame runs the frames and records the draws,
 * which the tests look up by the name of the object that made them. Area supplies a flat fan whose
 * vertex data can also be copied into an existing mesh to imitate a rebuild.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Graphics;

public class FlatMeshTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    /// <summary>A fan of a round area on the ground plane, as the territory game builds on every capture.</summary>
    static Mesh Area(int points, float radius)
    {
        // Vertex 0 is the centre and keeps its zero value; the rim takes places 1 to points.
        var verts = new Vector3[points + 1];
        var tris = new int[points * 3];
        for (int i = 0; i < points; i++)
        {
            float a = i * MathF.Tau / points;
            verts[i + 1] = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * radius;
            tris[i * 3] = 0;
            tris[i * 3 + 1] = i + 1;
            // The modulo closes the fan: with 8 points the last triangle (i = 7) ends at 8 % 8 + 1
            // = 1, the first rim vertex. Going from +z towards +x makes the faces point up.
            tris[i * 3 + 2] = (i + 1) % points + 1;
        }
        var mesh = new Mesh { name = "Area", vertices = verts, triangles = tris };
        // Normals come before tangents, since tangents must lie square to them.
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        return mesh;
    }

    [Fact]
    public void ARunTimeFlatMeshWithAnUnlitSortedMaterialIsDrawnAmongSpritesByOrder()
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 10f, 0f);
        // Looks straight down on the ground plane, where the upward faces of the area are in view.
        cam.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        SpriteRenderer Sprite(string name, int order)
        {
            var r = new GameObject(name).AddComponent<SpriteRenderer>();
            // The type is written as Engine.Sprite because the local function hides the plain
            // name. Ten pixels at 10 a unit make a sprite one unit wide.
            r.sprite = Engine.Sprite.Create(new Texture2D(10, 10), 10f);
            r.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
            r.sortingOrder = order;
            return r;
        }
        Sprite("Below", 0);
        Sprite("Above", 10);
        var area = new GameObject("Territory");
        area.AddComponent<MeshFilter>().sharedMesh = Area(300, 3f);
        var renderer = area.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(Material.Unlit) { color = Color.Hex("#FF7A9C"), renderQueue = 3000 };
        // Lies between the sprites' 0 and 10. All three objects are at the same height, so
        // distance from the camera cannot settle their order.
        renderer.sortingOrder = 5;
        d.Frames(1);
        var order = d.Recorder.LastFrame.Where(c => c.Source is "Below" or "Above" or "Territory").Select(c => c.Source).ToList();
        Assert.Equal(new[] { "Below", "Territory", "Above" }, order);

        // Rebuilt on a capture, the same mesh object moves its version so the back end uploads again.
        var mesh = area.GetComponent<MeshFilter>()!.sharedMesh!;
        // Read before the change, so the check needs no particular starting value.
        int before = mesh.version;
        var bigger = Area(400, 4f);
        // Vertices go first: the new triangles refer to places up to 400, beyond the 301 vertices
        // of the old mesh.
        mesh.vertices = bigger.vertices;
        mesh.triangles = bigger.triangles;
        Assert.True(mesh.version > before);
    }

    [Fact]
    public void TangentsLieAlongTheTextureAndSquareToTheNormal()
    {
        var quad = PrimitiveMeshes.Quad(1f, 1f);
        quad.RecalculateTangents();
        var normals = quad.normals;
        var tangents = quad.tangents;
        Assert.Equal(quad.vertexCount, tangents.Length);
        for (int i = 0; i < tangents.Length; i++)
        {
            var t = new Vector3(tangents[i].X, tangents[i].Y, tangents[i].Z);
            Assert.Equal(1f, t.Length(), 3);
            Assert.Equal(0f, Vector3.Dot(t, normals[i]), 3);
            // W carries the handedness of the tangent frame as a sign, so its size must be 1.
            Assert.Equal(1f, MathF.Abs(tangents[i].W));
        }
        // A flat area with no texture coordinates still gets tangents, square to its normal.
        var area = Area(8, 1f);
        // The area's normal points along y, so a tangent square to it has no y part.
        Assert.All(area.tangents, t => Assert.Equal(0f, t.Y, 3));
    }

    [Fact]
    public void AnImageCanDrawItsSpritesOutlineMeshInsteadOfTheRectangle()
    {
        var canvas = d.Canvas();
        var sprite = Sprite.Create(new Texture2D(100, 100), 100f);
        // A diamond: four points and two triangles.
        sprite.OverrideGeometry(new[] { new Vector2(50, 0), new Vector2(100, 50), new Vector2(50, 100), new Vector2(0, 50) }, new ushort[] { 0, 1, 2, 0, 2, 3 });
        Assert.True(sprite.hasOutlineMesh);
        // Pixel coordinates become units around the centre: (50 - 50) / 100 = 0 and (0 - 50) / 100
        // = -0.5.
        Assert.Equal(new Vector2(0f, -0.5f), sprite.vertices[0]);
        var image = DrawingGame.Box(canvas.transform, "Diamond", new Vector2(300f, 300f), new Vector2(200f, 200f));
        image.sprite = sprite;
        d.Frames(1);
        // Having an outline is not enough; the image keeps drawing a plain quad until
        // useSpriteMesh is set.
        Assert.Equal(DrawKind.Quads, Assert.Single(d.Recorder.By("Diamond")).Kind);

        image.useSpriteMesh = true;
        d.Frames(1);
        var drawn = Assert.Single(d.Recorder.By("Diamond"));
        Assert.Equal(DrawKind.Triangles, drawn.Kind);
        // The diamond touches all four sides of its sprite, so stretched to the image it spans the
        // full 200 pixels.
        Assert.Equal(200f, drawn.Bounds.width, 1);
        // One vertex with indices 1 and 2 reaches past the end of the array and must be refused.
        Assert.Throws<ArgumentException>(() => sprite.OverrideGeometry(new[] { Vector2.Zero }, new ushort[] { 0, 1, 2 }));
    }
}
