using System.Numerics;

namespace Lumaroo.Engine.Tests.Mathematics;

public class SlerpTests
{
    [Theory]
    [InlineData(-0.5f, 3f, 0f, 0f)]
    [InlineData(0f, 3f, 0f, 0f)]
    [InlineData(0.5f, 2.8284271f, 2.8284271f, 0f)]
    [InlineData(1f, 0f, 5f, 0f)]
    [InlineData(2f, 0f, 5f, 0f)]
    public void Turns_the_direction_evenly_and_the_length_linearly(float t, float x, float y, float z)
    {
        var p = Vector3.Slerp(new Vector3(3f, 0f, 0f), new Vector3(0f, 5f, 0f), t);
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
        Assert.Equal(z, p.Z, 4);
    }

    [Fact]
    public void Opposite_and_zero_vectors_still_give_finite_points()
    {
        var half = Vector3.Slerp(new Vector3(2f, 0f, 0f), new Vector3(-2f, 0f, 0f), 0.5f);
        Assert.Equal(2f, half.Length(), 4);
        Assert.Equal(0f, half.X, 4);

        Assert.Equal(new Vector3(0f, 2f, 0f), Vector3.Slerp(Vector3.Zero, new Vector3(0f, 4f, 0f), 0.5f));
    }
}
