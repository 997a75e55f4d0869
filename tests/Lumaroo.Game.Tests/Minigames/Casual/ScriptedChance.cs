namespace Lumaroo.Game.Tests.Minigames.Casual;

/// <summary>
/// Chance on a script: every percent draw (an integer from [0, 100)) takes the next scripted value,
/// or <see cref="Percent"/> once the script is spent; any other integer range gives its lowest value
/// (so a random cell is the first free one).
/// </summary>
public sealed class ScriptedChance : IRandom
{
    readonly Queue<int> script;

    public ScriptedChance(int percent, params int[] script)
    {
        Percent = percent;
        this.script = new Queue<int>(script);
    }

    public int Percent { get; set; }
    public int PercentDraws { get; private set; }

    public int Range(int min, int max)
    {
        if (min == 0 && max == 100)
        {
            PercentDraws++;
            return script.Count > 0 ? script.Dequeue() : Percent;
        }
        return min;
    }

    public float Range(float min, float max) => min;
    public float value => 0f;
}
