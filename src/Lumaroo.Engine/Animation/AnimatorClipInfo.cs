namespace Lumaroo.Engine;

/// <summary>A clip a layer is playing and how much it counts in the pose.</summary>
public readonly record struct AnimatorClipInfo(AnimationClip clip, float weight);
