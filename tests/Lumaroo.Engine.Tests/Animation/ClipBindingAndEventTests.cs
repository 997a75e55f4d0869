/*
 * Checks how an Animator drives a GameObject from a clip: curves bound by path, type and member
 * name, animation events, and the values an AnimationCurve yields. xUnit builds a new instance for
 * each test, so the constructor and Dispose give each one its own empty game. Tests usually attach
 * a controller through Play, then move time on either by calling Animator.Update or by running
 * game frames, and read back the transform, the fixture components or the warning log. A test that
 * calls Update runs no game frames, so the steps it passes add up to the exact clip time.
 */
namespace Lumaroo.Engine.Tests.Animating;

public class ClipBindingAndEventTests : IDisposable
{
    readonly HeadlessGame game = new();

    public ClipBindingAndEventTests() => game.StartEmpty();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The layer's first state is the one that starts, so a controller with a single state plays
    /// the clip without parameters or transitions.
    /// </summary>
    static AnimatorController Single(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.AddLayer("Base Layer").AddState(clip.name, clip);
        return c;
    }

    static Animator Play(GameObject go, AnimationClip clip)
    {
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Single(clip);
        return animator;
    }

    /// <summary>
    /// One clip covers the kinds of target a curve can name: the root itself (empty path), a nested
    /// child, a component field, a colour channel, a material value, the active switch and a
    /// stepped list of names.
    /// </summary>
    [Fact]
    public void CurvesReachChildrenComponentsMaterialsSwitchesAndPicturesByName()
    {
        var root = new GameObject("Pet");
        var eye = new GameObject("Eye");
        eye.transform.SetParent(root.transform, false);
        var lid = new GameObject("Lid");
        lid.transform.SetParent(eye.transform, false);
        var tint = lid.AddComponent<Tinted>();
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var skin = body.AddComponent<Tinted>();
        skin.material.SetFloat("_UseDirt", 0f);

        var clip = AnimationClip.FromJson("""
        {
          "name": "Wink", "length": 1,
          "curves": [
            { "path": "", "type": "Transform", "property": "m_LocalScale.x", "tangents": "linear", "keys": [0, 1, 1, 3] },
            { "path": "Eye/Lid", "type": "Tinted", "property": "color.a", "tangents": "linear", "keys": [0, 1, 1, 0] },
            { "path": "Eye/Lid", "type": "Tinted", "property": "glow", "tangents": "linear", "keys": [0, 0, 1, 10] },
            { "path": "Body", "type": "Tinted", "property": "material._UseDirt", "tangents": "linear", "keys": [0, 0, 1, 1] },
            { "path": "Body", "type": "Tinted", "property": "material._Tint.g", "tangents": "linear", "keys": [0, 1, 1, 0.5] },
            { "path": "Eye", "type": "GameObject", "property": "m_IsActive", "tangents": "constant", "keys": [0, 1, 0.75, 0, 1, 0] }
          ],
          "references": [ { "path": "Eye/Lid", "type": "Tinted", "property": "face", "times": [0, 0.5], "values": ["smile", "wink"] } ]
        }
        """);
        var animator = Play(root, clip);
        // Halfway through the clip the linear curves give their midpoints: scale 1 to 3 gives 2,
        // alpha 1 to 0 gives 0.5, glow 0 to 10 gives 5 and green 1 to 0.5 gives 0.75. The face
        // list has a key exactly at 0.5, which already counts as reached.
        animator.Update(0.5f);

        Assert.Equal(2f, root.transform.localScale.X, 4);
        // Only the x channel has a curve, so y must keep its own value; the red check below does
        // the same for the colour.
        Assert.Equal(1f, root.transform.localScale.Y, 4);
        Assert.Equal(0.5f, tint.color.a, 4);
        Assert.Equal(1f, tint.color.r);
        Assert.Equal(5f, tint.glow, 4);
        Assert.Equal(0.5f, skin.material.GetFloat("_UseDirt"), 4);
        Assert.Equal(0.75f, skin.material.GetColor("_Tint").g, 4);
        Assert.Equal("wink", tint.face);
        Assert.True(eye.activeSelf);

        // Time is now 0.8, past the constant key at 0.75, so Eye switches off and takes Lid out of
        // the active hierarchy with it.
        animator.Update(0.3f);
        Assert.False(eye.activeSelf);
        Assert.False(lid.activeInHierarchy);
        Assert.Empty(game.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void MembersNoStateDrivesGoBackToTheirBoundValues()
    {
        var go = new GameObject("Hopper");
        // Set before the Animator exists, so that y = 7 is the value it finds on binding and has
        // to give back later. No clip drives x.
        go.transform.localPosition = Clips.P(1f, 7f);
        var c = new AnimatorController();
        c.AddParameter("Hop", AnimatorControllerParameterType.Trigger);
        var layer = c.AddLayer("Base Layer");
        // Rest has a length but no curves, so while it plays nothing drives y.
        var rest = layer.AddState("Rest", new AnimationClip("Rest") { length = 1f });
        var hop = layer.AddState("Hop", Clips.HoldY("Hop", 1f, 20f));
        // Zero duration leaves no blend between the states, which lets the checks expect exactly
        // 20 and then exactly 7.
        rest.AddTransition(hop).AddCondition(AnimatorConditionMode.If, 0, "Hop").duration = 0f;
        hop.AddTransition(rest, hasExitTime: true).duration = 0f;
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;

        animator.SetTrigger("Hop");
        animator.Update(0.1f);
        animator.Update(0.1f);
        Assert.Equal(20f, Clips.Y(go));
        // A full second carries Hop past its exit time and back to Rest. Hop's clip loops, so it
        // is the exit-time transition that ends it.
        animator.Update(1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Rest"));
        Assert.Equal(Clips.P(1f, 7f), go.transform.localPosition);
    }

    [Fact]
    public void MissingMembersAreReportedOnceAndTheRestStillPlays()
    {
        var go = new GameObject("Thing");
        var clip = Clips.RiseY("Rise", 1f, 0f, 1f);
        // Three curves that cannot bind, each for its own reason: no child at that path, no such
        // component on the object, and no such channel on a vector.
        clip.SetCurve("Nobody", typeof(Transform), "localPosition.x", AnimationCurve.Linear(0, 0, 1, 1));
        clip.SetCurve("", "Tinted", "color.a", AnimationCurve.Linear(0, 0, 1, 1));
        clip.SetCurve("", typeof(Transform), "localPosition.q", AnimationCurve.Linear(0, 0, 1, 1));
        var animator = Play(go, clip);
        animator.Update(0.5f);
        // The second step shows that warnings are not repeated: three bad curves over two updates
        // still give three messages. The good curve reaches 0.5 + 0.1 = 0.6 regardless.
        animator.Update(0.1f);
        Assert.Equal(0.6f, Clips.Y(go), 4);
        var warnings = game.Log.Messages(LogLevel.Warning).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("no such child"));
        Assert.Contains(warnings, w => w.Contains("has no Tinted"));
        Assert.Contains(warnings, w => w.Contains("'q' is not a channel"));
    }

    public static TheoryData<float> FrameTimes => new() { 1f / 60f, 0.3f, 1f / 3f };

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void EventsFireOncePerPassAtAnyFrameRate(float frameTime)
    {
        var go = new GameObject("Drummer");
        var catcher = go.AddComponent<EventCatcher>();
        var clip = Clips.HoldY("Beat", 1f, 0f, loop: true);
        clip.AddEvent(new AnimationEvent(0f, "Step"));
        clip.AddEvent(new AnimationEvent(0.5f, "Say") { stringParameter = "hi" });
        Play(go, clip);

        game.FrameTime = frameTime;
        // About 2.8 seconds in whole frames. The three rates play 2.8, 2.7 and about 2.67 seconds,
        // which keeps the end well away from an event time, where rounding could change the count.
        int frames = (int)MathF.Round(2.8f / frameTime);
        game.Frames(frames);
        float played = frames * frameTime;

        // The event at 0 fires at the start and again at each wrap, hence the added one: 2.7
        // seconds gives 2 + 1 = 3. The event at 0.5 is counted the same way from its first firing:
        // floor(2.2) + 1 = 3.
        int passes = (int)MathF.Floor(played) + 1;
        int halves = (int)MathF.Floor(played - 0.5f) + 1;
        Assert.Equal(passes, catcher.calls.Count(c => c == "Step"));
        Assert.Equal(halves, catcher.calls.Count(c => c == "Say:hi"));
    }

    [Fact]
    public void ALongStepFiresEveryPassItCovers()
    {
        var go = new GameObject("Spinner");
        var catcher = go.AddComponent<EventCatcher>();
        var clip = Clips.HoldY("Spin", 1f, 0f, loop: true);
        clip.AddEvent(new AnimationEvent(0.25f, "Count") { intParameter = 4 });
        var animator = Play(go, clip);
        // A single step of 2.5 seconds passes the event at 0.25, 1.25 and 2.25, so it must fire
        // three times rather than once per update.
        animator.Update(2.5f);
        Assert.Equal(3, catcher.calls.Count);
        Assert.All(catcher.calls, c => Assert.Equal("Count:4", c));
    }

    [Fact]
    public void AClipThatPlaysOnceFiresItsEventsOnce()
    {
        var go = new GameObject("Popper");
        var catcher = go.AddComponent<EventCatcher>();
        var clip = Clips.RiseY("Pop", 0.5f, 0f, 1f);
        // The event sits exactly on the clip's last moment, where it must neither be missed at the
        // end nor fire again while the finished clip is held for the rest of the 5 seconds.
        clip.AddEvent(new AnimationEvent(0.5f, "Step"));
        var animator = Play(go, clip);
        for (int i = 0; i < 100; i++) animator.Update(0.05f);
        Assert.Equal(new[] { "Step" }, catcher.calls);
    }

    [Fact]
    public void AnEventWithoutAReceiverIsReportedOnce()
    {
        var go = new GameObject("Mute");
        var clip = Clips.HoldY("Loop", 1f, 0f);
        clip.AddEvent(new AnimationEvent(0.5f, "Nobody"));
        Play(go, clip);
        // HoldY loops by default, so the event comes round at 0.5, 1.5 and 2.5 with nothing to
        // receive it, yet one warning is expected.
        game.Run(3f);
        Assert.Equal(1, game.Log.Count("'Nobody'", LogLevel.Warning));
    }

    [Fact]
    public void CurvesFollowTheirTangents()
    {
        // Pairs of time and value: (0, 0), (1, 2) and (2, 0), a peak between two equal ends.
        var points = new float[] { 0f, 0f, 1f, 2f, 2f, 0f };
        var linear = AnimationCurve.FromPoints(points, TangentMode.Linear);
        var smooth = AnimationCurve.FromPoints(points, TangentMode.Smooth);
        var steps = AnimationCurve.FromPoints(points, TangentMode.Constant);

        Assert.Equal(1f, linear.Evaluate(0.5f), 5);
        Assert.Equal(1f, linear.Evaluate(1.5f), 5);
        Assert.Equal(0.5f * 2f, smooth.Evaluate(0.5f), 5);       // symmetric ease: half way up at half time
        Assert.True(smooth.Evaluate(0.9f) < 2f && smooth.Evaluate(1.1f) < 2f); // no overshoot at the peak
        // A constant segment holds its left key until the next key's time, and at that time the
        // new value already applies.
        Assert.Equal(0f, steps.Evaluate(0.99f));
        Assert.Equal(2f, steps.Evaluate(1f));
        // Outside the keys the curve holds its nearest end value, which is 0 on both sides here.
        Assert.Equal(0f, linear.Evaluate(-1f));
        Assert.Equal(0f, linear.Evaluate(5f));
        Assert.Equal(2f, linear.Duration);
    }
}
