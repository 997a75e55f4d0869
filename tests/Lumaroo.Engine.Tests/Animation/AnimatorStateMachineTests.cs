/*
 * Checks the animator's state machine by stepping a headless game frame by frame and comparing
 * state, normalised time and pose with values worked out by hand. Several tests share the Critter
 * controller, built by MakeAnimator from ControllerJson and ClipSet; the others assemble a small
 * controller in code to isolate one rule. Frames last 1/8 s, so every expected time follows from
 * the number of frames run, the clip's length and the state's speed. Changing any of these shifts
 * the expected numbers.
 */
namespace Lumaroo.Engine.Tests.Animating;

public class AnimatorStateMachineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each InlineData case, so each one
    /// starts with a game of its own and disposes it at the end.
    /// </summary>
    readonly HeadlessGame game = new();

    public AnimatorStateMachineTests()
    {
        game.StartEmpty();
        // Frames of 1/8 s and clips of powers of two keep every normalised time exact.
        game.FrameTime = 0.125f;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The table that the Critter tests rely on. Dance has no way to Jump, which lets a trigger set
    /// there stay waiting, and Hurt can be entered from any state but not from itself, so a Mood
    /// that stays at 2 does not restart it. Leaving Hurt needs both its exit time and a changed
    /// Mood. The clip names must match the keys of ClipSet.
    /// </summary>
    const string ControllerJson = """
    {
      "name": "Critter",
      "parameters": [
        { "name": "Jump", "type": "Trigger" },
        { "name": "Happy", "type": "Bool" },
        { "name": "Mood", "type": "Int" }
      ],
      "layers": [ {
        "name": "Base Layer",
        "defaultState": "Idle",
        "states": [
          { "name": "Idle", "clip": "Idle" },
          { "name": "Jump", "clip": "Jump" },
          { "name": "Dance", "clip": "Dance", "speed": 2 },
          { "name": "Hurt", "clip": "Hurt" }
        ],
        "transitions": [
          { "from": "Idle", "to": "Jump", "when": ["Jump"], "duration": 0 },
          { "from": "Jump", "to": "Idle", "hasExitTime": true, "exitTime": 1, "duration": 0 },
          { "from": "Idle", "to": "Dance", "when": ["Happy"], "duration": 0.25 },
          { "from": "Dance", "to": "Idle", "when": ["!Happy"], "duration": 0 },
          { "from": "Any", "to": "Hurt", "when": ["Mood == 2"], "duration": 0, "canTransitionToSelf": false },
          { "from": "Hurt", "to": "Idle", "when": ["Mood != 2"], "hasExitTime": true, "exitTime": 1, "duration": 0 }
        ]
      } ]
    }
    """;

    /// <summary>
    /// With frames of 1/8 s, normalised time grows per frame by 0.125 in Idle, 0.25 in Jump, 0.25
    /// in Dance (1 s at speed 2) and 0.5 in Hurt. Each clip holds or moves through a different
    /// height, so y shows which clip, or which blend, drives the object.
    /// </summary>
    static Dictionary<string, AnimationClip> ClipSet() => new()
    {
        ["Idle"] = Clips.HoldY("Idle", 1f, 0f),
        ["Jump"] = Clips.RiseY("Jump", 0.5f, 0f, 2f),
        ["Dance"] = Clips.HoldY("Dance", 1f, 5f),
        ["Hurt"] = Clips.HoldY("Hurt", 0.25f, -1f, loop: false),
    };

    /// <summary>
    /// Runs no frame, so a test can set parameters that the very first frame already sees.
    /// </summary>
    Animator MakeAnimator(out GameObject go)
    {
        go = new GameObject("Critter");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.FromJson(ControllerJson, clips: ClipSet());
        return animator;
    }

    /// <summary>
    /// Plays one long scenario through the Critter table, each row building on the state the rows
    /// before it left behind. A row added or moved changes the expected times of those after it.
    /// </summary>
    [Fact]
    public void TriggersBoolsExitTimesAndAnyStateFollowTheTable()
    {
        var animator = MakeAnimator(out var go);
        // frame, what the game does before it, state after it, normalised time, in transition, y
        var table = new (int Frame, Action<Animator>? Act, string State, float Time, bool Blending, float Y)[]
        {
            (1, null, "Idle", 0.125f, false, 0f),
            (2, a => a.SetTrigger("Jump"), "Jump", 0f, false, 0f),     // taken in the frame it is set; Jump starts at 0
            (3, null, "Jump", 0.25f, false, 0.5f),
            (5, null, "Jump", 0.75f, false, 1.5f),
            (6, null, "Idle", 0f, false, 0f),                          // exit time 1 reached: back to Idle at once
            (7, a => a.SetBool("Happy", true), "Idle", 0.125f, true, 0f),  // a 0.25 s blend into Dance starts
            (8, null, "Idle", 0.25f, true, 2.5f),                     // half way: Idle 0, Dance 5
            (9, null, "Dance", 0.5f, false, 5f),                      // Dance runs at speed 2
            (10, a => a.SetTrigger("Jump"), "Dance", 0.75f, false, 5f),   // no Jump from Dance: the trigger waits
            (11, a => a.SetBool("Happy", false), "Idle", 0f, false, 0f),
            (12, null, "Jump", 0f, false, 0f),                        // the waiting trigger is used now
            (13, a => a.SetInteger("Mood", 2), "Hurt", 0f, false, -1f),   // from any state
            (14, null, "Hurt", 0.5f, false, -1f),                     // not restarted while Mood stays 2
            (17, null, "Hurt", 2f, false, -1f),                       // exit time passed, but Mood is still 2
            (18, a => a.SetInteger("Mood", 0), "Idle", 0f, false, 0f),
        };
        int frame = 0;
        foreach (var row in table)
        {
            // Runs the frames that have no row, such as 4, 15 and 16, unchecked. The row's action
            // then comes directly before its own frame, so the checks show what that single frame
            // made of it.
            while (frame < row.Frame - 1) { game.Frame(); frame++; }
            row.Act?.Invoke(animator);
            game.Frame();
            frame++;
            // During a blend the current state is still the one being left: frames 7 and 8 report
            // Idle. Dance's clock already runs from frame 7, which is why frame 9 finds it at 0.5
            // and not at 0.
            var info = animator.GetCurrentAnimatorStateInfo(0);
            Assert.True(info.IsName(row.State), $"frame {row.Frame}: expected {row.State}, clip {animator.GetCurrentClipName()}");
            Assert.Equal(row.Time, info.normalizedTime, 4);
            Assert.Equal(row.Blending, animator.IsInTransition(0));
            Assert.Equal(row.Y, Clips.Y(go), 4);
        }
        // The trigger set in frame 10 was used up by the Jump of frame 12; had it remained set, it
        // would still read true here.
        Assert.False(animator.GetBool("Jump"));
    }

    /// <summary>
    /// An exit time below 1 recurs in every pass of a looping clip and counts in the frame that
    /// crosses it. Ready comes true at 0.75, after the first crossing, so the transition has to
    /// wait for 1.5. Hurt in the Critter table differs: its exit time of 1 stays met once passed.
    /// </summary>
    [Fact]
    public void AnExitTimeBelowOneIsMetOncePerPass()
    {
        var c = new AnimatorController();
        c.AddParameter("Ready", AnimatorControllerParameterType.Bool);
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", Clips.HoldY("Idle", 1f, 0f));
        var wave = layer.AddState("Wave", Clips.HoldY("Wave", 1f, 1f));
        var t = idle.AddTransition(wave, hasExitTime: true);
        t.exitTime = 0.5f;
        t.duration = 0f;
        t.AddCondition(AnimatorConditionMode.If, 0f, "Ready");

        var go = new GameObject("Waver");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        game.Frames(6);                        // nt 0.75: the first pass's exit point went by unmet
        animator.SetBool("Ready", true);
        game.Frames(5);                        // nt 1.375: still waiting for the next pass's 0.5
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        game.Frame();                          // nt 1.5
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Wave"));
    }

    /// <summary>
    /// Checks that an any-state transition left at its default may enter the state it is already
    /// in.
    /// </summary>
    [Fact]
    public void AnyStateMayRestartItsStateWhenAllowed()
    {
        var c = new AnimatorController();
        c.AddParameter("Poke", AnimatorControllerParameterType.Trigger);
        var layer = c.AddLayer("Base Layer");
        layer.AddState("Idle", Clips.HoldY("Idle", 1f, 0f));
        var poked = layer.AddState("Poked", Clips.HoldY("Poked", 1f, 1f));
        layer.AddAnyStateTransition(poked).AddCondition(AnimatorConditionMode.If, 0f, "Poke").duration = 0f;

        var animator = new GameObject("P").AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        animator.SetTrigger("Poke");
        // The first frame enters Poked at 0 and two more bring it to 0.25. That also shows the
        // trigger was used up, since a lasting one would have restarted the state in each frame.
        game.Frames(3);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        animator.SetTrigger("Poke");
        game.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Poked"));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    /// <summary>
    /// Both ways of resetting must give the same result, and at once: no frame runs between the
    /// call and the checks.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RebindAndResetReturnToTheDefaultStateWithDefaultParametersAndPose(bool rebind)
    {
        var animator = MakeAnimator(out var go);
        // The object is moved first and then rebound, so that this position becomes the default
        // pose to which the later reset must return.
        go.transform.localPosition = Clips.P(3f, 0f);
        animator.Rebind();
        animator.SetBool("Happy", true);
        // Mood 7 meets no condition for Hurt; it is there to show that integers are reset too.
        animator.SetInteger("Mood", 7);
        // The 0.25 s blend begins in the first frame and is over in the third, so the fourth is
        // plain Dance at height 5.
        game.Frames(4);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Dance"));
        Assert.Equal(5f, Clips.Y(go), 4);

        if (rebind) animator.Rebind();
        else animator.ResetToDefaults();

        var info = animator.GetCurrentAnimatorStateInfo(0);
        // The state answers to its full path, layer name first, as well as to the short name.
        Assert.True(info.IsName("Base Layer.Idle"));
        Assert.Equal(0f, info.normalizedTime);
        Assert.False(animator.GetBool("Happy"));
        Assert.Equal(0, animator.GetInteger("Mood"));
        Assert.Equal(Clips.P(3f, 0f), go.transform.localPosition);
    }

    [Fact]
    public void UnknownParametersAreLoggedOnceAndIgnored()
    {
        var animator = MakeAnimator(out _);
        animator.SetTrigger("Jmup");
        animator.SetBool("Jmup", true);
        animator.SetFloat(Animator.StringToHash("Nope"), 1f);
        game.Frame();
        // Two calls used the wrong name, one as a trigger and one as a bool, yet one warning is
        // expected.
        Assert.Equal(1, game.Log.Count("Parameter 'Jmup' does not exist", LogLevel.Warning));
        Assert.True(game.Log.Contains("does not exist", LogLevel.Warning));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void HashesAndNamesReachTheSameParametersAndStates()
    {
        var animator = MakeAnimator(out _);
        int jump = Animator.StringToHash("Jump");
        Assert.Equal(jump, Animator.StringToHash("Jump"));
        // Set by hash and read by name, then reset by name and read by hash. No frame runs
        // between, as one would use up the trigger.
        animator.SetTrigger(jump);
        Assert.True(animator.GetBool("Jump"));
        animator.ResetTrigger("Jump");
        Assert.False(animator.GetBool(jump));
        Assert.True(animator.HasState(0, Animator.StringToHash("Dance")));
        Assert.True(animator.HasState(0, Animator.StringToHash("Base Layer.Dance")));

        // Play takes effect at once: the new state and time can be read without a frame in
        // between.
        animator.Play(Animator.StringToHash("Dance"), 0, 0.5f);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Dance"));
        Assert.Equal(0.5f, info.normalizedTime);
        Assert.Equal(0.5f, info.length);        // a 1 s clip at speed 2
        Assert.True(info.loop);
        Assert.Equal("Dance", animator.GetCurrentClipName());
        Assert.Equal("Dance", animator.GetCurrentAnimatorClipInfo(0)[0].clip.name);
    }

    /// <summary>
    /// Without a time, Play leaves a running state at its 0.375, three frames in; an explicit 0
    /// restarts it. An unknown state name brings a warning.
    /// </summary>
    [Fact]
    public void PlayWithoutATimeKeepsAStateThatIsAlreadyPlaying()
    {
        var animator = MakeAnimator(out _);
        game.Frames(3);
        animator.Play("Idle");
        Assert.Equal(0.375f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        animator.Play("Idle", 0, 0f);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        animator.Play("Nowhere");
        Assert.True(game.Log.Contains("'Nowhere' could not be found", LogLevel.Warning));
    }

    /// <summary>
    /// The base layer drives x to 4 and y to 2, the upper one y alone to 10. At weight 0.5 y
    /// becomes 2 + (10 - 2) * 0.5 = 6, at weight 1 it is 10, and x stays 4 throughout.
    /// </summary>
    [Fact]
    public void AHigherLayerOverridesByItsWeightOnlyWhatItDrives()
    {
        var c = new AnimatorController();
        var baseLayer = c.AddLayer("Base Layer");
        var walk = new AnimationClip("Walk") { loop = true };
        walk.SetCurve("", typeof(Transform), "localPosition.x", AnimationCurve.Constant(0f, 1f, 4f));
        walk.SetCurve("", typeof(Transform), "localPosition.y", AnimationCurve.Constant(0f, 1f, 2f));
        baseLayer.AddState("Walk", walk);
        var top = c.AddLayer("Wave");
        top.defaultWeight = 0.5f;
        top.AddState("Wave", Clips.HoldY("Wave", 1f, 10f));

        var go = new GameObject("L");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        game.Frame();
        Assert.Equal(Clips.P(4f, 6f), go.transform.localPosition);
        animator.SetLayerWeight(1, 1f);
        game.Frame();
        Assert.Equal(Clips.P(4f, 10f), go.transform.localPosition);
    }

    [Fact]
    public void ADisabledAnimatorHoldsStillAndStartsAfreshWhenSwitchedOnAgain()
    {
        var animator = MakeAnimator(out var go);
        animator.SetTrigger("Jump");
        // Stops in the middle of the jump, at normalised time 0.25 and height 0.5, so that a pose
        // which kept moving or fell back to Idle would be noticed.
        game.Frames(2);
        float y = Clips.Y(go);
        animator.enabled = false;
        game.Frames(2);
        Assert.Equal(y, Clips.Y(go));
        animator.enabled = true;
        // Read before any frame has run: switching on is itself what returns the machine to its
        // default state.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }
}
