/*
 * Assembles the music room and connects its pieces to one MusicRoomController, which Build
 * returns. Build first takes the controller from the room switcher, or creates it, and switches it
 * off; it then makes the three instruments under an inactive holder, the carousel, the flourish
 * button, the tap handler and the pop-ups. Objects are switched on only after their references are
 * filled in, the music controller last, because their start-up code runs at activation. The drums
 * are solid objects in the room, while the guitar and the piano are panels on the canvas. The
 * order drums, guitar, piano is shared by the names, the controllers and the carousel pictures and
 * must stay the same in all three.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Menu;
using Lumaroo.Rooms;
using static Lumaroo.Scenes.HousePopup;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The music room's working parts: the drum kit in the room, the instrument carousel, the guitar's
/// strings and the piano's keys on the room's canvas, the flourish button, and the pop-ups of the
/// gate on the main menu's pop-up layer, all wired to the room's <see cref="MusicRoomController"/>.
/// Runs after the rooms, the pet and the interface are built.
/// </summary>
public static class MusicRoomBuilder
{
    public const string SickTitleKey = "Я приболел";
    public const string SickTextKey = "Сначала вылечи меня, а потом поиграем!";
    public const string TiredTitleKey = "Я очень устал";
    public const string EnergyPotionTextKey = "Дай мне зелье энергии, и поиграем!";
    public const string EnergyVideoTextKey = "Посмотри видео, и я проснусь!";
    public const string GoToBedTextKey = "Уложи меня спать, а потом поиграем!";
    public const string ToiletTitleKey = "Мне срочно в туалет!";
    public const string AllStatTextKey = "Дай мне волшебное зелье, и поиграем!";
    public const string GoToToiletTextKey = "Сначала отведи меня в туалет!";
    public const string DrinkKey = "Выпить";
    public const string OkKey = "Хорошо";

    /// <summary>The instruments as the pet's state machine names them, in the carousel's order.</summary>
    public static readonly string[] Instruments = { "Drums", "Guitar", "Piano" };

    /// <summary>The panels' heights: on a tall phone, and on a screen of the tablet shape (the game's own).</summary>
    public const float PanelHeight = 460f;
    public const int TabletPanelHeight = 340;
    const float PanelWidth = 1000f;
    /// <summary>The carousel's strip at the bottom of the screen; the panels stand above it.</summary>
    const float CarouselY = 125f, PanelBottom = 240f;

    /// <summary>
    /// One colour per piano key from left to right, read by key index, so there must be at least as
    /// many entries as keys; the eighth repeats the first.
    /// </summary>
    static readonly string[] KeyColours = { "#FF8FAB", "#FFB38A", "#FFD45C", "#8EE3C8", "#6FC3F0", "#B78AE0", "#F0679E", "#FF8FAB" };
    /// <summary>
    /// Read by string id minus one, so the first entry colours string 1, the thin one at the top,
    /// and the last colours string 6 at the bottom.
    /// </summary>
    static readonly string[] StringColours = { "#FFF3C4", "#FFF3C4", "#FFF3C4", "#F4F4F4", "#F4F4F4", "#F4F4F4" };

    public static MusicRoomController Build(HomeSceneParts home)
    {
        // Stops with a clear message if the scene is built out of order, as nothing below works
        // without the switcher.
        var switcher = home.roomSwitcher ?? throw new InvalidOperationException("The music room is built after the room switcher.");
        var room = home.rooms[RoomType.MusicRoom].root.transform;
        var canvas = (RectTransform)(home.canvasesController?.musicRoomCanvas ?? throw new InvalidOperationException("The music room's canvas comes first.")).transform;

        // The room switcher already asks this object; it is filled in switched off, so it listens with everything in place.
        var music = switcher.musicRoomController ?? new GameObject("MusicRoomController").AddComponent<MusicRoomController>();
        var go = music.gameObject;
        go.SetActive(false);
        // A newly made controller is handed back to the switcher, so both use the same object; an
        // existing one is simply assigned to itself.
        switcher.musicRoomController = music;
        music.roomSwitcher = switcher;
        music.petAnimationsManager = home.petAnimationsManager;

        var instruments = new GameObject("MusicRoomInstruments");
        // The holder is off while the controllers are added under it, which delays their start-up
        // until their names, sounds and panels are set.
        instruments.SetActive(false);
        var drums = Drums(room, instruments.transform, home);
        var guitar = Guitar(canvas, instruments.transform, home);
        var piano = Piano(canvas, instruments.transform, home);
        // Must follow the order of Instruments and of the carousel's pictures, so that a given
        // position means the same instrument everywhere.
        music.instrumentControllers = new InstrumentController[] { drums, guitar, piano };
        // The instruments wake here, while the music controller is still off, so they are ready
        // before it starts to use them.
        instruments.SetActive(true);

        music.snapScrolling = Carousel(canvas);
        Flourish(canvas, music);
        var clicks = new GameObject("ClickController");
        clicks.transform.SetParent(room, false);
        var click = clicks.AddComponent<ClickController>();
        // The drums are hit through colliders in the room and not through the canvas, so the tap
        // handler needs the scene's camera as well as the drum controller.
        click.drumsController = drums;
        click.mainCamera = home.camera;

        Popups(home, music);
        // Comes last: the carousel, the instruments and the pop-ups have all been assigned by now,
        // so the controller starts with a full set of references.
        go.SetActive(true);
        return music;
    }

    // ---- the drum kit ----

    static DrumsController Drums(Transform room, Transform holder, HomeSceneParts home)
    {
        // An empty parent for the whole kit, so the drums and their stands are shown and hidden as
        // one.
        var kit = RoomKit.Empty(room, "DrumKit", Vector3.Zero);
        var white = RoomKit.Paint("#FFFFFF", 0.5f);
        var mint = RoomKit.Paint("#8EE3C8");
        var gold = RoomKit.Paint("#FFD45C", 0.6f);
        var chrome = RoomKit.Paint("#C6D4E8", 0.5f);

        // Kick on the floor facing us, snare on its stand, tom and cymbal up high: clear of the pet and of the controls.
        var kick = Drum(kit.transform, 1, new Vector3(-0.92f, 0.42f, -1.7f), Vector3.Zero, new Vector3(0.82f, 0.82f, 0.44f));
        // The cylinder is turned 90 degrees about X, so its round face points along Z, towards the
        // viewer, instead of up.
        RoomKit.Solid(kick, PrimitiveType.Cylinder, "Shell", Vector3.Zero, new Vector3(0.76f, 0.18f, 0.76f), white, new Vector3(90f, 0f, 0f));
        RoomKit.Solid(kick, PrimitiveType.Cylinder, "Rim", new Vector3(0f, 0f, -0.18f), new Vector3(0.82f, 0.03f, 0.82f), mint, new Vector3(90f, 0f, 0f));
        // The rim is centred at -0.18 and reaches 0.03 further forward, to -0.21, so the star sits
        // right on its front face.
        RoomKit.Ball(kick, "Star", new Vector3(0f, 0f, -0.21f), new Vector3(0.3f, 0.3f, 0.02f), gold);

        // The negative X angle leans the top of the drum towards negative Z, the side the kick's
        // star faces, so that the player sees the head.
        var snare = Drum(kit.transform, 2, new Vector3(0.92f, 0.72f, -1.7f), new Vector3(-28f, 0f, 0f), new Vector3(0.7f, 0.34f, 0.7f));
        RoomKit.Solid(snare, PrimitiveType.Cylinder, "Shell", Vector3.Zero, new Vector3(0.64f, 0.12f, 0.64f), RoomKit.Paint("#FF8FAB"));
        // A cylinder primitive is two units tall, so the shell's Y scale of 0.12 puts its top 0.12
        // above the centre; a head centred at 0.125 lies on that face. The tom follows the same
        // sum with 0.16 and 0.165.
        RoomKit.Solid(snare, PrimitiveType.Cylinder, "Head", new Vector3(0f, 0.125f, 0f), new Vector3(0.6f, 0.01f, 0.6f), white);
        // Stands hang from the kit and not from the drum, so they stay upright and still when the
        // drum tilts or bounces.
        RoomKit.Column(kit.transform, "SnareStand", new Vector3(0.92f, 0f, -1.7f), 0.06f, 0.64f, chrome);

        var tom = Drum(kit.transform, 3, new Vector3(-0.95f, 1.45f, -1.3f), new Vector3(-30f, 0f, 12f), new Vector3(0.64f, 0.42f, 0.64f));
        RoomKit.Solid(tom, PrimitiveType.Cylinder, "Shell", Vector3.Zero, new Vector3(0.56f, 0.16f, 0.56f), mint);
        RoomKit.Solid(tom, PrimitiveType.Cylinder, "Head", new Vector3(0f, 0.165f, 0f), new Vector3(0.52f, 0.01f, 0.52f), white);
        RoomKit.Column(kit.transform, "TomStand", new Vector3(-0.95f, 0.95f, -1.22f), 0.05f, 0.42f, chrome);

        var cymbal = Drum(kit.transform, 4, new Vector3(0.98f, 1.75f, -1.3f), new Vector3(-30f, 0f, -10f), new Vector3(0.76f, 0.2f, 0.76f));
        RoomKit.Solid(cymbal, PrimitiveType.Cylinder, "Plate", Vector3.Zero, new Vector3(0.72f, 0.02f, 0.72f), gold);
        RoomKit.Ball(cymbal, "Bell", new Vector3(0f, 0.03f, 0f), new Vector3(0.14f, 0.06f, 0.14f), gold);
        RoomKit.Column(kit.transform, "CymbalStand", new Vector3(0.98f, 1.04f, -1.26f), 0.04f, 0.7f, chrome);

        var controllerGo = new GameObject("Drums");
        // Parented to the inactive holder before the component is added; in the other order the
        // controller would wake with its fields still empty.
        controllerGo.transform.SetParent(holder, false);
        var drums = controllerGo.AddComponent<DrumsController>();
        drums.instrumentObjects = kit;
        drums.instrumentAnimationName = Instruments[0];
        drums.petAnimationsManager = home.petAnimationsManager;
        drums.petCastomizationManager = home.castomizationManager;
        drums.drums = new[] { kick.gameObject, snare.gameObject, tom.gameObject, cymbal.gameObject };
        // Derived from the drums array, so sound i always belongs to drum i; drum number n is at
        // index n - 1 in both.
        drums.audioSources = drums.drums.Select(d => d!.GetComponent<AudioSource>()).ToArray();
        // The kit starts hidden; the controller holds it as instrumentObjects and can show it when
        // the drums are chosen.
        kit.SetActive(false);
        return drums;
    }

    /// <summary>A drum: what a tap hits, what bounces and what sounds; its looks are its children.</summary>
    static Transform Drum(Transform kit, int number, Vector3 at, Vector3 euler, Vector3 tapSize)
    {
        var drum = RoomKit.Empty(kit, "Drum" + number, at);
        // The tilt is on the drum's root, so the tap box and the visible parts added under it lean
        // together.
        drum.transform.localRotation = Quaternion.Euler(euler.X, euler.Y, euler.Z);
        // The tap box is a little larger than the drum: the snare's shell is 0.64 across and its
        // box 0.7, which forgives a slightly missed tap.
        drum.AddComponent<BoxCollider>().size = tapSize;
        drum.AddComponent<Animator>().runtimeAnimatorController = AnimatorController.Load("anim/music/Drum");
        NoteSource(drum, "drum-" + number);
        return drum.transform;
    }

    /// <summary>
    /// Adds one audio source with one clip to the given object. Each note gets its own source, so
    /// striking one does not cut off another that is still ringing.
    /// </summary>
    static AudioSource NoteSource(GameObject on, string note)
    {
        var source = on.AddComponent<AudioSource>();
        // Without this the notes would sound by themselves as soon as their object is switched on.
        source.playOnAwake = false;
        source.clip = SynthesisedSounds.Get("sounds/instruments/" + note);
        return source;
    }

    // ---- the guitar and the piano ----

    /// <summary>The panel of an instrument along the bottom, above the carousel, with its background picture.</summary>
    static (GameObject Ui, RectTransform Panel, Image Picture) InstrumentPanel(RectTransform canvas, string name, string art)
    {
        var ui = RectTransform.Create(name, canvas);
        ui.Stretch();
        var picture = Box(ui, "Panel", SvgArt.LoadSprite(art, 500, 300), Color.white);
        var panel = picture.rectTransform;
        panel.anchorMin = panel.anchorMax = new Vector2(0.5f, 0f);
        // With the pivot on the bottom edge, a change of height moves only the top: 240 + 460 =
        // 700 on a phone, 240 + 340 = 580 at the tablet height, always clear of the carousel.
        panel.pivot = new Vector2(0.5f, 0f);
        panel.sizeDelta = new Vector2(PanelWidth, PanelHeight);
        panel.anchoredPosition = new Vector2(0f, PanelBottom);
        // The background ignores touches, so only the strings or keys laid over it respond.
        picture.raycastTarget = false;
        // Hidden until its instrument is chosen; the caller passes this object to the instrument's
        // controller.
        ui.gameObject.SetActive(false);
        return (ui.gameObject, panel, picture);
    }

    /// <summary>
    /// Builds the guitar's panel, controller and six strings. The panel, its picture, the wide
    /// picture and the tablet height are all handed over, so the controller can change to the
    /// tablet layout itself.
    /// </summary>
    static GuitarController Guitar(RectTransform canvas, Transform holder, HomeSceneParts home)
    {
        var (ui, panel, picture) = InstrumentPanel(canvas, "GuitarUI", "art/music/guitar-neck");
        var controllerGo = new GameObject("Guitar");
        controllerGo.transform.SetParent(holder, false);
        var guitar = controllerGo.AddComponent<GuitarController>();
        guitar.instrumentAnimationName = Instruments[1];
        guitar.petAnimationsManager = home.petAnimationsManager;
        guitar.petCastomizationManager = home.castomizationManager;
        guitar.guitarUI = ui;
        guitar.guitarUI_iPad = panel;
        guitar.guitarImage_iPad = picture;
        guitar.guitarSprite_iPad = SvgArt.LoadSprite("art/music/guitar-neck-wide", 600, 240);
        guitar.guitarUI_iPadHeight = TabletPanelHeight;

        const int strings = 6;
        // Both arrays are filled by id minus one, not by loop order: the loop goes from the bottom
        // string up, so index 5 is written first and index 0 last.
        var sources = new AudioSource[strings];
        var lights = new Image[strings];
        for (int i = 0; i < strings; i++)
        {
            // The thickest string at the bottom, as a guitar held on the lap shows it.
            int id = strings - i;
            // The six rows share 0.84 of the panel's height, 0.14 each: string 6 takes 0.08 to
            // 0.22 and string 1 takes 0.78 to 0.92. At a height of 460 a row is about 64 units
            // tall.
            float y0 = 0.08f + i * 0.84f / strings, y1 = y0 + 0.84f / strings;
            var row = RectTransform.Create("String" + id, panel);
            row.anchorMin = new Vector2(0.02f, y0);
            row.anchorMax = new Vector2(0.98f, y1);
            row.sizeDelta = Vector2.Zero;
            // Fully transparent at first; the controller receives it in buttonImages and can light
            // it. It fills the row, which has no graphic of its own, so it also gives touches
            // something to land on.
            var glow = Box(row, "Glow", SvgArt.LoadSprite("art/music/glow", 100, 100), Color.white.WithAlpha(0f));
            glow.rectTransform.Stretch();
            var line = Box(row, "Line", null, Color.Hex(StringColours[id - 1]));
            line.rectTransform.anchorMin = new Vector2(0f, 0.5f);
            line.rectTransform.anchorMax = new Vector2(1f, 0.5f);
            // Thickness grows with the id, from 4 for string 1 to 12 for string 6.
            line.rectTransform.sizeDelta = new Vector2(0f, 4f + (id - 1) * 1.6f);
            line.raycastTarget = false;
            lights[id - 1] = glow;
            sources[id - 1] = NoteSource(controllerGo, "guitar-" + id);
            var key = row.gameObject.AddComponent<NoteKey>();
            // The key reports to this guitar by its id, which counts from 1, while the arrays
            // count from 0.
            key.instrument = guitar;
            key.id = id;
        }
        guitar.audioSources = sources;
        guitar.buttonImages = lights;
        return guitar;
    }

    /// <summary>
    /// Builds the piano in the same way as the guitar: a hidden panel, a controller under the
    /// inactive holder, then eight keys with a light and a sound each.
    /// </summary>
    static PianoController Piano(RectTransform canvas, Transform holder, HomeSceneParts home)
    {
        var (ui, panel, picture) = InstrumentPanel(canvas, "PianoUI", "art/music/piano-case");
        var controllerGo = new GameObject("Piano");
        controllerGo.transform.SetParent(holder, false);
        var piano = controllerGo.AddComponent<PianoController>();
        piano.instrumentAnimationName = Instruments[2];
        piano.petAnimationsManager = home.petAnimationsManager;
        piano.pianoUI = ui;
        piano.pianoUI_iPad = panel;
        piano.pianoImage_iPad = picture;
        piano.pianoSprite_iPad = SvgArt.LoadSprite("art/music/piano-case-wide", 600, 240);
        piano.pianoUI_iPadHeight = TabletPanelHeight;

        const int keys = 8;
        var sources = new AudioSource[keys];
        var lights = new Image[keys];
        for (int i = 0; i < keys; i++)
        {
            int id = i + 1;
            // Eight keys share 0.91 of the panel's width, 0.11375 each: key 1 takes 0.045 to
            // 0.15875 and key 8 ends at 0.955. Being fractions, they follow the panel when its
            // size changes.
            float x0 = 0.045f + i * 0.91f / keys, x1 = x0 + 0.91f / keys;
            var key = Box(panel, "Key" + id, SvgArt.LoadSprite("art/music/key", 100, 300), Color.white);
            var rt = key.rectTransform;
            rt.anchorMin = new Vector2(x0, 0.07f);
            rt.anchorMax = new Vector2(x1, 0.86f);
            // Takes 8 units off the width given by the anchors, which leaves a narrow gap between
            // keys: 113.75 becomes 105.75 on the 1000 wide panel.
            rt.sizeDelta = new Vector2(-8f, 0f);
            var tab = Box(rt, "Colour", SvgArt.LoadSprite("art/ui/track", 80, 40, 100f, border: new Vector4(18f, 18f, 18f, 18f)), Color.Hex(KeyColours[i]));
            tab.type = Image.Type.Sliced;
            tab.rectTransform.anchorMin = new Vector2(0.12f, 0.05f);
            tab.rectTransform.anchorMax = new Vector2(0.88f, 0.22f);
            tab.rectTransform.sizeDelta = Vector2.Zero;
            tab.raycastTarget = false;
            var glow = Box(rt, "Glow", SvgArt.LoadSprite("art/music/glow", 100, 100), Color.white.WithAlpha(0f));
            glow.rectTransform.Stretch();
            // The colour tab and the glow both let touches through, so the key's own picture is
            // what gets pressed.
            glow.raycastTarget = false;
            // Keys run from left to right with id = i + 1, so the loop index already equals id
            // minus one.
            lights[i] = glow;
            sources[i] = NoteSource(controllerGo, "piano-" + id);
            var note = key.gameObject.AddComponent<NoteKey>();
            note.instrument = piano;
            note.id = id;
        }
        piano.audioSources = sources;
        piano.buttonImages = lights;
        return piano;
    }

    // ---- the carousel and the flourish ----

    static SnapScrolling Carousel(RectTransform canvas)
    {
        var strip = Box(canvas, "InstrumentCarousel", PanelSprite, Color.white.WithAlpha(0.9f));
        strip.type = Image.Type.Sliced;
        Place(strip.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, CarouselY), new Vector2(900f, 210f));
        var viewport = RectTransform.Create("Viewport", strip.rectTransform);
        // The 900 wide strip keeps 170 free on each side of this window, enough for the 120 wide
        // arrows to stay outside the mask.
        Place(viewport, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 210f));
        // The pictures further off than the next one stay out of sight.
        viewport.gameObject.AddComponent<RectMask2D>();
        var hit = viewport.gameObject.AddComponent<Image>();
        // An invisible image that gives the viewport a surface to catch drags that begin between
        // the pictures.
        hit.color = Color.white.WithAlpha(0f);
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;
        // The scroll view does not pull the content back by itself, so where it comes to rest is
        // left to SnapScrolling.
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        var content = RectTransform.Create("Content", viewport);
        content.sizeDelta = new Vector2(180f, 180f);
        scroll.content = content;
        viewport.gameObject.AddComponent<SnapScrollingDrag>();

        // The model for one carousel entry, passed on below as panPrefab. It needs a RectTransform
        // in place of the plain one because its copies live on the canvas.
        var pan = GameObject.CreateTemplate("Instrument");
        pan.ReplaceTransform(new RectTransform()).sizeDelta = new Vector2(180f, 180f);
        pan.AddComponent<Image>();
        pan.AddComponent<Button>();

        // Off before SnapScrolling is added and on again once it is filled in, so it does not
        // start without its pictures, prefab and buttons.
        content.gameObject.SetActive(false);
        var snap = content.gameObject.AddComponent<SnapScrolling>();
        // One picture per instrument, in the same order as Instruments and instrumentControllers;
        // adding or moving an instrument means changing all three.
        snap.panSprites = new[] { "drums", "guitar", "piano" }.Select(n => SvgArt.LoadSprite("art/music/" + n, 300, 300)!).ToArray();
        snap.panPrefab = pan;
        snap.panOffset = 30;
        snap.snapSpeed = 12f;
        snap.scaleChange = 0f;
        snap.scaleOffset = 1f;
        snap.scaleSpeed = 10f;
        snap.scrollRect = scroll;
        // The drag helper was added before the snapping component existed, so the link is made
        // here.
        viewport.GetComponent<SnapScrollingDrag>()!.snapScrolling = snap;
        snap.previousButton = Arrow(strip.rectTransform, "PreviousInstrument", 0f, snap.PreviousPan);
        snap.nextButton = Arrow(strip.rectTransform, "NextInstrument", 1f, snap.NextPan);
        content.gameObject.SetActive(true);
        return snap;
    }

    /// <summary>
    /// Makes an arrow at the left end of the strip for side 0 and at the right end for side 1, set
    /// 90 inwards from that edge. A tap plays the click, then runs the given step.
    /// </summary>
    static Button Arrow(RectTransform strip, string name, float side, Action onClick)
    {
        var image = Box(strip, name, SvgArt.LoadSprite("art/music/arrow", 120, 120), Color.white);
        Place(image.rectTransform, new Vector2(side, 0.5f), new Vector2(side == 0f ? 90f : -90f, 0f), new Vector2(120f, 120f));
        // The same picture serves both ends; the left one is mirrored by a negative X scale.
        if (side == 0f) image.rectTransform.localScale = new Vector3(-1f, 1f, 1f);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(() =>
        {
            ShellObjects.Click();
            onClick();
        });
        return button;
    }

    /// <summary>A star beside the carousel: the pet's flourish on the instrument it holds.</summary>
    static void Flourish(RectTransform canvas, MusicRoomController music)
    {
        // At the top right, in the group that makes way for a banner, beside the room's name.
        var top = canvas.Find("Top") as RectTransform ?? canvas;
        var back = Box(top, "FlourishButton", SvgArt.LoadSprite("art/hud/round", 200, 200), Color.white);
        // Placed from the top right corner of its parent, which is the canvas itself when it has
        // no "Top" rectangle.
        Place(back.rectTransform, new Vector2(1f, 1f), new Vector2(-90f, -110f), new Vector2(130f, 130f));
        var star = Box(back.rectTransform, "Icon", SvgArt.LoadSprite("art/hud/star-badge", 144, 144), Color.white);
        Place(star.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(92f, 92f));
        var button = back.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        // The instrument is looked up at the moment of the tap, so the button follows the
        // carousel; with none selected the tap does nothing.
        button.onClick.AddListener(() => music.currentInstrumentController?.BreakInstrumet());
    }

    // ---- the gate's pop-ups ----

    static void Popups(HomeSceneParts home, MusicRoomController music)
    {
        var back = home.mainMenuController?.mainMenuUI?.popupBack ?? throw new InvalidOperationException("The main menu's pop-up layer comes first.");
        // The windows are built under the same parent as the menu's existing shade, so that one
        // shade serves the music room's pop-ups too.
        var root = (RectTransform)back.transform.parent!;
        music.popupBack = back;

        // Returns an action that hides the given pop-up together with the shared shade; hiding
        // only the pop-up would leave the shade over the screen.
        Action Closer(GameObject popup) => () =>
        {
            popup.SetActive(false);
            back.SetActive(false);
        };

        var (sick, sickWindow) = Window(root, "MusicSickPopup", 820f, "art/rooms/first-aid", SickTitleKey, SickTextKey);
        Button(sickWindow, "OkButton", OkKey, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(420f, 136f), Closer(sick));
        CloseCross(sickWindow, Closer(sick));
        music.sickPopup = sick;

        // The window gets an empty text because each of its three variants has its own: drink a
        // potion, watch a video, or go to bed. All three start hidden, so one has to be switched
        // on along with the window.
        var (tired, tiredWindow) = Window(root, "NoEnergyPopup", 900f, "art/hud/moon", TiredTitleKey, "");
        (music.hasPotion, music.potionCountTxt) = PotionVariant(tiredWindow, "HasPotion", EnergyPotionTextKey, "art/food/potion-energy", music.DrinkPotion);
        music.noPotion = Variant(tiredWindow, "NoPotion", EnergyVideoTextKey);
        Button((RectTransform)music.noPotion.transform, "WatchButton", KitchenRoomBuilder.WatchKey, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(480f, 136f), music.WatchVideo, icon: "art/food/video-badge");
        // This variant offers nothing to use up; its button only closes the pop-up, and putting
        // the pet to bed is left to the player.
        music.noPotionNoAd = Variant(tiredWindow, "NoPotionNoAd", GoToBedTextKey);
        Button((RectTransform)music.noPotionNoAd.transform, "OkButton", OkKey, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(420f, 136f), Closer(tired));
        CloseCross(tiredWindow, Closer(tired));
        music.noEnergyPopup = tired;

        // Follows the tired pop-up's pattern with two variants, since there is no video offer:
        // either the potion, or a request to go to the toilet that merely closes.
        var (toilet, toiletWindow) = Window(root, "NoToiletPopup", 900f, "art/hud/toilet", ToiletTitleKey, "");
        (music.hasAllStatPotion, music.allStatPotionCountTxt) = PotionVariant(toiletWindow, "HasAllStatPotion", AllStatTextKey, "art/food/potion-all", music.DrinkAllStatPotion);
        music.noAllStatPotion = Variant(toiletWindow, "NoAllStatPotion", GoToToiletTextKey);
        Button((RectTransform)music.noAllStatPotion.transform, "OkButton", OkKey, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(420f, 136f), Closer(toilet));
        CloseCross(toiletWindow, Closer(toilet));
        music.noToiletPopup = toilet;
    }

    /// <summary>One of a pop-up's offers: its own text under the title and its own button, filling the window.</summary>
    static GameObject Variant(RectTransform window, string name, string textKey)
    {
        var variant = RectTransform.Create(name, window);
        variant.Stretch();
        var text = LocalisedText(variant, "Text", textKey, 46f, Ink, TextAnchor.MiddleCenter);
        Place(text.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(860f, 150f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        // Variants fill the same window and would overlap, so each starts switched off.
        variant.gameObject.SetActive(false);
        return variant.gameObject;
    }

    /// <summary>The offer of a potion: the text, the potion with how many there are, and the button that drinks one.</summary>
    static (GameObject, Label) PotionVariant(RectTransform window, string name, string textKey, string potion, Action drink)
    {
        // Builds on Variant for the text and the hidden start, then adds the picture and its count
        // side by side above the button. The label is returned with the object so that the
        // controller can write the number.
        var variant = Variant(window, name, textKey);
        var v = (RectTransform)variant.transform;
        var icon = Box(v, "Potion", SvgArt.LoadSprite(potion, 120, 120), Color.white);
        Place(icon.rectTransform, new Vector2(0.5f, 0f), new Vector2(-60f, 290f), new Vector2(110f, 110f));
        // Reads "0" only until the real count is written through the returned label.
        var count = Text(v, "Count", "0", 64f, Pink, TextAnchor.MiddleLeft, bold: true);
        Place(count.rectTransform, new Vector2(0.5f, 0f), new Vector2(70f, 290f), new Vector2(140f, 110f));
        Button(v, "DrinkButton", DrinkKey, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(420f, 136f), drink);
        return (variant, count);
    }
}
