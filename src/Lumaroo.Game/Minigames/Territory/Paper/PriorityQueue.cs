namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>
/// A queue that hands out the item of the smallest priority first and, among equal priorities, the
/// one queued first. A binary heap keyed by (priority, order of queueing).
/// </summary>
public sealed class PriorityQueue<T>
{
    struct Entry
    {
        public T item;
        public float priority;
        public long order;
    }

    Entry[] heap;
    int count;
    long queued;

    public PriorityQueue(int capacity = 64) => heap = new Entry[Math.Max(1, capacity)];

    public int Count => count;

    public void Clear()
    {
        Array.Clear(heap, 0, count);
        count = 0;
        queued = 0;
    }

    public void Enqueue(T item, float priority)
    {
        if (count == heap.Length) Array.Resize(ref heap, heap.Length * 2);
        var entry = new Entry { item = item, priority = priority, order = queued++ };
        int i = count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(entry, heap[parent])) break;
            heap[i] = heap[parent];
            i = parent;
        }
        heap[i] = entry;
    }

    /// <summary>Removes and returns the first item; the caller asks only while <see cref="Count"/> is above 0.</summary>
    public T Dequeue()
    {
        if (count == 0) throw new InvalidOperationException("The queue is empty.");
        var top = heap[0].item;
        var last = heap[--count];
        heap[count] = default;
        if (count > 0)
        {
            int i = 0;
            while (true)
            {
                int child = 2 * i + 1;
                if (child >= count) break;
                if (child + 1 < count && Before(heap[child + 1], heap[child])) child++;
                if (!Before(heap[child], last)) break;
                heap[i] = heap[child];
                i = child;
            }
            heap[i] = last;
        }
        return top;
    }

    static bool Before(in Entry a, in Entry b) => a.priority < b.priority || (a.priority == b.priority && a.order < b.order);
}
