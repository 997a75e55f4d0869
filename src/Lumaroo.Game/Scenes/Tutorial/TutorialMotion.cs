using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>
/// The tour's small state machines, made where the scene is built: the pointing hands go to places
/// only the built scene knows (room buttons, the dish, the bath, the lamp), so their clips are made
/// from those places rather than kept as files.
/// </summary>
public static class TutorialMotion
{
    /// <summary>A curve through (time, value) pairs that eases through each key.</summary>
    public static AnimationCurve Curve(params float[] pairs) => AnimationCurve.FromPoints(pairs, TangentMode.Smooth);

    public static AnimationClip Clip(string name, bool loop, params (string Path, Type Type, string Property, AnimationCurve Curve)[] curves)
    {
        var clip = new AnimationClip(name) { loop = loop };
        foreach (var (path, type, property, curve) in curves) clip.SetCurve(path, type, property, curve);
        return clip;
    }

    /// <summary>
    /// A hand that goes to <paramref name="from"/> and pokes there, or, given <paramref name="to"/>,
    /// drags from one place to the other and starts again, as long as its state lasts.
    /// </summary>
    public static AnimationClip Hand(string name, string path, Vector2 from, Vector2? to = null)
    {
        if (to is not { } end)
            return Clip(name, true,
                (path, typeof(RectTransform), "anchoredPosition.x", Curve(0f, from.X, 1f, from.X)),
                (path, typeof(RectTransform), "anchoredPosition.y", Curve(0f, from.Y + 40f, 0.3f, from.Y, 0.45f, from.Y + 10f, 0.6f, from.Y, 1f, from.Y + 40f)),
                (path, typeof(RectTransform), "localScale.x", Curve(0f, 1f, 0.3f, 0.88f, 0.6f, 1f, 1f, 1f)),
                (path, typeof(RectTransform), "localScale.y", Curve(0f, 1f, 0.3f, 0.88f, 0.6f, 1f, 1f, 1f)));
        return Clip(name, true,
            (path, typeof(RectTransform), "anchoredPosition.x", Curve(0f, from.X, 0.35f, from.X, 1.35f, end.X, 1.8f, end.X, 2f, from.X)),
            (path, typeof(RectTransform), "anchoredPosition.y", Curve(0f, from.Y, 0.35f, from.Y, 1.35f, end.Y, 1.8f, end.Y, 2f, from.Y)),
            (path, typeof(RectTransform), "localScale.x", Curve(0f, 1f, 0.3f, 0.86f, 1.5f, 0.86f, 1.8f, 1f, 2f, 1f)),
            (path, typeof(RectTransform), "localScale.y", Curve(0f, 1f, 0.3f, 0.86f, 1.5f, 0.86f, 1.8f, 1f, 2f, 1f)));
    }

    /// <summary>A machine with a still rest state and one state per trigger, each entered from anywhere.</summary>
    public static AnimatorController Triggered(string name, IEnumerable<(string Trigger, AnimationClip Clip)> states, float blend = 0.15f)
    {
        var controller = new AnimatorController { name = name };
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Rest", new AnimationClip("Rest"));
        foreach (var (trigger, clip) in states)
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            var state = layer.AddState(trigger, clip);
            var t = layer.AddAnyStateTransition(state);
            t.AddCondition(AnimatorConditionMode.If, 0f, trigger);
            t.duration = blend;
        }
        return controller;
    }

    /// <summary>A state that runs once, then goes on to <paramref name="next"/>.</summary>
    public static void Then(AnimatorState state, AnimatorState next, float duration = 0f)
    {
        var t = state.AddTransition(next, hasExitTime: true);
        t.exitTime = 1f;
        t.duration = duration;
    }
}
