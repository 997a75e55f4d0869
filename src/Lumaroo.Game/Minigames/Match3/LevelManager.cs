/*
 * Runs the game as a state machine: assigning gameStatus stores the state and at once does its
 * entry work, which may assign the next state in turn. PrepareGame loads the level, WaitForPopup
 * builds the board, and Playing lets Update read the finger. A released chain starts FallingDown,
 * which plays out the board's resolution and then asks CheckWinLose whether to go on, win or lose.
 * A win passes through the bonus round and back to PrepareGame. The coroutines share state, Limit
 * and dragBlocked, so after a wait they look at the state again before changing it.
 */
using System.Collections;
using System.Numerics;
using Lumaroo.Minigames.Hub;

namespace Lumaroo.Minigames.Match3;

/// <summary>
/// The match-three driver: it reads the level, keeps the board model and the state machine, turns
/// the finger into a chain, runs each move's resolution with its pauses, scores, counts stars,
/// decides wins and losses, plays the bonus round and reshuffles a board without a chain. The game
/// stands on its own: its only lasting state is the preference keys below.
/// </summary>
public class LevelManager : Behaviour
{
    public const string OpenLevelKey = "OpenLevel";
    public const string OpenLevelTestKey = "OpenLevelTest";
    public const string HighScoreKey = "ConnectHighScore";

    /// <summary>
    /// Both point to the running manager from Start until OnDestroy; other classes, such as
    /// ItemView, reach the board through them and must expect null.
    /// </summary>
    public static LevelManager? THIS, Instance;
    public static int Score, GlobalScore;
    public static float providnostPozadine = 0.5f;
    /// <summary>Whether a time level's clock runs; switched on for every time level as it starts.</summary>
    public static bool allowTimer;

    public static event GameStateEvents? OnMapState, OnEnterGame, OnLevelLoaded, OnMenuComplete, OnStartPlay, OnWin, OnLose;
#pragma warning disable CS0067 // Listeners may follow it; this game opens its levels without a level menu, so nothing raises it.
    public static event GameStateEvents? OnMenuPlay;
#pragma warning restore CS0067

    // ---- set by the scene ----
    public Transform? GameField;
    public BoardView? view;
    public Camera? mainCam;
    public float squareWidth = 1.2f, squareHeight = 1.2f;
    public int scoreForItem = 10, scoreForBlock = 100, scoreForWireBlock = 100, scoreForSolidBlock = 100, scoreForThrivingBlock = 100;
    public float extraItemEvery = 6f;
    public bool showPopupScores = true;
    public GameObject? movesLabel, limitLabel, Level;
    public GameObject[] gratzWords = Array.Empty<GameObject>();
    public GameObject? star1Anim, star2Anim, star3Anim;
    public GameObject? ingrObject, blocksObject, scoreTargetObject, cageTargetObject, bombTargetObject;
    public GameObject? pauseDialog, preCompleteBanner, menuFailed, noMoreMatches, preFailed;
    /// <summary>Where the bonus round's flowers start: the limit counter.</summary>
    public Transform? limitPosition;
    /// <summary>The developers' keys (W wins, L leaves one move, Space reshuffles); never on for players.</summary>
    public bool debugKeys;
    /// <summary>The chance the board draws from; the game's seeded chance when unset.</summary>
    public IRandom? random;
    /// <summary>Where level texts come from by number; the shipped texts when unset.</summary>
    public Func<int, string?>? levelSource;

    // ---- the level ----
    public LevelData level = new();
    /// <summary>
    /// Null until InitLevel has run, so the properties below answer with zero or an empty list
    /// until then.
    /// </summary>
    public Match3Board? board;
    public int currentLevel = 1;
    public Target target;
    public LIMIT limitType;
    /// <summary>
    /// The moves or seconds left. It counts down here, while level.Limit keeps the starting value.
    /// </summary>
    public int Limit = 30;
    public int colorLimit = 5;
    public int star1, star2, star3, starsTargetCount = 1;
    public int stars;
    public int moveID;
    public int passLevelCounter;
    /// <summary>
    /// Set while a move resolves, a bonus piece goes off or the board is dealt again. It stops
    /// chains from being drawn or released and holds back the clock's win check.
    /// </summary>
    public bool dragBlocked;
    /// <summary>
    /// While set, a held finger adds nothing to the chain; lifting the finger clears it.
    /// </summary>
    public bool stopSliding;
    /// <summary>
    /// While set, a finished move skips its win check.
    /// </summary>
    public bool ingredientFly;
    public int TargetScore = 1000;
    public int CoinsWon, CoinsWonREAL;

