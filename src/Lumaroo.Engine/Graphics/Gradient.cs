/*
 * Keeps colour and alpha keys in two separate arrays, each sorted by time, and Evaluate samples
 * both at the same clamped time. The setters store sorted copies and the getters return copies, so
 * changing an array from outside has no effect until it is assigned back. The lookups rely on that
 * order, as they stop at the first key at or after the time.
 */
namespace Lumaroo.Engine;

public enum GradientMode { Blend = 0, Fixed = 1 }

/// <summary>Colour over 0..1 from colour keys and alpha keys, blended between neighbouring keys (or stepped, in fixed mode).</summary>
[Serializable]
public sealed class Gradient
{
    GradientColorKey[] colorKeysValue = { new(Color.white, 0f), new(Color.white, 1f) };
    GradientAlphaKey[] alphaKeysValue = { new(1f, 0f), new(1f, 1f) };

    public GradientMode mode = GradientMode.Blend;

    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])colorKeysValue.Clone();
        // A null array leaves the current keys in place, while an empty one is kept and evaluates
        // to white.
        set => colorKeysValue = Sorted(value, k => k.time) ?? colorKeysValue;
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])alphaKeysValue.Clone();
        set => alphaKeysValue = Sorted(value, k => k.time) ?? alphaKeysValue;
    }

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeys = colors;
        alphaKeys = alphas;
    }

    public Color Evaluate(float time)
    {
        time = Mathf.Clamp01(time);
        var c = EvaluateColor(time);
        c.a = EvaluateAlpha(time);
        return c;
    }

    Color EvaluateColor(float t)
    {
        var keys = colorKeysValue;
        if (keys.Length == 0) return Color.white;
        if (t <= keys[0].time) return keys[0].color;
        for (int i = 1; i < keys.Length; i++)
            if (t <= keys[i].time)
            {
                // Fixed mode takes the key ahead: with keys at 0.3 and 0.7, a time of 0.5 gives
                // the colour at 0.7.
                if (mode == GradientMode.Fixed) return keys[i].color;
                float span = keys[i].time - keys[i - 1].time;
                return Color.Lerp(keys[i - 1].color, keys[i].color, span <= 0f ? 1f : (t - keys[i - 1].time) / span);
            }
        return keys[^1].color;
    }

    float EvaluateAlpha(float t)
    {
        var keys = alphaKeysValue;
        if (keys.Length == 0) return 1f;
        if (t <= keys[0].time) return keys[0].alpha;
        for (int i = 1; i < keys.Length; i++)
            if (t <= keys[i].time)
            {
                if (mode == GradientMode.Fixed) return keys[i].alpha;
                float span = keys[i].time - keys[i - 1].time;
                // With keys at 0.2 and 0.6, a time of 0.3 lies a quarter of the way along.
                return Mathf.Lerp(keys[i - 1].alpha, keys[i].alpha, span <= 0f ? 1f : (t - keys[i - 1].time) / span);
            }
        return keys[^1].alpha;
    }

    static T[]? Sorted<T>(T[]? keys, Func<T, float> time)
    {
        if (keys is null) return null;
        var copy = (T[])keys.Clone();
        // This sort is not stable, so keys with equal times can end up in either order.
        Array.Sort(copy, (a, b) => time(a).CompareTo(time(b)));
        return copy;
    }
}
