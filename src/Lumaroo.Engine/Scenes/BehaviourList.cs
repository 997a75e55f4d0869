namespace Lumaroo.Engine;

/// <summary>
/// The behaviours that receive one per-frame hook. Removal leaves a hole that is closed after the
/// pass, so a list can change while it is being walked; additions during a pass wait for the next one.
/// </summary>
internal sealed class BehaviourList(BehaviourList.Hook hook)
{
    public enum Hook { Fixed, Update, Late }

    Behaviour?[] items = new Behaviour?[256];
    int count;
    int holes;

    public int Count => count - holes;

    ref int Slot(Behaviour b)
    {
        switch (hook)
        {
            case Hook.Fixed: return ref b.slotFixed;
            case Hook.Update: return ref b.slotUpdate;
            default: return ref b.slotLate;
        }
    }

    public void Add(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        slot = count;
        items[count++] = b;
    }

    public void Remove(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot < 0) return;
        items[slot] = null;
        slot = -1;
        holes++;
    }

    public void Run()
    {
        for (int i = 0, n = count; i < n; i++)
        {
            var b = items[i];
            if (b is null) continue;
            try
            {
                switch (hook)
                {
                    case Hook.Fixed: b.FixedUpdate(); break;
                    case Hook.Update: b.Update(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception ex) { Debug.LogException(ex, b); }
        }
        Compact();
    }

    void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var b = items[r];
            if (b is null) continue;
            Slot(b) = w;
            items[w++] = b;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}
