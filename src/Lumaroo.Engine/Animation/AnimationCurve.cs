/*
 * Holds keys in time order and computes the value between them. The constructor, the keys setter,
 * AddKey and FromPoints each leave the array sorted, because Evaluate finds its segment by binary
 * search. Evaluate returns the end values itself and hands the two surrounding keys to Segment for
 * the cubic. SetTangents fills in slopes from neighbouring keys, and the infinite slopes it writes
 * for constant curves are what Segment reads as a step.
 */
namespace Lumaroo.Engine;

/// <summary>
/// A value over time through keys joined by cubic Hermite segments. Before the first key and after
/// the last the end values hold. An infinite slope on either side of a segment makes it a step.
/// Evaluation allocates nothing.
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>
    /// Ascending by time. Arrays are cloned on the way in and out, so replacing an entry in a
    /// caller's array cannot break the order.
    /// </summary>
    Keyframe[] keyList;

    public AnimationCurve() => keyList = Array.Empty<Keyframe>();

    public AnimationCurve(params Keyframe[] keys)
    {
        keyList = (Keyframe[])keys.Clone();
        Sort();
    }

    public Keyframe[] keys
    {
        get => (Keyframe[])keyList.Clone();
        set
        {
            keyList = value is null ? Array.Empty<Keyframe>() : (Keyframe[])value.Clone();
            Sort();
        }
    }

    /// <summary>
    /// The number of keys, not a time; Duration gives the seconds.
    /// </summary>
    public int length => keyList.Length;

    public Keyframe this[int index] => keyList[index];

    /// <summary>Time of the last key (0 without keys): how long the curve moves.</summary>
    public float Duration => keyList.Length == 0 ? 0f : keyList[^1].time;

    public float StartTime => keyList.Length == 0 ? 0f : keyList[0].time;

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>
    /// Inserts in time order and returns the key's index. A key at exactly the same time is
    /// replaced: with times 0, 1, 2, adding 1 overwrites index 1, while adding 1.5 lands at index
    /// 2. Neighbours keep their slopes.
    /// </summary>
    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < keyList.Length && keyList[i].time < key.time) i++;
        if (i < keyList.Length && keyList[i].time == key.time)
        {
            keyList[i] = key;
            return i;
        }
        var grown = new Keyframe[keyList.Length + 1];
        Array.Copy(keyList, 0, grown, 0, i);
        grown[i] = key;
        Array.Copy(keyList, i, grown, i + 1, keyList.Length - i);
        keyList = grown;
        return i;
    }

    public float Evaluate(float time)
    {
        var k = keyList;
        int n = k.Length;
        if (n == 0) return 0f;
        // These two exits leave a time strictly between the first and last key, which the search
        // below relies on.
        if (n == 1 || time <= k[0].time) return k[0].value;
        if (time >= k[n - 1].time) return k[n - 1].value;

        // Binary search for the segment; curves are short, so this is a handful of compares.
        int lo = 0, hi = n - 1;
        // Keeps k[lo].time <= time < k[hi].time. With keys at 0, 1, 1, 2 and time 1 it ends on the
        // second of the equal keys, so the later one wins.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].time <= time) lo = mid; else hi = mid;
        }
        return Segment(in k[lo], in k[hi], time);
    }

    static float Segment(in Keyframe a, in Keyframe b, float time)
    {
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        float m0 = a.outTangent, m1 = b.inTangent;
        // The start value holds until the next key's time, when that key becomes the start of the
        // segment. It also keeps infinity out of the cubic, where infinity times zero would give
        // NaN.
        if (float.IsInfinity(m0) || float.IsInfinity(m1)) return a.value;
        float t = (time - a.time) / dt;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2f * t3 - 3f * t2 + 1f;
        float h10 = t3 - 2f * t2 + t;
        float h01 = -2f * t3 + 3f * t2;
        float h11 = t3 - t2;
        // Slopes are in value per second, so dt scales them to the 0 to 1 range of t. From 0 to 1
        // with flat slopes, t = 0.25 gives 0.15625.
        return h00 * a.value + h10 * dt * m0 + h01 * b.value + h11 * dt * m1;
    }

    // ---- building ----

    /// <summary>A curve through (time, value) pairs with the given kind of slopes.</summary>
    public static AnimationCurve FromPoints(ReadOnlySpan<float> timeValuePairs, TangentMode mode)
    {
        // An unpaired last number is ignored: five floats make two keys.
        int n = timeValuePairs.Length / 2;
        var keys = new Keyframe[n];
        for (int i = 0; i < n; i++) keys[i] = new Keyframe(timeValuePairs[2 * i], timeValuePairs[2 * i + 1]);
        // Sorting comes before SetTangents, which reads each key's neighbours. The finished array
        // then goes straight into the field, with no second copy or sort.
        Array.Sort(keys, (x, y) => x.time.CompareTo(y.time));
        SetTangents(keys, mode);
        return new AnimationCurve { keyList = keys };
    }

    /// <summary>Recomputes every key's slopes.</summary>
    public static void SetTangents(Keyframe[] keys, TangentMode mode)
    {
        // Works in place and expects the keys in time order.
        int n = keys.Length;
        for (int i = 0; i < n; i++)
        {
            switch (mode)
            {
                case TangentMode.Constant:
                    keys[i].inTangent = keys[i].outTangent = float.PositiveInfinity;
                    break;
                case TangentMode.Linear:
                    keys[i].inTangent = i > 0 ? Slope(keys[i - 1], keys[i]) : 0f;
                    keys[i].outTangent = i < n - 1 ? Slope(keys[i], keys[i + 1]) : 0f;
                    // An end key has one neighbour, so its outer slope copies the inner one; a
                    // single key gets 0 on both sides.
                    if (i == 0) keys[i].inTangent = keys[i].outTangent;
                    if (i == n - 1 && n > 1) keys[i].outTangent = keys[i].inTangent;
                    break;
                default:
                    float s = SmoothSlope(keys, i);
                    keys[i].inTangent = keys[i].outTangent = s;
                    break;
            }
        }
    }

    static float Slope(in Keyframe a, in Keyframe b) => b.time > a.time ? (b.value - a.value) / (b.time - a.time) : 0f;

    // Flat at the ends and at turning points, so a smooth curve never overshoots its keys.
    static float SmoothSlope(Keyframe[] k, int i)
    {
        if (i == 0 || i == k.Length - 1) return 0f;
        float before = k[i].value - k[i - 1].value;
        float after = k[i + 1].value - k[i].value;
        // The product is positive just when the value keeps rising or keeps falling through this
        // key. Keys (0, 0), (1, 1), (3, 2) give the middle one a slope of 2 / 3.
        if (before * after <= 0f) return 0f;
        float span = k[i + 1].time - k[i - 1].time;
        return span > 0f ? (k[i + 1].value - k[i - 1].value) / span : 0f;
    }

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float s = timeEnd > timeStart ? (valueEnd - valueStart) / (timeEnd - timeStart) : 0f;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, s, s), new Keyframe(timeEnd, valueEnd, s, s));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>
    /// Sorts in place, so callers clone first. The scan spares keys already in order the cost of a
    /// sort.
    /// </summary>
    void Sort()
    {
        for (int i = 1; i < keyList.Length; i++)
            if (keyList[i].time < keyList[i - 1].time)
            {
                Array.Sort(keyList, (x, y) => x.time.CompareTo(y.time));
                return;
            }
    }
}
