using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Input for tests: a queue of device states, one taken per frame. Each call queues the frames it
/// describes (a tap is a press frame and a release frame); when the queue is empty the last state holds.
/// </summary>
public sealed class ScriptedInput : IFrameModule
{
    readonly Queue<InputState> frames = new();
    InputState last = new();

    public int Pending => frames.Count;

    /// <summary>Installs the script on the running host, ahead of the input step.</summary>
    public static ScriptedInput Install(GameHost host)
    {
        var s = new ScriptedInput();
        host.InsertModule(0, s);
        return s;
    }

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.EarlyUpdate) return;
        if (frames.Count > 0) last = frames.Dequeue();
        var src = Input.Source;
        src.pointer = last.pointer;
        src.pointerInside = last.pointerInside;
        Array.Copy(last.buttons, src.buttons, 3);
        src.ClearKeys();
        foreach (var k in last.HeldKeys) src.SetKey(k, true);
        src.typed = last.typed;
        src.scroll = last.scroll;
        src.acceleration = last.acceleration;
        src.attitude = last.attitude;
        src.cancelled = last.cancelled;
        // Typing, scrolling and cancelling happen once, not on every frame the state holds.
        last = last.Clone();
        last.typed = "";
        last.scroll = Vector2.Zero;
        last.cancelled = false;
    }

    InputState Next()
    {
        var s = (frames.Count > 0 ? frames.Last() : last).Clone();
        s.typed = "";
        s.scroll = Vector2.Zero;
        s.cancelled = false;
        return s;
    }

    public ScriptedInput MoveTo(Vector2 position)
    {
        var s = Next();
        s.pointer = position;
        frames.Enqueue(s);
        return this;
    }

    public ScriptedInput Press(Vector2 position, int button = 0)
    {
        var s = Next();
        s.pointer = position;
        s.buttons[button] = true;
        frames.Enqueue(s);
        return this;
    }

    public ScriptedInput Release(int button = 0)
    {
        var s = Next();
        s.buttons[button] = false;
        frames.Enqueue(s);
        return this;
    }

    /// <summary>A press and a release at one point, on two frames.</summary>
    public ScriptedInput Tap(Vector2 position) => Press(position).Release();

    /// <summary>Holds the current state for a number of frames.</summary>
    public ScriptedInput Wait(int frameCount)
    {
        for (int i = 0; i < frameCount; i++) frames.Enqueue(Next());
        return this;
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames, and (unless told not to) lets go there.</summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, int steps, bool release = true)
    {
        Press(from);
        for (int i = 1; i <= steps; i++)
        {
            var s = Next();
            s.pointer = Vector2.Lerp(from, to, i / (float)steps);
            frames.Enqueue(s);
        }
        if (release) Release();
        return this;
    }

    public ScriptedInput KeyDown(KeyCode key)
    {
        var s = Next();
        s.SetKey(key, true);
        frames.Enqueue(s);
        return this;
    }

    public ScriptedInput KeyUp(KeyCode key)
    {
        var s = Next();
        s.SetKey(key, false);
        frames.Enqueue(s);
        return this;
    }

    public ScriptedInput PressKey(KeyCode key) => KeyDown(key).KeyUp(key);

    public ScriptedInput Type(string text)
    {
        var s = Next();
        s.typed = text;
        frames.Enqueue(s);
        return this;
    }

    public ScriptedInput Cancel()
    {
        var s = Next();
        s.cancelled = true;
        // The finger is gone, so nothing is held afterwards.
        s.buttons[0] = false;
        frames.Enqueue(s);
        return this;
    }

    public ScriptedInput Accelerate(Vector3 acceleration)
    {
        var s = Next();
        s.acceleration = acceleration;
        frames.Enqueue(s);
        return this;
    }
}
