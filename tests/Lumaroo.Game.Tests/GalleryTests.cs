/*
 * Runs the gallery scene in a headless game and checks what it draws and how it answers input.
 * Each test registers the scenes, puts in a recording graphics object, scripted input or both, and
 * only then starts the scene and steps frames. Drawing is judged by the recorder's draw calls,
 * looked up by source name or by text, and behaviour by the live objects found in the scene. The
 * game is disposed at the end of each test.
 */
using System.Numerics;
using Lumaroo.Economy;
using Lumaroo.Scenes;
using Lumaroo.Scenes.Looks;

namespace Lumaroo.Game.Tests;

public class GalleryTests
{
    [Fact]
    public void TheGalleryDrawsEveryKindOfThing()
    {
        using var game = new HeadlessGame();
        GameScenes.RegisterAll(game.Host);
        var recorder = new RecordingGraphics();
        // Swapped in before Start, so the scene's draws go to the recorder from the first frame.
        game.Host.GetModule<RenderModule>()!.Graphics = recorder;
        game.Start(GalleryScene.Name);
        game.Frames(30);

        var frame = recorder.LastFrame;
        Assert.True(frame.Count(c => c.Kind == DrawKind.Mesh) >= 8, "the figure and the solids");
        Assert.Single(recorder.By("Star"));
        Assert.Equal(DrawKind.Triangles, recorder.By("Rainbow").Single().Kind);
        // A particle effect needs time to fill, which the 30 frames above give it.
        Assert.True(recorder.By("Sparkles").Single().Count > 10);
        Assert.NotNull(recorder.Text("Привет, единорог! Ёжик любит щётку."));
        Assert.NotNull(recorder.Text("Crème brûlée, Ångström, Straße, ¡Olé!"));
        Assert.NotNull(recorder.Text("Русский"));
        // These are looked up as scene objects, so this proves they exist, not that they were
        // drawn.
        foreach (var name in new[] { "Button", "Toggle", "Slider", "Dropdown", "Input field", "Scroll View", "Radial fill" })
            Assert.NotNull(GameObject.Find(name));
        // Everything on screen stays on screen.
        Assert.All(frame.Where(c => c.Kind != DrawKind.Clear && c.Clip is null), c =>
            Assert.True(c.Bounds.xMin >= -1f && c.Bounds.xMax <= 1081f && c.Bounds.yMin >= -1f && c.Bounds.yMax <= 1921f, $"{c.Source} at {c.Bounds}"));
        // Warnings count as failures too, so a problem that is merely logged cannot pass unseen.
        Assert.Empty(game.Log.Messages(LogLevel.Error));
        Assert.Empty(game.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TappingPlayMakesTheFigureHopWithItsSounds()
    {
        using var game = new HeadlessGame();
        GameScenes.RegisterAll(game.Host);
        var input = ScriptedInput.Install(game.Host);
        game.Start(GalleryScene.Name);
        game.Frames(5);
        var figure = GameObject.Find("Figure")!;
        var animator = figure.GetComponent<Animator>()!;
        var voice = figure.GetComponent<HopperVoice>()!;
        // The figure must be at rest before the tap, or a hop seen later would prove nothing.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        // The overlay canvas's world corners are screen pixels.
        var corners = new Vector3[4];
        ((RectTransform)GameObject.Find("Button")!.transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their midpoint is the middle of the button.
        input.Tap(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
        game.Frames(4);
        Assert.Equal("click", voice.lastSound);
        Assert.Equal(6, GameObject.Find("FlyingCoins")!.GetComponent<CoinToFlyPool>()!.pool.Count(c => c.activeSelf));
        // Four frames after the tap the animator may still be blending out of Idle, so a running
        // transition counts as well as the Hop state.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hop") || animator.IsInTransition(0));

        // Long enough for the hop to end, so the landing sound has played and the figure is back
        // in Idle.
        game.Run(1.5f);
        Assert.Equal(3, voice.soundsPlayed); // the click, the take-off and the landing
        Assert.Equal("plop", voice.lastSound);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void TheSecondPageShowsTheMinigamePiecesAndATapScattersTheBalls()
    {
        using var game = new HeadlessGame();
        GameScenes.RegisterAll(game.Host);
        var recorder = new RecordingGraphics();
        game.Host.GetModule<RenderModule>()!.Graphics = recorder;
        var input = ScriptedInput.Install(game.Host);
        game.Start(GalleryScene.Name);
        game.Frames(2);
        // The M key turns to the second page, and pressing it again below turns back.
        input.PressKey(KeyCode.M);
        // Three seconds let the balls fall and heap before their positions are checked.
        game.Run(3f);

        Assert.Empty(recorder.By("Title"));
        // The pattern skips draws without a source name before testing the prefix.
        Assert.Equal(40, recorder.LastFrame.Count(c => c.Source is { } s && s.StartsWith("Ball ")));
        Assert.True(EngineObject.FindObjectOfType<TilemapRenderer>()!.lastDrawnCells >= 70);
        Assert.Equal(DrawKind.Triangles, recorder.By("Pointer trail").Single().Kind);
        Assert.Equal(DrawKind.Mesh, recorder.By("Flat polygon").Single().Kind);
        // The balls have heaped inside the box.
        var balls = EngineObject.FindObjectsOfType<Rigidbody2D>();
        Assert.All(balls, b => Assert.InRange(b.position.Y, -0.8f, 6f));

        // A burst shows every so often, and on a tap, where the balls scatter.
        Assert.True(game.RunUntil(() => recorder.LastFrame.Any(c => c.Source == "Burst(Clone)" && c.Count > 0), 3f));
        var cam = GameObject.Find("Playground Camera")!.GetComponent<Camera>()!;
        var low = balls.OrderBy(b => b.position.Y).First();
        // The tap needs screen pixels while the ball has a world position, so it goes through the
        // playground's own camera.
        var screen = cam.WorldToScreenPoint(new Vector3(low.position, 0f));
        // Vector2 is a value type, so this keeps the old position while low.position moves on.
        var before = low.position;
        input.Tap(new Vector2(screen.X, screen.Y));
        game.Frames(6);
        // The threshold of 0.05 world units keeps a tiny drift from passing as a scatter.
        Assert.True(Vector2.Distance(before, low.position) > 0.05f, "the tapped ball moved");
        Assert.Empty(game.Log.Messages(LogLevel.Error));

        input.PressKey(KeyCode.M);
        game.Frames(3);
        // The title was absent on the second page, so its return shows that the first page is
        // drawn again.
        Assert.NotEmpty(recorder.By("Title"));
    }
}
