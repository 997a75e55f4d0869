namespace Lumaroo.Engine;

/// <summary>The game's source of chance. Seeded with --seed so a run can be replayed.</summary>
public interface IRandom
{
    /// <summary>An integer in [min, max); <paramref name="min"/> when the range is empty.</summary>
    int Range(int min, int max);
    /// <summary>A float in [min, max], either end included.</summary>
    float Range(float min, float max);
    /// <summary>A float in [0, 1].</summary>
    float value { get; }
}
