using System.Numerics;
using Lumaroo.Core;
using Lumaroo.House;
using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>
/// The objects every part of the house stands on: the services (copies step aside when the splash
/// made them already), the player's data, the sound manager, the back key, the needs clock, the
/// house's advertising, the camera and the light.
/// </summary>
public static class HomeCore
{
    public static void Build(HomeSceneParts home)
    {
        ServiceObjects.Create();
        home.playerData = ShellObjects.CreatePlayerData();
        home.audioManager = ShellObjects.CreateAudioManager();
        home.backButtonManager = ShellObjects.CreateBackButtonManager();
        new GameObject("ScreenShots").AddComponent<ScreenShots>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        home.statsUpdateController = new GameObject("StatsUpdateController").AddComponent<StatsUpdateController>();
        home.adsController = HomeAdsBuilder.Build();
        // Leaving these rooms may show the leaving interstitial.
        home.adsController.roomsToShowOnLeftIntestitial = new[] { RoomType.SinkRoom, RoomType.MusicRoom };

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        home.camera = cameraObject.AddComponent<Camera>();
        home.camera.fieldOfView = 40f;
        home.camera.backgroundColor = Color.Hex("#FBE9F2");
        cameraObject.transform.position = new Vector3(0f, 1.6f, -9f);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(38f, 25f, 0f);
        sun.color = new Color(1f, 0.96f, 0.9f);
        sun.intensity = 0.6f;
        home.sun = sun;
        RenderSettings.ambientLight = new Color(0.52f, 0.5f, 0.6f);
    }
}
