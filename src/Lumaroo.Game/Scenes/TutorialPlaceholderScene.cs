/*
 * Builds the scene's services and one canvas holding the birth-year panel, the tour card and the
 * loading bar, then hands these to a TutorialPlaceholder that runs them. Everything is created
 * visible; that component's Start hides the card and the bar. Confirming the year calls ShowTour,
 * which swaps the panel for the card, and the card's button calls GoIntoHouse, which saves the
 * progress and loads the house while the bar fills.
 */
using System.Numerics;
using Lumaroo.Shell;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The "Tutorial" scene while the guided tour is not built: the birth-year question of the first
/// start, then a friendly card that says the tour is coming and a button into the house.
/// </summary>
public static class TutorialPlaceholderScene
{
    public const string Name = "Tutorial";

    /// <summary>
    /// These phrases are themselves the keys handed to the localised text and the button, so
    /// rewording one also changes the key that is looked up.
    /// </summary>
    public const string ComingKey = "Экскурсия по дому скоро появится!";
    public const string MeanwhileKey = "А пока заходи в дом и знакомься со своим единорогом.";
    public const string GoInKey = "Войти в дом";

    public static void Build(Scene scene)
    {
        ServiceObjects.Create();
        ShellObjects.CreatePlayerData();
        ShellObjects.CreateAudioManager();
        ShellObjects.CreateBackButtonManager();
        new GameObject("ScreenShots").AddComponent<ScreenShots>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        new GameObject("Backdrop").AddComponent<ShellBackdrop>();

        var canvas = Canvas("TutorialCanvas", 0);
        var root = canvas.rectTransform;
        var placeholder = canvas.gameObject.AddComponent<TutorialPlaceholder>();

        // ShowTour is passed before the panel and card fields are set; that works because it reads
        // them only when called.
        var date = BirthYearPanel.Build(root, placeholder.ShowTour);
        placeholder.datePanel = (RectTransform)date.transform;

        var card = Box(root, "TourCard", PanelSprite, Color.white);
        card.type = Image.Type.Sliced;
        Place(card.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(960f, 1240f));
        var c = card.rectTransform;
        placeholder.tourCard = c;

        var halo = Box(c, "Halo", SvgArt.LoadSprite("art/ui/halo", 300, 300), Color.white);
        Place(halo.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(560f, 560f));
        var unicorn = Box(c, "Unicorn", SvgArt.LoadSprite("art/icons/unicorn", 520, 520), Color.white);
        Place(unicorn.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(400f, 400f));
        var bob = unicorn.gameObject.AddComponent<Spinner>();
        // Zero rotation leaves only the up-and-down bob.
        bob.degreesPerSecond = Vector3.Zero;
        bob.bobHeight = 14f;

        var coming = LocalisedText(c, "Coming", ComingKey, 62f, Color.Hex("#7A4FB5"), TextAnchor.MiddleCenter, bold: true);
        Place(coming.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -690f), new Vector2(860f, 170f));
        coming.resizeTextMinSize = 40;
        var meanwhile = LocalisedText(c, "Meanwhile", MeanwhileKey, 46f, Ink, TextAnchor.MiddleCenter);
        Place(meanwhile.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -850f), new Vector2(820f, 150f));
        meanwhile.resizeTextMinSize = 32;

        placeholder.houseButton = Button(c, "HouseButton", GoInKey, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(680f, 160f),
            placeholder.GoIntoHouse, icon: "art/icons/heart");

        // Attached to the canvas root, not the card, so the bar's visibility does not depend on
        // the card's.
        var bar = RectTransform.Create("LoadingBar", root);
        Place(bar, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(800f, 84f));
        var track = Box(bar, "Track", SvgArt.LoadSprite("art/ui/bar-track", 800, 84), Color.white);
        track.rectTransform.Stretch();
        // 772 by 52 inside the 800 by 84 track leaves 14 units at each end and about 16 above and
        // below.
        var fill = Box(track.rectTransform, "Fill", SvgArt.LoadSprite("art/ui/bar-fill", 772, 52), Color.white);
        Place(fill.rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 1f), new Vector2(772f, 52f));
        // fillAmount crops the picture only in Filled mode. It starts empty, and LoadHouse sets it
        // to progress / 0.9, so a progress of 0.45 shows half a bar.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        placeholder.loadingBar = bar.gameObject;
        placeholder.loadingFill = fill;
    }
}
