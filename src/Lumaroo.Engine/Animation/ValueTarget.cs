namespace Lumaroo.Engine;

/// <summary>A member of a value type reached through compiled accessors.</summary>
internal sealed class ValueTarget<T> : PropertyTarget where T : struct
{
    readonly object owner;
    readonly Func<object, T> get;
    readonly Action<object, T> set;

    public ValueTarget(object owner, Func<object, T> get, Action<object, T> set)
    {
        this.owner = owner;
        this.get = get;
        this.set = set;
    }

    public override int ChannelCount => Channels.Count<T>();

    public override float ReadChannel(int channel) => Channels.Get(get(owner), channel);

    protected override void Write(float[] values, float[]? weights)
    {
        int n = ChannelCount;
        bool any = false;
        for (int c = 0; c < n && !any; c++) any = Touched(c, weights);
        if (!any) return;
        // Writing only changed values keeps transforms from counting a move (and dirtying caches) every frame.
        T current = get(owner);
        T v = current;
        for (int c = 0; c < n; c++)
            if (Touched(c, weights)) v = Channels.With(v, c, values[slots[c]]);
        if (!EqualityComparer<T>.Default.Equals(v, current)) set(owner, v);
    }
}
