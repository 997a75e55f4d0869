/*
 * The number is the slot index AdMobBanner passes to GetAdId.
 */
namespace Lumaroo.Ads;

public enum AdMobBannerEnum
{
    Banner0 = 0,
}
