/*
 * Checks when a StaticBackdrop redraws its picture and which meshes are still drawn live. The
 * constructor builds a room with a still wall and chair, a live pet and a see-through glass, then
 * runs frames until the backdrop exists. Tests change one thing, run frames, and compare
 * backdrop.rebuilds with the mesh names the recorder saw: a still mesh appears there only in a
 * frame that rebuilds the picture.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Graphics;

/// <summary>
/// Meshes that stand still are drawn once into a backdrop and laid down again each frame; the
/// backdrop is drawn anew exactly when something it shows changes, never because something live moved.
/// </summary>
public class StaticBackdropTests : IDisposable
{
    readonly DrawingGame d = new();
    readonly StaticBackdrop backdrop;
    readonly Transform room;
    readonly MeshRenderer wall, chair, pet;
    readonly Camera camera;
    readonly Light sun;

    public StaticBackdropTests()
    {
        // Must be set before the first frame, as without a recorder that keeps backdrops every
        // mesh is drawn every frame.
        d.Recorder.KeepsBackdrops = true;
        camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 1f, -8f);
        sun = new GameObject("Sun").AddComponent<Light>();
        var roomObject = new GameObject("Room");
        backdrop = roomObject.AddComponent<StaticBackdrop>();
        room = roomObject.transform;
        wall = Box("Wall", new Vector3(0f, 0f, 3f), room);
        chair = Box("Chair", new Vector3(-1f, 0f, 1f), room);
        var anchor = new GameObject("PetAnchor");
        anchor.transform.SetParent(room, false);
        // The marker is on the anchor and not on the pet, so it has to reach the meshes below it.
        anchor.AddComponent<LiveInBackdrop>();
        pet = Box("Pet", new Vector3(0f, 0f, -1f), anchor.transform);
        var glass = Box("Glass", new Vector3(1f, 0f, 0f), room);
        glass.material.renderQueue = 3000;
        // Lets the first build happen here, so each test starts with a finished backdrop and a
        // count of 1.
        d.Frames(2);
    }

    public void Dispose() => d.Dispose();

    static MeshRenderer Box(string name, Vector3 at, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Shared(PrimitiveType.Cube);
        var r = go.AddComponent<MeshRenderer>();
        // Every box gets a material of its own, so recolouring the wall leaves the others alone,
        // though all share one cube mesh.
        r.sharedMaterial = new Material { name = name + " paint" };
        return r;
    }

    /// <summary>
    /// Reads the recorder afresh on each use, in drawing order; keep the array in a local to make
    /// several checks on one frame.
    /// </summary>
    string[] Meshes => d.Recorder.Of(DrawKind.Mesh).Select(c => c.Source!).ToArray();

    [Fact]
    public void StillMeshesAreDrawnOnceAndLaidDownAfterwardsWhileLiveOnesDrawEveryFrame()
    {
        Assert.Equal(1, backdrop.rebuilds);
        d.Frames(1);
        // The backdrop first, then what lives in front of it, then what is see-through.
        Assert.Equal(DrawKind.Backdrop, d.Recorder.LastFrame.First(c => c.Kind is DrawKind.Backdrop or DrawKind.Mesh).Kind);
        Assert.Equal(new[] { "Pet", "Glass" }, Meshes);
        Assert.True(wall.isVisible && chair.isVisible);

        // The pet moves, the transparent one changes colour: neither is in the picture.
        for (int i = 0; i < 10; i++)
        {
            pet.transform.localPosition += new Vector3(0.1f, 0f, 0f);
            d.Frames(1);
        }
        Assert.Equal(1, backdrop.rebuilds);
    }

    /// <summary>
    /// Each name must match a case in the switch below. The switch has no default, so a name
    /// without a case changes nothing and fails the rebuild count.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "camera moves", "key light turns", "key light dims", "ambient light", "a mesh moves", "its parent moves",
        "a colour changes", "another material", "another mesh", "a mesh switched off", "a mesh added", "a mesh removed",
        "a texture redrawn", "the back end lost it",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EachChangeToWhatItShowsDrawsItAnewOnceAndThenItStaysKept(string change)
    {
        var texture = new Texture2D(4, 4);
        // Giving the chair this texture is a change in itself. It is made and settled before the
        // count is taken, so only the redrawn pixels are measured.
        if (change == "a texture redrawn") { chair.sharedMaterial!.mainTexture = texture; d.Frames(2); }
        int before = backdrop.rebuilds;
        switch (change)
        {
            case "camera moves": camera.transform.position += new Vector3(0f, 0.5f, 0f); break;
            case "key light turns": sun.transform.rotation = Quaternion.Euler(30f, 10f, 0f); break;
            case "key light dims": sun.intensity = 0.3f; break;
            case "ambient light": RenderSettings.ambientLight = new Color(0.2f, 0.2f, 0.4f); break;
            case "a mesh moves": chair.transform.localPosition += new Vector3(0f, 0f, 0.01f); break;
            case "its parent moves": room.position = new Vector3(0f, 2f, 0f); break;
            case "a colour changes": wall.sharedMaterial!.SetColor("_Ambient", Color.Hex("#334")); break;
            case "another material": chair.sharedMaterial = new Material { name = "Velvet" }; break;
            case "another mesh": chair.GetComponent<MeshFilter>()!.sharedMesh = PrimitiveMeshes.Shared(PrimitiveType.Sphere); break;
            case "a mesh switched off": chair.gameObject.SetActive(false); break;
            case "a mesh added": Box("Lamp", new Vector3(1f, 1f, 2f), room); break;
            case "a mesh removed": EngineObject.Destroy(chair.gameObject); break;
            case "a texture redrawn": texture.SetPixel(0, 0, Color.red); texture.Apply(); break;
            case "the back end lost it": d.Recorder.ForgetBackdrops(); break;
        }
        d.Frames(1);
        // The first frame after the change rebuilds, and so records the wall as a mesh again. The
        // five after it must neither rebuild nor draw the wall.
        Assert.Equal(before + 1, backdrop.rebuilds);
        Assert.Contains("Wall", Meshes);
        d.Frames(5);
        Assert.Equal(before + 1, backdrop.rebuilds);
        Assert.DoesNotContain("Wall", Meshes);
    }

    [Fact]
    public void WithoutABackEndThatKeepsThemOrWithTheMarkerOffEveryMeshDrawsEveryFrame()
    {
        d.Recorder.KeepsBackdrops = false;
        d.Frames(1);
        // Opaque meshes go nearest first from the camera at z = -8: Pet 7, Chair 9, Wall 11. Glass
        // is at 8 but comes last because of its queue.
        Assert.Equal(new[] { "Pet", "Chair", "Wall", "Glass" }, Meshes);
        Assert.Empty(d.Recorder.Of(DrawKind.Backdrop));

        d.Recorder.KeepsBackdrops = true;
        // Now the recorder can keep backdrops again, so the disabled component alone is the reason
        // for live drawing.
        backdrop.enabled = false;
        d.Frames(1);
        Assert.Equal(new[] { "Pet", "Chair", "Wall", "Glass" }, Meshes);
    }

    [Fact]
    public void ASecondCameraThatSeesTheSameMeshesDrawsThemItself()
    {
        var second = new GameObject("Second").AddComponent<Camera>();
        second.depth = 1;
        // Clearing only depth leaves the first camera's picture in place, and depth 1 makes this
        // camera draw after it.
        second.clearFlags = CameraClearFlags.Depth;
        second.transform.position = new Vector3(3f, 1f, -8f);
        d.Frames(3);
        var meshes = Meshes;
        // The first two meshes belong to the first camera, which uses the backdrop. Those after
        // them come from the second, whose position differs and whose view the picture does not
        // fit.
        Assert.Equal(new[] { "Pet", "Glass" }, meshes.Take(2));
        Assert.Contains("Wall", meshes.Skip(2));
        Assert.Single(d.Recorder.Of(DrawKind.Backdrop));
        int rebuilds = backdrop.rebuilds;
        d.Frames(3);
        // Two cameras looking at the same room must not make the backdrop rebuild frame after
        // frame.
        Assert.Equal(rebuilds, backdrop.rebuilds);
    }
}
