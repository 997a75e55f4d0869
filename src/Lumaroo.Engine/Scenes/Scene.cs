/*
 * Keeps a scene's identity and its ordered list of root objects, which GameObject adds itself to
 * on construction and reorders directly when a root's sibling index changes.
 */
namespace Lumaroo.Engine;

/// <summary>A loaded scene: its root objects in order, its name and its build index.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();
    internal bool woken;

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; } = true;
    public int rootCount => roots.Count;

    /// <summary>
    /// Returns a copy, so callers can create or move roots while looping over it.
    /// </summary>
    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    public override string ToString() => $"Scene '{name}' ({buildIndex})";
}
