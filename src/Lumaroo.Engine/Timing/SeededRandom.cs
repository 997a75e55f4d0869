namespace Lumaroo.Engine;

public sealed class SeededRandom : IRandom
{
    readonly Random random;

    // The game's one source of chance: without --seed it is meant to be unpredictable.
#pragma warning disable RS0030
    public SeededRandom(int? seed = null) => random = seed is int s ? new Random(s) : new Random();
#pragma warning restore RS0030

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        // Draw on a closed interval: 2^24 + 1 equally spaced points from min to max.
        const int steps = 1 << 24;
        return min + (max - min) * (random.Next(steps + 1) / (float)steps);
    }

    public float value => Range(0f, 1f);
}
