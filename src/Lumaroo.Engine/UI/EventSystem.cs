/*
 * Turns one pointer position into interface events once per frame. ProcessFrame gathers the hits,
 * updates hover, then handles scroll, press, drag and release in that order. Press chooses the
 * objects that Drag and Release act on in later frames and keeps them in the static pointer.
 * Events go out through Execute, which can climb from the hit object to the nearest one with an
 * enabled handler. Pointer, hover and selection are shared by all instances, and ResetAll clears
 * them.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Routes the pointer (the mouse, which is touch 0) to the interface. Each frame, after input is
/// read, it finds the topmost element under the pointer (canvases by sorting order, overlays above
/// camera canvases, later siblings above earlier ones, only canvases whose raycaster is on) and sends
/// enter, exit, down, up, click, begin-drag, drag and end-drag to the nearest handler at or above it.
/// A drag that starts on a control inside a scroll view hands the press to the scroll view: the
/// control gets its up and no click. Scenes add one event system; the first enabled one is current.
/// </summary>
public sealed class EventSystem : UIBehaviour
{
    static readonly List<EventSystem> systems = new();
    static readonly List<RaycastResult> hits = new();
    static readonly List<GraphicRaycaster> raycasters = new();
    /// <summary>
    /// The same object is passed to the pointer handlers and reused, so a handler that keeps it
    /// will see later frames' values.
    /// </summary>
    static readonly PointerEventData pointer = new() { pointerId = 0 };
    /// <summary>
    /// The objects under the pointer as of the last frame, innermost first, up to the hierarchy
    /// root.
    /// </summary>
    static readonly List<GameObject> hovered = new();
    static GameObject? selected;

    /// <summary>Pixels the pointer must travel before a press becomes a drag.</summary>
    public int pixelDragThreshold = 16;

    public static EventSystem? current
    {
        get
        {
            foreach (var s in systems) if (s && s.isActiveAndEnabled) return s;
            return null;
        }
        set
        {
            if (value is null) return;
            // Moving the system to the front makes it current only while it is active and enabled,
            // as the getter skips the others.
            systems.Remove(value);
            systems.Insert(0, value);
        }
    }

    /// <summary>
    /// The setter of current may already have listed this system, hence the check against a
    /// duplicate.
    /// </summary>
    protected internal override void OnEnable() { if (!systems.Contains(this)) systems.Add(this); }
    protected internal override void OnDisable() => systems.Remove(this);

    public GameObject? currentSelectedGameObject => selected is { } s && s ? s : null;

    /// <summary>Whether the pointer is over an element that catches touches (the mouse, or touch 0: it is the same pointer here).</summary>
    public bool IsPointerOverGameObject() => PointerOverAny;
    public bool IsPointerOverGameObject(int pointerId) => PointerOverAny;

    /// <summary>
    /// Uses the hit from the last ProcessFrame, so it checks again that the object still exists and
    /// is active.
    /// </summary>
    static bool PointerOverAny => pointer.pointerCurrentRaycast.gameObject is { } go && go && go.activeInHierarchy;

    public void SetSelectedGameObject(GameObject? go) => Select(go);

    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results) => Gather(eventData, results);

    internal static PointerEventData Pointer => pointer;

    /// <summary>
    /// The old object hears of its deselection before the field changes, so its handler still sees
    /// itself as selected. Null just clears the selection.
    /// </summary>
    static void Select(GameObject? go)
    {
        if (ReferenceEquals(go, selected)) return;
        var data = new BaseEventData();
        if (selected is { } old && old) Execute<IDeselectHandler>(old, h => h.OnDeselect(data));
        selected = go;
        if (go is not null) Execute<ISelectHandler>(go, h => h.OnSelect(data));
    }

    /// <summary>
    /// A negative result puts a on top. Overlays come before camera canvases, then higher layer and
    /// order win. Distance counts only between camera canvases, where the nearer hit wins. Depth
    /// comes last because CanvasHits numbers elements in drawing order, so a larger depth lies on
    /// top.
    /// </summary>
    static readonly Comparison<RaycastResult> topmostFirst = (a, b) =>
    {
        // A hit without a module or canvas counts as an overlay.
        bool ao = a.module?.GetComponent<Canvas>()?.IsOverlay ?? true, bo = b.module?.GetComponent<Canvas>()?.IsOverlay ?? true;
        if (ao != bo) return ao ? -1 : 1;
        if (a.sortingLayer != b.sortingLayer) return b.sortingLayer.CompareTo(a.sortingLayer);
        if (a.sortingOrder != b.sortingOrder) return b.sortingOrder.CompareTo(a.sortingOrder);
        if (!ao && a.distance != b.distance) return a.distance.CompareTo(b.distance);
        if (a.canvasId != b.canvasId) return b.canvasId.CompareTo(a.canvasId);
        return b.depth.CompareTo(a.depth);
    };

    static void Gather(PointerEventData data, List<RaycastResult> results)
    {
        results.Clear();
        raycasters.Clear();
        foreach (var c in Canvas.live)
        {
            // Nested canvases without their own sorting are skipped, because the walk of the
            // canvas above them already covers their elements.
            if (!c || (!c.isRootCanvas && !c.overrideSorting)) continue;
            var r = c.GetComponent<GraphicRaycaster>();
            if (r is not null && r.isActiveAndEnabled) raycasters.Add(r);
        }
        foreach (var r in raycasters) r.Raycast(data, results);
        // Within one canvas the list is already topmost first; a stable sort keeps that.
        for (int i = 1; i < results.Count; i++)
        {
            var x = results[i];
            int j = i - 1;
            // Only a strictly greater entry is shifted, which leaves equal hits in their order;
            // List.Sort does not promise that.
            while (j >= 0 && topmostFirst(results[j], x) > 0) { results[j + 1] = results[j]; j--; }
            results[j + 1] = x;
        }
    }

    /// <summary>Routes this frame's pointer; called by the input step.</summary>
    internal static void ProcessFrame()
    {
        // Without canvases there is nothing to hit, but a pending press, drag or hover still needs
        // the full pass to get its closing events.
        if (Canvas.live.Count == 0 && pointer.pointerPress is null && pointer.pointerDrag is null && hovered.Count == 0)
        {
            pointer.pointerCurrentRaycast = default;
            return;
        }
        var pos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        // Must come before position is overwritten, since it measures the move since the last
        // processed frame.
        pointer.delta = pos - pointer.position;
        pointer.position = pos;
        pointer.scrollDelta = Input.mouseScrollDelta;
        pointer.Reset();
        bool inside = Input.Source.pointerInside;
        Gather(pointer, hits);
        // A pointer outside the window hits nothing, so UpdateHover sends exits to what it was
        // over.
        pointer.pointerCurrentRaycast = inside && hits.Count > 0 ? hits[0] : default;
        var over = pointer.pointerCurrentRaycast.gameObject;

        // Runs before Press so that a control gets its enter before its down, even when a touch
        // lands on it directly.
        UpdateHover(over);

        bool pressed = Input.GetMouseButtonDown(0);
        bool released = Input.GetMouseButtonUp(0);
        bool cancelled = Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Canceled;

        if (pointer.scrollDelta != Vector2.Zero && over is not null)
            Execute<IScrollHandler>(over, h => h.OnScroll(pointer));

        if (pressed) Press(over, pos);
        // The frame of the press is left out, so a drag can begin on the next frame at the
        // earliest. A press and release within one frame still run both Press and Release.
        if (Input.GetMouseButton(0) && !pressed) Drag(pos);
        if (released || cancelled) Release(over, cancelled);
    }

    static void Press(GameObject? over, Vector2 pos)
    {
        pointer.pressPosition = pos;
        pointer.pointerPressRaycast = pointer.pointerCurrentRaycast;
        pointer.eligibleForClick = true;
        pointer.dragging = false;
        pointer.useDragThreshold = true;
        pointer.delta = Vector2.Zero;
        pointer.rawPointerPress = over;
        if (over is null)
        {
            pointer.pointerPress = null;
            pointer.pointerDrag = null;
            Select(null);
            return;
        }
        var down = Execute<IPointerDownHandler>(over, h => h.OnPointerDown(pointer));
        // An element that takes clicks but not downs still becomes the pressed object, so Release
        // can click it.
        var press = down ?? FindHandler<IPointerClickHandler>(over);
        float now = Time.unscaledTime;
        if (press is not null && ReferenceEquals(press, pointer.pointerPress) && now - pointer.clickTime < 0.3f) pointer.clickCount++;
        else pointer.clickCount = 1;
        pointer.clickTime = now;
        pointer.pointerPress = press;
        // Looked up separately from the press, so a button inside a scroll view can be pressed
        // while the scroll view is the drag target.
        pointer.pointerDrag = FindHandler<IDragHandler>(over);
        // Sent after useDragThreshold is set to true, so a handler can turn it off and have Drag
        // begin without waiting for the distance.
        if (pointer.pointerDrag is not null) Execute<IInitializePotentialDragHandler>(pointer.pointerDrag, h => h.OnInitializePotentialDrag(pointer), false);
        var selectable = FindHandler<ISelectHandler>(over);
        // Pressing something with no select handler at or above it passes null and clears the
        // selection.
        Select(selectable);
    }

    static void Drag(Vector2 pos)
    {
        var target = pointer.pointerDrag;
        if (target is null || !target) return;
        if (!pointer.dragging)
        {
            float threshold = current?.pixelDragThreshold ?? 16;
            // Compares squares to avoid a root. With a threshold of 16 the limit is 256: a move of
            // (11, 11) gives 242 and waits, while (12, 11) gives 265 and starts the drag.
            if (!pointer.useDragThreshold || (pos - pointer.pressPosition).LengthSquared() >= threshold * threshold)
            {
                Execute<IBeginDragHandler>(target, h => h.OnBeginDrag(pointer), false);
                pointer.dragging = true;
                // When another object takes the drag, the pressed one gets its up now. Clearing
                // pointerPress keeps Release from sending a second up or a click. If both are the
                // same object, it keeps the press.
                if (pointer.pointerPress is { } press && !ReferenceEquals(press, target))
                {
                    Execute<IPointerUpHandler>(press, h => h.OnPointerUp(pointer), false);
                    pointer.eligibleForClick = false;
                    pointer.pointerPress = null;
                }
            }
        }
        // Also runs in the frame the drag begins, so OnBeginDrag is followed by OnDrag at once if
        // the pointer moved.
        if (pointer.dragging && pointer.delta != Vector2.Zero) Execute<IDragHandler>(target, h => h.OnDrag(pointer), false);
    }

    static void Release(GameObject? over, bool cancelled)
    {
        var press = pointer.pointerPress;
        if (press is not null && press) Execute<IPointerUpHandler>(press, h => h.OnPointerUp(pointer), false);
        // The object is tested again because its up handler may have destroyed it. A click needs
        // the release to lead to the same object as the press: pressing A and letting go over B
        // gives A an up and no click.
        if (!cancelled && press is not null && press && over is not null)
        {
            var click = FindHandler<IPointerClickHandler>(over);
            if (ReferenceEquals(click, press) && pointer.eligibleForClick) Execute<IPointerClickHandler>(press, h => h.OnPointerClick(pointer), false);
        }
        if (pointer.pointerDrag is { } drag && drag && pointer.dragging) Execute<IEndDragHandler>(drag, h => h.OnEndDrag(pointer), false);
        // Cleared only after the handlers above have run, since they may read these fields from
        // the pointer.
        pointer.pointerPress = null;
        pointer.rawPointerPress = null;
        pointer.pointerDrag = null;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
    }

    static readonly List<GameObject> newHover = new();

    /// <summary>
    /// Compares the old and new chains from the hit object to the root, so shared ancestors hear
    /// nothing. Moving from button A to button B in one panel sends an exit to A and an enter to B,
    /// and the panel stays hovered. Both loops go from the outermost object inwards.
    /// </summary>
    static void UpdateHover(GameObject? over)
    {
        newHover.Clear();
        for (var t = over?.transform; t is not null; t = t.parent) newHover.Add(t.gameObject);
        for (int i = hovered.Count - 1; i >= 0; i--)
        {
            var h = hovered[i];
            if (!newHover.Contains(h) && h) Execute<IPointerExitHandler>(h, x => x.OnPointerExit(pointer), false);
        }
        for (int i = newHover.Count - 1; i >= 0; i--)
        {
            var h = newHover[i];
            if (!hovered.Contains(h)) Execute<IPointerEnterHandler>(h, x => x.OnPointerEnter(pointer), false);
        }
        hovered.Clear();
        hovered.AddRange(newHover);
        pointer.pointerEnter = over;
    }

    static readonly List<IEventSystemHandler> handlerScratch = new();

    /// <summary>The nearest object at or above <paramref name="go"/> with an enabled component that takes T.</summary>
    public static GameObject? FindHandler<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        for (var t = go?.transform; t is not null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>
    /// Disabled behaviours do not count, so the search in FindHandler passes over them to a parent.
    /// A component that is not a Behaviour counts whenever its object is active.
    /// </summary>
    static bool HasHandler<T>(GameObject go) where T : class, IEventSystemHandler
    {
        if (!go.activeInHierarchy) return false;
        foreach (var c in go.components)
            if (c is T && (c is not Behaviour b || b.isActiveAndEnabled)) return true;
        return false;
    }

    /// <summary>Sends an event to the handlers on the nearest object that has them (or only on <paramref name="go"/> itself); returns that object.</summary>
    internal static GameObject? Execute<T>(GameObject go, Action<T> call, bool bubble = true) where T : class, IEventSystemHandler
    {
        // Without bubbling, an object that lacks a handler gets null back and its parents are not
        // tried.
        var target = bubble ? FindHandler<T>(go) : HasHandler<T>(go) ? go : null;
        if (target is null) return null;
        handlerScratch.Clear();
        foreach (var c in target.components)
            if (c is T h && (c is not Behaviour b || b.isActiveAndEnabled)) handlerScratch.Add(h);
        // Loops over a copy because a handler may trigger another Execute, for example by changing
        // the selection, and that refills the scratch list.
        foreach (var h in handlerScratch.ToArray())
        {
            try { call((T)h); }
            catch (Exception ex) { Debug.LogException(ex, h as EngineObject); }
        }
        return target;
    }

    /// <summary>
    /// Drops the static state without sending exit, up or deselect events.
    /// </summary>
    internal static void ResetAll()
    {
        systems.Clear();
        hits.Clear();
        hovered.Clear();
        selected = null;
        pointer.pointerPress = pointer.pointerDrag = pointer.rawPointerPress = pointer.pointerEnter = null;
        pointer.pointerCurrentRaycast = default;
        pointer.dragging = false;
        pointer.position = Vector2.Zero;
    }
}
