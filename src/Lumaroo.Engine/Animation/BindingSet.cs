/*
 * Connects the curves of animation clips to members of one object and its children, and writes
 * values to them. Bind resolves a clip's bindings through reflection and returns a ClipBinding
 * whose slot numbers index the arrays passed to Apply, as well as Defaults and ReferenceDefaults.
 * Clips that drive the same value channel share its slot, and -1 marks a curve that could not be
 * resolved. Slots are only ever added, so numbers held by earlier ClipBindings stay valid, but a
 * later Bind can make the arrays longer. Callers therefore bind first and size their arrays by
 * SlotCount and ReferenceSlotCount afterwards.
 */
using System.Reflection;

namespace Lumaroo.Engine;

/// <summary>
/// Every member that a player's clips drive on one animated object, each channel a numbered slot with
/// the value it had when it was first bound (its default). Clips are resolved once, by names: the child
/// path, the component's type name and the member path, so clips work with whatever components exist.
/// </summary>
internal sealed class BindingSet
{
    static readonly string[] activeNames = { "m_IsActive", "active", "isActive", "activeSelf" };

    readonly GameObject root;
    /// <summary>
    /// One entry per driven member, not per channel: the x, y and z curves of a vector lead to one
    /// target that has a slot for each channel. Apply runs through this list in the order of first
    /// binding.
    /// </summary>
    readonly List<PropertyTarget> targets = new();
    /// <summary>
    /// Finds the target already made for a member, keyed by the owning object and the resolved
    /// member path, so that different spellings in clips meet in one target.
    /// </summary>
    readonly Dictionary<(object Owner, string Member), PropertyTarget> targetByMember = new();
    /// <summary>
    /// Also remembers failures as -1.
    /// </summary>
    readonly Dictionary<CurveBinding, int> slotByBinding = new();
    readonly List<float> defaults = new();
    readonly List<ReferenceTarget> referenceTargets = new();
    readonly Dictionary<CurveBinding, int> referenceSlotByBinding = new();
    readonly List<object?> referenceDefaults = new();
    readonly Dictionary<AnimationClip, ClipBinding> clips = new();
    /// <summary>
    /// Shared by value and reference curves, so a binding is logged once per set, however many
    /// clips contain it.
    /// </summary>
    readonly HashSet<CurveBinding> reported = new();
    /// <summary>
    /// Array copies of the two default lists, replaced at the end of each Bind that does work. An
    /// array fetched before then keeps its old length, so read Defaults again after binding another
    /// clip.
    /// </summary>
    float[] defaultArray = Array.Empty<float>();
    object?[] referenceDefaultArray = Array.Empty<object?>();

    public BindingSet(GameObject root) => this.root = root;

    public int SlotCount => defaults.Count;
    public int ReferenceSlotCount => referenceDefaults.Count;
    public float[] Defaults => defaultArray;
    public object?[] ReferenceDefaults => referenceDefaultArray;

    /// <summary>The clip's binding; made on first use and again when the clip's curves changed.</summary>
    public ClipBinding Bind(AnimationClip clip)
    {
        // A clip whose version has moved on is resolved again from its present curves. Bindings
        // seen before keep their slots, and new ones get numbers at the end.
        if (clips.TryGetValue(clip, out var cb) && cb.version == clip.version) return cb;
        var curves = clip.curves;
        var slots = new int[curves.Count];
        var curveArray = new AnimationCurve[curves.Count];
        for (int i = 0; i < curves.Count; i++)
        {
            curveArray[i] = curves[i].Curve;
            slots[i] = SlotFor(curves[i].Binding, clip);
        }
        var refs = clip.referenceCurves;
        var refSlots = new int[refs.Count];
        var refKeys = new ReferenceKeyframe[refs.Count][];
        for (int i = 0; i < refs.Count; i++)
        {
            refSlots[i] = ReferenceSlotFor(refs[i].Binding, clip);
            // Keys of an unresolved curve are kept unconverted, since there is no member type to
            // convert them to. The entry has to stay so that referenceKeys and referenceSlots line
            // up index by index.
            refKeys[i] = refSlots[i] < 0 ? refs[i].Keys : Convert(refs[i].Keys, referenceTargets[refSlots[i]], clip);
        }
        cb = new ClipBinding
        {
            clip = clip,
            version = clip.version,
            curves = curveArray,
            slots = slots,
            referenceKeys = refKeys,
            referenceSlots = refSlots,
            length = clip.length,
            loop = clip.isLooping,
        };
        clips[clip] = cb;
        // The copies are taken only after all curves have their slots, because SlotFor and
        // ReferenceSlotFor append to the lists behind them.
        defaultArray = defaults.ToArray();
        referenceDefaultArray = referenceDefaults.ToArray();
        return cb;
    }

