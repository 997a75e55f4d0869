namespace Lumaroo.Engine;

/// <summary>One registered scene: its builder and, optionally, the work its loading bar measures.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build, Func<IEnumerator<float>>? Prepare);
