using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;

namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>
/// The swipe jumper's driver: a point for every stretch of time the unicorn stays up, coins counted, the best
/// run's end marked by a line, the end of a run reported to the frame, continues and restarts. It plays no
/// music of its own and does not count as a played game.
/// </summary>
public class JumperGameManager : Behaviour
{
    public static JumperGameManager? Instance;

    public MiniGameSO? currentMinigameData;
    public MinigameCanvasController? miniGameUI;
    public Player? player;
    public StartWordAnimation? startWordAnim;
    public GameObject? maxScoreLine;
    public WorldText? maxScoreText;
    public float addScoreRate = 1.5f;

    public int userCoinsCount;
    public int maxScore;
    public int startMaxScore;
    public int currentScore;
    public int currentLevel = -1;
    public PlayerDataManager? playerParam;
    public bool pause = true;
    public float timer;

    /// <summary>The terrain and the camera a restart puts back, and the warnings it clears.</summary>
    public LevelGenerator? levelGenerator;
    public CameraFollow? cameraFollow;
    public CanvasInfo? canvasInfo;

    Coroutine? removePause;
    int Id => currentMinigameData?.id ?? 6;
    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;

    protected override void Awake()
    {
        Instance = this;
        Listen(() =>
        {
            if (miniGameUI != null)
            {
                miniGameUI.startGameCullback += StartGame;
                miniGameUI.continueGameCullback += ContinueGame;
                miniGameUI.pauseGameCullback += PauseGame;
            }
            Player.OnPlayerDie += PlayerDie;
            Coin.coinPickupCullback += AddCoin;
        }, () =>
        {
            if (miniGameUI != null)
            {
                miniGameUI.startGameCullback -= StartGame;
                miniGameUI.continueGameCullback -= ContinueGame;
                miniGameUI.pauseGameCullback -= PauseGame;
            }
            Player.OnPlayerDie -= PlayerDie;
            Coin.coinPickupCullback -= AddCoin;
        });
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        playerParam = PlayerDataManager.Instance;
        maxScore = startMaxScore = Data?.GetMinigameHightScore(Id) ?? 0;
        pause = true;
        player?.gameObject.SetActive(false);
    }

    // ---- the frame's callbacks ----

    public void StartGame()
    {
        // The frame lifts its pause just before it restarts; the run itself waits for its launch.
        PauseGame(true);
        if (player != null)
        {
            player.gameObject.SetActive(true);
            player.transform.position = Vector3.Zero;
            if (player.rb != null)
            {
                player.rb.position = Vector2.Zero;
                player.rb.velocity = Vector2.Zero;
            }
            player.Respawn();
        }
        cameraFollow?.ResetPlayer();
        levelGenerator?.ResetTerrain();
        canvasInfo?.Clear();
        currentScore = 0;
        userCoinsCount = 0;
        timer = 0f;
        startMaxScore = maxScore;
        miniGameUI?.UpdateCoins(0);
        miniGameUI?.UpdateScore("0");
        miniGameUI?.UpdateMaxScore(maxScore);
        startWordAnim?.Play();
        RunRemovePause(1f, false);
    }

    public void ContinueGame()
    {
        PauseGame(true);
        player?.Respawn();
        RunRemovePause(1f, true);
    }

    public void PauseGame(bool active)
    {
        pause = active;
        player?.Pause(active);
    }

    void RunRemovePause(float delay, bool continueGame)
    {
        if (removePause != null) StopCoroutine(removePause);
        removePause = StartCoroutine(RemovePause(delay, continueGame));
    }

    public IEnumerator RemovePause(float delay, bool continueGame)
    {
        yield return new WaitForSeconds(delay);
        removePause = null;
        PauseGame(false);
        player?.StartGame(continueGame);
    }

    // ---- the run ----

    protected override void Update()
    {
        // The frame lifts its pause when its exit question closes, also over a game over: a fallen unicorn scores nothing.
        if (pause || player == null || player.isDead) return;
        timer += Time.deltaTime;
        if (timer < addScoreRate) return;
        AddScore();
        timer = 0f;
    }

    public void AddScore()
    {
        currentScore++;
        miniGameUI?.UpdateScore(currentScore.ToString(CultureInfo.InvariantCulture));
        if (currentScore > maxScore)
        {
            maxScoreLine?.SetActive(false);
            maxScore = currentScore;
            miniGameUI?.UpdateMaxScore(maxScore);
        }
        var data = Data;
        if (data == null || currentMinigameData == null) return;
        if (currentScore >= currentMinigameData.keyScore && data.currentQuestData.IsMinigameHasQuest(currentMinigameData.id))
        {
            miniGameUI?.ShowKey(data.currentQuestData.currentKeysCount);
            data.CurrentQuestComplete();
        }
    }

    public void AddCoin()
    {
        userCoinsCount++;
        miniGameUI?.UpdateCoins(userCoinsCount);
    }

    public void PlayerDie()
    {
        if (player == null) return;
        var p = player.transform.position;
        if (currentScore >= maxScore && maxScoreLine != null)
        {
            maxScoreLine.transform.position = new Vector3(0f, p.Y, 0f);
            if (maxScoreText != null) maxScoreText.text = currentScore.ToString(CultureInfo.InvariantCulture);
            maxScoreLine.SetActive(true);
        }
        player.transform.position = new Vector3(0f, p.Y + 1f, 0f);
        if (player.rb != null) player.rb.position = new Vector2(0f, p.Y + 1f);
        PauseGame(true);
        var data = Data;
        if (data != null)
        {
            data.AddMinigameExperience();
            data.SetMinigameHightScore(Id, maxScore);
        }
        StartCoroutine(ReportGameOver());
    }

    // The frame asks every game to wait while its exit question is open before it ends the run.
    IEnumerator ReportGameOver()
    {
        while (miniGameUI != null && miniGameUI.IsExitMenuActive()) yield return null;
        var data = Data;
        bool canRestart = data != null && data.SleepCurrent >= (currentMinigameData?.energyCost ?? 1);
        miniGameUI?.GameOver(currentScore, startMaxScore, userCoinsCount, currentLevel, canRestart);
    }
}
