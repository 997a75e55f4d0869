using System.Numerics;
using Lumaroo.Core;
using Lumaroo.House;
using Lumaroo.Rooms;
using static Lumaroo.Scenes.Kit.InterfaceKit;
using static Lumaroo.Scenes.RoomKit;

namespace Lumaroo.Scenes;

/// <summary>
/// What the bedroom adds to the house at night: the lamp's tap area and its two looks, the night
/// look of the room (a deep blue dusk, moonlight through the window), the light controller that
/// switches between day and night, and the sleep window with its countdown and its one way to wake
/// the pet early.
/// </summary>
public static class BedroomBuilder
{
    public const string WakeUpKey = "Разбудить";

    const int SleepWindowOrder = 15;
    /// <summary>Where the bedside lamp stands, as the bedroom's furniture places it.</summary>
    static readonly Vector3 LampAt = new(-1.45f, 0.7f, 2.3f);

    public static void Build(HomeSceneParts home)
    {
        var bedroom = home.rooms[RoomType.Badroom];
        var r = bedroom.root.transform;

        var controller = new GameObject("LightController").AddComponent<LightController>();
        home.lightController = controller;
        controller.lumpLightBtn = HomeRooms.TapArea(r, "LampTapArea", LampAt + new Vector3(0f, 0.45f, 0f), new Vector3(0.7f, 1.0f, 0.7f));

        // Lit: a warm halo round the shade offers putting the light out. Dark: the shade goes dim.
        var lit = Empty(r, "LampLit", LampAt);
        var halo = Picture(lit.transform, "Halo", "art/ui/halo", new Vector3(0f, 0.62f, -0.35f), 1.5f, 200, order: -1);
        halo.color = Color.Hex("#FFE9A8").WithAlpha(0.5f);
        controller.lightBtnOff = lit;
        var dark = Empty(r, "LampDark", LampAt);
        Solid(dark.transform, PrimitiveType.Cone, "DimShade", new Vector3(0f, 0.65f, 0f), new Vector3(0.54f, 0.43f, 0.54f), Paint("#7B6AA6", 0.15f));
        controller.lightBtnOn = dark;
        dark.SetActive(false);

        controller.backWall = NightLook(home, bedroom);
        controller.directional = home.sun;
        if (controller.directional == null) Debug.LogError("BedroomBuilder: the house has no key light; the bedroom cannot get dark.");
        else bedroom.root.GetComponent<RoomLight>()!.sun = controller.directional;

        // Moonlight from the window, soft and blue, so the sleeping pet still reads in the dark.
        var moon = new GameObject("EyesPoint").AddComponent<Light>();
        moon.transform.SetParent(r, false);
        moon.transform.rotation = Quaternion.Euler(30f, 35f, 0f);
        moon.color = new Color(0.62f, 0.68f, 1f);
        moon.intensity = 0.55f;
        moon.enabled = false;
        controller.eyesPoint = moon;

        BuildSleepWindow(home, controller);
    }

    internal static GameObject NightLook(HomeSceneParts home, HouseRoom bedroom)
    {
        var r = bedroom.root.transform;
        var night = Empty(r, "BackWallDark", Vector3.Zero);
        var look = night.AddComponent<NightLook>();
        look.roomLight = bedroom.root.GetComponent<RoomLight>();
        foreach (var renderer in bedroom.root.GetComponentsInChildren<MeshRenderer>(true))
        {
            var m = renderer.sharedMaterial;
            if (m != null && m.HasProperty("_Ambient") && !look.papers.Contains(m)) look.papers.Add(m);
        }
        // Moonlight falling through the window onto the wall, and a few stars that only show at night.
        var glow = Picture(night.transform, "MoonGlow", "art/ui/halo", new Vector3(-0.9f, 3.3f, BackZ - 0.05f), 2.6f, 220, order: 1);
        glow.color = new Color(0.7f, 0.78f, 1f, 0.35f);
        foreach (var (x, y, size) in new[] { (0.6f, 5.6f, 0.22f), (1.3f, 4.9f, 0.16f), (-0.2f, 6.1f, 0.18f), (1.5f, 6.3f, 0.12f), (-1.5f, 5.3f, 0.14f) })
        {
            var star = Picture(night.transform, "NightStar", "art/fx/sparkle", new Vector3(x, y, BackZ - 0.05f), size, 64, order: 2);
            star.color = new Color(1f, 0.96f, 0.8f, 0.9f);
        }
        night.SetActive(false);
        return night;
    }

