/*
 * Runs a mini-game session as a small state machine between the game's driver, the view in
 * MiniGameUI, the ads and the player's record. Start waits a second and raises startGameCullback;
 * the driver later calls GameOver, which pays the pet and the player and either offers a continue
 * with a countdown or opens the statistics. From there ContinueGame resumes the same game, Restart
 * begins a new one, and ExitGame saves and loads the home scene. isGameOver gates the clock and
 * the pause handling, while videoCompleteType remembers what a rewarded video was watched for.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Minigames.Hub;

/// <summary>
/// The frame of every mini-game scene, and the only thing a game's driver talks to about the world
/// outside the game. It starts the game a second after the scene opens, pauses it when the player
/// leaves the window or opens the exit pop-up, ends it with a continue offer (free, by video or by
/// crystals) or the final statistics, pays coins, fun, tiredness and hunger back to the pet, lets
/// the player restart (finding energy by potion, video or crystals), doubles the coins for a video,
/// and takes the player home.
/// </summary>
/// <remarks>
/// The driver subscribes to the callbacks while it is enabled: it plays on <see cref="startGameCullback"/>,
/// resumes on <see cref="continueGameCullback"/>, freezes on <see cref="pauseGameCullback"/> and stops on
/// <see cref="finalStatsCullback"/>; it reports score, best and coins as it plays, and ends each game
/// with <see cref="GameOver"/> once <see cref="IsExitMenuActive"/> is false.
/// </remarks>
public class MinigameCanvasController : Behaviour, IVideoStarter
{
    public const string HomeSceneName = "MainMenuScene";
    public const string LandscapeLoadingName = "LandscapeLoading";
    /// <summary>
    /// These phrases are the keys handed to Localisation.GetString, so changing their wording
    /// changes which entry is looked up.
    /// </summary>
    public const string ContinueQuestionKey = "Продолжить играть?";
    public const string ContinueVideoKey = "Посмотри видео что бы продолжить играть";

    public MinigamesAdsController? minigamesAdsController;
    public MiniGameUI? miniGameUI;
    public RectTransform? topItemUI;
    public Animator? continuePopupAnim;
    public Animator? noEnergyPopupAnim;
    public RectTransform? timerArrow;
    public AudioSource? fxAudioSource;
    public AudioClip? clickClip;
    public AudioClip? continuePopupClip;

    /// <summary>
    /// Length of the continue countdown in seconds; it also sets the arrow's turn and the fill per
    /// second.
    /// </summary>
    public float restartTime = 25f;
    /// <summary>
    /// Compared with currentContinueCount, which only the no-ads offer raises. With 2, such a
    /// player is offered a continue after the first and second game over, and the third goes
    /// straight to the statistics.
    /// </summary>
    public int maxContinueCount = 2;
    public float openIAPTimeDelay = 1.5f;
    /// <summary>
    /// The three recovery values replace the pet's energy rather than add to it.
    /// </summary>
    public float energyRecoverByAds = 50f;
    public float energyRecoverByCristallUse = 50f;
    public float energyRecoverByPotionlUse = 50f;
    public int energyRecoverCristallCost = 3;
    public int continueCristallCost = 3;
    public int coinMultiplayerByVideo = 2;
    public bool landscapeGame;
    /// <summary>
    /// Rates per second of play, applied in ChangePlayerStats. A minute of play gives 30 fun and
    /// takes 3 energy and 3 from the hunger value.
    /// </summary>
    public float intertainmentGainPerSecond = 0.5f;
    public float sleepLosePerSecond = 0.05f;
    public float hungerLosePerSecond = 0.05f;

    public event Action? startGameCullback;
    public event Action? continueGameCullback;
    public event Action<bool>? pauseGameCullback;
    public event Action? quitGameCullback;
    public event Action? finalStatsCullback;

    PlayerDataManager? playerParam;
    int currentContinueCount;
    bool canRestart;
    bool isGameOver;
    bool isExitGamePopupOpen;
    int startMaxScore;
    int finalScoreCount;
    int finalCoinsCount;
    int finalLevelCount;
    bool timerIsRunning;
    /// <summary>
    /// Seconds played since the last pay-back; it does not advance during a pause or after a game
    /// over.
    /// </summary>
    float inGameTimer;
    float restartTimeLeft;
    /// <summary>
    /// Purpose of the video being shown: 1 continues the game, 2 restores energy and restarts, 3
    /// doubles the coins, and 0 means none is pending.
    /// </summary>
    int videoCompleteType;
    /// <summary>The game's own coins of this game that have been paid to the player already.</summary>
    int coinsPaid;
    Coroutine? countdown;
    Coroutine? shopOpening;
    readonly WaitForSeconds oneSecond = new(1f);
    readonly int noCristalsContinueHash = Animator.StringToHash("nocrinminigames");
    readonly int noCristalsEnergyHash = Animator.StringToHash("nocrinenergy");
    /// <summary>
    /// The arrow's rotation as placed in the scene, kept so that each countdown can begin from it.
    /// </summary>
    Quaternion arrowRest = Quaternion.Identity;

    /// <summary>The scene's frame, for the pieces the builder did not hand it to.</summary>
    public static MinigameCanvasController? Instance { get; private set; }

    public bool IsGameOver => isGameOver;
    public int CurrentContinueCount => currentContinueCount;
    public int FinalCoinsCount => finalCoinsCount;
    public float InGameTimer => inGameTimer;
    public float RestartTimeLeft => restartTimeLeft;
    public bool CanRestart => canRestart;

    /// <summary>
    /// How many of this game's own coins (as the game counts them, before any doubling) the frame has
    /// paid; a game that pays its coins itself when the player quits pays only what is beyond this.
    /// </summary>
    public int CoinsPaid => coinsPaid;

    /// <summary>
    /// Falls back to the shared instance while Start has not yet cached one, or when none existed
    /// at that time.
    /// </summary>
    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;

    protected override void Awake()
    {
        // The first frame keeps the slot; a later one does not replace it, and OnDestroy clears it
        // only for its owner.
        if (Instance == null) Instance = this;
        if (timerArrow != null) arrowRest = timerArrow.localRotation;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        playerParam = PlayerDataManager.Instance;
        currentContinueCount = 0;
        var data = Data;
        if (data != null)
        {
            if (data.IsNoAds && topItemUI != null) topItemUI.anchoredPosition = Vector2.Zero;
            // Charged once per scene opening; Restart does not pass through here, so replaying
            // adds nothing.
            data.AddSickness(2f, HealthReduceReason.Games);
            if (fxAudioSource != null && !data.Sound) fxAudioSource.mute = true;
            miniGameUI?.ActiveKays(data.currentQuestData.currentKeysCount);
        }
        StartCoroutine(StartLater());
    }

    /// <summary>
    /// The delay gives the driver time to subscribe before the start is announced. The state is
    /// reset before the callback, so a driver that reads the frame from its handler sees a fresh
    /// game.
    /// </summary>
    IEnumerator StartLater()
    {
        yield return oneSecond;
        isGameOver = false;
        timerIsRunning = true;
        coinsPaid = 0;
        startGameCullback?.Invoke();
        AchievementsController.UnlockAchievement(AchievementIds.MinigameStarted);
    }

    protected override void Update()
    {
        if (timerIsRunning && !isGameOver) inGameTimer += Time.deltaTime;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // While the exit pop-up is open, regaining focus must not resume the game behind it; after
        // a game over there is no play to pause.
        if (isGameOver || isExitGamePopupOpen) return;
        PauseGame(!hasFocus);
    }

    // ---- what the games call ----

    public void UpdateScore(string score)
    {
        if (miniGameUI?.scoreTxt != null) miniGameUI.scoreTxt.text = score;
    }

    public void UpdateMaxScore(int score) => miniGameUI?.UpdateMaxScore(score.ToString(CultureInfo.InvariantCulture));

    public void UpdateCoins(int count)
    {
        AchievementsController.UnlockAchievement(AchievementIds.MinigameCoins);
        if (miniGameUI?.coinTxt != null) miniGameUI.coinTxt.text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowKey(int id)
    {
        // The variant that makes room for ads is chosen only when a banner is both active and at
        // the top.
        bool topBanner = minigamesAdsController != null && minigamesAdsController.IsBanerActive() && minigamesAdsController.IsBanerOnTop();
        miniGameUI?.ShowKey(id, topBanner);
    }

    /// <summary>
    /// Closes one round of play. The coins argument is the running total for this game, not the
    /// gain since the last continue. With totals of 10 and then 16, the player is paid 10 and then
    /// 6; with Is2X and a multiplier of 2, that is 20 and then 12, and the final count shows 32.
    /// </summary>
    public void GameOver(int score, int maxScoreAtStart, int coins, int level, bool canRestartGame)
    {
        canRestart = canRestartGame;
        startMaxScore = maxScoreAtStart;
        finalScoreCount = score;
        finalLevelCount = level;
        isGameOver = true;
        int multiplier = Data is { } d && d.Is2X ? coinMultiplayerByVideo : 1;
        finalCoinsCount = coins * multiplier;

        // Settles the play time and zeroes the timer, so the later calls from ContinueGame or
        // ExitGame do not charge the same seconds again.
        ChangePlayerStats();
        // A game over after a continue reports the game's running total; only what was not paid yet is paid now.
        int unpaid = Math.Max(0, coins - coinsPaid);
        // Max keeps the paid amount from falling if a smaller total is reported, which would let
        // the same coins be paid twice.
        coinsPaid = Math.Max(coinsPaid, coins);
        if (Data is { } data && unpaid > 0) data.PlayerGold += unpaid * multiplier;

        if (currentContinueCount >= maxContinueCount)
        {
            OpenFinalStatsMenu();
            return;
        }
        miniGameUI?.ActiveContinuePopup(true);
        PlayFx(continuePopupClip);
        if (Data is { } player && player.IsNoAds)
        {
            // Counted when the offer is made, whether or not the player accepts it.
            currentContinueCount++;
            miniGameUI?.SetContinuePopupInfo(Localisation.GetString(ContinueQuestionKey), false, false, true);
        }
        else if (minigamesAdsController != null && minigamesAdsController.IsVideoLoaded())
            miniGameUI?.SetContinuePopupInfo(Localisation.GetString(ContinueVideoKey), true, false, false);
        else
            miniGameUI?.SetContinuePopupInfo(Localisation.GetString(ContinueQuestionKey), false, true, false);
        // If no choice is made before the countdown ends, the statistics open by themselves.
        StartCountdown();
    }

    public void TutorialPauseGame(bool active) => pauseGameCullback?.Invoke(active);

    public bool IsExitMenuActive() => isExitGamePopupOpen;

    // ---- the frame's controls ----

    public void PauseGame(bool active)
    {
        PlayFx(clickClip);
        pauseGameCullback?.Invoke(active);
        // The clock follows the pause so that paused time does not tire or amuse the pet.
        timerIsRunning = !active;
    }

    /// <summary>
    /// After a game over only the pop-up is toggled. During play the game is paused as well, and
    /// the flag is kept for OnApplicationFocus and for drivers that ask IsExitMenuActive before
    /// ending a game.
    /// </summary>
    public void ExitGamePopup(bool active)
    {
        miniGameUI?.ActiveExitPopup(active);
        if (isGameOver) return;
        PauseGame(active);
        isExitGamePopupOpen = active;
    }

    /// <summary>
    /// The play time is settled before SaveData so that the saved record includes it.
    /// cameFromMinigame is set before the home scene loads, because MiniGamesController.Init reads
    /// it there.
    /// </summary>
    public void ExitGame()
    {
        minigamesAdsController?.ShowInterstitial();
        ChangePlayerStats();
        PlayFx(clickClip);
        miniGameUI?.ActiveExitPopup(false);
        if (!landscapeGame) miniGameUI?.ShowEndgameSplash();
        Data?.SaveData();
        RoomSwitcher.cameFromMinigame = true;
        quitGameCullback?.Invoke();
        pauseGameCullback?.Invoke(true);
        if (landscapeGame)
        {
            // The loading scene takes its destination from this static field, so it is set before
            // that scene is requested.
            LandscapeViewController.gameToLoad = HomeSceneName;
            SceneManager.LoadSceneAsync(LandscapeLoadingName);
        }
        else SceneManager.LoadSceneAsync(HomeSceneName);
    }

    public void Restart()
    {
        PlayFx(clickClip);
        // canRestart comes from the driver's GameOver call or is set after energy has been
        // restored. The continue count and paid coins return to zero because a new game counts its
        // coins afresh; the driver is unpaused before it is told to start.
        if (canRestart)
        {
            miniGameUI?.CloseFinalStatsMenu();
            currentContinueCount = 0;
            isGameOver = false;
            coinsPaid = 0;
            pauseGameCullback?.Invoke(false);
            startGameCullback?.Invoke();
            return;
        }
        var data = Data;
        // Offers exactly one way to regain energy, tried in this order: a potion the player owns,
        // a loaded video, then crystals.
        miniGameUI?.ActiveNoEnergyPopup(true);
        if (data != null && data.GetPotionCount(PotionType.Energy) > 0) miniGameUI?.SetNoEnergyPopupInfo(false, true, false);
        else if (minigamesAdsController != null && minigamesAdsController.IsVideoLoaded()) miniGameUI?.SetNoEnergyPopupInfo(true, false, false);
        else miniGameUI?.SetNoEnergyPopupInfo(false, false, true);
    }

    public void ContinueFree()
    {
        PlayFx(clickClip);
        StopCountdown();
        miniGameUI?.ActiveContinuePopup(false);
        ContinueGame();
    }

    public void ContinueAds()
    {
        PlayFx(clickClip);
        // Stopping the countdown keeps the statistics from opening while the video plays.
        StopCountdown();
        miniGameUI?.ActiveContinuePopup(false);
        // Must be set before the video is requested, since VideoComplete and VideoClose decide by
        // it.
        videoCompleteType = 1;
        MinigamesAdsController.ShowRewardVideo(this);
    }

    /// <summary>
    /// The countdown stops even when the crystals do not suffice. In that case the pop-up plays its
    /// refusal animation, the shop opens after a delay, and closing the shop leads to the
    /// statistics, not back to the offer.
    /// </summary>
    public void ContinueCristal()
    {
        PlayFx(clickClip);
        StopCountdown();
        var data = Data;
        if (data != null && data.IsEnoughMoney(continueCristallCost, MoneyType.Cristal))
        {
            miniGameUI?.ActiveContinuePopup(false);
            data.PlayerCristals -= continueCristallCost;
            ContinueGame();
            return;
        }
        if (continuePopupAnim != null) continuePopupAnim.SetTrigger(noCristalsContinueHash);
        OpenShopLater();
    }

    public void GetDoubleCoins()
    {
        PlayFx(clickClip);
        videoCompleteType = 3;
        MinigamesAdsController.ShowRewardVideo(this);
    }

    public void UsePotion()
    {
        miniGameUI?.ActiveNoEnergyPopup(false);
        PlayFx(clickClip);
        var data = Data;
        if (data == null) return;
        data.RemovePotion(PotionType.Energy);
        data.SleepCurrent = energyRecoverByPotionlUse;
        // Allows the restart that the driver had refused, so that this call to Restart starts the
        // game instead of showing the no-energy pop-up again.
        canRestart = true;
        Restart();
    }

    public void UseVideo()
    {
        miniGameUI?.ActiveNoEnergyPopup(false);
        PlayFx(clickClip);
        videoCompleteType = 2;
        MinigamesAdsController.ShowRewardVideo(this);
    }

    public void UseCristals()
    {
        PlayFx(clickClip);
        var data = Data;
        // The balance is checked before anything is taken. When it is too low the pop-up stays up
        // for its refusal animation until IAPOpen hides it.
        if (data != null && data.IsEnoughMoney(energyRecoverCristallCost, MoneyType.Cristal))
        {
            miniGameUI?.ActiveNoEnergyPopup(false);
            data.PlayerCristals -= energyRecoverCristallCost;
            data.SleepCurrent = energyRecoverByCristallUse;
            canRestart = true;
            Restart();
            return;
        }
        if (noEnergyPopupAnim != null) noEnergyPopupAnim.SetTrigger(noCristalsEnergyHash);
        OpenShopLater();
    }

    /// <summary>
    /// Leads to the statistics whichever pop-up opened the shop. If they were already open,
    /// finalStatsCullback is raised again, so its handlers must tolerate repeats.
    /// </summary>
    public void IapClose()
    {
        minigamesAdsController?.ActivateBanner(true);
        miniGameUI?.IapClose();
        OpenFinalStatsMenu();
    }

    // ---- rewarded videos ----

    public void VideoComplete()
    {
        switch (videoCompleteType)
        {
            case 3:
                // GameOver has already paid the first share, so only one more is added here. With
                // 20 coins and a multiplier of 2, the player receives another 20 and the menu
                // shows 40.
                if (Data is { } data) data.PlayerGold += finalCoinsCount;
                finalCoinsCount *= coinMultiplayerByVideo;
                miniGameUI?.DoubleCoinVideoComplete(finalCoinsCount.ToString(CultureInfo.InvariantCulture));
                break;
            case 2:
                if (Data is { } player) player.SleepCurrent = energyRecoverByAds;
                canRestart = true;
                Restart();
                break;
            case 1:
                ContinueGame();
                break;
        }
        // Cleared once handled, so that a VideoClose arriving after the reward does not open the
        // statistics over a resumed game.
        videoCompleteType = 0;
    }

    public void VideoClose()
    {
        // Giving up a continue video ends the game, because its pop-up and countdown are already
        // gone. For the other two purposes the statistics are still open beneath.
        if (videoCompleteType == 1) OpenFinalStatsMenu();
        videoCompleteType = 0;
    }

    // ---- inside the frame ----

    /// <summary>Pays the play time since the last pay-back to the pet, once.</summary>
    public void ChangePlayerStats()
    {
        var data = Data;
        float t = inGameTimer;
        // Reset before the data check, so without player data the time is dropped rather than
        // carried into the next payment.
        inGameTimer = 0f;
        if (data == null) return;
        data.MinigameEntertainmentCurrent += intertainmentGainPerSecond * t;
        data.SleepCurrent -= sleepLosePerSecond * t;
        data.HungryCurrent -= hungerLosePerSecond * t;
    }

    /// <summary>
    /// Resumes the same game, so coinsPaid is kept. isGameOver is cleared before the callback, and
    /// stopping the source cuts off the pop-up's sound.
    /// </summary>
    void ContinueGame()
    {
        ChangePlayerStats();
        isGameOver = false;
        if (fxAudioSource != null) fxAudioSource.Stop();
        continueGameCullback?.Invoke();
    }

    void OpenFinalStatsMenu()
    {
        // Ends a running countdown first, or it would open this menu a second time.
        StopCountdown();
        finalStatsCullback?.Invoke();
        minigamesAdsController?.ActivateBanner(false);
        var data = Data;
        // Doubling is offered only for a positive amount, with a video loaded, to a player whose
        // coins are not already multiplied by Is2X.
        bool canDouble = data != null && !data.Is2X && minigamesAdsController != null && minigamesAdsController.IsVideoLoaded() && finalCoinsCount > 0;
        // A record needs a score strictly above the best at the start; equalling it does not
        // count.
        miniGameUI?.OpenFinalStatsMenu(canDouble, startMaxScore < finalScoreCount,
            finalScoreCount.ToString(CultureInfo.InvariantCulture), finalCoinsCount.ToString(CultureInfo.InvariantCulture), finalLevelCount);
    }

    void StartCountdown()
    {
        StopCountdown();
        countdown = StartCoroutine(Countdown());
    }

    void StopCountdown()
    {
        if (countdown != null) StopCoroutine(countdown);
        countdown = null;
    }

    IEnumerator Countdown()
    {
        restartTimeLeft = 0f;
        miniGameUI?.UpdateTimerFill(0f);
        // An earlier countdown may have been stopped partway, so the arrow returns to its rest
        // position first.
        if (timerArrow != null) timerArrow.localRotation = arrowRest;
        // One tick of a full turn, in radians and negative: with 25 seconds it is -14.4 degrees,
        // about -0.251, so 25 ticks bring the arrow round once.
        float step = -360f / restartTime * MathF.PI / 180f;
        while (restartTimeLeft < restartTime)
        {
            yield return oneSecond;
            restartTimeLeft += 1f;
            miniGameUI?.UpdateTimerFill(restartTimeLeft / restartTime);
            if (timerArrow != null) timerArrow.localRotation = Quaternion.Concatenate(timerArrow.localRotation, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, step));
        }
        // Cleared before the menu opens, so that StopCountdown inside it does not try to stop the
        // routine that is calling it.
        countdown = null;
        OpenFinalStatsMenu();
    }

    /// <summary>
    /// A second press replaces the waiting routine, so the delay starts over and the shop opens
    /// once.
    /// </summary>
    void OpenShopLater()
    {
        if (shopOpening != null) StopCoroutine(shopOpening);
        shopOpening = StartCoroutine(OpenShop());
    }

    IEnumerator OpenShop()
    {
        // Leaves the refusal animation time to be seen before the pop-ups disappear.
        yield return new WaitForSeconds(openIAPTimeDelay);
        shopOpening = null;
        minigamesAdsController?.ActivateBanner(false);
        miniGameUI?.IAPOpen();
    }

    /// <summary>
    /// A missing source or clip only means silence, so callers need not check either.
    /// </summary>
    void PlayFx(AudioClip? clip)
    {
        if (fxAudioSource != null && clip != null) fxAudioSource.PlayOneShot(clip);
    }
}