    /// <summary>Writes the channels whose weight is above zero (every channel when <paramref name="weights"/> is null).</summary>
    public void Apply(float[] values, float[]? weights, object?[] referenceValues, bool[]? referenceTouched)
    {
        // A value target gets the whole arrays and picks its channels by its own slots, whereas a
        // reference target has exactly one slot, equal to its index in the list.
        for (int i = 0; i < targets.Count; i++) targets[i].Apply(values, weights);
        for (int i = 0; i < referenceTargets.Count; i++)
            if (referenceTouched is null || referenceTouched[i]) referenceTargets[i].Apply(referenceValues[i]);
    }

    /// <summary>Puts every driven member back to the value it had when it was first bound.</summary>
    public void WriteDefaults() => Apply(defaultArray, null, referenceDefaultArray, null);

    // ---- resolving ----

    int SlotFor(CurveBinding binding, AnimationClip clip)
    {
        // A stored -1 is returned as well, so a binding that failed is not tried again by this
        // set, even if the missing child or component is added later.
        if (slotByBinding.TryGetValue(binding, out int slot)) return slot;
        slot = -1;
        var target = ResolveValue(binding, out int channel, out string why);
        if (target is not null)
        {
            slot = target.slots[channel];
            // The channel may already have a slot through another spelling: on a Transform,
            // "m_LocalPosition.x" and "localPosition.x" are two bindings but one channel. A new
            // slot is the present count of defaults, so the number and the default's index agree;
            // the target has to store it to know where to read its value.
            if (slot < 0)
            {
                slot = defaults.Count;
                target.slots[channel] = slot;
                defaults.Add(SafeRead(target, channel));
            }
        }
        else Report(binding, clip, why);
        slotByBinding[binding] = slot;
        return slot;
    }

    /// <summary>
    /// Reading runs a getter of an arbitrary component, which may throw; the channel then gets 0 as
    /// its default and the rest of the clip still binds.
    /// </summary>
    static float SafeRead(PropertyTarget t, int channel)
    {
        try { return t.ReadChannel(channel); }
        catch (Exception) { return 0f; }
    }

    int ReferenceSlotFor(CurveBinding binding, AnimationClip clip)
    {
        if (referenceSlotByBinding.TryGetValue(binding, out int slot)) return slot;
        slot = -1;
        var target = ResolveReference(binding, out string why);
        if (target is not null)
        {
            // The target and its default are appended together, so one number indexes both lists.
            // A getter that throws leaves null as the default, but the entry is still added to
            // keep them in step.
            slot = referenceTargets.Count;
            referenceTargets.Add(target);
            object? current = null;
            try { current = target.Read(); } catch (Exception) { }
            referenceDefaults.Add(current);
        }
        else Report(binding, clip, why);
        referenceSlotByBinding[binding] = slot;
        return slot;
    }

    void Report(CurveBinding binding, AnimationClip clip, string why)
    {
        if (reported.Add(binding))
            Debug.LogWarning($"Clip '{clip.name}' on '{root.name}': {binding} is not animated ({why}).");
    }

