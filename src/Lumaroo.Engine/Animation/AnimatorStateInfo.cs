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
