/*
 * Holds the parameters and layers of a state machine and builds them from data. Load fetches the
 * data of a resource, FromJson reads it from text, and both hand over to FromData, which creates
 * parameters, then each layer's states, default state and transitions. States come before
 * transitions because transitions find their ends by state name. Bad entries are logged and
 * skipped or replaced, so one mistake in the data does not stop the rest from being built.
 * Controllers made through Load are remembered per data object and shared between callers.
 */
using System.Runtime.CompilerServices;

namespace Lumaroo.Engine;

/// <summary>
/// A state machine for <see cref="Animator"/>: parameters and layers of states joined by transitions.
/// Read from JSON under assets/anim/ with <see cref="Load"/>, or built in code. An animator reads its
/// controller when it binds; changes made later take effect at its next <see cref="Animator.Rebind"/>.
/// </summary>
public sealed class AnimatorController
{
    public string name = "";
    public readonly List<AnimatorControllerParameter> parameters = new();
    public readonly List<AnimatorControllerLayer> layers = new();

    public AnimatorControllerParameter AddParameter(string parameterName, AnimatorControllerParameterType type)
    {
        var p = new AnimatorControllerParameter { name = parameterName, type = type };
        parameters.Add(p);
        return p;
    }

    public AnimatorControllerLayer AddLayer(string layerName)
    {
        var l = new AnimatorControllerLayer { name = layerName };
        layers.Add(l);
        return l;
    }

    /// <summary>Every clip the states play, each once.</summary>
    public AnimationClip[] animationClips
    {
        get
        {
            // A list with a Contains check keeps the clips in the order in which layers and states
            // first mention them. The array is built anew on each read, so callers should hold on
            // to it rather than read it in a loop.
            var set = new List<AnimationClip>();
            foreach (var l in layers)
                foreach (var s in l.states)
                    if (s.motion is not null && !set.Contains(s.motion)) set.Add(s.motion);
            return set.ToArray();
        }
    }

    // ---- data ----

    static readonly ConditionalWeakTable<AnimatorControllerData, AnimatorController> built = new();

    /// <summary>The controller kept as JSON at a resource path (for example "anim/motion/Hopper"); null (logged) when missing or unreadable.</summary>
    public static AnimatorController? Load(string resourcePath)
    {
        var data = Resources.Load<AnimatorControllerData>(resourcePath);
        if (data is null) return null;
        // The table compares keys by identity and holds them weakly. As long as Resources hands
        // out the same data object, callers get the same controller, and a change made by one is
        // seen by the others; a different data object leads to a new build.
        if (built.TryGetValue(data, out var c)) return c;
        // "anim/motion/Hopper" gives the folder "anim/motion", where bare clip names are looked
        // up, and the fallback name "Hopper". A path without a slash gives an empty folder, which
        // leaves clip names as they are.
        string folder = resourcePath.Contains('/') ? resourcePath[..resourcePath.LastIndexOf('/')] : "";
        c = FromData(data, folder, Path.GetFileName(resourcePath));
        built.AddOrUpdate(data, c);
        return c;
    }

    /// <summary>A controller from JSON text; clips are loaded by path (bare names from <paramref name="clipFolder"/>) or looked up in <paramref name="clips"/> by name first.</summary>
    public static AnimatorController FromJson(string json, string clipFolder = "", IReadOnlyDictionary<string, AnimationClip>? clips = null) =>
        FromData(JsonSerialiser.FromJson<AnimatorControllerData>(json), clipFolder, "", clips);

