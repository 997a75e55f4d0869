namespace Lumaroo.Engine;

/// <summary>Where the game keeps its files, and where it reads its data from.</summary>
public static class DataPaths
{
    /// <summary>The environment variable that names the data folder: the application's name in capitals, then _DATA_DIR.</summary>
    public static string EnvironmentVariableFor(string applicationName) => applicationName.ToUpperInvariant() + "_DATA_DIR";

    /// <summary>
    /// The data folder of the application called <paramref name="applicationName"/> (the host options
    /// carry it): the explicit choice (--data-dir) first, then NAME_DATA_DIR, then
    /// $XDG_DATA_HOME/Name, then ~/.local/share/Name.
    /// </summary>
    public static string ResolveDataFolder(string applicationName, string? explicitFolder = null, Func<string, string?>? environment = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(applicationName);
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        var fromEnv = environment(EnvironmentVariableFor(applicationName));
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, applicationName);
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", applicationName);
    }

    /// <summary>
    /// Resolves the data folder as <see cref="ResolveDataFolder"/> does and makes it when it is
    /// missing. False, with one sentence in <paramref name="problem"/>, when the path cannot be a
    /// folder: it names a file, it cannot be made, or it is no path at all.
    /// </summary>
    public static bool TryPrepareDataFolder(string applicationName, string? explicitFolder, out string folder, out string? problem, Func<string, string?>? environment = null)
    {
        folder = explicitFolder ?? "";
        problem = null;
        try
        {
            folder = ResolveDataFolder(applicationName, explicitFolder, environment);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException or System.Security.SecurityException)
        {
            problem = $"The data folder '{Printable(folder.Length > 0 ? folder : (environment ?? Environment.GetEnvironmentVariable)(EnvironmentVariableFor(applicationName)) ?? "")}' is not a usable path ({ex.Message.TrimEnd('.')}).";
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

    /// <summary>
    /// The folder for files the game can always make again (rasterised art): $XDG_CACHE_HOME/Name,
    /// then ~/.cache/Name.
    /// </summary>
    public static string ResolveCacheFolder(string applicationName, Func<string, string?>? environment = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(applicationName);
        environment ??= Environment.GetEnvironmentVariable;
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, applicationName);
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".cache", applicationName);
    }

    /// <summary>The assets folder shipped next to the executable.</summary>
    public static string DefaultAssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");
}
