/*
 * Writes every hook a behaviour receives into one static list as "label.hook", so a test can
 * compare the exact order across several objects. On hands the label over through a static field,
 * which the instance's field initialiser reads during construction, and then empties it again. The
 * journal outlives a single test, so the test classes that read it clear it in their constructors.
 */
namespace Lumaroo.Engine.Tests.Scenes;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
public class HookRecorder : Behaviour
{
    public static readonly List<string> Journal = new();
    static string nextLabel = "";
    public string label = nextLabel;
    /// <summary>
    /// Invoked after the hook is noted, so whatever a callback sets off appears later in the
    /// journal.
    /// </summary>
    public Action<HookRecorder>? onAwake, onStart, onUpdate;

    void Note(string hook) => Journal.Add($"{label}.{hook}");

    protected internal override void Awake() { Note("Awake"); onAwake?.Invoke(this); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() { Note("Start"); onStart?.Invoke(this); }
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() { Note("Update"); onUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationPause(bool pause) => Note($"Pause({pause})");
    protected internal override void OnApplicationFocus(bool focus) => Note($"Focus({focus})");
    protected internal override void OnApplicationQuit() => Note("Quit");

    public static HookRecorder On(GameObject go, string label)
    {
        // The label is in place before Awake, which runs inside AddComponent on a live object.
        nextLabel = label;
        try { return go.AddComponent<HookRecorder>(); }
        finally { nextLabel = ""; }
    }
}
