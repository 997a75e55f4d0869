namespace Lumaroo.Engine;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup : UIBehaviour
{
    public bool allowSwitchOff;
    readonly List<Toggle> toggles = new();

    internal void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Unregister(Toggle t) => toggles.Remove(t);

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
