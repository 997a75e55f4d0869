namespace Lumaroo.Engine;

public enum AnimatorControllerParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    /// <summary>A switch that stays on until a transition uses it (or it is reset).</summary>
    Trigger = 9,
}

/// <summary>A named value of a state machine that its transitions test.</summary>
public sealed class AnimatorControllerParameter
{
    public string name = "";
    public AnimatorControllerParameterType type = AnimatorControllerParameterType.Float;
    public float defaultFloat;
    public int defaultInt;
    public bool defaultBool;

    public int nameHash => Animator.StringToHash(name);

    internal float DefaultValue => type switch
    {
        AnimatorControllerParameterType.Float => defaultFloat,
        AnimatorControllerParameterType.Int => defaultInt,
        AnimatorControllerParameterType.Bool => defaultBool ? 1f : 0f,
        _ => 0f,
    };
}
