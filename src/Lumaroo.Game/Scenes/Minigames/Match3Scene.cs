/*
 * Builds the match-three scene in code and hands back the pieces as Parts. Register ties Build to
 * the game's name at the host; Build sets up camera, services, sound and board, then calls Hud for
 * the counters and Dialogs for the pause, banner and end windows, both of which fill Parts and
 * wire the LevelManager. The game objects hang under a root that stays inactive until the end, so
 * their components wake with their references in place. References that depend on a later step,
 * such as the lesson's text, are set once that step is done.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;
using Lumaroo.Minigames.Match3;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The match-three scene: the board in the world under an orthographic camera, its own counters
/// (level, moves or time, targets, score and the star bar), the line through the chain, the first
/// level's lesson, the pause dialog, the level-complete banner and the end panel. The game stands
/// outside the mini-games' frame and reports nothing to it.
/// </summary>
public static class Match3Scene
{
    public const string DefinitionPath = "data/Minigames/00-match3";
    /// <summary>
    /// Half the height of the view, as orthographic sizes are: the camera sees 20.4 units from
    /// bottom to top. The backdrop and the lesson's dimming are sized to cover that, so enlarge
    /// them if this grows.
    /// </summary>
    public const float CameraSize = 10.2f;
    /// <summary>Set to 1 to get the developers' keys (W wins, L leaves one move, Space reshuffles).</summary>
    public const string DevKeysVariable = "LUMAROO_MATCH3_DEV_KEYS";

    static readonly Color Title = Color.Hex("#7A4FB5");

    /// <summary>
    /// Throws when the asset is absent. Register reads the definition too, so the failure shows at
    /// registration and not first when a player opens the game.
    /// </summary>
    public static MiniGameSO Definition() =>
        Resources.Load<MiniGameSO>(DefinitionPath) ?? throw new InvalidOperationException($"The match-three definition {DefinitionPath} is missing from the assets.");

    /// <summary>
    /// Only the name is read now; Build runs when the host calls for the scene, and its Parts are
    /// dropped here. Call Build directly to keep hold of them.
    /// </summary>
    public static void Register(GameHost host) => host.RegisterScene(Definition().gameName, _ => Build());

    /// <summary>
    /// Handles to the finished scene. The fields start as null behind null! and are filled step by
    /// step, so they can be relied on only once Build has returned.
    /// </summary>
    public sealed class Parts
    {
        public LevelManager manager = null!;
        public BoardView view = null!;
        public Camera camera = null!;
        public GameObject pauseDialog = null!, endPanel = null!, menuFailed = null!, banner = null!, tutorial = null!, hand = null!, loader = null!;
        public Button pauseButton = null!;
        public Label limit = null!, score = null!, levelLabel = null!, description = null!;
        public ProgressBarScript bar = null!;
        public GameObject tutorialText = null!;
        /// <summary>
        /// The pause dialog's buttons stand under their object names. The end panel's are
        /// EndRestartButton and EndHomeButton, because its objects reuse the names RestartButton
        /// and CloseDialogButton and would overwrite the pause dialog's entries.
        /// </summary>
        public Dictionary<string, Button> buttons = new();
    }

    public static Parts Build()
    {
        var parts = new Parts();
        Screen.orientation = ScreenOrientation.Portrait;
        var camObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = camObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = Color.Hex("#F3E9FF");
        camObject.transform.position = new Vector3(0f, 0f, -20f);
        parts.camera = camera;

        ServiceObjects.Create();
        ShellObjects.CreatePlayerData();
        var audio = ShellObjects.CreateAudioManager();
        // The match-three has music of its own, so the house music must not sound under it.
        // Clearing playOnAwake covers a source that has not started yet, Stop one that has.
        if (audio.backMusic is { } houseMusic)
        {
            houseMusic.playOnAwake = false;
            houseMusic.Stop();
        }
        new GameObject("EventSystem").AddComponent<EventSystem>();

        var root = new GameObject("Connect3");
        // Switched off before anything is hung under it: components added below do not wake until
        // the root is activated at the end of Build. What should wake with its references set
        // belongs under this root.
        root.SetActive(false);

        // The highest of the three canvases: the counters use 10, the pause dialog and banner 20,
        // and this one, which carries the failed menu, 30.
        var canvasGlobal = Canvas("CanvasGlobal", 30);
        var init = new GameObject("InitScript");
        init.transform.SetParent(root.transform, false);
        init.AddComponent<InitScript>().CanvasGlobal = canvasGlobal.gameObject;

        var sounds = new GameObject("SoundBase");
        sounds.transform.SetParent(root.transform, false);
        var bank = sounds.AddComponent<SoundBase>();
        bank.LoadClips();
        // Made only when no instance is alive, so building the scene again keeps the player that
        // is already there. It is not hung under the root, so it does not depend on the root being
        // active.
        if (MusicBase.Instance == null)
        {
            var music = new GameObject("MusicBase");
            music.AddComponent<AudioSource>().playOnAwake = false;
            // The order counts for anyone who picks a track by index: 0 is the map's music, 1 the
            // music of play.
            music.AddComponent<MusicBase>().music = new[] { SynthesisedSounds.Music("match3-map"), SynthesisedSounds.Music("match3-play") };
        }

        // The world: a soft backdrop, the game field and the effects over it.
        var back = new GameObject("Backdrop");
        back.transform.SetParent(root.transform, false);
        back.transform.position = new Vector3(0f, 0f, 5f);
        var backSprite = back.AddComponent<SpriteRenderer>();
        // The last argument is pixels per unit, 240 / 12 = 20, so the picture measures 12 by 21
        // units and its height covers the camera's 20.4.
        backSprite.sprite = SvgArt.LoadSprite("art/match3/back", 240, 420, 240f / 12f);
        backSprite.sortingOrder = -20;

        var field = new GameObject("GameField");
        field.transform.SetParent(root.transform, false);
        field.AddComponent<GameFieldAnim>();
        var boardObject = new GameObject("Board");
        boardObject.transform.SetParent(root.transform, false);
        var view = boardObject.AddComponent<BoardView>();
        view.field = field.transform;
        view.mainCam = camera;
        parts.view = view;

        var lineObject = new GameObject("Line");
        lineObject.transform.SetParent(root.transform, false);
        var line = lineObject.AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.22f;
        // Over the pieces, so the chain reads as one stroke.
        line.sortingOrder = ItemView.Order + 3;
        // No points yet, so nothing is drawn until the line is given some.
        line.positionCount = 0;
        var connect = lineObject.AddComponent<LineConnect>();
        connect.line = line;
        connect.view = view;

        var managerObject = new GameObject("LevelManager");
        managerObject.transform.SetParent(root.transform, false);
        managerObject.AddComponent<TipsManager>();
        managerObject.AddComponent<EventsListener>();
        var manager = managerObject.AddComponent<LevelManager>();
        manager.GameField = field.transform;
        manager.view = view;
        manager.mainCam = camera;
        // The developers' keys are for a developer's own runs only.
        manager.debugKeys = Environment.GetEnvironmentVariable(DevKeysVariable) == "1";
        // Board and manager refer to each other, so this half of the link has to wait until both
        // exist.
        view.manager = manager;
        parts.manager = manager;

        // The lesson: a dimming over the board, the hand above the chain.
        var dim = new GameObject("Tutorial");
        dim.transform.SetParent(root.transform, false);
        var dimSprite = dim.AddComponent<SpriteRenderer>();
        // 64 pixels at 64 / 30 pixels per unit make a square of 30 units, well past the edges of
        // the view. So small a picture is enough for a plain dimming.
        dimSprite.sprite = SvgArt.LoadSprite("art/match3/dim", 64, 64, 64f / 30f);
        dimSprite.color = Color.white.WithAlpha(0.6f);
        // Four below TutorialOrder, so what is drawn at that order stays bright above the dimming;
        // the hand, at ten above, lies over both.
        dimSprite.sortingOrder = BoardView.TutorialOrder - 4;
        dim.SetActive(false);
        parts.tutorial = dim;
        var handObject = new GameObject("Hand");
        handObject.transform.SetParent(root.transform, false);
        var handSprite = handObject.AddComponent<SpriteRenderer>();
        handSprite.sprite = SvgArt.LoadSprite("art/match3/hand", 130, 130, 100f);
        handSprite.sortingOrder = BoardView.TutorialOrder + 10;
        var hand = handObject.AddComponent<HandTutorial>();
        handObject.SetActive(false);
        parts.hand = handObject;
        // Gets the dimming and the hand now, but its text only after Hud, which creates that
        // label.
        var lesson = managerObject.AddComponent<TutorialManager>();
        lesson.tutorial = dim;
        lesson.hand = hand;

        Hud(parts, manager);
        Dialogs(parts, manager, canvasGlobal);
        // Must come after Hud, since before it parts.tutorialText is still null, and before the
        // root is activated, so that the lesson wakes with all three of its pieces.
        lesson.text = parts.tutorialText;

        // Now everything under the root wakes. Wiring added after this line would come too late
        // for code that runs on waking.
        root.SetActive(true);
        return parts;
    }

    // ---- the counters ----

    static void Hud(Parts parts, LevelManager manager)
    {
        // Lowest of the canvases, so dialogs cover the counters. Its children are placed from the
        // screen's edges, with negative y running down from the top.
        var canvas = Canvas("Canvas", 10);
        var rootRect = canvas.rectTransform;

        var top = Box(rootRect, "TopBar", PanelSprite, Color.white.WithAlpha(0.94f));
        top.type = Image.Type.Sliced;
        top.rectTransform.anchorMin = new Vector2(0f, 1f);
        top.rectTransform.anchorMax = new Vector2(1f, 1f);
        top.rectTransform.pivot = new Vector2(0.5f, 1f);
        // The anchors span the full width, so the x here is a difference: -30 leaves 15 free on
        // each side. With the pivot on top and the offset of -10, the bar reaches from 10 to 310
        // below the screen's edge.
        top.rectTransform.sizeDelta = new Vector2(-30f, 300f);
        top.rectTransform.anchoredPosition = new Vector2(0f, -10f);
        var t = top.rectTransform;

        var pause = Box(t, "PauseButton", SvgArt.LoadSprite("art/minigames/pause", 110, 110), Color.white);
        Place(pause.rectTransform, new Vector2(0f, 1f), new Vector2(80f, -70f), new Vector2(110f, 110f));
        parts.pauseButton = pause.gameObject.AddComponent<Button>();
        parts.pauseButton.targetGraphic = pause;
        parts.pauseButton.onClick.AddListener(() =>
        {
            // When Instance is null the whole call is skipped, its argument included, so the pause
            // still opens without a sound.
            SoundBase.Instance?.PlaySound(SoundBase.Instance.click);
            manager.OpenPause();
        });

        var level = Text(t, "Level", "", 46f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(level.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -55f), new Vector2(600f, 64f));
        level.gameObject.AddComponent<Counter_>();
        parts.levelLabel = level;
        manager.Level = null;

        // Moves or time on the left.
        var limitBox = RectTransform.Create("LimitBox", t);
        Place(limitBox, new Vector2(0f, 0f), new Vector2(140f, 100f), new Vector2(240f, 150f));
        // Plain text and not a localised label with a fixed key like the score's title, because
        // the wording depends on whether the level counts moves or time.
        var limitTitle = Text(limitBox, "LimitTitle", "", 34f, Soft, TextAnchor.MiddleCenter, bold: true);
        Place(limitTitle.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(250f, 44f));
        // "Movimientos" and its kind are wider than the box: they shrink to fit rather than lose letters.
        FitWidth(limitTitle, 34f);
        limitTitle.gameObject.AddComponent<Counter_>();
        var limit = Text(limitBox, "Limit", "0", 76f, Color.Hex("#F0679E"), TextAnchor.MiddleCenter, bold: true);
        Place(limit.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(240f, 90f));
        limit.gameObject.AddComponent<Counter_>();
        parts.limit = limit;
        // The manager gets the whole box here, title and number together, but only the number's
        // transform as limitPosition.
        manager.limitLabel = limitBox.gameObject;
        // The title under which the limit stands says moves or time itself, so it stays on time levels too.
        manager.movesLabel = null;
        manager.limitPosition = limit.transform;

        // The targets in the middle.
        var targets = RectTransform.Create("TargetIngr", t);
        Place(targets, new Vector2(0.5f, 0f), new Vector2(0f, 105f), new Vector2(520f, 180f));
        var panel = targets.gameObject.AddComponent<TargetsPanel>();
        panel.row = targets;
        panel.check = SvgArt.LoadSprite("art/ui/check", 60, 60);
        // Three steps of 170 make 510, which just fits the row's 520; widen the row if more
        // targets are to stand side by side.
        panel.spacing = 170f;
        manager.ingrObject = null;

        // The score on the right.
        var scoreBox = RectTransform.Create("ScoreBox", t);
        Place(scoreBox, new Vector2(1f, 0f), new Vector2(-140f, 100f), new Vector2(240f, 150f));
        var scoreTitle = LocalisedText(scoreBox, "ScoreTitle", Match3Texts.Score, 34f, Soft, TextAnchor.MiddleCenter, bold: true);
        Place(scoreTitle.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(250f, 44f));
        FitWidth(scoreTitle, 34f);
        var score = Text(scoreBox, "Score", "0", 60f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(score.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(240f, 90f));
        score.gameObject.AddComponent<Counter_>();
        parts.score = score;

        // The star bar under it.
        var track = Box(rootRect, "ProgressBar", SvgArt.LoadSprite("art/ui/bar-track", 240, 40, 100f, border: new Vector4(18f, 18f, 18f, 18f)), Color.white);
        track.type = Image.Type.Sliced;
        Place(track.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -355f), new Vector2(640f, 40f));
        var fill = Box(track.rectTransform, "Fill", SvgArt.LoadSprite("art/ui/bar-fill", 240, 40, 100f, border: new Vector4(18f, 18f, 18f, 18f)), Color.white);
        fill.type = Image.Type.Sliced;
        // Anchor and pivot both sit at the left middle, so a growing width runs to the right only.
        // It starts at 0, an empty bar.
        fill.rectTransform.anchorMin = fill.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        fill.rectTransform.pivot = new Vector2(0f, 0.5f);
        fill.rectTransform.sizeDelta = new Vector2(0f, 40f);
        fill.rectTransform.anchoredPosition = Vector2.Zero;
        var bar = track.gameObject.AddComponent<ProgressBarScript>();
        bar.slider = fill.rectTransform;
        // The same 640 as the track's width above and the star positions below; change all three
        // together, or a full bar and its stars no longer match the track.
        bar.maxWidth = 640f;
        var starMarks = new RectTransform?[3];
        var starOn = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var mark = Box(track.rectTransform, "Star" + (i + 1), SvgArt.LoadSprite("art/match3/star-empty", 70, 70), Color.white);
            mark.rectTransform.anchorMin = mark.rectTransform.anchorMax = new Vector2(0f, 0.5f);
            mark.rectTransform.sizeDelta = new Vector2(70f, 70f);
            // The marks come from the bar component itself, as fractions of its width: one of 0.5
            // would stand at 320. It needs at least three of them by this point.
            mark.rectTransform.anchoredPosition = new Vector2(bar.marks[i] * 640f, 0f);
            starMarks[i] = mark.rectTransform;
            // The lit star is a child stretched over the empty one and hidden, so switching it on
            // covers the empty star without moving anything. The bar receives the empty marks, the
            // manager the lit ones.
            var on = Box(mark.rectTransform, "StarOn", SvgArt.LoadSprite("art/match3/star", 70, 70), Color.white);
            on.rectTransform.Stretch();
            on.gameObject.SetActive(false);
            starOn[i] = on.gameObject;
        }
        bar.stars = starMarks;
        manager.star1Anim = starOn[0];
        manager.star2Anim = starOn[1];
        manager.star3Anim = starOn[2];
        parts.bar = bar;

        var description = Text(rootRect, "TargetDescription1", "", 44f, Ink, TextAnchor.MiddleCenter, bold: true);
        Place(description.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(1000f, 120f));
        description.gameObject.AddComponent<Counter_>();
        parts.description = description;

        // Starts hidden and is reached through parts.tutorialText. The dark outline keeps the
        // white letters readable over a bright board.
        var lessonText = LocalisedText(rootRect, "TutorialText", Match3Texts.Tutorial, 50f, Color.white, TextAnchor.MiddleCenter, bold: true);
        Place(lessonText.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 280f), new Vector2(1000f, 130f));
        lessonText.outlineWidth = 3f;
        lessonText.outlineColor = Color.Hex("#5B3F8F");
        lessonText.gameObject.SetActive(false);
        parts.tutorialText = lessonText.gameObject;

        // Praise for long chains, and the notice before a reshuffle.
        var words = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The words grow with the index, 96, 108 and 120, and all stand on the same spot, so
            // they are meant to show one at a time. Match3Texts.gratzWords must hold at least
            // three keys.
            var word = LocalisedText(rootRect, "GratzWord" + (i + 1), Match3Texts.gratzWords[i], 96f + i * 12f, Color.Hex("#FFD23F"), TextAnchor.MiddleCenter, bold: true);
            Place(word.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(1000f, 160f));
            word.outlineWidth = 5f;
            word.outlineColor = Color.Hex("#C94C80");
            // The words lie over the middle of the screen; without this they could catch touches
            // meant for what is beneath them.
            word.raycastTarget = false;
            word.gameObject.SetActive(false);
            words[i] = word.gameObject;
        }
        manager.gratzWords = words;
        var none = LocalisedText(rootRect, "NoMoreMatches", Match3Texts.NoMoreMatches, 76f, Color.white, TextAnchor.MiddleCenter, bold: true);
        Place(none.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(1000f, 140f));
        none.outlineWidth = 5f;
        none.outlineColor = Color.Hex("#5B3F8F");
        none.raycastTarget = false;
        none.gameObject.SetActive(false);
        // Hidden like the praise words and placed on the same spot; the manager holds the only
        // reference kept here.
        manager.noMoreMatches = none.gameObject;
    }

    // ---- the dialogs ----

    static void Dialogs(Parts parts, LevelManager manager, Canvas canvasGlobal)
    {
        var menus = Canvas("NoviMeniji", 20);
        var m = menus.rectTransform;

        var loader = new GameObject("Loader");
        // Switched off before the component is added, so ConnectLoader does not wake until someone
        // activates the object. The pause dialog and the end panel share this one loader.
        loader.SetActive(false);
        loader.AddComponent<ConnectLoader>();
        parts.loader = loader;

        // Pause.
        var pauseDim = Box(m, "DijalogCeoPause", null, Color.Hex("#3B2D5C").WithAlpha(0.5f));
        pauseDim.rectTransform.Stretch();
        // The script sits on the dimming itself, the parent of the whole dialog, so switching that
        // one object shows or hides everything.
        var pause = pauseDim.gameObject.AddComponent<PauseScriptConnect>();
        pause.loader = loader;
        var window = Window(pauseDim.rectTransform, new Vector2(860f, 1000f));
        WindowTitle(window, Match3Texts.Pause, 72f, Title, -110f, 110f);
        // The name does three jobs: it names the object, is the key in parts.buttons and is the
        // word given to pause.Press. Renaming a button therefore means changing what
        // PauseScriptConnect.Press answers to as well.
        void PauseButton(string name, string key, float y, bool lilac = false) =>
            parts.buttons[name] = Button(window, name, key, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(600f, 140f), () => pause.Press(name), lilac: lilac);
        // The buttons are 140 high and 170 apart, which leaves gaps of 30; a further one would go
        // at -800, where it would come close to the sound button at the bottom.
        PauseButton("ResumeButton", Match3Texts.Resume, -290f);
        PauseButton("RestartButton", Match3Texts.Again, -460f, lilac: true);
        PauseButton("ExitButton", Match3Texts.Home, -630f, lilac: true);
        var sound = RectTransform.Create("SoundButton", window);
        Place(sound, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(130f, 130f));
        var soundOn = Box(sound, "SoundOn", SvgArt.LoadSprite("art/minigames/sound-on", 130, 130), Color.white);
        soundOn.rectTransform.Stretch();
        var soundOff = Box(sound, "SoundOff", SvgArt.LoadSprite("art/minigames/sound-off", 130, 130), Color.white);
        soundOff.rectTransform.Stretch();
        // The holder has no picture of its own, so a fully transparent one gives the button a
        // graphic to be pressed on, the same one whichever of the two labels is showing.
        var soundHit = sound.gameObject.AddComponent<Image>();
        soundHit.color = Color.white.WithAlpha(0f);
        var soundButton = sound.gameObject.AddComponent<MiniGamesSoundButton>();
        soundButton.SoundONLabel = soundOn.gameObject;
        soundButton.SoundOFFLabel = soundOff.gameObject;
        pause.soundButton = soundButton;
        var soundPress = sound.gameObject.AddComponent<Button>();
        soundPress.targetGraphic = soundHit;
        soundPress.onClick.AddListener(() => pause.Press("SoundButton"));
        parts.buttons["SoundButton"] = soundPress;
        parts.buttons["CloseDialogButton"] = CloseCross(window, new Vector2(-70f, -70f), 100f, () => pause.Press("CloseDialogButton"));
        // Hidden only now that its children and references are complete; the manager gets the
        // object so that it can be shown later.
        pauseDim.gameObject.SetActive(false);
        manager.pauseDialog = pauseDim.gameObject;
        parts.pauseDialog = pauseDim.gameObject;

        // The level-complete banner.
        var banner = Box(m, "PreCompleteBanner", null, Color.Hex("#3B2D5C").WithAlpha(0.35f));
        banner.rectTransform.Stretch();
        var ribbon = Box(banner.rectTransform, "Ribbon", PanelSprite, Color.white);
        ribbon.type = Image.Type.Sliced;
        Place(ribbon.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920f, 420f));
        var complete = LocalisedText(ribbon.rectTransform, "Title", Match3Texts.LevelComplete, 76f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(complete.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(860f, 120f));
        var anim = banner.gameObject.AddComponent<AnimationManager>();
        anim.stars = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = Box(ribbon.rectTransform, "Star" + (i + 1), SvgArt.LoadSprite("art/match3/star-empty", 140, 140), Color.white);
            // The stars stand 170 apart with the middle one raised by 20: (-170, 120), (0, 140)
            // and (170, 120).
            Place(slot.rectTransform, new Vector2(0.5f, 0f), new Vector2((i - 1) * 170f, 120f + (i == 1 ? 20f : 0f)), new Vector2(140f, 140f));
            var on = Box(slot.rectTransform, "Star", SvgArt.LoadSprite("art/match3/star", 140, 140), Color.white);
            on.rectTransform.Stretch();
            // Unlike the star bar's, these lit stars are left active inside the hidden banner, and
            // AnimationManager is given them to handle.
            anim.stars[i] = on.gameObject;
        }
        banner.gameObject.SetActive(false);
        manager.preCompleteBanner = banner.gameObject;
        parts.banner = banner.gameObject;

        // The failed menu, which opens on the end panel.
        var failed = Box(canvasGlobal.rectTransform, "MenuFailed", null, Color.Hex("#3B2D5C").WithAlpha(0.5f));
        failed.rectTransform.Stretch();
        var failedScript = failed.gameObject.AddComponent<MenuFailedScript>();
        var endWindow = Window(failed.rectTransform, new Vector2(880f, 980f));
        // Window names every window "Window", so this one is renamed after the script it carries.
        endWindow.gameObject.name = "KrajIgriceConnect";
        var end = endWindow.gameObject.AddComponent<KrajIgriceConnect>();
        end.loader = loader;
        var art = Box(endWindow, "Unicorn", SvgArt.LoadSprite("art/casual/unicorn-win", 220, 220), Color.white);
        Place(art.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(210f, 210f));
        var over = LocalisedText(endWindow, "Title", Match3Texts.GameOver, 68f, Title, TextAnchor.MiddleCenter, bold: true);
        Place(over.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -310f), new Vector2(820f, 100f));
        // ValueLine returns only the label of the number, so the end script can write a score
        // without touching the localised title beside it.
        end.score = ValueLine(endWindow, "ScoreLine", Match3Texts.Score, -410f, 64f);
        end.highScore = ValueLine(endWindow, "BestLine", Match3Texts.Best, -500f, 52f);
        var record = LocalisedText(endWindow, "NewRecord", MinigameFrameKit.NewRecordKey, 44f, Color.Hex("#F0679E"), TextAnchor.MiddleCenter, bold: true);
        Place(record.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -575f), new Vector2(800f, 60f));
        end.newRecord = record.gameObject;
        // The word passed to end.Press matches the object's name, while the key in parts.buttons
        // has "End" in front to keep it apart from the pause dialog's button.
        parts.buttons["EndRestartButton"] = Button(endWindow, "RestartButton", Match3Texts.Again, new Vector2(0.5f, 0f), new Vector2(0f, 270f), new Vector2(600f, 140f), () => end.Press("RestartButton"));
        parts.buttons["EndHomeButton"] = Button(endWindow, "CloseDialogButton", Match3Texts.Home, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(600f, 140f), () => end.Press("CloseDialogButton"), lilac: true);
        failedScript.krajEkran = endWindow.gameObject;
        // Panel and menu are switched off separately, so activating the menu alone shows just its
        // dimming. The panel appears once krajEkran is activated too.
        endWindow.gameObject.SetActive(false);
        failed.gameObject.SetActive(false);
        manager.menuFailed = failed.gameObject;
        parts.menuFailed = failed.gameObject;
        parts.endPanel = endWindow.gameObject;
    }

    /// <summary>
    /// Lets a label shrink to 60 per cent of its size and no further. The casts cut off decimals:
    /// 34 gives a largest size of 34 and a smallest of 20, from 20.4.
    /// </summary>
    static void FitWidth(Label label, float size)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = (int)size;
        label.resizeTextMinSize = (int)(size * 0.6f);
    }

    /// <summary>
    /// A centred panel, sliced so that its corners keep their shape at any size. Callers place
    /// their children against the returned rectangle.
    /// </summary>
    static RectTransform Window(RectTransform parent, Vector2 size)
    {
        var window = Box(parent, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return window.rectTransform;
    }

    /// <summary>
    /// One row of the end panel. The title is aligned right and the number left, so both keep close
    /// to the middle whatever their length. The title is set at 0.7 of the number's size: 44.8
    /// beside 64.
    /// </summary>
    static Label ValueLine(RectTransform parent, string name, string key, float y, float size)
    {
        var lineRect = RectTransform.Create(name, parent);
        Place(lineRect, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(800f, 90f));
        var title = LocalisedText(lineRect, "Name", key, size * 0.7f, Soft, TextAnchor.MiddleRight, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(-195f, 0f), new Vector2(400f, 80f));
        var value = Text(lineRect, "Value", "0", size, Color.Hex("#F0679E"), TextAnchor.MiddleLeft, bold: true);
        Place(value.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(215f, 0f), new Vector2(340f, 80f));
        return value;
    }
}
