/*
 * Builds the match-one screen in code: camera, services, top bar, a grid of cell buttons and a
 * hidden end-of-board panel. Register loads the definition and ties Build to its gameName, so the
 * layout is created when the host builds that scene. One MOneGameManager drives the screen; its
 * object stays inactive until its fields, cell images and panel are assigned, and is switched on
 * as the last step. Presses travel from the buttons to the manager's Tap, Deal and GoHome.
 * CellOnScreen repeats the grid arithmetic for callers that press by position, so it and the
 * layout in Build must change together.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Casual;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The match-one scene: a board of 8 x 10 cells in four shapes and colours, the score, a home
/// button and the notice of a finished board. It stands outside the mini-games' frame.
/// </summary>
public static class MatchOneScene
{
    public const string DefinitionPath = "data/Minigames/12-match-one";
    public const string HintKey = "Нажми на группу одинаковых фигур";
    public const string FinishedKey = "Ходов больше нет!";
    public const string NewBoardKey = "Новое поле";
    public const int Rows = 10, Cols = 8;
    /// <summary>
    /// The distance from one cell's centre to the next. With 8 columns the first centre lies 3.5 x
    /// 116 = 406 left of the middle; with 10 rows, row 0 lies 4.5 x 116 = 522 above the board's
    /// centre, which is 462 above the screen's centre once the drop of 60 is counted.
    /// </summary>
    public const float CellSize = 116f;
    /// <summary>Where the board's centre stands below the screen's centre, in pixels.</summary>
    public const float BoardDrop = 60f;

    static readonly Color Title = Color.Hex("#7A4FB5");
    /// <summary>
    /// The manager's type count, sprites and colours are all derived from this array in order, so
    /// entry i of both lists belongs to shape i and a new path here adds a type.
    /// </summary>
    static readonly string[] Shapes = { "art/casual/m1-circle", "art/casual/m1-square", "art/casual/m1-triangle", "art/casual/m1-star" };

    public static MiniGameSO Definition() =>
        Resources.Load<MiniGameSO>(DefinitionPath) ?? throw new InvalidOperationException($"The match-one definition {DefinitionPath} is missing from the assets.");

    public static void Register(GameHost host)
    {
        // Loading at registration means a missing asset throws here, before the player can open
        // the scene.
        var definition = Definition();
        host.RegisterScene(definition.gameName, _ => Build());
    }

    /// <summary>The place of a cell on the screen, in pixels from the top left, for a scripted tap.</summary>
    public static Vector2 CellOnScreen(int row, int col) =>
        new(Screen.PortraitWidth / 2f + (col - (Cols - 1) / 2f) * CellSize,
            Screen.PortraitHeight / 2f + BoardDrop + (row - (Rows - 1) / 2f) * CellSize);

    /// <summary>
    /// What Build hands back so that a caller can reach the manager and press the buttons. The
    /// null! fields hold null until Build assigns them; cells is indexed by row, then column, with
    /// row 0 at the top.
    /// </summary>
    public sealed class Parts
    {
        public MOneGameManager manager = null!;
        public Button[,] cells = new Button[Rows, Cols];
        public Button homeButton = null!, newBoardButton = null!;
    }

    public static Parts Build()
    {
        var parts = new Parts();
        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = camObject.AddComponent<Camera>();
        camera.backgroundColor = Color.Hex("#EAF4FF");
        camObject.transform.position = new Vector3(0f, 0f, -10f);
        Screen.orientation = ScreenOrientation.Portrait;

        ServiceObjects.Create();
        ShellObjects.CreatePlayerData();
        var audio = ShellObjects.CreateAudioManager();
        // The house music may be absent, hence the pattern test. Clearing playOnAwake keeps it
        // from starting later, and Stop ends it if it is already playing.
        if (audio.backMusic is { } houseMusic)
        {
            houseMusic.playOnAwake = false;
            houseMusic.Stop();
        }
        new GameObject("EventSystem").AddComponent<EventSystem>();

        var canvas = Canvas("MatchOneCanvas", 10);
        var root = canvas.rectTransform;

        var game = new GameObject("MOneGameManager");
        // Inactive while it is wired: the start-up callbacks of components added to it wait until
        // SetActive(true) at the end of Build, when the fields they may read are filled.
        game.SetActive(false);
        var manager = game.AddComponent<MOneGameManager>();
        parts.manager = manager;
        manager.rows = Rows;
        manager.cols = Cols;
        manager.types = Shapes.Length;
        manager.typeSprites = Shapes.Select(s => SvgArt.LoadSprite(s, 120, 120)).ToArray();
        // An image's colour multiplies its sprite, so white leaves the colours drawn in the art
        // unchanged.
        manager.typeColours = Shapes.Select(_ => Color.white).ToArray();
        var fx = game.AddComponent<AudioSource>();
        fx.playOnAwake = false;
        manager.fxAudioSource = fx;
        manager.removeClip = SynthesisedSounds.Get("pop");
        manager.refuseClip = SynthesisedSounds.Get("nope");
        manager.finishedClip = SynthesisedSounds.Get("fanfare");

        // The top: home on the left, the score in the middle.
        var top = Box(root, "TopBar", PanelSprite, Color.white.WithAlpha(0.92f));
        top.type = Image.Type.Sliced;
        top.rectTransform.anchorMin = new Vector2(0f, 1f);
        top.rectTransform.anchorMax = new Vector2(1f, 1f);
        top.rectTransform.pivot = new Vector2(0.5f, 1f);
        // The anchors span the screen's width, so the size is relative to it: -30 leaves 15 free
        // on either side, while the height is a plain 170.
        top.rectTransform.sizeDelta = new Vector2(-30f, 170f);
        top.rectTransform.anchoredPosition = new Vector2(0f, -10f);
        var home = Box(top.rectTransform, "HomeButton", SvgArt.LoadSprite("art/minigames/exit", 130, 130), Color.white);
        Place(home.rectTransform, new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(130f, 130f));
        parts.homeButton = home.gameObject.AddComponent<Button>();
        parts.homeButton.targetGraphic = home;
        parts.homeButton.onClick.AddListener(manager.GoHome);
        var scoreName = LocalisedText(top.rectTransform, "ScoreTitle", MinigameFrameKit.ScoreKey, 34f, Soft, TextAnchor.MiddleCenter, bold: true);
        Place(scoreName.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(300f, 50f));
        var score = Text(top.rectTransform, "Score", "0", 72f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(score.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(360f, 80f));
        manager.scoreText = score;
        var icon = Box(top.rectTransform, "Icon", SvgArt.LoadSprite("art/minigames/match-one", 120, 120), Color.white);
        Place(icon.rectTransform, new Vector2(1f, 0.5f), new Vector2(-85f, 0f), new Vector2(120f, 120f));

        var hint = LocalisedText(root, "Hint", HintKey, 44f, Ink, TextAnchor.MiddleCenter, bold: true);
        Place(hint.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -235f), new Vector2(980f, 80f));
        hint.raycastTarget = false;

        // The board: a soft panel, a hollow for every cell and the cell's shape in it.
        var board = Box(root, "Board", SvgArt.LoadSprite("art/casual/m1-board", 160, 160, 100f, border: new Vector4(56f, 56f, 56f, 56f)), Color.white);
        board.type = Image.Type.Sliced;
        Place(board.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -BoardDrop), new Vector2(Cols * CellSize + 60f, Rows * CellSize + 60f));
        var hole = SvgArt.LoadSprite("art/casual/m1-hole", 120, 120);
        var images = new Image?[Rows, Cols];
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Cols; c++)
            {
                var slot = Box(board.rectTransform, $"Cell{r}_{c}", hole, Color.white);
                // Interface coordinates grow upwards and rows count downwards, hence the minus on
                // the vertical offset. Cell (0, 0) lands at (-406, 522) from the board's centre.
                // The slot is 110 wide on a pitch of 116, which leaves a gap of 6.
                Place(slot.rectTransform, new Vector2(0.5f, 0.5f), new Vector2((c - (Cols - 1) / 2f) * CellSize, -(r - (Rows - 1) / 2f) * CellSize), new Vector2(CellSize - 6f, CellSize - 6f));
                var shape = Box(slot.rectTransform, "Shape", null, Color.white);
                shape.rectTransform.Stretch();
                // An inset of 6 on all sides makes the shape 98 wide inside its slot of 110.
                shape.rectTransform.offsetMin = new Vector2(6f, 6f);
                shape.rectTransform.offsetMax = new Vector2(-6f, -6f);
                // Presses pass through the shape to the slot, whose image is the button's target.
                shape.raycastTarget = false;
                images[r, c] = shape;
                var button = slot.gameObject.AddComponent<Button>();
                button.targetGraphic = slot;
                // A for loop has one r and one c for all its turns. Without these copies the
                // listeners would share them and report the values left after the loop, row 10 and
                // column 8, for whichever cell was pressed.
                int row = r, col = c;
                button.onClick.AddListener(() => manager.Tap(row, col));
                parts.cells[r, c] = button;
            }
        manager.cellImages = images;

        // A board with no move left: said so, with the score, and a new deal.
        var finished = Box(root, "FinishedPanel", null, Color.Hex("#3B2D5C").WithAlpha(0.45f));
        // Added to the root after the bar and the board, so it covers both when shown.
        finished.rectTransform.Stretch();
        var window = Box(finished.rectTransform, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(880f, 760f));
        var art = Box(window.rectTransform, "Unicorn", SvgArt.LoadSprite("art/casual/unicorn-win", 240, 240), Color.white);
        Place(art.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(230f, 230f));
        art.gameObject.AddComponent<Bobbing>();
        var says = LocalisedText(window.rectTransform, "Title", FinishedKey, 62f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(says.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(780f, 100f));
        var finalScore = RectTransform.Create("ScoreLine", window.rectTransform);
        Place(finalScore, new Vector2(0.5f, 1f), new Vector2(0f, -430f), new Vector2(600f, 90f));
        var finalName = LocalisedText(finalScore, "Name", MinigameFrameKit.ScoreKey, 46f, Soft, TextAnchor.MiddleRight, bold: true);
        Place(finalName.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-120f, 0f), new Vector2(340f, 80f));
        var finalValue = Text(finalScore, "Value", "0", 64f, Pink, TextAnchor.MiddleLeft, bold: true);
        Place(finalValue.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(150f, 0f), new Vector2(240f, 80f));
        manager.finishedScoreText = finalValue;
        parts.newBoardButton = Button(window.rectTransform, "NewBoardButton", NewBoardKey, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(520f, 140f), manager.Deal);
        finished.gameObject.SetActive(false);
        manager.finishedPanel = finished.gameObject;

        // Must stay after the last assignment to manager, since its start-up code may run from
        // here on.
        game.SetActive(true);
        return parts;
    }
}
