/*
 * Covers scene loading, objects kept across loads, lookup by name and path, cloning, and transform
 * arithmetic. The nested behaviours serve single tests: Loader watches an asynchronous load from a
 * coroutine, Manager is a singleton that outlives its scene, and Holder carries one field for each
 * kind of reference a clone must handle. Tests register scene builders on the host, start one and
 * step frames by hand, since loads and destruction take effect as frames run. The hook journal and
 * Manager's fields are static and must be reset before use.
 */
using System.Collections;
using System.Numerics;

namespace Lumaroo.Engine.Tests.Scenes;

public class SceneTests : IDisposable
{
    readonly HeadlessGame game = new();

    public SceneTests() => HookRecorder.Journal.Clear();

    public void Dispose() => game.Dispose();

    /// <summary>The first-wins singleton the game's managers use.</summary>
    sealed class Manager : Behaviour
    {
        public static Manager? Instance;
        public static int Woken;

        protected internal override void Awake()
        {
            Woken++;
            // A destroyed Instance compares equal to null, so a newcomer would then take its place
            // instead of removing itself.
            if (Instance != null && Instance != this)
            {
                Destroy(gameObject);
                // Destroy does not act until later in the frame, so without this return the
                // duplicate would go on to replace Instance.
                return;
            }
            Instance = this;
            DontDestroyOnLoad(gameObject);
        }
    }

    sealed class Loader : Behaviour
    {
        public AsyncOperation? op;
        public readonly List<float> seen = new();

        /// <summary>
        /// Samples the progress once per frame. Activation is withheld before the first yield, so
        /// the load cannot complete until the test sets the flag.
        /// </summary>
        public IEnumerator Load(string scene)
        {
            op = SceneManager.LoadSceneAsync(scene);
            op.allowSceneActivation = false;
            while (!op.isDone)
            {
                seen.Add(op.progress);
                yield return null;
            }
        }
    }

    /// <summary>
    /// Yields 0.2, 0.4, 0.6, 0.8 and 1, giving the load several values to pass through.
    /// </summary>
    static IEnumerator<float> FiveSteps()
    {
        for (int i = 1; i <= 5; i++) yield return i / 5f;
    }

    [Fact]
    public void AsyncLoadHoldsAtNinetyPercentUntilReleased()
    {
        game.Host.LoadBudgetSeconds = 0; // one preparation step per frame
        game.Host.RegisterScene("First", _ => new GameObject("loader").AddComponent<Loader>());
        game.Host.RegisterScene("Second", _ => HookRecorder.On(new GameObject("second"), "S"), FiveSteps);
        game.Start("First");
        var loader = EngineObject.FindObjectOfType<Loader>()!;
        loader.StartCoroutine(loader.Load("Second"));
        // At one step per frame, twenty frames are more than the five steps need, so it is the
        // withheld activation that keeps progress at 0.9.
        game.Frames(20);

        var op = loader.op!;
        Assert.False(op.isDone);
        Assert.Equal(0.9f, op.progress);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        // Progress rose step by step and stopped at 0.9.
        Assert.Contains(loader.seen, p => p > 0f && p < 0.9f);
        // Pairs each sample with the next one. Equal neighbours are allowed, because progress
        // stands still while the load is held.
        Assert.True(loader.seen.Zip(loader.seen.Skip(1)).All(p => p.Second >= p.First));

        Scene? loaded = null;
        // Subscribed after "First" is up, so the value caught can come from the second load alone.
        SceneManager.sceneLoaded += (s, _) => loaded = s;
        op.allowSceneActivation = true;
        game.Frame();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Second", loaded?.name);
        // The exact match also shows that S is woken in the activating frame but neither started
        // nor updated in it.
        Assert.Equal(new[] { "S.Awake", "S.OnEnable" }, HookRecorder.Journal);
        Assert.True(loader == null); // the old scene's objects are gone
    }

    [Fact]
    public void KeptObjectsSurviveALoadAndASecondCopyDestroysItself()
    {
        Manager.Instance = null;
        Manager.Woken = 0;
        game.Host.RegisterScene("A", _ => new GameObject("manager").AddComponent<Manager>());
        game.Host.RegisterScene("B", _ =>
        {
            new GameObject("manager").AddComponent<Manager>();
            new GameObject("plain");
        });
        game.Start("A");
        var first = Manager.Instance;
        new GameObject("scenery");
        SceneManager.LoadScene("B");
        // Two frames give the requested load and the second manager's delayed Destroy time to
        // complete.
        game.Frame();
        game.Frame();

        // A count of two proves that scene B did wake a second manager; without it, the single
        // survivor below would show nothing.
        Assert.Equal(2, Manager.Woken);
        Assert.Same(first, Manager.Instance);
        Assert.False(first == null);
        Assert.Single(EngineObject.FindObjectsOfType<Manager>());
        Assert.Null(GameObject.Find("scenery"));
        Assert.NotNull(GameObject.Find("plain"));
        Assert.Equal("DontDestroyOnLoad", first!.gameObject.scene!.name);
    }

