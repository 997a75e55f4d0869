namespace Lumaroo.Engine;

/// <summary>The build's scenes by name, in build order.</summary>
public sealed class SceneRegistry
{
    readonly List<SceneDefinition> scenes = new();

    public int Count => scenes.Count;

    public IReadOnlyList<SceneDefinition> All => scenes;

    /// <summary>
    /// Registers a scene. <paramref name="build"/> creates its objects and sets their fields; nothing
    /// wakes until it returns. <paramref name="prepare"/>, when given, is the background work of an
    /// asynchronous load (reading data, drawing art into caches), yielding its fraction done from 0 to 1.
    /// A <paramref name="landscape"/> scene turns the screen on its side when it is loaded.
    /// </summary>
    public SceneDefinition Register(string name, Action<Scene> build, Func<IEnumerator<float>>? prepare = null, bool landscape = false)
    {
        if (Find(name) is not null) throw new ArgumentException($"Scene '{name}' is registered twice.");
        var def = new SceneDefinition(name, scenes.Count, build, prepare) { Landscape = landscape };
        scenes.Add(def);
        return def;
    }

    public SceneDefinition? Find(string name)
    {
        foreach (var s in scenes) if (s.Name == name) return s;
        return null;
    }

    public SceneDefinition? At(int index) => index >= 0 && index < scenes.Count ? scenes[index] : null;
}
