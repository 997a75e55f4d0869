using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>The house's advertising: the controller with its banner, its four interstitials and the shifting that makes way for the banner.</summary>
public static class HomeAdsBuilder
{
    /// <summary>The home scene's placements: an adaptive banner at the top and the four interstitials.</summary>
    public static AdsController Build()
    {
        var root = new GameObject("AdsController");
        var banner = new GameObject("Banner").AddComponent<AdMobBanner>();
        banner.transform.SetParent(root.transform, false);
        AdMobInterstitial Interstitial(string name, AdMobInterstitialEnum slot)
        {
            var i = new GameObject(name).AddComponent<AdMobInterstitial>();
            i.transform.SetParent(root.transform, false);
            i.interstitialNumber = slot;
            i.loadFromController = true;
            return i;
        }
        var ads = root.AddComponent<AdsController>();
        ads.banner = banner;
        ads.interstitialOnLevelUp = Interstitial("OnLevelUp", AdMobInterstitialEnum.Interstitial1);
        ads.interstitialOnLightOff = Interstitial("OnLightOff", AdMobInterstitialEnum.Interstitial3);
        ads.interstitialOnMovingToBedroom = Interstitial("OnMovingToBedroom", AdMobInterstitialEnum.Interstitial4);
        ads.interstitialOnLeavingRoom = Interstitial("OnLeavingRoom", AdMobInterstitialEnum.Interstitial2);
        ads.uIShiftingComponent = root.AddComponent<UIShiftingComponent>();
        return ads;
    }
}
