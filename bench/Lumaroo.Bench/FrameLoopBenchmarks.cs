/*
 * Times one host step of the scene that FrameLoopScene.Create builds and warms, with the memory
 * diagnoser reporting allocations.
 */
using BenchmarkDotNet.Attributes;

namespace Lumaroo.Bench;

[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    HeadlessGame game = null!;

    [GlobalSetup]
    public void Setup() => game = FrameLoopScene.Create();

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(Description = "frame: 1,000 updating behaviours + 200 routines")]
    public void Frame() => game.Host.Step(1f / 60f);
}
