namespace Lumaroo.Engine;

/// <summary>One clip of a legacy clip player (<see cref="Animation"/>): its time, speed, weight and wrap mode.</summary>
public sealed class AnimationState
{
    internal ClipBinding? binding;
    internal bool fresh;
    internal float fadeTarget = 1f;
    internal float fadeSpeed;

    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public string name { get; }
    public AnimationClip clip { get; }
    /// <summary>Seconds into the clip (it grows past the length while a looping clip plays on).</summary>
    public float time { get; set; }
    public float speed { get; set; } = 1f;
    public float weight { get; set; }
    public bool enabled { get; set; }
    /// <summary>Default: the clip's own, else the player's.</summary>
    public WrapMode wrapMode { get; set; } = WrapMode.Default;
    public float length => clip.length;

    public float normalizedTime
    {
        get => clip.length > 0f ? time / clip.length : 0f;
        set => time = value * clip.length;
    }
}
