/*
 * Carries behaviours from attachment to destruction and swaps one scene for the next. Attaching a
 * component or changing an object's switches leads through Wake and Enable into the pending
 * starts; a behaviour joins the per-frame lists only once RunPendingStarts has run its Start.
 * Destroys and scene loads are mostly queued and carried out by the frame phase methods, because
 * hooks may ask for them while lists are being walked. Static methods reach the world through the
 * current host and, when there is none, only change flags and tree links. Exceptions from
 * behaviour hooks are logged, so one failing behaviour doesn't stop the rest.
 */
namespace Lumaroo.Engine;

/// <summary>
/// The live state of one host: its scenes, the behaviours that receive per-frame hooks, the
/// pending starts and destroys, and the routines. The lifecycle rules live here and in
/// <see cref="GameHost.Step"/>; docs/engine.md writes them down.
/// </summary>
internal sealed class World
{
    readonly GameHost host;
    readonly BehaviourList fixedList = new(BehaviourList.Hook.Fixed);
    readonly BehaviourList updateList = new(BehaviourList.Hook.Update);
    readonly BehaviourList lateList = new(BehaviourList.Hook.Late);
    /// <summary>
    /// A behaviour's startQueued flag is true while it waits here, which keeps it from being queued
    /// twice. Disabling leaves the entry in place; RunPendingStarts skips it.
    /// </summary>
    readonly List<Behaviour> pendingStarts = new();
    /// <summary>
    /// Due is on the Time.time scale and negative delays count as zero. Entries are in order of
    /// request, not of due time, so each pass looks at them all.
    /// </summary>
    readonly List<(EngineObject Target, float Due)> pendingDestroys = new();
    /// <summary>
    /// Only the head is advanced, so a load whose activation is not yet allowed holds back those
    /// queued behind it.
    /// </summary>
    readonly Queue<AsyncOperation> asyncLoads = new();
    /// <summary>
    /// Holds one name: of several requests before the end of a frame, the last one wins.
    /// </summary>
    string? syncLoadRequest;
    /// <summary>
    /// A load taken off the queue and waiting for the end of the frame. While it is set, no other
    /// background load advances.
    /// </summary>
    AsyncOperation? activationDue;
    Scene? persistent;
    /// <summary>
    /// Set only while a scene's Build runs, so that new objects land in the scene being built
    /// although ActiveScene is still the old one.
    /// </summary>
    Scene? building;

    public World(GameHost host)
    {
        this.host = host;
        ActiveScene = new Scene("Untitled", -1) { };
        // Without this, objects made before the first scene load would not count as live and would
        // get no Awake.
        ActiveScene.woken = true;
    }

    public RoutineScheduler Routines { get; } = new();
    public Scene ActiveScene { get; private set; }
    public Scene? PersistentScene => persistent;
    public Scene SceneForNewObjects => building ?? ActiveScene;
    public int UpdateCount => updateList.Count;

    static World? Current => GameHost.Current?.World;

    // ---- liveness ----

    static bool IsLive(GameObject go) =>
        !go.isTemplate && !go.destroyed && go.activeInHierarchyValue && go.sceneValue is { woken: true };

