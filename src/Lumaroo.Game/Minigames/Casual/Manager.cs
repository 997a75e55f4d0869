/*
 * Runs a one-player tic-tac-toe run from the frame's start call to its game-over report. Each
 * frame a tap is turned into a cell and marked as X; unless that ends the board, a coroutine lets
 * the computer answer with O by trying attack, defence, centre, corner and random cell in turn,
 * with chance deciding which steps a level skips. The marks in Stanje, their order in moves and
 * the count in brojPoteza describe one board and must change together. Taps count only while
 * canPlay is true, and the delayed steps check the pause, turn and result flags again before they
 * set it. Score and coins add up over the boards of a run until a computer win ends it.
 */
using System.Collections;
using System.Globalization;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;
using Lumaroo.Services;

namespace Lumaroo.Minigames.Casual;

/// <summary>
/// Tic-tac-toe against the computer: the player's X against the computer's O at three levels
/// (<see cref="Tezina"/> 1 easy, 2 medium, 4 hard). A won or drawn board pays and a new board
/// follows; the first board the computer wins ends the game through the frame, whose continue takes
/// the last two moves back.
/// </summary>
public class Manager : Behaviour
{
    public const string StartEvent = "minigame_tictactoe_startgame";
    public const string EndEvent = "minigame_tictactoe_endgame";
    public const string CoinsFormat = "+ {0}";
    public const int Easy = 1, Medium = 2, Hard = 4;

    // The frame and the game's definition.
    public MiniGameSO? currentMinigameData;
    public MinigameCanvasController? miniGameUI;
    public AudioSource? musicAudioSource;
    public AudioSource? fxAudioSource;
    public AudioClip? loseClip;
    public AudioClip[] backMusics = Array.Empty<AudioClip>();
    /// <summary>
    /// Seconds between the computer's win and the report to the frame, so the winning line stays in
    /// view.
    /// </summary>
    public float endGameDelay = 2f;
    public Camera? mainCamera;

    public int Tezina = 1;
    public int scorePerEasyWin = 10, scorePerEasyDraw = 3;
    public int scorePerMediumWin = 25, scorePerMediumDraw = 6;
    public int scorePerHardWin = 50, scorePerHardDraw = 9;
    public int coinsPerEasyWin = 2, coinsPerMediumWin = 3, coinsPerExpertWin = 5;
    /// <summary>
    /// How many marks a continue takes back. The computer's win sets it to 2: its winning O and the
    /// X before it, which leaves the player to move.
    /// </summary>
    public int movesToClear = 2;
    public bool Igrac1 = true;

    public AudioClip? zvukPotez, zvukPobedioSi, zvukNeresno, ZvukEasy, ZvukMedium, ZvukHard;

    // The board: nine X and nine O images, eight line images.
    public GameObject?[] PoljaXPolja = new GameObject?[9];
    public GameObject?[] PoljaYPolja = new GameObject?[9];
    public GameObject?[] Linije = new GameObject?[8];

    // The result panel.
    public GameObject? Poruka, WonCoins, PobedioText, NereshenoText, PorukaX, PorukaY;
    public Label? porukaCoins;
    public Image? characterImage;
    public Sprite? winCharacterSprite, drawCharacterSprite;

    // The level tabs: the tab, its plain label and its highlighted label, three each.
    public GameObject?[] tabovi = new GameObject?[3];
    public GameObject?[] regularTexts = new GameObject?[3];
    public GameObject?[] whiteTexts = new GameObject?[3];
    public GameObject? pauzaDialog;

    /// <summary>Where the computer's chance comes from; the game's seeded chance when unset.</summary>
    public IRandom? random;

    /// <summary>
    /// Cells count row by row, so a cell is 3 * row + column: the right cell of the middle row is 3
    /// * 1 + 2 = 5.
    /// </summary>
    public readonly int[] Stanje = { -1, -1, -1, -1, -1, -1, -1, -1, -1 };
    /// <summary>
    /// Marked cells in the order they were played, newest on top, so a continue can undo them.
    /// </summary>
    readonly Stack<int> moves = new();
    /// <summary>
    /// Marks on the board. SetState does not count; Unesi and BotIgra add one for each move, and 9
    /// without a line is a draw.
    /// </summary>
    public int brojPoteza;
    public bool canPlay;
    /// <summary>
    /// Stays true after a loss until a continue or the next reset, where it makes the computer open
    /// the new board.
    /// </summary>
    public bool BotPobedio;
    public bool draw;