    /// <summary>
    /// Follows the dotted member path from the owner, one part at a time, until it meets a type
    /// that curves can drive. Returns the target and the channel within it, or null with the reason
    /// in why, which SlotFor passes on to the log.
    /// </summary>
    PropertyTarget? ResolveValue(CurveBinding b, out int channel, out string why)
    {
        channel = 0;
        var go = FindObject(b.path);
        if (go is null) { why = "no such child"; return null; }

        why = "";
        // The spellings of the active switch share the key "active", so they lead to one target
        // and one slot.
        if (b.typeName == "GameObject" && Array.IndexOf(activeNames, b.propertyName) >= 0)
            return Cached((go, "active"), () => new ActiveTarget(go) { description = $"the switch of '{go.name}'" });

        object? owner = b.typeName == "GameObject" ? go : FindComponent(go, b.typeName);
        if (owner is null) { why = $"'{go.name}' has no {b.typeName}"; return null; }

        var parts = Alias(owner, b.propertyName).Split('.');
        var chain = new List<MemberInfo>();
        Type type = owner.GetType();
        for (int i = 0; i < parts.Length; i++)
        {
            var member = MemberAccess.Find(type, parts[i]);
            // A part that is no member may still name a material property. With
            // "material._Tint.r", "material" is found, "_Tint" is not, and MaterialValue takes
            // over at index 1 if the type reached has material setters.
            if (member is null)
            {
                if (chain.Count > 0 && IsMaterialLike(type))
                    return MaterialValue(owner, chain, parts, i, out channel, out why);
                why = $"{type.Name} has no member '{parts[i]}'";
                return null;
            }
            chain.Add(member);
            var memberType = MemberAccess.TypeOf(member);
            if (Channels.Supported(memberType))
            {
                int n = ChannelCountOf(memberType);
                // A drivable member has to end the path or be followed by one channel name. A
                // float "speed" is the last part and uses channel 0; a Vector3 "offset" needs
                // "offset.x", where the member is the last part but one.
                if (i == parts.Length - 1)
                {
                    if (n != 1) { why = $"'{parts[i]}' needs a channel such as .x or .r"; return null; }
                    channel = 0;
                }
                else if (i == parts.Length - 2)
                {
                    channel = Channels.Index(memberType, parts[i + 1]);
                    if (channel < 0) { why = $"'{parts[i + 1]}' is not a channel of {memberType.Name}"; return null; }
                }
                else { why = $"'{parts[i]}' is a value and has no members below it"; return null; }
                return ValueTargetFor(owner, memberType, chain.ToArray(), b, out why);
            }
            // The walk goes on only through reference types. Other structs are refused, and so is
            // a path that ends on an object, since a curve yields numbers.
            if (memberType.IsValueType || i == parts.Length - 1)
            {
                why = $"'{parts[i]}' is a {memberType.Name}, which curves cannot drive";
                return null;
            }
            type = memberType;
        }
        why = "empty member path";
        return null;
    }

    /// <summary>
    /// Called only for types that Channels supports, so the final 1 stands for the single-valued
    /// ones.
    /// </summary>
    static int ChannelCountOf(Type t) =>
        t == typeof(System.Numerics.Vector2) ? 2 :
        t == typeof(System.Numerics.Vector3) ? 3 :
        t == typeof(System.Numerics.Vector4) || t == typeof(System.Numerics.Quaternion) || t == typeof(Color) ? 4 : 1;

