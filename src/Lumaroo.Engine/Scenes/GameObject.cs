namespace Lumaroo.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an active switch, a <see cref="Transform"/> and its
/// components. Created objects join the scene being built, else the active scene; templates
/// (<see cref="CreateTemplate"/>) belong to no scene, never wake, and are copied with Instantiate.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    internal Scene? sceneValue;
    internal bool isTemplate;
    bool activeSelfValue = true;
    internal bool activeInHierarchyValue;
    string nameValue;

    public GameObject(string name = "GameObject") : this(name, GameHost.Current?.World.SceneForNewObjects, false) { }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    internal GameObject(string name, Scene? scene, bool template, Transform? transformOverride = null)
    {
        nameValue = name;
        isTemplate = template || scene is null;
        transform = transformOverride ?? new Transform();
        transform.owner = this;
        components.Add(transform);
        sceneValue = isTemplate ? null : scene;
        activeInHierarchyValue = !isTemplate;
        sceneValue?.AddRoot(this);
    }

    /// <summary>A template object: not in any scene, never woken, copied into scenes with Instantiate.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, true);

    public override string name
    {
        get => nameValue;
        set => nameValue = value ?? "";
    }

    public Transform transform { get; private set; }

    public string tag { get; set; } = "Untagged";

    public int layer { get; set; }

    public Scene? scene => sceneValue;

    public bool IsTemplate => isTemplate;

    public bool activeSelf => activeSelfValue;

    public bool activeInHierarchy => activeInHierarchyValue && !destroyed;

    internal bool ActiveSelfRaw { get => activeSelfValue; set => activeSelfValue = value; }

    /// <summary>Switches the object on or off; waking, enabling and disabling follow for it and its children.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfValue == value || destroyed) return;
        activeSelfValue = value;
        World.RefreshActive(this);
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>Replaces the transform with a subtype (for example a UI rect); only before anything else is attached.</summary>
    public T ReplaceTransform<T>(T replacement) where T : Transform
    {
        if (components.Count != 1) throw new InvalidOperationException("The transform can only be replaced on a bare object.");
        var old = transform;
        replacement.owner = this;
        replacement.localPosition = old.localPosition;
        replacement.localRotation = old.localRotation;
        replacement.localScale = old.localScale;
        var parent = old.parentValue;
        if (parent is not null)
        {
            int index = parent.children.IndexOf(old);
            parent.children[index] = replacement;
            replacement.parentValue = parent;
            old.parentValue = null;
        }
        foreach (var child in old.children.ToArray())
        {
            child.parentValue = replacement;
            replacement.children.Add(child);
        }
        old.children.Clear();
        components[0] = replacement;
        transform = replacement;
        old.owner = null;
        old.destroyed = true;
        return replacement;
    }

    // ---- messages ----

    /// <summary>Calls the method of that name on every behaviour of this object; a message nobody takes is a log line unless told otherwise.</summary>
    public void SendMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        MessageSender.Send(this, methodName, value, options, upwards: false);

    public void SendMessage(string methodName, SendMessageOptions options) => SendMessage(methodName, null, options);

    /// <summary>As <see cref="SendMessage(string, object?, SendMessageOptions)"/>, on this object and every one above it.</summary>
    public void SendMessageUpwards(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        MessageSender.Send(this, methodName, value, options, upwards: true);

    /// <summary>As <see cref="SendMessage(string, object?, SendMessageOptions)"/>, on this object and every one below it.</summary>
    public void BroadcastMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        MessageSender.Broadcast(this, methodName, value, options);

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)World.AttachComponent(this, new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("An object has exactly one transform.", nameof(type));
        var c = (Component)(Activator.CreateInstance(type, nonPublic: true) ?? throw new ArgumentException(type.Name));
        return World.AttachComponent(this, c);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
    }

    /// <summary>The first T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(list);
        foreach (var child in transform.children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parentValue)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // ---- finding ----

    /// <summary>
    /// An active object of the loaded scenes by name, or by a path of names ("Canvas/Menu/Play");
    /// a leading '/' anchors the path at a root object.
    /// </summary>
    public static GameObject? Find(string nameOrPath)
    {
        var world = GameHost.Current?.World;
        if (world is null || string.IsNullOrEmpty(nameOrPath)) return null;
        bool anchored = nameOrPath.StartsWith('/');
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var go in world.AllObjects(false))
        {
            if (go.name != parts[^1]) continue;
            // Walk the path upwards from the candidate.
            var t = go.transform;
            bool match = true;
            for (int i = parts.Length - 2; i >= 0; i--)
            {
                t = t.parentValue!;
                if (t is null || t.gameObject.name != parts[i]) { match = false; break; }
            }
            if (match && anchored && t!.parentValue is not null) match = false;
            if (match) return go;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        var world = GameHost.Current?.World;
        if (world is null) return null;
        foreach (var go in world.AllObjects(false))
            if (go.tag == tag) return go;
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var world = GameHost.Current?.World;
        if (world is null) return Array.Empty<GameObject>();
        return world.AllObjects(false).Where(g => g.tag == tag).ToArray();
    }

    internal int RootIndex() => sceneValue?.roots.IndexOf(this) ?? 0;

    internal void SetRootIndex(int index)
    {
        if (sceneValue is null) return;
        var roots = sceneValue.roots;
        roots.Remove(this);
        roots.Insert(Math.Clamp(index, 0, roots.Count), this);
    }
}