    PlayerDataManager? playerParam;
    /// <summary>
    /// startMaxScore keeps the best score from before the run, while maxScore rises during it; the
    /// game-over report passes the former.
    /// </summary>
    int maxScore, startMaxScore, currentScore, userCoinsCount;
    public const int currentLevel = -1;
    bool paused;
    bool playing;
    /// <summary>
    /// True from the player's mark until the computer's delayed answer, so that neither the end of
    /// a pause nor a delayed unlock opens the board in between.
    /// </summary>
    bool botThinking;
    bool keyShown;
    readonly WorldTapPicker picker = new(60f);
    /// <summary>
    /// The colour of each button before its press, held only while it is pressed.
    /// </summary>
    readonly Dictionary<GameObject, Color> buttonColours = new();

    public bool Playing => playing;
    public bool BotThinking => botThinking;
    public int CurrentScore => currentScore;
    public int UserCoinsCount => userCoinsCount;
    public int MaxScore => maxScore;
    public IReadOnlyCollection<int> Moves => moves;

    /// <summary>The cell the computer marked last, or -1; for the look of the board.</summary>
    public int LastBotCell { get; private set; } = -1;

    bool SoundOn => playerParam == null || playerParam.Sound;
    bool ExitOpen => miniGameUI != null && miniGameUI.IsExitMenuActive();

    protected override void OnEnable()
    {
        // Comes before the frame check, so cells react to a press even without a frame. OnDisable
        // removes the same handlers, which keeps them from being added twice when the game is
        // switched off and on.
        picker.onPress += OnCellPress;
        if (miniGameUI == null) return;
        miniGameUI.startGameCullback += StartGame;
        miniGameUI.continueGameCullback += ContinueGame;
        miniGameUI.pauseGameCullback += PauseGame;
        miniGameUI.finalStatsCullback += EndGame;
    }

    protected override void OnDisable()
    {
        // A computer's turn cut short by the switch to two players is not owed any more.
        botThinking = false;
        picker.onPress -= OnCellPress;
        picker.Cancel();
        if (miniGameUI == null) return;
        miniGameUI.startGameCullback -= StartGame;
        miniGameUI.continueGameCullback -= ContinueGame;
        miniGameUI.pauseGameCullback -= PauseGame;
        miniGameUI.finalStatsCullback -= EndGame;
    }

    protected override void Start()
    {
        playerParam = PlayerDataManager.Instance;
        if (musicAudioSource != null) musicAudioSource.mute = playerParam != null && !playerParam.Music;
        maxScore = startMaxScore = playerParam != null && currentMinigameData != null ? playerParam.GetMinigameHightScore(currentMinigameData.id) : 0;
        canPlay = false;
        if (playerParam != null && currentMinigameData != null) playerParam.PlayedMinigame(currentMinigameData.id);
    }

    protected override void Update()
    {
        if (!canPlay)
        {
            // A locked board drops the tap in progress on every frame and does not read the
            // picker.
            picker.Cancel();
            return;
        }
        var name = picker.Update(mainCamera);
        if (name == null) return;
        int cell = TicTacToeLines.CellOfName(name);
        // The test for cell >= 0 must come first: other names give a negative number, which would
        // index outside Stanje.
        if (cell >= 0 && Stanje[cell] == TicTacToeLines.Empty && Igrac1) Unesi(cell, TicTacToeLines.X);
    }

    void OnCellPress(GameObject cell, bool down) => AnimateButton(cell, down ? 1 : 0);

    // ---- the frame's calls ----

    public void StartGame()
    {
        currentScore = 0;
        userCoinsCount = 0;
        keyShown = false;
        paused = false;
        playing = true;
        // Taken before any points are added, so a second run in the same scene is measured against
        // the best of the runs before it.
        startMaxScore = maxScore;
        if (miniGameUI != null)
        {
            miniGameUI.UpdateCoins(0);
            miniGameUI.UpdateScore("0");
            miniGameUI.UpdateMaxScore(maxScore);
        }
        PlayRandomMusic();
        // The board is set up below, before the second is over; the coroutine looks at the state
        // only after its wait.
        StartCoroutine(AllowPlayAfter(1f));
        Analytics.LogEvent(StartEvent);
        StartGameTicTacToe();
    }

