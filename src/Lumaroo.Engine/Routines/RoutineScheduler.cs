/*
 * Keeps routines in one array in start order, and each records its own slot there. Start and the
 * three phase methods lead into Advance, which steps the innermost iterator until SetWait records
 * a wait or the routine ends. Ending goes through Coroutine.Stop, which calls back into Forget and
 * leaves a hole. Holes are closed only after a pass, so slots stay put while a phase walks the
 * array.
 */
using System.Collections;

namespace Lumaroo.Engine;

/// <summary>
/// Runs routines. A routine runs at once up to its first wait; after that it is resumed in one of
/// three places of the frame: after Update (next frame, seconds, real seconds, conditions, other
/// routines, scene loads), after each fixed step, or at the end of the frame.
/// </summary>
internal sealed class RoutineScheduler
{
    Coroutine?[] items = new Coroutine?[64];
    int count;
    /// <summary>
    /// Empty entries below count; RunningCount and Compact depend on it matching the nulls exactly.
    /// </summary>
    int holes;
    long fixedSteps;
    bool inEndOfFrame;

    public int RunningCount => count - holes;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        (owner.routines ??= new List<Coroutine>(2)).Add(c);
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        c.slot = count;
        // Stored before the first step, so a routine that ends or is stopped during Advance
        // already has a slot for Forget to clear. The returned routine may therefore have ended
        // already.
        items[count++] = c;
        Advance(c);
        return c;
    }

    internal void Forget(Coroutine c)
    {
        // A slot of -1 means already forgotten; without this check a second call would count the
        // hole twice.
        if (c.slot < 0) return;
        items[c.slot] = null;
        c.slot = -1;
        holes++;
    }

    /// <summary>Resumes the routines waiting on frame-level conditions; runs after Update.</summary>
    public void RunUpdatePhase()
    {
        int frame = Time.frameCount;
        float time = Time.time;
        double real = Time.realtimeSinceStartup;
        // The count is taken once, so routines started during the pass are not visited until a
        // later one. The items field is read afresh each turn because Start may replace the array.
        for (int i = 0, n = count; i < n; i++)
        {
            var c = items[i];
            if (c is null) continue;
            bool ready;
            switch (c.wait)
            {
                case Coroutine.Wait.NextFrame: ready = frame >= c.readyFrame; break;
                case Coroutine.Wait.Seconds: ready = frame >= c.readyFrame && time >= c.deadline; break;
                case Coroutine.Wait.Realtime: ready = frame >= c.readyFrame && real >= c.deadline; break;
                case Coroutine.Wait.Custom: ready = frame >= c.readyFrame && !KeepWaiting(c); break;
                // No frame check here: a waiter placed after the routine it waits on resumes in
                // the same pass in which that one ends, while one placed before it resumes in the
                // next Update phase.
                case Coroutine.Wait.Routine: ready = c.waitTarget is not Coroutine { IsRunning: true }; break;
                case Coroutine.Wait.Async: ready = c.waitTarget is not AsyncOperation { isDone: false }; break;
                default: ready = false; break;
            }
            if (ready) Advance(c);
        }
        Compact();
    }

    public void RunFixedPhase()
    {
        // Counted before the loop: a routine that yields during step 5 gets readyFixedStep 6 and
        // cannot run twice in one step.
        fixedSteps++;
        for (int i = 0, n = count; i < n; i++)
        {
            var c = items[i];
            if (c is not null && c.wait == Coroutine.Wait.FixedStep && fixedSteps >= c.readyFixedStep) Advance(c);
        }
    }

    public void RunEndOfFramePhase()
    {
        int frame = Time.frameCount;
        inEndOfFrame = true;
        for (int i = 0, n = count; i < n; i++)
        {
            var c = items[i];
            if (c is not null && c.wait == Coroutine.Wait.EndOfFrame && frame >= c.readyFrame) Advance(c);
        }
        inEndOfFrame = false;
        Compact();
    }

    static bool KeepWaiting(Coroutine c)
    {
        try { return ((CustomYieldInstruction)c.waitTarget!).keepWaiting; }
        catch (Exception ex)
        {
            Debug.LogException(ex, c.owner);
            c.Stop();
            // Reporting "still waiting" keeps the caller from advancing the routine that was just
            // stopped.
            return true;
        }
    }

    void Advance(Coroutine c)
    {
        // Loops while SetWait returns false: either a nested iterator is now on top of the stack,
        // or the awaited thing was already over and the same iterator moves on.
        while (c.IsRunning)
        {
            var top = c.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                Debug.LogException(ex, c.owner);
                c.Stop();
                return;
            }
            // Stop has emptied the stack by now, so the Pop below would throw.
            if (!c.IsRunning) return; // stopped from inside its own step
            if (!moved)
            {
                c.stack.Pop();
                if (c.stack.Count == 0) { Finish(c); return; }
                continue; // the parent resumes in the same frame
            }
            if (SetWait(c, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits on; false when it should run on at once (a nested iterator).</summary>
    bool SetWait(Coroutine c, object? yielded)
    {
        int frame = Time.frameCount;
        c.waitTarget = null;
        switch (yielded)
        {
            case null:
                c.wait = Coroutine.Wait.NextFrame;
                c.readyFrame = frame + 1;
                return true;
            case WaitForSeconds s:
                c.wait = Coroutine.Wait.Seconds;
                // Even a wait of zero seconds costs a frame, because both the frame and the
                // deadline must be reached.
                c.readyFrame = frame + 1;
                c.deadline = Time.time + s.seconds;
                return true;
            case WaitForSecondsRealtime r:
                c.wait = Coroutine.Wait.Realtime;
                c.readyFrame = frame + 1;
                c.deadline = Time.realtimeSinceStartup + r.waitTime;
                return true;
            case WaitForEndOfFrame:
                c.wait = Coroutine.Wait.EndOfFrame;
                // Yielded in frame 10 during Update, it resumes at the end of frame 10; yielded in
                // the end-of-frame phase itself, it waits for frame 11.
                c.readyFrame = inEndOfFrame ? frame + 1 : frame;
                return true;
            case WaitForFixedUpdate:
                c.wait = Coroutine.Wait.FixedStep;
                c.readyFixedStep = fixedSteps + 1;
                return true;
            case CustomYieldInstruction custom:
                // Asked at once, as the phone engine did: a condition already met does not cost a frame.
                bool keep;
                try { keep = custom.keepWaiting; }
                catch (Exception ex) { Debug.LogException(ex, c.owner); c.Stop(); return true; }
                if (!keep) return false;
                c.wait = Coroutine.Wait.Custom;
                c.waitTarget = custom;
                c.readyFrame = frame + 1;
                return true;
            case Coroutine other:
                if (!other.IsRunning) return false;
                c.wait = Coroutine.Wait.Routine;
                c.waitTarget = other;
                return true;
            case AsyncOperation op:
                if (op.isDone) return false;
                c.wait = Coroutine.Wait.Async;
                c.waitTarget = op;
                return true;
            case IEnumerator nested:
                c.stack.Push(nested);
                return false;
            default:
                // Any other yielded value, such as a number, counts as a one-frame wait, like
                // null.
                c.wait = Coroutine.Wait.NextFrame;
                c.readyFrame = frame + 1;
                return true;
        }
    }

    static void Finish(Coroutine c) => c.Stop();

    /// <summary>
    /// Slides live routines down in order and renumbers their slots: [A, null, C] becomes [A, C]
    /// with C in slot 1 and count 2. The cleared tail drops stale references to moved routines.
    /// </summary>
    void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var c = items[r];
            if (c is null) continue;
            c.slot = w;
            items[w++] = c;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++) items[i]?.Stop();
        Compact();
    }
}
