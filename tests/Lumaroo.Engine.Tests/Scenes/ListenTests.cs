/*
 * Checks that actions registered through Listen follow a behaviour's enabled state: subscribed
 * before OnEnable, undone after OnDisable and gone after destruction. Most tests use Follower,
 * whose journal shows the order and whose Listeners count shows how many handlers are really
 * attached. Both rest on static state, so Follower.Reset runs before and after each test; a
 * leftover handler would distort the next count.
 */
namespace Lumaroo.Engine.Tests.Scenes;

public class ListenTests : IDisposable
{
    readonly HeadlessGame game = new();

    public ListenTests() => Follower.Reset();

    public void Dispose()
    {
        // The game goes first, so that anything its teardown writes to the journal is wiped by the
        // reset.
        game.Dispose();
        Follower.Reset();
    }

    static List<string> Take()
    {
        var copy = Follower.Journal.ToList();
        Follower.Journal.Clear();
        return copy;
    }

    [Fact]
    public void FollowsWhileEnabledAndSubscribesOncePerEnable()
    {
        game.StartEmpty();
        var go = new GameObject("f");
        var f = go.AddComponent<Follower>();
        // The subscription is in place before OnEnable runs, so OnEnable may already rely on it.
        Assert.Equal(new[] { "sub", "OnEnable" }, Take());
        Follower.Raise();
        Assert.Equal(1, f.heard);

        f.enabled = false;
        Assert.Equal(new[] { "OnDisable", "unsub" }, Take());
        Follower.Raise();
        Assert.Equal(1, f.heard);

        f.enabled = true;
        // Neither the repeated assignment nor SetActive on an active object changes any state, so
        // a single subscription is expected.
        f.enabled = true;
        go.SetActive(true);
        Assert.Equal(new[] { "sub", "OnEnable" }, Take());
        Assert.Equal(1, Follower.Listeners);

        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new[] { "OnDisable", "unsub", "sub", "OnEnable" }, Take());
        Assert.Equal(1, Follower.Listeners);
    }

    [Theory]
    [InlineData("component")]
    [InlineData("object")]
    [InlineData("parent")]
    public void DestroyingUnsubscribes(string what)
    {
        game.StartEmpty();
        var parent = new GameObject("p");
        var go = new GameObject("f");
        go.transform.SetParent(parent.transform);
        var f = go.AddComponent<Follower>();
        Take();
        // "parent" falls to the last arm, whose cast gives the whole switch the type EngineObject.
        // Destruction waits for the end of the frame, hence the Frame call before the check.
        EngineObject.Destroy(what switch { "component" => f, "object" => go, _ => (EngineObject)parent });
        game.Frame();
        Assert.Equal(new[] { "OnDisable", "unsub" }, Take());
        Assert.Equal(0, Follower.Listeners);
    }

    [Fact]
    public void ListenWhileEnabledSubscribesAtOnceAndLeavesWithTheRest()
    {
        game.StartEmpty();
        // Follower reads this flag in Start, so it must be set before the first frame; the second
        // Listen then comes after OnEnable.
        Follower.listenLate = true;
        var f = new GameObject("f").AddComponent<Follower>();
        game.Frame();
        Assert.Equal(new[] { "sub", "OnEnable", "late-sub" }, Take());

        f.enabled = false;
        f.enabled = true;
        // Undone in the reverse order of subscribing, then subscribed again in order.
        Assert.Equal(new[] { "OnDisable", "late-unsub", "unsub", "sub", "late-sub", "OnEnable" }, Take());
    }

    [Fact]
    public void DisabledOrInactiveBehaviourDoesNotSubscribe()
    {
        game.StartEmpty();
        var sleeping = new GameObject("sleeping");
        sleeping.SetActive(false);
        sleeping.AddComponent<Follower>();
        var switchedOff = new GameObject("off").AddComponent<Follower>();
        // This follower had subscribed inside AddComponent, so the zero below also proves that
        // disabling removed its handler.
        switchedOff.enabled = false;
        Take();
        Assert.Equal(0, Follower.Listeners);
        sleeping.SetActive(true);
        Assert.Equal(1, Follower.Listeners);
    }

    [Fact]
    public void CopyFollowsForItselfAndTheOriginalKeepsItsOwn()
    {
        game.StartEmpty();
        var original = new GameObject("f").AddComponent<Follower>();
        // The copy runs its own Awake and so attaches a handler bound to itself, which is why one
        // Raise reaches each of them once.
        var copy = EngineObject.Instantiate(original);
        Assert.Equal(2, Follower.Listeners);
        Follower.Raise();
        Assert.Equal((1, 1), (original.heard, copy.heard));

        EngineObject.Destroy(original.gameObject);
        game.Frame();
        Follower.Raise();
        // The count is a plain field and can still be read from the destroyed original: it stays
        // at 1 while the copy reaches 2.
        Assert.Equal((1, 2), (original.heard, copy.heard));
        Assert.Equal(1, Follower.Listeners);
    }

    [Fact]
    public void AFailingSubscribeIsLoggedAndTheBehaviourStillEnables()
    {
        game.StartEmpty();
        var go = new GameObject("bad");
        go.SetActive(false);
        var bad = go.AddComponent<Failing>();
        go.SetActive(true);
        Assert.True(bad.enabledHookRan);
        Assert.True(game.Log.Contains("no source", LogLevel.Error));
    }

    public class Failing : Behaviour
    {
        public bool enabledHookRan;
        protected internal override void Awake() => Listen(() => throw new InvalidOperationException("no source"), () => { });
        protected internal override void OnEnable() => enabledHookRan = true;
    }
}
