namespace Lumaroo.Engine;

/// <summary>
/// Data read by path from the assets folder, without the extension: "Localisation/English" finds
/// assets/Localisation/English.xml. Data assets (the game's ...SO classes) are read once from their
/// JSON file and shared by everyone who asks for the same path.
/// </summary>
public static class Resources
{
    static string root = DataPaths.DefaultAssetsFolder;
    static readonly Dictionary<string, object> assetCache = new(StringComparer.Ordinal);

    public static string RootFolder => root;

    internal static void SetRoot(string folder)
    {
        root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar);
        assetCache.Clear();
    }

    /// <summary>The file a resource path names, or null when there is none.</summary>
    public static string? ResolveFile(string resourcePath)
    {
        string? full = Combine(resourcePath);
        if (full is null) return null;
        if (File.Exists(full)) return full;
        string? folder = Path.GetDirectoryName(full);
        string stem = Path.GetFileName(full);
        if (folder is null || !Directory.Exists(folder)) return null;
        // Fixed order, so two files of one stem always resolve the same way.
        string? best = null;
        foreach (var candidate in Directory.EnumerateFiles(folder, stem + ".*"))
        {
            if (Path.GetFileNameWithoutExtension(candidate) != stem) continue;
            if (best is null || string.CompareOrdinal(candidate, best) < 0) best = candidate;
        }
        return best;
    }

    public static bool Exists(string resourcePath) => ResolveFile(resourcePath) is not null;

    public static string? LoadText(string resourcePath)
    {
        var file = ResolveFile(resourcePath);
        return file is null ? null : File.ReadAllText(file);
    }

    public static byte[]? LoadBytes(string resourcePath)
    {
        var file = ResolveFile(resourcePath);
        return file is null ? null : File.ReadAllBytes(file);
    }

    /// <summary>
    /// The data asset at <paramref name="resourcePath"/>, read from JSON with the engine's serialiser.
    /// Missing or unreadable files are logged and give null.
    /// </summary>
    public static T? Load<T>(string resourcePath) where T : class, new()
    {
        if (assetCache.TryGetValue(resourcePath, out var cached)) return cached as T;
        var text = LoadText(resourcePath);
        if (text is null)
        {
            Debug.LogWarning($"Resource not found: {resourcePath}");
            return null;
        }
        try
        {
            var asset = JsonSerialiser.FromJson<T>(text);
            assetCache[resourcePath] = asset;
            return asset;
        }
        catch (FormatException ex)
        {
            Debug.LogError($"Resource {resourcePath} is not a readable {typeof(T).Name}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Every data asset of type T in a folder (not its sub-folders), in file-name order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class, new()
    {
        var list = new List<T>();
        foreach (var path in List(folder))
            if (Load<T>(path) is T asset) list.Add(asset);
        return list;
    }

    /// <summary>Resource paths of the files directly in a folder, without extensions, in ordinal order.</summary>
    public static List<string> List(string folder)
    {
        var result = new List<string>();
        string? full = Combine(folder);
        if (full is null || !Directory.Exists(full)) return result;
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(full))
            names.Add(Path.GetFileNameWithoutExtension(file));
        string prefix = folder.Trim('/');
        foreach (var n in names) result.Add(prefix.Length == 0 ? n : prefix + "/" + n);
        return result;
    }

    static string? Combine(string resourcePath)
    {
        if (string.IsNullOrWhiteSpace(resourcePath) && resourcePath != "") return null;
        // No file name holds a NUL, and the path functions throw on one.
        if (resourcePath.Contains('\0')) return null;
        string full = Path.GetFullPath(Path.Combine(root, resourcePath.Replace('\\', '/').TrimStart('/')));
        // A resource path never leaves the assets folder.
        if (full != root && !full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return full;
    }
}
