namespace Lumaroo.Ads;

/// <summary>
/// The advertising set-up of the build, read once from the resource "adMobSerializedData". Only the
/// switches, the rating, the child-directed tag and the application id are used at run time; the
/// units come from the placement rules, or in test mode from the network's test units.
/// </summary>
[Serializable]
public sealed class AdMobData
{
    public bool Enabled = true;
    public bool TestMode;
    public string? rating;
    public bool childContent;
    public bool debugMode;
    public string[] AndroidRewardVideoId = { "" };
    public string[] iOSRewardVideoId = { "" };
    public string[] AndroidBannersId = { "" };
    public string[] iOSBannersId = { "" };
    public string[] AndroidInterstitialId = { "" };
    public string[] iOSInterstitialId = { "" };
    public string[] AndroidAppOpenId = { "" };
    public string[] iOSAppOpenId = { "" };
    public string? androidAppId;
    public string? iOSAppId;
}
