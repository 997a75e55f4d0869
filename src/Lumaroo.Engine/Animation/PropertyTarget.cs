namespace Lumaroo.Engine;

/// <summary>
/// One animated member of one object (a position, a colour, a switch, a material value) with the slots
/// that hold its channels (x, y, z, w or r, g, b, a). Writing it reads the member only when some of its
/// channels are not animated, so a fully animated vector costs one call.
/// </summary>
internal abstract class PropertyTarget
{
    public readonly int[] slots = { -1, -1, -1, -1 };
    public string description = "";
    bool failed;

    /// <summary>Channel count of the member's type (1 for a number or a switch).</summary>
    public abstract int ChannelCount { get; }

    public abstract float ReadChannel(int channel);

    protected abstract void Write(float[] values, float[]? weights);

    public void Apply(float[] values, float[]? weights)
    {
        if (failed) return;
        try { Write(values, weights); }
        catch (Exception ex)
        {
            // A member that throws (a missing material, a destroyed part) is switched off, not retried every frame.
            failed = true;
            Debug.LogWarning($"Animation stopped driving {description}: {ex.Message}");
        }
    }

    protected bool Touched(int channel, float[]? weights)
    {
        int s = slots[channel];
        return s >= 0 && (weights is null || weights[s] > 0f);
    }
}
