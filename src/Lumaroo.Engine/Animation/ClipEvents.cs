namespace Lumaroo.Engine;

/// <summary>
/// Which events a stretch of play crossed. Times are normalised (the whole part counts the passes), so a
/// long frame still fires every event once for each pass it covered, and never twice for one pass.
/// </summary>
internal static class ClipEvents
{
    const int MaxPassesPerFrame = 16;

    /// <param name="from">normalised time before the frame</param>
    /// <param name="to">normalised time after it</param>
    /// <param name="fromIncluded">true when play starts at <paramref name="from"/> (a state just entered), so an event right there fires</param>
    public static void Collect(ClipBinding cb, float from, float to, bool fromIncluded, List<PendingEvent> into) =>
        Collect(cb, from, to, fromIncluded, cb.loop, into);

    public static void Collect(ClipBinding cb, float from, float to, bool fromIncluded, bool loop, List<PendingEvent> into)
    {
        var events = cb.clip.EventList;
        if (events.Length == 0 || to < from || (to == from && !fromIncluded)) return;
        float length = cb.length > 0f ? cb.length : 1f;
        float a = from * length, b = to * length;
        if (!loop)
        {
            foreach (var e in events)
            {
                float t = Math.Clamp(e.time, 0f, length);
                if ((t > a || (fromIncluded && t == a)) && t <= b) into.Add(new PendingEvent(e, cb.clip));
            }
            return;
        }
        int first = Math.Max(0, (int)MathF.Floor(a / length));
        int last = (int)MathF.Floor(b / length);
        if (last - first >= MaxPassesPerFrame) first = last - MaxPassesPerFrame + 1;
        for (int pass = first; pass <= last; pass++)
        {
            foreach (var e in events)
            {
                float t = pass * length + Math.Clamp(e.time, 0f, length);
                if ((t > a || (fromIncluded && t == a)) && t <= b) into.Add(new PendingEvent(e, cb.clip));
            }
        }
    }

    /// <summary>The clip time for a normalised state time: wrapped for looping clips, held at the ends otherwise.</summary>
    public static float ClipTime(ClipBinding cb, float normalized)
    {
        float length = cb.length;
        if (length <= 0f) return 0f;
        if (cb.loop)
        {
            float f = normalized - MathF.Floor(normalized);
            return f * length;
        }
        return Math.Clamp(normalized, 0f, 1f) * length;
    }
}
