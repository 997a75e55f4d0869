namespace Lumaroo.Ads;

/// <summary>
/// The advert unit identifiers of the advertising account, and the network's test identifiers per
/// format, kept as data under assets/Settings. Placements that share a unit name the same one.
/// </summary>
public sealed class AdUnitSettings
{
    public const string ResourcePath = "Settings/AdUnitSettings";

    public string startInterstitialUnit = "";
    public string unitA = "";
    public string miniGameUnit = "";
    public string appOpenUnit = "";
    public string bannerUnit = "";
    public string skipSleepUnit = "";
    public string levelUpVideoUnit = "";
    public string shopUnit = "";
    public string presentUnit = "";
    public string dressUpUnit = "";
    public string miniGameVideoUnit = "";

    public string testInterstitialUnit = "";
    public string testRewardedUnit = "";
    public string testAppOpenUnit = "";
    public string testBannerUnit = "";

    /// <summary>Devices the network treats as the developers' own: it marks their adverts as tests.</summary>
    public List<string> testDeviceIds = new();

    static AdUnitSettings? fallback;

    public static AdUnitSettings Current => Resources.Load<AdUnitSettings>(ResourcePath) ?? (fallback ??= new AdUnitSettings());
}
