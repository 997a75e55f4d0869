namespace Lumaroo.Economy;

/// <summary>
/// The soft models that hats, glasses, shoes and hairdos name, each made on demand under the mount
/// that wears it. The scene registers the builders before the wardrobe's items are read, so an item
/// naming a model nobody builds is caught with the rest of the missing art.
/// </summary>
public static class WearableModelLibrary
{
    static readonly Dictionary<string, Func<Transform, GameObject>> builders = new(StringComparer.Ordinal);

    public static void Register(string name, Func<Transform, GameObject> build) => builders[name] = build;

    public static bool Has(string name) => !string.IsNullOrEmpty(name) && builders.ContainsKey(name);

    /// <summary>A new model of <paramref name="name"/> under <paramref name="parent"/>; null (and a log line) for an unknown name.</summary>
    public static GameObject? Make(string name, Transform parent)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Debug.LogError("Wearable model not found: " + name);
            return null;
        }
        var model = build(parent);
        model.transform.SetParent(parent, false);
        return model;
    }
}
