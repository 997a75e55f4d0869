using System.Runtime.CompilerServices;

namespace Lumaroo.Engine;

/// <summary>
/// Keyframed motion: curves on members of the animated object and its children, curves of
/// references (pictures), and events at moments of the clip. Built in code with <see cref="SetCurve(string, Type, string, AnimationCurve?)"/>
/// and <see cref="AddEvent"/>, or read from JSON under assets/ with <see cref="Load"/>.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    internal readonly List<(CurveBinding Binding, AnimationCurve Curve)> curves = new();
    internal readonly List<(CurveBinding Binding, ReferenceKeyframe[] Keys)> referenceCurves = new();
    AnimationEvent[] eventList = Array.Empty<AnimationEvent>();
    float explicitLength = -1f;

    public AnimationClip() { }

    /// <summary>
    /// Turns the text of a reference key (a resource path) into the value a member needs (a picture, a
    /// texture); the drawing layer sets it. Keys whose member is a string need none.
    /// </summary>
    public static Func<string, Type, object?>? ReferenceResolver { get; set; }

    public AnimationClip(string name) => this.name = name;

    public float frameRate { get; set; } = 60f;

    /// <summary>What the legacy clip player does at the end; the state machine uses <see cref="loop"/>.</summary>
    public WrapMode wrapMode { get; set; } = WrapMode.Default;

    /// <summary>Made for the legacy clip player; kept for the game's code, which sets it on clips it builds.</summary>
    public bool legacy { get; set; }

    /// <summary>Whether the clip starts again at its end (in the state machine, and in the clip player when its wrap mode is Default).</summary>
    public bool loop { get; set; }

    public bool isLooping => loop || wrapMode == WrapMode.Loop;

    /// <summary>Counts changes to the curves, so players rebuild their bindings.</summary>
    internal int version { get; private set; }

    /// <summary>Seconds: the last key of any curve, unless a length was set.</summary>
    public float length
    {
        get
        {
            if (explicitLength >= 0f) return explicitLength;
            float l = 0f;
            foreach (var (_, c) in curves) l = MathF.Max(l, c.Duration);
            foreach (var (_, k) in referenceCurves)
                if (k.Length > 0) l = MathF.Max(l, k[^1].time);
            return l;
        }
        set => explicitLength = value < 0f ? -1f : value;
    }

    public bool empty => curves.Count == 0 && referenceCurves.Count == 0;

    public IReadOnlyList<(CurveBinding Binding, AnimationCurve Curve)> Curves => curves;

    public AnimationEvent[] events
    {
        get => (AnimationEvent[])eventList.Clone();
        set
        {
            eventList = value is null ? Array.Empty<AnimationEvent>() : (AnimationEvent[])value.Clone();
            Array.Sort(eventList, (a, b) => a.time.CompareTo(b.time));
        }
    }

    internal AnimationEvent[] EventList => eventList;

    public void SetCurve(string relativePath, Type type, string propertyName, AnimationCurve? curve) =>
        SetCurve(relativePath, type.Name, propertyName, curve);

    /// <summary>Sets the curve of one member; a null curve removes it.</summary>
    public void SetCurve(string relativePath, string typeName, string propertyName, AnimationCurve? curve)
    {
        var binding = new CurveBinding(relativePath ?? "", typeName, propertyName);
        int i = curves.FindIndex(c => c.Binding == binding);
        if (curve is null)
        {
            if (i >= 0) curves.RemoveAt(i);
        }
        else if (i >= 0) curves[i] = (binding, curve);
        else curves.Add((binding, curve));
        version++;
    }

    public void SetReferenceCurve(string relativePath, string typeName, string propertyName, params ReferenceKeyframe[] keys)
    {
        var binding = new CurveBinding(relativePath ?? "", typeName, propertyName);
        referenceCurves.RemoveAll(c => c.Binding == binding);
        if (keys is { Length: > 0 })
        {
            var sorted = (ReferenceKeyframe[])keys.Clone();
            Array.Sort(sorted, (a, b) => a.time.CompareTo(b.time));
            referenceCurves.Add((binding, sorted));
        }
        version++;
    }

    public void ClearCurves()
    {
        curves.Clear();
        referenceCurves.Clear();
        version++;
    }

    public void AddEvent(AnimationEvent evt)
    {
        ArgumentNullException.ThrowIfNull(evt);
        var list = new AnimationEvent[eventList.Length + 1];
        eventList.CopyTo(list, 0);
        list[^1] = evt;
        Array.Sort(list, (a, b) => a.time.CompareTo(b.time));
        eventList = list;
    }

    // ---- data ----

    static readonly ConditionalWeakTable<AnimationClipData, AnimationClip> built = new();

    /// <summary>The clip kept as JSON at a resource path (for example "anim/motion/HopperIdle"); null (logged) when missing or unreadable.</summary>
    public static AnimationClip? Load(string resourcePath)
    {
        var data = Resources.Load<AnimationClipData>(resourcePath);
        if (data is null) return null;
        if (built.TryGetValue(data, out var clip)) return clip;
        clip = FromData(data, Path.GetFileName(resourcePath));
        built.AddOrUpdate(data, clip);
        return clip;
    }

    /// <summary>A clip from its JSON text; malformed text throws <see cref="FormatException"/>.</summary>
    public static AnimationClip FromJson(string json, string fallbackName = "") =>
        FromData(JsonSerialiser.FromJson<AnimationClipData>(json), fallbackName);

    public static AnimationClip FromData(AnimationClipData data, string fallbackName = "")
    {
        var clip = new AnimationClip(string.IsNullOrEmpty(data.name) ? fallbackName : data.name)
        {
            loop = data.loop,
            frameRate = data.frameRate > 0f ? data.frameRate : 60f,
            legacy = data.legacy,
        };
        if (data.length > 0f) clip.length = data.length;
        foreach (var c in data.curves)
        {
            if (string.IsNullOrEmpty(c.type) || string.IsNullOrEmpty(c.property))
            {
                Debug.LogWarning($"Clip '{clip.name}': a curve without a type or property was skipped.");
                continue;
            }
            if (c.keys.Length < 2 || c.keys.Length % 2 != 0)
            {
                Debug.LogWarning($"Clip '{clip.name}': the curve {c.type}.{c.property} needs time and value pairs; skipped.");
                continue;
            }
            var mode = ParseTangents(c.tangents, clip.name);
            var curve = AnimationCurve.FromPoints(c.keys, mode);
            if (c.slopes.Length == c.keys.Length)
            {
                // Explicit slopes: an in and an out slope per key.
                var keys = curve.keys;
                for (int i = 0; i < keys.Length; i++) { keys[i].inTangent = c.slopes[2 * i]; keys[i].outTangent = c.slopes[2 * i + 1]; }
                curve.keys = keys;
            }
            clip.SetCurve(c.path, c.type, c.property, curve);
        }
        foreach (var r in data.references)
        {
            if (r.times.Length == 0 || r.times.Length != r.values.Length)
            {
                Debug.LogWarning($"Clip '{clip.name}': the reference curve {r.type}.{r.property} needs one value per time; skipped.");
                continue;
            }
            var keys = new ReferenceKeyframe[r.times.Length];
            for (int i = 0; i < keys.Length; i++) keys[i] = new ReferenceKeyframe(r.times[i], r.values[i]);
            clip.SetReferenceCurve(r.path, r.type, r.property, keys);
        }
        var events = new List<AnimationEvent>();
        foreach (var e in data.events)
        {
            if (string.IsNullOrEmpty(e.function)) continue;
            events.Add(new AnimationEvent(e.time, e.function)
            {
                stringParameter = e.stringParameter,
                floatParameter = e.floatParameter,
                intParameter = e.intParameter,
            });
        }
        clip.events = events.ToArray();
        return clip;
    }

    static TangentMode ParseTangents(string text, string clipName) => text.ToLowerInvariant() switch
    {
        "" or "smooth" => TangentMode.Smooth,
        "linear" => TangentMode.Linear,
        "constant" or "step" => TangentMode.Constant,
        _ => Warn(text, clipName),
    };

    static TangentMode Warn(string text, string clipName)
    {
        Debug.LogWarning($"Clip '{clipName}': unknown tangents '{text}', smooth used.");
        return TangentMode.Smooth;
    }
}
