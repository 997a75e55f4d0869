using System.Numerics;
using System.Runtime.CompilerServices;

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
        bool any = false, all = true;
        for (int c = 0; c < 4; c++) { if (Touched(c, weights)) any = true; else all = false; }
        if (!any) return;
        Color v = all || getColor is null ? Color.white : getColor(m, property);
        for (int c = 0; c < 4; c++)
            if (Touched(c, weights)) v = Channels.With(v, c, values[slots[c]]);
        setColor!(m, property, v);
    }
}

/// <summary>A member holding a reference (a picture, a texture, a text), set from reference keys.</summary>
internal sealed class ReferenceTarget(object owner, Func<object, object?> get, Action<object, object?> set, Type memberType)
{
    public Type MemberType => memberType;
    public string description = "";
    bool failed;

    public object? Read() => get(owner);

    public void Apply(object? value)
    {
        if (failed) return;
        try
        {
            if (!ReferenceEquals(get(owner), value)) set(owner, value);
        }
        catch (Exception ex)
        {
            failed = true;
            Debug.LogWarning($"Animation stopped driving {description}: {ex.Message}");
        }
    }
}

/// <summary>Reading and writing the channels of the value types that curves can drive.</summary>
internal static class Channels
{
    public static bool Supported(Type t) =>
        t == typeof(float) || t == typeof(double) || t == typeof(int) || t == typeof(bool) ||
        t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Quaternion) || t == typeof(Color);

    public static int Count<T>()
    {
        if (typeof(T) == typeof(Vector2)) return 2;
        if (typeof(T) == typeof(Vector3)) return 3;
        if (typeof(T) == typeof(Vector4) || typeof(T) == typeof(Quaternion) || typeof(T) == typeof(Color)) return 4;
        return 1;
    }

    /// <summary>The channel a name picks (x y z w, r g b a), or -1.</summary>
    public static int Index(Type t, string name)
    {
        if (t == typeof(Color))
            return name switch { "r" => 0, "g" => 1, "b" => 2, "a" => 3, _ => -1 };
        if (t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Quaternion))
        {
            int i = name.ToLowerInvariant() switch { "x" => 0, "y" => 1, "z" => 2, "w" => 3, _ => -1 };
            int count = t == typeof(Vector2) ? 2 : t == typeof(Vector3) ? 3 : 4;
            return i < count ? i : -1;
        }
        return -1;
    }

    public static float Get<T>(T v, int c)
    {
        if (typeof(T) == typeof(float)) return Unsafe.As<T, float>(ref v);
        if (typeof(T) == typeof(double)) return (float)Unsafe.As<T, double>(ref v);
        if (typeof(T) == typeof(int)) return Unsafe.As<T, int>(ref v);
        if (typeof(T) == typeof(bool)) return Unsafe.As<T, bool>(ref v) ? 1f : 0f;
        if (typeof(T) == typeof(Vector2)) { var x = Unsafe.As<T, Vector2>(ref v); return c == 0 ? x.X : x.Y; }
        if (typeof(T) == typeof(Vector3)) { var x = Unsafe.As<T, Vector3>(ref v); return c switch { 0 => x.X, 1 => x.Y, _ => x.Z }; }
        if (typeof(T) == typeof(Vector4)) { var x = Unsafe.As<T, Vector4>(ref v); return c switch { 0 => x.X, 1 => x.Y, 2 => x.Z, _ => x.W }; }
        if (typeof(T) == typeof(Quaternion)) { var x = Unsafe.As<T, Quaternion>(ref v); return c switch { 0 => x.X, 1 => x.Y, 2 => x.Z, _ => x.W }; }
        if (typeof(T) == typeof(Color)) { var x = Unsafe.As<T, Color>(ref v); return c switch { 0 => x.r, 1 => x.g, 2 => x.b, _ => x.a }; }
        return 0f;
    }

    public static T With<T>(T v, int c, float value)
    {
        if (typeof(T) == typeof(float)) Unsafe.As<T, float>(ref v) = value;
        else if (typeof(T) == typeof(double)) Unsafe.As<T, double>(ref v) = value;
        else if (typeof(T) == typeof(int)) Unsafe.As<T, int>(ref v) = (int)MathF.Round(value);
        else if (typeof(T) == typeof(bool)) Unsafe.As<T, bool>(ref v) = value >= 0.5f;
        else if (typeof(T) == typeof(Vector2)) { ref var x = ref Unsafe.As<T, Vector2>(ref v); if (c == 0) x.X = value; else x.Y = value; }
        else if (typeof(T) == typeof(Vector3)) { ref var x = ref Unsafe.As<T, Vector3>(ref v); if (c == 0) x.X = value; else if (c == 1) x.Y = value; else x.Z = value; }
        else if (typeof(T) == typeof(Vector4)) { ref var x = ref Unsafe.As<T, Vector4>(ref v); if (c == 0) x.X = value; else if (c == 1) x.Y = value; else if (c == 2) x.Z = value; else x.W = value; }
        else if (typeof(T) == typeof(Quaternion)) { ref var x = ref Unsafe.As<T, Quaternion>(ref v); if (c == 0) x.X = value; else if (c == 1) x.Y = value; else if (c == 2) x.Z = value; else x.W = value; }
        else if (typeof(T) == typeof(Color)) { ref var x = ref Unsafe.As<T, Color>(ref v); if (c == 0) x.r = value; else if (c == 1) x.g = value; else if (c == 2) x.b = value; else x.a = value; }
        return v;
    }
}
