namespace Lumaroo.Engine;

public sealed class GameHostOptions
{
    /// <summary>The data folder (save file, preferences, log). Required.</summary>
    public required string DataFolder { get; init; }
    public string AssetsFolder { get; init; } = DataPaths.DefaultAssetsFolder;
    public IClock Clock { get; init; } = new SystemClock();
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