    public void ContinueGame()
    {
        if (musicAudioSource != null) musicAudioSource.Play();
        // Must be true before the delayed unlock checks it, because the computer's win set it to
        // false.
        playing = true;
        ContinueGameTicTacToe();
        StartCoroutine(AllowPlayAfter(1f));
    }

    public void PauseGame(bool active)
    {
        // Kept apart from canPlay because the computer's turn goes on during a pause: BotTurn
        // reads this flag and leaves the board locked, and the resuming call then unlocks it.
        paused = active;
        // Coming back never hands the player a move the board does not offer: not in the computer's turn, not on a decided board.
        canPlay = !active && playing && !botThinking && !IsDecided;
    }

    public void EndGame() => Analytics.LogEvent(EndEvent);

    // ---- the board ----

    public void StartGameTicTacToe()
    {
        for (int i = 0; i < 9; i++) Stanje[i] = TicTacToeLines.Empty;
        moves.Clear();
        // Accepts the level value as well as a tab number: level 4 falls to the third tab.
        SetDifficulty(Tezina);
        Resetuj(Tezina);
        draw = false;
    }

    /// <summary>
    /// Empties the board and may let the computer open it at once, without the half-second wait.
    /// Score and coins are not touched, so a change of level keeps them.
    /// </summary>
    public void Resetuj(int tez)
    {
        for (int i = 0; i < 9; i++) Stanje[i] = TicTacToeLines.Empty;
        moves.Clear();
        LastBotCell = -1;
        foreach (var x in PoljaXPolja) SetActive(x, false);
        foreach (var o in PoljaYPolja) SetActive(o, false);
        HideLines();
        brojPoteza = 0;
        // Tab number 3 means the hard level, whose value is 4; other values are taken as they are.
        Tezina = tez == 3 ? Hard : tez;
        int p = Draw();
        // The computer opens on a draw below 30, or in any case after its own win. The flag is
        // cleared only afterwards, since it is read here.
        if (p < 30 || BotPobedio) BotIgra();
        BotPobedio = false;
    }

    /// <summary>
    /// The one way a mark gets onto the board: it records the cell in moves too, so that a continue
    /// can find it. It neither redraws nor counts the move.
    /// </summary>
    public void SetState(int id, int value)
    {
        Stanje[id] = value;
        if (value != TicTacToeLines.Empty) moves.Push(id);
    }

    /// <summary>The player's mark on an empty cell; the computer answers half a second later.</summary>
    public void Unesi(int polje, int igrac)
    {
        // Refuses a cell off the board or already taken before anything changes, so a refused call
        // costs no turn.
        if (polje < 0 || polje > 8 || Stanje[polje] != TicTacToeLines.Empty) return;
        SetState(polje, igrac);
        PromeniPolja();
        PlayFx(zvukPotez);
        brojPoteza++;
        // The line is looked for before the count, so a ninth mark that completes a line wins
        // instead of drawing.
        if (ProveriKrajIgre(TicTacToeLines.X)) PlayerWon();
        else if (brojPoteza >= 9) Drawn();
        else
        {
            // Both flags are set before the wait begins, so a second tap cannot place another X
            // before the answer.
            canPlay = false;
            botThinking = true;
            StartCoroutine(BotTurn());
        }
    }

    IEnumerator BotTurn()
    {
        yield return new WaitForSeconds(0.5f);
        botThinking = false;
        bool decided = BotIgra();
        // When paused, the move is still made but the board stays locked until PauseGame(false).
        if (!decided && !paused && playing) canPlay = true;
    }

