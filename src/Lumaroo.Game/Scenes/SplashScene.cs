/*
 * Builds the splash in one pass and connects its parts at the end. Build first creates the
 * services and the player's data, then the backdrop, the advert object and the canvas with its
 * logo, tip, bar and continue button. Two behaviours on one object share the screen: SplashSceneUI
 * gets the loading parts and the tips, and SplashLook gets the parts it animates. The continue
 * button calls SplashLook, which passes the tap on to SplashSceneUI after its motion.
 */
using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Menu;
using Lumaroo.Shell;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The first scene of the build: the services of the run, the player's record, and the splash
/// screen with its logo, a tip, the loading bar and the continue button.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    /// <summary>
    /// The Russian wording is the lookup key as well. SplashLook also reads LoadingKey and puts the
    /// percent after it.
    /// </summary>
    public const string LoadingKey = "Загрузка...";
    public const string ContinueKey = "Продолжить";
    public const string TipKey = "Совет";

    /// <summary>The tips, one of which is shown at random.</summary>
    public static readonly string[] Tips =
    {
        "Корми единорога, когда он проголодается.",
        "Выключи свет в спальне, чтобы единорог выспался.",
        "Купай единорога, чтобы он всегда был чистым.",
        "Не забывай чистить единорогу зубы!",
        "Играй в мини-игры и зарабатывай монеты.",
        "Заходи каждый день за подарком.",
        "Погладь единорога, и он обрадуется.",
    };

    /// <summary>
    /// The order matters: the services come before the player data, and the interface parts exist
    /// before the behaviours that refer to them. The scene argument is not read; the objects are
    /// simply created.
    /// </summary>
    public static void Build(Scene scene)
    {
        ServiceObjects.Create();
        ShellObjects.CreatePlayerData();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        new GameObject("ScreenShots").AddComponent<ScreenShots>();
        new GameObject("Backdrop").AddComponent<SplashBackdrop>();

        var interstitial = new GameObject("StartInterstitial").AddComponent<AdMobInterstitial>();
        interstitial.interstitialNumber = AdMobInterstitialEnum.Interstitial0;
        // The splash sets it up itself once the analytics service is up.
        interstitial.loadFromController = true;

        var canvas = Canvas("SplashCanvas", 0);
        var root = canvas.rectTransform;

        var logo = Box(root, "Logo", SvgArt.LoadSprite("art/logo/logo", 1000, 580), Color.white);
        Place(logo.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -380f), new Vector2(1000f, 580f));

        // Made before the unicorn with the same anchor and position, so it lies centred behind it
        // and can pulse without moving it.
        var halo = Box(root, "Halo", SvgArt.LoadSprite("art/ui/halo", 300, 300), Color.white);
        Place(halo.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -960f), new Vector2(620f, 620f));
        var unicorn = Box(root, "Unicorn", SvgArt.LoadSprite("art/icons/unicorn", 420, 420), Color.white);
        Place(unicorn.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -960f), new Vector2(420f, 420f));

        // The tip, on a card.
        var tipPanel = Box(root, "TipPanel", PanelSprite, Color.white);
        tipPanel.type = Image.Type.Sliced;
        Place(tipPanel.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 610f), new Vector2(940f, 270f));
        var star = Box(tipPanel.rectTransform, "Star", SvgArt.LoadSprite("art/icons/star", 96, 96), Color.white);
        // The star keeps a clear gap before the title and the tip.
        Place(star.rectTransform, new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(96f, 96f));
        var tipTitle = LocalisedText(tipPanel.rectTransform, "TipTitle", TipKey, 40f, Pink, TextAnchor.MiddleLeft, bold: true);
        // Positions name the centre of a box, so the title and the tip share a left edge: 470 -
        // 300 and 505 - 335 are both 170. The star ends at 138, which leaves a gap of 32.
        Place(tipTitle.rectTransform, new Vector2(0f, 1f), new Vector2(470f, -62f), new Vector2(600f, 56f));
        var tip = Text(tipPanel.rectTransform, "TipText", "", 44f, Ink, TextAnchor.UpperLeft);
        Place(tip.rectTransform, new Vector2(0f, 1f), new Vector2(505f, -160f), new Vector2(670f, 130f));
        // Tips differ in length and language, so the size may shrink from 44 down to 30 to fit the
        // box.
        tip.resizeTextForBestFit = true;
        tip.resizeTextMinSize = 30;
        tip.resizeTextMaxSize = 44;

        // The loading bar, and the button that takes its place.
        var bar = RectTransform.Create("LoadingBar", root);
        Place(bar, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(800f, 160f));
        var track = Box(bar, "Track", SvgArt.LoadSprite("art/ui/bar-track", 800, 84), Color.white);
        // Half its height of 84 above the bottom, the track stands on the lower edge of the bar's
        // box. The label takes the top 60 of the 160, which leaves 16 between them.
        Place(track.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(800f, 84f));
        var fill = Box(track.rectTransform, "Fill", SvgArt.LoadSprite("art/ui/bar-fill", 772, 52), Color.white);
        // Narrower than the track by 28, so 14 of its rim shows at each end.
        Place(fill.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 1f), new Vector2(772f, 52f));
        // A filled image uncovers its sprite by fillAmount instead of being stretched, so the
        // rounded art keeps its shape. SplashLook reads the same amount for the percent.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 0f;
        var barLabel = Text(bar, "LoadingLabel", "", 42f, Ink, TextAnchor.MiddleCenter, bold: true);
        Place(barLabel.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(800f, 60f));
        barLabel.outlineWidth = 3f;
        barLabel.outlineColor = Color.white;

        // An empty wrapper around the button. SplashLook scales this one, so the pop, the
        // breathing and the squash carry the whole button along. Its box overlaps the loading
        // bar's, so the two are not meant to be seen together.
        var continueWrap = RectTransform.Create("ContinueButton", root);
        Place(continueWrap, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(660f, 170f));

        var splashObject = new GameObject("SplashSceneUI");
        // Added before the button, whose handler is a method of this behaviour. Its fields are
        // filled further down.
        var look = splashObject.AddComponent<SplashLook>();
        var button = Button(continueWrap, "Button", ContinueKey, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(660f, 170f), look.ContinueTapped);
        button.GetComponentInChildren<Label>()!.fontSize = 64f;

        // The screen's behaviour wakes after its labels, so the language is known when it picks the logo.
        var splash = splashObject.AddComponent<SplashSceneUI>();
        // This is the wrapper's object, not the button inside it, so switching it affects the
        // whole button.
        splash.continueButton = continueWrap.gameObject;
        splash.loadingBar = bar.gameObject;
        splash.loadingMask = fill;
        splash.logo = logo;
        splash.logoFR = SvgArt.LoadSprite("art/logo/logo-fr", 1000, 580);
        // Reuses the sprite the logo already carries, so the picture shown from the start is the
        // English one.
        splash.logoEng = logo.sprite;
        splash.tipTxt = tip;
        // A copy, so a change to the screen's list leaves the shared Tips as they are.
        splash.tips = Tips.ToList();
        splash.interstitial = interstitial;

        // SplashLook subscribes to this in Awake, so the assignment belongs to the build and
        // cannot be put off until later.
        look.splash = splash;
        look.logo = logo.rectTransform;
        look.unicorn = unicorn.rectTransform;
        look.halo = halo.rectTransform;
        look.tipPanel = tipPanel.rectTransform;
        look.barLabel = barLabel;
        look.continueWrap = continueWrap;
        look.continueButton = button;
        // The burst takes these in turn, so stars and hearts alternate around the button.
        look.burstSprites = new[] { SvgArt.LoadSprite("art/icons/star", 96, 96)!, SvgArt.LoadSprite("art/icons/heart", 96, 96)! };
        var click = splashObject.AddComponent<AudioSource>();
        // The sound waits for SplashLook to play it on a tap, after it has looked at the player's
        // sound switch.
        click.playOnAwake = false;
        click.clip = SynthesisedSounds.Get("click");
        look.clickSource = click;
    }
}
