namespace Lumaroo.Engine;

/// <summary>
/// A layer of a state machine: its states, the transitions from any state, and the state it starts in.
/// Higher layers override the layers below for the members their clips drive, by their weight.
/// </summary>
public sealed class AnimatorControllerLayer
{
    public string name = "Base Layer";
    public float defaultWeight = 1f;
    public readonly List<AnimatorState> states = new();
    public readonly List<AnimatorStateTransition> anyStateTransitions = new();
    AnimatorState? defaultStateValue;

    /// <summary>The state the layer starts in; the first state added unless set.</summary>
    public AnimatorState? defaultState
    {
        get => defaultStateValue ?? (states.Count > 0 ? states[0] : null);
        set => defaultStateValue = value;
    }

    public AnimatorState AddState(string stateName, AnimationClip? motion = null)
    {
        var s = new AnimatorState { name = stateName, motion = motion };
        states.Add(s);
        return s;
    }

    public AnimatorState? FindState(string stateName) => states.Find(s => s.name == stateName);

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition { destinationState = destination };
        anyStateTransitions.Add(t);
        return t;
    }
}