    GameState state = GameState.Map;
    /// <summary>
    /// Kept so that RestartTimer can stop the last level's clock.
    /// </summary>
    Coroutine? timerRoutine;
    bool pressed;
    /// <summary>
    /// The unscaled time at which the pause dialog opens; below zero when none is pending.
    /// </summary>
    float pauseOpenAt = -1f;

    public IReadOnlyList<Item> destroyAnyway => board?.destroyAnyway ?? (IReadOnlyList<Item>)Array.Empty<Item>();
    public int targetBlocks => board?.targetBlocks ?? 0;
    public int TargetBlocks => targetBlocks;
    public int TargetCages => board?.TargetCages ?? 0;
    public int TargetBombs => board?.TargetBombs ?? 0;
    public int bombsCollect => level.bombsCollect;
    public bool DragBlocked => dragBlocked;
    /// <summary>The finger is down on the board.</summary>
    public bool Dragging => pressed;
    public bool PreCompleteShown => preCompleteBanner != null && preCompleteBanner.activeSelf;

    public GameState gameStatus
    {
        get => state;
        set
        {
            // Stored before the entry work, because Enter may assign a further state. With the
            // order reversed, the outer assignment would overwrite the newer state. For the same
            // reason the state can already be a later one when an assignment returns.
            state = value;
            Debug.Log("Setovao status na:" + value);
            Enter(value);
        }
    }

    protected override void Start()
    {
        // Set before the first state, since loading and building the level run inside that
        // assignment and reach code that looks the manager up here.
        THIS = this;
        Instance = this;
        passLevelCounter = 0;
        // A visit's score starts at 0, also after a visit left through the pause dialog, which never closed an end panel.
        GlobalScore = 0;
        if (Level != null) Level.SetActive(false);
        gameStatus = GameState.PrepareGame;
    }

    protected override void OnDisable()
    {
        // Each visit of the game starts at level 1.
        Preferences.DeleteKey(OpenLevelKey);
    }

