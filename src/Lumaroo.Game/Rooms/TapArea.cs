using System.Numerics;

namespace Lumaroo.Rooms;

/// <summary>Whether this frame's press falls on a 2D tap area, found at the area's own depth before the main camera.</summary>
public static class TapArea
{
    public static bool Hits(Collider2D area)
    {
        var cam = Camera.main;
        if (cam == null || !area.gameObject.activeInHierarchy) return false;
        var mouse = Input.mousePosition;
        float depth = Vector3.Dot(area.transform.position - cam.transform.position, cam.transform.forward);
        var world = cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, depth));
        return area.OverlapPoint(new Vector2(world.X, world.Y));
    }
}