    public static AnimatorController FromData(AnimatorControllerData data, string clipFolder = "", string fallbackName = "", IReadOnlyDictionary<string, AnimationClip>? clips = null)
    {
        var c = new AnimatorController { name = string.IsNullOrEmpty(data.name) ? fallbackName : data.name };
        foreach (var p in data.parameters)
        {
            if (string.IsNullOrEmpty(p.name)) continue;
            // Case is ignored. Enum.TryParse also accepts digits, so "7" would parse to a value
            // with no member; IsDefined sends it to the Float fallback, while "3" passes as Int.
            if (!Enum.TryParse<AnimatorControllerParameterType>(p.type, true, out var type) || !Enum.IsDefined(type))
            {
                Debug.LogWarning($"Controller '{c.name}': parameter '{p.name}' has the unknown type '{p.type}'; Float used.");
                type = AnimatorControllerParameterType.Float;
            }
            var param = c.AddParameter(p.name, type);
            param.defaultFloat = p.defaultFloat;
            param.defaultInt = p.defaultInt;
            param.defaultBool = p.defaultBool;
        }
        foreach (var ld in data.layers)
        {
            var layer = c.AddLayer(ld.name);
            layer.defaultWeight = ld.weight;
            // Every state of the layer has to exist before the default state and the transitions
            // below are read, since both look states up by name in this layer only.
            foreach (var sd in ld.states)
            {
                var state = layer.AddState(sd.name, ResolveClip(sd.clip, clipFolder, clips, c.name));
                state.speed = sd.speed;
                state.speedParameter = sd.speedParameter;
                state.tag = sd.tag;
            }
            if (!string.IsNullOrEmpty(ld.defaultState))
            {
                // When the name is unknown nothing is assigned, and the layer keeps starting in
                // its first state.
                var d = layer.FindState(ld.defaultState);
                if (d is null) Debug.LogWarning($"Controller '{c.name}': default state '{ld.defaultState}' does not exist.");
                else layer.defaultState = d;
            }
            foreach (var td in ld.transitions)
            {
                var to = layer.FindState(td.to);
                if (to is null)
                {
                    Debug.LogWarning($"Controller '{c.name}': a transition goes to the unknown state '{td.to}'; skipped.");
                    continue;
                }
                AnimatorStateTransition t;
                // These three spellings are tested before any lookup, so a state that bears one of
                // these names cannot be the source of a transition in the data, though it can
                // still be a destination.
                bool fromAny = td.from is "Any" or "Any State" or "AnyState";
                if (fromAny) t = layer.AddAnyStateTransition(to);
                else
                {
                    var from = layer.FindState(td.from);
                    if (from is null)
                    {
                        Debug.LogWarning($"Controller '{c.name}': a transition comes from the unknown state '{td.from}'; skipped.");
                        continue;
                    }
                    t = from.AddTransition(to, td.hasExitTime);
                }
                t.exitTime = td.exitTime;
                t.duration = td.duration;
                t.hasFixedDuration = td.fixedDuration;
                t.offset = td.offset;
                t.canTransitionToSelf = td.canTransitionToSelf;
                foreach (var w in td.when)
                {
                    if (AnimatorCondition.TryParse(w, out var cond)) t.conditions.Add(cond);
                    else Debug.LogWarning($"Controller '{c.name}': condition '{w}' of {td.from} -> {td.to} cannot be read; skipped.");
                }
                // Only a warning: the transition has already been added to its list and stays
                // there, so code can still give it a condition afterwards.
                if (!t.hasExitTime && t.conditions.Count == 0)
                    Debug.LogWarning($"Controller '{c.name}': {td.from} -> {td.to} has neither conditions nor an exit time and is never taken.");
            }
        }
        return c;
    }

    /// <summary>
    /// Looks for the clip in the given dictionary by its exact text, then loads it by path. A bare
    /// "Run" with folder "anim/motion" becomes "anim/motion/Run", while "shared/Run" is used as it
    /// stands. Null means that the state has no motion, either because none was named or because
    /// loading failed, which is logged.
    /// </summary>
    static AnimationClip? ResolveClip(string clip, string folder, IReadOnlyDictionary<string, AnimationClip>? clips, string controllerName)
    {
        if (string.IsNullOrEmpty(clip)) return null;
        if (clips is not null && clips.TryGetValue(clip, out var given)) return given;
        string path = clip.Contains('/') || folder.Length == 0 ? clip : folder + "/" + clip;
        var loaded = AnimationClip.Load(path);
        if (loaded is null) Debug.LogWarning($"Controller '{controllerName}': clip '{path}' could not be loaded; its state plays nothing.");
        return loaded;
    }
}
