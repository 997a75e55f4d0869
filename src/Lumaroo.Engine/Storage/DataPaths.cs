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
    /// The folder for files the game can always make again (rasterised art): $XDG_CACHE_HOME/Lumaroo,
    /// then ~/.cache/Lumaroo.
    /// </summary>
    public static string ResolveCacheFolder(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Lumaroo");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".cache", "Lumaroo");
    }

    /// <summary>The assets folder shipped next to the executable.</summary>
    public static string DefaultAssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");
}
