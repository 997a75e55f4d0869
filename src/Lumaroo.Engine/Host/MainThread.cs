using System.Collections.Concurrent;

namespace Lumaroo.Engine;

/// <summary>
/// Work handed to the main thread from elsewhere (service callbacks, downloads). It runs at the
/// start of the next frame, before any behaviour, so game code never needs a lock.
/// </summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> queue = new();
    static readonly MainThreadContext context = new();

    /// <summary>A synchronisation context whose continuations run on the main thread.</summary>
    public static SynchronizationContext Context => context;

    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    public static int Pending => queue.Count;

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    internal static void Drain()
    {
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }

    internal static void Clear()
    {
        while (queue.TryDequeue(out _)) { }
    }

    /// <summary>
    /// Runs <paramref name="continuation"/> on the main thread once the task has finished, whatever
    /// its outcome: at the start of the first frame after the task ends (posting happens as the task
    /// ends, not later on a pool thread, so the frame is always the next one).
    /// </summary>
    public static Task ContinueWithOnMainThread(this Task task, Action<Task> continuation) =>
        task.ContinueWith(t => Post(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    public static Task ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation) =>
        task.ContinueWith(t => Post(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    sealed class MainThreadContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => MainThread.Post(() => d(state));
        public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("Send would block the frame; use Post.");
        public override SynchronizationContext CreateCopy() => this;
    }
}