    /// <summary>The computer's move; true when it decided the board (its win or a full board).</summary>
    public bool BotIgra()
    {
        // Tries the steps from strongest to weakest and stops at the first that places a mark. A
        // step that is skipped by chance or finds nothing passes on to the next.
        bool moved = false;
        int p = Draw();
        // Easy misses a win on a draw below 40, medium below 20, hard not at all: on easy, 39
        // skips the attack and 40 tries it.
        if (!(Tezina == Easy && p < 40) && !(Tezina == Medium && p < 20)) moved = PlayAttack();
        if (!moved)
        {
            // A fresh draw, so missing the attack does not decide whether the block is missed too.
            p = Draw();
            if (!(Tezina == Easy && p < 40) && !(Tezina == Medium && p < 20)) moved = PlayDefence();
        }
        if (!moved && Tezina != Easy)
        {
            p = Draw();
            // Easy does not aim for the centre; medium skips it below 30 and hard below 10, which
            // varies even the hard level's play.
            bool skip = Tezina == Medium ? p < 30 : p < 10;
            if (!skip) moved = PlayCenter();
        }
        if (!moved && Tezina == Hard) moved = PlayDiagonal();
        if (!moved) moved = PlayRandom();
        // PlayRandom fails only when no cell is free, so nothing was placed and nothing is
        // counted.
        if (!moved) return false;

        PromeniPolja();
        brojPoteza++;
        if (ProveriKrajIgre(TicTacToeLines.O))
        {
            BotPobedio = true;
            movesToClear = 2;
            canPlay = false;
            GameOver();
            return true;
        }
        if (brojPoteza >= 9)
        {
            Drawn();
            return true;
        }
        return false;
    }

    /// <summary>Completes a line of two O.</summary>
    public bool PlayAttack() => PlayLineOf(TicTacToeLines.O);

    /// <summary>Blocks a line of two X.</summary>
    public bool PlayDefence() => PlayLineOf(TicTacToeLines.X);

    // Rows and columns take turns before the diagonals: row 0, column 0, row 1, column 1, row 2, column 2.
    bool PlayLineOf(int side)
    {
        // A score of 2 means two marks of the side and one free cell, so the fill places exactly
        // one O. With X on 0 and 1 and cell 2 free, defence finds row 0 and puts O on 2.
        for (int i = 0; i < 3; i++)
        {
            if (LineScore(Row(i), side) == 2) { (side == TicTacToeLines.O ? (Action<int, int>)Pobedi : Brani)(i, 1); return true; }
            if (LineScore(Column(i), side) == 2) { (side == TicTacToeLines.O ? (Action<int, int>)Pobedi : Brani)(i, 2); return true; }
        }
        if (LineScore(Line(0, 3), side) == 2) { (side == TicTacToeLines.O ? (Action<int, int>)Pobedi : Brani)(0, 3); return true; }
        if (LineScore(Line(0, 4), side) == 2) { (side == TicTacToeLines.O ? (Action<int, int>)Pobedi : Brani)(0, 4); return true; }
        return false;
    }

    /// <summary>
    /// Adds one for each mark of the side and takes one off for each of the opponent's. Two X and a
    /// free cell give 2, two X and an O give 1, and a full line of X gives 3.
    /// </summary>
    int LineScore(int[] cells, int side)
    {
        int score = 0;
        foreach (int c in cells)
        {
            if (Stanje[c] == side) score++;
            else if (Stanje[c] != TicTacToeLines.Empty) score--;
        }
        return score;
    }

    static int[] Row(int r) => new[] { 3 * r, 3 * r + 1, 3 * r + 2 };
    static int[] Column(int c) => new[] { c, c + 3, c + 6 };

    /// <summary>The cells of a line: <paramref name="pravac"/> 1 row <paramref name="red"/>, 2 column <paramref name="red"/>, 3 the diagonal 0-4-8, 4 the diagonal 2-4-6.</summary>
    static int[] Line(int red, int pravac) => pravac switch
    {
        1 => Row(red),
        2 => Column(red),
        3 => new[] { 0, 4, 8 },
        _ => new[] { 2, 4, 6 },
    };

    /// <summary>Fills the free cells of a line with O, to win.</summary>
    public void Pobedi(int red, int pravac) => FillWithO(Line(red, pravac));

    /// <summary>Fills the free cells of a line with O, to block.</summary>
    public void Brani(int red, int pravac) => FillWithO(Line(red, pravac));

