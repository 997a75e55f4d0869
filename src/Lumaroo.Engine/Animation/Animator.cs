/*
 * Each evaluation steps the layers, writes the blended pose and then fires the clip events
 * collected on the way. Before that, Initialise must build a plan from the controller and bind its
 * clips to the object; OnEnable, a new controller and Rebind lead there, and Evaluate does nothing
 * without it. Each layer's LayerRun holds its current and next state: Play, the cross-fades and
 * Begin change it, StepLayer advances it and WritePose reads it. Parameters are floats in one
 * array shared by the setters, the transition conditions and the state speeds.
 */
namespace Lumaroo.Engine;

/// <summary>
/// Plays a state machine (<see cref="runtimeAnimatorController"/>) on its object: parameters set by name or
/// hash move it from state to state, each state's clip poses the object and its children, transitions
/// blend, and clip events call methods of the object's behaviours. Evaluated once per frame after Update
/// and the routines. Every member that any of the controller's clips drives is written every frame: by
/// the playing states, or with the value it had when the animator bound (so a state that does not drive
/// a member puts it back).
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// The playback position of one layer. States are indexes into the plan's state array, with -1
    /// for none. Times are in passes of the clip, so 1.5 is halfway through the second pass.
    /// </summary>
    sealed class LayerRun
    {
        /// <summary>
        /// A next of 0 or more means a blend is running; the elapsed, duration and fromAny fields
        /// have meaning just then.
        /// </summary>
        public int current = -1, next = -1;
        public float time, nextTime;
        /// <summary>
        /// Set when a state is entered or its time is set, and cleared by its first Advance. It
        /// lets an exit point lying exactly on the start time count, and is passed on to the event
        /// collection.
        /// </summary>
        public bool fresh, nextFresh;
        /// <summary>
        /// Seconds already scaled by the animator's speed, since elapsed grows by the scaled delta.
        /// </summary>
        public float elapsed, duration;
        public bool fromAny;
        public float weight;
    }

    AnimatorController? controller;
    ControllerPlan? plan;
    BindingSet? bindings;
    /// <summary>
    /// Indexed by layer, then state; null for a state without a clip.
    /// </summary>
    ClipBinding?[][] stateBindings = Array.Empty<ClipBinding?[]>();
    LayerRun[] layers = Array.Empty<LayerRun>();
    /// <summary>
    /// One float per parameter, whatever its type: bools and triggers are 0 or 1, ints are rounded.
    /// </summary>
    float[] parameterValues = Array.Empty<float>();
    float[] values = Array.Empty<float>();
    /// <summary>
    /// The result of the layers beneath the one being blended, which that layer's weights are
    /// measured against.
    /// </summary>
    float[] lower = Array.Empty<float>();
    object?[] referenceValues = Array.Empty<object?>();
    /// <summary>
    /// The greatest weight that has written each reference slot so far in this frame.
    /// </summary>
    float[] referenceWeights = Array.Empty<float>();
    /// <summary>
    /// Filled by Advance while the layers step and emptied by FireEvents after the pose is written.
    /// </summary>
    List<PendingEvent> pending = new(8);
    List<PendingEvent> firing = new(8);
    readonly HashSet<string> reportedEvents = new();
    readonly HashSet<int> reportedParameters = new();
    bool warnedNotPlaying;
    internal int liveIndex = -1;

    /// <summary>Multiplies the speed of every state.</summary>
    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    /// <summary>When false (the default) switching the animator or its object off and on starts it afresh.</summary>
    public bool keepAnimatorStateOnDisable;

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            // Assigning the same controller again does not restart it; Rebind does.
            if (ReferenceEquals(controller, value)) return;
            // Must happen while the old bindings still exist. Otherwise members would keep their
            // last animated value, and the next binding would take that as their rest value.
            if (bindings is not null) bindings.WriteDefaults();
            controller = value;
            plan = null;
            bindings = null;
            // On an inactive animator the plan stays null, and OnEnable binds later.
            if (isActiveAndEnabled) Initialise();
        }
    }

    /// <summary>True once the animator has bound its controller (it has been enabled on an active object).</summary>
    public bool isInitialized => plan is not null;

    public int layerCount => plan?.layers.Length ?? 0;
    public int parameterCount => plan?.parameters.Length ?? 0;
    public AnimatorControllerParameter[] parameters => plan?.parameters.ToArray() ?? Array.Empty<AnimatorControllerParameter>();
    /// <summary>
    /// Needs a bound controller and an index below parameterCount.
    /// </summary>
    public AnimatorControllerParameter GetParameter(int index) => plan!.parameters[index];

    /// <summary>A stable hash of a name (the same in every run), for parameters and states.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a taken over UTF-16 chars rather than bytes. The multiplication is meant to wrap,
        // so it must stay unchecked; null hashes like an empty name.
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name ?? "") { h ^= c; h *= 16777619; }
            return (int)h;
        }
    }

    // ---- life ----

    protected internal override void OnEnable()
    {
        AnimationModule.Current?.Add(this);
        // A missing plan means a first start, a copy or a controller changed while disabled, and
        // has to bind whatever the flag says. With a plan in place, Initialise just resets the
        // states.
        if (plan is null || !keepAnimatorStateOnDisable) Initialise();
    }

    protected internal override void OnDisable() => AnimationModule.Current?.Remove(this);

    /// <summary>
    /// The source's bindings were made for the source's object, so a copy must bind its own when it
    /// is next enabled. New lists keep the two animators' events apart.
    /// </summary>
    protected internal override void OnCopied()
    {
        liveIndex = -1;
        plan = null;
        bindings = null;
        pending = new List<PendingEvent>(8);
        firing = new List<PendingEvent>(8);
    }

    void Initialise()
    {
        if (controller is null) { plan = null; return; }
        // Building and binding are skipped when both exist, which makes switching an object off
        // and on cheaper than the first start.
        if (plan is null || bindings is null)
        {
            plan = ControllerPlan.Build(controller);
            bindings = new BindingSet(gameObject);
            stateBindings = new ClipBinding?[plan.layers.Length][];
            for (int li = 0; li < plan.layers.Length; li++)
            {
                var states = plan.layers[li].states;
                stateBindings[li] = new ClipBinding?[states.Length];
                for (int si = 0; si < states.Length; si++)
                    stateBindings[li][si] = states[si].clip is { } clip ? bindings.Bind(clip) : null;
            }
            layers = new LayerRun[plan.layers.Length];
            for (int i = 0; i < layers.Length; i++) layers[i] = new LayerRun();
            // Slot counts are read after the loop above has bound all clips, so the buffers cover
            // every slot.
            values = new float[bindings.SlotCount];
            lower = new float[bindings.SlotCount];
            referenceValues = new object?[bindings.ReferenceSlotCount];
            referenceWeights = new float[bindings.ReferenceSlotCount];
        }
        ResetStates();
    }

    /// <summary>
    /// Also drops events collected but not yet fired. The blend timing is left as it was, since
    /// next = -1 makes it meaningless.
    /// </summary>
    void ResetStates()
    {
        if (plan is null) return;
        parameterValues = new float[plan.parameters.Length];
        for (int i = 0; i < parameterValues.Length; i++) parameterValues[i] = plan.parameters[i].DefaultValue;
        for (int li = 0; li < layers.Length; li++)
        {
            var l = layers[li];
            l.current = plan.layers[li].defaultState;
            l.next = -1;
            l.time = l.nextTime = 0f;
            l.fresh = true;
            // The bottom layer has full weight whatever the controller says.
            l.weight = li == 0 ? 1f : plan.layers[li].weight;
        }
        pending.Clear();
    }

    /// <summary>
    /// Puts every driven member back to its bound value, binds the controller's clips afresh (children and
    /// components may have changed), and starts again from the default states with default parameters.
    /// </summary>
    public void Rebind()
    {
        // Defaults go back first, because the new binding takes the members' present values as
        // their rest values.
        bindings?.WriteDefaults();
        plan = null;
        bindings = null;
        if (controller is not null && owner is not null) Initialise();
    }

    /// <summary>
    /// Starts again from the default states with default parameters and puts every driven member back,
    /// keeping what was bound: the cheap way back to rest, where <see cref="Rebind"/> also looks every
    /// animated part up again (for an object whose parts have changed).
    /// </summary>
    public void ResetToDefaults()
    {
        if (plan is null || bindings is null) return;
        bindings.WriteDefaults();
        ResetStates();
    }

    // ---- parameters ----

    int Parameter(string name) => Parameter(StringToHash(name), name);

    /// <summary>
    /// Gives the parameter's index, or -1, with which Set does nothing and Get returns 0. Each
    /// unknown hash is reported once per animator, as is the lack of a controller, so calls made
    /// every frame do not flood the log.
    /// </summary>
    int Parameter(int hash, string? name = null)
    {
        if (plan is null)
        {
            if (!warnedNotPlaying)
            {
                warnedNotPlaying = true;
                Debug.LogWarning($"Animator on '{this.name}' is not playing a controller.", this);
            }
            return -1;
        }
        if (plan.parameterByHash.TryGetValue(hash, out int i)) return i;
        if (reportedParameters.Add(hash))
            Debug.LogWarning($"Parameter '{name ?? "hash " + hash}' does not exist on the animator of '{this.name}'.", this);
        return -1;
    }

    /// <summary>
    /// A trigger is a parameter held at 1 until a transition that tests it is taken or ResetTrigger
    /// clears it.
    /// </summary>
    public void SetTrigger(string name) => Set(Parameter(name), 1f);
    public void SetTrigger(int id) => Set(Parameter(id), 1f);
    public void ResetTrigger(string name) => Set(Parameter(name), 0f);
    public void ResetTrigger(int id) => Set(Parameter(id), 0f);
    public void SetBool(string name, bool value) => Set(Parameter(name), value ? 1f : 0f);
    public void SetBool(int id, bool value) => Set(Parameter(id), value ? 1f : 0f);
    public void SetFloat(string name, float value) => Set(Parameter(name), value);
    public void SetFloat(int id, float value) => Set(Parameter(id), value);
    public void SetInteger(string name, int value) => Set(Parameter(name), value);
    public void SetInteger(int id, int value) => Set(Parameter(id), value);

    public bool GetBool(string name) => Get(Parameter(name)) != 0f;
    public bool GetBool(int id) => Get(Parameter(id)) != 0f;
    public float GetFloat(string name) => Get(Parameter(name));
    public float GetFloat(int id) => Get(Parameter(id));
    /// <summary>
    /// The cast cuts off the fraction: a float parameter at 2.9 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)Get(Parameter(name));
    public int GetInteger(int id) => (int)Get(Parameter(id));

    void Set(int index, float value)
    {
        if (index < 0) return;
        // Halves round to the even number: 2.5 is stored as 2 and 3.5 as 4.
        if (plan!.parameters[index].type == AnimatorControllerParameterType.Int) value = MathF.Round(value);
        parameterValues[index] = value;
    }

    float Get(int index) => index < 0 ? 0f : parameterValues[index];

    // ---- states ----

    public bool HasState(int layerIndex, int stateHash) => FindState(layerIndex, stateHash) >= 0;

    /// <summary>
    /// Accepts the hash of either the short or the full name and returns the first match, or -1.
    /// Layers out of range also give -1, so callers need not check them.
    /// </summary>
    int FindState(int layerIndex, int hash)
    {
        if (plan is null || layerIndex < 0 || layerIndex >= plan.layers.Length) return -1;
        var states = plan.layers[layerIndex].states;
        for (int i = 0; i < states.Length; i++)
            if (states[i].shortHash == hash || states[i].fullHash == hash) return i;
        return -1;
    }

    (int Layer, int State) Locate(int hash, int layer)
    {
        if (plan is null) return (-1, -1);
        // A negative layer searches from the bottom up, and the first layer with such a state
        // wins.
        if (layer >= 0) return (layer, FindState(layer, hash));
        for (int li = 0; li < plan.layers.Length; li++)
        {
            int s = FindState(li, hash);
            if (s >= 0) return (li, s);
        }
        return (-1, -1);
    }

    /// <summary>
    /// Negative infinity stands for "no time given", since 0 and negative times are usable values.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    /// <summary>Jumps to a state at once, ending any blend. Without a time, a state that is already playing keeps its time.</summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateNameHash, layer, normalizedTime, null);

    void Play(int hash, int layer, float normalizedTime, string? name)
    {
        var (li, si) = Locate(hash, layer);
        if (si < 0)
        {
            // Without a plan no state can be looked up, so Parameter is called just for its
            // warning that no controller is playing.
            if (plan is not null) Debug.LogWarning($"Animator on '{this.name}': state '{name ?? hash.ToString()}' could not be found.", this);
            else Parameter(hash);
            return;
        }
        var l = layers[li];
        // During a blend this is false even for the current state, so playing that state without a
        // time ends the blend and restarts it at 0.
        bool same = l.current == si && l.next < 0;
        l.next = -1;
        if (!float.IsNegativeInfinity(normalizedTime)) { l.time = normalizedTime; l.fresh = true; }
        else if (!same) { l.time = 0f; l.fresh = true; }
        l.current = si;
    }

    public void PlayInFixedTime(string stateName, int layer = -1, float fixedTime = 0f)
    {
        var (li, si) = Locate(StringToHash(stateName), layer);
        if (si < 0) { Play(stateName, layer); return; }
        // Turns seconds into passes of the clip: 0.5 s into a state lasting 2 s is 0.25.
        // StateSeconds never returns 0, so the division holds for a stopped state too.
        Play(stateName, li, fixedTime / StateSeconds(li, si));
    }

    /// <summary>Blends into a state over a fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        var (li, si) = Locate(StringToHash(stateName), layer);
        // Play repeats the failed lookup and gives the warning.
        if (si < 0) { Play(stateName, layer); return; }
        var l = layers[li];
        // A quarter of a 2 s state makes a blend of 0.5 s. Without a current state the length
        // counts as 1 s, and the call below then plays the target directly.
        CrossFadeInFixedTime(stateName, normalizedTransitionDuration * StateSeconds(li, l.current), li, normalizedTimeOffset);
    }

    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        var (li, si) = Locate(StringToHash(stateName), layer);
        if (si < 0) { Play(stateName, layer); return; }
        var l = layers[li];
        float offset = float.IsNegativeInfinity(normalizedTimeOffset) ? 0f : normalizedTimeOffset;
        // There is nothing to blend from, or no time to do it in, so this is a plain jump.
        if (fixedTransitionDuration <= 0f || l.current < 0)
        {
            Play(stateName, li, offset);
            return;
        }
        // Interrupting a blend makes its target the new source, at the time it had reached, and
        // drops the old source.
        if (l.next >= 0) { l.current = l.next; l.time = l.nextTime; }
        l.next = si;
        l.nextTime = offset;
        l.nextFresh = true;
        l.elapsed = 0f;
        l.duration = fixedTransitionDuration;
        l.fromAny = false;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) =>
        ValidLayer(layerIndex) ? Info(layerIndex, layers[layerIndex].current, layers[layerIndex].time) : default;

    /// <summary>The state being blended into; empty when the layer is not in a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) =>
        ValidLayer(layerIndex) && layers[layerIndex].next >= 0 ? Info(layerIndex, layers[layerIndex].next, layers[layerIndex].nextTime) : default;

    public bool IsInTransition(int layerIndex) => ValidLayer(layerIndex) && layers[layerIndex].next >= 0;

    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layerIndex)
    {
        if (!IsInTransition(layerIndex)) return default;
        var l = layers[layerIndex];
        return new AnimatorTransitionInfo(l.duration > 0f ? l.elapsed / l.duration : 1f, l.duration, l.fromAny);
    }

    /// <summary>The clips the layer plays now with their weights (the current state's, and the next one's during a blend).</summary>
    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layerIndex)
    {
        var list = new List<AnimatorClipInfo>(2);
        GetCurrentAnimatorClipInfo(layerIndex, list);
        return list.ToArray();
    }

    public void GetCurrentAnimatorClipInfo(int layerIndex, List<AnimatorClipInfo> clips)
    {
        clips.Clear();
        if (!ValidLayer(layerIndex)) return;
        var l = layers[layerIndex];
        var states = plan!.layers[layerIndex].states;
        // The next state's share: 0.1 s into a blend of 0.4 s gives 0.25, so the current clip
        // reports 0.75. The layer's own weight is not included.
        float w = l.next >= 0 && l.duration > 0f ? Math.Clamp(l.elapsed / l.duration, 0f, 1f) : 0f;
        if (l.current >= 0 && states[l.current].clip is { } c) clips.Add(new AnimatorClipInfo(c, 1f - w));
        if (l.next >= 0 && states[l.next].clip is { } n) clips.Add(new AnimatorClipInfo(n, w));
    }

    /// <summary>Name of the clip of the current state of a layer ("" when it has none).</summary>
    public string GetCurrentClipName(int layerIndex = 0)
    {
        if (!ValidLayer(layerIndex) || layers[layerIndex].current < 0) return "";
        return plan!.layers[layerIndex].states[layers[layerIndex].current].clip?.name ?? "";
    }

    public string GetLayerName(int layerIndex) => ValidLayer(layerIndex) ? plan!.layers[layerIndex].name : "";

    public int GetLayerIndex(string layerName)
    {
        if (plan is null) return -1;
        for (int i = 0; i < plan.layers.Length; i++) if (plan.layers[i].name == layerName) return i;
        return -1;
    }

    public float GetLayerWeight(int layerIndex) => ValidLayer(layerIndex) ? layers[layerIndex].weight : 0f;

    public void SetLayerWeight(int layerIndex, float weight)
    {
        // Layer 0 is left alone, as WritePose counts it at full weight.
        if (ValidLayer(layerIndex) && layerIndex > 0) layers[layerIndex].weight = Math.Clamp(weight, 0f, 1f);
    }

    bool ValidLayer(int i) => plan is not null && i >= 0 && i < layers.Length;

    AnimatorStateInfo Info(int li, int si, float time)
    {
        if (si < 0) return default;
        var s = plan!.layers[li].states[si];
        float multiplier = s.speedParameter >= 0 ? parameterValues[s.speedParameter] : 1f;
        float speedNow = s.speed * multiplier;
        float clipLength = ClipLength(s);
        // A stopped state has no end, hence infinity. The animator's own speed is not included
        // here, unlike in StateSeconds.
        float length = speedNow != 0f ? clipLength / MathF.Abs(speedNow) : float.PositiveInfinity;
        return new AnimatorStateInfo(s.fullHash, s.shortHash, s.tagHash, time, length, s.speed, multiplier, s.clip?.isLooping ?? false);
    }

    // A state without a clip, or with a clip of no length, lasts one second, so its exit times still come.
    static float ClipLength(ControllerPlan.State s) => s.clip is { } c && c.length > 0f ? c.length : 1f;

    /// <summary>
    /// Seconds for one pass of a state at its present speed, including the animator's. A 2 s clip
    /// at state speed 2 and animator speed 0.5 takes 2 s. At speed 0 it falls back to the clip's
    /// length, so the result stays finite and above 0.
    /// </summary>
    float StateSeconds(int li, int si)
    {
        if (si < 0) return 1f;
        var s = plan!.layers[li].states[si];
        float v = MathF.Abs(s.speed * (s.speedParameter >= 0 ? parameterValues[s.speedParameter] : 1f) * speed);
        return v > 0f ? ClipLength(s) / v : ClipLength(s);
    }

    // ---- the frame ----

    /// <summary>Moves the animator on by <paramref name="deltaTime"/> seconds now, outside the frame's own evaluation.</summary>
    public void Update(float deltaTime) => Evaluate(deltaTime);

    internal float FrameDelta => updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;

    internal void Evaluate(float dt)
    {
        if (plan is null || bindings is null) return;
        float sdt = dt * speed;
        // The order matters: all layers move before the pose is mixed from them, and events come
        // last, so handlers see this frame's pose and cannot change the layers halfway through.
        for (int li = 0; li < layers.Length; li++) StepLayer(li, sdt);
        WritePose();
        FireEvents();
    }

    void StepLayer(int li, float dt)
    {
        var l = layers[li];
        var lp = plan!.layers[li];
        if (l.current < 0) return;

        // Taken before Advance overwrites them: the exit test needs the stretch of time covered in
        // this frame.
        float prev = l.time;
        bool prevFresh = l.fresh;
        Advance(li, l.current, ref l.time, ref l.fresh, dt);
        if (l.next >= 0)
        {
            float nextPrev = l.nextTime;
            bool nextPrevFresh = l.nextFresh;
            Advance(li, l.next, ref l.nextTime, ref l.nextFresh, dt);
            // The absolute value lets a blend finish even when the animator runs backwards.
            l.elapsed += MathF.Abs(dt);
            // No transition is tested until the running blend is over.
            if (l.elapsed < l.duration) return;
            l.current = l.next;
            l.time = l.nextTime;
            l.next = -1;
            // The finished blend's target is now current, so the exit test below must look at the
            // time that state covered, not the old one's.
            prev = nextPrev;
            prevFresh = nextPrevFresh;
        }
        TryTransitions(li, lp, l, prev, prevFresh);
    }

    void Advance(int li, int si, ref float time, ref bool fresh, float dt)
    {
        var s = plan!.layers[li].states[si];
        float multiplier = s.speedParameter >= 0 ? parameterValues[s.speedParameter] : 1f;
        float from = time;
        // Seconds become passes of the clip: 0.1 s at speed 2 on a 0.5 s clip adds 0.4.
        time += dt * s.speed * multiplier / ClipLength(s);
        // Both sides of a blend come through here, so the state being left still queues its
        // events.
        if (stateBindings[li][si] is { } cb) ClipEvents.Collect(cb, from, time, fresh, pending);
        fresh = false;
    }

    void TryTransitions(int li, ControllerPlan.Layer lp, LayerRun l, float prev, bool prevFresh)
    {
        foreach (var t in lp.anyState)
        {
            // An any-state transition without conditions is passed over; with nothing to wait for,
            // it would be taken as soon as the layer was free.
            if (!t.valid || t.conditions.Length == 0) continue;
            if (!t.canTransitionToSelf && t.destination == l.current) continue;
            if (ConditionsHold(t)) { Begin(li, l, t, true); return; }
        }
        // Tested after the any-state list, in the plan's order; the first that passes is taken, so
        // at most one begins per layer and step.
        foreach (var t in lp.states[l.current].transitions)
        {
            if (!t.valid) continue;
            if (t.hasExitTime && !ExitReached(t.exitTime, prev, l.time, prevFresh)) continue;
            if (ConditionsHold(t)) { Begin(li, l, t, false); return; }
        }
    }

    /// <summary>
    /// Tells whether the step from prev to now reached an exit point. An exit time below 1 comes
    /// round in each pass, while one of 1 or more is a single moment that stays reached.
    /// </summary>
    static bool ExitReached(float exitTime, float prev, float now, bool prevIncluded)
    {
        if (exitTime >= 1f) return now >= exitTime;
        float e = MathF.Max(0f, exitTime);
        // The first pass n whose exit point n + e lies after prev (or at it, for a state just entered).
        float n = MathF.Floor(prev - e) + 1f;
        // With exit 0.75, a step from 1.7 to 1.8 gives n = 1 and passes at 1.75. A step starting
        // exactly at 1.75 looks for 2.75 instead, unless the state is fresh, when this line steps
        // back so that 1.75 itself counts.
        if (prevIncluded && prev - e == MathF.Floor(prev - e)) n -= 1f;
        if (n < 0f) n = 0f;
        return n + e <= now;
    }

    /// <summary>
    /// All conditions must hold, and an empty list does, which lets a transition depend on its exit
    /// time alone. Equality compares floats exactly.
    /// </summary>
    bool ConditionsHold(ControllerPlan.Transition t)
    {
        foreach (var c in t.conditions)
        {
            float v = parameterValues[c.parameter];
            bool ok = c.mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.threshold,
                AnimatorConditionMode.Less => v < c.threshold,
                AnimatorConditionMode.Equals => v == c.threshold,
                AnimatorConditionMode.NotEqual => v != c.threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    void Begin(int li, LayerRun l, ControllerPlan.Transition t, bool fromAny)
    {
        // Triggers are used up here, when the transition is taken, so one whose transition is
        // still waiting for its exit time or another condition stays set.
        foreach (var c in t.conditions)
            if (c.isTrigger) parameterValues[c.parameter] = 0f;
        // Read before the current state changes, because a relative duration is a fraction of the
        // state being left: 0.25 of a 2 s state is 0.5 s.
        float seconds = t.fixedDuration ? t.duration : t.duration * StateSeconds(li, l.current);
        if (seconds <= 0f)
        {
            // An instant change: this frame's pose already shows the new state at its offset, and
            // its time starts moving with the next step.
            l.current = t.destination;
            l.time = t.offset;
            l.fresh = true;
            l.next = -1;
            return;
        }
        l.next = t.destination;
        l.nextTime = t.offset;
        l.nextFresh = true;
        l.elapsed = 0f;
        l.duration = seconds;
        l.fromAny = fromAny;
    }

    void WritePose()
    {
        var b = bindings!;
        var defaults = b.Defaults;
        int n = defaults.Length;
        if (values.Length != n) { values = new float[n]; lower = new float[n]; }
        // Each frame starts from the bound values, so a member that no playing state drives
        // returns to rest.
        Array.Copy(defaults, values, n);
        var refDefaults = b.ReferenceDefaults;
        if (referenceValues.Length != refDefaults.Length)
        {
            referenceValues = new object?[refDefaults.Length];
            referenceWeights = new float[refDefaults.Length];
        }
        Array.Copy(refDefaults, referenceValues, refDefaults.Length);
        Array.Clear(referenceWeights);

        for (int li = 0; li < layers.Length; li++)
        {
            var l = layers[li];
            if (l.current < 0) continue;
            float layerWeight = li == 0 ? 1f : l.weight;
            if (layerWeight <= 0f) continue;
            float[] baseline = defaults;
            if (li > 0)
            {
                // A copy is needed because Contribute changes values while still measuring against
                // what lay beneath. If the lower layers gave 4, a curve at 10 with weight 0.5
                // gives 7.
                Array.Copy(values, lower, n);
                baseline = lower;
            }
            float w = l.next >= 0 && l.duration > 0f ? Math.Clamp(l.elapsed / l.duration, 0f, 1f) : 0f;
            var sb = stateBindings[li];
            if (sb[l.current] is { } cur) Contribute(cur, l.time, (1f - w) * layerWeight, baseline);
            if (l.next >= 0 && sb[l.next] is { } nxt) Contribute(nxt, l.nextTime, w * layerWeight, baseline);
        }
        b.Apply(values, null, referenceValues, null);
    }

    void Contribute(ClipBinding cb, float normalized, float weight, float[] baseline)
    {
        if (weight <= 0f) return;
        float t = ClipEvents.ClipTime(cb, normalized);
        var slots = cb.slots;
        var curves = cb.curves;
        for (int i = 0; i < slots.Length; i++)
        {
            int s = slots[i];
            if (s < 0) continue;
            // Adding weighted differences from one baseline makes a weighted average. With rest
            // value 1 and curves at 3 and 5 weighted 0.75 and 0.25, the result is 1 + 1.5 + 1 =
            // 3.5. Weight not used up stays with the baseline.
            values[s] += weight * (curves[i].Evaluate(t) - baseline[s]);
        }
        var refSlots = cb.referenceSlots;
        for (int i = 0; i < refSlots.Length; i++)
        {
            int s = refSlots[i];
            // References cannot be mixed, so the greatest weight wins and a tie goes to the later
            // contribution. In a blend the next state's reference therefore takes over at the
            // halfway point.
            if (s < 0 || weight < referenceWeights[s]) continue;
            referenceWeights[s] = weight;
            referenceValues[s] = ClipBinding.ReferenceAt(cb.referenceKeys[i], t);
        }
    }

    void FireEvents()
    {
        if (pending.Count == 0) return;
        // Handlers may step this animator again; they fill the other list.
        (pending, firing) = (firing, pending);
        for (int i = 0; i < firing.Count; i++)
        {
            // A handler may destroy the object, and the remaining events are then dropped.
            if (owner is null || IsDestroyed) break;
            AnimationEventDispatch.Fire(gameObject, firing[i].Event, firing[i].Clip, reportedEvents);
        }
        firing.Clear();
    }
}
