namespace Lumaroo.Engine;

/// <summary>
/// Runs the animation of a host once per frame, after Update and the routines: state machines, then the
/// legacy clip players, then tweens (so a tween can move something a clip also drives). Added to the
/// running host by the first player that needs it.
/// </summary>
public sealed class AnimationModule : IFrameModule
{
    static GameHost? cachedHost;
    static AnimationModule? cachedModule;

    internal readonly LiveList<Animator> animators = new(static a => a.liveIndex, static (a, i) => a.liveIndex = i);
    internal readonly LiveList<Animation> animations = new(static a => a.liveIndex, static (a, i) => a.liveIndex = i);
    internal readonly TweenRunner tweens = new();

    /// <summary>The running host's module, added to it on first use; null without a host.</summary>
    public static AnimationModule? Current
    {
        get
        {
            var host = GameHost.Current;
            if (host is null) return null;
            if (ReferenceEquals(host, cachedHost) && cachedModule is not null) return cachedModule;
            var module = host.GetModule<AnimationModule>();
            if (module is null)
            {
                module = new AnimationModule();
                host.AddModule(module);
            }
            cachedHost = host;
            cachedModule = module;
            return module;
        }
    }

    public int AnimatorCount => animators.Count;
    public int AnimationCount => animations.Count;
    public int TweenCount => tweens.Count;

    internal void Add(Animator a) => animators.Add(a);
    internal void Remove(Animator a) => animators.Remove(a);
    internal void Add(Animation a) => animations.Add(a);
    internal void Remove(Animation a) => animations.Remove(a);

    public void OnFramePhase(FramePhase phase)
    {
        if (phase != FramePhase.AfterUpdate) return;
        animators.Run(static a => a.Evaluate(a.FrameDelta));
        animations.Run(static a => a.Evaluate(Time.deltaTime));
        tweens.Run();
    }
}
