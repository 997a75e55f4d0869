using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Base of scene objects and their components. A destroyed object compares equal to null, so
/// "instance == null" is true once it is gone, the way game code expects to test for it.
/// </summary>
public abstract class EngineObject
{
    static int nextInstanceId;

    readonly int instanceId = Interlocked.Increment(ref nextInstanceId);
    internal bool destroyed;

    public virtual string name { get; set; } = "";

    public int GetInstanceID() => instanceId;

    /// <summary>True once the object has been destroyed (the end-of-frame destroy has run).</summary>
    public bool IsDestroyed => destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed;
        bool bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    // Collections compare by identity; only == and != treat a destroyed object as null.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => instanceId;
    public override string ToString() => $"{name} ({GetType().Name})";

    // ---- the object API that game code calls from anywhere ----

    /// <summary>Destroys a scene object or a component at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        var world = GameHost.Current?.World;
        if (world is null) { World.DestroyNow(obj); return; }
        world.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys at once, inside the caller's frame step.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        World.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (or the root of the object given) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go is null) return;
        var root = go.transform.root.gameObject;
        var world = GameHost.Current?.World;
        if (world is null) return;
        world.MoveToPersistentScene(root);
    }

    /// <summary>
    /// A deep copy of an object tree (or of the tree of a component, returning the copy's matching
    /// component): every object, component and field value, with references inside the tree
    /// pointing into the copy. The copy joins the active scene and wakes at once when active.
    /// </summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Instantiate(original, null, false, null);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject =>
        Cloner.Instantiate(original, parent, worldPositionStays, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        Cloner.Instantiate(original, parent, false, (position, rotation));

    /// <summary>The first component of type T on an object of the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var world = GameHost.Current?.World;
        if (world is null) return null;
        foreach (var go in world.AllObjects(includeInactive))
        {
            var c = go.GetComponent<T>();
            if (c is not null && (includeInactive || c is not Behaviour b || b.enabled)) return c;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        var world = GameHost.Current?.World;
        if (world is null) return result.ToArray();
        var buffer = new List<T>();
        foreach (var go in world.AllObjects(includeInactive))
        {
            buffer.Clear();
            go.GetComponents(buffer);
            foreach (var c in buffer)
                if (includeInactive || c is not Behaviour b || b.enabled) result.Add(c);
        }
        return result.ToArray();
    }
}