    /// <summary>
    /// On a live object Awake and OnEnable run before this returns, while Start waits for
    /// RunPendingStarts. In a scene still being built nothing wakes yet; Activate does that once
    /// the whole tree stands.
    /// </summary>
    public static Component AttachComponent(GameObject go, Component c)
    {
        if (go.destroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object '{go.name}'.");
        // User-interface parts place themselves with a rect transform; a bare object gets one.
        if (c is UIBehaviour && go.transform is not RectTransform)
        {
            // A count of 1 means a bare object. With more components the transform is kept, an
            // error is logged, and the component is still attached.
            if (go.components.Count == 1) go.ReplaceTransform(new RectTransform());
            else Debug.LogError($"{c.GetType().Name} needs a RectTransform on '{go.name}'; add it before other components.");
        }
        c.owner = go;
        go.components.Add(c);
        if (c is Behaviour b)
        {
            // Must come before Wake, since AddToLists reads these flags to choose the lists.
            b.hooks = HookTable.For(b.GetType());
            if (IsLive(go)) Current?.Wake(b);
        }
        return c;
    }

    void Wake(Behaviour b)
    {
        var go = b.owner!;
        if (!b.awoken)
        {
            // Set before the call, so an Awake that throws, or that switches its own object off
            // and on, is not run a second time.
            b.awoken = true;
            try { b.Awake(); }
            catch (Exception ex) { Debug.LogException(ex, b); }
        }
        // Checked afresh because Awake may have disabled or destroyed the behaviour, switched its
        // object off, or already caused it to be enabled.
        if (b.EnabledSelf && !b.enableCalled && !b.destroyed && IsLive(go)) Enable(b);
    }

    /// <summary>
    /// Expects a behaviour that is not yet enabled, on a live object. Wake checks both; this method
    /// does not.
    /// </summary>
    void Enable(Behaviour b)
    {
        // Set before OnEnable because Disable returns early without it, and OnEnable may disable
        // its own behaviour.
        b.enableCalled = true;
        b.Subscribe();
        try { b.OnEnable(); }
        catch (Exception ex) { Debug.LogException(ex, b); }
        // OnEnable may have undone the enabling. Going on would queue or list a behaviour that is
        // already off.
        if (!b.enableCalled || b.destroyed) return;
        if (!b.started)
        {
            // Enabled, disabled and enabled again before its Start, a behaviour still has one
            // entry. Once started, later enabling goes straight to the frame lists.
            if (!b.startQueued) { b.startQueued = true; pendingStarts.Add(b); }
        }
        else AddToLists(b);
    }

    /// <summary>
    /// Also used on behaviours that were never enabled, for which it does nothing. Coroutines keep
    /// running; callers that must end them call StopAllCoroutines as well.
    /// </summary>
    void Disable(Behaviour b)
    {
        if (!b.enableCalled) return;
        b.enableCalled = false;
        RemoveFromLists(b);
        try { b.OnDisable(); }
        catch (Exception ex) { Debug.LogException(ex, b); }
        b.Unsubscribe();
    }

    void AddToLists(Behaviour b)
    {
        if (b.hooks.FixedUpdate) fixedList.Add(b);
        if (b.hooks.Update) updateList.Add(b);
        if (b.hooks.LateUpdate) lateList.Add(b);
    }

    void RemoveFromLists(Behaviour b)
    {
        fixedList.Remove(b);
        updateList.Remove(b);
        lateList.Remove(b);
    }

    public static void EnableBehaviour(Behaviour b) => Current?.Enable(b);
    public static void DisableBehaviour(Behaviour b) => Current?.Disable(b);

    /// <summary>Brings an object and its children in line with their switches: waking, enabling, or disabling and stopping routines.</summary>
    public static void RefreshActive(GameObject go)
    {
        // A root counts as having an active parent. The parent's stored flag is taken as already
        // up to date.
        bool parentActive = go.transform.parentValue is not { } p || p.gameObject.activeInHierarchyValue;
        var world = Current;
        if (world is null) { SetFlags(go, parentActive); return; }
        world.Sync(go, parentActive);
    }

    static void SetFlags(GameObject go, bool parentActive)
    {
        go.activeInHierarchyValue = parentActive && go.ActiveSelfRaw;
        foreach (var child in go.transform.children) SetFlags(child.gameObject, go.activeInHierarchyValue);
    }

    void Sync(GameObject go, bool parentActive)
    {
        if (go.destroyed) return;
        // Stored before any hook runs, since IsLive and hooks that look at the object depend on
        // it.
        go.activeInHierarchyValue = parentActive && go.ActiveSelfRaw;
        bool live = IsLive(go);
        var comps = go.components;
        // An index loop, because Awake and OnEnable may add components to this same list. A
        // component added that way is already awake, so Wake changes nothing when the loop reaches
        // it.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.destroyed) continue;
            if (live) Wake(b);
            else if (b.enableCalled || b.routines is { Count: > 0 })
            {
                // Reached also by a disabled behaviour that still has coroutines: they outlive the
                // behaviour's own switch but not its object's.
                Disable(b);
                b.StopAllCoroutines();
            }
            // Awake or OnEnable may have switched the object off again.
            if (live && !IsLive(go)) { live = false; }
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) Sync(children[i].gameObject, go.activeInHierarchyValue);
    }

