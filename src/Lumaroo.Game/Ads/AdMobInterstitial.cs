namespace Lumaroo.Ads;

/// <summary>One interstitial placement of the advertising wrapper.</summary>
public class AdMobInterstitial : Behaviour
{
    /// <summary>
    /// Set while the game is covered by an interstitial or by a system screen it opened, so that
    /// coming back shows no app-open advert.
    /// </summary>
    public static bool showingInterstitial;
}
