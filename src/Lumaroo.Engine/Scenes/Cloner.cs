/*
 * Copies in two stages. CopyTree builds the new objects with shallow component copies and records
 * each source and its copy in a map; RemapFields then walks the copied fields and uses that map to
 * redirect references and to separate lists, arrays and records from the source. The root stays
 * inactive until all of this and the OnCopied calls are done. The map must be complete before
 * remapping starts, since a field may refer to any object in the tree.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Lumaroo.Engine;

/// <summary>
/// Instantiate: copies an object tree with its components and their field values. References
/// that point inside the copied tree are pointed at the copies; references outside it (data
/// assets, other scene objects) are kept. Lists, arrays and [Serializable] records are copied;
/// delegates are not (listeners added in code belong to the original).
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Reflection results per type, read and written only under the lock in Fields.
    /// </summary>
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection once and kept as a delegate
    /// that takes the object to clone as its argument.
    /// </summary>
    static readonly Func<object, object> memberwiseClone =
        (Func<object, object>)typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate(typeof(Func<object, object>));

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? placement)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.destroyed) throw new ArgumentException("The object to copy has been destroyed.", nameof(original));
        // Given a component, the whole tree of its object is copied, and the component's
        // counterpart is returned at the end.
        var sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot copy a {original.GetType().Name}.", nameof(original)),
        };

        var world = GameHost.Current?.World;
        var scene = parent?.gameObject.sceneValue ?? world?.SceneForNewObjects;
        // A copy takes the template state of its parent; without a parent it is a template only
        // when there is no scene to put it in.
        bool template = parent?.gameObject.isTemplate ?? scene is null;

        // Keyed by identity, so two objects that compare equal still get separate entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copyRoot = CopyTree(sourceRoot, map, scene, template);
        copyRoot.name = sourceRoot.name + "(Clone)";

        // The copy is built switched off, so nothing wakes before every field is in place.
        bool rootActive = sourceRoot.activeSelf;
        copyRoot.ActiveSelfRaw = false;
        copyRoot.activeInHierarchyValue = false;

        var ct = copyRoot.transform;
        if (parent is null || worldPositionStays)
        {
            // Still a root here, so local values are world values.
            ct.SetLocalPositionAndRotation(sourceRoot.transform.position, sourceRoot.transform.rotation);
        }
        // With a parent and worldPositionStays false, the block above is skipped and the local
        // values set by CopyTree are kept relative to the new parent.
        if (parent is not null) ct.SetParent(parent, worldPositionStays);
        // Applied after parenting, so the given placement is in world space and overrides either
        // result above.
        if (placement is { } p)
        {
            ct.position = p.Position;
            ct.rotation = p.Rotation;
        }

        // Shared by all components of the copy, so a list held by two of them in the source
        // becomes one new list held by both copies.
        var visited = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        foreach (var (src, dst) in map.ToArray())
            if (src is Component and not Transform) RemapFields(dst, map, visited);
        // A separate pass, so OnCopied runs only when the fields of every copied component have
        // been redirected.
        foreach (var (src, dst) in map.ToArray())
            if (dst is Component c and not Transform) c.OnCopied();

        copyRoot.ActiveSelfRaw = rootActive;
        World.RefreshActive(copyRoot);

        if (original is GameObject) return (T)(object)copyRoot;
        return (T)map[original];
    }

    static GameObject CopyTree(GameObject src, Dictionary<object, object> map, Scene? scene, bool template)
    {
        // Only a Transform subtype is cloned, to keep the fields it adds; a plain one passes null
        // and has its local values set below.
        Transform? transformCopy = src.transform.GetType() == typeof(Transform) ? null : (Transform)memberwiseClone(src.transform);
        if (transformCopy is not null) ResetTransform(transformCopy);
        var dst = new GameObject(src.name, scene, template, transformCopy)
        {
            tag = src.tag,
            layer = src.layer,
        };
        dst.ActiveSelfRaw = src.ActiveSelfRaw;
        var t = dst.transform;
        t.localPosition = src.transform.localPosition;
        t.localRotation = src.transform.localRotation;
        t.localScale = src.transform.localScale;
        map[src] = dst;
        map[src.transform] = t;

        foreach (var c in src.components)
        {
            // Destroyed components get no map entry, so a field that refers to one keeps that
            // reference.
            if (c is Transform || c.destroyed) continue;
            // Shallow: until RemapFields runs, the copy shares its lists and records with the
            // source.
            var copy = (Component)memberwiseClone(c);
            copy.owner = dst;
            copy.destroyed = false;
            if (copy is Behaviour b)
            {
                // The clone also carries the source's list slots and routines; left in place,
                // removing the copy would empty the source's slot.
                b.ResetEngineState();
                b.EnabledSelf = ((Behaviour)c).EnabledSelf;
            }
            dst.components.Add(copy);
            map[c] = copy;
        }

        foreach (var child in src.transform.children)
        {
            var childCopy = CopyTree(child.gameObject, map, scene, template);
            // Children are attached directly: the whole copy is still asleep.
            childCopy.sceneValue?.RemoveRoot(childCopy);
            childCopy.transform.parentValue = t;
            t.children.Add(childCopy.transform);
            childCopy.transform.ParentChanged();
        }
        return dst;
    }

    /// <summary>
    /// The clone still shares its children list with the source, so it gets a new one before any
    /// child is added. The field is found by name, so renaming it in Transform breaks this call.
    /// </summary>
    static void ResetTransform(Transform copy)
    {
        // A transform subtype (a UI rect) is copied field by field; its tree links are rebuilt.
        typeof(Transform).GetField("children", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(copy, new List<Transform>());
        copy.parentValue = null;
        copy.owner = null;
        copy.ParentChanged();
    }

    /// <summary>The copyable fields of a type: everything declared below the engine's component bases.</summary>
    static FieldInfo[] Fields(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var f)) return f;
            var list = new List<FieldInfo>();
            // Stops at the engine bases, so engine state such as the owner is never remapped. Each
            // level is read with DeclaredOnly because private fields of a base type are not
            // returned for the derived type.
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(Transform)
                 && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
            {
                foreach (var fi in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!fi.IsLiteral) list.Add(fi);
            }
            f = list.ToArray();
            fieldCache[type] = f;
            return f;
        }
    }

    static void RemapFields(object target, Dictionary<object, object> map, Dictionary<object, object> visited)
    {
        foreach (var f in Fields(target.GetType()))
        {
            if (f.FieldType.IsPrimitive || f.FieldType.IsEnum || f.FieldType == typeof(string)) continue;
            var value = f.GetValue(target);
            var remapped = Remap(value, f.FieldType, map, visited);
            // A struct arrives as a boxed copy, so it has to be written back even when Remap
            // returns the same box.
            if (!ReferenceEquals(value, remapped) || f.FieldType.IsValueType) f.SetValue(target, remapped);
        }
    }

    static object? Remap(object? value, Type declared, Dictionary<object, object> map, Dictionary<object, object> visited)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case Delegate: return null;
            // Checked before the general cases, so an engine object outside the tree is kept as a
            // reference and never cloned as a record.
            case EngineObject eo: return map.TryGetValue(eo, out var copy) ? copy : eo;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value;
        // Returning the earlier copy preserves sharing and ends cycles, which is why each copy
        // below is put in visited before its contents are remapped.
        if (visited.TryGetValue(value, out var done)) return done;

        if (value is Array array)
        {
            var et = type.GetElementType()!;
            var copyArray = (Array)array.Clone();
            visited[value] = copyArray;
            if (!et.IsPrimitive && !et.IsEnum && et != typeof(string))
                for (int i = 0; i < copyArray.Length; i++)
                    copyArray.SetValue(Remap(copyArray.GetValue(i), et, map, visited), i);
            return copyArray;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)value;
            var copyList = (IList)Activator.CreateInstance(type, src.Count)!;
            visited[value] = copyList;
            var et = type.GetGenericArguments()[0];
            foreach (var item in src) copyList.Add(Remap(item, et, map, visited));
            return copyList;
        }
        if (type.IsValueType)
        {
            // A struct may hold references (a pair of an object and a number, say).
            if (!HasReferenceFields(type)) return value;
            // The box was made by reading the field or element, so changing it in place leaves the
            // source untouched.
            object boxed = value;
            foreach (var f in Fields(type))
                if (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != typeof(string))
                    f.SetValue(boxed, Remap(f.GetValue(boxed), f.FieldType, map, visited));
            return boxed;
        }
        // Other collections, such as Dictionary, are enumerable and fall through, so the copy
        // shares them with the source. A record is cloned without running its constructor.
        if (type.IsSerializable && !typeof(IEnumerable).IsAssignableFrom(type))
        {
            var copy = memberwiseClone(value);
            visited[value] = copy;
            RemapFields(copy, map, visited);
            return copy;
        }
        return value;
    }

    /// <summary>
    /// Also true for strings and nested structs, which only costs an extra walk; a Vector3 holds
    /// just floats and is returned unchanged.
    /// </summary>
    static bool HasReferenceFields(Type t) => Fields(t).Any(f => !f.FieldType.IsPrimitive && !f.FieldType.IsEnum);
}