    PropertyTarget? ValueTargetFor(object owner, Type memberType, MemberInfo[] chain, CurveBinding b, out string why)
    {
        why = "";
        string memberKey = string.Join(".", chain.Select(m => m.Name));
        if (targetByMember.TryGetValue((owner, memberKey), out var existing)) return existing;
        // The member's type is known only at run time, so the generic method is closed over it by
        // reflection. The lookup depends on MakeValueTarget being non-public, static and without
        // overloads; the result is stored below, so this cost falls once per member.
        var make = typeof(BindingSet).GetMethod(nameof(MakeValueTarget), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(memberType);
        var target = (PropertyTarget?)make.Invoke(null, new object[] { owner, chain });
        if (target is null) { why = $"'{memberKey}' cannot be written"; return null; }
        target.description = $"{b.typeName}.{memberKey} of '{NameOf(owner)}'";
        targetByMember[(owner, memberKey)] = target;
        targets.Add(target);
        return target;
    }

    static PropertyTarget? MakeValueTarget<T>(object owner, MemberInfo[] chain) where T : struct
    {
        var access = MemberAccess.Value<T>(owner.GetType(), chain);
        return access is { } a ? new ValueTarget<T>(owner, a.Get, a.Set) : null;
    }

    /// <summary>
    /// The part at index is the first that is not a member. As the last part it names a float
    /// property; followed by a channel of Color it names a colour, and channel says which
    /// component. Anything longer is refused.
    /// </summary>
    PropertyTarget? MaterialValue(object owner, List<MemberInfo> chain, string[] parts, int index, out int channel, out string why)
    {
        why = "";
        channel = 0;
        bool isColor = false;
        string property;
        if (index == parts.Length - 1) property = parts[index];
        else if (index == parts.Length - 2 && Channels.Index(typeof(Color), parts[index + 1]) >= 0)
        {
            property = parts[index];
            channel = Channels.Index(typeof(Color), parts[index + 1]);
            isColor = true;
        }
        else { why = $"'{string.Join(".", parts[index..])}' is not a material value"; return null; }

        var getter = MemberAccess.Reference(owner.GetType(), chain.ToArray()).Get;
        // The slash keeps material properties apart from plain member paths, which are joined with
        // dots only, in the shared dictionary.
        string key = string.Join(".", chain.Select(m => m.Name)) + "/" + property;
        if (targetByMember.TryGetValue((owner, key), out var existing)) return existing;
        var target = new MaterialTarget(owner, getter, property, isColor) { description = $"{key} of '{NameOf(owner)}'" };
        // Tested before the target is stored, so one that cannot be resolved is neither found
        // again nor run by Apply.
        if (!target.Resolve()) { why = $"its material has no {(isColor ? "SetColor" : "SetFloat")}"; return null; }
        targetByMember[(owner, key)] = target;
        targets.Add(target);
        return target;
    }

    /// <summary>
    /// Goes by the method signatures instead of a fixed type; either setter is enough here, and
    /// Resolve later checks for the one needed.
    /// </summary>
    static bool IsMaterialLike(Type t) =>
        t.GetMethod("SetFloat", new[] { typeof(string), typeof(float) }) is not null ||
        t.GetMethod("SetColor", new[] { typeof(string), typeof(Color) }) is not null;

    /// <summary>
    /// Unlike ResolveValue, this walks the path to its very end and needs a reference type at each
    /// step. The type left over after the loop is that of the last member, against which Convert
    /// checks the keys. Names are taken as written, without Alias.
    /// </summary>
    ReferenceTarget? ResolveReference(CurveBinding b, out string why)
    {
        why = "";
        var go = FindObject(b.path);
        if (go is null) { why = "no such child"; return null; }
        object? owner = b.typeName == "GameObject" ? go : FindComponent(go, b.typeName);
        if (owner is null) { why = $"'{go.name}' has no {b.typeName}"; return null; }
        var parts = b.propertyName.Split('.');
        var chain = new List<MemberInfo>();
        Type type = owner.GetType();
        foreach (var part in parts)
        {
            var member = MemberAccess.Find(type, part);
            if (member is null) { why = $"{type.Name} has no member '{part}'"; return null; }
            chain.Add(member);
            type = MemberAccess.TypeOf(member);
            if (type.IsValueType) { why = $"'{part}' is a value, not a reference"; return null; }
        }
        var (get, set) = MemberAccess.Reference(owner.GetType(), chain.ToArray());
        if (set is null) { why = $"'{b.propertyName}' cannot be written"; return null; }
        return new ReferenceTarget(owner, get, set, type) { description = $"{b.typeName}.{b.propertyName} of '{NameOf(owner)}'" };
    }

    /// <summary>
    /// Builds new keys with the same times, leaving the clip's own array alone. Null and values
    /// that already fit pass through; a string goes to the resolver if one is set. What still does
    /// not fit is logged and becomes null, so the key stays and sets the member to nothing at its
    /// time.
    /// </summary>
    static ReferenceKeyframe[] Convert(ReferenceKeyframe[] keys, ReferenceTarget target, AnimationClip clip)
    {
        var result = new ReferenceKeyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            object? v = keys[i].value;
            if (v is not null && !target.MemberType.IsInstanceOfType(v))
            {
                object? converted = v is string s ? AnimationClip.ReferenceResolver?.Invoke(s, target.MemberType) : null;
                if (converted is null || !target.MemberType.IsInstanceOfType(converted))
                {
                    Debug.LogWarning($"Clip '{clip.name}': '{v}' cannot be used as a {target.MemberType.Name} for {target.description}.");
                    converted = null;
                }
                v = converted;
            }
            result[i] = new ReferenceKeyframe(keys[i].time, v);
        }
        return result;
    }

