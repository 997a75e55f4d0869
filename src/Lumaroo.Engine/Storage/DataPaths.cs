namespace Lumaroo.Engine;

/// <summary>Where the game keeps its files, and where it reads its data from.</summary>
public static class DataPaths
{
    public const string EnvironmentVariable = "LUMAROO_DATA_DIR";

    /// <summary>
    /// The data folder: the explicit choice (--data-dir) first, then LUMAROO_DATA_DIR, then
    /// $XDG_DATA_HOME/Lumaroo, then ~/.local/share/Lumaroo.
    /// </summary>
    public static string ResolveDataFolder(string? explicitFolder = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Lumaroo");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Lumaroo");
    }

    /// <summary>
    /// Resolves the data folder as <see cref="ResolveDataFolder"/> does and makes it when it is
    /// missing. False, with one sentence in <paramref name="problem"/>, when the path cannot be a
    /// folder: it names a file, it cannot be made, or it is no path at all.
    /// </summary>
    public static bool TryPrepareDataFolder(string? explicitFolder, out string folder, out string? problem, Func<string, string?>? environment = null)
    {
        folder = explicitFolder ?? "";
        problem = null;
        try
        {
            folder = ResolveDataFolder(explicitFolder, environment);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException or System.Security.SecurityException)
        {
            problem = $"The data folder '{Printable(folder.Length > 0 ? folder : (environment ?? Environment.GetEnvironmentVariable)(EnvironmentVariable) ?? "")}' is not a usable path ({ex.Message.TrimEnd('.')}).";
            return false;
        }
        if (File.Exists(folder))
        {
            problem = $"The data folder {folder} is a file, not a folder.";
            return false;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"The data folder {folder} cannot be created ({ex.Message.TrimEnd('.')}).";
            return false;
        }
        return true;
    }

    static string Printable(string text) =>
        string.Concat(text.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));

    /// <summary>The assets folder shipped next to the executable.</summary>
    public static string DefaultAssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");
}
