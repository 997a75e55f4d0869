namespace Lumaroo.Engine;

public enum LoadSceneMode
{
    Single = 0,
    Additive = 1,
}

/// <summary>
/// Loads scenes by name or build index. Scene contents come from builders registered with the host
/// (<see cref="GameHost.RegisterScene"/>); the first registered is build index 0.
/// </summary>
public static class SceneManager
{
    /// <summary>Raised after a scene's objects have woken (Awake and OnEnable) and before any of them starts.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    public static event Action<Scene>? sceneUnloaded;

    static World World => GameHost.Current?.World ?? throw new InvalidOperationException("No GameHost is running.");

    public static Scene GetActiveScene() => World.ActiveScene;

    public static int sceneCountInBuildSettings => GameHost.Current?.Scenes.Count ?? 0;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public static void LoadScene(string sceneName) => World.RequestLoad(Resolve(sceneName));

    public static void LoadScene(int buildIndex) => World.RequestLoad(ResolveIndex(buildIndex));

    public static AsyncOperation LoadSceneAsync(string sceneName) => World.RequestLoadAsync(Resolve(sceneName));

    public static AsyncOperation LoadSceneAsync(int buildIndex) => World.RequestLoadAsync(ResolveIndex(buildIndex));

    static string Resolve(string sceneName)
    {
        if (GameHost.Current?.Scenes.Find(sceneName) is null)
            throw new ArgumentException($"Scene '{sceneName}' couldn't be loaded because it is not registered.", nameof(sceneName));
        return sceneName;
    }

    static string ResolveIndex(int index) =>
        GameHost.Current?.Scenes.At(index)?.Name ?? throw new ArgumentOutOfRangeException(nameof(index), $"No scene has build index {index}.");

    internal static void RaiseLoaded(Scene scene)
    {
        try { sceneLoaded?.Invoke(scene, LoadSceneMode.Single); }
        catch (Exception ex) { Debug.LogException(ex); }
    }

    internal static void RaiseUnloaded(Scene scene)
    {
        try { sceneUnloaded?.Invoke(scene); }
        catch (Exception ex) { Debug.LogException(ex); }
    }

    internal static void ClearListeners()
    {
        sceneLoaded = null;
        sceneUnloaded = null;
    }
}
