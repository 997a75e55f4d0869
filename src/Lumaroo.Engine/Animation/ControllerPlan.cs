/*
 * Turns an AnimatorController into a ControllerPlan whose states, transitions and conditions refer
 * to each other by array index, with -1 for a reference that could not be resolved. Build first
 * copies the parameters and indexes them by hash, because states and conditions look their
 * parameters up through ParameterIndex. For each layer it then creates the states and afterwards
 * fills in their transitions through Convert. State indices follow the order of the layer's own
 * state list, so a destination index fits Layer.states directly.
 */
namespace Lumaroo.Engine;

/// <summary>A controller flattened into arrays and indices, so a frame walks no lists and looks up no names.</summary>
internal sealed class ControllerPlan
{
    public sealed class Condition
    {
        public AnimatorConditionMode mode;
        public int parameter;
        public float threshold;
        public bool isTrigger;
    }

    public sealed class Transition
    {
        public int destination;
        public bool hasExitTime;
        public float exitTime;
        public bool fixedDuration;
        public float duration;
        public float offset;
        public bool canTransitionToSelf;
        /// <summary>
        /// False when the transition lacks a destination, a declared parameter or anything that
        /// could start it; Convert works it out once.
        /// </summary>
        public bool valid;
        public Condition[] conditions = Array.Empty<Condition>();
    }

    public sealed class State
    {
        public required AnimatorState source;
        public int shortHash, fullHash, tagHash;
        public AnimationClip? clip;
        public float speed;
        /// <summary>
        /// Index into the plan's parameters, or -1 when the speed is not driven by one.
        /// </summary>
        public int speedParameter = -1;
        public Transition[] transitions = Array.Empty<Transition>();
    }

    public sealed class Layer
    {
        public string name = "";
        public float weight;
        public int defaultState = -1;
        public State[] states = Array.Empty<State>();
        public Transition[] anyState = Array.Empty<Transition>();
    }

    public AnimatorControllerParameter[] parameters = Array.Empty<AnimatorControllerParameter>();
    /// <summary>
    /// Name hash to index in parameters.
    /// </summary>
    public readonly Dictionary<int, int> parameterByHash = new();
    public Layer[] layers = Array.Empty<Layer>();

    public static ControllerPlan Build(AnimatorController c)
    {
        var plan = new ControllerPlan { parameters = c.parameters.ToArray() };
        // TryAdd keeps the first of two parameters with the same hash: if 0 and 2 collide, lookups
        // give 0.
        for (int i = 0; i < plan.parameters.Length; i++) plan.parameterByHash.TryAdd(plan.parameters[i].nameHash, i);

        plan.layers = new Layer[c.layers.Count];
        for (int li = 0; li < c.layers.Count; li++)
        {
            var l = c.layers[li];
            var layer = new Layer { name = l.name, weight = l.defaultWeight, states = new State[l.states.Count] };
            for (int si = 0; si < l.states.Count; si++)
            {
                var s = l.states[si];
                // The full hash covers layer and state name joined by a dot, so state "Run" in
                // layer "Base" hashes "Base.Run", while the short hash covers "Run" alone.
                layer.states[si] = new State
                {
                    source = s,
                    shortHash = Animator.StringToHash(s.name),
                    fullHash = Animator.StringToHash(l.name + "." + s.name),
                    tagHash = Animator.StringToHash(s.tag),
                    clip = s.motion,
                    speed = s.speed,
                    speedParameter = string.IsNullOrEmpty(s.speedParameter) ? -1 : plan.ParameterIndex(s.speedParameter, c.name),
                };
            }
            // IndexOf also gives -1 when the default state is not in this layer's list.
            layer.defaultState = l.defaultState is { } d ? l.states.IndexOf(d) : -1;
            for (int si = 0; si < l.states.Count; si++)
                layer.states[si].transitions = l.states[si].transitions.Select(t => plan.Convert(t, l, c.name)).ToArray();
            layer.anyState = l.anyStateTransitions.Select(t => plan.Convert(t, l, c.name)).ToArray();
            plan.layers[li] = layer;
        }
        return plan;
    }

    /// <summary>
    /// Warns for each use of an undeclared name and returns -1, so building goes on.
    /// </summary>
    int ParameterIndex(string name, string controller)
    {
        if (parameterByHash.TryGetValue(Animator.StringToHash(name), out int i)) return i;
        Debug.LogWarning($"Controller '{controller}' uses the parameter '{name}', which it does not declare.");
        return -1;
    }

    /// <summary>
    /// The destination is searched only in the given layer; a state from another layer becomes -1
    /// and makes the transition invalid.
    /// </summary>
    Transition Convert(AnimatorStateTransition t, AnimatorControllerLayer l, string controller)
    {
        var r = new Transition
        {
            destination = t.destinationState is null ? -1 : l.states.IndexOf(t.destinationState),
            hasExitTime = t.hasExitTime,
            exitTime = t.exitTime,
            fixedDuration = t.hasFixedDuration,
            duration = t.duration,
            offset = t.offset,
            canTransitionToSelf = t.canTransitionToSelf,
        };
        r.conditions = t.conditions.Select(c =>
        {
            int p = ParameterIndex(c.parameter, controller);
            // The p >= 0 test must come before parameters[p], as an undeclared parameter has index
            // -1.
            return new Condition
            {
                mode = c.mode,
                parameter = p,
                threshold = c.threshold,
                isTrigger = p >= 0 && parameters[p].type == AnimatorControllerParameterType.Trigger,
            };
        }).ToArray();
        // All is true for an empty list, hence the last test: no conditions with an exit time is
        // valid, no conditions without one is not.
        r.valid = r.destination >= 0 && r.conditions.All(c => c.parameter >= 0) && (r.hasExitTime || r.conditions.Length > 0);
        return r;
    }
}
