using Lumaroo.Ads;
using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>The objects of the services that live for the whole run; the first scene creates them and later copies step aside.</summary>
public static class ServiceObjects
{
    public static void Create()
    {
        new GameObject("EventLoggingController").AddComponent<EventLoggingController>();
        new GameObject("UserEarningsController").AddComponent<UserEarningsController>();
        new GameObject("AdMobRemoteConfig").AddComponent<AdMobRemoteConfig>();
        new GameObject("AdMobPreload").AddComponent<AdMobPreload>();
        if (AdMobRewardVideoList.instance is null) AdMobRewardVideoList.Create();
        new GameObject("AdMobAppOpen").AddComponent<AdMobAppOpen>();
        var flurry = new GameObject("FlurryController").AddComponent<FlurryController>();
        flurry.flurryAndroidApiKey = ServiceSettings.Current.flurryAndroidApiKey;
    }
}
