namespace Lumaroo.Engine;

/// <summary>How many pixels the off-screen screen gets, given the layout's size and the size it is shown at.</summary>
public static class ScreenTarget
{
    /// <summary>
    /// The size the screen is shown at in the window, never above the layout's own size (nothing
    /// would get sharper); the layout's full size for a picture, or when nothing is shown yet.
    /// </summary>
    public static (int Width, int Height) Size(int layoutWidth, int layoutHeight, int shownWidth, int shownHeight, bool picture)
    {
        if (picture || shownWidth <= 0 || shownHeight <= 0) return (layoutWidth, layoutHeight);
        return (Math.Min(layoutWidth, shownWidth), Math.Min(layoutHeight, shownHeight));
    }
}
