namespace Lumaroo.Engine;

/// <summary>How a 2D body moves: by forces and contacts, only by its own velocity, or not at all.</summary>
public enum RigidbodyType2D { Dynamic = 0, Kinematic = 1, Static = 2 }
