namespace Lumaroo.Engine;

/// <summary>
/// A way from one state (or from any state) to another: taken in the first frame in which every
/// condition holds and, with <see cref="hasExitTime"/>, the source state has reached <see cref="exitTime"/>.
/// An exit time below 1 is met once in every pass of the source state; at 1 or more, from then on.
/// The blend lasts <see cref="duration"/> seconds (or that fraction of the source state without
/// <see cref="hasFixedDuration"/>); the destination starts at <see cref="offset"/> (normalised).
/// </summary>
public sealed class AnimatorStateTransition
{
    public AnimatorState? destinationState;
    public readonly List<AnimatorCondition> conditions = new();
    public bool hasExitTime;
    public float exitTime = 1f;
    public bool hasFixedDuration = true;
    public float duration = 0.25f;
    public float offset;
    /// <summary>For transitions from any state: whether it may restart the state that is already playing.</summary>
    public bool canTransitionToSelf = true;
    public string name = "";

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    public override string ToString() => $"-> {destinationState?.name} [{string.Join(", ", conditions)}]{(hasExitTime ? $" exit {exitTime}" : "")}";
}
