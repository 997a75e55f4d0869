namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// The line-drawing game's settings kept as data under assets/Settings, so that a deployment names its
/// own store page: the rate button opens <see cref="rateAddress"/> followed by the application's id.
/// </summary>
public sealed class DrawLinesSettings
{
    public const string ResourcePath = "Settings/DrawLinesSettings";

    public string rateAddress = "";
    public string applicationId = "";

    static DrawLinesSettings? fallback;

    /// <summary>The shipped settings; empty ones (and one error line) when the file is missing or damaged.</summary>
    public static DrawLinesSettings Current => Resources.Load<DrawLinesSettings>(ResourcePath) ?? (fallback ??= new DrawLinesSettings());
}
