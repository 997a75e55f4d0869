using System.Reflection;

namespace Lumaroo.Engine;

/// <summary>
/// Calls an animation event's method on the behaviours of the animated object. The method is found once
/// per behaviour type and name: one taking nothing, or a string, a float, an int, an object or the event.
/// </summary>
internal static class AnimationEventDispatch
{
    enum Argument { None, String, Float, Int, Object, Event }

    sealed record Receiver(MethodInfo Method, Argument Argument);

    static readonly Dictionary<(Type, string), Receiver?> receivers = new();

    /// <summary>Calls every receiver on <paramref name="go"/>; warns once per name (in <paramref name="reported"/>) when none has it.</summary>
    public static void Fire(GameObject go, AnimationEvent evt, AnimationClip clip, HashSet<string> reported)
    {
        if (go.IsDestroyed) return;
        bool received = false;
        var list = go.components;
        // Index loop over a count taken first: a handler may add or remove components.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.IsDestroyed) continue;
            var r = Find(b.GetType(), evt.functionName);
            if (r is null) continue;
            received = true;
            try
            {
                object?[]? args = r.Argument switch
                {
                    Argument.None => null,
                    Argument.String => new object?[] { evt.stringParameter },
                    Argument.Float => new object?[] { evt.floatParameter },
                    Argument.Int => new object?[] { evt.intParameter },
                    Argument.Object => new object?[] { evt.objectReferenceParameter },
                    _ => new object?[] { evt },
                };
                r.Method.Invoke(b, args);
            }
            catch (TargetInvocationException ex) { Debug.LogException(ex.InnerException ?? ex, b); }
        }
        if (!received && reported.Add(evt.functionName))
            Debug.LogWarning($"Animation event '{evt.functionName}' of clip '{clip.name}' has no receiver on '{go.name}'.");
    }

    static Receiver? Find(Type type, string name)
    {
        if (receivers.TryGetValue((type, name), out var r)) return r;
        r = null;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (m.Name != name || m.IsGenericMethodDefinition) continue;
            var ps = m.GetParameters();
            Argument? a = ps.Length switch
            {
                0 => Argument.None,
                1 when ps[0].ParameterType == typeof(string) => Argument.String,
                1 when ps[0].ParameterType == typeof(float) => Argument.Float,
                1 when ps[0].ParameterType == typeof(int) => Argument.Int,
                1 when ps[0].ParameterType == typeof(AnimationEvent) => Argument.Event,
                1 when !ps[0].ParameterType.IsValueType => Argument.Object,
                _ => null,
            };
            if (a is null) continue;
            // A method taking nothing wins over the other overloads.
            if (r is null || a == Argument.None) r = new Receiver(m, a.Value);
        }
        receivers[(type, name)] = r;
        return r;
    }
}
