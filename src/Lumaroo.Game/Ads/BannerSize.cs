namespace Lumaroo.Ads;

/// <summary>Banner sizes; the adaptive one spans the screen's width in the current orientation.</summary>
public enum BannerSize
{
    Banner = 0,
    MediumRectangle = 1,
    IABBanner = 2,
    Leaderboard = 3,
    SmartBanner = 4,
    AdaptiveBanner = 5,
}
