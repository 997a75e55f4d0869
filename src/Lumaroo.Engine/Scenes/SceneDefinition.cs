namespace Lumaroo.Engine;

/// <summary>One registered scene: its builder and, optionally, the work its loading bar measures.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build, Func<IEnumerator<float>>? Prepare)
{
    /// <summary>A scene played with the screen turned on its side: it turns the screen when it is loaded, its canvases lay out on 1920 x 1080.</summary>
    public bool Landscape { get; init; }
}
