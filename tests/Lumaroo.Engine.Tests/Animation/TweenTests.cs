/*
 * Checks tweens, which change a value over time on behalf of an owner object, and the easing
 * functions behind them. Each test starts a tween through a static Tween method, steps the game in
 * frames of 0.125 seconds and checks the value, the completion callback and the number of tweens
 * still alive. The frame length is exact in binary, so durations such as 0.25 and 0.5 end on a
 * whole frame.
 */
namespace Lumaroo.Engine.Tests.Animating;

public class TweenTests : IDisposable
{
    readonly HeadlessGame game = new();

    public TweenTests()
    {
        game.StartEmpty();
        game.FrameTime = 0.125f;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AMoveReachesItsTargetOnTimeAndCompletesOnce()
    {
        var go = new GameObject("Coin");
        int done = 0;
        Tween.MoveLocal(go.transform, Clips.P(8f, 4f), 0.5f, Ease.Linear).OnComplete(() => done++);
        game.Frames(2);
        Assert.Equal(Clips.P(4f, 2f), go.transform.localPosition);
        Assert.Equal(0, done);
        game.Frames(2);
        Assert.Equal(Clips.P(8f, 4f), go.transform.localPosition);
        Assert.Equal(1, done);
        // Extra frames after the end show that the callback does not repeat and that the finished
        // tween is no longer counted.
        game.Frames(4);
        Assert.Equal(1, done);
        Assert.Equal(0, Tween.CountOf(go));
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("kill")]
    public void ATweenStopsWithItsOwnerWithoutCompleting(string how)
    {
        var go = new GameObject("Panel");
        var tint = go.AddComponent<Tinted>();
        bool done = false;
        Tween.Fade(tint, 0f, 1f).OnComplete(() => done = true);
        game.Frames(2);
        // A quarter of the one-second fade from alpha 1 to 0 leaves 0.75.
        Assert.Equal(0.75f, tint.color.a, 4);
        switch (how)
        {
            case "destroy": EngineObject.Destroy(go); break;
            case "deactivate": go.SetActive(false); break;
            // The tween was started on the Tinted component, yet killing by its GameObject finds
            // it and returns 1.
            default: Assert.Equal(1, Tween.Kill(go)); break;
        }
        // A destroy waits for the end of the frame, so the tween may take one more step first.
        game.Frame();
        float stopped = tint.color.a;
        game.Frames(10);
        Assert.False(done);
        Assert.Equal(stopped, tint.color.a);
        // One further step would give 0.625, so a value above 0.5 allows for that step but not for
        // two.
        Assert.True(stopped > 0.5f);
        Assert.Equal(0, Tween.CountOf(tint));
    }

    [Fact]
    public void YoyoLoopsGoThereAndBackThenEndWhereTheyStarted()
    {
        var go = new GameObject("Heart");
        var values = new List<float>();
        // Each of the two loops is one leg of two frames: up through 0.5 to 1, then back through
        // 0.5 to 0. The fifth frame must add no value.
        Tween.Value(go, 0f, 1f, 0.25f, values.Add, Ease.Linear).SetLoops(2, LoopType.Yoyo);
        game.Frames(5);
        Assert.Equal(new[] { 0.5f, 1f, 0.5f, 0f }, values);
    }

    [Fact]
    public void DelaysAndUnscaledTimeCountTheRightClock()
    {
        var go = new GameObject("Popup");
        bool scaled = false, unscaled = false;
        // With the scale at 0, scaled time stands still and only the unscaled delay can run out.
        // The scaled one has its full 0.25 seconds left and needs two more frames once the scale
        // is back at 1.
        Time.timeScale = 0f;
        Tween.Delay(go, 0.25f, () => scaled = true);
        Tween.Delay(go, 0.25f, () => unscaled = true).SetUnscaledTime();
        game.Frames(2);
        Assert.False(scaled);
        Assert.True(unscaled);
        Time.timeScale = 1f;
        game.Frames(2);
        Assert.True(scaled);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEnd()
    {
        var go = new GameObject("Star");
        int done = 0;
        Tween.Scale(go.transform, 2f, 1f).OnComplete(() => done++);
        game.Frame();
        // One frame into a one-second tween, completing it writes the end value at once and runs
        // the callback, with no further frame needed.
        Tween.Kill(go.transform, complete: true);
        Assert.Equal(Clips.P(2f, 2f, 2f), go.transform.localScale);
        Assert.Equal(1, done);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Read from the enum, so an ease added later is tested without a change here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }
}
