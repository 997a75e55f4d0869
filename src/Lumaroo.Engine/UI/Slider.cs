/*
 * Keeps a number within a range and shows it through the anchors of a fill and a handle. Presses
 * and drags go through SetFromPointer, which turns the pointer's place into a fraction and assigns
 * normalizedValue; that and the value setter end in Set, which limits, rounds, redraws and then
 * notifies.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>A value between <see cref="minValue"/> and <see cref="maxValue"/>, set by dragging along its rectangle; its fill and handle follow.</summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight = 0, RightToLeft = 1, BottomToTop = 2, TopToBottom = 3 }

    [Serializable]
    public sealed class SliderEvent : EngineEvent<float> { }

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public Direction direction = Direction.LeftToRight;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public SliderEvent onValueChanged = new();

    float valueField;

    public float value
    {
        get => wholeNumbers ? MathF.Round(valueField) : valueField;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // An empty range reads as 0, which avoids dividing by its zero length.
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    void Set(float input, bool notify)
    {
        // The limits are sorted first, so a minValue above maxValue still gives a valid clamp.
        float v = Mathf.Clamp(input, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers) v = MathF.Round(v);
        // An equal value raises no event but still redraws, since the range or direction may have
        // changed since.
        if (valueField == v) { UpdateVisuals(); return; }
        valueField = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    bool Horizontal => direction is Direction.LeftToRight or Direction.RightToLeft;
    bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    protected internal override void Awake() => UpdateVisuals();

    internal void UpdateVisuals()
    {
        float t = normalizedValue;
        int axis = Horizontal ? 0 : 1;
        if (fillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // The fill spans from its starting side to the value: at t = 0.3 its anchors run
            // 0..0.3, or 0.7..1 when reversed. Across the slide it fills the parent.
            if (Reversed) { if (axis == 0) min.X = 1f - t; else min.Y = 1f - t; }
            else { if (axis == 0) max.X = t; else max.Y = t; }
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect is not null)
        {
            float p = Reversed ? 1f - t : t;
            var min = handleRect.anchorMin;
            var max = handleRect.anchorMax;
            // Both anchors meet at one point along the slide, so the handle keeps its own size
            // there; its anchors on the other axis are left alone.
            if (axis == 0) { min.X = max.X = p; } else { min.Y = max.Y = p; }
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    /// <summary>
    /// Lets a drag start without the usual minimum travel, so small adjustments register.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData);
    }

    void SetFromPointer(PointerEventData data)
    {
        // The fill's anchors are fractions of its parent, so measuring the pointer in that same
        // rectangle makes the fill end under the pointer.
        var area = (fillRect?.parent as RectTransform) ?? rectTransform;
        var canvas = GetComponentInParent<Canvas>();
        var cam = canvas is null || canvas.IsOverlay ? null : canvas.DrawingCamera;
        if (!CanvasHits.TryLocalPoint(area, data.position, cam, out var local, out _, out _)) return;
        var r = area.rect;
        float t = Horizontal ? Mathf.InverseLerp(r.xMin, r.xMax, local.X) : Mathf.InverseLerp(r.yMin, r.yMax, local.Y);
        // Pressing a quarter of the way along a reversed 0..10 slider gives 0.75, hence 7.5, or 8
        // with whole numbers.
        normalizedValue = Reversed ? 1f - t : t;
    }
}
