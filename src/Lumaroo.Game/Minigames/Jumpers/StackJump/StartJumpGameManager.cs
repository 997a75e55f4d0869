/*
 * Ties the frame's callbacks to the block game behind KontrolaBlokova.instanca and holds the run's
 * totals. Start leaves the blocks paused; StartGame clears the totals and UnpauseLater releases
 * the blocks a second later. AddScore and AddCoins feed the frame's counters during play. GameOver
 * pauses, hands over the results and starts EndSequence, which waits before it reports to the
 * frame, while ContinueGame sets the blocks going again with the totals kept.
 */
using System.Collections;
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;
using Lumaroo.Services;

namespace Lumaroo.Minigames.Jumpers.StackJump;

/// <summary>
/// The stack-jump's driver for the frame: starts, pauses, continues and ends games, counts a point a
/// jump and the landings' coins, keeps the best score, rewards the pet when a game ends and reports the
/// end two seconds later (never while the exit question is open).
/// </summary>
public class StartJumpGameManager : Behaviour
{
    public const string StartGameEvent = "minigame_superjump_startgame";
    public const string EndGameEvent = "minigame_superjump_endgame";

    public MiniGameSO? currentMinigameData;
    public MinigameCanvasController? miniGameUI;
    public SmoothFollow2DStackJump? cameraFollowScript;
    public AudioSource? musicAudioSource;
    public AudioSource? fxAudioSource;
    public AudioClip? loseClip;
    public List<AudioClip?> backMusics = new();
    public float endGameDelay = 2f;

    public PlayerDataManager? playerParam;
    public int maxScore;
    /// <summary>
    /// The best as it stood when the run began. maxScore climbs during play, so with a best of 20
    /// and a run of 25 the end report still gets 20 here.
    /// </summary>
    public int startMaxScore;
    public int currentScore;
    public int userCoinsCount;
    public int currentLevel = -1;

    /// <summary>
    /// The end report still waiting, or null. StartGame stops it, so that the end of an old run
    /// cannot land in the new one.
    /// </summary>
    Coroutine? ending;

    int Id => currentMinigameData?.id ?? 8;
    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;
    static KontrolaBlokova? Blocks => KontrolaBlokova.instanca;

    /// <summary>
    /// The frame must be set before this is enabled, or none of its callbacks arrive. OnDisable
    /// takes off the same four handlers, so that enabling again does not make each one run twice.
    /// </summary>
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
        playerParam = PlayerDataManager.Instance;
        var data = Data;
        if (musicAudioSource != null && data is { Music: false }) musicAudioSource.mute = true;
        maxScore = startMaxScore = data?.GetMinigameHightScore(Id) ?? 0;
        PauseGame(true);
        data?.PlayedMinigame(Id);
    }

    public void StartGame()
    {
        currentScore = 0;
        userCoinsCount = 0;
        startMaxScore = maxScore;
        if (ending != null) StopCoroutine(ending);
        ending = null;
        miniGameUI?.UpdateCoins(0);
        miniGameUI?.UpdateScore("0");
        miniGameUI?.UpdateMaxScore(maxScore);
        if (musicAudioSource != null && backMusics.Count > 0) musicAudioSource.clip = backMusics[GameRandom.Range(0, backMusics.Count)];
        musicAudioSource?.Play();
        cameraFollowScript?.ResetCamera();
        Analytics.LogEvent(StartGameEvent);
        Blocks?.StartGame();
        StartCoroutine(UnpauseLater());
    }

    IEnumerator UnpauseLater()
    {
        yield return new WaitForSeconds(1f);
        // With the exit question open at this moment the blocks stay paused, and this coroutine
        // does not try again.
        if (miniGameUI == null || !miniGameUI.IsExitMenuActive()) PauseGame(false);
    }

    public void PauseGame(bool active) => Blocks?.PaliGasiPauzu(active);

    public void AddScore(int value)
    {
        currentScore += value;
        miniGameUI?.UpdateScore(currentScore.ToString(CultureInfo.InvariantCulture));
        if (currentScore > maxScore)
        {
            maxScore = currentScore;
            miniGameUI?.UpdateMaxScore(maxScore);
        }
        var data = Data;
        if (data == null || currentMinigameData == null) return;
        // Tested at every score from keyScore up, not only on reaching it: with a keyScore of 10,
        // a score of 11 completes the quest too if it still belongs to this game. The key count is
        // read before the quest is completed.
        if (currentScore >= currentMinigameData.keyScore && data.currentQuestData.IsMinigameHasQuest(currentMinigameData.id))
        {
            miniGameUI?.ShowKey(data.currentQuestData.currentKeysCount);
            data.CurrentQuestComplete();
        }
    }

    public void AddCoins(int value)
    {
        userCoinsCount += value;
        miniGameUI?.UpdateCoins(userCoinsCount);
    }

    public void GameOver()
    {
        musicAudioSource?.Stop();
        var data = Data;
        if (data is not { Sound: false } && fxAudioSource != null && loseClip != null) fxAudioSource.PlayOneShot(loseClip);
        PauseGame(true);
        if (data != null)
        {
            data.AddMinigameExperience();
            // maxScore never drops below the loaded best, so a poor run hands the old best back
            // instead of its own lower score.
            data.SetMinigameHightScore(Id, maxScore);
        }
        ending = StartCoroutine(EndSequence());
    }

    IEnumerator EndSequence()
    {
        yield return new WaitForSeconds(endGameDelay);
        while (miniGameUI != null && miniGameUI.IsExitMenuActive()) yield return null;
        ending = null;
        var data = Data;
        // A restart needs SleepCurrent to cover the game's energy cost, or 1 when no game data is
        // set; without player data it is refused.
        bool canRestart = data != null && data.SleepCurrent >= (currentMinigameData?.energyCost ?? 1);
        miniGameUI?.GameOver(currentScore, startMaxScore, userCoinsCount, currentLevel, canRestart);
    }

    public void ContinueGame()
    {
        musicAudioSource?.Play();
        Blocks?.ContinueGame();
        StartCoroutine(UnpauseLater());
    }

    public void EndGame() => Analytics.LogEvent(EndGameEvent);
}
