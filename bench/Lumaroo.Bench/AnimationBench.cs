/*
 * Measures the animation module alone: Setup builds the scene in a headless game and keeps its
 * AnimationModule, and the benchmark then calls that module's AfterUpdate phase directly instead
 * of stepping the whole host. The animators share one controller, whose Idle and Walk states carry
 * curves for the same properties. The run is repeated with Blending off and on; when on, Setup
 * leaves each animator inside a transition before measuring starts.
 */
using BenchmarkDotNet.Attributes;

namespace Lumaroo.Bench;

/// <summary>A frame of animation: 100 animators, each driving 20 curves (transforms of four children and a colour by name).</summary>
[MemoryDiagnoser]
public class AnimationBench
{
    HeadlessGame game = null!;
    AnimationModule module = null!;

    public sealed class BenchTint : Behaviour
    {
        public Color color = Color.white;
    }

    [Params(false, true)]
    public bool Blending;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        game.StartEmpty();
        var controller = Controller();
        for (int i = 0; i < 100; i++)
        {
            var root = new GameObject("Pet" + i);
            root.AddComponent<BenchTint>();
            // These names and the BenchTint component on the root must match the paths and type
            // name used in Clip, which addresses its targets by string.
            for (int c = 0; c < 4; c++)
            {
                var child = new GameObject("Part" + c);
                child.transform.SetParent(root.transform, false);
            }
            var animator = root.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            // Start times are spread over the clip, so animator 25 begins at 0.25 and the
            // animators don't all sample the same point of their curves.
            animator.Play("Idle", 0, i / 100f);
        }
        game.Frame();
        module = game.Host.GetModule<AnimationModule>()!;
        if (Blending)
        {
            // Every animator in a blend between two states that outlasts the run: twice the curves per frame.
            foreach (var a in EngineObject.FindObjectsOfType<Animator>()) a.SetTrigger("Go");
            // Evaluates once here so that the triggers are handled during set-up and the measured
            // calls find the blend already running.
            module.OnFramePhase(FramePhase.AfterUpdate);
        }
    }

    static AnimatorController Controller()
    {
        var c = new AnimatorController();
        c.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", Clip("Idle", 1f));
        var walk = layer.AddState("Walk", Clip("Walk", 2f));
        // The huge duration keeps the blend from finishing during a run, which would drop the work
        // back to one state's curves.
        idle.AddTransition(walk).AddCondition(AnimatorConditionMode.If, 0, "Go").duration = 1e7f;
        walk.AddTransition(idle).AddCondition(AnimatorConditionMode.If, 0, "Go").duration = 1e7f;
        return c;
    }

    static AnimationClip Clip(string name, float size)
    {
        var clip = new AnimationClip(name) { loop = true };
        string[] channels = { "localPosition.x", "localPosition.y", "localScale.x", "localScale.y" };
        // Four parts with four channels each give 16 curves, and the four colour channels below
        // bring the clip to 20.
        for (int c = 0; c < 4; c++)
            foreach (var ch in channels)
                clip.SetCurve("Part" + c, "Transform", ch, AnimationCurve.FromPoints(new[] { 0f, 0f, 0.3f, size, 0.7f, -size, 1f, 0f }, TangentMode.Smooth));
        foreach (var ch in new[] { "r", "g", "b", "a" })
            clip.SetCurve("", "BenchTint", "color." + ch, AnimationCurve.FromPoints(new[] { 0f, 1f, 0.5f, 0.5f, 1f, 1f }, TangentMode.Linear));
        return clip;
    }

    [Benchmark(Description = "100 animators x 20 curves, one frame")]
    public void EvaluateFrame() => module.OnFramePhase(FramePhase.AfterUpdate);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