    /// <summary>
    /// Marks every free cell it is given, so the caller must make sure that only one is free;
    /// otherwise the computer would move more than once in a turn.
    /// </summary>
    void FillWithO(int[] cells)
    {
        foreach (int c in cells)
        {
            if (Stanje[c] != TicTacToeLines.Empty) continue;
            SetState(c, TicTacToeLines.O);
            LastBotCell = c;
        }
    }

    public bool PlayCenter() => Take(4);

    /// <summary>A corner, or an edge against a player who holds both ends of a diagonal.</summary>
    public bool PlayDiagonal()
    {
        int p = Draw();
        bool bothEnds = (Stanje[0] == TicTacToeLines.X && Stanje[8] == TicTacToeLines.X) || (Stanje[2] == TicTacToeLines.X && Stanje[6] == TicTacToeLines.X);
        // Against X on both ends of a diagonal, a draw of 31 or more takes the first free edge; a
        // lower draw goes on to the corners.
        if (bothEnds && p >= 31)
        {
            foreach (int c in new[] { 1, 3, 5, 7 }) if (Take(c)) return true;
            return false;
        }
        // Corner 8 comes first unless X holds its neighbour 5. It is not in the list below, so
        // with X on 5 the choice is 2, 6, then 0.
        if (Stanje[8] == TicTacToeLines.Empty && Stanje[5] != TicTacToeLines.X && Take(8)) return true;
        foreach (int c in new[] { 2, 6, 0 }) if (Take(c)) return true;
        return false;
    }

    public bool PlayRandom()
    {
        var free = new List<int>(9);
        for (int i = 0; i < 9; i++) if (Stanje[i] == TicTacToeLines.Empty) free.Add(i);
        if (free.Count == 0) return false;
        // The clamp keeps the index in the list even if the source returns its upper bound: with
        // four free cells, a 4 becomes 3.
        int pick = free[Math.Clamp(Draw(0, free.Count), 0, free.Count - 1)];
        return Take(pick);
    }

    /// <summary>
    /// Fails without a change on a taken cell, which lets callers try cells in order until one
    /// succeeds.
    /// </summary>
    bool Take(int cell)
    {
        if (Stanje[cell] != TicTacToeLines.Empty) return false;
        SetState(cell, TicTacToeLines.O);
        LastBotCell = cell;
        return true;
    }

    /// <summary>True when a line holds three <paramref name="vrednost"/>; that line is shown.</summary>
    public bool ProveriKrajIgre(int vrednost)
    {
        int line = TicTacToeLines.Find(Stanje, vrednost);
        if (line < 0) return false;
        // The number of the line found is also the index of its image, so Linije must keep the
        // order TicTacToeLines uses.
        SetActive(Linije[line], true);
        return true;
    }

    public void PromeniPolja()
    {
        for (int i = 0; i < 9; i++)
        {
            SetActive(PoljaXPolja[i], Stanje[i] == TicTacToeLines.X);
            SetActive(PoljaYPolja[i], Stanje[i] == TicTacToeLines.O);
        }
    }

    public void ContinueGameTicTacToe()
    {
        // Stops early when fewer marks were played than should be cleared.
        for (int i = 0; i < movesToClear && moves.Count > 0; i++) Stanje[moves.Pop()] = TicTacToeLines.Empty;
        HideLines();
        PromeniPolja();
        // Keeps the count in step with the marks removed: a loss on the sixth mark goes back to 4.
        // Left at 6, the board would be called drawn before it was full.
        brojPoteza = Math.Max(0, brojPoteza - movesToClear);
        BotPobedio = false;
        draw = false;
        LastBotCell = -1;
    }

    // ---- results ----

    void PlayerWon()
    {
        canPlay = false;
        SetActive(WonCoins, true);
        PlayFx(zvukPobedioSi);
        SetActive(PobedioText, true);
        SetActive(PorukaX, true);
        SetActive(NereshenoText, false);
        SetActive(PorukaY, false);
        if (characterImage != null) characterImage.sprite = winCharacterSprite;
        // Paid by the level in force now; the level cannot change while the result shows, because
        // canPlay is false.
        var (winScore, winCoins, _) = Payout();
        if (porukaCoins != null) porukaCoins.text = string.Format(CultureInfo.InvariantCulture, CoinsFormat, winCoins);
        AddScore(winScore);
        SetActive(Poruka, true);
        userCoinsCount += winCoins;
        miniGameUI?.UpdateCoins(userCoinsCount);
    }

