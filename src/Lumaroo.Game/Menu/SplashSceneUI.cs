using System.Collections;
using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Menu;

/// <summary>
/// The first screen of the game: the logo and a tip while the analytics service comes up and the
/// next scene loads behind a filling bar, then a continue button that lets that scene take over
/// (showing the start interstitial first when it may). The house comes next once the tutorial is
/// done, the tutorial before that. Sends the first three steps of the first-time funnel.
/// </summary>
public sealed class SplashSceneUI : Behaviour
{
    public const string HomeSceneName = "MainMenuScene";
    public const string TutorialSceneName = "Tutorial";
    public const string StartInterstitialEvent = "Int_start_imp";

    public GameObject? continueButton;
    public GameObject? loadingBar;
    public Image? loadingMask;
    public Image? logo;
    public Sprite? logoFR;
    public Sprite? logoEng;
    public float logoDelayTime = 3f;
    public Label? tipTxt;
    [LocalisationKey] public List<string> tips = new();
    public AdMobInterstitial? interstitial;
    public AsyncOperation? async;

    bool remoteConfigRequested;

    /// <summary>Raised once the continue button shows, for the screen's own entrance.</summary>
    public event Action? onReady;

    static PlayerDataManager? Data => PlayerDataManager.Instance is { } d && d != null ? d : null;

    protected override void Awake()
    {
        if (logo != null && logoFR != null && Localisation.CurrentLanguage == SystemLanguage.French) logo.sprite = logoFR;
        if (continueButton != null) continueButton.SetActive(false);
        if (loadingBar != null) loadingBar.SetActive(true);
        FirebaseInitialization.Initializate();
    }

    protected override void Start()
    {
        StartCoroutine(SendAnalytics("ftu1_loading_screen", 1));
        if (tipTxt != null && tips.Count > 0) tipTxt.text = Localisation.GetString(tips[GameRandom.Range(0, tips.Count)], this);
        StartCoroutine(Loading());
    }

    /// <summary>The continue button: the start interstitial when it may show, then the next scene takes over.</summary>
    public void Continue()
    {
        var data = Data;
        if (data != null && data.IsCompleteTutorial && !data.IsNoAds && AdMobRemoteConfig.CanShowStartAd() && interstitial != null)
            interstitial.ShowInterstitial(StartInterstitialEvent);
        StartCoroutine(SendAnalytics("ftu1_cont_button_click", 3));
        // The next scene reads the record from the file; without this it would repeat what this one
        // did on waking (the funnel's steps, the retention events, the time away) on an older record.
        if (data != null)
        {
            data.GameCloseTimeBinary = GameClock.NowBinary;
            data.SaveData();
        }
        if (async is not null) async.allowSceneActivation = true;
        if (continueButton != null) continueButton.SetActive(false);
    }

    /// <summary>The scene that loads behind the splash.</summary>
    public static string NextSceneName(PlayerDataManager? data) => data != null && data.IsCompleteTutorial ? HomeSceneName : TutorialSceneName;

    IEnumerator Loading()
    {
        SetFill(0f);
        yield return new WaitForSeconds(logoDelayTime);

        int framesWaited = 0;
        while (!FirebaseInitialization.firebaseInitialized && framesWaited < 6)
        {
            framesWaited++;
            Debug.LogFormat("InterstitialAds firebase not initialized {0}", framesWaited);
            yield return null;
        }
        if (FirebaseInitialization.firebaseInitialized && interstitial != null) interstitial.InterstitialInitialisation();

        async = SceneManager.LoadSceneAsync(NextSceneName(Data));
        async.allowSceneActivation = false;

        while (!async.isDone)
        {
            SetFill(async.progress / 0.9f);
            yield return null;
            // Asked once: the service's flag is only set a frame after the fetch has been started.
            if (async.progress >= 0.7f && FirebaseInitialization.firebaseInitialized && !FirebaseInitialization.remoteConfigInitialized && !remoteConfigRequested)
            {
                remoteConfigRequested = true;
                FirebaseInitialization.InitializeRemoteConfig();
            }
            if (async.progress >= 0.9f) break;
        }
        SetFill(async.progress / 0.9f);

        var data = Data;
        if (Application.internetReachability != NetworkReachability.NotReachable && data != null && data.IsCompleteTutorial && !data.IsNoAds
            && AdMobRemoteConfig.CanShowStartAd())
        {
            for (int i = 0; i < 2 && !InterstitialLoaded(); i++) yield return new WaitForSeconds(0.5f);
        }

        StartCoroutine(SendAnalytics("ftu1_cont_button_imp", 2));

        for (int i = 0; i < 6 && !InterstitialLoaded(); i++) yield return new WaitForSeconds(0.5f);

        if (continueButton != null) continueButton.SetActive(true);
        if (loadingBar != null) loadingBar.SetActive(false);
        onReady?.Invoke();
    }

    bool InterstitialLoaded() => interstitial != null && interstitial.IsInterstitialLoaded();

    void SetFill(float fill)
    {
        if (loadingMask != null) loadingMask.fillAmount = Math.Clamp(fill, 0f, 1f);
    }

    /// <summary>One step of the first-time funnel: sent once per record and in order, once the analytics service is up.</summary>
    public IEnumerator SendAnalytics(string eventName, int nextStepCount)
    {
        Debug.Log("SendAnalytics " + eventName);
        int waits = 0;
        while (!FirebaseInitialization.firebaseInitialized && waits < 6)
        {
            waits++;
            yield return new WaitForSeconds(0.5f);
        }
        if (!FirebaseInitialization.firebaseInitialized) yield break;
        var data = Data;
        if (data == null || nextStepCount != data.FtuAnatyticsSteps + 1) yield break;
        Debug.Log("Analytics " + eventName);
        Analytics.LogEvent(eventName);
        data.FtuAnatyticsSteps = nextStepCount;
    }
}
