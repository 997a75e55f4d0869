/*
 * Drives one float or color of a material through delegates that MemberAccess compiles from the
 * material's runtime type. Resolve tells whether the current material can be driven, while
 * ReadChannel and Write fetch the material again on each call and go through Prepare, which
 * rebinds the delegates when the type has changed. A color is handled as four channels by way of
 * Channels, a float as one.
 */
namespace Lumaroo.Engine;

/// <summary>
/// A named value of a material-like object (anything with SetFloat/GetFloat or SetColor/GetColor taking
/// the value's name), found through the component's member each time, since materials get swapped.
/// </summary>
internal sealed class MaterialTarget : PropertyTarget
{
    readonly object owner;
    readonly Func<object, object?> material;
    readonly string property;
    readonly bool isColor;
    /// <summary>
    /// The type the delegates below were bound for; swapping in another material of the same type
    /// keeps them.
    /// </summary>
    Type? boundType;
    Action<object, string, float>? setFloat;
    Func<object, string, float>? getFloat;
    Action<object, string, Color>? setColor;
    Func<object, string, Color>? getColor;

    public MaterialTarget(object owner, Func<object, object?> material, string property, bool isColor)
    {
        this.owner = owner;
        this.material = material;
        this.property = property;
        this.isColor = isColor;
    }

    public override int ChannelCount => isColor ? 4 : 1;

    public bool Resolve()
    {
        var m = material(owner);
        if (m is null) return false;
        return Prepare(m.GetType());
    }

    bool Prepare(Type t)
    {
        if (boundType == t) return true;
        boundType = t;
        if (isColor)
        {
            setColor = MemberAccess.Method<Action<object, string, Color>>(t, "SetColor", typeof(string), typeof(Color));
            getColor = MemberAccess.Method<Func<object, string, Color>>(t, "GetColor", typeof(string));
            // Only the setter is required. Without a getter, ReadChannel answers 1 for a color
            // channel and 0 for a float.
            return setColor is not null;
        }
        setFloat = MemberAccess.Method<Action<object, string, float>>(t, "SetFloat", typeof(string), typeof(float));
        getFloat = MemberAccess.Method<Func<object, string, float>>(t, "GetFloat", typeof(string));
        return setFloat is not null;
    }

    public override float ReadChannel(int channel)
    {
        var m = material(owner);
        if (m is null || !Prepare(m.GetType())) return 0f;
        if (isColor) return getColor is null ? 1f : Channels.Get(getColor(m, property), channel);
        return getFloat is null ? 0f : getFloat(m, property);
    }

    protected override void Write(float[] values, float[]? weights)
    {
        var m = material(owner);
        if (m is null || !Prepare(m.GetType())) return;
        if (!isColor)
        {
            if (Touched(0, weights)) setFloat!(m, property, values[slots[0]]);
            return;
        }
        // The setter takes a whole color, so channels no curve touches must be filled in first. If
        // only alpha is touched, any is true and all is false: the current color is read, its
        // alpha replaced, and red, green and blue are written back as they were. With all four
        // touched the read is skipped, and white is merely a start that gets overwritten.
        bool any = false, all = true;
        for (int c = 0; c < 4; c++) { if (Touched(c, weights)) any = true; else all = false; }
        if (!any) return;
        Color v = all || getColor is null ? Color.white : getColor(m, property);
        for (int c = 0; c < 4; c++)
            if (Touched(c, weights)) v = Channels.With(v, c, values[slots[c]]);
        setColor!(m, property, v);
    }
}
