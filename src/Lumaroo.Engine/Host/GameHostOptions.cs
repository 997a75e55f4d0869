namespace Lumaroo.Engine;

public sealed class GameHostOptions
{
    /// <summary>
    /// The application's name ("Lumaroo"). With it the host finds its own data folder
    /// (<see cref="DataPaths.ResolveDataFolder"/>), taking <see cref="DataFolder"/> as the explicit choice.
    /// </summary>
    public string? ApplicationName { get; init; }
    /// <summary>The data folder (save file, preferences, log). Required when no <see cref="ApplicationName"/> is given.</summary>
    public string? DataFolder { get; init; }
    public string AssetsFolder { get; init; } = DataPaths.DefaultAssetsFolder;
    /// <summary>The wall clock: the desktop's system clock, a test's fake one.</summary>
    public required IClock Clock { get; init; }
    public int? Seed { get; init; }
    public IRandom? Random { get; init; }
    public bool LogToConsole { get; init; } = true;
    public bool LogToFile { get; init; } = true;
    public IReadOnlyList<ILogSink> ExtraLogSinks { get; init; } = Array.Empty<ILogSink>();
    /// <summary>The device's locale ("de_DE", "sr_RS"); null reads the machine's (<see cref="SystemLocale.Detect()"/>).</summary>
    public string? Locale { get; init; }
    /// <summary>Writes the files handed to <see cref="GameHost.Files"/> on a thread of their own (the window does); otherwise at once.</summary>
    public bool BackgroundFileWrites { get; init; }
}
