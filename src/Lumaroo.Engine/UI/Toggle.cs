/*
 * Routes each change of the value through Set, which stores it, updates the graphic and, when
 * asked, raises the event. With a ToggleGroup, Set may refuse a switch-off, and a switch-on makes
 * the group turn its other toggles off. The group finds its members in the static live list, which
 * a toggle enters in OnEnable and leaves in OnDisable.
 */
namespace Lumaroo.Engine;

/// <summary>An on/off switch: a tap flips <see cref="isOn"/>, shows or hides its check graphic and tells <see cref="onValueChanged"/>.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [Serializable]
    public sealed class ToggleEvent : EngineEvent<bool> { }

    public Graphic? graphic;
    public ToggleGroup? group;
    public ToggleEvent onValueChanged = new();

    bool isOnValue = true;

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, true);
    }

    /// <summary>Changes the value and the check mark without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (isOnValue == value) { ShowGraphic(); return; }
        if (!value && group is not null && !group.allowSwitchOff && group.IsOnlyOn(this) && notify) return;
        // Stored before NotifyOn: the group switches the others off through this same method, and
        // IsOnlyOn must already see this toggle on, or it would refuse them.
        isOnValue = value;
        if (value && group is not null) group.NotifyOn(this, notify);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    void ShowGraphic()
    {
        if (graphic is not null) graphic.enabled = isOnValue;
    }

    internal static readonly List<Toggle> live = new();

    protected internal override void Awake() => ShowGraphic();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (!live.Contains(this)) live.Add(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        live.Remove(this);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }
}
