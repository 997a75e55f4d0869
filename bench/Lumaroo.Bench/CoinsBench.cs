using BenchmarkDotNet.Attributes;
using Lumaroo.Economy;
using Lumaroo.Scenes;
using Lumaroo.Scenes.Looks;

namespace Lumaroo.Bench;

/// <summary>
/// A burst of coin pick-ups in the gallery (which holds a pool of 18 coins and a counter): six
/// coins shown per pick-up, then the frames of their flight. The pool should make nothing new.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class CoinsBench
{
    HeadlessGame game = null!;
    CoinToFlyPool pool = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        GameScenes.RegisterAll(game.Host);
        game.Start(GalleryScene.Name);
        game.Frames(10);
        pool = EngineObject.FindObjectOfType<CoinToFlyPool>()!;
        PickUpAndFly();
    }

    [Benchmark(Description = "three pick-ups, then 40 frames of flight")]
    public void PickUpAndFly()
    {
        for (int i = 0; i < 3; i++) pool.SpawnCoin(new System.Numerics.Vector3(i * 0.2f, 1f, 0f));
        for (int i = 0; i < 40; i++) game.Host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
