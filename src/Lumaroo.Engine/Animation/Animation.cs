/*
 * Plays named clips on one object and blends those that overlap. Each clip has a state holding its
 * time, weight and fade; Play, CrossFade, Stop and Rewind change only these states and leave the
 * object as it is. Evaluate then moves the playing states on, sums their weighted curves into
 * slots shared through one BindingSet, writes the averages to the object and fires the events
 * passed on the way. States are made on demand by EnsureStates, which has to run before a lookup
 * by name.
 */
using System.Collections;

namespace Lumaroo.Engine;

/// <summary>
/// The legacy clip player: named clips played by name (<see cref="Play(string)"/>), rewound, stopped and
/// cross-faded, for one-shot motion such as a label that pops or a board that slides in. Unlike the
/// state machine it only writes the members its playing clips drive. A clip that plays once stops at its
/// end (showing its last frame) and rewinds.
/// </summary>
public sealed class Animation : Behaviour, IEnumerable<AnimationState>
{
    /// <summary>
    /// The order matters: a lookup by name takes the first match, and of two equally heavy clips
    /// the later one decides a reference.
    /// </summary>
    readonly List<AnimationState> states = new();
    BindingSet? bindings;
    /// <summary>
    /// Scratch buffers with one entry per slot of the binding set, kept between frames and replaced
    /// only when the slot count changes.
    /// </summary>
    float[] accumulated = Array.Empty<float>();
    float[] weights = Array.Empty<float>();
    object?[] referenceValues = Array.Empty<object?>();
    float[] referenceWeights = Array.Empty<float>();
    bool[] referenceTouched = Array.Empty<bool>();
    List<PendingEvent> pending = new(4);
    List<PendingEvent> firing = new(4);
    readonly HashSet<string> reportedEvents = new();
    internal int liveIndex = -1;

    /// <summary>The clip <see cref="Play()"/> plays, and the one played when the object wakes with <see cref="playAutomatically"/>.</summary>
    public AnimationClip? clip;
    /// <summary>Further clips, each playable by its name.</summary>
    public List<AnimationClip> clips = new();
    public bool playAutomatically = true;
    public WrapMode wrapMode = WrapMode.Default;

    public bool isPlaying
    {
        get
        {
            foreach (var s in states) if (s.enabled) return true;
            return false;
        }
    }

    public AnimationState? this[string name]
    {
        get
        {
            EnsureStates();
            return Find(name);
        }
    }

    public int GetClipCount()
    {
        EnsureStates();
        return states.Count;
    }

