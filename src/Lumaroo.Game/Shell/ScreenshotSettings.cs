namespace Lumaroo.Shell;

/// <summary>Where the developers' screenshots go: a folder under the data folder, or an absolute folder of a deployment's choosing.</summary>
public sealed class ScreenshotSettings
{
    public const string ResourcePath = "Settings/ScreenshotSettings";
    public const string DefaultFolder = "screenshots";

    /// <summary>A folder; a relative one is taken inside the data folder.</summary>
    public string path = DefaultFolder;

    public static ScreenshotSettings Current => Resources.Load<ScreenshotSettings>(ResourcePath) ?? new ScreenshotSettings();
}
