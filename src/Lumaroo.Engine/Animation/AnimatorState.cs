namespace Lumaroo.Engine;

/// <summary>A state of a layer: the clip it plays, how fast, and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    public string name = "";
    public AnimationClip? motion;
    public float speed = 1f;
    /// <summary>When not empty, a float parameter that multiplies <see cref="speed"/>.</summary>
    public string speedParameter = "";
    public string tag = "";
    public readonly List<AnimatorStateTransition> transitions = new();

    public int nameHash => Animator.StringToHash(name);

    public AnimatorStateTransition AddTransition(AnimatorState destination, bool hasExitTime = false)
    {
        var t = new AnimatorStateTransition { destinationState = destination, hasExitTime = hasExitTime };
        transitions.Add(t);
        return t;
    }

    public override string ToString() => name;
}
