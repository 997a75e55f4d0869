namespace Lumaroo.Engine;

/// <summary>The live tweens of a host, stepped once per frame; tweens made during a step start the next frame.</summary>
internal sealed class TweenRunner
{
    readonly List<Tween> live = new();

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in live) if (!t.finished) n++;
            return n;
        }
    }

    public void Add(Tween t) => live.Add(t);

    public void Run()
    {
        int n = live.Count;
        bool anyDone = false;
        for (int i = 0; i < n; i++)
            if (!live[i].Step()) anyDone = true;
        if (anyDone) live.RemoveAll(static t => t.finished);
    }

    public int Kill(EngineObject owner, bool complete)
    {
        int killed = 0;
        // A completion action may start or stop other tweens; walk a copy.
        foreach (var t in live.ToArray())
        {
            if (t.finished || !t.Belongs(owner)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int CountOf(EngineObject owner)
    {
        int n = 0;
        foreach (var t in live) if (!t.finished && t.Belongs(owner)) n++;
        return n;
    }
}
