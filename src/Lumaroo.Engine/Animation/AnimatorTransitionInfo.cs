namespace Lumaroo.Engine;

/// <summary>A blend under way between two states of a layer.</summary>
public readonly record struct AnimatorTransitionInfo(float normalizedTime, float duration, bool anyState);
