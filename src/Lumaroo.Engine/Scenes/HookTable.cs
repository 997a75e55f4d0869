/*
 * Finds by reflection which of three per-frame hooks a behaviour type overrides, and keeps one
 * table per type behind a lock so the lookup runs once.
 */
using System.Reflection;

namespace Lumaroo.Engine;

/// <summary>Which per-frame hooks a behaviour type overrides, found once per type, so the loop calls only those.</summary>
internal sealed class HookTable
{
    static readonly Dictionary<Type, HookTable> tables = new();

    public bool FixedUpdate { get; private init; }
    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }

    public static HookTable For(Type type)
    {
        lock (tables)
        {
            if (tables.TryGetValue(type, out var t)) return t;
            t = new HookTable
            {
                FixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate)),
                Update = Overrides(type, nameof(Behaviour.Update)),
                LateUpdate = Overrides(type, nameof(Behaviour.LateUpdate)),
            };
            tables[type] = t;
            return t;
        }
    }

    static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be Behaviour's own virtual method, so a same-named method that
        // merely hides it does not count. An override inherited from a class between Behaviour and
        // the type does count, because its declaring type is that class.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
