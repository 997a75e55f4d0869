namespace Lumaroo.Engine;

/// <summary>A control that calls its <see cref="onClick"/> listeners when tapped while usable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    [Serializable]
    public sealed class ButtonClickedEvent : EngineEvent { }

    public ButtonClickedEvent onClick = new();

    public Button() => pressedScale = 0.94f;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    /// <summary>What a tap does: the listeners run when the button is usable.</summary>
    public void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
