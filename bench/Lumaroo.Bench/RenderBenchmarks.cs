using BenchmarkDotNet.Attributes;
using Lumaroo.Scenes;
using Lumaroo.Scenes.Looks;

namespace Lumaroo.Bench;

/// <summary>
/// The engine's CPU cost of one frame of drawing for 2,000 sprites, 300 labels and 50 lit meshes:
/// sorting, layout, vertex building and submission to a back end that only counts (so the GPU and
/// the window library are not measured). The whole frame step is measured beside it.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RenderBenchmarks
{
    HeadlessGame game = null!;
    RenderModule render = null!;
    NullGraphics graphics = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        GameScenes.RegisterAll(game.Host);
        game.Start(RenderBenchScene.Name);
        render = game.Host.GetModule<RenderModule>()!;
        graphics = new NullGraphics();
        render.Graphics = graphics;
        // Warm up: glyphs drawn, textures made, buffers grown.
        game.Frames(5);
        if (render.LastFrameDrawn < RenderBenchScene.Sprites + RenderBenchScene.Labels + RenderBenchScene.Meshes)
            throw new InvalidOperationException($"Only {render.LastFrameDrawn} things were drawn.");
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    /// <summary>Submitting the frame: what the render step costs the CPU.</summary>
    [Benchmark]
    public int SubmitFrame()
    {
        render.DrawFrame();
        return graphics.Quads + graphics.Glyphs + graphics.Meshes;
    }

    /// <summary>A whole frame: input and touch routing, behaviours, layout and drawing.</summary>
    [Benchmark]
    public void WholeFrame() => game.Frame();
}
