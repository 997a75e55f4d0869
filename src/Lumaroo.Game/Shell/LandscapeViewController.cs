using System.Collections;

namespace Lumaroo.Shell;

/// <summary>
/// The short stop between the portrait house and a landscape mini-game: a picture in the
/// orientation the player comes from while the target loads, the screen turned to the target's
/// orientation halfway through, and the target taking over once it is loaded.
/// </summary>
public sealed class LandscapeViewController : Behaviour
{
    public const string HomeSceneName = "MainMenuScene";

    /// <summary>The scene to load; set by the caller before it loads "LandscapeLoading".</summary>
    public static string gameToLoad = HomeSceneName;

    public Image? backgroundImage;
    public Sprite? portraitSprite;
    public Sprite? landscapeSprite;
    public AsyncOperation? async;

    /// <summary>Raised when the screen turns (true for landscape), for the screen's own look.</summary>
    public event Action<bool>? onTurned;

    protected override void Awake()
    {
        if (backgroundImage != null)
            backgroundImage.sprite = Screen.orientation == ScreenOrientation.LandscapeLeft ? landscapeSprite : portraitSprite;
    }

    protected override void Start() => StartCoroutine(Loading());

    IEnumerator Loading()
    {
        yield return new WaitForSeconds(1.5f);
        string target = gameToLoad;
        if (GameHost.Current?.Scenes.Find(target) is null)
        {
            // A caller that named no scene of the build is sent home rather than left here.
            Debug.LogError($"LandscapeLoading: there is no scene '{target}'; going to {HomeSceneName} instead.");
            target = HomeSceneName;
        }
        async = SceneManager.LoadSceneAsync(target);
        async.allowSceneActivation = false;
        bool turned = false;
        while (!async.isDone)
        {
            if (!turned && async.progress >= 0.5f)
            {
                turned = true;
                Turn(target == HomeSceneName);
            }
            if (async.progress >= 0.9f)
            {
                async.allowSceneActivation = true;
                yield break;
            }
            yield return null;
        }
    }

    void Turn(bool toPortrait)
    {
        if (toPortrait)
        {
            Screen.orientation = ScreenOrientation.Portrait;
            Screen.autorotateToLandscapeLeft = false;
        }
        else
        {
            Screen.orientation = ScreenOrientation.LandscapeLeft;
            Screen.autorotateToLandscapeLeft = true;
        }
        if (backgroundImage != null) backgroundImage.sprite = toPortrait ? portraitSprite : landscapeSprite;
        onTurned?.Invoke(!toPortrait);
    }
}
