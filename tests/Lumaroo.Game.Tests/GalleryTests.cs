using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests;

public class GalleryTests
{
    [Fact]
    public void TheGalleryDrawsEveryKindOfThing()
    {
        using var game = new HeadlessGame();
        GameScenes.RegisterAll(game.Host);
        var recorder = new RecordingGraphics();
        game.Host.GetModule<RenderModule>()!.Graphics = recorder;
        game.Start(GalleryScene.Name);
        game.Frames(30);

        var frame = recorder.LastFrame;
        Assert.True(frame.Count(c => c.Kind == DrawKind.Mesh) >= 8, "the figure and the solids");
        Assert.Single(recorder.By("Star"));
        Assert.Equal(DrawKind.Triangles, recorder.By("Rainbow").Single().Kind);
        Assert.True(recorder.By("Sparkles").Single().Count > 10);
        Assert.NotNull(recorder.Text("Привет, единорог! Ёжик любит щётку."));
        Assert.NotNull(recorder.Text("Crème brûlée, Ångström, Straße, ¡Olé!"));
        Assert.NotNull(recorder.Text("Русский"));
        foreach (var name in new[] { "Button", "Toggle", "Slider", "Dropdown", "Input field", "Scroll View", "Radial fill" })
            Assert.NotNull(GameObject.Find(name));
        // Everything on screen stays on screen.
        Assert.All(frame.Where(c => c.Kind != DrawKind.Clear && c.Clip is null), c =>
            Assert.True(c.Bounds.xMin >= -1f && c.Bounds.xMax <= 1081f && c.Bounds.yMin >= -1f && c.Bounds.yMax <= 1921f, $"{c.Source} at {c.Bounds}"));
        Assert.Empty(game.Log.Messages(LogLevel.Error));
        Assert.Empty(game.Log.Messages(LogLevel.Warning));
    }
}
