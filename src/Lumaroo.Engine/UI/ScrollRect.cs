/*
 * Moves a content rectangle by its anchored position in answer to drags, scroll input, leftover
 * speed and the normalised-position setters. Each of these works out a target and hands it to
 * SetContent, which raises the change event. Bounds measures the content in the view's space, and
 * Offset turns that into the correction that brings it back within its limits. During a drag,
 * OnDrag places the content while LateUpdate samples its speed; once the dragging flag drops,
 * LateUpdate spends that speed as a glide or springs the content back to its edge.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A view onto content larger than itself: dragging moves the content; let go, it glides on and
/// slows (inertia), and past an edge it springs back (elastic) or stops there (clamped). The
/// normalised position is 0..1 across the scrollable range (0 is left and bottom).
/// </summary>
public sealed class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted = 0, Elastic = 1, Clamped = 2 }

    [Serializable]
    public sealed class ScrollRectEvent : EngineEvent<Vector2> { }

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>
    /// Smoothing time, in seconds, of the spring in SmoothDamp: smaller pulls back faster, and
    /// anything below 0.0001 counts as 0.0001.
    /// </summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>The fraction of the speed kept after one second.</summary>
    public float decelerationRate = 0.135f;
    public float scrollSensitivity = 30f;
    public ScrollRectEvent onValueChanged = new();

    /// <summary>
    /// In units per second; sampled by LateUpdate during a drag and used up by it afterwards.
    /// </summary>
    Vector2 velocityValue;
    bool dragging;
    /// <summary>
    /// Captured together when a drag begins, so OnDrag can compute an absolute target and a
    /// correction made for one event does not pile up in the next.
    /// </summary>
    Vector2 pointerStartLocal, contentStart;
    Vector2 lastPosition;

    public Vector2 velocity { get => velocityValue; set => velocityValue = value; }

    RectTransform View => viewport ?? rectTransform;

    public void StopMovement() => velocityValue = Vector2.Zero;

    (Rect View, Rect Content) Bounds()
    {
        var view = View.rect;
        // With no content both rectangles are the view, so the normalised getters read 0 instead
        // of failing.
        if (content is null) return (view, view);
        // The content's rectangle in the view's space.
        var c = content.rect;
        var m = content.localToWorldMatrix * View.worldToLocalMatrix;
        // Two opposite corners are enough for a moved or scaled content; the Min and Max below put
        // them back in order when a negative scale swaps them.
        var a = Vector3.Transform(new Vector3(c.xMin, c.yMin, 0f), m);
        var b = Vector3.Transform(new Vector3(c.xMax, c.yMax, 0f), m);
        return (view, Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>How far the content must move to sit inside the view's limits (zero when it does).</summary>
    Vector2 Offset(Vector2 delta)
    {
        var (view, c) = Bounds();
        // The delta previews a move that is not applied yet: callers pass the target minus the
        // current anchored position, because Bounds still measures the old place.
        c.x += delta.X;
        c.y += delta.Y;
        var o = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return o;
        if (horizontal)
        {
            // Content narrower than the view rests at its left edge.
            if (c.width <= view.width) o.X = view.xMin - c.xMin;
            else if (c.xMin > view.xMin) o.X = view.xMin - c.xMin;
            else if (c.xMax < view.xMax) o.X = view.xMax - c.xMax;
        }
        if (vertical)
        {
            // Content shorter than the view rests at its top edge.
            if (c.height <= view.height) o.Y = view.yMax - c.yMax;
            else if (c.yMax < view.yMax) o.Y = view.yMax - c.yMax;
            else if (c.yMin > view.yMin) o.Y = view.yMin - c.yMin;
        }
        // Rounding residue counts as being in place; otherwise LateUpdate would keep running the
        // spring for it.
        if (MathF.Abs(o.X) < 0.001f) o.X = 0f;
        if (MathF.Abs(o.Y) < 0.001f) o.Y = 0f;
        return o;
    }

    /// <summary>
    /// Stops a glide under the finger. Elastic content that is past its edge still springs back
    /// until the drag itself begins.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocityValue = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || !isActiveAndEnabled) return;
        // If the pointer cannot be projected, dragging stays false and OnDrag ignores the events
        // that follow.
        if (!LocalPoint(eventData.position, out pointerStartLocal)) return;
        contentStart = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is null) return;
        if (!LocalPoint(eventData.position, out var local)) return;
        var delta = local - pointerStartLocal;
        var pos = contentStart + delta;
        // A locked axis keeps its current coordinate, and Offset gives 0 for it, so nothing below
        // moves it.
        if (!horizontal) pos.X = content.anchoredPosition.X;
        if (!vertical) pos.Y = content.anchoredPosition.Y;
        // Back to the edge, then (elastic) out again by a stretch that grows ever slower than the finger.
        var offset = Offset(pos - content.anchoredPosition);
        pos += offset;
        if (movementType == MovementType.Elastic)
        {
            var viewSize = View.rect.size;
            if (offset.X != 0f) pos.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) pos.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContent(pos);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null) return;
        var d = eventData.scrollDelta * scrollSensitivity;
        // With vertical scrolling off, the wheel's vertical movement drives the horizontal axis.
        if (!vertical) d = new Vector2(d.Y, 0f);
        var pos = content.anchoredPosition + new Vector2(horizontal ? d.X : 0f, vertical ? -d.Y : 0f);
        // Clamped content is corrected at once; elastic content may overshoot here, and LateUpdate
        // springs it back.
        if (movementType == MovementType.Clamped) pos += Offset(pos - content.anchoredPosition);
        SetContent(pos);
    }

    /// <summary>
    /// Turns the overshoot into a visible stretch that stays below the view's size. In a view 400
    /// wide, 50 past the edge gives 1 - 1/1.06875, about 0.064, so the content shows about 26 past
    /// it. The sign follows the offset, which points back to the edge, so OnDrag subtracts the
    /// result.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1f)) * viewSize * MathF.Sign(overStretching);

    bool LocalPoint(Vector2 screen, out Vector2 local)
    {
        var canvas = GetComponentInParent<Canvas>();
        var cam = canvas is null || canvas.IsOverlay ? null : canvas.DrawingCamera;
        // Measured in the view rather than the content, since the content moves with the drag and
        // would shift the reference under the pointer.
        return CanvasHits.TryLocalPoint(View, screen, cam, out local, out _, out _);
    }

    void SetContent(Vector2 pos)
    {
        if (content is null) return;
        // An unchanged position raises no event. The move comes before the event so that listeners
        // get the new normalised position.
        if (content.anchoredPosition == pos) return;
        content.anchoredPosition = pos;
        onValueChanged.Invoke(normalizedPosition);
    }

    protected internal override void LateUpdate()
    {
        if (content is null) return;
        float dt = Time.unscaledDeltaTime;
        // A zero step, as in a first frame, has no speed to measure and would divide by zero
        // below.
        if (dt <= 0f) return;
        var offset = Offset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocityValue != Vector2.Zero))
        {
            var pos = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float vel = axis == 0 ? velocityValue.X : velocityValue.Y;
                float p = axis == 0 ? pos.X : pos.Y;
                // The spring works even with inertia off, and it takes over the glide's speed, so
                // content that glides past an edge slows and returns without a jolt.
                if (movementType == MovementType.Elastic && off != 0f)
                {
                    // A critically damped spring back to the edge.
                    float target = p + off;
                    p = SmoothDamp(p, target, ref vel, elasticity, dt);
                    if (MathF.Abs(vel) < 1f) vel = 0f;
                }
                else if (inertia)
                {
                    // Raising the rate to dt makes the slowing independent of the frame rate: at
                    // 0.135, half a second leaves about 37% of the speed.
                    vel *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(vel) < 1f) vel = 0f;
                    p += vel * dt;
                }
                else vel = 0f;
                if (axis == 0) { pos.X = p; velocityValue.X = vel; } else { pos.Y = p; velocityValue.Y = vel; }
            }
            if (!horizontal) velocityValue.X = 0f;
            if (!vertical) velocityValue.Y = 0f;
            // Pins the glide to the edge before the content is moved, so listeners never see an
            // overshoot from it.
            if (movementType == MovementType.Clamped) pos += Offset(pos - content.anchoredPosition);
            SetContent(pos);
        }
        if (dragging && inertia)
        {
            var now = content.anchoredPosition;
            var frameVelocity = (now - lastPosition) / dt;
            // Blends towards the newest speed, by about a sixth at 60 frames a second, so one
            // uneven frame before release does not decide the glide.
            velocityValue = Vector2.Lerp(velocityValue, frameVelocity, MathF.Min(1f, dt * 10f));
        }
        lastPosition = content.anchoredPosition;
    }

    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // True when the step reaches beyond the target from either side; it then lands exactly
        // there and stops instead of swinging back.
        if ((target - current > 0f) == (result > target)) { result = target; velocity = 0f; }
        return result;
    }

    /// <summary>Where the content is across its scrollable range, 0..1 on each axis (0 left and bottom).</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        // The axes are set one after the other, so a change in both raises two events, the first
        // with the old vertical position.
        set { horizontalNormalizedPosition = value.X; verticalNormalizedPosition = value.Y; }
    }

    public float horizontalNormalizedPosition
    {
        get
        {
            var (view, c) = Bounds();
            // Content that fits has no range to divide by, so the answer is one of the two ends.
            if (c.width <= view.width) return view.xMin > c.xMin ? 1f : 0f;
            return (view.xMin - c.xMin) / (c.width - view.width);
        }
        set => SetNormalised(0, value);
    }

    public float verticalNormalizedPosition
    {
        get
        {
            var (view, c) = Bounds();
            if (c.height <= view.height) return view.yMin > c.yMin ? 1f : 0f;
            return (view.yMin - c.yMin) / (c.height - view.height);
        }
        set => SetNormalised(1, value);
    }

    void SetNormalised(int axis, float value)
    {
        if (content is null) return;
        var (view, c) = Bounds();
        float hidden = axis == 0 ? c.width - view.width : c.height - view.height;
        // Inverts the getter: content 1000 wide in a view of 400 hides 600, so 0.25 puts its left
        // edge 150 left of the view's. The value is not limited to 0..1 here.
        float wantMin = (axis == 0 ? view.xMin : view.yMin) - value * hidden;
        float delta = wantMin - (axis == 0 ? c.xMin : c.yMin);
        var pos = content.anchoredPosition;
        if (axis == 0) pos.X += delta; else pos.Y += delta;
        SetContent(pos);
        velocityValue = Vector2.Zero;
    }
}
