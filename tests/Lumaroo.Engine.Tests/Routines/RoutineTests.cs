/*
 * Checks when coroutines start, resume and stop within the game's frame. A fresh game and one
 * Runner serve each test; Runner notes its Update and LateUpdate in a log that Steps also writes
 * to, so a single list shows how routine steps fall between them. Tests start a routine, advance a
 * known number of frames and compare the log, a counter or the routine's handle.
 */
using System.Collections;

namespace Lumaroo.Engine.Tests.Routines;

public class RoutineTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly Runner runner;

    public RoutineTests()
    {
        game.StartEmpty();
        runner = new GameObject("runner").AddComponent<Runner>();
    }

    public void Dispose() => game.Dispose();

    sealed class Runner : Behaviour
    {
        public readonly List<string> log = new();
        protected internal override void Update() => log.Add($"U{Time.frameCount}");
        protected internal override void LateUpdate() => log.Add($"L{Time.frameCount}");
    }

    /// <summary>
    /// Takes a function rather than a value, so each pass asks for its own wait. With count 2 it
    /// logs step0, step1 and then end, which needs two resumptions.
    /// </summary>
    IEnumerator Steps(Func<object?> wait, int count)
    {
        for (int i = 0; i < count; i++)
        {
            runner.log.Add($"step{i}@{Time.frameCount}");
            yield return wait();
        }
        runner.log.Add($"end@{Time.frameCount}");
    }

    [Fact]
    public void RunsAtOnceThenResumesAfterEachUpdate()
    {
        runner.StartCoroutine(Steps(() => null, 2));
        // The first step runs inside StartCoroutine, before any frame, hence frame 0.
        Assert.Equal(new[] { "step0@0" }, runner.log);
        game.Frames(3);
        // A null wait resumes in the next frame, after Update and before LateUpdate. By frame 3
        // the routine has ended and only the behaviour's own entries remain.
        Assert.Equal(new[] { "step0@0", "U1", "step1@1", "L1", "U2", "end@2", "L2", "U3", "L3" }, runner.log);
    }

    /// <summary>
    /// At 0.1 seconds a frame, half a second takes 5 frames. A time scale of 0.5 stretches the
    /// scaled wait to 10 and leaves the realtime one at 5. A wait of zero still costs one frame.
    /// </summary>
    public static TheoryData<string, float, float, int> TimedWaits => new()
    {
        // wait kind, time scale, seconds, frames at 10 fps until it resumes
        { "seconds", 1f, 0.5f, 5 },
        { "seconds", 0.5f, 0.5f, 10 },
        { "realtime", 0.5f, 0.5f, 5 },
        { "seconds", 1f, 0f, 1 },
    };

    [Theory]
    [MemberData(nameof(TimedWaits))]
    public void TimedWaitsCountTheRightClock(string kind, float scale, float seconds, int frames)
    {
        Time.timeScale = scale;
        bool done = false;
        IEnumerator Wait()
        {
            yield return kind == "seconds" ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);
            done = true;
        }
        runner.StartCoroutine(Wait());
        // Stopping one frame early and then adding a single one pins the exact frame of
        // resumption; a late check alone would let an early one pass.
        game.Frames(frames - 1, 0.1f);
        Assert.False(done);
        game.Frame(0.1f);
        Assert.True(done);
    }

    [Fact]
    public void ConditionsEndOfFrameFixedStepsAndNesting()
    {
        bool flag = false;
        var order = new List<string>();
        IEnumerator Child()
        {
            order.Add("child");
            yield return null;
            order.Add("child-done");
        }
        IEnumerator Main()
        {
            // The flag stays false for frames 1 and 2, so the routine gets past this wait in frame
            // 3. The next wait then holds because the flag is still true, until the test clears it
            // before frame 4.
            yield return new WaitUntil(() => flag);
            order.Add($"until@{Time.frameCount}");
            yield return new WaitWhile(() => flag);
            order.Add($"while@{Time.frameCount}");
            yield return new WaitForEndOfFrame();
            // The newest entry in the runner's log must be from LateUpdate, which shows that the
            // end of the frame comes after it.
            order.Add($"eof-after-late={runner.log[^1].StartsWith('L')}");
            yield return new WaitForFixedUpdate();
            order.Add($"fixed={Time.inFixedTimeStep}");
            // Yielding an enumerator directly runs it as a nested routine, and Main goes on only
            // once it has finished.
            yield return Child();
            order.Add("after-child");
        }
        runner.StartCoroutine(Main());
        game.Frames(2);
        Assert.Empty(order);
        flag = true;
        game.Frame();
        Assert.Equal("until@3", order.Single());
        flag = false;
        game.Frames(4);
        Assert.Equal(new[] { "until@3", "while@4", "eof-after-late=True", "fixed=True", "child", "child-done", "after-child" }, order);
    }

    [Fact]
    public void WaitingOnAnotherRoutineAndOnALoad()
    {
        var order = new List<string>();
        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.2f);
            order.Add("inner");
        }
        IEnumerator Outer()
        {
            // Here the wait is on the handle of a routine started separately, not on a bare
            // enumerator.
            yield return runner.StartCoroutine(Inner());
            order.Add("outer");
        }
        runner.StartCoroutine(Outer());
        // The inner wait of 0.2 seconds needs two frames of 0.1, and the third leaves room for the
        // outer routine to follow.
        game.Frames(3, 0.1f);
        Assert.Equal(new[] { "inner", "outer" }, order);
    }

    [Theory]
    [InlineData("stop-handle")]
    [InlineData("stop-all")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void StoppedRoutinesNeverResume(string how)
    {
        int steps = 0;
        IEnumerator Count()
        {
            while (true) { steps++; yield return null; }
        }
        var handle = runner.StartCoroutine(Count());
        game.Frames(2);
        // One step at the start and one in each of the two frames.
        Assert.Equal(3, steps);
        switch (how)
        {
            case "stop-handle": runner.StopCoroutine(handle); break;
            case "stop-all": runner.StopAllCoroutines(); break;
            // Switching the object back on before the next frame shows that deactivation ends the
            // routine rather than pausing it.
            case "deactivate": runner.gameObject.SetActive(false); runner.gameObject.SetActive(true); break;
            case "destroy": EngineObject.Destroy(runner.gameObject); break;
        }
        game.Frames(3);
        // A destroy waits for the end of the frame, so the routine gets one last step in that frame.
        Assert.Equal(how == "destroy" ? 4 : 3, steps);
        Assert.False(handle!.IsRunning);
        // The host's own count must drop as well, so a stopped routine is not kept in its list.
        Assert.Equal(0, game.Host.RunningRoutines);
    }

    [Fact]
    public void DisablingTheBehaviourAloneKeepsItsRoutinesRunning()
    {
        int steps = 0;
        IEnumerator Count()
        {
            while (true) { steps++; yield return null; }
        }
        runner.StartCoroutine(Count());
        // Unlike deactivating the object, this leaves the routine going: one step at the start
        // plus two frames makes 3.
        runner.enabled = false;
        game.Frames(2);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void StartingOnAnInactiveObjectIsRefusedAndLogged()
    {
        runner.gameObject.SetActive(false);
        // The refusal shows as a null handle and an error in the log, not as an exception.
        Assert.Null(runner.StartCoroutine(Steps(() => null, 1)));
        Assert.True(game.Log.Contains("inactive", LogLevel.Error));
    }

    [Fact]
    public void AnExceptionEndsOnlyThatRoutine()
    {
        IEnumerator Bad()
        {
            // Waiting first moves the throw into a later frame, where the host is resuming
            // routines, instead of into the StartCoroutine call.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        // Five waits outlast the two frames run below, so this routine can only have stopped by
        // then if the other one's exception took it down.
        var good = runner.StartCoroutine(Steps(() => null, 5));
        runner.StartCoroutine(Bad());
        game.Frames(2);
        Assert.True(game.Log.Contains("routine broke", LogLevel.Error));
        Assert.True(good!.IsRunning);
    }
}
