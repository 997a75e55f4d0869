/*
 * Drives a run through callbacks that OnEnable hooks to the canvas controller: StartGame resets
 * everything, Update raises height and score as the player climbs, and PlayerDied ends the run.
 * After a death, ContinueGame resumes with height, score and coins kept, while StartGame sets them
 * back to zero. Pause, continue and game over are passed on through static events, which enemies
 * and patrols listen to. Platforms that can be restored register themselves in platformsToReset,
 * and ContinueGame resets them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Minigames.Hub;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// The platform jumper's driver: starts and restarts runs for the frame, turns height into score, counts
/// coins, shows last run's height as a record line, ends the run at death, continues it from the highest
/// whole unit reached, pauses, offers the choice of tilt or touch once, and pays back on quitting mid-run.
/// </summary>
public class JumpGameManager : Behaviour
{
    public const string ControlTypeChosenKey = "ControlTypeChosen";
    public const string StartGameEvent = "minigame_unicornjump_startgame";
    public const string EndGameEvent = "minigame_unicornjump_endgame";
    /// <summary>The games service's achievement that every new best height advances by one step.</summary>
    public const string HeightAchievement = "achievement_unicorn_jump_height";

    /// <summary>
    /// Static events hold their subscribers until they unsubscribe, so each listener must pair its
    /// += with a -=, as Enemy does.
    /// </summary>
    public static event Action? OnGameOver;
    public static event Action? OnContinueGame;
    public static event Action<bool>? OnPauseGame;

    public CoinToFlyPool? coinToFlyPool;
    public MiniGameSO? currentMinigameData;
    public MinigameCanvasController? miniGameUI;
    public AudioSource? musicAudioSource;
    public AudioSource? fxAudioSource;
    public AudioClip?[] coinClips = Array.Empty<AudioClip?>();
    public float coinAudioVolume = 1f;
    public LevelGenerator? levelGenerator;
    public CameraFollow? cameraFollow;
    public Player? player;
    public GameObject? standartPlatform;
    public int platformMask;
    public int enemyMask;
    public GameObject? recordLine;
    public WorldText? recordScoreText;
    public int scoreMultiplier = 1;
    public GameObject? controlTypePanel;
    public string achievementId = HeightAchievement;

    public PlayerDataManager? playerParam;
    public bool playerDied;
    public int maxScore;
    /// <summary>
    /// The best score as the run began. It stays put while maxScore rises: with a best of 120 and a
    /// run to 150, the game over report gets 150 and 120. A continue does not renew it.
    /// </summary>
    public int startMaxScore;
    /// <summary>
    /// The highest whole unit reached in this run. It outlives the death, because both the continue
    /// point and the next run's record line are taken from it.
    /// </summary>
    public int height;
    public int score;
    public int coins;
    public List<IResetable> platformsToReset = new();

    /// <summary>A run has begun and not ended in death: quitting now pays the run back.</summary>
    bool runAlive;
    readonly List<Collider2D> nearEnemies = new();

    int Id => currentMinigameData?.id ?? 5;
    /// <summary>
    /// Falls back to the shared instance until Start has filled playerParam, and may still be null,
    /// so callers check it.
    /// </summary>
    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;

    protected override void OnEnable()
    {
        if (miniGameUI == null) return;
        miniGameUI.startGameCullback += StartGame;
        miniGameUI.continueGameCullback += ContinueGame;
        miniGameUI.pauseGameCullback += PauseGame;
        miniGameUI.finalStatsCullback += EndGame;
    }

    protected override void OnDisable()
    {
        if (miniGameUI == null) return;
        miniGameUI.startGameCullback -= StartGame;
        miniGameUI.continueGameCullback -= ContinueGame;
        miniGameUI.pauseGameCullback -= PauseGame;
        miniGameUI.finalStatsCullback -= EndGame;
    }

    protected override void Start()
    {
        player?.gameObject.SetActive(false);
        playerParam = PlayerDataManager.Instance;
        var data = Data;
        maxScore = startMaxScore = data?.GetMinigameHightScore(Id) ?? 0;
        if (data != null)
        {
            player?.SetControlType(data.EndlessJumperControlType);
            // The lesson's first step speaks of the control chosen on an earlier day too.
            JumpTutorialManager.instace?.SetControlType(data.EndlessJumperControlType == 0);
        }
        ResetMusic();
        data?.PlayedMinigame(Id);
    }

    // ---- the frame's callbacks ----

    public void StartGame()
    {
        // This must run before playerDied is cleared and height is zeroed below: it needs to know
        // that the last run ended in death, and how high that run got.
        if (playerDied && recordLine != null)
        {
            var p = recordLine.transform.position;
            recordLine.transform.position = new Vector3(p.X, height, p.Z);
            recordLine.SetActive(true);
            if (recordScoreText != null) recordScoreText.text = height.ToString(CultureInfo.InvariantCulture);
        }
        playerDied = false;
        ResetMusic();
        if (player != null)
        {
            player.gameObject.SetActive(true);
            player.ResetPlayer();
        }
        cameraFollow?.ResetPosition();
        levelGenerator?.StartGame();
        Analytics.LogEvent(StartGameEvent);
        // The key is stored as soon as the panel opens, whether or not a choice follows, so later
        // starts skip it.
        if (Preferences.GetInt(ControlTypeChosenKey, 0) == 0)
        {
            ShowControlTypePanel();
            Preferences.SetInt(ControlTypeChosenKey, 1);
        }
        height = 0;
        score = 0;
        coins = 0;
        // Taken anew for each run, so a best set in the previous run becomes the mark for this
        // one.
        startMaxScore = maxScore;
        runAlive = true;
        miniGameUI?.UpdateScore(score.ToString(CultureInfo.InvariantCulture));
        miniGameUI?.UpdateMaxScore(maxScore);
        miniGameUI?.UpdateCoins(coins);
        if (musicAudioSource != null && !musicAudioSource.isPlaying) musicAudioSource.Play();
    }

    public void ContinueGame()
    {
        ResetMusic();
        playerDied = false;
        runAlive = true;
        float z = player != null ? player.transform.position.Z : 0f;
        var point = new Vector3(0f, height, z);
        var origin = new Vector2(0f, height);
        // Looks for a platform within two units below the continue point and lays one a unit below
        // it if there is none. At height 40 the ray covers 40 down to 38, and a new platform
        // stands at 39.
        if (!Physics2D.Raycast(origin, new Vector2(0f, -1f), 2f, platformMask) && standartPlatform != null)
        {
            var platform = Instantiate(standartPlatform, new Vector3(0f, height - 1f, z), Quaternion.Identity);
            platform.SetActive(true);
            // Laid down before the player arrives, so the first step already holds it.
            Physics2D.SyncTransforms();
        }
        // Enemies within five units of the continue point are switched off, so that the player
        // does not come back into one.
        nearEnemies.Clear();
        Physics2D.OverlapCircle(origin, 5f, nearEnemies, enemyMask);
        foreach (var enemy in nearEnemies)
            if (enemy) enemy.gameObject.SetActive(false);
        // Walking by index still works if a reset changes the list's length, where a foreach would
        // throw.
        for (int i = 0; i < platformsToReset.Count; i++) platformsToReset[i].ResetObject();
        player?.ContinueGame(point);
        if (musicAudioSource != null && !musicAudioSource.isPlaying) musicAudioSource.Play();
        // Raised last, when the platforms and the player are already back in place for the
        // listeners.
        OnContinueGame?.Invoke();
    }

    public void PauseGame(bool active) => OnPauseGame?.Invoke(active);

    public void EndGame() => Analytics.LogEvent(EndGameEvent);

    // ---- the run ----

    protected override void Update()
    {
        if (player == null) return;
        // The cast drops the fraction, so 7.9 counts as 7 and the score moves only at whole units.
        // Falling changes nothing, since only a greater value is passed on.
        int h = (int)player.transform.position.Y;
        if (h > height) UpdateScore(h);
        if (recordLine != null && recordLine.activeSelf && recordLine.transform.position.Y <= height) recordLine.SetActive(false);
    }

    public void UpdateScore() => UpdateScore(player != null ? (int)player.transform.position.Y : height);

    void UpdateScore(int h)
    {
        height = h;
        score = scoreMultiplier * height;
        miniGameUI?.UpdateScore(score.ToString(CultureInfo.InvariantCulture));
        // The achievement moves one step for each update that beats the best, not for each unit: a
        // rise from 50 to 53 within one frame is one step.
        if (score > maxScore)
        {
            maxScore = score;
            miniGameUI?.UpdateMaxScore(score);
            if (maxScore > 0) AchievementsController.IncrementAchievement(achievementId, 1);
        }
        var data = Data;
        if (data == null || currentMinigameData == null) return;
        if (score >= currentMinigameData.keyScore && data.currentQuestData.IsMinigameHasQuest(currentMinigameData.id))
        {
            // The key count is read before CurrentQuestComplete runs, so the interface gets the
            // number from before this quest is completed.
            miniGameUI?.ShowKey(data.currentQuestData.currentKeysCount);
            data.CurrentQuestComplete();
        }
    }

    public void GetCoins(Vector3 position, int value)
    {
        // One coin flies whatever the value is; only the counter takes the full value.
        coins += value;
        coinToFlyPool?.SpawnCoin(position);
        if (coinClips.Length > 0) PlaySoundEffect(coinClips[GameRandom.Range(0, coinClips.Length)], coinAudioVolume);
        miniGameUI?.UpdateCoins(coins);
    }

    public void PlaySoundEffect(AudioClip? clip, float volume)
    {
        // Missing player data does not silence effects; only a Sound setting of false does.
        if (clip == null || fxAudioSource == null || Data is { Sound: false }) return;
        fxAudioSource.PlayOneShot(clip, volume);
    }

    public void PlayerDied()
    {
        UserDead();
        playerDied = true;
    }

    void UserDead()
    {
        runAlive = false;
        // The music is muted rather than stopped, so it keeps its place; ResetMusic lifts the mute
        // at the next start or continue, if the setting allows.
        if (musicAudioSource != null) musicAudioSource.mute = true;
        var data = Data;
        if (data != null)
        {
            data.AddMinigameExperience();
            // Stores the best score and not this run's, so a weaker run cannot lower the record.
            data.SetMinigameHightScore(Id, maxScore);
        }
        StartCoroutine(ReportGameOver());
        OnGameOver?.Invoke();
    }

    // The frame asks every game to wait while its exit question is open before it ends the run.
    IEnumerator ReportGameOver()
    {
        while (miniGameUI != null && miniGameUI.IsExitMenuActive()) yield return null;
        var data = Data;
        // A restart is offered when SleepCurrent covers the game's energy cost, taken as 1 if
        // there is no game data; without player data it is refused.
        bool canRestart = data != null && data.SleepCurrent >= (currentMinigameData?.energyCost ?? 1);
        miniGameUI?.GameOver(score, startMaxScore, coins, 0, canRestart);
    }

    public void AddPlatformToResetList(IResetable platform)
    {
        // The check keeps a platform that registers twice from being reset twice by one continue.
        if (!platformsToReset.Contains(platform)) platformsToReset.Add(platform);
    }

    public void RemovePlatformFromResetList(IResetable platform) => platformsToReset.Remove(platform);

    // ---- the choice of control ----

    public void ShowControlTypePanel()
    {
        controlTypePanel?.SetActive(true);
        PauseGame(true);
    }

    public void HideControlTypePanel()
    {
        controlTypePanel?.SetActive(false);
        PauseGame(false);
    }

    /// <summary>
    /// Type 0 is the gyroscope. The choice goes to three places: the player data for later
    /// sessions, the player for steering, and the tutorial for the wording of its first step.
    /// </summary>
    public void SetControlType(int type)
    {
        if (Data is { } data) data.EndlessJumperControlType = type;
        player?.SetControlType(type);
        if (JumpTutorialManager.instace != null) JumpTutorialManager.instace.SetControlType(type == 0);
    }

    public void ResetMusic()
    {
        if (musicAudioSource == null) return;
        bool mute = Data is { Music: false };
        if (musicAudioSource.mute != mute) musicAudioSource.mute = mute;
    }

    protected override void OnApplicationQuit()
    {
        // After a death there is nothing to pay back, until a continue or a new start sets
        // runAlive again.
        if (!runAlive || playerDied) return;
        var data = Data;
        if (data == null) return;
        // Gives back 15% of the maximum: with a maximum of 100, 15 is added.
        data.MinigameEntertainmentCurrent += data.MinigameEntertainmentMax * 0.15f;
        // Every game over of this run has paid its coins already; only the ones won since are owed.
        int owed = coins - (miniGameUI?.CoinsPaid ?? 0);
        // Coins keep counting across a continue, hence the subtraction: with 12 collected and 8
        // paid at an earlier game over, 4 are added.
        if (owed > 0) data.PlayerGold += owed;
        data.SaveData();
    }
}
