namespace Lumaroo.Engine;

/// <summary>
/// The players a module runs each frame. Removal during a pass leaves a hole closed after it; additions
/// during a pass wait for the next one. Each item keeps its own index, so both are constant time.
/// </summary>
internal sealed class LiveList<T>(Func<T, int> getIndex, Action<T, int> setIndex) where T : class
{
    T?[] items = new T?[64];
    int count;
    int holes;
    bool running;

    public int Count => count - holes;

    public void Add(T item)
    {
        if (getIndex(item) >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        setIndex(item, count);
        items[count++] = item;
    }

    public void Remove(T item)
    {
        int i = getIndex(item);
        if (i < 0 || i >= count || !ReferenceEquals(items[i], item)) return;
        items[i] = null;
        setIndex(item, -1);
        holes++;
        if (!running) Compact();
    }

    public void Run(Action<T> step)
    {
        running = true;
        try
        {
            for (int i = 0, n = count; i < n; i++)
            {
                var item = items[i];
                if (item is null) continue;
                try { step(item); }
                catch (Exception ex) { Debug.LogException(ex, item as EngineObject); }
            }
        }
        finally { running = false; }
        Compact();
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++) if (items[i] is { } item) setIndex(item, -1);
        Array.Clear(items, 0, count);
        count = holes = 0;
    }

    void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var item = items[r];
            if (item is null) continue;
            setIndex(item, w);
            items[w++] = item;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}
