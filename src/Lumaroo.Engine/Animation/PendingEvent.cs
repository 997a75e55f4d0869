namespace Lumaroo.Engine;

/// <summary>An event that came due during a frame, called once the frame's pose is written.</summary>
internal readonly record struct PendingEvent(AnimationEvent Event, AnimationClip Clip);
