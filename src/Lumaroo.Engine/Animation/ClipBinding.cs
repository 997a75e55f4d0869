namespace Lumaroo.Engine;

/// <summary>A clip's curves resolved against one animated object: for each curve the slot it writes, -1 when its member was not found.</summary>
internal sealed class ClipBinding
{
    public required AnimationClip clip;
    public required int version;
    public required AnimationCurve[] curves;
    public required int[] slots;
    public required ReferenceKeyframe[][] referenceKeys;
    public required int[] referenceSlots;
    public float length;
    public bool loop;

    /// <summary>Reference value of a reference curve at a clip time: the last key at or before it.</summary>
    public static object? ReferenceAt(ReferenceKeyframe[] keys, float time)
    {
        object? v = keys[0].value;
        for (int i = 1; i < keys.Length && keys[i].time <= time; i++) v = keys[i].value;
        return v;
    }
}
