using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Ads;

/// <summary>
/// The run's one list of rewarded-video slots: slots 0 to 6 in slot order (entry 1 is the level-up
/// slot) and the mini-game slot 7. It lives through scene changes and sets the slots up again after
/// every scene load once the analytics service is up.
/// </summary>
public class AdMobRewardVideoList : Behaviour
{
    public AdMobRewardVideo[] rewardVideos = Array.Empty<AdMobRewardVideo>();
    public AdMobRewardVideo? minigameRewardVideo;

    public static AdMobRewardVideoList? instance
    {
        get
        {
            var list = AdsRun.Current.rewardVideoList;
            return list == null ? null : list;
        }
        private set => AdsRun.Current.rewardVideoList = value;
    }

    protected override void Awake()
    {
        Listen(() => SceneManager.sceneLoaded += OnSceneLoaded, () => SceneManager.sceneLoaded -= OnSceneLoaded);
        if (instance != null && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(AdsRun.Current.rewardVideoList, this)) instance = null;
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!ReferenceEquals(instance, this)) return;
        if (FirebaseInitialization.firebaseInitialized) AdMobRewardVideosInitialisation();
    }

    /// <summary>
    /// Starts loading the slots: in the first scene before the tutorial is complete only the
    /// level-up slot, otherwise every slot and then the mini-game slot.
    /// </summary>
    public void AdMobRewardVideosInitialisation()
    {
        var data = PlayerDataManager.Instance;
        bool tutorialComplete = data != null && data.IsCompleteTutorial;
        if (!tutorialComplete && SceneManager.GetActiveScene().buildIndex == 0)
        {
            if (rewardVideos.Length > 1 && rewardVideos[1] != null) rewardVideos[1].AdMobRewardVideoInitialisation();
            else Debug.LogError("The rewarded-video list has no level-up slot.");
            return;
        }
        foreach (var video in rewardVideos)
            if (video != null) video.AdMobRewardVideoInitialisation();
        if (minigameRewardVideo != null) minigameRewardVideo.AdMobRewardVideoInitialisation();
    }

    public bool IsVideoOnLevelUpLoaded() => AdMobRewardVideo.IsVideoLoaded(1);

    /// <summary>The list with its eight slot components as children, as the first scene holds it.</summary>
    public static AdMobRewardVideoList Create(string name = "AdMobRewardVideoList")
    {
        var root = new GameObject(name);
        root.SetActive(false);
        var list = root.AddComponent<AdMobRewardVideoList>();
        var slots = new AdMobRewardVideo[7];
        for (int i = 0; i < 8; i++)
        {
            var child = new GameObject("RewardVideo" + i);
            child.transform.SetParent(root.transform, false);
            var video = child.AddComponent<AdMobRewardVideo>();
            video.rewardVideoNumber = (AdMobRewardVideoEnum)i;
            if (i < 7) slots[i] = video;
            else list.minigameRewardVideo = video;
        }
        list.rewardVideos = slots;
        root.SetActive(true);
        return list;
    }
}
