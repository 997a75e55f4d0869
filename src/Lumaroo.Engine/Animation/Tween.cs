using System.Numerics;

namespace Lumaroo.Engine;

public enum LoopType
{
    /// <summary>Each pass starts again from the start.</summary>
    Restart,
    /// <summary>Passes go there and back.</summary>
    Yoyo,
}

/// <summary>
/// A value driven from a start to an end over time with an easing, then a completion action. Every tween
/// has an owner (the object it moves, or the one that asked for it) and stops, without completing, when
/// that owner is destroyed or switched off, as routines do. Tweens run after the animators, each frame,
/// on game time unless <see cref="SetUnscaledTime"/>.
/// </summary>
public sealed class Tween
{
    readonly EngineObject owner;
    readonly Action<Tween> begin;
    readonly Action<float> apply;
    float duration;
    float delayLeft;
    float elapsed;
    int loopsDone;
    bool started;
    internal bool finished;

    Ease ease = Ease.OutQuad;
    int loops = 1;
    LoopType loopType;
    bool unscaled;
    Action? onComplete;
    Action<float>? onUpdate;

    Tween(EngineObject owner, float duration, Action<Tween> begin, Action<float> apply)
    {
        this.owner = owner;
        this.duration = MathF.Max(0f, duration);
        this.begin = begin;
        this.apply = apply;
    }

    public EngineObject Owner => owner;
    /// <summary>True until the tween completes or is stopped.</summary>
    public bool IsActive => !finished;
    public bool isPaused { get; private set; }
    public float Duration => duration;
    /// <summary>Fraction of the current pass done, 0 to 1.</summary>
    public float Progress => duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : (started ? 1f : 0f);

    // ---- making ----

