namespace Lumaroo.Ads;

/// <summary>The advert formats, and the application's own identifier at the network.</summary>
public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    RewardVideo = 2,
    appId = 3,
    AppOpen = 4,
}
