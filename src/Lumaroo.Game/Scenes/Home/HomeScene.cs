namespace Lumaroo.Scenes;

/// <summary>
/// The home scene: the house, the pet, the main menu and every screen opened over them. Each part
/// of the house has a builder of its own; they run in this order and hand each other what they made
/// through <see cref="HomeSceneParts"/>; the start-up comes last, so it starts after all of them.
/// Loaded in the background, the scene first does <see cref="HousePreparation"/>.
/// </summary>
public static class HomeScene
{
    public const string Name = "MainMenuScene";

    public static void Build(Scene scene)
    {
        var home = new HomeSceneParts();
        HomeCore.Build(home);
        HomeRooms.Build(home);
        InteriorBuilder.Build(home);
        RoomBackdrops.Build(home);
        HomePet.Build(home);
        RoomSwitcherBuilder.Build(home);
        MainMenuBuilder.Build(home);
        HomePopupsBuilder.Build(home);
        HomePanelsBuilder.BuildSettings(home);
        RoomCanvasesBuilder.Build(home);
        HomePanelsBuilder.Build(home);
        PetInfoBuilder.Build(home);
        RoomSwitcherBuilder.WireRooms(home);
        BathroomBuilder.Build(home);
        HealthCareBuilder.Build(home);
        // The back key's last word, once nothing else is open, is the menu's "leaving already?".
        home.backButtonManager.exitPopup = home.mainMenuController;
        BedroomBuilder.Build(home);
        NeedHintsBuilder.Build(home);
        home.kitchenController = KitchenRoomBuilder.Build(home);
        MusicRoomBuilder.Build(home);
        DailyBuilder.Build(home);
        HomeStartUp.Build(home);
    }
}
