using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>One element under the pointer.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public GraphicRaycaster? module;
    public float distance;
    public int depth;
    public int sortingLayer;
    public int sortingOrder;
    public Vector3 worldPosition;
    public Vector2 screenPosition;
    /// <summary>Orders canvases of equal sorting: the one made later draws, and is hit, on top.</summary>
    internal int canvasId;

    public readonly bool isValid => gameObject is not null;
}
