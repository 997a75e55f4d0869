/*
 * Builds the tic-tac-toe scene in code and returns a Parts object with the pieces a caller may
 * want to reach. Build makes the camera, frame and board, then an object for each mode with its
 * own marks and lines, then the interface that links the two managers, GamePlay and the screens.
 * Both mode objects are inactive while being wired; the game against the computer is switched on
 * as the last step, and the two-player one is left off. World pieces are laid out in units and
 * interface pieces in pixels, with 100 pixels to a unit, and CellPosition supplies the grid.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Casual;
using Lumaroo.Shell;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The tic-tac-toe scene: the board in the world (cells "Polje0" to "Polje8" with colliders, the
/// marks and lines of each mode), the game against the computer with its level tabs and result
/// panel, the two-player board with whose-turn badges and its tally, the pause screen and the tally
/// screen, all in the mini-games' frame.
/// </summary>
public static class TicTacToeScene
{
    public const string DefinitionPath = "data/Minigames/10-tictactoe";
    /// <summary>
    /// The Russian wording is itself the key given to the text and button helpers, so editing one
    /// of these strings changes what is looked up and not just a caption.
    /// </summary>
    public const string EasyKey = "Легко";
    public const string MediumKey = "Средне";
    public const string HardKey = "Сложно";
    public const string TwoPlayersKey = "Два игрока";
    public const string OnePlayerKey = "Один игрок";
    public const string StatsKey = "Итоги";
    public const string WinKey = "Победа!";
    public const string DrawKey = "Ничья!";
    public const string NewBoardKey = "Ещё партия";
    public const string PauseKey = "Пауза";
    public const string ContinueKey = "Продолжить";
    public const string QuitKey = "Выйти";
    public const string TallyKey = "Итоги двух игроков";
    public const string WinsKey = "Победы";
    public const string DrawsKey = "Ничьи";
    public const string BackKey = "Назад";
    public const string TurnKey = "Ходит";

    /// <summary>Where the board's centre stands in the world, and the distance between cells.</summary>
    public static readonly Vector2 BoardCentre = new(0f, -0.9f);
    /// <summary>
    /// Column centres come out at x = -2.8, 0 and 2.8, and row centres at y = 1.9, -0.9 and -3.7.
    /// The cell colliders and the art sizes are separate numbers, so a new step needs those
    /// adjusted as well.
    /// </summary>
    public const float CellStep = 2.8f;

    /// <summary>The row under the frame's bar (tabs, or whose move), low enough to stay clear of the bar when a top banner moves it down.</summary>
    public const float RowFromTop = 495f;

    static readonly Color Title = Color.Hex("#7A4FB5");

    public static MiniGameSO Definition() =>
        Resources.Load<MiniGameSO>(DefinitionPath) ?? throw new InvalidOperationException($"The tic-tac-toe definition {DefinitionPath} is missing from the assets.");

    public static void Register(GameHost host)
    {
        // Loaded at registration because the scene's name comes from the definition. A missing
        // asset therefore throws here, and each later build reuses this same instance.
        var definition = Definition();
        host.RegisterScene(definition.gameName, _ => Build(definition));
    }

    /// <summary>What a test needs of the built scene.</summary>
    public sealed class Parts
    {
        /// <summary>
        /// The references are null until Build reaches the step that sets them, so read them only
        /// from the object Build returns.
        /// </summary>
        public MinigameFrame frame = null!;
        public Manager manager = null!;
        public Manager2P twoPlayers = null!;
        public GamePlay gamePlay = null!;
        public GlavnaSve glavni = null!;
        public Camera camera = null!;
        public GameObject[] cells = new GameObject[9];
        public Button twoPlayerButton = null!, onePlayerButton = null!, statsButton = null!, pauseButton = null!;
        public Button resetButton = null!, okButton = null!;
        public Button[] tabs = new Button[3];
        public GameObject statsScreen = null!;
        public TallyBoard tally = null!;
    }

    /// <summary>The cell's place on the screen, in pixels from the top left, for a scripted tap.</summary>
    public static Vector2 CellOnScreen(int cell)
    {
        // The camera looks at the world's origin and shows 100 pixels per unit, so the origin is
        // the middle of the screen. Pixels count downwards while y counts upwards, hence the
        // minus: cell 0 at (-2.8, 1.9) gives a point 280 pixels left of the middle and 190 above
        // it.
        var world = CellPosition(cell);
        return new Vector2(Screen.PortraitWidth / 2f + world.X * 100f, Screen.PortraitHeight / 2f - world.Y * 100f);
    }

    /// <summary>
    /// Cells are numbered row by row from the top left: the remainder by 3 is the column, the
    /// quotient the row. Cell 5 is column 2, row 1, which gives (2.8, -0.9). The index is not
    /// checked; 9 would land on a fourth row at y = -6.5.
    /// </summary>
    static Vector2 CellPosition(int cell) =>
        new(BoardCentre.X + (cell % 3 - 1) * CellStep, BoardCentre.Y + (1 - cell / 3) * CellStep);

    public static Parts Build(MiniGameSO definition)
    {
        var parts = new Parts();
        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = camObject.AddComponent<Camera>();
        camera.orthographic = true;
        // The orthographic size is half the visible height, so dividing by 200 makes one unit
        // exactly 100 pixels on a portrait screen. CellOnScreen and TurnBadge rely on that ratio.
        camera.orthographicSize = Screen.PortraitHeight / 200f;
        camera.backgroundColor = Color.Hex("#FDE9F3");
        camObject.transform.position = new Vector3(0f, 0f, -10f);
        parts.camera = camera;

        var frame = MinigameFrameKit.Build(definition);
        parts.frame = frame;
        // The game plays its own tunes; the house's music stays at home.
        if (frame.audioManager.backMusic is { } houseMusic)
        {
            // Both calls are needed: Stop ends music that is already playing, and clearing
            // playOnAwake keeps it from starting if the source wakes later.
            houseMusic.playOnAwake = false;
            houseMusic.Stop();
        }

        var board = Sprite("Board", null, "art/casual/ttt-board", 900, new Vector3(BoardCentre.X, BoardCentre.Y, 1f), 0);
        for (int i = 0; i < 9; i++)
        {
            var p = CellPosition(i);
            var cell = Sprite("Polje" + i, board.transform, "art/casual/ttt-cell", 260, new Vector3(p.X, p.Y, 0.5f), 1);
            // Fully transparent, so the cell cannot be seen; the collider added next is what makes
            // it something to tap.
            cell.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(0f);
            var collider = cell.AddComponent<BoxCollider>();
            // At 2.6 wide against a step of 2.8, neighbouring colliders leave a gap of 0.2, so one
            // tap cannot fall on two cells.
            collider.size = new Vector3(2.6f, 2.6f, 1f);
            cell.AddComponent<Polje>().BrojPolja = i;
            parts.cells[i] = cell;
        }

        // One effects source serves both managers, while the looping music source goes only to the
        // single-player one.
        var fx = new GameObject("TicTacToeFx").AddComponent<AudioSource>();
        fx.playOnAwake = false;
        var music = new GameObject("TicTacToeMusic").AddComponent<AudioSource>();
        music.playOnAwake = false;
        music.loop = true;
        music.volume = 0.5f;

        // ---- the game against the computer ----
        var single = new GameObject("Singleplayer");
        single.SetActive(false);
        var manager = single.AddComponent<Manager>();
        parts.manager = manager;
        manager.currentMinigameData = definition;
        manager.miniGameUI = frame.canvas;
        manager.mainCamera = camera;
        manager.musicAudioSource = music;
        manager.fxAudioSource = fx;
        // A tune that comes back null is dropped by OfType, so the array may hold fewer than two
        // clips, or none.
        manager.backMusics = new[] { SynthesisedSounds.Music("boards"), SynthesisedSounds.Music("home") }.OfType<AudioClip>().ToArray();
        manager.loseClip = SynthesisedSounds.Get("nope");
        manager.zvukPotez = SynthesisedSounds.Get("pop");
        manager.zvukPobedioSi = SynthesisedSounds.Get("fanfare");
        manager.zvukNeresno = SynthesisedSounds.Get("chime");
        manager.ZvukEasy = SynthesisedSounds.Get("plop");
        manager.ZvukMedium = SynthesisedSounds.Get("boing");
        manager.ZvukHard = SynthesisedSounds.Get("sparkle");
        Marks(single.transform, manager.PoljaXPolja, manager.PoljaYPolja, manager.Linije);

        // ---- the two-player board ----
        var multi = new GameObject("Multiplayer");
        // Stays off when Build returns; GamePlay and Manager2P hold references to both mode
        // objects and their top rows, which is what switching modes needs.
        multi.SetActive(false);
        var two = multi.AddComponent<Manager2P>();
        parts.twoPlayers = two;
        two.mainCamera = camera;
        two.fxAudioSource = fx;
        two.zvukPotez = SynthesisedSounds.Get("pop");
        two.DugmeZvuk = SynthesisedSounds.Get("click");
        two.singleplayerManager = manager;
        two.frame = frame.canvas;
        two.Singleplayer = single;
        // Each mode has its own full set of marks and lines under its own parent, so switching a
        // mode off takes its marks off the board without touching the other mode's.
        Marks(multi.transform, two.PoljaXPolja, two.PoljaYPolja, two.Linije);
        two.TurnZnakX = TurnBadge(multi.transform, camera, "art/casual/ttt-x", left: true);
        two.TurnZnakY = TurnBadge(multi.transform, camera, "art/casual/ttt-o", left: false);

        // ---- the interface ----
        var layer = frame.gameLayer;
        var glavniRect = RectTransform.Create("GLAVNI", layer);
        glavniRect.Stretch();
        var glavni = glavniRect.gameObject.AddComponent<GlavnaSve>();
        parts.glavni = glavni;
        var gameScreen = RectTransform.Create("GameScreen", glavniRect);
        gameScreen.Stretch();

        var singleTop = RectTransform.Create("SingleGornji", gameScreen);
        singleTop.Stretch();
        var tabs = Tabs(singleTop, manager, parts);
        two.SingleGornji = singleTop.gameObject;

        var multiTop = RectTransform.Create("GornjiMulti", gameScreen);
        multiTop.Stretch();
        var turn = LocalisedText(multiTop, "Turn", TurnKey, 50f, Title, TextAnchor.MiddleCenter, bold: true);
        // The caption, the level tabs and the world-space turn badges all take their height from
        // RowFromTop, so the row moves as one.
        Place(turn.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -RowFromTop), new Vector2(560f, 90f));
        var tallyRow = RectTransform.Create("Rezultati", multiTop);
        Place(tallyRow, new Vector2(0.5f, 0f), new Vector2(0f, 335f), new Vector2(900f, 100f));
        // The order is X wins, O wins, draws. Whoever fills the array goes by position, so keep it
        // in step with Manager2P.
        two.Rezultati = new[]
        {
            TallyCell(tallyRow, "XWins", "art/casual/ttt-x", -300f),
            TallyCell(tallyRow, "OWins", "art/casual/ttt-o", 0f),
            TallyCell(tallyRow, "Draws", "art/casual/ttt-draw", 300f),
        };
        // Hidden to match the opening mode: the single-player row stays visible and the two-player
        // row waits.
        multiTop.gameObject.SetActive(false);
        two.GornjiMulti = multiTop.gameObject;
        // Attached to the two-player object, so it comes on and goes off with that mode while
        // holding the row of level tabs.
        var hideTabs = multi.AddComponent<paliGasiDugmiceEasuMedHard>();
        hideTabs.dugmici = tabs;

        var gamePlayObject = new GameObject("GamePlay");
        var gamePlay = gamePlayObject.AddComponent<GamePlay>();
        parts.gamePlay = gamePlay;
        gamePlay.Manager = single;
        gamePlay.glavni = glavni;
        gamePlay.frame = frame.canvas;
        gamePlay.singleplayerManager = manager;
        gamePlay.Singleplayer = single;
        gamePlay.SingleGornji = singleTop.gameObject;
        gamePlay.Multiplayer = multi;
        gamePlay.GornjiMulti = multiTop.gameObject;
        gamePlay.mainCamera = camera;

        var bottom = new Vector2(0.5f, 0f);
        // This button and the "1PL" one have the same place and size but sit in different rows, so
        // whichever mode's row is visible shows the button leading to the other mode. Statistics
        // and pause hang on the game screen itself and serve both modes. The names passed to
        // OnButton are how the handler tells buttons apart, so they must match its cases.
        parts.twoPlayerButton = Button(singleTop, "2PL", TwoPlayersKey, bottom, new Vector2(-250f, 200f), new Vector2(440f, 140f), () => gamePlay.OnButton("2PL"), lilac: true);
        parts.onePlayerButton = Button(multiTop, "1PL", OnePlayerKey, bottom, new Vector2(-250f, 200f), new Vector2(440f, 140f), () => two.OnButton("1PL"), lilac: true);
        parts.statsButton = Button(gameScreen, "Stats", StatsKey, bottom, new Vector2(180f, 200f), new Vector2(320f, 140f), () => gamePlay.OnButton("Stats"));
        var pause = Box(gameScreen, "PauzaDugme", SvgArt.LoadSprite("art/minigames/pause", 140, 140), Color.white);
        Place(pause.rectTransform, bottom, new Vector2(430f, 200f), new Vector2(140f, 140f));
        parts.pauseButton = pause.gameObject.AddComponent<Button>();
        parts.pauseButton.targetGraphic = pause;
        parts.pauseButton.onClick.AddListener(() => gamePlay.OnButton("PauzaDugme"));
        // The back key presses the pause button here: one press opens or closes the pause screen.
        frame.backButtonManager.minigameUIExit = parts.pauseButton;

        var (statsScreen, tally) = StatsScreen(glavniRect, glavni);
        parts.statsScreen = statsScreen;
        parts.tally = tally;
        // The order matters: the statistics screen's back button asks for screen "1", which is the
        // game screen's place in this array.
        glavni.Ekrani = new GameObject?[] { statsScreen, gameScreen.gameObject };

        // The panels are created after the GLAVNI layer and so come later among its siblings,
        // which places their dimmers over the board's interface. The pause dialog comes last and
        // lies over both result panels.
        ResultPanel(layer, manager, parts);
        TwoPlayerResultPanel(layer, two, parts);
        // The dialog's buttons need gamePlay and gamePlay needs the dialog, so the link back is
        // made only once the dialog exists. The manager and GamePlay share the same object.
        manager.pauzaDialog = PauseDialog(layer, gamePlay);
        gamePlay.pauzaEkran = manager.pauzaDialog;

        // Has to stay last: the manager starts with its marks, tabs, result panel and pause dialog
        // already assigned.
        single.SetActive(true);
        return parts;
    }

    // ---- the world ----

    static GameObject Sprite(string name, Transform? parent, string art, int pixels, Vector3 position, int order, int height = 0)
    {
        // The position is local to the parent, and equals a world position only when no parent is
        // given or the parent stands at the origin. Height is passed on as it is; only the winning
        // lines set one, to get a long thin strip.
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = SvgArt.LoadSprite(art, pixels, height);
        r.sortingOrder = order;
        return go;
    }

    /// <summary>Nine X, nine O and the eight lines of one mode, hidden.</summary>
    static void Marks(Transform parent, GameObject?[] xs, GameObject?[] os, GameObject?[] lines)
    {
        // The arrays belong to the manager and are filled in place, so they must already exist
        // with room for nine marks of each kind and eight lines. X and O of a cell share one
        // position, which works because both start hidden and a cell takes only one of them.
        for (int i = 0; i < 9; i++)
        {
            var p = CellPosition(i);
            var x = Sprite("X" + i, parent, "art/casual/ttt-x", 210, new Vector3(p.X, p.Y, 0f), 3);
            x.AddComponent<zavrsioAnimOkret>();
            x.SetActive(false);
            xs[i] = x;
            var o = Sprite("O" + i, parent, "art/casual/ttt-o", 210, new Vector3(p.X, p.Y, 0f), 3);
            o.AddComponent<zavrsioAnimOkret>();
            o.SetActive(false);
            os[i] = o;
        }
        for (int i = 0; i < 8; i++)
        {
            var cells = TicTacToeLines.Cells[i];
            // A line is centred between its first and last cell. For cells 0 and 8 that is the
            // midpoint of (-2.8, 1.9) and (2.8, -3.7), which is (0, -0.9), the board's centre.
            var a = CellPosition(cells[0]);
            var b = CellPosition(cells[2]);
            var mid = (a + b) / 2f;
            // Relies on TicTacToeLines listing its two diagonals last, at 6 and 7. End cells are
            // 5.6 units apart on a straight line and about 7.9 on a diagonal, so the strips of 7.6
            // and 10.4 units reach past the outer marks in both cases.
            bool diagonal = i >= 6;
            var line = Sprite("Linija" + i, parent, "art/casual/ttt-line", diagonal ? 1040 : 760, new Vector3(mid.X, mid.Y, -0.2f), 4, height: 60);
            // Turns the horizontal strip to point from the first cell to the last: a row gives 0,
            // and the diagonal from cell 0 to cell 8 gives -45 degrees.
            float angle = MathF.Atan2(b.Y - a.Y, b.X - a.X);
            line.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            line.SetActive(false);
            lines[i] = line;
        }
    }

    /// <summary>A whose-turn badge kept on one edge of the screen, whatever its width.</summary>
    static GameObject TurnBadge(Transform parent, Camera camera, string mark, bool left)
    {
        var pin = new GameObject(left ? "TurnZnakX" : "TurnZnakY");
        pin.transform.SetParent(parent, false);
        // Converts a distance in pixels from the top of the screen into world units from its
        // middle. With a portrait height of 1920 this would be (960 - 495) / 100 = 4.65.
        pin.transform.localPosition = new Vector3(0f, (Screen.PortraitHeight / 2f - RowFromTop) / 100f, 0f);
        if (left) pin.AddComponent<zalepiLevo>().GlavnaKamera = camera;
        else pin.AddComponent<zalepiDesno>().GlavnaKameran = camera;
        // The pin itself is kept at the screen's edge, so its pictures are shifted 1.9 units
        // towards the middle: right for the left badge, left for the right one. Without the shift
        // they would straddle the edge.
        float inward = left ? 1.9f : -1.9f;
        Sprite("Badge", pin.transform, "art/casual/ttt-turn", 170, new Vector3(inward, 0f, 0.1f), 5);
        Sprite("Mark", pin.transform, mark, 120, new Vector3(inward, 0.05f, 0f), 6);
        pin.SetActive(false);
        return pin;
    }

    // ---- the interface ----

    /// <summary>The three level tabs; the selected one shows its highlight and white label.</summary>
    static GameObject Tabs(RectTransform parent, Manager manager, Parts parts)
    {
        var row = RectTransform.Create("Dugmici", parent);
        Place(row, new Vector2(0.5f, 1f), new Vector2(0f, -RowFromTop), new Vector2(960f, 130f));
        var back = Box(row, "Track", TrackSprite, Color.Hex("#F3EAFE"));
        back.type = Image.Type.Sliced;
        back.rectTransform.Stretch();
        // Keys and actions are paired by index, as are the manager's tab and text arrays filled
        // below, so a reordered level must be moved in all of them. Those arrays need room for
        // three entries beforehand.
        string[] keys = { EasyKey, MediumKey, HardKey };
        Action[] actions = { manager.SetEasyDifficulty, manager.SetMediumDifficulty, manager.SetExpertDifficulty };
        for (int i = 0; i < 3; i++)
        {
            var slot = RectTransform.Create("Tab" + i, row);
            // Slot centres fall at -315, 0 and 315; with a width of 300 that leaves 15 pixels
            // between neighbours.
            Place(slot, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 315f, 0f), new Vector2(300f, 110f));
            // An invisible image gives the button a surface to be tapped. The highlight and both
            // labels ignore touches, so a tap anywhere on the tab reaches this one.
            var hit = slot.gameObject.AddComponent<Image>();
            hit.color = Color.white.WithAlpha(0f);
            var button = slot.gameObject.AddComponent<Button>();
            button.targetGraphic = hit;
            // The action is copied into a variable of this iteration. A lambda reading actions[i]
            // would see i after the loop, when it is 3, and fail with an index out of range.
            var action = actions[i];
            button.onClick.AddListener(() => action());
            parts.tabs[i] = button;
            var lit = Box(slot, "Selected", LilacButtonSprite, Color.white);
            lit.type = Image.Type.Sliced;
            lit.rectTransform.Stretch();
            lit.raycastTarget = false;
            // The first tab, easy, is shown as selected from the start: highlight and white label
            // on, regular label off. The two labels lie on the same spot, so exactly one may be
            // visible per tab; later changes are up to the manager.
            lit.gameObject.SetActive(i == 0);
            manager.tabovi[i] = lit.gameObject;
            var regular = LocalisedText(slot, "Text", keys[i], 46f, Ink, TextAnchor.MiddleCenter, bold: true);
            regular.rectTransform.Stretch();
            regular.rectTransform.offsetMin = new Vector2(16f, 0f);
            regular.rectTransform.offsetMax = new Vector2(-16f, 0f);
            regular.raycastTarget = false;
            regular.gameObject.SetActive(i != 0);
            manager.regularTexts[i] = regular.gameObject;
            var white = LocalisedText(slot, "WhiteText", keys[i], 46f, Color.white, TextAnchor.MiddleCenter, bold: true);
            white.rectTransform.Stretch();
            white.rectTransform.offsetMin = new Vector2(16f, 0f);
            white.rectTransform.offsetMax = new Vector2(-16f, 0f);
            white.outlineWidth = 2f;
            white.outlineColor = Color.Hex("#805BBF");
            white.raycastTarget = false;
            white.gameObject.SetActive(i == 0);
            manager.whiteTexts[i] = white.gameObject;
        }
        return row.gameObject;
    }

    /// <summary>One count of the tally: the mark it counts (X, O, or both for draws) and the number; no words, so every language fits.</summary>
    static Label TallyCell(RectTransform row, string name, string mark, float x)
    {
        // Only the number's label is returned, because the mark never changes. It reads "0" until
        // the owner of the label writes a count. Cells 280 wide at steps of 300 leave 20 pixels
        // between them.
        var cell = Box(row, name, TrackSprite, Color.white.WithAlpha(0.9f));
        cell.type = Image.Type.Sliced;
        Place(cell.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(280f, 96f));
        var icon = Box(cell.rectTransform, "Mark", SvgArt.LoadSprite(mark, 80, 80), Color.white);
        Place(icon.rectTransform, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(76f, 76f));
        var value = Text(cell.rectTransform, "Value", "0", 54f, Title, TextAnchor.MiddleRight, bold: true);
        Place(value.rectTransform, new Vector2(1f, 0.5f), new Vector2(-70f, 2f), new Vector2(110f, 80f));
        return value;
    }

    /// <summary>A full-screen dimmer that catches taps, switched off, with a window on it.</summary>
    static (GameObject Root, RectTransform Window) Panel(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float dim)
    {
        // No sprite is given, so this is a flat tint whose strength is dim. The caller fills the
        // returned window while the root is off, and whoever opens the panel later switches the
        // root on, not the window.
        var root = Box(parent, name, null, Color.Hex("#3B2D5C").WithAlpha(dim));
        root.rectTransform.Stretch();
        var window = Box(root.rectTransform, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, anchor, position, size);
        root.gameObject.SetActive(false);
        return (root.gameObject, window.rectTransform);
    }

    static void ResultPanel(RectTransform layer, Manager manager, Parts parts)
    {
        var (panel, w) = Panel(layer, "Poruka", new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(940f, 440f), 0.2f);
        manager.Poruka = panel;
        var character = Box(w, "Character", SvgArt.LoadSprite("art/casual/unicorn-win", 300, 300), Color.white);
        Place(character.rectTransform, new Vector2(0f, 0.5f), new Vector2(165f, 0f), new Vector2(260f, 260f));
        manager.characterImage = character;
        // Win and draw pictures are both loaded now, so at the end of a game the manager only has
        // to swap the sprite.
        manager.winCharacterSprite = SvgArt.LoadSprite("art/casual/unicorn-win", 300, 300);
        manager.drawCharacterSprite = SvgArt.LoadSprite("art/casual/unicorn-draw", 300, 300);

        // Title, coins and button are all set at x = 610, to the right of the character's picture,
        // so they form one column.
        var (won, drawn, x, o) = ResultTitle(w, 610f);
        manager.PobedioText = won;
        manager.NereshenoText = drawn;
        manager.PorukaX = x;
        manager.PorukaY = o;

        // The 38 pixel borders keep the pill's round ends from being stretched: of the 160 by 80
        // picture only the middle 84 by 4 pixels grow.
        var coins = Box(w, "WonCoins", SvgArt.LoadSprite("art/hud/pill", 160, 80, 100f, border: new Vector4(38f, 38f, 38f, 38f)), Color.Hex("#FFF3D6"));
        coins.type = Image.Type.Sliced;
        Place(coins.rectTransform, new Vector2(0f, 1f), new Vector2(610f, -205f), new Vector2(300f, 100f));
        var coinIcon = Box(coins.rectTransform, "Icon", SvgArt.LoadSprite("art/icons/coin", 96, 96), Color.white);
        Place(coinIcon.rectTransform, new Vector2(0f, 0.5f), new Vector2(60f, 4f), new Vector2(90f, 90f));
        var coinText = Text(coins.rectTransform, "Count", "+ 0", 52f, Ink, TextAnchor.MiddleCenter, bold: true);
        coinText.rectTransform.Stretch();
        // Keeps the left 100 pixels free for the coin icon, so the number is centred in what
        // remains.
        coinText.rectTransform.offsetMin = new Vector2(100f, 0f);
        manager.WonCoins = coins.gameObject;
        manager.porukaCoins = coinText;

        parts.resetButton = Button(w, "NewBoardButton", NewBoardKey, new Vector2(0f, 0f), new Vector2(610f, 95f), new Vector2(520f, 130f), manager.ResetGame);
    }

    static void TwoPlayerResultPanel(RectTransform layer, Manager2P two, Parts parts)
    {
        var (panel, w) = Panel(layer, "Poruka2P", new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(940f, 440f), 0.2f);
        two.Poruka = panel;
        // There is no character here, so the title is centred: 470 is half the window's width of
        // 940.
        var (won, drawn, x, o) = ResultTitle(w, 470f);
        two.PobedioText = won;
        two.NereshenoText = drawn;
        two.PorukaX = x;
        two.PorukaY = o;
        // The panel shows the tally as just stored, so the board's result is seen counted.
        var tallyRow = RectTransform.Create("Tally", w);
        Place(tallyRow, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(900f, 100f));
        // The panel is already switched off at this point, so the board gets its three labels
        // before it is first shown.
        var tally = panel.AddComponent<TallyBoard>();
        tally.xWins = TallyCell(tallyRow, "XWins", "art/casual/ttt-x", -300f);
        tally.oWins = TallyCell(tallyRow, "OWins", "art/casual/ttt-o", 0f);
        tally.draws = TallyCell(tallyRow, "Draws", "art/casual/ttt-draw", 300f);
        // Goes through the manager's OnButton by name, unlike the single-player panel, whose
        // button calls ResetGame directly.
        parts.okButton = Button(w, "OkDugme", NewBoardKey, new Vector2(0f, 0f), new Vector2(470f, 110f), new Vector2(520f, 140f), () => two.OnButton("OkDugme"));
    }

    /// <summary>The result's title: a win with the winner's mark, or a draw.</summary>
    static (GameObject Won, GameObject Drawn, GameObject X, GameObject O) ResultTitle(RectTransform w, float x0)
    {
        var title = RectTransform.Create("Title", w);
        Place(title, new Vector2(0f, 1f), new Vector2(x0, -100f), new Vector2(560f, 120f));
        // Both marks occupy the same spot and all four pieces are left switched on, so the manager
        // that opens the panel has to pick: one mark with the win text, or the draw text alone.
        var x = Box(title, "PorukaX", SvgArt.LoadSprite("art/casual/ttt-x", 110, 110), Color.white);
        Place(x.rectTransform, new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(100f, 100f));
        var o = Box(title, "PorukaY", SvgArt.LoadSprite("art/casual/ttt-o", 110, 110), Color.white);
        Place(o.rectTransform, new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(100f, 100f));
        var won = LocalisedText(title, "PobedioText", WinKey, 72f, Pink, TextAnchor.MiddleCenter, bold: true);
        won.rectTransform.Stretch();
        // The win text gives up 110 pixels on the left for the winner's mark; the draw text has no
        // mark beside it and uses the whole width.
        won.rectTransform.offsetMin = new Vector2(110f, 0f);
        var drawn = LocalisedText(title, "NereshenoText", DrawKey, 72f, Title, TextAnchor.MiddleCenter, bold: true);
        drawn.rectTransform.Stretch();
        return (won.gameObject, drawn.gameObject, x.gameObject, o.gameObject);
    }

    static GameObject PauseDialog(RectTransform layer, GamePlay gamePlay)
    {
        var (panel, w) = Panel(layer, "PauzaDialog", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 640f), 0.55f);
        var title = LocalisedText(w, "Title", PauseKey, 76f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(720f, 110f));
        var art = Box(w, "Picture", SvgArt.LoadSprite("art/icons/unicorn", 200, 200), Color.white);
        Place(art.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(190f, 190f));
        art.gameObject.AddComponent<Bobbing>();
        var bottom = new Vector2(0.5f, 0f);
        // Continue calls the same toggle that opening the pause goes through, so the dialog closes
        // by the same path; leaving has a handler of its own.
        Button(w, "ContinueButton", ContinueKey, bottom, new Vector2(-200f, 120f), new Vector2(370f, 140f), gamePlay.TogglePause);
        Button(w, "ExitButton", QuitKey, bottom, new Vector2(200f, 120f), new Vector2(370f, 140f), gamePlay.ExitFromPause, lilac: true);
        return panel;
    }

    static (GameObject Screen, TallyBoard Tally) StatsScreen(RectTransform glavni, GlavnaSve screens)
    {
        // Lives inside GLAVNI, unlike the other panels, because it is one of the screens that
        // GlavnaSve switches between.
        var (panel, w) = Panel(glavni, "StatsScreen", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(900f, 980f), 0.45f);
        var title = LocalisedText(w, "Title", TallyKey, 64f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(780f, 130f));
        title.horizontalOverflow = HorizontalWrapMode.Wrap;
        var tally = panel.AddComponent<TallyBoard>();
        // The lines are 120 high and 150 apart, which leaves 30 pixels between them. X and O wins
        // share one caption, so the mark is what tells the two lines apart.
        tally.xWins = TallyLine(w, "XWins", "art/casual/ttt-x", WinsKey, -300f);
        tally.oWins = TallyLine(w, "OWins", "art/casual/ttt-o", WinsKey, -450f);
        tally.draws = TallyLine(w, "Draws", "art/casual/ttt-draw", DrawsKey, -600f);
        var back = Button(w, "BackButton", BackKey, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(440f, 140f), () => screens.UkljuciEkran("1"), lilac: true);
        // Open, the screen stands on the back key's stack: the key goes back to the board.
        back.gameObject.AddComponent<Shell.BackButtonStateSaver>();
        return (panel, tally);
    }

    static Label TallyLine(RectTransform w, string name, string mark, string key, float y)
    {
        var line = Box(w, name, TrackSprite, Row);
        line.type = Image.Type.Sliced;
        Place(line.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(720f, 120f));
        const float left = 140f;
        var icon = Box(line.rectTransform, "Mark", SvgArt.LoadSprite(mark, 90, 90), Color.white);
        Place(icon.rectTransform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(86f, 86f));
        var label = LocalisedText(line.rectTransform, "Name", key, 48f, Ink, TextAnchor.MiddleLeft, bold: true);
        label.rectTransform.Stretch();
        // Of the 720 pixel line, the caption takes 140 to 540 and the number 520 to 670. The 20
        // pixels they share matter little, since the caption is aligned left and the number right.
        label.rectTransform.offsetMin = new Vector2(left, 0f);
        label.rectTransform.offsetMax = new Vector2(-180f, 0f);
        var value = Text(line.rectTransform, "Value", "0", 64f, Title, TextAnchor.MiddleRight, bold: true);
        value.rectTransform.Stretch();
        value.rectTransform.offsetMin = new Vector2(520f, 0f);
        value.rectTransform.offsetMax = new Vector2(-50f, 0f);
        return value;
    }
}
