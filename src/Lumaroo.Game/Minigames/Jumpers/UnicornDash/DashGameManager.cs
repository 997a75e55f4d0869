/*
 * Drives the run between the frame, the chunk streamer and the runner's three forms. StartGame
 * clears the totals, lays the road, places the foot form and lifts the pause a second later;
 * Update then feeds the current form's position to ChankManager and turns time into points. A
 * death arrives through the static BasePlayer.OnPlayerDie, and PlayerDie pauses, hands over the
 * results and starts the delayed report. ContinueGame returns the foot form to the road with the
 * totals kept. The flags playerDied, isGameOver and runStarted decide what a resume, a repeated
 * death or a quit may do.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;
using Lumaroo.Services;

namespace Lumaroo.Minigames.Jumpers.UnicornDash;

/// <summary>
/// The dash runner's driver: starts and continues runs for the frame, turns time survived into score (a
/// point every 5 s on foot, every 2.5 s winged or under the umbrella), counts coins, marks the best run
/// where it ended, ends the run 5 s after death, and pays back when the application quits mid-run.
/// Between death and the game over, nothing (a regained focus, a closed exit pop-up) sets the run going.
/// </summary>
public class DashGameManager : Behaviour
{
    public const string StartGameEvent = "minigame_obsacles_landscape_startgame";
    public const string EndGameEvent = "minigame_obsacles_landscape_endgame";

    public MinigamesAdsController? minigamesAdsController;
    public MiniGameSO? currentMinigameData;
    public MinigameCanvasController? miniGameUI;
    public ChankManager? chankManager;
    public CameraFolow? cameraFolow;
    public PlayerCube? playerNormalForm;
    public PlayerShip? playerPegasForm;
    public PlayerUmbrella? playerUmbrellaForm;
    public Transform? spawnPoint;
    public Animation? startWordAnim;
    public GameObject? windEffects;
    public GameObject? maxScoreLine;
    public WorldText? maxScoreText;
    public AudioSource? musicAudioSource;
    public AudioSource? fxAudioSource;
    public AudioClip? loseClip;
    public AudioClip?[] backMusics = Array.Empty<AudioClip?>();
    public AudioClip?[] coinClips = Array.Empty<AudioClip?>();
    public float addScoreRateNormalMode = 5f;
    public float addScoreRatePegasMode = 2.5f;
    public float addScoreRateUmbrelaMode = 2.5f;
    public float endGameDelay = 5f;

    public int userCoinsCount;
    public int maxScore;
    /// <summary>
    /// The best before this run, kept apart because maxScore rises during play; the game over
    /// reports this one beside the new score.
    /// </summary>
    public int startMaxScore;
    public int currentScore;
    public int currentLevel = -1;
    public PlayerDataManager? playerParam;
    /// <summary>
    /// The form now in play. Update measures distance by it and PlayerDie takes the place of death
    /// from it, so every change of form must come through PlayerChangeMode or PlaceNormalForm.
    /// </summary>
    public BasePlayer? currentPlayer;
    /// <summary>
    /// Read once in Start, before any run, and put back by every start and continue, since a run
    /// may end with gravity turned over.
    /// </summary>
    public Vector2 defaultGravity;
    public float playerDiePosX;
    public bool isGameOver;
    public bool pause;
    /// <summary>
    /// Seconds the current form needs for one point; timer counts up to it.
    /// </summary>
    public float scoreByTime;
    public float timer;

    /// <summary>Dead and waiting for the game over, or for a continue: no resume may set the runner going.</summary>
    bool playerDied;
    /// <summary>A run has begun and has not reached its game over: quitting the application now pays it back.</summary>
    bool runStarted;

    int Id => currentMinigameData?.id ?? 7;
    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;
    public bool PlayerDied => playerDied;

    protected override void OnEnable()
    {
        // Both events are static and outlive this object, so OnDisable must take the handlers off,
        // or they would go on calling a driver that is gone. They are hooked even without a frame.
        BasePlayer.OnPlayerDie += PlayerDie;
        Coin.coinPickupCullback += AddCoin;
        if (miniGameUI == null) return;
        miniGameUI.startGameCullback += StartGame;
        miniGameUI.continueGameCullback += ContinueGame;
        miniGameUI.pauseGameCullback += PauseGame;
        miniGameUI.finalStatsCullback += EndGame;
    }

    protected override void OnDisable()
    {
        BasePlayer.OnPlayerDie -= PlayerDie;
        Coin.coinPickupCullback -= AddCoin;
        if (miniGameUI == null) return;
        miniGameUI.startGameCullback -= StartGame;
        miniGameUI.continueGameCullback -= ContinueGame;
        miniGameUI.pauseGameCullback -= PauseGame;
        miniGameUI.finalStatsCullback -= EndGame;
    }

    protected override void Start()
    {
        defaultGravity = Physics2D.gravity;
        scoreByTime = addScoreRateNormalMode;
        playerParam = PlayerDataManager.Instance;
        var data = Data;
        if (musicAudioSource != null && data is { Music: false }) musicAudioSource.mute = true;
        maxScore = startMaxScore = data?.GetMinigameHightScore(Id) ?? 0;
        PauseGame(true);
        data?.PlayedMinigame(Id);
    }

    /// <summary>
    /// The banner shows while the run is paused and the wind only while it moves. All three forms
    /// are told, the hidden ones too, so a form entered later already has the right pause state.
    /// </summary>
    public void PauseGame(bool active)
    {
        // Dead, the runner waits for its game over or a continue, whatever asks it to go on.
        if (!active && (playerDied || isGameOver)) active = true;
        windEffects?.SetActive(!active);
        minigamesAdsController?.ActivateBanner(active);
        pause = active;
        playerNormalForm?.Pause(active);
        playerPegasForm?.Pause(active);
        playerUmbrellaForm?.Pause(active);
    }

    public void StartGame()
    {
        minigamesAdsController?.ActivateBanner(false);
        Physics2D.gravity = defaultGravity;
        currentScore = 0;
        userCoinsCount = 0;
        // Both flags must be down before the delayed resume below arrives, or PauseGame would turn
        // it into another pause.
        isGameOver = false;
        playerDied = false;
        runStarted = true;
        timer = 0f;
        // A run that ended winged starts again on foot, at the foot's rate.
        scoreByTime = addScoreRateNormalMode;
        startMaxScore = maxScore;
        miniGameUI?.UpdateCoins(0);
        miniGameUI?.UpdateScore("0");
        miniGameUI?.UpdateMaxScore(maxScore);
        if (musicAudioSource != null && backMusics.Length > 0) musicAudioSource.clip = backMusics[GameRandom.Range(0, backMusics.Length)];
        if (startWordAnim != null)
        {
            startWordAnim.gameObject.SetActive(true);
            startWordAnim.Rewind();
            startWordAnim.Play();
        }
        chankManager?.StartGame();
        ResetPlayer();
        if (cameraFolow != null && playerNormalForm != null) cameraFolow.target = playerNormalForm.transform;
        // A fresh run has no death to get past, so points count from x = 0 on.
        playerDiePosX = 0f;
        musicAudioSource?.Play();
        Analytics.LogEvent(StartGameEvent);
        RemovePause(1f);
    }

    public void ResetPlayer() => PlaceNormalForm(spawnPoint != null ? spawnPoint.position : Vector3.Zero);

    /// <summary>
    /// Shared by start and continue, both of which go on foot whatever form the runner had. The
    /// other two are switched off first, so that only one form stands on the road.
    /// </summary>
    void PlaceNormalForm(Vector3 at)
    {
        playerPegasForm?.gameObject.SetActive(false);
        playerUmbrellaForm?.gameObject.SetActive(false);
        currentPlayer = playerNormalForm;
        if (playerNormalForm == null) return;
        var t = playerNormalForm.transform;
        t.position = at;
        t.rotation = Quaternion.Identity;
        // Without this the runner would carry the speed of its last jump or fall into the new
        // place.
        if (playerNormalForm.rb2D != null) playerNormalForm.rb2D.velocity = Vector2.Zero;
        playerNormalForm.gameObject.SetActive(true);
        // OnEnable clears this only when the object has just been switched on; a form that was
        // already active needs it done here.
        playerNormalForm.isDead = false;
    }

    public void RemovePause(float delay) => StartCoroutine(RemovePauseLater(delay));

    IEnumerator RemovePauseLater(float delay)
    {
        yield return new WaitForSeconds(delay);
        // If the exit question is open when the delay ends, the pause stays and nothing here tries
        // again.
        if (miniGameUI == null || !miniGameUI.IsExitMenuActive()) PauseGame(false);
    }

    protected override void Update()
    {
        if (pause || isGameOver || currentPlayer == null) return;
        float x = currentPlayer.transform.position.X;
        chankManager?.UpdatePlayerPosition(x);
        // After a continue the run earns nothing until it is past the place where it died.
        if (x < playerDiePosX) return;
        timer += Time.deltaTime;
        if (timer >= scoreByTime)
        {
            // Starting from zero drops the excess, so a frame gives at most one point: a timer of
            // 5.02 s against a rate of 5 leaves nothing over.
            timer = 0f;
            AddScore();
        }
    }

    public void AddScore()
    {
        currentScore++;
        miniGameUI?.UpdateScore(currentScore.ToString(CultureInfo.InvariantCulture));
        if (currentScore > maxScore)
        {
            // The marker of the old best goes as soon as it is beaten; PlayerDie sets it up again
            // where this run ends.
            maxScoreLine?.SetActive(false);
            maxScore = currentScore;
            miniGameUI?.UpdateMaxScore(maxScore);
        }
        var data = Data;
        if (data == null || currentMinigameData == null) return;
        // Holds for every score from keyScore up while the quest still belongs to this game, so it
        // need not be met on the exact point.
        if (currentScore >= currentMinigameData.keyScore && data.currentQuestData.IsMinigameHasQuest(currentMinigameData.id))
        {
            miniGameUI?.ShowKey(data.currentQuestData.currentKeysCount);
            data.CurrentQuestComplete();
        }
    }

    public void AddCoin()
    {
        // One clip is drawn at random for each coin; an empty entry leaves that coin silent, but
        // it is still counted below.
        if (Data is not { Sound: false } && fxAudioSource != null && coinClips.Length > 0 && coinClips[GameRandom.Range(0, coinClips.Length)] is { } clip)
            fxAudioSource.PlayOneShot(clip);
        userCoinsCount++;
        miniGameUI?.UpdateCoins(userCoinsCount);
    }

    /// <summary>
    /// Records the form and its rate only; moving and switching the objects is left to the caller.
    /// The timer is kept, so 3 s gathered on foot already exceed the winged 2.5 s and give a point
    /// on the next counted frame.
    /// </summary>
    public void PlayerChangeMode(PlayerMode mode, BasePlayer playerGO)
    {
        currentPlayer = playerGO;
        scoreByTime = mode switch
        {
            PlayerMode.Pegas => addScoreRatePegasMode,
            PlayerMode.Umbrella => addScoreRateUmbrelaMode,
            _ => addScoreRateNormalMode,
        };
        if (mode == PlayerMode.Pegas) DashTutorialManager.Instance?.CheckTutorial(2, null);
        else if (mode == PlayerMode.Umbrella) DashTutorialManager.Instance?.CheckTutorial(3, null);
    }

    /// <summary>
    /// Null means either a form that was not assigned or an unknown mode, and only the latter is
    /// logged, so callers have to check the result.
    /// </summary>
    public BasePlayer? GetPlayerByMode(PlayerMode mode)
    {
        switch (mode)
        {
            case PlayerMode.Normal: return playerNormalForm;
            case PlayerMode.Pegas: return playerPegasForm;
            case PlayerMode.Umbrella: return playerUmbrellaForm;
            default:
                Debug.LogError("No mode: " + mode);
                return null;
        }
    }

    public void PlayerDie()
    {
        // A second death signal during the wait would otherwise hand over the results twice and
        // start a second report.
        if (playerDied || isGameOver) return;
        musicAudioSource?.Stop();
        playerDied = true;
        PauseGame(true);
        playerDiePosX = currentPlayer != null ? currentPlayer.transform.position.X : 0f;
        // AddScore has already raised maxScore, so equality means this run set or matched the
        // best: with a best of 8, a run of 8 moves the marker and a run of 7 leaves it. A first
        // run without points, 0 against 0, is marked too.
        if (currentScore >= maxScore && maxScoreLine != null)
        {
            maxScoreLine.transform.position = new Vector3(playerDiePosX, 0f, 0f);
            if (maxScoreText != null) maxScoreText.text = currentScore.ToString(CultureInfo.InvariantCulture);
            maxScoreLine.SetActive(true);
        }
        var data = Data;
        if (data != null)
        {
            // Handed over at death and not with the report, so the results do not depend on the
            // wait running out.
            data.AddMinigameExperience();
            data.SetMinigameHightScore(Id, maxScore);
        }
        StartCoroutine(EndGameDelay());
    }

    IEnumerator EndGameDelay()
    {
        if (Data is not { Sound: false } && fxAudioSource != null && loseClip != null) fxAudioSource.PlayOneShot(loseClip);
        yield return new WaitForSeconds(endGameDelay);
        while (miniGameUI != null && miniGameUI.IsExitMenuActive()) yield return null;
        isGameOver = true;
        // Lowered only now, so quitting during the wait still counts as leaving mid-run.
        runStarted = false;
        var data = Data;
        // Without player data no restart is offered; otherwise SleepCurrent must cover the energy
        // cost, taken as 1 when no game data is set.
        bool canRestart = data != null && data.SleepCurrent >= (currentMinigameData?.energyCost ?? 1);
        miniGameUI?.GameOver(currentScore, startMaxScore, userCoinsCount, currentLevel, canRestart);
    }

    /// <summary>
    /// Score, coins and playerDiePosX are kept. The runner returns to the chunk start last recorded
    /// as reached, which can lie behind the death: from 80 with a death at 95, the first 15 units
    /// earn no points.
    /// </summary>
    public void ContinueGame()
    {
        minigamesAdsController?.ActivateBanner(false);
        Physics2D.gravity = defaultGravity;
        isGameOver = false;
        playerDied = false;
        // The game over lowered this; raised again, it makes a quit after the continue pay back as
        // well.
        runStarted = true;
        scoreByTime = addScoreRateNormalMode;
        musicAudioSource?.Play();
        PlaceNormalForm(chankManager != null ? chankManager.playerSpawnPosition : Vector3.Zero);
        if (cameraFolow != null && playerNormalForm != null) cameraFolow.target = playerNormalForm.transform;
        RemovePause(1f);
    }

    public void EndGame() => Analytics.LogEvent(EndGameEvent);

    protected override void OnApplicationQuit()
    {
        if (!runStarted || isGameOver) return;
        var data = Data;
        if (data == null) return;
        // Gives back 15 percent of the maximum, so a maximum of 100 adds 15.
        data.MinigameEntertainmentCurrent += data.MinigameEntertainmentMax * 0.15f;
        // The frame paid every coin at each game over of this run; only those won since are owed.
        int owed = userCoinsCount - (miniGameUI?.CoinsPaid ?? 0);
        // With 20 coins counted and 12 already paid, 8 are added; at zero or below the gold is
        // left alone.
        if (owed > 0) data.PlayerGold += owed;
        data.SaveData();
    }
}
