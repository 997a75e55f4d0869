/*
 * Lets curve code treat a float, vector, quaternion or color alike, as a row of float channels.
 * Count tells how many channels a type has, Index turns a member name into a channel number, and
 * Get and With read or replace one channel by that number. The generic methods compare typeof(T)
 * and reinterpret the value in place with Unsafe.As, so nothing is boxed. A type that Supported
 * rejects still gets an answer: Count gives 1, Get gives 0 and With hands the value back
 * unchanged.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Lumaroo.Engine;

/// <summary>Reading and writing the channels of the value types that curves can drive.</summary>
internal static class Channels
{
    public static bool Supported(Type t) =>
        t == typeof(float) || t == typeof(double) || t == typeof(int) || t == typeof(bool) ||
        t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Quaternion) || t == typeof(Color);

    /// <summary>
    /// Scalars fall through to 1, so channel 0 is their whole value.
    /// </summary>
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
            // Vector names match in either case, while color names above match only in lower case.
            int i = name.ToLowerInvariant() switch { "x" => 0, "y" => 1, "z" => 2, "w" => 3, _ => -1 };
            int count = t == typeof(Vector2) ? 2 : t == typeof(Vector3) ? 3 : 4;
            // Cuts off names beyond the type's size: "z" on a Vector2 gives 2, which is not below
            // 2, so the result is -1.
            return i < count ? i : -1;
        }
        return -1;
    }

    /// <summary>
    /// The channel is not range checked: a number past the end reads the last component, so 5 on a
    /// Vector3 reads Z.
    /// </summary>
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

    /// <summary>
    /// Changes its own copy of v, so the caller must store the returned value.
    /// </summary>
    public static T With<T>(T v, int c, float value)
    {
        // An int is rounded to the nearest whole number with halves going to the even one (2.5
        // gives 2, 3.5 gives 4), and a bool turns true from 0.5 upwards.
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
