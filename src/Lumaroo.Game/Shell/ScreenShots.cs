using System.Collections;
using System.Globalization;

namespace Lumaroo.Shell;

/// <summary>
/// A developers' aid: the X key saves the screen as a PNG file in the screenshot folder (by default
/// "screenshots" in the data folder, made when missing). The running number survives in the
/// preferences and moves on only when a picture was saved.
/// </summary>
public sealed class ScreenShots : Behaviour
{
    public const string IdKey = "ScreenshotId";

    public int superSize = 1;
    /// <summary>The folder; a relative one is taken inside the data folder.</summary>
    public string path = ScreenshotSettings.Current.path;
    public string screenshotName = "Screenshot";
    public bool addId;
    public int id;

    protected override void Start() => id = Preferences.GetInt(IdKey, 0);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.X)) Screenshot();
    }

    /// <summary>Saves the screen once this frame is drawn.</summary>
    public void Screenshot() => StartCoroutine(CaptureAtEndOfFrame());

    /// <summary>The file the next screenshot goes to.</summary>
    public string FileName()
    {
        string folder = string.IsNullOrWhiteSpace(path) ? ScreenshotSettings.DefaultFolder : path;
        if (!Path.IsPathRooted(folder)) folder = Path.Combine(Application.persistentDataPath, folder);
        string stem = screenshotName + (addId ? " " + id.ToString(CultureInfo.InvariantCulture) : "");
        return Path.Combine(folder, stem + ".png");
    }

    IEnumerator CaptureAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        string file = FileName();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"Screenshot failed: the folder for {file} could not be made ({ex.Message}).");
            yield break;
        }
        if (!ScreenCapture.CaptureScreenshot(file, superSize))
        {
            Debug.LogError($"Screenshot failed: {file} was not written.");
            yield break;
        }
        Debug.LogFormat("Screenshot done {0}", id);
        id += 1;
        Preferences.SetInt(IdKey, id);
    }
}