    static Tween Start(EngineObject owner, float duration, Action<Tween> begin, Action<float> apply)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var t = new Tween(owner, duration, begin, apply);
        var module = AnimationModule.Current;
        if (module is null) throw new InvalidOperationException("Tweens need a running GameHost.");
        module.tweens.Add(t);
        return t;
    }

    /// <summary>Moves to a world position.</summary>
    public static Tween Move(Transform target, Vector3 to, float duration, Ease ease = Ease.OutQuad)
    {
        Vector3 from = default;
        return Start(target.gameObject, duration, _ => from = target.position, e => target.position = Vector3.Lerp(from, to, e)).SetEase(ease);
    }

    public static Tween MoveLocal(Transform target, Vector3 to, float duration, Ease ease = Ease.OutQuad)
    {
        Vector3 from = default;
        return Start(target.gameObject, duration, _ => from = target.localPosition, e => target.localPosition = Vector3.Lerp(from, to, e)).SetEase(ease);
    }

    public static Tween Scale(Transform target, Vector3 to, float duration, Ease ease = Ease.OutBack)
    {
        Vector3 from = default;
        return Start(target.gameObject, duration, _ => from = target.localScale, e => target.localScale = Vector3.Lerp(from, to, e)).SetEase(ease);
    }

    public static Tween Scale(Transform target, float to, float duration, Ease ease = Ease.OutBack) =>
        Scale(target, new Vector3(to, to, to), duration, ease);

    /// <summary>Turns to local Euler angles (degrees), the short way round.</summary>
    public static Tween Rotate(Transform target, Vector3 toEuler, float duration, Ease ease = Ease.OutQuad)
    {
        Quaternion from = Quaternion.Identity;
        var to = Quaternion.Euler(toEuler);
        return Start(target.gameObject, duration, _ => from = target.localRotation, e => target.localRotation = Quaternion.Slerp(from, to, e)).SetEase(ease);
    }

    /// <summary>
    /// Fades a component's transparency: its "alpha" member if it has one (a group of controls), else the
    /// alpha of its "color" (a picture, a label), found by name so any such component works.
    /// </summary>
    public static Tween Fade(Component target, float to, float duration, Ease ease = Ease.Linear)
    {
        var (get, set) = FadeAccess(target);
        float from = 0f;
        return Start(target, duration, _ => from = get(), e => set(from + (to - from) * e)).SetEase(ease);
    }

    public static Tween Value(EngineObject owner, float from, float to, float duration, Action<float> setter, Ease ease = Ease.OutQuad) =>
        Start(owner, duration, _ => { }, e => setter(from + (to - from) * e)).SetEase(ease);

    public static Tween Value(EngineObject owner, Vector3 from, Vector3 to, float duration, Action<Vector3> setter, Ease ease = Ease.OutQuad) =>
        Start(owner, duration, _ => { }, e => setter(Vector3.Lerp(from, to, e))).SetEase(ease);

    public static Tween Value(EngineObject owner, Color from, Color to, float duration, Action<Color> setter, Ease ease = Ease.Linear) =>
        Start(owner, duration, _ => { }, e => setter(new Color(
            from.r + (to.r - from.r) * e, from.g + (to.g - from.g) * e, from.b + (to.b - from.b) * e, from.a + (to.a - from.a) * e))).SetEase(ease);

    /// <summary>Calls <paramref name="then"/> after a number of seconds, unless the owner goes first.</summary>
    public static Tween Delay(EngineObject owner, float seconds, Action then) =>
        Start(owner, seconds, _ => { }, _ => { }).SetEase(Ease.Linear).OnComplete(then);

    /// <summary>Stops every tween of an owner (and of the objects and components of an owner object); with <paramref name="complete"/> they jump to their ends first.</summary>
    public static int Kill(EngineObject owner, bool complete = false) => AnimationModule.Current?.tweens.Kill(owner, complete) ?? 0;

    public static int CountOf(EngineObject owner) => AnimationModule.Current?.tweens.CountOf(owner) ?? 0;

    static (Func<float> Get, Action<float> Set) FadeAccess(Component target)
    {
        var type = target.GetType();
        var alpha = MemberAccess.Find(type, "alpha");
        if (alpha is not null && MemberAccess.TypeOf(alpha) == typeof(float) && MemberAccess.Value<float>(type, new[] { alpha }) is { } a)
            return (() => a.Get(target), v => a.Set(target, v));
        var color = MemberAccess.Find(type, "color");
        if (color is not null && MemberAccess.TypeOf(color) == typeof(Color) && MemberAccess.Value<Color>(type, new[] { color }) is { } c)
            return (() => c.Get(target).a, v => c.Set(target, c.Get(target).WithAlpha(v)));
        throw new ArgumentException($"{type.Name} has neither an alpha nor a color to fade.", nameof(target));
    }

    // ---- settings ----

    public Tween SetEase(Ease value) { ease = value; return this; }
    public Tween SetDelay(float seconds) { delayLeft = MathF.Max(0f, seconds); return this; }
    /// <summary>Number of passes (-1 for ever) and how each pass runs.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { loops = count == 0 ? 1 : count; loopType = type; return this; }
    /// <summary>Runs on real time, also while the game's time scale is 0.</summary>
    public Tween SetUnscaledTime(bool value = true) { unscaled = value; return this; }
    public Tween OnComplete(Action action) { onComplete += action; return this; }
    /// <summary>Called each frame with the eased progress.</summary>
    public Tween OnUpdate(Action<float> action) { onUpdate += action; return this; }

    public void Pause() => isPaused = true;
    public void Play() => isPaused = false;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (finished) return;
        if (complete) Complete();
        else finished = true;
    }

    /// <summary>Jumps to the end of the last pass and completes now.</summary>
    public void Complete()
    {
        if (finished) return;
        if (!started) { started = true; Safe(() => begin(this)); }
        int last = loops < 0 ? 1 : loops;
        bool backwards = loopType == LoopType.Yoyo && last % 2 == 0;
        Finish(backwards ? 0f : 1f);
    }

    void Finish(float position)
    {
        finished = true;
        float e = Easing.Evaluate(ease, position);
        Safe(() => apply(e));
        onUpdate?.Invoke(e);
        if (onComplete is { } done) Safe(done);
    }

    void Safe(Action a)
    {
        try { a(); }
        catch (Exception ex) { Debug.LogException(ex, owner); }
    }

    // ---- the frame ----

    bool OwnerAlive => owner switch
    {
        GameObject go => go.activeInHierarchy,
        Component c => !c.IsDestroyed && c.owner is { } g && g.activeInHierarchy,
        _ => !owner.IsDestroyed,
    };

    internal bool Belongs(EngineObject o)
    {
        if (ReferenceEquals(owner, o)) return true;
        if (o is GameObject go && owner is Component c && ReferenceEquals(c.owner, go)) return true;
        // The transform stands for its object, whose tweens move it.
        if (o is Transform tr && owner is GameObject g && ReferenceEquals(tr.owner, g)) return true;
        return false;
    }

    /// <summary>One frame; false once the tween is over.</summary>
    internal bool Step()
    {
        if (finished) return false;
        if (!OwnerAlive) { finished = true; return false; }
        if (isPaused) return true;
        float dt = unscaled ? Time.unscaledDeltaTime : Time.deltaTime;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return true;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        if (!started)
        {
            started = true;
            try { begin(this); }
            catch (Exception ex) { Debug.LogException(ex, owner); finished = true; return false; }
        }
        elapsed += dt;
        while (elapsed >= duration)
        {
            loopsDone++;
            bool backwards = loopType == LoopType.Yoyo && loopsDone % 2 == 0;
            if (loops >= 0 && loopsDone >= loops)
            {
                Finish(backwards ? 0f : 1f);
                return false;
            }
            if (duration <= 0f) { elapsed = 0f; break; }
            elapsed -= duration;
        }
        float p = duration > 0f ? elapsed / duration : 1f;
        if (loopType == LoopType.Yoyo && loopsDone % 2 == 1) p = 1f - p;
        float eased = Easing.Evaluate(ease, p);
        try
        {
            apply(eased);
            onUpdate?.Invoke(eased);
        }
        catch (Exception ex) { Debug.LogException(ex, owner); finished = true; return false; }
        return true;
    }
}
