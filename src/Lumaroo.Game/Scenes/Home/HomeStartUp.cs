using Lumaroo.Core;
using Lumaroo.House;
using Lumaroo.Minigames.Hub;


namespace Lumaroo.Scenes;

/// <summary>
/// The home scene's start-up: <see cref="BehavioursInitialisator"/> with every part it initialises.
/// Built last, so it starts after the other behaviours of the house; a new part of the house is
/// wired here, next to its call's place in the start-up order.
/// </summary>
public static class HomeStartUp
{
    public static void Build(HomeSceneParts home)
    {
        var init = new GameObject("BehavioursInitialisator").AddComponent<BehavioursInitialisator>();
        init.adsController = home.adsController;
        init.castomizationManager = home.castomizationManager!;
        init.mainMenuController = home.mainMenuController!;
        init.toiletController = home.toiletController!;
        init.kitchenController = home.kitchenController!;
        init.roomSwitcher = home.roomSwitcher!;
        init.lightController = home.lightController!;
        init.checkNeedsController = home.checkNeedsController!;
        // The hub sits on its panel; it switches the bedroom light on as a game starts.
        var hub = home.canvasesController!.miniGamesCanvas!.GetComponent<MiniGamesController>()!;
        hub.lightController = home.lightController;
        init.miniGamesController = hub;
        var popups = new GameObject("StartPopupChecker").AddComponent<StartPopupChecker>();
        popups.petAnimations = home.petAnimationsManager;
        popups.mainMenuUI = home.mainMenuController?.mainMenuUI;
        popups.talkBackManager = home.talkBackManager;
        init.startPopupChecker = popups;
        init.dailyQuestController = home.dailyQuestController!;
        init.dailyOfferController = home.dailyOfferController!;
        init.dailyRewardController = home.dailyRewardController!;
        if (home.dailyQuestController != null) home.dailyQuestController.startPopupChecker = popups;
        if (home.dailyRewardController != null) home.dailyRewardController.startPopupChecker = popups;
        init.progressMapController = home.progressMapController!;
        init.statsUpdateController = home.statsUpdateController;
        init.playerParam = home.playerData;
        init.livingroomInterior = home.interiors[RoomType.Livingroom];
        init.toiletroomInterior = home.interiors[RoomType.Toilet];
        init.sinkroomInterior = home.interiors[RoomType.SinkRoom];
        init.badroomInterior = home.interiors[RoomType.Badroom];
        init.kitchenroomInterior = home.interiors[RoomType.Kitchen];
        init.dropdownNotificationChekker = MenuDropdownBuilder.Build(home);
        home.behavioursInitialisator = init;
    }
}
