/*
 * Keeps callbacks in the order they were added and passes them one value on Invoke, as Dropdown
 * does with a new index.
 */
namespace Lumaroo.Engine;

/// <summary>A list of listeners that receive a value.</summary>
[Serializable]
public class EngineEvent<T>
{
    List<Action<T>?> listeners = new();

    public void AddListener(Action<T> call) { if (call is not null) listeners.Add(call); }
    public void RemoveListener(Action<T> call) => listeners.Remove(call);
    public void RemoveAllListeners() => listeners.Clear();
    public int GetListenerCount() => listeners.Count(l => l is not null);

    public void Invoke(T value)
    {
        if (listeners.Count == 0) return;
        // Loops over a copy so listeners may add or remove listeners meanwhile; such changes count
        // from the next Invoke.
        foreach (var l in listeners.ToArray())
        {
            if (l is null) continue;
            try { l(value); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }
}
