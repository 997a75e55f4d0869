using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Minigames.Hub;

/// <summary>
/// The mini-game list of the house: fills its rows, and starts a game when the pet is rested and
/// well, or says why not and offers a way out (an energy potion, or a video that restores energy).
/// Starting saves the record and replaces the house by the game's scene; a landscape game goes
/// through the landscape loading scene. The daily quest's screen starts its game through here too.
/// </summary>
public class MiniGamesController : Behaviour, IVideoStarter, IMinigameKeyMarks
{
    public delegate void MovingToBedroom();

    public LightController? lightController;
    public GameObject? popupBack;
    public GameObject? noEnergyPopup;
    public GameObject? noPotion;
    public GameObject? hasPotion;
    public GameObject? noPotionNoAd;
    public Label? potionCountTxt;
    public GameObject? sickPopup;
    public RoomSwitcher? roomSwitcher;
    public MinigameItemUI[] minigameItemUIs = Array.Empty<MinigameItemUI>();
    public MiniGameSO[] miniGameSOs = Array.Empty<MiniGameSO>();

    PlayerDataManager? playerParam;
    int gameIdToStart = -1;

    /// <summary>Raised by the to-bed button of the no-energy pop-up; the home placements show their interstitial on it.</summary>
    public static event MovingToBedroom? onMovingToBedroomCallback;

    /// <summary>The refused game a potion or a video will start; -1 when none waits.</summary>
    public int GameIdToStart => gameIdToStart;

    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;

    protected override void Awake()
    {
        Listen(() => ChooseLanguage.OnLanguageChange += UpdateMinigamesKey, () => ChooseLanguage.OnLanguageChange -= UpdateMinigamesKey);
        Listen(() => DailyQuestController.DailyQuestUpdateCullback += UpdateMinigamesKey, () => DailyQuestController.DailyQuestUpdateCullback -= UpdateMinigamesKey);
    }

    /// <summary>Called once by the house's start-up; on the way back from a game it decides whether the list reopens.</summary>
    public void Init()
    {
        playerParam = PlayerDataManager.Instance;
        UpdateMinigamesKey();
        if (RoomSwitcher.cameFromMinigame) RoomSwitcher.canShomMinigamesCanvas = CanStartMinigame();
    }

    public void UpdateMinigamesKey()
    {
        if (playerParam == null) playerParam = PlayerDataManager.Instance;
        var data = Data;
        int questGame = data != null ? data.currentQuestData.currentMinigameId : -1;
        for (int i = 0; i < miniGameSOs.Length && i < minigameItemUIs.Length; i++)
        {
            var row = minigameItemUIs[i];
            if (row == null) continue;
            var game = miniGameSOs[i];
            row.gameObject.SetActive(true);
            row.Init(game, game.id == questGame, StartGame, IsSceneBuilt(game.gameName));
        }
    }

    public bool CanStartMinigame()
    {
        var data = Data;
        return data != null && data.SleepCurrent > 0f && !data.IsPetSick(HealthReduceReason.Games);
    }

    public void StartGame(int gameId)
    {
        var data = Data;
        if (data == null)
        {
            Debug.LogError("MiniGamesController.StartGame: there is no player data.", this);
            return;
        }
        // The scene is looked up first, so an unknown or unbuilt game changes nothing.
        if (!CanLoad(gameId)) return;
        if (CanStartMinigame())
        {
            if (!data.IsLightOn && lightController != null) lightController.ChangeLight(true);
            data.GameCloseTimeBinary = GameClock.NowBinary;
            data.SaveData();
            string scene = GetMinigameNameFromeId(gameId);
            if (IsGameLandscape(gameId))
            {
                LandscapeViewController.gameToLoad = scene;
                SceneManager.LoadScene(LandscapeLoadingName);
            }
            else SceneManager.LoadScene(scene);
            return;
        }

        int potions = data.GetPotionCount(PotionType.Energy);
        if (data.IsPetSick(HealthReduceReason.Games))
        {
            SetActive(popupBack, true);
            SetActive(sickPopup, true);
        }
        else if (potions <= 0)
        {
            SetActive(popupBack, true);
            SetActive(noEnergyPopup, true);
            bool video = AdsController.IsVideoLoaded(SkipSleepVideoSlot);
            SetActive(noPotion, video);
            SetActive(hasPotion, false);
            SetActive(noPotionNoAd, !video);
        }
        else
        {
            SetActive(popupBack, true);
            SetActive(noEnergyPopup, true);
            SetActive(hasPotion, true);
            SetActive(noPotion, false);
            SetActive(noPotionNoAd, false);
            if (potionCountTxt != null) potionCountTxt.text = potions.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        gameIdToStart = gameId;
    }

    public const string LandscapeLoadingName = "LandscapeLoading";

    /// <summary>The rewarded-video slot of the house that skips sleep.</summary>
    public const int SkipSleepVideoSlot = 0;

    public void WatchVideo()
    {
        SetActive(popupBack, false);
        SetActive(noEnergyPopup, false);
        AdsController.ShowRewardVideo(this, SkipSleepVideoSlot);
    }

    public void DrinkPotion()
    {
        var data = Data;
        if (data == null) return;
        data.RemovePotion(PotionType.Energy);
        data.SleepCurrent = data.SleepMax;
        SetActive(popupBack, false);
        SetActive(noEnergyPopup, false);
        LoadPendingGame(data);
    }

    public void VideoComplete()
    {
        var data = Data;
        if (data == null) return;
        data.SleepCurrent = 50f;
        LoadPendingGame(data);
    }

    public void VideoClose() { }

    /// <summary>The game a potion or a video has paid for, loaded at once, also a landscape one (its own scene turns the screen).</summary>
    void LoadPendingGame(PlayerDataManager data)
    {
        if (gameIdToStart == -1 || !CanLoad(gameIdToStart)) return;
        data.GameCloseTimeBinary = GameClock.NowBinary;
        data.SaveData();
        SceneManager.LoadScene(GetMinigameNameFromeId(gameIdToStart));
    }

    /// <summary>Closes whichever of the hub's pop-ups is open.</summary>
    public void ClosePopups()
    {
        SetActive(popupBack, false);
        SetActive(noEnergyPopup, false);
        SetActive(sickPopup, false);
    }

    public string GetMinigameNameFromeId(int gameId)
    {
        foreach (var game in miniGameSOs)
            if (game.id == gameId) return game.gameName;
        Debug.LogError("Game id is not found: " + gameId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return "";
    }

    public bool IsGameLandscape(int gameId)
    {
        foreach (var game in miniGameSOs)
            if (game.id == gameId) return game.landscapeGame;
        return false;
    }

    public void ShowInterstitialOnMovingToBedroom() => onMovingToBedroomCallback?.Invoke();

    internal static void RaiseMovingToBedroom() => onMovingToBedroomCallback?.Invoke();

    /// <summary>Whether the build holds a scene of that name.</summary>
    public static bool IsSceneBuilt(string sceneName) =>
        sceneName.Length > 0 && GameHost.Current?.Scenes.Find(sceneName) is not null;

    bool CanLoad(int gameId)
    {
        string scene = GetMinigameNameFromeId(gameId);
        if (scene.Length == 0) return false;
        if (IsSceneBuilt(scene)) return true;
        Debug.LogWarning($"The game '{scene}' is not in this build yet; nothing starts.", this);
        return false;
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }
}
