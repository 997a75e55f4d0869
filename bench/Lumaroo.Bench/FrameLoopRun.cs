using System.Diagnostics;

namespace Lumaroo.Bench;

/// <summary>
/// The plain frame-loop run: steps the benchmark scene for many frames and reports the median
/// frame time and the bytes allocated per frame once running.
/// </summary>
public static class FrameLoopRun
{
    public static void Run(int frames = 20000)
    {
        using var game = FrameLoopScene.Create();
        game.Frames(2000); // warm up the JIT and the lists
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            game.Host.Step(1f / 60f);
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine($"frame loop: {FrameLoopScene.Behaviours} behaviours, {FrameLoopScene.Routines} routines, {frames} frames");
        Console.WriteLine($"  median {times[frames / 2]:0.0000} ms, p95 {times[(int)(frames * 0.95)]:0.0000} ms, max {times[^1]:0.0000} ms");
        Console.WriteLine($"  allocated {allocated} bytes in all, {(double)allocated / frames:0.00} bytes per frame, gen0 collections {GC.CollectionCount(0) - gcBefore}");
    }
}
