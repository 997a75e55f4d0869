namespace Lumaroo.Engine;

/// <summary>Facts about the running game and its place on the machine.</summary>
public static class Application
{
    /// <summary>The data folder, where the save file, preferences and log live.</summary>
    public static string persistentDataPath => GameHost.Current?.DataFolder ?? "";

    /// <summary>The assets folder the game reads its data from.</summary>
    public static string dataPath => Resources.RootFolder;

    public static bool isFocused => GameHost.Current?.IsFocused ?? false;
    public static bool isPlaying => GameHost.Current is not null;
    public static string version => "1.0.0";
    public static int targetFrameRate { get; set; } = 60;

    /// <summary>The language the device is set to (<see cref="SystemLocale.LanguageOf"/> of its locale).</summary>
    public static SystemLanguage systemLanguage => SystemLocale.LanguageOf(systemLocale);

    /// <summary>The device's locale, language and country ("sr_RS"); what a phone's default locale reports.</summary>
    public static string systemLocale => GameHost.Current?.Locale ?? "C";

    /// <summary>Asks the host to end the game after this frame; OnApplicationQuit runs first.</summary>
    public static void Quit() => GameHost.Current?.RequestQuit();
}
