namespace Lumaroo.Engine;

/// <summary>
/// Saves the screen to a file. Call it once the frame is drawn (from a routine after
/// <see cref="WaitForEndOfFrame"/>), so the picture is the whole frame.
/// </summary>
public static class ScreenCapture
{
    /// <summary>True when the file was written; a failure is logged and gives false.</summary>
    public static bool CaptureScreenshot(string filename, int superSize = 1)
    {
        var host = GameHost.Current;
        var capture = host?.Services.Get<IScreenCapture>() ?? host?.GetModule<RenderModule>()?.Graphics as IScreenCapture;
        if (capture is null)
        {
            Debug.LogError($"The screen could not be saved to {filename}: nothing draws the screen here.");
            return false;
        }
        try
        {
            if (capture.SavePng(filename, Math.Max(1, superSize))) return true;
            Debug.LogError($"The screen could not be saved to {filename}.");
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"The screen could not be saved to {filename}: {ex.Message}");
            return false;
        }
    }
}
