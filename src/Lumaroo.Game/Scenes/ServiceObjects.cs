using Lumaroo.Ads;
using Lumaroo.Menu;
using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>The objects of the services that live for the whole run; the first scene creates them and later copies step aside.</summary>
public static class ServiceObjects
{
    public static void Create()
    {
        // First, so the games service is active before the player data wakes and reports the first start.
        new GameObject("GooglePlayServicesCotroller").AddComponent<GooglePlayServicesCotroller>();
        new GameObject("EventLoggingController").AddComponent<EventLoggingController>();
        new GameObject("UserEarningsController").AddComponent<UserEarningsController>();
        new GameObject("AdMobRemoteConfig").AddComponent<AdMobRemoteConfig>();
        new GameObject("AdMobPreload").AddComponent<AdMobPreload>();
        if (AdMobRewardVideoList.instance is null) AdMobRewardVideoList.Create();
        new GameObject("AdMobAppOpen").AddComponent<AdMobAppOpen>();
        var flurry = new GameObject("FlurryController").AddComponent<FlurryController>();
        flurry.flurryAndroidApiKey = ServiceSettings.Current.flurryAndroidApiKey;
        var purchasing = new GameObject("PurchasingController").AddComponent<PurchasingController>();
        purchasing.appsFlyerDevKey = ServiceSettings.Current.appsFlyerDevKey;
        purchasing.itemProductIds.AddRange(StoreProducts.OfWearables());
        new GameObject("PushNotificationController").AddComponent<PushNotificationController>();
    }
}
