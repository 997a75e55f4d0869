namespace Lumaroo.Services;

public enum AdSizeKind
{
    /// <summary>A fixed size in density-independent pixels.</summary>
    Standard = 0,
    /// <summary>The full screen width, its height chosen by the screen's height.</summary>
    Smart = 1,
    /// <summary>A width the app chooses, its height chosen by the network for that width.</summary>
    AnchoredAdaptive = 2,
}

/// <summary>A banner's size in density-independent pixels (a phone's "dp": 160 to the inch).</summary>
public readonly record struct AdSize(int Width, int Height, AdSizeKind Kind)
{
    /// <summary>Stands for the width of the whole screen.</summary>
    public const int FullWidth = -1;

    public static readonly AdSize Banner = new(320, 50, AdSizeKind.Standard);
    public static readonly AdSize MediumRectangle = new(300, 250, AdSizeKind.Standard);
    public static readonly AdSize IABBanner = new(468, 60, AdSizeKind.Standard);
    public static readonly AdSize Leaderboard = new(728, 90, AdSizeKind.Standard);
    public static readonly AdSize SmartBanner = new(FullWidth, 0, AdSizeKind.Smart);

    /// <summary>An adaptive banner anchored to the top or bottom edge, for the current orientation.</summary>
    public static AdSize CurrentOrientationAnchoredAdaptive(int width) => new(width, 0, AdSizeKind.AnchoredAdaptive);

    /// <summary>Screen pixels per density-independent pixel.</summary>
    public static float Density => Screen.dpi / 160f;

    /// <summary>The size in pixels of the virtual screen, as the network lays the banner out.</summary>
    public (float width, float height) InPixels()
    {
        float density = Density;
        float screenWidthDp = Screen.width / density;
        float screenHeightDp = Screen.height / density;
        float widthDp = Width == FullWidth ? screenWidthDp : MathF.Min(Width, screenWidthDp);
        float heightDp = Kind switch
        {
            AdSizeKind.Smart => screenHeightDp <= 400f ? 32f : screenHeightDp <= 720f ? 50f : 90f,
            // Roughly a sixth of a phone's width, kept between the standard banner and the leaderboard.
            AdSizeKind.AnchoredAdaptive => Math.Clamp(MathF.Round(widthDp * 0.15f), 50f, 90f),
            _ => Height,
        };
        return (MathF.Round(widthDp * density), MathF.Round(heightDp * density));
    }
}
