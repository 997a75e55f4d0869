using System.Numerics;
using Lumaroo.Shell;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The stop between the portrait house and a landscape mini-game: a picture of the house at dusk
/// in the orientation the player comes from, a turning star and the loading text, while
/// <see cref="LandscapeViewController"/> loads the target and turns the screen.
/// </summary>
public static class LandscapeLoadingScene
{
    public const string Name = "LandscapeLoading";

    public static void Build(Scene scene)
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = Canvas("LoadingCanvas", 0);
        // Halfway between width and height, the interface keeps its size when the screen turns.
        canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight = 0.5f;
        var root = canvas.rectTransform;

        var background = Box(root, "Background", null, Color.white);
        background.rectTransform.Stretch();

        var star = Box(root, "Star", SvgArt.LoadSprite("art/icons/star", 160, 160), Color.white);
        Place(star.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(160f, 160f));
        var label = LocalisedText(root, "LoadingLabel", SplashScene.LoadingKey, 56f, Color.white, TextAnchor.MiddleCenter, bold: true);
        Place(label.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(900f, 90f));
        label.outlineWidth = 4f;
        label.outlineColor = Color.Hex("#7D4FC4");

        var controller = canvas.gameObject.AddComponent<LandscapeViewController>();
        controller.backgroundImage = background;
        controller.portraitSprite = SvgArt.LoadSprite("art/loading/portrait", 1080, 1920);
        controller.landscapeSprite = SvgArt.LoadSprite("art/loading/landscape", 1920, 1080);

        var spin = star.gameObject.AddComponent<Spinner>();
        spin.degreesPerSecond = new Vector3(0f, 0f, -120f);
    }
}
