namespace Lumaroo.Engine;

/// <summary>An object's own switch; on at a value of one half or more.</summary>
internal sealed class ActiveTarget(GameObject go) : PropertyTarget
{
    public override int ChannelCount => 1;
    public override float ReadChannel(int channel) => go.activeSelf ? 1f : 0f;

    protected override void Write(float[] values, float[]? weights)
    {
        if (!Touched(0, weights) || go.IsDestroyed) return;
        bool on = values[slots[0]] >= 0.5f;
        if (go.activeSelf != on) go.SetActive(on);
    }
}
