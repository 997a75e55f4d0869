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

    /// <summary>
    /// How the device reaches the internet, from the host's <see cref="IDevice"/>; a host given none
    /// (a bare test host) counts as offline.
    /// </summary>
    public static NetworkReachability internetReachability =>
        GameHost.Current?.Services.Get<IDevice>()?.internetReachability ?? NetworkReachability.NotReachable;

    /// <summary>Opens a web page in the browser through the host's <see cref="IDevice"/>; without one, a warning says so.</summary>
    public static void OpenURL(string url)
    {
        if (GameHost.Current?.Services.Get<IDevice>() is { } device) device.OpenURL(url);
        else Debug.LogWarning($"No device was registered with the host; {url} is not opened.");
    }

    /// <summary>Asks the host to end the game after this frame; OnApplicationQuit runs first.</summary>
    public static void Quit() => GameHost.Current?.RequestQuit();
}
