namespace Lumaroo.Engine;

/// <summary>How a 3D force changes a body's velocity: spread over the step or at once, with or without its mass.</summary>
public enum ForceMode { Force = 0, Impulse = 1, VelocityChange = 2, Acceleration = 5 }
