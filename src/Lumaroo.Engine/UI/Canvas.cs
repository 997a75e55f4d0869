using System.Numerics;

namespace Lumaroo.Engine;

public enum RenderMode { ScreenSpaceOverlay = 0, ScreenSpaceCamera = 1, WorldSpace = 2 }

/// <summary>
/// The root of a user-interface tree. An overlay canvas covers the virtual screen and draws above
/// every camera; a camera canvas stands <see cref="planeDistance"/> in front of its camera and is
/// drawn through it; a world canvas is placed by its own transform and drawn by its camera (the main
/// camera when none is set). Canvases draw, and take touches, in order of <see cref="sortingOrder"/>.
/// A canvas inside another draws with it unless it sets <see cref="overrideSorting"/>.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    internal static readonly List<Canvas> live = new();

    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public Camera? worldCamera;
    public float planeDistance = 100f;
    public int sortingOrder;
    public bool overrideSorting;
    public bool pixelPerfect;

    int sortingLayerIdValue;

    public string sortingLayerName
    {
        get => SortingLayer.IDToName(sortingLayerIdValue);
        set => sortingLayerIdValue = SortingLayer.NameToID(value);
    }

    public int sortingLayerID { get => sortingLayerIdValue; set => sortingLayerIdValue = value; }

    /// <summary>Canvas pixels per screen pixel, set by the canvas scaler.</summary>
    public float scaleFactor { get; set; } = 1f;

    protected internal override void OnEnable() { if (!live.Contains(this)) live.Add(this); }
    protected internal override void OnDisable() => live.Remove(this);

    /// <summary>Whether no canvas sits above this one.</summary>
    public bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>() is null;

    public Canvas rootCanvas
    {
        get
        {
            Canvas c = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } found) c = found;
            return c;
        }
    }

    /// <summary>The camera that draws this canvas and turns touches into its space; null for an overlay.</summary>
    internal Camera? DrawingCamera
    {
        get
        {
            var root = rootCanvas;
            return root.renderMode switch
            {
                RenderMode.ScreenSpaceOverlay => null,
                RenderMode.ScreenSpaceCamera => root.worldCamera && root.worldCamera!.isActiveAndEnabled ? root.worldCamera : null,
                _ => root.worldCamera && root.worldCamera!.isActiveAndEnabled ? root.worldCamera : Camera.main,
            };
        }
    }

    /// <summary>Drawn as an overlay: overlay mode, or camera mode without a camera (as the phone engine does).</summary>
    internal bool IsOverlay => rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay ||
                               rootCanvas.renderMode == RenderMode.ScreenSpaceCamera && DrawingCamera is null;

    /// <summary>The sorting order this canvas draws with: its own when it is a root or overrides, else its root's.</summary>
    internal int EffectiveOrder => isRootCanvas || overrideSorting ? sortingOrder : rootCanvas.sortingOrder;

    public Rect pixelRect => new(0, 0, Screen.width, Screen.height);

    /// <summary>Places a root screen canvas over its screen or in front of its camera (each frame, before layout).</summary>
    internal void PlaceRoot()
    {
        if (!isRootCanvas || renderMode == RenderMode.WorldSpace) return;
        var rt = rectTransform;
        if (rt is null) return;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is not null && scaler.enabled) scaleFactor = scaler.ComputeScale(Screen.width, Screen.height);
        float s = scaleFactor <= 0f ? 1f : scaleFactor;
        var size = new Vector2(Screen.width / s, Screen.height / s);
        var cam = DrawingCamera;
        if (cam is null)
        {
            SetRoot(rt, size, new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f), Quaternion.Identity, new Vector3(s, s, s));
            return;
        }
        float d = planeDistance;
        float worldHeight = cam.orthographic ? cam.orthographicSize * 2f : 2f * d * MathF.Tan(cam.fieldOfView * Mathf.Deg2Rad * 0.5f);
        float unitsPerPixel = worldHeight / Screen.height;
        var centre = cam.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, d));
        SetRoot(rt, size, centre, cam.transform.rotation, new Vector3(unitsPerPixel * s, unitsPerPixel * s, unitsPerPixel * s));
    }

    static void SetRoot(RectTransform rt, Vector2 size, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        rt.Sync();
        if (rt.anchorMin != new Vector2(0.5f, 0.5f)) rt.anchorMin = new Vector2(0.5f, 0.5f);
        if (rt.anchorMax != new Vector2(0.5f, 0.5f)) rt.anchorMax = new Vector2(0.5f, 0.5f);
        if (rt.sizeDelta != size) rt.sizeDelta = size;
        if (rt.localScale != scale) rt.localScale = scale;
        if (rt.rotation != rotation) rt.rotation = rotation;
        if (rt.position != position) rt.position = position;
        rt.Sync();
    }
}
