using System.Diagnostics;
using System.Globalization;

namespace Lumaroo.Desktop;

/// <summary>
/// Times the frames of a window run after a warm-up: per frame the game's logic, the draw
/// submission (the render step and the blit into the window) and the present (the swap, which is
/// where a software renderer's raster threads are waited for), with what the frame sent to the GPU.
/// Prints medians and 90th percentiles when the run is over.
/// </summary>
internal sealed class FrameBench
{
    readonly int warmUp;
    readonly int count;
    readonly double[] logic, submit, present, total;
    readonly int[] drawCalls, vertices, switches;
    int n;

    public FrameBench(int warmUp, int count)
    {
        this.warmUp = warmUp;
        this.count = count;
        logic = new double[count]; submit = new double[count]; present = new double[count]; total = new double[count];
        drawCalls = new int[count]; vertices = new int[count]; switches = new int[count];
    }

    /// <summary>The frame count after which the run can stop.</summary>
    public int LastFrame => warmUp + count;

    public static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Records frame <paramref name="frame"/> (1-based) when it falls after the warm-up.</summary>
    public void Add(int frame, long logicTicks, long submitTicks, long presentTicks, long frameTicks, FrameStats stats)
    {
        if (frame <= warmUp || n >= count) return;
        logic[n] = Ms(logicTicks);
        submit[n] = Ms(submitTicks);
        present[n] = Ms(presentTicks);
        total[n] = Ms(frameTicks);
        drawCalls[n] = stats.DrawCalls;
        vertices[n] = stats.Vertices;
        switches[n] = stats.TextureSwitches;
        n++;
    }

    static double Percentile(double[] values, int n, double p)
    {
        if (n == 0) return 0;
        var sorted = values.AsSpan(0, n).ToArray();
        Array.Sort(sorted);
        int i = (int)Math.Ceiling(p * n) - 1;
        return sorted[Math.Clamp(i, 0, n - 1)];
    }

    static double Median(int[] values, int n) => n == 0 ? 0 : Percentile(values.AsSpan(0, n).ToArray().Select(v => (double)v).ToArray(), n, 0.5);

    public string Report(string scene, int width, int height)
    {
        var c = CultureInfo.InvariantCulture;
        double med = Percentile(total, n, 0.5), p90 = Percentile(total, n, 0.9);
        return string.Format(c,
            "frame-bench {0} {1}x{2}, {3} frames after {4}: frame median {5:0.00} ms ({6:0.0} fps), p90 {7:0.00} ms ({8:0.0} fps); "
            + "logic {9:0.00}/{10:0.00}, submit {11:0.00}/{12:0.00}, present {13:0.00}/{14:0.00} ms (median/p90); "
            + "per frame {15:0} draw calls, {16:0} vertices, {17:0} texture switches",
            scene, width, height, n, warmUp, med, 1000.0 / med, p90, 1000.0 / p90,
            Percentile(logic, n, 0.5), Percentile(logic, n, 0.9), Percentile(submit, n, 0.5), Percentile(submit, n, 0.9),
            Percentile(present, n, 0.5), Percentile(present, n, 0.9),
            Median(drawCalls, n), Median(vertices, n), Median(switches, n));
    }
}