    void Drawn()
    {
        canPlay = false;
        draw = true;
        PlayFx(zvukNeresno);
        SetActive(NereshenoText, true);
        SetActive(PobedioText, false);
        SetActive(PorukaX, false);
        SetActive(PorukaY, false);
        SetActive(WonCoins, false);
        if (characterImage != null) characterImage.sprite = drawCharacterSprite;
        // A draw adds points only; the coins of the run stay as they were.
        AddScore(Payout().Draw);
        SetActive(Poruka, true);
    }

    /// <summary>What a board pays at the current level: points and coins for a win, points for a draw.</summary>
    public (int Win, int Coins, int Draw) Payout() => Tezina switch
    {
        Easy => (scorePerEasyWin, coinsPerEasyWin, scorePerEasyDraw),
        Medium => (scorePerMediumWin, coinsPerMediumWin, scorePerMediumDraw),
        _ => (scorePerHardWin, coinsPerExpertWin, scorePerHardDraw),
    };

    /// <summary>The result panel's button: a new board.</summary>
    public void ResetGame()
    {
        // The panel must close before the delayed unlock runs, because an open panel counts as a
        // decided board.
        SetActive(Poruka, false);
        SetActive(WonCoins, false);
        StartGameTicTacToe();
        StartCoroutine(AllowPlayAfter(1f));
    }

    public void AddScore(int value)
    {
        // Points add up over the boards of a run; only StartGame sets them back to 0.
        currentScore += value;
        miniGameUI?.UpdateScore(currentScore.ToString(CultureInfo.InvariantCulture));
        if (currentScore > maxScore)
        {
            maxScore = currentScore;
            miniGameUI?.UpdateMaxScore(maxScore);
            // A new best is stored at once, not at the end of the run, so leaving midway keeps it.
            // With a best of 40, going from 30 to 55 stores 55, while startMaxScore stays 40 for
            // the report.
            if (currentMinigameData != null) playerParam?.SetMinigameHightScore(currentMinigameData.id, maxScore);
        }
        if (keyShown || currentMinigameData == null || playerParam == null) return;
        var quest = playerParam.currentQuestData;
        // The key is given once a run, when the score reaches keyScore and the current quest
        // includes this game; keyShown stops later boards from completing the quest again.
        if (currentScore >= currentMinigameData.keyScore && quest.IsMinigameHasQuest(currentMinigameData.id))
        {
            keyShown = true;
            miniGameUI?.ShowKey(quest.currentKeysCount);
            playerParam.CurrentQuestComplete();
        }
    }

    void GameOver()
    {
        if (musicAudioSource != null) musicAudioSource.Stop();
        PlayFx(loseClip);
        canPlay = false;
        // Makes waiting unlocks and the end of a pause leave the board locked; only ContinueGame
        // or StartGame sets it true again.
        playing = false;
        playerParam?.AddMinigameExperience();
        StartCoroutine(ReportGameOver());
    }

    IEnumerator ReportGameOver()
    {
        // After this delay the report also waits for the exit menu to close, so the two do not
        // show together.
        yield return new WaitForSeconds(endGameDelay);
        while (ExitOpen) yield return null;
        // A restart needs at least the game's energy cost, or 1 when no definition is set; without
        // player data it is not offered.
        bool canRestart = playerParam != null && playerParam.SleepCurrent >= (currentMinigameData?.energyCost ?? 1);
        miniGameUI?.GameOver(currentScore, startMaxScore, userCoinsCount, currentLevel, canRestart);
    }

