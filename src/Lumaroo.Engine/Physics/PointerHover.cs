using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Says when the pointer comes over its object's collider and when it leaves it, as the main camera sees
/// them: a 3D collider by a ray through the pointer, a 2D one by the point at its depth. Tested once a
/// frame, before the frame's behaviours that come after it on the object.
/// </summary>
public sealed class PointerHover : Behaviour
{
    /// <summary>The pointer came over the collider.</summary>
    public Action? onPointerEnter;
    /// <summary>The pointer left it, or the collider or this was switched off while under it.</summary>
    public Action? onPointerExit;

    public bool isOver { get; private set; }

    protected internal override void Update() => Test();

    protected internal override void OnDisable() => Set(false);

    /// <summary>Tests now; a behaviour that must know before its own Update may call it.</summary>
    public void Test() => Set(PointerIsOver());

    bool PointerIsOver()
    {
        var cam = Camera.main;
        if (cam == null || !Input.Source.pointerInside) return false;
        var pointer = Input.mousePosition;
        var collider = GetComponent<Collider>();
        if (collider != null && collider.enabled)
            return collider.Raycast(cam.ScreenPointToRay(pointer), out _, float.PositiveInfinity);
        var collider2D = GetComponent<Collider2D>();
        if (collider2D != null && collider2D.enabled)
        {
            float depth = Vector3.Dot(collider2D.transform.position - cam.transform.position, cam.transform.forward);
            var world = cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));
            return collider2D.OverlapPoint(new Vector2(world.X, world.Y));
        }
        return false;
    }

    void Set(bool over)
    {
        if (over == isOver) return;
        isOver = over;
        if (over) onPointerEnter?.Invoke();
        else onPointerExit?.Invoke();
    }
}
