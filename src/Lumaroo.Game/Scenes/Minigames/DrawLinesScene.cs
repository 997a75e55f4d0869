/*
 * Assembles the line-drawing scene in code and wires its objects together; the play itself runs in
 * the components it creates. Register ties the scene name to Build, which makes the camera, sound,
 * progress store and packs first, then the frame, the inactive game manager and the interface
 * inside the frame's game layer. The helpers fill the manager's fields as they create the matching
 * objects, so the manager must exist before they run. SelectLevelManualy comes last, since it
 * joins the manager to the packs, level table, countdown and tutorial. LoadPack stands apart as
 * the step that turns a pack file into checked, playable levels.
 */
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Drawlines;
using Lumaroo.Shell;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The line-drawing scene: the seven level packs, their progress store, the board (cells, covers,
/// lines, elements and the dragged marker) in the frame's game layer, the count-down bar, the help
/// and refresh buttons, the hidden level table, the reward dialog and the first-time tutorial of
/// four pages, all in the mini-game frame.
/// </summary>
public static class DrawLinesScene
{
    public const string Name = "DrawLines";
    public const string DefinitionPath = "data/Minigames/04-drawlines";
    /// <summary>
    /// The pack's number is added to the end, so pack 3 is read from data/DrawLines/mission-3.
    /// </summary>
    public const string PacksFolder = "data/DrawLines/mission-";
    public const int PackCount = 7;
    /// <summary>The board's side in canvas pixels, and where its middle stands below the screen's top.</summary>
    public const float BoardSide = 980f;
    /// <summary>
    /// Board() adds half the side to this, so it measures down to the upper edge of the playing
    /// area; the middle then lies 560 + 490 = 1050 below the screen's top.
    /// </summary>
    public const float BoardTop = 560f;

    /// <summary>
    /// These texts are passed to LocalisedText as lookup keys, so changing one here also changes
    /// the key that translations are found by.
    /// </summary>
    public const string HelpKey = "Подсказка";
    public const string RefreshKey = "Сначала";
    public const string NoHelpKey = "Ещё 3";
    public const string RewardKey = "Ты получил 3 подсказки!";
    public const string OkKey = "Хорошо";
    public const string NextKey = "Далее";
    public const string PlayKey = "Играть";
    public const string LevelKey = "Уровень";
    /// <summary>
    /// Tutorial() reads this by page index up to TutorialScript.Pages; with fewer entries than
    /// pages, building the scene would throw.
    /// </summary>
    public static readonly string[] PageKeys =
    {
        "Соедини пары одного цвета, проведя линию пальцем.",
        "Заполни линиями все клетки поля.",
        "Линии не пересекаются: новая линия стирает ту, что на пути.",
        "Каждое решённое поле даёт 5 секунд и монеты. Успей, пока не кончилось время!",
    };

    // Twelve looks: a colour and a shape each, so that colours alike never share a shape.
    static readonly (string Colour, string Shape)[] Looks =
    {
        ("#E84A5F", "gem-round"), ("#4FB3F0", "gem-star"), ("#5FCB6A", "gem-heart"), ("#FFC93C", "gem-drop"),
        ("#A77BE8", "gem-drop"), ("#FF8F3F", "gem-star"), ("#2CC5C5", "gem-round"), ("#F06BD8", "gem-heart"),
        ("#A8795A", "gem-drop"), ("#3F4FB5", "gem-heart"), ("#F4F1F8", "gem-round"), ("#9AA5B8", "gem-star"),
    };

    /// <summary>
    /// The definition is loaded when the scene is built, not when it is registered, so a missing
    /// asset throws only on opening the scene.
    /// </summary>
    public static void Register(GameHost host) => host.RegisterScene(Name, _ => Build(Definition()));

    static MiniGameSO Definition() =>
        Resources.Load<MiniGameSO>(DefinitionPath) ?? throw new InvalidOperationException($"The line-drawing definition {DefinitionPath} is missing from the assets.");

    public static DrawLinesGameManager Build(MiniGameSO definition)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographic = true;
        camera.backgroundColor = Color.Hex("#E9DDFB");
        camera.transform.position = new Vector3(0f, 0f, -10f);

        var sounds = Sounds();
        // The store exists and has its format set before Packs() creates the missions and the
        // screen that brings in their records.
        var data = new GameObject("DataManager").AddComponent<DataManager>();
        data.serilizationMethod = DataManager.SerilizationMethod.BINARY;
        var packs = Packs();

        var frame = MinigameFrameKit.Build(definition);
        var layer = frame.gameLayer;
        var backdrop = Box(layer, "Backdrop", SvgArt.LoadSprite("art/drawlines/backdrop", 540, 960), Color.white);
        backdrop.rectTransform.Stretch();
        backdrop.raycastTarget = false;

        var managerObject = new GameObject("DrawLinesGameManager");
        // Switched off before the component is added, so the manager does not wake while its
        // fields are still empty. Build returns it in that state.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<DrawLinesGameManager>();
        manager.currentMinigameData = definition;
        manager.miniGameUI = frame.canvas;
        manager.boardCanvas = layer.GetComponentInParent<Canvas>();
        // The order comes from Sounds(): source 0 loops and carries music, source 1 plays single
        // effects.
        manager.musicAudioSource = sounds[0];
        manager.fxAudioSource = sounds[1];
        manager.loseClip = SynthesisedSounds.Get("sounds/drawlines/lose");
        foreach (var tune in new[] { "drawlines-garden", "drawlines-brook" })
            if (SynthesisedSounds.Music(tune) is { } clip) manager.backMusics.Add(clip);
        manager.waterBubbleSFX = SynthesisedSounds.Get("sounds/drawlines/bubble");
        manager.connectedSFX = SynthesisedSounds.Get("sounds/drawlines/connect");
        manager.levelLockedSFX = SynthesisedSounds.Get("sounds/drawlines/locked");
        manager.cellSprite = SvgArt.LoadSprite("art/drawlines/cell-light", 128);
        manager.coverSprite = SvgArt.LoadSprite("art/drawlines/cover", 128);
        // Borders of 31 on a 64-pixel picture leave only 2 pixels in the middle to stretch, so a
        // line of any length keeps its round ends.
        manager.strokeSprite = SvgArt.LoadSprite("art/drawlines/stroke", 64, 64, 100f, border: new Vector4(31f, 31f, 31f, 31f));
        manager.markerSprite = SvgArt.LoadSprite("art/drawlines/stroke", 128);
        manager.starOn = SvgArt.LoadSprite("art/drawlines/star-on", 64);
        manager.starOff = SvgArt.LoadSprite("art/drawlines/star-off", 64);

        // The order of these calls is also the drawing order, because later children of a canvas
        // lie over earlier ones: the backdrop is at the bottom, the reward dialog covers board and
        // buttons, and the tutorial covers them all.
        var hud = Hud(layer, manager);
        Board(layer, manager);
        Buttons(layer, manager);
        var table = LevelTable(layer, out var noviCanvas);
        var events = new GameObject("DrawLinesEvents").AddComponent<UIEvents>();
        events.rateAddress = DrawLinesSettings.Current.rateAddress;
        RewardDialog(layer, events);
        new GameObject("Time").AddComponent<Minigames.Drawlines.Timer>();

        // The manager and this object refer to each other, so both links are set here, once
        // everything this object needs has been made.
        var select = new GameObject(SelectLevelManualy.ObjectName).AddComponent<SelectLevelManualy>();
        select.drawLinesGameManager = manager;
        select.misijeHolder = packs;
        select.leveliHolder = table;
        select.noviCanvas = noviCanvas;
        select.tajmer = hud;
        select.tutorijal = Tutorial(layer);
        manager.selectLevelManualy = select;
        return manager;
    }

    // ---- sound ----

    static AudioSource[] Sounds()
    {
        var holder = new GameObject(AudioSources.ObjectName);
        holder.AddComponent<AudioSources>();
        var sources = new AudioSource[4];
        // Build hands only the first two sources to the manager; the other two stay on the holder.
        // With playOnAwake off, none of them sounds until something plays it.
        for (int i = 0; i < 4; i++)
        {
            sources[i] = holder.AddComponent<AudioSource>();
            sources[i].playOnAwake = false;
        }
        sources[0].loop = true;
        sources[2].loop = true;
        holder.AddComponent<AudioNovi>();
        var zvuci = holder.AddComponent<Zvuci>();
        zvuci.zvuk1 = SynthesisedSounds.Get("sounds/drawlines/locked");
        zvuci.playButtonSound = SynthesisedSounds.Get("sounds/click");
        zvuci.buttonSound = SynthesisedSounds.Get("sounds/click");
        zvuci.switchButtonSound = SynthesisedSounds.Get("sounds/drawlines/page");
        return sources;
    }

    // ---- the packs ----

    /// <summary>The pack holder: child n holds pack n+1 ("Mission-1" to "Mission-7") as its first child, each with its levels.</summary>
    static Transform Packs()
    {
        var holder = new GameObject("Packs");
        for (int n = 1; n <= PackCount; n++)
        {
            // Each pack gets its own slot even if its file fails to load, so an unreadable pack
            // leaves an empty entry and does not shift the numbers of those after it.
            var slot = new GameObject("Slot-" + CommonUtil.IntToString(n));
            slot.transform.SetParent(holder.transform, false);
            // The invariant culture keeps the digits plain on any device language, so the object
            // name and the file path below agree for every pack.
            var packObject = new GameObject("Mission-" + n.ToString(CultureInfo.InvariantCulture)) { tag = Mission.Tag };
            packObject.transform.SetParent(slot.transform, false);
            var levels = packObject.AddComponent<LevelsManager>();
            var mission = packObject.AddComponent<Mission>();
            mission.levelsManagerComponent = levels;
            LoadPack(PacksFolder + n.ToString(CultureInfo.InvariantCulture), levels, mission);
        }
        // The packs screen wakes after its packs (so their ids are known) and brings their records in before the first board.
        new GameObject("MissionsScreen").AddComponent<Missions>().createGroupsPointers = false;
        return holder.transform;
    }

    /// <summary>Reads a pack file into its level manager, keeping only the levels that keep the rules; a pack that cannot be read is logged by name.</summary>
    public static void LoadPack(string path, LevelsManager levels, Mission mission)
    {
        // Works on components that already exist and returns nothing: when the file cannot be
        // read, the level list stays as it was and the mission keeps its own defaults.
        var pack = Resources.Load<LevelsPackSO>(path);
        if (pack == null)
        {
            Debug.LogError("The line-drawing pack " + path + " could not be loaded; it has no levels.");
            return;
        }
        // Sizes are brought into range before any level is checked, so a file asking for 0 rows
        // gets 1, and its levels are then judged against that 1, not against the number in the
        // file.
        levels.numberOfRows = Math.Clamp(pack.rowsNumber, 1, LevelsManager.rowsLimit);
        levels.numberOfCols = Math.Clamp(pack.colsNumber, 1, LevelsManager.colsLimit);
        // Only the value 1 allows diagonal moves; every other number gives four directions. The
        // level check below depends on this choice.
        levels.allowedMovements = pack.allowedMovements == 1 ? LevelsManager.Movements.EIGHT_MOVEMENTS : LevelsManager.Movements.FOUR_MOVEMENTS;
        levels.applyColorOnSprite = pack.applyColorOnSprite;
        levels.enablePairsNumber = pack.enablePairsNumber;
        levels.firstGridCellBackground = SvgArt.LoadSprite("art/drawlines/cell-light", 128);
        levels.secondGridCellBackground = SvgArt.LoadSprite("art/drawlines/cell-dark", 128);
        // Copied from the clamped sizes, not from the file, so mission and level manager cannot
        // disagree about the board.
        mission.rowsNumber = levels.numberOfRows;
        mission.colsNumber = levels.numberOfCols;
        mission.missionTitle = string.IsNullOrEmpty(pack.missionTitle) ? "New Mission" : pack.missionTitle;
        mission.missionColor = Color.Hex(string.IsNullOrEmpty(pack.missionColor) ? "#FFFFFF" : pack.missionColor);
        for (int i = 0; i < pack.levels.Count; i++)
        {
            var level = pack.levels[i];
            // A rejected level is dropped without leaving a gap. If the second of three fails, the
            // third becomes entry 1 of the list, while the log still names it by its place in the
            // file, level 2.
            if (LevelCheck.Problem(level, levels.numberOfRows, levels.numberOfCols, levels.allowedMovements) is { } problem)
            {
                Debug.LogError($"Level {i + 1} of the line-drawing pack {path} is left out: {problem}.");
                continue;
            }
            // Pictures are loaded only for levels that passed the check, and must be in place
            // before the level joins the list the game plays from.
            foreach (var pair in level.elementsPairs) Dress(pair);
            levels.levels.Add(level);
        }
    }

    /// <summary>A pair's pictures and colours from its look number.</summary>
    static void Dress(Level.ElementsPair pair)
    {
        // The double remainder brings any number, negative ones included, into the table. With
        // twelve looks, style 14 gives 2; style -1 gives -1, then 11, then 11 again, the last
        // look.
        var look = Looks[((pair.style % Looks.Length) + Looks.Length) % Looks.Length];
        pair.sprite = SvgArt.LoadSprite("art/drawlines/" + look.Shape, 128);
        pair.connectSprite = SvgArt.LoadSprite("art/drawlines/" + look.Shape + "-joined", 128);
        pair.color = Color.Hex(look.Colour);
        // The line takes the same colour as its gems, so the player can tell which pair it belongs
        // to.
        pair.lineColor = Color.Hex(look.Colour);
        pair.numberColor = Color.white;
    }

    // ---- the count-down and the labels ----

    static GameObject Hud(RectTransform layer, DrawLinesGameManager manager)
    {
        // The countdown component sits on this root, which is returned so that SelectLevelManualy
        // can hold it. The title row is a separate child of the layer and is not switched on or
        // off with it.
        var hud = RectTransform.Create("TimerHud", layer);
        hud.Stretch();
        var track = Box(hud, "Track", SvgArt.LoadSprite("art/drawlines/bar-track", 720, 80), Color.white);
        Place(track.rectTransform, new Vector2(0.5f, 1f), new Vector2(60f, -400f), new Vector2(780f, 86f));
        track.raycastTarget = false;
        var fillRoot = RectTransform.Create("BarRoot", track.rectTransform);
        fillRoot.anchorMin = fillRoot.anchorMax = new Vector2(0f, 0.5f);
        // Anchor and pivot are both at the left middle, so scaling the root sideways keeps the
        // bar's left end still and moves only its right end.
        fillRoot.pivot = new Vector2(0f, 0.5f);
        fillRoot.anchoredPosition = new Vector2(14f, 0f);
        // The width is divided by FullBar, so a sideways scale of FullBar makes the bar 752 wide.
        // That is the 780 of the track less the margin of 14 at either end.
        fillRoot.sizeDelta = new Vector2(752f / NoviTajmer.FullBar, 54f);
        var fill = Box(fillRoot, "Fill", SvgArt.LoadSprite("art/drawlines/bar-fill", 100, 48), Color.Hex("#F0679E"));
        fill.rectTransform.Stretch();
        fill.raycastTarget = false;
        var clock = Box(hud, "Clock", SvgArt.LoadSprite("art/drawlines/clock-face", 128), Color.white);
        Place(clock.rectTransform, new Vector2(0.5f, 1f), new Vector2(-380f, -400f), new Vector2(124f, 124f));
        clock.raycastTarget = false;
        // Made before the real digits so that it is drawn beneath them. The countdown receives
        // both labels and has to write the same number to each.
        var shadow = Text(clock.rectTransform, "SecondsShadow", "15", 54f, Color.Hex("#D9C9F0"), TextAnchor.MiddleCenter, bold: true);
        shadow.rectTransform.Stretch();
        // Giving both corners the same offset moves the stretched label 3 right and 3 down without
        // changing its size.
        shadow.rectTransform.offsetMin = new Vector2(3f, -3f);
        shadow.rectTransform.offsetMax = new Vector2(3f, -3f);
        var seconds = Text(clock.rectTransform, "Seconds", "15", 54f, Color.Hex("#7A4FB5"), TextAnchor.MiddleCenter, bold: true);
        seconds.rectTransform.Stretch();
        var countDown = hud.gameObject.AddComponent<NoviTajmer>();
        countDown.drawLinesGameManager = manager;
        countDown.loaderSkale = fillRoot;
        countDown.tajmerLabel = seconds;
        countDown.tajmerShadowLabel = shadow;

        // Pack, level and joined pairs under the bar.
        var row = RectTransform.Create("Titles", layer);
        Place(row, new Vector2(0.5f, 1f), new Vector2(0f, -500f), new Vector2(1000f, 70f));
        manager.missionText = Text(row, "MissionTitle", "", 44f, Soft, TextAnchor.MiddleLeft, bold: true);
        Place(manager.missionText.rectTransform, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(280f, 70f));
        var levelWord = LocalisedText(row, "LevelWord", LevelKey, 46f, Color.Hex("#7A4FB5"), TextAnchor.MiddleRight, bold: true);
        Place(levelWord.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-130f, 0f), new Vector2(340f, 70f));
        manager.levelText = Text(row, "GameLevel", "1", 46f, Color.Hex("#7A4FB5"), TextAnchor.MiddleLeft, bold: true);
        Place(manager.levelText.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(135f, 0f), new Vector2(160f, 70f));
        manager.flowsText = Text(row, "Flows", "0/0", 44f, Soft, TextAnchor.MiddleRight, bold: true);
        Place(manager.flowsText.rectTransform, new Vector2(1f, 0.5f), new Vector2(-140f, 0f), new Vector2(240f, 70f));
        var stats = RectTransform.Create("Stats", row);
        // The manager still gets its moves and best-score labels to write to, but their holder is
        // switched off, so the player does not see them.
        stats.gameObject.SetActive(false);
        manager.movementsText = Text(stats, "Movements", "0", 30f, Soft, TextAnchor.MiddleCenter);
        manager.levelBestScoreText = Text(stats, "LevelBestScore", "-", 30f, Soft, TextAnchor.MiddleCenter);
        return hud.gameObject;
    }

    // ---- the board ----

    static void Board(RectTransform layer, DrawLinesGameManager manager)
    {
        var board = Box(layer, "Board", PanelSprite, Color.white);
        board.type = Image.Type.Sliced;
        board.raycastTarget = false;
        // The panel is 50 larger than the playing area, which leaves a rim of 25 on every side of
        // the layers inside it.
        Place(board.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -BoardTop - BoardSide / 2f), new Vector2(BoardSide + 50f, BoardSide + 50f));
        // All layers share one size and one middle, so a position worked out for a cell holds
        // unchanged in the layers for covers, lines, elements and the dragged marker. They are
        // drawn in the order they are made: cells lowest, then covers, lines, elements, and the
        // dragged marker on top.
        RectTransform Layer(string name)
        {
            var rt = RectTransform.Create(name, board.rectTransform);
            Place(rt, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BoardSide, BoardSide));
            return rt;
        }
        var grid = Layer("Grid");
        var cells = RectTransform.Create("GridCells", grid);
        cells.Stretch();
        // Two pairs of fields point at the same objects here: grid with gridContainer, and the
        // cells' transform with its rect transform. Moving or clearing one acts on the other as
        // well.
        manager.grid = grid;
        manager.gridContainer = grid;
        manager.gridCellsTransform = cells;
        manager.gridCellsRectTransform = cells;
        manager.gridCellsCoverParent = Layer("GridCellsCovers");
        manager.gridLinesTransfrom = Layer("GridLines");
        // Cell contents and attachments share one layer, so emptying either parent empties both.
        manager.gridCellContentParent = manager.gridCellsAttachments = Layer("GridCellsAttachments");
        manager.draggingElementParent = Layer("Dragging");
        var cursor = Box(board.rectTransform, "CursorTarget", SvgArt.LoadSprite("art/drawlines/cover", 128), Color.white.WithAlpha(0.4f));
        cursor.raycastTarget = false;
        // Starts out unseen; the manager holds the image and can enable it. Having no raycast
        // target, it does not take the press from the cells under it.
        cursor.enabled = false;
        manager.cursorTraget = cursor;
    }

    static void Buttons(RectTransform layer, DrawLinesGameManager manager)
    {
        var help = Box(layer, "HelpButton", SvgArt.LoadSprite("art/drawlines/help", 160), Color.white);
        Place(help.rectTransform, new Vector2(0.5f, 0f), new Vector2(-170f, 200f), new Vector2(160f, 160f));
        // The click sounds first, then the manager acts. The manager is looked up through the
        // captured parameter when the button is pressed, so it may still be inactive while the
        // button is being built.
        help.gameObject.AddComponent<Button>().onClick.AddListener(() =>
        {
            ShellObjects.Click();
            manager.Help();
        });
        var helpWord = LocalisedText(layer, "HelpWord", HelpKey, 40f, Color.Hex("#7A4FB5"), TextAnchor.MiddleCenter, bold: true);
        Place(helpWord.rectTransform, new Vector2(0.5f, 0f), new Vector2(-170f, 90f), new Vector2(320f, 60f));

        // A child of the help button, so it keeps to the button's corner. Its raycast is off to
        // let a press on the badge reach the button.
        var badge = Box(help.rectTransform, "Counter", SvgArt.LoadSprite("art/drawlines/dot-on", 64), Color.white);
        Place(badge.rectTransform, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(64f, 64f));
        badge.raycastTarget = false;
        manager.helpCountText = Text(badge.rectTransform, "HelpCount", "3", 38f, Color.white, TextAnchor.MiddleCenter, bold: true);
        manager.helpCountText.rectTransform.Stretch();
        manager.coutner = badge.gameObject;

        var video = Box(layer, "HelpVideo", ButtonSprite, Color.white);
        video.type = Image.Type.Sliced;
        // Above the spent help button, so both stay readable.
        Place(video.rectTransform, new Vector2(0.5f, 0f), new Vector2(-170f, 345f), new Vector2(270f, 96f));
        // The press goes to this component and not straight to the manager, which it knows through
        // its game field.
        var offer = video.gameObject.AddComponent<HelpVideoOffer>();
        offer.game = manager;
        video.gameObject.AddComponent<Button>().onClick.AddListener(offer.Offer);
        var icon = Box(video.rectTransform, "Icon", SvgArt.LoadSprite("art/minigames/play", 64), Color.white);
        Place(icon.rectTransform, new Vector2(0f, 0.5f), new Vector2(48f, 2f), new Vector2(52f, 52f));
        var more = LocalisedText(video.rectTransform, "Text", NoHelpKey, 38f, Color.white, TextAnchor.MiddleCenter, bold: true);
        more.rectTransform.Stretch();
        // The left margin of 80 clears the icon, whose right edge lies at 48 + 26 = 74.
        more.rectTransform.offsetMin = new Vector2(80f, 6f);
        more.rectTransform.offsetMax = new Vector2(-16f, -4f);
        // Hidden at first; the manager receives the object below and can show it when the hints
        // are spent.
        video.gameObject.SetActive(false);
        manager.video = video.gameObject;

        var refresh = Box(layer, "RefreshButton", SvgArt.LoadSprite("art/drawlines/refresh", 160), Color.white);
        Place(refresh.rectTransform, new Vector2(0.5f, 0f), new Vector2(170f, 200f), new Vector2(160f, 160f));
        refresh.gameObject.AddComponent<Button>().onClick.AddListener(() =>
        {
            ShellObjects.Click();
            manager.RefreshGrid();
        });
        var refreshWord = LocalisedText(layer, "RefreshWord", RefreshKey, 40f, Color.Hex("#7A4FB5"), TextAnchor.MiddleCenter, bold: true);
        Place(refreshWord.rectTransform, new Vector2(0.5f, 0f), new Vector2(170f, 90f), new Vector2(320f, 60f));
    }

    // ---- the level table (built, never shown: the game opens on its own) ----

    static LevelsTable LevelTable(RectTransform layer, out GameObject noviCanvas)
    {
        var root = RectTransform.Create("NoviCanvas", layer);
        root.Stretch();
        // The group makes everything below it transparent, and the table itself is switched off as
        // well. The root carries no picture, so this unseen layer, though stretched over the
        // screen, does not catch presses meant for the board.
        root.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        var tableRt = RectTransform.Create("LevelsTable", root);
        tableRt.Stretch();
        tableRt.gameObject.SetActive(false);
        var pages = RectTransform.Create("Groups", tableRt);
        pages.Stretch();
        var pointers = RectTransform.Create("Pointers", tableRt);
        Place(pointers, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(600f, 60f));
        var table = tableRt.gameObject.AddComponent<LevelsTable>();
        table.groupsParent = pages;
        table.pointersParent = pointers;
        table.starOn = SvgArt.LoadSprite("art/drawlines/star-on", 48);
        table.starOff = SvgArt.LoadSprite("art/drawlines/star-off", 48);

        var level = GameObject.CreateTemplate("Level");
        // The plain transform must be replaced before anything is hung under the template, since
        // the title, stars and lock below are parented to the new one and need its layout.
        var levelRt = level.ReplaceTransform(new RectTransform());
        levelRt.sizeDelta = new Vector2(200f, 200f);
        level.AddComponent<Image>().sprite = PanelSprite;
        level.AddComponent<Button>();
        level.AddComponent<TableLevel>();
        var title = UIBuild.Text(levelRt, "LevelTitle", "", 60f, Ink, TextAnchor.MiddleCenter);
        title.rectTransform.Stretch();
        var stars = RectTransform.Create("Stars", levelRt);
        // None of these children is assigned to a field, so code that fills in a level entry has
        // to find them by name; renaming one here breaks that lookup.
        foreach (var name in new[] { "FirstStar", "SecondStar", "ThirdStar" }) UIBuild.Box(stars, name, null, Color.white);
        RectTransform.Create("Lock", levelRt);
        table.levelPrefab = level;

        var pointer = GameObject.CreateTemplate("Pointer");
        pointer.ReplaceTransform(new RectTransform()).sizeDelta = new Vector2(40f, 40f);
        pointer.AddComponent<Image>().sprite = SvgArt.LoadSprite("art/drawlines/dot-off", 40);
        pointer.AddComponent<Button>();
        pointer.AddComponent<Pointer>();
        table.pointerPrefab = pointer;

        var slider = root.gameObject.AddComponent<ScrollSlider>();
        // The page holder has no children yet at this point, so the slider is told not to set
        // itself up on its own at start.
        slider.InitOnStart = false;
        slider.scrollContent = pages;
        slider.rectTransform = root;
        slider.pointerEnabled = SvgArt.LoadSprite("art/drawlines/dot-on", 40);
        slider.pointerDisabled = SvgArt.LoadSprite("art/drawlines/dot-off", 40);
        // The caller needs both objects: the outer canvas goes out here, and the table inside it
        // is the return value.
        noviCanvas = root.gameObject;
        return table;
    }

    // ---- dialogs ----

    static void RewardDialog(RectTransform layer, UIEvents events)
    {
        // Made before the window so that it lies behind it but over the rest of the game.
        var shade = Box(layer, "BlackArea", null, Color.Hex("#3B2D5C").WithAlpha(0.5f));
        shade.rectTransform.Stretch();
        shade.gameObject.AddComponent<BlackArea>().shade = shade;
        shade.raycastTarget = true;
        // Disabling the image, not the object, both hides the shade and lets presses through. Once
        // it is enabled, it dims the game and stops presses from reaching the board.
        shade.enabled = false;

        var window = Box(layer, "RewardReceived", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(820f, 560f));
        var text = LocalisedText(window.rectTransform, "Text", RewardKey, 60f, Color.Hex("#7A4FB5"), TextAnchor.MiddleCenter, bold: true);
        Place(text.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(720f, 220f));
        // Translations differ in length; wrapping keeps a long one within the 720 width.
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        Button(window.rectTransform, "OkButton", OkKey, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(420f, 130f), events.OkRewardsDialog);
        var dialog = window.gameObject.AddComponent<Dialog>();
        dialog.blackArea = shade.GetComponent<BlackArea>();
        window.gameObject.SetActive(false);
    }

    // ---- the tutorial ----

    static GameObject Tutorial(RectTransform layer)
    {
        var root = Box(layer, "TutorialHolder", null, Color.Hex("#3B2D5C").WithAlpha(0.45f));
        root.rectTransform.Stretch();
        root.raycastTarget = true;
        var script = root.gameObject.AddComponent<TutorialScript>();
        script.sliderSpeed = 7200f;
        // All pages hang on this one strip, so sliding it sideways by one PageStep brings the next
        // page to the middle. Dots, arrows and buttons belong to the root instead and stay in
        // place.
        var strip = RectTransform.Create("TutorialStrip", root.rectTransform);
        Place(strip, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080f, 1920f));
        script.tutorialHolder = strip;
        var hand = SvgArt.LoadSprite("art/drawlines/hand", 160);
        for (int p = 0; p < TutorialScript.Pages; p++)
        {
            var card = Box(strip, "Page" + (p + 1).ToString(CultureInfo.InvariantCulture), PanelSprite, Color.white);
            card.type = Image.Type.Sliced;
            card.raycastTarget = false;
            // Page 0 starts in the middle, and each later page waits one PageStep further to the
            // right.
            Place(card.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(p * TutorialScript.PageStep, 40f), new Vector2(900f, 1180f));
            var picture = Box(card.rectTransform, "Picture", SvgArt.LoadSprite("art/drawlines/tutorial-" + (p + 1).ToString(CultureInfo.InvariantCulture), 600), Color.white);
            Place(picture.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -380f), new Vector2(600f, 600f));
            picture.raycastTarget = false;
            var text = LocalisedText(card.rectTransform, "Text", PageKeys[p], 54f, Ink, TextAnchor.MiddleCenter, bold: true);
            Place(text.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 240f), new Vector2(780f, 300f));
            text.horizontalOverflow = HorizontalWrapMode.Wrap;
            var h = Box(card.rectTransform, "Hand", hand, Color.white);
            // The third page's hand stands further left than the others, at 40 instead of 150.
            Place(h.rectTransform, new Vector2(0.5f, 1f), new Vector2(p == 2 ? 40f : 150f, -560f), new Vector2(150f, 150f));
            h.raycastTarget = false;
            h.gameObject.AddComponent<Pulse>();
            h.gameObject.SetActive(false);
            // Hands are added in page order, so the list index is the page index. All of them
            // begin switched off, leaving the script to show the right one.
            script.handTutorial.Add(h.gameObject);
        }

        script.activeDot = SvgArt.LoadSprite("art/drawlines/dot-on", 40);
        script.unactiveDot = SvgArt.LoadSprite("art/drawlines/dot-off", 40);
        for (int d = 0; d < TutorialScript.Pages; d++)
        {
            var dot = Box(root.rectTransform, "Dot" + d.ToString(CultureInfo.InvariantCulture), script.unactiveDot, Color.white);
            // Subtracting 1.5 centres a row of four, at -90, -30, 30 and 90. With another number
            // of pages it would have to become half of one less than that number.
            Place(dot.rectTransform, new Vector2(0.5f, 0f), new Vector2((d - 1.5f) * 60f, 310f), new Vector2(40f, 40f));
            dot.raycastTarget = false;
            script.dots.Add(dot);
        }
        var arrow = SvgArt.LoadSprite("art/drawlines/arrow", 100);
        var right = Box(root.rectTransform, "RightArrow", arrow, Color.white);
        Place(right.rectTransform, new Vector2(1f, 0.5f), new Vector2(-50f, 40f), new Vector2(90f, 90f));
        right.gameObject.AddComponent<Button>().onClick.AddListener(script.MoveRight);
        script.rightArrowObj = right.gameObject;
        var left = Box(root.rectTransform, "LeftArrow", arrow, Color.white);
        Place(left.rectTransform, new Vector2(0f, 0.5f), new Vector2(50f, 40f), new Vector2(90f, 90f));
        // The same arrow picture serves both sides; a sideways scale of -1 mirrors it to point
        // left.
        left.rectTransform.localScale = new Vector3(-1f, 1f, 1f);
        left.gameObject.AddComponent<Button>().onClick.AddListener(script.MoveLeft);
        script.leftArrowObj = left.gameObject;

        var go = Button(root.rectTransform, "ContinueButton", NextKey, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(460f, 130f), script.CloseTutaMutaButo);
        // Relies on the kit's button naming its caption "Text"; under another name this lookup
        // would fail and the scene would not build.
        var caption = go.transform.Find("Text")!.gameObject;
        script.continueTXT = caption;
        // A second caption on the same button, laid over the first and hidden. The script holds
        // both, so it can swap "next" for "play" without needing another button.
        var play = LocalisedText((RectTransform)go.transform, "CloseText", PlayKey, 52f, Color.white, TextAnchor.MiddleCenter, bold: true);
        play.rectTransform.Stretch();
        play.rectTransform.offsetMin = new Vector2(24f, 10f);
        play.rectTransform.offsetMax = new Vector2(-24f, -4f);
        play.outlineWidth = 2f;
        play.outlineColor = Color.Hex("#C94C80");
        play.gameObject.SetActive(false);
        script.closeTXT = play.gameObject;
        var close = CloseCross(root.rectTransform, new Vector2(-150f, -330f), 96f, script.CloseTutorial);
        // The cross begins hidden, and the script decides when the tutorial can be closed with it.
        close.gameObject.SetActive(false);
        script.closeButton = close.gameObject;
        // Returned switched off, so the game opens without it; SelectLevelManualy holds the object
        // and can turn it on.
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
