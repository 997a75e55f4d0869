using System.Numerics;
using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>
/// The "Tutorial" scene: the birth-year question of the first start, then the guided tour of the
/// house with its own pet, five of the house's rooms and a head-up display of its own, ending with
/// the pet's name and the way into the house. Loaded in the background, it first does
/// <see cref="HousePreparation"/>.
/// </summary>
public static class TutorialScene
{
    public const string Name = "Tutorial";
    public const float CanvasWidth = 1080f, CanvasHeight = 1920f;
    public const int HudOrder = 10;

    public static void Build(Scene scene)
    {
        ServiceObjects.Create();
        ShellObjects.CreatePlayerData();
        ShellObjects.CreateAudioManager();
        ShellObjects.CreateBackButtonManager();
        new GameObject("ScreenShots").AddComponent<ScreenShots>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var backdrop = new GameObject("Backdrop");
        backdrop.AddComponent<ShellBackdrop>();

        var parts = new TutorialSceneParts();
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        parts.camera = cameraObject.AddComponent<Camera>();
        parts.camera.fieldOfView = 40f;
        parts.camera.backgroundColor = Color.Hex("#FBE9F2");
        cameraObject.transform.position = new Vector3(0f, 1.6f, -9f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(38f, 25f, 0f);
        sun.color = new Color(1f, 0.96f, 0.9f);
        sun.intensity = 0.6f;
        RenderSettings.ambientLight = new Color(0.52f, 0.5f, 0.6f);
        parts.home.camera = parts.camera;
        parts.home.sun = sun;

        // Wired while switched off, so every part wakes with its references in place.
        var tourObject = new GameObject("TutorialCanvas");
        tourObject.SetActive(false);
        tourObject.AddComponent<Canvas>().sortingOrder = HudOrder;
        tourObject.AddComponent<CanvasScaler>();
        tourObject.AddComponent<GraphicRaycaster>();
        // The tour sits on its canvas, whose animator's transition calls it at its midpoint.
        parts.tutorial = tourObject.AddComponent<Lumaroo.Rooms.Tutorial>();

        TutorialRoomsBuilder.Build(parts);
        TutorialBathBuilder.Build(parts);
        TutorialHudBuilder.Build(parts, tourObject);
        parts.intro.backdrop = backdrop;
        tourObject.SetActive(true);
        if (LookingAids.TourStep > 0)
        {
            var look = new GameObject("TourStepForLooking").AddComponent<TourStepForLooking>();
            look.tutorial = parts.tutorial;
            look.intro = parts.intro;
            look.step = LookingAids.TourStep;
        }
    }
}
