namespace Lumaroo.Engine;

/// <summary>
/// Switches its object off once a one-shot effect has played: after <see cref="duration"/> seconds
/// when that is set, else once every particle system on it and below it has stopped with no particle
/// left. Pools treat a switched-off copy as free again, so this is how a pooled burst goes back.
/// </summary>
public sealed class SwitchOffWhenPlayed : Behaviour
{
    /// <summary>Seconds the effect shows; 0 waits for the particle systems to finish.</summary>
    public float duration;

    float shown;
    readonly List<ParticleSystem> systems = new();

    protected internal override void OnEnable() => shown = 0f;

    protected internal override void Update()
    {
        shown += Time.deltaTime;
        if (duration > 0f)
        {
            if (shown >= duration) gameObject.SetActive(false);
            return;
        }
        systems.Clear();
        systems.AddRange(GetComponentsInChildren<ParticleSystem>());
        foreach (var s in systems)
            if (!s.isStopped) return;
        // A frame's grace, so a system that starts playing in its first frame is not taken for done.
        if (shown > 0f) gameObject.SetActive(false);
    }
}
