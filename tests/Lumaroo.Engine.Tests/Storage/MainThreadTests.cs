/*
 * Checks that ContinueWithOnMainThread holds a continuation until the game's next Frame, then runs
 * it on the thread that steps the game, ahead of Update. Both tests finish a task on a pool
 * thread, see that nothing has run yet, and step one frame.
 */
namespace Lumaroo.Engine.Tests.Storage;

public class MainThreadTests
{
    sealed class Probe : Behaviour
    {
        public readonly List<string> order = new();
        protected internal override void Update() => order.Add("update");
    }

    [Fact]
    public async Task WorkFromAnotherThreadRunsOnTheMainThreadBeforeTheNextFrame()
    {
        using var game = new HeadlessGame().StartEmpty();
        var probe = new GameObject("p").AddComponent<Probe>();
        int ranOn = -1;
        var task = Task.Run(() => 41).ContinueWithOnMainThread(t =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            probe.order.Add($"continuation {t.Result + 1}");
        });
        // The returned task ends without waiting for the continuation; otherwise this await would
        // hang, as no frame has been stepped yet.
        await task;
        Assert.Equal(-1, ranOn); // nothing ran yet: it waits for the frame
        // Read after the await, since the test may resume on another thread than it began on.
        int mainThread = Environment.CurrentManagedThreadId; // whichever thread steps the host
        game.Frame();
        Assert.Equal(mainThread, ranOn);
        Assert.Equal(new[] { "continuation 42", "update" }, probe.order);
    }
}

public class MainThreadContinuationTests
{
    [Fact]
    public async Task AContinuationOfATaskThatEndedOnAnotherThreadRunsInTheVeryNextFrame()
    {
        using var game = new HeadlessGame().StartEmpty();
        var tcs = new TaskCompletionSource<int>();
        int seen = 0;
        _ = tcs.Task.ContinueWithOnMainThread(t => seen = t.Result);
        // Awaiting the pool work makes sure the result is set before the next line looks at seen.
        await Task.Run(() => tcs.SetResult(7));
        Assert.Equal(0, seen);
        game.Frame();
        Assert.Equal(7, seen);
    }
}
