/*
 * Assembles the shell screen in one pass and leaves its behaviour to ShellScreen. Build creates
 * the shared objects first (player data, audio, back button, events), then one ShellScreen, which
 * the three build methods fill with what it needs: the badge and heart picture, the settings panel
 * and the exit dialog. Buttons call straight into that screen. The canvases take orders 0, 10 and
 * 20, so settings lie over the home screen and the dialog over both.
 */
using System.Numerics;
using Lumaroo.Scenes.Kit;
using Lumaroo.Shell;
using static Lumaroo.Scenes.HouseTexts;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// The shell on its own: a unicorn to pet, the settings panel with the language picker, and the
/// dialog the back key opens. Everything the house's screens stand on runs here as it will there.
/// </summary>
public static class ShellScene
{
    public const string Name = "Shell";

    // The texts of this screen, by key.
    public const string WelcomeKey = "Добро пожаловать домой!";
    /// <summary>
    /// The Russian phrase is itself the key, so rewording it here also changes which text is looked
    /// up.
    /// </summary>
    public const string PetMeKey = "Погладь меня!";
    /// <summary>
    /// Borrowed from the settings panel, so the button and the panel's title share one text.
    /// </summary>
    public const string SettingsKey = SettingsPanelKit.TitleKey;
    public const string ExitKey = "Выход";

    public static void Build(Scene scene)
    {
        ShellObjects.CreatePlayerData();
        ShellObjects.CreateAudioManager();
        var backButton = ShellObjects.CreateBackButtonManager();
        new GameObject("ScreenShots").AddComponent<ScreenShots>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        new GameObject("Backdrop").AddComponent<ShellBackdrop>();

        var screen = new GameObject("ShellScreen").AddComponent<ShellScreen>();
        BuildHome(screen);
        BuildSettings(screen);
        BuildExitDialog(screen);
        // The back key reaches the exit dialog through this reference; it is set once the dialog
        // has been built and handed to the screen.
        backButton.exitPopup = screen;
    }

    static void BuildHome(ShellScreen screen)
    {
        var root = Canvas("HomeCanvas", 0).rectTransform;

        // Text takes the words as they are, while LocalisedText below takes a key; the name is
        // shown the same in each language.
        var title = Text(root, "Title", "Lumaroo", 140f, Color.Hex("#7A4FB5"), TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -210f), new Vector2(1000f, 180f));
        title.outlineWidth = 5f;
        title.outlineColor = Color.white;
        var welcome = LocalisedText(root, "Welcome", WelcomeKey, 64f, Ink, TextAnchor.MiddleCenter);
        Place(welcome.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(960f, 100f));
        welcome.outlineWidth = 3f;
        welcome.outlineColor = Color.white;

        var halo = Box(root, "Halo", SvgArt.LoadSprite("art/ui/halo", 300, 300), Color.white);
        Place(halo.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 170f), new Vector2(720f, 720f));
        var badge = Box(root, "Unicorn", SvgArt.LoadSprite("art/icons/unicorn", 520, 520), Color.white);
        Place(badge.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 170f), new Vector2(520f, 520f));
        // Handed over after Place, because ShellScreen.Start takes the badge's position at that
        // time as the rest point it bobs around.
        screen.badge = badge.rectTransform;
        screen.heartSprite = SvgArt.LoadSprite("art/icons/heart", 96, 96);

        Button(root, "PetMe", PetMeKey, new Vector2(0.5f, 0.5f), new Vector2(0f, -250f), new Vector2(640f, 150f), screen.PetMe);
        // Wrapped in a lambda because ActiveSettings needs an argument; the handlers of the other
        // two buttons take none and are passed directly.
        Button(root, "SettingsButton", SettingsKey, new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(640f, 140f), () => screen.ActiveSettings(true), icon: "art/icons/gear");
        Button(root, "ExitButton", ExitKey, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(480f, 120f), screen.ActiveExit, lilac: true);
    }

    static void BuildSettings(ShellScreen screen) => screen.settings = SettingsPanelKit.Build("SettingsCanvas", 10);

    static void BuildExitDialog(ShellScreen screen)
    {
        var root = Canvas("DialogCanvas", 20).rectTransform;
        var dialog = RectTransform.Create("ExitDialog", root);
        dialog.Stretch();
        // Has no picture, just a half-clear colour over the whole screen. As a raycast target it
        // catches taps beside the window, which would otherwise reach the home buttons beneath.
        var dim = Box(dialog, "Dim", null, Color.Hex("#3B2D5C").WithAlpha(0.5f));
        dim.rectTransform.Stretch();
        dim.raycastTarget = true;

        var window = Box(dialog, "Window", PanelSprite, Color.white);
        window.type = Image.Type.Sliced;
        Place(window.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(1000f, 760f));
        window.gameObject.AddComponent<CanvasGroup>();
        var animator = window.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorController.Load("anim/ui/SimpleDialog");
        window.gameObject.AddComponent<DialogOpenAnimation>();
        var w = window.rectTransform;

        var heart = Box(w, "Heart", SvgArt.LoadSprite("art/icons/heart", 150, 150), Color.white);
        Place(heart.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(150f, 150f));
        var title = LocalisedText(w, "Title", LeavingKey, 72f, Color.Hex("#7A4FB5"), TextAnchor.MiddleCenter, bold: true);
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -270f), new Vector2(860f, 100f));
        var text = LocalisedText(w, "Text", MissYouKey, 50f, Ink, TextAnchor.MiddleCenter);
        Place(text.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -380f), new Vector2(860f, 120f));

        // The two buttons' offsets are 430 apart and each is 400 wide, which leaves a gap of 30
        // between them.
        var stay = Button(w, "StayButton", StayKey, new Vector2(0.5f, 0f), new Vector2(-215f, 120f), new Vector2(400f, 130f), screen.CloseExit);
        // The back key on this dialog means "stay": it presses this button.
        stay.gameObject.AddComponent<BackButtonStateSaver>();
        Button(w, "QuitButton", QuitKey, new Vector2(0.5f, 0f), new Vector2(215f, 120f), new Vector2(400f, 130f), screen.Quit, lilac: true);

        // Switched off once complete; ShellScreen.ActiveExit switches it on and CloseExit off, so
        // the dialog is built once and reused.
        dialog.gameObject.SetActive(false);
        screen.exitDialog = dialog.gameObject;
    }
}
