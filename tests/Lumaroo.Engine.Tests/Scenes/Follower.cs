namespace Lumaroo.Engine.Tests.Scenes;

/// <summary>A behaviour that follows one event through Listen and writes its hooks and (un)subscriptions into a journal.</summary>
public class Follower : Behaviour
{
    public static event Action? Changed;
    public static readonly List<string> Journal = new();
    public static int Listeners => Changed?.GetInvocationList().Length ?? 0;
    /// <summary>Set before AddComponent: a second Listen is made from Start, while the behaviour is already enabled.</summary>
    public static bool listenLate;
    public int heard;

    void Hear() => heard++;

    protected internal override void Awake() => Listen(
        () => { Changed += Hear; Journal.Add("sub"); },
        () => { Changed -= Hear; Journal.Add("unsub"); });

    protected internal override void Start()
    {
        if (listenLate) Listen(() => Journal.Add("late-sub"), () => Journal.Add("late-unsub"));
    }

    protected internal override void OnEnable() => Journal.Add("OnEnable");
    protected internal override void OnDisable() => Journal.Add("OnDisable");

    public static void Raise() => Changed?.Invoke();

    public static void Reset()
    {
        Changed = null;
        Journal.Clear();
        listenLate = false;
    }
}
