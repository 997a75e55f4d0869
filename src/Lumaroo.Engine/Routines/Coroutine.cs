using System.Collections;

namespace Lumaroo.Engine;

/// <summary>A running routine. Another routine can wait for it to end by yielding it.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait { None, NextFrame, Seconds, Realtime, EndOfFrame, FixedStep, Custom, Routine, Async }

    internal readonly Behaviour owner;
    internal readonly IEnumerator root;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal Wait wait;
    internal int readyFrame;
    internal long readyFixedStep;
    internal double deadline;
    internal object? waitTarget;
    internal int slot = -1;

    internal Coroutine(Behaviour owner, IEnumerator root)
    {
        this.owner = owner;
        this.root = root;
        stack.Push(root);
    }

    /// <summary>False once the routine has ended or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        waitTarget = null;
        owner.routines?.Remove(this);
        GameHost.Current?.World.Routines.Forget(this);
    }
}
