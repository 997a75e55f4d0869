namespace Lumaroo.Game.Tests.Minigames.Stack;

/// <summary>
/// Chance on a script: each integer draw takes the next scripted value (kept inside its range), or the
/// range's lowest once the script is spent; every float draw lands at <see cref="Fraction"/> of its range.
/// </summary>
public sealed class StackChance : IRandom
{
    readonly Queue<int> script;

    public StackChance(params int[] script) => this.script = new Queue<int>(script);

    public float Fraction { get; set; }

    public void Then(params int[] more)
    {
        foreach (var v in more) script.Enqueue(v);
    }

    public int Range(int min, int max) => script.Count > 0 ? Math.Clamp(script.Dequeue(), min, Math.Max(min, max - 1)) : min;
    public float Range(float min, float max) => min + Fraction * (max - min);
    public float value => Fraction;
}
