namespace Lumaroo.Engine;

/// <summary>
/// Writes whole files (<see cref="AtomicFile"/>: a temporary file, flushed to the disk, renamed over
/// the old one) on a thread of its own, so syncing a file never holds up a frame. The caller hands
/// over the finished bytes. Files are written in the order they were handed over; a file handed over
/// again before its turn came is written once, with the newest bytes. A failed write is logged and
/// leaves the previous file as it was. <see cref="Flush"/> (and quitting) waits until everything
/// handed over is on the disk. Made with <c>background: false</c>, it writes at once on the caller's
/// thread and a failure is thrown to the caller, as <see cref="AtomicFile"/> does.
/// </summary>
public sealed class BackgroundFileWriter : IDisposable
{
    readonly object gate = new();
    readonly Queue<string> order = new();
    readonly Dictionary<string, Pending> pending = new(StringComparer.Ordinal);
    readonly Thread? worker;
    readonly Action<string, ReadOnlyMemory<byte>> write;
    bool writing;
    bool disposed;
    bool stopped;

    sealed record Pending(byte[] Bytes, string What);

    public BackgroundFileWriter(bool background = true, Action<string, ReadOnlyMemory<byte>>? write = null)
    {
        this.write = write ?? ((path, bytes) => AtomicFile.WriteAllBytes(path, bytes.Span));
        if (!background) return;
        worker = new Thread(Run) { Name = "File writer", IsBackground = true };
        worker.Start();
    }

    /// <summary>Whether files are written on the writer's own thread.</summary>
    public bool IsBackground => worker is not null;

    /// <summary>How many writes failed since the start (for tests and diagnostics).</summary>
    public int Failures { get; private set; }

    /// <summary>
    /// Writes <paramref name="bytes"/> as the file <paramref name="path"/>; the writer keeps the array,
    /// so the caller must not change it afterwards. <paramref name="what"/> names the file in the log
    /// line of a failure ("The player's data").
    /// </summary>
    public void Write(string path, byte[] bytes, string what = "The file")
    {
        string full = Path.GetFullPath(path);
        if (worker is null)
        {
            write(full, bytes);
            return;
        }
        lock (gate)
        {
            if (stopped)
            {
                // The thread has gone: write it here rather than lose it.
                write(full, bytes);
                return;
            }
            // Still waiting for its turn: the newer bytes take the older ones' place in the line.
            if (!pending.ContainsKey(full)) order.Enqueue(full);
            pending[full] = new Pending(bytes, what);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until every file handed over is written (or failed); false when the time ran out first.</summary>
    public bool Flush(TimeSpan? timeout = null)
    {
        if (worker is null) return true;
        long deadline = timeout is { } t ? Environment.TickCount64 + (long)t.TotalMilliseconds : long.MaxValue;
        lock (gate)
        {
            while (order.Count > 0 || writing)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(gate, (int)Math.Min(left, 60_000));
            }
        }
        return true;
    }

    void Run()
    {
        while (true)
        {
            string path;
            Pending job;
            lock (gate)
            {
                while (order.Count == 0 && !disposed) Monitor.Wait(gate);
                if (order.Count == 0) { stopped = true; return; }
                path = order.Dequeue();
                job = pending[path];
                pending.Remove(path);
                writing = true;
            }
            try { write(path, job.Bytes); }
            catch (Exception ex)
            {
                lock (gate) Failures++;
                Debug.LogError($"{job.What} could not be saved to {path}: {ex.Message}");
            }
            lock (gate)
            {
                writing = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Writes what is still waiting, then stops the thread.</summary>
    public void Dispose()
    {
        if (worker is null) return;
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            Monitor.PulseAll(gate);
        }
        worker.Join();
    }
}
