/*
 * Describes one test that a state machine transition makes, and reads such a test from its short
 * text form. TryParse turns text into a condition and ToString turns a condition back into text,
 * so the operator spellings in the two have to change together. If and IfNot take no number and
 * leave the threshold at 0, while the four comparisons carry one.
 */
namespace Lumaroo.Engine;

public enum AnimatorConditionMode
{
    /// <summary>The bool is true, or the trigger is set.</summary>
    If = 1,
    IfNot = 2,
    Greater = 3,
    Less = 4,
    Equals = 6,
    NotEqual = 7,
}

/// <summary>One test of a transition: a parameter against a threshold.</summary>
public struct AnimatorCondition
{
    public AnimatorConditionMode mode;
    public string parameter;
    public float threshold;

    public AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        this.mode = mode;
        this.parameter = parameter;
        this.threshold = threshold;
    }

    public override readonly string ToString() => mode switch
    {
        AnimatorConditionMode.If => parameter,
        AnimatorConditionMode.IfNot => "!" + parameter,
        AnimatorConditionMode.Greater => $"{parameter} > {threshold}",
        AnimatorConditionMode.Less => $"{parameter} < {threshold}",
        AnimatorConditionMode.Equals => $"{parameter} == {threshold}",
        _ => $"{parameter} != {threshold}",
    };

    /// <summary>
    /// Reads the data form: "Name" (set or true), "!Name" (false), "Name &gt; 0.5", "Name &lt; 2",
    /// "Name == 3", "Name != 1".
    /// </summary>
    public static bool TryParse(string text, out AnimatorCondition condition)
    {
        condition = default;
        var s = (text ?? "").Trim();
        if (s.Length == 0) return false;
        // The first operator found after position 0 decides the outcome: the text before it is the
        // name, the rest must be a number. "Speed > 0.5" gives Greater with 0.5, whereas "Speed >=
        // 2" splits at ">" and fails because "= 2" is no number.
        foreach (var (op, mode) in new[] { ("==", AnimatorConditionMode.Equals), ("!=", AnimatorConditionMode.NotEqual), (">", AnimatorConditionMode.Greater), ("<", AnimatorConditionMode.Less) })
        {
            int at = s.IndexOf(op, StringComparison.Ordinal);
            // An operator at the very start has no name before it, so it does not count as a
            // comparison.
            if (at <= 0) continue;
            string name = s[..at].Trim();
            if (!float.TryParse(s[(at + op.Length)..].Trim(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v) || name.Length == 0)
                return false;
            condition = new AnimatorCondition(mode, name, v);
            return true;
        }
        if (s[0] == '!')
        {
            string name = s[1..].Trim();
            if (name.Length == 0) return false;
            condition = new AnimatorCondition(AnimatorConditionMode.IfNot, name);
            return true;
        }
        condition = new AnimatorCondition(AnimatorConditionMode.If, s);
        return true;
    }
}
