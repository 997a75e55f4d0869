namespace Lumaroo.Engine;

/// <summary>
/// A list of listeners a control calls (a button's click, a toggle's new value). Listeners added in
/// code belong to this object: a copy made by Instantiate starts without them.
/// </summary>
[Serializable]
public class EngineEvent
{
    List<Action?> listeners = new();

    public void AddListener(Action call) { if (call is not null) listeners.Add(call); }
    public void RemoveListener(Action call) => listeners.Remove(call);
    public void RemoveAllListeners() => listeners.Clear();
    public int GetListenerCount() => listeners.Count(l => l is not null);

    /// <summary>Calls every listener in the order they were added; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        if (listeners.Count == 0) return;
        var snapshot = listeners.Count == 1 ? null : listeners.ToArray();
        if (snapshot is null) { Call(listeners[0]); return; }
        foreach (var l in snapshot) Call(l);
    }

    static void Call(Action? l)
    {
        if (l is null) return;
        try { l(); }
        catch (Exception ex) { Debug.LogException(ex); }
    }
}
