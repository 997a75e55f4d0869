namespace Lumaroo.Engine;

/// <summary>Where a layer of an <see cref="Animator"/> is: which state, how far through it, how long it lasts.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(int fullPathHash, int shortNameHash, int tagHash, float normalizedTime, float length, float speed, float speedMultiplier, bool loop)
    {
        this.fullPathHash = fullPathHash;
        this.shortNameHash = shortNameHash;
        this.tagHash = tagHash;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.speedMultiplier = speedMultiplier;
        this.loop = loop;
    }

    /// <summary>Hash of "Layer.State".</summary>
    public int fullPathHash { get; }
    public int shortNameHash { get; }
    public int nameHash => fullPathHash;
    public int tagHash { get; }
    /// <summary>Passes so far: the whole part counts completed passes, the fraction is the way through the current one.</summary>
    public float normalizedTime { get; }
    /// <summary>Seconds one pass takes at the state's speed.</summary>
    public float length { get; }
    public float speed { get; }
    public float speedMultiplier { get; }
    public bool loop { get; }

    /// <summary>True for the state's own name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        int h = Animator.StringToHash(name);
        return h == fullPathHash || h == shortNameHash;
    }

    public bool IsTag(string tag) => Animator.StringToHash(tag) == tagHash;
}

/// <summary>A clip a layer is playing and how much it counts in the pose.</summary>
public readonly record struct AnimatorClipInfo(AnimationClip clip, float weight);

/// <summary>A blend under way between two states of a layer.</summary>
public readonly record struct AnimatorTransitionInfo(float normalizedTime, float duration, bool anyState);

public enum AnimatorUpdateMode
{
    Normal = 0,
    /// <summary>Runs on real time, also while the game's time scale is 0 (pause dialogs).</summary>
    UnscaledTime = 2,
}