    IEnumerator AllowPlayAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        // Everything is checked after the wait, since a pause, a tab change or a result may have
        // come during it. If a pause blocks the unlock here, PauseGame(false) makes up for it.
        if (!ExitOpen && !paused && playing && !botThinking && !IsDecided) canPlay = true;
    }

    /// <summary>The board shows a result or the computer has won: no taps until it is reset.</summary>
    public bool IsDecided => BotPobedio || draw || (Poruka != null && Poruka.activeSelf) || TicTacToeLines.Find(Stanje, TicTacToeLines.X) >= 0;

    // ---- levels ----

    public void SetDifficulty(int tab)
    {
        // Puts all three tabs back to plain first, so exactly one is highlighted whichever was
        // before.
        for (int i = 0; i < 3; i++)
        {
            SetActive(regularTexts[i], true);
            SetActive(whiteTexts[i], false);
            SetActive(tabovi[i], false);
        }
        // 1 gives the first tab, 2 the second and anything else the third, which covers both tab 3
        // and level 4.
        int shown = tab == 1 ? 0 : tab == 2 ? 1 : 2;
        SetActive(tabovi[shown], true);
        SetActive(regularTexts[shown], false);
        SetActive(whiteTexts[shown], true);
    }

    public void SetEasyDifficulty() => ChangeLevel(Easy, 1, ZvukEasy);
    public void SetMediumDifficulty() => ChangeLevel(Medium, 2, ZvukMedium);
    public void SetExpertDifficulty() => ChangeLevel(Hard, 3, ZvukHard);

    public void SetHardDifficulty()
    {
        if (!canPlay) return;
        Resetuj(Hard);
    }

    void ChangeLevel(int level, int tab, AudioClip? clip)
    {
        // Tapping the current level does nothing, so it does not throw away the board in play.
        if (!canPlay || Tezina == level) return;
        SetDifficulty(tab);
        PlayFx(clip);
        Resetuj(level);
    }

    /// <summary>Selects the first tab, as the easy board the two-player menu returns to.</summary>
    public void PodesiMarker() => SetDifficulty(1);

    /// <summary>Back from the two-player board: a fresh easy board, the panel closed, the player's turn while the game runs.</summary>
    public void ReturnFromTwoPlayers()
    {
        // Closed before the last line of this method, where IsDecided would read an open panel as
        // a finished board and keep the player locked out.
        SetActive(Poruka, false);
        SetActive(WonCoins, false);
        draw = false;
        PodesiMarker();
        Resetuj(Easy);
        botThinking = false;
        canPlay = playing && !paused && !ExitOpen && !IsDecided;
    }

    // ---- scene controls ----

    public void OpenPause() => StartCoroutine(ShowPause());

    IEnumerator ShowPause()
    {
        yield return new WaitForSeconds(0.05f);
        SetActive(pauzaDialog, true);
    }

    public void ClosePause() => SetActive(pauzaDialog, false);

    /// <summary>A pressed button shows a little faded (on = 1) and comes back as it was (any other value).</summary>
    public void AnimateButton(GameObject button, int on)
    {
        var renderer = button.GetComponent<SpriteRenderer>();
        if (renderer == null) return;
        if (on == 1)
        {
            // Stores the colour on the first press only; a second press without a release would
            // otherwise save the faded colour as the button's own.
            if (!buttonColours.ContainsKey(button)) buttonColours[button] = renderer.color;
            renderer.color = buttonColours[button].WithAlpha(0.8f);
        }
        else if (buttonColours.Remove(button, out var colour)) renderer.color = colour;
    }

    public IEnumerator DrugeReklame()
    {
        yield return null;
    }

    // ---- helpers ----

    int Draw() => Draw(0, 100);

    /// <summary>
    /// Both bounds go unchanged to the set source, or to the game's own when none is set.
    /// </summary>
    int Draw(int min, int max) => random?.Range(min, max) ?? GameRandom.Range(min, max);

    void HideLines()
    {
        foreach (var line in Linije) SetActive(line, false);
    }

    void PlayRandomMusic()
    {
        if (musicAudioSource == null || backMusics.Length == 0) return;
        // Clamped like the free cells in PlayRandom, so a draw equal to the length picks the last
        // track.
        musicAudioSource.clip = backMusics[Math.Clamp(Draw(0, backMusics.Length), 0, backMusics.Length - 1)];
        musicAudioSource.loop = true;
        musicAudioSource.Play();
    }

    void PlayFx(AudioClip? clip)
    {
        if (clip != null && fxAudioSource != null && SoundOn) fxAudioSource.PlayOneShot(clip);
    }

    static void SetActive(GameObject? go, bool on)
    {
        // Skips unset images and ones already in the wanted state, so redrawing the whole board
        // after each move switches only what changed.
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }
}
