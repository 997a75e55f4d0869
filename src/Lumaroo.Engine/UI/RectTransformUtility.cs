using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>Screen points and interface rectangles: where a touch lands in an element, and where an element is on the screen.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point in the rectangle's own space. <paramref name="cam"/> is null for an overlay
    /// canvas, else the camera that draws the canvas. False when the camera's ray misses the rectangle's plane.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint) =>
        CanvasHits.TryLocalPoint(rect, screenPoint, cam, out localPoint, out _, out _);

    /// <summary>The world point on the rectangle's plane under the screen point.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint) =>
        CanvasHits.TryLocalPoint(rect, screenPoint, cam, out _, out worldPoint, out _);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var local) && rect.ContainsLocal(local);

    /// <summary>Where a world point shows on the screen; with no camera the world is taken to be screen pixels (an overlay canvas).</summary>
    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint)
    {
        if (cam is null) return new Vector2(worldPoint.X, worldPoint.Y);
        var p = cam.WorldToScreenPoint(worldPoint);
        return new Vector2(p.X, p.Y);
    }
}
