namespace Lumaroo.Core;

/// <summary>Float comparisons that forgive the last few units of rounding.</summary>
public static class Comparison
{
    public static bool TolerantEquals(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static bool TolerantGreaterThanOrEquals(float a, float b) => a > b || TolerantEquals(a, b);

    public static bool TolerantLesserThanOrEquals(float a, float b) => a < b || TolerantEquals(a, b);
}
