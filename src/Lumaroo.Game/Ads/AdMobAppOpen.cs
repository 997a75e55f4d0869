using System.Collections;
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Ads;

/// <summary>
/// Starts the first app-open load once the analytics service is up, and offers the advert when the
/// game comes back to the foreground, unless the game had itself opened the screen it comes back
/// from (an interstitial, a rewarded video, a purchase or the games-service sign-in).
/// </summary>
public class AdMobAppOpen : Behaviour
{
    public bool dontDestroyOnLoad = true;

    static AdMobAppOpen? kept;
    static RunMarker run;

    protected override void Awake()
    {
        if (run.IsNewRun()) kept = null;
        if (!dontDestroyOnLoad) return;
        // Kept across scenes, so a first scene started again would bring a second one: it steps aside.
        if (kept != null && !ReferenceEquals(kept, this))
        {
            Destroy(gameObject);
            return;
        }
        kept = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start() => StartCoroutine(WaitForAnalytics());

    IEnumerator WaitForAnalytics()
    {
        for (int attempt = 1; attempt <= 6; attempt++)
        {
            if (FirebaseInitialization.firebaseInitialized)
            {
                AdMobAppOpenAdManager.Instance.LoadAd();
                yield break;
            }
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "InterstitialAds firebase not initialized {0}", attempt));
            yield return null;
        }
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) return;
        if (!AdMobInterstitial.showingInterstitial && !AdMobRewardVideo.showingRewardedVideo)
        {
            AdMobAppOpenAdManager.Instance.ShowAdIfAvailable();
            return;
        }
        // The pause came from the game's own full-screen screen.
        AdMobInterstitial.showingInterstitial = false;
        AdMobRewardVideo.showingRewardedVideo = false;
    }
}
