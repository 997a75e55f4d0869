/*
 * Builds the frog-colouring game's scene in code, from the camera to the controller it returns.
 * Build makes the world first (pond, frogs and clock bar) and then the panels on the frame's game
 * layer, passing the TapTheColorKontroler to the helpers that fill its fields. The clock's HUD
 * object and the pause button are made before the dialog and the intro, which take references to
 * them. The object that carries the controller, the sounds and the frogs stays inactive until the
 * last step, so the controller wakes with everything in place. The pause dialog and the intro card
 * share one window maker and one how-to layout.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Casual;
using Lumaroo.Shell;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The tap-the-colour scene: a pond of twelve frogs (three columns of four) in the mini-game frame,
/// the clock bar above them, a pause button and its dialog, the how-to card of the first game of a
/// run, and the old end panel for the scene's controls.
/// </summary>
public static class TapTheColorScene
{
    public const string Name = "TapTheColour";
    public const string DefinitionPath = "data/Minigames/09-tap-colour";
    /// <summary>
    /// These Russian texts are lookup keys as well as wording, so editing one also changes which
    /// translation is found.
    /// </summary>
    public const string IntroKey = "Сделай всех лягушек одного цвета!";
    public const string IntroHintKey = "Тапни лягушку, и она сменит цвет. Успей, пока не кончилось время!";
    public const string TapToStartKey = "Коснись, чтобы начать";
    public const string PauseKey = "Пауза";
    public const string ResumeKey = "Продолжить";
    public const string HowToKey = "Как играть";
    public const string BackKey = "Назад";
    public const string SoundKey = "Звук";
    public const string ExitKey = "Выйти";

    /// <summary>
    /// Half the view's height: 19.2 units from bottom to top and, on a 9:16 screen, 10.8 across.
    /// </summary>
    const float OrthoSize = 9.6f;
    /// <summary>
    /// In the holder's units, which Build doubles: the columns stand 3.24 apart in the world, at
    /// -3.24, 0 and 3.24.
    /// </summary>
    const float ColumnStep = 1.62f;
    /// <summary>
    /// One height for each of the four rows, top first. With the holder's scale of 2 and its offset
    /// of -1.7 they come out at 2.5, -0.3, -3.1 and -5.9 in the world.
    /// </summary>
    static readonly float[] RowY = { 2.1f, 0.7f, -0.7f, -2.1f };

    // Frog colours, each with a bow that stands out against it.
    static readonly string[] Bodies = { "#7ED957", "#4FB3F0", "#F26B8A", "#FFC93C", "#A77BE8", "#FF8F3F" };
    /// <summary>
    /// Paired with Bodies by index. The loop in Build runs over Bodies, so a missing bow here would
    /// throw, and an extra one would be left out.
    /// </summary>
    static readonly string[] Bows = { "#F0679E", "#FFD84D", "#6BD0F5", "#E8508A", "#7CE0B0", "#5C7CF0" };

    /// <summary>
    /// Loading happens each time the scene is built, so a missing definition throws then and not at
    /// registration.
    /// </summary>
    public static void Register(GameHost host) => host.RegisterScene(Name, _ => Build(Definition()));

    static MiniGameSO Definition() =>
        Resources.Load<MiniGameSO>(DefinitionPath) ?? throw new InvalidOperationException($"Tap-the-colour's definition {DefinitionPath} is missing from the assets.");

    public static TapTheColorKontroler Build(MiniGameSO definition)
    {
        // The scene's one camera carries the main tag and is also given to the controller as
        // HudCamera; pond, frogs and clock are all seen through it.
        var camera = new GameObject("HudCamera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = OrthoSize;
        camera.backgroundColor = Color.Hex("#BFE8E0");
        camera.transform.position = new Vector3(0f, 0f, -10f);

        var frame = MinigameFrameKit.Build(definition);
        Pond();

        // The name comes from the controller's own constant, so the two can't drift apart.
        var holderObject = new GameObject(TapTheColorKontroler.HolderName);
        // Off until the end of Build, because the controller's palette, frogs, sounds and screens
        // are filled in below.
        holderObject.SetActive(false);
        holderObject.transform.position = new Vector3(0f, -1.7f, 0f);
        holderObject.transform.localScale = new Vector3(2f, 2f, 1f);
        var driver = holderObject.AddComponent<TapTheColorKontroler>();
        driver.currentMinigameData = definition;
        driver.miniGameUI = frame.canvas;
        driver.HudCamera = camera;
        for (int i = 0; i < Bodies.Length; i++)
        {
            driver.PaletaBoja.Add(Color.Hex(Bodies[i]));
            driver.PaletaBojaMasne.Add(Color.Hex(Bows[i]));
        }
        // Each clip is loaded once and shared by the twelve frogs. Either may be null, which Frog
        // checks before adding it.
        var idle = AnimationClip.Load("anim/tap-colour/ZabaIdle");
        var tap = AnimationClip.Load("anim/tap-colour/KlikNaZabu1");
        for (int column = 0; column < 3; column++)
        {
            // The column objects are named "0", "1" and "2", written with the invariant culture so
            // the device's language can't alter the digits.
            var c = new GameObject(column.ToString(System.Globalization.CultureInfo.InvariantCulture));
            c.transform.SetParent(holderObject.transform, false);
            // Subtracting 1 centres the three columns: 0, 1 and 2 become -1.62, 0 and 1.62.
            c.transform.localPosition = new Vector3((column - 1) * ColumnStep, 0f, 0f);
            // Frogs are numbered down each column, so column 2, row 1 is 2 * 4 + 1 = 9. They join
            // the holder list in that same order, 0 to 11, and the 4 must match the length of
            // RowY.
            for (int row = 0; row < 4; row++)
                driver.holder.Add(Frog(c.transform, column * 4 + row, RowY[row], idle, tap));
        }

        Sounds(holderObject, driver);
        var hud = Timer(driver);
        var layer = frame.gameLayer;
        var pauseButton = PauseButton(layer);
        var pause = PauseDialog(layer, frame, hud);
        // Wired here because the dialog doesn't exist yet when the button is made. The button
        // comes first so that the dialog, a later sibling, is drawn over it.
        pauseButton.onClick.AddListener(pause.Open);
        driver.introScreen = Intro(layer, holderObject, hud, pauseButton.gameObject);
        EndPanel(layer, driver);
        // The last step, when the controller and the frogs below it have all their references.
        holderObject.SetActive(true);
        return driver;
    }

    static void Pond()
    {
        var water = new GameObject("Pond").AddComponent<SpriteRenderer>();
        water.sprite = SvgArt.LoadSprite("art/tap-colour/pond", 540, 960);
        water.transform.position = new Vector3(0f, 0f, 5f);
        // The pond picture is rasterised small and doubled here; order -10 and the greater depth
        // keep it behind the frogs.
        water.transform.localScale = new Vector3(2f, 2f, 1f);
        water.sortingOrder = -10;
    }

    /// <summary>
    /// Builds one frog as a tile with the collider and state, a Body child with the clips and
    /// parts, and a lily pad beside the body. Since the clips play on Body, the pad and the touch
    /// area aren't carried along by it.
    /// </summary>
    static Transform Frog(Transform column, int index, float y, AnimationClip? idle, AnimationClip? tap)
    {
        var tile = new GameObject("Zaba" + index);
        tile.transform.SetParent(column, false);
        tile.transform.localPosition = new Vector3(0f, y, 0f);
        // A 3D collider, so only 3D physics queries can hit a frog. Doubled by the holder it is
        // 3.0 by 2.6, leaving gaps of 0.24 between columns and 0.2 between rows, so neighbours
        // never overlap.
        var box = tile.AddComponent<BoxCollider>();
        box.size = new Vector3(1.5f, 1.3f, 0.5f);
        tile.AddComponent<StanjeElementa>();

        var body = new GameObject("Body");
        body.transform.SetParent(tile.transform, false);
        body.transform.localPosition = new Vector3(0f, -0.1f, 0f);
        var clips = body.AddComponent<Animation>();
        // Adding clips must not start them; the tile's state component knows them by the two names
        // given below.
        clips.playAutomatically = false;
        if (idle != null) clips.AddClip(idle, StanjeElementa.IdleClip);
        if (tap != null) clips.AddClip(tap, StanjeElementa.TapClip);

        // Parts in the order the tinting expects: 0-2 body, 3-5 spots, 6-10 the face, 11 the bow.
        Part(body.transform, "Torso", "frog-body", 200, new Vector2(0f, 0.2f), new Vector2(1.3f, 1.1f), 3);
        // Creation order and drawing order differ on purpose: the legs are children 1 and 2, yet
        // their order of 2 puts them behind the torso's 3.
        Part(body.transform, "LegLeft", "frog-leg", 80, new Vector2(-0.45f, -0.28f), new Vector2(0.5f, 0.31f), 2);
        Part(body.transform, "LegRight", "frog-leg", 80, new Vector2(0.45f, -0.28f), new Vector2(-0.5f, 0.31f), 2);
        Part(body.transform, "Spot1", "spot", 40, new Vector2(-0.36f, 0.12f), new Vector2(0.16f, 0.14f), 4);
        Part(body.transform, "Spot2", "spot", 40, new Vector2(0.38f, 0.2f), new Vector2(0.12f, 0.1f), 4);
        Part(body.transform, "Spot3", "spot", 40, new Vector2(0.3f, -0.02f), new Vector2(0.1f, 0.09f), 4);
        Part(body.transform, "EyeLeft", "eye", 60, new Vector2(-0.27f, 0.66f), new Vector2(0.32f, 0.32f), 5);
        Part(body.transform, "EyeRight", "eye", 60, new Vector2(0.27f, 0.66f), new Vector2(0.32f, 0.32f), 5);
        Part(body.transform, "CheekLeft", "cheek", 40, new Vector2(-0.36f, 0.34f), new Vector2(0.18f, 0.11f), 5);
        Part(body.transform, "CheekRight", "cheek", 40, new Vector2(0.36f, 0.34f), new Vector2(0.18f, 0.11f), 5);
        Part(body.transform, "Mouth", "mouth", 80, new Vector2(0f, 0.36f), new Vector2(0.3f, 0.14f), 5);
        // This must remain the twelfth part. A new part put in before it would shift the bow's
        // index and have the tinting colour the wrong piece.
        Part(body.transform, "Bow", "bow", 100, new Vector2(0f, 0.02f), new Vector2(0.42f, 0.25f), 6);

        // The pad hangs on the tile and not on Body, so it stays out of the twelve indexed parts.
        var pad = new GameObject("Pad").AddComponent<SpriteRenderer>();
        pad.transform.SetParent(tile.transform, false);
        pad.transform.localPosition = new Vector3(0f, -0.38f, 0.1f);
        pad.sprite = SvgArt.LoadSprite("art/tap-colour/lily-pad", 220);
        // The divisors 2.2 and 1.2 stand for the picture's natural size, so the pad ends up 1.7 by
        // 0.9 in the frog's units. A change of the 220 pixels above would need new divisors.
        pad.transform.localScale = new Vector3(1.7f / 2.2f, 0.9f / 1.2f, 1f);
        pad.sortingOrder = 1;
        return tile.transform;
    }

    /// <summary>A part drawn from its SVG at <paramref name="pixels"/> wide, scaled to <paramref name="size"/> in the frog's units (a negative width mirrors it).</summary>
    static void Part(Transform body, string name, string art, int pixels, Vector2 position, Vector2 size, int order)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.transform.SetParent(body, false);
        r.transform.localPosition = new Vector3(position.X, position.Y, 0f);
        var sprite = SvgArt.LoadSprite("art/tap-colour/" + art, pixels);
        r.sprite = sprite;
        // Without a picture the empty child stays, at scale 1, so the parts after it keep their
        // indexes.
        if (sprite != null)
        {
            var natural = sprite.worldSize;
            // Width and height are scaled separately, so the requested size wins over the
            // picture's own proportions.
            r.transform.localScale = new Vector3(size.X / natural.X, size.Y / natural.Y, 1f);
        }
        // Raises the parts to 4 through 8, all above the pad's 1. They share one depth, so this
        // number alone decides what covers what.
        r.sortingOrder = 2 + order;
    }

    /// <summary>
    /// Adds three separate sources to the holder, so a tap's sound does not take the place of the
    /// music or of another effect.
    /// </summary>
    static void Sounds(GameObject holder, TapTheColorKontroler driver)
    {
        var music = holder.AddComponent<AudioSource>();
        music.loop = true;
        music.playOnAwake = false;
        music.volume = 0.6f;
        driver.musicAudioSource = music;
        // A tune that could not be had is left out, so the list holds no nulls but may be shorter
        // than two, or empty.
        foreach (var tune in new[] { "frog-pond", "lily-hop" })
            if (SynthesisedSounds.Music(tune) is { } clip) driver.backMusics.Add(clip);
        var fx = holder.AddComponent<AudioSource>();
        fx.playOnAwake = false;
        driver.fxAudioSource = fx;
        driver.loseClip = SynthesisedSounds.Get("nope");
        var tap = holder.AddComponent<AudioSource>();
        tap.playOnAwake = false;
        tap.clip = SynthesisedSounds.Get("plop");
        driver.tapSound = tap;
    }

    /// <summary>The clock above the pond: a bar that shrinks with the time left and the whole seconds beside it.</summary>
    static GameObject Timer(TapTheColorKontroler driver)
    {
        // A parent outside the frogs' holder, so the clock is neither scaled by it nor switched
        // with it. It is returned so that the pause dialog and the intro can hold it.
        var hud = new GameObject("HUD");
        var timer = new GameObject("TajmerGame");
        timer.transform.SetParent(hud.transform, false);
        timer.transform.position = new Vector3(-0.55f, 4.7f, 0f);
        driver.tajmerGame = timer;

        var track = new GameObject("Track").AddComponent<SpriteRenderer>();
        track.transform.SetParent(timer.transform, false);
        track.sprite = SvgArt.LoadSprite("art/tap-colour/timer-track", 720);
        track.sortingOrder = 20;

        // The bar's full width is 11.55 in its own units; its parent brings that to the track's inside.
        var barRoot = new GameObject("BarRoot");
        barRoot.transform.SetParent(timer.transform, false);
        barRoot.transform.localPosition = new Vector3(-3.5f, 0f, 0f);
        // Turns the controller's full 11.55 into 7.0 units, a factor of about 0.606. The bar then
        // runs from -3.5 to 3.5 in the clock's space; at half time its scale of 5.775 gives 3.5
        // units, ending at 0.
        barRoot.transform.localScale = new Vector3(7.0f / TapTheColorKontroler.FullBar, 0.5f, 1f);
        var bar = new GameObject("TimerSkale").AddComponent<SpriteRenderer>();
        bar.transform.SetParent(barRoot.transform, false);
        // At 100 pixels a unit this is exactly 1 unit wide, so the bar's x scale equals its width.
        // The pivot at the left middle holds the left end still while the right end draws in.
        bar.sprite = SvgArt.LoadSprite("art/tap-colour/timer-fill", 100, 40, 100f, new Vector2(0f, 0.5f));
        bar.color = Color.Hex("#F0679E");
        bar.sortingOrder = 21;
        // Only the inner bar is handed over; its scale is still 1 here, and the parent's
        // conversion stays out of the controller's way.
        driver.timerSkale = bar.transform;

        var clock = new GameObject("Clock").AddComponent<SpriteRenderer>();
        clock.transform.SetParent(timer.transform, false);
        clock.transform.localPosition = new Vector3(-4.1f, 0f, 0f);
        clock.sprite = SvgArt.LoadSprite("art/tap-colour/clock", 120);
        clock.sortingOrder = 22;
        // The same digits twice: the shadow is shifted by 0.03 and -0.04 and drawn at 23, between
        // the clock picture at 22 and the text at 24. Both labels must be updated together.
        driver.timerTextShadow = Seconds(timer.transform, "TimerShadow", new Vector3(-4.07f, -0.04f, 0f), Color.Hex("#D9C9F0"), 23);
        driver.timerText = Seconds(timer.transform, "TimerText", new Vector3(-4.1f, 0f, 0f), Color.Hex("#7A4FB5"), 24);
        return hud;
    }

    static WorldText Seconds(Transform parent, string name, Vector3 position, Color colour, int order)
    {
        var text = new GameObject(name).AddComponent<WorldText>();
        text.transform.SetParent(parent, false);
        text.transform.localPosition = position;
        // Shown until the controller first writes to the label.
        text.text = "10";
        text.color = colour;
        text.characterSize = 0.55f;
        text.fontStyle = FontStyle.Bold;
        text.sortingOrder = order;
        return text;
    }

    static Button PauseButton(RectTransform layer)
    {
        var image = Box(layer, "PauseButton", SvgArt.LoadSprite("art/minigames/pause", 120, 120), Color.white);
        // Measured from the layer's top right corner, 88 in and 490 down, so it keeps its distance
        // from that corner on screens of other shapes.
        Place(image.rectTransform, new Vector2(1f, 1f), new Vector2(-88f, -490f), new Vector2(116f, 116f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }

    /// <summary>
    /// Builds the dialog with two windows of equal size in one place, the menu and the how-to, and
    /// returns the script whose Open the pause button calls.
    /// </summary>
    static PauseScript PauseDialog(RectTransform layer, MinigameFrame frame, GameObject hud)
    {
        var root = RectTransform.Create("PauseDialog", layer);
        root.Stretch();
        var dim = Box(root, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.5f));
        dim.rectTransform.Stretch();
        // The dim sheet covers the whole layer and takes the raycasts, so canvas buttons beneath
        // can't be pressed while the dialog is open.
        dim.raycastTarget = true;
        // Switched off before the script is added, so PauseScript doesn't wake until the dialog is
        // first opened, with its fields set.
        root.gameObject.SetActive(false);
        var pause = root.gameObject.AddComponent<PauseScript>();
        pause.HUD = hud;
        pause.miniGameUI = frame.canvas;

        var main = Window(root, "SveMaster", 860f, 900f);
        var title = LocalisedText(main, "Title", PauseKey, 76f, Color.Hex("#7A4FB5"), TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(760f, 110f));
        var center = new Vector2(0.5f, 1f);
        var size = new Vector2(600f, 140f);
        // Each button has a PauseScript constant as its name and passes the same one to Press, so
        // name and action can't disagree. The buttons are 140 high and 170 apart, which leaves 30
        // between them.
        var resume = Button(main, PauseScript.Resume, ResumeKey, center, new Vector2(0f, -280f), size, () => pause.Press(PauseScript.Resume), icon: "art/minigames/play");
        // Open, the dialog stands on the back key's stack: the key means "resume".
        resume.gameObject.AddComponent<BackButtonStateSaver>();
        Button(main, PauseScript.HowTo, HowToKey, center, new Vector2(0f, -450f), size, () => pause.Press(PauseScript.HowTo), lilac: true);
        Button(main, PauseScript.Sound, SoundKey, center, new Vector2(0f, -620f), size, () => pause.Press(PauseScript.Sound), icon: "art/minigames/sound-on", lilac: true);
        Button(main, PauseScript.Exit, ExitKey, center, new Vector2(0f, -790f), size, () => pause.Press(PauseScript.Exit), icon: "art/minigames/exit", lilac: true);
        pause.sveMaster = main.gameObject;

        var how = Window(root, "SveMasterTut", 860f, 900f);
        HowToContent(how);
        var back = Button(how, PauseScript.HowToBack, BackKey, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(480f, 140f), () => pause.Press(PauseScript.HowToBack), lilac: true);
        // In the how-to window the back key stands for this button, leading to the menu and not
        // straight back to the game.
        back.gameObject.AddComponent<BackButtonStateSaver>();
        // The dialog starts with the menu showing; both windows being on would put one over the
        // other.
        how.gameObject.SetActive(false);
        pause.sveMasterTut = how.gameObject;
        return pause;
    }

    /// <summary>
    /// Used for the menu, the how-to, the intro card and the end panel, all 60 below the middle. It
    /// takes raycasts, so a tap on its empty area doesn't fall through.
    /// </summary>
    static RectTransform Window(RectTransform parent, string name, float width, float height)
    {
        var window = Box(parent, name, PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        window.raycastTarget = true;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(width, height));
        return window.rectTransform;
    }

    /// <summary>The how-to text with two frogs: one tap turns a frog to the other colour.</summary>
    static void HowToContent(RectTransform window)
    {
        var title = LocalisedText(window, "Title", IntroKey, 62f, Color.Hex("#7A4FB5"), TextAnchor.MiddleCenter, bold: true);
        // The title hangs from the window's top while picture and hint are placed from its middle.
        // The lowest part is left to the caller: a back button in the pause dialog, the tap line
        // in the intro.
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(760f, 180f));
        title.horizontalOverflow = HorizontalWrapMode.Wrap;
        var picture = Box(window, "Picture", SvgArt.LoadSprite("art/tap-colour/how-to", 520, 240), Color.white);
        Place(picture.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(520f, 240f));
        var hint = LocalisedText(window, "Hint", IntroHintKey, 46f, Ink, TextAnchor.MiddleCenter);
        Place(hint.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -190f), new Vector2(760f, 170f));
        hint.horizontalOverflow = HorizontalWrapMode.Wrap;
    }

    /// <summary>
    /// Builds the start card and gives its script the frogs' holder as the main screen, with the
    /// clock and the pause button as the UI objects that go with it. The returned root becomes the
    /// controller's introScreen.
    /// </summary>
    static GameObject Intro(RectTransform layer, GameObject pond, GameObject hud, GameObject pauseButton)
    {
        var root = RectTransform.Create("IntroTapTheColor", layer);
        root.Stretch();
        var dim = Box(root, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.35f));
        dim.rectTransform.Stretch();
        // Covers the pause button as well, since the intro is a later sibling on the same layer.
        dim.raycastTarget = true;
        var card = Window(root, "Card", 860f, 900f);
        HowToContent(card);
        var tap = LocalisedText(card, "TapToStart", TapToStartKey, 50f, Pink, TextAnchor.MiddleCenter, bold: true);
        Place(tap.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(760f, 90f));
        tap.gameObject.AddComponent<Pulse>();
        var intro = root.gameObject.AddComponent<PodesiNaPocetkuTapTheColor>();
        intro.glavniEkran = pond;
        intro.UIObjects.Add(hud);
        intro.UIObjects.Add(pauseButton);
        return root.gameObject;
    }

    /// <summary>The old end panel and its labels, switched off: the frame's final statistics end a game.</summary>
    static void EndPanel(RectTransform layer, TapTheColorKontroler driver)
    {
        var root = RectTransform.Create("KrajIgreEkran", layer);
        root.Stretch();
        var window = Window(root, "Window", 800f, 700f);
        var end = root.gameObject.AddComponent<KrajIgrice>();
        end.kontroler = driver;
        var title = LocalisedText(window, "Title", MinigameFrameKit.GameOverKey, 66f, Color.Hex("#7A4FB5"), TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(700f, 100f));
        // One label is assigned to two owners, the controller and KrajIgrice, so text written
        // through either shows in the same place. The best score and the coins below are shared
        // the same way.
        driver.scoreKrajTXT = end.score = Text(window, "Score", "0", 70f, Ink, TextAnchor.MiddleCenter, bold: true);
        Place(end.score.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(600f, 100f));
        driver.highScoreKrajTXT = end.highScore = Text(window, "HighScore", "0", 50f, Soft, TextAnchor.MiddleCenter, bold: true);
        Place(end.highScore.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -340f), new Vector2(600f, 80f));
        driver.ukupnoTXT = end.brojKoina = Text(window, "Coins", "+ 0", 56f, Color.Hex("#E0A526"), TextAnchor.MiddleCenter, bold: true);
        Place(end.brojKoina.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -440f), new Vector2(600f, 90f));
        // The press passes on the button's own name, so the two strings have to be changed
        // together.
        Button(window, "RestartButton", MinigameFrameKit.AgainKey, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(440f, 130f), () => end.Press("RestartButton"));
        root.gameObject.SetActive(false);
        driver.krajIgreEkran = root.gameObject;
    }
}
