using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>Everything about the pointer that a handler is told: where it is, where it went down, what it pressed and drags.</summary>
public sealed class PointerEventData : BaseEventData
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    public int pointerId = -1;
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public InputButton button;
    public int clickCount;
    public float clickTime;
    public bool dragging;
    public bool eligibleForClick;
    public bool useDragThreshold = true;
    public GameObject? pointerEnter;
    public GameObject? pointerPress;
    public GameObject? rawPointerPress;
    public GameObject? pointerDrag;
    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;
    public Vector2 scrollDelta;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;
}
