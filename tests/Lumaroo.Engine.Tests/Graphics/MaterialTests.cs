/*
 * Checks materials as property stores, their sharing between renderers, and how meshes that use
 * them are drawn. The first two tests look at values and references alone, while the drawing test
 * runs a frame through DrawingGame and reads the recorded commands. The last test walks the
 * triangles of the built-in primitives without drawing, to keep the winding and normals that other
 * meshes here also follow.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Graphics;

public class MaterialTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    [Fact]
    public void PropertiesAreReadableWithoutAWindow()
    {
        var m = new Material();
        var tex = new Texture2D(2, 2);
        m.SetFloat("_Dirt", 0.4f);
        m.SetInt("_Stage", 3);
        m.SetColor("_Tint", Color.red);
        m.SetTexture("_Pattern", tex);
        m.color = Color.blue;
        m.mainTexture = tex;
        Assert.Equal(0.4f, m.GetFloat("_Dirt"));
        Assert.Equal(3, m.GetInt("_Stage"));
        // An integer property can also be read as a float.
        Assert.Equal(3f, m.GetFloat("_Stage"));
        Assert.Equal(Color.red, m.GetColor("_Tint"));
        Assert.Same(tex, m.GetTexture("_Pattern"));
        // The color and mainTexture properties are shorthands for the named entries _Color and
        // _MainTex, so both ways must reach the same value.
        Assert.Equal(Color.blue, m.GetColor("_Color"));
        Assert.Same(tex, m.GetTexture("_MainTex"));
        Assert.True(m.HasProperty("_Dirt"));
        Assert.False(m.HasProperty("_Missing"));
        // A property that was not set reads as zero and does not throw; HasProperty tells the two
        // cases apart.
        Assert.Equal(0f, m.GetFloat("_Missing"));
    }

    [Fact]
    public void SharedMaterialsAreSharedAndARenderersOwnIsACopy()
    {
        var shared = new Material { name = "Skin" };
        var a = GameObject.CreatePrimitive(PrimitiveType.Sphere).GetComponent<MeshRenderer>()!;
        var b = GameObject.CreatePrimitive(PrimitiveType.Sphere).GetComponent<MeshRenderer>()!;
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;
        // Changed after both renderers received the material, so seeing it through b proves a
        // shared reference.
        shared.SetFloat("_Glow", 1f);
        Assert.Equal(1f, b.sharedMaterial!.GetFloat("_Glow"));

        // Reading material gives this renderer its own copy, which starts a split from the shared
        // one. A second read must return that same copy, or changes made to it would be lost.
        var own = a.material;
        Assert.NotSame(shared, own);
        own.SetFloat("_Glow", 0.2f);
        Assert.Equal(1f, shared.GetFloat("_Glow"));
        Assert.Same(own, a.material);

        // Swapping the material of every renderer of a hierarchy, inactive parts included.
        var root = new GameObject("Pet");
        a.transform.SetParent(root.transform);
        // Puts b two levels below the root and then switches it off, so the swap has to go deep
        // and also reach inactive objects.
        b.transform.SetParent(a.transform);
        b.gameObject.SetActive(false);
        var spotted = new Material { name = "Spotted" };
        MeshRenderer.SetSharedMaterialInChildren(root, spotted);
        Assert.Same(spotted, a.sharedMaterial);
        Assert.Same(spotted, b.sharedMaterial);
    }

    [Fact]
    public void MeshesAreDrawnWithTheirMaterialAndOpaqueOnesFirst()
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 0f, -10f);
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(new Texture2D(100, 100));
        var ball = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        var mat = new Material { name = "Ball", color = Color.green };
        ball.GetComponent<MeshRenderer>()!.sharedMaterial = mat;
        d.Frames(1);
        var frame = d.Recorder.LastFrame;
        var mesh = Assert.Single(frame, c => c.Kind == DrawKind.Mesh);
        Assert.Same(mat, mesh.Material);
        // Both objects sit at the origin, so the order comes from the mesh being opaque and the
        // sprite not, although the sprite was made first.
        Assert.True(d.Recorder.IndexOf(mesh) < d.Recorder.IndexOf(d.Recorder.By("Sprite").Single()));
        // A unit sphere ten units away, 60 degree view: about 1/11.5 of the screen's height across.
        Assert.InRange(mesh.Bounds.height, 150f, 200f);
    }

    [Fact]
    public void PrimitivesHaveOutwardNormalsAndClockwiseFronts()
    {
        foreach (PrimitiveType type in Enum.GetValues<PrimitiveType>())
        {
            var m = PrimitiveMeshes.Create(type);
            var v = m.vertices;
            var n = m.normals;
            var t = m.triangles;
            Assert.True(t.Length > 0, type.ToString());
            for (int i = 0; i < t.Length; i += 3)
            {
                // For a clockwise front in this left-handed space the cross product of the two
                // edges points outward: an edge along +z followed by one along +x gives +y.
                var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
                // The sum of the three corner normals stands for the face, which also suits smooth
                // shapes whose corners differ. The comparison is strict, so a triangle without
                // area gives 0 and fails.
                Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"{type} triangle {i / 3}");
            }
        }
    }
}
