using System.Numerics;

namespace Lumaroo.Engine;

public enum TouchPhase { Began = 0, Moved = 1, Stationary = 2, Ended = 3, Canceled = 4 }

/// <summary>One finger on the screen this frame; on the desktop the mouse is finger 0.</summary>
public struct Touch
{
    public int fingerId;
    /// <summary>Pixels of the virtual screen from the bottom left.</summary>
    public Vector2 position;
    public Vector2 rawPosition;
    public Vector2 deltaPosition;
    public float deltaTime;
    public int tapCount;
    public TouchPhase phase;
    public float pressure;
}
