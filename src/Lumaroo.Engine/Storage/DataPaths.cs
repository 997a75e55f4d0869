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

    /// <summary>The assets folder shipped next to the executable.</summary>
    public static string DefaultAssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");
}
