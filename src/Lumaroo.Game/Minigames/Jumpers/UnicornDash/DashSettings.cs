namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>
/// The run's tuning in <c>assets/data/UnicornDash/settings.json</c>: how far ahead of the runner the next
/// chunk is laid, and how far behind the newest chunk's start must fall before the oldest goes. A missing or
/// damaged file, or a distance too short to keep ground in view, is logged and the default is used.
/// </summary>
public class DashSettings
{
    public const float DefaultRange = 16f;
    /// <summary>The view reaches 15.6 units ahead of the runner; a chunk must be laid before it shows.</summary>
    public const float ShortestRange = 16f;

    public float chankReplaseRange = DefaultRange;

    public static DashSettings Load(string path)
    {
        var text = Resources.LoadText(path);
        if (text is null)
        {
            Debug.LogError($"The dash runner's settings {path} are missing; it lays chunks {DefaultRange} units ahead.");
            return new DashSettings();
        }
        try
        {
            var settings = JsonSerialiser.FromJson<DashSettings>(text);
            if (!(settings.chankReplaseRange >= ShortestRange) || float.IsInfinity(settings.chankReplaseRange))
            {
                Debug.LogError($"The dash runner's settings {path} ask for chunks {settings.chankReplaseRange} units ahead, which leaves the view without ground; it lays them {DefaultRange} ahead.");
                return new DashSettings();
            }
            return settings;
        }
        catch (FormatException ex)
        {
            Debug.LogError($"The dash runner's settings {path} are not readable ({ex.Message}); it lays chunks {DefaultRange} units ahead.");
            return new DashSettings();
        }
    }
}
