/*
 * Runs one ball-pop game from the callbacks of miniGameUI, while balls and bonuses report to it
 * through Instance. A chain enters at BubblesPup, which scores it, counts down the timer balls and
 * then either starts the game-over sequence or spawns a bonus, a timer ball and the refill. Bonus
 * pay-outs use their own entry points and cost no move. Each pop raises waitNewBubbles, and a
 * delayed WaitNewBubbleDisable lowers it and may open a chain lesson. While it is down,
 * FixedUpdate shuffles a resting heap that has no move.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;
using Lumaroo.Services;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>
/// The ball-pop game's driver: answers the frame's callbacks, keeps what is on screen, scores chains,
/// levels, coins and the day's key, decides bonus and timer spawns, shuffles a heap without a move,
/// looks for long chains for the chain lesson and runs the end of a game.
/// </summary>
public class BubbleGameManager : Behaviour
{
    public const string BaseTutorialKey = "RainbowBaseTutorialComplete";
    public const string ContainerName = "Container";
    /// <summary>Two balls are neighbours for the move search within this distance of their centres.</summary>
    public const float NeighbourDistance = 2f;

    public static BubbleGameManager? Instance;

    public MinigamesAdsController? minigamesAdsController;
    public MiniGameSO? currentMinigameData;
    public MinigameCanvasController? miniGameUI;
    public SpawnManager? spawnManager;
    public RainbowTutorialManager? tutorial;
    public Label? levelTxt;
    public Image? levelProgress;
    public GameObject? gameOverPopup;
    public AudioSource? musicAudioSource;
    public AudioSource? fxAudioSource;
    public AudioClip? loseClip;

    public int startBallsCount = 40;
    public int maxMoveCountForTimers = 3;
    public int maxTimerCount = 15;
    public int minTimerCount = 5;
    public int scoreToLevelup = 1500;
    public int bonusPopCoins = 5;
    public int coinBonusCoins = 10;
    public int crossBonusScore = 1000;
    public int maxTimerBullsCount = 2;
    public float endGameDelay = 2f;
    public float cantMoveDelay = 3f;

    public int currentLevel;
    public int currentMoveCountForTimers;
    public int maxScore;
    /// <summary>
    /// The best score as it stood when the game began; maxScore rises during play, so the final
    /// screen needs this one to compare with.
    /// </summary>
    public int startMaxScore;
    public int currentScore;
    public int userCoinsCount;
    /// <summary>
    /// Balls burst by the losing move, whose refill was skipped; ContinueGame spawns them later.
    /// </summary>
    public int continueBallsPopCount;
    /// <summary>
    /// True while new balls are expected to be falling; it holds back the stuck-heap check.
    /// </summary>
    public bool waitNewBubbles;
    public bool isGameOver;
    public List<BallTimer> ballTimersList = new();
    public List<BallSelection> ballsOnScreenList = new();
    public List<IBoost> bonusesOnScreenList = new();
    public List<BallSelection> finalTree = new();
    public PlayerDataManager? playerParam;

    Transform? container;
    Coroutine? gameOverRoutine;
    readonly List<BallSelection> candidates = new();

    int Id => currentMinigameData?.id ?? 1;
    /// <summary>
    /// Falls back to the singleton as long as Start has not cached the player data, or when there
    /// was none to cache.
    /// </summary>
    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;
    RainbowTutorialManager? Tutorial => tutorial != null ? tutorial : RainbowTutorialManager.Instance;

    protected override void Awake()
    {
        Instance = this;
        container = transform.Find(ContainerName);
        if (container == null)
        {
            // The container is the parent that timer balls return to after a game over, so one is
            // made when the scene has none.
            container = new GameObject(ContainerName).transform;
            container.SetParent(transform, false);
        }
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the static, so destroying an older manager cannot erase
        // a newer one.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void OnEnable()
    {
        if (miniGameUI == null) return;
        miniGameUI.startGameCullback += StartGame;
        miniGameUI.continueGameCullback += ContinueGame;
        miniGameUI.finalStatsCullback += EndGame;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable: a handler left subscribed would run twice after the next enable,
        // starting two games for one callback.
        if (miniGameUI == null) return;
        miniGameUI.startGameCullback -= StartGame;
        miniGameUI.continueGameCullback -= ContinueGame;
        miniGameUI.finalStatsCullback -= EndGame;
    }

    protected override void Start()
    {
        playerParam = PlayerDataManager.Instance;
        // Mutes only when player data exists and says so; without data the music stays on.
        if (musicAudioSource != null && Data is { Music: false }) musicAudioSource.mute = true;
        maxScore = startMaxScore = Data?.GetMinigameHightScore(Id) ?? 0;
        ballTimersList = new List<BallTimer>();
        ballsOnScreenList = new List<BallSelection>();
        bonusesOnScreenList = new List<IBoost>();
        Data?.PlayedMinigame(Id);
    }

    // ---- the frame's callbacks ----

    public void StartGame()
    {
        minigamesAdsController?.ActivateBanner(true);
        CloseChainStep();
        // A sequence still waiting from the last game would otherwise report its game over into
        // the new one.
        if (gameOverRoutine != null) StopCoroutine(gameOverRoutine);
        gameOverRoutine = null;
        foreach (var timer in ballTimersList)
        {
            // InterruptGame may have moved timer balls under the popup, so they are put back
            // before being switched off.
            if (container != null) timer.transform.SetParent(container, true);
            timer.gameObject.SetActive(false);
        }
        // Switching off directly, without PopBall, clears the old heap with no score, refill or
        // list change during the loop.
        foreach (var ball in ballsOnScreenList) ball.gameObject.SetActive(false);
        for (int i = bonusesOnScreenList.Count - 1; i >= 0; i--) bonusesOnScreenList[i].Disable();

        currentScore = 0;
        userCoinsCount = 0;
        startMaxScore = maxScore;
        ballTimersList.Clear();
        ballsOnScreenList.Clear();
        bonusesOnScreenList.Clear();
        waitNewBubbles = true;
        isGameOver = false;

        miniGameUI?.UpdateScore(currentScore.ToString(CultureInfo.InvariantCulture));
        miniGameUI?.UpdateMaxScore(maxScore);
        miniGameUI?.UpdateCoins(0);
        currentLevel = currentScore / scoreToLevelup;
        UpdateLevelUI();
        Analytics.LogEvent("minigame_match3_startgame");

        // Until the base tutorial is marked complete the heap is not filled here; the tutorial is
        // asked to take over instead.
        if (Preferences.GetInt(BaseTutorialKey) != 0)
        {
            // The returned list itself becomes the screen list, so later removals and refills act
            // on it.
            if (spawnManager != null) ballsOnScreenList = spawnManager.SpawnRandomBalls(startBallsCount);
        }
        else Tutorial?.CheckTutorial(1);

        musicAudioSource?.Play();
        Invoke(nameof(WaitNewBubbleDisable), cantMoveDelay);
    }

    /// <summary>
    /// Resumes after a loss with score, coins, plain balls and bonuses kept. Only the timer balls
    /// are taken away, and the count towards the next one starts again.
    /// </summary>
    public void ContinueGame()
    {
        CloseChainStep();
        isGameOver = false;
        currentMoveCountForTimers = 0;
        foreach (var timer in ballTimersList)
        {
            if (container != null) timer.transform.SetParent(container, true);
            timer.gameObject.SetActive(false);
        }
        // Fills the places of the losing chain and of the removed timer balls: a chain of 4 with 2
        // timers left gives 6 plain balls. Both counts are read here, so they must be reset
        // afterwards.
        if (spawnManager != null) ballsOnScreenList.AddRange(spawnManager.SpawnRandomBalls(continueBallsPopCount + ballTimersList.Count));
        continueBallsPopCount = 0;
        ballTimersList.Clear();
        musicAudioSource?.Play();
        Invoke(nameof(WaitNewBubbleDisable), cantMoveDelay);
    }

    public void EndGame() => Analytics.LogEvent("minigame_match3_endgame");

    // A chain lesson still open when a game starts again would leave the heap frozen and its chain
    // the only one that can be picked, though that chain is gone.
    void CloseChainStep()
    {
        // An empty reference means that no chain lesson is open, and then nothing is unfrozen or
        // completed.
        if (PlayerInputController.tutorialBallsList == null) return;
        PlayerInputController.tutorialBallsList = null;
        Tutorial?.CompleteBonusActivationTut();
        FreezeBalls(false);
    }

    // ---- score and level ----

    void UpdateLevelUI()
    {
        // The remainder gives the progress within the level: 3200 points at 1500 a level is level
        // 2 with 200 / 1500, about 0.13, filled. scoreToLevelup must not be zero.
        if (levelProgress != null) levelProgress.fillAmount = (float)(currentScore % scoreToLevelup) / scoreToLevelup;
        if (levelTxt != null) levelTxt.text = currentLevel.ToString(CultureInfo.InvariantCulture);
    }

    void CalculateScore(int bubblesPop)
    {
        // Grows faster than the chain: 3 balls give 3 * 8 = 24, 6 give 66 and 8 give 104. A bonus
        // that burst nothing adds 0.
        currentScore += bubblesPop * (bubblesPop + 5);
        AfterScoreChange(checkQuestFirst: false);
    }

    /// <summary>
    /// Brings level, labels, best score and quest in line with currentScore, so it has to follow
    /// each change of the score. The flag only moves the quest check before or after the display
    /// update.
    /// </summary>
    void AfterScoreChange(bool checkQuestFirst)
    {
        if (checkQuestFirst) CheckQuest();
        currentLevel = (int)MathF.Floor((float)currentScore / scoreToLevelup);
        UpdateLevelUI();
        miniGameUI?.UpdateScore(currentScore.ToString(CultureInfo.InvariantCulture));
        if (currentScore > maxScore)
        {
            maxScore = currentScore;
            miniGameUI?.UpdateMaxScore(maxScore);
        }
        if (!checkQuestFirst) CheckQuest();
    }

    void CheckQuest()
    {
        var data = Data;
        if (data == null || currentMinigameData == null) return;
        // The key needs both the score threshold and a current quest that includes this minigame.
        if (currentScore < currentMinigameData.keyScore || !data.currentQuestData.IsMinigameHasQuest(currentMinigameData.id)) return;
        // The key count is read before the quest is completed, so the display gets the count from
        // before that call.
        miniGameUI?.ShowKey(data.currentQuestData.currentKeysCount);
        data.CurrentQuestComplete();
    }

    // ---- moves and pay-outs ----

    public void BubblesPup(int count, BallType ballType, Vector2 lastBallPosition)
    {
        Debug.Log("Balls Pop " + count);
        waitNewBubbles = true;
        // Scored before the timers are checked, so the losing move still counts towards the final
        // score.
        CalculateScore(count);
        if (CheckGameOver())
        {
            musicAudioSource?.Stop();
            // The clip is skipped only when the player data turns sound off; with no data it
            // plays.
            if (Data is not { Sound: false }) fxAudioSource?.PlayOneShot(loseClip);
            isGameOver = true;
            // The loss returns before any refill, so the burst count is kept for a possible
            // ContinueGame.
            continueBallsPopCount = count;
            gameOverRoutine = StartCoroutine(GameOverSequence());
            return;
        }
        currentMoveCountForTimers += 1;
        // The number of plain balls still to refill; a bonus or a timer ball spawned below takes
        // one place each. A chain of 6 that brings both leaves 4.
        int n = count;
        BallType? bonus = null;
        if (n >= 8)
        {
            int pick = GameRandom.Range(0, 3);
            if (pick == 0) bonus = BallType.BonusCross;
            else if (pick == 1) bonus = BallType.BonusVortex;
            else if ((int)ballType < 5) bonus = BallType.BonusPointRed + (int)ballType;
            else
            {
                Debug.LogError("Лопнули не обычный шар");
                bonus = BallType.BonusPointBlue;
            }
        }
        else if (n >= 6)
        {
            Debug.Log("Kill 6");
            bool timers = ballTimersList.Count > 0;
            int lightningShown = Preferences.GetInt(nameof(BallType.BonusLightning));
            // Lightning only strikes timer balls, so its first showing waits until one is present,
            // and is then certain. With no timer and lightning not yet shown the bonus is a bomb;
            // otherwise it is drawn between lightning and bomb.
            if (timers && lightningShown == 0) bonus = BallType.BonusLightning;
            else if (timers || lightningShown != 0) bonus = (BallType)GameRandom.Range(10, 12);
            else bonus = BallType.BonusBomb;
        }
        // The place is taken off the refill only when a bonus was really spawned, so a null result
        // leaves n unchanged.
        if (bonus is { } kind && spawnManager?.SpawnBonus(lastBallPosition, kind) is { } spawned)
        {
            bonusesOnScreenList.Add(spawned);
            n -= 1;
        }
        if (CheckTimersBallCount()) n -= 1;
        Refill(n);
        Invoke(nameof(WaitNewBubbleDisable), cantMoveDelay);
    }

    bool CheckGameOver()
    {
        // Stops at the first timer that runs out, so timers later in the list are not counted down
        // on the losing move.
        foreach (var timer in ballTimersList)
            if (timer.UpdateTime()) return true;
        return false;
    }

    bool CheckTimersBallCount()
    {
        // A timer ball is due after enough chain moves, 3 by default, and waits while the limit of
        // timer balls, 2 by default, is on screen. Bonus pay-outs do not advance the counter but
        // can release a ball already due.
        if (currentMoveCountForTimers < maxMoveCountForTimers || ballTimersList.Count >= maxTimerBullsCount) return false;
        // Higher levels allow fewer moves: with the defaults level 0 gives 15, level 4 gives 11,
        // and level 10 and above give 5. Math.Clamp throws if minTimerCount exceeds maxTimerCount.
        int moves = Math.Clamp(maxTimerCount - currentLevel, minTimerCount, maxTimerCount);
        // An exhausted pool spawns no timer ball: the move counter stays due and the place is refilled.
        if (spawnManager?.SpawnRandomTimerBall(moves) is not { } timer) return false;
        ballTimersList.Add(timer);
        currentMoveCountForTimers = 0;
        return true;
    }

    void Refill(int count)
    {
        // Zero or a negative count spawns nothing, so callers may subtract places without
        // checking.
        if (count > 0 && spawnManager != null) ballsOnScreenList.AddRange(spawnManager.SpawnRandomBalls(count));
    }

    public void BubblesPupByBonus(int count)
    {
        Debug.Log("Balls Pop " + count);
        waitNewBubbles = true;
        CalculateScore(count);
        userCoinsCount += bonusPopCoins;
        miniGameUI?.UpdateCoins(userCoinsCount);
        if (CheckTimersBallCount()) count -= 1;
        // The extra one replaces the bonus ball itself: 5 balls burst refill 6, or 5 when a timer
        // ball was spawned.
        Refill(count + 1);
        Invoke(nameof(WaitNewBubbleDisable), cantMoveDelay);
    }

    /// <summary>
    /// The cross's flat pay-out. Its burst balls have left the list already; the refill is added, so a
    /// ball spawned meanwhile (a coin bonus's) or lying beyond the cross's reach stays known.
    /// </summary>
    public void CrossBonusPop(int ballCount)
    {
        waitNewBubbles = true;
        // The score is flat, so ballCount decides only the refill, and it already includes the
        // cross's own place.
        currentScore += crossBonusScore;
        AfterScoreChange(checkQuestFirst: true);
        userCoinsCount += bonusPopCoins;
        miniGameUI?.UpdateCoins(userCoinsCount);
        Refill(ballCount);
        Invoke(nameof(WaitNewBubbleDisable), cantMoveDelay);
    }

    public void PopCoinBonus()
    {
        Debug.Log("CoinPop");
        userCoinsCount += coinBonusCoins;
        miniGameUI?.UpdateCoins(userCoinsCount);
        // One place was freed, so a due timer ball takes it and no plain ball is added.
        if (CheckTimersBallCount()) return;
        Refill(1);
    }

    /// <summary>
    /// Changes the list that several loops here enumerate; a call from inside such a foreach would
    /// make it throw.
    /// </summary>
    public void RemoveBall(BallSelection ball) => ballsOnScreenList.Remove(ball);

    public void TimerPop(BallTimer ballTimer)
    {
        Debug.Log("TimerPop");
        ballTimersList.Remove(ballTimer);
    }

    public void RemoveBonus(IBoost bonus) => bonusesOnScreenList.Remove(bonus);

    public void FreezeBalls(bool freeze)
    {
        foreach (var ball in ballsOnScreenList) ball.FreezBalls(freeze);
        foreach (var timer in ballTimersList) timer.FreezBalls(freeze);
    }

    public bool IsGameOver() => isGameOver;

    /// <summary>
    /// A diagnostic that logs balls of a non-plain type in the plain list and changes nothing.
    /// </summary>
    public void CheckBallsCount()
    {
        foreach (var ball in ballsOnScreenList)
            if ((int)ball.ballType >= 5) Debug.LogError("ChackBallsCount(), check other ball" + ball.GetType().Name);
    }

    // ---- the stuck heap ----

    protected override void FixedUpdate()
    {
        // The rest test comes first, so the costlier chain search runs only on a settled heap. If
        // the shuffled heap comes to rest without a move, it is shuffled again.
        if (IsAllBallsStayStrong() && !IsMoveAwailable()) ResetBalls();
    }

    public bool IsAllBallsStayStrong()
    {
        // An empty list counts as not at rest, so there is no shuffling before the first balls
        // exist.
        if (ballsOnScreenList.Count == 0 || waitNewBubbles) return false;
        foreach (var ball in ballsOnScreenList)
            if (!ball.IsStayStrong()) return false;
        return true;
    }

    /// <summary>
    /// A bonus on screen counts as a move by itself, which also skips the search.
    /// </summary>
    public bool IsMoveAwailable() => bonusesOnScreenList.Count > 0 || FindTree() > 2;

    /// <summary>The length of the first chain of three found (3), or 0 when the heap holds none.</summary>
    public int FindTree()
    {
        int plain = ballsOnScreenList.Count, total = plain + ballTimersList.Count;
        for (int i = 0; i < total; i++)
        {
            var a = Candidate(i, plain);
            for (int j = 0; j < total; j++)
            {
                if (j == i) continue;
                var b = Candidate(j, plain);
                // Here b is the middle of the chain: a and the third ball must each be near b, but
                // need not be near each other.
                if (!Neighbours(a, b)) continue;
                for (int k = 0; k < total; k++)
                {
                    if (k == i || k == j) continue;
                    if (Neighbours(b, Candidate(k, plain))) return 3;
                }
            }
        }
        return 0;
    }

    /// <summary>
    /// Treats both lists as one without copying: indexes below plain are plain balls, the rest
    /// timer balls.
    /// </summary>
    BallSelection Candidate(int index, int plain) => index < plain ? ballsOnScreenList[index] : ballTimersList[index - plain];

    static bool Neighbours(BallSelection a, BallSelection b)
    {
        if (a.ballType != b.ballType) return false;
        var pa = a.transform.position;
        var pb = b.transform.position;
        float dx = pa.X - pb.X, dy = pa.Y - pb.Y;
        // Compares squares to avoid a root, and ignores Z. Offsets of 1 and 1.5 give 3.25, within
        // 4; offsets of 2 and 1 give 5, too far.
        return dx * dx + dy * dy <= NeighbourDistance * NeighbourDistance;
    }

    /// <summary>
    /// Swaps the balls among the positions they already hold, so no new spot has to be found. Both
    /// passes take timers first and plain balls second.
    /// </summary>
    public void ResetBalls()
    {
        int n = ballTimersList.Count + ballsOnScreenList.Count;
        var positions = new Vector3[n];
        int at = 0;
        foreach (var timer in ballTimersList) positions[at++] = timer.transform.position;
        foreach (var ball in ballsOnScreenList) positions[at++] = ball.transform.position;
        Shuffle(positions);
        at = 0;
        foreach (var timer in ballTimersList) timer.transform.position = positions[at++];
        foreach (var ball in ballsOnScreenList) ball.transform.position = positions[at++];
        Debug.Log("ResetBalls");
    }

    static void Shuffle(Vector3[] items)
    {
        for (int i = items.Length - 1; i >= 1; i--)
        {
            // The range has to include i, so that an item may stay in place, and exclude i + 1,
            // which would overrun the array on the first step.
            int j = GameRandom.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    // ---- the chain lesson's search ----

    public void WaitNewBubbleDisable()
    {
        // Lowered before the early returns, so the stuck-heap check resumes even when no lesson is
        // looked for.
        waitNewBubbles = false;
        // A search left over from an earlier pop must not open a lesson after the losing move, nor over another lesson.
        if (isGameOver || PlayerInputController.isTutorialBonus || PlayerInputController.tutorialBallsList != null) return;
        if (Tutorial is { } t && t.tutOpen != 0) return;
        bool six = Preferences.GetInt("6BallTut") != 0, eight = Preferences.GetInt("8BallTut") != 0;
        if (six && eight) return;
        finalTree.Clear();
        Debug.Log("Start");
        candidates.Clear();
        candidates.AddRange(ballsOnScreenList);
        candidates.AddRange(ballTimersList);
        // The longer chain goes first: a heap holding 8 would also satisfy the search for 6. The
        // search for 6 follows only if its own lesson has not been shown.
        if (!eight && Search(8)) return;
        if (six) return;
        Search(6);
    }

    bool Search(int depth)
    {
        foreach (var p in candidates)
        {
            // Each ball is tried as the start of the chain, because a path may be reachable from
            // its end but not from its middle.
            finalTree.Clear();
            finalTree.Add(p);
            FindTreeByDepth(candidates, p, depth);
            if (finalTree.Count < depth) continue;
            Debug.Log("Find " + depth);
            // The heap is frozen before the lesson opens, so the chain just found keeps its shape.
            // CloseChainStep releases it if a game starts or continues meanwhile.
            FreezeBalls(true);
            Tutorial?.ShowBallComboTutorial(finalTree, depth);
            return true;
        }
        finalTree.Clear();
        return false;
    }

    /// <summary>
    /// Extends finalTree, whose last entry is node, by one unused neighbour at a time until it
    /// holds depth balls. Each ball is near the one before it, so the result is a path that can be
    /// followed, not just a cluster.
    /// </summary>
    void FindTreeByDepth(List<BallSelection> selectingBalls, BallSelection node, int depth)
    {
        if (finalTree.Count >= depth) return;
        foreach (var p in selectingBalls)
        {
            if (ReferenceEquals(p, node) || finalTree.Contains(p) || !Neighbours(node, p)) continue;
            finalTree.Add(p);
            FindTreeByDepth(selectingBalls, p, depth);
            if (finalTree.Count >= depth) return;
        }
        // Dead end: failed branches have already removed themselves, so the last entry is node. In
        // A-B-C with nothing beyond C, C is dropped and B tries its next neighbour.
        if (finalTree.Count >= 1 && finalTree.Count < depth) finalTree.RemoveAt(finalTree.Count - 1);
    }

    // ---- the end ----

    public void InterruptGame()
    {
        musicAudioSource?.Stop();
        // No chain was burst here, so continuing replaces only the timer balls.
        continueBallsPopCount = 0;
        isGameOver = true;
        foreach (var timer in ballTimersList)
            if (gameOverPopup != null) timer.transform.SetParent(gameOverPopup.transform, true);
        gameOverRoutine = StartCoroutine(GameOverSequence());
    }

    IEnumerator GameOverSequence()
    {
        yield return new WaitForSeconds(endGameDelay);
        gameOverPopup?.SetActive(false);
        var data = Data;
        if (data != null)
        {
            // Experience grows with the level reached: level 3 gives 45 times BoostXP, level 0
            // gives none.
            data.PetExperienceCurrent += data.BoostXP * (currentLevel * 15);
            data.SetMinigameHightScore(Id, maxScore);
        }
        while (miniGameUI != null && miniGameUI.IsExitMenuActive()) yield return null;
        // Without player data a restart is refused; without minigame data the energy cost counts
        // as 1.
        bool canRestart = data != null && data.SleepCurrent >= (currentMinigameData?.energyCost ?? 1);
        // Cleared before the report, so a StartGame called in response does not try to stop this
        // coroutine.
        gameOverRoutine = null;
        miniGameUI?.GameOver(currentScore, startMaxScore, userCoinsCount, currentLevel, canRestart);
    }

    protected override void OnApplicationQuit()
    {
        // Only a game not marked as over is settled here; after a loss nothing is added or saved
        // by this method.
        if (isGameOver) return;
        var data = Data;
        if (data == null) return;
        data.MinigameEntertainmentCurrent += 0.15f * data.MinigameEntertainmentMax;
        // The frame pays coins at each game over; after a continue only the coins won since are still owed.
        int owed = userCoinsCount - (miniGameUI?.CoinsPaid ?? 0);
        // With 45 coins won and 30 already paid, 15 are added; zero or less leaves the gold
        // untouched.
        if (owed > 0) data.PlayerGold += owed;
        data.SaveData();
    }
}
