/*
 * Plays the part of a mini-game behind the shared frame, which drives it through callbacks: start,
 * pause, continue, final stats and quit. Tap raises score and coins and reports them back to the
 * frame, and EndGame waits for the exit menu to close before it calls GameOver. The flags playing
 * and paused decide whether a tap counts, and calls records the order in which the callbacks came.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Minigames.Hub;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// A game that is only there to try the frame: each tap scores 10 and earns a coin, and a button
/// ends the game. It keeps the frame's contract as every real game does.
/// </summary>
public sealed class StandInGame : Behaviour
{
    public MinigameCanvasController? frame;
    public MiniGameSO? definition;
    public CoinToFlyPool? coinPool;

    int score;
    int coins;
    /// <summary>
    /// Stays at the value read when the round starts, while best rises with the score, so GameOver
    /// still receives the record that stood before this round.
    /// </summary>
    int bestAtStart;
    int best;
    bool playing;
    bool paused;
    bool keyShown;

    public int Score => score;
    public int Coins => coins;
    public bool Playing => playing && !paused;
    public readonly List<string> calls = new();

    PlayerDataManager? Data => PlayerDataManager.Instance;

    protected override void OnEnable()
    {
        if (frame == null) return;
        frame.startGameCullback += StartGame;
        frame.continueGameCullback += ContinueGame;
        frame.pauseGameCullback += PauseGame;
        frame.finalStatsCullback += FinalStats;
        frame.quitGameCullback += QuitGame;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable line for line; a callback left subscribed would run twice after the
        // next enable.
        if (frame == null) return;
        frame.startGameCullback -= StartGame;
        frame.continueGameCullback -= ContinueGame;
        frame.pauseGameCullback -= PauseGame;
        frame.finalStatsCullback -= FinalStats;
        frame.quitGameCullback -= QuitGame;
    }

    void StartGame()
    {
        calls.Add("start");
        score = 0;
        coins = 0;
        keyShown = false;
        paused = false;
        playing = true;
        // -1 stands in when no definition is set, here and when the record is saved.
        int id = definition?.id ?? -1;
        bestAtStart = best = Data is { } d ? d.GetMinigameHightScore(id) : 0;
        frame?.UpdateScore("0");
        frame?.UpdateCoins(0);
        frame?.UpdateMaxScore(best);
    }

    void ContinueGame()
    {
        calls.Add("continue");
        playing = true;
        paused = false;
    }

    void PauseGame(bool pause)
    {
        calls.Add(pause ? "pause" : "resume");
        paused = pause;
    }

    void FinalStats()
    {
        calls.Add("final");
        playing = false;
    }

    void QuitGame() => calls.Add("quit");

    /// <summary>A tap on the game: 10 points and a coin, while the game runs.</summary>
    public void Tap()
    {
        if (!Playing || frame == null) return;
        score += 10;
        coins += 1;
        frame.UpdateScore(score.ToString(CultureInfo.InvariantCulture));
        frame.UpdateCoins(coins);
        var data = Data;
        if (score > best)
        {
            best = score;
            frame.UpdateMaxScore(best);
            data?.SetMinigameHightScore(definition?.id ?? -1, best);
        }
        if (coinPool != null && Camera.main is { } cam)
        {
            var p = Input.mousePosition;
            coinPool.SpawnCoin(cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 10f)));
        }
        // keyShown limits this to once a round, as the score stays above keyScore on later taps.
        if (!keyShown && definition != null && data != null && score >= definition.keyScore && data.currentQuestData.IsMinigameHasQuest(definition.id))
        {
            keyShown = true;
            frame.ShowKey(data.currentQuestData.currentKeysCount);
            data.CurrentQuestComplete();
        }
    }

    /// <summary>The end of the game, once the exit pop-up is closed.</summary>
    public void EndGame()
    {
        // Tests the field and not Playing, so a paused game can be ended too. Clearing it first
        // keeps a second call from starting a second coroutine.
        if (!playing) return;
        playing = false;
        StartCoroutine(EndWhenFree());
    }

    IEnumerator EndWhenFree()
    {
        while (frame != null && frame.IsExitMenuActive()) yield return null;
        var data = Data;
        // Without player data no restart is offered; without a definition the cost counts as 1.
        bool canRestart = data != null && data.SleepCurrent >= (definition?.energyCost ?? 1);
        frame?.GameOver(score, bestAtStart, coins, 0, canRestart);
    }
}
