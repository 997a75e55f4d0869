using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A control that can be used or refused: <see cref="interactable"/> (and every canvas group above
/// it) decides; its target graphic is tinted for hover, press and disabled, and with
/// <see cref="pressedScale"/> below 1 it shrinks a little while pressed, so every tap shows.
/// </summary>
public abstract class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition { None = 0, ColorTint = 1 }
    enum State { Normal, Highlighted, Pressed, Disabled }

    public bool interactable = true;
    public Graphic? targetGraphic;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    /// <summary>The scale of the control while pressed, relative to its own (1 means no change).</summary>
    public float pressedScale = 1f;

    bool pointerInside, pointerDown;
    State shown = State.Normal;
    Vector3 restScale;
    bool scaled;

    /// <summary>Whether the control can be used now: its own switch and every canvas group above it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.Combined(transform).Interactable;

    protected internal override void OnEnable() => Show(CurrentState(), true);

    protected internal override void OnDisable()
    {
        pointerDown = pointerInside = false;
        Unscale();
    }

    protected internal override void Update() => Show(CurrentState(), false);

    State CurrentState()
    {
        if (!IsInteractable()) return State.Disabled;
        if (pointerDown) return State.Pressed;
        if (pointerInside) return State.Highlighted;
        return State.Normal;
    }

    void Show(State state, bool instant)
    {
        if (state == shown && !instant) return;
        shown = state;
        if (transition == Transition.ColorTint && targetGraphic is not null)
        {
            var c = state switch
            {
                State.Pressed => colors.pressedColor,
                State.Highlighted => colors.highlightedColor,
                State.Disabled => colors.disabledColor,
                _ => colors.normalColor,
            } * colors.colorMultiplier;
            targetGraphic.CrossFadeColor(c, instant ? 0f : colors.fadeDuration, true, true);
        }
        if (state == State.Pressed && pressedScale != 1f && !scaled)
        {
            restScale = transform.localScale;
            transform.localScale = restScale * pressedScale;
            scaled = true;
        }
        else if (state != State.Pressed) Unscale();
    }

    void Unscale()
    {
        if (!scaled) return;
        transform.localScale = restScale;
        scaled = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        pointerDown = true;
        Show(CurrentState(), false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        Show(CurrentState(), false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => pointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => pointerInside = false;

    protected internal override void OnCopied()
    {
        base.OnCopied();
        pointerDown = pointerInside = scaled = false;
    }
}