    [Fact]
    public void FindByNameAndPath()
    {
        game.StartEmpty();
        var canvas = new GameObject("Canvas");
        var menu = new GameObject("Menu");
        menu.transform.SetParent(canvas.transform);
        var play = new GameObject("Play");
        play.transform.SetParent(menu.transform);
        var hidden = new GameObject("Hidden");
        hidden.transform.SetParent(menu.transform);
        hidden.SetActive(false);

        Assert.Same(play, GameObject.Find("Play"));
        Assert.Same(play, GameObject.Find("Canvas/Menu/Play"));
        Assert.Same(play, GameObject.Find("/Canvas/Menu/Play"));
        // A leading slash ties the path to a root object. Menu has a parent, so this fails
        // although the same path from Canvas succeeds.
        Assert.Null(GameObject.Find("/Menu/Play"));
        Assert.Null(GameObject.Find("Hidden"));
        // Transform.Find takes a path relative to the canvas and reaches inactive children, which
        // GameObject.Find passes over.
        Assert.Same(hidden.transform, canvas.transform.Find("Menu/Hidden"));
        Assert.False(hidden.activeInHierarchy);
        Assert.True(hidden.activeSelf == false);
    }

    sealed class Holder : Behaviour
    {
        public Transform? part;
        public GameObject? outside;
        public List<int> numbers = new() { 1, 2 };
        public Holder? self;
        public Action? listener;
        public int woke;
        protected internal override void Awake() => woke++;
    }

    [Fact]
    public void InstantiateCopiesTheTreeAndPointsInsideReferencesAtTheCopy()
    {
        game.StartEmpty();
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("Coin");
        var part = GameObject.CreateTemplate("Shine");
        part.AddComponent<Holder>();
        part.transform.SetParent(template.transform);
        part.transform.localPosition = new Vector3(1, 2, 3);
        var holder = template.AddComponent<Holder>();
        holder.part = part.transform;
        holder.outside = outside;
        holder.self = holder;
        holder.listener = () => { };
        Assert.Equal(0, holder.woke); // templates never wake

        // Cloning through a component copies its whole object tree and returns the matching
        // component of the copy.
        var copy = EngineObject.Instantiate(holder, new Vector3(5, 0, 0), Quaternion.Identity);
        Assert.NotSame(holder, copy);
        Assert.Equal("Coin(Clone)", copy.gameObject.name);
        Assert.Equal(1, copy.woke);
        // References into the copied tree (self, part) are redirected to the clone, while outside
        // keeps its target. The delegate is dropped, and the list becomes a new one with equal
        // contents.
        Assert.Same(copy, copy.self);
        Assert.Same(copy.transform.GetChild(0), copy.part);
        Assert.Same(outside, copy.outside);
        Assert.Null(copy.listener);
        Assert.NotSame(holder.numbers, copy.numbers);
        Assert.Equal(holder.numbers, copy.numbers);
        // The root at (5, 0, 0) plus the child's local (1, 2, 3), with no rotation, gives (6, 2,
        // 3).
        Assert.Equal(new Vector3(6, 2, 3), copy.part!.position);
        Assert.Equal(1, copy.part.GetComponent<Holder>()!.woke);
        Assert.Equal(0, holder.woke);
    }

    [Fact]
    public void TransformMathFollowsTheGameConvention()
    {
        game.StartEmpty();
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 1);
        parent.rotation = Quaternion.Euler(0, 90, 0);
        parent.position = new Vector3(10, 0, 0);

        // Turning 90 degrees about y takes forward (+z) to right (+x).
        AssertClose(new Vector3(11, 0, 0), child.position);
        AssertClose(Vector3.UnitX, child.forward);
        AssertClose(new Vector3(0, 90, 0), child.eulerAngles);

        // Passing true keeps the world position, so the detached child's local position becomes
        // (11, 0, 0). Attaching with false then keeps those numbers as local values: the parent's
        // turn makes them (0, 0, -11), and its position adds (10, 0, 0).
        child.SetParent(null, true);
        AssertClose(new Vector3(11, 0, 0), child.position);
        // Keeping local values under the turned parent turns the offset too: +x becomes -z.
        child.SetParent(parent, false);
        AssertClose(new Vector3(10, 0, -11), child.position);

        // A target straight overhead lies along the usual up direction, a special case for
        // building a look rotation.
        child.LookAt(child.position + new Vector3(0, 5, 0));
        AssertClose(Vector3.UnitY, child.forward);

        // A round trip through the quaternion. The result is in degrees, where rounding weighs
        // more, hence the wider tolerance.
        var e = Quaternion.Euler(30, 45, 60).eulerAngles;
        AssertClose(new Vector3(30, 45, 60), e, 1e-3f);
    }

    /// <summary>
    /// Rotations leave small float errors, so the distance between the vectors is bounded instead
    /// of testing equality.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
