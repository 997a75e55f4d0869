using System.Reflection;

namespace Lumaroo.Engine;

/// <summary>
/// Calls a method by name on the behaviours of an object, as the small games do to one another
/// ("Resetuj", "Odpauziraj"). A method takes no argument or one that the argument fits; methods are
/// looked up once per type and name. The object must be active; switched-off behaviours receive it too.
/// </summary>
internal static class MessageSender
{
    static readonly Dictionary<(Type, string), MethodInfo[]> cache = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Send(GameObject go, string methodName, object? argument, SendMessageOptions options, bool upwards)
    {
        if (string.IsNullOrEmpty(methodName)) return;
        bool received = false;
        for (var t = go.transform; t is not null; t = upwards ? t.parent : null)
        {
            received |= SendTo(t.gameObject, methodName, argument);
            if (!upwards) break;
        }
        if (!received && options == SendMessageOptions.RequireReceiver)
            Debug.LogError($"SendMessage {methodName} has no receiver!", go);
    }

    public static void Broadcast(GameObject go, string methodName, object? argument, SendMessageOptions options)
    {
        bool received = BroadcastTo(go, methodName, argument);
        if (!received && options == SendMessageOptions.RequireReceiver)
            Debug.LogError($"BroadcastMessage {methodName} has no receiver!", go);
    }

    static bool BroadcastTo(GameObject go, string methodName, object? argument)
    {
        bool received = SendTo(go, methodName, argument);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) received |= BroadcastTo(children[i].gameObject, methodName, argument);
        return received;
    }

    static bool SendTo(GameObject go, string methodName, object? argument)
    {
        if (!go.activeInHierarchy) return false;
        bool received = false;
        var comps = go.components.ToArray();
        foreach (var c in comps)
        {
            if (c is not Behaviour b || b.destroyed) continue;
            var method = Find(b.GetType(), methodName, argument);
            if (method is null) continue;
            received = true;
            try { method.Invoke(b, method.GetParameters().Length == 0 ? null : new[] { argument }); }
            catch (TargetInvocationException ex) { Debug.LogException(ex.InnerException ?? ex, b); }
        }
        return received;
    }

    static MethodInfo? Find(Type type, string name, object? argument)
    {
        MethodInfo[] candidates;
        lock (cache)
        {
            if (!cache.TryGetValue((type, name), out candidates!))
            {
                candidates = type.GetMethods(Flags).Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition).ToArray();
                cache[(type, name)] = candidates;
            }
        }
        // With no argument the method without parameters wins; with one, a method it fits.
        if (argument is null)
            foreach (var m in candidates)
                if (m.GetParameters().Length == 0) return m;
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length != 1) continue;
            var parameterType = ps[0].ParameterType;
            if (argument is null ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null : parameterType.IsInstanceOfType(argument)) return m;
        }
        foreach (var m in candidates)
            if (m.GetParameters().Length == 0) return m;
        return null;
    }
}
