namespace Lumaroo.Engine;

public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}

/// <summary>
/// The virtual screen the game draws on: portrait 1080 x 1920, or landscape 1920 x 1080. The
/// desktop window shows it scaled and letterboxed; turning the orientation turns the window.
/// </summary>
public static class Screen
{
    public const int PortraitWidth = 1080;
    public const int PortraitHeight = 1920;

    static ScreenOrientation orientationValue = ScreenOrientation.Portrait;

    public static ScreenOrientation orientation
    {
        get => orientationValue;
        set
        {
            if (value == ScreenOrientation.AutoRotation) return;
            if (orientationValue == value) return;
            orientationValue = value;
            OrientationChanged?.Invoke(value);
        }
    }

    public static bool IsLandscape => orientationValue is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public static int width => IsLandscape ? PortraitHeight : PortraitWidth;
    public static int height => IsLandscape ? PortraitWidth : PortraitHeight;

    public static bool autorotateToPortrait { get; set; } = true;
    public static bool autorotateToPortraitUpsideDown { get; set; }
    public static bool autorotateToLandscapeLeft { get; set; }
    public static bool autorotateToLandscapeRight { get; set; }

    /// <summary>Pixels per inch of the virtual screen, as a phone of this size would report.</summary>
    public static float dpi => 420f;

    /// <summary>The part of the screen clear of notches and rounded corners: all of it on the desktop.</summary>
    public static Rect safeArea => new(0f, 0f, width, height);

    public static bool fullScreen { get; set; }

    /// <summary>Raised when the orientation changes; the desktop host turns its window.</summary>
    public static event Action<ScreenOrientation>? OrientationChanged;

    internal static void Reset()
    {
        orientationValue = ScreenOrientation.Portrait;
        autorotateToPortrait = true;
        autorotateToPortraitUpsideDown = autorotateToLandscapeLeft = autorotateToLandscapeRight = false;
        fullScreen = false;
        OrientationChanged = null;
    }
}