    /// <summary>
    /// Finds or makes a target, entering a new one in both the dictionary and the list, because
    /// Apply reaches only what the list holds.
    /// </summary>
    PropertyTarget Cached((object, string) key, Func<PropertyTarget> make)
    {
        if (targetByMember.TryGetValue(key, out var t)) return t;
        t = make();
        targetByMember[key] = t;
        targets.Add(t);
        return t;
    }

    GameObject? FindObject(string path)
    {
        if (string.IsNullOrEmpty(path)) return root;
        return root.transform.Find(path)?.gameObject;
    }

    /// <summary>
    /// Two passes let an exact type win over a derived one that comes earlier: with a SlidingDoor
    /// derived from Door listed before a plain Door, "Door" picks the plain one. Without an exact
    /// match, the first component with a base class of that name is taken. Destroyed components are
    /// passed over.
    /// </summary>
    static Component? FindComponent(GameObject go, string typeName)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].IsDestroyed && Matches(list[i].GetType(), typeName, exactOnly: true)) return list[i];
        for (int i = 0; i < list.Count; i++)
            if (!list[i].IsDestroyed && Matches(list[i].GetType(), typeName, exactOnly: false)) return list[i];
        return null;
    }

    /// <summary>
    /// Accepts the short or the full type name. The climb through base classes ends before
    /// Component, so the name "Component" itself does not match everything.
    /// </summary>
    static bool Matches(Type type, string name, bool exactOnly)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (t.Name == name || t.FullName == name) return true;
            if (exactOnly) return false;
        }
        return false;
    }

    // The serialised names of the transform's members, as clips made elsewhere spell them.
    static string Alias(object owner, string property)
    {
        if (owner is not Transform) return property;
        // Only the first part is translated, and the tail keeps its dot: "m_LocalPosition.x"
        // splits into "m_LocalPosition" and ".x" and comes back as "localPosition.x". Names not
        // listed pass through unchanged.
        int dot = property.IndexOf('.');
        string head = dot < 0 ? property : property[..dot];
        string tail = dot < 0 ? "" : property[dot..];
        head = head switch
        {
            "m_LocalPosition" => "localPosition",
            "m_LocalScale" => "localScale",
            "m_LocalRotation" => "localRotation",
            "localEulerAnglesRaw" or "localEulerAnglesBaked" or "m_LocalEulerAngles" or "m_LocalEulerAnglesHint" => "localEulerAngles",
            _ => head,
        };
        return head + tail;
    }

    static string NameOf(object owner) => owner switch
    {
        Component c => c.name,
        GameObject g => g.name,
        _ => owner.GetType().Name,
    };
}
