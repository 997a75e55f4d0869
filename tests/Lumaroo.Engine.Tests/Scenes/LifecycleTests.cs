/*
 * Pins the order in which the engine calls behaviour hooks on scene load, activation, destruction,
 * fixed steps, application events and a throwing hook. Tests build HookRecorder objects, step a
 * HeadlessGame and compare the journal, which Take copies and empties so that each check sees just
 * the new entries. The journal is static, so the constructor clears it before a test begins.
 */
namespace Lumaroo.Engine.Tests.Scenes;

public class LifecycleTests : IDisposable
{
    readonly HeadlessGame game = new();

    public LifecycleTests() => HookRecorder.Journal.Clear();

    public void Dispose() => game.Dispose();

    static List<string> Take()
    {
        var copy = HookRecorder.Journal.ToList();
        HookRecorder.Journal.Clear();
        return copy;
    }

    /// <summary>
    /// Each row pairs a layout name, used by the switch in the test, with the expected hooks. The
    /// "|" entry parts what ran during Start from what ran in the first frame.
    /// </summary>
    public static TheoryData<string, string[]> SceneLoads => new()
    {
        // Two objects: every Awake/OnEnable (object by object) before any Start; Start before the first Update.
        {
            "two",
            new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "|", "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" }
        },
        // A child under an inactive parent sleeps; only the parent's sibling runs.
        {
            "inactive-parent",
            new[] { "A.Awake", "A.OnEnable", "|", "A.Start", "A.Update", "A.LateUpdate" }
        },
        // A disabled behaviour wakes (Awake) but is not enabled, started or updated.
        {
            "disabled",
            new[] { "A.Awake", "A.OnEnable", "B.Awake", "|", "A.Start", "A.Update", "A.LateUpdate" }
        },
    };

    [Theory]
    [MemberData(nameof(SceneLoads))]
    public void SceneLoadRunsHooksInOrder(string layout, string[] expected)
    {
        game.Host.RegisterScene("S", _ =>
        {
            var a = new GameObject("a");
            HookRecorder.On(a, "A");
            switch (layout)
            {
                case "two":
                    HookRecorder.On(new GameObject("b"), "B");
                    break;
                case "inactive-parent":
                    var parent = new GameObject("p");
                    parent.SetActive(false);
                    var child = new GameObject("c");
                    child.transform.SetParent(parent.transform);
                    HookRecorder.On(child, "C");
                    break;
                case "disabled":
                    // Switching off here still precedes OnEnable, because waking is put off until
                    // the builder returns. On a live object AddComponent would already have run
                    // it.
                    HookRecorder.On(new GameObject("b"), "B").enabled = false;
                    break;
            }
            // Nothing wakes while the scene is being built.
            Assert.Empty(HookRecorder.Journal);
        });
        game.Start("S");
        var woken = Take();
        game.Frame(0.016f);
        // FixedUpdate depends on how much game time has built up, which is not under test here, so
        // those entries are dropped.
        var frame = Take().Where(h => !h.EndsWith("FixedUpdate")).ToList();
        Assert.Equal(expected, woken.Append("|").Concat(frame).ToArray());
    }

    [Fact]
    public void ObjectThatStartsInactiveWakesWhenFirstActivated()
    {
        game.StartEmpty();
        var go = new GameObject("late");
        go.SetActive(false);
        HookRecorder.On(go, "L");
        game.Frame();
        Assert.Empty(Take());

        go.SetActive(true);
        Assert.Equal(new[] { "L.Awake", "L.OnEnable" }, Take());
        game.Frame();
        Assert.Equal(new[] { "L.Start", "L.Update", "L.LateUpdate" }, Take().Where(h => !h.EndsWith("FixedUpdate")));

        // Awake is missing the second time: it runs once per behaviour, while OnDisable and
        // OnEnable follow each switch.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new[] { "L.OnDisable", "L.OnEnable" }, Take());
    }

    [Fact]
    public void EnablingAnotherObjectDuringAwakeWakesItAtOnce()
    {
        game.Host.RegisterScene("S", _ =>
        {
            var sleeper = new GameObject("sleeper");
            sleeper.SetActive(false);
            HookRecorder.On(sleeper, "S");
            var waker = HookRecorder.On(new GameObject("waker"), "W");
            // The callback can be set after On because Awake waits for the end of the build.
            // Activating the sleeper then runs its Awake and OnEnable nested inside W's Awake, so
            // W.OnEnable comes last.
            waker.onAwake = _ => sleeper.SetActive(true);
        });
        game.Start("S");
        Assert.Equal(new[] { "W.Awake", "S.Awake", "S.OnEnable", "W.OnEnable" }, Take());
    }

    [Fact]
    public void DestroyDuringUpdateHappensAtTheEndOfTheFrame()
    {
        game.StartEmpty();
        var victim = HookRecorder.On(new GameObject("victim"), "V");
        var killer = HookRecorder.On(new GameObject("killer"), "K");
        // K updates after V, so V.Update has already run when the victim is marked.
        killer.onUpdate = _ => EngineObject.Destroy(victim.gameObject);
        Assert.Equal(new[] { "V.Awake", "V.OnEnable", "K.Awake", "K.OnEnable" }, Take());
        game.Frame();
        var hooks = Take().Where(h => !h.EndsWith("FixedUpdate")).ToList();
        // The victim still gets its LateUpdate in the frame it was asked to go, then goes.
        Assert.Equal(new[] { "V.Start", "K.Start", "V.Update", "K.Update", "V.LateUpdate", "K.LateUpdate", "V.OnDisable", "V.OnDestroy" }, hooks);
        // Comparison with null is overloaded and reports a destroyed object as null. The managed
        // instance still exists, which is why IsDestroyed can be read from it.
        Assert.True(victim == null);
        Assert.True(victim!.IsDestroyed);
        game.Frame();
        Assert.DoesNotContain(Take(), h => h.StartsWith("V."));
    }

    [Fact]
    public void DestroyWithDelayWaitsForGameTime()
    {
        game.StartEmpty();
        var go = new GameObject("timed");
        EngineObject.Destroy(go, 0.5f);
        // 0.45 s falls short of the 0.5 s delay; the further 0.1 s brings the total to 0.55 s and
        // passes it.
        game.Run(0.45f);
        Assert.False(go == null);
        game.Run(0.1f);
        Assert.True(go == null);
    }

    [Fact]
    public void FixedStepsFollowGameTime()
    {
        game.StartEmpty();
        HookRecorder.On(new GameObject("f"), "F");
        game.Frame(0.1f); // five fixed steps of 0.02 s
        Assert.Equal(5, Take().Count(h => h == "F.FixedUpdate"));
        // At half speed a 0.1 s frame adds 0.05 s of game time: two whole steps of 0.02 s, with
        // 0.01 s left over. At scale zero nothing is added, and that remainder is too short for a
        // step.
        Time.timeScale = 0.5f;
        game.Frame(0.1f);
        Assert.Equal(2, Take().Count(h => h == "F.FixedUpdate"));
        Time.timeScale = 0f;
        game.Frame(0.1f);
        Assert.Equal(0, Take().Count(h => h == "F.FixedUpdate"));
    }

    [Fact]
    public void ApplicationEventsReachEnabledBehavioursOnce()
    {
        game.StartEmpty();
        HookRecorder.On(new GameObject("a"), "A");
        // B has already had its Awake and OnEnable when it is switched off. It therefore gets no
        // focus, pause or quit call and no second OnDisable, but still gets OnDestroy.
        HookRecorder.On(new GameObject("b"), "B").enabled = false;
        Take();
        game.Host.EnterBackground();
        game.Host.EnterBackground(); // a second minimise event counts nothing twice
        game.Host.ReturnToForeground();
        game.Host.Quit();
        Assert.Equal(new[] { "A.Focus(False)", "A.Pause(True)", "A.Pause(False)", "A.Focus(True)", "A.Quit", "A.OnDisable", "A.OnDestroy", "B.OnDestroy" }, Take());
    }

    [Fact]
    public void ExceptionInAHookIsLoggedAndTheFrameGoesOn()
    {
        game.StartEmpty();
        // The throwing behaviour is created first so that it updates before G; G.Update in the
        // journal then proves the loop went on.
        var bad = HookRecorder.On(new GameObject("bad"), "X");
        bad.onUpdate = _ => throw new InvalidOperationException("boom");
        HookRecorder.On(new GameObject("good"), "G");
        game.Frame();
        Assert.Contains("G.Update", Take());
        Assert.True(game.Log.Contains("boom", LogLevel.Error));
    }
}
