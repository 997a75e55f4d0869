/*
 * Runs the round through one path: StartGame resets the totals, StartGameDrawLines takes the size
 * from the selected pack, and CreateNewLevel clears the old board and builds cells, then pairs and
 * lines. Each frame GameLoop turns the pointer into a cell through RayCast, and the click methods
 * extend, cut or clear currentLine. OnCompletePath scores a joined pair, and CheckLevelComplete
 * hands a full board to SelectLevelManualy. The board, its size and the running flag are static,
 * so they are shared by all instances. GameOver shuts the gate in SetRunning until StartGame or
 * ContinueGame opens it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;
using Lumaroo.Services;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// The line-drawing game: boards of coloured pairs joined against a count-down that starts at
/// 15 seconds and gains 5 for every solved board. It follows the frame's start, continue, pause and
/// final-statistics callbacks, asks <see cref="SelectLevelManualy"/> for each board's pack, builds the
/// board, follows the finger and reports score, best, coins and the day's key to the frame.
/// </summary>
/// <remarks>
/// Once the count-down has run out the game stays stopped until a continue or a new game, whatever
/// else asks it to run (a regained focus, a closed dialog, a new board) in the seconds before the
/// frame's game-over screen.
/// </remarks>
public partial class DrawLinesGameManager : Behaviour
{
    public const string StartEvent = "minigame_drawlines_startgame";
    public const string EndEvent = "minigame_drawlines_endgame";
    public const string HelpCountKey = "HelpCount";
    public const int HelpAllowance = 3;
    public const float StartSeconds = 15f;
    public const float ContinueSeconds = 10f;
    public const string SetUpWarning = "Make sure you have selected a level, and there are no empty references in GameManager component";

    public MiniGameSO? currentMinigameData;
    public MinigameCanvasController? miniGameUI;
    public SelectLevelManualy? selectLevelManualy;
    public AudioSource? musicAudioSource;
    public AudioSource? fxAudioSource;
    public AudioClip? loseClip;
    public List<AudioClip> backMusics = new();
    public float endGameDelay = 2f;
    public PlayerDataManager? playerParam;
    public int maxScore;
    /// <summary>
    /// Holds the best score from before the round, while maxScore rises during play. EndAfterDelay
    /// passes it to the frame beside the new score.
    /// </summary>
    public int startMaxScore;
    public int currentScore;
    public int userCoinsCount;
    /// <summary>
    /// Starts at -1 and goes up by one per board built, so the first board is 0.
    /// </summary>
    public int currentLevelInt = -1;
    /// <summary>
    /// Set by GameOver and read by StartGame, so the first round skips the Pokreni call and the
    /// rounds after a game over make it.
    /// </summary>
    public bool resetGame;

    public float gridCellCoverAlpha = 0.6f;
    public float gridCellZPosition;
    public float gridLineZPosition = -2f;
    /// <summary>The stroke's width as a share of a cell's height.</summary>
    public float gridLineWidthFactor = 0.3f;
    public float cellContentScaleFactor = 1f;
    public float cellContentZPosition = -5f;
    public float draggingElementAlpha = 0.47f;
    public float draggingElementZPosition;
    public float draggingElementScaleFactor = 0.8f;
    public RectTransform? draggingElementParent;
    /// <summary>The board's canvas: its scale turns a screen point into the board's world.</summary>
    public Canvas? boardCanvas;

    // The pictures the board is built from (the scene's templates, made by code here).
    public Sprite? cellSprite;
    public Sprite? coverSprite;
    public Sprite? strokeSprite;
    public Sprite? markerSprite;
    public Sprite? bombSprite;

    public RectTransform? grid;
    public RectTransform? gridCellsRectTransform;
    public RectTransform? gridCellsTransform;
    public RectTransform? gridCellContentParent;
    public RectTransform? gridContainer;
    public RectTransform? gridCellsAttachments;
    public RectTransform? gridCellsCoverParent;
    public RectTransform? gridLinesTransfrom;
    public Label? levelText;
    public Label? missionText;
    public Label? levelBestScoreText;
    public Label? movementsText;
    public Label? flowsText;
    public Label? helpCountText;

    public Line? suggestedLine;
    public AudioClip? waterBubbleSFX;
    public AudioClip? levelLockedSFX;
    public AudioClip? connectedSFX;
    public Image? nextButtonImage;
    public Image? backButtonImage;
    public Sprite? starOn;
    public Sprite? starOff;
    public List<Image> levelStars = new();
    public WinDialog? winDialog;
    public Dialog? needHelpDialog;
    public Timer? timer;
    public Image? cursorTraget;
    public string currentLevelTitle = "";
    public int currentLevelScore;
    public bool enableSuggestedLine = true;
    public bool enableCursorTarget = true;

    public Line? currentLine;
    public GridCell? currentGridCell;
    public GridCell? previousGridCell;
    public bool drawDraggingElement;
    public bool clickMoving;
    public Image? draggingElement;

    public DataManager.MissionData? currentMissionData;
    public DataManager.LevelData? currentLevelData;
    public GameObject? coutner;
    public GameObject? video;
    public bool prvi = true;

    /// <summary>
    /// Stored row by row from the top: the cell in row i and column j has the index i *
    /// numberOfColumns + j. Paths, targets and pair elements all use this index.
    /// </summary>
    public static GridCell[]? gridCells;
    /// <summary>
    /// Line k belongs to pair k of the current level, so one index serves for both lists.
    /// </summary>
    public static Line[]? gridLines;
    public static int numberOfRows;
    public static int numberOfColumns;
    public static int movements;
    public static Level? currentLevel;
    public static bool isRunning;
    public static int helpCount;
    public static bool gameStarted;

    bool timeIsUp;
    Coroutine? suggestion;
    Coroutine? endOfGame;
    Coroutine? resume;
    /// <summary>
    /// Kept between calls so that Help can collect its choices without a new list each time.
    /// </summary>
    readonly List<int> candidates = new();

    /// <summary>The count-down ran out and no continue or new game has come since.</summary>
    public bool TimeIsUp => timeIsUp;

    int Id => currentMinigameData?.id ?? -1;

    protected override void Awake()
    {
        if (miniGameUI == null) return;
        var canvas = miniGameUI;
        // Each Listen gets the subscription together with its removal. The local variable ties
        // both to the same canvas even if miniGameUI is assigned anew later.
        Listen(() => canvas.startGameCullback += StartGame, () => canvas.startGameCullback -= StartGame);
        Listen(() => canvas.continueGameCullback += ContinueGame, () => canvas.continueGameCullback -= ContinueGame);
        Listen(() => canvas.pauseGameCullback += PauseGame, () => canvas.pauseGameCullback -= PauseGame);
        Listen(() => canvas.finalStatsCullback += EndGame, () => canvas.finalStatsCullback -= EndGame);
    }

    protected override void OnDisable() => StopTimer();

    protected override void Start()
    {
        playerParam = PlayerDataManager.Instance;
        if (musicAudioSource != null) musicAudioSource.mute = !MiniGamesSoundButton.IsSoundOn;
        maxScore = startMaxScore = playerParam != null ? playerParam.GetMinigameHightScore(Id) : 0;
        // The board stays still until StartGame is called by the frame.
        SetRunning(false);
        playerParam?.PlayedMinigame(Id);
    }

    protected override void Update() => GameLoop();

    /// <summary>Every change of <see cref="isRunning"/> goes here, so nothing restarts a game whose time is up.</summary>
    void SetRunning(bool value) => isRunning = value && !timeIsUp;

    // ---- the frame's callbacks ----

    public void StartGame()
    {
        // Cleared before the board is built, since CreateNewLevel calls SetRunning(true), which is
        // refused while the time is up.
        timeIsUp = false;
        // An end still waiting from the previous round would otherwise report its game over in the
        // middle of the new one.
        if (endOfGame != null) StopCoroutine(endOfGame);
        endOfGame = null;
        currentScore = 0;
        userCoinsCount = 0;
        startMaxScore = maxScore;
        miniGameUI?.UpdateCoins(0);
        miniGameUI?.UpdateScore(CommonUtil.Number(currentScore));
        miniGameUI?.UpdateMaxScore(maxScore);
        if (musicAudioSource != null)
        {
            if (backMusics.Count > 0) musicAudioSource.clip = backMusics[GameRandom.Range(0, backMusics.Count)];
            musicAudioSource.Play();
        }
        SelectLevelManualy.partijaPoRedu = 0;
        if (resetGame) selectLevelManualy?.Pokreni();
        Analytics.LogEvent(StartEvent);
        StartGameDrawLines();
        NoviTajmer.SetTimer(StartSeconds);
        Resume(0.1f);
    }

    public void ContinueGame()
    {
        timeIsUp = false;
        musicAudioSource?.Play();
        Resume(1f);
        NoviTajmer.AddTime(ContinueSeconds);
    }

    /// <summary>
    /// Starts the game after a delay, unlike the overload without an argument, which does so at
    /// once. A new call replaces a pending one, so two waits cannot run side by side.
    /// </summary>
    void Resume(float after)
    {
        if (resume != null) StopCoroutine(resume);
        resume = StartCoroutine(ResumeAfter(after));
    }

    IEnumerator ResumeAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        resume = null;
        // If the exit menu is open when the wait ends, the game is left as it is; starting it here
        // would let the board run behind the menu.
        if (miniGameUI == null || !miniGameUI.IsExitMenuActive()) PauseGame(false);
    }

    /// <summary>
    /// Unpausing goes through SetRunning as well, so it has no effect once the time is up.
    /// </summary>
    public void PauseGame(bool active) => SetRunning(!active);

    public void EndGame() => Analytics.LogEvent(EndEvent);

    public void Resume() => SetRunning(true);

    // ---- a board ----

    public void StartGameDrawLines()
    {
        FindReferences();
        // A missing key means that no count was saved yet: the player gets the full allowance, and
        // the empty reason skips the rewards dialog.
        if (LoadHelpCount()) SetHelpCountText();
        else ResetHelpCount("");
        if (helpCount == 0) ShowVideoOffer(true);
        var mission = Mission.selectedMission;
        try
        {
            if (mission == null) throw new InvalidOperationException("no pack is selected");
            numberOfRows = mission.rowsNumber;
            numberOfColumns = mission.colsNumber;
            if (missionText != null) missionText.text = mission.missionTitle;
            // The record may be missing. The board is still playable then, and the best score is
            // shown as "-".
            currentMissionData = DataManager.FindMissionDataById(mission.ID, DataManager.instance?.filterdMissionsData);
            if (currentMissionData == null) Debug.LogWarning("No progress record for pack " + mission.ID, this);
        }
        catch (Exception ex)
        {
            Debug.Log(ex.Message);
        }
        // Lays the attachment and cover layers exactly over their board areas. Cells and covers
        // get the same offsets, so they coincide only if their parents do.
        CommonUtil.SetRectTransformAs(gridCellsAttachments, gridContainer);
        CommonUtil.SetRectTransformAs(gridCellsCoverParent, grid);
        CreateNewLevel();
    }

    /// <summary>
    /// Fills in what was not assigned beforehand, by object name, so renaming one of these scene
    /// objects breaks the lookup without an error.
    /// </summary>
    void FindReferences()
    {
        nextButtonImage ??= GameObject.Find("NextButton")?.GetComponent<Image>();
        backButtonImage ??= GameObject.Find("BackButton")?.GetComponent<Image>();
        movementsText ??= GameObject.Find("Movements")?.GetComponent<Label>();
        levelText ??= GameObject.Find("GameLevel")?.GetComponent<Label>();
        missionText ??= GameObject.Find("MissionTitle")?.GetComponent<Label>();
        levelBestScoreText ??= GameObject.Find("LevelBestScore")?.GetComponent<Label>();
        flowsText ??= GameObject.Find("Flows")?.GetComponent<Label>();
        helpCountText ??= GameObject.Find("HelpCount")?.GetComponent<Label>();
        grid ??= GameObject.Find("Grid")?.GetComponent<RectTransform>();
        if (grid != null)
        {
            gridCellsTransform ??= grid.Find("GridCells") as RectTransform;
            gridCellsRectTransform ??= gridCellsTransform;
        }
        gridLinesTransfrom ??= GameObject.Find("GridLines")?.GetComponent<RectTransform>();
        // The argument includes inactive objects; a dialog that starts hidden would not be found
        // without it.
        winDialog ??= FindObjectOfType<WinDialog>(true);
        needHelpDialog ??= GameObject.Find("NeedHelpDialog")?.GetComponent<Dialog>();
        timer ??= GameObject.Find("Time")?.GetComponent<Timer>();
        cursorTraget ??= GameObject.Find("CursorTarget")?.GetComponent<Image>();
    }

    public void CreateNewLevel()
    {
        try
        {
            // The hint refers to pictures of the old board, so it is taken back before
            // ResetGameContents destroys them.
            StopSuggestion();
            currentLevelScore = 0;
            movements = 0;
            var table = TableLevel.selectedLevel;
            string number = (table?.ID ?? 1).ToString(CultureInfo.InvariantCulture);
            currentLevelTitle = "Level " + number;
            // The word "Level" is a localised label of its own beside this one.
            if (levelText != null) levelText.text = number;
            var pack = Mission.selectedMission?.levelsManagerComponent ?? throw new InvalidOperationException("no pack is selected");
            if (pack.levels.Count == 0) throw new InvalidOperationException("the pack has no levels");
            // The board is drawn at random from the pack, while the number in the label comes from
            // the selected table level; the two are independent.
            int k = GameRandom.Range(0, pack.levels.Count);
            currentLevel = pack.levels[k];
            // Progress records count levels from 1 and the list counts from 0: k = 4 looks up the
            // record with ID 5.
            currentLevelData = currentMissionData?.FindLevelDataById(k + 1);
            ResetGameContents();
            // The order matters: SettingUpPairs indexes into the cells created here and writes its
            // lines' state into them.
            BuildTheGrid(pack);
            SettingUpPairs(pack);
            SetCurrentLevelBestScoreText(currentLevelData?.bestScore ?? float.PositiveInfinity);
            SetMovementsText();
            SetFlowsText();
            SetLevelStars();
            timer?.StopTimer();
            timer?.StartTimer();
            // Reached once the board has been built in full; an exception above goes to the catch,
            // which logs the warning instead.
            SetRunning(true);
            currentLevelInt++;
            if (enableSuggestedLine) StartSuggestion();
        }
        catch (Exception ex)
        {
            Debug.LogWarning(SetUpWarning + " (" + ex.Message + ")", this);
        }
    }

    public void ResetGameContents()
    {
        foreach (var cell in GameObject.FindGameObjectsWithTag(GridCell.Tag))
        {
            if (cell.GetComponent<GridCell>() is { } g)
            {
                // The picture and the cover hang under other parents than the cell, so destroying
                // the cell alone would leave them on the screen.
                if (g.content != null) Destroy(g.content.gameObject);
                if (g.cover != null) Destroy(g.cover.gameObject);
            }
            Destroy(cell);
        }
        foreach (var line in GameObject.FindGameObjectsWithTag(Line.Tag)) Destroy(line);
        // Destroy takes effect at the end of the frame, so the references are dropped by hand.
        // With the arrays null, GameLoop and the text methods do nothing until a new board exists.
        gridCells = null;
        gridLines = null;
        currentLine = null;
        currentGridCell = previousGridCell = null;
        clickMoving = drawDraggingElement = false;
        suggestedLine = null;
    }

    public void BuildTheGrid(LevelsManager pack)
    {
        if (gridCellsRectTransform == null || gridCellsTransform == null) throw new InvalidOperationException("the board has no cells area");
        int rows = numberOfRows, cols = numberOfColumns;
        var size = gridCellsRectTransform.rect.size;
        float w = size.X / cols, h = size.Y / rows;
        gridCells = new GridCell[rows * cols];
        if (cursorTraget != null) CommonUtil.SetSize(cursorTraget.rectTransform, new Vector2(w, h));
        for (int i = 0; i < rows; i++)
        {
            for (int j = 0; j < cols; j++)
            {
                int index = i * cols + j;
                // Positions are measured from the middle of the area with y pointing up, so row 0
                // is at the top. In an area of 400 by 600 with 4 columns and 6 rows, w and h are
                // 100; the cell i = 1, j = 2 has index 6 and its lower left corner at (0, 100).
                var lowerLeft = new Vector2(w * j - size.X / 2f, size.Y / 2f - h * (i + 1));
                var rt = RectTransform.Create("GridCell-" + index.ToString(CultureInfo.InvariantCulture), gridCellsTransform);
                rt.gameObject.tag = GridCell.Tag;
                Centre(rt, lowerLeft, new Vector2(w, h));
                // Shrinks the look by two percent, which leaves thin gaps between cells. The
                // rectangle's own size is unchanged, so SetUpElement still reads the full cell.
                rt.localScale = new Vector3(0.98f, 0.98f, 0.98f);
                var background = rt.gameObject.AddComponent<Image>();
                // Gives a chessboard pattern: cells whose row and column add up to an odd number
                // take the second background. A background missing from the pack falls back to
                // cellSprite.
                background.sprite = (i + j) % 2 == 1 ? pack.secondGridCellBackground ?? cellSprite : pack.firstGridCellBackground ?? cellSprite;
                // Board pictures must not take interface raycasts, or the pointer test in GameLoop
                // would treat a press on a cell as a press on a button and drop it.
                background.raycastTarget = false;
                // This collider is what RayCast hits; without it the cell could not be touched.
                rt.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(w, h);
                var cell = rt.gameObject.AddComponent<GridCell>();

                var coverParent = gridCellsCoverParent ?? gridCellsTransform;
                var coverRt = RectTransform.Create(rt.name + " Cover", coverParent);
                Centre(coverRt, lowerLeft, new Vector2(w, h));
                var cover = coverRt.gameObject.AddComponent<Image>();
                cover.sprite = coverSprite;
                cover.raycastTarget = false;
                // Stays hidden until the cell belongs to a joined line, when OnCompletePath
                // colours it through SetCoverColor.
                cover.enabled = false;

                cell.index = index;
                cell.cover = cover;
                gridCells[index] = cell;
                cell.DefineAdjacents(i, j, pack.allowedMovements);
            }
        }
    }

    /// <summary>
    /// Places a rectangle by its lower left corner, measured from the centre of the parent. Both
    /// anchors sit on one point, so the difference of the offsets is exactly the size.
    /// </summary>
    static void Centre(RectTransform rt, Vector2 lowerLeft, Vector2 size)
    {
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.offsetMin = lowerLeft;
        rt.offsetMax = lowerLeft + size;
    }

    public void SettingUpPairs(LevelsManager pack)
    {
        var level = currentLevel;
        if (level == null || gridCells == null)
        {
            Debug.Log("level is undefined");
            return;
        }
        gridLines = new Line[level.elementsPairs.Count];
        // Ends up as the size of the last pair's cell and sets the size of the dragging marker; a
        // level without pairs leaves it at zero.
        Vector2 cellSize = Vector2.Zero;
        for (int k = 0; k < level.elementsPairs.Count; k++)
        {
            var pair = level.elementsPairs[k];
            var first = gridCells[pair.firstElement.index];
            var second = gridCells[pair.secondElement.index];
            // Each end stores the index of the other as its target, so a stroke can be started
            // from either side.
            SetUpElement(first, k, pair.secondElement.index, pair, "-FirstElement", pack);
            SetUpElement(second, k, pair.firstElement.index, pair, "-SecondElement", pack);
            cellSize = ((RectTransform)second.transform).rect.size;
            // The width follows the cell's height: with the default factor of 0.3, a cell 100 high
            // gets a stroke 30 wide.
            CreateGridLine(cellSize.Y * gridLineWidthFactor, pair.lineColor,
                "Line " + pair.secondElement.index.ToString(CultureInfo.InvariantCulture) + "-" + pair.firstElement.index.ToString(CultureInfo.InvariantCulture),
                first, second, new Vector3(0f, 0f, gridLineZPosition), k);
        }
        var marker = Mission.selectedMission?.missionColor ?? Color.white;
        CreateDraggingElement(marker.WithAlpha(120f / 255f), cellSize * draggingElementScaleFactor);
    }

    void SetUpElement(GridCell cell, int k, int target, Level.ElementsPair pair, string suffix, LevelsManager pack)
    {
        // An end cell is marked by isEmpty being false and already carries its line's index before
        // anything is drawn. The stroke code relies on this to find the line from the pressed
        // cell.
        cell.gridLineIndex = k;
        cell.elementPairIndex = k;
        cell.isEmpty = false;
        cell.tragetIndex = target;
        var parent = gridCellContentParent ?? gridCellsTransform!;
        var cellRt = (RectTransform)cell.transform;
        var rt = RectTransform.Create("Pair" + (k + 1).ToString(CultureInfo.InvariantCulture) + suffix, parent);
        // The factor divides the size, so a larger one makes a smaller picture: with s = 2, a cell
        // of 100 gives 25 on either side of the centre, a picture 50 wide. Zero or less counts as
        // 1, which avoids a division by zero.
        float s = cellContentScaleFactor <= 0f ? 1f : cellContentScaleFactor;
        var size = cellRt.rect.size;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        // The centre is taken from the cell's offsets in its own parent, so it fits only while the
        // content parent has the same centre as the cells area.
        var centre = new Vector2(cellRt.offsetMin.X + size.X / 2f, cellRt.offsetMin.Y + size.Y / 2f);
        rt.offsetMin = centre - size / (2f * s);
        rt.offsetMax = centre + size / (2f * s);
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = pair.sprite;
        image.color = pack.applyColorOnSprite ? pair.color : Color.white;
        image.raycastTarget = false;
        rt.gameObject.AddComponent<PolygonImage>();
        rt.gameObject.AddComponent<ElementHint>();
        // The number sits in the picture's lower right corner, outlined, clear of its face.
        var number = UIBuild.Text(rt, "Number", (k + 1).ToString(CultureInfo.InvariantCulture), size.Y * 0.3f, pair.numberColor, TextAnchor.LowerRight);
        number.rectTransform.anchorMin = new Vector2(0.4f, 0f);
        number.rectTransform.anchorMax = new Vector2(1f, 0.45f);
        number.rectTransform.offsetMin = Vector2.Zero;
        number.rectTransform.offsetMax = Vector2.Zero;
        number.fontStyle = FontStyle.Bold;
        number.outlineWidth = 2f;
        number.outlineColor = Color.Hex("#3B2D5C");
        number.gameObject.SetActive(pack.enablePairsNumber);
        cell.content = rt;
    }

    /// <summary>
    /// Creates the line for one pair, with no points yet, stretched over the whole parent. Of the
    /// position, just Z is used, as the depth of the line's points.
    /// </summary>
    public void CreateGridLine(float lineWidth, Color lineColor, string name, GridCell firstGridCell, GridCell secondGridCell, Vector3 position, int index)
    {
        var parent = gridLinesTransfrom ?? gridCellsTransform!;
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        // ResetGameContents finds old lines by this tag; an untagged line would stay on the next
        // board.
        rt.gameObject.tag = Line.Tag;
        var line = rt.gameObject.AddComponent<Line>();
        line.strokeSprite = strokeSprite;
        line.pointZPosition = position.Z;
        line.SetWidth(lineWidth);
        line.SetColor(lineColor);
        line.firstGridCell = firstGridCell;
        line.secondGridCell = secondGridCell;
        line.index = index;
        gridLines![index] = line;
    }

    public void CreateDraggingElement(Color color, Vector2 size)
    {
        // The marker is kept from board to board: an assigned one is reused, then one found by
        // name, and a new one is made if neither exists. Its size, colour and scale are set again
        // for every board.
        if (draggingElement == null)
        {
            var found = GameObject.Find("DraggingElement")?.GetComponent<Image>();
            if (found != null) draggingElement = found;
            else
            {
                var rt = RectTransform.Create("DraggingElement", draggingElementParent ?? gridCellsTransform);
                rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
                draggingElement = rt.gameObject.AddComponent<Image>();
                draggingElement.sprite = markerSprite;
                draggingElement.raycastTarget = false;
            }
        }
        draggingElement.rectTransform.localScale = Vector3.One;
        draggingElement.rectTransform.sizeDelta = size;
        draggingElement.color = color;
        draggingElement.enabled = false;
    }

    /// <summary>
    /// Adds pictures over the listed cells and leaves the state of those cells untouched.
    /// </summary>
    public void SettingUpBombs()
    {
        if (currentLevel == null || gridCells == null) return;
        var parent = gridCellContentParent ?? gridCellsTransform!;
        for (int b = 0; b < currentLevel.bombsIndexes.Count; b++)
        {
            int at = currentLevel.bombsIndexes[b];
            // Rejects negative indexes as well as those past the board's end, so a level made for
            // a larger board loses those bombs instead of failing.
            if ((uint)at >= (uint)gridCells.Length) continue;
            var cellRt = (RectTransform)gridCells[at].transform;
            var rt = RectTransform.Create("Bomb" + (b + 1).ToString(CultureInfo.InvariantCulture), parent);
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
            rt.offsetMin = cellRt.offsetMin;
            rt.offsetMax = cellRt.offsetMax;
            var image = rt.gameObject.AddComponent<Image>();
            image.sprite = bombSprite;
            image.raycastTarget = false;
        }
    }

    /// <summary>An end's picture: the pair's plain one, or its joined one once the line is complete.</summary>
    public static void ShowElementPicture(GridCell cell, bool joined)
    {
        if (cell.content == null || currentLevel == null) return;
        // A cell whose pair index does not fit the current level keeps its picture.
        if ((uint)cell.elementPairIndex >= (uint)currentLevel.elementsPairs.Count) return;
        var pair = currentLevel.elementsPairs[cell.elementPairIndex];
        if (cell.content.GetComponent<Image>() is { } image) image.sprite = joined ? pair.connectSprite ?? pair.sprite : pair.sprite;
    }

    // ---- the finger ----

    public void GameLoop()
    {
        // Needs a running game and a fully created board, since the methods below index both
        // arrays without checking them again.
        if (!isRunning || gridLines == null || gridCells == null) return;
        var pointer = Input.mousePosition;
        var at = new Vector2(pointer.X, pointer.Y);
        if (Input.GetMouseButtonDown(0))
        {
            // A press on a button or an open dialog is not a press on the board.
            if (EventSystem.current == null || !EventSystem.current.IsPointerOverGameObject()) RayCast(at, ClickType.Began);
        }
        else if (Input.GetMouseButtonUp(0)) Release(currentLine);
        // Also runs in the frame of the press itself. The cell is then both current and previous,
        // so GridCellClickMoved returns without adding a second point.
        RayCast(at, clickMoving ? ClickType.Moved : ClickType.None);
        if (draggingElement == null) return;
        if (drawDraggingElement)
        {
            var parent = draggingElement.rectTransform.parent;
            var world = ToWorld(at);
            // The marker is placed in its parent's local space, so the board point is converted
            // first; its depth comes from draggingElementZPosition.
            var local = parent != null ? parent.InverseTransformPoint(world) : world;
            draggingElement.rectTransform.localPosition = new Vector3(local.X, local.Y, draggingElementZPosition);
            draggingElement.enabled = true;
        }
        else draggingElement.enabled = false;
    }

    /// <summary>
    /// Divides by the canvas scale: at a scale of 2 the screen point (400, 600) becomes (200, 300).
    /// A missing canvas or a scale of zero or less counts as 1.
    /// </summary>
    Vector3 ToWorld(Vector2 screen)
    {
        float scale = boardCanvas != null && boardCanvas.scaleFactor > 0f ? boardCanvas.scaleFactor : 1f;
        return new Vector3(screen.X / scale, screen.Y / scale, 0f);
    }

    public void RayCast(Vector2 screenPosition, ClickType clickType)
    {
        var world = ToWorld(screenPosition);
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
        // A pointer outside the cells leaves the stroke as it is, so the finger may leave the
        // board and come back to carry on.
        if (hit == null || !hit.gameObject.CompareTag(GridCell.Tag) || hit.GetComponent<GridCell>() is not { } cell)
        {
            DisableCursorTarget();
            return;
        }
        currentGridCell = cell;
        switch (clickType)
        {
            case ClickType.Moved:
                DisableCursorTarget();
                drawDraggingElement = true;
                GridCellClickMoved();
                break;
            case ClickType.Began:
                // The pressed cell is the start of the stroke, so the first move is checked for
                // adjacency against it.
                previousGridCell = cell;
                drawDraggingElement = true;
                GridCellClickBegan();
                DisableCursorTarget();
                break;
        }
    }

    void GridCellClickBegan()
    {
        var c = currentGridCell!;
        // Nothing starts on a free cell, because it has no line index to tell which pair to draw.
        if (c.isEmpty && !c.currentlyUsed)
        {
            drawDraggingElement = false;
            Debug.Log("Current grid cell of index " + c.index + " is Ignored [Reason : Empty,Not Currently Used]");
            return;
        }
        if (!c.isEmpty && !c.currentlyUsed)
        {
            clickMoving = true;
            // Passing the cell as its own predecessor keeps its line index and target. The
            // starting cell does not count as a movement.
            OnNewGridCell(c, c, false);
            return;
        }
        if (c.currentlyUsed && (uint)c.gridLineIndex < (uint)gridLines!.Length)
        {
            var line = gridLines[c.gridLineIndex];
            if (line.completedLine)
            {
                // The mark has to go first, because Release clears a line's path only while the
                // line is not complete.
                line.completedLine = false;
                SetFlowsText();
                Release(line);
            }
        }
        // Releasing a line has cleared clickMoving, so the marker stays hidden after a finished
        // line was taken apart.
        drawDraggingElement = clickMoving;
    }

    void GridCellClickMoved()
    {
        if (currentLine == null) { Debug.Log("Current Line is undefined"); return; }
        if (currentGridCell == null) { Debug.Log("Current GridCell is undefined"); return; }
        if (previousGridCell == null) { Debug.Log("Previous GridCell is undefined"); return; }
        if (enableSuggestedLine) StopSuggestion();
        var c = currentGridCell;
        var p = previousGridCell;
        // A step must reach a neighbour of the last accepted cell. If a fast finger skips a cell,
        // the stroke waits until the pointer is over a neighbour again.
        if (c == p || !p.OneOfAdjacents(c.index)) return;
        if (c.currentlyUsed)
        {
            if (c.gridLineIndex == -1) return;
            // Coming back onto the stroke's own path calls RemoveElements for that cell and goes
            // on from there. It counts as a movement.
            if (c.gridLineIndex == currentLine.index)
            {
                currentLine.RemoveElements(c.index);
                previousGridCell = c;
                IncreaseMovements();
                return;
            }
            // Running into another line clears that line and costs a point in currentLevelScore,
            // where lower is better. The code then goes on to test whether the cell itself can be
            // entered.
            gridLines![c.gridLineIndex].ClearPath();
            currentLevelScore++;
            SetFlowsText();
        }
        // An end cell may be entered only if it is the target of this stroke. The target travels
        // along the path: from end 0 to end 3, the free cells between them take 3 from their
        // predecessor.
        if (!c.isEmpty && c.index != p.tragetIndex)
        {
            Debug.Log("Current grid cell of index " + c.index + " is Ignored [Reason : Not the wanted Traget]");
            return;
        }
        OnNewGridCell(c, p, true);
        if (c.index == p.tragetIndex && !c.isEmpty)
        {
            // The path's first cell leads to the pair, and the pair gives the colour for the
            // covers.
            var pair = currentLevel!.elementsPairs[gridCells![currentLine.GetFirstPathElement()].elementPairIndex];
            OnCompletePath(currentLine, pair.lineColor);
        }
        else
        {
            PlayOnce(waterBubbleSFX);
            // Moves on just for an unfinished stroke; after a completed one, Release has already
            // cleared the previous cell.
            previousGridCell = c;
        }
    }

    public void OnNewGridCell(GridCell c, GridCell p, bool increaseMovements)
    {
        // Must come before c takes over the index of p: at the start of a stroke the cell's own
        // index names the line to draw.
        if (currentLine == null && (uint)c.gridLineIndex < (uint)(gridLines?.Length ?? 0)) currentLine = gridLines![c.gridLineIndex];
        if (increaseMovements) IncreaseMovements();
        c.currentlyUsed = true;
        c.gridLineIndex = p.gridLineIndex;
        if (c.gridLineIndex == -1 || currentLine == null) return;
        // A free cell inherits the target, while an end keeps its own, which points back to the
        // other end.
        if (c.isEmpty) c.tragetIndex = p.tragetIndex;
        currentLine.path.Add(c.index);
        // The marker takes the colour of the pair being drawn, with the transparency used for the
        // covers.
        if (draggingElement != null && currentLevel != null && (uint)c.gridLineIndex < (uint)currentLevel.elementsPairs.Count)
            draggingElement.color = currentLevel.elementsPairs[c.gridLineIndex].color.WithAlpha(gridCellCoverAlpha);
        var at = c.transform.position;
        currentLine.AddPoint(new Vector3(at.X, at.Y, 0f));
    }

    public void OnCompletePath(Line line, Color coverColor)
    {
        // Set first, because the flow count, Release and CheckLevelComplete all read this flag.
        line.completedLine = true;
        SetFlowsText();
        currentLevelScore++;
        var cells = gridCells!;
        for (int i = 0; i < line.path.Count; i++)
        {
            var cell = cells[line.path[i]];
            // The first and last cells of a finished path are the pair's ends, and those two have
            // a picture to change.
            if (i == 0 || i == line.path.Count - 1) ShowElementPicture(cell, joined: true);
            cell.SetCoverColor(coverColor.WithAlpha(gridCellCoverAlpha));
        }
        PlayOnce(connectedSFX);
        // The gain grows with kojaTabla: 0 gives 10 points and 2 gives 2 * 30 + 10 = 70.
        SelectLevelManualy.brojOsvojenihPoena += SelectLevelManualy.kojaTabla * 30 + 10;
        AddScore();
        HudKontrola.hudKontrola?.PodesiPoene();
        // The stroke's state is cleared before the check, so nothing of it is left when
        // CheckLevelComplete hands over the board. Null is enough here, as the finished line has
        // to keep its path.
        Release(null);
        CheckLevelComplete();
    }

    public void IncreaseMovements()
    {
        movements++;
        SetMovementsText();
    }

    /// <summary>
    /// Ends a stroke. An unfinished line loses its path and adds one to currentLevelScore; a
    /// completed line, or null, leaves the paths alone. The wait for the next hint starts afresh in
    /// either case.
    /// </summary>
    public void Release(Line? line)
    {
        drawDraggingElement = false;
        clickMoving = false;
        if (draggingElement != null) draggingElement.enabled = false;
        if (line != null && !line.completedLine)
        {
            line.ClearPath();
            currentLevelScore++;
        }
        currentLine = null;
        currentGridCell = null;
        previousGridCell = null;
        if (enableSuggestedLine) StartSuggestion();
    }

    /// <summary>
    /// Clears the completed lines and sets the board's own counters back to zero; the score and
    /// coins of the round are kept.
    /// </summary>
    public void RefreshGrid()
    {
        movements = 0;
        currentLevelScore = 0;
        SetMovementsText();
        timer?.StopTimer();
        if (gridLines != null)
            foreach (var line in gridLines)
                if (line.completedLine) line.ClearPath();
        SetFlowsText();
        currentLine = null;
        currentGridCell = previousGridCell = null;
        timer?.StartTimer();
    }

    public void DisableCursorTarget()
    {
        if (cursorTraget != null) cursorTraget.enabled = false;
    }

    public void EnableCursorTraget(Vector3 position)
    {
        if (!enableCursorTarget || cursorTraget == null) return;
        cursorTraget.transform.position = position;
        cursorTraget.enabled = true;
    }

    void PlayOnce(AudioClip? clip)
    {
        if (clip != null && fxAudioSource != null && MiniGamesSoundButton.IsSoundOn) fxAudioSource.PlayOneShot(clip);
    }

    // ---- score, coins, the end ----

    public void AddScore()
    {
        currentScore++;
        miniGameUI?.UpdateScore(CommonUtil.Number(currentScore));
        // The best score rises on the screen during play, but it is stored in GameOver.
        if (currentScore > maxScore)
        {
            maxScore = currentScore;
            miniGameUI?.UpdateMaxScore(maxScore);
        }
        var data = playerParam;
        // The key needs a score of at least keyScore and a current quest that names this very
        // game; without player data or game data there is none.
        if (currentMinigameData != null && data != null && currentScore >= currentMinigameData.keyScore && data.currentQuestData.currentMinigameId == Id)
        {
            // The key is shown with the count as it stands before CurrentQuestComplete runs.
            miniGameUI?.ShowKey(data.currentQuestData.currentKeysCount);
            data.CurrentQuestComplete();
        }
    }

    public void CheckLevelComplete()
    {
        if (gridLines == null || gridCells == null) return;
        foreach (var line in gridLines) if (!line.completedLine) return;
        // Joining all pairs is not enough: the lines must also cover the whole board, so one
        // unused cell keeps it open.
        foreach (var cell in gridCells) if (!cell.currentlyUsed) return;
        timer?.StopTimer();
        SetRunning(false);
        // The reward is one more than kojaTabla: 0 adds 1 coin and 3 adds 4. The frame receives
        // the total for the round.
        userCoinsCount += SelectLevelManualy.kojaTabla + 1;
        miniGameUI?.UpdateCoins(userCoinsCount);
        HudKontrola.hudKontrola?.PodesiNovcice();
        // Called last, so a board started from here would not be stopped by the SetRunning(false)
        // above.
        selectLevelManualy?.PromeniMisiju();
    }

    public void GameOver()
    {
        // Set before everything else, so that no call made from here on can start the board again.
        timeIsUp = true;
        resetGame = true;
        musicAudioSource?.Stop();
        if (loseClip != null && fxAudioSource != null && MiniGamesSoundButton.IsSoundOn) fxAudioSource.PlayOneShot(loseClip);
        SetRunning(false);
        // The half-drawn stroke is wiped, so a continue begins without a line in the hand.
        Release(currentLine);
        var data = playerParam;
        if (data != null)
        {
            data.AddMinigameExperience();
            data.SetMinigameHightScore(Id, maxScore);
        }
        // Calling this twice leaves one pending end, so the frame's game-over screen is not
        // requested twice.
        if (endOfGame != null) StopCoroutine(endOfGame);
        endOfGame = StartCoroutine(EndAfterDelay());
    }

    IEnumerator EndAfterDelay()
    {
        yield return new WaitForSeconds(endGameDelay);
        while (miniGameUI != null && miniGameUI.IsExitMenuActive()) yield return null;
        endOfGame = null;
        var data = playerParam;
        // A restart needs at least the game's energy cost, which counts as 1 without game data.
        // Without player data it is refused.
        bool canRestart = data != null && data.SleepCurrent >= (currentMinigameData?.energyCost ?? 1);
        miniGameUI?.GameOver(currentScore, startMaxScore, userCoinsCount, SelectLevelManualy.partijaPoRedu, canRestart);
    }

    // ---- help ----

    public void Help()
    {
        if (gridLines == null || !isRunning || Application.internetReachability == NetworkReachability.NotReachable) return;
        if (helpCount <= 0) return;
        try
        {
            var level = currentLevel!;
            var cells = gridCells!;
            candidates.Clear();
            for (int k = 0; k < level.elementsPairs.Count; k++)
            {
                var path = level.elementsPairs[k].helpPath;
                if (path.Count == 0) continue;
                bool free = true;
                // One cell in use rules out the whole path, so help does not run over lines that
                // are already drawn.
                foreach (int at in path) if (cells[at].currentlyUsed) { free = false; break; }
                if (free) candidates.Add(k);
            }
            // With no pair left to solve, the method ends before a help is spent.
            if (candidates.Count == 0) return;
            var pair = level.elementsPairs[candidates[GameRandom.Range(0, candidates.Count)]];
            // The help is counted and saved before the line is drawn, so it stays spent even if
            // the drawing fails.
            helpCount--;
            SetHelpCountText();
            SaveHelpCount();
            if (helpCount == 0) ShowVideoOffer(true);
            currentLine = gridLines[cells[pair.firstElement.index].gridLineIndex];
            // Draws the path as a finger would, but counts no movements. For i = 0 the cell is its
            // own predecessor, so the path has to begin on an end cell, whose line index the other
            // cells inherit.
            for (int i = 0; i < pair.helpPath.Count; i++)
                OnNewGridCell(cells[pair.helpPath[i]], cells[pair.helpPath[Math.Max(0, i - 1)]], false);
            OnCompletePath(currentLine, pair.lineColor);
        }
        catch (Exception)
        {
            // Help that cannot be given is simply not given.
        }
    }

    /// <summary>
    /// Gives false only when no count was ever stored, which tells the caller to grant the first
    /// allowance. A stored zero gives true and stays zero.
    /// </summary>
    public bool LoadHelpCount()
    {
        if (!Preferences.HasKey(HelpCountKey)) return false;
        int stored = Preferences.GetInt(HelpCountKey, 0);
        if (stored < 0)
        {
            Debug.LogWarning("The stored count of helps was " + stored + "; it counts as none.");
            stored = 0;
        }
        helpCount = stored;
        return true;
    }

    public void SaveHelpCount()
    {
        Preferences.SetInt(HelpCountKey, helpCount);
        Preferences.Save();
    }

    /// <summary>
    /// A non-empty reason also opens the rewards dialog, if a UIEvents object is found; the count
    /// is reset and saved either way.
    /// </summary>
    public void ResetHelpCount(string reason)
    {
        if (!string.IsNullOrEmpty(reason)) FindObjectOfType<UIEvents>()?.RewaradsDialog();
        helpCount = HelpAllowance;
        SetHelpCountText();
        SaveHelpCount();
        ShowVideoOffer(false);
    }

    /// <summary>
    /// The counter and the video offer replace each other: showing one hides the other.
    /// </summary>
    void ShowVideoOffer(bool show)
    {
        coutner?.SetActive(!show);
        video?.SetActive(show);
    }

    public void SetHelpCountText()
    {
        if (helpCountText != null) helpCountText.text = helpCount.ToString(CultureInfo.InvariantCulture);
    }

    public int GetHelpCount() => helpCount;

    // ---- labels and the board buttons ----

    public void SetCurrentLevelBestScore()
    {
        if (currentLevelData == null) return;
        // Lower is better here: with a best of 7, a score of 5 replaces it and a score of 9 does
        // not. Infinity means there is no score yet. The record changes in memory and is not saved
        // here.
        if (float.IsPositiveInfinity(currentLevelData.bestScore) || currentLevelData.bestScore > currentLevelScore)
        {
            currentLevelData.bestScore = currentLevelScore;
            SetCurrentLevelBestScoreText(currentLevelScore);
        }
    }

    public void SetCurrentLevelBestScoreText(float value)
    {
        if (levelBestScoreText != null) levelBestScoreText.text = float.IsPositiveInfinity(value) ? "-" : value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetLevelStars()
    {
        for (int i = 0; i < levelStars.Count; i++)
            if (levelStars[i] != null) levelStars[i].sprite = starOn;
        int stars = TableLevel.selectedLevel != null ? (int)TableLevel.selectedLevel.starsNumber : 0;
        // All stars were lit above, and those past the earned number are switched off: with 1
        // star, the images 1 and 2 go dark. Both limits protect against a negative count and a
        // short list.
        for (int i = Math.Max(0, stars); i < Math.Min(3, levelStars.Count); i++)
            if (levelStars[i] != null) levelStars[i].sprite = starOff;
    }

    public void SetMovementsText()
    {
        // Counted on every step of a drag: a hidden label is not written, so a long drag allocates nothing.
        if (movementsText != null && movementsText.isActiveAndEnabled) movementsText.text = CommonUtil.Number(movements);
    }

    public void SetFlowsText()
    {
        if (gridLines == null || flowsText == null) return;
        flowsText.text = GetInCompletedLinesCount().ToString(CultureInfo.InvariantCulture) + "/" + gridLines.Length.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Counts the completed lines, despite its name; SetFlowsText shows the result as "2/5" when
    /// two of five pairs are joined.
    /// </summary>
    public int GetInCompletedLinesCount()
    {
        if (gridLines == null) return 0;
        int n = 0;
        foreach (var line in gridLines) if (line.completedLine) n++;
        return n;
    }

    public void NextLevel()
    {
        var selected = TableLevel.selectedLevel;
        if (selected != null && selected.ID > 0 && selected.ID < LevelsTable.levels.Count) CreateNewLevel();
    }

    public void PreviousLevel()
    {
        var selected = TableLevel.selectedLevel;
        if (selected != null && selected.ID > 1 && selected.ID <= LevelsTable.levels.Count)
        {
            // IDs count from 1 and the list from 0, so the level before ID 3 is at index 1. The
            // condition above keeps ID 1 from reaching index -1.
            TableLevel.selectedLevel = LevelsTable.levels[selected.ID - 2];
            CreateNewLevel();
        }
        else PlayOnce(levelLockedSFX);
    }

    public void StopTimer() => timer?.StopTimer();

    // ---- the suggestion ----

    void StartSuggestion()
    {
        StopSuggestion();
        // A coroutine cannot be started on an inactive object, and Release may be called while
        // this one is being switched off.
        if (isActiveAndEnabled) suggestion = StartCoroutine(Suggest());
    }

    /// <summary>
    /// Cancels the waiting hint and also ends one already shown, so both cases are covered
    /// whichever stage it has reached.
    /// </summary>
    void StopSuggestion()
    {
        if (suggestion != null)
        {
            StopCoroutine(suggestion);
            suggestion = null;
        }
        if (suggestedLine == null) return;
        Hint(suggestedLine, false);
        suggestedLine = null;
    }

    IEnumerator Suggest()
    {
        yield return new WaitForSeconds(2f);
        // Takes back the old look without stopping the coroutine, since that coroutine is the one
        // running here.
        StopSuggestionLook();
        if (gridLines != null)
            foreach (var line in gridLines)
                if (!line.completedLine) { suggestedLine = line; break; }
        // After two seconds without a new start, the ends of the first incomplete line begin to
        // pulse. If all lines are complete, suggestedLine is null and nothing happens.
        Hint(suggestedLine, true);
        suggestion = null;
    }

    void StopSuggestionLook()
    {
        Hint(suggestedLine, false);
        suggestedLine = null;
    }

    static void Hint(Line? line, bool on)
    {
        if (line == null) return;
        // An end without a picture or without an ElementHint is passed over, so the other end can
        // still pulse.
        if (line.firstGridCell?.content?.GetComponent<ElementHint>() is { } a) a.pulsing = on;
        if (line.secondGridCell?.content?.GetComponent<ElementHint>() is { } b) b.pulsing = on;
    }
}
