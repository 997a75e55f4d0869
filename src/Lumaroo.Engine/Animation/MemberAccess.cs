/*
 * Finds members by name through reflection and compiles expression trees into delegates that take
 * the object as a plain object. Find resolves one name to a field or property, and a chain of such
 * members goes to Value for typed access or to Reference for access as object, both building the
 * path with Walk. Method does the same for an instance method. The three compiling methods share
 * one cache under one lock, and their keys start with "v:", "r:" or "m:" so that delegates of
 * different shapes never meet under the same key.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Lumaroo.Engine;

/// <summary>
/// Compiled accessors for members named in clips, made once per type and member path and shared by every
/// player, so driving a member each frame is a delegate call, not reflection.
/// </summary>
internal static class MemberAccess
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// A stored null records that a member cannot be written or a method was not found, so the
    /// failed search is not repeated.
    /// </summary>
    static readonly Dictionary<(Type, string), object?> cache = new();
    /// <summary>
    /// Held during compilation too, so two threads asking for the same key do not both compile it.
    /// </summary>
    static readonly object gate = new();

    /// <summary>A field or property by name, also under the serialised spellings ("m_Color" for "color").</summary>
    public static MemberInfo? Find(Type type, string name)
    {
        // Spelling outranks depth: the exact name on a base class wins over an altered spelling on
        // the derived type.
        foreach (var candidate in Spellings(name))
        {
            // Walks up the base types one level at a time because reflection on a derived type
            // does not return private members of its bases. It also means the most derived of
            // several same-named members is taken.
            for (var t = type; t is not null; t = t.BaseType)
            {
                var p = t.GetProperty(candidate, Instance | BindingFlags.DeclaredOnly);
                // Indexers are skipped, since they cannot be read without arguments.
                if (p is not null && p.GetIndexParameters().Length == 0) return p;
                var f = t.GetField(candidate, Instance | BindingFlags.DeclaredOnly);
                if (f is not null) return f;
            }
        }
        return null;
    }

    static IEnumerable<string> Spellings(string name)
    {
        yield return name;
        // "m_Color" yields "m_Color", "color" and "Color". A name may come out twice, as with
        // "color", which only costs a second lookup.
        string bare = name.StartsWith("m_", StringComparison.Ordinal) ? name[2..] : name;
        // An empty name or a bare "m_" has no first letter to change, and bare[0] would throw.
        if (bare.Length == 0) yield break;
        yield return char.ToLowerInvariant(bare[0]) + bare[1..];
        yield return char.ToUpperInvariant(bare[0]) + bare[1..];
    }

    public static Type TypeOf(MemberInfo m) => m is PropertyInfo p ? p.PropertyType : ((FieldInfo)m).FieldType;

    /// <summary>
    /// A private setter counts as writable, a readonly field does not.
    /// </summary>
    public static bool CanWrite(MemberInfo m) => m is PropertyInfo p ? p.SetMethod is not null : !((FieldInfo)m).IsInitOnly;

    /// <summary>Getter and setter of the last member of a chain that starts at an object of <paramref name="root"/>.</summary>
    public static (Func<object, T> Get, Action<object, T> Set)? Value<T>(Type root, MemberInfo[] chain)
    {
        var key = (root, "v:" + typeof(T).Name + ":" + Key(chain));
        lock (gate)
        {
            if (cache.TryGetValue(key, out var hit)) return ((Func<object, T>, Action<object, T>)?)hit;
            (Func<object, T>, Action<object, T>)? made = null;
            // The last member decides: a read-only one gives null for the whole pair. The chain
            // must hold at least one member.
            if (CanWrite(chain[^1]))
            {
                var obj = Expression.Parameter(typeof(object), "o");
                var value = Expression.Parameter(typeof(T), "v");
                var access = Walk(obj, root, chain);
                // The conversions here and in the setter let the member's type differ from T, as
                // long as an expression conversion exists between them.
                var get = Expression.Lambda<Func<object, T>>(Expression.Convert(access, typeof(T)), obj).Compile();
                var set = Expression.Lambda<Action<object, T>>(Expression.Assign(access, Expression.Convert(value, TypeOf(chain[^1]))), obj, value).Compile();
                made = (get, set);
            }
            cache[key] = made;
            return made;
        }
    }

    /// <summary>Getter and (when writable) setter of a reference-typed member, as objects.</summary>
    public static (Func<object, object?> Get, Action<object, object?>? Set) Reference(Type root, MemberInfo[] chain)
    {
        var key = (root, "r:" + Key(chain));
        lock (gate)
        {
            if (cache.TryGetValue(key, out var hit) && hit is not null) return ((Func<object, object?>, Action<object, object?>?))hit;
            var obj = Expression.Parameter(typeof(object), "o");
            var value = Expression.Parameter(typeof(object), "v");
            var access = Walk(obj, root, chain);
            var get = Expression.Lambda<Func<object, object?>>(Expression.Convert(access, typeof(object)), obj).Compile();
            Action<object, object?>? set = null;
            // Unlike Value, a read-only member still gets its getter; only the setter stays null.
            if (CanWrite(chain[^1]))
                set = Expression.Lambda<Action<object, object?>>(Expression.Assign(access, Expression.Convert(value, TypeOf(chain[^1]))), obj, value).Compile();
            var made = (get, set);
            cache[key] = made;
            return made;
        }
    }

    /// <summary>An instance method called through a delegate whose first parameter is the object (for example SetFloat(string, float)).</summary>
    public static TDelegate? Method<TDelegate>(Type type, string name, params Type[] parameters) where TDelegate : Delegate
    {
        var key = (type, "m:" + name + ":" + typeof(TDelegate).FullName);
        lock (gate)
        {
            if (cache.TryGetValue(key, out var hit)) return (TDelegate?)hit;
            TDelegate? made = null;
            var method = type.GetMethod(name, Instance, parameters);
            var invoke = typeof(TDelegate).GetMethod("Invoke")!;
            // A delegate returning void accepts a method with any return type, the result being
            // dropped. Otherwise the types must fit: a delegate returning float rejects a method
            // returning int, and null is cached.
            if (method is not null && (invoke.ReturnType == typeof(void) || invoke.ReturnType.IsAssignableFrom(method.ReturnType)))
            {
                var obj = Expression.Parameter(typeof(object), "o");
                var args = parameters.Select((p, i) => Expression.Parameter(p, "a" + i)).ToArray();
                Expression call = Expression.Call(Expression.Convert(obj, type), method, args);
                made = Expression.Lambda<TDelegate>(call, new[] { obj }.Concat(args)).Compile();
            }
            cache[key] = made;
            return made;
        }
    }

    /// <summary>
    /// Casts the object to root, then steps through the chain: members a and b give ((Root)o).a.b.
    /// A null reference on the way throws when the delegate runs, not here.
    /// </summary>
    static Expression Walk(ParameterExpression obj, Type root, MemberInfo[] chain)
    {
        Expression e = Expression.Convert(obj, root);
        foreach (var m in chain) e = Expression.MakeMemberAccess(e, m);
        return e;
    }

    /// <summary>
    /// Includes the declaring type, so a member that hides one of the same name in a base class
    /// gets its own entry.
    /// </summary>
    static string Key(MemberInfo[] chain) => string.Join(".", chain.Select(m => m.DeclaringType!.FullName + "/" + m.Name));
}