    // ---- tree changes ----

    public static void Reparent(Transform t, Transform? newParent)
    {
        var go = t.gameObject;
        var old = t.parentValue;
        // An object is listed either among its parent's children or among its scene's roots, so it
        // leaves the one before entering the other.
        if (old is not null) old.children.Remove(t);
        else go.sceneValue?.RemoveRoot(go);

        t.parentValue = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(t);
            SetSceneOfSubtree(go, newParent.gameObject.sceneValue, newParent.gameObject.isTemplate);
        }
        else
        {
            // A template stays outside any scene. Other objects keep their scene when they become
            // roots, and fall back to the active one if they have none.
            var scene = go.isTemplate ? null : (go.sceneValue ?? Current?.ActiveScene);
            SetSceneOfSubtree(go, scene, go.isTemplate);
            scene?.AddRoot(go);
        }
        t.ParentChanged();
        // The new parent may differ in activity: moving an active object under an inactive one
        // disables its behaviours here.
        RefreshActive(go);
    }

    static void SetSceneOfSubtree(GameObject go, Scene? scene, bool template)
    {
        go.sceneValue = template ? null : scene;
        // An object without a scene is treated as a template, which keeps its behaviours from
        // waking.
        go.isTemplate = template || scene is null;
        foreach (var child in go.transform.children) SetSceneOfSubtree(child.gameObject, scene, template);
    }

    /// <summary>
    /// Expects a root, because the object is taken from the scene's root list and no parent link is
    /// cut.
    /// </summary>
    public void MoveToPersistentScene(GameObject root)
    {
        if (root.isTemplate || root.destroyed) return;
        // Made already woken, and left alone by Activate, which destroys only the active scene's
        // roots.
        persistent ??= new Scene("DontDestroyOnLoad", -1) { woken = true };
        if (ReferenceEquals(root.sceneValue, persistent)) return;
        root.sceneValue?.RemoveRoot(root);
        SetSceneOfSubtree(root, persistent, false);
        persistent.AddRoot(root);
        // An object moved here during Build wakes now, since its new scene is woken while the one
        // being built is not.
        RefreshActive(root);
    }

    // ---- destroying ----

    public void QueueDestroy(EngineObject obj, float delay) => pendingDestroys.Add((obj, Time.time + MathF.Max(0f, delay)));

    public void RunDueDestroys()
    {
        if (pendingDestroys.Count == 0) return;
        float now = Time.time;
        // Index loop: a destroy hook may ask for more destroys, which run in this same pass when due.
        for (int i = 0; i < pendingDestroys.Count; i++)
        {
            var (target, due) = pendingDestroys[i];
            if (due > now) continue;
            // Removed before the destroy so that hooks can append safely. Stepping back keeps the
            // loop from skipping: with two due entries, index 0 is removed and the second, now at
            // 0, is read next.
            pendingDestroys.RemoveAt(i--);
            DestroyNow(target);
        }
    }

    public static void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform tr:
                Debug.LogError($"Can't destroy the Transform of '{tr.name}'; destroy its object instead.");
                break;
            case Behaviour b:
                if (b.destroyed) return;
                Current?.Disable(b);
                b.StopAllCoroutines();
                // OnDestroy is owed only to behaviours that had their Awake. It runs before the
                // destroyed mark is set, so the hook still sees a usable component.
                if (b.awoken) CallOnDestroy(b);
                b.owner?.components.Remove(b);
                b.destroyed = true;
                break;
            case Component c:
                c.owner?.components.Remove(c);
                c.destroyed = true;
                break;
            default:
                obj.destroyed = true;
                break;
        }
    }

    static void DestroyObject(GameObject go)
    {
        if (go.destroyed) return;
        var world = Current;
        // Two full passes: the whole subtree gets OnDisable before the first OnDestroy. Marking
        // comes last, after the object has left its parent or scene.
        DisableSubtree(go, world);
        DestroyHooksSubtree(go);
        var t = go.transform;
        if (t.parentValue is not null) t.parentValue.children.Remove(t);
        else go.sceneValue?.RemoveRoot(go);
        t.parentValue = null;
        MarkDestroyed(go);
    }

    static void DisableSubtree(GameObject go, World? world)
    {
        foreach (var c in go.components)
            if (c is Behaviour b)
            {
                world?.Disable(b);
                b.StopAllCoroutines();
            }
        foreach (var child in go.transform.children.ToArray()) DisableSubtree(child.gameObject, world);
    }

    static void DestroyHooksSubtree(GameObject go)
    {
        foreach (var c in go.components.ToArray())
            if (c is Behaviour { awoken: true } b && !b.destroyed) CallOnDestroy(b);
        foreach (var child in go.transform.children.ToArray()) DestroyHooksSubtree(child.gameObject);
    }

    static void CallOnDestroy(Behaviour b)
    {
        try { b.OnDestroy(); }
        catch (Exception ex) { Debug.LogException(ex, b); }
    }

    static void MarkDestroyed(GameObject go)
    {
        go.destroyed = true;
        foreach (var c in go.components) c.destroyed = true;
        foreach (var child in go.transform.children) MarkDestroyed(child.gameObject);
    }

    // ---- frame phases ----

    public void RunPendingStarts()
    {
        // The count is read on each turn, so behaviours first enabled by another's Start are
        // started in the same pass.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            b.startQueued = false;
            // A behaviour disabled while waiting keeps started false, so its next Enable queues it
            // again.
            if (b.destroyed || b.started || !b.enableCalled) continue;
            b.started = true;
            try { b.Start(); }
            catch (Exception ex) { Debug.LogException(ex, b); }
            if (b.enableCalled && !b.destroyed) AddToLists(b);
        }
        pendingStarts.Clear();
    }

    public void RunFixedUpdate() => fixedList.Run();
    public void RunUpdate() => updateList.Run();
    public void RunLateUpdate() => lateList.Run();

    /// <summary>Sends an application hook to every enabled behaviour of the loaded scenes.</summary>
    public void Broadcast(Action<Behaviour> hook)
    {
        // Collected first, because a hook may create or destroy objects while the tree would still
        // be being walked.
        var targets = new List<Behaviour>();
        foreach (var go in AllObjects(false))
            foreach (var c in go.components)
                if (c is Behaviour { enableCalled: true } b) targets.Add(b);
        foreach (var b in targets)
        {
            if (!b.enableCalled) continue;
            try { hook(b); }
            catch (Exception ex) { Debug.LogException(ex, b); }
        }
    }

    /// <summary>Every object of the persistent and the active scene, depth first in sibling order.</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        if (persistent is not null)
            foreach (var go in Walk(persistent, includeInactive)) yield return go;
        foreach (var go in Walk(ActiveScene, includeInactive)) yield return go;
    }

    static IEnumerable<GameObject> Walk(Scene scene, bool includeInactive)
    {
        var stack = new Stack<Transform>();
        // Pushed last to first, so the stack hands out the first sibling first.
        for (int i = scene.roots.Count - 1; i >= 0; i--) stack.Push(scene.roots[i].transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            var go = t.gameObject;
            // Skipping an object skips its whole subtree, as its children are never pushed.
            if (go.destroyed || (!includeInactive && !go.activeInHierarchyValue)) continue;
            yield return go;
            for (int i = t.children.Count - 1; i >= 0; i--) stack.Push(t.children[i]);
        }
    }

    // ---- scene loading ----

    public void RequestLoad(string sceneName) => syncLoadRequest = sceneName;

    public AsyncOperation RequestLoadAsync(string sceneName)
    {
        var op = new AsyncOperation(sceneName);
        // The name must belong to a known scene; nothing here handles a missing one.
        var def = host.Scenes.Find(sceneName)!;
        op.preparation = def.Prepare?.Invoke();
        asyncLoads.Enqueue(op);
        return op;
    }

    /// <summary>Moves the head of the background loads forward within the frame's time budget.</summary>
    public void AdvanceAsyncLoads()
    {
        if (asyncLoads.Count == 0 || activationDue is not null) return;
        var op = asyncLoads.Peek();
        if (!op.prepared)
        {
            if (op.preparation is null) op.prepared = true;
            else
            {
                var started = host.Clock.MonotonicSeconds;
                // Progress runs from 0 to 0.9 during preparation. A stored 0.45 gives a fraction
                // of 0.5; a step reporting 0.6 then stores 0.54.
                float fraction = op.progress / 0.9f;
                try
                {
                    // At least one step per frame; more while the frame budget lasts.
                    do
                    {
                        if (!op.preparation.MoveNext()) { op.prepared = true; break; }
                        fraction = Math.Clamp(op.preparation.Current, 0f, 1f);
                    }
                    while (host.Clock.MonotonicSeconds - started < host.LoadBudgetSeconds);
                }
                catch (Exception ex)
                {
                    Debug.LogException(ex);
                    // A failed preparation counts as finished, so the scene still activates and
                    // the queue is not blocked.
                    op.prepared = true;
                }
                op.progress = op.prepared ? 0.9f : MathF.Min(0.9f, fraction * 0.9f);
            }
            if (op.prepared) op.progress = 0.9f;
        }
        if (op.prepared && op.allowSceneActivation) activationDue = asyncLoads.Dequeue();
    }

    /// <summary>Runs at the very end of a frame: the scene requested this frame takes over.</summary>
    public void ActivateRequestedScene()
    {
        if (activationDue is { } op)
        {
            // Cleared before activation, so requests made by the new scene's hooks are kept. If a
            // direct load is also waiting, it runs next and its scene is the one that stays.
            activationDue = null;
            Activate(op.sceneName);
            op.Complete();
        }
        if (syncLoadRequest is { } name)
        {
            syncLoadRequest = null;
            Activate(name);
        }
    }

    void Activate(string sceneName)
    {
        var def = host.Scenes.Find(sceneName)!;
        var old = ActiveScene;
        // Copied because DestroyObject takes each root out of this list.
        foreach (var root in old.roots.ToArray()) DestroyObject(root);
        old.isLoaded = false;
        SceneManager.RaiseUnloaded(old);

        // Loaded straight (not through the landscape loading stop) a landscape scene still starts turned.
        if (def.Landscape && !Screen.IsLandscape) Screen.orientation = ScreenOrientation.LandscapeLeft;
        // A game that turned gravity over (and was left mid-run) must not hand it to the next scene.
        Physics2D.gravity = Physics2D.DefaultGravity;
        var scene = new Scene(def.Name, def.BuildIndex);
        building = scene;
        // A Build that throws is logged, and whatever it had made so far still becomes the active
        // scene.
        try { def.Build(scene); }
        catch (Exception ex) { Debug.LogException(ex); }
        finally { building = null; }

        ActiveScene = scene;
        // Must precede Sync, which wakes nothing in a scene that is not woken. Loaded is raised
        // after every Awake and OnEnable here, but before the Start calls they queued.
        scene.woken = true;
        foreach (var root in scene.roots.ToArray()) Sync(root, true);
        SceneManager.RaiseLoaded(scene);
    }

    /// <summary>Destroys everything, the persistent scene included (the host is shutting down).</summary>
    public void DestroyAll()
    {
        foreach (var root in ActiveScene.roots.ToArray()) DestroyObject(root);
        if (persistent is not null)
            foreach (var root in persistent.roots.ToArray()) DestroyObject(root);
        // Last, so that routines started by the hooks of dying objects are dropped too.
        Routines.Clear();
    }
}
