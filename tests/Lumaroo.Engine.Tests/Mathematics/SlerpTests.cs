/*
 * Checks Vector3.Slerp on pairs that include the awkward cases: opposite vectors, where no single
 * turning plane is given, a zero start, which has no direction, and parallel vectors, where the
 * angle is zero.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Mathematics;

public class SlerpTests
{
    [Theory]
    [InlineData(6f, 0f, 0f, -2f, -2.44f, 0f)]
    [InlineData(1f, 0f, 0f, -3f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 2f, 1f, 0f)]
    [InlineData(2f, 1f, 0f, 4f, 2f, 0f)]
    public void ThePointTurnsEvenlyWhileItsLengthChangesLinearlyAndEndsExactlyAtBothEnds(float ax, float ay, float az, float bx, float by, float bz)
    {
        var a = new Vector3(ax, ay, az);
        var b = new Vector3(bx, by, bz);
        Assert.Equal(a, Vector3.Slerp(a, b, 0f));
        Assert.True(Vector3.Distance(b, Vector3.Slerp(a, b, 1f)) < 1e-4f);
        Assert.True(Vector3.Distance(b, Vector3.Slerp(a, b, 7f)) < 1e-4f, "t is clamped");
        var half = Vector3.Slerp(a, b, 0.5f);
        // For (1,0,0) and (-3,0,0) the middle has length (1 + 3) / 2 = 2.
        Assert.Equal((a.Length() + b.Length()) / 2f, half.Length(), 3);
        if (a.Length() > 0f && b.Length() > 0f)
        {
            // Half way in angle from each end.
            float toA = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(half), Vector3.Normalize(a)), -1f, 1f));
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN, hence the clamp.
            float toB = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(half), Vector3.Normalize(b)), -1f, 1f));
            Assert.Equal(toA, toB, 3);
        }
    }
}
