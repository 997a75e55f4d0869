namespace Lumaroo.Engine;

/// <summary>
/// The named layers that order 2D drawing before the sorting order does. "Default" always exists;
/// a scene sets the order of its own layers with <see cref="SetLayers"/>, and a name first used
/// without being set goes above every known layer.
/// </summary>
public static class SortingLayer
{
    static readonly List<string> names = new() { "Default" };

    public static IReadOnlyList<string> layers => names;

    /// <summary>Sets the layer order, bottom first; "Default" is kept where it is given, else first.</summary>
    public static void SetLayers(params string[] bottomFirst)
    {
        names.Clear();
        foreach (var n in bottomFirst)
            if (!string.IsNullOrEmpty(n) && !names.Contains(n)) names.Add(n);
        if (!names.Contains("Default")) names.Insert(0, "Default");
    }

    /// <summary>The layer's id (its place in the order), adding an unknown name on top.</summary>
    public static int NameToID(string? name)
    {
        if (string.IsNullOrEmpty(name)) return names.IndexOf("Default");
        int i = names.IndexOf(name);
        if (i >= 0) return i;
        names.Add(name);
        return names.Count - 1;
    }

    public static string IDToName(int id) => id >= 0 && id < names.Count ? names[id] : "Default";

    /// <summary>The layer's place in the drawing order (higher draws later, on top).</summary>
    public static int GetLayerValueFromID(int id) => id;

    public static int GetLayerValueFromName(string name) => NameToID(name);

    internal static void Reset()
    {
        names.Clear();
        names.Add("Default");
    }
}
