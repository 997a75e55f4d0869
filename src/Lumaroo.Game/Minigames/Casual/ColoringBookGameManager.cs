/*
 * Connects the mini-game frame to the painting page. Awake subscribes to the frame's start,
 * continue and pause events, and Start loads a picture with the page held paused. StartGame resets
 * the round's figures and shows the page, which accepts touches about a second later, once
 * UnpauseSoon has run. AddScore and GameOver keep the record and pass the result back to the
 * frame.
 */
using System.Collections;
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;

namespace Lumaroo.Minigames.Casual;

/// <summary>
/// The colouring book's driver: talks to the mini-game frame and holds the page still while the
/// frame pauses. The book has no score and no end; the frame pays the fun of the time played when
/// the player leaves. <see cref="AddScore"/> and <see cref="GameOver"/> are offered as in the other games.
/// </summary>
public class ColoringBookGameManager : Behaviour
{
    public MiniGameSO? currentMinigameData;
    public MinigameCanvasController? miniGameUI;
    public AudioSource? musicAudioSource;
    public AudioSource? fxAudioSource;
    public AudioClip? loseClip;
    public List<AudioClip> backMusics = new();
    public float endGameDelay = 2f;
    public ColoringTexture? coloringTexture;

    PlayerDataManager? playerParam;
    int maxScore;
    /// <summary>
    /// The record as it stood when the round began; maxScore can rise during play, so GameOver
    /// reports this one and saves the other.
    /// </summary>
    int startMaxScore;
    int currentScore;
    int userCoinsCount;
    int currentLevel = -1;

    int Id => currentMinigameData?.id ?? -1;

    protected override void Awake()
    {
        if (miniGameUI == null) return;
        var canvas = miniGameUI;
        // The canvas is held in a local, so the removal acts on the same object as the
        // subscription even if miniGameUI is reassigned.
        Listen(() => canvas.startGameCullback += StartGame, () => canvas.startGameCullback -= StartGame);
        Listen(() => canvas.continueGameCullback += ContinueGame, () => canvas.continueGameCullback -= ContinueGame);
        Listen(() => canvas.pauseGameCullback += PauseGame, () => canvas.pauseGameCullback -= PauseGame);
    }

    protected override void Start()
    {
        playerParam = PlayerDataManager.Instance;
        if (musicAudioSource != null) musicAudioSource.mute = !MiniGamesSoundButton.IsSoundOn;
        maxScore = startMaxScore = playerParam != null ? playerParam.GetMinigameHightScore(Id) : 0;
        if (coloringTexture != null)
        {
            // Paused before loading, so Update ignores touches until the round has started.
            coloringTexture.Pause = true;
            coloringTexture.Initiation();
        }
    }

    public void StartGame()
    {
        currentScore = 0;
        userCoinsCount = 0;
        startMaxScore = maxScore;
        miniGameUI?.UpdateCoins(0);
        miniGameUI?.UpdateScore("0");
        miniGameUI?.UpdateMaxScore(maxScore);
        if (musicAudioSource != null && backMusics.Count > 0)
        {
            // The pick is used directly as an index, so it relies on the range's upper bound being
            // exclusive.
            musicAudioSource.clip = backMusics[GameRandom.Range(0, backMusics.Count)];
            musicAudioSource.Play();
        }
        StartCoroutine(UnpauseSoon());
        coloringTexture?.StartGame();
    }

    public void ContinueGame()
    {
        musicAudioSource?.Play();
        StartCoroutine(UnpauseSoon());
    }

    IEnumerator UnpauseSoon()
    {
        yield return new WaitForSeconds(1f);
        // The exit menu is checked after the wait, not before, because the player may open it
        // during that second; the page then stays paused.
        if (coloringTexture != null && (miniGameUI == null || !miniGameUI.IsExitMenuActive())) coloringTexture.Pause = false;
    }

    public void PauseGame(bool active)
    {
        if (coloringTexture != null) coloringTexture.Pause = active;
    }

    public void AddScore()
    {
        currentScore++;
        miniGameUI?.UpdateScore(currentScore.ToString(CultureInfo.InvariantCulture));
        if (currentScore > maxScore)
        {
            maxScore = currentScore;
            miniGameUI?.UpdateMaxScore(maxScore);
        }
        var data = playerParam;
        // The key needs three things at once: mini-game data, a score of at least keyScore, and a
        // current quest for this game. The key count is read for display before the quest is
        // completed.
        if (currentMinigameData != null && data != null && currentScore >= currentMinigameData.keyScore && data.currentQuestData.IsMinigameHasQuest(Id))
        {
            miniGameUI?.ShowKey(data.currentQuestData.currentKeysCount);
            data.CurrentQuestComplete();
        }
    }

    public void GameOver()
    {
        musicAudioSource?.Stop();
        if (loseClip != null && fxAudioSource != null && MiniGamesSoundButton.IsSoundOn) fxAudioSource.PlayOneShot(loseClip);
        if (coloringTexture != null) coloringTexture.Pause = true;
        var data = playerParam;
        if (data != null)
        {
            data.AddMinigameExperience();
            data.SetMinigameHightScore(Id, maxScore);
        }
        StartCoroutine(EndAfterDelay());
    }

    IEnumerator EndAfterDelay()
    {
        // The result waits for the delay and then, frame by frame, for the exit menu to close, so
        // the two do not overlap.
        yield return new WaitForSeconds(endGameDelay);
        while (miniGameUI != null && miniGameUI.IsExitMenuActive()) yield return null;
        var data = playerParam;
        // Without player data no restart is offered; without mini-game data the cost counts as 1.
        bool canRestart = data != null && data.SleepCurrent >= (currentMinigameData?.energyCost ?? 1);
        miniGameUI?.GameOver(currentScore, startMaxScore, userCoinsCount, currentLevel, canRestart);
    }
}
