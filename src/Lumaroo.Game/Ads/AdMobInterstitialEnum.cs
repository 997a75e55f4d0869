namespace Lumaroo.Ads;

/// <summary>Interstitial slots: 0 the start, 1 level-up, 2 leaving rooms and mini-games, 3 lights off, 4 moving to the bedroom.</summary>
public enum AdMobInterstitialEnum
{
    Interstitial0 = 0,
    Interstitial1 = 1,
    Interstitial2 = 2,
    Interstitial3 = 3,
    Interstitial4 = 4,
}
