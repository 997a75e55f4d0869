using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Minigames.Ballpop;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>
/// The ball-pop scene with a full, settled heap (40 objects, two of them timer balls) while a finger
/// is dragged back and forth across it: one fixed step of the physics, the selection's point query and
/// chain test, and the stuck-heap search. Targets: under 2 ms a frame, nothing allocated.
/// The second case is the stuck-heap search alone on that heap. Without a chain it stays quadratic:
/// each ball then has at most one neighbour of its colour, so the third loop runs rarely.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class BallpopBench
{
    /// <summary>Holds the pointer down and sweeps it across the heap, writing the input state in place.</summary>
    sealed class Sweep : IFrameModule
    {
        public Camera? camera;
        int frame;

        public void OnFramePhase(FramePhase phase)
        {
            if (phase != FramePhase.EarlyUpdate || camera == null) return;
            float t = (frame++ % 120) / 120f;
            float x = MathF.Abs(t * 2f - 1f) * 8f - 4f;
            var world = new Vector3(x, -3.4f + 2.4f * MathF.Sin(t * MathF.Tau), 0f);
            var screen = camera.WorldToScreenPoint(world);
            Input.Source.pointer = new Vector2(screen.X, screen.Y);
            // Press once at the start of each sweep, so the selection is rebuilt as a player would.
            Input.Source.buttons[0] = frame % 120 != 0;
        }
    }

    HeadlessGame game = null!;
    BubbleGameManager manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame().StartEmpty();
        Preferences.SetInt(BubbleGameManager.BaseTutorialKey, 1);
        foreach (var key in new[] { "8BallTut", "6BallTut", "BonusLightning", "BonusBomb", "BonusCoin", "BonusCross", "BonusVortex", "RainbowBonusPointComplete" })
            Preferences.SetInt(key, 1);
        var definition = Resources.Load<Lumaroo.Core.MiniGameSO>(BallpopScene.DefinitionPath)!;
        manager = BallpopScene.Build(definition);
        game.Frames(90);
        // Two of the forty are timer balls, as after a few moves.
        for (int i = 0; i < 2; i++)
        {
            manager.ballsOnScreenList[0].PopBall();
            manager.ballTimersList.Add(manager.spawnManager!.SpawnRandomTimerBall(15)!);
        }
        game.Run(8f);
        var sweep = new Sweep { camera = Camera.main };
        game.Host.InsertModule(0, sweep);
        for (int i = 0; i < 240; i++) Frame();
    }

    [Benchmark(Description = "one frame, full heap, a drag across it")]
    public void Frame() => game.Host.Step(1f / 50f);

    [Benchmark(Description = "stuck-heap search on the settled heap")]
    public int Search() => manager.FindTree();

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