    /// <summary>
    /// A state already under newName is dropped along with its time and weight, and the clip is
    /// then played by newName, whatever its own name is.
    /// </summary>
    public void AddClip(AnimationClip newClip, string newName)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        EnsureStates();
        states.RemoveAll(s => s.name == newName);
        states.Add(new AnimationState(newName, newClip));
    }

    public void RemoveClip(string clipName)
    {
        EnsureStates();
        states.RemoveAll(s => s.name == clipName);
    }

    public bool IsPlaying(string name) => this[name] is { enabled: true };

    /// <summary>Plays the default clip.</summary>
    public bool Play() => clip is not null ? Play(StateName(clip)) : Missing("(default clip)");

    /// <summary>Plays a clip by name and stops the others. A clip that is already playing goes on from where it is.</summary>
    public bool Play(string name)
    {
        var s = this[name];
        if (s is null) return Missing(name);
        foreach (var other in states)
            if (!ReferenceEquals(other, s)) StopState(other);
        // Only a start from rest counts as fresh; calling Play each frame on a running clip
        // neither restarts it nor marks it again.
        if (!s.enabled) s.fresh = true;
        s.enabled = true;
        // Full weight at once, with any fade cancelled, so a Play in the middle of a cross-fade
        // cuts it short.
        s.weight = 1f;
        s.fadeTarget = 1f;
        s.fadeSpeed = 0f;
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fadeLength"/> seconds while the others fade out.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        var s = this[name];
        if (s is null) { Missing(name); return; }
        // Without a positive length the division below would give no usable speed, so the change
        // is made at once.
        if (fadeLength <= 0f) { Play(name); return; }
        foreach (var other in states)
        {
            if (ReferenceEquals(other, s) || !other.enabled) continue;
            other.fadeTarget = 0f;
            // Weight per second: a fadeLength of 0.25 gives 4, which takes a full weight to zero
            // in a quarter of a second, and a weight of 0.5 in half that time.
            other.fadeSpeed = 1f / fadeLength;
        }
        // A clip at rest fades in from nothing, while one already playing, perhaps on its way out,
        // turns round from the weight it has.
        if (!s.enabled) { s.enabled = true; s.weight = 0f; s.fresh = true; }
        s.fadeTarget = 1f;
        s.fadeSpeed = 1f / fadeLength;
    }

    public void Stop()
    {
        foreach (var s in states) StopState(s);
    }

    public void Stop(string name)
    {
        if (this[name] is { } s) StopState(s);
    }

    /// <summary>
    /// Playing clips keep playing, now from zero; the object shows it only at the next evaluation
    /// or Sample.
    /// </summary>
    public void Rewind()
    {
        foreach (var s in states) { s.time = 0f; s.fresh = true; }
    }

    public void Rewind(string name)
    {
        if (this[name] is { } s) { s.time = 0f; s.fresh = true; }
    }

    /// <summary>Poses the object at the playing clips' current times now, without moving them on.</summary>
    public void Sample() => Evaluate(0f, advance: false);

    static void StopState(AnimationState s)
    {
        s.enabled = false;
        s.time = 0f;
        s.weight = 0f;
        s.fadeSpeed = 0f;
    }

    bool Missing(string name)
    {
        Debug.LogWarning($"The animation state {name} could not be played because it couldn't be found on '{this.name}'.", this);
        return false;
    }

    AnimationState? Find(string name)
    {
        foreach (var s in states) if (s.name == name) return s;
        return null;
    }

    static string StateName(AnimationClip c) => c.name;

    void EnsureStates()
    {
        // Clips are matched by reference, not by name, so two clips sharing a name both get a
        // state, but a lookup finds only the first.
        if (clip is not null && !states.Exists(s => ReferenceEquals(s.clip, clip))) states.Add(new AnimationState(StateName(clip), clip));
        foreach (var c in clips)
            if (c is not null && !states.Exists(s => ReferenceEquals(s.clip, c))) states.Add(new AnimationState(StateName(c), c));
    }

    public IEnumerator<AnimationState> GetEnumerator()
    {
        EnsureStates();
        // A snapshot, so the caller may add or remove clips inside its loop without breaking the
        // enumeration.
        return states.ToList().GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // ---- life ----

    protected internal override void OnEnable()
    {
        AnimationModule.Current?.Add(this);
        EnsureStates();
        if (playAutomatically && clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        AnimationModule.Current?.Remove(this);
        Stop();
    }

    protected internal override void OnCopied()
    {
        liveIndex = -1;
        // Bindings belong to the object they were made for, so the copy has to build its own at
        // its first evaluation.
        bindings = null;
        // The copied list still holds the original's states; the copy gets its own, at rest.
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            states[i] = new AnimationState(s.name, s.clip) { speed = s.speed, wrapMode = s.wrapMode };
        }
        pending = new List<PendingEvent>(4);
        firing = new List<PendingEvent>(4);
    }

    // ---- the frame ----

    WrapMode ModeOf(AnimationState s)
    {
        // The state's own mode comes first, then the clip's, then the clip's loop flag, and only
        // then the component's. A clip with loop set therefore loops even if the component says
        // Once.
        if (s.wrapMode != WrapMode.Default) return s.wrapMode;
        if (s.clip.wrapMode != WrapMode.Default) return s.clip.wrapMode;
        if (s.clip.loop) return WrapMode.Loop;
        return wrapMode != WrapMode.Default ? wrapMode : WrapMode.Once;
    }

    internal void Evaluate(float dt) => Evaluate(dt, advance: true);

    void Evaluate(float dt, bool advance)
    {
        bool any = false;
        foreach (var s in states) if (s.enabled) { any = true; break; }
        // With nothing playing, no member is written, so whatever else set them keeps its say.
        if (!any || owner is null) return;

        bindings ??= new BindingSet(gameObject);
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            // A clip whose curves were changed has a new version and is bound again here. The slot
            // counts are read only after this pass, so the buffers fit the slots in use.
            if (s.enabled && (s.binding is null || s.binding.version != s.clip.version)) s.binding = bindings.Bind(s.clip);
        }
        int n = bindings.SlotCount, rn = bindings.ReferenceSlotCount;
        if (accumulated.Length != n) { accumulated = new float[n]; weights = new float[n]; }
        if (referenceValues.Length != rn) { referenceValues = new object?[rn]; referenceWeights = new float[rn]; referenceTouched = new bool[rn]; }
        Array.Clear(accumulated);
        Array.Clear(weights);
        Array.Clear(referenceWeights);
        // The reference values themselves are not cleared; an entry counts only where its touched
        // flag is set in this pass.
        Array.Clear(referenceTouched);

        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.enabled || s.binding is not { } cb) continue;
            var mode = ModeOf(s);
            float length = cb.length;
            float from = s.time;
            bool fresh = s.fresh;
            if (advance)
            {
                s.time += dt * s.speed;
                if (s.fadeSpeed > 0f)
                {
                    s.weight = Mathf.MoveTowards(s.weight, s.fadeTarget, s.fadeSpeed * MathF.Abs(dt));
                    if (s.weight == s.fadeTarget) s.fadeSpeed = 0f;
                }
                s.fresh = false;
                // Events are looked up in clip lengths, not seconds: a step from 1.9 to 2.1 in a
                // two-second clip runs from 0.95 to 1.05, which shows that the end was crossed. A
                // clip without length uses 1 to avoid dividing by zero.
                float span = length > 0f ? length : 1f;
                bool looping = mode is WrapMode.Loop or WrapMode.PingPong;
                ClipEvents.Collect(cb, from / span, s.time / span, fresh, looping, pending);
            }
            // The state's time runs on unwrapped and only the sampled time is folded. When looping
            // a two-second clip, 5 becomes 1 and -0.5 becomes 1.5.
            float clipTime = mode switch
            {
                WrapMode.Loop => length > 0f ? s.time - MathF.Floor(s.time / length) * length : 0f,
                WrapMode.PingPong => length > 0f ? Mathf.PingPong(s.time, length) : 0f,
                _ => Math.Clamp(s.time, 0f, length),
            };
            // This has to come before the stop below, which zeroes the weight; otherwise the last
            // frame of a clip played once would not be shown.
            Contribute(cb, clipTime, s.weight);
            if (advance && mode == WrapMode.Once && s.time >= length) StopState(s);
            else if (advance && s.fadeTarget == 0f && s.weight <= 0f) StopState(s);
        }

        // Dividing by the total weight gives an average: 0 at weight 0.25 and 8 at 0.75 make 6. A
        // clip that drives a slot alone gives its full value even while it fades.
        for (int k = 0; k < n; k++)
            if (weights[k] > 0f) accumulated[k] /= weights[k];
        bindings.Apply(accumulated, weights, referenceValues, referenceTouched);
        FireEvents();
    }

    void Contribute(ClipBinding cb, float t, float weight)
    {
        if (weight <= 0f) return;
        var slots = cb.slots;
        for (int i = 0; i < slots.Length; i++)
        {
            int s = slots[i];
            // A negative slot marks a curve with nowhere to write, so it is passed over.
            if (s < 0) continue;
            accumulated[s] += weight * cb.curves[i].Evaluate(t);
            weights[s] += weight;
        }
        var refSlots = cb.referenceSlots;
        for (int i = 0; i < refSlots.Length; i++)
        {
            int s = refSlots[i];
            // References cannot be averaged, so the heaviest clip wins; on equal weights the later
            // state replaces the earlier.
            if (s < 0 || weight < referenceWeights[s]) continue;
            referenceWeights[s] = weight;
            referenceTouched[s] = true;
            referenceValues[s] = ClipBinding.ReferenceAt(cb.referenceKeys[i], t);
        }
    }

    /// <summary>
    /// Runs after the pose is written and the loops over the states are done, so a handler sees the
    /// new pose and may start or stop clips.
    /// </summary>
    void FireEvents()
    {
        if (pending.Count == 0) return;
        (pending, firing) = (firing, pending);
        for (int i = 0; i < firing.Count; i++)
        {
            // A handler may destroy the object; the remaining events are then dropped.
            if (owner is null || IsDestroyed) break;
            AnimationEventDispatch.Fire(gameObject, firing[i].Event, firing[i].Clip, reportedEvents);
        }
        firing.Clear();
    }
}