    static void BuildSleepWindow(HomeSceneParts home, LightController light)
    {
        var canvas = Canvas("SleepTimerWindowCanvas", SleepWindowOrder);
        var root = canvas.rectTransform;

        var card = Box(root, "SleepTimerWindow", PanelSprite, Color.Hex("#3E3770").WithAlpha(0.9f));
        card.type = Image.Type.Sliced;
        Place(card.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 470f), new Vector2(720f, 330f));
        var ui = card.gameObject.AddComponent<SleepTimerWindowUI>();

        var moon = Box(card.rectTransform, "Moon", SvgArt.LoadSprite("art/hud/moon", 150, 150), Color.white);
        Place(moon.rectTransform, new Vector2(0f, 1f), new Vector2(100f, -92f), new Vector2(150f, 150f));
        moon.raycastTarget = false;
        moon.gameObject.AddComponent<Bobbing>().amplitude = new Vector2(0f, 8f);

        var timer = Text(card.rectTransform, "Timer", "", 50f, Color.Hex("#FFF4C2"), TextAnchor.MiddleCenter, bold: true);
        Place(timer.rectTransform, new Vector2(0.5f, 1f), new Vector2(70f, -92f), new Vector2(500f, 120f));
        timer.resizeTextForBestFit = true;
        timer.resizeTextMinSize = 30;
        timer.resizeTextMaxSize = 50;
        timer.outlineWidth = 2f;
        timer.outlineColor = Color.Hex("#2A2452");
        ui.timerTxt = timer;

        // The controller listens to the light and the rooms while the window is hidden, so it stands apart from it.
        var controller = new GameObject("SleepTimerWindowController").AddComponent<SleepTimerWindowController>();
        controller.sleepTimerWindowUI = ui;
        controller.statsUpdateController = home.statsUpdateController;
        controller.roomSwitcher = home.roomSwitcher;
        controller.lightController = light;
        home.sleepTimerWindowController = controller;

        var buttonSize = new Vector2(500f, 130f);
        var buttonAt = new Vector2(0f, 90f);
        var potion = Button(card.rectTransform, "PotionButton", WakeUpKey, new Vector2(0.5f, 0f), buttonAt, buttonSize, controller.UsePotion, "art/hud/potion-energy");
        ui.potionBtn = potion.gameObject;
        ui.potionCountTxt = Badge(potion.GetComponent<RectTransform>()!, "PotionCount");
        var video = Button(card.rectTransform, "AdsButton", WakeUpKey, new Vector2(0.5f, 0f), buttonAt, buttonSize, controller.UseAds, "art/hud/video", lilac: true);
        ui.adsBtn = video.gameObject;
        var crystals = Button(card.rectTransform, "CristalButton", WakeUpKey, new Vector2(0.5f, 0f), buttonAt, buttonSize, controller.UseCristals, "art/icons/crystal");
        ui.cristalBtn = crystals.gameObject;
        ui.cristalCostTxt = Badge(crystals.GetComponent<RectTransform>()!, "CristalCost");

        card.gameObject.SetActive(false);
    }

    /// <summary>A round count or price on the right end of a button.</summary>
    static Label Badge(RectTransform button, string name)
    {
        var dot = Box(button, name + "Badge", SvgArt.LoadSprite("art/hud/round", 96, 96), Color.white);
        Place(dot.rectTransform, new Vector2(1f, 0.5f), new Vector2(-8f, 28f), new Vector2(84f, 84f));
        dot.raycastTarget = false;
        // The caption keeps clear of the badge, shrinking to fit where the word is long.
        if (button.Find("Text") is RectTransform caption) caption.offsetMax = new Vector2(-56f, caption.offsetMax.Y);
        var label = Text(dot.rectTransform, name, "", 40f, Ink, TextAnchor.MiddleCenter, bold: true);
        label.rectTransform.Stretch();
        label.rectTransform.offsetMin = new Vector2(0f, 4f);
        return label;
    }
}
