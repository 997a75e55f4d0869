namespace Lumaroo.Engine;

/// <summary>
/// A scene load in the background. With <see cref="allowSceneActivation"/> held false the load
/// prepares the scene, reports progress up to 0.9, and waits there; once allowed, the scene takes
/// over at the end of that frame and the operation is done.
/// </summary>
public sealed class AsyncOperation : YieldInstruction
{
    internal readonly string sceneName;
    internal IEnumerator<float>? preparation;
    internal bool prepared;

    internal AsyncOperation(string sceneName) => this.sceneName = sceneName;

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    public int priority { get; set; }

    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        try { completed?.Invoke(this); }
        catch (Exception ex) { Debug.LogException(ex); }
    }
}
