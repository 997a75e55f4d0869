using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Which graphics of a canvas lie under a screen point: those that catch touches, are switched on,
/// are not behind a canvas group that lets touches through, and are not cut away by a mask.
/// </summary>
internal static class CanvasHits
{
    public static void Collect(Canvas canvas, Vector2 screenPoint, List<RaycastResult> results)
    {
        var cam = canvas.IsOverlay ? null : canvas.DrawingCamera;
        if (!canvas.IsOverlay && cam is null) return;
        var (blocks, _, _) = CanvasGroup.Combined(canvas.transform);
        if (!blocks) return;
        int depth = 0;
        int before = results.Count;
        Walk(canvas, canvas.transform, screenPoint, cam, results, ref depth, true);
        // Topmost (drawn last) first within the canvas.
        results.Reverse(before, results.Count - before);
    }

    static void Walk(Canvas canvas, Transform t, Vector2 screenPoint, Camera? cam, List<RaycastResult> results, ref int depth, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        if (!isRoot && go.GetComponent<Canvas>() is { } nested && nested.enabled && nested.overrideSorting) return;
        var group = go.GetComponent<CanvasGroup>();
        if (!isRoot && group is not null && group.enabled && !group.blocksRaycasts) return;
        depth++;
        var graphic = go.GetComponent<Graphic>();
        bool inside = false;
        bool haveLocal = TryLocalPoint(t, screenPoint, cam, out var local, out var worldPoint, out float distance);
        if (haveLocal && t is RectTransform rt) inside = rt.ContainsLocal(local);
        if (graphic is not null && graphic.enabled && graphic.raycastTarget && haveLocal && graphic.Raycast(local))
        {
            results.Add(new RaycastResult
            {
                gameObject = go,
                module = canvas.GetComponent<GraphicRaycaster>(),
                depth = depth,
                sortingOrder = canvas.EffectiveOrder,
                sortingLayer = canvas.rootCanvas.sortingLayerID,
                screenPosition = screenPoint,
                worldPosition = worldPoint,
                distance = distance,
                canvasId = canvas.GetInstanceID(),
            });
        }
        var mask = go.GetComponent<Mask>();
        var rectMask = go.GetComponent<RectMask2D>();
        bool clips = mask is not null && mask.enabled || rectMask is not null && rectMask.enabled;
        if (clips && !inside) return;
        for (int i = 0; i < t.childCount; i++) Walk(canvas, t.GetChild(i), screenPoint, cam, results, ref depth, false);
    }

    /// <summary>The screen point in the element's own space: straight for an overlay, through the camera's ray onto the element's plane otherwise.</summary>
    internal static bool TryLocalPoint(Transform t, Vector2 screenPoint, Camera? cam, out Vector2 local, out Vector3 world, out float distance)
    {
        local = default;
        distance = 0f;
        if (cam is null)
        {
            world = new Vector3(screenPoint, 0f);
            var lp = t.InverseTransformPoint(world);
            local = new Vector2(lp.X, lp.Y);
            return true;
        }
        var ray = cam.ScreenPointToRay(new Vector3(screenPoint, 0f));
        if (!PlaneHit.Raycast(ray, t.position, t.forward, out distance)) { world = default; return false; }
        world = ray.GetPoint(distance);
        var p = t.InverseTransformPoint(world);
        local = new Vector2(p.X, p.Y);
        return true;
    }
}