    protected override void OnDestroy()
    {
        // Cleared only if still this object, so a manager that goes late does not wipe out one
        // that has already taken its place.
        if (ReferenceEquals(THIS, this)) THIS = null;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    void Enter(GameState value)
    {
        // States without a case, such as Pause and RegenLevel, have no entry work; the methods
        // that set them do what is needed.
        switch (value)
        {
            case GameState.PrepareGame: PrepareGame(); break;
            case GameState.WaitForPopup:
                // Without a GameField, InitLevel moves on to Playing itself, so OnLevelLoaded may
                // be raised with play already begun.
                InitLevel();
                OnLevelLoaded?.Invoke();
                break;
            case GameState.Playing:
                if (movesLabel != null) movesLabel.SetActive(limitType != LIMIT.TIME);
                if (limitLabel != null) limitLabel.SetActive(true);
                // Play is entered after the slide-in, a pause and a reshuffle alike, so normal
                // speed and the hint search are restored here for all of them.
                Time.timeScale = 1f;
                TipsManager.THIS?.StartSearch();
                break;
            case GameState.GameOver:
                MusicBase.Instance?.Stop();
                SoundBase.Instance?.PlaySound(SoundBase.Instance.gameOver);
                StartCoroutine(ShowLater(menuFailed, 0.05f));
                // A loss sends the player back to the first level: LoadLevel reads this key.
                Preferences.SetInt(OpenLevelKey, 1);
                OnLose?.Invoke();
                break;
            case GameState.PreWinAnimations:
                MusicBase.Instance?.Stop();
                StartCoroutine(PreWinAnimationsCor());
                break;
            case GameState.Win:
                passLevelCounter++;
                // The listeners run before PrepareGame, which reads the level number from the
                // preferences again. A listener that changes the stored level therefore takes
                // effect in the same win.
                OnMenuComplete?.Invoke();
                OnWin?.Invoke();
                gameStatus = GameState.PrepareGame;
                break;
            case GameState.Map:
                if (Preferences.GetInt(OpenLevelTestKey, 0) > 0)
                {
                    // The test flag is used up and saved before the level opens, so it skips the
                    // map only once.
                    Preferences.SetInt(OpenLevelTestKey, 0);
                    Preferences.Save();
                    gameStatus = GameState.PrepareGame;
                }
                else
                {
                    MusicBase.Instance?.PlayLooped(0);
                    OnMapState?.Invoke();
                }
                break;
            case GameState.PreFailed:
                if (preFailed != null) preFailed.SetActive(true);
                break;
            case GameState.PreFailedBomb:
                StartCoroutine(BombFailedCor());
                break;
        }
    }

    // ---- preparing a level ----

    public void PrepareGame()
    {
        MusicBase.Instance?.PlayLooped(1);
        if (movesLabel != null) movesLabel.SetActive(false);
        if (limitLabel != null) limitLabel.SetActive(false);
        // Only the level's own score restarts; GlobalScore is left alone, so it adds up over the
        // levels of a visit.
        Score = 0;
        stars = 0;
        moveID = 0;
        dragBlocked = false;
        ProgressBarScript.Instance?.ResetBar();
        foreach (var panel in new[] { ingrObject, blocksObject, scoreTargetObject, cageTargetObject, bombTargetObject, star1Anim, star2Anim, star3Anim })
            if (panel != null) panel.SetActive(false);
        foreach (var word in gratzWords) word.SetActive(false);
        if (preCompleteBanner != null) preCompleteBanner.SetActive(false);
        if (Level != null) Level.SetActive(true);
        LoadLevel();
        OnEnterGame?.Invoke();
        // Comes last, because entering WaitForPopup builds the board at once from the fields
        // LoadLevel has filled.
        gameStatus = GameState.WaitForPopup;
    }

    /// <summary>The stored level's text, read into the level fields; a missing or unbuildable one plays level 1.</summary>
    public void LoadLevel()
    {
        currentLevel = Preferences.GetInt(OpenLevelKey, 0);
        // A missing key reads as 0, so a first visit lands on level 1 and stores it.
        if (currentLevel <= 0)
        {
            currentLevel = 1;
            Preferences.SetInt(OpenLevelKey, 1);
        }
        LoadDataFromLocal(currentLevel);
        // Level 1 is left out here, as loading it again would give the same result; the next check
        // deals with it.
        if (!LevelText.Buildable(level) && currentLevel != 1)
        {
            Debug.LogWarning($"Match-three level {currentLevel} cannot be played; level 1 is played instead.");
            currentLevel = 1;
            Preferences.SetInt(OpenLevelKey, 1);
            LoadDataFromLocal(1);
        }
        if (!LevelText.Buildable(level))
        {
            Debug.LogError("Match-three level 1 cannot be played; a plain board is played instead.");
            // A level written in code, so that InitLevel has a board to build even when no level
            // text can be used.
            level = LevelText.Parse("SIZE 7/8\nLIMIT 0/30\nCOLOR LIMIT 5\nSTARS 500/1000/1500\n", 1);
        }
        ApplyLevelFields();
    }

    public void LoadDataFromLocal(int number)
    {
        // A levelSource replaces the shipped texts entirely; its null goes to the parser and does
        // not fall back to the resources.
        string? text = levelSource != null ? levelSource(number) : Resources.LoadText(LevelText.Folder + number);
        ProcessGameDataFromString(text, number);
    }

    public void ProcessGameDataFromString(string? text, int number = 0)
    {
        var ingredients = InitScript.Instance?.collectedIngredients;
        // An empty ingredient list is passed as null, the same as no list at all.
        level = LevelText.Parse(text, number, ingredients is { Count: > 0 } ? ingredients : null);
    }

    void ApplyLevelFields()
    {
        target = level.target;
        limitType = level.limitType;
        Limit = level.Limit;
        colorLimit = level.colorLimit;
        (star1, star2, star3) = (level.star1, level.star2, level.star3);
        starsTargetCount = level.starsTargetCount;
        // The score of the star the level asks for: starsTargetCount 2 takes star2, 3 takes star3,
        // and other values take star1.
        TargetScore = LevelRules.ScoreOfTargetStars(level);
    }

    public int GetScoresOfTargetStars() => LevelRules.ScoreOfTargetStars(level);

    /// <summary>Builds the board and its drawing, starts the clock and the target panels, and slides the board in.</summary>
    public void InitLevel()
    {
        // The chance comes from the field first, then the host, and last from a generator seeded
        // with the level number, which draws the same sequence each time that level is built.
        var b = new Match3Board(level, random ?? GameHost.Current?.Random ?? new SeededRandom(currentLevel))
        {
            extraItemEvery = extraItemEvery,
            scoreForItem = scoreForItem,
            scoreForBlock = scoreForBlock,
            scoreForWireBlock = scoreForWireBlock,
            scoreForSolidBlock = scoreForSolidBlock,
            scoreForThrivingBlock = scoreForThrivingBlock,
        };
        // The board is filled, and dealt again if it holds no chain, before the handlers below are
        // attached. Nothing raised by this first deal reaches the score or the sounds.
        b.FillWithoutFalling();
        if (b.FindMove() == null) b.ReGenLevel();
        board = b;
        b.Scored += (value, sq, colour) => PopupScore(value, sq, colour);
        b.ItemDestroyed += (_, _, quiet) =>
        {
            if (!quiet) SoundBase.Instance?.PlaySoundsRandom(SoundBase.Instance.pops);
        };
        b.LayerRemoved += (_, kind) =>
        {
            var s = SoundBase.Instance;
            if (s == null) return;
            s.PlaySound(kind == SquareTypes.WIREBLOCK ? s.iceCrack : s.block_destroy);
        };
        b.StripeFired += (_, _) => SoundBase.Instance?.PlaySound(SoundBase.Instance.strippedExplosion);
        b.FlowerSent += (_, _) => SoundBase.Instance?.PlaySound(SoundBase.Instance.appearStipedColorBomb);
        b.GoalCollected += (_, _, _) => SoundBase.Instance?.PlaySound(SoundBase.Instance.getStarIngr);
        // The view is built after the handlers are attached and the board field is set, so it can
        // use both the board and this manager.
        if (view != null) view.Build(b, this);
        // Started before play begins; TimeTick itself waits until the board has come in.
        RestartTimer();
        InitTargets();
        if (GameField != null)
        {
            // On this path the state stays WaitForPopup while the board slides in, and the event
            // at the end of the clip carries on from there.
            GameField.gameObject.SetActive(true);
            SlideIn();
        }
        else gameStatus = GameState.Playing;
    }

    /// <summary>Where the board's middle stands: between the counters above and the target line below.</summary>
    public const float BoardCentreY = -0.5f;

    /// <summary>Where the first cell stands, so the board sits centred below the counters.</summary>
    public Vector3 FirstSquarePosition() =>
        new(-(level.maxCols - 1) * squareWidth / 2f, BoardCentreY + (level.maxRows - 1) * squareHeight / 2f, 0f);

    void SlideIn()
    {
        var field = GameField!;
        // The first cell is at the top left. With 7 columns and 8 rows of 1.2, x is -(6 × 1.2) / 2
        // = -3.6 and y is -0.5 + (7 × 1.2) / 2 = 3.7.
        var at = FirstSquarePosition();
        field.localPosition = at;
        // The component is reused if present, since the same field slides in again for each level.
        var anim = field.gameObject.GetComponent<Animation>() ?? field.gameObject.AddComponent<Animation>();
        anim.playAutomatically = false;
        var clip = new AnimationClip("appear") { legacy = true };
        // The field comes in from 15 units to the right, runs 0.2 past its place at 0.7 s and
        // settles at 0.8 s.
        clip.SetCurve("", typeof(Transform), "localPosition.x", new AnimationCurve(new Keyframe(0f, at.X + 15f), new Keyframe(0.7f, at.X - 0.2f), new Keyframe(0.8f, at.X)));
        // The height does not change, but its curve reaches to 1 s, which makes the clip long
        // enough for the event at its end.
        clip.SetCurve("", typeof(Transform), "localPosition.y", AnimationCurve.Constant(0f, 1f, at.Y));
        clip.AddEvent(new AnimationEvent(1f, nameof(GameFieldAnim.EndAnimGamField)));
        anim.AddClip(clip, "appear");
        anim.Play("appear");
    }

    public void RestartTimer()
    {
        // The old clock must stop first, or two would run after a second time level and take two
        // seconds off for each one passed.
        if (timerRoutine != null) StopCoroutine(timerRoutine);
        timerRoutine = null;
        if (limitType != LIMIT.TIME) return;
        // Nothing else switches the clock on: a time level that did not count down could never end.
        allowTimer = true;
        timerRoutine = StartCoroutine(TimeTick());
    }

    IEnumerator TimeTick()
    {
        // The clock starts with play, once the board has slid in.
        while (state is GameState.WaitForPopup or GameState.PrepareGame) yield return null;
        while (true)
        {
            yield return new WaitForSeconds(1f);
            // Ends the clock for good on the map, after a loss, or once the time is used up and
            // play is over. The && binds before the ||, so the limit test belongs only to the last
            // case.
            if (state is GameState.Map or GameState.GameOver || Limit <= 0 && state != GameState.Playing) yield break;
            // The clock stays alive but this second is not counted, so a paused level goes on with
            // the time it had.
            if (state != GameState.Playing || PreCompleteShown || !allowTimer) continue;
            // At 0 the clock keeps ticking without going lower, so if a falling move held the
            // check back, a later tick makes it.
            if (Limit > 0) Limit--;
            // A move still falling decides when it lands.
            if (!dragBlocked) CheckWinLose();
            if (Limit <= 0 && state != GameState.Playing) yield break;
        }
    }

    public void InitTargets()
    {
        var hud = TargetsPanel.Instance;
        hud?.Build(this);
        if (target == Target.BOMBS) StartCoroutine(PlaceBombsWhenIdle());
    }

    IEnumerator PlaceBombsWhenIdle()
    {
        // The bombs wait a second and then until no hint is showing. The number to place is read
        // only after that, so it fits the board as it is then.
        yield return new WaitForSeconds(1f);
        while (TipsManager.THIS is { gotTip: true }) yield return null;
        if (board == null) yield break;
        int placed = board.PlaceBombs(board.BombsToPlace);
        if (placed > 0) SoundBase.Instance?.PlaySound(SoundBase.Instance.appearPackage);
    }

    public void RechargeBombs() => StartCoroutine(PlaceBombsWhenIdle());

    // ---- each frame ----

    protected override void Update()
    {
        // The key closes the pause as well as opening it, and does nothing while the win banner is
        // up.
        if (Input.GetKeyUp(KeyCode.Escape) && !PreCompleteShown)
        {
            if (state == GameState.Playing) OpenPause();
            else if (state == GameState.Pause) ClosePause();
        }
        // Measured in unscaled time, so the dialog opens even if the game's time is stopped.
        if (pauseOpenAt >= 0f && Time.unscaledTime >= pauseOpenAt)
        {
            pauseOpenAt = -1f;
            if (pauseDialog != null) pauseDialog.SetActive(true);
        }
        if (state == GameState.Playing && !PreCompleteShown) HandleTouch();
        if (debugKeys && state == GameState.Playing)
        {
            if (Input.GetKeyDown(KeyCode.Space)) NoMatches();
            if (Input.GetKeyDown(KeyCode.W)) gameStatus = GameState.PreWinAnimations;
            if (Input.GetKeyDown(KeyCode.L)) Limit = 1;
        }
    }

    public void OpenPause()
    {
        // Only play can be paused. Leaving Playing is what stops touches and the countdown; the
        // dialog follows 0.05 s later from Update.
        if (state != GameState.Playing) return;
        gameStatus = GameState.Pause;
        pauseOpenAt = Time.unscaledTime + 0.05f;
    }

    public void ClosePause()
    {
        // Cancels a dialog still waiting to open, which would otherwise appear after play had
        // resumed.
        pauseOpenAt = -1f;
        if (pauseDialog != null) pauseDialog.SetActive(false);
        if (state == GameState.Pause) gameStatus = GameState.Playing;
    }

    void HandleTouch()
    {
        if (board == null || view == null) return;
        bool down = Input.GetMouseButton(0);
        if (down && !pressed)
        {
            // A press on the counters' buttons is theirs.
            if (EventSystem.current is { } events && events.IsPointerOverGameObject()) return;
            pressed = true;
            OnStartPlay?.Invoke();
        }
        if (!pressed) return;
        if (down)
        {
            // The press is still remembered here, so a finger held down through a falling move can
            // go on drawing once the board is free.
            if (dragBlocked || stopSliding) return;
            if (view.CellAt(Input.mousePosition) is { } cell)
            {
                int change = board.Touch(cell.row, cell.col);
                if (change > 0)
                {
                    var s = SoundBase.Instance;
                    // The sound follows the chain's length and stays on the last one: with five
                    // sounds, a chain of 3 plays index 2 and a chain of 8 plays index 4.
                    if (s != null && s.selecting.Length > 0) s.PlaySound(s.selecting[Math.Min(board.destroyAnyway.Count - 1, s.selecting.Length - 1)]);
                }
            }
            return;
        }
        // Cleared before the dragBlocked test, so lifting the finger during a fall still ends the
        // press.
        pressed = false;
        stopSliding = false;
        if (dragBlocked) return;
        int length = board.Release();
        // Three pieces or more make a move. It costs one from the limit in a moves level; in a
        // time level only the clock counts.
        if (length > 2)
        {
            dragBlocked = true;
            if (limitType == LIMIT.MOVES) Limit--;
            moveID++;
            FindMatches();
        }
        else if (length == 0 && board.lastChainLength >= 0) SoundBase.Instance?.PlaySound(SoundBase.Instance.wrongMatch);
    }

    // ---- a move ----

    public void FindMatches() => StartCoroutine(FallingDown());

    IEnumerator FallingDown()
    {
        // Set here too, as FindMatches can be called without a touch.
        dragBlocked = true;
        TipsManager.THIS?.ClearTip();
        foreach (var wait in board!.Resolve())
        {
            // The board gives its pauses as numbers: below zero means wait until the drawing has
            // settled, above zero is seconds, and zero goes straight on. Without a view there is
            // nothing to wait for.
            if (wait < 0f) yield return new WaitUntil(() => view == null || view.Settled);
            else if (wait > 0f) yield return new WaitForSeconds(wait);
        }
        view?.RemoveStrays();
        if (state == GameState.Playing && !ingredientFly) CheckWinLose();
        // The check above may have ended the level, so the state is tested again before praise,
        // and once more before bombs and hints.
        if (state == GameState.Playing)
        {
            // A chain of 7 earns word 1, which is gratzWords[0]; 9 earns the second and 12 the
            // third.
            int praise = LevelRules.PraiseFor(board.lastChainLength);
            if (praise > 0 && praise <= gratzWords.Length) StartCoroutine(ShowFor(gratzWords[praise - 1], 1.2f));
        }
        dragBlocked = false;
        yield return new WaitForEndOfFrame();
        if (state == GameState.Playing)
        {
            // Bombs tick only after the win check, so a move that wins the level is not lost to a
            // bomb running out.
            if (board.TickBombs() != null)
            {
                gameStatus = GameState.PreFailedBomb;
                yield break;
            }
            if (target == Target.BOMBS && board.BombsToPlace > 0) RechargeBombs();
            TipsManager.THIS?.StartSearch();
        }
    }

    IEnumerator BombFailedCor()
    {
        view?.Shake(board?.explodedBomb);
        SoundBase.Instance?.PlaySound(SoundBase.Instance.explosion);
        yield return new WaitForSeconds(1f);
        // If the state has changed during the second's wait, the loss is dropped.
        if (state == GameState.PreFailedBomb) gameStatus = GameState.GameOver;
    }

    // ---- scoring, stars, the end ----

    public void PopupScore(int value, Square at, int colour)
    {
        // Both scores rise first, because the bar and the stars are worked out from Score.
        Score += value;
        GlobalScore += value;
        UpdateBar();
        CheckStars();
        if (showPopupScores) view?.PopupScore(value, at, colour);
    }

    public void UpdateBar() => ProgressBarScript.Instance?.UpdateDisplay(LevelRules.BarFraction(Score, level));

    public void CheckStars()
    {
        int reached = LevelRules.StarsFor(Score, level);
        // Stars are given one at a time, so a jump over two thresholds shows both. With
        // 500/1000/1500, going from 400 to 1100 lights the first and the second.
        while (stars < reached)
        {
            stars++;
            var anim = stars switch { 1 => star1Anim, 2 => star2Anim, _ => star3Anim };
            if (anim != null) anim.SetActive(true);
            SoundBase.Instance?.PlaySound(SoundBase.Instance.star);
        }
    }

    public bool TargetReached() => board != null && LevelRules.TargetReached(level, board, Score);

    public void CheckWinLose()
    {
        if (board == null) return;
        // With the limit above zero the answer is a win or play goes on; at zero it is a win or a
        // loss. A score level that needs 500 and stands at 480 goes on with 3 moves left and is
        // lost with none.
        var outcome = LevelRules.Decide(TargetReached(), Limit, Score, star1, target);
        if (Limit <= 0) Limit = 0;
        if (outcome == LevelOutcome.Win) gameStatus = GameState.PreWinAnimations;
        else if (outcome == LevelOutcome.Lose) gameStatus = GameState.GameOver;
    }

    IEnumerator PreWinAnimationsCor()
    {
        var s = SoundBase.Instance;
        if (s != null && s.complete.Length > 1) s.PlaySound(s.complete[1]);
        yield return new WaitForSeconds(1f);
        // Each move left is worth a flower, up to 8: 5 moves give 5, and 12 give 8. A time level
        // gets 3 whatever time remains.
        int n = limitType == LIMIT.TIME ? 3 : Math.Clamp(Limit, 0, 8);
        for (int i = 0; i < n && board != null; i++)
        {
            if (limitType == LIMIT.MOVES) Limit--;
            board.SendFlower(null);
            yield return new WaitForSeconds(0.5f);
        }
        // Moves beyond the eight are dropped, and a time level's clock sees zero outside play and
        // ends.
        Limit = 0;
        while (view != null && view.FlowersFlying) yield return new WaitForSeconds(0.3f);
        // The list is read again each round, since setting off one extra piece may use up others
        // or make new ones. The cap of 60 rounds keeps the bonus from running without end.
        for (int guard = 0; guard < 60 && board != null; guard++)
        {
            var extras = board.GetAllExtraItems();
            if (extras.Count == 0) break;
            dragBlocked = true;
            board.DestroyItem(extras[0], withScore: true);
            yield return new WaitForSeconds(0.1f);
            // Resolved with the same pauses as a move, so the next extra waits until the board has
            // settled.
            foreach (var wait in board.Resolve())
            {
                if (wait < 0f) yield return new WaitUntil(() => view == null || view.Settled);
                else if (wait > 0f) yield return new WaitForSeconds(wait);
            }
            dragBlocked = false;
        }
        yield return new WaitForSeconds(1f);
        // While the banner shows, Escape and touches are ignored; PrepareGame takes it down again.
        if (preCompleteBanner != null) preCompleteBanner.SetActive(true);
        SoundBase.Instance?.PlaySound(SoundBase.Instance.complete.Length > 0 ? SoundBase.Instance.complete[0] : null);
        yield return new WaitForSeconds(1.2f);
        if (state == GameState.PreWinAnimations) gameStatus = GameState.Win;
    }

    // ---- the reshuffle ----

    /// <summary>No chain of three is left: the board is said so and dealt again, at no cost.</summary>
    public void NoMatches()
    {
        // Leaving Playing below stops touches and the countdown, and makes this test turn away a
        // second call until the new board is dealt.
        if (state != GameState.Playing) return;
        SoundBase.Instance?.PlaySound(SoundBase.Instance.noMatch);
        if (noMoreMatches != null) StartCoroutine(ShowFor(noMoreMatches, 1.6f));
        gameStatus = GameState.RegenLevel;
        StartCoroutine(ReGenLevelCor());
    }

    IEnumerator ReGenLevelCor()
    {
        yield return new WaitForSeconds(1f);
        ReGenLevel();
    }

    public void ReGenLevel()
    {
        dragBlocked = true;
        // The board is dealt before the view is refreshed, so the drawing shows the new pieces;
        // touches are allowed only after both.
        board?.ReGenLevel();
        view?.Refresh();
        if (target == Target.BOMBS && board is { BombsToPlace: > 0 }) RechargeBombs();
        dragBlocked = false;
        gameStatus = GameState.Playing;
        // Raised again after each reshuffle, so listeners can hear it more than once in a level.
        OnLevelLoaded?.Invoke();
    }

    // ---- helpers ----

    IEnumerator ShowLater(GameObject? panel, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (panel != null) panel.SetActive(true);
    }

    IEnumerator ShowFor(GameObject panel, float seconds)
    {
        panel.SetActive(true);
        yield return new WaitForSeconds(seconds);
        // The panel is hidden whatever the state is by then.
        panel.SetActive(false);
    }

    /// <summary>Starts the level again from the beginning of the scene.</summary>
    public static void RestartScene()
    {
        // Time scale and GlobalScore are static and outlive the scene, so they are reset by hand
        // before it loads again.
        Time.timeScale = 1f;
        GlobalScore = 0;
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    /// <summary>Whether the mini-games' sound switch is on.</summary>
    public static bool SoundOn => MiniGamesSoundButton.IsSoundOn;
}
