/*
 * Builds a scene in code around one advert controller. Build creates the services, the start-up
 * and player data components and a camera, then has HomeAdsBuilder make the controller and passes
 * it to BuildInterface. BuildInterface lays a column of texts and buttons on one canvas and stores
 * them in an AdvertsCorner component, which is where the controls and the controller meet; no
 * click handler is attached here. Each piece placed directly on the canvas also goes into the
 * controller's itemsToShift list, so a new one must be added there to move with the rest.
 */
using System.Numerics;
using Lumaroo.Ads.Placements;
using Lumaroo.Core;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// A corner for trying the adverts by hand before the house has its screens: a banner at the top,
/// a rewarded offer that pays coins, and buttons that raise the level-up, lights-off and
/// wheel-of-fortune events the home placements follow. A tool for looking, not part of the house.
/// </summary>
public static class AdvertsScene
{
    public const string Name = "Adverts";

    public static void Build(Scene scene)
    {
        ServiceObjects.Create();
        new GameObject("ServiceStartUp").AddComponent<ServiceStartUp>();
        new GameObject("PlayerData").AddComponent<PlayerDataManager>();

        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = Color.Hex("#DCEBFF");

        var ads = HomeAdsBuilder.Build();
        BuildInterface(ads);
    }

    static void BuildInterface(AdsController ads)
    {
        var canvasObject = new GameObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var root = canvas.rectTransform;
        var corner = canvasObject.AddComponent<AdvertsCorner>();
        corner.ads = ads;

        var title = Text(root, "Title", "Advert corner", 84f, Ink, TextAnchor.MiddleCenter);
        title.fontStyle = FontStyle.Bold;
        Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(1000f, 120f));
        // The exclamation mark only quiets the compiler: the controller must arrive with its
        // uIShiftingComponent already set, or this line throws.
        ads.uIShiftingComponent!.itemsToShift.Add(title.rectTransform);

        corner.status = Text(root, "Status", "", 44f, Soft, TextAnchor.MiddleCenter);
        Place(corner.status.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(1000f, 140f));
        ads.uIShiftingComponent!.itemsToShift.Add(corner.status.rectTransform);

        // Borders of 56 on a 240 by 120 picture leave 128 by 8 in the middle to stretch, so the
        // round ends keep their shape on a wide button.
        var buttonSprite = SvgArt.LoadSprite("art/ui/button", 240, 120, 100f, border: new Vector4(56f, 56f, 56f, 56f));
        corner.videoButton = MakeButton(root, buttonSprite, "Watch a video: +10 coins", -560f, out corner.videoLabel);
        foreach (var b in new[] { corner.videoButton }) ads.uIShiftingComponent!.itemsToShift.Add((RectTransform)b.transform);
        // This caption is dropped, so the corner can't rewrite it as it can those of the other
        // three buttons.
        corner.levelButton = MakeButton(root, buttonSprite, "Level up", -760f, out _);
        corner.lightButton = MakeButton(root, buttonSprite, "Lights off", -960f, out corner.lightLabel);
        corner.wheelButton = MakeButton(root, buttonSprite, "Open the wheel", -1160f, out corner.wheelLabel);
        foreach (var b in new[] { corner.levelButton, corner.lightButton, corner.wheelButton }) ads.uIShiftingComponent!.itemsToShift.Add((RectTransform)b.transform);

        corner.log = Text(root, "Log", "", 38f, Soft, TextAnchor.UpperCenter);
        Place(corner.log.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -1500f), new Vector2(960f, 300f));
        ads.uIShiftingComponent!.itemsToShift.Add(corner.log.rectTransform);
    }

    /// <summary>
    /// The text serves as both the object's name and the caption. Heights are measured down from
    /// the top of the canvas: callers step by 200, which leaves 50 between buttons 150 tall.
    /// </summary>
    static Button MakeButton(RectTransform parent, Sprite? sprite, string text, float y, out Label label)
    {
        var image = Box(parent, text, sprite, Color.white);
        image.type = Image.Type.Sliced;
        Place(image.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(880f, 150f));
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        label = Text(image.rectTransform, "Text", text, 52f, Color.white, TextAnchor.MiddleCenter);
        label.fontStyle = FontStyle.Bold;
        label.rectTransform.Stretch();
        // Raising only the lower edge by 8 units moves the centred text up by 4.
        label.rectTransform.offsetMin = new Vector2(0f, 8f);
        return button;
    }
}
