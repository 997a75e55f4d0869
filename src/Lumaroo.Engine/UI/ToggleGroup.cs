namespace Lumaroo.Engine;

/// <summary>Toggles of which at most one is on; a toggle joins by naming the group.</summary>
public sealed class ToggleGroup : UIBehaviour
{
    public bool allowSwitchOff;

    /// <summary>The switched-on toggles that name this group.</summary>
    IEnumerable<Toggle> toggles => Toggle.live.Where(t => t.group == this);

    internal bool IsOnlyOn(Toggle t) => toggles.All(x => x == t || !x.isOn);

    internal void NotifyOn(Toggle on, bool notify)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.isOn)
            {
                if (notify) t.isOn = false;
                else t.SetIsOnWithoutNotify(false);
            }
    }

    public bool AnyTogglesOn() => toggles.Any(t => t.isOn);
    public void SetAllTogglesOff()
    {
        foreach (var t in toggles) t.SetIsOnWithoutNotify(false);
    }
}
