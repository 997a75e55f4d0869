using System.Collections;

namespace Lumaroo.Engine;

/// <summary>
/// A component with a life: the engine calls its hooks in a fixed order (see docs/engine.md) and
/// runs its routines. Override only the hooks you need; the engine calls only the ones a type overrides.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledSelf = true;

    // Engine state, reset on every copy.
    internal bool awoken;
    internal bool enableCalled;
    internal bool started;
    internal bool startQueued;
    internal int slotFixed = -1, slotUpdate = -1, slotLate = -1;
    internal List<Coroutine>? routines;
    internal HookTable hooks = null!;
    List<(Action subscribe, Action unsubscribe)>? listens;
    bool listening;

    /// <summary>Whether the behaviour runs. Switching it calls OnEnable or OnDisable when its object is active.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (owner is null || destroyed || !awoken || !owner.activeInHierarchy) return;
            if (value) World.EnableBehaviour(this);
            else World.DisableBehaviour(this);
        }
    }

    /// <summary>Enabled and on an active object: what the phone engine called "active and enabled".</summary>
    public bool isActiveAndEnabled => enableCalled;

    internal bool EnabledSelf { get => enabledSelf; set => enabledSelf = value; }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool pauseStatus) { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationQuit() { }

    // ---- following values ----

    /// <summary>
    /// Follows something while the behaviour is enabled: <paramref name="subscribe"/> runs on every
    /// enable, just before OnEnable, and <paramref name="unsubscribe"/> on every disable (destroying
    /// included), just after OnDisable, so the two halves of a pair can never drift apart. Call it
    /// once, from Awake; called while the behaviour is already enabled, it subscribes at once.
    /// </summary>
    protected void Listen(Action subscribe, Action unsubscribe)
    {
        ArgumentNullException.ThrowIfNull(subscribe);
        ArgumentNullException.ThrowIfNull(unsubscribe);
        (listens ??= new()).Add((subscribe, unsubscribe));
        if (listening) Run(subscribe);
    }

    internal void Subscribe()
    {
        if (listening) return;
        listening = true;
        if (listens is null) return;
        // A subscribe hook may call Listen itself; those new ones have already run.
        for (int i = 0, n = listens.Count; i < n && listening; i++) Run(listens[i].subscribe);
    }

    internal void Unsubscribe()
    {
        if (!listening) return;
        listening = false;
        if (listens is null) return;
        for (int i = listens.Count - 1; i >= 0; i--) Run(listens[i].unsubscribe);
    }

    void Run(Action hook)
    {
        try { hook(); }
        catch (Exception ex) { Debug.LogException(ex, this); }
    }

    // Contact hooks, raised after each physics step in the order docs/physics.md gives.
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>A particle of a system with collisions met this object's collider, or this system's particle met <paramref name="other"/>.</summary>
    protected internal virtual void OnParticleCollision(GameObject other) { }

    // ---- routines ----

    /// <summary>
    /// Starts a routine: it runs at once up to its first wait, then resumes after each frame's
    /// Update until it ends. Returns null (and logs) when the object is inactive.
    /// </summary>
    public Coroutine? StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner is null || destroyed || !owner.activeInHierarchy)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{name}' is inactive!", this);
            return null;
        }
        var world = GameHost.Current?.World;
        if (world is null) throw new InvalidOperationException("Routines need a running GameHost.");
        return world.Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null || routine.owner != this) return;
        routine.Stop();
    }

    /// <summary>Stops the routine started from this very iterator object.</summary>
    public void StopCoroutine(IEnumerator routine)
    {
        if (routines is null) return;
        for (int i = routines.Count - 1; i >= 0; i--)
            if (ReferenceEquals(routines[i].root, routine)) routines[i].Stop();
    }

    public void StopAllCoroutines()
    {
        if (routines is null) return;
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
    }

    /// <summary>Calls a method of this behaviour by name after a delay, as the phone engine's Invoke did.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = GetType().GetMethod(methodName, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null)
        {
            Debug.LogError($"Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called.", this);
            return;
        }
        StartCoroutine(InvokeAfter(method, delay));
    }

    IEnumerator InvokeAfter(System.Reflection.MethodInfo method, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        method.Invoke(this, null);
    }

    /// <summary>Clears the engine's bookkeeping on a fresh copy; a copy wakes as a new behaviour.</summary>
    internal void ResetEngineState()
    {
        awoken = enableCalled = started = startQueued = false;
        slotFixed = slotUpdate = slotLate = -1;
        routines = null;
        // The original's subscriptions point at the original; the copy makes its own in Awake.
        listens = null;
        listening = false;
    }
}
