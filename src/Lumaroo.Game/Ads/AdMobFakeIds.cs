/*
 * Reads each test unit from AdUnitSettings.Current at every access and keeps no copy, so replaced
 * settings count from the next read.
 */
namespace Lumaroo.Ads;

/// <summary>The network's test units, one per format; both platforms use the same ones.</summary>
public static class AdMobFakeIds
{
    public static string AndroidBannerId => AdUnitSettings.Current.testBannerUnit;
    /// <summary>
    /// Forwards to the Android property, as the other iOS ones do, so the two cannot differ.
    /// </summary>
    public static string iOSBannerId => AndroidBannerId;
    public static string AndroidInterstitialId => AdUnitSettings.Current.testInterstitialUnit;
    public static string iOSInterstitialId => AndroidInterstitialId;
    public static string AndroidRewardVideoId => AdUnitSettings.Current.testRewardedUnit;
    public static string iOSRewardVideoId => AndroidRewardVideoId;
    public static string AndroidAppOpenId => AdUnitSettings.Current.testAppOpenUnit;
    public static string iOSAppOpenId => AndroidAppOpenId;
}
